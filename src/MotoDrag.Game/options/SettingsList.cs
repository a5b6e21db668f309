using System.Numerics;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.options;

/// <summary>
/// Where the settings screen's lines go. At 100 % in two columns on the card as it was built; at a larger interface
/// size in one column scrolled in a card as large as the window lets it be, so the lines grow with the interface
/// and every one stays reachable.
/// </summary>
public static class SettingsList
{
    /// <summary>Round the stretched card: room above it for its title ribbon, which stands out of it.</summary>
    public const float CardMargin = 40f;
    public const float RowHeight = 36f;
    private const float ListTop = 46f, ListBottom = 134f, Side = 30f, ValueWidth = 180f, LabelGap = 10f, BarWidth = 6f, BarGap = 14f;
    // The moving buttons and CLOSE in one row, narrower than at 100 %: the card may be under 800 wide.
    private static readonly float[] NavWidths = { 110f, 110f, 66f, 66f, 130f };
    private const float NavGap = 10f, NavHeight = 52f, CloseWidth = 180f;

    /// <summary>How many lines the card has room for, as it was last laid out (one at least).</summary>
    public static int Room(SettingsView v) => Math.Max(1, (int)((v.Card.Rect.H - ListTop - ListBottom) / RowHeight));

    /// <summary>Everything back where the builder put it, every line shown.</summary>
    public static void Wide(SettingsView v)
    {
        foreach (var p in v.Home) p.Restore();
        v.KeysTitle.GameObject.SetActive(true);
        v.Track.GameObject.SetActive(false);
        for (var i = 0; i < v.Values.Length; i++) Show(v, i, true);
    }

    /// <summary>Lines <paramref name="first"/> to <paramref name="first"/> + <paramref name="room"/> − 1 in one column, the rest hidden.</summary>
    public static void Scrolled(SettingsView v, int first, int room)
    {
        v.Card.Stretch = true;
        v.Card.Margin = CardMargin;
        v.KeysTitle.GameObject.SetActive(false);
        var width = v.Card.Rect.W;
        var right = width - Side - BarWidth - BarGap;
        for (var i = 0; i < v.Values.Length; i++)
        {
            var shown = i >= first && i < first + room;
            Show(v, i, shown);
            if (!shown) continue;
            var y = ListTop + (i - first) * RowHeight;
            Put(v.Highlights[i], new(Side - 10f, y), new(right - Side + 20f, RowHeight - 4f));
            Put(v.Labels[i], new(Side, y), new(right - Side - ValueWidth - LabelGap, RowHeight - 4f));
            Put(v.Values[i], new(right - ValueWidth, y + 2f), new(ValueWidth, RowHeight - 8f));
        }
        // The bar beside the lines: how much of the list is in view, and where.
        var total = v.Values.Length;
        var track = room * RowHeight;
        v.Track.GameObject.SetActive(room < total);
        Put(v.Track, new(width - Side - BarWidth, ListTop), new(BarWidth, track));
        Put(v.Thumb, new(0f, track * first / total), new(BarWidth, track * Math.Min(room, total) / total));

        var x = Side;
        for (var i = 0; i < v.Nav.Length; i++)
        {
            Put(v.Nav[i], new(x, -22f), new(NavWidths[i], NavHeight));
            x += NavWidths[i] + NavGap;
        }
        Put(v.Close, new(-Side, -22f), new(CloseWidth, NavHeight + 4f));
        // The message and the about lines across the card, over the buttons.
        v.Message.Size = new(width - 2 * Side, v.Message.Size.Y);
        v.About.Anchor = v.About.Pivot = v.Message.Anchor;
        v.About.Offset = v.Message.Offset;
        v.About.Size = new(width - 2 * Side, v.About.Size.Y);
    }

    private static void Show(SettingsView v, int i, bool shown)
    {
        v.Highlights[i].GameObject.SetActive(shown);
        v.Labels[i].GameObject.SetActive(shown);
        v.Values[i].GameObject.SetActive(shown);
    }

    private static void Put(UIElement e, Vector2 offset, Vector2 size)
    {
        e.Offset = offset;
        e.Size = size;
    }
}

/// <summary>An element's place as the builder gave it, to go back to.</summary>
public readonly record struct BuiltPlace(UIElement Element, bool Stretch, float Margin, Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    public static BuiltPlace Of(UIElement e) => new(e, e.Stretch, e.Margin, e.Anchor, e.Pivot, e.Offset, e.Size);

    public void Restore()
    {
        Element.Stretch = Stretch;
        Element.Margin = Margin;
        Element.Anchor = Anchor;
        Element.Pivot = Pivot;
        Element.Offset = Offset;
        Element.Size = Size;
    }
}
