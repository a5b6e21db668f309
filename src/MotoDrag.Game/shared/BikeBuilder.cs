/*
 * Assembles a motorcycle from simple shapes, following the measurements and part kinds in a
 * BikeModel. Build makes a Kit holding the materials and one StaticBatch, lets each part method
 * add shapes to that batch, then flushes it as the body. The wheels come afterwards as child
 * objects with batches of their own, so they can move or be removed apart from the body. The front
 * of the bike lies toward negative x, y is up with the ground at 0, and z runs across the bike.
 * Most front parts are placed relative to HeadStock, while the engine, tank and seat use fixed
 * coordinates.
 */
using System.Numerics;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.shared;

/// <summary>Builds the nine bike models from primitives: tank, seat, fairing, frame, fork, exhaust and spoked wheels.</summary>
public static class BikeBuilder
{
    /// <summary>Names of the wheel objects inside a model; the front one carries the front-wheel tag.</summary>
    public const string RearWheelName = "rueda_trasera";
    public const string FrontWheelName = "rueda_delantera";
    /// <summary>The front wheels, which the crash takes away.</summary>
    public const string FrontWheelTag = "llanta_delantera";

    /// <summary>
    /// The working set for one Build call: the shared materials, the two paints and the body's
    /// batch. The short methods below only add to that batch; nothing reaches the scene until it is
    /// flushed.
    /// </summary>
    private sealed class Kit(MaterialLibrary lib, BikePaint paint)
    {
        /// <summary>
        /// Kept because each wheel needs a new batch with the same two paints held apart.
        /// </summary>
        public readonly BikePaint Paint = paint;
        public readonly StaticBatch Batch = Tinted(paint);
        public readonly Material Main = paint.Main;
        public readonly Material Second = paint.Second;
        public readonly Material Metal = lib.Get("bike_metal", Color.FromBytes(58, 60, 66));
        public readonly Material Chrome = lib.Get("bike_chrome", Color.FromBytes(205, 210, 220));
        public readonly Material Tyre = lib.Get("bike_tyre", Color.FromBytes(24, 24, 26));
        public readonly Material Seat = lib.Get("bike_seat", Color.FromBytes(18, 18, 20));
        public readonly Material Glass = lib.Get("bike_glass", Color.FromBytes(40, 55, 70));
        public readonly Material Headlight = Lamp(lib, "bike_headlight", Color.FromBytes(255, 250, 220));
        public readonly Material Taillight = Lamp(lib, "bike_taillight", Color.FromBytes(255, 30, 20));

        /// <summary>
        /// Takes the centre, the full size and a rotation in degrees; leaving out the rotation
        /// means none.
        /// </summary>
        public void Box(Material m, Vector3 p, Vector3 s, Vector3 e = default) => Batch.Add(Shapes.Box, m, p, s, e);
        public void Ball(Material m, Vector3 p, Vector3 s) => Batch.Add(Shapes.Sphere, m, p, s);
        public void Wedge(Material m, Vector3 p, Vector3 s, Vector3 e = default) => Batch.Add(Shapes.Wedge, m, p, s, e);
        public void Tube(Material m, Vector3 a, Vector3 b, float radius) => Batch.Add(Shapes.CylinderLow, m, TubeMatrix(a, b, radius));
        /// <summary>
        /// The order of the ends matters here, unlike for a tube: swapping a and b turns the cone
        /// round.
        /// </summary>
        public void Cone(Material m, Vector3 a, Vector3 b, float radius) => Batch.Add(Shapes.Cone, m, TubeMatrix(a, b, radius));
    }

    // One draw for the fixed colours of a part, one for each paint, which the garage and the rival's dice change.
    private static StaticBatch Tinted(BikePaint paint)
    {
        // Both paints are registered before the batch is handed out, so no part can be added ahead
        // of them. A further material that must change colour on its own would need the same call
        // here.
        var b = new StaticBatch(tintByVertex: true);
        b.KeepApart(paint.Main);
        b.KeepApart(paint.Second);
        return b;
    }

    private static Material Lamp(MaterialLibrary lib, string name, Color c)
    {
        var m = lib.Get(name, c);
        // Emission equals the base colour, so the lamp keeps its colour without depending on scene
        // light.
        m.Emission = c;
        return m;
    }

