using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;

namespace MotoDrag;

/// <summary>
/// Ends a run at the end of the first frame in which scene N has loaded and run its scene start, so a script can
/// stop when a race hands back to the map. A scene loads at the end of one frame and starts in the next.
/// </summary>
public sealed class UntilScene(int number)
{
    private Scene? loaded;

    /// <summary>After a frame's engine work: true once scene N was already active at the end of the frame before.</summary>
    public bool Reached(Scene? active)
    {
        var started = active != null && active == loaded && active.BuildIndex == number;
        loaded = active;
        return started;
    }

    /// <summary>Hooks the check into the loop after whatever already runs there; the frame is still drawn.</summary>
    public static void StopAt(GameHost host, Engine engine, int number)
    {
        var until = new UntilScene(number);
        until.Reached(engine.ActiveScene);
        var before = host.AfterUpdate;
        host.AfterUpdate = e =>
        {
            before?.Invoke(e);
            if (until.Reached(e.ActiveScene)) e.Quit();
        };
    }
}
