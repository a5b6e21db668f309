namespace MotoDrag.Platform.Audio;

/// <summary>
/// One sounding source inside the mixer: a read position in its clip that moves by the pitch each output
/// sample (linear interpolation between clip samples), and the gains it was last mixed at, so a change of
/// volume or pan ramps across a block instead of clicking.
/// </summary>
internal sealed class MixVoice
{
    public AudioSource? Source;
    public float[] Samples = Array.Empty<float>();
    public int ClipRate;
    public int PlayCount;
    public bool Loop;
    public double Position;
    public float GainLeft, GainRight;
    public bool Fresh;

    public bool Active => Source != null;

    public void Start(AudioSource source, SoundClip clip)
    {
        Source = source;
        Samples = clip.Samples;
        ClipRate = clip.SampleRate;
        PlayCount = source.PlayCount;
        Position = 0;
        Fresh = true;
    }

    public void Free()
    {
        Source = null;
        Samples = Array.Empty<float>();
    }

    /// <summary>Clip samples per output sample.</summary>
    public double Step(float pitch, int outputRate) => pitch * (double)ClipRate / outputRate;

    /// <summary>Moves the read position <paramref name="frames"/> output samples on without sounding; false once a one-shot is over.</summary>
    public bool Skip(int frames, double step)
    {
        var length = Samples.Length;
        for (var n = 0; n < frames; n++)
        {
            if (!Advance(ref Position, step, length)) return false;
        }
        return true;
    }

    /// <summary>Adds <paramref name="frames"/> samples into <paramref name="mix"/>, the gains ramping to their targets; false once a one-shot is over.</summary>
    public bool MixInto(float[] mix, int frames, int channels, double step, float left, float right)
    {
        if (Fresh)
        {
            // A sound starts at its own level: its first sample lands where it was asked for.
            GainLeft = left;
            GainRight = right;
            Fresh = false;
        }
        var samples = Samples;
        var length = samples.Length;
        var gl = GainLeft;
        var gr = GainRight;
        var dl = (left - gl) / frames;
        var dr = (right - gr) / frames;
        var pos = Position;
        var alive = true;
        for (var n = 0; n < frames; n++)
        {
            var i = (int)pos;
            var frac = (float)(pos - i);
            var next = i + 1 < length ? samples[i + 1] : Loop ? samples[0] : 0f;
            var s = samples[i] + (next - samples[i]) * frac;
            gl += dl;
            gr += dr;
            if (channels == 2)
            {
                mix[2 * n] += s * gl;
                mix[2 * n + 1] += s * gr;
            }
            else mix[n] += s * gl;
            if (!Advance(ref pos, step, length)) { alive = false; break; }
        }
        Position = pos;
        GainLeft = left;
        GainRight = right;
        return alive;
    }

    private bool Advance(ref double pos, double step, int length)
    {
        pos += step;
        if (pos >= length)
        {
            if (!Loop) return false;
            pos %= length;
        }
        else if (pos < 0)
        {
            if (!Loop) return false;
            pos = pos % length + length;
            if (pos >= length) pos = 0;
        }
        return true;
    }
}