    /// <summary>Builds player bike <paramref name="number"/> (1 to 9) under <paramref name="parent"/>, painted with its own two materials.</summary>
    public static GameObject BuildPlayerBike(GameObject parent, MaterialLibrary materials, int number) =>
        Build(parent, $"moto{number}", BikeModel.All[number - 1], BikePaint.ForPlayerBike(materials, number), materials);

    /// <summary>Builds a model under <paramref name="parent"/> as an object named <paramref name="name"/>.</summary>
    public static GameObject Build(GameObject parent, string name, BikeModel model, BikePaint paint, MaterialLibrary materials)
    {
        // The part methods can run in any order, since they only add shapes, but all of them must
        // come before the Flush below to be part of the body.
        var root = parent.AddChild(name);
        var k = new Kit(materials, paint);
        Frame(k, model);
        Tank(k, model);
        Seat(k, model);
        Fairing(k, model);
        Lights(k, model);
        Bars(k, model);
        Exhaust(k, model);
        if (model.WheelieBar) WheelieBar(k, model);
        k.Batch.Flush(root, "body", castShadow: true);

        // Wheels are built after the body has been flushed and use separate batches, because a
        // shape merged into the body could not turn or disappear by itself.
        Wheel(root, RearWheelName, model.RearAxleX, model.RearRadius, model.RearTyreWidth, model, k, front: false);
        var front = Wheel(root, FrontWheelName, model.FrontAxleX, model.FrontRadius, model.FrontTyreWidth, model, k, front: true);
        front.Tag = FrontWheelTag;
        return root;
    }

    /// <summary>
    /// Adds the engine, frame tubes, fork, swingarm, shocks and fenders. The pivot and the seat
    /// rail are the same for every model; the headstock and axles follow the model, and the tubes
    /// stretch to meet them.
    /// </summary>
    private static void Frame(Kit k, BikeModel m)
    {
        var head = HeadStock(m);
        var pivot = new Vector3(0.07f, 0.22f, 0f);
        var seatRail = new Vector3(0.27f, 0.40f, 0f);
        // Engine block with its cylinder head; the fairing hides most of it on the sport bikes.
        k.Box(k.Metal, new(-0.01f, 0.19f, 0), new(0.21f, 0.15f, 0.13f));
        // The cylinder head leans by -12 degrees about z. The fins below use the same angle, so
        // change them together.
        k.Box(k.Chrome, new(-0.06f, 0.29f, 0), new(0.12f, 0.07f, 0.15f), new(0, 0, -12));
        // Three thin fins, 0.022 apart. They are 0.015 longer and wider than the cylinder head, so
        // their edges stand out all round it.
        for (var i = 0; i < 3; i++)
            k.Box(k.Metal, new(-0.06f, 0.265f + i * 0.022f, 0), new(0.135f, 0.008f, 0.165f), new(0, 0, -12));
        k.Box(k.Metal, new(0.02f, 0.12f, 0), new(0.16f, 0.05f, 0.11f));

        // A frame with no fairing or only a bikini stays in bare metal; with any other fairing it
        // takes the second paint.
        var frameMat = m.Fairing is FairingKind.None or FairingKind.Bikini ? k.Metal : k.Second;
        k.Tube(frameMat, head, pivot, 0.017f);
        k.Tube(frameMat, head, seatRail + new Vector3(-0.06f, 0.02f, 0), 0.015f);
        k.Tube(k.Metal, seatRail, pivot + new Vector3(0.02f, 0.04f, 0), 0.011f);

        // Fork legs from the front axle to the headstock, and the yoke between them.
        var axle = new Vector3(m.FrontAxleX, m.FrontRadius, 0);
        // One fork leg on each side of the wheel. The chrome tube runs the full length, and a
        // thicker metal sleeve hides its lower 45 percent, so chrome shows only on the upper part.
        foreach (var z in new[] { -0.045f, 0.045f })
        {
            k.Tube(k.Chrome, axle + new Vector3(0, 0, z), head + new Vector3(0, 0.04f, z), 0.013f);
            k.Tube(k.Metal, axle + new Vector3(0, 0, z), Vector3.Lerp(axle, head, 0.45f) + new Vector3(0, 0, z), 0.018f);
        }
        // Sits at the height where the fork legs end and reaches 0.06 to each side, enough to
        // cover both legs at 0.045.
        k.Box(k.Metal, head + new Vector3(0, 0.04f, 0), new(0.05f, 0.025f, 0.12f));

        // Swingarm to the rear axle, then the shocks.
        var rear = new Vector3(m.RearAxleX, m.RearRadius, 0);
        foreach (var z in new[] { -0.05f, 0.05f })
            k.Tube(k.Metal, pivot + new Vector3(0, 0, z), rear + new Vector3(0, 0, z), 0.014f);
        if (m.TwinShocks)
        {
            foreach (var z in new[] { -0.055f, 0.055f })
            {
                var low = rear + new Vector3(-0.03f, 0.02f, z);
                var high = new Vector3(m.RearAxleX - 0.13f, 0.40f, z);
                k.Tube(k.Chrome, low, high, 0.009f);
                // The painted spring covers the rod from a quarter to four fifths of its length
                // and leaves chrome visible at both ends. Its radius must stay above the rod's
                // 0.009 or it would vanish inside.
                k.Tube(k.Second, Vector3.Lerp(low, high, 0.25f), Vector3.Lerp(low, high, 0.8f), 0.016f);
            }
        }
        else
        {
            // Models without twin shocks get a single one on the centre line, between the pivot
            // and the seat rail.
            k.Tube(k.Second, pivot + new Vector3(0.03f, 0.02f, 0), seatRail + new Vector3(-0.1f, -0.04f, 0), 0.018f);
        }

        // Fenders.
        k.Box(m.Fairing == FairingKind.Beak ? k.Second : k.Main,
            new(m.FrontAxleX, m.FrontRadius * 2f + 0.018f, 0), new(0.15f, 0.014f, 0.065f), new(0, 0, 8));
        // The width follows the tyre with 0.01 to spare on each side, so a wide drag tyre stays
        // covered.
        k.Box(k.Metal, new(m.RearAxleX + 0.02f, m.RearRadius * 2f + 0.02f, 0), new(0.14f, 0.012f, m.RearTyreWidth + 0.02f), new(0, 0, -18));
        k.Box(k.Metal, new(m.RearAxleX + 0.09f, 0.3f, 0), new(0.012f, 0.08f, 0.1f), new(0, 0, -20));
    }

