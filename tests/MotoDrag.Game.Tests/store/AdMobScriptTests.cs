/*
 * Exercises the rewarded video wrapper against two ad services: ScriptedAds, which answers from a
 * fixed list and counts calls, and the sandbox service, which plays a simulated video under an
 * overlay. SceneWith puts the wrapper into a one-object scene and runs its first frame. The
 * sandbox tests then request a video, wait for the load, show it and close it. They call
 * DrainEvents before reading results that arrive through the service's callbacks.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.store;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.store;

public class AdMobScriptTests
{
    /// <summary>An ad service that answers "loaded?" from a script and counts the questions.</summary>
    private sealed class ScriptedAds(params bool[] loadedAnswers) : IAdService
    {
        public int Checks;
        public int Shows;
        public IAdListener? Listener;
        /// <summary>
        /// Once the list is used up the answer is false, but the question is still counted: an
        /// empty list asked ten times leaves Checks at 10.
        /// </summary>
        public bool IsRewardedLoaded => Checks < loadedAnswers.Length ? loadedAnswers[Checks++] : (++Checks > 0 && false);
        public void Initialize(string appId) { }
        /// <summary>
        /// Nothing is loaded; the listener is kept so that a test can raise its callbacks by hand.
        /// </summary>
        public void LoadRewarded(string unitId, IAdListener listener) => Listener = listener;
        public void ShowRewarded() => Shows++;
        public void ShowBanner(string unitId) { }
        public void HideBanner() { }
        public void ShowInterstitial(string unitId) { }
    }

    private static (HeadlessRunner Runner, AdMobScript Ads) SceneWith(IAdService service)
    {
        var services = ScriptedServices.Create();
        // The service goes in before the runner is built, so it is already in place when the scene
        // creates the wrapper.
        services.Ads = service;
        var runner = new HeadlessRunner(services: services);
        AdMobScript? ads = null;
        // The wrapper is assigned inside the scene's build callback, so ads stays null until
        // LoadSceneNow has run.
        runner.Engine.RegisterScene(3, "race", s => ads = s.CreateObject("Ad_manager").AddComponent(new AdMobScript()));
        runner.Engine.LoadSceneNow(3);
        if (service is SandboxAdService sandbox) sandbox.Bind(runner.Engine);
        runner.Step();
        return (runner, ads!);
    }

    /// <summary>
    /// In the second row the seventh answer is the first true one, so asking stops at 7 checks and
    /// the video is shown once.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], 10, 0, true)]
    [InlineData(new[] { false, false, false, false, false, false, true }, 7, 1, false)]
    [InlineData(new[] { true }, 1, 1, false)]
    public void Showing_asks_up_to_ten_times_then_shows_or_raises_not_ready(bool[] answers, int checks, int shows, bool notReady)
    {
        var service = new ScriptedAds(answers);
        var (_, ads) = SceneWith(service);
        ads.ShowVideoRewardAd();
        Assert.Equal((checks, shows, notReady), (service.Checks, service.Shows, ads.Video_Reward_Not_Ready));
    }

    [Fact]
    public void A_reward_raised_on_another_thread_is_seen_by_the_main_thread_and_never_lost()
    {
        var service = new ScriptedAds();
        var (_, ads) = SceneWith(service);
        ads.RequestRewardBasedVideo();
        for (var round = 0; round < 200; round++)
        {
            var t = new Thread(() => service.Listener!.OnRewardEarned("coins", 1));
            t.Start();
            // Join makes sure the callback has finished before the flag is read. Clearing the flag
            // each round means a reward lost in any of the 200 rounds is noticed.
            t.Join();
            Assert.True(ads.Video_Reward_Ready);
            ads.Video_Reward_Ready = false;
        }
    }

    private static void WaitLoaded(HeadlessRunner runner, SandboxAdService sandbox)
    {
        // The loop is bounded so that a load that never comes fails the assertion instead of
        // hanging. Frames are stepped as well as events drained, because the wrapper asks for the
        // next video from a frame after a close.
        for (var i = 0; i < 200 && !sandbox.IsRewardedLoaded; i++)
        {
            sandbox.DrainEvents();
            runner.Step();
        }
        Assert.True(sandbox.IsRewardedLoaded);
    }

    [Fact]
    public void A_video_watched_to_the_end_rewards_once_and_loads_the_next()
    {
        // Full fill, no delay and a fixed seed make the load certain and repeatable.
        using var sandbox = new SandboxAdService(new EngineLog { ToStdout = false }, fillRate: 1, loadDelay: TimeSpan.Zero, videoSeconds: 1f, seed: 1);
        var (runner, ads) = SceneWith(sandbox);
        ads.RequestRewardBasedVideo();
        WaitLoaded(runner, sandbox);

        ads.ShowVideoRewardAd();
        Assert.True(sandbox.IsShowing);
        runner.Step(60); // 1.2 s of real time
        sandbox.DrainEvents();
        Assert.True(ads.Video_Reward_Ready);

        runner.Tap(SandboxAdOverlay.CloseButton);
        sandbox.DrainEvents();
        Assert.False(sandbox.IsShowing);
        Assert.Contains("HandleRewardBasedVideoClosed event received", runner.Log.Recent);
        WaitLoaded(runner, sandbox); // the next video was requested on close
    }

    [Fact]
    public void A_video_closed_early_gives_no_reward_and_the_overlay_blocks_the_scene_buttons()
    {
        using var sandbox = new SandboxAdService(new EngineLog { ToStdout = false }, fillRate: 1, loadDelay: TimeSpan.Zero, videoSeconds: 5f, seed: 1);
        var (runner, ads) = SceneWith(sandbox);
        ads.RequestRewardBasedVideo();
        WaitLoaded(runner, sandbox);
        ads.ShowVideoRewardAd();
        // Ten frames are about 0.2 s, far short of the 5 s video, so the close comes before any
        // reward is due.
        runner.Step(10);
        // While the overlay is up it is the modal root for input; closing it must clear that, or
        // the scene's buttons would stay blocked.
        Assert.NotNull(runner.Engine.Input.ModalRoot);
        runner.Tap(SandboxAdOverlay.CloseButton);
        sandbox.DrainEvents();
        Assert.False(ads.Video_Reward_Ready);
        Assert.Null(runner.Engine.Input.ModalRoot);
    }

    [Fact]
    public void With_no_fill_the_load_fails_with_a_log_line_and_showing_raises_not_ready()
    {
        using var sandbox = new SandboxAdService(new EngineLog { ToStdout = false }, fillRate: 0, loadDelay: TimeSpan.Zero, seed: 1);
        var (runner, ads) = SceneWith(sandbox);
        ads.RequestRewardBasedVideo();
        sandbox.DrainEvents();
        runner.Step();
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill", runner.Log.Recent);
        // Nothing was loaded, so the wrapper runs through its repeated checks and gives up without
        // opening the overlay.
        ads.ShowVideoRewardAd();
        Assert.True(ads.Video_Reward_Not_Ready);
        Assert.False(sandbox.IsShowing);
    }
}
