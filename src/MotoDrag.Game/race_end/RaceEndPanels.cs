/*
 * Builds the overlay panels around a race as trees of UI objects and leaves showing and filling
 * them to the caller. Each public method lays out a card, or a full backdrop for loading, puts
 * texts, icons and named buttons on it and returns the root object. What has to change later, such
 * as a total, the bike stages or the slider, comes back through out parameters. Buttons get a
 * name, a label and a look here but no press handler. The drawn icons are clear images with a
 * painter, and the moving ones work out their angle or position from real time on each paint, so
 * they store nothing between frames.
 */
using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>
/// The panels after the result panel and around the race: the gold and bike awards, the doubled-cash offer and its
/// error, pause, the crash exit and the loading screen. Each is hidden until the race shows it; several carry a
/// button of the same name ("Button_reboot2"), and the one shown is the one pressed.
/// </summary>
public static class RaceEndPanels
{
    /// <summary>
    /// The stack, the standing coin and its letter share these coin colours, so a change here keeps
    /// them matching.
    /// </summary>
    private static readonly Color CoinDark = Color.FromBytes(196, 128, 18);
    private static readonly Color CoinFace = Color.FromBytes(255, 204, 56);
    private static readonly Color CoinLight = Color.FromBytes(255, 238, 150);
    private static readonly Color CashGreen = Color.FromBytes(70, 200, 110);

    /// <summary>The bikes a map hands out at its last level, "moto2" to "moto5", with their names on the card.</summary>
    private static readonly string[] RewardBikeNames = { "SCRAMBLER", "CAFE RACER", "SUPERMOTO", "SPORT" };

    /// <summary>
    /// The total starts as "0" and is handed out for the caller to fill. The coins are painted
    /// while their letter is a text element, so the two are lined up only by their numbers.
    /// </summary>
    public static GameObject Gold(GameObject panels, GameTime time, out UIText total)
    {
        var (panel, card) = PanelStyle.Card(panels, RaceObjects.Panels.Gold, new(580, 350), Palette.Gold, TextKey.EndLevelReward, time);
        // The clear rectangle shows nothing itself: it reserves 190 by 190 for the painter and is
        // the parent that the letter is placed against.
        var coins = UiKit.Image(card, "gold_coins", ImageShape.Rectangle, Color.Clear, At.Center, new(-150, -18), new(190, 190));
        coins.Pivot = At.Center;
        coins.Painter = CoinPile(time);
        // Sits 2 below the centre of the standing coin, which CoinPile paints at (22, 18) from the
        // same middle. Move both together, or the letter slides off its coin.
        UiKit.Text(coins.GameObject, "gold_coin_letter", "G", At.Center, new(22, 20), new(80, 80), 54, CoinDark).Shadow = false;
        total = UiKit.Text(card, "tGold_total", "0", At.Center, new(95, -48), new(320, 84), 76, Palette.Gold);
        UiKit.Text(card, "gold_unit", TextKey.EndGold, At.Center, new(95, 12), new(320, 40), 32, Palette.TextLight);
        UiKit.Text(card, "gold_note", TextKey.EndGoldNote, At.Center, new(95, 52), new(320, 30), 19, Palette.TextDim);
        PanelStyle.Button(card, RaceObjects.Buttons.Map, TextKey.EndCollect, At.Bottom, new(0, -26), new(300, 74), Palette.Good, 34);
        return panel;
    }

