/*
 * Drives the in-app purchase manager through a sandbox store and checks what each delivery writes
 * to the profile and which panel flags it raises. StoreFixture supplies the game, sandbox, log and
 * manager. Buy takes a product through a purchase, while some tests call ProcessPurchase directly
 * to imitate a repeated or unknown delivery. Consumable packs are granted on each delivery,
 * whereas bundles pay their cash once per profile, tracked in a record of granted identifiers. The
 * manager's results are static, so tests that look at a second delivery clear them in between.
 */
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.store;

/// <summary>
/// The manager keeps its flags and store connection in static fields. Test classes sharing this
/// collection do not run in parallel with each other, so they cannot overwrite one another's
/// results.
/// </summary>
[Collection(PurchaseFlagsCollection.Name)]
public class IAPManagerTests
{
    public static TheoryData<string> Consumables() => Ids(ProductKind.Consumable);
    public static TheoryData<string> Bundles() => Ids(ProductKind.NonConsumable);

    private static TheoryData<string> Ids(ProductKind kind)
    {
        var data = new TheoryData<string>();
        foreach (var p in ProductCatalogue.All)
            if (p.Kind == kind) data.Add(p.Id);
        return data;
    }

    /// <summary>
    /// Fuel falls to the default arm, so a new kind of grant would be looked up under the fuel key
    /// until it gets an arm of its own.
    /// </summary>
    private static string KeyOf(ProductGrant grant) => grant switch
    {
        ProductGrant.Cash => "Dinero_fake_total",
        ProductGrant.Gold => "Gold_fake_total",
        _ => "gasolina_actual",
    };

    // What each pack grants and the thank-you line the player reads, as the store's catalogue gives them.
    public static readonly TheoryData<string, int, string> Packs = new()
    {
        { "tq_money_pack1", 20000, "Good Choice! Now you have 20 000 extra Cash." },
        { "tq_money_pack2", 50000, "Great Choice! Now you have 50 000 extra Cash." },
        { "tq_money_pack3", 90000, "Marvelous Choice! Now you have 90 000 extra Cash." },
        { "tq_money_pack4", 500000, "Outstanding buy!!\nNow you have 500 000 extra Cash." },
        { "tq_gold_pack1", 100000, "Good Choice! Now you have 100 000 extra Gold." },
        { "tq_gold_pack2", 300000, "Great Choice! Now you have 300 000 extra Gold." },
        { "tq_gold_pack3", 600000, "Excellent buy! Now you have 600 000 extra Gold." },
        { "tq_gold_pack4", 2400000, "Outstanding buy!!\nNow you have 2 400 000 extra Gold." },
        { "tq_gas_pack1", 50, "Excellent buy! Now you have extra Fuel for 50 Races!" },
    };

    /// <summary>
    /// A consumable added to the catalogue without a row in Packs fails here, so the theory below
    /// cannot quietly skip it.
    /// </summary>
    [Fact]
    public void The_pack_table_covers_every_consumable() =>
        Assert.Equal(Ids(Consumables()), Ids(Packs));

    /// <summary>
    /// Sorting makes the comparison depend on the identifiers alone and not on the order of the
    /// rows.
    /// </summary>
    private static IEnumerable<string> Ids(IEnumerable<object[]> rows) => rows.Select(r => (string)r[0]).Order();

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_adds_its_amount_to_a_balance_never_written_and_raises_its_flags(string id, int amount, string text)
    {
        var f = new StoreFixture();
        var p = ProductCatalogue.ById(id)!;
        f.Buy(id);
        // The fallback of -1 tells a missing balance from zero. A first pack must count from zero,
        // giving 20000 for the smallest cash pack and not 19999.
        Assert.Equal(amount, f.Game.Store.GetInt(KeyOf(p.Grant), -1));
        Assert.True(IAPManager.InApp_Success_Panel_activar);
        Assert.Equal(text, IAPManager.InApp_Text);
        Assert.False(IAPManager.InApp_Error_Panel_activar);
        Assert.Equal(p.Grant == ProductGrant.Fuel, IAPManager.Gas_update_require);
        Assert.Equal(p.Grant != ProductGrant.Fuel, IAPManager.money_gold_update_require);
        // Only gold packs write this flag; after a cash or fuel pack it is still unwritten and
        // reads as -1.
        Assert.Equal(p.Grant == ProductGrant.Gold ? 1 : -1, f.Game.Store.GetInt("Flag_Dinero_Real_usado_level", -1));
        Assert.Contains($"Purchasing product asychronously: '{id}'", f.Log.Recent);
    }

