using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.sound;

/// <summary>
/// Gives the player's engine tone its load and its limiter: quieter off the gas, and at the rev limiter the
/// tone cuts in and out about 13 times a second under a raspier layer at the same pitch, as a bouncing
/// limiter sounds. The pitch itself is the race controller's (it follows the needle).
/// </summary>
public sealed class EngineSoundShaper : Component
{
    /// <summary>Cut-outs per second of the limiter.</summary>
    private const float BounceHz = 13f;
    private const float OffLoad = 0.7f, CutOut = 0.15f, RaspShare = 0.8f;
    /// <summary>The needle angle below which it has left the top: the limiter lets go (the needle bounces at the top).</summary>
    private const float LeftTheTop = 170f;

    private bool limiting;

    // Set by the scene.
    public control_listen? Race;
    public AudioSource? Tone;
    public AudioSource? Rasp;
    public float BaseVolume = 0.75f;

    public override void Update()
    {
        if (Race == null || Tone == null) return;
        if (!Tone.IsPlaying)
        {
            Rasp?.Stop();
            return;
        }
        var racing = control_listen.inicia_aceleracion_aguja;
        var onLoad = racing || control_listen.gas_pressed;
        // The needle bounces in and out of the limit at the top of its travel; the limiter holds until it drops away.
        if (RaceMath.RevLimit(RaceMath.NeedleDisplay(Race.rotationz))) limiting = true;
        else if (Race.rotationz < LeftTheTop) limiting = false;
        limiting &= onLoad && !control_listen.slow_sound_on;
        var cut = 1f;
        if (limiting)
        {
            // The ignition cuts out: tone and rasp drop together.
            var phase = Engine.Time.RealTimeSinceStart * BounceHz;
            if (phase - MathF.Floor(phase) >= 0.5f) cut = CutOut;
        }
        Tone.Volume = BaseVolume * (onLoad ? 1f : OffLoad) * cut;
        if (Rasp == null) return;
        if (!limiting)
        {
            Rasp.Stop();
            return;
        }
        Rasp.Pitch = Tone.Pitch;
        Rasp.Volume = BaseVolume * RaspShare * cut;
        if (!Rasp.IsPlaying) Rasp.Play();
    }
}
