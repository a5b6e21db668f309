/*
 * Builds the map screen's pop-up cards: for each one it asks PanelStyle.Card for a framed card on
 * the canvas, then hangs texts, pictures and buttons under the card object it gets back. The
 * public methods build separate groups and can be called in any order; Host alone leans on another
 * of them, Portrait, for its character pictures. No button is given an action here, just an object
 * name, often a constant from MapObjects or SharedNames, so changing a name breaks whatever looks
 * the object up by it. Some images are clear and carry a Painter callback that draws them from
 * simple shapes.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>The map's pop-up panels, one method per group so a new group slots in beside them.</summary>
public static class MapPanels
{
    private static readonly Color HostPink = Color.FromBytes(255, 110, 170);
    /// <summary>
    /// Shared by both fuel cards and the body of the drawn can, so the three change colour
    /// together.
    /// </summary>
    private static readonly Color FuelRed = Color.FromBytes(235, 80, 60);

    /// <summary>April's panels: the tutorial host and the new best time.</summary>
    public static void Host(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, GirlHostPanel, new(900, 380), HostPink, "APRIL", time, y: 40);
        // The picture covers x 40 to 270, so the texts start at 300; their width of 570 then ends
        // 30 short of the card's right edge at 900.
        Portrait(card, "host_portrait", MapCharacters.April, new(40, 70), 230);
        // Header and body are created empty: this method supplies the boxes, and the words have to
        // be set on them afterwards.
        UiKit.Text(card, TextHeaderHost, "", At.TopLeft, new(300, 56), new(570, 50), 34, Palette.Gold, TextAlign.Left).Wrap = false;
        var body = UiKit.Text(card, TextBoxHost, "", At.TopLeft, new(300, 112), new(570, 180), 26, Palette.TextLight, TextAlign.Left);
        body.Bold = false;
        PanelStyle.Button(card, ButtonHostNext, TextKey.MapNext, At.BottomRight, new(-30, -26), new(200, 66), Palette.Good, 32);

        var (_, record) = PanelStyle.Card(canvas, HostPanelNewRecord, new(760, 360), Palette.Gold, TextKey.MapNewBestTime, time);
        // The with expression makes a changed copy, so the grin does not spread to the look used
        // on the tutorial card.
        Portrait(record, "record_portrait", MapCharacters.April with { Mood = Mood.Grin }, new(36, 70), 210);
        UiKit.Text(record, "record_caption", TextKey.MapFastestQuarter, At.TopLeft, new(270, 70), new(460, 40), 26, Palette.TextDim, TextAlign.Left);
        UiKit.Text(record, TextBoxRecord, "100.000", At.TopLeft, new(270, 116), new(330, 80), 64, Color.White, TextAlign.Left).Wrap = false;
        UiKit.Text(record, "record_unit", TextKey.MapSeconds, At.TopLeft, new(270, 196), new(300, 36), 26, Palette.TextDim, TextAlign.Left);
        PanelStyle.Button(record, ButtonCloseHost, TextKey.MapGreat, At.BottomRight, new(-30, -24), new(200, 64), Palette.Good, 30);
    }

    /// <summary>The daily cash reward and the rank-up announcement.</summary>
    public static void Rewards(GameObject canvas, GameTime time)
    {
        var (_, daily) = PanelStyle.Card(canvas, DailyRewardPanel, new(640, 360), Palette.Good, TextKey.MapDailyReward, time);
        UiKit.Text(daily, "daily_caption", TextKey.MapDailyCaption, At.Top, new(0, 62), new(560, 40), 28, Palette.TextDim);
        var coin = UiKit.Image(daily, "daily_coin", ImageShape.Circle, Color.FromBytes(70, 200, 110), At.Top, new(-150, 122), new(84, 84));
        // The mark is a child of the coin with the same 84 by 84 box, so it stays centred when the
        // coin is moved.
        UiKit.Text(coin.GameObject, "daily_coin_mark", "$", At.Center, Vector2.Zero, new(84, 84), 52, Color.FromBytes(20, 40, 20));
        UiKit.Text(daily, CashRewardText, "0", At.Top, new(40, 124), new(300, 84), 72, Color.White, TextAlign.Left).Wrap = false;
        UiKit.Text(daily, "daily_spins", TextKey.MapDailySpins, At.Top, new(0, 222), new(560, 36), 24, Palette.Gold);
        // Has the same object name as the button on the new-record card, so code that goes by
        // ButtonCloseHost has to reckon with both cards.
        PanelStyle.Button(daily, ButtonCloseHost, TextKey.EndCollect, At.Bottom, new(0, -22), new(240, 64), Palette.Good, 30);

        var (_, rank) = PanelStyle.Card(canvas, RankPanel, new(580, 410), Palette.Gold, TextKey.MapRankUp, time);
        // The image spans y 60 to 260 and the number's box below spans 110 to 210; both are
        // centred on 160, which puts the digits in the middle of the disc.
        var shine = UiKit.Image(rank, "rank_shine", ImageShape.Rectangle, Color.Clear, At.Top, new(0, 60), new(220, 200));
        // The angle is worked out when the callback runs, from the captured time: at 3 seconds it
        // is 60. Later shapes cover earlier ones, so the rays come first, and the dark disc of
        // radius 68 over the gold one of 78 leaves a ring 10 wide.
        shine.Painter = (p, r) =>
        {
            PanelStyle.Rays(p, r.Center, 110, 12, time.RealTimeSinceStart * 20f, Palette.Gold.WithAlpha(0.18f));
            p.Circle(r.Center, 78, Color.FromBytes(255, 200, 40));
            p.Circle(r.Center, 68, Color.FromBytes(60, 40, 10));
        };
        UiKit.Text(rank, TextRankNumber, "0", At.Top, new(0, 110), new(200, 100), 80, Palette.Gold).Wrap = false;
        UiKit.Text(rank, "rank_note", TextKey.MapRankNote, At.Top, new(0, 262), new(540, 36), 24, Palette.TextLight);
        PanelStyle.Button(rank, ButtonCloseRank, TextKey.MapOk, At.Bottom, new(0, -24), new(200, 62), Palette.Good, 30);
    }

    /// <summary>Out of fuel: the free refill (first map), the fuel shop with its video, and the cash and gold shops.</summary>
    public static void Fuel(GameObject canvas, GameTime time)
    {
        var (_, free) = PanelStyle.Card(canvas, FreeGasPanel, new(640, 360), FuelRed, TextKey.MapOutOfFuel, time);
        FuelCan(free, new(0, 70));
        UiKit.Text(free, "free_gas_note", TextKey.MapOutOfFuelNote, At.Top, new(0, 200), new(560, 70), 26, Palette.TextLight);
        // Measured from the card's middle, this button spans -220 to 0 and the next 40 to 220:
        // unequal widths, yet the pair is centred with a gap of 40.
        PanelStyle.Button(free, ButtonFreeRefill, TextKey.MapFillUp, At.Bottom, new(-110, -22), new(220, 64), Palette.Good, 30);
        PanelStyle.Button(free, SharedNames.CloseShop, TextKey.SettingsClose, At.Bottom, new(130, -22), new(180, 64), PanelStyle.Muted, 28);

        var (_, buy) = PanelStyle.Card(canvas, BuyGasPanel, new(720, 400), FuelRed, TextKey.MapFuel, time);
        // Centred 220 left of the middle, the can covers x 80 to 200 of the 720-wide card and
        // stays clear of the note, which starts at 290.
        FuelCan(buy, new(-220, 80));
        UiKit.Text(buy, "buy_gas_note", TextKey.MapBuyFuelNote,
            At.TopLeft, new(290, 70), new(400, 150), 24, Palette.TextLight, TextAlign.Left).Bold = false;
        PanelStyle.Button(buy, GasWatchAd, TextKey.MapWatchVideoFuel, At.Bottom, new(-150, -100), new(300, 64), Palette.AccentBlue, 26);
        Product(buy, PurchaseType.gas_pack, TextKey.MapFiftyFuel, At.Bottom, new(170, -100), new(260, 64), Palette.Gold);
        PanelStyle.Button(buy, SharedNames.CloseShop, TextKey.SettingsClose, At.Bottom, new(0, -22), new(200, 60), PanelStyle.Muted, 26);

        // Both currency shops come from one builder and differ here in panel name, currency and
        // note, so a change of layout belongs in ShopPanels.CurrencyShop.
        ShopPanels.CurrencyShop(canvas, BuyGoldPanel, ShopCurrency.Gold, time, TextKey.MapGoldNote);
        ShopPanels.CurrencyShop(canvas, SharedNames.CashShopPanel, ShopCurrency.Cash, time, TextKey.MapCashNote);

        var (_, ad) = PanelStyle.Card(canvas, SharedNames.AdErrorPanel, new(600, 300), Palette.Danger, TextKey.EndNoVideo, time);
        UiKit.Text(ad, "ad_error_note", TextKey.MapNoVideoBody, At.Top, new(0, 70), new(540, 90), 26, Palette.TextLight);
        PanelStyle.Button(ad, SharedNames.ReloadVideo, TextKey.EndTryAgain, At.Bottom, new(0, -24), new(240, 62), Palette.AccentBlue, 28);
    }

    /// <summary>A button the store sells one product through; it shows the store's price once known.</summary>
    private static void Product(GameObject parent, PurchaseType type, TextKey caption, Vector2 anchor, Vector2 offset, Vector2 size, Color colour)
    {
        // The product's Id becomes the name of the button's object. The type must be in the
        // catalogue, since a null result would throw here.
        var id = ProductCatalogue.ByType(type)!.Id;
        var b = PanelStyle.Button(parent, id, caption, anchor, offset, size, colour, 26);
        b.GameObject.AddComponent(new Purchase_Button { purchaseType = type });
    }

    private static void FuelCan(GameObject card, Vector2 at)
    {
        var can = UiKit.Image(card, "fuel_can", ImageShape.Rectangle, Color.Clear, At.Top, at, new(120, 120));
        // The shapes use fixed offsets from the image's corner and do not scale, so they rely on
        // the 120 by 120 size above: the body, for instance, ends at x 100 and y 116. The cross
        // comes last, to lie over the translucent label.
        can.Painter = (p, r) =>
        {
            p.RoundedRect(new UIRect(r.X + 20, r.Y + 24, 80, 92), 14, FuelRed);
            p.RoundedRect(new UIRect(r.X + 30, r.Y + 10, 36, 20), 6, Color.FromBytes(200, 60, 50));
            p.RoundedRect(new UIRect(r.X + 36, r.Y + 48, 48, 48), 10, Color.FromBytes(255, 255, 255, 70));
            p.Line(new Vector2(r.X + 42, r.Y + 54), new Vector2(r.X + 78, r.Y + 90), 6, Color.White);
            p.Line(new Vector2(r.X + 78, r.Y + 54), new Vector2(r.X + 42, r.Y + 90), 6, Color.White);
        };
    }

    /// <summary>The store's result panels and its four bike-bundle banners (filled by the store).</summary>
    public static void Store(GameObject canvas, GameTime time)
    {
        var (_, ok) = PanelStyle.Card(canvas, SharedNames.StoreSuccessPanel, new(620, 320), Palette.Good, TextKey.MapThankYou, time);
        UiKit.Text(ok, SharedNames.StoreSuccessText, "", At.Top, new(0, 70), new(560, 120), 28, Palette.TextLight);
        PanelStyle.Button(ok, SharedNames.StoreSuccessClose, TextKey.MapOk, At.Bottom, new(0, -22), new(200, 62), Palette.Good, 30);
        var (_, error) = PanelStyle.Card(canvas, SharedNames.StoreErrorPanel, new(620, 300), Palette.Danger, TextKey.MapPurchaseFailed, time);
        UiKit.Text(error, "inapp_error_note", TextKey.MapPurchaseFailedNote, At.Top, new(0, 70), new(560, 90), 26, Palette.TextLight);
        PanelStyle.Button(error, SharedNames.StoreErrorClose, TextKey.MapOk, At.Bottom, new(0, -22), new(200, 62), PanelStyle.Muted, 30);
        // The canvas must already belong to a scene, because the engine's materials are reached
        // through it.
        var scene = canvas.Scene!;
        // OfferPanels runs first, as an argument, and its result is what OfferBanners works from.
        ShopPanels.OfferBanners(scene, ShopPanels.OfferPanels(canvas, time, scene.Engine.Materials), time, scene.Engine.Materials);
    }

    /// <summary>The back key's question.</summary>
    public static void Exit(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, SharedNames.ExitPanel, new(560, 280), Palette.Danger, TextKey.MapQuitTitle, time);
        UiKit.Text(card, "exit_question", TextKey.MapQuitQuestion, At.Top, new(0, 64), new(500, 90), 28, Palette.TextLight);
        // As every other question of the game: the way back on the left, the step that cannot be undone on the right.
        PanelStyle.Button(card, ButtonNoExit, TextKey.MapStay, At.Bottom, new(-120, -24), new(200, 62), Palette.AccentBlue, 30);
        // With both buttons 200 wide and centred 120 either side of the middle, 40 stays free
        // between them.
        PanelStyle.Button(card, ButtonYesExit, TextKey.MapQuit, At.Bottom, new(120, -24), new(200, 62), Palette.Danger, 30);
    }

    public static void Portrait(GameObject parent, string name, CharacterLook look, Vector2 at, float size)
    {
        // The image is a clear square that reserves the place; CharacterPortrait.Show is handed it
        // to present the look.
        var image = UiKit.Image(parent, name, ImageShape.Rectangle, Color.Clear, At.TopLeft, at, new(size, size));
        CharacterPortrait.Show(image, look);
    }
}
