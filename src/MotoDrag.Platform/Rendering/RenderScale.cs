namespace MotoDrag.Platform.Rendering;

/// <summary>
/// How much of the window's resolution the 3D world is drawn at; the interface always gets the full window.
/// A setting is a percentage, or <see cref="Auto"/>, which keeps the world's pixel count near a 1920x1080 window's:
/// under a software renderer a frame costs about 2.3 ms per million pixels drawn.
/// </summary>
public static class RenderScale
{
    public const int Auto = 0;

    /// <summary>The settings offered, in the order the settings screen steps through them.</summary>
    public static readonly int[] Choices = { Auto, 100, 75, 50 };

    private const double AutoPixels = 1920.0 * 1080.0;

    /// <summary>The setting as given when it is one of <see cref="Choices"/>, else Auto.</summary>
    public static int Known(int setting) => Array.IndexOf(Choices, setting) >= 0 ? setting : Auto;

    /// <summary>The share of the window's width and height the world is drawn at: 1 at most.</summary>
    public static float Factor(int setting, int width, int height)
    {
        var known = Known(setting);
        if (known != Auto) return known / 100f;
        var pixels = (double)Math.Max(1, width) * Math.Max(1, height);
        return pixels <= AutoPixels ? 1f : (float)Math.Sqrt(AutoPixels / pixels);
    }

    /// <summary>The size the world is drawn at in a window of that size: never under one pixel a side.</summary>
    public static (int Width, int Height) WorldSize(int setting, int width, int height)
    {
        var f = Factor(setting, width, height);
        if (f >= 1f) return (width, height);
        return (Math.Max(1, (int)MathF.Round(width * f, MidpointRounding.AwayFromZero)), Math.Max(1, (int)MathF.Round(height * f, MidpointRounding.AwayFromZero)));
    }
}
