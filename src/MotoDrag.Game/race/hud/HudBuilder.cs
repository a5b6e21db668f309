using System.Numerics;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.hud;

/// <summary>What the race HUD hands back to the strip builder, for the components' scene-set fields.</summary>
public sealed class RaceHud
{
    public required GameObject Canvas;
    public required GameObject Gauge;
    public required UIText Texto_RPM, Texto_RPM_infity_track, Texto_Gear, Text2, Texto_hit, Debug_Text;
    public required GameObject RPM_light_alert, red_wheel_warning;
    public required UIText drag_cronometro_Text, distancia_Text, cronometro_Text;
    public required GameObject Win_Lose_Text;
    public required UIText Texto_Win_lose;
    public required GameObject Money_Panel, Gold_Panel, bike_Reward_Panel, Reward_2X_Panel, Ad_Error_panel;
    public required GameObject exit_panel, Exit_Crash_Panel, loadingScene;
    public required UISlider slider;
    public required UIText progressText, tGold_total;
    public required GameObject sprite_2D_moto2, sprite_2D_moto3, sprite_2D_moto4, sprite_2D_moto5;
    public required UIText tdinero_prize, tdinero_start, tdinero_perfect, tdinero_good, tdinero_total, tskill_points, X2_reward_text;
    public required GameObject Tutorial_panel_Gas, Tutorial_panel_Gas2, Tutorial_panel_GearUp, Tutorial_panel_Nitro, Tutorial_panel_Tilt, Tutorial_panel_Brake;
    public required GameObject broken_glass, Arrow_left, Arrow_right, Texto_swap_fondo;
}

/// <summary>The countdown as the race controller runs it: whether it is running and the seconds left.</summary>
public delegate bool CountdownReader(out float secondsLeft);

/// <summary>
/// The race HUD on the 1280×720 frame: rev gauge with needle, green zone and shift light, nitro bar, read-outs,
/// the race buttons, the countdown, the shift and start announcements and every race panel (hidden until needed).
/// </summary>
public static class HudBuilder
{
    // The dial sweeps 240 degrees clockwise: needle angle -60 (2000 rpm) at the lower left, 180 (18000 rpm,
    // the rev limiter) at the lower right. Screen angles count clockwise from pointing right.
    private const float DialZeroScreenAngle = 210f;
    private const float DialMin = -60f;
    private const float DialMax = 180f;
    private const float GaugeSize = 340f;

    private static readonly Color Glass = Color.FromBytes(10, 12, 20, 215);
    private static readonly Color GreenZone = Color.FromBytes(70, 255, 90);
    private static readonly Color GasGreen = Color.FromBytes(40, 185, 80);
    private static readonly Color NitroBlue = Color.FromBytes(30, 140, 255);

    public static float ScreenAngle(float needleAngle) => DialZeroScreenAngle + needleAngle;

