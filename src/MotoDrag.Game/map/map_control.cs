namespace MotoDrag.Game.map;

/// <summary>The map scene's controller. For now only the level being raced, shared with the race scenes.</summary>
public sealed class map_control : MotoDrag.Platform.Core.Component
{
    /// <summary>The level being played ("Level" as read on map start); stays valid while a race runs.</summary>
    public static int Actual_level;
}
