/*
 * Checks that starting a race scene directly, without passing through the map, prepares the level
 * and map from the profile store. Each test calls PrepareDirectStart on an in-memory store and
 * reads back the static level and the stored values.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.race;

public class RaceEntryTests
{
    /// <summary>
    /// A missing level or 0 becomes 1. A level past the map's last one moves on to level 1 of the
    /// next map: 11 on map 1, 26 on map 2. Level 11 on map 2 is still in range and stays.
    /// </summary>
    [Theory]
    // map, stored level (null: never written), level raced, level stored, map after
    [InlineData(1, null, 1, 1, 1)]
    [InlineData(1, 0, 1, 1, 1)]
    [InlineData(1, 6, 6, 6, 1)]
    [InlineData(1, 11, 1, 1, 2)]
    [InlineData(2, 11, 11, 11, 2)]
    [InlineData(2, 26, 1, 1, 3)]
    [InlineData(5, 25, 25, 25, 5)]
    public void A_race_opened_directly_reads_the_level_as_the_map_does(int map, int? level, int raced, int stored, int mapAfter)
    {
        var store = new MemoryProfileStore();
        GlobalKeys.actual_mapa.Set(store, map);
        if (level is int l) GlobalKeys.Level.Set(store, l);
        map_control.Actual_level = -5;

        RaceEntry.PrepareDirectStart(SceneTable.FirstDragStrip, store);

        Assert.Equal(raced, map_control.Actual_level);
        Assert.Equal(stored, GlobalKeys.Level.Get(store, -1));
        Assert.Equal(mapAfter, GlobalKeys.actual_mapa.Get(store, -1));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(10, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    [InlineData(9, false)]
    [InlineData(14, false)]
    public void Only_race_scenes_are_prepared(int scene, bool prepared)
    {
        var store = new MemoryProfileStore();
        // An impossible level as a marker: if it is still -5 afterwards, the scene was left alone.
        map_control.Actual_level = -5;
        RaceEntry.PrepareDirectStart(scene, store);
        Assert.Equal(prepared ? 1 : -5, map_control.Actual_level);
        Assert.Equal(prepared ? 1 : -1, GlobalKeys.Level.Get(store, -1));
    }
}
