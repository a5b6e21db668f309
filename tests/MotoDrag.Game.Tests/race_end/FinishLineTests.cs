/*
 * Checks what crossing the finish line does to the result, the stored profile, the screen and the
 * timing of the result panel, and the payout and next-track tables behind it. A typical test
 * builds a race with Race, writes the static race counters with Earned, moves a bike onto the line
 * with Cross and reads the store or the texts. That order matters, because the crossing pays out
 * at once from whatever the counters hold. The last tests call Payout and NextTrack directly,
 * without a scene.
 */
using MotoDrag.Game.Tests.race;
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race_end;

public class FinishLineTests
{
    /// <summary>
    /// The bikes ride towards negative x, so the slow-motion trigger at -50 comes before the line
    /// at -60. Tests jump straight to -60 unless they are about the slow motion.
    /// </summary>
    private static readonly RaceSceneOptions WithFinish = new() { PreFinishX = -50f, FinishX = -60f, PostFinishX = -70f };

    /// <summary>
    /// The store callback fills the profile while the fixture is being built, so the race starts
    /// with those values. The level is a static field, set afterwards and before any crossing.
    /// </summary>
    private static RaceFixture Race(Action<IProfileStore>? store = null, int level = 1)
    {
        var fx = new RaceFixture(WithFinish, s => store?.Invoke(s));
        map_control.Actual_level = level;
        return fx;
    }

    /// <summary>What the race earned before the line, as the controller counted it.</summary>
    private static void Earned(float seconds, bool perfectStart = false, int perfect = 0, int good = 0)
    {
        control_listen.drag_cronometro = seconds;
        control_listen.player1_perfect_start = perfectStart;
        control_listen.perfect_hit_counter = perfect;
        control_listen.good_hit_counter = good;
    }

    /// <summary>
    /// One step is enough for the line to notice the bike and for the whole payout to be made.
    /// </summary>
    private static void Cross(RaceFixture fx, string bike)
    {
        fx.MoveBike(bike, fx.Options.FinishX);
        fx.Step();
    }

    private static string Text(RaceFixture fx, string name) => fx.Get<UIText>(name).Text;

