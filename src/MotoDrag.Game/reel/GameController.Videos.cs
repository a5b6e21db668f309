using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;


namespace MotoDrag.Game.reel;

/// <summary>The videos (a doubled reward, a refill of the spins), the panels' buttons and the way out.</summary>
public sealed partial class GameController
{
    public const int SpinsRefill = 10;

    public void Video_Reward_Control()
    {
        var ads = AdMobScript_clone;
        if (ads != null && ads.Video_Reward_Ready)
        {
            ads.Video_Reward_Ready = false;
            if (Free_spin_Ad)
            {
                Free_spin_Ad = false;
                Ad_free_Spin?.SetActive(false);
                GlobalKeys.Remain_Spins.Set(Engine.Store, SpinsRefill);
                Particle_remain_spin?.Play();
                money_win_sound?.Play();
                SetNumber(Text_Remain_spin, SpinsRefill);
            }
            else
            {
                rewardMultiplier = 2;
                ClaimReward();
            }
        }
        else if (ads != null && ads.Video_Reward_Not_Ready)
        {
            ads.Video_Reward_Not_Ready = false;
            Ad_Error_panel?.SetActive(true);
        }

        var input = Engine.Input;
        if (input.GetButtonUp(SharedNames.DoubleWithVideo))
        {
            // A spins video asked for earlier and never shown must not turn this doubling into a refill.
            Free_spin_Ad = false;
            ShowVideo();
        }
        if (input.GetButtonUp(StoreObjects.SpinsVideo))
        {
            ShowVideo();
            Free_spin_Ad = true;
        }
        if (input.GetButtonUp(SharedNames.ReloadVideo))
        {
            AdMobScript_clone?.RequestRewardBasedVideo();
            Ad_Error_panel?.SetActive(false);
        }
        if (input.GetButtonUp(StoreObjects.NoThanks)) NoThanks();
        if (input.GetButtonUp(StoreObjects.CloseSpins)) Ad_free_Spin?.SetActive(false);
        if (input.GetButtonUp(StoreObjects.ExitReel)) Exit();
    }

    private void ShowVideo()
    {
        if (AdMobScript_clone != null) AdMobScript_clone.ShowVideoRewardAd();
        else Ad_Error_panel?.SetActive(true);
    }

    /// <summary>
    /// Back to the map scene of the current map, as races and the garage return: the first map's scene while on
    /// it and its last level is not yet passed, the later maps' scene otherwise.
    /// </summary>
    public static int ReturnScene(int actualMapa, int level) =>
        actualMapa == 1 && level != 11 ? SceneTable.Map1 : SceneTable.MapLater;

    private void Exit()
    {
        // A win not yet taken is taken single on the way out, so leaving never loses it.
        if (RewardPending) GiveReward();
        LoadingScreen?.SetActive(true);
        var store = Engine.Store;
        Engine.LoadScene(ReturnScene(GlobalKeys.actual_mapa.Get(store, 1), GlobalKeys.Level.Get(store, 1)));
    }
}
