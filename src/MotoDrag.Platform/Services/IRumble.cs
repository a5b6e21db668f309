namespace MotoDrag.Platform.Services;

/// <summary>A gamepad's rumble motors, where the backend can drive them.</summary>
public interface IRumble
{
    /// <summary>Both motors at <paramref name="strength"/> (0 to 1) for <paramref name="seconds"/>; nothing without a pad.</summary>
    void Rumble(float strength, float seconds);
}
