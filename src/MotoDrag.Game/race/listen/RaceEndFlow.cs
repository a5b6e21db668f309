using System.Collections;
using MotoDrag.Game.garage;
using MotoDrag.Game.map;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race.listen;

/// <summary>The buttons of the panels after the finish, the doubled cash by video, the highway time-out, the exit panel after a crash, and the scene change with its loading bar.</summary>
internal sealed class RaceEndFlow(control_listen race, NitroBurn nitro)
{
    /// <summary>Seconds between two jumps of the loading bar.</summary>
    private const float LoadingBarStep = 0.1f;

    private bool exit_crash_panel_shown;
    private bool loading_level;

    /// <summary>A new race: no exit panel shown, no scene change under way.</summary>
    public void Reset()
    {
        exit_crash_panel_shown = false;
        loading_level = false;
    }

    /// <summary>Rows 3 to 7 of the input loop: continue, map, garage, watch and reload the video.</summary>
    public void race_end_buttons()
    {
        var input = race.Engine.Input;
        if (input.GetButtonUp(RaceObjects.Buttons.Continue)) boton_continuar();
        if (input.GetButtonUp(RaceObjects.Buttons.Map))
        {
            race.Engine.Services.Vibration.Cancel();
            LoadLevel(MapScene);
        }
        if (input.GetButtonUp(RaceObjects.Buttons.ToGarage)) LoadLevel(SceneTable.Garage);
        if (input.GetButtonUp(SharedNames.DoubleWithVideo)) watch_video();
        if (input.GetButtonUp(RaceObjects.Buttons.ReloadVideo))
        {
            // Asks for a video as a plain request does; a failed load brings the panel back saying none is there yet.
            Ads?.RetryRewardBasedVideo();
            SceneRefs.SetActive(race.Ad_Error_panel, false);
        }
    }

    /// <summary>The map scene of the current map.</summary>
    public int MapScene => SceneTable.MapScene(GlobalKeys.actual_mapa.Get(race.Engine.Store, 1));

    private AdMobScript? Ads
    {
        get
        {
            if (race.AdMobScript_clone == null) race.Refs.ReportOnce("AdMobScript", "No advertising component in this race scene");
            return race.AdMobScript_clone;
        }
    }

    /// <summary>
    /// The continue button of the result panel: the gold level pays gold, the last level of a map hands out a
    /// bike (gold after map 4), the extreme race offers the doubled cash; otherwise back to the map.
    /// </summary>
    private void boton_continuar()
    {
        race.Engine.Services.Vibration.Cancel();
        var store = race.Engine.Store;
        var map = GlobalKeys.actual_mapa.Get(store, 1);
        var level = map_control.Actual_level;
        var crewRace = GlobalKeys.Crew_Race_just_happen.Get(store, 0) != 0;
        var won = Enter_meta.Player1_win == 1;

        if (RaceRewards.IsGoldLevel(map, level) && !crewRace)
        {
            if (!won)
            {
                LoadLevel(MapScene);
                return;
            }
            SceneRefs.SetActive(race.Money_Panel, false);
            Gold_ganado_carrera();
            SceneRefs.SetActive(race.Gold_Panel, true);
        }
        else if (RaceRewards.IsLastLevel(map, level) && !crewRace)
        {
            if (!won)
            {
                LoadLevel(MapScene);
                return;
            }
            SceneRefs.SetActive(race.Money_Panel, false);
            GlobalKeys.Bike_rewarded.Set(store, 1);
            if (RaceRewards.BikeForMap(map) is string bike) AwardBike(bike, map);
            else
            {
                Gold_ganado_carrera();
                SceneRefs.SetActive(race.Gold_Panel, true);
                GlobalKeys.Bike_rewarded.Set(store, 0);
            }
        }
        else if (Extreme_challenge_Flag.enable_2x_reward && won)
        {
            SceneRefs.SetActive(race.Money_Panel, false);
            SceneRefs.SetActive(race.Reward_2X_Panel, true);
        }
        else LoadLevel(MapScene);
    }

    /// <summary>The bike of a finished map becomes owned and ridden, with its own performance factor for the next race.</summary>
    private void AwardBike(string bike, int map)
    {
        var store = race.Engine.Store;
        SceneRefs.SetActive(map switch { 1 => race.sprite_2D_moto2, 2 => race.sprite_2D_moto3, 3 => race.sprite_2D_moto4, _ => race.sprite_2D_moto5 }, true);
        GlobalKeys.moto_selected.Set(store, bike);
        BikeKeys.purchased.Set(store, bike, "yes");
        BikeCatalogue.WriteFactor(store, bike);
        SceneRefs.SetActive(race.bike_Reward_Panel, true);
        GlobalKeys.Ajuste_Player2.Set(store, GlobalKeys.Ajuste_Player2.Get(store, 60f) - 10f);
    }

