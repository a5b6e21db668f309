/*
 * Plants an unusable best time in the profile, lets the automatic player win a shortened race and
 * checks that the win stores its own time and raises the record flag. A plain "faster than the
 * stored time" test would fail here, since comparisons with NaN are false and no real time is
 * below zero or negative infinity.
 */
using MotoDrag.Game.Tests.race;
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.race_end;

public class BestTimeTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_best_time_that_is_no_real_time_counts_as_no_record_and_the_next_win_sets_one(float stored)
    {
        var fx = new RaceFixture(new RaceSceneOptions { PreFinishX = -58f, FinishX = -60f, PostFinishX = -62f }, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.best_drag_time.Set(s, stored);
        });
        map_control.Actual_level = 1;
        fx.Runner.BeforeFrame = new AutoPlayer().Drive;

        Assert.True(fx.StepUntil(() => Enter_meta.Player_en_meta, 6000));

        Assert.Equal(1, Enter_meta.Player1_win);
        // The default of 100 shows up if no time was stored at all.
        Assert.Equal(control_listen.drag_cronometro, GlobalKeys.best_drag_time.Get(fx.Store, 100f));
        Assert.Equal(1, GlobalKeys.new_drag_time_record.Get(fx.Store));
    }
}