    public static RaceHud Build(Scene scene, CountdownReader countdown, AudioSource countdownBeep, AudioSource countdownGo)
    {
        var canvas = UiKit.Canvas(scene, RaceObjects.Panels.HudCanvas);
        var gauge = BuildGauge(canvas, out var rpm, out var unit, out var gear, out var shiftLight, out var burnWarning);

        var timePanel = UiKit.Panel(canvas, "drag_time_panel", At.Top, new(0, 16), new(250, 74), Glass, border: false);
        UiKit.Text(timePanel.GameObject, "drag_time_label", TextKey.HudTime, At.Top, new(0, 4), new(240, 20), 16, Palette.TextDim);
        var clock = UiKit.Text(timePanel.GameObject, "drag_cronometro_Text", "0.000", At.Bottom, new(0, -4), new(240, 50), 42, Palette.TextLight);

        var hit = UiKit.Text(canvas, "Texto_hit", "", At.Center, new(0, -215), new(900, 90), 64, Palette.TextLight);
        var debug = UiKit.Text(canvas, "Debug_Text", "", At.BottomLeft, new(20, -250), new(300, 24), 16, Palette.TextDim, TextAlign.Left);
        debug.GameObject.SetActive(false);

        // Highway read-outs share the scene kind; on a drag strip they stay hidden.
        var highway = canvas.AddChild(RaceObjects.Panels.HighwayReadOuts);
        highway.SetActive(false);
        var hwSpeed = UiKit.Text(highway, "Texto_RPM_infity_track", "", At.BottomRight, new(-140, -150), new(220, 90), 80);
        // Inside the speed read-out, so it goes wherever the track puts that.
        var standing = UiKit.Text(hwSpeed.GameObject, "Texto_RPM_infity_track_standing", "0", At.Center, Vector2.Zero, new(220, 90), 80);
        var help = UiKit.Text(highway, "highway_steer_hint", "", At.Bottom, new(0, -14), new(560, 34), 24, Palette.TextLight);
        highway.AddComponent(new HighwayHints { Speed = hwSpeed, StandingStill = standing, Help = help });
        var distance = UiKit.Text(highway, "distancia_Text", "0.00mi", At.TopLeft, new(120, 24), new(220, 44), 36, align: TextAlign.Left);
        var remaining = UiKit.Text(highway, "cronometro_Text", "", At.TopRight, new(-140, 24), new(220, 44), 36, align: TextAlign.Right);

        RaceButtons(canvas);
        var (winLose, winLoseText) = ResultCaption(canvas);
        Announcements(canvas, countdown, countdownBeep, countdownGo);
        var (tutGas, tutGas2, tutGear, tutNitro, tutTilt, tutBrake) = TutorialPanels.Build(canvas, scene.Engine.Time);
        HudCoaching.Build(canvas, timePanel.GameObject, hit, tutGear, tutNitro);
        var (glass, arrowL, arrowR, swapBack) = CrashAndWarnings(canvas);

        var panels = UiKit.Canvas(scene, "Panels_canvas", sortOrder: 10);
        var money = MoneyPanel(panels, out var lines);
        var (time, lib) = (scene.Engine.Time, scene.Engine.Materials);
        var gold = RaceEndPanels.Gold(panels, time, out var goldTotal);
        var bike = RaceEndPanels.BikeReward(panels, lib, time, out var sprites);
        var twice = RaceEndPanels.DoubleReward(panels, time, out var x2Text);
        var adError = RaceEndPanels.AdError(panels, time);
        var exit = RaceEndPanels.Pause(panels, time);
        var crashExit = RaceEndPanels.CrashExit(panels, time);
        var loading = RaceEndPanels.Loading(UiKit.Canvas(scene, "Loading_canvas", sortOrder: 20), lib, time, out var slider, out var percent);
        panels.AddComponent(new ResultPanelsLayout
        {
            Payout = money.GetComponent<UIPanel>(), Caption = winLose,
            AwardCards = [CardOf(bike), CardOf(twice)], CrashCard = CardOf(crashExit), BikeCard = CardOf(bike),
        });

        return new RaceHud
        {
            Canvas = canvas, Gauge = gauge,
            Texto_RPM = rpm, Texto_RPM_infity_track = hwSpeed, Texto_Gear = gear, Text2 = unit, Texto_hit = hit, Debug_Text = debug,
            RPM_light_alert = shiftLight, red_wheel_warning = burnWarning,
            drag_cronometro_Text = clock, distancia_Text = distance, cronometro_Text = remaining,
            Win_Lose_Text = winLose, Texto_Win_lose = winLoseText,
            Money_Panel = money, Gold_Panel = gold, bike_Reward_Panel = bike, Reward_2X_Panel = twice, Ad_Error_panel = adError,
            exit_panel = exit, Exit_Crash_Panel = crashExit, loadingScene = loading, slider = slider, progressText = percent,
            tGold_total = goldTotal,
            sprite_2D_moto2 = sprites[0], sprite_2D_moto3 = sprites[1], sprite_2D_moto4 = sprites[2], sprite_2D_moto5 = sprites[3],
            tdinero_prize = lines[0], tdinero_start = lines[1], tdinero_perfect = lines[2], tdinero_good = lines[3],
            tdinero_total = lines[4], tskill_points = lines[5], X2_reward_text = x2Text,
            Tutorial_panel_Gas = tutGas, Tutorial_panel_Gas2 = tutGas2, Tutorial_panel_GearUp = tutGear,
            Tutorial_panel_Nitro = tutNitro, Tutorial_panel_Tilt = tutTilt, Tutorial_panel_Brake = tutBrake,
            broken_glass = glass, Arrow_left = arrowL, Arrow_right = arrowR, Texto_swap_fondo = swapBack,
        };
    }

