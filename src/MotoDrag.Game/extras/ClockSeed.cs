using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>
/// A flicker of its own for each decoration, seeded from the game's clock when it wakes and from what it is (its
/// glowing material's name, where it stands). The calendar clock would give each window run of one seed another
/// glow, so a fixed-step screenshot could not be repeated. It never touches the game's shared random source, so a
/// seeded run stays the same run.
/// </summary>
public static class ClockSeed
{
    public static Random From(GameTime time, string identity, Vector3 where)
    {
        var h = Mix(2166136261u, (uint)BitConverter.SingleToInt32Bits(time.TimeSinceStart));
        // FNV-1a: string.GetHashCode changes from one process to the next.
        foreach (var c in identity) h = Mix(h, c);
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(where.X));
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(where.Y));
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(where.Z));
        return new Random(unchecked((int)Finish(h)));
    }

    public static float Range(Random random, float min, float max) => min + (max - min) * (float)random.NextDouble();

    private static uint Mix(uint h, uint value) => unchecked((h ^ value) * 16777619u);

    // Spreads near seeds apart (murmur3's finaliser).
    private static uint Finish(uint h)
    {
        h ^= h >> 16;
        h = unchecked(h * 0x85ebca6bu);
        h ^= h >> 13;
        h = unchecked(h * 0xc2b2ae35u);
        return h ^ (h >> 16);
    }
}
