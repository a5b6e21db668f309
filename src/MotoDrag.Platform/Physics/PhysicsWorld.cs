using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Physics;

/// <summary>Integrates bodies and raises trigger events after each step, for moves by physics and by code alike.</summary>
internal sealed class PhysicsWorld
{
    private readonly Engine engine;
    // The pairs overlapping after the last step and this one, each with its two colliders (lower id first). Only
    // the pairs themselves hold colliders, so a collider that stops touching (or whose scene is gone) is let go.
    private Dictionary<long, (Collider Lo, Collider Hi)> touching = new();
    private Dictionary<long, (Collider Lo, Collider Hi)> touchingNext = new();
    private readonly List<(Collider Lo, Collider Hi)> exits = new();

    public PhysicsWorld(Engine engine) => this.engine = engine;

    public void Step(float dt)
    {
        Integrate(engine.Persistent, dt);
        if (engine.ActiveScene != null)
        {
            Integrate(engine.ActiveScene, dt);
            Triggers(engine.ActiveScene);
        }
    }

    private static void Integrate(Scene scene, float dt)
    {
        var bodies = scene.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.IsActiveAndEnabled || b.IsKinematic)
            {
                // Forces given to a switched-off or kinematic body are dropped, so they don't pile
                // up and act all at once later; its velocity is kept.
                b.PendingForce = b.PendingTorque = Vector3.Zero;
                continue;
            }
            var force = b.PendingForce;
            var torque = b.PendingTorque;
            var cf = b.GameObject.GetComponent<ConstantForce>();
            if (cf != null && cf.Enabled)
            {
                force += cf.Force;
                torque += cf.Torque;
                if (cf.RelativeForce != Vector3.Zero || cf.RelativeTorque != Vector3.Zero)
                {
                    // Relative force and torque follow the body's orientation, so they are rotated
                    // into world space before being added.
                    var rot = b.Transform.WorldMatrix.RotationOnly();
                    force += Vector3.TransformNormal(cf.RelativeForce, rot);
                    torque += Vector3.TransformNormal(cf.RelativeTorque, rot);
                }
            }
            // A zero or negative mass counts as 1, which keeps the divisions below finite. Torque
            // is divided by the same mass, with no separate inertia.
            var mass = b.Mass > 0f ? b.Mass : 1f;
            b.Velocity += force / mass * dt;
            // Drag 2 with dt 0.02 keeps 0.96 of the speed; the floor at 0 makes a large drag stop
            // the body instead of reversing it.
            b.Velocity *= MathF.Max(0f, 1f - b.Drag * dt);
            b.AngularVelocity += torque / mass * dt;
            b.AngularVelocity *= MathF.Max(0f, 1f - b.AngularDrag * dt);
            b.PendingForce = b.PendingTorque = Vector3.Zero;
            if (b.Velocity != Vector3.Zero) b.Transform.Position += b.Velocity * dt;
            if (b.AngularVelocity != Vector3.Zero) b.Transform.LocalEulerAngles += b.AngularVelocity * dt;
        }
    }

    // Per collider of the scene: its world box and whether it takes part, worked out once per step after the
    // bodies moved. A handler that moves something is seen by the next step; one that hides or switches off a
    // collider stops its events at once (checked again before each event).
    private Vector3[] boxMin = new Vector3[64], boxMax = new Vector3[64];
    private bool[] boxActive = new bool[64];
    /// <summary>
    /// A box is valid only while its entry here equals the current stamp, so raising the stamp
    /// outdates the whole cache without clearing it.
    /// </summary>
    private int[] boxStamp = new int[64];
    private int stamp;

    private void Triggers(Scene scene)
    {
        var cols = scene.Colliders;
        touchingNext.Clear();
        if (boxStamp.Length < cols.Count) GrowBoxes(cols.Count);
        stamp++;
        for (var i = 0; i < cols.Count; i++)
        {
            var a = cols[i];
            if (boxStamp[i] != stamp)
            {
                boxStamp[i] = stamp;
                boxActive[i] = a.IsActiveAndEnabled;
                if (boxActive[i]) a.WorldBounds(out boxMin[i], out boxMax[i]);
            }
            if (!boxActive[i]) continue;
            var amin = boxMin[i];
            var amax = boxMax[i];
            for (var j = i + 1; j < cols.Count; j++)
            {
                var b = cols[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (boxStamp[j] != stamp)
                {
                    boxStamp[j] = stamp;
                    boxActive[j] = b.IsActiveAndEnabled;
                    if (boxActive[j]) b.WorldBounds(out boxMin[j], out boxMax[j]);
                }
                if (!boxActive[j]) continue;
                var bmin = boxMin[j];
                var bmax = boxMax[j];
                if (amax.X < bmin.X || bmax.X < amin.X || amax.Y < bmin.Y || bmax.Y < amin.Y || amax.Z < bmin.Z || bmax.Z < amin.Z)
                    continue;
                if (!a.IsActiveAndEnabled) break;
                if (!b.IsActiveAndEnabled) continue;
                var key = Key(a, b);
                touchingNext[key] = a.Id < b.Id ? (a, b) : (b, a);
                if (touching.ContainsKey(key)) Raise(a, b, TriggerPhase.Stay);
                else Raise(a, b, TriggerPhase.Enter);
            }
        }
        exits.Clear();
        foreach (var (key, pair) in touching)
            if (!touchingNext.ContainsKey(key)) exits.Add(pair);
        foreach (var (a, b) in exits)
            if (!a.GameObject.IsDestroyed && !b.GameObject.IsDestroyed) Raise(a, b, TriggerPhase.Exit);
        exits.Clear();
        (touching, touchingNext) = (touchingNext, touching);
    }

    /// <summary>Lets go of the pairs of a scene being unloaded: its objects raise no exits.</summary>
    public void ForgetPairs()
    {
        touching.Clear();
        touchingNext.Clear();
    }

    private void GrowBoxes(int count)
    {
        // At least doubles the room: from 64, 65 colliders give 128 and 200 give 200.
        var size = Math.Max(count, boxStamp.Length * 2);
        Array.Resize(ref boxMin, size);
        Array.Resize(ref boxMax, size);
        Array.Resize(ref boxActive, size);
        Array.Resize(ref boxStamp, size);
    }

    private static long Key(Collider a, Collider b)
    {
        // Ordering the ids gives a pair the same key whichever collider comes first: 3 and 7
        // always pack as 3 high, 7 low.
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private enum TriggerPhase { Enter, Stay, Exit }

    private void Raise(Collider a, Collider b, TriggerPhase phase)
    {
        Notify(a, b, phase);
        Notify(b, a, phase);
    }

    /// <summary>Tells the components of <paramref name="self"/>'s object, and of its body's object when that is an ancestor.</summary>
    private void Notify(Collider self, Collider other, TriggerPhase phase)
    {
        NotifyObject(self.GameObject, other, phase);
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != self.GameObject) NotifyObject(body.GameObject, other, phase);
    }

    private void NotifyObject(GameObject o, Collider other, TriggerPhase phase)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!EntryPoints.HasTriggerHandler(c) || !c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: c.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: c.OnTriggerStay(other); break;
                    case TriggerPhase.Exit: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { engine.Faults.Report(c, "OnTrigger" + phase, e); }
        }
    }
}
