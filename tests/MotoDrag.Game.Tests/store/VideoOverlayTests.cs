using MotoDrag.Game.Tests.race;
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.store;

/// <summary>The desktop sandbox's full-screen video over a race's doubled-reward offer.</summary>
public class VideoOverlayTests
{
    private const int RaceCash = 480;

    private static (RaceFixture, SandboxAdService) Offered()
    {
        var ads = new SandboxAdService(new EngineLog { ToStdout = false }, loadDelay: TimeSpan.Zero, videoSeconds: 1f, seed: 1);
        var fx = new RaceFixture(new RaceSceneOptions { ExtremeFlag = true }, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.Dinero_fake_total.Set(s, RaceCash);
        }, ads: ads);
        ads.Bind(fx.Engine);
        map_control.Actual_level = 3;
        Enter_meta.Player1_win = 1;
        Enter_meta.total = RaceCash;
        fx.Step(60);
        ads.DrainEvents();
        fx.Object("Money_Panel").SetActive(true);
        fx.Tap(RaceObjects.Buttons.Continue);
        // A finger on the map button the moment the video opens: a press begun before the overlay does not act under it.
        fx.Runner.Hold(SharedNames.DoubleWithVideo);
        fx.Step();
        fx.Runner.Release(SharedNames.DoubleWithVideo);
        fx.Runner.Hold(RaceObjects.Buttons.Map);
        fx.Step();
        fx.Runner.Release(RaceObjects.Buttons.Map);
        fx.Step();
        Assert.True(ads.IsShowing);
        return (fx, ads);
    }

    [Fact]
    public void While_the_video_plays_no_button_of_the_scene_acts()
    {
        var (fx, ads) = Offered();

        fx.Tap(RaceObjects.Buttons.Map);
        fx.Tap(RaceObjects.Buttons.ToGarage);
        fx.Step(10);

        Assert.Equal(RaceFixture.SceneNumber, fx.SceneNow);
        Assert.True(ads.IsShowing);
    }

    [Fact]
    public void A_reward_watched_to_the_end_is_paid_even_when_the_race_scene_is_gone()
    {
        var (fx, ads) = Offered();
        // The scene leaves while the video plays (nothing the player pressed: a timer, a load already asked for).
        fx.Engine.LoadSceneNow(SceneTable.Map1);
        fx.Step(80);
        ads.DrainEvents();
        fx.Step(3);


        Assert.Equal(2 * RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));
    }

    [Fact]
    public void A_reward_the_controller_had_not_yet_seen_is_paid_once_as_the_scene_goes()
    {
        var (fx, ads) = Offered();
        // The service reports the reward, and the scene goes before the race's next physics step polls it.
        fx.Race.AdMobScript_clone!.HandleRewardBasedVideoRewarded("reward", 1);
        fx.Engine.LoadSceneNow(SceneTable.Map1);
        // The sandbox then reports the same video at its end: that pays nothing more.
        fx.Step(80);
        ads.DrainEvents();
        fx.Step(3);

        Assert.Equal(2 * RaceCash, GlobalKeys.Dinero_fake_total.Get(fx.Store, 0));
    }
}
