using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.listen;

/// <summary>Writes to the race's read-outs and cameras that a scene may lack.</summary>
internal static class Widgets
{
    public static void SetText(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    public static void SetColor(UIText? text, Color color)
    {
        if (text != null) text.Color = color;
    }

    public static void MoveFov(Camera? camera, float target, float maxStep) => camera?.MoveFieldOfViewToward(target, maxStep);
}
