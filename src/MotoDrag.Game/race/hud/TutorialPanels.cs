using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.hud;

/// <summary>The six hint panels of the first races, as the race holds them.</summary>
public sealed record TutorialHints(GameObject Gas, GameObject Gas2, GameObject GearUp, GameObject Nitro, GameObject Tilt, GameObject Brake);

/// <summary>
/// The first races' hints: a callout beside the control it teaches, its tail pointing at it, and over each of the
/// three buttons a pulsing neon ring and a bouncing hand. The race freezes behind a hint (time scale 0.005),
/// so every animation here runs on real time.
/// </summary>
public static class TutorialPanels
{
    private static readonly Color Neon = Color.FromBytes(60, 225, 255);
    private static readonly Color Skin = Color.FromBytes(255, 236, 214);
    private static readonly Color Outline = Color.FromBytes(34, 26, 30);

    /// <summary>The states that hide a pointer, in every spelling the race uses.</summary>
    private static readonly string[] Hidden = { RaceObjects.States.TutorialRingIdle, RaceObjects.States.TutorialGasThumbIdle, RaceObjects.States.TutorialThumbIdle };

    /// <summary>Builds the hints on the HUD canvas, after its buttons, so the pointers sit on the buttons they point at.</summary>
    public static TutorialHints Build(GameObject canvas, GameTime time)
    {
        // Button rectangles on the 1280×720 frame, from the HUD: gas 36..246 × 474..684 (bottom left),
        // nitro 270..420 × 518..668 (bottom left), shift 700..890 × 494..684 (bottom right), gauge 916..1256 × 364..704.
        var gas = Callout(canvas, RaceObjects.Panels.TutorialGas, TextKey.TutorialGasTitle, TextKey.TutorialGasBody,
            At.BottomLeft, new(30, -280), new(400, 150), tail: new(111, 177), time);
        var gas2 = Callout(canvas, RaceObjects.Panels.TutorialGas2, TextKey.TutorialGas2Title, TextKey.TutorialGas2Body,
            At.BottomRight, new(-24, -372), new(420, 150), tail: new(270, 164), time);
        var gear = Callout(canvas, RaceObjects.Panels.TutorialGearUp, GearUpHintText.LateTitle, GearUpHintText.LateBody,
            At.BottomRight, new(-380, -262), new(380, 132), tail: new(275, 174), time);
        var nitro = Callout(canvas, RaceObjects.Panels.TutorialNitro, TextKey.TutorialNitroTitle, TextKey.TutorialNitroBody,
            At.BottomLeft, new(262, -230), new(380, 132), tail: new(83, 160), time);
        var tilt = Callout(canvas, RaceObjects.Panels.TutorialTilt, TextKey.TutorialTiltTitle, TextKey.TutorialTiltBody,
            At.Top, new(0, 200), new(640, 240), tail: null, time, bodyTop: 58, bodyLeft: 150, buttonRow: true);
        LeanPicture(Card(tilt));
        // The race shows the one of the two that belongs to the current step.
        PanelStyle.Button(Card(tilt), RaceObjects.Buttons.TutorialTilt, TextKey.TutorialOk, At.Bottom, new(0, -20), new(200, 64), Palette.Good, 32);
        PanelStyle.Button(Card(tilt), RaceObjects.Buttons.TutorialTiltAgain, TextKey.TutorialOk, At.Bottom, new(0, -20), new(200, 64), Palette.Good, 32);
        var brake = Callout(canvas, RaceObjects.Panels.TutorialBrake, TextKey.TutorialBrakeTitle, TextKey.TutorialBrakeBody,
            At.Center, new(0, -50), new(600, 220), tail: null, time, bodyTop: 58, bodyLeft: 150, buttonRow: true);
        BrakePicture(Card(brake));
        PanelStyle.Button(Card(brake), RaceObjects.Buttons.TutorialBrake, TextKey.TutorialOk, At.Bottom, new(0, -20), new(200, 64), Palette.Good, 32);

        Pointer(canvas, RaceObjects.Buttons.Gas, RaceObjects.Animated.TutorialGasRing, RaceObjects.States.TutorialGasRing, RaceObjects.Animated.TutorialGasThumb, RaceObjects.States.TutorialGasThumb);
        Pointer(canvas, RaceObjects.Buttons.GearUp, RaceObjects.Animated.TutorialGearUpRing, RaceObjects.States.TutorialRing, RaceObjects.Animated.TutorialGearUpThumb, RaceObjects.States.TutorialGearThumb);
        Pointer(canvas, RaceObjects.Buttons.Nitro, RaceObjects.Animated.TutorialNitroRing, RaceObjects.States.TutorialRing, RaceObjects.Animated.TutorialNitroThumb, RaceObjects.States.TutorialNitroThumb);
        return new TutorialHints(gas, gas2, gear, nitro, tilt, brake);
    }

    private static GameObject Card(GameObject hint) => hint.FindInChildren(hint.Name + "_card")!;

