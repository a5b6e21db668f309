namespace MotoDrag.Game.access;

/// <summary>The help switches of the settings screen (off until the player turns them on) and their objects.</summary>
public static class AccessNames
{
    public const string ColourBlindMarks = "ColourBlindMarks";
    public const string Captions = "SoundCaptions";
    public const string ReducedMotion = "ReducedMotion";

    public const string ZoneTicks = "gauge_zone_ticks";
    public const string GradeIcon = "grade_icon";
    public const string Caption = "sound_caption";
    public const string Control = "Access_marks";
    public const string MotionControl = "Reduced_motion";

    public static bool IsOn(Platform.Core.Engine engine, string feature) => engine.Services.PlayerSettings?.IsOn(feature, false) ?? false;
}
