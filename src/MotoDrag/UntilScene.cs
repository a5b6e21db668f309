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

    /// <summary>Runs the loop as usual, stopping after the frame in which scene N started; the frame is drawn.</summary>
    public static void Run(GameHost host, Engine engine, int number)
    {
        var until = new UntilScene(number);
        until.Reached(engine.ActiveScene);
        while (!host.Finished)
        {
            host.RunFrame();
            if (until.Reached(engine.ActiveScene)) break;
        }
        host.End();
    }
}
