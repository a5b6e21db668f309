using MotoDrag.Platform.Audio;

namespace MotoDrag.Game.shared;

/// <summary>
/// The race sounds, synthesised in code once per process and shared by every scene that uses them.
/// Loops are a whole number of periods long so they repeat without a click.
/// </summary>
public static class SoundBank
{
    private const int Rate = SoundClip.DefaultSampleRate;

    // Notes as (semitones above A3, beats); a rest is a negative number.
    private static readonly (int Note, float Beats)[] WinNotes =
    {
        (3, 1), (7, 1), (10, 1), (15, 2), (10, 1), (15, 3), (-1, 1),
        (5, 1), (8, 1), (12, 1), (17, 2), (12, 1), (17, 3), (-1, 1),
    };

    private static readonly (int Note, float Beats)[] LoseNotes =
    {
        (12, 1), (11, 1), (10, 1), (9, 3), (-1, 1),
        (7, 1), (6, 1), (5, 1), (3, 3), (-1, 1),
    };

    private static readonly (int Note, float Beats)[] MapNotes =
    {
        (0, 1), (7, 0.5f), (12, 0.5f), (10, 1), (7, 1), (5, 1), (7, 0.5f), (3, 0.5f), (0, 2),
        (7, 1), (3, 0.5f), (5, 0.5f), (7, 1), (10, 1), (12, 1), (10, 0.5f), (7, 0.5f), (5, 2),
    };

    private static readonly Lazy<SoundClip> engine = new(() => Engine("engine_player", EngineHz, 0.4f, 0.85f));
    private static readonly Lazy<SoundClip> limiter = new(() => Rasp("engine_limiter", EngineHz, 0.4f));
    private static readonly Lazy<SoundClip> rivalEngine = new(() => Engine("engine_rival", 65f, 0.4f, 1.1f));
    private static readonly Lazy<SoundClip> gearHit = new(() => SoundClip.Synthesize("gear_hit", 0.3f, GearHitWave));
    private static readonly Lazy<SoundClip> gearMiss = new(() => SoundClip.Synthesize("gear_miss", 0.4f, GearMissWave));
    private static readonly Lazy<SoundClip> burnout = new(() => SoundClip.Synthesize("burnout", 2.3f, Burnout));
    private static readonly Lazy<SoundClip> beep = new(() => SoundClip.Synthesize("countdown_beep", 0.2f, t => Beep(t, BeepHz, 0.2f)));
    private static readonly Lazy<SoundClip> go = new(() => SoundClip.Synthesize("countdown_go", 0.7f, t => Beep(t, GoHz, 0.7f)));
    private static readonly Lazy<SoundClip> nitro = new(() => SoundClip.Synthesize("nitro", 4f, Nitro));
    private static readonly Lazy<SoundClip> blowOff = new(() => SoundClip.Synthesize("blow_off", 0.35f, BlowOff));
    private static readonly Lazy<SoundClip> winMusic = new(() => Music(SharedNames.WinMusic, WinNotes, 0.25f));
    private static readonly Lazy<SoundClip> loseMusic = new(() => Music(SharedNames.LoseMusic, LoseNotes, 0.5f));
    private static readonly Lazy<SoundClip> mapMusic = new(() => Music("map_music", MapNotes, 0.3f));
    private static readonly Lazy<SoundClip> menuMusic = new(() => SoundClip.Synthesize("menu_theme", MenuTheme.Seconds, MenuTheme.Sample));
    private static readonly Lazy<SoundClip> crowd = new(() => SoundClip.Synthesize("crowd", 3f, Crowd));
    private static readonly Lazy<SoundClip> crash = new(() => SoundClip.Synthesize("crash", 1.4f, Crash));
    private static readonly Lazy<SoundClip> wind = new(() => SoundClip.Synthesize("wind", 2f, Wind));
    private static readonly Lazy<SoundClip> horn = new(() => SoundClip.Synthesize("car_horn", 0.7f, Horn));
    private static readonly Lazy<SoundClip> carPass = new(() => SoundClip.Synthesize("car_pass", 0.8f, CarPass));
    private static readonly Lazy<SoundClip> warning = new(() => SoundClip.Synthesize("warning", 0.5f, t => t < 0.18f ? Beep(t, 880f, 0.18f) : 0f));

    /// <summary>The countdown's "3, 2, 1" and its higher, longer "GO", in Hz.</summary>
    public const float BeepHz = 880f, GoHz = 1760f;
    /// <summary>Half the firing rate of both engine loops at pitch 1: the tone's fundamental, in Hz.</summary>
    public const float EngineHz = 75f;