    /// <summary>Rays turning behind a little pile of coins, the front one standing.</summary>
    private static Action<IUIPainter, UIRect> CoinPile(GameTime time) => (p, r) =>
    {
        var c = r.Center;
        // 20 degrees for each second of real time, so a full turn takes 18 seconds.
        PanelStyle.Rays(p, c, r.W * 0.62f, 12, time.RealTimeSinceStart * 20f, Palette.Gold.WithAlpha(0.16f));
        PanelStyle.Glow(p, c, r.W * 0.55f, Palette.Gold.WithAlpha(0.5f));
        // A stack seen from the side behind a standing coin.
        for (var i = 0; i < 6; i++)
        {
            // Y grows downwards, so the stack is painted from the bottom up: the first coin is 58
            // below the middle and the sixth 7 above it. Coins are 16 high but only 13 apart, so
            // each one covers the top 3 of the coin beneath and no gap shows.
            var y = c.Y + 58 - i * 13f;
            p.RoundedRect(new UIRect(c.X - 78, y, 74, 16), 8, CoinDark);
            p.RoundedRect(new UIRect(c.X - 76, y + 1, 70, 9), 5, CoinFace);
        }
        // Painted last to stand in front: the coin reaches left to 22 - 54 = -32, while the
        // stack's right edge is at -78 + 74 = -4.
        Coin(p, c + new Vector2(22, 18), 54f);
    };

    /// <summary>
    /// Paints the largest disc first, as each smaller one covers the middle of the last and leaves
    /// only a rim. At radius 54 the face is 48.6, which leaves a dark rim of 5.4. The first disc
    /// lies 4 lower, so it shows as a shadow under the coin.
    /// </summary>
    private static void Coin(IUIPainter p, Vector2 c, float radius)
    {
        p.Circle(c + new Vector2(0, 4), radius, Color.FromBytes(120, 74, 6));
        p.Circle(c, radius, CoinDark);
        p.Circle(c, radius * 0.9f, CoinFace);
        p.Ring(c, radius * 0.68f, radius * 0.76f, 0, 360, CoinDark.WithAlpha(0.7f));
        p.Ring(c, radius * 0.78f, radius * 0.9f, 200, 290, CoinLight);
    }

    /// <summary>
    /// Makes one stage for each reward bike, all on the same spot, and hands them out in the order
    /// of RewardBikeNames. The caller picks the stage to activate; the card and its buttons are
    /// common to them all.
    /// </summary>
    public static GameObject BikeReward(GameObject panels, MaterialLibrary lib, GameTime time, out GameObject[] sprites)
    {
        var (panel, card) = PanelStyle.Card(panels, SharedNames.BikeRewardPanel, new(700, 460), Palette.Gold, TextKey.EndNewBike, time);
        UiKit.Text(card, "bike_reward_note", TextKey.EndNewBikeNote, At.Top, new(0, 46), new(640, 34), 26, Palette.TextLight);
        sprites = new GameObject[RewardBikeNames.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Index 0 is bike 2, so the last index, 3, is bike 5. The object names, the portrait
            // and the sprites array all depend on this shift, and a new name in the list gets the
            // next number.
            var number = i + 2;
            var stage = UiKit.Image(card, $"sprite_2D_moto{number}", ImageShape.Rectangle, Color.Clear, At.Center, new(0, -8), new(620, 240));
            stage.Pivot = At.Center;
            stage.Painter = Spotlight(time);
            var picture = UiKit.Image(stage.GameObject, $"sprite_2D_moto{number}_picture", ImageShape.Rectangle, Color.Clear,
                At.Center, new(0, -16), new(460, 180));
            picture.Pivot = At.Center;
            BikePortrait.Show(picture, lib, number);
            var plate = UiKit.Panel(stage.GameObject, $"sprite_2D_moto{number}_plate", At.Bottom, new(0, -2), new(360, 46), Color.FromBytes(10, 12, 20, 200), border: false);
            plate.CornerRadius = 23;
            UiKit.Text(plate.GameObject, $"sprite_2D_moto{number}_name", RewardBikeNames[i], At.Center, new(0, 1), new(340, 42), 30, Palette.Gold);
            // The stages overlap completely, so each starts hidden and only the awarded one should
            // be activated.
            stage.GameObject.SetActive(false);
            sprites[i] = stage.GameObject;
        }
        PanelStyle.Button(card, RaceObjects.Buttons.ToGarage, TextKey.EndRideIt, At.Bottom, new(-120, -26), new(320, 74), Palette.Good, 30);
        PanelStyle.Button(card, RaceObjects.Buttons.Map, TextKey.EndMap, At.Bottom, new(170, -26), new(200, 74), Palette.Accent, 32);
        return panel;
    }

