using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.race;

public class DoubledRewardTests
{
    /// <summary>An ad service the test drives: whether a video is loaded, and the reward raised from another thread.</summary>
    private sealed class ScriptedAds : IAdService
    {
        public bool Loaded = true;
        public int Loads, Shows;
        public IAdListener? Listener;
        public void Initialize(string appId) { }
        public void LoadRewarded(string unitId, IAdListener listener)
        {
            Loads++;
            Listener = listener;
        }
        public bool IsRewardedLoaded => Loaded;
        public void ShowRewarded() => Shows++;
        public void ShowBanner(string unitId) { }
        public void HideBanner() { }
        public void ShowInterstitial(string unitId) { }

        /// <summary>As a real service does: the reward and the close come on a thread of its own.</summary>
        public void WatchToTheEnd() => Task.Run(() =>
        {
            Listener!.OnRewardEarned("reward", 1);
            Listener.OnRewardedClosed();
        }).Wait();
    }

    private const int RaceCash = 480;

    /// <summary>A won extreme race whose result panel has offered the doubled cash.</summary>
    private static (RaceFixture, ScriptedAds) Offered()
    {
        var ads = new ScriptedAds();
        var fx = new RaceFixture(new RaceSceneOptions { ExtremeFlag = true }, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.Dinero_fake_total.Set(s, RaceCash);
        }, ads: ads);
        map_control.Actual_level = 3;
        Enter_meta.Player1_win = 1;
        Enter_meta.total = RaceCash;
        fx.Object("Money_Panel").SetActive(true);
        fx.Tap(control_listen.ButtonContinue);
        Assert.True(fx.Shown("Reward_2X_Panel"));
        return (fx, ads);
    }

    [Fact]
    public void A_watched_video_pays_the_race_cash_once_more_and_the_offer_goes()
    {
        var (fx, ads) = Offered();
        fx.Tap(control_listen.ButtonWatchVideo);
        Assert.Equal(1, ads.Shows);
        Assert.Equal(RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));

        ads.WatchToTheEnd();
        fx.Step();

        Assert.Equal(2 * RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));
        Assert.True(fx.Shown("Reward_2X_Panel"));
        // The panel shows the new total at once.
        Assert.Equal((2 * RaceCash).ToString(System.Globalization.CultureInfo.InvariantCulture),
            fx.Get<Platform.UI.UIText>(RaceObjects.Panels.DoubledRewardAmount).Text);
        Assert.Equal("Gold_panel_2x_reward", fx.Get<AnimationPlayer>("Reward_2X_Panel").CurrentState);
        Assert.False(fx.Shown(control_listen.ButtonWatchVideo));
        Assert.False(fx.Race.AdMobScript_clone!.Video_Reward_Ready);
        // One video asked for at the race start, the next one when this one closed.
        Assert.Equal(2, ads.Loads);
    }

    [Fact]
    public void A_second_reward_in_the_same_race_pays_nothing()
    {
        var (fx, ads) = Offered();
        fx.Tap(control_listen.ButtonWatchVideo);
        ads.WatchToTheEnd();
        fx.Step();
        // The button is gone; a reward raised anyway (a late duplicate) is dropped.
        fx.Tap(control_listen.ButtonWatchVideo);
        ads.WatchToTheEnd();
        fx.Step(3);

        Assert.Equal(1, ads.Shows);
        Assert.Equal(2 * RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));
    }

    [Fact]
    public void No_video_shows_the_error_panel_and_reload_asks_again()
    {
        var (fx, ads) = Offered();
        ads.Loaded = false;
        fx.Tap(control_listen.ButtonWatchVideo);
        Assert.True(fx.Race.AdMobScript_clone!.Video_Reward_Not_Ready);
        // The next physics step answers it.
        fx.Step();
        Assert.Equal(0, ads.Shows);
        Assert.True(fx.Shown("Ad_Error_panel"));
        Assert.False(fx.Race.AdMobScript_clone.Video_Reward_Not_Ready);

        var loads = ads.Loads;
        fx.Tap(control_listen.ButtonReloadVideo);
        Assert.Equal(loads + 1, ads.Loads);
        Assert.False(fx.Shown("Ad_Error_panel"));
        Assert.Equal(RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));
    }

    [Fact]
    public void Without_the_extreme_flag_a_win_goes_straight_back_to_the_map()
    {
        var ads = new ScriptedAds();
        var fx = new RaceFixture(new RaceSceneOptions { ExtremeFlag = false }, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), ads: ads);
        map_control.Actual_level = 3;
        Enter_meta.Player1_win = 1;
        fx.Object("Money_Panel").SetActive(true);
        fx.Tap(control_listen.ButtonContinue);
        Assert.False(fx.Shown("Reward_2X_Panel"));
        Assert.Equal(SceneTable.Map1, fx.SceneAfterLeaving());
        Assert.Equal(0, ads.Loads);
    }
}
