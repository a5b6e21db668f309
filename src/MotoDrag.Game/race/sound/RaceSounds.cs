using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race.sound;

/// <summary>The race's sound sources under "Sounds"; the race components find them by name.</summary>
public static class RaceSounds
{
    public sealed record SoundSet(AudioSource Beep, AudioSource Go);

    /// <summary>The rasp the engine tone takes on at the rev limiter; only its shaper plays it.</summary>
    public const string LimiterSound = "engine_limiter_sound";
    public const string BeepSound = "countdown_beep", GoSound = "countdown_go";
    public const string WindSound = "wind_sound";

    private const float EngineVolume = 0.75f, RivalVolume = 0.45f, CrowdVolume = 0.6f, WindVolume = 0.5f;

    /// <summary>
    /// Every sound the race components play, each on its own object found by name, and the components that
    /// shape them as the race goes: the engine's load and limiter, the rival's distance, the crowd near the line.
    /// </summary>
    public static SoundSet Build(Scene scene, control_listen race, GameObject player, GameObject rival, float? finishX, bool highway = false)
    {
        var root = scene.CreateObject("Sounds");
        AudioSource S(string name, SoundClip clip, float volume = 1f, bool loop = false, bool awake = false, SoundChannel channel = SoundChannel.Effects) =>
            root.AddChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = loop, PlayOnAwake = awake, Channel = channel });
        var engine = S(RaceObjects.Sounds.Engine, SoundBank.EngineLoop, EngineVolume, loop: true, awake: true);
        var rasp = S(LimiterSound, SoundBank.LimiterLoop, loop: true);
        var rivalEngine = S(RaceObjects.Sounds.RivalEngine, SoundBank.RivalEngineLoop, RivalVolume, loop: true);
        S(RaceObjects.Sounds.GearHit, SoundBank.GearHit);
        S(RaceObjects.Sounds.GearMiss, SoundBank.GearMiss);
        S(race_end.CrashObjects.GearUpSound, SoundBank.BlowOffValve, 0.6f);
        S(RaceObjects.Sounds.BurnWheel, SoundBank.BurnoutScreech, 0.8f);
        S(RaceObjects.Sounds.Countdown, SoundBank.CountdownBeep, 0.8f);
        var beep = S(BeepSound, SoundBank.CountdownBeep, 0.8f);
        var go = S(GoSound, SoundBank.CountdownGo, 0.9f);
        S(RaceObjects.Sounds.Nitro, SoundBank.NitroBlast, 0.5f);
        S(SharedNames.WinMusic, SoundBank.WinMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        S(SharedNames.LoseMusic, SoundBank.LoseMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        // The strip's stage sound is its crowd: an ambience, so it follows the effects volume.
        var crowd = S(RaceObjects.Sounds.StageMusic, SoundBank.CrowdLoop, CrowdVolume, loop: true, awake: true);
        S(race_end.CrashObjects.CrashSound, SoundBank.CrashBang);
        S(race_end.CrashObjects.ArrowSound, SoundBank.WarningBeep, 0.7f, loop: true);
        root.AddComponent(new EngineSoundShaper { Race = race, Tone = engine, Rasp = rasp, BaseVolume = EngineVolume });
        root.AddComponent(new RivalEngineSound { Source = rivalEngine, Player = player.Transform, Rival = rival.GetComponent<Rigidbody>(), BaseVolume = RivalVolume });
        // Only the highway: the strips' recorded sound stays the engines' and the crowd's.
        if (highway)
            root.AddComponent(new WindRush { Source = S(WindSound, SoundBank.WindLoop, 0f, loop: true, awake: true), Bike = player.GetComponent<Rigidbody>(), BaseVolume = WindVolume });
        if (finishX is float x) root.AddComponent(new CrowdSwell { Source = crowd, Player = player.Transform, FinishX = x, BaseVolume = CrowdVolume });
        return new SoundSet(beep, go);
    }
}
