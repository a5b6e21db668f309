namespace MotoDrag.Game.options;

/// <summary>Object and button names of the settings screen.</summary>
public static class SettingsNames
{
    public const string Open = "Settings";
    /// <summary>The map's own opener: the map gives O and pad Y to its gold shop and crews.</summary>
    public const string OpenFromMap = "Settings_map";
    public const string Close = "Settings_close";
    public const string Up = "Settings_up";
    public const string Down = "Settings_down";
    public const string Less = "Settings_less";
    public const string More = "Settings_more";
    public const string Pick = "Settings_pick";
    public const string Panel = "Settings_panel";
    public const string Canvas = "Settings_canvas";
    public const string Control = "Settings_control";
    public const string About = "Settings_about";
    /// <summary>
    /// The index is a position in SettingRows.All: Row(3) is "Settings_row_3".
    /// </summary>
    public static string Row(int i) => "Settings_row_" + i;
}
