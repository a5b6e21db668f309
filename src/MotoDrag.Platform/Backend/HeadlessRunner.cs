using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Backend;

/// <summary>
/// The game host over the headless backend: a fixed 20 ms per frame, scripted fingers and keys, and the app's own
/// frame order and fault handling. Tests build whole scenes on it; the frames are identical on every run.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly HeadlessBackend backend = new();

    public HeadlessRunner(IProfileStore? store = null, ServiceSet? services = null, int seed = 1)
    {
        Log = new EngineLog { ToStdout = false };
        Engine = new Engine(store ?? new MemoryProfileStore(), Log, new GameRandom(seed), services ?? ScriptedServices.Create());
        Host = new GameHost(Engine, backend) { BeforeFrame = (_, e) => BeforeFrame?.Invoke(e) };
    }

    public Engine Engine { get; }
    public EngineLog Log { get; }
    public GameHost Host { get; }
    public InputSnapshot Input => Host.Input;
    public long Frames => Host.FramesRun;
    /// <summary>Entry points and frames that threw (logged, and the run went on).</summary>
    public int Faults => Host.Faults + Engine.Faults.Count;

    /// <summary>Called before every frame, for a scripted player.</summary>
    public Action<Engine>? BeforeFrame { get; set; }

    public void Step(int frames = 1, float seconds = HeadlessBackend.FrameSeconds)
    {
        backend.Seconds = seconds;
        for (var i = 0; i < frames; i++) Host.RunFrame();
        backend.Seconds = HeadlessBackend.FrameSeconds;
    }

    /// <summary>Runs frames until the condition holds or the limit passes; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Ends the run as the game's quit does: the scenes' teardown, then the store saved.</summary>
    public void Quit() => Host.End();

    public void Hold(string button) => Engine.Input.ScriptHold(button, true);
    public void Release(string button) => Engine.Input.ScriptHold(button, false);

    /// <summary>Lets go of what the runner made: its backend and its log (the store and services are the caller's).</summary>
    public void Dispose()
    {
        backend.Dispose();
        Log.Dispose();
    }

    /// <summary>Presses and lets go of a button: down this frame, up the next.</summary>
    public void Tap(string button)
    {
        Hold(button);
        Step();
        Release(button);
        Step();
    }
}
