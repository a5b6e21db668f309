/*
 * Writes raw integers into a profile store and reads them back through the typed career keys,
 * which must pull values outside the range to the nearest bound. A second test ties the bounds to
 * the map and rank tables, so changing one without the other fails.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.state;

public class CareerBoundsTests
{
    /// <summary>
    /// The lower bounds differ: a stored map of 0 reads as 1, while level and rank may be 0.
    /// </summary>
    public static TheoryData<string, int, int> StoredAndRead => new()
    {
        { "Level", int.MinValue, 0 },
        { "Level", -2, 0 },
        { "Level", 7, 7 },
        { "Level", 26, 26 },
        { "Level", int.MaxValue, CareerBounds.LevelMax },
        { "actual_mapa", 0, 1 },
        { "actual_mapa", int.MinValue, 1 },
        { "actual_mapa", 3, 3 },
        { "Skill_Rank", -1, 0 },
        { "Skill_Rank", 31, 31 },
        { "Skill_Rank", int.MaxValue, CareerBounds.TopRank },
    };

    private static readonly IntKey[] Bounded = [GlobalKeys.Level, GlobalKeys.actual_mapa, GlobalKeys.Skill_Rank];

    [Theory]
    [MemberData(nameof(StoredAndRead))]
    public void A_career_value_out_of_range_reads_as_its_nearest_bound(string key, int stored, int read)
    {
        var store = new MemoryProfileStore();
        store.SetInt(key, stored);
        // The fallback of 1 plays no part here, because the key has just been stored.
        Assert.Equal(read, Array.Find(Bounded, k => k.Name == key)!.Get(store, 1));
    }

    [Fact]
    public void The_bounds_are_the_maps_and_the_rank_tables_own()
    {
        Assert.Equal(CareerBounds.LevelMax, map_control.LevelsOn(2) + 1);
        Assert.Equal(CareerBounds.TopRank, RankTable.FromPoints(int.MaxValue));
    }
}
