/*
 * Builds a scene's race audio in one pass: a local helper makes a child object with its own audio
 * source for each clip, and the two countdown sources are also returned so a caller can hold them
 * directly. The other sources are not returned, so their object names act as keys and must stay in
 * step with whatever looks them up.
 */
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.content;

/// <summary>The race's sound sources under "Sounds"; the race components find them by name.</summary>
public static class RaceSounds
{
    public sealed record SoundSet(AudioSource Beep, AudioSource Go);

    /// <summary>Every sound the race components play, each on its own object found by name.</summary>
    public static SoundSet Build(Scene scene)
    {
        var root = scene.CreateObject("Sounds");
        // With the defaults a source is a full-volume effect that plays once and does not start by
        // itself.
        AudioSource S(string name, SoundClip clip, float volume = 1f, bool loop = false, bool awake = false, SoundChannel channel = SoundChannel.Effects) =>
            root.AddChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = loop, PlayOnAwake = awake, Channel = channel });
        S("Engine_sound", SoundBank.EngineLoop, 0.75f, loop: true, awake: true);
        // Loops like the player's engine but lacks the awake flag, so it stays silent until
        // something plays it.
        S("Engine_sound2", SoundBank.RivalEngineLoop, 0.45f, loop: true);
        S("gear_hit_sound", SoundBank.GearHit);
        S("gear_miss_sound", SoundBank.GearMiss);
        S("gear_up_sound", SoundBank.BlowOffValve, 0.6f);
        S("burn_wheel_sound", SoundBank.BurnoutScreech, 0.8f);
        S("321_Go", SoundBank.CountdownBeep, 0.8f);
        // Shares clip and volume with "321_Go", yet is a separate source; this one is returned as
        // Beep.
        var beep = S("countdown_beep", SoundBank.CountdownBeep, 0.8f);
        var go = S("countdown_go", SoundBank.CountdownGo, 0.9f);
        S("nitrol_sound", SoundBank.NitroBlast, 0.5f);
        S("win_music", SoundBank.WinMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        S("lose_music", SoundBank.LoseMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        // The only music source that starts by itself; the win and lose loops wait to be played.
        S("stage_music", SoundBank.CrowdLoop, 0.6f, loop: true, awake: true, channel: SoundChannel.Music);
        S("crash_sound", SoundBank.CrashBang);
        S("arrow_sound", SoundBank.WarningBeep, 0.7f, loop: true);
        return new SoundSet(beep, go);
    }
}
