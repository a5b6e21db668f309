namespace MotoDrag.Game.shared;

/// <summary>An eight-second synth loop in A minor at 120 beats a minute: kick, bass, pad, arpeggio and hats.</summary>
internal static class MenuTheme
{
    public const float Seconds = 8f;
    private const float Beat = 0.5f;
    private const float Bar = 4 * Beat;
    // Am, F, C, G: root of each bar (Hz) and the chord's three tones as ratios of that root.
    private static readonly float[] roots = { 110f, 87.31f, 130.81f, 98f };
    private static readonly float[][] chords =
    {
        new[] { 1f, 1.1892f, 1.4983f },  // minor
        new[] { 1f, 1.2599f, 1.4983f },  // major
        new[] { 1f, 1.2599f, 1.4983f },
        new[] { 1f, 1.2599f, 1.4983f },
    };

    public static float Sample(float t)
    {
        var bar = (int)(t / Bar) % roots.Length;
        var inBar = t - MathF.Floor(t / Bar) * Bar;
        var eighth = (int)(inBar / (Beat / 2));
        var inEighth = inBar - eighth * (Beat / 2);
        var inBeat = inBar - MathF.Floor(inBar / Beat) * Beat;
        var root = roots[bar];
        var chord = chords[bar];

        // Kick on every beat: a falling sine.
        var kick = MathF.Sin(MathF.Tau * (45f * inBeat + 400f * (1f - MathF.Exp(-inBeat * 18f)) / 18f)) * MathF.Exp(-inBeat * 11f) * 0.55f;
        // Bass in eighths, jumping an octave on the off-beats.
        var bassFreq = root * (eighth % 2 == 0 ? 1f : 2f);
        var bass = MathF.Tanh(2.2f * MathF.Sin(MathF.Tau * bassFreq * t)) * Envelope(inEighth, 0.004f, 7f) * 0.28f;
        // A soft pad on the chord, two octaves up, faded at the bar's ends so changes do not click.
        var padEnv = MathF.Min(1f, inBar / 0.08f) * MathF.Min(1f, (Bar - inBar) / 0.12f);
        var pad = 0f;
        foreach (var ratio in chord)
            pad += MathF.Sin(MathF.Tau * root * 4f * ratio * t) + 0.5f * MathF.Sin(MathF.Tau * root * 4.012f * ratio * t);
        pad *= padEnv * 0.035f;
        // Arpeggio over the chord tones, three octaves up.
        var arpFreq = root * 8f * chord[eighth % 3];
        var arp = MathF.Sin(MathF.Tau * arpFreq * t) * Envelope(inEighth, 0.003f, 14f) * 0.07f;
        // Closed hats on the off-beats.
        var hat = eighth % 2 == 1 ? Noise(t) * MathF.Exp(-inEighth * 60f) * 0.06f : 0f;

        return MathF.Tanh(kick + bass + pad + arp + hat);
    }

    private static float Envelope(float t, float attack, float decay) => MathF.Min(1f, t / attack) * MathF.Exp(-t * decay);

    /// <summary>Deterministic white noise from the time, so the loop is the same every run.</summary>
    private static float Noise(float t)
    {
        var n = (uint)(t * 22050f) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
        return ((n >> 22) ^ n) / (float)uint.MaxValue * 2f - 1f;
    }
}
