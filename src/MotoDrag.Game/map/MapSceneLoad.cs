using System.Collections;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.map;

/// <summary>Every scene change from the map: the loading screen, then the scene; the first load asked for wins.</summary>
internal sealed class MapSceneLoad(map_control map)
{
    private bool loading;

    public void Load(int scene)
    {
        // A second button in the same frame would only race the first.
        if (loading) return;
        loading = true;
        if (IsRace(scene) && GlobalKeys.Crew_Race_just_happen.Get(map.Engine.Store, 0) == 1) map_control.CrewRaceStarted = true;
        map.StartCoroutine(LoadAsynchrnously(scene));
        map.mapaParent?.SetActive(false);
    }

    private static bool IsRace(int scene) =>
        SceneTable.IsDragStrip(scene) || scene is >= SceneTable.FirstHighway and <= SceneTable.LastHighway;

    /// <summary>The cosmetic bar: a jump every 0.05 s; the scene loads once it passes 97 percent.</summary>
    private IEnumerator LoadAsynchrnously(int sceneIndex)
    {
        map.loadingScene?.SetActive(true);
        return LoadingBar.Run(map.Engine, sceneIndex, map.slider, map.progressText, () => new WaitForSeconds(map_control.LoadingStep));
    }
}
