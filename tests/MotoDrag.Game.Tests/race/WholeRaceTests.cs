/*
 * Runs short races from countdown to result, once with the autoplayer winning and once with a
 * scripted player who stays in first gear and loses, and checks the fuel, level, money and skill
 * points left in the store. A last test makes sure that the autoplayer presses nothing outside a
 * race.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.race;

public class WholeRaceTests
{
    /// <summary>
    /// The bike runs toward negative X, so it crosses these lines in the order written.
    /// </summary>
    private static readonly RaceSceneOptions Strip = new() { PreFinishX = -58f, FinishX = -60f, PostFinishX = -62f };

    [Fact]
    public void The_autoplayer_launches_perfectly_shifts_in_the_zone_and_wins()
    {
        var fx = new RaceFixture(Strip, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        map_control.Actual_level = 1;
        var auto = new AutoPlayer();
        fx.Runner.BeforeFrame = auto.Drive;

        // The money panel marks the end of the payout, so the store is read only after it shows.
        // The limit of 6000 frames is 120 s.
        Assert.True(fx.StepUntil(() => fx.Object("Money_Panel").ActiveSelf, 6000));

        Assert.True(control_listen.player1_perfect_start);
        // Every shift it made was in the zone.
        Assert.InRange(fx.Race.marcha_actual, 3, 6);
        // The race starts in first gear, so the gear less one is the number of shifts. Ending in
        // fourth means three perfect hits and a payout of 300 + 100 + 60 = 460.
        Assert.Equal(fx.Race.marcha_actual - 1, control_listen.perfect_hit_counter);
        Assert.Equal(0, control_listen.good_hit_counter);
        Assert.False(fx.Get<Platform.UI.UIButton>(RaceObjects.Buttons.Nitro).Interactable);
        Assert.Equal(1, Enter_meta.Player1_win);
        var store = fx.Store;
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(store));
        Assert.Equal(2, GlobalKeys.Level.Get(store));
        Assert.Equal(300 + 100 + 20 * control_listen.perfect_hit_counter, GlobalKeys.Dinero_fake_total.Get(store));
        Assert.Equal(control_listen.drag_cronometro, GlobalKeys.best_drag_time.Get(store));
        Assert.Equal(RaceMath.WinSkillPoints(control_listen.drag_cronometro), GlobalKeys.Skill_Points.Get(store));
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_scripted_player_who_never_shifts_loses_to_the_rival()
    {
        var fx = new RaceFixture(Strip, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.HoldGas();
        // Gas is held for 60 frames, about 1.2 s, and then let go. No other input follows.
        fx.Step(60);
        fx.ReleaseGas();

        Assert.True(fx.StepUntil(() => Enter_meta.Player_en_meta, 6000));
        Assert.Equal(2, Enter_meta.Player1_win);
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(fx.Store));
        Assert.Equal(50, GlobalKeys.Skill_Points.Get(fx.Store));
        Assert.Equal(100, GlobalKeys.Dinero_fake_total.Get(fx.Store));
        // A loss leaves the level at 1, also when the key was never written, because 1 is the
        // default here.
        Assert.Equal(1, GlobalKeys.Level.Get(fx.Store, 1));
    }

    [Fact]
    public void The_autoplayer_leaves_other_scenes_alone()
    {
        var runner = new Platform.Backend.HeadlessRunner();
        // The scene has a button with the gas pedal's name, so the autoplayer could find one to
        // press. It must still leave it alone.
        runner.Engine.RegisterScene(9, "garage", scene => scene.CreateObject(RaceObjects.Buttons.Gas)
            .AddComponent(new Platform.UI.UIButton()));
        runner.Engine.LoadSceneNow(9);
        var auto = new AutoPlayer();
        runner.BeforeFrame = auto.Drive;
        runner.Step(5);
        Assert.False(runner.Engine.Input.GetButton(RaceObjects.Buttons.Gas));
    }
}
