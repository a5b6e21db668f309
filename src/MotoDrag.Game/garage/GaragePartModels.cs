/*
 * Builds the upgrade view's part models out of simple shapes, under one root object. Build fetches
 * three shared materials, then for each entry of UpgradeParts creates a child object, lets Shape
 * fill a batch with that part's geometry and flushes the batch into the child. Each part has its
 * own batch and object, so it can be shown or hidden alone. The returned Set gives the caller the
 * root, the models in the order of UpgradeParts.All and the materials to recolour.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.garage;

/// <summary>
/// The seven part models of the upgrade view, each made of the three part materials ("upgrade_color1" to "3")
/// whose colours the level indicator sets. Sizes are metres; each model sits centred on its stand.
/// </summary>
public static class GaragePartModels
{
    /// <summary>
    /// Models is indexed by position in UpgradeParts.All, not by part number. The models share the
    /// three Materials, so recolouring one changes each model that uses it.
    /// </summary>
    public sealed record Set(GameObject Root, GameObject[] Models, Material[] Materials);

    public static Set Build(GameObject parent, MaterialLibrary lib)
    {
        var m = new Material[3];
        // Names count from 1 while the array counts from 0: m[0] is "upgrade_color1". The grey is
        // the colour passed along with the request.
        for (var i = 0; i < 3; i++) m[i] = lib.Get(GarageObjects.PartMaterialPrefix + (i + 1), Color.FromBytes(120, 120, 120));
        var root = parent.AddChild(GarageObjects.UpgradeParts);
        var models = new GameObject[UpgradeParts.Count];
        for (var i = 0; i < UpgradeParts.Count; i++)
        {
            var part = UpgradeParts.All[i];
            var o = root.AddChild(part.Model);
            var b = new StaticBatch();
            Shape(part.Number, b, m[0], m[1], m[2]);
            b.Flush(o, part.Model, castShadow: true);
            // Only the engine is up when the garage opens: the carousel starts on it.
            o.SetActive(i == 0);
            models[i] = o;
        }
        return new Set(root, models, m);
    }

    /// <summary>
    /// Chooses by part number, so reordering UpgradeParts.All does not change a part's shape. Each
    /// builder gives the three materials its own roles, and their order decides which surfaces a
    /// colour reaches. A number outside 1 to 6 gets the exhaust, so a new part needs its own case.
    /// </summary>
    private static void Shape(int part, StaticBatch b, Material m1, Material m2, Material m3)
    {
        switch (part)
        {
            case 1: Engine(b, m1, m2, m3); break;
            case 2: Wheel(b, m1, m2, m3); break;
            case 3: Nitro(b, m1, m2, m3); break;
            case 4: Frame(b, m1, m2, m3); break;
            case 5: Clutch(b, m1, m2, m3); break;
            case 6: Gearbox(b, m1, m2, m3); break;
            default: Exhaust(b, m1, m2, m3); break;
        }
    }

    /// <summary>
    /// Two heads lean 12 degrees in opposite directions from x = -0.16 and x = 0.16. Each has four
    /// fins from y = 0.55 to 0.73, wider than the head so that their edges stick out.
    /// </summary>
    private static void Engine(StaticBatch b, Material block, Material heads, Material covers)
    {
        b.Add(Shapes.Box, block, new(0, 0.25f, 0), new(0.7f, 0.45f, 0.5f));
        for (var i = 0; i < 2; i++)
        {
            var x = -0.16f + i * 0.32f;
            b.Add(Shapes.Box, heads, new(x, 0.62f, 0), new(0.26f, 0.3f, 0.42f), new(0, 0, i == 0 ? 12 : -12));
            for (var f = 0; f < 4; f++) b.Add(Shapes.Box, heads, new(x, 0.55f + f * 0.06f, 0), new(0.3f, 0.02f, 0.48f), new(0, 0, i == 0 ? 12 : -12));
            // The factor 1.15 moves the cover from 0.16 out to 0.184, following the lean of the
            // head below it.
            b.Add(Shapes.Box, covers, new(x * 1.15f, 0.8f, 0), new(0.24f, 0.06f, 0.36f), new(0, 0, i == 0 ? 12 : -12));
        }
        // Cylinders stand along y, so 90 degrees about x turns them to face z, and the middle size
        // becomes the thickness. The cover runs from z = 0.24 to 0.30 and so starts just inside
        // the block's face at 0.25.
        b.Add(Shapes.Cylinder, covers, new(0, 0.25f, 0.27f), new(0.36f, 0.06f, 0.36f), new(90, 0, 0));
        b.Add(Shapes.Cylinder, covers, new(0.22f, 0.12f, 0.26f), new(0.18f, 0.05f, 0.18f), new(90, 0, 0));
    }

    private static void Wheel(StaticBatch b, Material tyre, Material rim, Material hub)
    {
        // Half the tyre's 0.9 diameter, so the wheel rests on y = 0.
        var at = new Vector3(0, 0.45f, 0);
        b.Add(Shapes.Tyre, tyre, at, new(0.9f, 0.9f, 0.28f));
        b.Add(Shapes.Cylinder, rim, at, new(0.62f, 0.12f, 0.62f), new(90, 0, 0));
        b.Add(Shapes.Cylinder, hub, at, new(0.16f, 0.2f, 0.16f), new(90, 0, 0));
        // Each bar passes through the centre and makes two spokes, so six bars at 30-degree steps
        // over half a turn give twelve. Steps of 60 degrees would lay the last three over the
        // first three.
        for (var i = 0; i < 6; i++)
            b.Add(Shapes.Box, hub, at, new(0.05f, 0.6f, 0.03f), new(0, 0, i * 30f));
        b.Add(Shapes.Cylinder, rim, at + new Vector3(0, 0, 0.08f), new(0.34f, 0.02f, 0.34f), new(90, 0, 0));
    }

    private static void Nitro(StaticBatch b, Material bottle, Material cap, Material pipe)
    {
        // Two bottles at z = -0.14 and 0.14. Each cylinder ends at y = 0.4 + 0.35 = 0.75, where
        // the flattened sphere is centred to round off the top.
        for (var i = 0; i < 2; i++)
        {
            var z = -0.14f + i * 0.28f;
            b.Add(Shapes.Cylinder, bottle, new(0, 0.4f, z), new(0.24f, 0.7f, 0.24f));
            b.Add(Shapes.Sphere, bottle, new(0, 0.75f, z), new(0.24f, 0.16f, 0.24f));
            b.Add(Shapes.Cylinder, cap, new(0, 0.88f, z), new(0.1f, 0.1f, 0.1f));
            b.Add(Shapes.Box, cap, new(0, 0.45f, z), new(0.25f, 0.12f, 0.25f));
        }
        // Both pipes start inside the caps, which reach y = 0.93, and meet at one point, where the
        // box below covers the joint.
        b.Add(Shapes.CylinderLow, pipe, BikeBuilder.TubeMatrix(new(0, 0.92f, -0.14f), new(0.3f, 0.95f, 0), 0.025f));
        b.Add(Shapes.CylinderLow, pipe, BikeBuilder.TubeMatrix(new(0, 0.92f, 0.14f), new(0.3f, 0.95f, 0), 0.025f));
        b.Add(Shapes.Box, pipe, new(0.3f, 0.95f, 0), new(0.1f, 0.1f, 0.1f));
    }

    private static void Frame(StaticBatch b, Material tube, Material joint, Material plate)
    {
        var head = new Vector3(-0.45f, 0.8f, 0);
        var pivot = new Vector3(0.2f, 0.3f, 0);
        var rail = new Vector3(0.5f, 0.7f, 0);
        // Both sides start from the same head point and spread to z = -0.12 and 0.12 at the pivot
        // and the rail, so the frame narrows towards the head.
        foreach (var z in new[] { -0.12f, 0.12f })
        {
            var o = new Vector3(0, 0, z);
            b.Add(Shapes.CylinderLow, tube, BikeBuilder.TubeMatrix(head, pivot + o, 0.035f));
            b.Add(Shapes.CylinderLow, tube, BikeBuilder.TubeMatrix(head, rail + o, 0.03f));
            b.Add(Shapes.CylinderLow, tube, BikeBuilder.TubeMatrix(rail + o, pivot + o, 0.025f));
            b.Add(Shapes.Box, plate, pivot + o, new(0.16f, 0.16f, 0.03f));
        }
        b.Add(Shapes.Cylinder, joint, head, new(0.12f, 0.3f, 0.12f), new(0, 0, -20));
        b.Add(Shapes.Box, plate, (head + rail) * 0.5f + new Vector3(0, 0.08f, 0), new(0.4f, 0.02f, 0.26f), new(0, 0, 8));
    }

    /// <summary>
    /// Layers are stacked along z: the disc reaches 0.04, the hub 0.09 and the springs 0.18, each
    /// starting inside the one before so that no gap shows.
    /// </summary>
    private static void Clutch(StaticBatch b, Material disc, Material springs, Material hub)
    {
        var at = new Vector3(0, 0.45f, 0);
        b.Add(Shapes.Cylinder, disc, at, new(0.8f, 0.08f, 0.8f), new(90, 0, 0));
        b.Add(Shapes.Cylinder, hub, at + new Vector3(0, 0, 0.06f), new(0.5f, 0.06f, 0.5f), new(90, 0, 0));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            b.Add(Shapes.Cylinder, springs, at + new Vector3(MathF.Cos(a) * 0.16f, MathF.Sin(a) * 0.16f, 0.12f), new(0.07f, 0.12f, 0.07f), new(90, 0, 0));
        }
        // Twelve teeth centred at 0.41 on a disc of radius 0.4, so each stands out by 0.04. The
        // position uses radians and the rotation degrees, but both turn a twelfth of a circle per
        // step, which keeps each tooth square to the rim.
        for (var i = 0; i < 12; i++)
            b.Add(Shapes.Box, disc, at + new Vector3(MathF.Cos(i * MathF.Tau / 12f) * 0.41f, MathF.Sin(i * MathF.Tau / 12f) * 0.41f, 0), new(0.06f, 0.06f, 0.06f), new(0, 0, i * 30f));
    }

    private static void Gearbox(StaticBatch b, Material casing, Material gears, Material shaft)
    {
        b.Add(Shapes.Box, casing, new(0, 0.2f, 0), new(0.8f, 0.36f, 0.4f));
        for (var i = 0; i < 3; i++)
        {
            // A diameter, hence the factor 0.5 when placing the teeth. The gears measure 0.44,
            // 0.34 and 0.24 from left to right on the shared shaft height of 0.5.
            var r = 0.44f - i * 0.1f;
            var at = new Vector3(-0.2f + i * 0.22f, 0.5f, 0);
            b.Add(Shapes.Cylinder, gears, at, new(r, 0.1f, r), new(90, 0, 0));
            for (var t = 0; t < 10; t++)
                b.Add(Shapes.Box, gears, at + new Vector3(MathF.Cos(t * MathF.Tau / 10f) * r * 0.5f, MathF.Sin(t * MathF.Tau / 10f) * r * 0.5f, 0), new(0.05f, 0.05f, 0.1f), new(0, 0, t * 36f));
        }
        b.Add(Shapes.CylinderLow, shaft, BikeBuilder.TubeMatrix(new(-0.45f, 0.5f, 0), new(0.45f, 0.5f, 0), 0.03f));
        b.Add(Shapes.Cylinder, shaft, new(0.45f, 0.2f, 0), new(0.14f, 0.45f, 0.14f), new(90, 0, 0));
    }

    /// <summary>
    /// A chain of tubes given by end points. The two pipes share (-0.4, 0.3) and the muffler and
    /// tip share (0.5, 0.5), so moving a joint means changing both calls. The muffler starts at x =
    /// 0, before the second pipe ends at 0.05, which hides that seam.
    /// </summary>
    private static void Exhaust(StaticBatch b, Material pipe, Material muffler, Material tip)
    {
        b.Add(Shapes.CylinderLow, pipe, BikeBuilder.TubeMatrix(new(-0.55f, 0.75f, 0), new(-0.4f, 0.3f, 0), 0.05f));
        b.Add(Shapes.CylinderLow, pipe, BikeBuilder.TubeMatrix(new(-0.4f, 0.3f, 0), new(0.05f, 0.35f, 0), 0.05f));
        b.Add(Shapes.Cylinder, muffler, BikeBuilder.TubeMatrix(new(0.0f, 0.36f, 0), new(0.5f, 0.5f, 0), 0.12f));
        b.Add(Shapes.Cylinder, tip, BikeBuilder.TubeMatrix(new(0.5f, 0.5f, 0), new(0.6f, 0.53f, 0), 0.09f));
        b.Add(Shapes.Box, muffler, new(0.25f, 0.3f, 0), new(0.06f, 0.12f, 0.04f));
    }
}
