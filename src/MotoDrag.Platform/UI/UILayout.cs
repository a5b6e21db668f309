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

    /// <summary>
    /// Places every element under a canvas. Only the canvases' subtrees are walked, from the outermost canvases
    /// (a canvas inside another is placed within its parent's rectangle, as part of that subtree).
    /// </summary>
    public static void Layout(Scene scene, int windowWidth, int windowHeight)
    {
        var root = CanvasRect(windowWidth, windowHeight);
        var canvases = UIDrawOrder.Canvases(scene);
        for (var i = 0; i < canvases.Count; i++)
        {
            var o = canvases[i].GameObject;
            if (!InsideAnotherCanvas(o)) Place(o, root);
        }
    }

    private static bool InsideAnotherCanvas(GameObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<UICanvas>() != null) return true;
        return false;
    }

    private static void Place(GameObject o, UIRect parent)
    {
        var rect = parent;
        var element = o.GetComponent<UIElement>();
        if (element != null)
        {
            rect = element.Place(parent);
            element.Rect = rect;
            element.LaidOut = true;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Place(children[i], rect);
    }
}
