/*
 * Checks the offer banners, the picture of the day and the shop purchases, first through plain
 * function calls and then in a running map or garage scene. Map prepares a map scene: it clears
 * the process-wide flags, fixes the clock, writes the saved keys and only then loads. The purchase
 * tests share one path: open a panel, press a product, confirm in the sandbox overlay, step until
 * the delivery arrives, then read the saved values. Because those flags outlive a single test, the
 * class belongs to the collection that does not run in parallel.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.store;

[Collection(PurchaseFlagsCollection.Name)]
public class OffersTests
{
    [Theory]
    [InlineData(7, 1, new[] { 0, 0, 0 })]   // the first map has no group
    [InlineData(6, 5, new[] { 0, 0, 0 })]   // not past level 6 yet
    [InlineData(10, 5, new[] { 3, 0, 3 })]
    [InlineData(7, 2, new[] { 1, 0, 1 })]
    [InlineData(25, 3, new[] { 2, 0, 2 })]
    public void Banners_show_on_every_second_visit_past_level_six_in_the_group_of_the_map(int level, int map, int[] groups)
    {
        var shown = new List<int>();
        // Flipped before each call, so the first visit passes true. Level 10 on map 5 sees true,
        // false, true and gives 3, 0, 3.
        var flag = false;
        foreach (var _ in groups)
        {
            flag = !flag;
            shown.Add(Promo_Offers_Control.GroupFor(flag, level, map));
        }
        Assert.Equal(groups, shown);
    }

    /// <summary>
    /// The pairs sit on both sides of each change: 7 to 8, 15 to 16, 22 to 23 and 29 to 30. The
    /// pictures run 1, 2, 4, 3 and return to 1 for the last two days.
    /// </summary>
    [Theory]
    [InlineData(1, 1)] [InlineData(7, 1)] [InlineData(8, 2)] [InlineData(15, 2)] [InlineData(16, 4)]
    [InlineData(22, 4)] [InlineData(23, 3)] [InlineData(29, 3)] [InlineData(30, 1)] [InlineData(31, 1)]
    public void The_offer_picture_follows_the_day_of_the_month(int day, int picture) =>
        Assert.Equal(picture, Ramdom_offer_image.PictureFor(day));

    /// <summary>
    /// Level and map are saved before the load, so the first visit already sees them. A given store
    /// is bound to the engine before that as well; with null the game runs without a purchase
    /// service. The day must exist in December, 1 to 31.
    /// </summary>
    private static GameFixture Map(int level, int map, SandboxPurchaseService? store = null, int day = 22)
    {
        ProcessFlags.ResetAll();
        var services = ScriptedServices.Create(now: new DateTime(2026, 12, day, 12, 0, 0));
        services.Purchases = store;
        var game = new GameFixture(services: services);
        store?.Bind(game.Engine);
        foreach (var (key, value) in new[] { ("Open_Game_first_time", 1), ("Tutorial_Boton_Next", 77), ("Level", level), ("actual_mapa", map) })
            game.Store.SetInt(key, value);
        game.LoadScene(SceneTable.MapScene(map));
        game.Step(15);
        return game;
    }

    [Fact]
    public void Map_visits_alternate_the_banners_counting_the_visits_before_level_seven_too()
    {
        var game = Map(level: 3, map: 2);
        Assert.False(game.IsShown(StoreObjects.OfferGroup1));   // first visit: shown, but level 3
        // The flag was true on the visit at level 3, is false on the next and true on the third.
        // Had the early visit not been counted, the banner would already show on the next load.
        game.Store.SetInt("Level", 8);
        game.LoadScene(SceneTable.MapLater);
        Assert.False(game.IsShown(StoreObjects.OfferGroup1));   // second visit: hidden
        Assert.Contains("defalut=False", game.Runner.Log.Recent);
        game.LoadScene(SceneTable.MapLater);
        Assert.True(game.IsShown(StoreObjects.OfferGroup1));
        Assert.True(game.IsShown(StoreObjects.DayPicture4));   // the 22nd
    }

    [Fact]
    public void A_banner_opens_its_bundle_panel_and_close_hides_them_all()
    {
        var game = Map(level: 8, map: 4);
        game.Press(StoreObjects.OfferBanner4);
        Assert.True(game.IsShown(StoreObjects.OfferPanelBike9));
        game.Press(StoreObjects.CloseOffer);
        Assert.False(game.IsShown(StoreObjects.OfferPanelBike9));
    }

    /// <summary>
    /// The short delays let the 15 steps in Map cover the store's start and 10 steps cover a
    /// delivery.
    /// </summary>
    private static SandboxPurchaseService Sandbox() =>
        new(new Platform.Core.EngineLog { ToStdout = false }, StoreListing.Sandbox, initSeconds: 0.2f, deliverSeconds: 0.1f);

    [Fact]
    public void Buying_cash_in_the_map_shop_confirms_in_the_sandbox_and_the_store_holds_the_cash()
    {
        var store = Sandbox();
        var game = Map(level: 2, map: 1, store);
        // Read after the map has loaded, so the final sum measures the pack's grant alone,
        // whatever balance the game starts with.
        var before = game.Store.GetInt("Dinero_fake_total");
        game.Press("Button_llama_compra_money");
        game.Step();
        Assert.Equal("$0.99", game.Get<Platform.UI.UIButton>(ProductCatalogue.money_20K).Label);
        game.Press(ProductCatalogue.money_20K);
        Assert.True(store.IsShowing);
        game.Press(SandboxPurchaseOverlay.ConfirmButton);
        game.Step(10);
        Assert.Equal(before + 20000, game.Store.GetInt("Dinero_fake_total"));
        Assert.True(game.IsShown("InApp_Purchase_Success_Panel"));
    }

    [Fact]
    public void Buying_a_bundle_from_an_offer_gives_the_bike_and_only_its_own_button_then_reads_owned()
    {
        var store = Sandbox();
        var game = Map(level: 8, map: 2, store);
        game.Press(StoreObjects.OfferBanner1);
        game.Press(ProductCatalogue.racer_pack2);
        game.Press(SandboxPurchaseOverlay.ConfirmButton);
        game.Step(10);
        Assert.Equal("yes", game.Store.GetString("moto6_purchased"));
        Assert.False(game.IsShown(StoreObjects.OfferPanelBike6));
        // Both bundles of this bike set moto6_purchased, so the label has to follow the product
        // that was bought and not that key.
        var bought = game.Get<Platform.UI.UIButton>(ProductCatalogue.racer_pack2);
        Assert.Equal("Owned", bought.Label);
        Assert.False(bought.Interactable);
        // The other bundle of the same bike is still a product of its own.
        var other = game.Get<Platform.UI.UIButton>(ProductCatalogue.racer_pack1);
        Assert.NotEqual("Owned", other.Label);
        Assert.True(other.Interactable);
    }

    [Fact]
    public void Amounts_are_written_in_groups_of_three()
    {
        // Digits are grouped from the right, so the first group may be shorter; a number below
        // 1000 gets no space.
        Assert.Equal("20 000", ShopPanels.Spaced(20000));
        Assert.Equal("2 400 000", ShopPanels.Spaced(2400000));
        Assert.Equal("500", ShopPanels.Spaced(500));
    }

    [Fact]
    public void Buying_gold_in_the_garage_shop_confirms_in_the_sandbox_and_the_store_holds_the_gold()
    {
        ProcessFlags.ResetAll();
        var store = Sandbox();
        var services = ScriptedServices.Create();
        services.Purchases = store;
        var game = new GameFixture(services: services);
        store.Bind(game.Engine);
        game.Store.SetInt("Tutorial_Garage_Next", 55);
        game.Store.SetInt("Gold_fake_total", 500);
        game.LoadScene(SceneTable.Garage);
        game.Step(15);
        game.Press("Button_llama_compra_gold");
        game.Step();
        game.Press(ProductCatalogue.gold_300K);
        Assert.True(store.IsShowing);
        game.Press(SandboxPurchaseOverlay.ConfirmButton);
        game.Step(10);
        // The 500 saved before the load plus the pack's 300 000.
        Assert.Equal(300500, game.Store.GetInt("Gold_fake_total"));
        Assert.Equal(1, game.Store.GetInt("Flag_Dinero_Real_usado_level"));
    }

    [Fact]
    public void The_restore_button_of_an_offer_gives_back_a_bundle_bought_before()
    {
        var store = Sandbox();
        var game = Map(level: 8, map: 2, store);
        game.Press(StoreObjects.OfferBanner1);
        game.Press(ProductCatalogue.racer_pack1);
        game.Press(SandboxPurchaseOverlay.ConfirmButton);
        game.Step(10);
        game.Store.SetString("moto6_purchased", "no");   // as after a progress reset
        game.Press("Button_InApp_Close");
        game.Press(StoreObjects.OfferBanner1);
        // The saved key reads "no" by now, so the "yes" below has to come from the store's own
        // record of the purchase.
        game.Press(StoreObjects.RestoreButton);
        // Sandbox sets no restore delay and so keeps the default one; hence 60 steps here against
        // 10 for a delivery.
        game.Step(60);
        Assert.Equal("yes", game.Store.GetString("moto6_purchased"));
        Assert.Contains("RestorePurchases started ...", game.Runner.Log.Recent);
    }
}
