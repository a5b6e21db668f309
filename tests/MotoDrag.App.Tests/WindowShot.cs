/*
 * Takes and compares screenshots for tests that look at what a scene draws. Take runs the game
 * once with one environment variable set as the caller asks, so two shots can differ in that
 * variable alone, and MeanDifference then measures how far they are apart.
 */
namespace MotoDrag.App.Tests;

/// <summary>One run of the game in a 1280x720 window on a virtual screen, ending in a screenshot.</summary>
internal static class WindowShot
{
    public static PngImage Take(VirtualScreen screen, string[] scene, string variable, string? value)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-shot-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-shot-{Guid.NewGuid():N}.db");
        string[] args =
        [
            .. scene, "--profile", profile, "--set", "Tutorial_drag_race_counter=55", "--windowed", "1280x720", "--screenshot", shot,
        ];
        try
        {
            var (code, _, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?>
            {
                ["DISPLAY"] = screen.Display,
                [variable] = value,
            });
            Assert.True(code == 0, err);
            return PngImage.Read(shot);
        }
        finally
        {
            // The -wal and -shm files are those SQLite keeps beside a database; they may be left
            // over when a run fails.
            foreach (var f in new[] { shot, profile, profile + "-wal", profile + "-shm" })
                if (File.Exists(f)) File.Delete(f);
        }
    }

    /// <summary>The mean difference of two shots over a rectangle, per colour channel.</summary>
    public static double MeanDifference(PngImage a, PngImage b, int x, int y, int w, int h)
    {
        long difference = 0;
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
        {
            var p = a.Pixel(i, j);
            var q = b.Pixel(i, j);
            difference += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
        }
        // Ranges from 0 to 255. A single pixel that differs by 3, 0 and 6 sums to 9 and gives 3.0;
        // an empty rectangle gives NaN.
        return difference / (3.0 * w * h);
    }
}
