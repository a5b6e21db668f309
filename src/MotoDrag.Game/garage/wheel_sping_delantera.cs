namespace MotoDrag.Game.garage;

/// <summary>Front-wheel spin. For now only its shared start flag.</summary>
public sealed class wheel_sping_delantera : MotoDrag.Platform.Core.Component
{
    public static bool start_front_wheel;
}
