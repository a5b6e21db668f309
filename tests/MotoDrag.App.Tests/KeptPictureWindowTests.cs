namespace MotoDrag.App.Tests;

/// <summary>
/// Costly pictures (bike pictures, buttons, the race dial's still parts) are painted once into a texture and drawn
/// from it afterwards: what shows must be what is drawn when nothing is kept (not flipped, shifted, cut off at the
/// edges, darkened or blank).
/// </summary>
public class KeptPictureWindowTests
{
    private static readonly string[] LaterMap =
    [
        "--scene", "2", "--frames", "90", "--set", "Open_Game_first_time=1", "--set", "Tutorial_Boton_Next=77",
        "--set", "actual_mapa=2", "--set", "Level=14",
    ];

    // A day strip at the countdown: nothing on screen moves at random.
    private static readonly string[] RaceCountdown = ["--scene", "4", "--autoplay", "--frames", "150", "--fixed-step", "--seed", "1"];

    // Pictures in window pixels at 1280x720, per screen.
    public static TheoryData<string, string[], (string Name, int X, int Y, int W, int H)[]> Screens => new()
    {
        { "later map", LaterMap, [("offer bike 1", 24, 160, 120, 78), ("offer bike 2", 24, 256, 120, 78)] },
        {
            "race countdown", RaceCountdown,
            [
                ("dial", 912, 356, 348, 348), ("gas button", 28, 468, 226, 230), ("nitro button", 262, 512, 166, 166),
                ("shift button", 692, 486, 206, 206), ("pause button", 14, 14, 86, 90),
            ]
        },
    };

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void Kept_pictures_match_the_ones_drawn_every_frame(string screenName, string[] scene, (string Name, int X, int Y, int W, int H)[] pictures)
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var painted = WindowShot.Take(screen, scene, "MOTODRAG_KEEP_PICTURES", "0");
        var kept = WindowShot.Take(screen, scene, "MOTODRAG_KEEP_PICTURES", null);
        foreach (var (name, x, y, w, h) in pictures)
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
                colours.Add(kept.Pixel(i, j));
            var mean = WindowShot.MeanDifference(painted, kept, x, y, w, h);
            Assert.True(colours.Count > 40, $"{screenName}: the {name} looks blank: {colours.Count} colours");
            Assert.True(mean < 2.0, $"{screenName}: the kept {name} differs from the painted one by {mean:0.00} a channel");
        }
    }
}
