using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race;

/// <summary>
/// Gives the player's engine tone its load and its limiter: quieter off the gas, and at the rev limiter the
/// tone cuts in and out about 13 times a second under a raspier layer at the same pitch, as a bouncing
/// limiter sounds. The pitch itself is the race controller's (it follows the needle).
/// </summary>
public sealed class EngineSoundShaper : Component
{
    /// <summary>Cut-outs per second of the limiter.</summary>
    private const float BounceHz = 13f;
    private const float OffLoad = 0.7f, CutOut = 0.4f, RaspShare = 0.55f;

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
        var limiting = onLoad && !control_listen.slow_sound_on && RaceMath.RevLimit(RaceMath.NeedleDisplay(Race.rotationz));
        var volume = BaseVolume * (onLoad ? 1f : OffLoad);
        if (limiting)
        {
            var phase = Engine.Time.RealTimeSinceStart * BounceHz;
            if (phase - MathF.Floor(phase) >= 0.5f) volume *= CutOut;
        }
        Tone.Volume = volume;
        if (Rasp == null) return;
        if (!limiting)
        {
            Rasp.Stop();
            return;
        }
        Rasp.Pitch = Tone.Pitch;
        Rasp.Volume = BaseVolume * RaspShare;
        if (!Rasp.IsPlaying) Rasp.Play();
    }
}
