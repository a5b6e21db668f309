using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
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

        /// <summary>The answer to the last load, later and from a thread of its own.</summary>
        public void AnswerLoad(bool filled) => Task.Run(() =>
        {
            if (filled) Listener!.OnRewardedLoaded();
            else Listener!.OnRewardedFailedToLoad("No fill");
        }).Wait();
    }

    private const int RaceCash = 480;

    /// <summary>A won extreme race whose result panel has offered the doubled cash.</summary>
    private static (RaceFixture, ScriptedAds) Offered() => Offered(new ScriptedAds());

    private static (RaceFixture, T) Offered<T>(T ads) where T : IAdService
    {
        var fx = new RaceFixture(new RaceSceneOptions { ExtremeFlag = true }, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.Dinero_fake_total.Set(s, RaceCash);
        }, ads: ads);
        map_control.Actual_level = 3;
        Enter_meta.Player1_win = 1;
        Enter_meta.total = RaceCash;
        fx.Object("Money_Panel").SetActive(true);
        fx.Tap(RaceObjects.Buttons.Continue);
        Assert.True(fx.Shown("Reward_2X_Panel"));
        return (fx, ads);
    }

    [Fact]
    public void A_watched_video_pays_the_race_cash_once_more_and_the_offer_goes()
    {
        var (fx, ads) = Offered();
        fx.Tap(SharedNames.DoubleWithVideo);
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
        Assert.False(fx.Shown(SharedNames.DoubleWithVideo));
        Assert.False(fx.Race.AdMobScript_clone!.Video_Reward_Ready);
        // One video asked for at the race start, the next one when this one closed.
        Assert.Equal(2, ads.Loads);
    }

    [Fact]
    public void A_second_reward_in_the_same_race_pays_nothing()
    {
        var (fx, ads) = Offered();
        fx.Tap(SharedNames.DoubleWithVideo);
        ads.WatchToTheEnd();
        fx.Step();
        // The button is gone; a reward raised anyway (a late duplicate) is dropped.
        fx.Tap(SharedNames.DoubleWithVideo);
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
        fx.Tap(SharedNames.DoubleWithVideo);
        Assert.True(fx.Race.AdMobScript_clone!.Video_Reward_Not_Ready);
        // The next physics step answers it.
        fx.Step();
        Assert.Equal(0, ads.Shows);
        Assert.True(fx.Shown("Ad_Error_panel"));
        Assert.False(fx.Race.AdMobScript_clone.Video_Reward_Not_Ready);

        var loads = ads.Loads;
        fx.Tap(RaceObjects.Buttons.ReloadVideo);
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
        fx.Tap(RaceObjects.Buttons.Continue);
        Assert.False(fx.Shown("Reward_2X_Panel"));
        Assert.Equal(SceneTable.Map1, fx.SceneAfterLeaving());
        Assert.Equal(0, ads.Loads);
    }

    private static string ErrorText(RaceFixture fx) => fx.Get<Platform.UI.UIText>(RaceEndPanels.AdErrorBody).Text;

    // TRY AGAIN closes the panel and asks for a video; only a load that then fails brings the panel back, saying so.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_retry_that_finds_no_video_says_none_is_available_yet(bool videoLoads, bool panelBack)
    {
        var (fx, ads) = Offered();
        ads.Loaded = false;
        fx.Tap(SharedNames.DoubleWithVideo);
        fx.Step();
        Assert.True(fx.Shown("Ad_Error_panel"));
        var before = ErrorText(fx);

        fx.Tap(RaceObjects.Buttons.ReloadVideo);
        Assert.False(fx.Shown("Ad_Error_panel"));
        ads.AnswerLoad(videoLoads);
        fx.Step(2);
        Assert.Equal(panelBack, fx.Shown("Ad_Error_panel"));
        Assert.Equal(panelBack ? NotYet : before, ErrorText(fx));

        // A later failed load nobody asked for again (after a closed video, say) stays quiet.
        fx.Object("Ad_Error_panel").SetActive(false);
        ads.Listener!.OnRewardedFailedToLoad("No fill");
        fx.Step(2);
        Assert.False(fx.Shown("Ad_Error_panel"));
    }

    private const string NotYet = "No video is available yet \u2014 try again in a little while.";

    [Fact]
    public void With_no_fill_the_retry_brings_the_panel_back_once_the_sandbox_load_has_failed()
    {
        using var sandbox = new SandboxAdService(new Platform.Core.EngineLog { ToStdout = false }, fillRate: 0, seed: 1);
        var (fx, _) = Offered(sandbox);
        sandbox.Bind(fx.Engine);
        fx.Tap(SharedNames.DoubleWithVideo);
        fx.Step();
        Assert.True(fx.Shown("Ad_Error_panel"));

        fx.Tap(RaceObjects.Buttons.ReloadVideo);
        // The sandbox takes 1.5 s of the engine's unscaled time to answer.
        fx.Step(50);
        Assert.False(fx.Shown("Ad_Error_panel"));
        Assert.True(fx.StepUntil(() => fx.Shown("Ad_Error_panel"), 60));
        Assert.Equal(NotYet, ErrorText(fx));
        Assert.Equal(RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));
    }
}
