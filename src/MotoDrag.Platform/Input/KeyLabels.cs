/*
 * Fills one table of labels when the class is first used, indexed by the numeric value of Key, and
 * answers each lookup from it.
 */
namespace MotoDrag.Platform.Input;

/// <summary>The short name of a key as a player reads it on a button: "Space", "↑", "N", "Enter".</summary>
public static class KeyLabels
{
    private static readonly string[] Labels = Build();

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so one comparison rejects both
    /// ends; Key.Count and beyond give "".
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)Labels.Length ? Labels[(int)key] : "";

    private static string[] Build()
    {
        var l = new string[(int)Key.Count];
        // The loops rely on letters, digits and function keys each being consecutive in Key: Key.C
        // is 2 past Key.A, so 'A' + 2 gives "C".
        for (var k = Key.A; k <= Key.Z; k++) l[(int)k] = ((char)('A' + (k - Key.A))).ToString();
        for (var k = Key.D0; k <= Key.D9; k++) l[(int)k] = ((char)('0' + (k - Key.D0))).ToString();
        for (var k = Key.F1; k <= Key.F12; k++) l[(int)k] = "F" + (k - Key.F1 + 1);
        l[(int)Key.None] = "";
        l[(int)Key.Space] = "Space";
        l[(int)Key.Enter] = "Enter";
        l[(int)Key.Escape] = "Esc";
        l[(int)Key.Backspace] = "Bksp";
        l[(int)Key.Tab] = "Tab";
        l[(int)Key.Up] = "↑";
        l[(int)Key.Down] = "↓";
        l[(int)Key.Left] = "←";
        l[(int)Key.Right] = "→";
        l[(int)Key.LeftShift] = "Shift";
        l[(int)Key.RightShift] = "Shift";
        l[(int)Key.LeftControl] = "Ctrl";
        l[(int)Key.RightControl] = "Ctrl";
        return l;
    }
}