    [Fact]
    public void A_pack_delivered_twice_is_granted_twice()
    {
        var f = new StoreFixture();
        f.Game.Store.SetInt("gasolina_actual", 3);
        f.Buy(ProductCatalogue.gas_pack);
        f.Buy(ProductCatalogue.gas_pack);
        // The fuel pack holds 50, so 3 + 50 + 50 = 103. Consumables have no record of earlier
        // deliveries to stop the second.
        Assert.Equal(103, f.Game.Store.GetInt("gasolina_actual"));
    }

    [Theory]
    [MemberData(nameof(Bundles))]
    public void A_bundle_gives_its_bike_and_cash_weakens_the_rival_and_sends_the_player_to_the_garage(string id)
    {
        var f = new StoreFixture();
        var p = ProductCatalogue.ById(id)!;
        f.Buy(id);
        var store = f.Game.Store;
        Assert.Equal("yes", store.GetString(p.Bike + "_purchased"));
        // The fallback is 0, so reading -60 proves the value was written.
        Assert.Equal(-60f, store.GetFloat("Ajuste_Player2", 0f));
        Assert.Equal(p.Amount, f.Cash);
        Assert.Equal(p.Bike, store.GetString("moto_selected"));
        Assert.Equal(1, store.GetInt("Goto_Garage_Flag"));
        // The moto9 bundle stores 2 here and the other bundles store 1.
        Assert.Equal(p.Bike == "moto9" ? 2 : 1, store.GetInt("Flag_Dinero_Real_usado_level"));
        Assert.True(IAPManager.money_gold_update_require && IAPManager.InApp_Success_Panel_activar);
        Assert.Equal(p.Text, IAPManager.InApp_Text);
    }

    [Fact]
    public void A_bundle_delivered_again_grants_neither_cash_nor_another_rival_drop()
    {
        var f = new StoreFixture();
        f.Buy(ProductCatalogue.envy_pack2);
        // The flags and the garage request are cleared so that whatever is seen afterwards comes
        // from the second delivery alone.
        StoreFixture.ClearFlags();
        f.Game.Store.SetInt("Goto_Garage_Flag", 0);
        // Handing the product straight to ProcessPurchase repeats the delivery without a new
        // purchase. Cash stays at 100000, but the player still gets the success panel, with the
        // text for a bundle already owned.
        f.Manager.ProcessPurchase(f.Sandbox.WithId(ProductCatalogue.envy_pack2)!);
        Assert.Equal(100000, f.Cash);
        Assert.Equal(-60f, f.Game.Store.GetFloat("Ajuste_Player2"));
        Assert.Equal("yes", f.Game.Store.GetString("moto9_purchased"));
        Assert.Equal(0, f.Game.Store.GetInt("Goto_Garage_Flag"));
        Assert.True(IAPManager.InApp_Success_Panel_activar);
        Assert.Equal(IAPManager.AlreadyOwnedText, IAPManager.InApp_Text);
    }

    [Theory]
    [InlineData("tq_unknown_pack")]
    [InlineData("TQ_MONEY_PACK1")]   // matched exactly, case included
    public void A_delivery_that_matches_no_product_raises_the_error_panel_only(string id)
    {
        var f = new StoreFixture();
        var result = f.Manager.ProcessPurchase(new StoreProduct(id, id, ProductKind.Consumable, id, "$1", true));
        // An unknown product is still reported as Complete, not left pending, and the untouched
        // cash balance reads as -1.
        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.True(IAPManager.InApp_Error_Panel_activar);
        Assert.Equal(-1, f.Cash);
    }

    [Fact]
    public void Buying_or_restoring_before_the_store_is_up_is_refused_with_its_log_line()
    {
        // The fixture returns before the store has come up, so both requests meet an uninitialised
        // manager. The 15 frames stepped later let initialisation finish.
        var f = new StoreFixture(initialise: false);
        f.Manager.BuyProductID(ProductCatalogue.money_20K);
        f.Manager.RestorePurchases();
        Assert.Contains("BuyProductID FAIL. Not initialized.", f.Log.Recent);
        Assert.Contains("RestorePurchases FAIL. Not initialized.", f.Log.Recent);
        Assert.False(f.Sandbox.IsShowing);
        f.Game.Step(15);
        Assert.Contains("OnInitialized: PASS", f.Log.Recent);
        Assert.True(IAPManager.IsInitialized);
    }

