/*
 * Checks how button input is ordered inside a frame and how pausing treats the running time scale.
 * Tests drive a RaceFixture: they hold, release or tap buttons through its runner, step frames,
 * then read the race's fields, the shown panels and the scene being left for. Much of the state,
 * such as control_listen.slow_sound_on and map_control.Actual_level, is static and is set directly
 * on the class before the buttons are worked. What matters here is which of two actions takes
 * effect, since a wrong order still gives a plausible race.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

/// <summary>The order of the frame's buttons where several act in one frame, and pause / resume / exit.</summary>
public class InputLoopTests
{
    /// <summary>
    /// Gives a race already under way, with the tutorial counter at 55. The caller's store action
    /// runs after that write, so it can replace the counter, and before ToRacing, so the race
    /// starts with its values.
    /// </summary>
    private static RaceFixture Racing(Action<Platform.Store.IProfileStore>? store = null)
    {
        var fx = new RaceFixture(store: s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            store?.Invoke(s);
        });
        fx.ToRacing();
        return fx;
    }

    [Fact]
    public void Nitro_released_in_the_frame_of_a_shift_is_fired_first_so_the_shift_carries_it()
    {
        var fx = Racing();
        // Needle a little before the zone: an early shift, 0.95 F.
        fx.FreezeNeedle(133f);
        // The grade is read from the needle during a frame, so one step has to pass before
        // gauge_hit_level reflects the frozen position.
        fx.Step();
        Assert.Equal(GradeTable.Early, fx.Race.gauge_hit_level);
        fx.Runner.Hold(RaceObjects.Buttons.Nitro);
        fx.Step();
        // Nitro acts on release and gear-up on press, so releasing one and holding the other
        // before a single step puts both actions in the same frame.
        fx.Runner.Release(RaceObjects.Buttons.Nitro);
        fx.Runner.Hold(RaceObjects.Buttons.GearUp);
        fx.Step();

        Assert.True(fx.Race.inicia_cuentaregresiva4);
        // The shift's force with nitro on top, not the bare nitro force of -1.2 F.
        Assert.Equal(-0.95f * fx.F - 0.2f * fx.F, fx.PlayerForceX, 4);
        Assert.Equal(2, fx.Race.marcha_actual);
    }

    [Theory]
    [InlineData(RaceObjects.Buttons.Gas, true)]
    [InlineData(RaceObjects.Buttons.GearUp, true)]
    [InlineData(RaceObjects.Buttons.Camera, true)]
    [InlineData(RaceObjects.Buttons.Nitro, false)]
    [InlineData(RaceObjects.Buttons.Pause, false)]
    [InlineData(RaceObjects.Buttons.Map, false)]
    public void Gas_camera_and_gear_up_act_on_press_the_rest_on_release(string button, bool onPress)
    {
        // The gas case needs a race that has not been driven to the racing state, because the
        // check below demands that gas is not yet active.
        var fx = button == RaceObjects.Buttons.Gas
            ? new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55))
            : Racing();
        fx.Object("Gold_Panel").SetActive(true);
        Func<bool> acted = button switch
        {
            RaceObjects.Buttons.Gas => () => control_listen.button_gas_activated,
            RaceObjects.Buttons.GearUp => () => fx.Race.marcha_actual == 2,
            RaceObjects.Buttons.Camera => () => fx.Race.dynamic_cam_count == 1,
            RaceObjects.Buttons.Nitro => () => fx.Race.inicia_cuentaregresiva4,
            RaceObjects.Buttons.Pause => () => fx.Shown("exit_panel"),
            _ => () => fx.Shown("loadingScene"),
        };
        Assert.False(acted());
        fx.Runner.Hold(button);
        fx.Step();
        Assert.Equal(onPress, acted());
        fx.Runner.Release(button);
        fx.Step();
        // Gear and camera are compared with exact values, so a button that acted again on release,
        // reaching gear 3 or count 2, would fail here as well.
        Assert.True(acted());
    }

    [Fact]
    public void Continue_and_garage_released_together_both_act()
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        map_control.Actual_level = 6;
        Enter_meta.Player1_win = 1;
        fx.Object("Money_Panel").SetActive(true);
        fx.TapTogether(RaceObjects.Buttons.Continue, RaceObjects.Buttons.ToGarage);
        // 10000 is read from a store that never held gold and the award adds 10000, so the sum
        // proves Continue paid even though the garage button leaves the scene.
        Assert.Equal(20000, GlobalKeys.Gold_fake_total.Get(fx.Store, 0));
        Assert.Equal(SceneTable.Garage, fx.SceneAfterLeaving());
    }

    [Fact]
    public void Exit_wins_over_resume_in_the_same_frame()
    {
        var fx = Racing();
        fx.Tap(RaceObjects.Buttons.Pause);
        fx.TapTogether(RaceObjects.Buttons.ExitRace, RaceObjects.Buttons.ResumeRace);
        Assert.False(fx.Shown("exit_panel"));
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        // Resuming closes the panel too, so the scene change is what tells exit from resume.
        Assert.Equal(SceneTable.Map1, fx.SceneAfterLeaving());
    }

    [Fact]
    public void The_first_tutorial_OK_button_wins_when_two_are_released_together()
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 3));
        fx.Object("Tutorial_panel_Tilt").SetActive(true);
        fx.Object("Tutorial_panel_Brake").SetActive(true);
        fx.TapTogether(RaceObjects.Buttons.TutorialBrake, RaceObjects.Buttons.TutorialTilt);
        Assert.Equal(8, GlobalKeys.Tutorial_drag_race_counter.Get(fx.Store));
    }

    [Fact]
    public void A_shift_in_the_frame_of_the_pause_still_happens()
    {
        var fx = Racing();
        fx.TapTogether(RaceObjects.Buttons.Pause, RaceObjects.Buttons.GearUp);
        Assert.Equal(2, fx.Race.marcha_actual);
        Assert.True(fx.Shown("exit_panel"));
        Assert.Equal(control_listen.PauseTimeScale, fx.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Columns are the situation, the time scale before the pause and whether the slowed sound was
    /// already on. The test also compares the name "crash tumble" to decide on the crash flag, so
    /// renaming that row drops the crash from it.
    /// </summary>
    public static TheoryData<string, float, bool> PauseCases() => new()
    {
        { "racing", 1f, false },
        { "finish slow motion", 0.012f, true },
        { "crash tumble", 0.3f, true },
    };

    [Theory]
    [MemberData(nameof(PauseCases))]
    public void Resume_gives_back_the_speed_the_pause_replaced(string when, float scale, bool slowSound)
    {
        var fx = Racing();
        fx.Engine.Time.SetTimeScale(scale);
        control_listen.slow_sound_on = slowSound;
        if (when == "crash tumble") player_crash.player1_crash = true;

        fx.Tap(RaceObjects.Buttons.Pause);
        Assert.Equal(control_listen.PauseTimeScale, fx.Engine.Time.TimeScale);
        // The physics step follows the time scale, at 0.02 s for normal speed. After resuming at
        // 0.3 it has to be 0.006 again.
        Assert.Equal(control_listen.PauseTimeScale * 0.02f, fx.Engine.Time.FixedDeltaTime, 6);
        // The pause switches the slowed sound on in every case, which is why resume must bring
        // back the earlier flag and not simply clear it.
        Assert.True(control_listen.slow_sound_on);
        Assert.True(fx.Shown("exit_panel"));
        // Behind the panel the pause button is off, so a second pause cannot take the pause for the speed to restore.
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.Pause).Interactable);
        fx.Tap(RaceObjects.Buttons.Pause);

        fx.Tap(RaceObjects.Buttons.ResumeRace);
        Assert.Equal(scale, fx.Engine.Time.TimeScale);
        Assert.Equal(scale * 0.02f, fx.Engine.Time.FixedDeltaTime, 6);
        Assert.Equal(slowSound, control_listen.slow_sound_on);
        Assert.False(fx.Shown("exit_panel"));
        Assert.True(fx.Get<UIButton>(RaceObjects.Buttons.Pause).Interactable);
    }

    [Fact]
    public void Speed_set_by_the_finish_during_the_pause_is_kept_on_resume()
    {
        var fx = Racing();
        fx.Tap(RaceObjects.Buttons.Pause);
        // Stands for the finish changing the speed while the panel is up. Resume must leave this
        // newer value alone and not put back the one noted at the pause.
        fx.Engine.Time.SetTimeScale(0.012f);
        fx.Tap(RaceObjects.Buttons.ResumeRace);
        Assert.Equal(0.012f, fx.Engine.Time.TimeScale);
    }
}
