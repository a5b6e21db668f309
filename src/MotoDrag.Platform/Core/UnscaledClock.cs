namespace MotoDrag.Platform.Core;

/// <summary>
/// Waits measured on the engine's unscaled clock, for services: an ad loading, a purchase confirming, a post
/// timing out. The engine advances it at the start of every frame (headless: 20 ms a frame) and runs what fell
/// due there, on the main thread, so the same run lands every delayed event in the same frame on any machine.
/// Scheduling is safe from any thread; the actions always run on the engine's thread.
/// </summary>
public sealed class UnscaledClock
{
    private sealed class Entry
    {
        public double Due;
        public long Order;
        public Action? Action;
        public bool Cancelled;
    }

    /// <summary>Cancels a wait that has not yet fallen due; disposing after it ran does nothing.</summary>
    private sealed class Handle(UnscaledClock clock, Entry entry) : IDisposable
    {
        public void Dispose() => clock.Cancel(entry);
    }

    /// <summary>Frame times are floats: a wait of five 20 ms frames falls due in the fifth, not the sixth.</summary>
    private const double DueTolerance = 1e-6;

    private readonly object gate = new();
    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();
    private readonly Action<Exception> onError;
    private double now;
    private long nextOrder;

    /// <param name="onError">Told of an action that threw; the other due actions still run.</param>
    public UnscaledClock(Action<Exception> onError) => this.onError = onError;

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double Now
    {
        get { lock (gate) return now; }
    }

    public int PendingCount
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>
    /// Runs <paramref name="action"/> at the start of the first frame in which <paramref name="seconds"/> of
    /// unscaled time have passed (at the next frame's start for 0 or less). Equal deadlines run in the order asked.
    /// </summary>
    public IDisposable After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var entry = new Entry { Action = action };
        lock (gate)
        {
            entry.Due = now + Math.Max(0, double.IsFinite(seconds) ? seconds : 0);
            entry.Order = nextOrder++;
            pending.Add(entry);
        }
        return new Handle(this, entry);
    }

    /// <summary>
    /// A task that completes on the engine's thread when the wait falls due (its awaiting code continues there,
    /// in that frame), or is cancelled with <paramref name="cancel"/>.
    /// </summary>
    public Task Delay(double seconds, CancellationToken cancel = default)
    {
        if (cancel.IsCancellationRequested) return Task.FromCanceled(cancel);
        var done = new TaskCompletionSource();
        var wait = After(seconds, () => done.TrySetResult());
        if (cancel.CanBeCanceled)
            cancel.Register(() =>
            {
                wait.Dispose();
                done.TrySetCanceled(cancel);
            });
        return done.Task;
    }

    private void Cancel(Entry entry)
    {
        lock (gate)
        {
            entry.Cancelled = true;
            pending.Remove(entry);
        }
    }

    /// <summary>Moves the clock on and runs what fell due; what those actions schedule waits for a later frame.</summary>
    internal void Advance(double seconds)
    {
        lock (gate)
        {
            now += seconds;
            if (pending.Count == 0) return;
            for (var i = pending.Count - 1; i >= 0; i--)
            {
                if (pending[i].Due > now + DueTolerance) continue;
                due.Add(pending[i]);
                pending.RemoveAt(i);
            }
            if (due.Count == 0) return;
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        }
        // Run outside the lock: an action may hand work to a service thread that schedules again meanwhile.
        for (var i = 0; i < due.Count; i++)
        {
            var entry = due[i];
            if (Volatile.Read(ref entry.Cancelled)) continue;
            try { entry.Action?.Invoke(); }
            catch (Exception e) { onError(e); }
        }
        due.Clear();
    }
}