    [Fact]
    public void A_product_the_store_does_not_list_cannot_be_bought()
    {
        // The listing is copied before the removal, because the sandbox table is shared and other
        // tests rely on the full one.
        var listing = new Dictionary<string, SandboxListing>(StoreListing.Sandbox);
        listing.Remove(ProductCatalogue.gold_600K);
        var f = new StoreFixture(listing: listing);
        f.Manager.BuyProductID(ProductCatalogue.gold_600K);
        f.Manager.BuyProductID("tq_not_in_catalogue");
        // Two different cases end in the same log line: a catalogue product the store does not
        // list, and an identifier in neither.
        Assert.Equal(2, f.Log.Recent.Count(l => l == "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"));
        Assert.False(f.Sandbox.IsShowing);
    }

    [Fact]
    public void A_cancelled_purchase_logs_its_failure_and_changes_nothing()
    {
        var f = new StoreFixture();
        f.Manager.BuyProductID(ProductCatalogue.money_500K);
        // The overlay is looked for only after a frame has run; the cancel button cannot be
        // pressed before it is up.
        f.Game.Step();
        Assert.True(f.Sandbox.IsShowing);
        f.Game.Press(SandboxPurchaseOverlay.CancelButton);
        f.Game.Step(10);
        // The failure is logged under the store's own identifier, with the sandbox prefix, and not
        // under the catalogue's.
        Assert.Contains("OnPurchaseFailed: FAIL. Product: 'sandbox.tq_money_pack4', PurchaseFailureReason: UserCancelled", f.Log.Recent);
        Assert.Equal(-1, f.Cash);
        Assert.False(IAPManager.InApp_Success_Panel_activar || IAPManager.InApp_Error_Panel_activar);
        Assert.False(f.Sandbox.IsShowing);
        // A modal root left behind would keep blocking the scene's buttons after the overlay has
        // gone.
        Assert.Null(f.Game.Engine.Input.ModalRoot);
    }

    [Fact]
    public void A_failed_initialisation_is_logged_and_every_request_stays_refused()
    {
        var f = new StoreFixture(available: false);
        Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", f.Log.Recent);
        f.Manager.BuyProductID(ProductCatalogue.money_20K);
        Assert.Contains("BuyProductID FAIL. Not initialized.", f.Log.Recent);
    }

    [Fact]
    public void A_restore_redelivers_the_owned_bundles_only_and_grants_nothing_twice()
    {
        var f = new StoreFixture();
        f.Buy(ProductCatalogue.racer_pack1);
        // The cash pack is bought alongside the bundle to show that a consumable is neither listed
        // as owned nor paid again on a restore.
        f.Buy(ProductCatalogue.money_20K);
        StoreFixture.ClearFlags();
        // The total is taken after both purchases, so any cash paid out by the restore would show
        // as a difference.
        var cash = f.Cash;
        f.Manager.RestorePurchases();
        f.Game.Step(10);
        Assert.Contains("RestorePurchases started ...", f.Log.Recent);
        Assert.Contains("RestorePurchases continuing: True. If no further messages, no purchases available to restore.", f.Log.Recent);
        Assert.Equal(cash, f.Cash);
        Assert.Equal(-60f, f.Game.Store.GetFloat("Ajuste_Player2"));
        Assert.True(IAPManager.InApp_Success_Panel_activar);
        Assert.Equal(new[] { ProductCatalogue.racer_pack1 }, f.Sandbox.Owned);
    }

    [Fact]
    public void A_bundle_for_a_bike_bought_with_gold_is_a_purchase_of_its_own_and_gives_its_cash_once()
    {
        var f = new StoreFixture();
        // Owning the bike and having been granted the bundle are recorded separately. With only
        // the bike set, BundleGranted is false and the purchase pays in full.
        f.Game.Store.SetString("moto6_purchased", "yes");   // bought in the garage with gold
        f.Game.Store.SetFloat("Ajuste_Player2", 60f);
        Assert.False(IAPManager.BundleGranted(f.Game.Store, ProductCatalogue.racer_pack2));
        f.Buy(ProductCatalogue.racer_pack2);
        Assert.Equal(50000, f.Cash);
        // The rival's adjustment starts at 60 here and still ends at -60, the same value a bundle
        // leaves on a profile where it was never written.
        Assert.Equal(-60f, f.Game.Store.GetFloat("Ajuste_Player2"));
        Assert.Equal(1, f.Game.Store.GetInt("Goto_Garage_Flag"));
        Assert.Equal(ProductCatalogue.ById(ProductCatalogue.racer_pack2)!.Text, IAPManager.InApp_Text);
        Assert.True(IAPManager.BundleGranted(f.Game.Store, ProductCatalogue.racer_pack2));
        Assert.False(IAPManager.BundleGranted(f.Game.Store, ProductCatalogue.racer_pack1));
        // "tq_racer_pack1" is a part of "tq_pro_racer_pack1": the record matches whole identifiers only.
        f.Buy(ProductCatalogue.pro_racer_pack1);
        Assert.False(IAPManager.BundleGranted(f.Game.Store, ProductCatalogue.racer_pack1));

        f.Manager.ProcessPurchase(f.Sandbox.WithId(ProductCatalogue.racer_pack2)!);   // delivered again
        // The first bundle paid 50000 and the pro pack 20000; the repeated delivery adds nothing,
        // because its identifier is already recorded.
        Assert.Equal(50000 + 20000, f.Cash);
    }

