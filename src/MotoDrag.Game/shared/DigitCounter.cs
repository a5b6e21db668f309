using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>
/// A number shown one digit per cell, like an odometer: a rolling counter changes only which of ten cached digit
/// texts each cell shows, so counting up or down makes no garbage however many values it passes.
/// </summary>
public sealed class DigitCounter : Component
{
    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <summary>The cells, most significant first; leading zeros are left blank.</summary>
    public UIText[] cells = Array.Empty<UIText>();

    private int value = -1;

    public int Value
    {
        get => value;
        set
        {
            if (value == this.value && cells.Length > 0 && cells[^1].Text.Length > 0) return;
            this.value = value;
            Show(Math.Max(0, value));
        }
    }

    private void Show(int v)
    {
        for (var i = cells.Length - 1; i >= 0; i--)
        {
            var isLast = i == cells.Length - 1;
            cells[i].Text = v > 0 || isLast ? Digits[v % 10] : "";
            v /= 10;
        }
    }

    /// <summary>Shows <paramref name="v"/> on the counter of <paramref name="text"/> if it has one, else as text.</summary>
    public static void Set(UIText? text, int v, Func<int, string> format)
    {
        if (text == null) return;
        var counter = text.GetComponent<DigitCounter>();
        if (counter != null) counter.Value = v;
        else text.Text = format(v);
    }
}
