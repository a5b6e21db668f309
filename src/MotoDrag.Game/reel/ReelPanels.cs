/*
 * Builds the reel machine's interface objects in code and hands each one to the GameController
 * through its fields, so the controller can fill, show and hide them later. RewardTable works
 * alone on a canvas supplied by the caller. Popups makes its own canvases and runs the private
 * builders. The canvases are numbered 20 for panels, 30 for bursts and 40 for the loading screen,
 * which keeps the loading screen on top. No game state is changed here beyond those controller
 * fields.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>The reel machine's reward table, its popups, the refused-pull note, the loading screen and the bursts.</summary>
public static class ReelPanels
{
    /// <summary>
    /// Distance from one row's top to the next. A stripe is 8 shorter than this, which leaves the
    /// gap between rows.
    /// </summary>
    private const float RowHeight = 62f;

    /// <summary>What three of each symbol pay: the symbols, "=" and the value, and the currency. Filled by the controller.</summary>
    public static void RewardTable(GameObject canvas, GameController c)
    {
        // c.SlotTypes must be filled before this runs, because its length fixes the number of
        // rows.
        var panel = UiKit.Panel(canvas, StoreObjects.RewardTablePanel, At.TopLeft, new(24, 110), new(300, 590), Color.FromBytes(14, 10, 24, 225));
        panel.GradientBottom = Color.FromBytes(30, 10, 34, 225);
        panel.CornerRadius = 24;
        UiKit.Text(panel.GameObject, "Reward_table_title", TextKey.ReelPayTable, At.Top, new(0, 16), new(280, 36), 24, Palette.Gold).Wrap = false;
        var rows = new GameController.RewarTable[c.SlotTypes.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // The first 70 units are left for the title. With seven slots the last row starts at
            // 70 + 6 × 62 = 442 and ends at 496, inside the 590-high panel; a ninth row would run
            // past its bottom.
            var y = 70 + i * RowHeight;
            var stripe = UiKit.Panel(panel.GameObject, $"Reward_row_{i}", At.Top, new(0, y), new(276, RowHeight - 8),
                i % 2 == 0 ? Color.FromBytes(255, 255, 255, 16) : Color.FromBytes(255, 255, 255, 6), border: false);
            stripe.CornerRadius = 12;
            // RewarTable must bring its own rewardImages array with room for three, since the loop
            // below only assigns elements. The symbols start at 8, 54 and 100 and end at 144, just
            // before the value text at 150.
            var row = new GameController.RewarTable();
            for (var k = 0; k < 3; k++)
                row.rewardImages[k] = UiKit.Image(stripe.GameObject, $"Reward_row_{i}_symbol_{k}", ImageShape.Rectangle, Color.Clear, At.Left, new(8 + k * 46, 0), new(44, 44));
            row.rewardText = UiKit.Text(stripe.GameObject, $"Reward_row_{i}_value", "", At.Left, new(150, 0), new(84, 40), 26, Color.White, TextAlign.Left);
            row.rewardText.Wrap = false;
            row.rewardCurrencyIcon = UiKit.Image(stripe.GameObject, $"Reward_row_{i}_currency", ImageShape.Rectangle, Color.Clear, At.Right, new(-10, 0), new(30, 30));
            rows[i] = row;
        }
        c.rewardTablePanel = panel.GameObject;
        c.RewardListTable = rows;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds everything except the reward table. Call it once per scene, because each call adds
    /// new canvases and overwrites the controller's references.
    /// </summary>
    public static void Popups(Scene scene, GameController c, GameTime time)
    {
        var panels = UiKit.Canvas(scene, "Canvas_reel_panels", 20);
        NoCash(panels, c);
        Win(panels, c, time);
        NoSpins(panels, c, time);
        NoVideo(panels, c, time);
        Effects(scene, c);

        var loading = UiKit.Canvas(scene, "Canvas_reel_loading", 40);
        var screen = loading.AddChild(StoreObjects.LoadingScreen);
        // Stretched and without rounded corners, so nothing behind it shows at the edges.
        screen.AddComponent(new UIPanel { Stretch = true, Color = Color.FromBytes(8, 6, 16), GradientBottom = Color.FromBytes(30, 10, 36), CornerRadius = 0 });
        UiKit.Text(screen, "Loading_text", TextKey.ReelLoading, At.Center, Vector2.Zero, new(600, 80), 52, Palette.Gold);
        screen.SetActive(false);
        c.LoadingScreen = screen;
    }

    private static void NoCash(GameObject panels, GameController c)
    {
        // The corner radius set below is half this height of 60, which gives the note round ends.
        var toast = UiKit.Panel(panels, StoreObjects.NoCashMessage, At.Top, new(50, 498), new(470, 60), Color.FromBytes(120, 10, 20, 240));
        toast.BorderColor = Color.FromBytes(255, 120, 120);
        toast.CornerRadius = 30;
        UiKit.Text(toast.GameObject, "No_cash_text", TextKey.ReelNoCash, At.Center, Vector2.Zero, new(440, 48), 28, Color.White).Wrap = false;
        toast.GameObject.SetActive(false);
        c.noCashMessage = toast.GameObject;
    }

    private static void Win(GameObject panels, GameController c, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(panels, StoreObjects.PopupPanel, new(620, 470), Palette.Gold, TextKey.ReelYouWin, time);
        var shine = UiKit.Image(card, "Win_shine", ImageShape.Rectangle, Color.Clear, At.Top, new(0, 50), new(520, 150));
        // The painter runs at each draw and reads the clock then, so the rays move without an
        // Update. Real time keeps them moving while the scene's own time is slowed. The image's
        // own colour is clear, so only the rays appear.
        shine.Painter = (p, r) => PanelStyle.Rays(p, r.Center, 150, 12, time.RealTimeSinceStart * 25f, Palette.Gold.WithAlpha(0.18f));
        // Left clear on purpose: Sprite.ShowOn gives an image its picture by setting the painter
        // and keeping the colour clear.
        c.rewardImagePopup = UiKit.Image(card, StoreObjects.PopupRewardImage, ImageShape.Rectangle, Color.Clear, At.Top, new(-130, 70), new(110, 110));
        c.rewardTextPopup = UiKit.Text(card, StoreObjects.PopupRewardText, "0", At.Top, new(70, 78), new(300, 96), 84, Palette.Gold, TextAlign.Left);
        c.rewardTextPopup.Wrap = false;
        UiKit.Text(card, "Win_note", TextKey.ReelCash, At.Top, new(70, 170), new(300, 30), 24, Palette.TextDim, TextAlign.Left);
        // The buttons are stacked up from the bottom edge: 30 to 84, 104 to 174 and 190 to 264. In
        // a 470-high card the top one starts 206 from the top, only 6 below the note that ends at
        // 200, so a taller button needs a taller card.
        PanelStyle.Button(card, StoreObjects.ClaimButton, TextKey.EndCollect, At.Bottom, new(0, -190), new(380, 74), Palette.Good, 34);
        PanelStyle.Button(card, SharedNames.DoubleWithVideo, TextKey.ReelDoubleIt, At.Bottom, new(0, -104), new(460, 70), Palette.AccentBlue, 26);
        PanelStyle.Button(card, StoreObjects.NoThanks, TextKey.ReelNoThanks, At.Bottom, new(0, -30), new(240, 54), PanelStyle.Muted, 24);
        // Content goes on the card, but the controller gets the enclosing panel, so switching it
        // affects the whole popup.
        c.popupPanel = panel;
    }

    private static void NoSpins(GameObject panels, GameController c, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(panels, StoreObjects.AdFreeSpin, new(600, 360), Palette.AccentBlue, TextKey.ReelOutOfSpins, time);
        UiKit.Text(card, "No_spins_text", TextKey.ReelOutOfSpinsBody,
            At.Top, new(0, 60), new(540, 110), 26, Palette.TextLight).Bold = false;
        PanelStyle.Button(card, StoreObjects.SpinsVideo, TextKey.EndWatchVideo, At.Bottom, new(-130, -34), new(240, 70), Palette.AccentBlue, 28);
        PanelStyle.Button(card, StoreObjects.CloseSpins, TextKey.ReelNotNow, At.Bottom, new(130, -34), new(220, 70), PanelStyle.Muted, 28);
        c.Ad_free_Spin = panel;
    }

    private static void NoVideo(GameObject panels, GameController c, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(panels, SharedNames.AdErrorPanel, new(560, 320), Palette.Danger, TextKey.EndNoVideo, time);
        UiKit.Text(card, "No_video_text", TextKey.ReelNoVideoBody, At.Top, new(0, 64), new(500, 90), 26, Palette.TextLight).Bold = false;
        PanelStyle.Button(card, SharedNames.ReloadVideo, TextKey.EndTryAgain, At.Bottom, new(0, -34), new(280, 70), Palette.Accent, 30);
        c.Ad_Error_panel = panel;
    }

    /// <summary>The bursts draw over every panel: confetti for a win taken, a flash for the top prize, sparks for new spins.</summary>
    private static void Effects(Scene scene, GameController c)
    {
        var fx = UiKit.Canvas(scene, "Canvas_reel_effects", 30);
        // The image must be on the object before the burst is added: UIParticleBurst.Awake looks
        // for it there to install its painter, and without it nothing is drawn. Count is set in
        // the initialiser so that Awake can size the pool correctly.
        UIParticleBurst Burst(string name, UIParticleBurst burst)
        {
            var image = fx.AddChild(name).AddComponent(new UIImage { Stretch = true, Color = Color.Clear });
            return image.GameObject.AddComponent(burst);
        }
        // A positive ShowerWidth makes Play ignore Speed. Pieces start along 1280 units centred on
        // the top edge, up to 60 above it, and each lives between 1.92 and 3.2 seconds (0.6 to 1
        // times Lifetime).
        c.confetiEffect = Burst(StoreObjects.Confetti, new UIParticleBurst { Count = 140, ShowerWidth = 1280, Origin = new(0.5f, 0f), Gravity = 260f, Lifetime = 3.2f });
        c.Particle_Effect_GUI = Burst(StoreObjects.GuiParticles, new UIParticleBurst
        {
            Count = 90, Origin = new(0.54f, 0.48f), Speed = 900f, PieceSize = 14f,
            texture = new ConfettiTexture("jackpot", new[] { Palette.Gold, Color.White, Color.FromBytes(255, 90, 60) }),
        });
        // Smaller and shorter than the jackpot burst: launch speeds run from 182 to 520 and lives
        // from 0.84 to 1.4 seconds.
        c.Particle_remain_spin = Burst(StoreObjects.RemainingSpinsParticles, new UIParticleBurst
        {
            Count = 50, Origin = new(0.54f, 0.22f), Speed = 520f, PieceSize = 9f, Lifetime = 1.4f,
            texture = new ConfettiTexture("spins", new[] { Color.FromBytes(120, 220, 255), Color.White, Palette.Gold }),
        });
    }
}
