using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.menu;

/// <summary>
/// Lifts the title's bottom texts, together, above the menu's own buttons where a larger interface brings a button
/// under one of them (the buttons' canvas grows further than the title's). Where they lie apart, as at 100 %, the
/// texts stay where the builder put them.
/// </summary>
public sealed class MenuTextClearance : Component
{
    /// <summary>Window pixels left between a lifted text and the button below it.</summary>
    private const float Gap = 6f;

    public UIText[] Texts = Array.Empty<UIText>();
    public UIButton[] Buttons = Array.Empty<UIButton>();
    private Vector2[] home = Array.Empty<Vector2>();

    public override void Awake()
    {
        home = new Vector2[Texts.Length];
        for (var i = 0; i < Texts.Length; i++) home[i] = Texts[i].Offset;
    }

    public override void Update()
    {
        // From the last layout: where each text would be at its own place, in window pixels, against each button.
        var lift = 0f;
        for (var i = 0; i < Texts.Length; i++)
        {
            var t = Texts[i];
            if (!t.LaidOut || !t.GameObject.ActiveInHierarchy) continue;
            var r = t.WindowRect;
            var bottom = r.Y + r.H + (home[i].Y - t.Offset.Y) * t.PixelScale;
            var top = bottom - r.H;
            for (var j = 0; j < Buttons.Length; j++)
            {
                var b = Buttons[j];
                if (!b.LaidOut || !b.GameObject.ActiveInHierarchy) continue;
                var w = b.WindowRect;
                if (r.X < w.X + w.W && w.X < r.X + r.W && top < w.Y + w.H && w.Y < bottom) lift = MathF.Max(lift, bottom - w.Y + Gap);
            }
        }
        for (var i = 0; i < Texts.Length; i++) Texts[i].Offset = home[i] - new Vector2(0f, lift / Texts[i].PixelScale);
    }
}
