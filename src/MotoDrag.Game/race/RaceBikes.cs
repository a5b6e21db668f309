using System.Numerics;
using MotoDrag.Game.garage;
using MotoDrag.Game.highway;
using MotoDrag.Game.opponents;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

/// <summary>
/// The two bikes of a race: the player's "player1" with its nine models and rider, the rival "player2" with
/// every model an opponent chooser may show (or the extreme machines), each on a body with a constant force.
/// </summary>
public static class RaceBikes
{
    /// <summary>Bike-frame seat point where the rider's pelvis sits.</summary>
    private static readonly Vector3 Seat = new(0.13f, 0.44f, 0f);
    /// <summary>Where the rear tyre meets the road in the bike frame: the wheelie pivot.</summary>
    public const float RearContactX = 0.32f;
    /// <summary>The body box of a bike, centred above its origin.</summary>
    private static readonly Vector3 BodySize = new(0.95f, 0.8f, 0.35f);

    public sealed record PlayerBike(GameObject Root, GameObject Cube, GameObject[] Models, GameObject Dummy,
        AnimationPlayer Rider, AnimationPlayer Wheelie, AnimationPlayer FrontAxle);

    /// <summary>
    /// The player's bike: "player1" carries the body; "cube" (the lateral offset) holds the front-axle lean
    /// pivot, the rear-axle wheelie pivot, the nine models, the placeholder and the rider.
    /// </summary>
    public static PlayerBike Player(Scene scene, MaterialLibrary lib, RaceTrack track)
    {
        var root = scene.CreateObject(RaceObjects.Bikes.Player);
        root.Transform.LocalPosition = new Vector3(0, 0, track.PlayerLaneZ);
        var body = Body(root, track);
        var cube = LaneAxis(root, RaceObjects.Bikes.LaneOffset);
        var front = AxleAnimations(cube, RaceObjects.Animated.FrontAxle, out var lean, towardLaneAxis: true);
        var wheelie = WheelieAnimations(lean, RaceObjects.Animated.RearAxle, out var pivot);
        var models = new GameObject[9];
        var frame = pivot.AddChild(race_end.CrashObjects.BodyCrash);
        frame.Transform.LocalPosition = new Vector3(-RearContactX, 0, 0);
        for (var n = 1; n <= 9; n++)
        {
            models[n - 1] = BikeBuilder.BuildPlayerBike(frame, lib, n);
            models[n - 1].SetActive(n == 1);
            Roll(models[n - 1], body);
        }
        var dummyPaint = new BikePaint(lib.Get("moto_dummy_paint", Color.FromBytes(120, 124, 132)), lib.Get("moto_dummy_trim", Color.FromBytes(60, 62, 68)));
        var dummy = BikeBuilder.Build(frame, "moto_dummy_fix", BikeModel.All[0], dummyPaint, lib);
        dummy.SetActive(false);
        var rider = RiderBuilder.Build(frame, SharedNames.Rider, Seat, lib, RiderBuilder.PlayerLook, SharedNames.RiderTag);
        rider.GameObject.FindInChildren(RiderNames.RightWrist)?.AddComponent(new garage.Gyro_muneca_player());

        BikeEffects.AddPlayer(root, frame);
        return new PlayerBike(root, cube, models, dummy, rider, wheelie, front);
    }

    public sealed record RivalBike(GameObject Root, Rigidbody Body, AnimationPlayer Rider, GameObject Basic, GameObject[] Models,
        BikePaint Paint, ExtremeMachines.Set? Machines);

