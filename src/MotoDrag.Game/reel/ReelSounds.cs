/*
 * Computes the reel machine's sounds from formulas instead of loading recordings. Each public
 * property reads a Lazy, whose first use passes a wave function to SoundClip.Synthesize; later
 * uses return the same clip. The wave functions map a time in seconds to a sample value and keep
 * no state between samples, building on the shared Sin, Noise and Tone helpers.
 */
using MotoDrag.Platform.Audio;

namespace MotoDrag.Game.reel;

/// <summary>The reel machine's sounds, synthesised once per process.</summary>
public static class ReelSounds
{
    private static readonly Lazy<SoundClip> lever = new(() => SoundClip.Synthesize("reel_lever", 0.45f, LeverWave));
    private static readonly Lazy<SoundClip> spin = new(() => SoundClip.Synthesize("reel_spin", 0.4f, Spin));
    private static readonly Lazy<SoundClip> stop = new(() => SoundClip.Synthesize("reel_stop", 0.25f, Stop));
    private static readonly Lazy<SoundClip> lose = new(() => SoundClip.Synthesize("reel_lose", 0.8f, Lose));
    private static readonly Lazy<SoundClip> coins = new(() => SoundClip.Synthesize("reel_coins", 1.1f, Coins));
    private static readonly Lazy<SoundClip> jackpot = new(() => SoundClip.Synthesize("reel_jackpot", 2.2f, Jackpot));

    public static SoundClip Lever => lever.Value;
    /// <summary>Loops: ten ticks of the reels a second, a whole number of them in the clip.</summary>
    public static SoundClip SpinLoop => spin.Value;
    public static SoundClip ReelStop => stop.Value;
    public static SoundClip LoseJingle => lose.Value;
    public static SoundClip CoinWin => coins.Value;
    public static SoundClip JackpotFanfare => jackpot.Value;

    private static float Sin(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);

    private static float Noise(float t)
    {
        // Hashes the sample number, relying on uint overflow to wrap, so the same t gives the same
        // value from -1 to 1 and a clip comes out identical on every run.
        var n = (uint)(t * SoundClip.DefaultSampleRate) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4)) ^ n) * 277803737u;
        n = (n >> 22) ^ n;
        return n / (float)uint.MaxValue * 2f - 1f;
    }

    private static float Tone(float t, float hz, float decay) => (Sin(hz, t) + 0.3f * Sin(hz * 2f, t)) * MathF.Exp(-t * decay);

    // A ratchet of clicks as the arm goes down, then the clunk at the bottom.
    private static float LeverWave(float t)
    {
        // Position within the current click, from 0 to 1, which restarts the decay 28 times a
        // second.
        var phase = t * 28f - MathF.Floor(t * 28f);
        var clicks = t < 0.28f ? Noise(t) * MathF.Exp(-phase * 30f) * 0.5f : 0f;
        var clunk = t >= 0.28f ? Tone(t - 0.28f, 90f, 22f) * 0.9f : 0f;
        return clicks + clunk;
    }

    private static float Spin(float t)
    {
        var phase = t * 10f - MathF.Floor(t * 10f);
        var tick = (Noise(t) * 0.4f + Sin(1800f, t) * 0.3f) * MathF.Exp(-phase * 40f);
        // At 110 Hz the 0.4-second clip holds exactly 44 cycles, so the hum joins at the loop
        // point. Changing the length or pitch can bring in a click there.
        var hum = Sin(110f, t) * 0.05f;
        return 0.6f * tick + hum;
    }

    private static float Stop(float t) => 0.8f * (Tone(t, 140f, 30f) + Noise(t) * MathF.Exp(-t * 80f) * 0.4f);

    private static float Lose(float t) => t < 0.35f ? 0.4f * Tone(t, 392f, 5f) : 0.4f * Tone(t - 0.35f, 330f, 4f);

    // A shower of coin chimes.
    private static float Coins(float t)
    {
        var s = 0f;
        for (var k = 0; k < 6; k++)
        {
            var start = k * 0.12f;
            // Start times only grow, so no later chime can have begun either.
            if (t < start) break;
            s += Tone(t - start, 1568f + 220f * (k % 3), 9f) * 0.25f;
        }
        return s;
    }

    private static readonly float[] FanfareNotes = { 523.25f, 659.25f, 783.99f, 1046.5f, 783.99f, 1046.5f };

    private static float Jackpot(float t)
    {
        // Notes change every 0.16 seconds and the last one holds: t = 0.5 gives note 3 at local
        // time 0.02, while anything from 0.8 on stays on note 5 with its slower decay.
        var i = Math.Min(FanfareNotes.Length - 1, (int)(t / 0.16f));
        var local = t - i * 0.16f;
        var decay = i == FanfareNotes.Length - 1 ? 1.6f : 7f;
        return 0.35f * (Tone(local, FanfareNotes[i], decay) + 0.5f * Tone(local, FanfareNotes[i] * 1.5f, decay)) + 0.15f * Coins(t);
    }
}