    private static UIPanel CardOf(GameObject panel) => panel.FindInChildren(panel.Name + "_card")!.GetComponent<UIPanel>()!;

    private static GameObject BuildGauge(GameObject canvas, out UIText rpm, out UIText unit, out UIText gear,
        out GameObject shiftLight, out GameObject burnWarning)
    {
        var gauge = canvas.AddChild(RaceObjects.Gauge.Dial);
        gauge.AddComponent(new UIPanel { Anchor = At.BottomRight, Pivot = At.BottomRight, Offset = new(-24, -16),
            Size = new(GaugeSize, GaugeSize), Color = Color.Clear, CornerRadius = 0 });

        // What never moves on the dial is kept as one picture: its face, bands, ticks and numbers are hundreds
        // of soft-edged shapes, painted once instead of every frame.
        var still = UiKit.Image(gauge, "gauge_still", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(GaugeSize, GaugeSize));
        still.KeepKey = UIElement.Unchanging;
        var dialFace = still.GameObject;
        // Every ring or disc costs a full square of pixels under a software renderer: one face with its rim as
        // a border, three bands, and the ticks as short bars.
        var face = UiKit.Panel(dialFace, "gauge_face", At.Center, Vector2.Zero, new(GaugeSize, GaugeSize), Glass, border: false);
        face.CornerRadius = GaugeSize * 0.5f;
        face.BorderColor = Color.FromBytes(200, 205, 215);
        face.BorderWidth = 5;
        Sector(dialFace, "gauge_band", DialMin, 145, Color.FromBytes(55, 60, 78), 18, GaugeSize - 26);
        Sector(dialFace, "gauge_band_hot", 145, 165, Color.FromBytes(255, 170, 0), 18, GaugeSize - 26);
        Sector(dialFace, "gauge_band_red", 165, DialMax, Color.FromBytes(235, 40, 40), 18, GaugeSize - 26);
        var ticks = UiKit.Image(dialFace, "gauge_ticks", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(GaugeSize, GaugeSize));
        ticks.Painter = TickPainter();

        // Thousands of rpm at every 20 degrees of needle travel: the read-out's own scale (about 67 rpm per degree).
        for (var k = 2; k <= 18; k += 2)
        {
            var needle = RaceMath.NeedleAtRpm(k * 1000f);
            var a = ScreenAngle(needle) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            UiKit.Text(dialFace, $"gauge_label_{k}", k.ToString(System.Globalization.CultureInfo.InvariantCulture), At.Center,
                dir * (GaugeSize * 0.5f - 62), new(46, 30), 24, k >= 16 ? Color.FromBytes(255, 90, 80) : Palette.TextLight);
        }
        UiKit.Text(dialFace, "gauge_x1000", TextKey.HudRpmScale, At.Center, new(0, -56), new(140, 20), 14, Palette.TextDim);

        // The named markers the race turns: invisible holders whose rotation and scale the dial painter reads.
        var green = UiKit.Image(gauge, RaceObjects.Gauge.GreenRotation, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(4, 4));
        var greenSize = UiKit.Image(green.GameObject, RaceObjects.Gauge.GreenSize, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(4, 4));
        var needleHolder = UiKit.Image(gauge, RaceObjects.Gauge.Needle, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(4, 4));
        // Drawn at the negatives of the race's resting angles until its start sequence sets them.
        needleHolder.Transform.LocalEulerAngles = new(0, 0, -RaceMath.NeedleAtRest);
        green.Transform.LocalEulerAngles = new(0, 0, -RaceMath.GreenAtRest);

        var dial = UiKit.Image(gauge, "gauge_live", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(GaugeSize, GaugeSize));
        dial.Painter = DialPainter(needleHolder.GameObject, green.GameObject, greenSize.GameObject);

        var neon = UiKit.Image(gauge, RaceObjects.Animated.NeonCircle, ImageShape.Ring, Color.FromBytes(60, 200, 255), At.Center, Vector2.Zero, new(GaugeSize + 20, GaugeSize + 20));
        neon.Thickness = 10;
        neon.Alpha = 0f;
        neon.GameObject.AddComponent(new AnimationPlayer { UnscaledTime = true }).AddState(RaceObjects.States.NeonCircle, 0.7f, false, (_, t) =>
        {
            var u = t / 0.7f;
            neon.Alpha = 1f - u;
            neon.Transform.LocalScale = new Vector3(1f + 0.35f * u, 1f + 0.35f * u, 1f);
        });

        // The shift light sits off the dial's upper left corner, where the eye passes on the way to the needle.
        shiftLight = gauge.AddChild("RPM_light_alert");
        shiftLight.AddComponent(new UIImage { Shape = ImageShape.Circle, Color = Color.FromBytes(90, 255, 110),
            Anchor = At.Center, Pivot = At.Center, Offset = new(-150, -150), Size = new(74, 74) });
        var halo = UiKit.Image(shiftLight, "shift_light_halo", ImageShape.Ring, Color.FromBytes(200, 255, 200), At.Center, Vector2.Zero, new(90, 90));
        halo.Thickness = 5;
        UiKit.Text(shiftLight, "shift_light_text", TextKey.HudShiftLight, At.Center, Vector2.Zero, new(74, 24), 18, Color.FromBytes(10, 50, 16));
        shiftLight.SetActive(false);

        var gearBox = UiKit.Panel(gauge, "gear_box", At.Center, new(0, 47), new(58, 52), Color.FromBytes(30, 34, 48), border: true);
        gearBox.CornerRadius = 10;
        gear = UiKit.Text(gearBox.GameObject, "Texto_Gear", "N", At.Center, new(0, 1), new(56, 50), 40, Palette.Accent);
        rpm = UiKit.Text(gauge, "Texto_RPM", "", At.Center, new(0, 104), new(200, 56), 48, Palette.TextLight);
        unit = UiKit.Text(gauge, "Text2", "R.P.M", At.Center, new(0, 142), new(140, 22), 18, Palette.TextDim);

        // The nitro bar above the gauge: "barra_nitro" grows to the right from its left edge as the race scales it.
        var track = UiKit.Panel(gauge, "barra_nitro_fondo", At.Top, new(0, -44), new(260, 26), Color.FromBytes(20, 24, 36, 220), border: false);
        track.CornerRadius = 8;
        UiKit.Text(track.GameObject, "nitro_label", "NITRO", At.Left, new(-64, 0), new(60, 22), 16, NitroBlue, TextAlign.Right);
        var bar = UiKit.Image(track.GameObject, RaceObjects.Gauge.NitroBar, ImageShape.RoundedRectangle, NitroBlue, At.Left, new(2, 0), new(64, 18));
        bar.Pivot = new Vector2(0, 0.5f);
        bar.CornerRadius = 6;
        bar.Transform.LocalScale = new Vector3(RaceMath.NitroBar(RaceMath.StockNitroSeconds).ScaleX, 1, 1);

        burnWarning = gauge.AddChild("red_wheel_warning");
        // The race shows it for the whole burnout; its call flashes at the launch only, over what lies near the gauge.
        var burnCall = burnWarning.AddChild("red_wheel_warning_call");
        burnCall.AddComponent(new UIPanel { Anchor = At.Top, Pivot = At.Bottom, Offset = new(0, -80),
            Size = new(240, 48), Color = Color.FromBytes(200, 20, 20, 230), CornerRadius = 12, MayCover = true });
        UiKit.Text(burnCall, "red_wheel_warning_text", TextKey.HudBurnout, At.Center, Vector2.Zero, new(230, 44), 30, Palette.TextLight);
        burnWarning.AddComponent(new BriefFlash { Body = burnCall });
        burnWarning.SetActive(false);
        return gauge;
    }

