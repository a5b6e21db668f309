using MotoDrag.Game.options;
using MotoDrag.Game.records.history;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.menu;

/// <summary>The menu's own buttons beyond the tap to start: the records panel and the settings screen. On a canvas above the tap area.</summary>
public static class MenuRecordsButtons
{
    public const string CanvasName = "Menu_buttons_canvas";

    /// <summary>The two buttons (records, settings).</summary>
    public static UIButton[] Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, CanvasName, sortOrder: 3);
        RecordsPanel.Attach(scene, canvas, At.BottomLeft, new(24, -22));
        SettingsScreen.Attach(scene, canvas, At.BottomLeft, new(210, -22));
        return canvas.Children.Select(c => c.GetComponent<UIButton>()).OfType<UIButton>().ToArray();
    }
}