    /// <summary>
    /// The anchor for the fork, frame tubes, fairing, lights and handlebars: 0.13 behind the front
    /// axle at a fixed height of 0.5. A front axle at x = -0.40 would put it at (-0.27, 0.5, 0).
    /// Changing these numbers moves all those parts, but not the tank or the engine.
    /// </summary>
    private static Vector3 HeadStock(BikeModel m) => new(m.FrontAxleX + 0.13f, 0.5f, 0f);

    /// <summary>
    /// Adds the tank in the main paint with trim in the second. A shape with no case here adds
    /// nothing and raises no error, so a new TankShape needs its own branch.
    /// </summary>
    private static void Tank(Kit k, BikeModel m)
    {
        switch (m.Tank)
        {
            case TankShape.Round:
                k.Ball(k.Main, new(-0.05f, 0.45f, 0), new(0.27f, 0.13f, 0.17f));
                k.Box(k.Second, new(-0.05f, 0.455f, 0.082f), new(0.12f, 0.035f, 0.01f));
                k.Box(k.Second, new(-0.05f, 0.455f, -0.082f), new(0.12f, 0.035f, 0.01f));
                k.Tube(k.Chrome, new(-0.06f, 0.51f, 0), new(-0.06f, 0.525f, 0), 0.02f);
                break;
            case TankShape.Long:
                k.Ball(k.Main, new(-0.03f, 0.45f, 0), new(0.38f, 0.12f, 0.16f));
                k.Box(k.Second, new(-0.03f, 0.51f, 0), new(0.3f, 0.012f, 0.04f));
                break;
            case TankShape.Angular:
                k.Box(k.Main, new(-0.04f, 0.45f, 0), new(0.22f, 0.11f, 0.18f));
                k.Wedge(k.Main, new(-0.18f, 0.45f, 0), new(0.08f, 0.11f, 0.16f), new(0, 180, 0));
                // The tank's top is at 0.505 and this strip reaches 0.511. The small step keeps
                // the two surfaces from lying in one plane, where they would flicker.
                k.Box(k.Second, new(-0.04f, 0.506f, 0), new(0.2f, 0.01f, 0.06f));
                break;
            case TankShape.Slim:
                k.Box(k.Main, new(-0.05f, 0.46f, 0), new(0.2f, 0.09f, 0.12f));
                // The side panels span 0.059 to 0.065 from the centre line while the tank ends at
                // 0.06, so they are slightly sunk in and stand 0.005 proud.
                k.Box(k.Second, new(-0.05f, 0.46f, 0.062f), new(0.16f, 0.05f, 0.006f));
                k.Box(k.Second, new(-0.05f, 0.46f, -0.062f), new(0.16f, 0.05f, 0.006f));
                break;
        }
    }

