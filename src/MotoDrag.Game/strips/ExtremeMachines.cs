/*
 * Assembles opponent machines as trees of scaled primitives under one parent and hands them back
 * in a Set, all inactive. Build creates one Palette, passes it to every machine method, and hides
 * the results once they are complete. The wheeled machines are tables of Part values run through
 * Car, which adds the wheels; the aircraft call Root and Add directly because they also need
 * spinning parts and a hovering motion. In each machine's frame −x is forward and y is up, with y
 * = 0 at the bottom of a car's tyres but at the body centre of an aircraft. After Build, movement
 * comes from the RotorSpin and HoverBob components, as no state is kept here.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.shared.Shapes;

namespace MotoDrag.Game.strips;

/// <summary>
/// The eleven opponent machines of the extreme race, low-poly from primitives, each nose toward −x (the drive
/// direction) and hidden until the chooser shows one. Parent them to the rival's body so they move as it does.
/// Sizes are in metres; the planes fly low over the strip and the big ones are scaled down to fit the shot.
/// </summary>
public static class ExtremeMachines
{
    /// <summary>
    /// These strings equal the object names given to Root, so an entry can be matched to a built
    /// machine by name. The order differs from that of Set: index 0 is avioneta here, while Set
    /// begins with formula1. Do not pair the two by position.
    /// </summary>
    public static readonly string[] Names =
        { "avioneta", "formula1", "old_car", "helicopter", "racing", "LM_Race", "Nascar", "f222", "spitfore", "a7477", "military_Heli" };

    /// <summary>
    /// All the parameters have the same type, so two swapped machines would still compile. Build
    /// passes them by name for that reason; keep doing so when adding one.
    /// </summary>
    public sealed record Set(GameObject formula1, GameObject avioneta, GameObject old_car, GameObject helicopter, GameObject racing,
        GameObject LM_Race, GameObject Nascar, GameObject f222, GameObject spitfore, GameObject a7477, GameObject military_Heli);

    /// <summary>
    /// Each call builds a complete new set under the parent, so call it once for each rival body. A
    /// new machine needs its own method, a member in Set, an entry in the hiding loop below and a
    /// name in Names.
    /// </summary>
    public static Set Build(GameObject parent, MaterialLibrary materials)
    {
        var m = new Palette(materials);
        var set = new Set(
            formula1: FormulaCar(parent, m), avioneta: Biplane(parent, m), old_car: OldCar(parent, m), helicopter: Helicopter(parent, m, "helicopter", m.Red, m.White),
            racing: RallyCar(parent, m), LM_Race: Prototype(parent, m), Nascar: StockCar(parent, m), f222: SportsCar(parent, m),
            spitfore: Fighter(parent, m), a7477: Jumbo(parent, m), military_Heli: Helicopter(parent, m, "military_Heli", m.Olive, m.Olive));
        // The list is written out by hand, and a machine left out of it would stay visible from
        // the start. Hiding comes last, when parts and motion components are already attached, so
        // showing a machine later takes just SetActive(true) on its root.
        foreach (var o in new[] { set.formula1, set.avioneta, set.old_car, set.helicopter, set.racing, set.LM_Race, set.Nascar, set.f222, set.spitfore, set.a7477, set.military_Heli })
            o.SetActive(false);
        return set;
    }

    /// <summary>
    /// One instance serves a whole Build call, so machines that use the same colour receive the
    /// same Material object. Recolouring or lighting one of these at run time would therefore show
    /// on several machines, such as Red on the formula car, the biplane and the sports car.
    /// </summary>
    private sealed class Palette(MaterialLibrary lib)
    {
        public readonly Material Tyre = lib.Get("extreme_tyre", Color.FromBytes(22, 22, 24));
        public readonly Material Hub = lib.Get("extreme_hub", Color.FromBytes(180, 184, 190));
        public readonly Material Glass = lib.Get("extreme_glass", Color.FromBytes(40, 60, 90));
        public readonly Material Red = lib.Get("extreme_red", Color.FromBytes(200, 20, 24));
        public readonly Material White = lib.Get("extreme_white", Color.FromBytes(235, 235, 240));
        public readonly Material Blue = lib.Get("extreme_blue", Color.FromBytes(20, 70, 190));
        public readonly Material Yellow = lib.Get("extreme_yellow", Color.FromBytes(250, 200, 20));
        public readonly Material Green = lib.Get("extreme_green", Color.FromBytes(20, 110, 60));
        public readonly Material Olive = lib.Get("extreme_olive", Color.FromBytes(85, 95, 50));
        public readonly Material Cream = lib.Get("extreme_cream", Color.FromBytes(225, 210, 170));
        public readonly Material Dark = lib.Get("extreme_dark", Color.FromBytes(40, 42, 48));
        public readonly Material Silver = lib.Get("extreme_silver", Color.FromBytes(160, 165, 175));
        public readonly Material Orange = lib.Get("extreme_orange", Color.FromBytes(245, 120, 20));
    }

    /// <summary>
    /// Places the machine's origin straight above the parent's origin. Cars keep the default height
    /// of 0 because their part heights are measured from the ground; aircraft pass their flying
    /// height and measure parts from the fuselage or cabin centre.
    /// </summary>
    private static GameObject Root(GameObject parent, string name, float height = 0)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = new Vector3(0, height, 0);
        return o;
    }

    /// <summary>One primitive of a machine, in its frame.</summary>
    private readonly record struct Part(string Name, MeshShape Shape, Material Material, Vector3 At, Vector3 Size, Vector3 Euler = default);

    /// <summary>Where a car's four wheels sit: front and rear axle along x, half the track across, and the tyre size.</summary>
    private readonly record struct Axles(float Front, float Rear, float Track, float Diameter, float Width);

    /// <summary>A car: its parts in order, then four wheels at the corners of its wheelbase.</summary>
    private static GameObject Car(GameObject parent, Palette m, string name, Axles a, params Part[] parts)
    {
        var car = Root(parent, name);
        // Part names need not be unique: old_car has two parts called fender and f222 two called
        // tail_lamp, so a lookup by name cannot tell such a pair apart.
        foreach (var p in parts) Add(car, p.Name, p.Shape, p.Material, p.At, p.Size, p.Euler);
        // Wheel centres sit one radius up so the tyres just touch y = 0. For formula1 the diameter
        // 0.66 gives y = 0.33.
        var y = a.Diameter / 2;
        // Track is half the distance between left and right wheels, used with both signs: 0.85
        // puts them 1.7 apart. The l wheels lie at −z and the r wheels at +z, and Front must be
        // the smaller x since the car faces −x.
        Wheel(car, "wheel_fl", new Vector3(a.Front, y, -a.Track), a.Diameter, m.Tyre, m.Hub, a.Width);
        Wheel(car, "wheel_fr", new Vector3(a.Front, y, a.Track), a.Diameter, m.Tyre, m.Hub, a.Width);
        Wheel(car, "wheel_rl", new Vector3(a.Rear, y, -a.Track), a.Diameter, m.Tyre, m.Hub, a.Width);
        Wheel(car, "wheel_rr", new Vector3(a.Rear, y, a.Track), a.Diameter, m.Tyre, m.Hub, a.Width);
        return car;
    }

    /// <summary>
    /// Neighbouring boxes overlap so no gap shows: the nose spans x −2.3 to −0.5 and the tub −0.9
    /// to 1.3. The rear wing post tops out at y 0.7 + 0.25 = 0.95, the wing's own height, so moving
    /// the wing means moving the post too.
    /// </summary>
    private static GameObject FormulaCar(GameObject parent, Palette m) => Car(parent, m, "formula1", new(-1.5f, 1.2f, 0.85f, 0.66f, 0.4f),
        new("nose", MeshShape.Box, m.Red, new(-1.4f, 0.35f, 0), new(1.8f, 0.25f, 0.45f)),
        new("tub", MeshShape.Box, m.Red, new(0.2f, 0.45f, 0), new(2.2f, 0.45f, 0.8f)),
        new("sidepods", MeshShape.Box, m.Red, new(0.5f, 0.38f, 0), new(1.4f, 0.3f, 1.5f)),
        new("cockpit", MeshShape.Sphere, m.Dark, new(-0.1f, 0.7f, 0), new(0.6f, 0.3f, 0.45f)),
        new("helmet", MeshShape.Sphere, m.Yellow, new(0f, 0.85f, 0), new(0.28f, 0.28f, 0.28f)),
        new("front_wing", MeshShape.Box, m.White, new(-2.3f, 0.15f, 0), new(0.4f, 0.06f, 1.8f)),
        new("rear_wing", MeshShape.Box, m.White, new(1.6f, 0.95f, 0), new(0.35f, 0.06f, 1.4f)),
        new("rear_wing_post", MeshShape.Box, m.Dark, new(1.55f, 0.7f, 0), new(0.12f, 0.5f, 0.12f)));

    private static GameObject Biplane(GameObject parent, Palette m)
    {
        var plane = Root(parent, "avioneta", 3.2f);
        // The capsule's length runs along its own y, so a quarter turn around z lays it along x.
        // Its 5.5 length then puts the nose at x = −2.75, just behind the propeller at −2.85.
        Add(plane, "fuselage", MeshShape.Capsule, m.Yellow, Vector3.Zero, new Vector3(1.1f, 5.5f, 1.1f), new Vector3(0, 0, 90));
        Add(plane, "wing_low", MeshShape.Box, m.Red, new Vector3(-0.6f, -0.35f, 0), new Vector3(1.2f, 0.1f, 7.5f));
        Add(plane, "wing_high", MeshShape.Box, m.Red, new Vector3(-0.8f, 0.85f, 0), new Vector3(1.2f, 0.1f, 7.5f));
        // Each strut spans y −0.35 to 0.85, the centre heights of the two wings, so its ends are
        // buried in them. Its length and centre must follow any change to the wing heights.
        foreach (var z in new[] { -2.6f, 2.6f })
            Add(plane, "strut", MeshShape.Box, m.Cream, new Vector3(-0.7f, 0.25f, z), new Vector3(0.08f, 1.2f, 0.08f));
        Add(plane, "tail_fin", MeshShape.Box, m.Red, new Vector3(2.4f, 0.5f, 0), new Vector3(0.6f, 0.9f, 0.08f));
        Add(plane, "tail_plane", MeshShape.Box, m.Red, new Vector3(2.4f, 0.1f, 0), new Vector3(0.6f, 0.08f, 2.2f));
        Add(plane, "cockpit", MeshShape.Sphere, m.Dark, new Vector3(0.2f, 0.5f, 0), new Vector3(0.6f, 0.35f, 0.5f));
        var prop = Add(plane, "propeller", MeshShape.Box, m.Dark, new Vector3(-2.85f, 0, 0), new Vector3(0.06f, 2.0f, 0.18f));
        // The spin is around x, the direction of flight, at 1440 / 360 = 4 turns a second. The
        // blade is one box centred on its hub, so it can turn on its own object without a separate
        // pivot.
        prop.AddComponent(new RotorSpin { DegreesPerSecond = new Vector3(1440, 0, 0) });
        // Sits on the root, so fuselage, wings and propeller bob together while the propeller
        // keeps its own spin.
        plane.AddComponent(new HoverBob { Height = 0.35f, Period = 3f });
        return plane;
    }

    /// <summary>
    /// Trim is made to stand slightly proud of the box it covers, since coplanar faces would
    /// flicker. The windows are 1.5 wide against the cabin's 1.45, showing 0.025 on each side, but
    /// are shorter than it, so no glass shows at front or back. The bumper is a cylinder turned
    /// around x so that its length runs across the car.
    /// </summary>
    private static GameObject OldCar(GameObject parent, Palette m) => Car(parent, m, "old_car", new(-1.3f, 1.3f, 0.85f, 0.8f, 0.28f),
        new("body", MeshShape.Box, m.Green, new(0, 0.75f, 0), new(4.0f, 0.6f, 1.6f)),
        new("cabin", MeshShape.Box, m.Green, new(0.5f, 1.35f, 0), new(1.9f, 0.7f, 1.45f)),
        new("windows", MeshShape.Box, m.Glass, new(0.5f, 1.38f, 0), new(1.7f, 0.5f, 1.5f)),
        new("grille", MeshShape.Box, m.Silver, new(-2.02f, 0.8f, 0), new(0.08f, 0.45f, 0.9f)),
        new("fender", MeshShape.Sphere, m.Dark, new(-1.3f, 0.6f, -0.85f), new(1.0f, 0.55f, 0.45f)),
        new("headlamp", MeshShape.Sphere, m.Cream, new(-1.95f, 0.95f, -0.85f * 0.7f), new(0.25f, 0.25f, 0.25f)),
        new("fender", MeshShape.Sphere, m.Dark, new(-1.3f, 0.6f, 0.85f), new(1.0f, 0.55f, 0.45f)),
        new("headlamp", MeshShape.Sphere, m.Cream, new(-1.95f, 0.95f, 0.85f * 0.7f), new(0.25f, 0.25f, 0.25f)),
        new("bumper", MeshShape.Cylinder, m.Silver, new(-2.1f, 0.45f, 0), new(0.12f, 1.8f, 0.12f), new(90, 0, 0)));

    /// <summary>
    /// Builds both helicopters. The name is more than a label: it also decides whether rocket pods
    /// are added, so renaming the military one must be done in the test below as well as in Build.
    /// </summary>
    private static GameObject Helicopter(GameObject parent, Palette m, string name, Material body, Material trim)
    {
        var heli = Root(parent, name, 4.5f);
        Add(heli, "cabin", MeshShape.Sphere, body, Vector3.Zero, new Vector3(3.2f, 2.0f, 1.9f));
        Add(heli, "canopy", MeshShape.Sphere, m.Glass, new Vector3(-1.0f, 0.2f, 0), new Vector3(1.4f, 1.3f, 1.5f));
        Add(heli, "tail_boom", MeshShape.Cylinder, body, new Vector3(3.0f, 0.3f, 0), new Vector3(0.35f, 3.6f, 0.35f), new Vector3(0, 0, 90));
        Add(heli, "tail_fin", MeshShape.Box, trim, new Vector3(4.7f, 0.9f, 0), new Vector3(0.6f, 1.0f, 0.1f));
        foreach (var z in new[] { -0.9f, 0.9f })
            Add(heli, "skid", MeshShape.Box, m.Dark, new Vector3(0, -1.2f, z), new Vector3(3.2f, 0.1f, 0.12f));
        Add(heli, "mast", MeshShape.Cylinder, m.Dark, new Vector3(0, 1.15f, 0), new Vector3(0.2f, 0.5f, 0.2f));
        // An empty, unscaled pivot lets both blades turn as one and keeps their sizes in metres; a
        // scaled parent would stretch them. It sits at y 1.45, just above the mast, whose top is
        // 1.15 + 0.25 = 1.4.
        var rotor = heli.AddChild("main_rotor");
        rotor.Transform.LocalPosition = new Vector3(0, 1.45f, 0);
        Add(rotor, "blade_a", MeshShape.Box, m.Dark, Vector3.Zero, new Vector3(8.5f, 0.06f, 0.35f));
        Add(rotor, "blade_b", MeshShape.Box, m.Dark, Vector3.Zero, new Vector3(0.35f, 0.06f, 8.5f));
        rotor.AddComponent(new RotorSpin { DegreesPerSecond = new Vector3(0, 900, 0) });
        var tail = heli.AddChild("tail_rotor");
        // The z offset of 0.15 sets the blade beside the tail fin, which reaches only 0.05 from
        // the centre line, so the two do not cut through each other. The spin is around z, across
        // the body, unlike the main rotor's around y.
        tail.Transform.LocalPosition = new Vector3(4.8f, 0.9f, 0.15f);
        Add(tail, "tail_blade", MeshShape.Box, m.Dark, Vector3.Zero, new Vector3(1.3f, 0.18f, 0.04f));
        tail.AddComponent(new RotorSpin { DegreesPerSecond = new Vector3(0, 0, 1800) });
        // The pods hang at z ±1.3, outside the cabin's half width of 0.95, and are turned to point
        // along the direction of flight.
        if (name == "military_Heli")
            foreach (var z in new[] { -1.3f, 1.3f })
                Add(heli, "rocket_pod", MeshShape.Capsule, m.Dark, new Vector3(0.2f, -0.5f, z), new Vector3(0.4f, 1.6f, 0.4f), new Vector3(0, 0, 90));
        heli.AddComponent(new HoverBob { Height = 0.4f, Period = 2.2f, RollDegrees = 4f });
        return heli;
    }

    /// <summary>
    /// The stripe is centred at y 1.16 with the body's top at 1.15, so 0.03 of it stands above the
    /// paint. The windscreen reaches x −0.7, just ahead of the cabin front at −0.65; moving the
    /// cabin forward by more than that would swallow it.
    /// </summary>
    private static GameObject RallyCar(GameObject parent, Palette m) => Car(parent, m, "racing", new(-1.25f, 1.25f, 0.85f, 0.72f, 0.32f),
        new("body", MeshShape.Box, m.Blue, new(0, 0.8f, 0), new(3.9f, 0.7f, 1.75f)),
        new("cabin", MeshShape.Box, m.Blue, new(0.35f, 1.4f, 0), new(2.0f, 0.6f, 1.55f)),
        new("windscreen", MeshShape.Box, m.Glass, new(-0.55f, 1.38f, 0), new(0.3f, 0.5f, 1.5f)),
        new("stripe", MeshShape.Box, m.Yellow, new(0, 1.16f, 0), new(3.92f, 0.04f, 0.45f)),
        new("spoiler", MeshShape.Box, m.White, new(1.9f, 1.6f, 0), new(0.35f, 0.06f, 1.7f)),
        new("roof_light", MeshShape.Box, m.Dark, new(-0.3f, 1.75f, 0), new(0.2f, 0.15f, 1.2f)),
        new("mudflaps", MeshShape.Box, m.Orange, new(1.75f, 0.4f, 0), new(0.05f, 0.4f, 1.8f)));

    /// <summary>
    /// The number disc is a flat cylinder turned around x to face sideways, on the +z flank only.
    /// The body ends at z 0.975 and the disc starts at 0.98, so widening the body would hide it.
    /// The fin runs back to x 2.2, meeting the rear wing and seeming to carry it.
    /// </summary>
    private static GameObject Prototype(GameObject parent, Palette m) => Car(parent, m, "LM_Race", new(-1.5f, 1.5f, 0.9f, 0.7f, 0.35f),
        new("body", MeshShape.Box, m.Silver, new(0, 0.55f, 0), new(4.6f, 0.5f, 1.95f)),
        new("nose", MeshShape.Sphere, m.Silver, new(-2.2f, 0.5f, 0), new(1.2f, 0.4f, 1.9f)),
        new("canopy", MeshShape.Sphere, m.Glass, new(-0.3f, 0.95f, 0), new(1.8f, 0.6f, 1.1f)),
        new("fin", MeshShape.Box, m.Red, new(1.4f, 1.05f, 0), new(1.6f, 0.55f, 0.06f)),
        new("rear_wing", MeshShape.Box, m.Dark, new(2.2f, 1.15f, 0), new(0.4f, 0.06f, 2.0f)),
        new("number_disc", MeshShape.Cylinder, m.White, new(0.5f, 0.6f, 0.99f), new(0.6f, 0.02f, 0.6f), new(90, 0, 0)));

    /// <summary>
    /// Heights are stacked from the body's top at y 1.0: the hood stripe occupies 1.00 to 1.02 and
    /// the spoiler starts slightly below, at 0.975, so it looks attached. Changing the body's
    /// height means shifting both.
    /// </summary>
    private static GameObject StockCar(GameObject parent, Palette m) => Car(parent, m, "Nascar", new(-1.5f, 1.5f, 0.9f, 0.7f, 0.32f),
        new("body", MeshShape.Box, m.Yellow, new(0, 0.7f, 0), new(4.8f, 0.6f, 1.9f)),
        new("cabin", MeshShape.Box, m.Yellow, new(0.3f, 1.25f, 0), new(2.1f, 0.55f, 1.7f)),
        new("windows", MeshShape.Box, m.Glass, new(0.3f, 1.27f, 0), new(1.9f, 0.4f, 1.75f)),
        new("hood_stripe", MeshShape.Box, m.Blue, new(-1.5f, 1.01f, 0), new(1.6f, 0.02f, 0.6f)),
        new("spoiler", MeshShape.Box, m.Dark, new(2.35f, 1.1f, 0), new(0.1f, 0.25f, 1.85f)),
        new("number_disc", MeshShape.Cylinder, m.White, new(0.3f, 0.75f, 0.96f), new(0.7f, 0.02f, 0.7f), new(90, 0, 0)));

    /// <summary>
    /// The tail lamps are thin cylinders turned around z to face backwards. They span x 2.20 to
    /// 2.24, starting exactly where the body box ends, so a longer body would cover them.
    /// </summary>
    private static GameObject SportsCar(GameObject parent, Palette m) => Car(parent, m, "f222", new(-1.4f, 1.35f, 0.9f, 0.68f, 0.34f),
        new("body", MeshShape.Box, m.Red, new(0, 0.55f, 0), new(4.4f, 0.45f, 1.9f)),
        new("hood", MeshShape.Sphere, m.Red, new(-1.6f, 0.62f, 0), new(1.6f, 0.35f, 1.85f)),
        new("cabin", MeshShape.Sphere, m.Glass, new(0.3f, 0.95f, 0), new(2.0f, 0.6f, 1.5f)),
        new("rear", MeshShape.Sphere, m.Red, new(1.5f, 0.7f, 0), new(1.6f, 0.45f, 1.9f)),
        new("tail_lamp", MeshShape.Cylinder, m.Orange, new(2.22f, 0.65f, -0.6f), new(0.2f, 0.04f, 0.2f), new(0, 0, 90)),
        new("tail_lamp", MeshShape.Cylinder, m.Orange, new(2.22f, 0.65f, 0.6f), new(0.2f, 0.04f, 0.2f), new(0, 0, 90)));

    private static GameObject Fighter(GameObject parent, Palette m)
    {
        var plane = Root(parent, "spitfore", 3.6f);
        Add(plane, "fuselage", MeshShape.Capsule, m.Olive, Vector3.Zero, new Vector3(1.2f, 7.5f, 1.2f), new Vector3(0, 0, 90));
        // One squashed sphere makes both wings, which gives tips that taper in plan and thickness.
        // Its top is at y −0.125 at most, and the roundels start at −0.09, so they stay visible
        // from above.
        Add(plane, "wings", MeshShape.Sphere, m.Olive, new Vector3(-0.5f, -0.2f, 0), new Vector3(2.0f, 0.15f, 10.5f));
        Add(plane, "roundel_l", MeshShape.Cylinder, m.Blue, new Vector3(-0.5f, -0.08f, -3.6f), new Vector3(0.9f, 0.02f, 0.9f));
        Add(plane, "roundel_r", MeshShape.Cylinder, m.Blue, new Vector3(-0.5f, -0.08f, 3.6f), new Vector3(0.9f, 0.02f, 0.9f));
        Add(plane, "canopy", MeshShape.Sphere, m.Glass, new Vector3(0.1f, 0.55f, 0), new Vector3(1.1f, 0.5f, 0.6f));
        Add(plane, "tail_fin", MeshShape.Box, m.Olive, new Vector3(3.4f, 0.7f, 0), new Vector3(0.8f, 1.1f, 0.08f));
        Add(plane, "tail_plane", MeshShape.Box, m.Olive, new Vector3(3.4f, 0.1f, 0), new Vector3(0.7f, 0.08f, 3.0f));
        // A quarter turn around z carries the cone's +y to −x, so its tip leads the aircraft. A
        // turn of −90 would point it back into the fuselage.
        Add(plane, "spinner", MeshShape.Cone, m.Red, new Vector3(-3.85f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0, 0, 90));
        var prop = Add(plane, "propeller", MeshShape.Box, m.Dark, new Vector3(-3.7f, 0, 0), new Vector3(0.06f, 2.6f, 0.2f));
        prop.AddComponent(new RotorSpin { DegreesPerSecond = new Vector3(2160, 0, 0) });
        plane.AddComponent(new HoverBob { Height = 0.3f, Period = 2.6f, RollDegrees = 5f });
        return plane;
    }

    private static GameObject Jumbo(GameObject parent, Palette m)
    {
        // A jumbo at full size would fill the sky; at 40 % it still dwarfs the bikes.
        var jet = Root(parent, "a7477", 9f);
        // The scale applies to the parts, not to the root's own height: the jet still flies at 9
        // while its 70 fuselage becomes 28 long. Part positions and sizes below are therefore
        // full-size figures.
        jet.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        Add(jet, "fuselage", MeshShape.Capsule, m.White, Vector3.Zero, new Vector3(6.5f, 70f, 6.5f), new Vector3(0, 0, 90));
        Add(jet, "hump", MeshShape.Sphere, m.White, new Vector3(-22f, 2.8f, 0), new Vector3(18f, 5f, 5f));
        Add(jet, "cheatline", MeshShape.Box, m.Blue, new Vector3(0, 0.2f, 0), new Vector3(62f, 0.8f, 6.6f));
        Add(jet, "wings", MeshShape.Box, m.Silver, new Vector3(3f, -1.5f, 0), new Vector3(12f, 0.8f, 64f), new Vector3(0, -20, 0));
        Add(jet, "tail_fin", MeshShape.Box, m.Blue, new Vector3(31f, 7f, 0), new Vector3(8f, 12f, 0.8f));
        Add(jet, "tail_plane", MeshShape.Box, m.Silver, new Vector3(31f, 1f, 0), new Vector3(6f, 0.6f, 22f));
        // The outer engines sit further back, as on a swept wing: x is −1 + 9 × 0.35 = 2.15 for
        // the inner pair and −1 + 18 × 0.35 = 5.3 for the outer. Abs keeps the two sides level
        // with each other.
        foreach (var z in new[] { -18f, -9f, 9f, 18f })
            Add(jet, "engine", MeshShape.Cylinder, m.Silver, new Vector3(-1f + MathF.Abs(z) * 0.35f, -4f, z), new Vector3(2.8f, 6f, 2.8f), new Vector3(0, 0, 90));
        jet.AddComponent(new HoverBob { Height = 0.6f, Period = 5f, RollDegrees = 1.5f });
        return jet;
    }
}
