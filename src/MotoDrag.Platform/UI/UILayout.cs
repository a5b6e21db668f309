using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.UI;

/// <summary>Lays out every canvas over the window: the 1280×720 reference frame scaled to fit, extended on the long side.</summary>
public static class UILayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Window pixels per reference pixel.</summary>
    public static float Scale(int windowWidth, int windowHeight) =>
        MathF.Max(0.01f, MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight));

    public static UIRect CanvasRect(int windowWidth, int windowHeight)
    {
        var s = Scale(windowWidth, windowHeight);
        return new UIRect(0, 0, windowWidth / s, windowHeight / s);
    }

    public static void Layout(Scene scene, int windowWidth, int windowHeight)
    {
        var root = CanvasRect(windowWidth, windowHeight);
        foreach (var r in scene.Roots) Place(r, root, false);
    }

    private static void Place(GameObject o, UIRect parent, bool insideCanvas)
    {
        insideCanvas |= o.GetComponent<UICanvas>() != null;
        var rect = parent;
        var element = o.GetComponent<UIElement>();
        if (element != null && insideCanvas)
        {
            rect = element.Place(parent);
            element.Rect = rect;
            element.LaidOut = true;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Place(children[i], rect, insideCanvas);
    }
}
