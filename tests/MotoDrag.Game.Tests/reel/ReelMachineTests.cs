/*
 * Drives the reel slot machine through a headless game and checks what each pull shows, spends and
 * pays. A test builds a ReelFixture, which starts with 5000 cash and 10 spins unless told
 * otherwise, fixes the outcome with SteerTo or chanceRatio, then pulls and steps frames. A pull
 * costs 50 cash and one spin, so the expected sums read as start minus price plus reward. Cash is
 * reached through a rolling counter, which is why tests step 40 frames after a claim before
 * reading it.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.reel;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.reel;

public class ReelMachineTests
{
    /// <summary>
    /// The expected values fit the first map's reward times 1 + (map - 1) / 12 with the fraction
    /// dropped: on map 2, 270 gives 292.5 and pays 292; on map 7, 480 grows by half to 720.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 480, 270, 120, 120, 90, 90, 60 })]
    [InlineData(2, new[] { 520, 292, 130, 130, 97, 97, 65 })]
    [InlineData(7, new[] { 720, 405, 180, 180, 135, 135, 90 })]
    public void The_rewards_grow_with_the_map_and_the_table_shows_what_is_paid(int map, int[] values)
    {
        var f = new ReelFixture(map: map);
        for (var i = 0; i < values.Length; i++)
        {
            Assert.Equal(values[i], f.Machine.SlotTypes[i].rewardValue);
            Assert.Equal("=" + values[i], f.Machine.RewardListTable[i].rewardText!.Text);
        }
        Assert.True(f.Game.IsShown(StoreObjects.RewardTablePanel));
        // The fallback of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, f.Game.Store.GetInt("totalDiamond", -1));
    }

    public static TheoryData<int, int> SlotPairs()
    {
        // Adding 3 modulo 7 gives a second slot that differs from the first, and makes each of the
        // seven slots come once in either place: 0 goes with 3, 5 with 1.
        var data = new TheoryData<int, int>();
        for (var s = 0; s < 7; s++) data.Add(s, (s + 3) % 7);
        return data;
    }

    [Theory]
    [MemberData(nameof(SlotPairs))]
    public void A_win_steers_all_three_reels_onto_the_drawn_symbol_from_wherever_they_stand(int first, int second)
    {
        var f = new ReelFixture();
        // The second pull starts from where the first win left the reels, so the steering is tried
        // from a standing symbol other than the opening one. NoThanks has to close the popup
        // before the machine is pulled again.
        foreach (var slot in new[] { first, second })
        {
            f.SteerTo(slot);
            f.PullAndWait();
            Assert.All(f.Machine.rows, r => Assert.Equal(slot, r.currentSlot));
            Assert.Equal(slot, f.Machine.nextSlotIndex);
            Assert.True(f.Game.IsShown(StoreObjects.PopupPanel));
            Assert.Equal(f.Machine.SlotTypes[slot].rewardValue.ToString(), f.Machine.rewardTextPopup!.Text);
            f.Game.Press(StoreObjects.NoThanks);
        }
    }

    [Fact]
    public void The_machine_opens_on_three_different_symbols_and_each_reel_knows_the_one_it_shows()
    {
        var f = new ReelFixture();
        // The symbol is worked out from the reel's position, apart from currentSlot: a reel moved
        // down by two rows has Y / yValuePerRow = -2 and shows symbol 2. Rounding absorbs float
        // error in the position.
        var shown = f.Machine.rows.Select(r => -(int)MathF.Round(r.Transform.LocalPosition.Y / Column.yValuePerRow)).ToArray();
        Assert.Equal(shown, f.Machine.rows.Select(r => r.currentSlot));
        Assert.Equal(3, shown.Distinct().Count());
    }

    [Fact]
    public void The_popup_waits_half_a_second_after_the_last_reel_stops()
    {
        var f = new ReelFixture();
        f.SteerTo(2);
        f.Game.Press(StoreObjects.PullButton);
        // Counting starts at the frame gameStarted drops. The popup must still be hidden after 23
        // steps and be up by the 26th, which leaves a little slack around the half second.
        f.Game.Runner.StepUntil(() => !f.Machine.gameStarted, 2000);
        f.Game.Step(23);
        Assert.False(f.Game.IsShown(StoreObjects.PopupPanel));
        f.Game.Step(3);
        Assert.True(f.Game.IsShown(StoreObjects.PopupPanel));
    }

    /// <summary>
    /// A threshold counts as reached when the draw equals it: 5 stays in slot 0 and 45 in slot 3,
    /// while 6 is past the first threshold and goes to slot 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(45, 3)]
    [InlineData(99, 6)]
    public void The_reward_draw_takes_the_first_slot_whose_threshold_reaches_it(int draw, int slot)
    {
        var slots = Slots(5, 15, 30, 45, 62, 80, 100);
        Assert.Equal(slot, GameController.FirstSlotReaching(slots, draw));
    }

    [Fact]
    public void A_draw_no_slot_reaches_keeps_the_slot_drawn_before()
    {
        // The highest threshold is 80, so a draw of 90 runs off the end and gives -1, which the
        // caller must not use as an index.
        Assert.Equal(-1, GameController.FirstSlotReaching(Slots(5, 15, 30, 45, 62, 70, 80), 90));
        var f = new ReelFixture();
        f.Machine.chanceRatio = 100;
        // A threshold of -1 is below any draw from zero up, so this pull finds no slot and the
        // machine keeps the index it had.
        foreach (var s in f.Machine.SlotTypes) s.rewardChance = -1;
        f.PullAndWait();
        Assert.All(f.Machine.rows, r => Assert.Equal(0, r.currentSlot));   // slot 0 on the first pull
        Assert.False(f.Machine.rewardSelected);
    }

    /// <summary>
    /// Only the thresholds matter to the draw, so the slots share one category. They must be given
    /// in rising order, since the first one reached is taken.
    /// </summary>
    private static GameController.MultiDimensionalArray[] Slots(params int[] chances) =>
        chances.Select(c => new GameController.MultiDimensionalArray { rewardCategory = RewardEnum.Coin, rewardChance = c }).ToArray();

    [Fact]
    public void With_no_spins_left_a_pull_offers_the_video_and_spends_nothing()
    {
        var f = new ReelFixture(spins: 0);
        f.PullAndWait();
        Assert.True(f.Game.IsShown(StoreObjects.AdFreeSpin));
        Assert.Equal((5000, 0), (f.Cash, f.Spins));
        // Stopped reels and a usable button show that the refused pull left the machine ready, not
        // half started.
        Assert.All(f.Machine.rows, r => Assert.True(r.columnStopped));
        Assert.True(f.Machine.pullButton!.Interactable);
    }

    [Fact]
    public void A_pull_the_cash_cannot_pay_is_refused_with_a_message_and_spends_no_spin()
    {
        // 20 is less than the price of 50, while the 10 spins would allow the pull, so cash alone
        // causes the refusal.
        var f = new ReelFixture(cash: 20);
        f.Game.Press(StoreObjects.PullHandle);
        Assert.True(f.Game.IsShown(StoreObjects.NoCashMessage));
        // These 40 frames would let a wrongly charged price roll through the counter before cash
        // is read. The message is still given time to go away by itself afterwards.
        f.Game.Step(40);
        Assert.Equal((20, 10), (f.Cash, f.Spins));
        Assert.False(f.Machine.gameStarted);
        f.Game.Step(100);
        Assert.False(f.Game.IsShown(StoreObjects.NoCashMessage));
    }

    [Fact]
    public void A_pull_while_the_reels_turn_is_refused_and_spends_nothing()
    {
        var f = new ReelFixture();
        // Keeps a steered win out of this pull, so the cash at the end shows the price alone.
        f.Machine.chanceRatio = 0;
        f.Game.Press(StoreObjects.PullButton);
        Assert.True(f.Machine.gameStarted);
        // CheckResults is called directly, without the button, so the refusal has to come from the
        // method itself. One spin is gone, not three.
        f.Machine.CheckResults();
        f.Machine.CheckResults();
        Assert.Equal(9, f.Spins);
        f.Game.Runner.StepUntil(() => !f.Machine.gameStarted, 2000);
        f.Game.Step(40);
        Assert.Equal(5000 - 50, f.Cash);
    }

    [Fact]
    public void A_doubled_claim_pays_twice_the_popup_and_the_counter_stores_it()
    {
        var f = new ReelFixture();
        f.SteerTo(0);
        f.PullAndWait();
        Assert.Equal("480", f.Machine.rewardTextPopup!.Text);
        f.Game.Press(SharedNames.DoubleWithVideo);
        f.Game.Step(40);
        Assert.False(f.Game.IsShown(StoreObjects.PopupPanel));
        // Slot 0 pays 480 on the first map, doubled to 960, which leaves 5910. The multiplier must
        // then be back at 1, or the next plain claim would be doubled too.
        Assert.Equal(5000 - 50 + 960, f.Cash);
        Assert.Equal(1, f.Machine.rewardMultiplier);
        Assert.True(f.Machine.confetiEffect!.PlayCount > 0);
        Assert.True(f.Machine.pullButton!.Interactable);
    }

    [Fact]
    public void Taking_the_reward_twice_in_one_frame_pays_it_once()
    {
        var f = new ReelFixture();
        f.SteerTo(1);
        f.PullAndWait();
        // Both buttons are held before a single step, so the same frame handles both presses.
        // Pressing one after the other would let the first close the popup and would not test
        // this.
        f.Game.Runner.Hold(StoreObjects.ClaimButton);
        f.Game.Runner.Hold(StoreObjects.NoThanks);
        f.Game.Step();
        f.Game.Runner.Release(StoreObjects.ClaimButton);
        f.Game.Runner.Release(StoreObjects.NoThanks);
        f.Game.Step(40);
        // One payment leaves 5220; paying for both buttons would leave 5490.
        Assert.Equal(5000 - 50 + 270, f.Cash);
    }

    [Fact]
    public void The_spins_video_refills_ten_spins()
    {
        var f = new ReelFixture(spins: 0);
        f.PullAndWait();
        f.Game.Press(StoreObjects.SpinsVideo);
        f.Game.Step();
        Assert.Equal(10, f.Spins);
        Assert.False(f.Game.IsShown(StoreObjects.AdFreeSpin));
        Assert.Equal("10", f.Game.Get<UIText>(StoreObjects.RemainingSpinsText).Text);
        // The request for free spins must be cleared once it is paid, because a later video for
        // doubling would otherwise be taken for another refill.
        Assert.False(f.Machine.Free_spin_Ad);
    }

    [Fact]
    public void A_spins_video_that_never_came_does_not_turn_a_later_doubling_into_a_refill()
    {
        var f = new ReelFixture(spins: 0);
        // With no video loaded the request for spins fails and shows the error panel. Dismissing
        // both panels must also drop that request.
        f.Video.Loaded = false;
        f.PullAndWait();
        f.Game.Press(StoreObjects.SpinsVideo);
        f.Game.Step();
        Assert.True(f.Game.IsShown(SharedNames.AdErrorPanel));
        f.Game.Press(SharedNames.ReloadVideo);
        Assert.False(f.Game.IsShown(SharedNames.AdErrorPanel));
        f.Game.Press(StoreObjects.CloseSpins);

        f.Video.Loaded = true;
        f.Game.Store.SetInt(GlobalKeys.Remain_Spins.Name, 3);
        f.SteerTo(6);
        f.PullAndWait();
        f.Game.Press(SharedNames.DoubleWithVideo);
        f.Game.Step(40);
        // Three spins less one pull leaves 2; a request still pending would have made it 10. Slot
        // 6 pays 60, doubled to 120.
        Assert.Equal(2, f.Spins);
        Assert.Equal(5000 - 50 + 120, f.Cash);
    }

    [Fact]
    public void The_spin_its_cost_and_a_taken_win_are_on_disk_at_the_end_of_the_frame_they_happen_in()
    {
        var path = Path.Combine(Path.GetTempPath(), $"motodrag-reel-{Guid.NewGuid():N}.db");
        try
        {
            // The store is disposed when the try block ends, before the finally block runs, so the
            // database is closed by the time its files are deleted.
            using var store = SqliteProfileStore.Open(path, new EngineLog());
            var f = new ReelFixture(spins: 5, store: store);
            f.SteerTo(3);

            // A game killed right after these frames keeps exactly what the file holds.
            f.Game.Press(StoreObjects.PullButton);
            // Read straight after the press, without further steps: the price and the spin must be
            // written in the frame of the pull, not when the counter has finished rolling.
            Assert.Equal((5000 - 50, 4), OnDisk(path));
            f.Game.Runner.StepUntil(() => f.Game.IsShown(StoreObjects.PopupPanel), 2000);
            f.Game.Press(StoreObjects.ClaimButton);
            Assert.Equal((5000 - 50 + 120, 4), OnDisk(path));
        }
        finally
        {
            // The trailing wildcard also removes side files that SQLite may leave next to the
            // database under the same name.
            foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(file);
        }
    }

    private static (int Cash, int Spins) OnDisk(string path)
    {
        // Opens the file a second time while the game's store is still open, so the values come
        // from disk and not from the first store's memory. A missing key reads as -1 and fails the
        // comparison.
        using var copy = SqliteProfileStore.Open(path, new EngineLog());
        return (GlobalKeys.Dinero_fake_total.Get(copy, -1), GlobalKeys.Remain_Spins.Get(copy, -1));
    }

    [Fact]
    public void Cash_credited_during_the_visit_is_kept_when_the_counter_stores()
    {
        var f = new ReelFixture();
        // The machine is already set up with 5000 when this arrives. A counter that wrote back its
        // own total would wipe out the 20000, so changes must be added to what the store holds.
        StoreMath.AddTo(GlobalKeys.Dinero_fake_total, f.Game.Store, 20000);   // a purchase delivered meanwhile
        f.SteerTo(3);
        f.PullAndWait();
        f.Game.Press(StoreObjects.ClaimButton);
        f.Game.Step(40);
        Assert.Equal(5000 + 20000 - 50 + 120, f.Cash);
    }

    [Theory]
    [InlineData(1, 5, SceneTable.Map1)]
    [InlineData(1, 11, SceneTable.MapLater)]
    [InlineData(3, 11, SceneTable.MapLater)]
    public void Leaving_goes_to_the_map_scene_of_the_current_map(int map, int level, int scene)
    {
        // The scene depends on the level as well as the map: map 1 leads to Map1 at level 5 but to
        // MapLater at level 11.
        var f = new ReelFixture(map: map);
        f.Game.Store.SetInt(GlobalKeys.Level.Name, level);
        f.Game.Press(StoreObjects.ExitReel);
        Assert.Equal(scene, f.Game.SceneNumber);
    }

    [Fact]
    public void A_machine_with_more_slots_than_counters_and_no_reels_starts_and_pulls_without_faults()
    {
        // This scene is built by hand without ReelFixture, so the static state, including the ins
        // reference used below, must first be cleared of an earlier test's machine.
        GameController.ResetStatics();
        var game = new GameFixture();
        UIProfileController? profile = null;
        Platform.Core.GameObject? counter = null;
        game.Custom(s =>
        {
            var c = s.CreateObject("machine").AddComponent(new GameController { chanceRatio = 100 });
            // Three slots face a single profile element and no reels, so code that indexes one
            // list by the length of another would run past its end here.
            c.SlotTypes = Enumerable.Range(0, 3).Select(_ => new GameController.MultiDimensionalArray { rewardCategory = RewardEnum.None }).ToArray();
            counter = s.CreateObject("counter");
            profile = s.CreateObject("profile").AddComponent(new UIProfileController());
            profile.UIProfileElements = new[] { new UIProfileController.UIProfileElement { UIElement = counter } };
        });
        GameController.ins!.CheckResults();
        game.Step(5);
        Assert.False(counter!.ActiveSelf);
        Assert.DoesNotContain(game.Runner.Log.Recent, l => l.Contains("failed"));
    }

    [Fact]
    public void Three_alike_by_chance_pay_the_symbol_they_show()
    {
        var f = new ReelFixture();
        // The state of a losing pull is set by hand: no slot was selected and the index still says
        // 0, yet the reels stand on three fours. Paying by the old index would show 480 where slot
        // 4 pays 90.
        f.Machine.nextSlotIndex = 0;
        f.Machine.nextSlotSelected = false;
        foreach (var r in f.Machine.rows) r.currentSlot = 4;
        f.Machine.gameStarted = true;
        f.Game.Step(40);
        Assert.Equal(4, f.Machine.nextSlotIndex);
        Assert.Equal("90", f.Machine.rewardTextPopup!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_right_after_a_win_keeps_it_taken_or_not(bool collectFirst)
    {
        var f = new ReelFixture();
        f.SteerTo(1);
        f.PullAndWait();
        if (collectFirst)
        {
            // A single frame takes the claim but gives the counter no time to roll. Leaving then
            // has to store the full 270, just as it does when the win was not claimed at all.
            f.Game.Runner.Hold(StoreObjects.ClaimButton);
            f.Game.Step();
            f.Game.Runner.Release(StoreObjects.ClaimButton);
        }
        f.Game.Press(StoreObjects.ExitReel);   // before the counter has rolled
        Assert.Equal(SceneTable.Map1, f.Game.SceneNumber);
        Assert.Equal(5000 - 50 + 270, f.Cash);
    }
}
