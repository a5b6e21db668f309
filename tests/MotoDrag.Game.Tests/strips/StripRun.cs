using MotoDrag.Game.Tests.race;
using MotoDrag.Game.extras;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.strips;

/// <summary>One drag strip scene, built by the game's own builder and run headless, optionally by the built-in player.</summary>
public sealed class StripRun
{
    public HeadlessRunner Runner { get; }
    public IProfileStore Store => Runner.Engine.Store;

    /// <param name="previousResult">The last race's result as the process would carry it into this scene.</param>
    /// <param name="services">Swaps services (record book, rumble, settings) before the scene loads.</param>
    /// <param name="directStart">Prepares the level as a start straight into the scene from the command line does.</param>
    public StripRun(int sceneNumber, Action<IProfileStore>? setUp = null, bool autoplay = false, int seed = 1, int previousResult = 0,
        Action<ServiceSet>? services = null, bool directStart = false)
    {
        Runner = new HeadlessRunner(new MemoryProfileStore(), seed: seed);
        setUp?.Invoke(Runner.Engine.Store);
        services?.Invoke(Runner.Engine.Services);
        if (directStart) RaceEntry.PrepareDirectStart(sceneNumber, Runner.Engine.Store);
        ProcessFlags.ResetAll();
        Enter_meta.Player1_win = previousResult;
        GameScenes.Register(Runner.Engine);
        if (autoplay) Runner.BeforeFrame = new AutoPlayer().Drive;
        Runner.Engine.LoadSceneNow(sceneNumber);
        Runner.Step();
        race.SceneContractCheck.AssertComplete(Runner.Engine);
    }

    /// <summary>Runs until a bike crosses the finish line; false if none did within the limit.</summary>
    public bool RunToFinish(int maxFrames = 3000) => Runner.StepUntil(() => Enter_meta.Player_en_meta, maxFrames);

    /// <summary>A drag strip with the tutorial over, started straight from the command line as the records see it.</summary>
    public static StripRun Raced(int seed = 1, bool autoplay = true, Action<ServiceSet>? services = null) =>
        new(SceneTable.FirstDragStrip, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, control_listen.TutorialFinished),
            autoplay, seed, services: services, directStart: true);

    /// <summary>The scene's race recorder: its time slip, trace and run state.</summary>
    public RaceRecorder Recorder => Runner.Engine.Find(RaceRecords.RecorderObject)!.GetComponent<RaceRecorder>()!;

    public float RaceTime => control_listen.drag_cronometro;
    public bool PlayerWon => Enter_meta.Player1_win == 1;
}
