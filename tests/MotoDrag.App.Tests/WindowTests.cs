namespace MotoDrag.App.Tests;

/// <summary>The real window under a virtual X screen: the game must draw something and exit cleanly.</summary>
public class WindowTests
{
    private static bool CanOpenWindow(out string? wrapper)
    {
        wrapper = null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (File.Exists("/usr/bin/xvfb-run")) { wrapper = "/usr/bin/xvfb-run"; return true; }
        return false;
    }

    [Theory]
    [InlineData(new string[0], "1280x720")]
    [InlineData(new[] { "--windowed", "1920x1080" }, "1920x1080")]
    public void The_menu_draws_a_picture_that_is_not_blank_and_exits_0(string[] extra, string screen)
    {
        Assert.True(CanOpenWindow(out var wrapper), "no X display and no xvfb-run: .ci/run installs Xvfb");
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-window-{Guid.NewGuid():N}.png");
        var args = new List<string> { "--frames", "120", "--screenshot", shot };
        args.AddRange(extra);
        var (code, _, err) = ProcessRunner.Run(args, wrapper: wrapper,
            wrapperArgs: wrapper == null ? null : new[] { "-a", "-s", $"-screen 0 {screen}x24" });
        Assert.True(code == 0, err);
        var png = PngImage.Read(shot);
        Assert.Equal(screen, $"{png.Width}x{png.Height}");
        Assert.True(png.DistinctColours() > 8, "the screenshot looks blank");
    }
}