    /// <summary>
    /// Covers the full set of effects of a win in one race; later tests vary one rule at a time.
    /// </summary>
    [Fact]
    public void A_win_pays_records_and_advances_the_level()
    {
        var fx = Race(level: 4);
        Earned(12.5f, perfectStart: true, perfect: 2, good: 1);
        Cross(fx, "player1");

        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.True(Enter_meta.Player_en_meta);
        Assert.True(fx.Object("Win_Lose_Text").ActiveSelf);
        Assert.Equal("you win!", fx.Race.Texto_Win_lose!.Text);
        var store = fx.Store;
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(store));
        Assert.Equal(12.5f, GlobalKeys.best_drag_time.Get(store));
        Assert.Equal(1, GlobalKeys.new_drag_time_record.Get(store));
        Assert.Equal(230, GlobalKeys.Skill_Points.Get(store));
        Assert.Equal(5, GlobalKeys.Level.Get(store));
        // 300 for the win, 100 for the perfect start, 2 * 20 for perfect shifts and 10 for the
        // good one make 450. These are the rates of map 1, although the level is 4.
        Assert.Equal(450, Enter_meta.total);
        Assert.Equal(450, GlobalKeys.Dinero_fake_total.Get(store));
        Assert.Equal(new[] { "300", "100", "40", "10", "450", "450", "230" },
            new[] { "tdinero_prize", "tdinero_start", "tdinero_perfect", "tdinero_good", "tdinero_total", "X2_reward_text", "tskill_points" }
                .Select(n => Text(fx, n)));
        Assert.False(fx.Object("Gauge").ActiveSelf);
        Assert.False(fx.Object(RaceObjects.Buttons.Nitro).ActiveSelf);
        Assert.False(fx.Object("Button_cam2").ActiveSelf);
        // For map 1 the strip can be one of several, so it is only bounded, while the highway is
        // 10 in each of that map's cases below.
        Assert.InRange(GlobalKeys.Drag_Map.Get(store), 1, 6);
        Assert.Equal(10, GlobalKeys.Infinity_track.Get(store));
    }

    /// <summary>
    /// The stored values start away from their defaults, so the checks show a change from what was
    /// there: fuel 3 to 2, and money 1000 + 220. The 220 is 100 for losing, 100 for the start and
    /// 20 for one perfect shift.
    /// </summary>
    [Fact]
    public void A_loss_pays_100_and_50_skill_points_and_keeps_the_level()
    {
        var fx = Race(s =>
        {
            GlobalKeys.gasolina_actual.Set(s, 3);
            GlobalKeys.Dinero_fake_total.Set(s, 1000);
            GlobalKeys.Level.Set(s, 4);
        }, level: 4);
        Earned(11f, perfectStart: true, perfect: 1);
        Cross(fx, "player2");

        Assert.Equal(2, Enter_meta.Player1_win);
        Assert.Equal("you lose!", fx.Race.Texto_Win_lose!.Text);
        Assert.Equal(2, GlobalKeys.gasolina_actual.Get(fx.Store));
        Assert.Equal(50, GlobalKeys.Skill_Points.Get(fx.Store));
        Assert.Equal(4, GlobalKeys.Level.Get(fx.Store));
        Assert.Equal(220, Enter_meta.total);
        Assert.Equal(1220, GlobalKeys.Dinero_fake_total.Get(fx.Store));
        // Reading with a default of 100 shows that a loss stores no time, even with 11 s on the
        // clock.
        Assert.Equal(100f, GlobalKeys.best_drag_time.Get(fx.Store, 100f));
        Assert.Equal(1, GlobalKeys.Drag_Map.Get(fx.Store, 1));
        Assert.Equal("50", Text(fx, "tskill_points"));
    }

    /// <summary>
    /// Both bikes reach the line within the same step. A second payout would show as fuel 8 or as
    /// more than the 300 prize.
    /// </summary>
    [Fact]
    public void The_first_bike_through_decides_and_the_second_is_ignored()
    {
        var fx = Race();
        Earned(12f);
        fx.MoveBike("player1", -60f);
        fx.MoveBike("player2", -60f);
        fx.Step();
        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(fx.Store));
        Assert.Equal(230, GlobalKeys.Skill_Points.Get(fx.Store));
        Assert.Equal(300, GlobalKeys.Dinero_fake_total.Get(fx.Store));
    }

    /// <summary>
    /// The stray object has a collider on the line, so it does touch the trigger and is turned away
    /// for not being a bike.
    /// </summary>
    [Fact]
    public void Only_the_bikes_count()
    {
        var fx = Race();
        var stray = fx.Engine.ActiveScene!.CreateObject("traffic_car");
        stray.AddComponent(new Platform.Physics.BoxCollider());
        stray.Transform.LocalPosition = new System.Numerics.Vector3(-60f, 0f, 1f);
        fx.Step(2);
        Assert.False(Enter_meta.Player_en_meta);
        Assert.Equal(0, Enter_meta.Player1_win);
    }

    /// <summary>
    /// The gauge stays visible here, unlike after an ordinary win, while the rival's crossing still
    /// pays the losing prize and the bonuses earned before the crash.
    /// </summary>
    [Fact]
    public void After_a_crash_the_rival_wins_and_the_hud_is_left_alone()
    {
        var fx = Race();
        Earned(4f, perfectStart: true, perfect: 1, good: 1);
        player_crash.player1_crash = true;
        Cross(fx, "player2");
        Assert.Equal(2, Enter_meta.Player1_win);
        Assert.True(fx.Object("Gauge").ActiveSelf);
        Assert.Equal(100 + 100 + 20 + 10, Enter_meta.total);
    }

    /// <summary>
    /// A time of 0 sets no record although it is below 100. Skill points can also go down: a win in
    /// 40.2 s takes 50 from the 100 held, while 12 s adds 230 and 9.99 s adds 260.
    /// </summary>
    [Theory]
    // seconds, best before, best after, record flag, skill points after (from 100)
    [InlineData(0f, 100f, 100f, 0, 450)]
    [InlineData(40.2f, 100f, 40.2f, 1, 50)]
    [InlineData(12f, 10f, 10f, 0, 330)]
    [InlineData(9.99f, 10f, 9.99f, 1, 360)]
    public void Best_time_and_skill_points_of_a_win(float seconds, float best, float bestAfter, int record, int skillAfter)
    {
        var fx = Race(s =>
        {
            GlobalKeys.best_drag_time.Set(s, best);
            GlobalKeys.Skill_Points.Set(s, 100);
        });
        Earned(seconds);
        Cross(fx, "player1");
        Assert.Equal(bestAfter, GlobalKeys.best_drag_time.Get(fx.Store));
        Assert.Equal(record, GlobalKeys.new_drag_time_record.Get(fx.Store));
        Assert.Equal(skillAfter, GlobalKeys.Skill_Points.Get(fx.Store));
    }

    /// <summary>
    /// With two bosses already beaten, opponent 3 is the next one and raises the count to 3, while
    /// beating opponent 1 again leaves it at 2. The level stays at 7 in both cases.
    /// </summary>
    [Theory]
    // crew opponent, boss defeats after
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    public void A_crew_battle_win_counts_the_boss_instead_of_advancing(int opponent, int bossAfter)
    {
        var fx = Race(s =>
        {
            GlobalKeys.Crew_Race_just_happen.Set(s, 1);
            GlobalKeys.Crew_Oponent.Set(s, opponent);
            GlobalKeys.Crew_Boss_lose_cont.Set(s, 2);
            GlobalKeys.Level.Set(s, 7);
        }, level: 7);
        Earned(10f);
        Cross(fx, "player1");
        Assert.Equal(7, GlobalKeys.Level.Get(fx.Store));
        Assert.Equal(bossAfter, GlobalKeys.Crew_Boss_lose_cont.Get(fx.Store));
    }

    /// <summary>
    /// The stored 7 is a value neither outcome writes, so finding it afterwards proves the key was
    /// left alone. Step 4 reacts to a win and a loss, step 9 to a win, and step 3 to neither.
    /// </summary>
    [Theory]
    // map tutorial step, winner, "Disable_boton_race" after (stored 7 before)
    [InlineData(9, "player1", 1)]
    [InlineData(4, "player1", 1)]
    [InlineData(4, "player2", 0)]
    [InlineData(9, "player2", 7)]
    [InlineData(3, "player1", 7)]
    public void The_map_tutorial_locks_or_frees_the_race_button(int step, string winner, int after)
    {
        var fx = Race(s =>
        {
            GlobalKeys.Tutorial_Boton_Next.Set(s, step);
            GlobalKeys.Disable_boton_race.Set(s, 7);
        });
        Cross(fx, winner);
        Assert.Equal(after, GlobalKeys.Disable_boton_race.Get(fx.Store));
    }

    [Fact]
    public void The_result_panel_shows_1_5_seconds_of_game_time_after_the_finish()
    {
        var fx = Race();
        Cross(fx, "player1");
        Assert.False(fx.Object("Money_Panel").ActiveSelf);
        var frames = 0;
        // The predicate counts its own calls. At 20 ms a frame, 1.5 s is 75 frames, and the range
        // leaves a little room for rounding and for the frame that opens the panel.
        fx.StepUntil(() => { frames++; return fx.Object("Money_Panel").ActiveSelf; }, 200);
        Assert.InRange(frames, 75, 77);
        // It fires once: a panel the continue button put away stays away.
        fx.Object("Money_Panel").SetActive(false);
        // 100 frames are 2 s, longer than the delay, so a timer that repeated would have opened
        // the panel again.
        fx.Step(100);
        Assert.False(fx.Object("Money_Panel").ActiveSelf);
    }

    [Fact]
    public void In_finish_slow_motion_the_panel_waits_1_5_seconds_of_game_time()
    {
        var fx = Race();
        // Stops at the trigger ahead of the line first, which slows the game. The fixed step
        // shrinks by the same factor, 0.02 * 0.012 = 0.00024, so physics keeps its number of steps
        // per frame.
        fx.MoveBike("player1", -50f);
        fx.Step();
        Assert.Equal(0.012f, fx.Engine.Time.TimeScale);
        Assert.Equal(0.00024f, fx.Engine.Time.FixedDeltaTime, 7);
        Cross(fx, "player1");
        var frames = 0;
        fx.StepUntil(() => { frames++; return fx.Object("Money_Panel").ActiveSelf; }, 10000);
        // 1.5 s at 0.012 of a 20 ms frame: 6250 frames.
        Assert.InRange(frames, 6249, 6253);
    }

    /// <summary>
    /// Player1_win is static and carries the last result into the next race, where the controller
    /// reads it as it starts. Both halves plant a win and differ only in which object starts first.
    /// </summary>
    [Fact]
    public void The_race_controller_starts_first_so_the_last_result_reaches_the_rival()
    {
        ProcessFlags.ResetAll();
        Enter_meta.Player1_win = 1;
        // keepFlags lets the planted result survive the building of the fixture; the reset before
        // it clears everything else.
        var ordered = new RaceFixture(WithFinish, keepFlags: true);
        Assert.Equal(63f, GlobalKeys.Ajuste_Player2.Get(ordered.Store));
        Assert.StartsWith("gane%", ordered.Get<UIText>("Debug_Text").Text);

        ProcessFlags.ResetAll();
        Enter_meta.Player1_win = 1;
        // With the finish line starting first, the controller no longer finds the win: it reports
        // "nada%" and the adjustment reads as the default of 60 instead of 63.
        var reversed = new RaceFixture(WithFinish with { FinishBeforeController = true }, keepFlags: true);
        Assert.Equal(60f, GlobalKeys.Ajuste_Player2.Get(reversed.Store, 60f));
        Assert.StartsWith("nada%", reversed.Get<UIText>("Debug_Text").Text);
    }

    /// <summary>
    /// A win's prize is 275 + 25 * map, so map 3 gives 350 and map 10 gives 525, while a loss gives
    /// 100 on any map listed. Perfect shifts add 20 each and good ones 10, whatever the map.
    /// </summary>
    [Theory]
    // won, map, perfect start, perfect shifts, good shifts, prize, total
    [InlineData(true, 1, true, 2, 1, 300, 450)]
    [InlineData(true, 2, false, 0, 0, 325, 325)]
    [InlineData(true, 3, true, 0, 0, 350, 650)]
    [InlineData(true, 10, false, 5, 0, 525, 625)]
    [InlineData(false, 1, true, 1, 0, 100, 220)]
    [InlineData(false, 6, false, 0, 3, 100, 130)]
    public void Payout_lines(bool won, int map, bool perfectStart, int perfect, int good, int prize, int total)
    {
        var p = Payout.For(won, map, 0.5f, perfectStart, perfect, good);
        Assert.Equal(prize, p.Prize);
        Assert.Equal(total, p.Total);
        // The start bonus grows with the map, 100 * 3 = 300 on map 3, and is paid on a loss as
        // well.
        Assert.Equal(perfectStart ? 100 * map : 0, p.LaunchBonus);
    }

    /// <summary>
    /// Each map splits the value v into three bands, a high, a middle and a low one, that choose
    /// the strip. The highway depends on the map alone: 10 for map 1 in each band, 11 for map 5.
    /// </summary>
    [Theory]
    [InlineData(1, 80f, 1, 10)]
    [InlineData(1, 66f, 5, 10)]
    [InlineData(1, 33.3f, 2, 10)]
    [InlineData(2, 90f, 4, 10)]
    [InlineData(2, 50f, 3, 10)]
    [InlineData(2, 10f, 2, 10)]
    [InlineData(3, 70f, 6, 9)]
    [InlineData(3, 40f, 3, 9)]
    [InlineData(3, 0f, 5, 9)]
    [InlineData(4, 99f, 4, 10)]
    [InlineData(4, 34f, 5, 10)]
    [InlineData(4, 33f, 2, 10)]
    [InlineData(5, 67f, 1, 11)]
    [InlineData(5, 60f, 6, 11)]
    [InlineData(5, 5f, 3, 11)]
    [InlineData(6, 70f, 4, 9)]
    [InlineData(6, 50f, 1, 9)]
    [InlineData(6, 20f, 2, 9)]
    public void Next_strip_on_the_first_six_maps(int map, float v, int strip, int highway)
    {
        // The cast makes the expected tuple's second item nullable, matching the type of the
        // result.
        Assert.Equal((strip, (int?)highway), NextTrack.For(map, v));
    }

    /// <summary>
    /// Later maps share one table of six bands, and map 0 falls into it too. A null highway means
    /// that none is chosen: v = 60 gives strip 3 alone, v = 51 gives strip 4 and highway 10.
    /// </summary>
    [Theory]
    [InlineData(7, 90f, 1, null)]
    [InlineData(7, 83.67f, 2, 9)]
    [InlineData(12, 70f, 2, 9)]
    [InlineData(12, 60f, 3, null)]
    [InlineData(30, 51f, 4, 10)]
    [InlineData(30, 20f, 5, null)]
    [InlineData(8, 18.35f, 6, 11)]
    [InlineData(0, 0f, 6, 11)]
    public void Next_strip_on_later_maps_leaves_the_highway_in_three_bands(int map, float v, int strip, int? highway)
    {
        Assert.Equal((strip, highway), NextTrack.For(map, v));
    }
}
