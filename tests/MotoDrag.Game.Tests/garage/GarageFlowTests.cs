/*
 * Plays the garage scene through a GarageFixture and checks what the player would see and what
 * ends up in the store. A test seeds the store in the fixture's callback, which takes effect
 * before the garage opens, then presses named buttons or steps the game and reads texts,
 * visibility and saved keys. Outcomes of purchases travel through static flags on IAPManager,
 * which the garage picks up on its next step, so a test sets them first and steps afterwards. The
 * class at the end replaces those hand-set flags with a sandbox purchase service and follows one
 * purchase from the shop button to the balance.
 */
using MotoDrag.Game.shared;
using System.Globalization;
using MotoDrag.Game.garage;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.UI;

using G = MotoDrag.Game.garage.GarageObjects;

namespace MotoDrag.Game.Tests.garage;

public class GarageFlowTests
{
    [Fact]
    public void The_first_start_stores_every_bikes_initial_paint_before_painting_the_bike_on_show()
    {
        var g = new GarageFixture();
        Assert.Equal("true", g.Store.GetString("First_time_run", ""));
        // Paint channels are stored on a scale of 0 to 255, and the material holds them divided by
        // 255, so the 169 here is compared below as 169/255, about 0.663. The default of -1 makes
        // a missing key fail.
        Assert.Equal(169f, g.Store.GetFloat("moto1_second_color1", -1f));
        // moto8 is not on show, so its stored colour proves that the first start goes through more
        // than the visible bike.
        Assert.Equal(37f, g.Store.GetFloat("moto8_main_color2", -1f));
        var main = g.Game.Engine.Materials.Get("moto1_main_color").Color;
        Assert.Equal(253f / 255f, main.R, 4);
        Assert.Equal(169f / 255f, g.Game.Engine.Materials.Get("moto1_second_color").Color.R, 4);
    }

    [Fact]
    public void Later_starts_keep_the_paint_the_player_chose()
    {
        var g = new GarageFixture(s =>
        {
            // With this flag already "true" the garage skips writing the initial paint, which
            // would otherwise replace the 10 below with moto1's 253.
            GlobalKeys.First_time_run.Set(s, "true");
            BikeKeys.main_color1.Set(s, "moto1", 10f);
        });
        Assert.Equal(10f, g.Store.GetFloat("moto1_main_color1", -1f));
        Assert.Equal(0f, g.Store.GetFloat("moto2_main_color1", 0f));
    }

    [Fact]
    public void Paint_opens_in_place_of_the_stats_and_a_swatch_paints_and_stores_the_bike_on_show()
    {
        var g = new GarageFixture();
        g.Press(G.ButtonPaint);
        Assert.True(g.Shown(G.MainColorPanel));
        Assert.True(g.Shown(G.SecondColorPanel));
        Assert.False(g.Shown(G.SpecsPanel));
        // Changing bikes is impossible while painting, since the swatches act on the bike on show.
        Assert.False(g.Shown(G.ButtonNextBike));

        // The plain swatch paints the main colour, and the one ending in 2 paints the second
        // colour. The two presses therefore land in different keys, 37 in main_color2 and 189 in
        // second_color1.
        g.Press("boton_azul");
        g.Press("boton_rojo2");
        Assert.Equal(37f, g.Store.GetFloat("moto1_main_color2", -1f));
        Assert.Equal(189f, g.Store.GetFloat("moto1_second_color1", -1f));
        Assert.Equal(1f, g.Game.Engine.Materials.Get("moto1_main_color").Color.B, 4);

        g.Press(G.ButtonCycleMain);   // the first colour of the palette
        Assert.Equal(255f, g.Store.GetFloat("moto1_main_color3", -1f));

        // The same button closes the paint panels again and brings back what they replaced.
        g.Press(G.ButtonPaint);
        Assert.False(g.Shown(G.MainColorPanel));
        Assert.True(g.Shown(G.SpecsPanel));
        Assert.True(g.Shown(G.ButtonNextBike));
    }

