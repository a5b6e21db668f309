using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>A picture drawn in code: the scene content makes them, images show them.</summary>
public sealed record Sprite(string Name, Action<IUIPainter, UIRect> Draw)
{
    /// <summary>Makes the image show this picture in place of its own shape.</summary>
    public void ShowOn(UIImage? image)
    {
        if (image == null) return;
        image.Color = Color.Clear;
        image.Painter = Draw;
    }
}
