/*
 * Lays out the map's fixed controls in code, each at a set offset from a screen edge or from its
 * parent box. `Build` runs once per canvas and adds the window, top bar, bottom bar and scroll
 * arrows in that order; later siblings are drawn over earlier ones, so the order of calls matters.
 * The controls get names from `MapObjects` and `SharedNames`, by which other code finds them to
 * fill in numbers and react to presses. Counters therefore start with placeholder text, and the
 * badges and crew battle effects start hidden.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>The map's fixed controls: map number, rank, fuel, cash and gold along the top; the race modes and places along the bottom.</summary>
public static class MapHud
{
    // Opaque: a map label scrolled under a counter must not show through it.
    private static readonly Color Bar = Color.FromBytes(14, 18, 32);
    /// <summary>
    /// Shared by the cash coin and its plus button, so the two match.
    /// </summary>
    private static readonly Color Cash = Color.FromBytes(70, 200, 110);

    public static void Build(GameObject canvas, GameTime time)
    {
        // A transparent area stretched over the whole canvas, added first so that it lies beneath
        // the controls.
        canvas.AddChild(MapWindow).AddComponent(new UIImage { Stretch = true, Color = Color.Clear });
        TopBar(canvas);
        BottomBar(canvas, time);
        ScrollArrows(canvas);
    }

    /// <summary>
    /// The boxes are placed by hand, each starting 10 to 12 after the last one ends: the map box
    /// covers 16 to 186 and the rank box starts at 198. Widening one means moving those to its
    /// right.
    /// </summary>
    private static void TopBar(GameObject canvas)
    {
        var map = Pill(canvas, "map_number_box", new(16, 14), new(170, 76));
        UiKit.Text(map, "map_number_caption", TextKey.MapMap, At.Left, new(18, 0), new(70, 40), 26, Palette.TextDim, TextAlign.Left);
        UiKit.Text(map, MapNumberText, "1", At.Right, new(-18, 0), new(80, 60), 44, Palette.Gold, TextAlign.Right);

        var rank = Pill(canvas, "rank_box", new(198, 14), new(210, 76));
        var badges = UiKit.Image(rank, RankBadges, ImageShape.Rectangle, Color.Clear, At.Left, new(8, 0), new(64, 64));
        for (var i = 0; i < RankTable.BadgeCount; i++)
        {
            // The last badge covers its own rank and all above it, hence the plus sign; the others
            // show their plain number.
            var shown = i + 1 == RankTable.BadgeCount ? "34+" : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var badge = UiKit.Image(badges.GameObject, Badges[i], ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(64, 64));
            badge.Painter = RankBadge.Painter(i + 1, shown);
            // A badge's picture depends only on its number, which is fixed here, so it is marked
            // as unchanging.
            badge.PaintKey = UIImage.Unchanging;
            // All badges are stacked on one spot, so they start hidden and only the one for the
            // current rank should be on.
            badge.GameObject.SetActive(false);
        }
        badges.GameObject.AddComponent<Rank_Image_control>();
        UiKit.Text(rank, "rank_caption", TextKey.MapRank, At.Left, new(80, -14), new(110, 30), 22, Palette.TextDim, TextAlign.Left);
        UiKit.Text(rank, TextRankNumber2, "0", At.Left, new(80, 14), new(120, 40), 36, Color.White, TextAlign.Left);

        var fuel = Pill(canvas, "fuel_box", new(420, 14), new(384, 76));
        UiKit.Text(fuel, "fuel_caption", TextKey.MapFuel, At.Left, new(16, 0), new(80, 40), 26, Palette.TextDim, TextAlign.Left);
        // Empty slots under the segments, so an empty tank still reads as a gauge.
        for (var i = 0; i < 10; i++)
            UiKit.Panel(fuel, "fuel_slot" + i, At.Left, new(94 + i * 22, 0), new(16, 40), Color.FromBytes(255, 255, 255, 28), border: false).CornerRadius = 5;
        // Uses the same positions as the empty slots: 16 wide, one every 22, from 94 to 308. The
        // plus button begins at 314, so there is no room for an eleventh segment.
        for (var i = 0; i < 10; i++)
        {
            var seg = UiKit.Panel(fuel, GasSegments[i], At.Left, new(94 + i * 22, 0), new(16, 40), FuelColour(i), border: false);
            seg.CornerRadius = 5;
        }
        PanelStyle.Button(fuel, ButtonOpenFuelShop, "+", At.Right, new(-10, 0), new(60, 56), Palette.AccentBlue, 40);

        var cash = Pill(canvas, "cash_box", new(816, 14), new(220, 76));
        // The coin ends at 54, the amount runs from 60 to 164 and the plus button starts at 164,
        // so a wider amount needs a wider box. The gold box repeats this layout.
        Coin(cash, "cash_icon", Cash, "$");
        UiKit.Text(cash, SharedNames.CashText, "0", At.Left, new(60, 0), new(104, 50), 28, Color.White, TextAlign.Left);
        PanelStyle.Button(cash, SharedNames.OpenCashShop, "+", At.Right, new(-8, 0), new(48, 48), Cash, 34);

        var gold = Pill(canvas, "gold_box", new(1046, 14), new(220, 76));
        Coin(gold, "gold_icon", Palette.Gold, "G");
        UiKit.Text(gold, SharedNames.GoldText, "0", At.Left, new(60, 0), new(104, 50), 28, Color.White, TextAlign.Left);
        PanelStyle.Button(gold, SharedNames.OpenGoldShop, "+", At.Right, new(-8, 0), new(48, 48), Palette.Gold, 34);
    }

    /// <summary>
    /// Segment 0 is red, segment 9 green, and segment 3 a third of the way between. The divisor
    /// must stay a float: whole-number division would make segments 0 to 8 all red.
    /// </summary>
    private static Color FuelColour(int segment) =>
        Color.Lerp(Color.FromBytes(230, 70, 50), Color.FromBytes(70, 220, 90), segment / 9f);

    private static GameObject Pill(GameObject canvas, string name, Vector2 at, Vector2 size)
    {
        var p = UiKit.Panel(canvas, name, At.TopLeft, at, size, Bar, border: true);
        // Half the height gives fully round ends: 38 for a box 76 high.
        p.CornerRadius = size.Y * 0.5f;
        p.BorderColor = Color.FromBytes(255, 255, 255, 40);
        p.BorderWidth = 2;
        return p.GameObject;
    }

    private static void Coin(GameObject parent, string name, Color colour, string mark)
    {
        var coin = UiKit.Image(parent, name, ImageShape.Circle, colour, At.Left, new(12, 0), new(42, 42));
        UiKit.Text(coin.GameObject, name + "_mark", mark, At.Center, Vector2.Zero, new(42, 42), 26, Color.FromBytes(20, 30, 20));
    }

    /// <summary>
    /// Buttons keep gaps of 16. From the right edge, the crew button spans 20 to 262, extreme 278
    /// to 478, and highway starts at 494.
    /// </summary>
    private static void BottomBar(GameObject canvas, GameTime time)
    {
        PanelStyle.Button(canvas, SharedNames.Garage, TextKey.MapGarage, At.BottomLeft, new(20, -20), new(200, 84), Palette.AccentBlue, 32);
        PanelStyle.Button(canvas, ButtonDailySpin, TextKey.MapDailySpin, At.BottomLeft, new(236, -20), new(220, 84), Color.FromBytes(170, 80, 220), 30);
        PanelStyle.Button(canvas, ButtonTrafficChallenge, TextKey.MapHighway, At.BottomRight, new(-494, -20), new(200, 84), Color.FromBytes(40, 170, 160), 32);
        PanelStyle.Button(canvas, ButtonTrafficChallengePanel, TextKey.MapExtreme, At.BottomRight, new(-278, -20), new(200, 84), Palette.Danger, 32);

        // An invisible holder the size of the button, so that the glow, button and fight tag move
        // and hide together.
        var crew = canvas.AddChild(ButtonCrewBattle);
        crew.AddComponent(new UIImage { Anchor = At.BottomRight, Pivot = At.BottomRight, Offset = new(-20, -20), Size = new(242, 84), Color = Color.Clear });
        var glow = UiKit.Image(crew, ParticleEffects, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(242, 84));
        glow.Pivot = At.Center;
        glow.Painter = (p, r) =>
        {
            // Swings between 0 and 1, one full pulse in about 1.6 seconds (2π / 4).
            var u = 0.5f + 0.5f * MathF.Sin(time.RealTimeSinceStart * 4f);
            // The glow reaches 8 beyond the button at u = 0 and 12 at u = 1. Width and height grow
            // by twice the shift of the corner, which keeps it centred.
            p.RoundedRect(new UIRect(r.X - 8 - 4 * u, r.Y - 8 - 4 * u, r.W + 16 + 8 * u, r.H + 16 + 8 * u), 50, Palette.Gold.WithAlpha(0.25f + 0.3f * u));
        };
        glow.GameObject.SetActive(false);
        var button = PanelStyle.Button(crew, ButtonCrewPanelInit, TextKey.MapCrewBattle, At.Center, Vector2.Zero, new(242, 84), Color.FromBytes(230, 120, 20), 28);
        button.Pivot = At.Center;
        // The button starts locked, with glow and fight tag off; other code has to switch them on
        // when a battle is open.
        button.Interactable = false;
        var fight = UiKit.Panel(crew, SharedNames.Text, At.Top, new(0, -10), new(120, 40), Palette.Gold, border: false);
        // Pivoting on its bottom edge puts the tag 10 above the button, whatever its height.
        fight.Pivot = At.Bottom;
        fight.CornerRadius = 20;
        UiKit.Text(fight.GameObject, "fight_label", TextKey.MapFight, At.Center, Vector2.Zero, new(120, 38), 26, Color.FromBytes(40, 20, 0));
        fight.GameObject.SetActive(false);
        // The rank a locked crew waits for is printed on its button, not above it over the map's discs; the plate
        // hides the button's own caption and shows only while there is a requirement to read.
        var plate = UiKit.Image(canvas, "crew_require_plate", ImageShape.Rectangle, Color.Clear, At.BottomRight, new(-20, -20), new(242, 84));
        plate.Pivot = At.BottomRight;
        var require = UiKit.Text(canvas, CrewTextRequireRank, "", At.BottomRight, new(-23, -22), new(236, 80), 22, Palette.Gold);
        require.Pivot = At.BottomRight;
        // Set only now because it reads the text, while the plate itself had to be made first to
        // lie beneath that text. An empty text paints nothing and leaves the button visible.
        plate.Painter = (p, r) =>
        {
            if (require.Text.Length > 0) p.RoundedRect(r, 40, Color.FromBytes(60, 62, 74));
        };

        // The lower buttons reach up to 104, so 118 leaves a gap of 14 above the garage button.
        PanelStyle.Button(canvas, ButtonMapExit, TextKey.MapExit, At.BottomLeft, new(20, -118), new(110, 50), PanelStyle.Muted, 24);
    }

    /// <summary>Hold to move the view: the arrows at the edges, the arrow keys or the d-pad.</summary>
    private static void ScrollArrows(GameObject canvas)
    {
        Arrow(canvas, ButtonScrollLeft, At.Left, new(10, 0), 180f);
        Arrow(canvas, ButtonScrollRight, At.Right, new(-10, 0), 0f);
        // Starts at 100 to clear the top bar, which ends at 90. Angles run clockwise because y
        // grows downwards, so 270 points up and 90 down.
        Arrow(canvas, ButtonScrollUp, At.Top, new(0, 100), 270f);
        Arrow(canvas, ButtonScrollDown, At.Bottom, new(0, -118), 90f);
    }

    private static void Arrow(GameObject canvas, string name, Vector2 anchor, Vector2 offset, float degrees)
    {
        var b = UiKit.Button(canvas, name, "", anchor, offset, new(64, 64), Color.FromBytes(20, 24, 40, 150));
        b.CornerRadius = 32;
        var a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The direction turned by a quarter, used to spread the triangle's base. For 0 degrees the
        // tip is 16 right of the centre and the base corners are 10 left of it, 14 above and
        // below.
        var side = new Vector2(-dir.Y, dir.X);
        var icon = UiKit.Image(b.GameObject, name + MapObjects.ArrowIconSuffix, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(64, 64));
        icon.Painter = (p, r) => p.Triangle(r.Center + dir * 16, r.Center - dir * 10 + side * 14, r.Center - dir * 10 - side * 14, Color.White);
    }
}
