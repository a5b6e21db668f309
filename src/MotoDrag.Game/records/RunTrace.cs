namespace MotoDrag.Game.records;

/// <summary>
/// The race sampled 50 times a second of race time from the launch: where the player's bike was, the needle's and
/// the green zone's dial angles (rotationz, rotation_green), and whether nitro burned. The arrays are made once; a race longer than they hold stops filling.
/// </summary>
public sealed class RunTrace
{
    public const int SamplesPerSecond = 50;
    public const float SampleSeconds = 1f / SamplesPerSecond;
    public const int Capacity = SamplesPerSecond * 90;

    public readonly float[] X = new float[Capacity];
    public readonly float[] Z = new float[Capacity];
    public readonly float[] Needle = new float[Capacity];
    public readonly float[] Green = new float[Capacity];
    public readonly bool[] Nitro = new bool[Capacity];
    public int Count { get; private set; }
    public bool Full => Count == Capacity;
    public float Duration => Count == 0 ? 0f : (Count - 1) * SampleSeconds;

    public void Clear() => Count = 0;

    public void Add(float x, float z, float needle, float green, bool nitro)
    {
        if (Full) return;
        X[Count] = x;
        Z[Count] = z;
        Needle[Count] = needle;
        Green[Count] = green;
        Nitro[Count] = nitro;
        Count++;
    }
}
