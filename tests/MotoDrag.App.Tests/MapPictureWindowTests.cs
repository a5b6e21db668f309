namespace MotoDrag.App.Tests;

/// <summary>The map's town kept in pieces looks as it does painted every frame: no seam, gap or shifted piece.</summary>
public class MapPictureWindowTests
{
    // To the garage and back: the map built again shows the pieces kept from its first build, those off screen
    // then painted in the frames after. (Not scrolled: in a window how far a held scroll button moves the map
    // varies from run to run.)
    private static readonly string[] RoundTrip = ["--set", "actual_mapa=2", "--press", "Button_garage@20", "--press", "load_map@110"];

    private static PngImage Map(VirtualScreen screen, bool keep, string[] script)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-town-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-town-{Guid.NewGuid():N}.db");
        // 800 × 600 draws the map at a fraction of a window pixel a map pixel, where pieces meet off the pixel grid.
        string[] args =
        [
            "--scene", "2", "--frames", script.Length > 0 ? "200" : "60", "--fixed-step", "--profile", profile, "--windowed", "800x600", "--screenshot", shot,
            "--set", "Open_Game_first_time=1", "--set", "Level=4", "--set", "Skill_Rank=1", "--set", "Reference_date=nodate",
            "--set", "Tutorial_Boton_Next=77", "--set", "mapa_foto=4", .. script,
        ];
        try
        {
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["MOTODRAG_KEEP_PICTURES"] = keep ? "1" : "0" };
            var (code, _, err) = ProcessRunner.Run(args, environment: environment);
            Assert.True(code == 0, err);
            return PngImage.Read(shot);
        }
        finally
        {
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(profile) + "*").Append(shot))
                if (File.Exists(f)) File.Delete(f);
        }
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_kept_pieces_of_the_town_match_the_town_painted_every_frame(bool afterRoundTrip)
    {
        using var screen = VirtualScreen.Start(800, 600);
        var script = afterRoundTrip ? RoundTrip : [];
        var kept = Map(screen, keep: true, script);
        var painted = Map(screen, keep: false, script);

        Assert.True(WindowShot.MeanDifference(kept, painted, 0, 0, 800, 600) < 2, "the kept town differs from the painted one");
        // A seam shows as one column or row unlike its neighbours: look at each, between the top bar and the buttons.
        for (var x = 0; x < 800; x++)
            Assert.True(WindowShot.MeanDifference(kept, painted, x, 100, 1, 300) < 12, $"column {x}");
        for (var y = 100; y < 400; y++)
            Assert.True(WindowShot.MeanDifference(kept, painted, 0, y, 800, 1) < 12, $"row {y}");
    }
}