    /// <summary>
    /// Adds the seat, the tail behind it and the tail lamp, all at fixed coordinates. The lamp
    /// belongs to the seat shape because its position depends on where that tail ends.
    /// </summary>
    private static void Seat(Kit k, BikeModel m)
    {
        switch (m.Seat)
        {
            case SeatShape.Flat:
                k.Box(k.Seat, new(0.16f, 0.415f, 0), new(0.27f, 0.035f, 0.13f));
                k.Box(k.Second, new(0.2f, 0.385f, 0), new(0.28f, 0.03f, 0.12f));
                k.Box(k.Taillight, new(0.345f, 0.39f, 0), new(0.015f, 0.025f, 0.06f));
                break;
            case SeatShape.Humped:
                k.Box(k.Seat, new(0.12f, 0.41f, 0), new(0.17f, 0.035f, 0.12f));
                k.Box(k.Main, new(0.25f, 0.435f, 0), new(0.1f, 0.075f, 0.11f));
                k.Wedge(k.Main, new(0.33f, 0.435f, 0), new(0.07f, 0.075f, 0.11f), new(0, 180, 180));
                // The lamp is 0.112 wide against the tail's 0.11, so it shows as a thin red line
                // along the sides as well.
                k.Box(k.Taillight, new(0.30f, 0.44f, 0), new(0.1f, 0.012f, 0.112f));
                break;
            case SeatShape.Sport:
                k.Box(k.Seat, new(0.11f, 0.42f, 0), new(0.15f, 0.035f, 0.12f));
                k.Ball(k.Main, new(0.27f, 0.45f, 0), new(0.26f, 0.08f, 0.11f));
                k.Wedge(k.Main, new(0.37f, 0.47f, 0), new(0.08f, 0.05f, 0.08f), new(0, 180, 180));
                k.Box(k.Second, new(0.24f, 0.41f, 0), new(0.12f, 0.025f, 0.115f));
                k.Box(k.Taillight, new(0.385f, 0.43f, 0), new(0.012f, 0.018f, 0.08f));
                break;
        }
    }

