using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>
/// The reel machine (scene 14): a lit cabinet with three drum reels of seven symbols, a lever at its side and a
/// spin button, the spins left and the cash at the top, the table of what three symbols pay beside it, and the
/// popups of a win, of no spins left and of no video. All interface, no world: it costs little to draw.
/// </summary>
public static class ReelMachineBuilder
{
    /// <summary>Cash a spin costs, and the percent of pulls steered to a win.</summary>
    public const int PullCost = 50;
    public const int ChanceRatio = 35;

    /// <summary>Each reel's range of random steps; whole turns of seven, later reels longer, so they stop left to right.</summary>
    private static readonly (int Min, int Max)[] ShiftCounts = { (7, 14), (14, 21), (21, 28) };
    /// <summary>
    /// The cell each reel shows before the first spin: three different symbols, so a machine never opens on what
    /// reads as a win (all three on cell 0 would show the top prize's triple).
    /// </summary>
    public static readonly int[] StartCells = { 2, 5, 3 };

    /// <summary>The slots in symbol order: what each pays and its cumulative chance threshold in the reward draw.</summary>
    public static readonly (RewardEnum Category, int Chance)[] Slots =
    {
        (RewardEnum.Coin, 5), (RewardEnum.Coin, 15), (RewardEnum.Coin, 30), (RewardEnum.Coin, 45),
        (RewardEnum.Coin, 62), (RewardEnum.Coin, 80), (RewardEnum.Coin, 100),
    };

    private static readonly Color CabinetTop = Color.FromBytes(150, 20, 40);
    private static readonly Color CabinetBottom = Color.FromBytes(70, 6, 22);
    private static readonly Color Chrome = Color.FromBytes(220, 224, 236);
    private static readonly Color Housing = Color.FromBytes(24, 16, 30);
    private static readonly Color ReelFace = Color.FromBytes(252, 248, 236);

    /// <summary>Reel windows: width, height, and the gap between their centres, in reference pixels.</summary>
    private const float WindowW = 160f, WindowH = 270f, WindowGap = 180f;

    public static void Build(Scene scene)
    {
        scene.Environment.Background = Color.FromBytes(40, 8, 46);
        var time = scene.Engine.Time;
        var ads = scene.CreateObject(StoreObjects.AdManager);
        ads.AddComponent(new AdMobScript());

        var canvas = UiKit.Canvas(scene, "Canvas_reel_machine");
        Backdrop(canvas, time);
        var c = scene.CreateObject(StoreObjects.ReelController).AddComponent(new GameController
        {
            Ad_manager_clone = ads, pullCost = PullCost, chanceRatio = ChanceRatio, showRewardListTable = true,
            rewardIconGold = ReelSymbols.CoinIcon, rewardIconDiamond = ReelSymbols.DiamondIcon,
            rewardTextureGold = new ConfettiTexture("gold", new[] { Palette.Gold, Color.FromBytes(255, 240, 160), Color.FromBytes(255, 150, 30), Color.White }),
            rewardTextureDiamond = new ConfettiTexture("diamond", new[] { Color.FromBytes(90, 190, 255), Color.FromBytes(200, 240, 255), Color.FromBytes(170, 90, 255), Color.White }),
        });
        c.SlotTypes = new GameController.MultiDimensionalArray[Slots.Length];
        for (var i = 0; i < Slots.Length; i++)
            c.SlotTypes[i] = new GameController.MultiDimensionalArray
            {
                rewardCategory = Slots[i].Category, rewardChance = Slots[i].Chance, slotIcon = ReelSymbols.Symbols[i],
            };

        TopBar(canvas, c);
        Cabinet(canvas, c, time);
        ReelPanels.RewardTable(canvas, c);
        ReelPanels.Popups(scene, c, time);
        Sounds(scene, c);
    }