    /// <summary>
    /// A stored best of 100 appears as a bare 0, whereas real times get two decimals: 12.3456
    /// rounds to 12.35 and 9 is padded to 9.00.
    /// </summary>
    [Theory]
    [InlineData(100f, "0")]
    [InlineData(12.3456f, "12.35")]
    [InlineData(9f, "9.00")]
    public void The_wall_shows_the_best_time_with_two_decimals_in_any_culture(float best, string shown)
    {
        // Kept for the finally block, because the current culture outlives the test body and would
        // change number formatting in whatever runs next on this thread.
        var culture = CultureInfo.CurrentCulture;
        // A culture with a decimal comma and a typographic minus, as a player's desktop may have.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The clone can be written to; InvariantCulture itself is read-only and would throw here.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NegativeSign = "\u2212";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var g = new GarageFixture(s =>
            {
                GlobalKeys.best_drag_time.Set(s, best);
                GlobalKeys.Skill_Points.Set(s, 1234);
                GlobalKeys.Skill_Rank.Set(s, 3);
            });
            Assert.Equal(shown, g.Text(G.WallBestTime));
            Assert.Equal("1234", g.Text(G.WallSkillPoints));
            Assert.Equal("3", g.Text(G.WallSkillRank));
            // The bike becomes owned only after the garage has opened, so the test goes to the
            // next bike and back to have moto1 shown again as an owned one before a part is
            // opened.
            GarageFixture.Own(g.Store, "moto1");
            g.Press(G.ButtonNextBike);
            g.Press(G.ButtonPreviousBike);
            g.OpenPart(4);
            // The ASCII minus must appear even though the culture's own negative sign is U+2212.
            Assert.Equal("-60", g.Text(G.WeightPreviewText));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Both values take part in the choice: on map 1, level 5 still leads to Map1 but level 11
    /// leads to MapLater, and map 3 leads to MapLater even at level 4.
    /// </summary>
    [Theory]
    [InlineData(1, 5, SceneTable.Map1)]
    [InlineData(1, 11, SceneTable.MapLater)]
    [InlineData(3, 4, SceneTable.MapLater)]
    public void Leaving_goes_to_the_map_scene_of_the_current_map(int map, int level, int scene)
    {
        var g = new GarageFixture(s =>
        {
            GlobalKeys.actual_mapa.Set(s, map);
            GlobalKeys.Level.Set(s, level);
        });
        Assert.Equal(scene, g.SceneAfterLeaving());
    }

    [Fact]
    public void The_loading_bar_stays_at_most_97_percent_until_the_step_that_loads()
    {
        var g = new GarageFixture();
        g.Press(G.ButtonLeave);
        Assert.True(g.Shown(SharedNames.LoadingPanel));
        // Fetched once while the garage is still loaded, so the last text can be read after the
        // scene has changed.
        var progress = g.Game.Get<UIText>(SharedNames.LoadingText);
        var texts = new List<string>();
        // The limit on collected texts ends the loop if the text keeps changing but the scene
        // never does.
        while (g.Game.SceneNumber == SceneTable.Garage && texts.Count < 200)
        {
            g.Game.Step();
            if (texts.Count == 0 || texts[^1] != progress.Text) texts.Add(progress.Text);
        }
        // The final 100% is taken out first, because the range below applies only to the steps
        // before the load.
        var percents = texts.Where(t => t != "100%").Select(t => int.Parse(t.TrimEnd('%'), CultureInfo.InvariantCulture)).ToList();
        Assert.NotEmpty(percents);
        Assert.All(percents, p => Assert.InRange(p, 30, 97));
        Assert.Equal("100%", texts[^1]);
    }

