using System.Numerics;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.shared;

/// <summary>The suit colours of one rider.</summary>
public sealed record RiderLook(string Prefix, Color Suit, Color Trim, Color Helmet, Color HelmetStripe);

/// <summary>
/// A jointed rider: pelvis, torso, helmeted head, upper and lower arms and legs, each a pivot turning about its
/// joint. Its animation states pose the joints only, never the rider's own object, so code that moves the rider
/// as a whole is never fought by a clip.
/// </summary>
public static class RiderBuilder
{

    public static readonly RiderLook PlayerLook = new("rider",
        Color.FromBytes(30, 34, 44), Color.FromBytes(255, 140, 0), Color.FromBytes(245, 245, 250), Color.FromBytes(255, 120, 0));
    public static readonly RiderLook RivalLook = new("rival_rider",
        Color.FromBytes(90, 10, 14), Color.FromBytes(230, 230, 235), Color.FromBytes(20, 20, 24), Color.FromBytes(220, 30, 40));

    private enum J { Pelvis, Torso, Head, UpperArmL, ForearmL, UpperArmR, ForearmR, ThighL, ShinL, ThighR, ShinR, Count }

    /// <summary>Euler angles per joint plus where the pelvis sits, relative to the seat.</summary>
    private sealed class Pose
    {
        public readonly Vector3[] Angles = new Vector3[(int)J.Count];
        public Vector3 PelvisOffset;

        public Pose Set(J joint, float x, float y, float z)
        {
            Angles[(int)joint] = new Vector3(x, y, z);
            return this;
        }

        public Pose Copy()
        {
            var p = new Pose { PelvisOffset = PelvisOffset };
            Array.Copy(Angles, p.Angles, Angles.Length);
            return p;
        }
    }

    /// <summary>
    /// Builds the rider as <paramref name="name"/> at the seat position under <paramref name="parent"/>, with its
    /// animation states; its visible parts carry <paramref name="partTag"/>.
    /// </summary>
    public static AnimationPlayer Build(GameObject parent, string name, Vector3 seat, MaterialLibrary lib, RiderLook look,
        string partTag, string initialState = RiderNames.StandIdle)
    {
        var root = parent.AddChild(name);
        root.Transform.LocalPosition = seat;
        var suit = lib.Get(look.Prefix + "_suit", look.Suit);
        var trim = lib.Get(look.Prefix + "_trim", look.Trim);
        var helmet = lib.Get(look.Prefix + "_helmet", look.Helmet);
        var stripe = lib.Get(look.Prefix + "_helmet_stripe", look.HelmetStripe);
        var visor = lib.Get("rider_visor", Color.FromBytes(25, 30, 45));
        var black = lib.Get("rider_gear", Color.FromBytes(22, 22, 24));

        var joints = new Transform[(int)J.Count];
        GameObject Joint(J j, GameObject p, Vector3 at)
        {
            var o = p.AddChild(j.ToString());
            o.Transform.LocalPosition = at;
            joints[(int)j] = o.Transform;
            return o;
        }
        // The parts that move with one joint are one mesh, their colours in its vertices: one draw a joint.
        var parts = new Dictionary<GameObject, StaticBatch>();
        void Part(GameObject p, MeshData shape, Material m, Vector3 at, Vector3 size, Vector3 euler = default)
        {
            if (!parts.TryGetValue(p, out var batch)) parts[p] = batch = new StaticBatch(tintByVertex: true);
            batch.Add(shape, m, at, size, euler);
        }

        var pelvis = Joint(J.Pelvis, root, Vector3.Zero);
        Part(pelvis, Shapes.Box, suit, new(0, 0.02f, 0), new(0.1f, 0.07f, 0.15f));
        var torso = Joint(J.Torso, pelvis, new(0, 0.03f, 0));
        Part(torso, Shapes.Box, suit, new(0, 0.12f, 0), new(0.1f, 0.22f, 0.16f));
        Part(torso, Shapes.Box, trim, new(-0.051f, 0.13f, 0), new(0.004f, 0.16f, 0.05f));
        Part(torso, Shapes.Box, trim, new(0.035f, 0.22f, 0), new(0.05f, 0.05f, 0.12f));
        var head = Joint(J.Head, torso, new(0, 0.25f, 0));
        Part(head, Shapes.Sphere, helmet, new(-0.005f, 0.055f, 0), new(0.12f, 0.12f, 0.115f));
        Part(head, Shapes.Box, stripe, new(0, 0.107f, 0), new(0.11f, 0.012f, 0.025f));
        Part(head, Shapes.Box, visor, new(-0.05f, 0.055f, 0), new(0.03f, 0.045f, 0.09f), new(0, 0, -10));

        foreach (var (upper, fore, z) in new[] { (J.UpperArmL, J.ForearmL, 0.095f), (J.UpperArmR, J.ForearmR, -0.095f) })
        {
            var u = Joint(upper, torso, new(0, 0.21f, z));
            Part(u, Shapes.Capsule, suit, new(0, -0.065f, 0), new(0.05f, 0.14f, 0.05f));
            var f = Joint(fore, u, new(0, -0.13f, 0));
            Part(f, Shapes.Capsule, suit, new(0, -0.06f, 0), new(0.045f, 0.13f, 0.045f));
            // The throttle hand sits on its own wrist, which a race twists while the gas is held.
            var glove = f;
            if (fore == J.ForearmR)
            {
                glove = f.AddChild(RiderNames.RightWrist);
                glove.Transform.LocalPosition = new(0, -0.135f, 0);
            }
            Part(glove, Shapes.Box, black, fore == J.ForearmR ? Vector3.Zero : new(0, -0.135f, 0), new(0.045f, 0.04f, 0.04f));
        }
        foreach (var (thigh, shin, z) in new[] { (J.ThighL, J.ShinL, 0.055f), (J.ThighR, J.ShinR, -0.055f) })
        {
            var t = Joint(thigh, pelvis, new(0, 0, z));
            Part(t, Shapes.Capsule, suit, new(0, -0.09f, 0), new(0.065f, 0.19f, 0.065f));
            var s = Joint(shin, t, new(0, -0.18f, 0));
            Part(s, Shapes.Capsule, suit, new(0, -0.08f, 0), new(0.055f, 0.17f, 0.055f));
            Part(s, Shapes.Box, black, new(-0.025f, -0.175f, 0), new(0.09f, 0.035f, 0.05f));
            Part(s, Shapes.Box, trim, new(0.03f, -0.06f, 0), new(0.01f, 0.06f, 0.04f));
        }

        foreach (var (joint, batch) in parts)
        {
            var first = joint.Children.Count;
            batch.Flush(joint, joint.Name + "_mesh");
            for (var i = first; i < joint.Children.Count; i++) joint.Children[i].Tag = partTag;
        }

        var player = root.AddComponent(new AnimationPlayer { InitialState = initialState, UnscaledTime = true });
        AddStates(player, joints);
        return player;
    }

