/*
 * Checks the moving parts of the models: the turntable, the wheels and the rider's throttle wrist.
 * Each test sets an input or a static flag, steps the game by 0.02 seconds at a time and reads the
 * resulting rotation. Since the flags are shared by the whole process, tests put them back when
 * done. The last class repeats the wrist check in a race scene, with a held button in place of
 * hand-set flags.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.garage;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.Tests.garage;

public class VisualComponentTests
{
    [Fact]
    public void Dragging_sideways_spins_the_turntable_against_the_finger_and_a_still_finger_does_not()
    {
        var g = new GarageFixture();
        var body = g.Game.Get<Rigidbody>(GarageObjects.Turntable);
        var input = g.Game.Runner.Input;
        input.Mouse = new Vector2(700, 420);
        input.MouseDown = true;
        g.Game.Step(5);
        // The speed of the idle turn with the finger down but still, taken as the baseline for the
        // drag.
        var idle = body.AngularVelocity.Y;
        for (var i = 0; i < 10; i++)
        {
            input.Mouse += new Vector2(12, 0);
            g.Game.Step();
        }
        Assert.True(body.AngularVelocity.Y < idle - 20f, $"{body.AngularVelocity.Y} after a drag to the right, {idle} before");
        // The last recorded movement equals the 12 pixels that the mouse moved in one step.
        Assert.Equal(12f, g.Game.Get<girar_touch>(GarageObjects.Turntable).touchDeltaPosition.X, 3);
        input.MouseDown = false;
        g.Game.Step(200);
        // The drag dies away and the slow idle turn takes over again.
        Assert.InRange(body.AngularVelocity.Y, 0f, 30f);
    }

    [Fact]
    public void The_wheels_spin_only_once_the_race_has_launched()
    {
        var g = new GarageFixture();
        var rear = g.Game.Find("moto1").FindInChildren("rueda_trasera")!;
        var before = rear.Transform.LocalEulerAngles;
        g.Game.Step(5);
        Assert.Equal(before, rear.Transform.LocalEulerAngles);
        // Raised for exactly one step, so the wheel turns by 8000 × 0.02 = 160 degrees.
        wheel_sping.start_rear_wheel = true;
        g.Game.Step();
        wheel_sping.start_rear_wheel = false;
        Assert.Equal(before.Z - 8000f * 0.02f, rear.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_wrist_twists_open_with_gas_and_back_without_within_its_bounds_and_stops_after_five_seconds()
    {
        var game = new GameFixture();
        Gyro_muneca_player? wrist = null;
        control_listen.button_gas_activated = false;
        control_listen.gas_pressed = false;
        try
        {
            game.Custom(s => wrist = s.CreateObject("muneca").AddComponent(new Gyro_muneca_player()));
            Assert.Equal(new Vector3(90f, 18.5f, 0f), wrist!.Transform.LocalEulerAngles);
            control_listen.button_gas_activated = true;
            control_listen.gas_pressed = true;
            // At 105 degrees a second, 0.6 seconds is ample to get from 18.5 to the upper bound of
            // 35. The bound is checked after moving, so the twist may pass it by up to one step,
            // 2.1 degrees.
            game.Step(30);
            Assert.InRange(wrist.Twist, 35f, 35f + 105f * 0.02f);
            Assert.Equal(wrist.Twist, wrist.Transform.LocalEulerAngles.Y);
            control_listen.gas_pressed = false;
            game.Step(50);
            Assert.InRange(wrist.Twist, 12.5f - 105f * 0.02f, 12.5f);
            // Together with the 80 steps before, this makes 5.6 seconds, past the five after which
            // the wrist disables itself. Holding the gas again must then move nothing.
            game.Step(200);
            Assert.False(wrist.Enabled);
            var last = wrist.Twist;
            control_listen.gas_pressed = true;
            game.Step(10);
            Assert.Equal(last, wrist.Twist);
        }
        finally
        {
            control_listen.button_gas_activated = false;
            control_listen.gas_pressed = false;
        }
    }
}

public class RaceWristTests
{
    [Fact]
    public void On_a_strip_the_riders_throttle_wrist_twists_open_while_the_gas_is_held()
    {
        // Clears static state left by earlier tests before the race scene reads it; the call at
        // the end does the same for the tests that follow.
        MotoDrag.Game.ProcessFlags.ResetAll();
        var game = new GameFixture();
        game.Store.SetInt("Tutorial_drag_race_counter", 55);
        game.LoadScene(3);
        var wrist = game.Find(MotoDrag.Game.shared.RiderNames.RightWrist).GetComponent<Gyro_muneca_player>()!;
        Assert.Equal(Gyro_muneca_player.RestTwist, wrist.Twist);
        // Goes through the button itself, so the path from the input to the wrist is tested as
        // well.
        game.Runner.Hold("Button_gas");
        game.Step(10);
        Assert.True(wrist.Twist > Gyro_muneca_player.RestTwist, $"twist {wrist.Twist}");
        game.Runner.Release("Button_gas");
        MotoDrag.Game.ProcessFlags.ResetAll();
    }
}
