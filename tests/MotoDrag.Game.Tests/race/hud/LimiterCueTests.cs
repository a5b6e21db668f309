using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race.hud;

public class LimiterCueTests
{
    /// <summary>
    /// A rider who does not shift: the needle climbs onto the limiter (past 180 degrees of travel) and stays
    /// there, the bike gaining no speed. The tag is up in exactly those steps; a shift takes the needle off
    /// the limiter, except in top gear, where there is none left.
    /// </summary>
    [Theory]
    [InlineData(1, "LIMITER · SHIFT UP", false)]
    [InlineData(5, "LIMITER · SHIFT UP", false)]
    [InlineData(6, "LIMITER", true)]
    public void The_tag_is_up_exactly_while_the_needle_is_past_the_limit_and_says_to_shift_while_a_gear_is_left(
        int gear, string expected, bool upAfterShift)
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        var engine = run.Runner.Engine;
        var race = engine.Find(control_listen.ObjectName)!.GetComponent<control_listen>()!;
        var cue = engine.Find(control_listen.ObjectName)!.GetComponent<LimiterCue>()!;
        var tag = engine.Find(LimiterCue.ObjectName)!;
        var player = engine.Find(RaceObjects.Bikes.Player)!.GetComponent<Rigidbody>()!;
        run.Runner.Tap(RaceObjects.Buttons.Gas);
        run.Runner.Step();
        int past = 0, wrong = 0, afterShift = -1;
        var launched = false;
        var label = "";
        float gained = 0f, lastSpeed = 0f;
        var wasLit = false;
        for (var f = 0; f < 900 && afterShift < 60 && !Enter_meta.Player_en_meta; f++)
        {
            if (!launched && control_listen.inicia_aceleracion_aguja) { launched = true; race.marcha_actual = gear; }
            if (past == 40 && afterShift < 0)
            {
                label = tag.GetComponentInChildren<UIText>()!.Text;
                run.Runner.Tap(RaceObjects.Buttons.GearUp);
                afterShift = 0;
            }
            run.Runner.Step();
            if (afterShift >= 0) afterShift++;
            var expectedLit = control_listen.inicia_aceleracion_aguja && race.rotationz > 180f && race.rotationz < 280f;
            if (expectedLit) past++;
            if (cue.Lit != expectedLit || tag.ActiveSelf != expectedLit) wrong++;
            var speed = player.Velocity.Length();
            // One step of lag: the force the limiter cut shows in the step after.
            if (cue.Lit && wasLit) gained = MathF.Max(gained, speed - lastSpeed);
            wasLit = cue.Lit;
            lastSpeed = speed;
        }
        Assert.True(afterShift >= 60, $"the needle was past the limit for only {past} frames");
        Assert.Equal(0, wrong);
        Assert.Equal(expected, label);
        Assert.Equal(upAfterShift, tag.ActiveSelf);
        Assert.True(gained <= 1e-3f, $"the bike gained {gained:0.0000} units/s in a step on the limiter");
    }

    [Fact]
    public void The_highway_which_rides_in_sixth_on_the_limiter_shows_no_tag()
    {
        var run = new highway.HighwayRun(autoplay: false);
        run.Runner.Hold(RaceObjects.Buttons.Gas);
        run.Runner.Step(400);
        Assert.True(control_listen.inicia_aceleracion_aguja && RaceMath.RevLimit(run.Race.NeedleDisplay), "the needle is off the limiter");
        Assert.Null(run.Engine.Find(LimiterCue.ObjectName));
    }
}
