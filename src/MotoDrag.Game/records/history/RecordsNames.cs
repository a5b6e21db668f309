namespace MotoDrag.Game.records.history;

/// <summary>Object and button names of the records panel (run history), the same on the map and the menu.</summary>
public static class RecordsNames
{
    public const string Open = "Records";
    public const string Close = "Records_close";
    public const string Previous = "Records_prev";
    public const string Next = "Records_next";
    public const string Panel = "Records_panel";
    public const string Canvas = "Records_canvas";
    public const string Control = "Records_control";
}
