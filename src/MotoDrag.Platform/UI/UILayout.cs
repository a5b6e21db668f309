using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.UI;

/// <summary>
/// Lays out every canvas over the window: the 1280×720 reference frame scaled to fit, extended on the long side,
/// then enlarged by the player's interface scale as far as each canvas's content still fits the window.
/// </summary>
public static class UILayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>The interface scales a player can pick, in percent.</summary>
    public static readonly int[] InterfaceScales = { 100, 125, 150 };
    public const int SmallestInterfaceScale = 100, LargestInterfaceScale = 150;

    /// <summary>Window pixels per reference pixel at 100 %.</summary>
    public static float Scale(int windowWidth, int windowHeight) =>
        MathF.Max(0.01f, MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight));

    public static UIRect CanvasRect(int windowWidth, int windowHeight)
    {
        var s = Scale(windowWidth, windowHeight);
        return new UIRect(0, 0, windowWidth / s, windowHeight / s);
    }

    /// <summary>The interface scale the player picked (1 to 1.5); 1 where there are no settings.</summary>
    public static float RequestedScale(Scene scene)
    {
        var percent = scene.Engine.Services.PlayerSettings?.InterfaceScale ?? SmallestInterfaceScale;
        return Math.Clamp(percent, SmallestInterfaceScale, LargestInterfaceScale) / 100f;
    }

    /// <summary>
    /// Places every element under a canvas at the player's interface scale. Only the canvases' subtrees are walked,
    /// from the outermost canvases (a canvas inside another is placed within its parent's rectangle, as part of that
    /// subtree, at its parent's scale).
    /// </summary>
    public static void Layout(Scene scene, int windowWidth, int windowHeight) =>
        Layout(scene, windowWidth, windowHeight, RequestedScale(scene));

    public static void Layout(Scene scene, int windowWidth, int windowHeight, float interfaceScale)
    {
        var s = Scale(windowWidth, windowHeight);
        var canvases = UIDrawOrder.Canvases(scene);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var o = canvas.GameObject;
            if (InsideAnotherCanvas(o)) continue;
            var k = FittedScale(o, windowWidth / s, windowHeight / s, interfaceScale);
            canvas.InterfaceScale = k;
            canvas.PixelScale = s * k;
            Place(o, new UIRect(0, 0, windowWidth / (s * k), windowHeight / (s * k)), canvas);
        }
    }

    private static bool InsideAnotherCanvas(GameObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<UICanvas>() != null) return true;
        return false;
    }

    private static void Place(GameObject o, UIRect parent, UICanvas outer)
    {
        var rect = parent;
        var element = o.GetComponent<UIElement>();
        if (element != null)
        {
            rect = element.Place(parent);
            element.Rect = rect;
            element.PixelScale = outer.PixelScale;
            element.LaidOut = true;
        }
        if (o.GetComponent<UICanvas>() is { } inner && inner != outer)
        {
            inner.PixelScale = outer.PixelScale;
            inner.InterfaceScale = outer.InterfaceScale;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Place(children[i], rect, outer);
    }

    /// <summary>
    /// The largest scale up to <paramref name="wanted"/> at which every element of the canvas still lies inside
    /// the window, never below 1 (what does not fit at 100 % does not shrink the interface below today's size).
    /// The canvas at 100 % is <paramref name="width"/> × <paramref name="height"/> reference pixels.
    /// </summary>
    internal static float FittedScale(GameObject canvas, float width, float height, float wanted)
    {
        if (wanted <= 1f) return 1f;
        var need = new Need();
        var whole = new Span(0, 1);
        Measure(canvas, new Span(0, 0), whole, new Span(0, 0), whole, ref need);
        // A canvas k times larger is 1/k of the window in reference pixels: it must stay as large as the content needs.
        var fit = MathF.Min(need.Width > 0 ? width / need.Width : wanted, need.Height > 0 ? height / need.Height : wanted);
        return Math.Clamp(fit, 1f, wanted);
    }

    /// <summary>A length in reference pixels as a function of the canvas's size: A + B × size.</summary>
    private readonly record struct Span(float A, float B);

    private struct Need
    {
        public float Width, Height;
    }

    // Every element's left, top, width and height follow the canvas's size linearly, so each edge that must stay
    // inside gives a least canvas size. Buttons and the panels, bars and fields that hold things count (a text or a
    // picture is as wide as its panel lets it be); the hidden ones too, so a panel opening never rescales the canvas.
    private static void Measure(GameObject o, Span x, Span w, Span y, Span h, ref Need need)
    {
        var element = o.GetComponent<UIElement>();
        if (element != null)
        {
            if (element.MayOverflow) return;
            var counts = element is UIButton or UIPanel or UISlider or UIInputField;
            if (element.Stretch)
            {
                x = new Span(x.A + element.Margin, x.B);
                w = new Span(w.A - 2 * element.Margin, w.B);
                y = new Span(y.A + element.Margin, y.B);
                h = new Span(h.A - 2 * element.Margin, h.B);
            }
            else
            {
                x = new Span(x.A + w.A * element.Anchor.X + element.Offset.X - element.Size.X * element.Pivot.X, x.B + w.B * element.Anchor.X);
                w = new Span(element.Size.X, 0);
                y = new Span(y.A + h.A * element.Anchor.Y + element.Offset.Y - element.Size.Y * element.Pivot.Y, y.B + h.B * element.Anchor.Y);
                h = new Span(element.Size.Y, 0);
            }
            if (counts)
            {
                need.Width = MathF.Max(need.Width, Least(x, w));
                need.Height = MathF.Max(need.Height, Least(y, h));
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Measure(children[i], x, w, y, h, ref need);
    }

    /// <summary>The least canvas size at which an edge pair lies inside it; 0 when none is needed or none would do.</summary>
    private static float Least(Span start, Span length)
    {
        var least = 0f;
        // start ≥ 0
        if (start.A < 0 && start.B > 0) least = -start.A / start.B;
        // start + length ≤ size
        var endA = start.A + length.A;
        var endB = start.B + length.B - 1f;
        if (endA > 0 && endB < 0) least = MathF.Max(least, endA / -endB);
        return least;
    }
}
