using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.store;

/// <summary>
/// Wraps the ad service for one scene: loads and shows rewarded videos and turns the service's answers into two
/// flags the scene's controller polls. The service may answer on another thread, so the flags are atomic.
/// </summary>
public sealed class AdMobScript : Component, IAdListener
{
    public const int LoadedChecks = 10;

    public string App_ID = AdIdentifiers.Current.App_ID;
    public string Banner_AD_ID = AdIdentifiers.Current.Banner_AD_ID;
    public string Interstitial_AD_ID = AdIdentifiers.Current.Interstitial_AD_ID;
    public string Video_AD_ID = AdIdentifiers.Current.Video_AD_ID;

    /// <summary>The service's one rewarded-video object; here the service itself.</summary>
    public IAdService? rewardBasedVideo;
    public bool bannerView;
    public bool interstitial;

    private int rewardReady;
    private int rewardNotReady;
    private int retryPending;
    private int retryFailed;
    private EngineLog? log;
    private Engine? engine;
    // Guards the hand-over between a reward coming in (any thread) and the scene going away (main thread).
    private readonly object rewardGate = new();
    private bool sceneGone;
    private bool videoShowing;
    private Action<IProfileStore>? payIfSceneGone;

    /// <summary>A video was watched to its reward; the consumer grants it and clears the flag.</summary>
    public bool Video_Reward_Ready
    {
        get => Volatile.Read(ref rewardReady) != 0;
        set => Interlocked.Exchange(ref rewardReady, value ? 1 : 0);
    }

    /// <summary>A video was asked for but none was loaded; the consumer shows its error panel and clears the flag.</summary>
    public bool Video_Reward_Not_Ready
    {
        get => Volatile.Read(ref rewardNotReady) != 0;
        set => Interlocked.Exchange(ref rewardNotReady, value ? 1 : 0);
    }

    /// <summary>A video the player asked for again could not be loaded; the consumer tells the player and clears the flag.</summary>
    public bool Video_Retry_Failed
    {
        get => Volatile.Read(ref retryFailed) != 0;
        set => Interlocked.Exchange(ref retryFailed, value ? 1 : 0);
    }

    private IAdService? Service => Engine.Services.Ads;

    public override void Start()
    {
        log = Engine.Log;
        engine = Engine;
        Service?.Initialize(App_ID);
        Video_Reward_Ready = false;
        Video_Reward_Not_Ready = false;
        Video_Retry_Failed = false;
    }

    public void RequestBanner() => bannerView = true;

    public void ShowBannerAD()
    {
        if (bannerView) Service?.ShowBanner(Banner_AD_ID);
    }

    public void RequestInterstitial() => interstitial = true;