    // Angles are degrees. About z, positive tips the top of a part forward (-x) and swings a hanging limb back (+x);
    // about x, positive rolls the top of a part toward +z (the rider's right: the world is left-handed) and a hanging
    // limb toward -z.
    private static Pose StandPose() => new Pose { PelvisOffset = new(0.02f, 0f, 0) }
        .Set(J.Torso, 0, 0, 20)
        .Set(J.Head, 0, 0, -15)
        .Set(J.UpperArmL, -8, 0, -65).Set(J.ForearmL, 0, 0, 15)
        .Set(J.UpperArmR, 8, 0, -65).Set(J.ForearmR, 0, 0, 15)
        .Set(J.ThighL, -10, 0, -30).Set(J.ShinL, 0, 0, 30)
        .Set(J.ThighR, 10, 0, -67).Set(J.ShinR, 0, 0, 100);

    private static Pose TuckPose() => new Pose { PelvisOffset = new(0.02f, 0f, 0) }
        .Set(J.Torso, 0, 0, 55)
        .Set(J.Head, 0, 0, -42)
        .Set(J.UpperArmL, -12, 0, -92).Set(J.ForearmL, 0, 0, 25)
        .Set(J.UpperArmR, 12, 0, -92).Set(J.ForearmR, 0, 0, 25)
        .Set(J.ThighL, -10, 0, -67).Set(J.ShinL, 0, 0, 100)
        .Set(J.ThighR, 10, 0, -67).Set(J.ShinR, 0, 0, 100);

    /// <summary>Leaning into a swerve: +1 toward +z (the right of a rider heading down -x), -1 toward -z.</summary>
    private static Pose Swing(float side)
    {
        var p = TuckPose();
        p.PelvisOffset = new(0.02f, 0.005f, side * 0.03f);
        return p.Set(J.Torso, side * 18, 0, 50).Set(J.Head, side * -8, 0, -40)
            .Set(side > 0 ? J.ThighL : J.ThighR, -side * 28, 0, -60);
    }

