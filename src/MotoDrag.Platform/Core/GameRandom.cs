namespace MotoDrag.Platform.Core;

/// <summary>The one random source of a run; seed it to replay a run exactly.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null) => random = seed.HasValue ? new Random(seed.Value) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform value in [0, 1] (both ends reachable, like the engine's random value).</summary>
    public float Value() => (float)(random.Next(0, 16777217) / 16777216.0);

    /// <summary>Integer in [min, max).</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}