    /// <summary>Pays the gold award of the current map and shows the amount.</summary>
    public void Gold_ganado_carrera()
    {
        var store = race.Engine.Store;
        var amount = RaceRewards.Gold(GlobalKeys.actual_mapa.Get(store, 1));
        SetText(race.tGold_total, RaceText.Whole(amount));
        StoreMath.AddTo(GlobalKeys.Gold_fake_total, store, amount, 10000);
    }

    private void watch_video()
    {
        if (race.doubled_reward_paid) return;
        var ads = Ads;
        var cash = Enter_meta.total;
        if (ads != null) ads.ShowVideoRewardAd(store => StoreMath.AddTo(GlobalKeys.Dinero_fake_total, store, cash));
        else SceneRefs.SetActive(race.Ad_Error_panel, true);
    }

    /// <summary>
    /// The video's answer, polled every physics step. A watched video pays the race's cash once more, once per
    /// race; after that the watch button is gone.
    /// </summary>
    public void Video_Reward_Control()
    {
        var ads = race.AdMobScript_clone;
        if (ads == null) return;
        if (ads.Video_Reward_Ready)
        {
            ads.Video_Reward_Ready = false;
            if (race.doubled_reward_paid) return;
            race.doubled_reward_paid = true;
            var store = race.Engine.Store;
            StoreMath.AddTo(GlobalKeys.Dinero_fake_total, store, Enter_meta.total);
            // The panel shows what the race paid in all, now that it has paid twice.
            SetText(race.Refs.Find<UIText>(RaceObjects.Panels.DoubledRewardAmount), RaceText.Whole(StoreMath.Add(Enter_meta.total, Enter_meta.total)));
            race.Refs.SetActive(SharedNames.DoubleWithVideo, false);
            SceneRefs.SetActive(race.Reward_2X_Panel, false);
            SceneRefs.SetActive(race.Reward_2X_Panel, true);
            race.Reward_2X_Panel_animator?.Play(RaceObjects.States.DoubledReward);
        }
        else if (ads.Video_Reward_Not_Ready)
        {
            ads.Video_Reward_Not_Ready = false;
            SceneRefs.SetActive(race.Ad_Error_panel, true);
        }
    }

    /// <summary>The highway time ran out: the race is lost with no finish crossed, and the bike stops.</summary>
    public void time_out_lose()
    {
        control_listen.time_out = true;
        control_listen.Engine_sound?.Stop();
        esconde_Gauge();
        esconde_botones();
        stage_music_off();
        nitro.nitro_sound_off();
        SceneRefs.SetActive(race.Win_Lose_Text, true);
        SetText(race.Texto_Win_lose, Texts.Of(race.Engine, TextKey.HudTimeOut));
        lose_music();
        if (race.camera5 != null) race.camera5.Enabled = true;
        if (race.player1_rig != null) race.player1_rig.Velocity = System.Numerics.Vector3.Zero;
        // No drive force either, or the stopped bike would roll on to a finish line already shown.
        race.SetPlayerForceX(0f);
    }

    /// <summary>After a highway crash the exit panel comes up 1.5 s of game time later, once.</summary>
    public void Check_Enable_Exit_Crash_Panel()
    {
        if (!player_crash.player1_crash || exit_crash_panel_shown) return;
        race.tiempo7 -= race.StepSeconds;
        if (race.tiempo7 >= 0f) return;
        exit_crash_panel_shown = true;
        SceneRefs.SetActive(race.Exit_Crash_Panel, true);
    }

    public void esconde_Gauge() => race.Refs.SetActive(RaceObjects.Gauge.Dial, false);

    public void esconde_botones()
    {
        race.Refs.SetActive(RaceObjects.Buttons.Nitro, false);
        race.Refs.SetActive(RaceObjects.Buttons.GearUp, false);
        race.Refs.SetActive(SharedNames.Garage, false);
        SceneRefs.SetActive(race.RPM_light_alert, false);
        race.Refs.SetActive(RaceObjects.Buttons.Brake, false);
        race.Refs.SetActive(RaceObjects.Buttons.Camera, false);
    }

    public void stage_music_off() => race.Refs.Find<AudioSource>(RaceObjects.Sounds.StageMusic)?.Stop();

    public void lose_music() => race.Refs.PlaySound(SharedNames.LoseMusic);

    /// <summary>Leaves the race for scene <paramref name="Index"/> at normal speed, behind the loading panel.</summary>
    public void LoadLevel(int Index)
    {
        race.slow_motion_of();
        // One scene change per race: a second button in the same frame does not start another.
        if (loading_level) return;
        loading_level = true;
        race.StartCoroutine(LoadAsynchrnously(Index));
    }

    /// <summary>
    /// The cosmetic bar: a jump every tenth of a second of real time (a tutorial hint may slow the game again
    /// behind the panel), and the scene loads once the bar passes 97 percent.
    /// </summary>
    private IEnumerator LoadAsynchrnously(int index)
    {
        SceneRefs.SetActive(race.loadingScene, true);
        return LoadingBar.Run(race.Engine, index, race.slider, race.progressText, () => new WaitForSecondsRealtime(LoadingBarStep));
    }
}
