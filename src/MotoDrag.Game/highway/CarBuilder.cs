using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.highway;

/// <summary>The shape and paint of one traffic car template.</summary>
public sealed record CarStyle(string Name, Color Paint, float Length, float Width, float BodyHeight, float CabinHeight,
    float CabinStart, float CabinEnd, bool Boxy = false);

/// <summary>
/// Traffic cars from primitives: a body, a glass cabin, four wheels and lights, merged into a few meshes per car.
/// The car is built lengthwise along local z with its nose at -z, so the generator's 90° turn about y points it
/// down the road (-x). It carries the tags the road relies on: the root (with the body) is "carro_derecha" and
/// its volume covers the car's -z side in the world; "car_side_left" ("carro_izquierda") covers the +z side;
/// "car_crash_box" ("crash_object") is the car itself.
/// </summary>
public static class CarBuilder
{
    /// <summary>Four templates of about 4.5 m in highway units of about 5 m (the second and third are the common ones).</summary>
    public static readonly CarStyle[] Traffic =
    {
        new("car1", Color.FromBytes(200, 30, 36), 0.9f, 0.36f, 0.15f, 0.13f, 0.2f, 0.72f),
        new("car2", Color.FromBytes(36, 90, 190), 0.78f, 0.35f, 0.15f, 0.15f, 0.25f, 0.9f),
        new("car3", Color.FromBytes(232, 234, 238), 0.95f, 0.38f, 0.19f, 0.15f, 0.22f, 0.85f),
        new("car4", Color.FromBytes(240, 180, 30), 1.05f, 0.38f, 0.2f, 0.2f, 0.0f, 0.28f, Boxy: true),
    };

    /// <summary>How far ahead and behind the car the dodge volumes reach, in highway units.</summary>
    private const float DodgeReach = 0.35f;

    public static GameObject Build(Scene scene, CarStyle style, MaterialLibrary lib, string? name = null)
    {
        var root = scene.CreateObject(name ?? style.Name);
        root.Tag = HighwayObjects.CarRightTag;
        root.AddComponent(new Rigidbody { Mass = 1f, Drag = 0f, AngularDrag = 0f });
        var zoneLength = style.Length + 2f * DodgeReach;
        var half = style.Width * 0.5f;
        // Local +x is world -z once the car is turned down the road.
        root.AddComponent(new BoxCollider { Size = new Vector3(half + 0.05f, 0.4f, zoneLength), Center = new Vector3((half + 0.05f) * 0.5f, 0.2f, 0) });
        var left = root.AddChild("car_side_left");
        left.Tag = HighwayObjects.CarLeftTag;
        left.AddComponent(new BoxCollider { Size = new Vector3(half + 0.05f, 0.4f, zoneLength), Center = new Vector3(-(half + 0.05f) * 0.5f, 0.2f, 0) });
        var crash = root.AddChild("car_crash_box");
        crash.Tag = HighwayObjects.CrashObjectTag;
        var height = style.BodyHeight + style.CabinHeight;
        crash.AddComponent(new BoxCollider { Size = new Vector3(style.Width * 0.9f, height, style.Length * 0.94f), Center = new Vector3(0, height * 0.5f, 0) });

        var batch = new StaticBatch();
        AddShapes(batch, style, lib);
        batch.Flush(root, style.Name + "_mesh", castShadow: true);
        return root;
    }

    private static void AddShapes(StaticBatch b, CarStyle s, MaterialLibrary lib)
    {
        // Three materials a car: each is a draw, and the road holds a score of cars.
        var paint = lib.Get(s.Name + "_paint", s.Paint);
        var dark = lib.Get("traffic_dark", Color.FromBytes(28, 32, 42));
        var glass = dark;
        var tyre = dark;
        var chrome = dark;
        var tail = lib.Get("traffic_tail_light", Color.FromBytes(255, 40, 30));
        tail.Emission = Color.FromBytes(200, 20, 10);

        var l = s.Length;
        var w = s.Width;
        var wheel = s.BodyHeight * 0.75f;
        var bodyBottom = wheel * 0.45f;
        // Body, bumpers and a darker sill.
        b.Add(Shapes.Box, paint, new(0, bodyBottom + s.BodyHeight * 0.5f, 0), new(w, s.BodyHeight, l));
        b.Add(Shapes.Box, chrome, new(0, bodyBottom + 0.02f, 0), new(w * 1.02f, 0.04f, l * 1.01f));
        // Cabin: glass with a painted roof; z from the nose (-z) at CabinStart to CabinEnd of the length.
        var z0 = -l * 0.5f + l * s.CabinStart;
        var z1 = -l * 0.5f + l * s.CabinEnd;
        var cabinY = bodyBottom + s.BodyHeight;
        var roofInset = s.Boxy ? 0.98f : 0.86f;
        b.Add(Shapes.Box, glass, new(0, cabinY + s.CabinHeight * 0.45f, (z0 + z1) * 0.5f), new(w * roofInset, s.CabinHeight * 0.9f, z1 - z0));
        b.Add(Shapes.Box, paint, new(0, cabinY + s.CabinHeight * 0.95f, (z0 + z1) * 0.5f + 0.01f), new(w * roofInset * 0.96f, s.CabinHeight * 0.12f, (z1 - z0) * 0.9f));
        if (s.Boxy)
            b.Add(Shapes.Box, paint, new(0, cabinY + s.CabinHeight * 0.5f, (z1 + l * 0.5f) * 0.5f), new(w, s.CabinHeight, l * 0.5f - z1));
        // Wheels, a little inside the body's sides.
        foreach (var zf in new[] { -0.32f, 0.32f })
            foreach (var side in new[] { -1f, 1f })
                b.Add(Shapes.CylinderLow, tyre, StaticBatch.Matrix(new(side * (w * 0.5f - 0.02f), wheel * 0.5f, zf * l), new(wheel, 0.07f, wheel), new(0, 0, 90)));
        // Tail lights at the back (+z): what the bike sees of a car.
        foreach (var side in new[] { -1f, 1f })
            b.Add(Shapes.Box, tail, new(side * w * 0.36f, bodyBottom + s.BodyHeight * 0.7f, l * 0.5f + 0.004f), new(w * 0.2f, s.BodyHeight * 0.22f, 0.01f));
    }
}
