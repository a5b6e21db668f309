/*
 * Checks how long an ad wrapper stays registered and which thread it loads from. Reel opens the
 * reel machine scene with a recording service, which notes the current listener and the thread of
 * each load. One test then leaves the scene, and the other raises the close callback from a second
 * thread.
 */
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.store;

public class AdWrapperLifetimeTests
{
    /// <summary>Records who listens and on which thread each load was asked for.</summary>
    private sealed class RecordingAds : MotoDrag.Platform.Services.IAdService
    {
        public MotoDrag.Platform.Services.IAdListener? Listener;
        public readonly List<int> LoadThreads = new();
        public bool IsRewardedLoaded => false;
        public void Initialize(string appId) { }
        public void LoadRewarded(string unitId, MotoDrag.Platform.Services.IAdListener listener)
        {
            Listener = listener;
            // The lock guards the list in case a load is asked for from the service thread, which
            // is the very thing the second test looks for.
            lock (LoadThreads) LoadThreads.Add(Environment.CurrentManagedThreadId);
        }
        public void ShowRewarded() { }
        public void ShowBanner(string unitId) { }
        public void HideBanner() { }
        public void ShowInterstitial(string unitId) { }
        public void Release(MotoDrag.Platform.Services.IAdListener listener)
        {
            // Only the current listener can clear the slot, so a late release by an old wrapper
            // does not drop a newer one.
            if (Listener == listener) Listener = null;
        }
    }

    private static (GameFixture Game, RecordingAds Ads) Reel()
    {
        // Static flags outlive a fixture, so they are reset before the game is built.
        ProcessFlags.ResetAll();
        var services = MotoDrag.Platform.Services.ScriptedServices.Create();
        var ads = new RecordingAds();
        services.Ads = ads;
        var game = new GameFixture(services: services);
        game.LoadScene(SceneTable.ReelMachine);
        return (game, ads);
    }

    [Fact]
    public void A_wrapper_whose_scene_has_gone_stops_listening()
    {
        var (game, ads) = Reel();
        var reelAds = game.Get<AdMobScript>(StoreObjects.AdManager);
        Assert.Same(reelAds, ads.Listener);
        game.LoadScene(SceneTable.MenuName);   // a scene with no videos of its own
        Assert.Null(ads.Listener);
    }

    [Fact]
    public void A_video_closed_on_the_service_thread_asks_for_the_next_on_the_engine_thread()
    {
        var (game, ads) = Reel();
        var main = Environment.CurrentManagedThreadId;
        var listener = ads.Listener!;
        var t = new Thread(() => listener.OnRewardedClosed());
        t.Start();
        t.Join();
        // The single entry is the load made with the scene. The close callback must only leave a
        // note, and the next frame turns it into the second load on the engine thread.
        Assert.Single(ads.LoadThreads);
        game.Step();
        Assert.Equal(new[] { main, main }, ads.LoadThreads);
    }
}
