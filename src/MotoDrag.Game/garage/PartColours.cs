namespace MotoDrag.Game.garage;

/// <summary>A colour as stored and shown: red, green, blue from 0 to 255.</summary>
public readonly record struct Rgb(float R, float G, float B);

/// <summary>
/// Colours of the three part materials ("upgrade_color1" to "upgrade_color3") per part at levels 1 to 4;
/// level 5 shows the colours of level 4.
/// </summary>
public static class PartColours
{
    private static readonly Rgb[][][] Table =
    {
        new[] { C(105, 111, 115, 108, 108, 108, 0, 21, 137), C(27, 27, 27, 248, 0, 6, 0, 39, 255), C(25, 13, 214, 99, 99, 9, 75, 75, 75), C(70, 0, 0, 255, 255, 255, 79, 79, 79) },
        new[] { C(84, 84, 84, 255, 255, 255, 48, 48, 48), C(113, 113, 113, 255, 0, 101, 113, 113, 113), C(171, 167, 167, 0, 0, 0, 156, 136, 0), C(171, 171, 171, 255, 0, 246, 91, 6, 0) },
        new[] { C(105, 111, 115, 108, 108, 108, 0, 21, 137), C(76, 0, 255, 255, 255, 255, 0, 63, 144), C(0, 80, 233, 0, 0, 0, 10, 35, 120), C(14, 14, 14, 0, 133, 255, 0, 29, 60) },
        new[] { C(36, 36, 36, 108, 108, 108, 87, 87, 87), C(43, 43, 43, 255, 255, 255, 207, 77, 0), C(43, 42, 108, 255, 255, 255, 58, 58, 58), C(70, 0, 3, 115, 115, 115, 84, 0, 7) },
        new[] { C(105, 111, 115, 186, 186, 186, 58, 58, 58), C(0, 2, 130, 101, 101, 101, 34, 34, 34), C(140, 140, 140, 255, 0, 2, 63, 63, 63), C(128, 0, 10, 0, 0, 0, 0, 0, 0) },
        new[] { C(142, 142, 142, 178, 178, 178, 46, 46, 46), C(70, 0, 0, 255, 255, 255, 63, 63, 63), C(185, 185, 185, 93, 124, 255, 32, 50, 84), C(152, 0, 30, 255, 2, 0, 118, 118, 118) },
        new[] { C(65, 65, 65, 75, 75, 75, 13, 13, 13), C(46, 46, 46, 255, 255, 255, 24, 24, 24), C(82, 82, 82, 141, 107, 190, 17, 17, 17), C(80, 93, 123, 255, 255, 255, 19, 19, 19) },
    };

    private static Rgb[] C(float r1, float g1, float b1, float r2, float g2, float b2, float r3, float g3, float b3) =>
        new[] { new Rgb(r1, g1, b1), new Rgb(r2, g2, b2), new Rgb(r3, g3, b3) };

    /// <summary>The three colours of part 1 to 7 at level 1 to 5, or null outside those.</summary>
    public static Rgb[]? Of(int part, int level) =>
        part is >= 1 and <= UpgradeParts.Count && level is >= 1 and <= UpgradePart.TopLevel
            ? Table[part - 1][Math.Min(level, 4) - 1]
            : null;
}