    /// <summary>
    /// Adds the bodywork around the headstock. FairingKind.None matches no case and leaves the
    /// front bare.
    /// </summary>
    private static void Fairing(Kit k, BikeModel m)
    {
        var head = HeadStock(m);
        switch (m.Fairing)
        {
            case FairingKind.Bikini:
                k.Ball(k.Main, head + new Vector3(-0.06f, 0.02f, 0), new(0.1f, 0.13f, 0.15f));
                // The windscreen is a thin plate tilted about z. The angle falls from 60 here to
                // 55 on the half fairing and 30 on the full one, where it lies much flatter.
                k.Box(k.Glass, head + new Vector3(-0.05f, 0.1f, 0), new(0.06f, 0.006f, 0.12f), new(0, 0, 60));
                break;
            case FairingKind.Beak:
                k.Wedge(k.Main, head + new Vector3(-0.1f, -0.07f, 0), new(0.14f, 0.05f, 0.08f), new(0, 0, 180));
                k.Box(k.Main, head + new Vector3(-0.05f, 0.02f, 0), new(0.05f, 0.12f, 0.11f), new(0, 0, -15));
                break;
            case FairingKind.Half:
                k.Ball(k.Main, head + new Vector3(-0.06f, -0.01f, 0), new(0.13f, 0.17f, 0.16f));
                k.Ball(k.Second, head + new Vector3(-0.01f, -0.12f, 0), new(0.2f, 0.07f, 0.15f));
                k.Box(k.Glass, head + new Vector3(-0.04f, 0.08f, 0), new(0.07f, 0.006f, 0.11f), new(0, 0, 55));
                break;
            case FairingKind.Full:
            case FairingKind.Aero:
                // Rounded shells: a nose around the headlight, two side panels over the engine and a belly pan.
                k.Ball(k.Main, head + new Vector3(-0.07f, -0.05f, 0), new(0.22f, 0.22f, 0.17f));
                // The side shells use fixed coordinates because they cover the engine, which does
                // not move with the headstock. Only the nose and the screen follow the front end.
                k.Ball(k.Main, new(-0.06f, 0.3f, 0.07f), new(0.4f, 0.24f, 0.05f));
                k.Ball(k.Main, new(-0.06f, 0.3f, -0.07f), new(0.4f, 0.24f, 0.05f));
                k.Box(k.Second, new(-0.04f, 0.32f, 0.093f), new(0.26f, 0.035f, 0.004f), new(0, 0, -8));
                k.Box(k.Second, new(-0.04f, 0.32f, -0.093f), new(0.26f, 0.035f, 0.004f), new(0, 0, -8));
                k.Ball(k.Second, new(0.0f, 0.15f, 0), new(0.3f, 0.09f, 0.13f));
                k.Box(k.Glass, head + new Vector3(-0.03f, 0.07f, 0), new(0.12f, 0.006f, 0.12f), new(0, 0, 30));
                // Aero is the full fairing plus a small winglet on each side, so a change to the
                // shared shells affects both kinds.
                if (m.Fairing == FairingKind.Aero)
                {
                    k.Wedge(k.Second, head + new Vector3(-0.1f, -0.07f, 0.1f), new(0.09f, 0.02f, 0.05f), new(0, 180, 0));
                    k.Wedge(k.Second, head + new Vector3(-0.1f, -0.07f, -0.1f), new(0.09f, 0.02f, 0.05f), new(0, 180, 0));
                }
                break;
        }
        // Checked outside the switch, so plates can go with any fairing, or with none.
        if (m.NumberPlates)
        {
            k.Box(k.Second, new(0.27f, 0.37f, 0.07f), new(0.12f, 0.08f, 0.006f), new(0, 0, -15));
            k.Box(k.Second, new(0.27f, 0.37f, -0.07f), new(0.12f, 0.08f, 0.006f), new(0, 0, -15));
        }
    }

    /// <summary>
    /// Adds only the headlight; Seat makes the tail lamp.
    /// </summary>
    private static void Lights(Kit k, BikeModel m)
    {
        var head = HeadStock(m);
        switch (m.Headlight)
        {
            case HeadlightKind.Round:
                k.Ball(k.Chrome, head + new Vector3(-0.055f, 0.0f, 0), new(0.08f, 0.085f, 0.085f));
                // The lens is a very short tube along x, which gives a flat disc facing forward,
                // just ahead of the chrome shell.
                k.Tube(k.Headlight, head + new Vector3(-0.09f, 0, 0), head + new Vector3(-0.1f, 0, 0), 0.033f);
                break;
            case HeadlightKind.Twin:
                // The nose of a full or aero fairing is centred 0.07 ahead of the headstock and is
                // 0.22 long, so its tip is 0.18 ahead. At -0.09 the lamps would be buried in it;
                // -0.17 brings them to its surface. If the nose is resized, check this value and
                // the one for the slit lamp.
                var front = m.Fairing is FairingKind.Full or FairingKind.Aero ? -0.17f : -0.09f;
                k.Box(k.Headlight, head + new Vector3(front, -0.03f, 0.035f), new(0.012f, 0.025f, 0.04f), new(0, 0, -25));
                k.Box(k.Headlight, head + new Vector3(front, -0.03f, -0.035f), new(0.012f, 0.025f, 0.04f), new(0, 0, -25));
                break;
            case HeadlightKind.Slit:
                var x = m.Fairing is FairingKind.Full or FairingKind.Aero ? -0.165f : -0.1f;
                k.Box(k.Headlight, head + new Vector3(x, -0.02f, 0), new(0.01f, 0.014f, 0.11f), new(0, 0, -25));
                break;
        }
    }

