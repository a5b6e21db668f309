using MotoDrag.Game.Tests.race;
using MotoDrag.Game.extras;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.strips;

/// <summary>One drag strip scene, built by the game's own builder and run headless, optionally by the built-in player.</summary>
public sealed class StripRun
{
    public HeadlessRunner Runner { get; }
    public IProfileStore Store => Runner.Engine.Store;

    /// <param name="previousResult">The last race's result as the process would carry it into this scene.</param>
    public StripRun(int sceneNumber, Action<IProfileStore>? setUp = null, bool autoplay = false, int seed = 1, int previousResult = 0)
    {
        Runner = new HeadlessRunner(new MemoryProfileStore(), seed: seed);
        setUp?.Invoke(Runner.Engine.Store);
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

    public float RaceTime => control_listen.drag_cronometro;
    public bool PlayerWon => Enter_meta.Player1_win == 1;
}