    /// <summary>A stage light on the new bike: a soft glow, slow rays and a shadow on the floor.</summary>
    private static Action<IUIPainter, UIRect> Spotlight(GameTime time) => (p, r) =>
    {
        // The picture sits 16 above the middle and is 180 high, so the tyres touch down 74 below the middle.
        var c = r.Center + new Vector2(0, -16);
        // The negative angle turns these rays the opposite way to the coin pile's, at 12 degrees a
        // second or one turn in 30 seconds.
        PanelStyle.Rays(p, c, r.H * 0.55f, 16, -time.RealTimeSinceStart * 12f, Color.FromBytes(255, 220, 120, 22));
        PanelStyle.Glow(p, c, r.H * 0.5f, Color.FromBytes(120, 150, 255, 80));
        // Covers 64 to 82 below the middle, so the tyre line at 74 falls inside the shadow. It is
        // measured from r.Center because c is already raised by 16.
        p.RoundedRect(new UIRect(c.X - 200, r.Center.Y + 64, 400, 18), 9, Color.FromBytes(0, 0, 0, 120));
    };

    /// <summary>
    /// Hands out the amount text for the caller to fill and puts the reward clip on the panel
    /// itself, where it can be played by its state name. The clip moves only the row, the burst and
    /// the text colour, never the number.
    /// </summary>
    public static GameObject DoubleReward(GameObject panels, GameTime time, out UIText amount)
    {
        var (panel, card) = PanelStyle.Card(panels, RaceObjects.Panels.DoubledReward, new(620, 440), Palette.Gold, TextKey.EndDoubleCash, time);
        UiKit.Text(card, "x2_body", TextKey.EndDoubleBody, At.Top, new(0, 48), new(560, 64), 26, Palette.TextLight);

        // The row the reward clip bounces: a burst behind, the x2 badge, the cash.
        var row = UiKit.Image(card, "x2_amount_row", ImageShape.Rectangle, Color.Clear, At.Center, new(0, -18), new(520, 120));
        // The clip scales the row, and a centred pivot lets it swell evenly in place, taking the
        // badge, bill and amount along.
        row.Pivot = At.Center;
        var burst = UiKit.Image(row.GameObject, "x2_burst", ImageShape.Ring, PanelStyle.Lighten(Palette.Gold, 0.3f), At.Center, Vector2.Zero, new(200, 200));
        burst.Pivot = At.Center;
        burst.Thickness = 14;
        // Stays invisible until the clip runs, since only the clip raises the alpha, and the clip
        // brings it back to 0 at its end.
        burst.Alpha = 0f;
        var badge = UiKit.Image(row.GameObject, "x2_badge", ImageShape.Rectangle, Color.Clear, At.Left, new(20, 0), new(112, 112));
        badge.Painter = Badge(time);
        UiKit.Text(badge.GameObject, "x2_badge_text", "x2", At.Center, new(0, 2), new(100, 70), 48, Color.White);
        var bill = UiKit.Image(row.GameObject, "x2_cash_icon", ImageShape.Rectangle, Color.Clear, At.Center, new(-48, 0), new(70, 44));
        bill.Painter = CashBill;
        amount = UiKit.Text(row.GameObject, RaceObjects.Panels.DoubledRewardAmount, "0", At.Center, new(124, 0), new(260, 96), 74, Palette.Gold);
        // Left alignment keeps the first digit next to the bill, so a longer amount grows to the
        // right and not over the icon.
        amount.Align = TextAlign.Left;
        // A lambda cannot capture an out parameter, so the clip uses this local, which refers to
        // the same text element.
        var text = amount;

        var watch = PanelStyle.Button(card, SharedNames.DoubleWithVideo, TextKey.EndWatchVideo, At.Bottom, new(0, -104), new(360, 78), Palette.Good, 34);
        var play = UiKit.Image(watch.GameObject, "2x_watch_ad_icon", ImageShape.Triangle, Color.White, At.Left, new(26, 0), new(28, 30));
        play.Pivot = At.Center;
        // A quarter turn makes the triangle a play sign, and the centred pivot set above keeps it
        // in place as it turns.
        play.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        PanelStyle.Button(card, RaceObjects.Buttons.Map, TextKey.HudContinue, At.Bottom, new(0, -24), new(240, 62), PanelStyle.Muted, 26);

        // Played each time a video pays: the row bounces, a ring bursts out and the cash flashes white.
        panel.AddComponent(new AnimationPlayer { UnscaledTime = true }).AddState(RaceObjects.States.DoubledReward, 1.1f, false, (_, t) =>
        {
            // The pieces meet at their ends, so the scale never jumps: 0.6 at t = 0 rises to 1.25
            // at 0.18, eases back to 1 at 0.45 and stays there. At t = 0.09 it is 0.6 + 0.65 * 0.5
            // = 0.925.
            var bounce = t < 0.18f ? 0.6f + 0.65f * (t / 0.18f) : t < 0.45f ? 1.25f - 0.25f * PanelStyle.EaseOutBack((t - 0.18f) / 0.27f) : 1f;
            row.Transform.LocalScale = new Vector3(bounce, bounce, 1f);
            // Drives the ring's growth and fading together: at t = 0.45, u is 0.5, the scale 1.55
            // and the alpha 0.5. The clamp holds the scale at 2.6 once t passes 0.9.
            var u = Math.Clamp(t / 0.9f, 0f, 1f);
            var ring = 0.5f + 2.1f * u;
            burst.Transform.LocalScale = new Vector3(ring, ring, 1f);
            burst.Alpha = t < 0.9f ? 1f - u : 0f;
            // White until t = 0.1, half way at 0.4 and fully gold from 0.7, so the text is left in
            // its normal colour when the clip ends.
            text.Color = Color.Lerp(Color.White, Palette.Gold, Math.Clamp((t - 0.1f) / 0.6f, 0f, 1f));
        });
        return panel;
    }