    /// <summary>The player's engine: pitch 1 is high revs, the needle's pitch range runs from about 0.37 to 1.1.</summary>
    public static SoundClip EngineLoop => engine.Value;
    /// <summary>The rasp laid over the engine at the rev limiter; same firing rate, so it follows the same pitch.</summary>
    public static SoundClip LimiterLoop => limiter.Value;
    public static SoundClip RivalEngineLoop => rivalEngine.Value;
    public static SoundClip GearHit => gearHit.Value;
    public static SoundClip GearMiss => gearMiss.Value;
    public static SoundClip BurnoutScreech => burnout.Value;
    public static SoundClip CountdownBeep => beep.Value;
    public static SoundClip CountdownGo => go.Value;
    public static SoundClip NitroBlast => nitro.Value;
    public static SoundClip BlowOffValve => blowOff.Value;
    public static SoundClip WinMusic => winMusic.Value;
    public static SoundClip LoseMusic => loseMusic.Value;
    /// <summary>The map's music loop.</summary>
    public static SoundClip MapMusic => mapMusic.Value;
    /// <summary>The title screen's loop.</summary>
    public static SoundClip MenuMusic => menuMusic.Value;
    public static SoundClip CrowdLoop => crowd.Value;
    public static SoundClip CrashBang => crash.Value;
    public static SoundClip WarningBeep => warning.Value;
    /// <summary>Rushing air, a loop: its volume follows the bike's speed.</summary>
    public static SoundClip WindLoop => wind.Value;
    public static SoundClip CarHorn => horn.Value;
    /// <summary>A car swept past close by: a swell of road noise with a tone that drops as it goes.</summary>
    public static SoundClip CarPassBy => carPass.Value;

    private static float Sin(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);

