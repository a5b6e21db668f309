namespace MotoDrag.App.Tests;

/// <summary>
/// Costly pictures are painted once into a texture and drawn from it afterwards: what shows must be what the
/// painter draws when nothing is kept (not flipped, shifted, darkened at the edges or blank).
/// </summary>
public class KeptPictureWindowTests
{
    // The two offer banners' bike pictures on the later map, in window pixels at 1280x720.
    private static readonly (int X, int Y, int W, int H)[] Pictures = [(24, 160, 120, 78), (24, 256, 120, 78)];

    [DisplayFact]
    public void The_kept_bike_pictures_match_the_ones_painted_every_frame()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var painted = Shot(screen, keep: false);
        var kept = Shot(screen, keep: true);
        foreach (var (x, y, w, h) in Pictures)
        {
            long difference = 0;
            var colours = new HashSet<(byte, byte, byte)>();
            for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
            {
                var a = painted.Pixel(i, j);
                var b = kept.Pixel(i, j);
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                colours.Add(b);
            }
            var mean = difference / (3.0 * w * h);
            Assert.True(colours.Count > 40, $"the picture at {x},{y} looks blank: {colours.Count} colours");
            Assert.True(mean < 2.0, $"the kept picture at {x},{y} differs from the painted one by {mean:0.00} a channel");
        }
    }

    private static PngImage Shot(VirtualScreen screen, bool keep)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-kept-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-kept-{Guid.NewGuid():N}.db");
        var args = new[]
        {
            "--scene", "2", "--frames", "90", "--profile", profile,
            "--set", "Tutorial_drag_race_counter=55", "--set", "Open_Game_first_time=1", "--set", "Tutorial_Boton_Next=77",
            "--set", "actual_mapa=2", "--set", "Level=14", "--windowed", "1280x720", "--screenshot", shot,
        };
        try
        {
            var (code, _, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?>
            {
                ["DISPLAY"] = screen.Display,
                ["MOTODRAG_KEEP_PICTURES"] = keep ? null : "0",
            });
            Assert.True(code == 0, err);
            return PngImage.Read(shot);
        }
        finally
        {
            foreach (var f in new[] { shot, profile, profile + "-wal", profile + "-shm" })
                if (File.Exists(f)) File.Delete(f);
        }
    }
}