    /// <summary>A red starburst seal turning slowly.</summary>
    private static Action<IUIPainter, UIRect> Badge(GameTime time) => (p, r) =>
    {
        var c = r.Center;
        var turn = time.RealTimeSinceStart * 30f;
        PanelStyle.Rays(p, c, r.W * 0.5f, 14, turn, Color.FromBytes(255, 80, 60));
        // 14 rays are 360 / 14 degrees apart, and half of that, 360 / 28, puts the second set
        // midway between the first. Both use the same turn, so they stay interleaved.
        PanelStyle.Rays(p, c, r.W * 0.5f, 14, turn + 360f / 28f, Color.FromBytes(230, 50, 50));
        p.Circle(c, r.W * 0.38f, Color.FromBytes(220, 40, 50));
        p.Ring(c, r.W * 0.31f, r.W * 0.34f, 0, 360, Color.FromBytes(255, 200, 190));
    };

    /// <summary>
    /// Paints two bills, the darker one 6 right of and below the other. Both are 6 smaller than the
    /// rectangle, so the pair just fits: 64 by 38 each in a 70 by 44 icon. The circle is centred on
    /// the front bill, not on the rectangle.
    /// </summary>
    private static void CashBill(IUIPainter p, UIRect r)
    {
        p.RoundedRect(new UIRect(r.X + 6, r.Y + 6, r.W - 6, r.H - 6), 6, Color.FromBytes(30, 110, 60));
        p.RoundedRect(new UIRect(r.X, r.Y, r.W - 6, r.H - 6), 6, CashGreen);
        p.Circle(new Vector2(r.X + (r.W - 6) * 0.5f, r.Y + (r.H - 6) * 0.5f), (r.H - 6) * 0.3f, Color.FromBytes(190, 240, 200));
    }

    /// <summary>The error panel's message, which a failed retry rewrites.</summary>
    public const string AdErrorBody = "ad_error_body";

