namespace MotoDrag.App.Tests;

/// <summary>The map on a real screen with a level that waits for the garage: the line under its disc says so.</summary>
public class MapWaitWindowTests
{
    /// <summary>The map at level 4 of the first map in tutorial state <paramref name="tutorial"/>, its level button as the finish left it.</summary>
    private static PngImage Map(VirtualScreen screen, int tutorial, int buttonOff)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-wait-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-wait-{Guid.NewGuid():N}.db");
        string[] args =
        [
            "--scene", "1", "--frames", "90", "--profile", profile, "--windowed", "1280x720", "--screenshot", shot,
            "--set", "Open_Game_first_time=1", "--set", "Level=4", "--set", "Skill_Rank=1", "--set", "Reference_date=nodate",
            "--set", $"Tutorial_Boton_Next={tutorial}", "--set", $"Disable_boton_race={buttonOff}",
        ];
        try
        {
            var (code, _, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
            Assert.True(code == 0, err);
            return PngImage.Read(shot);
        }
        finally
        {
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(profile) + "*").Append(shot))
                if (File.Exists(f)) File.Delete(f);
        }
    }

    [DisplayFact]
    public void A_level_waiting_for_the_garage_says_so_under_its_disc()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var waiting = Map(screen, tutorial: 10, buttonOff: 1);
        var free = Map(screen, tutorial: 77, buttonOff: 0);

        // The note's band under the centred disc: a dark strip with gold letters, on the waiting map only.
        Assert.True(WindowShot.MeanDifference(waiting, free, 360, 440, 560, 36) > 12, "no note under the waiting level");
        var gold = 0;
        for (var x = 360; x < 920; x += 2)
        {
            var (r, g, b) = waiting.Pixel(x, 458);
            if (r > 200 && g > 150 && b < 120) gold++;
        }
        Assert.True(gold > 20, $"the note's line has {gold} gold pixels");
    }
}