    private static void Backdrop(GameObject canvas, GameTime time)
    {
        // The window is cleared to the scene's background anyway: a full-screen panel on top would only double the fill.
        var rays = UiKit.Image(canvas, "Reel_rays", ImageShape.Rectangle, Color.Clear, At.TopLeft, Vector2.Zero, new(1280, 720));
        rays.Stretch = true;
        rays.Painter = (p, r) =>
        {
            var centre = new Vector2(r.X + r.W * 0.55f, r.Y + r.H * 0.42f);
            // Rays only: a soft glow this size would fill the screen several times over under a software renderer.
            PanelStyle.Rays(p, centre, r.W * 0.7f, 10, time.RealTimeSinceStart * 6f, Color.FromBytes(255, 120, 200, 26));
        };
    }

    private static void TopBar(GameObject canvas, GameController c)
    {
        var cash = UiKit.Panel(canvas, "Cash_counter", At.TopLeft, new(24, 20), new(300, 64), Color.FromBytes(12, 10, 22, 230));
        cash.CornerRadius = 32;
        cash.BorderColor = Palette.Gold;
        var icon = UiKit.Image(cash.GameObject, "Cash_icon", ImageShape.Rectangle, Color.Clear, At.Left, new(14, 0), new(46, 46));
        ReelSymbols.CoinIcon.ShowOn(icon);
        c.currentCoinsText = UiKit.Text(cash.GameObject, StoreObjects.CoinsText, "", At.Left, new(72, 0), new(214, 56), 34, Palette.Gold, TextAlign.Left);
        Odometer(c.currentCoinsText, 10, 21f);

        // The diamond counter shows only on a machine whose slots pay diamonds.
        var gems = UiKit.Panel(canvas, "Diamond_counter", At.TopLeft, new(340, 20), new(220, 64), Color.FromBytes(12, 10, 22, 230));
        gems.CornerRadius = 32;
        gems.BorderColor = Palette.AccentBlue;
        ReelSymbols.DiamondIcon.ShowOn(UiKit.Image(gems.GameObject, "Diamond_icon", ImageShape.Rectangle, Color.Clear, At.Left, new(14, 0), new(46, 46)));
        c.currentDiamondsText = UiKit.Text(gems.GameObject, StoreObjects.DiamondsText, "0", At.Left, new(72, 0), new(134, 56), 38, Palette.TextLight, TextAlign.Left);
        gems.GameObject.SetActive(false);
        var profile = canvas.AddComponent(new UIProfileController());
        profile.UIProfileElements = new[]
        {
            new UIProfileController.UIProfileElement { rewardType = UIProfileController.RewardType.Coin, UIElement = cash.GameObject },
            new UIProfileController.UIProfileElement { rewardType = UIProfileController.RewardType.Diamond, UIElement = gems.GameObject },
        };

        PanelStyle.Button(canvas, StoreObjects.ExitReel, TextKey.ReelBackToMap, At.TopRight, new(-24, 20), new(250, 64), PanelStyle.Muted, 26);
    }

    /// <summary>A counter of <paramref name="cells"/> digit cells across the text's box, so rolling it makes no garbage.</summary>
    private static void Odometer(UIText text, int cells, float cellWidth)
    {
        var counter = text.GameObject.AddComponent(new DigitCounter { cells = new UIText[cells] });
        for (var i = 0; i < cells; i++)
        {
            var cell = UiKit.Text(text.GameObject, text.GameObject.Name + "_digit" + i, "", At.Right, new((i - cells + 1) * cellWidth, 0), new(cellWidth, text.Size.Y), text.FontSize, text.Color);
            cell.Wrap = false;
            counter.cells[i] = cell;
        }
    }

