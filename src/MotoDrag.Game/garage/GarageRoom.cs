using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.garage;

/// <summary>
/// The garage room in metres: a polished floor, brick-dark walls with tool boards and shelves, strip lights,
/// a neon sign, the lit turntable in the middle and the workbench where the parts are shown. It never moves,
/// so it is merged into a few meshes.
/// </summary>
public static class GarageRoom
{
    /// <summary>Top of the turntable disc: the bikes' wheels stand on it.</summary>
    public const float DeckHeight = 0.16f;
    /// <summary>Where the part on show stands, on the workbench to the right.</summary>
    public static readonly Vector3 PartStand = new(7.2f, 1.0f, 3.2f);

    public static void Build(Scene scene, MaterialLibrary lib)
    {
        var floor = lib.Get("garage_floor", Color.FromBytes(52, 54, 62));
        var wall = lib.Get("garage_wall", Color.FromBytes(58, 44, 46));
        var trim = lib.Get("garage_trim", Color.FromBytes(30, 32, 40));
        var steel = lib.Get("garage_steel", Color.FromBytes(120, 126, 140));
        var board = lib.Get("garage_tool_board", Color.FromBytes(34, 70, 96));
        var tool = lib.Get("garage_tools", Color.FromBytes(200, 60, 40));
        var bench = lib.Get("garage_bench", Color.FromBytes(90, 60, 40));
        var stripe = lib.Get("garage_floor_stripe", Color.FromBytes(220, 180, 30));
        var lamp = Glow(lib, "garage_lamp", Color.FromBytes(255, 245, 220), 1f);
        var neon = Glow(lib, "garage_neon", Color.FromBytes(255, 60, 150), 1f);
        var ring = Glow(lib, "garage_turntable_ring", Color.FromBytes(255, 130, 20), 0.8f);
        var deck = lib.Get("garage_turntable_deck", Color.FromBytes(70, 72, 84));

        var room = scene.CreateObject("garage_room");
        var b = new StaticBatch();
        b.Add(Shapes.Box, floor, new(2f, -0.05f, 2f), new(22f, 0.1f, 18f));
        b.Add(Shapes.Box, wall, new(2f, 3f, 7f), new(22f, 6f, 0.2f));
        b.Add(Shapes.Box, wall, new(-7f, 3f, 2f), new(0.2f, 6f, 18f));
        b.Add(Shapes.Box, wall, new(11f, 3f, 2f), new(0.2f, 6f, 18f));
        b.Add(Shapes.Box, trim, new(2f, 0.15f, 6.85f), new(22f, 0.3f, 0.1f));
        // A painted bay line behind the turntable.
        b.Add(Shapes.Box, stripe, new(0f, 0.005f, 3.2f), new(7f, 0.01f, 0.12f));
        for (var z = 0; z < 3; z++)
            b.Add(Shapes.Box, trim, new(-6.9f, 1.2f + z * 1.2f, 4.5f), new(0.1f, 0.06f, 3.2f));

        // Tool board with spanners, left of the bike.
        b.Add(Shapes.Box, board, new(-3.6f, 2.4f, 6.85f), new(3.4f, 1.8f, 0.06f));
        for (var i = 0; i < 9; i++)
            b.Add(Shapes.Box, tool, new(-5f + i * 0.35f, 2.4f + (i % 2) * 0.2f, 6.8f), new(0.06f, 0.7f - (i % 3) * 0.15f, 0.04f));
        // Shelves with boxes and tyres on the back wall, right.
        for (var s = 0; s < 3; s++)
        {
            b.Add(Shapes.Box, steel, new(3.5f, 0.8f + s * 1.0f, 6.5f), new(3.2f, 0.05f, 0.6f));
            for (var k = 0; k < 4; k++)
                b.Add(Shapes.Box, k % 2 == 0 ? tool : board, new(2.2f + k * 0.8f, 1.05f + s * 1.0f, 6.5f), new(0.5f, 0.45f, 0.45f));
        }
        foreach (var x in new[] { 1.95f, 5.05f }) b.Add(Shapes.Box, steel, new(x, 1.5f, 6.5f), new(0.05f, 3f, 0.6f));
        for (var i = 0; i < 4; i++) b.Add(Shapes.Tyre, trim, new(-6.4f, 0.36f + i * 0.2f, 0.5f), new(0.72f, 0.72f, 0.22f), new(90, 0, 0));

        // The workbench the part view looks at.
        b.Add(Shapes.Box, bench, PartStand + new Vector3(0, -0.1f, 0.2f), new(3f, 0.1f, 1.4f));
        foreach (var dx in new[] { -1.35f, 1.35f })
            b.Add(Shapes.Box, steel, PartStand + new Vector3(dx, -0.6f, 0.2f), new(0.1f, 1f, 1.2f));
        b.Add(Shapes.Box, board, new(7.2f, 2.6f, 6.85f), new(3.6f, 2f, 0.06f));

        // Strip lights and a neon line round the walls.
        foreach (var x in new[] { -3f, 2f, 7f })
            b.Add(Shapes.Box, lamp, new(x, 5.6f, 1.5f), new(0.25f, 0.08f, 6f));
        b.Add(Shapes.Box, neon, new(2f, 3.9f, 6.85f), new(21.6f, 0.08f, 0.05f));
        b.Add(Shapes.Box, neon, new(-6.85f, 3.9f, 2f), new(0.05f, 0.08f, 9.6f));

        // The turntable: a plinth and a glowing ring; the deck that turns is built with the bikes.
        b.Add(Shapes.Cylinder, trim, new(0, 0.04f, 0), new(4.6f, 0.08f, 4.6f));
        b.Add(Shapes.Tyre, ring, new(0, 0.06f, 0), new(4.6f, 4.6f, 0.22f), new(90, 0, 0));
        b.Add(Shapes.Cylinder, deck, PartStand + new Vector3(0, -0.02f, 0), new(1.3f, 0.06f, 1.3f));
        b.Flush(room, "garage_room", castShadow: false);
    }

    /// <summary>The turning deck under the bikes.</summary>
    public static void Deck(GameObject turntable, MaterialLibrary lib)
    {
        var b = new StaticBatch();
        var deck = lib.Get("garage_turntable_deck", Color.FromBytes(70, 72, 84));
        var marks = Glow(lib, "garage_turntable_marks", Color.FromBytes(255, 190, 80), 0.6f);
        b.Add(Shapes.Cylinder, deck, new(0, 0.12f, 0), new(4.2f, 0.08f, 4.2f));
        for (var i = 0; i < 8; i++)
            b.Add(Shapes.Box, marks, new(MathF.Cos(i * MathF.Tau / 8f) * 1.9f, 0.165f, MathF.Sin(i * MathF.Tau / 8f) * 1.9f), new(0.3f, 0.01f, 0.06f), new(0, -i * 45f, 0));
        b.Flush(turntable, "garage_turntable_deck", castShadow: false);
    }

    private static Material Glow(MaterialLibrary lib, string name, Color c, float k)
    {
        var m = lib.Get(name, c);
        m.Emission = new Color(c.R * k, c.G * k, c.B * k, 1f);
        return m;
    }
}
