using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.options;

/// <summary>
/// The settings screen over the menu or the paused race: sound, window and features on the left, the race keys
/// on the right, a message line and the buttons that move through it with keys or a pad.
/// </summary>
public static class SettingsScreen
{
    private const float RowTop = 70f, ColumnWidth = 530f;
    // Twelve lines of 36 fit above the about line; a longer column packs its lines closer.
    private const float RowsHeight = 12 * 36f, MaxRowHeight = 36f;
    private static readonly float RowHeight = Math.Min(MaxRowHeight,
        RowsHeight / Math.Max(SettingRows.General.Length, SettingRows.All.Length - SettingRows.General.Length));
    private static readonly float[] ColumnX = { 40f, 590f };

    /// <summary>The screen on its own canvas and the button that opens it ("Settings" unless told), placed by the caller.</summary>
    public static SettingsScreenControl Attach(Scene scene, GameObject buttonParent, Vector2 anchor, Vector2 offset,
        string openButton = SettingsNames.Open)
    {
        PanelStyle.Button(buttonParent, openButton, TextKey.SettingsTitle, anchor, offset, new(180, 56), PanelStyle.Muted, 26);
        var canvas = UiKit.Canvas(scene, SettingsNames.Canvas, sortOrder: 12);
        var view = Build(canvas, scene.Engine.Time);
        return scene.CreateObject(SettingsNames.Control).AddComponent(new SettingsScreenControl { View = view, OpenButton = openButton });
    }

    private static SettingsView Build(GameObject canvas, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(canvas, SettingsNames.Panel, new(1160, 640), Palette.Accent, TextKey.SettingsTitle, time, y: 30f);
        // The lines on a layer of the card's size; scrolled at a larger interface size, hidden out of view.
        var lines = UiKit.Panel(card, "settings_lines", At.TopLeft, Vector2.Zero, Vector2.Zero, Color.Clear, border: false);
        lines.Stretch = true;
        lines.MayOverflow = true;
        var rows = SettingRows.All;
        var values = new UIButton[rows.Length];
        var highlights = new UIPanel[rows.Length];
        var labels = new UIText[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var column = i < SettingRows.General.Length ? 0 : 1;
            var line = column == 0 ? i : i - SettingRows.General.Length;
            var y = RowTop + line * RowHeight;
            var x = ColumnX[column];
            var h = UiKit.Panel(lines.GameObject, $"settings_line_{i}", At.TopLeft, new(x - 10, y), new(ColumnWidth, RowHeight - 4), Color.Clear, border: false);
            h.Pivot = At.TopLeft;
            h.CornerRadius = 10;
            highlights[i] = h;
            var label = UiKit.Text(lines.GameObject, $"settings_label_{i}", rows[i].Label, At.TopLeft, new(x, y), new(320, RowHeight - 4), 22, Palette.TextLight, TextAlign.Left);
            label.Pivot = At.TopLeft;
            label.Wrap = false;
            labels[i] = label;
            var value = UiKit.Button(lines.GameObject, SettingsNames.Row(i), "", At.TopLeft, new(x + 330, y + 2), new(180, RowHeight - 8), Color.FromBytes(52, 60, 90), 20);
            value.Pivot = At.TopLeft;
            value.CornerRadius = 12;
            value.ShowKeyHint = false;
            values[i] = value;
        }
        var track = UiKit.Panel(lines.GameObject, "settings_scroll_bar", At.TopLeft, Vector2.Zero, Vector2.Zero, Color.FromBytes(52, 60, 90), border: false);
        track.CornerRadius = 3;
        var thumb = UiKit.Panel(track.GameObject, "settings_scroll_thumb", At.TopLeft, Vector2.Zero, Vector2.Zero, Palette.Gold, border: false);
        thumb.CornerRadius = 3;
        track.GameObject.SetActive(false);
        // Across the panel under the longer column, above the buttons; a message line takes its place while shown.
        var longest = Math.Max(SettingRows.General.Length, rows.Length - SettingRows.General.Length);
        var about = UiKit.Text(card, SettingsNames.About, BuildInfo.About, At.TopLeft, new(ColumnX[0], RowTop + longest * RowHeight + 4),
            new(ColumnX[1] + ColumnWidth - ColumnX[0], 40), 15, Palette.TextDim);
        about.Pivot = At.TopLeft;
        var keysTitle = UiKit.Text(card, "settings_keys_title", TextKey.SettingsRaceKeys, At.TopLeft, new(ColumnX[1], RowTop - 34), new(300, 30), 20, Palette.Gold, TextAlign.Left);
        keysTitle.Pivot = At.TopLeft;
        var message = UiKit.Text(card, "settings_message", "", At.Bottom, new(0, -96), new(1080, 34), 22, Palette.Gold);
        var nav = new (string Name, TextKey? Label, string Sign)[]
        {
            (SettingsNames.Up, TextKey.SettingsUp, ""), (SettingsNames.Down, TextKey.SettingsDown, ""), (SettingsNames.Less, null, "-"),
            (SettingsNames.More, null, "+"), (SettingsNames.Pick, TextKey.SettingsChange, ""),
        };
        var navButtons = new UIButton[nav.Length];
        for (var i = 0; i < nav.Length; i++)
        {
            var b = PanelStyle.Button(card, nav[i].Name, nav[i].Sign, At.BottomLeft, new(40 + i * 130, -22), new(116, 56), PanelStyle.Muted, 22);
            if (nav[i].Label is { } label) UiKit.Keep(b, label);
            navButtons[i] = b;
        }
        var close = PanelStyle.Button(card, SettingsNames.Close, TextKey.SettingsClose, At.BottomRight, new(-40, -22), new(220, 60), Palette.Accent, 28);
        var cardPanel = card.GetComponent<UIPanel>()!;
        UIElement[] moved = [cardPanel, .. highlights, .. labels, .. values, .. navButtons, close, message, about];
        return new SettingsView
        {
            Panel = panel, Card = cardPanel, Values = values, Highlights = highlights, Labels = labels, KeysTitle = keysTitle, Nav = navButtons,
            Close = close, Track = track, Thumb = thumb, Message = message, About = about, Home = moved.Select(BuiltPlace.Of).ToArray(),
        };
    }
}
