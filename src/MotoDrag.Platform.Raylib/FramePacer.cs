using System.Diagnostics;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Frame timing of the window: the real seconds between frame starts, and the wait that holds the frame rate a
/// scene asks for. Frames are due on a steady beat; a late frame starts a new beat instead of hurrying the next.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Sleeps are coarse: the last stretch before the deadline is waited out by yielding.</summary>
    private const double SpinSeconds = 0.002;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastStart = -1;
    private double due;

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
        var period = 1.0 / targetFrameRate;
        var next = due + period;
        // The first paced frame, or one that fell a whole beat behind, starts the beat again from its own start.
        if (next < lastStart || next > lastStart + 2 * period) next = lastStart + period;
        due = next;
        var now = clock.Elapsed.TotalSeconds;
        if (due <= now) return;
        while (due - now > SpinSeconds)
        {
            Thread.Sleep(TimeSpan.FromSeconds(due - now - SpinSeconds));
            now = clock.Elapsed.TotalSeconds;
        }
        while (clock.Elapsed.TotalSeconds < due) Thread.Yield();
    }
}
