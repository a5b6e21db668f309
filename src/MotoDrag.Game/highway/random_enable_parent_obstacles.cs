namespace MotoDrag.Game.highway;

/// <summary>The drag strip's obstacle chooser. For now only its shared flags.</summary>
public sealed class random_enable_parent_obstacles : MotoDrag.Platform.Core.Component
{
    /// <summary>Traffic obstacles are active on this drag strip.</summary>
    public static bool esquivar_obstaculos_enable;
    /// <summary>This drag strip uses the side-by-side classic camera.</summary>
    public static bool habilitar_classic_cam;
}
