using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>
/// One of the six map pictures: city blocks, parks and water laid out around the road that joins the levels.
/// The layout is worked out once; drawing skips whatever lies off screen and makes no garbage.
/// </summary>
public sealed class MapPicture
{
    private const float RoadWidth = 84f, BlockGap = 46f, Cell = 250f;
    private static readonly Color ShadowColour = Color.FromBytes(0, 0, 0, 60);
    private static readonly UIRect Screen = new(0, 0, 1280, 720);

    private readonly MapLayout.Look look;
    private readonly Vector2[] road;
    private readonly (Vector2 A, Vector2 B)[] dashes;
    private readonly (UIRect Rect, byte Kind)[] blocks;
    private readonly UIRect[] water;

    private readonly SceneEnvironment environment;

    public MapPicture(MapLayout.Look look, Vector2[] levels, (Vector2 Before, Vector2 After) ends, int seed, SceneEnvironment environment)
    {
        this.look = look;
        this.environment = environment;
        road = new Vector2[levels.Length + 2];
        road[0] = ends.Before;
        levels.CopyTo(road, 1);
        road[^1] = ends.After;
        dashes = Dashes(road);
        var rng = new Random(seed);
        water = new[] { new UIRect(60 + 900 * (seed % 3), 60, 700, 260), new UIRect(2900 - 500 * (seed % 2), 1880, 620, 300) };
        blocks = Blocks(road, water, rng);
    }

    private static (Vector2, Vector2)[] Dashes(Vector2[] road)
    {
        var list = new List<(Vector2, Vector2)>();
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var a = road[i];
            var d = road[i + 1] - a;
            var len = d.Length();
            var u = d / len;
            for (var t = 20f; t + 30f < len; t += 70f) list.Add((a + u * t, a + u * (t + 34f)));
        }
        return list.ToArray();
    }

    private static (UIRect, byte)[] Blocks(Vector2[] road, UIRect[] water, Random rng)
    {
        var list = new List<(UIRect, byte)>();
        for (var y = 30f; y < MapLayout.Size.Y - 60f; y += Cell)
            for (var x = 30f; x < MapLayout.Size.X - 60f; x += Cell)
            {
                var w = Cell - BlockGap - rng.Next(0, 50);
                var h = Cell - BlockGap - rng.Next(0, 50);
                var r = new UIRect(x, y, w, h);
                if (NearRoad(road, r.Center, 150f + MathF.Max(w, h) * 0.35f) || Overlaps(water, r)) continue;
                // 0 and 1 buildings of two colours, 2 a park.
                list.Add((r, (byte)(rng.Next(0, 7) switch { 0 => 2, < 4 => 0, _ => 1 })));
            }
        return list.ToArray();
    }

    private static bool Overlaps(UIRect[] rects, UIRect r)
    {
        foreach (var o in rects)
            if (r.X < o.X + o.W + 30 && r.X + r.W > o.X - 30 && r.Y < o.Y + o.H + 30 && r.Y + r.H > o.Y - 30) return true;
        return false;
    }

    private static bool NearRoad(Vector2[] road, Vector2 p, float distance)
    {
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var a = road[i];
            var ab = road[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(a + ab * t, p) < distance) return true;
        }
        return false;
    }

    public void Paint(IUIPainter p, UIRect map)
    {
        var o = new Vector2(map.X, map.Y);
        // The ground is the window's clear colour: a full-screen fill less for a software renderer each frame.
        environment.Background = look.Ground;
        foreach (var w in water) Water(p, Move(w, o));
        foreach (var (rect, kind) in blocks)
        {
            var r = Move(rect, o);
            if (!OnScreen(r, 20f)) continue;
            if (kind == 2) Park(p, r);
            else Building(p, r, kind == 0 ? look.Block : look.BlockAlt);
        }
        Road(p, o);
    }

    private static UIRect Move(UIRect r, Vector2 o) => new(r.X + o.X, r.Y + o.Y, r.W, r.H);

    private static bool OnScreen(UIRect r, float margin) =>
        r.X + r.W > -margin && r.X < Screen.W + margin && r.Y + r.H > -margin && r.Y < Screen.H + margin;

    private void Water(IUIPainter p, UIRect r)
    {
        if (!OnScreen(r, 10f)) return;
        p.RoundedRect(new UIRect(r.X - 10, r.Y - 10, r.W + 20, r.H + 20), 90, PanelStyle.Lighten(look.Ground, 0.15f));
        p.RoundedRect(r, 80, look.Water);
        p.RoundedRect(new UIRect(r.X + 60, r.Y + r.H * 0.3f, r.W * 0.4f, 8), 4, PanelStyle.Lighten(look.Water, 0.35f));
        p.RoundedRect(new UIRect(r.X + r.W * 0.45f, r.Y + r.H * 0.62f, r.W * 0.35f, 8), 4, PanelStyle.Lighten(look.Water, 0.3f));
    }

    private void Building(IUIPainter p, UIRect r, Color wall)
    {
        // The wall shows as a rim and a shadowed side below the roof; two lit skylights on top.
        p.Rect(new UIRect(r.X + 8, r.Y + 12, r.W, r.H), ShadowColour);
        p.Rect(r, wall);
        var roof = new UIRect(r.X + 12, r.Y + 12, r.W - 24, r.H - 30);
        p.Rect(roof, look.Roof);
        p.Rect(new UIRect(roof.X + roof.W * 0.58f, roof.Y + roof.H * 0.55f, roof.W * 0.26f, roof.H * 0.2f), look.Window);
        p.Rect(new UIRect(roof.X + roof.W * 0.18f, roof.Y + roof.H * 0.18f, roof.W * 0.3f, roof.H * 0.22f), PanelStyle.Scale(wall, 0.8f).WithAlpha(1f));
    }

    private void Park(IUIPainter p, UIRect r)
    {
        p.RoundedRect(r, 16, look.Park);
        p.Circle(new Vector2(r.X + r.W * 0.3f, r.Y + r.H * 0.32f), r.W * 0.16f, look.Tree);
        p.Circle(new Vector2(r.X + r.W * 0.68f, r.Y + r.H * 0.4f), r.W * 0.2f, look.Tree);
        p.Circle(new Vector2(r.X + r.W * 0.42f, r.Y + r.H * 0.72f), r.W * 0.14f, look.Tree);
    }

    private void Road(IUIPainter p, Vector2 o)
    {
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var a = road[i] + o;
            var b = road[i + 1] + o;
            if (!SegmentOnScreen(a, b)) continue;
            // Lines end round, so the joints need nothing more.
            p.Line(a, b, RoadWidth + 14f, look.RoadEdge);
        }
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var a = road[i] + o;
            var b = road[i + 1] + o;
            if (!SegmentOnScreen(a, b)) continue;
            p.Line(a, b, RoadWidth, look.Road);
        }
        foreach (var (a, b) in dashes)
        {
            var sa = a + o;
            var sb = b + o;
            if (SegmentOnScreen(sa, sb)) p.Line(sa, sb, 6f, look.Dash);
        }
    }

    private static bool SegmentOnScreen(Vector2 a, Vector2 b) =>
        MathF.Max(a.X, b.X) > -100 && MathF.Min(a.X, b.X) < Screen.W + 100 && MathF.Max(a.Y, b.Y) > -100 && MathF.Min(a.Y, b.Y) < Screen.H + 100;
}