    public void ShowInterstitialAd()
    {
        if (interstitial) Service?.ShowInterstitial(Interstitial_AD_ID);
    }

    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = Service;
        rewardBasedVideo?.LoadRewarded(Video_AD_ID, this);
    }

    /// <summary>
    /// Asks for a video again at the player's request. The answer comes later; should the load fail (or there be
    /// no ad service at all), <see cref="Video_Retry_Failed"/> is raised so the player hears that none is there yet.
    /// </summary>
    public void RetryRewardBasedVideo()
    {
        Interlocked.Exchange(ref retryPending, 1);
        if (Service == null)
        {
            RetryAnswered(false);
            return;
        }
        RequestRewardBasedVideo();
    }

    private void RetryAnswered(bool loaded)
    {
        if (Interlocked.Exchange(ref retryPending, 0) != 0 && !loaded) Video_Retry_Failed = true;
    }

    /// <summary>
    /// Shows a video as <see cref="ShowVideoRewardAd()"/> does. Should the scene be gone before its controller has
    /// seen the reward (or the reward come after it went), <paramref name="payIfSceneGone"/> pays it into the store
    /// instead: a video watched to the end is never lost to a scene change.
    /// </summary>
    public void ShowVideoRewardAd(Action<IProfileStore> payIfSceneGone)
    {
        lock (rewardGate) this.payIfSceneGone = payIfSceneGone;
        ShowVideoRewardAd();
    }

    public void ShowVideoRewardAd()
    {
        var video = rewardBasedVideo ?? Service;
        for (var i = 0; i < LoadedChecks; i++)
        {
            if (video != null && video.IsRewardedLoaded)
            {
                lock (rewardGate) videoShowing = true;
                video.ShowRewarded();
                return;
            }
        }
        Video_Reward_Not_Ready = true;
    }

    public void HandleOnAdLoaded() => Print("HandleAdLoaded event received");
    public void HandleOnAdFailedToLoad(string message) => Print("HandleFailedToReceiveAd event received with message: " + message);
    public void HandleOnAdOpened() => Print("HandleAdOpened event received");
    public void HandleOnAdClosed() => Print("HandleAdClosed event received");
    public void HandleOnAdLeavingApplication() => Print("HandleAdLeavingApplication event received");

    public void HandleRewardBasedVideoLoaded()
    {
        Print("HandleRewardBasedVideoLoaded event received");
        RetryAnswered(true);
    }

    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        Print("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        RetryAnswered(false);
    }
    public void HandleRewardBasedVideoOpened() => Print("HandleRewardBasedVideoOpened event received");
    public void HandleRewardBasedVideoStarted() => Print("HandleRewardBasedVideoStarted event received");
    // Every reward counts the same: its type and amount are not used.
    public void HandleRewardBasedVideoRewarded(string type, double amount)
    {
        Action<IProfileStore>? pay;
        lock (rewardGate)
        {
            if (!sceneGone)
            {
                Video_Reward_Ready = true;
                return;
            }
            pay = payIfSceneGone;
            payIfSceneGone = null;
        }
        // This may be the service's thread: the store is written on the engine's, at the next frame.
        var target = engine;
        if (pay != null && target != null) target.UnscaledClock.After(0, () => pay(target.Store));
    }

    /// <summary>A reward the controller never saw is paid now, as the scene goes.</summary>
    public override void OnDestroy()
    {
        Action<IProfileStore>? pay = null;
        lock (rewardGate)
        {
            sceneGone = true;
            if (Video_Reward_Ready)
            {
                Video_Reward_Ready = false;
                pay = payIfSceneGone;
                payIfSceneGone = null;
            }
        }
        if (pay != null && engine != null) pay(engine.Store);
        // Handlers do not pile up over scenes: a gone wrapper stops listening, unless its video is still showing,
        // whose reward is still to be paid; it lets go when that video closes.
        if (!VideoShowing) engine?.Services.Ads?.Release(this);
    }

    private bool VideoShowing
    {
        get { lock (rewardGate) return videoShowing; }
    }

    /// <summary>The next video is asked for on the engine's thread, whichever thread the service closed this one on.</summary>
    public void HandleRewardBasedVideoClosed()
    {
        Print("HandleRewardBasedVideoClosed event received");
        bool gone;
        lock (rewardGate)
        {
            videoShowing = false;
            gone = sceneGone;
        }
        var target = engine;
        if (target == null) return;
        if (gone) target.Services.Ads?.Release(this);
        else target.UnscaledClock.After(0, ReloadIfStillHere);
    }

    private void ReloadIfStillHere()
    {
        if (!sceneGone && !GameObject.IsDestroyed) RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLeftApplication() => Print("HandleRewardBasedVideoLeftApplication event received");

    void IAdListener.OnRewardedLoaded() => HandleRewardBasedVideoLoaded();
    void IAdListener.OnRewardedFailedToLoad(string reason) => HandleRewardBasedVideoFailedToLoad(reason);
    void IAdListener.OnRewardedOpened()
    {
        HandleRewardBasedVideoOpened();
        HandleRewardBasedVideoStarted();
    }
    void IAdListener.OnRewardedClosed() => HandleRewardBasedVideoClosed();
    void IAdListener.OnRewardEarned(string type, double amount) => HandleRewardBasedVideoRewarded(type, amount);

    private void Print(string line) => log?.Write(line);
}
