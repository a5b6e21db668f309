using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.store;

/// <summary>
/// The one purchase manager of a run: declares the catalogue to the store service, starts purchases, and fulfils
/// each delivery by writing the profile store and raising the flags the map and garage poll. The first manager to
/// wake up survives scene loads; later copies remove themselves.
/// </summary>
public sealed partial class IAPManager : Component, IPurchaseListener
{
    public static IAPManager? instance;
    public static IStoreController? m_StoreController;
    public static IStoreExtensions? m_StoreExtensionProvider;
    /// <summary>Cash or gold changed: balance displays redraw and clear it.</summary>
    public static bool money_gold_update_require;
    /// <summary>Fuel changed: the fuel display redraws and clears it.</summary>
    public static bool Gas_update_require;
    public static bool InApp_Success_Panel_activar;
    public static bool InApp_Error_Panel_activar;
    public static string InApp_Text = "";

    /// <summary>Shown when a bundle's bike is delivered again (a restore, a repeated delivery): nothing new is granted.</summary>
    public const string AlreadyOwnedText = "You already own this Bike.\nCheck your Garage!";
    /// <summary>Shown when a restore hands back the bike of a bundle given before (after a progress reset).</summary>
    public const string RestoredText = "Purchase restored: your Bike is back.\nCheck your Garage!";

    /// <summary>Between a restore's start and its end: deliveries are restored purchases, not new ones.</summary>
    private bool restoring;

    public static bool IsInitialized => m_StoreController != null && m_StoreExtensionProvider != null;

    /// <summary>Forgets the run's manager and flags, as a fresh process starts.</summary>
    public static void ResetStatics()
    {
        instance = null;
        m_StoreController = null;
        m_StoreExtensionProvider = null;
        money_gold_update_require = Gas_update_require = InApp_Success_Panel_activar = InApp_Error_Panel_activar = false;
        InApp_Text = "";
    }

    public override void Awake() => TestSingleton();

    private void TestSingleton()
    {
        if (instance != null && instance != this && !instance.GameObject.IsDestroyed && instance.GameObject.Scene?.Engine == Engine)
        {
            Engine.Destroy(GameObject);
            return;
        }
        instance = this;
        Engine.DontDestroyOnLoad(GameObject);
    }

    public override void Start()
    {
        // A copy that removed itself on wake-up still gets this call in the same frame.
        if (instance != this) return;
        if (m_StoreController == null) InitializePurchasing();
        money_gold_update_require = true;
        Gas_update_require = true;
        InApp_Success_Panel_activar = false;
        InApp_Error_Panel_activar = false;
        InApp_Text = "Great Choice!";
    }

    public void InitializePurchasing()
    {
        if (IsInitialized) return;
        var service = Engine.Services.Purchases;
        if (service == null)
        {
            OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }
        // Consumables first, then the bundles: the catalogue is already in that order.
        var products = new List<ProductDefinition>(ProductCatalogue.All.Length);
        foreach (var p in ProductCatalogue.All) products.Add(new ProductDefinition(p.Id, p.Kind));
        service.Initialize(products, this);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized)
        {
            Print("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreController!.WithId(productId);
        if (product == null || !product.AvailableToPurchase)
        {
            Print("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Print($"Purchasing product asychronously: '{product.Id}'");
        m_StoreController.InitiatePurchase(product);
    }

    public void Buy_money_20K() => BuyProductID(ProductCatalogue.money_20K);
    public void Buy_money_50K() => BuyProductID(ProductCatalogue.money_50K);
    public void Buy_money_90K() => BuyProductID(ProductCatalogue.money_90K);
    public void Buy_money_500K() => BuyProductID(ProductCatalogue.money_500K);
    public void Buy_gold_100K() => BuyProductID(ProductCatalogue.gold_100K);
    public void Buy_gold_300K() => BuyProductID(ProductCatalogue.gold_300K);
    public void Buy_gold_600K() => BuyProductID(ProductCatalogue.gold_600K);
    public void Buy_gold_2400K() => BuyProductID(ProductCatalogue.gold_2400K);
    public void Buy_gas_pack() => BuyProductID(ProductCatalogue.gas_pack);
    public void Buy_racer_pack1() => BuyProductID(ProductCatalogue.racer_pack1);
    public void Buy_racer_pack2() => BuyProductID(ProductCatalogue.racer_pack2);
    public void Buy_skull_pack1() => BuyProductID(ProductCatalogue.skull_pack1);
    public void Buy_skull_pack2() => BuyProductID(ProductCatalogue.skull_pack2);
    public void Buy_pro_racer_pack1() => BuyProductID(ProductCatalogue.pro_racer_pack1);
    public void Buy_pro_racer_pack2() => BuyProductID(ProductCatalogue.pro_racer_pack2);
    public void Buy_envy_pack1() => BuyProductID(ProductCatalogue.envy_pack1);
    public void Buy_envy_pack2() => BuyProductID(ProductCatalogue.envy_pack2);

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Print("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Print("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        var match = ProductCatalogue.ById(product.Id);
        if (match == null) InApp_Error_Panel_activar = true;
        else Fulfil(Engine.Store, match, restoring);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        Print($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");

    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            Print("RestorePurchases FAIL. Not initialized.");
            return;
        }
        var extensions = m_StoreExtensionProvider!;
        if (!extensions.CanRestore)
        {
            Print("RestorePurchases FAIL. Not supported on this platform. Current = " + extensions.PlatformName);
            return;
        }
        Print("RestorePurchases started ...");
        restoring = true;
        extensions.RestoreTransactions(result =>
        {
            restoring = false;
            Print("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore.");
        });
    }

    /// <summary>Whether a restore button makes sense here: the store says so, or the service can restore once it is up.</summary>
    public static bool RestoreSupported(ServiceSet services) =>
        m_StoreExtensionProvider?.CanRestore ?? services.Purchases is IStoreExtensions { CanRestore: true };

    private void Print(string line)
    {
        if (GameObject.Scene != null) Engine.Log.Write(line);
    }
}