    [Fact]
    public void Leaving_by_any_way_writes_the_ridden_bikes_factor_not_the_one_last_shown()
    {
        var viaMap = new GarageFixture(s => GarageFixture.Own(s, "moto1"));
        viaMap.Press(G.ButtonPreviousBike);   // a stock moto9 for sale
        // Showing a bike writes its factor even if it is not owned, so until the garage is left
        // the store holds the one for moto9's level of 2399 instead of the one for moto1's 60.
        Assert.Equal(BikeCatalogue.Factor(2399), viaMap.Factor);
        viaMap.SceneAfterLeaving();
        Assert.Equal(BikeCatalogue.Factor(60), viaMap.Factor);

        var other = new GarageFixture(s => GarageFixture.Own(s, "moto1"));
        other.Press(G.ButtonPreviousBike);
        // Loads a scene without the leave button, so the factor has to be put right by the
        // garage's closing and not by the button's handler.
        other.Game.Engine.LoadScene(SceneTable.Map1);
        other.Game.Step();
        Assert.Equal(BikeCatalogue.Factor(60), other.Factor);

        // Quitting the game from the garage: the next start's first race must not run on the bike for sale.
        var quit = new GarageFixture(s => GarageFixture.Own(s, "moto1"));
        quit.Press(G.ButtonPreviousBike);
        quit.Game.Runner.Quit();
        Assert.Equal(BikeCatalogue.Factor(60), quit.Factor);
    }

    /// <summary>
    /// The second row reads: entered at map step 6 and garage step 2, the garage stays at 2, shows
    /// pointer 2, hides 3 and 4 and leaves the map step alone. In the last row the pointer number
    /// differs from the garage step, and the map step jumps from 7 to 11.
    /// </summary>
    public static TheoryData<int, int, int, int, int[], int> Tutorial() => new()
    {
        // map step, garage step before, garage step after, pointer shown, pointers hidden, map step after
        { 5, 0, 1, 1, new[] { 2, 3, 4 }, 5 },
        { 6, 2, 2, 2, new[] { 3, 4 }, 6 },
        { 10, 2, 3, 3, new[] { 2, 4 }, 10 },
        { 7, 4, 4, 4, new[] { 3 }, 7 },
        { 7, 5, 5, 2, new[] { 4 }, 11 },
    };