    private static void Cabinet(GameObject canvas, GameController c, GameTime time)
    {
        var marquee = UiKit.Panel(canvas, "Reel_marquee", At.Top, new(50, 12), new(540, 88), Color.FromBytes(40, 8, 20));
        marquee.GradientBottom = Color.FromBytes(90, 14, 30);
        marquee.BorderColor = Palette.Gold;
        marquee.CornerRadius = 30;
        var bulbs = UiKit.Image(marquee.GameObject, "Reel_marquee_bulbs", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(540, 88));
        bulbs.Painter = Bulbs(time);
        UiKit.Text(marquee.GameObject, "Reel_marquee_title", TextKey.ReelTitle, At.Center, new(0, 2), new(480, 70), 54, Palette.Gold).Wrap = false;

        var cabinet = UiKit.Panel(canvas, "Reel_cabinet", At.Top, new(50, 110), new(660, 590), CabinetTop);
        cabinet.GradientBottom = CabinetBottom;
        cabinet.BorderColor = Palette.Gold;
        cabinet.BorderWidth = 4;
        cabinet.CornerRadius = 34;
        var face = cabinet.GameObject;

        var spins = UiKit.Panel(face, "Spins_counter", At.Top, new(0, 16), new(300, 56), Color.FromBytes(16, 8, 20, 230));
        spins.CornerRadius = 28;
        UiKit.Text(spins.GameObject, "Spins_label", TextKey.ReelSpinsLeft, At.Left, new(20, 0), new(170, 44), 24, Palette.TextDim, TextAlign.Left).Wrap = false;
        c.Text_Remain_spin = UiKit.Text(spins.GameObject, StoreObjects.RemainingSpinsText, "10", At.Right, new(-22, 0), new(90, 50), 40, Color.White, TextAlign.Right);

        Reels(face, c);

        var price = UiKit.Panel(face, "Spin_price", At.Bottom, new(0, -126), new(260, 40), Color.FromBytes(16, 8, 20, 200), border: false);
        price.CornerRadius = 20;
        UiKit.Text(price.GameObject, "Spin_price_label", TextKey.ReelSpinCosts, At.Left, new(16, 0), new(150, 34), 19, Palette.TextDim, TextAlign.Left).Wrap = false;
        ReelSymbols.CoinIcon.ShowOn(UiKit.Image(price.GameObject, "Spin_price_icon", ImageShape.Rectangle, Color.Clear, At.Left, new(166, 0), new(28, 28)));
        c.priceText = UiKit.Text(price.GameObject, StoreObjects.PriceText, "0", At.Left, new(200, 0), new(60, 34), 24, Palette.Gold, TextAlign.Left);
        c.pullButton = PanelStyle.Button(face, StoreObjects.PullButton, TextKey.ReelSpin, At.Bottom, new(0, -28), new(320, 86), Color.FromBytes(255, 70, 40), 46);

        Lever(canvas, c);
    }

    /// <summary>The dark housing, three reel windows with their drums, the shading of the glass and the pay line.</summary>
    private static void Reels(GameObject face, GameController c)
    {
        var housing = UiKit.Panel(face, "Reel_housing", At.Top, new(0, 86), new(580, 300), Housing);
        housing.BorderColor = Chrome;
        housing.CornerRadius = 22;
        var rows = new Column[3];
        for (var r = 0; r < rows.Length; r++)
        {
            var window = UiKit.Panel(housing.GameObject, StoreObjects.ReelPrefix + (r + 1), At.Center, new((r - 1) * WindowGap, 0), new(WindowW, WindowH), ReelFace, border: false);
            window.GradientBottom = Color.FromBytes(236, 228, 210);
            window.CornerRadius = 12;
            var column = window.GameObject.AddComponent(new Column
            {
                minShiftCount = ShiftCounts[r].Min, maxShiftCount = ShiftCounts[r].Max, currentSlot = StartCells[r],
            });
            column.Transform.LocalPosition = new Vector3(0f, -StartCells[r] * Column.yValuePerRow, 0f);
            column.rowImages = new UIImage[Slots.Length];
            for (var i = 0; i < Slots.Length; i++)
            {
                var cell = UiKit.Image(window.GameObject, $"Reel_{r + 1}_cell_{i}", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(100, 100));
                column.rowImages[i] = cell;
            }
            window.GameObject.AddComponent(new ReelStripView { column = column, radius = WindowH * 0.47f });
            // Glass: darker toward the top and bottom, where the drum turns away.
            var top = UiKit.Panel(window.GameObject, $"Reel_{r + 1}_shade_top", At.Top, Vector2.Zero, new(WindowW, 70), Color.FromBytes(20, 10, 30, 150), border: false);
            top.GradientBottom = Color.FromBytes(20, 10, 30, 0);
            top.CornerRadius = 12;
            var bottom = UiKit.Panel(window.GameObject, $"Reel_{r + 1}_shade_bottom", At.Bottom, Vector2.Zero, new(WindowW, 70), Color.FromBytes(20, 10, 30, 0), border: false);
            bottom.GradientBottom = Color.FromBytes(20, 10, 30, 150);
            bottom.CornerRadius = 12;
            var frame = UiKit.Panel(housing.GameObject, $"Reel_{r + 1}_frame", At.Center, new((r - 1) * WindowGap, 0), new(WindowW + 8, WindowH + 8), Color.Clear);
            frame.BorderColor = Palette.Gold;
            frame.CornerRadius = 14;
            rows[r] = column;
        }
        c.rows = rows;
        UiKit.Image(housing.GameObject, "Pay_line", ImageShape.RoundedRectangle, Color.FromBytes(255, 40, 60, 110), At.Center, Vector2.Zero, new(560, 6));
        UiKit.Image(housing.GameObject, "Pay_line_left", ImageShape.Triangle, Palette.Gold, At.Left, new(-2, 0), new(22, 30)).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        UiKit.Image(housing.GameObject, "Pay_line_right", ImageShape.Triangle, Palette.Gold, At.Right, new(2, 0), new(22, 30)).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
    }