    /// <summary>
    /// Adds the handlebars relative to the headstock, so they stay with the fork on every model.
    /// </summary>
    private static void Bars(Kit k, BikeModel m)
    {
        var head = HeadStock(m);
        switch (m.Bars)
        {
            case BarKind.Upright:
                k.Tube(k.Chrome, head + new Vector3(0.01f, 0.05f, 0.03f), head + new Vector3(0.03f, 0.1f, 0.03f), 0.008f);
                k.Tube(k.Chrome, head + new Vector3(0.03f, 0.1f, -0.17f), head + new Vector3(0.03f, 0.1f, 0.17f), 0.009f);
                break;
            case BarKind.Wide:
                k.Tube(k.Metal, head + new Vector3(0.02f, 0.06f, 0.0f), head + new Vector3(0.03f, 0.11f, 0.0f), 0.012f);
                k.Tube(k.Metal, head + new Vector3(0.04f, 0.11f, -0.2f), head + new Vector3(0.04f, 0.11f, 0.2f), 0.01f);
                // The grips reuse the dark seat material. Each covers z from 0.16 to 0.21 and so
                // hides the end of the crossbar at 0.2.
                k.Box(k.Seat, head + new Vector3(0.04f, 0.11f, 0.185f), new(0.03f, 0.03f, 0.05f));
                k.Box(k.Seat, head + new Vector3(0.04f, 0.11f, -0.185f), new(0.03f, 0.03f, 0.05f));
                break;
            case BarKind.ClipOn:
                // Two separate stubs with no crossbar. Each one drops from 0.03 to 0.01 above the
                // headstock as it runs outward and back, which puts the grips low.
                k.Tube(k.Metal, head + new Vector3(0.01f, 0.03f, 0.06f), head + new Vector3(0.06f, 0.01f, 0.15f), 0.009f);
                k.Tube(k.Metal, head + new Vector3(0.01f, 0.03f, -0.06f), head + new Vector3(0.06f, 0.01f, -0.15f), 0.009f);
                break;
        }
    }