    /// <summary>
    /// A hidden hint named <paramref name="name"/>: a clear layer over the canvas that pops the card in when the hint
    /// appears, and the card with its title, text and a tail from its edge to <paramref name="tail"/> (card pixels).
    /// </summary>
    private static GameObject Callout(GameObject canvas, string name, TextKey title, TextKey body, Vector2 anchor, Vector2 offset,
        Vector2 size, Vector2? tail, GameTime time, float bodyTop = 54, float bodyLeft = 0, bool buttonRow = false)
    {
        var hint = canvas.AddChild(name);
        var layer = hint.AddComponent(new UIImage { Stretch = true, Color = Color.Clear });
        var card = UiKit.Panel(hint, name + "_card", anchor, offset, size, PanelStyle.CardTop, border: true);
        card.GradientBottom = PanelStyle.CardBottom;
        card.BorderColor = Neon;
        card.BorderWidth = 3;
        card.CornerRadius = 22;
        // A coaching card pops over the HUD for a moment: a larger interface may bring the gauge under it.
        card.MayCover = true;
        layer.Painter = PanelStyle.PopOnShow(card, time);
        if (tail is { } tip)
        {
            var pointer = card.GameObject.AddChild(name + "_tail").AddComponent(new UIImage { Stretch = true, Color = Color.Clear });
            pointer.Painter = Tail(tip);
        }
        var textWidth = size.X - 40 - bodyLeft;
        UiKit.Text(card.GameObject, name + "_title", title, At.Top, new(bodyLeft * 0.5f, 12), new(textWidth, 44), 36, Palette.Gold);
        var bodyHeight = size.Y - bodyTop - (buttonRow ? 92f : 12f);
        UiKit.Text(card.GameObject, name + "_body", body, At.Top, new(bodyLeft * 0.5f, bodyTop), new(textWidth, bodyHeight), 24, Palette.TextLight);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A neon wedge from the nearest edge of the card to the point it shows.</summary>
    private static Action<IUIPainter, UIRect> Tail(Vector2 tip) => (p, r) =>
    {
        var t = new Vector2(r.X, r.Y) + tip;
        const float half = 20f;
        Vector2 a, b;
        if (t.Y > r.Y + r.H)
        {
            var x = Math.Clamp(t.X, r.X + 30, r.X + r.W - 30);
            (a, b) = (new(x - half, r.Y + r.H - 2), new(x + half, r.Y + r.H - 2));
        }
        else if (t.Y < r.Y)
        {
            var x = Math.Clamp(t.X, r.X + 30, r.X + r.W - 30);
            (a, b) = (new(x - half, r.Y + 2), new(x + half, r.Y + 2));
        }
        else
        {
            var y = Math.Clamp(t.Y, r.Y + 30, r.Y + r.H - 30);
            var x = t.X > r.X + r.W ? r.X + r.W - 2 : r.X + 2;
            (a, b) = (new(x, y - half), new(x, y + half));
        }
        p.Triangle(a, t, b, Neon);
        p.Circle(t, 6f, Color.White);
    };

    /// <summary>A bike between two arrows, leaning toward one of them.</summary>
    private static void LeanPicture(GameObject card)
    {
        var img = UiKit.Image(card, "tilt_picture", ImageShape.Rectangle, Color.Clear, At.TopLeft, new(24, 26), new(130, 130));
        img.Painter = (p, r) =>
        {
            var c = r.Center;
            p.Circle(c, r.W * 0.5f, Neon.WithAlpha(0.14f));
            Arrow(p, c + new Vector2(-40, 0), -1);
            Arrow(p, c + new Vector2(40, 0), 1);
            // The bike from behind: tyre, body, rider's helmet.
            p.RoundedRect(new UIRect(c.X - 7, c.Y - 6, 14, 44), 7, Color.FromBytes(30, 30, 34));
            p.RoundedRect(new UIRect(c.X - 16, c.Y - 26, 32, 30), 10, Palette.Accent);
            p.Circle(c + new Vector2(0, -36), 13, Color.White);
        };
    }

    private static void Arrow(IUIPainter p, Vector2 at, int side)
    {
        var s = (float)side;
        p.Triangle(at + new Vector2(s * 22, 0), at + new Vector2(-s * 4, -20), at + new Vector2(-s * 4, 20), Neon);
        p.Rect(new UIRect(side > 0 ? at.X - 20 : at.X + 4, at.Y - 7, 16, 14), Neon);
    }

    /// <summary>The highway's brake button, as it looks there.</summary>
    private static void BrakePicture(GameObject card)
    {
        var img = UiKit.Image(card, "brake_picture", ImageShape.Circle, Palette.Danger, At.TopLeft, new(30, 30), new(116, 116));
        var rim = UiKit.Image(img.GameObject, "brake_picture_rim", ImageShape.Ring, PanelStyle.Lighten(Palette.Danger, 0.5f), At.Center, Vector2.Zero, new(120, 120));
        rim.Pivot = At.Center;
        rim.Thickness = 5;
        UiKit.Text(img.GameObject, "brake_picture_label", TextKey.HudBrake, At.Center, Vector2.Zero, new(110, 40), 26, Color.White);
    }

    /// <summary>A neon ring round the button and a hand pointing at it, both children of the button so they go when it goes.</summary>
    private static void Pointer(GameObject canvas, string buttonName, string ringName, string ringState, string thumbName, string thumbState)
    {
        var button = canvas.FindInChildren(buttonName)!;
        var size = button.GetComponent<UIButton>()!.Size.X;

        var ring = UiKit.Image(button, ringName, ImageShape.Ring, Neon, At.Center, Vector2.Zero, new(size + 44, size + 44));
        ring.Pivot = At.Center;
        ring.Thickness = 9;
        ring.Alpha = 0f;
        var echo = UiKit.Image(ring.GameObject, ringName + "_echo", ImageShape.Ring, Color.White, At.Center, Vector2.Zero, new(size + 44, size + 44));
        echo.Pivot = At.Center;
        echo.Thickness = 4;
        var ringAnim = ring.GameObject.AddComponent(new AnimationPlayer { UnscaledTime = true });
        ringAnim.AddState(ringState, 1.1f, true, (_, t) =>
        {
            var u = t / 1.1f;
            ring.Alpha = 1f;
            var s = 0.96f + 0.06f * MathF.Sin(u * MathF.Tau);
            ring.Transform.LocalScale = new Vector3(s, s, 1);
            // A thin echo runs outward and fades, like sonar.
            var e = 1f + 0.35f * u;
            echo.Transform.LocalScale = new Vector3(e, e, 1);
            echo.Alpha = 1f - u;
        });
        foreach (var hide in Hidden) ringAnim.AddState(hide, 0.1f, false, (_, _) => ring.Alpha = 0f);

        // The hand waits up and to the right of the button and taps toward its middle.
        var radius = size * 0.5f;
        var rest = new Vector2(radius * 0.75f, -radius * 0.92f);
        var thumb = UiKit.Image(button, thumbName, ImageShape.Rectangle, Color.Clear, At.Center, rest, new(78, 92));
        thumb.Pivot = At.Center;
        thumb.Alpha = 0f;
        thumb.Painter = PaintHand;
        const float Lean = 28f;
        thumb.Transform.LocalEulerAngles = new Vector3(0, 0, Lean);
        var toward = new Vector2(-MathF.Sin(Lean * MathF.PI / 180f), MathF.Cos(Lean * MathF.PI / 180f));
        var thumbAnim = thumb.GameObject.AddComponent(new AnimationPlayer { UnscaledTime = true });
        thumbAnim.AddState(thumbState, 0.9f, true, (_, t) =>
        {
            thumb.Alpha = 1f;
            var tap = MathF.Max(0f, MathF.Sin(t / 0.9f * MathF.Tau));
            thumb.Offset = rest + toward * (16f * tap);
            var squash = 1f - 0.06f * tap;
            thumb.Transform.LocalScale = new Vector3(1f, squash, 1f);
        });
        foreach (var hide in Hidden) thumbAnim.AddState(hide, 0.1f, false, (_, _) => thumb.Alpha = 0f);
    }

    /// <summary>A cartoon hand pointing down with its index finger, outlined so it reads on any background.</summary>
    private static void PaintHand(IUIPainter p, UIRect r)
    {
        UIRect R(float x0, float y0, float x1, float y1, float grow = 0f) =>
            new(r.X + r.W * x0 - grow, r.Y + r.H * y0 - grow, r.W * (x1 - x0) + grow * 2, r.H * (y1 - y0) + grow * 2);
        var finger = (0.40f, 0.46f, 0.60f, 1f);
        var palm = (0.16f, 0.14f, 0.86f, 0.64f);
        const float line = 3.5f;
        // Outline first, then the fill over it.
        p.RoundedRect(R(finger.Item1, finger.Item2, finger.Item3, finger.Item4, line), r.W * 0.1f + line, Outline);
        p.RoundedRect(R(palm.Item1, palm.Item2, palm.Item3, palm.Item4, line), r.W * 0.16f + line, Outline);
        p.Line(new(r.X + r.W * 0.24f, r.Y + r.H * 0.34f), new(r.X + r.W * 0.06f, r.Y + r.H * 0.56f), r.W * 0.17f + line * 2, Outline);
        p.Line(new(r.X + r.W * 0.24f, r.Y + r.H * 0.34f), new(r.X + r.W * 0.06f, r.Y + r.H * 0.56f), r.W * 0.17f, Skin);
        p.RoundedRect(R(palm.Item1, palm.Item2, palm.Item3, palm.Item4), r.W * 0.16f, Skin);
        p.RoundedRect(R(finger.Item1, finger.Item2, finger.Item3, finger.Item4), r.W * 0.1f, Skin);
        // The curled fingers and a sleeve cuff.
        for (var i = 0; i < 3; i++)
        {
            var x = 0.62f + i * 0.08f;
            p.Line(new(r.X + r.W * x, r.Y + r.H * 0.44f), new(r.X + r.W * x, r.Y + r.H * 0.6f), 2.5f, Outline);
        }
        p.RoundedRect(R(0.14f, 0f, 0.88f, 0.16f, line), 6, Outline);
        p.RoundedRect(R(0.14f, 0f, 0.88f, 0.16f), 5, Neon);
    }
}
