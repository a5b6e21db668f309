/*
 * Builds the garage's screen as a tree of UI objects under one canvas and writes the pieces that
 * change later into the fields of the garage_control it is given. Build runs a private builder for
 * each screen area, then drops the text shadows on the cards and adds a GarageLayout, which moves
 * some widgets when the interface is larger. Nothing here reads input or refreshes a value: a
 * button is known by its object name, and the texts start with fixed or empty contents. Widgets of
 * different views share the same places on the canvas, so several are built hidden.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

using G = MotoDrag.Game.garage.GarageObjects;

namespace MotoDrag.Game.garage;

/// <summary>
/// The garage's main screen on the 1280×720 reference frame: the map button and the wallet along the top, the
/// wall plaques, the stats panel on the left, the carousel arrows beside the bike, the buy or owned panel at
/// the bottom right, and the upgrade view's and paint panels' controls.
/// </summary>
public static class GarageHud
{
    /// <summary>
    /// The stats card and the paint panels both take this width and so fill the same left column.
    /// The stat bars depend on it too, through w in StatsCard.
    /// </summary>
    private const float SideWidth = 372f;
    /// <summary>
    /// The plaques end at 80 + 56 = 136, so the left column starts 10 units below them. A taller
    /// plaque needs a larger value here.
    /// </summary>
    private const float PanelTop = 146f;

    /// <summary>
    /// Returns the canvas after filling g's widget fields. The order matters at the end: the shadow
    /// pass and the GarageLayout read fields that the builders above them set, and the
    /// null-forgiving marks there hide a missing one from the compiler, so a new builder belongs
    /// before them.
    /// </summary>
    public static GameObject Build(Scene scene, garage_control g)
    {
        var canvas = UiKit.Canvas(scene, "garage_canvas", 1);
        TopBar(canvas, g);
        WallPlaques(canvas, g);
        StatsCard(canvas, g);
        Carousel(canvas, g);
        BikePanels(canvas, g);
        UpgradeControls(canvas, g);
        GaragePaintPanels.Build(canvas, g, new Vector2(20, PanelTop), SideWidth);
        // Runs after the last builder, because a text added to a card later would keep its shadow.
        // The part's buy button and the name plate are not in the list, as they stand outside
        // these cards.
        foreach (var card in new[] { g.specs_Panel, g.buy_Panel, g.lower_Panel, g.part_level, g.main_color_panel, g.sencond_color_panel })
            FlatText(card!);
        // GarageLayout records each element's anchor, pivot and offset once, on its first Apply,
        // and puts those back at each change between normal and larger size. A widget listed here
        // that is moved later by other code would therefore jump back to its built place. It also
        // looks for two more buttons by name among this canvas's direct children.
        canvas.AddComponent(new GarageLayout
        {
            PartCard = g.part_level!.GetComponent<UIElement>(),
            PartBuy = g.boton_buy_extra_part!.GetComponent<UIElement>(),
            Paint = g.Button_paint!.GetComponent<UIElement>(),
            NextArrows = [g.Button_next_bike!.GetComponent<UIElement>()!, g.Button_next_extra!.GetComponent<UIElement>()!],
            PreviousArrows = [g.Button_previous_bike!.GetComponent<UIElement>()!, g.Button_previous_extra!.GetComponent<UIElement>()!],
        });
        return canvas;
    }

    /// <summary>On an opaque card a text needs no drop shadow; leaving it out halves the glyphs drawn.</summary>
    private static void FlatText(GameObject o)
    {
        if (o.GetComponent<UIText>() is { } t) t.Shadow = false;
        // Walks down the whole card but stops at the tutorial pointers, which hang off the buy and
        // owned cards as children yet stand outside the opaque area, so their texts keep the
        // shadow.
        foreach (var c in o.Children)
            if (!c.Name.StartsWith(G.PointerPanelPrefix, StringComparison.Ordinal)) FlatText(c);
    }

    /// <summary>
    /// The button, title and wallets are children of the canvas, not of the bar. The bar stays 1280
    /// wide and centred, so corner-anchored children of it would be cut off with its ends on a
    /// narrower canvas; as children of the canvas they follow its real corners.
    /// </summary>
    private static void TopBar(GameObject canvas, garage_control g)
    {
        var bar = UiKit.Panel(canvas, "garage_top_bar", At.Top, new(0, 0), new(1280, 70), Color.FromBytes(10, 12, 22, 215), border: false);
        bar.CornerRadius = 0;
        bar.GradientBottom = Color.FromBytes(10, 12, 22, 120);
        // A band across the top: on a narrower canvas (a larger interface) its ends are simply cut.
        bar.MayOverflow = true;
        PanelStyle.Button(canvas, G.ButtonLeave, TextKey.GarageMap, At.TopLeft, new(18, 10), new(170, 50), Palette.AccentBlue, 26);
        UiKit.Text(canvas, "garage_title", TextKey.GarageTitle, At.TopLeft, new(210, 8), new(260, 54), 40, Palette.TextLight, TextAlign.Left);
        // Offsets count from the right edge: the gold pill covers 24 to 284 and the cash pill 300
        // to 560, which leaves a gap of 16. A wider pill needs a new cash offset.
        g.Text_total_money = Wallet(canvas, "cash", "$", Palette.Good, new(-300, 10), SharedNames.OpenCashShop);
        g.Text_total_Gold = Wallet(canvas, "gold", "G", Palette.Gold, new(-24, 10), SharedNames.OpenGoldShop);
    }

    /// <summary>A balance pill with its coin and the "+" that opens its shop.</summary>
    private static UIText Wallet(GameObject canvas, string name, string coin, Color colour, Vector2 at, string shopButton)
    {
        // Returns the amount text, which the caller stores so the balance can be updated. The
        // radius of 25 set below is half the height of 50 and makes the ends round.
        var pill = UiKit.Panel(canvas, "wallet_" + name, At.TopRight, at, new(260, 50), Color.FromBytes(20, 24, 40), border: false);
        pill.CornerRadius = 25;
        pill.BorderColor = colour;
        pill.BorderWidth = 2;
        // The coin and its letter use the same offset and size, so the letter sits on the coin;
        // move or resize them together.
        UiKit.Image(pill.GameObject, "wallet_" + name + "_coin", ImageShape.Circle, colour, At.Left, new(8, 0), new(36, 36));
        UiKit.Text(pill.GameObject, "wallet_" + name + "_symbol", coin, At.Left, new(8, 0), new(36, 36), 24, Color.FromBytes(20, 20, 28));
        // A name other than "cash" gets the gold text's object name, so a third currency would
        // need its own case here. The text covers 52 to 202 of the pill's 260 units, and the plus
        // button starts at 213.
        var text = UiKit.Text(pill.GameObject, name == "cash" ? SharedNames.CashText : SharedNames.GoldText, "0", At.Left, new(52, 0), new(150, 44), 28, Palette.TextLight, TextAlign.Left);
        var plus = PanelStyle.Button(pill.GameObject, shopButton, "+", At.Right, new(-5, 0), new(42, 42), colour, 32);
        plus.TextColor = Color.FromBytes(20, 20, 28);
        return text;
    }

    /// <summary>The wall texts: record, skill points, rank and the bike level, as lit plaques under the top bar.</summary>
    private static void WallPlaques(GameObject canvas, garage_control g)
    {
        // Each Plaque call moves x on by its own width, so the call order is the order on screen:
        // left edges at 400, 600, 800 and 1000.
        var x = 400f;
        g.wall_text_1_4_score = Plaque(canvas, TextKey.GarageBestQuarter, G.WallBestTime, ref x);
        g.wall_text_skill_points = Plaque(canvas, TextKey.GarageSkillPoints, G.WallSkillPoints, ref x);
        g.wall_text_skill_rank = Plaque(canvas, TextKey.GarageRank, G.WallSkillRank, ref x);
        g.Player_wall_text = Plaque(canvas, TextKey.GarageBikeLevel, G.PlayerWallText, ref x);
    }

    /// <summary>
    /// Places one plaque at x, advances x for the next and returns the number text. The caption is
    /// fixed, so the caller needs no reference to it.
    /// </summary>
    private static UIText Plaque(GameObject canvas, TextKey caption, string name, ref float x)
    {
        // The step from one plaque to the next; the panel itself is 10 narrower, which makes the
        // gap. The first plaque's right edge is 400 + 200 - 10 = 590, an offset of 590 - 1280 =
        // -690, and the last one's is 1190, an offset of -90.
        const float w = 200f;
        // Kept to the right edge, under the balances, where they end at 100 % (x is from the left of 1280).
        var p = UiKit.Panel(canvas, name + "_plaque", At.TopRight, new(x + w - 10 - UILayout.ReferenceWidth, 80), new(w - 10, 56), Color.FromBytes(24, 16, 34), border: false);
        p.CornerRadius = 12;
        p.BorderColor = Color.FromBytes(255, 60, 150);
        p.BorderWidth = 2;
        UiKit.Text(p.GameObject, name + "_caption", caption, At.Top, new(0, 3), new(w - 20, 20), 16, Color.FromBytes(255, 150, 210));
        var t = UiKit.Text(p.GameObject, name, "0", At.Bottom, new(0, -3), new(w - 20, 32), 26, Palette.TextLight);
        x += w;
        return t;
    }

    /// <summary>The bike's name and class over the turntable, so a player knows it by more than its tier.</summary>
    private static void NamePlate(GameObject canvas, garage_control g)
    {
        g.Bike_Name_text = UiKit.Text(canvas, G.BikeNameText, "", At.Top, new(0, 148), new(560, 48), 40, Color.White);
        g.Bike_Class_text = UiKit.Text(canvas, G.BikeClassText, "", At.Top, new(0, 194), new(560, 30), 24, Palette.Gold);
    }

    private static void StatsCard(GameObject canvas, garage_control g)
    {
        // Covers the same place as the two paint panels, which start hidden.
        var panel = UiKit.Panel(canvas, G.SpecsPanel, At.TopLeft, new(20, PanelTop), new(SideWidth, 430), GarageLook.CardTop);
        panel.GradientBottom = GarageLook.CardBottom;
        panel.CornerRadius = 22;
        var o = panel.GameObject;
        g.specs_Panel = o;
        // The name plate goes on the canvas rather than into this card, so hiding the card leaves
        // the bike's name and class on screen.
        NamePlate(canvas, g);
        g.Bike_Tier_text = UiKit.Text(o, G.TierText, "TIER 1", At.TopLeft, new(22, 14), new(160, 34), 28, Palette.Gold, TextAlign.Left);
        UiKit.Text(o, "bike_level_caption", TextKey.GarageBikeLevel, At.TopRight, new(-22, 12), new(160, 22), 18, Palette.TextDim, TextAlign.Right);
        // The current level is right-aligned and ends at 372 - 100 = 272; the next level is
        // left-aligned and starts at 372 - 12 - 84 = 276. The two read as a pair however many
        // digits the current level has.
        g.level_text = UiKit.Text(o, G.LevelText, "0", At.TopRight, new(-100, 34), new(120, 44), 40, Palette.TextLight, TextAlign.Right);
        g.next_level_text = UiKit.Text(o, G.NextLevelText, "", At.TopRight, new(-12, 38), new(84, 38), 28, StatBars.Gain, TextAlign.Left);
        UiKit.Text(o, "top_level_caption", TextKey.GarageTopLevel, At.TopLeft, new(22, 50), new(130, 22), 18, Palette.TextDim, TextAlign.Left);
        g.level_text2_max = UiKit.Text(o, G.LevelTextMax, "0", At.TopLeft, new(22, 72), new(130, 30), 26, Palette.Accent, TextAlign.Left);

        // Leaves 130 units of the card beside the bars: 372 - 130 = 242. The preview texts use the
        // last 112 of them, 96 for the text and 16 for the margin.
        const float w = SideWidth - 130f;
        (g.Power_slider, g.Power_slider_futuro) = StatBars.Row(o, TextKey.GaragePower, G.PowerSlider, 70, 118, w);
        (g.Weight_slider, g.Weight_slider_futuro) = StatBars.Row(o, TextKey.GarageWeight, G.WeightSlider, 60, 190, w);
        (g.Adherence_slider, g.Adherence_slider_futuro) = StatBars.Row(o, TextKey.GarageAdherence, G.AdherenceSlider, 80, 262, w);
        (g.Gearbox_slider, g.Gearbox_slider_futuro) = StatBars.Row(o, TextKey.GarageGearbox, G.GearboxSlider, 50, 334, w);
        // Each preview sits 20 below the y given to its stat row, for example 118 + 20 = 138.
        // Moving a row means moving its preview too.
        Preview(o, G.PowerPreviewText, 138, StatBars.Gain);
        Preview(o, G.WeightPreviewText, 210, StatBars.Gain);
        Preview(o, G.AdherencePreviewText, 282, StatBars.Gain);
        // Adherence has a second preview in the loss colour, 24 below the gain one, so a gain and
        // a loss can show at the same time.
        Preview(o, G.AdherenceRedPreviewText, 306, StatBars.Loss);
        Preview(o, G.GearboxPreviewText, 354, StatBars.Gain);
        UiKit.Text(o, "specs_hint", TextKey.GarageDragHint, At.Bottom, new(0, -10), new(SideWidth - 30, 24), 17, Palette.TextDim);
    }

    /// <summary>
    /// Starts empty and is not stored in garage_control; code that fills it finds it by its object
    /// name, so the name must stay unique and unchanged.
    /// </summary>
    private static void Preview(GameObject panel, string name, float y, Color colour) =>
        UiKit.Text(panel, name, "", At.TopRight, new(-16, y), new(96, 26), 24, colour, TextAlign.Right);

    private static void Carousel(GameObject canvas, garage_control g)
    {
        // The bike arrows and the part arrows of UpgradeControls stand in the same places, so one
        // pair has to be hidden while the other is in use. GarageLayout moves both pairs together.
        g.Button_previous_bike = Arrow(canvas, G.ButtonPreviousBike, "◄", At.Left, new(420, 0)).GameObject;
        g.Button_next_bike = Arrow(canvas, G.ButtonNextBike, "►", At.Right, NextArrowX).GameObject;
    }

    // The next arrow keeps to the right edge (1190 of 1280 at 100 %): a larger interface narrows the canvas from the middle.
    private static readonly Vector2 NextArrowX = new(1190 - UILayout.ReferenceWidth, 0);

    /// <summary>
    /// The vector is the whole offset from the anchor, not just a horizontal position.
    /// </summary>
    private static UIButton Arrow(GameObject canvas, string name, string label, Vector2 anchor, Vector2 x)
    {
        var b = PanelStyle.Button(canvas, name, label, anchor, x, new(76, 76), Color.FromBytes(40, 46, 70), 34);
        // Puts the offset at the button's centre instead of its edge, so -90 from the right means
        // a centre at 1190. GarageLayout uses the same pivot for its arrow places.
        b.Pivot = At.Center;
        return b;
    }

    /// <summary>Bottom right: the price and buy button while the bike is for sale, upgrades while it is owned.</summary>
    private static void BikePanels(GameObject canvas, garage_control g)
    {
        // The buy card and the owned card are built at the same spot. The buy card starts active
        // and the owned card hidden, and code that switches them must change both.
        var buy = Card(canvas, G.BuyPanel, Palette.Gold);
        g.buy_Panel = buy;
        UiKit.Text(buy, "buy_caption", TextKey.GarageForSale, At.TopLeft, new(22, 14), new(200, 26), 20, Palette.TextDim, TextAlign.Left);
        UiKit.Image(buy, "price_coin", ImageShape.Circle, Palette.Gold, At.TopLeft, new(22, 48), new(34, 34));
        UiKit.Text(buy, "price_coin_symbol", "G", At.TopLeft, new(22, 48), new(34, 34), 22, Color.FromBytes(20, 20, 28));
        g.Text_Moto_precio = UiKit.Text(buy, G.PriceText, "0", At.TopLeft, new(64, 44), new(220, 42), 34, Palette.TextLight, TextAlign.Left);
        PanelStyle.Button(buy, G.ButtonBuyBike, TextKey.GarageBuy, At.BottomRight, new(-18, -16), new(150, 58), Palette.Good, 30);
        g.garage_manita_panel1 = GaragePopups.Pointer(buy, 1, TextKey.GaragePointerBuyBike, new(0, -92), At.TopRight, arrowX: 57f);

        var owned = Card(canvas, G.LowerPanel, Palette.Good);
        g.lower_Panel = owned;
        UiKit.Text(owned, "owned_caption", TextKey.GarageInYourGarage, At.TopLeft, new(22, 14), new(260, 26), 20, Palette.Good, TextAlign.Left);
        UiKit.Text(owned, "owned_hint", TextKey.GarageYouRide, At.TopLeft, new(22, 44), new(260, 26), 20, Palette.TextDim, TextAlign.Left);
        g.Button_Engine = PanelStyle.Button(owned, G.ButtonUpgrades, TextKey.GarageUpgrades, At.BottomRight, new(-18, -16), new(200, 58), Palette.Accent, 28).GameObject;
        g.garage_manita_panel3 = GaragePopups.Pointer(owned, 3, TextKey.GaragePointerUpgrade, new(0, -92), At.TopRight, arrowX: 32f);
        owned.SetActive(false);

        // A child of the canvas and not of the owned card, so showing or hiding that card does not
        // affect it; its own active state has to be set.
        g.Button_paint = PanelStyle.Button(canvas, G.ButtonPaint, TextKey.GaragePaint, At.Bottom, new(90, -24), new(170, 58), Color.FromBytes(170, 60, 220), 28).GameObject;
    }

    /// <summary>
    /// Bottom-right card of 360 by 150 with a coloured border. Returning the GameObject lets
    /// callers add children and switch the card as a whole.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, Color accent)
    {
        var p = UiKit.Panel(canvas, name, At.BottomRight, new(-20, -20), new(360, 150), GarageLook.CardTop);
        p.GradientBottom = GarageLook.CardBottom;
        p.BorderColor = accent;
        p.CornerRadius = 22;
        return p.GameObject;
    }

    /// <summary>The upgrade view's arrows, the part's level and name, its price and buy button and the top badge.</summary>
    private static void UpgradeControls(GameObject canvas, garage_control g)
    {
        g.Button_previous_extra = Arrow(canvas, G.ButtonPreviousPart, "◄", At.Left, new(420, 0)).GameObject;
        g.Button_next_extra = Arrow(canvas, G.ButtonNextPart, "►", At.Right, NextArrowX).GameObject;
        // Hidden at the start because the bike arrows occupy these places when the garage opens.
        g.Button_previous_extra.SetActive(false);
        g.Button_next_extra.SetActive(false);

        // Its lower edge is 104 above the bottom, while the buy button below reaches 16 + 62 = 78,
        // so 26 units stay free between them.
        var panel = UiKit.Panel(canvas, G.PartLevelPanel, At.Bottom, new(20, -104), new(480, 100), GarageLook.CardTop);
        panel.GradientBottom = GarageLook.CardBottom;
        panel.CornerRadius = 22;
        var o = panel.GameObject;
        g.part_level = o;
        UiKit.Text(o, "part_level_caption", TextKey.GarageLevel, At.TopLeft, new(20, 12), new(100, 22), 18, Palette.TextDim, TextAlign.Left);
        UiKit.Text(o, G.PartLevelNumber, "1", At.TopLeft, new(20, 32), new(90, 56), 48, Palette.Accent, TextAlign.Left);
        UiKit.Text(o, G.PartLabel, "", At.TopLeft, new(110, 14), new(360, 40), 28, Palette.TextLight, TextAlign.Left);
        UiKit.Text(o, "part_hint", TextKey.GarageBackHint, At.TopLeft, new(110, 61), new(170, 22), 16, Palette.TextDim, TextAlign.Left);
        UiKit.Text(o, "part_bike_level_caption", TextKey.GarageBikeLevel, At.TopRight, new(-78, 62), new(110, 22), 17, Palette.TextDim, TextAlign.Right);
        g.level_text2 = UiKit.Text(o, G.LevelText2, "0", At.TopRight, new(-14, 56), new(62, 32), 26, Palette.TextLight, TextAlign.Right);
        // The negative y lifts the badge 16 units above the card's top edge. It has its own active
        // state inside the card, so it shows when both the card and the badge are active.
        var badge = UiKit.Panel(o, G.MaxUpgradeBadge, At.TopRight, new(-14, -16), new(150, 36), Palette.Gold, border: false);
        badge.CornerRadius = 18;
        UiKit.Text(badge.GameObject, "max_badge_text", TextKey.GarageMaxLevel, At.Center, Vector2.Zero, new(140, 30), 20, Color.FromBytes(30, 20, 0));
        g.max_upgrade_installed = badge.GameObject;
        badge.GameObject.SetActive(false);
        o.SetActive(false);

        // The button's own label is empty because three child texts replace it: the word, the
        // currency sign and the price. A price change then touches the number alone. At normal
        // size it covers 520 to 800, across the paint button's 645 to 815, so the two should not
        // be active together.
        var buy = PanelStyle.Button(canvas, G.ButtonBuyPart, "", At.Bottom, new(20, -16), new(280, 62), Palette.Good, 28);
        UiKit.Text(buy.GameObject, "part_buy_label", TextKey.GarageBuy, At.Left, new(24, 0), new(80, 50), 30, Color.White, TextAlign.Left);
        UiKit.Text(buy.GameObject, "part_price_symbol", "$", At.Left, new(110, 0), new(26, 50), 30, Color.White, TextAlign.Left);
        g.Text_upgrade_precio = UiKit.Text(buy.GameObject, G.UpgradePriceText, "0", At.Left, new(136, 0), new(150, 50), 30, Color.White, TextAlign.Left);
        g.boton_buy_extra_part = buy.GameObject;
        g.garage_manita_panel4 = GaragePopups.Pointer(buy.GameObject, 4, TextKey.GaragePointerBuyUpgrade, new(0, -96), At.Top);
        buy.GameObject.SetActive(false);
    }
}