    private static void AddStates(AnimationPlayer player, Transform[] joints)
    {
        var stand = StandPose();
        var tuck = TuckPose();
        var breathe = stand.Copy().Set(J.Torso, 0, 0, 17).Set(J.Head, 0, 0, -12);
        player.AddState(RiderNames.StandIdle, 2.4f, true, Keys(joints, (0f, stand), (1.2f, breathe), (2.4f, stand)));
        player.AddState(RiderNames.StandToSit, 0.7f, false, Keys(joints, (0f, stand), (0.7f, tuck)));
        player.AddState(RiderNames.Tucked, 1f, false, Keys(joints, (0f, tuck), (1f, tuck)));
        player.AddState(RiderNames.SwingLeft, 1.1f, false, Keys(joints, (0f, tuck), (0.2f, Swing(-1)), (0.8f, Swing(-1)), (1.1f, tuck)));
        player.AddState(RiderNames.SwingRight, 1.1f, false, Keys(joints, (0f, tuck), (0.2f, Swing(1)), (0.8f, Swing(1)), (1.1f, tuck)));

        // win_pose1: sits up and punches the air with the left fist.
        var fist = tuck.Copy().Set(J.Torso, 0, 0, 20).Set(J.Head, 0, 0, -10)
            .Set(J.UpperArmL, -20, 0, 155).Set(J.ForearmL, 0, 0, 15);
        var fistHigh = fist.Copy().Set(J.UpperArmL, -12, 0, 165).Set(J.ForearmL, 0, 0, 0);
        player.AddState(RiderNames.WinPose1, 2.4f, false, Keys(joints, (0f, tuck), (0.5f, fist), (0.9f, fistHigh), (1.3f, fist), (1.7f, fistHigh), (2.4f, fist)));

        // win_pose4: stands on the pegs with both arms up (played with the high wheelie).
        var standUp = tuck.Copy();
        standUp.PelvisOffset = new(0.02f, 0.11f, 0);
        standUp.Set(J.Torso, 0, 0, 5).Set(J.Head, 0, 0, 0)
            .Set(J.UpperArmL, -35, 0, 170).Set(J.ForearmL, 0, 0, 10)
            .Set(J.UpperArmR, 35, 0, 170).Set(J.ForearmR, 0, 0, 10)
            .Set(J.ThighL, -8, 0, -25).Set(J.ShinL, 0, 0, 45).Set(J.ThighR, 8, 0, -25).Set(J.ShinR, 0, 0, 45);
        player.AddState(RiderNames.WinPose4, 2.2f, false, Keys(joints, (0f, tuck), (0.6f, standUp), (2.2f, standUp)));

        // win_pose6: leans back on the wheelie and waves the right arm.
        var leanBack = tuck.Copy().Set(J.Torso, 0, 0, -8).Set(J.Head, 0, 0, 8)
            .Set(J.UpperArmR, 40, 0, 150).Set(J.ForearmR, 0, 0, -20);
        var wave = leanBack.Copy().Set(J.UpperArmR, 60, 0, 160).Set(J.ForearmR, 0, 0, 10);
        player.AddState(RiderNames.WinPose6, 2.6f, false, Keys(joints, (0f, tuck), (0.5f, leanBack), (0.9f, wave), (1.3f, leanBack), (1.7f, wave), (2.6f, leanBack)));

        // win_pose7: points ahead with the right hand, head turned toward the side cameras.
        var point = tuck.Copy().Set(J.Torso, 0, 0, 30).Set(J.Head, 0, 25, -25)
            .Set(J.UpperArmR, 10, 0, -120).Set(J.ForearmR, 0, 0, 0);
        player.AddState(RiderNames.WinPose7, 2.0f, false, Keys(joints, (0f, tuck), (0.5f, point), (2.0f, point)));

        // win_pose8: sits up tall with both arms spread wide.
        var spread = tuck.Copy().Set(J.Torso, 0, 0, 10).Set(J.Head, 0, 0, 5)
            .Set(J.UpperArmL, -95, 0, 0).Set(J.ForearmL, 0, 0, -15)
            .Set(J.UpperArmR, 95, 0, 0).Set(J.ForearmR, 0, 0, -15);
        player.AddState(RiderNames.WinPose8, 2.0f, false, Keys(joints, (0f, tuck), (0.6f, spread), (2.0f, spread)));
    }

    /// <summary>A clip that eases from key to key; no allocation while it plays.</summary>
    private static Action<GameObject, float> Keys(Transform[] joints, params (float Time, Pose Pose)[] keys) => (_, t) =>
    {
        var i = 0;
        while (i < keys.Length - 2 && t > keys[i + 1].Time) i++;
        var (t0, a) = keys[i];
        var (t1, b) = keys[Math.Min(i + 1, keys.Length - 1)];
        var u = t1 > t0 ? Math.Clamp((t - t0) / (t1 - t0), 0f, 1f) : 1f;
        u = u * u * (3f - 2f * u);
        for (var j = 0; j < joints.Length; j++)
            joints[j].LocalEulerAngles = Vector3.Lerp(a.Angles[j], b.Angles[j], u);
        joints[(int)J.Pelvis].LocalPosition = Vector3.Lerp(a.PelvisOffset, b.PelvisOffset, u);
    };
}
