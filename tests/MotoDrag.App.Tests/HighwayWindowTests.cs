namespace MotoDrag.App.Tests;

/// <summary>Steering on the highway as the window shows it: the rails hold the bike and the camera keeps it.</summary>
public class HighwayWindowTests
{
    // The gas held from the start; the race is under way by frame 300, in traffic.
    private static string[] RightTilt(int frames) =>
    [
        "--scene", "11", "--fixed-step", "--seed", "3", "--frames", (340 + frames).ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--set", "Open_Game_first_time=1", "--press", "Button_gas@20+600", "--tilt", $"1@340+{frames}",
    ];

    [DisplayFact]
    public void A_held_right_tilt_leaves_the_bike_at_the_right_rail_in_the_picture()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var second = WindowShot.Take(screen, RightTilt(50), "MOTODRAG_PARTICLES", null);
        var three = WindowShot.Take(screen, RightTilt(150), "MOTODRAG_PARTICLES", null);

        var (x1, n1) = RiderColumn(second);
        var (x3, n3) = RiderColumn(three);
        Assert.True(n1 > 20 && n3 > 20, $"the rider's orange is not in the picture ({n1}, {n3} pixels)");
        // Right of the middle, and no further right two more seconds on: the rail holds it.
        Assert.InRange(x1, 660, 900);
        Assert.InRange(x3 - x1, -40, 40);
    }

    /// <summary>Mean column and count of the rider's orange trim above the gauge and the brake button.</summary>
    private static (double X, int Count) RiderColumn(PngImage image)
    {
        long sum = 0;
        var n = 0;
        for (var y = 150; y < 500; y++)
        for (var x = 0; x < 900; x++)
        {
            var p = image.Pixel(x, y);
            if (p.R < 200 || p.G < 80 || p.G > 170 || p.B > 60) continue;
            sum += x;
            n++;
        }
        return (n == 0 ? 0 : sum / (double)n, n);
    }
}