    /// <summary>Long ticks every 2000 rpm and short ones between, drawn as bars (each only as big as itself).</summary>
    private static Action<IUIPainter, UIRect> TickPainter()
    {
        var ends = new List<(Vector2 Inner, Vector2 Outer, float Width)>();
        for (var k = 2; k <= 18; k++)
        {
            var a = ScreenAngle(RaceMath.NeedleAtRpm(k * 1000f)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var major = k % 2 == 0;
            var outer = GaugeSize * 0.5f - 14f;
            ends.Add((dir * (outer - (major ? 26f : 14f)), dir * outer, major ? 4f : 2f));
        }
        var table = ends.ToArray();
        return (p, r) =>
        {
            var c = r.Center;
            for (var i = 0; i < table.Length; i++)
                p.Line(c + table[i].Inner, c + table[i].Outer, table[i].Width, Palette.TextLight);
        };
    }

    private static UIImage Sector(GameObject parent, string name, float fromNeedle, float toNeedle, Color color, float thickness, float size)
    {
        var s = UiKit.Image(parent, name, ImageShape.RingSector, color, At.Center, Vector2.Zero, new(size, size));
        s.StartAngle = ScreenAngle(fromNeedle);
        s.EndAngle = ScreenAngle(toNeedle);
        s.Thickness = thickness;
        return s;
    }

    /// <summary>
    /// Draws the live parts of the dial from the markers the race turns: the needle at minus its z rotation and
    /// the green zone (the grading window, -7 to +10 degrees around the zone angle) narrowed by the size bar.
    /// </summary>
    private static Action<IUIPainter, UIRect> DialPainter(GameObject needle, GameObject green, GameObject greenSize) => (p, r) =>
    {
        var c = r.Center;
        var outer = r.W * 0.5f - 13f;
        var zone = -green.Transform.LocalEulerAngles.Z;
        var half = 8.5f * Math.Clamp(greenSize.Transform.LocalScale.Y, 0f, 1.5f);
        var mid = ScreenAngle(zone + 1.5f);
        p.Ring(c, outer - 30f, outer + 6f, mid - half, mid + half, GreenZone);
        if (!needle.ActiveInHierarchy) return;
        var angle = ScreenAngle(Math.Clamp(-needle.Transform.LocalEulerAngles.Z, DialMin - 20f, DialMax + 10f)) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * (outer - 2f);
        var tail = c - dir * 26f;
        p.Triangle(tail + side * 7f, tip, tail - side * 7f, Color.FromBytes(255, 60, 40));
        p.Line(c, tip, 2f, Color.FromBytes(255, 220, 200));
        p.Circle(c, 20f, Color.FromBytes(40, 44, 56));
        p.Circle(c, 9f, Color.FromBytes(255, 60, 40));
    };

    private static void RaceButtons(GameObject canvas)
    {
        Round(UiKit.Button(canvas, RaceObjects.Buttons.Gas, TextKey.HudGas, At.BottomLeft, new(36, -36), new(210, 210), GasGreen, 46));
        Round(UiKit.Button(canvas, RaceObjects.Buttons.Nitro, "NITRO", At.BottomLeft, new(270, -52), new(150, 150), NitroBlue, 30));
        Round(UiKit.Button(canvas, RaceObjects.Buttons.GearUp, TextKey.HudShiftUp, At.BottomRight, new(-390, -36), new(190, 190), Palette.Accent, 38));
        var brake = UiKit.Button(canvas, RaceObjects.Buttons.Brake, TextKey.HudBrake, At.BottomLeft, new(36, -36), new(190, 190), Palette.Danger, 36);
        Round(brake);
        brake.GameObject.SetActive(false);
        UiKit.Button(canvas, RaceObjects.Buttons.Pause, "II", At.TopLeft, new(20, 20), new(72, 72), Color.FromBytes(40, 46, 64), 34);
        UiKit.Button(canvas, RaceObjects.Buttons.Camera, "CAM", At.TopRight, new(-20, 20), new(100, 72), Color.FromBytes(40, 46, 64), 26);
        var garage = UiKit.Button(canvas, SharedNames.Garage, TextKey.HudGarage, At.TopRight, new(-140, 20), new(150, 72), Palette.Accent, 26);
        garage.GameObject.SetActive(false);
    }

    private static void Round(UIButton b) => b.CornerRadius = b.Size.X * 0.5f;

    private static (GameObject, UIText) ResultCaption(GameObject canvas)
    {
        var holder = canvas.AddChild(RaceObjects.Panels.ResultCaption);
        // Placed from the centre, as the result panels are, so in a tall window it stays just above them.
        // At the end it comes over the HUD, so a larger interface may bring the clock under it.
        holder.AddComponent(new UIPanel { Anchor = At.Center, Pivot = At.Center, Offset = new(0, -212), Size = new(620, 104),
            Color = Color.FromBytes(10, 12, 20, 160), CornerRadius = 24, MayCover = true });
        var text = UiKit.Text(holder, "Texto_Win_lose", "", At.Center, Vector2.Zero, new(600, 100), 84, Palette.Gold);
        holder.SetActive(false);
        return (holder, text);
    }

    /// <summary>The countdown, the perfect-shift and perfect-start pop-ups: each an animation state on its own object.</summary>
    private static void Announcements(GameObject canvas, CountdownReader countdown, AudioSource beep, AudioSource go)
    {
        var counter = UiKit.Text(canvas, RaceObjects.Animated.InitialCounter, "", At.Center, new(0, 10), new(500, 240), 200, Palette.Gold);
        counter.Alpha = 0f;
        counter.GameObject.AddComponent(new AnimationPlayer()).AddState(RaceObjects.States.InitialCounter, 120f, false, CounterClip(counter, countdown, beep, go));

        Popup(canvas, RaceObjects.Animated.PerfectShift1, TextKey.HudPerfectShift, Color.FromBytes(110, 255, 60), new(0, -195), 60);
        Popup(canvas, RaceObjects.Animated.PerfectShift2, TextKey.HudAwesome, Color.FromBytes(60, 210, 255), new(0, -195), 66);
        Popup(canvas, RaceObjects.Animated.PerfectShift3, TextKey.HudNiceShift, Color.FromBytes(255, 230, 60), new(0, -195), 62);
        Popup(canvas, RaceObjects.Animated.PerfectShift4, TextKey.HudPerfect, Color.FromBytes(255, 120, 220), new(0, -195), 70);
        Popup(canvas, RaceObjects.Animated.PerfectStart, TextKey.HudPerfectStart, Palette.Gold, new(0, -110), 64);
    }

    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <summary>
    /// Shows the seconds the race controller has left on its countdown (3-2-1, or the longer one of the first
    /// race), beeping on each new number, then "GO!" as the bikes launch.
    /// </summary>
    private static Action<GameObject, float> CounterClip(UIText text, CountdownReader countdown, AudioSource beep, AudioSource go)
    {
        var shown = -1;
        var goAt = -1f;
        return (_, t) =>
        {
            if (t <= 0f) { shown = -1; goAt = -1f; }
            if (countdown(out var left) && goAt < 0f)
            {
                var n = Math.Clamp((int)MathF.Ceiling(left), 1, 9);
                if (n != shown)
                {
                    if (shown >= 0) beep.Play();
                    shown = n;
                    text.Text = Digits[n];
                    text.Color = n == 1 ? Color.FromBytes(255, 90, 60) : Palette.Gold;
                }
                var frac = left - MathF.Floor(left);
                var s = 0.85f + 0.35f * frac * frac;
                text.Transform.LocalScale = new Vector3(s, s, 1);
                text.Alpha = 1f;
                return;
            }
            if (shown < 0) { text.Alpha = 0f; return; }
            if (goAt < 0f)
            {
                goAt = t;
                go.Play();
                text.Text = Texts.For(text.GameObject, TextKey.HudGo);
                text.Color = Color.FromBytes(90, 255, 90);
            }
            var since = t - goAt;
            var scale = 1f + 0.3f * MathF.Min(1f, since / 0.25f);
            text.Transform.LocalScale = new Vector3(scale, scale, 1);
            text.Alpha = since < 0.8f ? 1f : MathF.Max(0f, 1f - (since - 0.8f) / 0.4f);
        };
    }

    private static void Popup(GameObject canvas, string name, TextKey caption, Color color, Vector2 offset, float size)
    {
        var text = UiKit.Text(canvas, name, caption, At.Center, offset, new(900, 100), size, color);
        text.Alpha = 0f;
        // Real time: a pop-up from the last shift must not hang on through the finish slow motion.
        text.GameObject.AddComponent(new AnimationPlayer { UnscaledTime = true }).AddState(RaceObjects.States.PerfectShift, 1.3f, false, (_, t) =>
        {
            var pop = t < 0.15f ? 0.4f + 0.85f * t / 0.15f : t < 0.3f ? 1.25f - 0.25f * (t - 0.15f) / 0.15f : 1f;
            text.Transform.LocalScale = new Vector3(pop, pop, 1);
            text.Alpha = t < 0.9f ? 1f : MathF.Max(0f, 1f - (t - 0.9f) / 0.4f);
        });
    }

    private static (GameObject, GameObject, GameObject, GameObject) CrashAndWarnings(GameObject canvas)
    {
        var glass = canvas.AddChild(RaceObjects.Panels.CrackedGlass);
        glass.AddComponent(new UIImage { Stretch = true, Color = Color.FromBytes(255, 255, 255, 30),
            Painter = (p, r) =>
            {
                var c = new Vector2(r.X + r.W * 0.62f, r.Y + r.H * 0.38f);
                for (var i = 0; i < 9; i++)
                {
                    var a = i * 0.7f + 0.3f;
                    p.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (260 + 90 * (i % 3)), 3f, Color.FromBytes(255, 255, 255, 150));
                }
            } });
        glass.SetActive(false);
        var back = UiKit.Panel(canvas, "Texto_swap_fondo", At.Center, new(0, -150), new(520, 96), Color.FromBytes(200, 30, 30, 170), border: false);
        // A warning that flashes over the HUD: what lies beside it may come under it at a larger interface size.
        back.MayCover = true;
        back.GameObject.SetActive(false);
        var left = UiKit.Image(canvas, "Arrow_left", ImageShape.Triangle, Palette.Gold, At.Left, new(60, -40), new(90, 90));
        left.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        left.GameObject.SetActive(false);
        var right = UiKit.Image(canvas, "Arrow_right", ImageShape.Triangle, Palette.Gold, At.Right, new(-60, -40), new(90, 90));
        right.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        right.GameObject.SetActive(false);
        return (glass, left.GameObject, right.GameObject, back.GameObject);
    }