    /// <summary>
    /// The message text is created under the public name AdErrorBody, so other code can find it and
    /// replace its wording without a reference from here.
    /// </summary>
    public static GameObject AdError(GameObject panels, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(panels, SharedNames.AdErrorPanel, new(560, 360), Palette.Danger, TextKey.EndNoVideo, time);
        var icon = UiKit.Image(card, "ad_error_icon", ImageShape.Rectangle, Color.Clear, At.Top, new(0, 58), new(120, 90));
        icon.Painter = BrokenScreen;
        UiKit.Text(card, AdErrorBody, TextKey.EndNoVideoBody, At.Top, new(0, 160),
            new(500, 70), 25, Palette.TextLight);
        PanelStyle.Button(card, RaceObjects.Buttons.ReloadVideo, TextKey.EndTryAgain, At.Bottom, new(-120, -26), new(250, 74), Palette.AccentBlue, 30);
        PanelStyle.Button(card, RaceObjects.Buttons.Map, TextKey.EndMap, At.Bottom, new(140, -26), new(190, 74), Palette.Accent, 30);
        return panel;
    }

    /// <summary>A little screen with a play sign and a red warning dot.</summary>
    private static void BrokenScreen(IUIPainter p, UIRect r)
    {
        // The lowest 14 of the height is kept free for the foot. The glass has a border of 8 all
        // round, hence r.H - 30: in a 90-high icon the case is 76 high and the glass 60.
        p.RoundedRect(new UIRect(r.X, r.Y, r.W, r.H - 14), 12, Color.FromBytes(90, 98, 124));
        p.RoundedRect(new UIRect(r.X + 8, r.Y + 8, r.W - 16, r.H - 30), 6, Color.FromBytes(20, 26, 44));
        p.Rect(new UIRect(r.X + r.W * 0.5f - 18, r.Y + r.H - 14, 36, 8), Color.FromBytes(90, 98, 124));
        var c = new Vector2(r.X + r.W * 0.5f, r.Y + (r.H - 14) * 0.5f);
        p.Triangle(c + new Vector2(-12, -16), c + new Vector2(18, 0), c + new Vector2(-12, 16), Color.FromBytes(110, 120, 150));
        // The dot hangs over the corner on purpose: with radius 20 it reaches 14 past the right
        // edge and 12 above the top, so the icon needs that much room around it.
        var dot = new Vector2(r.X + r.W - 6, r.Y + 8);
        p.Circle(dot, 20, Palette.Danger);
        // The bar ends 2 below the dot's centre and the point starts at 5.5, which leaves the gap
        // of an exclamation mark.
        p.Rect(new UIRect(dot.X - 3, dot.Y - 12, 6, 14), Color.White);
        p.Circle(dot + new Vector2(0, 9), 3.5f, Color.White);
    }

    public static GameObject Pause(GameObject panels, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(panels, SharedNames.ExitPanel, new(540, 340), Palette.AccentBlue, TextKey.EndPaused, time);
        var icon = UiKit.Image(card, "pause_icon", ImageShape.Rectangle, Color.Clear, At.Top, new(0, 52), new(90, 90));
        icon.Painter = (p, r) =>
        {
            p.Circle(r.Center, r.W * 0.5f, Palette.AccentBlue.WithAlpha(0.25f));
            // The bars cover 0.30 to 0.44 and 0.56 to 0.70 of the width, mirrored about the
            // middle. Change one and the other must follow to keep the sign centred.
            p.RoundedRect(new UIRect(r.X + r.W * 0.3f, r.Y + r.H * 0.27f, r.W * 0.14f, r.H * 0.46f), 4, Color.White);
            p.RoundedRect(new UIRect(r.X + r.W * 0.56f, r.Y + r.H * 0.27f, r.W * 0.14f, r.H * 0.46f), 4, Color.White);
        };
        UiKit.Text(card, "exit_panel_body", TextKey.EndPausedBody, At.Top, new(0, 152), new(480, 40), 28, Palette.TextLight);
        PanelStyle.Button(card, RaceObjects.Buttons.ResumeRace, TextKey.EndResume, At.Bottom, new(-120, -28), new(230, 76), Palette.Good, 32);
        PanelStyle.Button(card, RaceObjects.Buttons.ExitRace, TextKey.EndExitRace, At.Bottom, new(125, -28), new(230, 76), Palette.Danger, 30);
        return panel;
    }

