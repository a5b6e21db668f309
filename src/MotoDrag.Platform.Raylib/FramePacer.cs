using System.Diagnostics;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Frame timing of the window: the real seconds between frame starts, and the wait that holds the frame rate a
/// scene asks for. Frames are due on a steady beat; a late frame starts a new beat instead of hurrying the next.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>What is left of the wait when it stops sleeping: a 1 ms sleep takes a little over 1 ms.</summary>
    private const double SpinSeconds = 0.0012;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly bool raisePriority;
    private bool paced;
    private double lastStart = -1;
    private double due;

    /// <param name="raisePriority">Ask the system to run the game's thread ahead of ordinary ones, where it lets us.</param>
    public FramePacer(bool raisePriority)
    {
        this.raisePriority = raisePriority;
        if (raisePriority) GameThreadPriority.RaiseNice();
    }

    /// <summary>MOTODRAG_RAISE_PRIORITY=0 leaves the game's priority as the system gave it: to compare.</summary>
    public static bool RaiseByEnvironment() => Environment.GetEnvironmentVariable("MOTODRAG_RAISE_PRIORITY") is not ("0" or "false");

    /// <summary>Marks the start of a frame; returns the real seconds since the last one began (0 for the first).</summary>
    public float BeginFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        var dt = lastStart < 0 ? 0 : now - lastStart;
        lastStart = now;
        return (float)dt;
    }

    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0 || lastStart < 0) return;
        // Only a paced run asks: an uncapped one (a bench) measures the frame as an ordinary program would.
        if (!paced)
        {
            paced = true;
            if (raisePriority) GameThreadPriority.TryRealTime();
        }
        var period = 1.0 / targetFrameRate;
        var next = due + period;
        // The first paced frame, or one that fell a whole beat behind, starts the beat again from its own start.
        if (next < lastStart || next > lastStart + 2 * period) next = lastStart + period;
        due = next;
        if (due <= clock.Elapsed.TotalSeconds) return;
        // Short sleeps up to just before the deadline, then a spin of under SpinSeconds. On a busy machine a
        // sleep comes back late and a yield or a long spin hands the core away for as long; a thread that wakes
        // from a short sleep gets it back soonest (one sleep to the deadline, or a spin adapted to the measured
        // lateness, came late more often).
        while (due - clock.Elapsed.TotalSeconds > SpinSeconds) Thread.Sleep(1);
        while (clock.Elapsed.TotalSeconds < due) Thread.SpinWait(32);
    }
}
