using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.race;

/// <summary>What a race needs from the map when a race scene is opened directly, without passing the map.</summary>
public static class RaceEntry
{
    /// <summary>Race scenes: the drag strips, the extreme race and the highway tracks.</summary>
    public static bool IsRaceScene(int scene) =>
        SceneTable.IsDragStrip(scene) || scene is >= SceneTable.FirstHighway and <= SceneTable.LastHighway;

    /// <summary>Sets the level being raced for a race scene opened directly; other scenes are left alone.</summary>
    public static void PrepareDirectStart(int scene, IProfileStore store)
    {
        if (IsRaceScene(scene)) PrepareDirectStart(store);
    }

    /// <summary>
    /// Reads the level as the map does on its start: a missing level is level 1, and a finished map rolls over
    /// to the next map at level 1, so a win stores the level that follows the one raced.
    /// </summary>
    public static void PrepareDirectStart(IProfileStore store)
    {
        var level = GlobalKeys.Level.Get(store, 0);
        if (level == 0)
        {
            GlobalKeys.Level.Set(store, 1);
            level = 1;
        }
        var map = GlobalKeys.actual_mapa.Get(store, 1);
        if ((map > 1 && level == 26) || (map == 1 && level == 11))
        {
            GlobalKeys.Level.Set(store, 1);
            level = 1;
            GlobalKeys.actual_mapa.Set(store, StoreMath.Add(map, 1));
        }
        map_control.Actual_level = level;
    }
}
