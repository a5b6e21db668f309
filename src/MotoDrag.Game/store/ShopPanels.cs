using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.store;

/// <summary>
/// The store's panels for any screen that sells: purchase buttons named after the product they sell and showing
/// the store's price, the four bike-bundle offers with their banners, and the day's offer picture.
/// </summary>
public static class ShopPanels
{
    /// <summary>One offer per bundle bike: its panel, its banner button, its title, and its two bundles.</summary>
    public static readonly (int Bike, string Panel, string Banner, TextKey Title, PurchaseType Small, PurchaseType Big)[] Offers =
    {
        (6, StoreObjects.OfferPanelBike6, StoreObjects.OfferBanner1, TextKey.ShopRacerPack, PurchaseType.racer_pack1, PurchaseType.racer_pack2),
        (7, StoreObjects.OfferPanelBike7, StoreObjects.OfferBanner2, TextKey.ShopSkullPack, PurchaseType.skull_pack1, PurchaseType.skull_pack2),
        (8, StoreObjects.OfferPanelBike8, StoreObjects.OfferBanner3, TextKey.ShopProRacerPack, PurchaseType.pro_racer_pack1, PurchaseType.pro_racer_pack2),
        (9, StoreObjects.OfferPanelBike9, StoreObjects.OfferBanner4, TextKey.ShopEnvyPack, PurchaseType.envy_pack1, PurchaseType.envy_pack2),
    };

    /// <summary>Which offers each banner group shows: the later the map, the better the bikes.</summary>
    private static readonly (string Group, int First, int Second)[] Groups =
    {
        (StoreObjects.OfferGroup1, 0, 1), (StoreObjects.OfferGroup2, 1, 2), (StoreObjects.OfferGroup3, 2, 3),
    };

    /// <summary>The day's pictures: object name, caption, colour.</summary>
    private static readonly (string Name, TextKey Caption, Color Colour)[] DayPictures =
    {
        (StoreObjects.DayPicture1, TextKey.ShopHotDeals, Color.FromBytes(255, 120, 20)),
        (StoreObjects.DayPicture2, TextKey.ShopWeekSpecial, Color.FromBytes(40, 150, 255)),
        (StoreObjects.DayPictureNoOffer, TextKey.ShopNewBikes, Color.FromBytes(96, 104, 130)),
        (StoreObjects.DayPicture4, TextKey.ShopBigSale, Color.FromBytes(220, 40, 60)),
    };

    private static readonly Color Tile = Color.FromBytes(255, 255, 255, 18);

    /// <summary>Each currency's shop: its title, the mark on its coins and its colour.</summary>
    private static (TextKey Title, TextKey Shop, string Coin, Color Accent) Look(ShopCurrency currency) =>
        currency == ShopCurrency.Gold ? (TextKey.ShopGold, TextKey.ShopGoldShop, "G", Palette.Gold) : (TextKey.ShopCash, TextKey.ShopCashShop, "$", Palette.Good);

    /// <summary>Height the card grows by to fit a note over the packs.</summary>
    private const float NoteRoom = 40f;