    /// <summary>
    /// The bundle pays 75000. The balance is not wiped in either row, so a second payment shows as
    /// 150000.
    /// </summary>
    [Theory]
    [InlineData(true, 75000)]    // after a progress reset: the bike comes back, its cash does not come again
    [InlineData(false, 150000)]  // a profile that never had the bundle (another machine) gets all of it
    public void A_restore_gives_back_the_bike_and_pays_the_cash_only_to_a_profile_that_never_had_it(bool given, int cash)
    {
        var f = new StoreFixture();
        f.Buy(ProductCatalogue.skull_pack2);
        // Taking the bike away imitates a progress reset, which leaves the granted record in
        // place. Emptying the record on the next line turns the profile into one that never had
        // the bundle.
        f.Game.Store.SetString("moto7_purchased", "no");
        if (!given) GlobalKeys.Bundles_granted.Set(f.Game.Store, "");
        f.Manager.RestorePurchases();
        f.Game.Step(10);
        Assert.Equal("yes", f.Game.Store.GetString("moto7_purchased"));
        Assert.Equal(cash, f.Cash);
        // The text follows the same split: a recorded bundle shows the restored message, an
        // unrecorded one its normal thank-you line.
        Assert.Equal(given ? IAPManager.RestoredText : ProductCatalogue.ById(ProductCatalogue.skull_pack2)!.Text, IAPManager.InApp_Text);
    }

    private sealed class NoRestore : IStoreExtensions
    {
        public bool CanRestore => false;
        public string PlatformName => "TestPlatform";
        /// <summary>
        /// Throwing here fails the test if the manager asks for a restore without looking at
        /// CanRestore first.
        /// </summary>
        public void RestoreTransactions(Action<bool> done) => throw new InvalidOperationException("not supported");
    }

    [Fact]
    public void A_store_that_cannot_restore_names_its_platform_in_the_failure()
    {
        var f = new StoreFixture();
        // The provider is replaced after the fixture has initialised the store, so the manager
        // passes its initialised check and reaches the platform check.
        IAPManager.m_StoreExtensionProvider = new NoRestore();
        f.Manager.RestorePurchases();
        Assert.Contains("RestorePurchases FAIL. Not supported on this platform. Current = TestPlatform", f.Log.Recent);
    }

    [Fact]
    public void A_second_scene_with_its_own_manager_keeps_the_first_and_its_store_connection()
    {
        var f = new StoreFixture();
        var first = f.Manager;
        // The controller is kept so that the test can tell whether the second manager set up a
        // connection of its own.
        var controller = IAPManager.m_StoreController;
        f.Buy(ProductCatalogue.money_20K);
        f.Game.Custom(s => s.CreateObject(StoreObjects.Manager).AddComponent(new IAPManager()), "shop_again");
        f.Game.Step();
        Assert.Same(first, IAPManager.instance);
        Assert.Same(controller, IAPManager.m_StoreController);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.True(IAPManager.InApp_Success_Panel_activar);   // the copy's start did not reset the flags
        // Buying again after the scene change proves the first manager still receives deliveries,
        // and receives each once: 20000 + 20000 = 40000.
        f.Buy(ProductCatalogue.money_20K);
        Assert.Equal(40000, f.Cash);
    }

    [Fact]
    public void A_balance_near_the_top_stops_at_the_largest_whole_number()
    {
        var f = new StoreFixture();
        // Only 5 below the limit, the balance cannot hold the pack's 2400000, so the sum must stop
        // at int.MaxValue and not wrap to a negative number.
        f.Game.Store.SetInt("Gold_fake_total", int.MaxValue - 5);
        f.Buy(ProductCatalogue.gold_2400K);
        Assert.Equal(int.MaxValue, f.Game.Store.GetInt("Gold_fake_total"));
    }
}
