/*
 * Builds one drag strip scene in a headless runner with an in-memory store, so a race can be
 * stepped without a window. The constructor fills the store, clears the static race flags,
 * registers and loads the scene, then runs one frame. RunToFinish steps on until the static finish
 * flag is set, and the results are read from statics too, so read them before another run starts.
 */
using MotoDrag.Game.content;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.content;

/// <summary>One drag strip scene run headless, optionally driven by the built-in player.</summary>
public sealed class StripRun
{
    public HeadlessRunner Runner { get; }
    public IProfileStore Store => Runner.Engine.Store;

    public StripRun(int sceneNumber, Action<IProfileStore>? setUp = null, bool autoplay = false, int seed = 1)
    {
        Runner = new HeadlessRunner(new MemoryProfileStore(), seed: seed);
        setUp?.Invoke(Runner.Engine.Store);
        // The race flags are static and outlive a run; a finish flag left set would end
        // RunToFinish at once.
        race.RaceFixture.ResetProcessFlags();
        // Strip scenes are numbered from 3, so scene 3 takes Strips[0]; the extreme race has its
        // own look.
        var look = sceneNumber == SceneTable.ExtremeRace ? DragStripLook.Airfield : DragStripLook.Strips[sceneNumber - 3];
        Runner.Engine.RegisterScene(sceneNumber, SceneTable.Name(sceneNumber), s => DragStripBuilder.Build(s, look));
        if (autoplay)
        {
            var player = new AutoPlayer();
            Runner.BeforeFrame = player.Drive;
        }
        Runner.Engine.LoadSceneNow(sceneNumber);
        Runner.Step();
    }

    /// <summary>Runs until a bike crosses the finish line; false if none did within the limit.</summary>
    public bool RunToFinish(int maxFrames = 3000) => Runner.StepUntil(() => Enter_meta.Player_en_meta, maxFrames);

    public float RaceTime => control_listen.drag_cronometro;
    public bool PlayerWon => Enter_meta.Player1_win == 1;
}
