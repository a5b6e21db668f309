/*
 * Checks that EngineLog survives a log file it cannot use, reporting the trouble once on ErrorOut
 * and keeping it out of Recent. Both tests put a StringWriter in place of standard error and count
 * its lines.
 */
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

public class EngineLogTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_is_given_up_with_one_line_and_the_log_goes_on()
    {
        // Opening /dev/full works but writing to it fails as on a full disk. Systems without it
        // skip the check.
        if (!File.Exists("/dev/full")) return;
        var errors = new StringWriter();
        var log = new EngineLog { ToStdout = false, ErrorOut = errors };
        log.AddFile("/dev/full");

        for (var i = 0; i < 5; i++) log.Write("line " + i);
        log.Dispose();

        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("/dev/full", line, StringComparison.Ordinal);
        Assert.Equal(5, log.Recent.Count);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_said_on_standard_error_not_among_the_game_lines()
    {
        var blocker = Path.GetTempFileName();
        var errors = new StringWriter();
        using var log = new EngineLog { ToStdout = false, ErrorOut = errors };

        // A plain file stands where a directory is needed, so no path below it can be opened.
        log.AddFile(Path.Combine(blocker, "motodrag.log"));
        File.Delete(blocker);

        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(blocker, line, StringComparison.Ordinal);
        Assert.Empty(log.Recent);
    }
}