    // A small deterministic hash noise on -1 to 1, the same on every run.
    private static float Noise(float t)
    {
        var n = (uint)(t * Rate) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4)) ^ n) * 277803737u;
        n = (n >> 22) ^ n;
        return n / (float)uint.MaxValue * 2f - 1f;
    }

    private static float Envelope(float t, float attack, float length) =>
        t < attack ? t / attack : MathF.Max(0f, 1f - (t - attack) / MathF.Max(0.001f, length - attack));

    /// <summary>
    /// A firing engine: harmonics of the firing rate, shaped by an uneven pulse at half of it, so it rumbles at low
    /// pitch and howls at high pitch.
    /// </summary>
    private static SoundClip Engine(string name, float halfRate, float seconds, float bite)
    {
        var periods = MathF.Round(seconds * halfRate);
        seconds = periods / halfRate;
        return SoundClip.Synthesize(name, seconds, t =>
        {
            var fire = halfRate * 2f;
            var s = 0f;
            for (var k = 1; k <= 10; k++)
                s += MathF.Sin(MathF.Tau * fire * k * t + k * 0.7f) / MathF.Pow(k, bite);
            var phase = halfRate * t - MathF.Floor(halfRate * t);
            var pulse = 0.55f + 0.45f * MathF.Exp(-phase * 6f);
            var sub = 0.35f * Sin(halfRate, t);
            return 0.32f * (s * pulse + sub);
        });
    }

    /// <summary>The engine breaking up at the limiter: hard-clipped firing pulses with a crackle on each.</summary>
    private static SoundClip Rasp(string name, float halfRate, float seconds)
    {
        var periods = MathF.Round(seconds * halfRate);
        seconds = periods / halfRate;
        return SoundClip.Synthesize(name, seconds, t =>
        {
            var phase = halfRate * t - MathF.Floor(halfRate * t);
            // The uneven half-rate beat leads, so the rasp keeps the engine's own fundamental.
            var fire = 0.6f * MathF.Sin(MathF.Tau * 2f * halfRate * t) + MathF.Sin(MathF.Tau * halfRate * t);
            var buzz = Math.Clamp(fire * 2.5f, -1f, 1f);
            var crackle = Noise(t) * MathF.Exp(-phase * 10f);
            return 0.3f * buzz + 0.5f * crackle;
        });
    }

    private static float GearHitWave(float t)
    {
        var thump = Sin(95f * (1f + 0.5f * MathF.Exp(-t * 30f)), t) * MathF.Exp(-t * 18f);
        var click = Noise(t) * MathF.Exp(-t * 90f) * 0.6f;
        // The dog ring's metallic ping: what tells a clean shift from a grinding one.
        var ring = (Sin(2100f, t) + 0.5f * Sin(2940f, t)) * MathF.Exp(-t * 22f) * 0.3f;
        return 0.8f * (thump + click + ring);
    }

    private static float GearMissWave(float t)
    {
        var grind = (Sin(207f, t) * Sin(223f, t) + Noise(t) * 0.7f) * (0.6f + 0.4f * Sin(31f, t));
        return 0.6f * grind * Envelope(t, 0.01f, 0.4f);
    }

    private static float Burnout(float t)
    {
        var squeal = Sin(1250f + 140f * Sin(7f, t), t) * 0.35f + Sin(2480f + 200f * Sin(5f, t), t) * 0.15f;
        var hiss = Noise(t) * 0.45f;
        return (squeal + hiss) * Envelope(t, 0.08f, 2.3f) * 0.7f;
    }

    private static float Beep(float t, float hz, float length)
    {
        var env = Math.Min(1f, t / 0.003f) * Math.Min(1f, (length - t) / 0.03f);
        // Odd harmonics only: the beep's overtone never lands on the GO's fundamental an octave up.
        return 0.5f * (Sin(hz, t) + 0.25f * Sin(hz * 3f, t)) * MathF.Max(0f, env);
    }

    private static float Nitro(float t)
    {
        var whoosh = Noise(t) * (0.5f + 0.3f * Sin(3f, t));
        var roar = Sin(48f, t) * 0.4f + Sin(96f + 10f * Sin(2f, t), t) * 0.2f;
        var env = t < 0.15f ? t / 0.15f : MathF.Exp(-(t - 0.15f) * 0.6f);
        return 0.6f * (whoosh + roar) * env;
    }

    private static float BlowOff(float t)
    {
        var env = Math.Min(1f, t / 0.01f) * MathF.Exp(-t * 9f);
        return 0.5f * Noise(t) * env * (0.7f + 0.3f * Sin(3200f, t));
    }

    private static float Crowd(float t)
    {
        var murmur = Noise(t) * 0.12f * (0.7f + 0.3f * Sin(0.667f, t));
        var hum = (Sin(110f, t) + Sin(165f, t) * 0.5f) * 0.02f;
        return murmur + hum;
    }

    // Noise averaged over a few samples: a dull rush rather than a hiss.
    private static float SoftNoise(float t)
    {
        var s = 0f;
        for (var k = 0; k < 6; k++) s += Noise(t + k / (float)Rate);
        return s / 6f;
    }

    // The swell's half-hertz beat makes whole periods over the two-second loop, so it joins without a bump.
    private static float Wind(float t) => 0.9f * SoftNoise(t) * (0.75f + 0.25f * Sin(0.5f, t));

    private static float Horn(float t)
    {
        var env = Math.Min(1f, t / 0.01f) * Math.Clamp((0.7f - t) / 0.05f, 0f, 1f);
        var tone = Math.Clamp(3f * Sin(392f, t), -1f, 1f) + Math.Clamp(3f * Sin(494f, t), -1f, 1f);
        return 0.3f * tone * env;
    }

    private static float CarPass(float t)
    {
        var u = t / 0.8f;
        var env = MathF.Pow(MathF.Sin(MathF.PI * u), 2f);
        // The tyre tone falls from above to below as the car goes by.
        var tone = Sin(150f - 50f * u, t) * 0.25f;
        return 0.7f * (SoftNoise(t) + tone) * env;
    }

    private static float Crash(float t)
    {
        var bang = Noise(t) * MathF.Exp(-t * 4f);
        var thud = Sin(60f, t) * MathF.Exp(-t * 8f);
        var scrape = Noise(t * 0.5f) * Sin(900f, t) * MathF.Exp(-t * 2f) * 0.3f;
        return 0.8f * (bang + thud + scrape);
    }

    /// <summary>A plucked tune over a soft pad: each note is a decaying square-ish tone.</summary>
    private static SoundClip Music(string name, (int Note, float Beats)[] notes, float beatSeconds)
    {
        var starts = new float[notes.Length];
        var total = 0f;
        for (var i = 0; i < notes.Length; i++)
        {
            starts[i] = total;
            total += notes[i].Beats * beatSeconds;
        }
        // The pad is tuned to a whole number of periods over the tune, so the loop joins without a click.
        var root = 220f * MathF.Pow(2f, notes[0].Note / 12f);
        var padLow = MathF.Round(root * 0.5f * total) / total;
        var padHigh = MathF.Round(root * 0.75f * total) / total;
        return SoundClip.Synthesize(name, total, t =>
        {
            var i = 0;
            while (i + 1 < starts.Length && starts[i + 1] <= t) i++;
            var (note, _) = notes[i];
            var s = 0f;
            if (note >= 0)
            {
                var local = t - starts[i];
                var hz = 220f * MathF.Pow(2f, note / 12f);
                s = (Sin(hz, t) + 0.33f * Sin(hz * 3f, t) + 0.2f * Sin(hz * 2f, t)) * MathF.Exp(-local * 3.5f);
            }
            var pad = (Sin(padLow, t) + Sin(padHigh, t)) * 0.08f;
            return 0.4f * s + pad;
        });
    }
}
