using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Services;

/// <summary>
/// The desktop's ad service: no network, no real ads. It behaves toward the game like a real one: it initialises
/// and loads asynchronously, fills a request with the configured chance, plays a rewarded "video" as a full-screen
/// overlay with a countdown (watched to the end: reward; closed early: none), and raises its events on a
/// background thread. Banners and interstitials show clearly marked placeholders.
/// </summary>
public sealed class SandboxAdService : IAdService, IDisposable
{
    private readonly EngineLog log;
    private readonly SerialEventThread events;
    private readonly Random fillRandom;
    private readonly object gate = new();
    private Engine? engine;
    private IAdListener? listener;
    private int loaded;
    private int loadGeneration;
    private SandboxAdOverlay? overlay;
    private GameObject? banner;

    public SandboxAdService(EngineLog log, double fillRate = 1.0, TimeSpan? loadDelay = null, float videoSeconds = 5f, int? seed = null)
    {
        this.log = log;
        FillRate = Math.Clamp(fillRate, 0.0, 1.0);
        LoadDelay = loadDelay ?? TimeSpan.FromSeconds(1.5);
        VideoSeconds = videoSeconds;
        fillRandom = seed.HasValue ? new Random(seed.Value) : new Random();
        events = new SerialEventThread("sandbox-ads", e => log.Write($"Ad event handler failed: {e.Message}"));
    }

    /// <summary>Chance that a load request is filled: 0 makes "no video available" happen every time.</summary>
    public double FillRate { get; }
    public TimeSpan LoadDelay { get; }
    public float VideoSeconds { get; }
    public bool IsInitialized { get; private set; }
    public bool IsRewardedLoaded => Volatile.Read(ref loaded) != 0;
    public bool IsShowing => overlay != null;

    /// <summary>The engine whose window shows the overlays and whose unscaled clock times the loads.</summary>
    public void Bind(Engine target) => engine = target;

    public void Initialize(string appId)
    {
        events.PostAndWait(() => IsInitialized = true);
    }

    public void LoadRewarded(string unitId, IAdListener adListener)
    {
        int generation;
        bool filled;
        lock (gate)
        {
            listener = adListener;
            Volatile.Write(ref loaded, 0);
            generation = ++loadGeneration;
            filled = fillRandom.NextDouble() < FillRate;
        }
        // The load takes its time on the engine's unscaled clock, so a headless run lands it in the same frame on any machine.
        var clock = engine?.UnscaledClock;
        if (clock == null) events.Post(() => FinishLoad(generation, filled));
        else clock.After(LoadDelay.TotalSeconds, () => events.PostAndWait(() => FinishLoad(generation, filled)));
    }

    private void FinishLoad(int generation, bool filled)
    {
        IAdListener? target;
        lock (gate)
        {
            if (generation != loadGeneration) return;   // a newer request replaced this one
            target = listener;
            if (filled) Volatile.Write(ref loaded, 1);
        }
        if (filled) target?.OnRewardedLoaded();
        else target?.OnRewardedFailedToLoad("No fill");
    }

    /// <summary>Shows the loaded video; called on the main thread from a button.</summary>
    public void ShowRewarded()
    {
        if (engine == null || overlay != null || Interlocked.Exchange(ref loaded, 0) == 0) return;
        var target = listener;
        events.PostAndWait(() => target?.OnRewardedOpened());
        // The overlay counts down on the engine's unscaled time and calls back on the engine's thread.
        overlay = SandboxAdOverlay.ShowVideo(engine, VideoSeconds,
            onReward: () => events.PostAndWait(() => target?.OnRewardEarned("reward", 1)),
            onClosed: () =>
            {
                overlay = null;
                events.PostAndWait(() => target?.OnRewardedClosed());
            });
    }

    public void Release(IAdListener adListener)
    {
        lock (gate)
            if (listener == adListener) listener = null;
    }

    public void ShowBanner(string unitId)
    {
        if (engine == null || banner != null) return;
        banner = SandboxAdOverlay.ShowBanner(engine);
    }

    public void HideBanner()
    {
        if (banner == null || engine == null) return;
        engine.Destroy(banner);
        banner = null;
    }

    public void ShowInterstitial(string unitId)
    {
        if (engine == null || overlay != null) return;
        overlay = SandboxAdOverlay.ShowInterstitial(engine, () => overlay = null);
    }

    /// <summary>Waits for every event raised so far.</summary>
    public void DrainEvents() => events.Drain();

    public void Dispose() => events.Dispose();
}
