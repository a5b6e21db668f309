namespace MotoDrag.Game.shiftlight;

/// <summary>The shift light's object names and its settings switch.</summary>
public static class ShiftLightNames
{
    public const string Feature = "ShiftLight";
    public const string Lamp = "Shift_lamp";
    public const string Control = "Shift_light";
}
