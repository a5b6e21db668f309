using MotoDrag.Game.extras;
using MotoDrag.Game.reel;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.reel;

/// <summary>The reel machine scene, headless, over an ad service whose videos the test fills or not.</summary>
public sealed class ReelFixture
{
    /// <summary>Videos that are loaded or not as the test says, and watched to their reward at once.</summary>
    public sealed class Ads : IAdService
    {
        public bool Loaded = true;
        public IAdListener? Listener;
        public int Shows;
        public bool IsRewardedLoaded => Loaded;
        public void Initialize(string appId) { }
        public void LoadRewarded(string unitId, IAdListener listener) => Listener = listener;
        public void ShowRewarded()
        {
            Shows++;
            Listener?.OnRewardEarned("reward", 1);
            Listener?.OnRewardedClosed();
        }
        public void ShowBanner(string unitId) { }
        public void HideBanner() { }
        public void ShowInterstitial(string unitId) { }
    }

    public ReelFixture(int cash = 5000, int map = 1, int? spins = null, int seed = 1, IProfileStore? store = null)
    {
        GameController.ResetStatics();
        var services = ScriptedServices.Create();
        services.Ads = Video;
        Game = new GameFixture(seed: seed, store: store, services: services);
        Game.Store.SetInt(GlobalKeys.Dinero_fake_total.Name, cash);
        Game.Store.SetInt(GlobalKeys.actual_mapa.Name, map);
        if (spins.HasValue) Game.Store.SetInt(GlobalKeys.Remain_Spins.Name, spins.Value);
        Game.LoadScene(SceneTable.ReelMachine);
        Game.Step(30);   // the counter has rolled to the cash
    }

    public Ads Video { get; } = new();
    public GameFixture Game { get; }
    public GameController Machine => GameController.ins!;
    public int Cash => Game.Store.GetInt(GlobalKeys.Dinero_fake_total.Name, -1);
    public int Spins => Game.Store.GetInt(GlobalKeys.Remain_Spins.Name, 10);

    /// <summary>Every pull wins, and the draw can only land on <paramref name="slot"/>.</summary>
    public void SteerTo(int slot)
    {
        Machine.chanceRatio = 100;
        for (var i = 0; i < Machine.SlotTypes.Length; i++) Machine.SlotTypes[i].rewardChance = i < slot ? -1 : 100;
    }

    /// <summary>Pulls and runs until the reels have stopped and a popup, if any, is up.</summary>
    public void PullAndWait(string button = StoreObjects.PullButton)
    {
        Game.Press(button);
        Game.Runner.StepUntil(() => !Machine.gameStarted, 2000);
        Game.Step(40);
    }
}
