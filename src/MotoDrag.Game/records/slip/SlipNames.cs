namespace MotoDrag.Game.records.slip;

/// <summary>Object and button names of the time slip and its chart.</summary>
public static class SlipNames
{
    public const string Button = "Slip";
    public const string Close = "Slip_close";
    public const string Panel = "Slip_panel";
    public const string Canvas = "Slip_canvas";
    public const string Control = "Slip_control";
    public const string Chart = "Shift_chart";
}
