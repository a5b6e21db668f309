using System.Collections.Concurrent;

namespace MotoDrag.Platform.Services;

/// <summary>
/// One background thread that raises a service's events in order, off the main thread, the way device SDKs do.
/// </summary>
public sealed class SerialEventThread : IDisposable
{
    private readonly BlockingCollection<Action> queue = new();
    private readonly Thread thread;
    private readonly Action<Exception> onError;

    public SerialEventThread(string name, Action<Exception> onError)
    {
        this.onError = onError;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public void Post(Action action)
    {
        if (!queue.IsAddingCompleted) queue.Add(action);
    }

    /// <summary>
    /// Raises the event on the service thread and waits for it, so it lands in the frame that raised it; the
    /// engine's thread calls this when its clock says the event is due. From the service thread itself it only queues.
    /// </summary>
    public void PostAndWait(Action action)
    {
        if (Thread.CurrentThread == thread)
        {
            Post(action);
            return;
        }
        Post(action);
        Drain();
    }

    /// <summary>Waits until every event posted so far has been raised.</summary>
    public void Drain()
    {
        if (queue.IsAddingCompleted || Thread.CurrentThread == thread) return;
        using var done = new ManualResetEventSlim();
        Post(done.Set);
        done.Wait(TimeSpan.FromSeconds(10));
    }

    private void Run()
    {
        foreach (var action in queue.GetConsumingEnumerable())
        {
            try { action(); }
            catch (Exception e) { onError(e); }
        }
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(2));
        queue.Dispose();
    }
}
