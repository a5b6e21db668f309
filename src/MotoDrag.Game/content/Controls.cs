using MotoDrag.Platform.Input;

namespace MotoDrag.Game.content;

/// <summary>
/// Default keyboard and gamepad bindings of the virtual buttons. A bound key acts only while its button is
/// shown and interactable, so one key can serve buttons of different screens.
/// </summary>
public static class Controls
{
    public static readonly (string Button, Key[] Keys, PadButton[] Pads)[] Defaults =
    {
        ("tap_screen_boton", new[] { Key.Enter, Key.Space }, new[] { PadButton.Start, PadButton.South }),
        ("Button_gas", new[] { Key.Space }, new[] { PadButton.South, PadButton.RightTrigger }),
        ("Button_marcha_up", new[] { Key.Up, Key.W, Key.E }, new[] { PadButton.RightShoulder, PadButton.North }),
        ("Button_nitro", new[] { Key.N, Key.LeftShift }, new[] { PadButton.West, PadButton.LeftShoulder }),
        ("Button_reset_progress", new[] { Key.R }, Array.Empty<PadButton>()),
        ("Button_clean_levels", new[] { Key.Y }, Array.Empty<PadButton>()),
        ("Button_back_menu", new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        ("Button_reset_cancel", new[] { Key.Escape, Key.N }, new[] { PadButton.East }),
    };

    public static void Apply(VirtualInput input, IReadOnlyDictionary<string, IReadOnlyList<string>>? overrides = null)
    {
        input.BindBackKey(Key.Escape);
        foreach (var (button, keys, pads) in Defaults)
        {
            if (overrides != null && overrides.TryGetValue(button, out var names)) { BindNames(input, button, names); continue; }
            foreach (var k in keys) input.BindKey(k, button);
            foreach (var p in pads) input.BindPad(p, button);
        }
        if (overrides == null) return;
        foreach (var (button, names) in overrides)
            if (Array.FindIndex(Defaults, d => d.Button == button) < 0) BindNames(input, button, names);
    }

    private static void BindNames(VirtualInput input, string button, IEnumerable<string> names)
    {
        foreach (var n in names)
        {
            if (Enum.TryParse<Key>(n, ignoreCase: true, out var k) && k is not Key.None and not Key.Count) input.BindKey(k, button);
            else if (Enum.TryParse<PadButton>(n, ignoreCase: true, out var p) && p is not PadButton.None and not PadButton.Count) input.BindPad(p, button);
        }
    }
}
