using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.extras;

/// <summary>The developer keys and their read-outs, built once for the whole run and kept over scene loads.</summary>
public static class DeveloperOverlay
{
    public const string ReadoutsName = "Developer_readouts";

    public static void Build(Engine engine)
    {
        var root = engine.Persistent.CreateObject(DeveloperTools.RootName);
        var canvas = root.AddChild(ReadoutsName);
        canvas.AddComponent(new UICanvas { SortOrder = 900 });

        // The frame-time label keeps its dark blue ink; a pale chip under it keeps it readable on night scenes.
        var chip = UiKit.Panel(canvas, "Frame_time_chip", At.TopLeft, new Vector2(112, 10), new Vector2(340, 46),
            Color.FromBytes(235, 238, 245, 220), border: false);
        chip.CornerRadius = 10;
        var label = UiKit.Text(chip.GameObject, "Frame_time_text", "", At.Left, new Vector2(12, 0), new Vector2(320, 42),
            fps.FontSizeFor((int)UILayout.ReferenceHeight), fps.TextColour, TextAlign.Left);
        label.Shadow = false;
        canvas.AddComponent(new fps { Label = label });

        var rateChip = UiKit.Panel(canvas, "Frame_rate_chip", At.TopRight, new Vector2(-124, 10), new Vector2(190, 46),
            Color.FromBytes(16, 20, 32, 210), border: false);
        rateChip.CornerRadius = 10;
        var rate = UiKit.Text(rateChip.GameObject, "Frame_rate_text", "", At.Center, Vector2.Zero, new Vector2(180, 42), 28, Palette.Good);
        canvas.AddComponent(new UiDisplayFps { txtFps = rate });
        canvas.SetActive(false);

        root.AddComponent(new DeveloperTools { Readouts = canvas });
    }
}
