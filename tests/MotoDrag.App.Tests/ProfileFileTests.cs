/*
 * Plays the game against profile files that are locked, read-only, unreadable or left with journal
 * files, and checks what the player is told and what stays on disk. A test usually makes a profile
 * with a short run, changes modes or owners, runs the game again, often as another user through
 * OtherPlayer, and then compares bytes, file names or a store dump. Modes must be set after the
 * profile is made, since making it needs write access. Dispose opens the modes again before it
 * deletes the folder.
 */
using System.Diagnostics;
using System.Text.Json;

namespace MotoDrag.App.Tests;

/// <summary>The profile file as the running game treats it: one game at a time, and a good file never pushed aside.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ProfileFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets a folder of its own and
    /// can compare complete file listings.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-profile-" + Guid.NewGuid().ToString("N"));

    public ProfileFileTests() => Directory.CreateDirectory(folder);

    private string Profile => Path.Combine(folder, "profile.db");

    public void Dispose()
    {
        // A test may have left the folder read-only, and then an ordinary user could not delete
        // the files in it; write permission has to come back before the delete.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        if (File.Exists(Profile)) File.SetUnixFileMode(Profile, (UnixFileMode)0b110_110_110);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Lets the game itself write the profile in a two-frame run, so the tests work on a real
    /// store. It runs without a wrapper, so the files belong to the user running the tests and not
    /// to the player.
    /// </summary>
    private void MakeProfile(int level)
    {
        var (code, _, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "2", "--profile", Profile, "--set", $"Level={level}" });
        Assert.Equal(0, code);
    }

    [Fact]
    public void A_second_game_on_a_profile_in_use_says_so_in_one_line_exits_1_and_touches_nothing()
    {
        MakeProfile(4);
        var before = File.ReadAllBytes(Profile);
        var filesBefore = Directory.GetFiles(folder).Order().ToArray();
        // The frame count is far beyond what the test waits for, so the first game still holds the
        // profile when the second starts, and it ends only by Kill.
        using var first = ProcessRunner.Start(new[] { "--headless", "--frames", "100000000", "--profile", Profile });
        try
        {
            // The first game holds the profile once it has loaded its first scene.
            while (first.StandardOutput.ReadLine() is { } line && !line.StartsWith("Loaded scene", StringComparison.Ordinal)) { }

            // Level=9 differs from the 4 in the profile, so the dump further down would show it if
            // the refused game had written anything.
            var (code, stdout, err) = ProcessRunner.Run(new[] { "--headless", "--frames", "5", "--profile", Profile, "--set", "Level=9" });

            Assert.Equal(1, code);
            var message = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("in use", message, StringComparison.Ordinal);
            Assert.Equal("", stdout);
        }
        finally
        {
            // Killed outright: the operating system drops the lock with the process.
            first.Kill();
            first.WaitForExit();
        }
        Assert.Equal(before, File.ReadAllBytes(Profile));

        // A third run proves that the profile can be opened again after the kill. The file list is
        // compared after this run, so its clean exit must also leave no extra file beside the
        // profile.
        var (after, dump, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "2", "--profile", Profile, "--dump-store" });
        Assert.Equal(0, after);
        Assert.Equal(4, LastJson(dump).GetProperty("Level").GetInt32());
        Assert.Equal(filesBefore, Directory.GetFiles(folder).Order().ToArray());
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_given_up_with_one_line_and_the_game_goes_on()
    {
        // On Linux each write to /dev/full fails as if the disk were full. Twenty frames must
        // still give only one complaint, and Level=3 must reach the profile, as the next run's
        // dump shows.
        var (code, _, err) = ProcessRunner.Run(new[] { "--headless", "--frames", "20", "--profile", Profile, "--log", "/dev/full", "--set", "Level=3" });

        Assert.Equal(0, code);
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var (_, dump, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "1", "--profile", Profile, "--dump-store" });
        Assert.Equal(3, LastJson(dump).GetProperty("Level").GetInt32());
    }

    [Fact]
    public void A_full_standard_output_fails_the_asked_for_dump_with_a_line_on_standard_error_not_a_crash()
    {
        if (!File.Exists("/dev/full")) return;
        // The shell sends standard output to /dev/full and leaves standard error to be captured.
        // The last "sh" fills $0, so the game's command line becomes "$@"; exec puts the game in
        // the shell's place, so the exit code is the game's own.
        var (code, _, err) = ProcessRunner.Run(new[] { "--headless", "--frames", "5", "--profile", Profile, "--dump-store" },
            wrapper: "/bin/sh", wrapperArgs: new[] { "-c", "exec \"$@\" > /dev/full", "sh" });

        Assert.Equal(1, code);
        Assert.DoesNotContain("Unhandled exception", err, StringComparison.Ordinal);
        Assert.Contains(err.Split('\n'), l => l.Contains("store dump", StringComparison.Ordinal));
    }

    /// <summary>
    /// UnreadableFile gives the profile mode 000 in an open folder, ReadOnlyFile mode 444 in an
    /// open folder, and ReadOnlyFolder mode 444 in a folder of mode 555.
    /// </summary>
    public enum Permission { UnreadableFile, ReadOnlyFolder, ReadOnlyFile }

    [OtherPlayerTheory]
    [InlineData(Permission.UnreadableFile)]
    [InlineData(Permission.ReadOnlyFolder)]
    [InlineData(Permission.ReadOnlyFile)]
    public void A_profile_the_player_may_not_change_is_left_in_place_loaded_when_readable_and_the_player_is_told(Permission permission)
    {
        if (!AsPlayer(out var wrapper, out var wrapperArgs)) return;
        MakeProfile(6);
        // The player (not the one who made the files) may create files in the folder unless it is read-only.
        File.SetUnixFileMode(folder, (UnixFileMode)(permission == Permission.ReadOnlyFolder ? 0b101_101_101 : 0b111_111_111));
        File.SetUnixFileMode(Profile, (UnixFileMode)(permission == Permission.UnreadableFile ? 0 : 0b100_100_100));
        // For UnreadableFile the mode is already 000 here, so this read works only if the tests
        // run as a user whom file modes do not stop, such as root.
        var before = File.ReadAllBytes(Profile);

        var (code, stdout, _) = ProcessRunner.Run(
            new[] { "--headless", "--frames", "5", "--profile", Profile, "--set", "Dinero_fake_total=77", "--dump-store" },
            wrapper: wrapper, wrapperArgs: wrapperArgs);

        Assert.Equal(0, code);
        Assert.Single(stdout.Split('\n'), l => l.Contains("will not be saved", StringComparison.Ordinal));
        // The dump shows the store in memory: the value from --set is there though it cannot be
        // saved. Level=6 appears only if the old profile could be read; with an unreadable one the
        // game starts without it.
        var dump = LastJson(stdout);
        Assert.Equal(77, dump.GetProperty("Dinero_fake_total").GetInt32());
        if (permission == Permission.UnreadableFile) Assert.False(dump.TryGetProperty("Level", out _));
        else Assert.Equal(6, dump.GetProperty("Level").GetInt32());
        Assert.Equal(before, File.ReadAllBytes(Profile));
        // A profile that cannot be opened must not be taken for a damaged one and moved to another
        // name.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }

    [OtherPlayerDisplayFact]
    public void In_a_window_the_player_sees_that_progress_will_not_be_saved()
    {
        if (!AsPlayer(out var wrapper, out var wrapperArgs)) return;
        MakeProfile(6);
        File.SetUnixFileMode(Profile, (UnixFileMode)0b100_100_100);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        using var screen = VirtualScreen.Start(1280, 720);
        var shot = Path.Combine(folder, "shot.png");

        // Without --headless the game opens a real window, on the virtual screen named by DISPLAY.
        // The folder has mode 777, so the player can write the screenshot there.
        var (code, _, err) = ProcessRunner.Run(new[] { "--frames", "30", "--profile", Profile, "--screenshot", shot },
            wrapper: wrapper, wrapperArgs: wrapperArgs, environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, err);
        // The notice is a dark red strip across the top of the screen.
        var (r, g, b) = PngImage.Read(shot).Pixel(200, 30);
        // The limits accept a dark red such as 120,20,20 and refuse a grey such as 150,150,150,
        // whose green and blue are too high.
        Assert.True(r > 80 && g < 60 && b < 60, $"no notice at the top: {r},{g},{b}");
    }

    /// <summary>
    /// In each case the side files are read-only with an empty -wal; what differs is the owner,
    /// 65534 for the first two and 0 for AnotherUsersEmpty. The first case also does a real
    /// read-only run beforehand, which must leave no side files itself.
    /// </summary>
    public enum StaleSideFiles { LeftByAReadOnlyRun, PlayersOwnReadOnly, AnotherUsersEmpty }

    [OtherPlayerTheory]
    [InlineData(StaleSideFiles.LeftByAReadOnlyRun)]
    [InlineData(StaleSideFiles.PlayersOwnReadOnly)]
    [InlineData(StaleSideFiles.AnotherUsersEmpty)]
    public void Read_only_side_files_beside_a_writable_profile_do_not_stop_it_being_saved(StaleSideFiles stale)
    {
        if (!AsPlayer(out var wrapper, out var wrapperArgs)) return;
        MakeProfile(6);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        if (stale == StaleSideFiles.LeftByAReadOnlyRun)
        {
            File.SetUnixFileMode(Profile, (UnixFileMode)0b100_100_100);
            var (readOnlyRun, _, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "5", "--profile", Profile }, wrapper: wrapper, wrapperArgs: wrapperArgs);
            Assert.Equal(0, readOnlyRun);
            Assert.Empty(Directory.GetFiles(folder, "profile.db-*"));
            // What an older read-only run left: an empty -wal and an index, both read-only and the player's.
            MakeSideFiles(owner: 65534, walBytes: 0);
        }
        else MakeSideFiles(owner: stale == StaleSideFiles.PlayersOwnReadOnly ? 65534 : 0, walBytes: 0);
        // Only the profile becomes writable; the side files keep mode 444, so they are all that
        // could hinder the save.
        File.SetUnixFileMode(Profile, (UnixFileMode)0b110_110_110);

        var (code, stdout, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "5", "--profile", Profile, "--set", "Level=9" },
            wrapper: wrapper, wrapperArgs: wrapperArgs);
        // A separate process reads the value back, so the 9 must come from disk and not from the
        // memory of the run that set it.
        var (_, dump, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "1", "--profile", Profile, "--dump-store" },
            wrapper: wrapper, wrapperArgs: wrapperArgs);

        Assert.Equal(0, code);
        Assert.DoesNotContain("could not save", stdout, StringComparison.Ordinal);
        Assert.Equal(9, LastJson(dump).GetProperty("Level").GetInt32());
    }

    [OtherPlayerTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_profile_is_read_with_the_changes_a_killed_game_left_in_its_journal_and_nothing_is_left_beside_it(bool killedGameJournal)
    {
        if (!AsPlayer(out var wrapper, out var wrapperArgs)) return;
        MakeProfile(6);
        // Without the killed game the profile holds Level 6 and has no journal to replay. With it,
        // a reader that ignored the -wal would still find 6, so the 8 expected below proves that
        // the journal was read.
        if (killedGameJournal)
        {
            // A game killed before its last checkpoint: Level 8 is only in the -wal.
            var game = ProcessRunner.Start(new[] { "--headless", "--frames", "100000000", "--profile", Profile, "--set", "Level=8" });
            while (game.StandardOutput.ReadLine() is { } line && !line.StartsWith("Loaded scene", StringComparison.Ordinal)) { }
            game.Kill();
            game.WaitForExit();
            // Checks the setup: had the journal been empty, the case would no longer test
            // recovery.
            Assert.True(new FileInfo(Profile + "-wal").Length > 0);
        }
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(Profile, (UnixFileMode)0b100_100_100);
        // Taken after the kill, so the list includes whatever that game left. The read-only run
        // must neither add to it nor remove from it.
        var filesBefore = Directory.GetFiles(folder).Order().ToArray();

        var (code, stdout, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "5", "--profile", Profile, "--dump-store" },
            wrapper: wrapper, wrapperArgs: wrapperArgs);

        Assert.Equal(0, code);
        Assert.Equal(killedGameJournal ? 8 : 6, LastJson(stdout).GetProperty("Level").GetInt32());
        Assert.Equal(filesBefore, Directory.GetFiles(folder).Order().ToArray());
    }

    /// <summary>
    /// Puts zero-filled -wal and -shm files beside the profile. The content is written before the
    /// mode drops to 444, and the owner is changed last. Giving a file to another user needs root;
    /// otherwise chown returns -1 and the assert stops the test.
    /// </summary>
    private void MakeSideFiles(int owner, int walBytes)
    {
        foreach (var (suffix, bytes) in new[] { ("-wal", walBytes), ("-shm", 32768) })
        {
            var side = Profile + suffix;
            File.WriteAllBytes(side, new byte[bytes]);
            File.SetUnixFileMode(side, (UnixFileMode)0b100_100_100);
            Assert.Equal(0, Chown(side, owner, owner));
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);

    private static int Chown(string path, int owner, int group) => chown(path, owner, group);

    private static bool AsPlayer(out string? wrapper, out string[]? wrapperArgs) => OtherPlayer.Wrap(out wrapper, out wrapperArgs);

    /// <summary>
    /// Takes the last line that starts with a brace, since other output comes before the dump; with
    /// no such line, Last throws and the test fails. The returned element reads from the document's
    /// memory, so disposing of the document here would make it unusable.
    /// </summary>
    private static JsonElement LastJson(string stdout) =>
        JsonDocument.Parse(stdout.Split('\n').Last(l => l.StartsWith('{'))).RootElement;
}
