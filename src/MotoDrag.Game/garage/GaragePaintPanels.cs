/*
 * Builds the garage's two colour-choice panels, one for the main colour and one for the second,
 * and stores them in the garage_control. Both come from the same private method, where a flag
 * picks the button names and the swatch colours. They start hidden and stand over the stats card's
 * column, so the code that opens them also has to deal with that card.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.garage;

/// <summary>The two paint panels: eight swatches each and a button that steps through them (for a pad).</summary>
public static class GaragePaintPanels
{
    public static void Build(GameObject canvas, garage_control g, Vector2 at, float width)
    {
        g.main_color_panel = Panel(canvas, GarageObjects.MainColorPanel, TextKey.GarageMainColour, at, width, main: true);
        // The first panel is 204 high, so a step of 214 leaves a gap of 10.
        g.sencond_color_panel = Panel(canvas, GarageObjects.SecondColorPanel, TextKey.GarageSecondColour, at + new Vector2(0, 214), width, main: false);
    }

    private static GameObject Panel(GameObject canvas, string name, TextKey title, Vector2 at, float width, bool main)
    {
        var p = UiKit.Panel(canvas, name, At.TopLeft, at, new(width, 204), GarageLook.CardTop);
        p.GradientBottom = GarageLook.CardBottom;
        p.CornerRadius = 22;
        p.BorderColor = Color.FromBytes(170, 60, 220);
        var o = p.GameObject;
        UiKit.Text(o, name + "_title", title, At.TopLeft, new(20, 10), new(220, 30), 24, Palette.TextLight, TextAlign.Left);
        var cycle = main ? GarageObjects.ButtonCycleMain : GarageObjects.ButtonCycleSecond;
        PanelStyle.Button(o, cycle, TextKey.GarageNextColour, At.TopRight, new(-14, 6), new(120, 42), Color.FromBytes(170, 60, 220), 20);
        var swatches = PaintPalette.Swatches;
        const float size = 62f, gap = 20f;
        for (var i = 0; i < swatches.Length; i++)
        {
            var s = swatches[i];
            var rgb = main ? s.Main : s.Second;
            // The casts do not clamp, so palette components must lie between 0 and 255.
            var colour = Color.FromBytes((byte)rgb.R, (byte)rgb.G, (byte)rgb.B);
            // Four swatches to a row: index 5 is column 1, row 1, at x = 24 + 82 = 106 and y = 56
            // + 72 = 128. The second row ends at 190 of the panel's 204, so a ninth swatch would
            // fall outside.
            var x = 24f + (i % 4) * (size + gap);
            var y = 56f + (i / 4) * (size + 10f);
            var b = UiKit.Button(o, main ? s.MainButton : s.SecondButton, "", At.TopLeft, new(x, y), new(size, size), colour, 20);
            b.CornerRadius = size * 0.5f;
            // A dark rim keeps the white and black swatches apart from the card.
            UiKit.Image(o, b.GameObject.Name + "_rim", ImageShape.Ring, Color.FromBytes(230, 230, 240, 200), At.TopLeft, new(x - 3, y - 3), new(size + 6, size + 6)).Thickness = 3;
        }
        o.SetActive(false);
        return o;
    }
}
