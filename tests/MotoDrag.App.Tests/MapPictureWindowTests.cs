namespace MotoDrag.App.Tests;

/// <summary>The map's town kept in pieces looks as it does painted every frame: no seam, gap or shifted piece.</summary>
public class MapPictureWindowTests
{
    // How the map is reached: straight; to the garage and back (the map built again shows the pieces kept from its
    // first build, those off screen then painted in the frames after); from the title, whose idle frames painted the
    // town ahead. (Never scrolled: in a window how far a held scroll button moves the map varies from run to run.)
    public static readonly TheoryData<string, string[]> Ways = new()
    {
        { "straight", ["--scene", "2", "--frames", "60"] },
        { "after a round trip", ["--scene", "2", "--frames", "200", "--press", "Button_garage@20", "--press", "load_map@110"] },
        { "from the title", ["--press", "tap_screen_boton@90", "--until-scene", "2"] },
    };

    private static PngImage Map(VirtualScreen screen, bool keep, string[] way)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-town-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-town-{Guid.NewGuid():N}.db");
        // 800 × 600 draws the map at a fraction of a window pixel a map pixel, where pieces meet off the pixel grid.
        string[] args =
        [
            .. way, "--fixed-step", "--profile", profile, "--windowed", "800x600", "--screenshot", shot, "--set", "actual_mapa=2",
            "--set", "Open_Game_first_time=1", "--set", "Level=4", "--set", "Skill_Rank=1", "--set", "Reference_date=nodate",
            "--set", "Tutorial_Boton_Next=77", "--set", "mapa_foto=4",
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
    [MemberData(nameof(Ways))]
    public void The_kept_pieces_of_the_town_match_the_town_painted_every_frame(string way, string[] args)
    {
        using var screen = VirtualScreen.Start(800, 600);
        var kept = Map(screen, keep: true, args);
        var painted = Map(screen, keep: false, args);

        Assert.True(WindowShot.MeanDifference(kept, painted, 0, 0, 800, 600) < 2, $"{way}: the kept town differs from the painted one");
        // A seam shows as one column or row unlike its neighbours: look at each, between the top bar and the buttons.
        for (var x = 0; x < 800; x++)
            Assert.True(WindowShot.MeanDifference(kept, painted, x, 100, 1, 300) < 12, $"{way}: column {x}");
        for (var y = 100; y < 400; y++)
            Assert.True(WindowShot.MeanDifference(kept, painted, 0, y, 800, 1) < 12, $"{way}: row {y}");
    }
}