    /// <summary>
    /// The rival "player2": the same body, its own paint ("player2_main_color", "player2_second_color"), every
    /// model an opponent chooser may show (all hidden but the basic one) and its own rider.
    /// </summary>
    public static RivalBike Rival(Scene scene, MaterialLibrary lib, RaceTrack track)
    {
        var root = scene.CreateObject(RaceObjects.Bikes.Rival);
        root.Tag = HighwayObjects.RivalTag;
        root.Transform.LocalPosition = new Vector3(0, 0, track.RivalLaneZ);
        var body = Body(root, track);
        AxleAnimations(root, race_end.CrashObjects.RivalFrontAxle, out var lean);
        var frame = lean.AddChild("player2_body");
        var paint = new BikePaint(lib.Get("player2_main_color", Color.FromBytes(0, 8, 138)), lib.Get("player2_second_color", Color.FromBytes(212, 212, 212)));
        var basic = BikeBuilder.Build(frame, "player2_moto_basica", BikeModel.All[0], paint, lib);
        Roll(basic, body);
        var models = new GameObject[9];
        for (var n = 1; n <= 9; n++)
        {
            models[n - 1] = BikeBuilder.Build(frame, $"player2_moto{n}", BikeModel.All[n - 1], paint, lib);
            models[n - 1].SetActive(false);
            Roll(models[n - 1], body);
        }
        var rider = RiderBuilder.Build(frame, "piloto_player2", Seat, lib, RiderBuilder.RivalLook, "rival_rider");
        BikeEffects.AddRival(root);
        ExtremeMachines.Set? machines = null;
        if (track.ExtremeMachines)
        {
            // The extreme opponent is a machine, not a bike: the machines are sized in metres, the strip in 2.4 m units.
            frame.SetActive(false);
            var holder = root.AddChild("extreme_machines");
            holder.Transform.LocalScale = new Vector3(1f / 2.4f);
            machines = ExtremeMachines.Build(holder, lib);
        }
        return new RivalBike(root, body, rider, basic, models, paint, machines);
    }

    /// <summary>The rival's choosers: its bike model and paint on the strips, the machine in the extreme race.</summary>
    public static void AddOpponentChoosers(RivalBike rival)
    {
        var o = rival.Root;
        if (rival.Machines is { } m)
        {
            o.AddComponent(new temp_random_extreme
            {
                formula1 = m.formula1, avioneta = m.avioneta, old_car = m.old_car, helicopter = m.helicopter, racing = m.racing,
                LM_Race = m.LM_Race, Nascar = m.Nascar, f222 = m.f222, spitfore = m.spitfore, a7477 = m.a7477, military_Heli = m.military_Heli,
            });
            return;
        }
        var b = rival.Models;
        o.AddComponent(new enemy_moto_selected_control
        {
            moto_basica = rival.Basic, moto1 = b[0], moto2 = b[1], moto3 = b[2], moto5 = b[4], moto6 = b[5], moto7 = b[6], moto9 = b[8],
        });
        o.AddComponent(new player2_ramdon_color { material_color1 = rival.Paint.Main, material_color2 = rival.Paint.Second });
    }

