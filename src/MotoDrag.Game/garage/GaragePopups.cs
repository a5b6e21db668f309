using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

using G = MotoDrag.Game.garage.GarageObjects;

namespace MotoDrag.Game.garage;

/// <summary>The garage's pop-ups: the two shops, the bike-won notice, the store outcomes, the loading bar and the tutorial pointers.</summary>
public static class GaragePopups
{
    /// <summary>Builds the pop-ups on their own canvas above the main screen; returns them for the guard.</summary>
    public static GameObject[] Build(Scene scene, garage_control g)
    {
        var canvas = UiKit.Canvas(scene, "garage_popups", 5);
        var time = scene.Engine.Time;
        // First on the canvas, so every pop-up's backdrop dims it like the rest of the garage.
        g.garage_manita_panel2 = Pointer(canvas, 2, TextKey.GaragePointerToMap, new(18, 90), At.TopLeft, arrowX: -65f, up: true);
        g.buy_money_panel = ShopPanels.CurrencyShop(canvas, SharedNames.CashShopPanel, ShopCurrency.Cash, time);
        g.gold_money_panel = ShopPanels.CurrencyShop(canvas, G.GoldShopPanel, ShopCurrency.Gold, time);
        g.bike_Reward_Panel = Notice(canvas, SharedNames.BikeRewardPanel, TextKey.EndNewBike, TextKey.GarageNewBikeBody,
            G.ButtonCloseReward, TextKey.MapGreat, Palette.Gold, time, out _);
        g.InApp_Purchase_Success_Panel = Notice(canvas, SharedNames.StoreSuccessPanel, TextKey.MapThankYou, null, SharedNames.StoreSuccessClose, TextKey.MapOk,
            Palette.Good, time, out var successText);
        successText.GameObject.Name = SharedNames.StoreSuccessText;
        g.InApp_Text_Box = successText;
        g.InApp_Purchase_Error_Panel = Notice(canvas, SharedNames.StoreErrorPanel, TextKey.MapPurchaseFailed,
            TextKey.MapPurchaseFailedNote, SharedNames.StoreErrorClose, TextKey.MapOk, Palette.Danger, time, out _);
        g.Shortfall_Panel = Shortfall(canvas, time, out g.Shortfall_Text, out g.Shortfall_Shop_Button);
        Loading(canvas, g);
        return new[] { g.buy_money_panel, g.gold_money_panel, g.Shortfall_Panel, g.bike_Reward_Panel, g.InApp_Purchase_Success_Panel, g.InApp_Purchase_Error_Panel, g.loadingScene! };
    }

    private static GameObject Notice(GameObject canvas, string name, TextKey title, TextKey? body, string button, TextKey label,
        Color accent, GameTime time, out UIText text)
    {
        var (panel, card) = PanelStyle.Card(canvas, name, new(620, 300), accent, title, time);
        text = UiKit.Text(card, name + "_text", "", At.Center, new(0, -14), new(560, 130), 28, Palette.TextLight);
        if (body is { } says) UiKit.Keep(text, says);
        PanelStyle.Button(card, button, label, At.Bottom, new(0, -24), new(220, 58), accent, 28);
        return panel;
    }

    /// <summary>A purchase the balance cannot pay: how much is missing, the shop that sells it beside a close button.</summary>
    private static GameObject Shortfall(GameObject canvas, GameTime time, out UIText text, out UIButton shop)
    {
        var (panel, card) = PanelStyle.Card(canvas, G.ShortfallPanel, new(660, 300), Palette.Danger, TextKey.GarageNotEnough, time);
        text = UiKit.Text(card, G.ShortfallText, "", At.Center, new(0, -20), new(600, 110), 30, Palette.TextLight);
        shop = PanelStyle.Button(card, G.ButtonShortfallShop, Texts.For(card, TextKey.ShopCashShop), At.Bottom, new(-125, -24), new(230, 58), Palette.Good, 26);
        PanelStyle.Button(card, G.ButtonShortfallClose, TextKey.SettingsClose, At.Bottom, new(125, -24), new(200, 58), PanelStyle.Muted, 26);
        return panel;
    }

    /// <summary>
    /// A tutorial pointer: a bobbing bubble with its caption and an arrow toward what to press, hidden until its
    /// step. <paramref name="arrowX"/> moves the arrow from the bubble's middle; <paramref name="up"/> points it up.
    /// </summary>
    public static GameObject Pointer(GameObject parent, int n, TextKey caption, Vector2 at, Vector2 anchor, float arrowX = 0f, bool up = false)
    {
        var o = parent.AddChild(G.PointerPanelPrefix + n);
        var bubble = UiKit.Panel(o, o.Name + "_bubble", anchor, at, new(300, 54), Palette.Accent, border: false);
        bubble.CornerRadius = 27;
        // A tutorial bubble is up for a moment over the cards beside it.
        bubble.MayCover = true;
        bubble.BorderColor = Color.White;
        bubble.BorderWidth = 3;
        UiKit.Text(bubble.GameObject, o.Name + "_caption", caption, At.Center, Vector2.Zero, new(290, 46), 24, Color.White);
        var arrow = UiKit.Image(bubble.GameObject, o.Name + "_arrow", ImageShape.Triangle, Palette.Accent,
            up ? At.Top : At.Bottom, new(arrowX, up ? -24 : 24), new(40, 26));
        if (!up) arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var baseY = bubble.Offset.Y;
        o.AddComponent(new AnimationPlayer { InitialState = "bob", UnscaledTime = true })
            .AddState("bob", 1f, true, (_, t) => bubble.Offset = new Vector2(bubble.Offset.X, baseY + 6f * MathF.Sin(t * MathF.Tau)));
        o.SetActive(false);
        return o;
    }

    private static void Loading(GameObject canvas, garage_control g)
    {
        var o = canvas.AddChild(SharedNames.LoadingPanel);
        o.AddComponent(new UIImage { Stretch = true, Shape = ImageShape.Rectangle, Color = Color.FromBytes(8, 10, 20, 245) });
        UiKit.Text(o, "loading_title", TextKey.EndLoading, At.Center, new(0, -60), new(600, 60), 44, Palette.TextLight);
        var s = o.AddChild(SharedNames.LoadingSlider).AddComponent(new UISlider
        {
            Min = 0, Max = 1, Anchor = At.Center, Pivot = At.Center, Offset = new(0, 10), Size = new(640, 30),
            FillColor = Palette.Accent, BackColor = Color.FromBytes(40, 44, 60),
        });
        g.slider = s;
        g.progressText = UiKit.Text(o, SharedNames.LoadingText, "0%", At.Center, new(0, 60), new(200, 40), 30, Palette.TextDim);
        g.loadingScene = o;
        o.SetActive(false);
    }
}
