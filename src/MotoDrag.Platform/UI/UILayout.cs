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
            var key = (windowWidth / s, windowHeight / s, interfaceScale);
            // Measured again only when the window, the wanted scale or what is laid out changed since it last was
            // (a change shows in the next pass's content hash, so it is followed a frame later).
            var measure = !canvas.Fitted || canvas.FitKey != key || canvas.ContentHash != canvas.FitContent;
            if (measure) canvas.FitScale = FittedScale(o, key.Item1, key.Item2, interfaceScale);
            var k = canvas.FitScale;
            canvas.InterfaceScale = k;
            canvas.PixelScale = s * k;
            var content = 0;
            Place(o, new UIRect(0, 0, windowWidth / (s * k), windowHeight / (s * k)), canvas, interfaceScale > 1f, ref content);
            canvas.ContentHash = content;
            if (!measure) continue;
            (canvas.Fitted, canvas.FitKey, canvas.FitContent) = (true, key, content);
        }
    }

    private static bool InsideAnotherCanvas(GameObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<UICanvas>() != null) return true;
        return false;
    }

    /// <param name="hashed">Whether its place goes into <paramref name="content"/>, what the scale was fitted to
    /// (not under a part that may overflow, such as a scrolled map, nor at 100 %, where nothing is fitted).</param>
    private static void Place(GameObject o, UIRect parent, UICanvas outer, bool hashed, ref int content)
    {
        var rect = parent;
        UIElement? element = null;
        UICanvas? inner = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (element == null && components[i] is UIElement e) element = e;
            else if (components[i] is UICanvas c) inner = c;
        }
        if (element != null)
        {
            rect = element.Place(parent);
            element.Rect = rect;
            element.PixelScale = outer.PixelScale;
            element.LaidOut = true;
            if (hashed)
                content = HashCode.Combine(content, element.MayOverflow, element.MayCover, element.Anchor, element.Pivot, element.Offset, element.Size,
                    HashCode.Combine(element.Stretch, element.Margin));
            if (element.MayOverflow) hashed = false;
        }
        if (inner != null && inner != outer)
        {
            inner.PixelScale = outer.PixelScale;
            inner.InterfaceScale = outer.InterfaceScale;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Place(children[i], rect, outer, hashed, ref content);
    }

    /// <summary>
    /// The largest scale up to <paramref name="wanted"/> at which every panel and button of the canvas still lies
    /// inside the window and no two of them that lie apart at 100 % meet; never below 1 (what does not fit
    /// at 100 % does not shrink the interface below today's size). The canvas at 100 % is
    /// <paramref name="width"/> × <paramref name="height"/> reference pixels.
    /// </summary>
    internal static float FittedScale(GameObject canvas, float width, float height, float wanted)
    {
        if (wanted <= 1f) return 1f;
        var boxes = measured ??= new List<Box>();
        boxes.Clear();
        var whole = new Span(0, 1);
        Measure(canvas, new Span(0, 0), whole, new Span(0, 0), whole, false, boxes);
        var fit = wanted;
        for (var i = 0; i < boxes.Count && fit > 1f; i++)
        {
            var a = boxes[i];
            // A canvas k times larger is 1/k of the window in reference pixels: it must stay as large as the content needs.
            var least = Least(a.X, a.W);
            if (least > 0) fit = MathF.Min(fit, width / least);
            least = Least(a.Y, a.H);
            if (least > 0) fit = MathF.Min(fit, height / least);
            if (a.Covers) continue;
            for (var j = i + 1; j < boxes.Count && fit > 1f; j++)
                if (!boxes[j].Covers) fit = MathF.Min(fit, ApartUpTo(a, boxes[j], width, height));
        }
        return Math.Clamp(fit, 1f, wanted);
    }

    [ThreadStatic] private static List<Box>? measured;

    /// <summary>A length in reference pixels as a function of the canvas's size: A + B × size.</summary>
    private readonly record struct Span(float A, float B)
    {
        public float At(float size) => A + B * size;
    }

    /// <summary>A panel's or a button's place as a function of the canvas's size.</summary>
    /// <param name="Covers">On a hint card, which may come over what lies beside it (see <see cref="UIElement.MayCover"/>).</param>
    private readonly record struct Box(Span X, Span W, Span Y, Span H, bool Covers);

    // Every element's left, top, width and height follow the canvas's size linearly, so each edge that must stay
    // inside gives a least canvas size, and so does each gap between two of them. Buttons and the panels, bars and
    // fields that hold things count (a text or a picture is as wide as its panel lets it be); the hidden ones too,
    // so a panel opening never rescales the canvas.
    private static void Measure(GameObject o, Span x, Span w, Span y, Span h, bool covers, List<Box> boxes)
    {
        var element = o.GetComponent<UIElement>();
        if (element != null)
        {
            if (element.MayOverflow) return;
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
            covers |= element.MayCover;
            if (element is UIButton or UIPanel or UISlider or UIInputField) boxes.Add(new Box(x, w, y, h, covers));
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Measure(children[i], x, w, y, h, covers, boxes);
    }

    /// <summary>
    /// The largest scale at which two boxes that lie apart at 100 % (a canvas of <paramref name="width"/> ×
    /// <paramref name="height"/>) still do, side by side or one above the other; unbounded for boxes that overlap at
    /// 100 % (one on the other by design) or whose gap never closes.
    /// </summary>
    private static float ApartUpTo(in Box a, in Box b, float width, float height)
    {
        var byX = ApartAlong(a.X, a.W, b.X, b.W, width);
        var byY = ApartAlong(a.Y, a.H, b.Y, b.H, height);
        if (byX == 0f && byY == 0f) return float.PositiveInfinity;
        return MathF.Max(byX, byY);
    }

    /// <summary>The largest scale up to which the two spans stay apart along one axis; 0 when they overlap at 100 %.</summary>
    private static float ApartAlong(Span aStart, Span aLength, Span bStart, Span bLength, float size)
    {
        // Spans that touch (to half a reference pixel) at 100 % are apart: side by side, they must not run into each other.
        const float Touching = 0.5f;
        Span gap;
        if (bStart.At(size) >= aStart.At(size) + aLength.At(size) - Touching)
            gap = new Span(bStart.A - aStart.A - aLength.A, bStart.B - aStart.B - aLength.B);
        else if (aStart.At(size) >= bStart.At(size) + bLength.At(size) - Touching)
            gap = new Span(aStart.A - bStart.A - bLength.A, aStart.B - bStart.B - bLength.B);
        else return 0f;
        // The gap at scale k is gap.A + gap.B × size / k: it may close to nothing (or to the touch it had) only if
        // it narrows with the canvas.
        var least = MathF.Min(0f, gap.At(size)) - gap.A;
        if (gap.B <= 0 || least <= 0) return float.PositiveInfinity;
        return size * gap.B / least;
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
