/*
 * Checks the seconds that upgrade parts save, from the stored table to the garage screen. The
 * first test measures sample parts afresh with PartGainMeter and compares them with PartGainTable.
 * The second compares the text built by PartGainLabel with the same table, and the last opens the
 * garage headless and expects that text on the upgrade view. The label and garage tests therefore
 * stay right when the table is regenerated, while the measuring test notices that it has gone
 * stale.
 */
using MotoDrag.Game.garage;
using MotoDrag.Game.state;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;
using MotoDrag.PartGains;

namespace MotoDrag.Game.Tests.testrun;

public class PartGainTests
{
    /// <summary>
    /// A stale table (the race, a part or a bike changed since it was measured) fails here: run bench/part_gains.sh.
    /// A change elsewhere in the race moves one seeded run's figures by a few thousandths, which the card can bear.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 6, 4)]
    [InlineData(5, 3, 1)]
    [InlineData(5, 1, 2)]
    [InlineData(9, 4, 4)]
    public void The_garage_table_holds_what_a_fresh_measurement_gives(int bike, int part, int level)
    {
        // Rounded to three decimals before comparing, so the 0.005 s tolerance is not spent on
        // digits below a thousandth.
        var measured = MathF.Round(PartGainMeter.Gain(bike, UpgradeParts.Find(part)!, level), 3);
        // Bikes, parts and levels count from 1 and the arrays from 0: bike 5, part 1, level 2
        // reads Seconds[4][0][1].
        var table = PartGainTable.Seconds[bike - 1][part - 1][level - 1];
        Assert.True(MathF.Abs(measured - table) <= 0.005f,
            $"moto{bike} part {part} level {level}: measured {measured:F3} s, the table says {table:F3} s; run bench/part_gains.sh");
    }

    [Theory]
    [InlineData("moto1", 6, 1, true)]
    [InlineData("moto5", 1, 2, true)]
    [InlineData("moto1", 6, 5, false)]
    [InlineData("moto12", 1, 1, false)]
    [InlineData("", 1, 1, false)]
    [InlineData("moto1", 0, 1, false)]
    public void A_part_card_shows_its_next_level_as_a_signed_change_and_nothing_at_the_top_or_off_the_table(string bike, int part, int level, bool shown)
    {
        var line = PartGainLabel.Line(bike, part, level);
        if (!shown)
        {
            Assert.Equal("", line);
            return;
        }
        // The table holds seconds saved, the card shows the change in time, so the sign turns: a
        // stored 0.120 reads as a minus and 0.120 s.
        var change = -PartGainTable.Seconds[int.Parse(bike[4..]) - 1][part - 1][level - 1];
        var sign = change < 0f ? "\u2212" : "+";
        Assert.Equal($"Next level: {sign}{MathF.Abs(change):F3} s on the 1/4 mile", line);
    }

    [Fact]
    public void The_upgrade_view_shows_the_gain_of_the_part_on_show_and_follows_the_carousel()
    {
        var store = new MemoryProfileStore();
        GlobalKeys.Open_Game_first_time.Set(store, 1);
        GlobalKeys.Tutorial_Garage_Next.Set(store, 20);
        BikeKeys.purchased.Set(store, "moto1", "yes");
        ProcessFlags.ResetAll();
        var runner = new HeadlessRunner(store);
        GameScenes.Register(runner.Engine);
        runner.Engine.LoadSceneNow(SceneTable.Garage);
        runner.Step(2);
        runner.Tap(GarageObjects.ButtonUpgrades);
        runner.Step();
        var text = runner.Engine.Find(TestRunNames.PartGain)!.GetComponent<UIText>()!;
        Assert.True(text.GameObject.ActiveInHierarchy);
        Assert.Equal(PartGainLabel.Line("moto1", 1, 1), text.Text);
        runner.Tap(GarageObjects.ButtonNextPart);
        runner.Step();
        Assert.Equal(PartGainLabel.Line("moto1", 2, 1), text.Text);
    }
}
