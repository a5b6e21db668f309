using MotoDrag.Platform.Services;

namespace MotoDrag.Game.extras;

/// <summary>
/// A flicker of its own for each decoration, seeded from the calendar clock. It never touches the game's shared
/// random source, so a seeded run stays the same run.
/// </summary>
public static class ClockSeed
{
    /// <summary>The clock's ticks times 1000, low 32 bits.</summary>
    public static Random From(IClock clock) => new(unchecked((int)(clock.Now.Ticks * 1000)));

    public static float Range(Random random, float min, float max) => min + (max - min) * (float)random.NextDouble();
}
