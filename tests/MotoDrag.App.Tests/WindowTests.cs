/*
 * Starts the game without --headless, once on a virtual screen, where a screenshot proves that it
 * drew, and once with no usable display, where it must refuse with one line. For the refusal, a
 * headless run first makes a profile, and Snapshot before and after shows whether the folder
 * changed.
 */
namespace MotoDrag.App.Tests;

/// <summary>The real window: under a screen the game draws and exits cleanly; without one it says so and touches nothing.</summary>
public class WindowTests
{
    [DisplayTheory]
    [InlineData(new string[0], 1280, 720)]
    [InlineData(new[] { "--windowed", "1920x1080" }, 1920, 1080)]
    public void The_menu_draws_a_picture_that_is_not_blank_and_exits_0(string[] extra, int width, int height)
    {
        using var screen = VirtualScreen.Start(width, height);
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-window-{Guid.NewGuid():N}.png");
        var args = new List<string> { "--frames", "120", "--screenshot", shot };
        args.AddRange(extra);
        var (code, _, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
        Assert.True(code == 0, err);
        var png = PngImage.Read(shot);
        // Compared as text so that a failure shows both sizes. The case without arguments pins the
        // default size of 1280x720.
        Assert.Equal($"{width}x{height}", $"{png.Width}x{png.Height}");
        Assert.True(png.DistinctColours() > 8, "the screenshot looks blank");
    }

    public static TheoryData<string?, string> NoScreens() => new()
    {
        { null, "no display found" },
        { UnservedDisplay(), "the window could not be opened" },
    };

    [Theory]
    [MemberData(nameof(NoScreens))]
    public void Without_a_usable_display_it_says_so_in_one_line_exits_1_and_leaves_the_store_untouched(string? display, string says)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"motodrag-nowindow-{Guid.NewGuid():N}");
        var profile = Path.Combine(dir, "profile.db");
        var (made, _, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "2", "--profile", profile, "--set", "Level=6" });
        Assert.Equal(0, made);
        var before = Snapshot(dir);

        // WAYLAND_DISPLAY is cleared too, or a Wayland desktop could still give the game its
        // window.
        var (code, stdout, err) = ProcessRunner.Run(new[] { "--frames", "5", "--profile", profile },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, code);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        Assert.Contains("--headless", line);
        // The player should get a plain message, without the name of the window library.
        Assert.DoesNotContain("GLFW", stdout + err);
        Assert.Equal(before, Snapshot(dir));
    }

    /// <summary>Every file of the folder with its bytes, so any write, new journal file or move shows.</summary>
    private static string Snapshot(string dir) => string.Join("\n", Directory.GetFiles(dir).Order(StringComparer.Ordinal)
        .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}"));

    /// <summary>A display number no X server answers on.</summary>
    private static string UnservedDisplay()
    {
        // An X server on display N normally leaves a socket and a lock file under these names, so
        // a number with neither is free: if 900 is taken, the result is :901.
        var n = 900;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return $":{n}";
    }
}
