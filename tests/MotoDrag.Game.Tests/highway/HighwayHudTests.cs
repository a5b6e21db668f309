using MotoDrag.Game.race;
using MotoDrag.Game.race.hud;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.highway;

/// <summary>What the highway's HUD shows that a drag strip's does not, and what it leaves out.</summary>
public class HighwayHudTests
{
    [Fact]
    public void The_highway_reads_0_mph_standing_coaches_no_launch_hints_the_keys_and_pays_no_shift_rows()
    {
        var run = new HighwayRun(autoplay: false);
        var engine = run.Engine;
        UIText Text(string name) => engine.Find(name)!.GetComponent<UIText>()!;

        Assert.Equal("", Text("Texto_RPM_infity_track").Text);
        Assert.True(engine.Find("Texto_RPM_infity_track_standing")!.ActiveInHierarchy);
        Assert.Equal("0", Text("Texto_RPM_infity_track_standing").Text);
        // Headless binds no keys: the hint names the brake's key only where one is bound.
        Assert.Equal("Left / Right steer", Text("highway_steer_hint").Text);

        // Gas held through the countdown, the needle far past the zone: a drag strip would call it too much gas.
        run.Runner.Hold(RaceObjects.Buttons.Gas);
        run.Runner.Step(120);
        Assert.Equal("", Text("Texto_hit").Text);

        Assert.True(run.Runner.StepUntil(() => control_listen.inicia_aceleracion_aguja, 1000));
        run.Runner.Step(5);
        Assert.NotEqual("", Text("Texto_RPM_infity_track").Text);
        Assert.False(engine.Find("Texto_RPM_infity_track_standing")!.ActiveInHierarchy);

        foreach (var row in HudBuilder.DragOnlyPayRows)
            Assert.False(engine.Find(row)!.ActiveSelf, row + " shows on a highway");
    }
}
