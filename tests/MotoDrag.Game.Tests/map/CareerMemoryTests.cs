using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.Tests.map;

/// <summary>
/// Tests that read the whole process's live heap: they run on their own, after the parallel tests, so no other
/// test's objects come and go meanwhile.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LiveHeapCollection
{
    public const string Name = "Live heap";
}

[Collection(LiveHeapCollection.Name)]
public class CareerMemoryTests
{
    private const int RoundTrips = 10;
    // One race scene with its meshes weighs about 6 MB; what a map keeps between visits (the store's copy, the
    // record book, the log) is far under this.
    private const long AllowedGrowth = 4 << 20;

    [Fact]
    public void Ten_map_race_map_round_trips_keep_nothing_of_the_races_once_collected()
    {
        var game = new GameFixture().PlayedFromTheTitle();
        var races = new List<WeakReference<Scene>>();
        long? heapAfterFirst = null;
        var inRace = false;
        var trips = 0;
        for (var frame = 0; frame < 30_000 && trips < RoundTrips; frame++)
        {
            game.Step();
            var scene = game.Engine.ActiveScene;
            if (IsRace(game.SceneNumber) && !inRace) races.Add(new WeakReference<Scene>(scene!));
            if (inRace && IsMap(game.SceneNumber))
            {
                trips++;
                if (trips == 1) heapAfterFirst = LiveHeap();
            }
            inRace = IsRace(game.SceneNumber);
        }
        Assert.True(trips == RoundTrips, $"only {trips} round trips, ended in {game.SceneName}");
        var growth = LiveHeap() - heapAfterFirst!.Value;
        var kept = races.Count(r => r.TryGetTarget(out _));
        Assert.True(growth <= AllowedGrowth,
            $"the live heap grew by {growth / 1e6:0.0} MB over {RoundTrips - 1} round trips; {kept} of {races.Count} race scenes still held");
    }

    private static bool IsRace(int scene) => scene is >= SceneTable.FirstDragStrip and <= SceneTable.LastHighway and not SceneTable.Garage;

    private static bool IsMap(int scene) => scene is SceneTable.Map1 or SceneTable.MapLater;

    private static long LiveHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }
}
