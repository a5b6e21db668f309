using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Game.race;

namespace MotoDrag.Game.content;

/// <summary>The race's sound sources under "Sounds"; the race components find them by name.</summary>
public static class RaceSounds
{
    public sealed record SoundSet(AudioSource Beep, AudioSource Go);

    /// <summary>Every sound the race components play, each on its own object found by name.</summary>
    public static SoundSet Build(Scene scene)
    {
        var root = scene.CreateObject("Sounds");
        AudioSource S(string name, SoundClip clip, float volume = 1f, bool loop = false, bool awake = false, SoundChannel channel = SoundChannel.Effects) =>
            root.AddChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = loop, PlayOnAwake = awake, Channel = channel });
        S(RaceObjects.Sounds.Engine, SoundBank.EngineLoop, 0.75f, loop: true, awake: true);
        S(RaceObjects.Sounds.RivalEngine, SoundBank.RivalEngineLoop, 0.45f, loop: true);
        S(RaceObjects.Sounds.GearHit, SoundBank.GearHit);
        S(RaceObjects.Sounds.GearMiss, SoundBank.GearMiss);
        S("gear_up_sound", SoundBank.BlowOffValve, 0.6f);
        S(RaceObjects.Sounds.BurnWheel, SoundBank.BurnoutScreech, 0.8f);
        S(RaceObjects.Sounds.Countdown, SoundBank.CountdownBeep, 0.8f);
        var beep = S("countdown_beep", SoundBank.CountdownBeep, 0.8f);
        var go = S("countdown_go", SoundBank.CountdownGo, 0.9f);
        S(RaceObjects.Sounds.Nitro, SoundBank.NitroBlast, 0.5f);
        S(RaceObjects.Sounds.WinMusic, SoundBank.WinMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        S(RaceObjects.Sounds.LoseMusic, SoundBank.LoseMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        S(RaceObjects.Sounds.StageMusic, SoundBank.CrowdLoop, 0.6f, loop: true, awake: true, channel: SoundChannel.Music);
        S("crash_sound", SoundBank.CrashBang);
        S("arrow_sound", SoundBank.WarningBeep, 0.7f, loop: true);
        return new SoundSet(beep, go);
    }
}
