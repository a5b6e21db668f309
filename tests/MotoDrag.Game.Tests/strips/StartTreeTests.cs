/*
 * Follows the start tree through an autoplayed race, comparing its lamp materials with the lit
 * colours at the countdown and at the launch.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;

namespace MotoDrag.Game.Tests.strips;

public class StartTreeTests
{
    [Fact]
    public void The_tree_shows_amber_through_the_countdown_and_green_from_the_launch_step_on()
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), autoplay: true);
        var tree = run.Runner.Engine.Find("start_tree")!.GetComponent<StartTree>()!;
        var race = run.Runner.Engine.Find(control_listen.ObjectName)!.GetComponent<control_listen>()!;
        Assert.True(run.Runner.StepUntil(() => race.inicia_cuentaregresiva, 400));
        // One more step lets the tree react to the countdown flag. The green check below has no
        // such step, so green must come in the launch frame itself.
        run.Runner.Step();
        Assert.False(tree.ShowsGreen);
        Assert.Equal(tree.AmberLit, tree.Amber!.Emission);

        // Green in the frame the race launches, as the countdown says GO.
        Assert.True(run.Runner.StepUntil(() => race.inicia_drag_cronometro, 1000));
        Assert.True(tree.ShowsGreen);
        Assert.Equal(tree.GreenLit, tree.Green!.Emission);
        Assert.NotEqual(tree.AmberLit, tree.Amber.Emission);
    }
}
