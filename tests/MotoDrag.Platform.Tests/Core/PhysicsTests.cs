/*
 * Checks rigid body motion, trigger events and collider bounds by stepping small scenes at 20 ms a
 * physics step. The motion test repeats the step rule by hand and compares the results, while the
 * trigger tests place or move colliders so that they overlap and read from a journal which
 * handlers were called. Events name the other collider's object, so the expected strings show both
 * who heard the event and what it touched.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Platform.Tests.Core;

public class PhysicsTests
{
    [Fact]
    public void A_constant_force_against_drag_follows_the_step_rule_toward_its_terminal_speed()
    {
        var f = new EngineFixture(s =>
        {
            var bike = s.CreateObject("player1");
            bike.AddComponent(new Rigidbody { Mass = 2f, Drag = 0.5f });
            bike.AddComponent(new ConstantForce { Force = new Vector3(-4f, 0, 0) });
        });
        var body = f.Engine.Find("player1")!.GetComponent<Rigidbody>()!;
        // v += F/m·dt, then v *= 1 − drag·dt, then x += v·dt.
        float v = 0, x = 0;
        for (var i = 0; i < 1000; i++)
        {
            // The order matters: force before drag settles at 3.96, where v = (v + 0.04) × 0.99,
            // while drag before force would settle at 4.
            v += -4f / 2f * 0.02f;
            v *= 1f - 0.5f * 0.02f;
            x += v * 0.02f;
        }
        f.Step(1000);
        Assert.Equal(v, body.Velocity.X, 4);
        Assert.Equal(x, body.Transform.Position.X, 3);
        // Terminal speed F / (m·drag) is about 4, less the one-step lag of the drag.
        Assert.InRange(-body.Velocity.X, 3.5f, 4.0f);
    }

    [Fact]
    public void Triggers_raise_enter_stay_exit_for_moves_by_physics_and_by_code()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            var finish = s.CreateObject("meta");
            finish.Transform.LocalPosition = new Vector3(-1, 0, 0);
            // Around x = -1 this covers -1.25 to -0.75. The bike moves 0.2 a step and its collider
            // reaches 0.05 to each side, so they overlap from the fourth step (x = -0.8) to the
            // sixth (x = -1.2).
            finish.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 4, 4) });
            finish.AddComponent(new Probe("meta", journal));

            var bike = s.CreateObject("player1");
            bike.AddComponent(new Rigidbody { Velocity = new Vector3(-10, 0, 0) });
            bike.AddChild("body").AddComponent(new BoxCollider { Size = new Vector3(0.1f, 1, 1) });
        });
        f.Step(5);   // reaches x = -1 after 5 steps
        f.Step(10);  // and leaves the volume again
        // The filter drops the probe's frame entries, leaving the trigger events; the first must
        // be an Enter, and it names the child that holds the collider, not the body above it.
        Assert.Equal("meta.Enter:body", journal.First(j => j.StartsWith("meta.", StringComparison.Ordinal) && !j.EndsWith("Fixed") && !j.EndsWith("Update") && !j.EndsWith("Start") && !j.EndsWith("Awake")));
        Assert.Contains("meta.Stay:body", journal);
        Assert.Contains("meta.Exit:body", journal);

        // Clearing the journal keeps the earlier Enter from satisfying the last check. With no
        // velocity left, only the position set by code can bring the bike back into the volume.
        journal.Clear();
        var bikeObject = f.Engine.Find("player1")!;
        bikeObject.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        bikeObject.Transform.Position = new Vector3(-1, 0, 0);
        f.Step();
        Assert.Contains("meta.Enter:body", journal);
    }

    [Fact]
    public void The_body_owning_a_child_collider_hears_its_trigger_events()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            s.CreateObject("zone").AddComponent(new BoxCollider { IsTrigger = true });
            var bike = s.CreateObject("player1");
            bike.AddComponent(new Rigidbody());
            // The probe sits beside the Rigidbody while the collider is on the child, so an entry
            // proves that the event was passed up to the body's object.
            bike.AddComponent(new Probe("bike", journal));
            bike.AddChild("wheel").AddComponent(new BoxCollider());
        });
        f.Step();
        Assert.Contains("bike.Enter:zone", journal);
    }

    [Fact]
    public void A_box_turned_a_quarter_about_the_vertical_swaps_its_extents()
    {
        var f = new EngineFixture(s =>
        {
            var car = s.CreateObject("car");
            car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            car.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 2) });
        });
        f.Engine.Find("car")!.GetComponent<BoxCollider>()!.WorldBounds(out var min, out var max);
        // The size of 4 along local X now lies along world Z, and the 2 along local Z lies along
        // world X.
        Assert.Equal(2f, max.X - min.X, 3);
        Assert.Equal(4f, max.Z - min.Z, 3);
    }

    /// <summary>Hides the other collider's object when it enters, as a pickup does.</summary>
    private sealed class HideOnEnter(List<string> journal) : Component
    {
        public override void OnTriggerEnter(Collider other)
        {
            journal.Add("took:" + other.Name);
            // This takes effect in the middle of event delivery, while another catcher may still
            // have an event due for the same object.
            other.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_collider_hidden_by_a_handler_gets_no_more_events_in_that_step()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            s.CreateObject("pickup").AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
            var first = s.CreateObject("catcher");
            first.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
            first.AddComponent(new HideOnEnter(journal));
            var second = s.CreateObject("second_catcher");
            second.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
            second.AddComponent(new HideOnEnter(journal));
        });
        f.Step();
        // Both catchers overlap the pickup, but whichever hears first hides it, so one entry is
        // expected. The filter leaves out what the catchers, which overlap each other too, may
        // record about one another.
        Assert.Equal(new[] { "took:pickup" }, journal.Where(j => j.StartsWith("took:pickup", StringComparison.Ordinal)));
    }
}