    public static GameObject CrashExit(GameObject panels, GameTime time)
    {
        // Above the middle: the wreck lies on the road below it.
        var (panel, card) = PanelStyle.Card(panels, RaceObjects.Panels.CrashExit, new(560, 340), Palette.Danger, TextKey.EndCrashedTitle, time, y: -60f);
        var icon = UiKit.Image(card, "crash_icon", ImageShape.Rectangle, Color.Clear, At.Top, new(0, 50), new(96, 96));
        icon.Painter = BrokenWheel;
        UiKit.Text(card, "Exit_Crash_Panel_body", TextKey.EndCrashedBody, At.Top, new(0, 152),
            new(500, 70), 26, Palette.TextLight);
        PanelStyle.Button(card, RaceObjects.Buttons.Retry, TextKey.EndRetry, At.Bottom, new(-135, -28), new(230, 76), Palette.Good, 32);
        // Has the same object name as the pause card's exit button, though its label differs, so a
        // look-up by that name can meet either.
        PanelStyle.Button(card, RaceObjects.Buttons.ExitRace, TextKey.EndBackToMap, At.Bottom, new(125, -28), new(250, 76), Palette.Accent, 30);
        return panel;
    }

    /// <summary>A tyre with a crack through it.</summary>
    private static void BrokenWheel(IUIPainter p, UIRect r)
    {
        var c = r.Center;
        // Each part is a fraction of this radius, 48 for the 96-wide icon, so the wheel scales as
        // a whole.
        var R = r.W * 0.5f;
        p.Ring(c, R * 0.55f, R, 0, 360, Color.FromBytes(40, 42, 48));
        p.Ring(c, R * 0.42f, R * 0.55f, 0, 360, Color.FromBytes(190, 196, 210));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            // Five spokes, 72 degrees apart. They run to 0.45 of the radius, just past the rim's
            // inner edge at 0.42, so no gap shows between spoke and rim.
            p.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * R * 0.45f, 4f, Color.FromBytes(190, 196, 210));
        }
        p.Circle(c, R * 0.14f, Color.FromBytes(120, 126, 140));
        // The crack: a jagged gap of the card's colour.
        var crack = PanelStyle.CardTop;
        // Must come after the tyre, rim and spokes, because the crack is paint laid over them and
        // not a real hole. Each line starts where the last one ended, and the first starts at 1.05
        // of the radius to cut right through the tyre's edge.
        p.Line(c + new Vector2(R * 0.25f, -R * 1.05f), c + new Vector2(R * 0.05f, -R * 0.55f), 7f, crack);
        p.Line(c + new Vector2(R * 0.05f, -R * 0.55f), c + new Vector2(R * 0.32f, -R * 0.25f), 7f, crack);
        p.Line(c + new Vector2(R * 0.32f, -R * 0.25f), c + new Vector2(R * 0.1f, R * 0.1f), 7f, crack);
    }

    /// <summary>The loading screen: the slider is the race's own, drawn here as a plain bar without a knob.</summary>
    public static GameObject Loading(GameObject canvas, MaterialLibrary lib, GameTime time, out UISlider slider, out UIText percent)
    {
        // Goes on the canvas as a full backdrop and not on a card like the panels above. Later
        // children are drawn over earlier ones, so streaks, glow, bike and bar are created from
        // back to front.
        var back = UiKit.Backdrop(canvas, SharedNames.LoadingPanel, Color.FromBytes(10, 12, 24, 255));
        back.GradientBottom = Color.FromBytes(30, 18, 44, 255);
        var o = back.GameObject;
        var streaks = UiKit.Image(o, "loading_streaks", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(1280, 720));
        streaks.Stretch = true;
        streaks.Painter = SpeedStreaks(time);
        var glow = UiKit.Image(o, "loading_glow", ImageShape.Rectangle, Color.Clear, At.Center, new(0, -130), new(420, 220));
        glow.Pivot = At.Center;
        glow.Painter = (p, r) =>
        {
            PanelStyle.Glow(p, r.Center + new Vector2(0, 10), 170f, Color.FromBytes(255, 150, 40, 110), 7);
            // Spans 78 to 94 below the centre, around the bottom of the 170-high picture at 85,
            // which shares that centre.
            p.RoundedRect(new UIRect(r.Center.X - 170, r.Center.Y + 78, 340, 16), 8, Color.FromBytes(0, 0, 0, 120));
        };
        var picture = UiKit.Image(o, "loading_bike", ImageShape.Rectangle, Color.Clear, At.Center, new(0, -130), new(420, 170));
        picture.Pivot = At.Center;
        BikePortrait.Show(picture, lib, 7);
        UiKit.Text(o, "loading_title", TextKey.EndLoading, At.Center, new(0, 20), new(600, 80), 64, Palette.Gold);

        var s = o.AddChild(SharedNames.LoadingSlider);
        // Holds the progress only: it is transparent and takes no input, and the bar below paints
        // its value. Moving the slider therefore moves the bar, but the percent text has to be set
        // separately.
        slider = s.AddComponent(new UISlider
        {
            Anchor = At.Center, Pivot = At.Center, Offset = new(0, 90), Size = new(680, 30), Interactable = false, Alpha = 0f,
        });
        // The painter cannot capture the out parameter, so it reads the same slider through this
        // local on each paint.
        var value = slider;
        var bar = UiKit.Image(o, "loading_bar", ImageShape.Rectangle, Color.Clear, At.Center, new(0, 90), new(680, 30));
        bar.Pivot = At.Center;
        bar.Painter = (p, r) =>
        {
            p.RoundedRect(r, r.H * 0.5f, Color.FromBytes(34, 38, 60));
            // Never narrower than the bar is high, or the round ends would not fit. On the 680 by
            // 30 bar, half progress gives 340, and anything below about 4.4 % stays a full circle
            // of 30.
            var w = MathF.Max(r.H, r.W * value.Normalized);
            p.RoundedRect(new UIRect(r.X, r.Y, w, r.H), r.H * 0.5f, Palette.Accent);
            p.RoundedRect(new UIRect(r.X + 8, r.Y + 4, MathF.Max(0, w - 16), r.H * 0.3f), r.H * 0.15f, Color.FromBytes(255, 255, 255, 70));
        };
        percent = UiKit.Text(o, SharedNames.LoadingText, "0%", At.Center, new(0, 146), new(240, 56), 40, Palette.TextLight);
        UiKit.Text(o, "loading_tip", TextKey.EndLoadingTip, At.Bottom, new(0, -40),
            new(1000, 40), 24, Palette.TextDim);
        // Starts hidden, so the caller must activate the returned object when loading begins.
        o.SetActive(false);
        return o;
    }

    /// <summary>Streaks of light rushing right to left, as past a fast bike.</summary>
    private static Action<IUIPainter, UIRect> SpeedStreaks(GameTime time) => (p, r) =>
    {
        var t = time.RealTimeSinceStart;
        for (var i = 0; i < 22; i++)
        {
            // Fixed pseudo-random lanes and speeds, so the streaks never jump between frames.
            var lane = (i * 0.618034f) % 1f;
            // Multiplying the index by a fraction and keeping the remainder spreads the values
            // without a random generator: speeds fall between 900 and 1600, and the lengths below
            // between 120 and 320.
            var speed = 900f + 700f * ((i * 0.381966f) % 1f);
            var length = 120f + 200f * ((i * 0.7548f) % 1f);
            // The remainder sends each streak round without end, starting a full length beyond the
            // right edge and wrapping once its tail has left on the left, so it never pops in or
            // out. For i = 0 at width 1280, x runs from 1400 to -120 in about 1.7 seconds. The i *
            // 397 staggers the starts.
            var x = r.X + r.W + length - (t * speed + i * 397f) % (r.W + 2f * length);
            var y = r.Y + r.H * (0.08f + 0.84f * lane);
            p.Line(new Vector2(x, y), new Vector2(x + length, y), 3f, Color.FromBytes(120, 150, 255, 60));
        }
    };
}
