using System.Numerics;
using System.Runtime.CompilerServices;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>
/// A side view of one of the bikes for the 2D panels: the very model the garage and the strips show, built once
/// off-scene and flattened into shaded triangles, far ones first. The paint is read from the bike's materials
/// as it is drawn, so the picture wears the bike's current colours.
/// </summary>
public sealed class BikePortrait
{
    // Light from above, ahead and toward the viewer, as on the strips in daylight.
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, 0.85f, -0.55f));
    private const float Ambient = 0.42f;

    private readonly Vector2[] corners;
    private readonly Material[] materials;
    private readonly Material[] paints;
    private readonly float[] shades;
    private readonly Vector2 min, size;

    private BikePortrait(Vector2[] corners, Material[] materials, float[] shades)
    {
        this.corners = corners;
        this.materials = materials;
        this.shades = shades;
        paints = materials.Distinct().ToArray();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            lo = Vector2.Min(lo, c);
            hi = Vector2.Max(hi, c);
        }
        min = lo;
        size = Vector2.Max(hi - lo, new Vector2(1e-3f));
    }

    // Flattened once per material library (one per engine): every scene's panels draw the same bikes in the same
    // shared materials, and flattening one builds the model and a 2.5 MB coverage grid inside a scene's first frames.
    private static readonly ConditionalWeakTable<MaterialLibrary, BikePortrait?[]> Flattened = new();

    /// <summary>Player bike <paramref name="number"/> (1 to 9) in its own two paint materials.</summary>
    public static BikePortrait OfPlayerBike(MaterialLibrary lib, int number)
    {
        var kept = Flattened.GetValue(lib, _ => new BikePortrait?[BikeModel.All.Length]);
        return kept[number - 1] ??= Of(BikeModel.All[number - 1], BikePaint.ForPlayerBike(lib, number), lib);
    }

    /// <summary>
    /// A painter that flattens the bike the first time it is drawn (most races never show their award pictures,
    /// and a headless run never draws at all), and the key of what it draws: the bike's colours.
    /// </summary>
    public static (Action<IUIPainter, UIRect> Painter, Func<int> Key) Lazy(MaterialLibrary lib, int number)
    {
        BikePortrait? portrait = null;
        return ((p, r) => (portrait ??= OfPlayerBike(lib, number)).Paint(p, r), () => (portrait ??= OfPlayerBike(lib, number)).ColourKey());
    }

    /// <summary>Shows player bike <paramref name="number"/> on <paramref name="image"/>, kept as a picture until its paint changes.</summary>
    public static void Show(UIImage image, MaterialLibrary lib, int number) =>
        (image.Painter, image.PaintKey) = Lazy(lib, number);

    /// <summary>Changes whenever a colour the picture is drawn in does.</summary>
    public int ColourKey()
    {
        var h = new HashCode();
        for (var i = 0; i < paints.Length; i++)
        {
            var c = paints[i].Color;
            h.Add(c.R);
            h.Add(c.G);
            h.Add(c.B);
        }
        return h.ToHashCode();
    }

    public static BikePortrait Of(BikeModel model, BikePaint paint, MaterialLibrary lib)
    {
        var holder = new GameObject("bike_portrait");
        var bike = BikeBuilder.Build(holder, "bike", model, paint, lib);
        var faces = new List<(float Depth, Vector2 A, Vector2 B, Vector2 C, Material M, float Shade)>();
        Collect(bike, faces);
        // Painter's order: the far side first, the near side over it.
        faces.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        // Most of a bike hides behind its near side: keep only what shows, so the picture costs a few hundred draws.
        var shown = Visible(faces.ConvertAll(f => (f.A, f.B, f.C)));
        faces = faces.Where((_, i) => shown[i]).ToList();
        var corners = new Vector2[faces.Count * 3];
        var mats = new Material[faces.Count];
        var shades = new float[faces.Count];
        for (var i = 0; i < faces.Count; i++)
        {
            corners[i * 3] = faces[i].A;
            corners[i * 3 + 1] = faces[i].B;
            corners[i * 3 + 2] = faces[i].C;
            mats[i] = faces[i].M;
            shades[i] = faces[i].Shade;
        }
        return new BikePortrait(corners, mats, shades);
    }

    /// <summary>Which triangles, drawn in order, still cover a pixel of a fine grid once the later ones are drawn.</summary>
    private static bool[] Visible(List<(Vector2 A, Vector2 B, Vector2 C)> tris)
    {
        const int Width = 720;
        // A sliver that shows less than this is lost in the picture anyway.
        const int MinPixels = 2;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var (a, b, c) in tris)
        {
            lo = Vector2.Min(lo, Vector2.Min(a, Vector2.Min(b, c)));
            hi = Vector2.Max(hi, Vector2.Max(a, Vector2.Max(b, c)));
        }
        var span = Vector2.Max(hi - lo, new Vector2(1e-4f));
        var scale = Width / span.X;
        var height = Math.Max(1, (int)MathF.Ceiling(span.Y * scale));
        var owner = new int[Width * height];
        Array.Fill(owner, -1);
        for (var i = 0; i < tris.Count; i++)
        {
            var (a, b, c) = tris[i];
            a = (a - lo) * scale;
            b = (b - lo) * scale;
            c = (c - lo) * scale;
            var area = Edge(a, b, c);
            if (MathF.Abs(area) < 1e-6f) continue;
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            var sign = MathF.Sign(area);
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var pt = new Vector2(x + 0.5f, y + 0.5f);
                if (Edge(a, b, pt) * sign >= 0 && Edge(b, c, pt) * sign >= 0 && Edge(c, a, pt) * sign >= 0) owner[y * Width + x] = i;
            }
        }
        var pixels = new int[tris.Count];
        foreach (var o in owner)
            if (o >= 0) pixels[o]++;
        var shown = new bool[tris.Count];
        for (var i = 0; i < shown.Length; i++) shown[i] = pixels[i] >= MinPixels;
        return shown;
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // Seen from the rider's right (-z), front to the right of the picture, y down on the screen.
    private static Vector2 Project(Vector3 p) => new(-p.X, -p.Y);

    private static void Collect(GameObject o, List<(float, Vector2, Vector2, Vector2, Material, float)> faces)
    {
        var r = o.GetComponent<MeshRenderer>();
        if (r is { Mesh: { } mesh, Material: { } material })
        {
            var m = o.Transform.WorldMatrix;
            var lit = material.Emission.R + material.Emission.G + material.Emission.B > 0f;
            var idx = mesh.Indices;
            var pos = mesh.Positions;
            for (var i = 0; i + 2 < idx.Length; i += 3)
            {
                var a = Vector3.Transform(pos[idx[i]], m);
                var b = Vector3.Transform(pos[idx[i + 1]], m);
                var c = Vector3.Transform(pos[idx[i + 2]], m);
                var n = Vector3.Cross(b - a, c - a);
                if (n.LengthSquared() < 1e-14f) continue;
                n = Vector3.Normalize(n);
                // Only faces turned toward the viewer; either winding, since mirrored scales flip it.
                var facing = -n.Z;
                if (MathF.Abs(facing) < 0.02f) continue;
                if (facing < 0f) n = -n;
                var pa = Project(a);
                var pb = Project(b);
                var pc = Project(c);
                var area = MathF.Abs((pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y));
                if (area < 2e-6f) continue;
                var shade = lit ? 1f : Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(n, Light));
                faces.Add(((a.Z + b.Z + c.Z) / 3f, pa, pb, pc, material, shade));
            }
        }
        foreach (var child in o.Children) Collect(child, faces);
    }

    /// <summary>Draws the bike as large as fits in <paramref name="r"/>, centred, standing on its bottom edge.</summary>
    public void Paint(IUIPainter p, UIRect r)
    {
        var scale = MathF.Min(r.W / size.X, r.H / size.Y);
        var origin = new Vector2(r.X + (r.W - size.X * scale) * 0.5f, r.Y + r.H - size.Y * scale);
        for (var i = 0; i < materials.Length; i++)
        {
            p.Triangle(origin + (corners[i * 3] - min) * scale, origin + (corners[i * 3 + 1] - min) * scale,
                origin + (corners[i * 3 + 2] - min) * scale, Shaded(i));
        }
    }

    private Color Shaded(int i)
    {
        var c = materials[i].Color;
        var s = shades[i];
        return new Color(c.R * s, c.G * s, c.B * s, 1f);
    }
}
