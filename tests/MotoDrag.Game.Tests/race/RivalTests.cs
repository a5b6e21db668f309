/*
 * Checks how strong the computer's bike is and how it drives. At race start the stored strength is
 * adjusted by the previous result, the loss count and any crew battle points, then scaled by the
 * player's factor into aceleracion_player2. During the race the rival launches, copies the
 * player's early shifts and later drives at its own strength. StartAfter sets up the previous
 * result, which lives in a static field and must survive until the scene loads.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class RivalTests
{
    private const float Factor = 1.25f;

    private static RaceFixture StartAfter(int previousResult, Action<Platform.Store.IProfileStore> store, int seed = 1)
    {
        // The order matters: the flags are cleared first, then the result is set, and keepFlags
        // stops the fixture from clearing it again.
        ProcessFlags.ResetAll();
        Enter_meta.Player1_win = previousResult;
        return new RaceFixture(store: s =>
        {
            GlobalKeys.player1_actual_level.Set(s, Factor);
            store(s);
        }, seed: seed, keepFlags: true);
    }

    /// <summary>
    /// Strength is first raised to at least 10, then a win adds 3, or 2 or 1.5 when the flag is 1
    /// or 2. So 8 after a win becomes 10 + 3 = 13. A loss leaves strength alone here because it is
    /// only the second in a row.
    /// </summary>
    [Theory]
    // stored strength, previous result, real-money flag, strength after, debug text
    [InlineData(8f, 0, 0, 10f, "nada% player2 = 10")]
    [InlineData(60f, 0, 0, 60f, "nada% player2 = 60")]
    [InlineData(60f, 1, 0, 63f, "gane% player2 = 63")]
    [InlineData(60f, 1, 1, 62f, "gane% player2 = 62")]
    [InlineData(60f, 1, 2, 61.5f, "gane% player2 = 61.5")]
    [InlineData(8f, 1, 0, 13f, "gane% player2 = 13")]
    [InlineData(60f, 2, 0, 60f, "perdi% player2 = 60")]
    public void The_last_result_moves_the_rival_at_race_start(float stored, int result, int flag, float after, string text)
    {
        var fx = StartAfter(result, s =>
        {
            GlobalKeys.Ajuste_Player2.Set(s, stored);
            GlobalKeys.Flag_Dinero_Real_usado_level.Set(s, flag);
            GlobalKeys.Cont_Loses.Set(s, 1);
        });
        Assert.Equal(after, GlobalKeys.Ajuste_Player2.Get(fx.Store));
        Assert.Equal(-after / 100f * Factor, control_listen.aceleracion_player2, 5);
        Assert.Equal(text, fx.Get<UIText>("Debug_Text").Text);
        Assert.Equal(result == 1, fx.Runner.Log.Contains(text));
        Assert.Equal(result switch { 1 => 0, 2 => 2, _ => 1 }, GlobalKeys.Cont_Loses.Get(fx.Store));
        // The result is used up at race start, so it cannot count twice.
        Assert.Equal(0, Enter_meta.Player1_win);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_third_loss_gives_the_rival_a_50_percent_chance_of_3_points_less(int seed)
    {
        // Predicts the outcome from the first number this seed yields, so the race must make this
        // draw before any other. An earlier draw added to the race start would break the match.
        var reduced = 100f * new GameRandom(seed).Value() > 50f;
        var fx = StartAfter(2, s =>
        {
            GlobalKeys.Ajuste_Player2.Set(s, 8f);
            GlobalKeys.Cont_Loses.Set(s, 2);
        }, seed);
        // The floor comes first, so the race can run as low as 7.
        Assert.Equal(reduced ? 7f : 10f, GlobalKeys.Ajuste_Player2.Get(fx.Store));
        Assert.Equal(0, GlobalKeys.Cont_Loses.Get(fx.Store));
        Assert.Equal(reduced, fx.Runner.Log.Contains("Reduciendo Player2 Level!  50% chances"));
    }

    [Fact]
    public void The_chance_seeds_above_cover_both_outcomes()
    {
        // Keep this range in step with the seeds listed above; without both outcomes one branch
        // would go untested.
        var outcomes = Enumerable.Range(1, 6).Select(seed => 100f * new GameRandom(seed).Value() > 50f).ToHashSet();
        Assert.Equal(2, outcomes.Count);
    }

    [Theory]
    [InlineData(33, 1, -0.93f)]
    [InlineData(33, 0, -0.71f)]
    [InlineData(0, 0, -0.6f)]
    public void Crew_battle_points_add_to_the_rival_strength(int extra, int crew, float forcePerF)
    {
        // The fixture is not kept because the result lands in a static field.
        StartAfter(0, s =>
        {
            GlobalKeys.Crew_Battle_extra_dificulty.Set(s, extra);
            GlobalKeys.Crew_Race_just_happen.Set(s, crew);
        });
        Assert.Equal(forcePerF * Factor, control_listen.aceleracion_player2, 5);
    }

    [Fact]
    public void The_rival_launches_copies_two_shifts_then_drives_at_its_strength_and_answers_nitro()
    {
        var fx = StartAfter(0, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.ToRacing();
        // The 1.25 here is the rival's bonus for a launch without green time, not Factor, which
        // merely has the same value.
        Assert.Equal(-0.23f * 1.25f - 0.88f * Factor, fx.RivalForceX, 4);

        var rival = new List<float>();
        for (var gear = 1; gear <= 5; gear++)
        {
            // Each shift moves the zone up, so it is put back to keep a needle at 132 graded
            // "Early.." in all five gears.
            fx.Race.rotation_green = 145f;
            fx.FreezeNeedle(132f);   // "Early..": 0.95 F
            fx.TapGearUp();
            rival.Add(fx.RivalForceX);
        }
        var copy = -0.95f * Factor;
        var own = -0.6f * Factor;
        Assert.Equal(new[] { copy, copy, own, own, own }, rival.Select(v => MathF.Round(v, 4)).ToArray(),
            new Tolerance());

        fx.TapNitro();
        Assert.Equal(-1.164f * Factor, fx.RivalForceX, 4);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Floats within the tolerance count as equal, so they must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
