namespace MotoDrag.Platform.Services;

/// <summary>
/// Actions due after a number of seconds of the engine's unscaled clock, run on the main thread by whoever ticks
/// it once a frame. Headless that clock advances 20 ms a frame, so a delay lands in the same frame on every machine.
/// </summary>
internal sealed class UnscaledDelays
{
    /// <summary>Frame times summed in floats fall short of a round delay by a hair; that hair does not cost a frame.</summary>
    private const float Epsilon = 1e-4f;

    private readonly List<(float Remaining, Action Action)> pending = new();
    private readonly List<Action> due = new();

    public int Count => pending.Count;

    public void After(float seconds, Action action) => pending.Add((seconds, action));

    public void Tick(float unscaledSeconds)
    {
        if (pending.Count == 0) return;
        for (var i = 0; i < pending.Count; i++)
        {
            var (remaining, action) = pending[i];
            remaining -= unscaledSeconds;
            if (remaining <= Epsilon)
            {
                due.Add(action);
                pending.RemoveAt(i--);
            }
            else pending[i] = (remaining, action);
        }
        // Run after the sweep: an action may ask for another delay.
        for (var i = 0; i < due.Count; i++) due[i]();
        due.Clear();
    }
}
