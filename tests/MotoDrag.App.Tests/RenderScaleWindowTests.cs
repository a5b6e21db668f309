namespace MotoDrag.App.Tests;

/// <summary>
/// Below 100 % the world is drawn into a smaller texture and stretched over the window; the interface over it
/// must still be drawn at the window's own resolution, where it stood.
/// </summary>
public sealed class RenderScaleWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-scale-" + Guid.NewGuid().ToString("N"));

    // A day strip at the countdown: nothing on screen moves at random.
    private static readonly string[] RaceCountdown = ["--scene", "4", "--autoplay", "--frames", "150", "--fixed-step", "--seed", "1"];

    // In window pixels at 1280x720: the road, bikes and stands in the middle, and a row across the pause button's left edge.
    private const int WorldX = 300, WorldY = 150, WorldW = 300, WorldH = 300;
    private const int PauseX = 14, PauseY = 14, PauseW = 86, PauseH = 90, EdgeRow = 55;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private PngImage Shot(VirtualScreen screen, int scale)
    {
        var config = Path.Combine(folder, scale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(Path.Combine(config, "motodrag"));
        File.WriteAllText(Path.Combine(config, "motodrag", "settings.json"), $"{{ \"RenderScale\": {scale} }}");
        return WindowShot.Take(screen, RaceCountdown, "XDG_CONFIG_HOME", config);
    }

    [DisplayFact]
    public void At_half_scale_the_world_shows_softer_and_the_interface_stays_sharp_where_it_was()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var full = Shot(screen, 100);
        var half = Shot(screen, 50);

        var colours = new HashSet<(byte, byte, byte)>();
        for (var j = WorldY; j < WorldY + WorldH; j++)
        for (var i = WorldX; i < WorldX + WorldW; i++)
            colours.Add(half.Pixel(i, j));
        Assert.True(colours.Count > 200, $"the world at 50 % looks blank: {colours.Count} colours");
        var world = WindowShot.MeanDifference(full, half, WorldX, WorldY, WorldW, WorldH);
        Assert.True(world is > 0.5 and < 20, $"the world at 50 % differs from 100 % by {world:0.00} a channel: not scaled, or not the same picture");

        var button = WindowShot.MeanDifference(full, half, PauseX, PauseY, PauseW, PauseH);
        Assert.True(button < 1.0, $"the pause button at 50 % differs from 100 % by {button:0.00} a channel");
        var (fullEdge, fullStep) = SteepestStep(full, EdgeRow, 0, 40);
        var (halfEdge, halfStep) = SteepestStep(half, EdgeRow, 0, 40);
        Assert.Equal(fullEdge, halfEdge);
        Assert.True(halfStep >= fullStep * 0.9, $"the pause button's edge is softer at 50 %: a step of {halfStep} against {fullStep}");
    }

    /// <summary>Where along the row the colour changes most from one pixel to the next, and by how much.</summary>
    private static (int X, int Step) SteepestStep(PngImage image, int y, int from, int to)
    {
        var (best, at) = (-1, -1);
        for (var x = from; x < to - 1; x++)
        {
            var (a, b) = (image.Pixel(x, y), image.Pixel(x + 1, y));
            var step = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            if (step > best) (best, at) = (step, x);
        }
        return (at, best);
    }
}
