using MotoDrag.Game.extras;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;
using MotoDrag.TestSupport;

namespace MotoDrag.Game.Tests.race;

/// <summary>
/// A race on the real drag strip, headless, with the mix recorded from the first frame and, for every frame,
/// what the race was doing: so a test can set what it hears against the needle, the countdown and the shifts.
/// </summary>
public sealed class ListenedRace
{
    public const int FrameSamples = 441;

    public readonly record struct FrameState(int Gear, float Needle, float Pitch, float Countdown, bool CountingDown, bool Launched, int Grade, bool Racing);

    public HeadlessRunner Runner { get; }
    public PcmCapture Capture { get; } = new();
    public List<FrameState> Frames { get; } = new();
    public control_listen Race { get; }
    public int Rate => Capture.Format.SampleRate;

    /// <param name="driver">Called before each frame with the frame number; the built-in player drives when null.</param>
    public ListenedRace(Action<ListenedRace, int>? driver = null, float musicVolume = 0.7f, int scene = 3, Action<IProfileStore>? setUp = null)
    {
        ProcessFlags.ResetAll();
        var store = new MemoryProfileStore();
        // Past the tutorial: the ordinary three-second countdown.
        GlobalKeys.Tutorial_drag_race_counter.Set(store, 55);
        setUp?.Invoke(store);
        Runner = new HeadlessRunner(store);
        Runner.Engine.Audio.MusicVolume = musicVolume;
        Runner.Engine.Audio.AddSink(Capture);
        GameScenes.Register(Runner.Engine);
        RaceEntry.PrepareDirectStart(scene, store);
        Runner.Engine.LoadSceneNow(scene);
        Race = Runner.Engine.Find("control_listen")!.GetComponent<control_listen>()!;
        var auto = driver == null ? new AutoPlayer() : null;
        Runner.BeforeFrame = e =>
        {
            if (auto != null) auto.Drive(e);
            else driver!(this, Frames.Count);
        };
    }

    /// <summary>Runs <paramref name="frames"/> frames, noting the race's state at the end of each.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runner.Step();
            Frames.Add(new FrameState(Race.marcha_actual, RaceMath.NeedleDisplay(Race.rotationz), control_listen.Engine_sound?.Pitch ?? 0f,
                Race.tiempo, Race.inicia_cuentaregresiva, Race.inicia_oscilacion_aguja || control_listen.inicia_aceleracion_aguja, Race.gauge_hit_level,
                control_listen.inicia_aceleracion_aguja));
        }
    }

    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Run(1);
        }
        return condition();
    }

    public bool Finished => Enter_meta.Player_en_meta;

    /// <summary>The samples of frames [from, from + count), both channels averaged.</summary>
    public float[] Heard(int fromFrame, int frames) => Capture.Signal(fromFrame * FrameSamples, frames * FrameSamples);

    /// <summary>The first frame in which the gear became <paramref name="gear"/>.</summary>
    public int FrameOfGear(int gear) => Frames.FindIndex(f => f.Gear >= gear);
}
