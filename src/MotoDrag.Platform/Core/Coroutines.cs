using System.Collections;

namespace MotoDrag.Platform.Core;

/// <summary>Yield this to wait a number of seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to wait a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to resume after the frame's updates, just before the end-of-frame work.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Handle of a running coroutine; yield it from another coroutine to wait for it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }
    internal IEnumerator Routine { get; }
    /// <summary>
    /// At most one of these four waits is pending, set by the latest yield; with none pending, the
    /// next Tick resumes the routine.
    /// </summary>
    internal float ScaledWait;
    internal float RealWait;
    internal bool WaitsForEndOfFrame;
    internal Coroutine? WaitsFor;
    public bool IsDone { get; internal set; }
}

/// <summary>Runs coroutines and delayed invocations after each frame's updates, on scaled time.</summary>
public sealed class Scheduler
{
    private struct Invocation
    {
        public Component Owner;
        public Action Action;
        public float Remaining;
        /// <summary>
        /// Seconds between calls; zero or less means a single call.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    private readonly List<Coroutine> running = new();
    private readonly List<Invocation> invocations = new();
    private readonly GameTime time;
    private readonly Action<Component, string, Exception> onFault;

    internal Scheduler(GameTime time, Action<Component, string, Exception> onFault)
    {
        this.time = time;
        this.onFault = onFault;
    }

    public int RunningCount => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        running.Add(c);
        // Runs to the first yield before returning. When started from an Update, it is already
        // listed for that frame's Tick, so a null yield resumes in the same frame.
        Advance(c);
        return c;
    }

    /// <summary>
    /// A coroutine that waits for this one is released too, since it tests only IsDone.
    /// </summary>
    internal void Stop(Coroutine c) => c.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.IsDone = true;
    }

    internal void Invoke(Component owner, Action action, float delay, float rate) =>
        invocations.Add(new Invocation { Owner = owner, Action = action, Remaining = delay, Rate = rate });

    internal void CancelInvokes(Component owner)
    {
        for (var i = 0; i < invocations.Count; i++)
            if (invocations[i].Owner == owner)
            {
                // The list hands out a copy of the struct, so the flag counts only once it is
                // written back.
                var inv = invocations[i];
                inv.Cancelled = true;
                invocations[i] = inv;
            }
    }

    /// <summary>Drops everything owned by components of an unloaded scene.</summary>
    internal void DropOwnedBy(Scene scene)
    {
        foreach (var c in running)
            if (c.Owner.GameObject.Scene == scene) c.IsDone = true;
        invocations.RemoveAll(i => i.Owner.GameObject.Scene == scene);
        running.RemoveAll(c => c.IsDone);
    }

    internal void Tick()
    {
        var dt = time.DeltaTime;
        var real = time.UnscaledDeltaTime;
        // Index loop: coroutines started during the tick join at the end and wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone || c.WaitsForEndOfFrame) continue;
            if (c.Owner.GameObject.IsDestroyed) { c.IsDone = true; continue; }
            if (c.WaitsFor != null)
            {
                if (!c.WaitsFor.IsDone) continue;
                c.WaitsFor = null;
            }
            else if (c.ScaledWait > 0f)
            {
                c.ScaledWait -= dt;
                if (c.ScaledWait > 0f) continue;
            }
            else if (c.RealWait > 0f)
            {
                c.RealWait -= real;
                if (c.RealWait > 0f) continue;
            }
            Advance(c);
        }

        var invCount = invocations.Count;
        for (var i = 0; i < invCount; i++)
        {
            var inv = invocations[i];
            if (inv.Cancelled || inv.Owner.GameObject.IsDestroyed) continue;
            inv.Remaining -= dt;
            if (inv.Remaining <= 0f)
            {
                // A repeating call that throws keeps its schedule, as it would have had it returned.
                try { inv.Action(); }
                catch (Exception e) { onFault(inv.Owner, "an invoked call", e); }
                if (inv.Rate > 0f) inv.Remaining += inv.Rate;
                else inv.Cancelled = true;
            }
            invocations[i] = inv;
        }
        for (var i = invocations.Count - 1; i >= 0; i--)
            if (invocations[i].Cancelled) invocations.RemoveAt(i);
    }

    internal void EndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone || !c.WaitsForEndOfFrame) continue;
            // Cleared before advancing, because the routine may yield another end-of-frame wait,
            // which then holds until the next frame.
            c.WaitsForEndOfFrame = false;
            Advance(c);
        }
        // Backwards, so a removal does not shift entries still to be checked.
        for (var i = running.Count - 1; i >= 0; i--)
            if (running[i].IsDone) running.RemoveAt(i);
    }

    private void Advance(Coroutine c)
    {
        if (c.IsDone) return;
        bool more;
        try { more = c.Routine.MoveNext(); }
        catch (Exception e)
        {
            // A routine that threw is over; the frame's other routines go on.
            onFault(c.Owner, "a coroutine", e);
            more = false;
        }
        if (!more) { c.IsDone = true; return; }
        switch (c.Routine.Current)
        {
            case null: break;
            case WaitForSeconds w: c.ScaledWait = w.Seconds; if (c.ScaledWait <= 0f) c.ScaledWait = 0f; break;
            case WaitForSecondsRealtime r: c.RealWait = r.Seconds; break;
            case WaitForEndOfFrame: c.WaitsForEndOfFrame = true; break;
            case Coroutine other: c.WaitsFor = other; break;
            case IEnumerator nested: c.WaitsFor = c.Owner.StartCoroutine(nested); break;
        }
    }
}