    /// <summary>
    /// Runs the pipes from the engine to the tail. Each case chains tubes whose ends share a point,
    /// so moving a joint means changing it in both calls.
    /// </summary>
    private static void Exhaust(Kit k, BikeModel m)
    {
        // Single exhausts run on the negative z side; the twin kinds also use -side for the
        // mirrored pipe.
        const float side = -0.09f;
        var port = new Vector3(-0.1f, 0.22f, -0.06f);
        var under = new Vector3(0.0f, 0.08f, side);
        switch (m.Exhaust)
        {
            case ExhaustKind.HighSingle:
                k.Tube(k.Chrome, port, new(0.12f, 0.3f, side), 0.014f);
                k.Tube(k.Chrome, new(0.12f, 0.3f, side), new(0.38f, 0.35f, side), 0.026f);
                // A plate just outside the pipe. Its tilt of 10 degrees follows the pipe, which
                // rises 0.05 over a length of 0.26, about 11 degrees.
                k.Box(k.Metal, new(0.24f, 0.33f, side - 0.025f), new(0.14f, 0.05f, 0.006f), new(0, 0, 10));
                break;
            case ExhaustKind.LowSingle:
                k.Tube(k.Chrome, port, under, 0.014f);
                k.Tube(k.Chrome, under, new(0.22f, 0.14f, side), 0.014f);
                k.Tube(k.Metal, new(0.22f, 0.14f, side), new(0.42f, 0.2f, side), 0.028f);
                break;
            case ExhaustKind.Megaphone:
                k.Tube(k.Chrome, port, under, 0.014f);
                k.Tube(k.Chrome, under, new(0.16f, 0.15f, side), 0.014f);
                // The ends are given rear first, opposite to the tubes around it, because the
                // order decides which way the cone points.
                k.Cone(k.Chrome, new(0.44f, 0.23f, side), new(0.16f, 0.15f, side), 0.06f);
                break;
            case ExhaustKind.Underseat:
                k.Tube(k.Chrome, port, under, 0.014f);
                k.Tube(k.Chrome, under, new(0.18f, 0.22f, -0.04f), 0.016f);
                k.Box(k.Metal, new(0.31f, 0.39f, 0.035f), new(0.1f, 0.05f, 0.035f), new(0, 0, -15));
                k.Box(k.Metal, new(0.31f, 0.39f, -0.035f), new(0.1f, 0.05f, 0.035f), new(0, 0, -15));
                break;
            case ExhaustKind.TwinShort:
                foreach (var z in new[] { side, -side })
                {
                    // Replaces the port's z so that each pipe leaves on its own side: 0.6 × 0.09 =
                    // 0.054, close to the 0.06 of the single port.
                    k.Tube(k.Chrome, port with { Z = z * 0.6f }, new(0.05f, 0.2f, z), 0.013f);
                    k.Tube(k.Metal, new(0.05f, 0.2f, z), new(0.3f, 0.3f, z), 0.024f);
                    k.Tube(k.Chrome, new(0.3f, 0.3f, z), new(0.33f, 0.31f, z), 0.018f);
                }
                break;
            case ExhaustKind.SideCan:
                k.Tube(k.Chrome, port, under, 0.015f);
                k.Tube(k.Chrome, under, new(0.14f, 0.15f, side), 0.015f);
                k.Tube(k.Metal, new(0.14f, 0.15f, side), new(0.36f, 0.26f, side), 0.034f);
                // Continues the silencer by a short piece with a slightly smaller radius, 0.03
                // against 0.034, which reads as a painted end cap.
                k.Tube(k.Second, new(0.36f, 0.26f, side), new(0.38f, 0.27f, side), 0.03f);
                break;
            case ExhaustKind.TwinCan:
                foreach (var z in new[] { side, -side })
                {
                    k.Tube(k.Chrome, port with { Z = z * 0.6f }, under with { Z = z }, 0.014f);
                    k.Tube(k.Chrome, under with { Z = z }, new(0.14f, 0.18f, z), 0.014f);
                    k.Tube(k.Metal, new(0.14f, 0.18f, z), new(0.38f, 0.3f, z), 0.03f);
                }
                break;
            case ExhaustKind.Turbo:
                // The turbo housing is the common start of the three tubes that follow, so its
                // centre is repeated in each of them.
                k.Ball(k.Chrome, new(-0.12f, 0.2f, side), new(0.08f, 0.08f, 0.06f));
                k.Tube(k.Second, new(-0.12f, 0.2f, side), new(-0.2f, 0.33f, -0.05f), 0.02f);
                k.Tube(k.Chrome, new(-0.12f, 0.2f, side), new(0.1f, 0.1f, side), 0.017f);
                k.Tube(k.Metal, new(0.1f, 0.1f, side), new(0.42f, 0.13f, side), 0.024f);
                break;
        }
    }

    /// <summary>
    /// Two struts run from the rear axle to a point 0.38 behind it and narrow from 0.06 to 0.03 off
    /// centre. The crossbar's centre is 0.04 above the ground with a radius of 0.02, so it clears
    /// the ground by 0.02 while the bike is level.
    /// </summary>
    private static void WheelieBar(Kit k, BikeModel m)
    {
        var rear = new Vector3(m.RearAxleX, m.RearRadius, 0);
        var end = new Vector3(m.RearAxleX + 0.38f, 0.06f, 0);
        foreach (var z in new[] { -0.06f, 0.06f })
            k.Tube(k.Second, rear + new Vector3(0, 0, z), end + new Vector3(0, 0, z * 0.5f), 0.008f);
        k.Tube(k.Chrome, end + new Vector3(0, -0.02f, -0.05f), end + new Vector3(0, -0.02f, 0.05f), 0.02f);
    }

