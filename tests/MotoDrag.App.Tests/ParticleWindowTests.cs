namespace MotoDrag.App.Tests;

/// <summary>The launch's tyre smoke shows where it rises behind the rider, and nowhere else.</summary>
public class ParticleWindowTests
{
    // A second after a perfect start on the night strip, the smoke spread over the road left of the rear wheel.
    private static readonly string[] AfterLaunch = ["--scene", "8", "--autoplay", "--frames", "180", "--fixed-step", "--seed", "4"];

    [DisplayFact]
    public void Launch_smoke_lightens_the_road_behind_the_rider_and_leaves_the_rest_of_the_picture_alone()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var smoke = WindowShot.Take(screen, AfterLaunch, "MOTODRAG_PARTICLES", null);
        var none = WindowShot.Take(screen, AfterLaunch, "MOTODRAG_PARTICLES", "0");

        // Behind the rear wheel, in window pixels.
        var (x, y, w, h) = (0, 320, 560, 320);
        var difference = WindowShot.MeanDifference(smoke, none, x, y, w, h);
        Assert.True(difference > 15, $"no smoke behind the rider: {difference:0.00} a channel");
        Assert.True(Brightness(smoke, x, y, w, h) > Brightness(none, x, y, w, h) + 10, "the smoke does not lighten the road");

        // The right of the picture, clear of the signs down the street that flicker at random.
        var elsewhere = WindowShot.MeanDifference(smoke, none, 800, 240, 480, 480);
        Assert.True(elsewhere < 0.5, $"the smoke shows where none rises: {elsewhere:0.00} a channel");
    }

    private static double Brightness(PngImage image, int x, int y, int w, int h)
    {
        long sum = 0;
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
        {
            var p = image.Pixel(i, j);
            sum += p.R + p.G + p.B;
        }
        return sum / (3.0 * w * h);
    }
}
