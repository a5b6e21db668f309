namespace MotoDrag.Game.garage;

/// <summary>Rear-wheel spin. For now only its shared start flag.</summary>
public sealed class wheel_sping : MotoDrag.Platform.Core.Component
{
    public static bool start_rear_wheel;
}