    /// <summary>
    /// A shop of one currency's four packs, as the catalogue lists them: each tile shows what its pack grants over
    /// the button that buys it, whose label becomes the store's price. A note, when given, says what the currency buys.
    /// </summary>
    public static GameObject CurrencyShop(GameObject canvas, string name, ShopCurrency currency, GameTime time, TextKey? note = null)
    {
        var (title, shop, coin, accent) = Look(currency);
        var products = ShopProducts.Of(currency);
        var room = note == null ? 0f : NoteRoom;
        var (panel, card) = PanelStyle.Card(canvas, name, new(900, 400 + room), accent, shop, time);
        if (note is { } says) UiKit.Text(card, name + "_note", says, At.Top, new(0, 56), new(820, 40), 26, Palette.TextLight).Bold = false;
        const float tile = 196f, gap = 16f;
        var left = -(products.Length * tile + (products.Length - 1) * gap) * 0.5f + tile * 0.5f;
        for (var i = 0; i < products.Length; i++)
        {
            var x = left + i * (tile + gap);
            var t = UiKit.Panel(card, name + "_tile" + (i + 1), At.Center, new(x, -10 + room * 0.5f), new(tile, 220), Color.FromBytes(28, 32, 52, 250), border: false);
            t.CornerRadius = 18;
            t.BorderColor = PanelStyle.Scale(accent, 0.7f);
            t.BorderWidth = 2;
            UiKit.Image(t.GameObject, name + "_coin" + (i + 1), ImageShape.Circle, accent, At.Top, new(0, 22), new(60, 60));
            UiKit.Text(t.GameObject, name + "_sym" + (i + 1), coin, At.Top, new(0, 22), new(60, 60), 36, Color.FromBytes(20, 20, 28));
            var product = ProductCatalogue.ByType(products[i])!;
            UiKit.Text(t.GameObject, name + "_amount" + (i + 1), ShopProducts.AmountText(product), At.Top, new(0, 92), new(tile - 16, 36), 30, Palette.TextLight);
            UiKit.Text(t.GameObject, name + "_cur" + (i + 1), title, At.Top, new(0, 126), new(tile - 16, 24), 18, Palette.TextDim);
            ProductButton(t.GameObject, products[i], At.Bottom, new(0, -14), new(tile - 40, 48), accent, 24).TextColor = Color.FromBytes(20, 20, 28);
        }
        PanelStyle.Button(card, SharedNames.CloseShop, TextKey.SettingsClose, At.Bottom, new(0, -22), new(200, 54), PanelStyle.Muted, 26);
        return panel;
    }

    /// <summary>A button that sells one product through the purchase manager; its label becomes the store's price.</summary>
    public static UIButton ProductButton(GameObject parent, PurchaseType type, Vector2 anchor, Vector2 offset, Vector2 size, Color colour, float fontSize = 28)
    {
        var product = ProductCatalogue.ByType(type)!;
        var b = PanelStyle.Button(parent, product.Id, Purchase_Button.PriceUnknown, anchor, offset, size, colour, fontSize);
        b.GameObject.AddComponent(new Purchase_Button { purchaseType = type });
        return b;
    }

    /// <summary>The four bundle panels, hidden, named as the offers and the map expect.</summary>
    public static GameObject[] OfferPanels(GameObject canvas, GameTime time, MaterialLibrary lib)
    {
        var panels = new GameObject[Offers.Length];
        for (var i = 0; i < Offers.Length; i++)
        {
            var o = Offers[i];
            var (panel, card) = PanelStyle.Card(canvas, o.Panel, new(900, 470), Palette.Gold, o.Title, time);
            var stage = UiKit.Image(card, o.Panel + "_bike", ImageShape.Rectangle, Color.Clear, At.Left, new(30, -20), new(400, 250));
            var (picture, key) = BikePortrait.Lazy(lib, o.Bike);
            stage.Painter = Spotlit(picture);
            stage.PaintKey = key;
            UiKit.Text(card, o.Panel + "_note", TextKey.ShopOfferNote, At.Left, new(30, 130), new(400, 34), 22, Palette.TextDim).Bold = false;
            Bundle(card, o.Small, new(0, 70));
            Bundle(card, o.Big, new(0, 200));
            PanelStyle.Button(card, StoreObjects.CloseOffer, TextKey.SettingsClose, At.Bottom, new(0, -22), new(200, 60), PanelStyle.Muted, 26);
            RestoreButton(card);
            panels[i] = panel;
        }
        return panels;
    }

    /// <summary>Gives back the bundles bought before, where the store can; hidden where it cannot.</summary>
    public static UIButton RestoreButton(GameObject card)
    {
        var b = PanelStyle.Button(card, StoreObjects.RestoreButton, TextKey.ShopRestore, At.BottomRight, new(-30, -26), new(250, 52), Color.FromBytes(60, 66, 92), 20);
        b.GameObject.AddComponent<RestorePurchases>();
        return b;
    }

    /// <summary>One bundle on an offer panel: what it gives and the button that buys it.</summary>
    private static void Bundle(GameObject card, PurchaseType type, Vector2 at)
    {
        var product = ProductCatalogue.ByType(type)!;
        var tile = UiKit.Panel(card, product.Id + "_tile", At.TopRight, new(-30, at.Y), new(410, 112), Tile, border: false);
        tile.CornerRadius = 18;
        UiKit.Text(tile.GameObject, product.Id + "_bike", TextKey.ShopNewBike, At.TopLeft, new(18, 14), new(200, 34), 26, Color.White, TextAlign.Left).Wrap = false;
        UiKit.Keep(UiKit.Text(tile.GameObject, product.Id + "_cash", "", At.TopLeft, new(18, 58), new(220, 34), 24, Palette.Good, TextAlign.Left), TextKey.ShopPlusCash, Spaced(product.Amount)).Wrap = false;
        ProductButton(tile.GameObject, type, At.Right, new(-16, 0), new(150, 64), Palette.AccentBlue, 28);
    }

