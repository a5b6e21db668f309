namespace MotoDrag.Platform.Services;

/// <summary>The machine's local wall clock and calendar.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
