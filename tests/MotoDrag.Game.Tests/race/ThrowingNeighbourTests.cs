/*
 * Runs a whole race next to a component that throws in every update, and checks that the race
 * still ends, pays the player and commits the money to the store. The autoplayer drives, the
 * finish line is set close to keep the race short, and the engine's fault count proves that the
 * exceptions really happened.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.race;

public class ThrowingNeighbourTests
{
    private sealed class BrokenEveryFrame : Component
    {
        public override void Update() => throw new InvalidOperationException("broken");
    }

    /// <summary>Keeps what the last commit wrote, as a reopened file would show it.</summary>
    private sealed class CommittingStore : MemoryProfileStore
    {
        public IReadOnlyDictionary<string, StoredValue> Committed = new Dictionary<string, StoredValue>();
        /// <summary>
        /// The copy changes only on a flush, so a payout that was set but never flushed would be
        /// missing from it.
        /// </summary>
        public override void Flush() => Committed = Snapshot();
    }

    [Fact]
    public void A_race_beside_a_component_that_throws_every_frame_finishes_pays_and_commits()
    {
        var store = new CommittingStore();
        var fx = new RaceFixture(new RaceSceneOptions { PreFinishX = -58f, FinishX = -60f, PostFinishX = -62f },
            s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), existing: store);
        map_control.Actual_level = 1;
        // Persistent objects update before the scene's, so this one throws ahead of the whole race every frame.
        fx.Engine.Persistent.CreateObject("broken").AddComponent(new BrokenEveryFrame());
        fx.Runner.BeforeFrame = new AutoPlayer().Drive;

        Assert.True(fx.StepUntil(() => fx.Object("Money_Panel").ActiveSelf, 6000));
        fx.Step();

        Assert.Equal(1, Enter_meta.Player1_win);
        var paid = GlobalKeys.Dinero_fake_total.Get(store);
        // A win pays at least 300 + 100, and each perfect shift adds to that.
        Assert.True(paid >= 400, $"paid {paid}");
        Assert.Equal(StoredValue.OfInt(paid), store.Committed[GlobalKeys.Dinero_fake_total.Name]);
        // Over a hundred faults must leave one line in the recent log, so a component that breaks
        // every frame does not flood it.
        Assert.True(fx.Engine.Faults.Count > 100);
        Assert.Single(fx.Runner.Log.Recent, l => l.StartsWith(ComponentFaults.LinePrefix, StringComparison.Ordinal));
    }
}
