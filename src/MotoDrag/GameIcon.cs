namespace MotoDrag;

/// <summary>
/// The game's icon, drawn in code: the rev gauge on a dark rounded square, its green shift zone and red line, the
/// needle past the zone. The window shows it and the release archives carry it as the desktop icon, one picture.
/// </summary>
public static class GameIcon
{
    /// <summary>The size the release archives write as the desktop icon's PNG.</summary>
    public const int DesktopSize = 256;

    // Gauge sweep: 270 degrees, from the lower left (t = 0) over the top to the lower right (t = 1).
    private const float SweepStart = 225f, Sweep = 270f;
    private const float GreenFrom = 0.55f, GreenTo = 0.72f, RedFrom = 0.82f, NeedleAt = 0.76f;
    private const int Samples = 4;

    /// <summary>RGBA bytes, rows top to bottom, straight (not premultiplied) alpha.</summary>
    public static byte[] Pixels(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var py = 0; py < size; py++)
            for (var px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var (cr, cg, cb, ca) = At((px + (sx + 0.5f) / Samples) / size, (py + (sy + 0.5f) / Samples) / size);
                        r += cr * ca;
                        g += cg * ca;
                        b += cb * ca;
                        a += ca;
                    }
                var i = (py * size + px) * 4;
                if (a > 0)
                {
                    rgba[i] = ToByte(r / a);
                    rgba[i + 1] = ToByte(g / a);
                    rgba[i + 2] = ToByte(b / a);
                }
                rgba[i + 3] = ToByte(a / (Samples * Samples));
            }
        return rgba;
    }

    /// <summary>The colour at a point of the unit square (y down), channels 0 to 1.</summary>
    private static (float R, float G, float B, float A) At(float x, float y)
    {
        if (!InsideRoundedSquare(x, y, 0.04f, 0.2f)) return (0, 0, 0, 0);
        // A dark plate, a little lighter at the top.
        var colour = (R: Mix(0.16f, 0.09f, y), G: Mix(0.19f, 0.10f, y), B: Mix(0.32f, 0.18f, y));
        var dx = x - 0.5f;
        var dy = 0.56f - y;
        var radius = MathF.Sqrt(dx * dx + dy * dy);
        var t = GaugeT(dx, dy);
        if (t is >= 0f and <= 1f && radius is >= 0.29f and <= 0.37f)
            colour = t >= RedFrom ? (0.90f, 0.16f, 0.12f) : t is >= GreenFrom and <= GreenTo ? (0.22f, 0.80f, 0.35f) : (0.42f, 0.47f, 0.64f);
        if (NeedleDistance(dx, dy) < 0.028f) colour = (1.0f, 0.62f, 0.10f);
        if (radius < 0.07f) colour = (0.95f, 0.95f, 0.97f);
        return (colour.R, colour.G, colour.B, 1f);
    }

    private static bool InsideRoundedSquare(float x, float y, float margin, float corner)
    {
        var qx = MathF.Max(MathF.Abs(x - 0.5f) - (0.5f - margin - corner), 0f);
        var qy = MathF.Max(MathF.Abs(y - 0.5f) - (0.5f - margin - corner), 0f);
        return qx * qx + qy * qy <= corner * corner;
    }

    /// <summary>Where a point lies along the sweep, 0 to 1; outside that range it is in the gap at the bottom.</summary>
    private static float GaugeT(float dx, float dy)
    {
        var degrees = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        if (degrees <= SweepStart - 360f) degrees += 360f;
        return (SweepStart - degrees) / Sweep;
    }

    private static float NeedleDistance(float dx, float dy)
    {
        var angle = (SweepStart - Sweep * NeedleAt) * MathF.PI / 180f;
        var (ux, uy) = (MathF.Cos(angle), MathF.Sin(angle));
        var along = Math.Clamp(dx * ux + dy * uy, 0f, 0.33f);
        var (nx, ny) = (dx - ux * along, dy - uy * along);
        return MathF.Sqrt(nx * nx + ny * ny);
    }

    private static float Mix(float top, float bottom, float y) => top + (bottom - top) * y;

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
