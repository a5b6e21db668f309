using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>
/// Once the map rests, the lit level's disc with its flag, the line saying why it waits and the tutorial's hands on
/// the map are moved out from
/// under the fixed controls (the buttons in the corners, the top bar, the offer banners) and in from the window's
/// edges; the crews' corner is shown whole or not at all (where no view can do that, it fades out). The view moves
/// as little as that takes, inside its borders. A disc scrolled wholly out of the window is left there: the player
/// is looking elsewhere.
/// </summary>
internal sealed class MapKeepsClear(map_control map)
{
    /// <summary>Speed, in reference pixels a second, under which the map counts as resting.</summary>
    private const float RestSpeed = 20f;
    /// <summary>How fast the view eases to the clear place, in reference pixels a second.</summary>
    private const float EaseSpeed = 1600f;
    /// <summary>Room kept between a disc and a control, in window pixels.</summary>
    private const float Gap = 6f;
    private const int MaxItems = 8, MaxControls = 48, MaxShifts = 256;
    /// <summary>Controls starting in this top share of the window make the top bar (the counters; the offer banners start lower).</summary>
    private const float TopBand = 0.05f;

    private readonly UIRect[] items = new UIRect[MaxItems];
    private readonly UIRect[] controls = new UIRect[MaxControls];
    private readonly float[] shiftsX = new float[MaxShifts], shiftsY = new float[MaxShifts];
    private int itemCount, hardCount, controlCount, resting;
    /// <summary>The bottom of the counters along the top, in window pixels.</summary>
    private float topBar;
    private Vector3? goal;
    private bool snapped;
    private UIElement? window;
    private GameObject? mapView;

    public void LookUp()
    {
        window = map.Refs.Find<UIElement>(MapWindow);
        mapView = map.mapaParent;
    }

    public void Tick()
    {
        var rb = map.rb;
        if (rb == null || window is not { LaidOut: true } || mapView == null) return;
        var input = map.Engine.Input;
        var scrolling = input.TouchCount > 0 || input.MouseWheel != 0f || ScrollHeld(input) || rb.Velocity.Length() > RestSpeed;
        if (scrolling)
        {
            resting = 0;
            goal = null;
            return;
        }
        // The layout of the last frame shows the map where it rests once it has stood still a frame.
        if (resting < 2) resting++;
        if (resting < 2) return;
        if (goal == null)
        {
            if (map.GameObject.Scene?.AnyBackdropShown() == true) return;
            goal = ClearPlace(rb.Transform.LocalPosition);
        }
        var p = rb.Transform.LocalPosition;
        if (goal is not { } g || p == g) return;
        // The first rest of the scene is its opening view: no glide.
        var step = snapped ? EaseSpeed * map.Engine.Time.UnscaledDeltaTime : float.MaxValue;
        snapped = true;
        rb.Velocity = Vector3.Zero;
        rb.Transform.LocalPosition = new Vector3(MathUtil.MoveTowards(p.X, g.X, step), MathUtil.MoveTowards(p.Y, g.Y, step), p.Z);
    }

    private static bool ScrollHeld(Platform.Input.VirtualInput input) =>
        input.GetButton(ButtonScrollLeft) || input.GetButton(ButtonScrollRight) || input.GetButton(ButtonScrollUp) || input.GetButton(ButtonScrollDown);

    /// <summary>Where the body must stand for the discs to be clear: the nearest such place, or where it is.</summary>
    private Vector3 ClearPlace(Vector3 body)
    {
        var scale = window!.PixelScale;
        var view = window.WindowRect;
        Gather();
        if (itemCount == 0 || !Overlap(items[0], view)) return body;
        if (Clear(0f, 0f, view, soft: true))
        {
            ShowCorner(true);
            return body;
        }

        // Shifts in window pixels that put an item just past a control or inside an edge, each way.
        var nx = 0;
        var ny = 0;
        shiftsX[nx++] = 0f;
        shiftsY[ny++] = 0f;
        for (var i = 0; i < itemCount; i++)
        {
            var it = items[i];
            Add(shiftsX, ref nx, view.X + Gap - it.X, view.X + view.W - Gap - (it.X + it.W));
            Add(shiftsY, ref ny, view.Y + Gap - it.Y, view.Y + view.H - Gap - (it.Y + it.H));
            for (var c = 0; c < controlCount; c++)
            {
                var r = controls[c];
                Add(shiftsX, ref nx, r.X + r.W + Gap - it.X, r.X - Gap - (it.X + it.W));
                Add(shiftsY, ref ny, r.Y + r.H + Gap - it.Y, r.Y - Gap - (it.Y + it.H));
            }
        }

        // Nearest first: once a clear place is found, only nearer ones are tried.
        ByMagnitude(shiftsX, nx);
        ByMagnitude(shiftsY, ny);
        var best = float.MaxValue;
        var found = body;
        var whole = false;
        for (var pass = 0; pass < 2 && best == float.MaxValue; pass++)
            for (var a = 0; a < nx; a++)
            for (var b = 0; b < ny; b++)
            {
                // The borders hold the body: a shift is what the clamped body really gives.
                var target = Bounded(body + new Vector3(shiftsX[a], shiftsY[b], 0f) / scale);
                var dx = (target.X - body.X) * scale;
                var dy = (target.Y - body.Y) * scale;
                var cost = dx * dx + dy * dy;
                if (cost >= best || !Clear(dx, dy, view, soft: pass == 0)) continue;
                best = cost;
                found = target;
                whole = pass == 0;
            }
        // No view shows the crews' corner whole or hides it: it fades out rather than show cut.
        ShowCorner(whole || hardCount == itemCount);
        return found;
    }

