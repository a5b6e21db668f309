using System.Collections;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>Back to the map behind the loading bar, and the developer's reset of the bike on show.</summary>
public sealed partial class garage_control
{
    /// <summary>Seconds between two jumps of the loading bar.</summary>
    public const float LoadingStepSeconds = 0.05f;

    public void load_race() => exit.Tick();

    /// <summary>Scene 2 from any later map or from the finished first map (level 11); otherwise scene 1.</summary>
    public int MapSceneToLoad()
    {
        var map = GlobalKeys.actual_mapa.Get(Store, 1);
        return map != 1 || GlobalKeys.Level.Get(Store, 1) == 11 ? SceneTable.MapLater : SceneTable.Map1;
    }

    /// <summary>Loads a scene behind the progress bar; nothing in the garage calls it but the map button.</summary>
    public void LoadLevel(int index) => StartCoroutine(LoadAsynchrnously(index));

    public IEnumerator LoadAsynchrnously(int sceneIndex)
    {
        Show(loadingScene, true);
        var wait = new WaitForSeconds(LoadingStepSeconds);
        return LoadingBar.Run(Engine, sceneIndex, slider, progressText, () => wait);
    }

    /// <summary>The developer's reset ("clean_data"): the bike on show back to stock and unsold, the wallet new.</summary>
    public void debug_clean_data()
    {
        if (!Released(GarageObjects.ButtonDebugReset)) return;
        var moto = moto_selected;
        foreach (var part in UpgradeParts.All)
        {
            part.Main.Key.Set(Store, moto, 0);
            part.Second?.Key.Set(Store, moto, 0);
        }
        load_actual_Moto_Performace(moto, moto_count);
        BikeKeys.purchased.Set(Store, moto, "no");
        foreach (var part in UpgradeParts.All) part.LevelKey.Set(Store, moto, 1);
        GlobalKeys.Ajuste_Player2.Set(Store, RivalDefault);
        GlobalKeys.actual_mapa.Set(Store, 1);
        GlobalKeys.Dinero_fake_total.Set(Store, 0);
        GlobalKeys.Gold_fake_total.Set(Store, GoldDefault);
        GlobalKeys.Open_Game_first_time.Set(Store, 0);
        update_total_fake_money();
        update_total_fake_Gold();
        GlobalKeys.Tutorial_drag_race_counter.Set(Store, 0);
    }
}