    [Theory]
    [MemberData(nameof(Tutorial))]
    public void Each_tutorial_step_shows_its_pointer(int map, int before, int after, int shown, int[] hidden, int mapAfter)
    {
        var g = new GarageFixture(s =>
        {
            GlobalKeys.Tutorial_Boton_Next.Set(s, map);
            GlobalKeys.Tutorial_Garage_Next.Set(s, before);
            GlobalKeys.Disable_boton_race.Set(s, 1);
            GarageFixture.Own(s, "moto2");
            // From garage step 2 on, the owned moto2 is also the selected bike; the earlier steps
            // start without a selection.
            if (before >= 2) GlobalKeys.moto_selected.Set(s, "moto2");
        });
        // Entering at step 4 falls back to 3 while the upgrade view is closed, so the view has to
        // be opened before step 4 and its pointer can be checked.
        if (before == 4) g.Press(G.ButtonUpgrades);
        Assert.Equal(after, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
        Assert.True(g.Shown(G.PointerPanelPrefix + shown));
        foreach (var h in hidden) Assert.False(g.Shown(G.PointerPanelPrefix + h));
        Assert.Equal(mapAfter, GlobalKeys.Tutorial_Boton_Next.Get(g.Store));
        // The flag is seeded as 1, and only the row that ends at garage step 2 clears it to 0.
        Assert.Equal(after == 2 ? 0 : 1, GlobalKeys.Disable_boton_race.Get(g.Store));
    }

    [Fact]
    public void A_garage_entered_again_at_the_part_step_points_at_the_upgrade_view_first()
    {
        // A quit in the upgrade view left the step that points at the part's buy button, which the closed view hides.
        var g = new GarageFixture(s =>
        {
            GlobalKeys.Tutorial_Boton_Next.Set(s, 10);
            GlobalKeys.Tutorial_Garage_Next.Set(s, 4);
            GarageFixture.Own(s, "moto1");
            GlobalKeys.moto_selected.Set(s, "moto1");
        });
        Assert.Equal(3, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
        Assert.True(g.Shown(G.PointerPanelPrefix + 3));
        g.Press(G.ButtonUpgrades);
        Assert.Equal(4, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
        Assert.True(g.Shown(G.ButtonBuyPart));
    }

    /// <summary>
    /// Steps 2 and 10 move on by one when the garage is left; step 5 is the counterexample that
    /// must stay as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(10, 11)]
    [InlineData(5, 5)]
    public void Leaving_moves_the_tutorial_on_from_its_map_steps(int before, int after)
    {
        var g = new GarageFixture(s => GlobalKeys.Tutorial_Garage_Next.Set(s, before));
        g.SceneAfterLeaving();
        Assert.Equal(after, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
    }

    [Fact]
    public void Opening_the_upgrades_and_buying_a_part_move_the_tutorial_on()
    {
        var g = new GarageFixture(s =>
        {
            GarageFixture.Own(s, "moto1");
            GlobalKeys.Tutorial_Garage_Next.Set(s, 3);
            GlobalKeys.Tutorial_Boton_Next.Set(s, 7);
            // Enough for the first purchase: the view opens on the engine, whose first step costs
            // 2800.
            GlobalKeys.Dinero_fake_total.Set(s, 5000);
        });
        g.Press(G.ButtonUpgrades);
        Assert.Equal(4, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
        g.Press(G.ButtonBuyPart);
        Assert.Equal(5, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
    }

    [Fact]
    public void The_developers_reset_puts_the_bike_on_show_back_to_stock_and_the_wallet_to_new()
    {
        var g = new GarageFixture(s =>
        {
            GarageFixture.Own(s, "moto1");
            BikeKeys.Engine.Set(s, "moto1", 15);
            BikeKeys.Engine_level.Set(s, "moto1", 5);
            BikeKeys.Gearbox_gearbox.Set(s, "moto1", 9);
            BikeKeys.nivel_nitro.Set(s, "moto1", 14);
            BikeKeys.have_max_upgrade.Set(s, "moto1", 1);
            GlobalKeys.Dinero_fake_total.Set(s, 777);
            GlobalKeys.actual_mapa.Set(s, 3);
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
        });
        // A press on a hidden button does nothing, so the reset button is switched on before it is
        // used.
        g.Game.Find(G.ButtonDebugReset).SetActive(true);
        g.Press(G.ButtonDebugReset);
        // The defaults of -1 in these reads tell a key that was written as 0 from one that is
        // missing.
        Assert.Equal(0, BikeKeys.Engine.Get(g.Store, "moto1", -1));
        Assert.Equal(0, BikeKeys.Gearbox_gearbox.Get(g.Store, "moto1", -1));
        Assert.Equal(1, BikeKeys.Engine_level.Get(g.Store, "moto1", -1));
        Assert.Equal("no", g.Store.GetString("moto1_purchased", ""));
        Assert.Equal(0, g.Cash);
        Assert.Equal(10000, g.Store.GetInt("Gold_fake_total", -1));
        Assert.Equal(60f, g.Rival);
        Assert.Equal(1, GlobalKeys.actual_mapa.Get(g.Store, -1));
        Assert.Equal(0, GlobalKeys.Open_Game_first_time.Get(g.Store, -1));
        Assert.Equal(0, GlobalKeys.Tutorial_drag_race_counter.Get(g.Store, -1));
        Assert.Equal("60", g.Text(G.LevelText));
        // A developer's tool: the race keys stay.
        Assert.Equal(14, BikeKeys.nivel_nitro.Get(g.Store, "moto1", -1));
        Assert.Equal(1, BikeKeys.have_max_upgrade.Get(g.Store, "moto1", -1));
    }

    [Fact]
    public void Store_outcomes_show_once_and_a_purchase_redraws_the_balances()
    {
        var g = new GarageFixture();
        g.Press(SharedNames.OpenCashShop);
        Assert.True(g.Shown(SharedNames.CashShopPanel));
        g.Store.SetInt("Dinero_fake_total", 20000);
        // Both flags and the text are set before a single step, as the garage reads them together:
        // the balance is redrawn, the shop closes and the success panel opens.
        IAPManager.money_gold_update_require = true;
        IAPManager.InApp_Text = "Good Choice!";
        IAPManager.InApp_Success_Panel_activar = true;
        g.Game.Step();
        Assert.False(g.Shown(SharedNames.CashShopPanel));
        Assert.True(g.Shown(SharedNames.StoreSuccessPanel));
        Assert.Equal("Good Choice!", g.Text(SharedNames.StoreSuccessText));
        Assert.Equal("20000", g.Text(SharedNames.CashText));
        // The garage clears the flags as it handles them; left set, they would open the panel
        // again on the next step.
        Assert.False(IAPManager.InApp_Success_Panel_activar || IAPManager.money_gold_update_require);
        g.Press(SharedNames.StoreSuccessClose);
        Assert.False(g.Shown(SharedNames.StoreSuccessPanel));

        IAPManager.InApp_Error_Panel_activar = true;
        g.Game.Step();
        Assert.True(g.Shown(SharedNames.StoreErrorPanel));
        g.Press(SharedNames.StoreErrorClose);
        // Several steps pass so that an error flag still set would have had time to reopen the
        // panel.
        g.Game.Step(3);
        Assert.False(g.Shown(SharedNames.StoreErrorPanel));
    }

    [Fact]
    public void Behind_a_pop_up_the_garage_buttons_are_off_so_its_keys_only_close_the_pop_up()
    {
        var g = new GarageFixture();
        g.Press(SharedNames.OpenGoldShop);
        Assert.False(g.Game.Get<UIButton>(G.ButtonLeave).Interactable);
        // These presses reach disabled buttons and must change neither the bike nor the loading
        // panel.
        g.Press(G.ButtonLeave);
        g.Press(G.ButtonNextBike);
        Assert.Equal("moto1", garage_control.moto_selected);
        Assert.False(g.Shown(SharedNames.LoadingPanel));
        g.Press(SharedNames.CloseShop);
        Assert.False(g.Shown(G.GoldShopPanel));
        // The buttons become usable again on the step after the pop-up closes, not in the press
        // that closes it.
        g.Game.Step();
        Assert.True(g.Game.Get<UIButton>(G.ButtonLeave).Interactable);
    }

    [Fact]
    public void The_shop_buttons_are_named_after_the_products_they_sell()
    {
        var g = new GarageFixture();
        // Goes from the object's name to its purchase type and back to a product id. An object
        // without the component gives null, which fails the comparison with a readable message.
        foreach (var id in new[] { "tq_money_pack1", "tq_money_pack4", "tq_gold_pack2", "tq_gold_pack4" })
            Assert.Equal(id, g.Game.Find(id).GetComponent<Purchase_Button>() is { } b ? ProductCatalogue.ByType(b.purchaseType)!.Id : null);
    }
}

public class GarageStoreTests
{
    [Fact]
    public void A_cash_pack_bought_in_the_garage_shop_shows_the_thank_you_panel_and_the_new_balance()
    {
        var services = MotoDrag.Platform.Services.ScriptedServices.Create();
        var sandbox = new MotoDrag.Platform.Services.SandboxPurchaseService(new MotoDrag.Platform.Core.EngineLog { ToStdout = false },
            StoreListing.Sandbox, true, initSeconds: 0.2f, deliverSeconds: 0.1f, restoreSeconds: 0.1f);
        services.Purchases = sandbox;
        var g = new GarageFixture(services: services);
        sandbox.Bind(g.Game.Engine);
        // At 0.02 seconds a step this is 0.3 seconds, longer than the 0.2 the sandbox takes to
        // start. Buying comes only after that.
        g.Game.Step(15);
        g.Press(SharedNames.OpenCashShop);
        g.Press(ProductCatalogue.money_20K);
        // Gives the confirmation overlay a step to appear before its button is pressed.
        g.Game.Step();
        g.Press(MotoDrag.Platform.Services.SandboxPurchaseOverlay.ConfirmButton);
        // Ten steps are 0.2 seconds, which covers the delivery delay of 0.1 and leaves time for
        // the garage to show the result.
        g.Game.Step(10);
        Assert.Equal(20000, g.Cash);
        Assert.Equal("20000", g.Text(SharedNames.CashText));
        Assert.False(g.Shown(SharedNames.CashShopPanel));
        Assert.True(g.Shown(SharedNames.StoreSuccessPanel));
        Assert.StartsWith("Good Choice!", g.Text(SharedNames.StoreSuccessText));
    }
}