    /// <summary>The pay rows a drag race fills and a highway race cannot: the launch and the shifts.</summary>
    public static readonly string[] DragOnlyPayRows = { "tdinero_start", "tdinero_perfect", "tdinero_good" };
    public const string PrizeRow = "tdinero_prize";
    public const string PayoutTitle = "money_title";
    public const string LabelSuffix = "_label";
    public const float PayRowHeight = 44f;

    private static GameObject MoneyPanel(GameObject panels, out UIText[] values)
    {
        var panel = UiKit.Panel(panels, RaceObjects.Panels.Money, At.Center, new(0, 86), new(560, 450));
        panel.GradientBottom = Color.FromBytes(30, 36, 56, 240);
        var p = panel.GameObject;
        // In line with the row labels and short of the top right corner, where a drag strip puts the slip's button:
        // a longer translation shrinks instead of running under it.
        UiKit.Text(p, PayoutTitle, TextKey.HudPayoutTitle, At.TopLeft, new(30, 16), new(390, 50), 40, Palette.Gold, TextAlign.Left);
        TextKey[] labels = { TextKey.HudPayPrize, TextKey.HudPayPerfectStart, TextKey.HudPayPerfectShifts, TextKey.HudPayGoodShifts, TextKey.HudPayTotal, TextKey.HudPaySkill };
        string[] names = { PrizeRow, DragOnlyPayRows[0], DragOnlyPayRows[1], DragOnlyPayRows[2], "tdinero_total", "tskill_points" };
        values = new UIText[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var y = 76f + i * PayRowHeight + (i >= 4 ? 12f : 0f);
            var big = i == 4;
            UiKit.Text(p, names[i] + LabelSuffix, labels[i], At.Top, new(-110, y), new(280, 40), big ? 32 : 26,
                big ? Palette.Gold : Palette.TextDim, TextAlign.Left);
            values[i] = UiKit.Text(p, names[i], "0", At.Top, new(150, y), new(200, 40), big ? 36 : 28,
                big ? Palette.Gold : Palette.TextLight, TextAlign.Right);
        }
        UiKit.Panel(p, "money_rule", At.Top, new(0, 256), new(480, 3), Palette.PanelBorder, border: false).CornerRadius = 0;
        UiKit.Button(p, RaceObjects.Buttons.Continue, TextKey.HudContinue, At.Bottom, new(-90, -22), new(260, 70), Palette.Good, 32);
        UiKit.Button(p, RaceObjects.Buttons.ToGarage, TextKey.HudGarage, At.Bottom, new(150, -22), new(180, 70), Palette.AccentBlue, 28);
        p.SetActive(false);
        return p;
    }
}