    private static Rigidbody Body(GameObject root, RaceTrack track)
    {
        var body = root.AddComponent(new Rigidbody { Mass = track.BikeMass, Drag = track.BikeDrag, AngularDrag = 0f });
        root.AddComponent(new ConstantForce());
        root.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y * 0.5f, 0) });
        return body;
    }

    private static void Roll(GameObject model, Rigidbody body)
    {
        foreach (var name in new[] { BikeBuilder.RearWheelName, BikeBuilder.FrontWheelName })
        {
            var wheel = model.FindInChildren(name);
            if (wheel == null) continue;
            wheel.AddComponent(new RollingWheel { Body = body, Radius = MathF.Max(0.05f, wheel.Transform.LocalPosition.Y) });
        }
    }

    /// <summary>Yaw of a half turn: the frame's z runs the other way across the road, its x the other way along it.</summary>
    private static readonly Vector3 HalfTurn = new(0f, 180f, 0f);

    /// <summary>
    /// An object whose local z is the lane axis the steering moves it along, under a half-turned frame: the
    /// steering moves it by -z for a tilt to the right, and the world's +z is the right of a rider heading down
    /// -x (a left-handed world), so the frame turns the lane axis around. The object itself is turned back, so
    /// what it holds keeps the bike's own axes.
    /// </summary>
    public static GameObject LaneAxis(GameObject parent, string name)
    {
        var frame = parent.AddChild(name + "_lane_axis");
        frame.Transform.LocalEulerAngles = HalfTurn;
        var o = frame.AddChild(name);
        o.Transform.LocalEulerAngles = HalfTurn;
        return o;
    }

    /// <summary>
    /// The front-axle object: the race leans it about x when the player tilts; its own states (burnout shudder,
    /// dodge leans) pose the child inside it, so the two never fight.
    /// </summary>
    private static AnimationPlayer AxleAnimations(GameObject parent, string name, out GameObject inner, bool towardLaneAxis = false)
    {
        // The player's axle sits half-turned like the lane axis, so the race's negative lean for a right tilt
        // leans it right; inside it the bike's own axes come back.
        var axle = towardLaneAxis ? parent.AddChild(name + "_lane_axis").AddChild(name) : parent.AddChild(name);
        var holder = axle;
        if (towardLaneAxis)
        {
            axle.Parent!.Transform.LocalEulerAngles = HalfTurn;
            holder = axle.AddChild(name + "_bike_axes");
            holder.Transform.LocalEulerAngles = HalfTurn;
        }
        var shake = holder.AddChild(name + "_pose");
        inner = shake;
        var t = shake.Transform;
        var player = axle.AddComponent(new AnimationPlayer());
        player.AddState(RaceObjects.States.Burnout, 2.4f, false, (_, s) =>
        {
            // The front brake holds while the rear spins: the fork dips and the bike shudders, calming at the end.
            var strength = s < 2f ? 1f : MathF.Max(0f, 1f - (s - 2f) / 0.4f);
            var shudder = MathF.Sin(s * 95f) * 0.7f + MathF.Sin(s * 61f) * 0.4f;
            t.LocalEulerAngles = new Vector3(shudder * 0.6f * strength, 0, shudder * 0.5f * strength + 1.2f * strength);
            t.LocalPosition = new Vector3(0, -0.004f * strength, 0);
        });
        // Positive degrees about x roll the top toward +z, the rider's right.
        player.AddState(race_end.CrashObjects.LeanLeft, 1.2f, false, (_, s) => t.LocalEulerAngles = new Vector3(-9f * Bump(s / 1.2f), 0, 0));
        player.AddState(race_end.CrashObjects.LeanRight, 1.2f, false, (_, s) => t.LocalEulerAngles = new Vector3(9f * Bump(s / 1.2f), 0, 0));
        return player;
    }

    /// <summary>Rises quickly, holds and settles back: 0 at both ends, 1 in the middle.</summary>
    private static float Bump(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u < 0.25f ? Smooth(u / 0.25f) : u < 0.6f ? 1f : 1f - Smooth((u - 0.6f) / 0.4f);
    }

    internal static float Smooth(float u) => u * u * (3f - 2f * u);

    /// <summary>
    /// The rear-axle object sits where the rear tyre meets the road; its wheelie states lift the front by
    /// turning the pivot inside it. It runs on real time so the winning wheelie still rises in the finish slow motion.
    /// </summary>
    private static AnimationPlayer WheelieAnimations(GameObject parent, string name, out GameObject pivot)
    {
        var axle = parent.AddChild(name);
        axle.Transform.LocalPosition = new Vector3(RearContactX, 0, 0);
        pivot = axle.AddChild("wheelie_pivot");
        var t = pivot.Transform;
        var player = axle.AddComponent(new AnimationPlayer { UnscaledTime = true });
        // Negative degrees about z lift the front (-x) end.
        player.AddState(RaceObjects.States.Wheelie, 1.4f, false, (_, s) =>
        {
            var lift = s < 0.3f ? Smooth(s / 0.3f) : s < 0.7f ? 1f : MathF.Max(0f, 1f - Smooth((s - 0.7f) / 0.6f));
            var bounce = s > 1.3f ? MathF.Sin((s - 1.3f) * 60f) * 0.4f * (1.4f - s) * 10f : 0f;
            t.LocalEulerAngles = new Vector3(0, 0, -13f * lift - MathF.Max(0f, bounce));
        });
        player.AddState(RaceObjects.States.LongWheelie, 3.6f, false, (_, s) =>
        {
            var lift = s < 0.8f ? Smooth(s / 0.8f) : s < 2.8f ? 1f + 0.06f * MathF.Sin((s - 0.8f) * 4f) : MathF.Max(0f, 1f - Smooth((s - 2.8f) / 0.8f));
            t.LocalEulerAngles = new Vector3(0, 0, -27f * lift);
        });
        player.AddState("eje_trasero_idle", 0.1f, false, (_, _) => t.LocalEulerAngles = Vector3.Zero);
        return player;
    }
}