    /// <summary>The three banner groups (hidden) with the day's picture on each, and the component that picks one.</summary>
    public static Promo_Offers_Control OfferBanners(Scene scene, GameObject[] panels, GameTime time, MaterialLibrary lib)
    {
        var canvas = UiKit.Canvas(scene, "Canvas_offers", sortOrder: 3);
        var groups = new GameObject[Groups.Length];
        for (var g = 0; g < Groups.Length; g++)
        {
            var group = canvas.AddChild(Groups[g].Group);
            group.AddComponent(new UIImage { Anchor = At.TopLeft, Pivot = At.TopLeft, Offset = new(20, 104), Size = new(250, 240), Color = Color.Clear });
            DayPicture(group, time);
            Banner(group, Offers[Groups[g].First], new(0, 52), lib);
            Banner(group, Offers[Groups[g].Second], new(0, 148), lib);
            group.SetActive(false);
            groups[g] = group;
        }
        return canvas.AddComponent(new Promo_Offers_Control
        {
            Promo_Offers_Parent1 = groups[0], Promo_Offers_Parent2 = groups[1], Promo_Offers_Parent3 = groups[2],
            Promo_Moto6_Pack_panel = panels[0], Promo_Moto7_Pack_panel = panels[1], Promo_Moto8_Pack_panel = panels[2], Promo_Moto9_Pack_panel = panels[3],
        });
    }

    private static void Banner(GameObject group, (int Bike, string Panel, string Banner, TextKey Title, PurchaseType Small, PurchaseType Big) o, Vector2 at, MaterialLibrary lib)
    {
        var b = UiKit.Button(group, o.Banner, "", At.TopLeft, at, new(250, 86), Color.FromBytes(40, 24, 70), 22);
        b.CornerRadius = 22;
        var bike = UiKit.Image(b.GameObject, o.Banner + "_bike", ImageShape.Rectangle, Color.Clear, At.Left, new(4, 0), new(120, 78));
        BikePortrait.Show(bike, lib, o.Bike);
        UiKit.Text(b.GameObject, o.Banner + "_title", o.Title, At.Right, new(-10, -12), new(124, 30), 18, Palette.Gold, TextAlign.Right).Wrap = false;
        UiKit.Text(b.GameObject, o.Banner + "_note", TextKey.ShopBikeCash, At.Right, new(-10, 16), new(124, 26), 16, Palette.TextLight, TextAlign.Right).Wrap = false;
    }

    private static void DayPicture(GameObject group, GameTime time)
    {
        var pictures = new GameObject[DayPictures.Length];
        for (var i = 0; i < DayPictures.Length; i++)
        {
            var (name, caption, colour) = DayPictures[i];
            var ribbon = UiKit.Panel(group, name, At.TopLeft, Vector2.Zero, new(250, 44), colour, border: false);
            ribbon.GradientBottom = PanelStyle.Scale(colour, 0.7f);
            ribbon.CornerRadius = 22;
            UiKit.Text(ribbon.GameObject, name + "_caption", caption, At.Center, new(0, 1), new(240, 36), 24, Color.White).Wrap = false;
            pictures[i] = ribbon.GameObject;
        }
        group.AddComponent(new Ramdom_offer_image { image1 = pictures[0], image2 = pictures[1], image3_No_Offer = pictures[2], image4 = pictures[3] });
    }

    /// <summary>A soft light under the bike.</summary>
    private static Action<IUIPainter, UIRect> Spotlit(Action<IUIPainter, UIRect> picture) => (p, r) =>
    {
        PanelStyle.Glow(p, r.Center + new Vector2(0, r.H * 0.1f), r.W * 0.45f, Palette.Gold.WithAlpha(0.35f));
        picture(p, r);
    };

    /// <summary>20000 as "20 000", as the store's texts write amounts.</summary>
    public static string Spaced(int amount) => RaceText.Grouped(amount);
}