    /// <summary>
    /// Builds one wheel as a child of the bike, with its shapes centred on the axle so that turning
    /// the object about its z axis spins the wheel in place.
    /// </summary>
    private static GameObject Wheel(GameObject root, string name, float axleX, float radius, float width, BikeModel m, Kit k, bool front)
    {
        var wheel = root.AddChild(name);
        // Raising the axle by the radius makes the tyre touch the ground at y = 0.
        wheel.Transform.LocalPosition = new Vector3(axleX, radius, 0);
        var b = Tinted(k.Paint);
        // Dividing by the shape's own tube size makes the finished tyre exactly as wide as the
        // model asks.
        b.Add(Shapes.Tyre, k.Tyre, Vector3.Zero, new(radius * 2f, radius * 2f, width / Shapes.TyreTube));
        var rim = radius * 0.62f;
        // The rim is the same ring shape at 62 percent of the radius and half the width, so it
        // stays within the tyre's sides.
        b.Add(Shapes.Tyre, k.Chrome, Vector3.Zero, new(rim * 2f, rim * 2f, width * 0.5f / Shapes.TyreTube));
        // Cylinders stand along y, so 90 degrees about x lays the hub across the bike. It sticks
        // out 0.015 on each side of the tyre.
        b.Add(Shapes.Cylinder, k.Metal, Vector3.Zero, new(0.045f, width + 0.03f, 0.045f), new(90, 0, 0));
        // Front wheels get a disc, and so do both wheels of a model with a wheelie bar. It is 0.6
        // of the rim's diameter and sits on the positive z side only.
        if (front || m.WheelieBar)
            b.Add(Shapes.Cylinder, k.Metal, new(0, 0, 0.035f), new(rim * 1.2f, 0.006f, rim * 1.2f), new(90, 0, 0));
        var spokeMat = m.WireSpokes ? k.Chrome : k.Second;
        var thickness = m.WireSpokes ? 0.006f : 0.022f;
        for (var i = 0; i < m.Spokes; i++)
        {
            // The float literal keeps the division from being a whole-number one: seven spokes
            // give steps of about 51.4 degrees. With zero spokes the loop does not run, so nothing
            // divides by zero.
            var angle = 360f * i / m.Spokes;
            // Wire spokes cross from alternate sides of the hub; cast ones are straight and thick.
            var z = m.WireSpokes ? (i % 2 == 0 ? 0.012f : -0.012f) : 0f;
            // The order matters. The centred unit box is stretched to the rim's radius, moved half
            // that length so its inner end is at the hub, and only then turned about z. For a rim
            // of 0.2 the spoke covers x from 0 to 0.2 before it turns. Turning first would push
            // all spokes the same way, off the hub.
            var along = Matrix4x4.CreateScale(new Vector3(rim, thickness, m.WireSpokes ? 0.006f : 0.014f))
                * Matrix4x4.CreateTranslation(rim * 0.5f, 0, z)
                * Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f);
            b.Add(Shapes.Box, spokeMat, along);
        }
        // Flushed under the wheel's own object and without a shadow, unlike the body.
        b.Flush(wheel, name, castShadow: false);
        return wheel;
    }

    /// <summary>The matrix that stretches the unit y-axis shape from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Matrix4x4 TubeMatrix(Vector3 a, Vector3 b, float radius)
    {
        var d = b - a;
        var length = d.Length();
        // Two ends that nearly coincide have no direction, and dividing by such a length could put
        // NaN into the mesh. The zero scale shrinks the shape to a point instead.
        if (length < 1e-5f) return Matrix4x4.CreateScale(0f);
        var dir = d / length;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        // Rounding can push the product just past 1 or -1, where Acos returns NaN, hence the
        // clamp.
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        Quaternion q;
        // A segment along y gives a cross product near zero that cannot be normalised. Pointing up
        // needs no turn; pointing down takes a half turn about x, which matters for a cone because
        // its two ends differ.
        if (axis.LengthSquared() < 1e-8f) q = dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        else q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        // Scales, turns, then moves to the midpoint, since the shape is centred on its origin; its
        // width is 1, so the radius is doubled. From (0, 0, 0) to (0, 0, 2) the length is 2, the
        // turn is 90 degrees about x and the centre lands at (0, 0, 1).
        return Matrix4x4.CreateScale(radius * 2f, length, radius * 2f)
            * Matrix4x4.CreateFromQuaternion(q)
            * Matrix4x4.CreateTranslation((a + b) * 0.5f);
    }
}