    private void ShowCorner(bool shown)
    {
        var alpha = shown ? 1f : 0f;
        if (map.Refs.Find<UIElement>(CrewSpotSign) is { } sign) sign.Alpha = alpha;
        foreach (var name in CrewFaces)
            if (map.Refs.Find<UIElement>(name) is { } face) face.Alpha = alpha;
    }

    private static void ByMagnitude(float[] values, int n)
    {
        for (var i = 1; i < n; i++)
        {
            var v = values[i];
            var j = i - 1;
            for (; j >= 0 && MathF.Abs(values[j]) > MathF.Abs(v); j--) values[j + 1] = values[j];
            values[j + 1] = v;
        }
    }

    private static void Add(float[] into, ref int n, float a, float b)
    {
        if (n < into.Length) into[n++] = a;
        if (n < into.Length) into[n++] = b;
    }

    private static Vector3 Bounded(Vector3 p) => new(
        Math.Clamp(p.X, map_control.ScrollMinX + 5f, map_control.ScrollMaxX - 5f), Math.Clamp(p.Y, map_control.ScrollMinY + 5f, map_control.ScrollMaxY - 5f), p.Z);

    /// <summary>
    /// Whether, with the map moved by (dx, dy) window pixels, every disc and hand lies inside the window and under
    /// no control; with <paramref name="soft"/>, also whether the crews' corner is shown whole or not at all (out of
    /// the window or wholly behind the top bar).
    /// </summary>
    private bool Clear(float dx, float dy, UIRect view, bool soft)
    {
        var open = new UIRect(view.X, topBar, view.W, view.Y + view.H - topBar);
        for (var i = 0; i < itemCount; i++)
        {
            var it = new UIRect(items[i].X + dx, items[i].Y + dy, items[i].W, items[i].H);
            var hard = i < hardCount;
            if (!hard && !soft) continue;
            if (!hard && !Overlap(it, open)) continue;
            if (!Inside(it, view)) return false;
            for (var c = 0; c < controlCount; c++)
                if (Overlap(it, controls[c])) return false;
        }
        return true;
    }

    /// <summary>The lit disc with its flag, the hands shown on the map, then the crews' corner; and every fixed control shown.</summary>
    private void Gather()
    {
        itemCount = hardCount = controlCount = 0;
        var view = window!.WindowRect;
        topBar = view.Y;
        var lit = map_control.Actual_level is >= 1 and <= 25 ? map.boton[map_control.Actual_level - 1] : null;
        if (lit is { ActiveInHierarchy: true } && lit.GetComponent<UIElement>() is { LaidOut: true } disc)
        {
            var r = disc.WindowRect;
            if (lit.FindInChildren(SharedNames.Text) is { ActiveInHierarchy: true } flag && flag.GetComponent<UIElement>() is { LaidOut: true } f)
                r = Union(r, f.WindowRect);
            items[itemCount++] = r;
        }
        if (itemCount == 0) return;
        if (map.Refs.Find<UIElement>(WaitNote) is { LaidOut: true } note && note.GameObject.ActiveInHierarchy && IsOnMap(note.GameObject))
            items[itemCount++] = note.WindowRect;
        foreach (var name in Pointers)
            if (map.Refs.Find<UIElement>(name) is { LaidOut: true } hand && hand.GameObject.ActiveInHierarchy && IsOnMap(hand.GameObject) && itemCount < MaxItems)
                items[itemCount++] = hand.WindowRect;
        hardCount = itemCount;
        if (Corner() is { } corner) items[itemCount++] = corner;

        foreach (var root in map.GameObject.Scene!.Roots)
        {
            if (root.GetComponent<UICanvas>() == null || !root.ActiveInHierarchy) continue;
            foreach (var child in root.Children)
            {
                if (child == mapView || child == window!.GameObject || !child.ActiveInHierarchy || IsFloating(child.Name)) continue;
                if (child.GetComponent<UIElement>() is not { LaidOut: true } e || controlCount >= MaxControls) continue;
                var r = e.WindowRect;
                // A picture over the whole window is an overlay, not a control.
                if (r.W * r.H > 0.5f * view.W * view.H) continue;
                controls[controlCount++] = r;
                if (r.Y < view.Y + TopBand * view.H) topBar = MathF.Max(topBar, r.Y + r.H);
            }
        }
    }

    /// <summary>The crews' sign with the faces shown there and their names, as one rectangle.</summary>
    private UIRect? Corner()
    {
        UIRect? corner = map.Refs.Find<UIElement>(CrewSpotSign) is { LaidOut: true } sign && sign.GameObject.ActiveInHierarchy ? sign.WindowRect : null;
        foreach (var name in CrewFaces)
            if (map.Refs.Find<UIElement>(name) is { LaidOut: true } face && face.GameObject.ActiveInHierarchy)
                corner = corner is { } c ? Union(c, face.WindowRect) : face.WindowRect;
        return corner;
    }

    private bool IsOnMap(GameObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == mapView) return true;
        return false;
    }

    /// <summary>The scroll arrows fade over a disc, and the hands and notes point at things: none of them is a control to avoid.</summary>
    private static bool IsFloating(string name) =>
        name is ButtonScrollLeft or ButtonScrollRight or ButtonScrollUp or ButtonScrollDown or WaitPointer || Array.IndexOf(Pointers, name) >= 0;

    private static UIRect Union(UIRect a, UIRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new UIRect(x, y, MathF.Max(a.X + a.W, b.X + b.W) - x, MathF.Max(a.Y + a.H, b.Y + b.H) - y);
    }

    private static bool Overlap(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static bool Inside(UIRect a, UIRect b) => a.X >= b.X && a.Y >= b.Y && a.X + a.W <= b.X + b.W && a.Y + a.H <= b.Y + b.H;
}
