namespace MotoDrag.Platform.Core;

/// <summary>The one clock of a run. Game code reads it; only the engine loop advances it.</summary>
public sealed class GameTime
{
    /// <summary>A stall never counts for more than this much real time, so it cannot run hundreds of steps.</summary>
    public const float MaxFrameSeconds = 0.1f;
    public const float NormalPhysicsStep = 0.02f;

    private float frameDelta;
    internal bool InFixedStep;

    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = NormalPhysicsStep;

    /// <summary>Scaled seconds of this frame; inside a physics step it reads as the step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart { get; private set; }
    public float RealTimeSinceStart { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Frame rate asked of the window backend; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Sets the time scale together with the matching physics step, as every slow-motion change must.</summary>
    public void SetTimeScale(float scale)
    {
        TimeScale = scale;
        FixedDeltaTime = NormalPhysicsStep * scale;
    }

    internal void BeginFrame(float realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        frameDelta = UnscaledDeltaTime * TimeScale;
        TimeSinceStart += frameDelta;
        RealTimeSinceStart += UnscaledDeltaTime;
        FrameCount++;
    }
}
