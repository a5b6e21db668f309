namespace MotoDrag.App.Tests;

/// <summary>
/// Interface shapes that stay the same from frame to frame are drawn from buffers kept on the GPU: the picture
/// must be the one drawn when every shape is sent every frame, to the pixel, with moving parts (spinning reels,
/// a pulsing level disc, the rev needle) where they are in that frame and not where they were when kept.
/// </summary>
public class KeptShapeWindowTests
{
    // On the stepped clock, so both runs draw the same frame.
    private static readonly string[] Stepped = ["--fixed-step", "--seed", "1"];

    private static readonly (int X, int Y, int W, int H) WholeWindow = (0, 0, 1280, 720);

    // Where to compare, in window pixels at 1280x720: a race's street has lit signs that differ from run to run
    // whatever the interface does, so there only its dial and buttons are compared.
    public static TheoryData<string, string[], (int X, int Y, int W, int H)[]> Screens => new()
    {
        {
            "later map", [.. Stepped, "--scene", "2", "--frames", "150", "--set", "Open_Game_first_time=1", "--set", "Tutorial_Boton_Next=77",
                "--set", "actual_mapa=2", "--set", "Level=14"],
            [WholeWindow]
        },
        { "reel machine mid-spin", [.. Stepped, "--scene", "14", "--frames", "110", "--set", "Dinero_fake_total=5000", "--press", "pullButton@80"], [WholeWindow] },
        {
            "race after the launch", [.. Stepped, "--scene", "3", "--autoplay", "--frames", "230"],
            [(912, 356, 348, 348), (28, 468, 226, 230), (262, 512, 166, 166), (692, 486, 206, 206), (14, 14, 86, 90)]
        },
    };

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void Kept_shapes_draw_the_pixels_of_shapes_sent_every_frame(string screenName, string[] scene, (int X, int Y, int W, int H)[] regions)
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var sent = WindowShot.Take(screen, scene, "MOTODRAG_KEEP_SHAPES", "0");
        var kept = WindowShot.Take(screen, scene, "MOTODRAG_KEEP_SHAPES", null);
        Assert.True(kept.DistinctColours() > 40, $"{screenName}: the picture looks blank");
        var differing = 0;
        var first = (X: -1, Y: -1);
        foreach (var (rx, ry, rw, rh) in regions)
            for (var y = ry; y < ry + rh; y++)
            for (var x = rx; x < rx + rw; x++)
            {
                if (kept.Pixel(x, y) == sent.Pixel(x, y)) continue;
                if (differing++ == 0) first = (x, y);
            }
        Assert.True(differing == 0, $"{screenName}: {differing} pixels differ, the first at {first}");
    }
}
