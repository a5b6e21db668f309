using MotoDrag.Game.extras;
using MotoDrag.Game.store;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.store;

/// <summary>The game over the sandbox store with short delays, and a scene that carries the purchase manager.</summary>
public sealed class StoreFixture
{
    public StoreFixture(bool available = true, IReadOnlyDictionary<string, SandboxListing>? listing = null, bool initialise = true)
    {
        IAPManager.ResetStatics();
        var services = ScriptedServices.Create();
        Sandbox = new SandboxPurchaseService(new EngineLog { ToStdout = false }, listing ?? StoreListing.Sandbox, available,
            initSeconds: 0.2f, deliverSeconds: 0.1f, restoreSeconds: 0.1f);
        services.Purchases = Sandbox;
        Game = new GameFixture(services: services);
        Sandbox.Bind(Game.Engine);
        Game.Custom(s => s.CreateObject(StoreObjects.Manager).AddComponent(new IAPManager()), "shop");
        if (initialise) Game.Step(15);
        ClearFlags();   // as the first screen would after showing the balances
    }

    public GameFixture Game { get; }
    public SandboxPurchaseService Sandbox { get; }
    public IAPManager Manager => IAPManager.instance!;
    public EngineLog Log => Game.Runner.Log;
    public int Cash => Game.Store.GetInt("Dinero_fake_total", -1);

    /// <summary>Asks for a product, confirms in the sandbox overlay and waits for the delivery.</summary>
    public void Buy(string productId)
    {
        Manager.BuyProductID(productId);
        Game.Step();
        Confirm();
    }

    public void Confirm()
    {
        Game.Press(SandboxPurchaseOverlay.ConfirmButton);
        Game.Step(10);
    }

    /// <summary>The flags a screen would have cleared after showing them.</summary>
    public static void ClearFlags()
    {
        IAPManager.money_gold_update_require = IAPManager.Gas_update_require = false;
        IAPManager.InApp_Success_Panel_activar = IAPManager.InApp_Error_Panel_activar = false;
        IAPManager.InApp_Text = "";
    }
}