    /// <summary>The lever on the cabinet's right: a chrome arm on a hub, its red ball the "pullHandle" button.</summary>
    private static void Lever(GameObject canvas, GameController c)
    {
        var hub = UiKit.Panel(canvas, "Lever_hub", At.Center, new(428, 60), new(56, 150), Color.FromBytes(60, 60, 76));
        hub.GradientBottom = Color.FromBytes(30, 30, 40);
        hub.BorderColor = Chrome;
        hub.CornerRadius = 18;
        var arm = UiKit.Image(canvas, "Lever_arm", ImageShape.RoundedRectangle, Chrome, At.Center, new(428, 60), new(20, 210));
        arm.Pivot = new Vector2(0.5f, 1f);
        arm.CornerRadius = 10;
        arm.GameObject.AddComponent<LeverSwing>();
        var knob = UiKit.Button(arm.GameObject, StoreObjects.PullHandle, TextKey.ReelPull, At.Top, Vector2.Zero, new(88, 88), Color.FromBytes(235, 30, 40), 20);
        knob.Pivot = At.Center;
        knob.CornerRadius = 44;
        c.pullHandle = knob;
    }

    /// <summary>Marquee lights chasing round the sign, on real time.</summary>
    private static Action<IUIPainter, UIRect> Bulbs(GameTime time) => (p, r) =>
    {
        const int perSide = 11;
        var lit = (int)(time.RealTimeSinceStart * 6f) % 3;
        for (var i = 0; i < perSide; i++)
        {
            var x = r.X + 24 + i * (r.W - 48) / (perSide - 1);
            Bulb(p, new Vector2(x, r.Y + 9), (i + lit) % 3 == 0);
            Bulb(p, new Vector2(x, r.Y + r.H - 9), (i + lit + 1) % 3 == 0);
        }
    };

    private static void Bulb(IUIPainter p, Vector2 at, bool on)
    {
        // A lit bulb is bigger and paler rather than haloed: one disc each keeps the sign cheap to draw.
        p.Circle(at, on ? 7 : 5, on ? Color.FromBytes(255, 250, 210) : Color.FromBytes(150, 90, 40));
    }

    private static void Sounds(Scene scene, GameController c)
    {
        var root = scene.CreateObject("Reel_sounds");
        AudioSource S(string name, SoundClip clip, bool loop = false, float volume = 1f) =>
            root.AddChild(name).AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = volume });
        c.pull_lever_machine = S("pull_lever_machine", ReelSounds.Lever);
        c.start_spining_sound = S("start_spining_sound", ReelSounds.SpinLoop, loop: true, volume: 0.6f);
        c.single_row_stop_sound = S("single_row_stop_sound", ReelSounds.ReelStop);
        c.lose_sound = S("lose_sound", ReelSounds.LoseJingle, volume: 0.7f);
        c.money_win_sound = S("money_win_sound", ReelSounds.CoinWin);
        c.money_maximun_win_sound = S("money_maximun_win_sound", ReelSounds.JackpotFanfare);
    }
}
