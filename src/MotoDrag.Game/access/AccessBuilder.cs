/*
 * Equips a loaded race scene with optional aids and draws the two that need custom painting.
 * Attach looks up the race controller, the gauge and the HUD canvas, builds the hidden images and
 * caption box, then hands them to GradeMarks, ReducedMotion and SoundCaptions, whose per-frame
 * updates apply the player's settings. The painters are closures that read the green zone's
 * transforms and the marks' current shape at paint time, so nothing has to be pushed to them.
 * Attach must run once those race objects exist.
 */
using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.access;

/// <summary>Adds a race's colour-blind marks (zone ticks, grade icons), its sound captions and the reduced-motion switch.</summary>
public static class AccessBuilder
{
    private static readonly Color Mark = Color.FromBytes(250, 250, 255);
    private static readonly Color Outline = Color.FromBytes(10, 12, 20);

    public static void Attach(Scene scene)
    {
        var race = scene.Find(control_listen.ObjectName)?.GetComponent<control_listen>();
        var gauge = scene.Find(RaceObjects.Gauge.Dial);
        var hud = scene.Find(RaceObjects.Panels.HudCanvas);
        // Without a controller, gauge or HUD canvas nothing at all is added, the captions and
        // reduced motion included.
        if (race == null || gauge == null || hud == null) return;
        var green = scene.Find(RaceObjects.Gauge.GreenRotation);
        var size = scene.Find(RaceObjects.Gauge.GreenSize);
        // The dial object must carry a UIPanel; the tick image copies its size so that both share
        // one centre and radius.
        var gaugeRect = gauge.GetComponent<UIPanel>()!.Size;
        var ticks = UiKit.Image(gauge, AccessNames.ZoneTicks, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, gaugeRect);
        if (green != null && size != null) ticks.Painter = (p, r) => ZoneEdges(p, r, green, size);
        ticks.GameObject.SetActive(false);

        // The component is created before the icon because the icon's painter captures it. Its
        // Update returns early while Icon is null, so the field can be filled in afterwards.
        var marks = scene.CreateObject(AccessNames.Control).AddComponent(new GradeMarks { Race = race, Ticks = ticks.GameObject });
        var icon = UiKit.Image(hud, AccessNames.GradeIcon, ImageShape.Rectangle, Color.Clear, At.Center, new(-330, -215), new(70, 70));
        icon.Painter = (p, r) => Icon(p, r, marks.Shape);
        icon.GameObject.SetActive(false);
        marks.Icon = icon;

        var backing = UiKit.Panel(hud, AccessNames.Caption, At.Center, new(0, 130), new(560, 46), Color.FromBytes(10, 12, 20, 200), border: false);
        // Up for a second and a half over the HUD: a larger interface may bring a button under it.
        backing.MayCover = true;
        backing.CornerRadius = 14;
        var text = UiKit.Text(backing.GameObject, AccessNames.Caption + "_text", "", At.Center, Vector2.Zero, new(540, 40), 26, Palette.TextLight);
        backing.GameObject.SetActive(false);
        var cues = new List<SoundCue>();
        void Cue(string name, TextKey caption)
        {
            // A sound object missing from the scene is skipped, so the cue list may be shorter
            // than the calls below.
            if (scene.Find(name)?.GetComponent<AudioSource>() is { } source) cues.Add(new SoundCue(source, caption));
        }
        Cue(RaceSounds.BeepSound, TextKey.CaptionBeep);
        Cue(RaceSounds.GoSound, TextKey.CaptionGo);
        Cue(RaceSounds.LimiterSound, TextKey.CaptionLimiter);
        Cue(RaceObjects.Sounds.Nitro, TextKey.CaptionNitro);
        scene.CreateObject(AccessNames.MotionControl).AddComponent(new ReducedMotion { Race = race, CrackedGlass = scene.Find(RaceObjects.Panels.CrackedGlass) });
        scene.CreateObject(AccessNames.Caption + "_control").AddComponent(new SoundCaptions { Cues = cues.ToArray(), Text = text, Backing = backing.GameObject });
    }

    /// <summary>White ticks across both edges of the green zone, where the dial draws it (see the HUD's dial painter).</summary>
    private static void ZoneEdges(IUIPainter p, UIRect r, GameObject green, GameObject size)
    {
        var c = r.Center;
        var outer = r.W * 0.5f - 13f;
        var zone = -green.Transform.LocalEulerAngles.Z;
        // The half-width is 8.5 degrees per unit of the zone's Y scale, capped at 12.75. With a
        // rotation of -30 and a scale of 1, the ticks lie 8.5 degrees either side of
        // ScreenAngle(31.5).
        var half = 8.5f * Math.Clamp(size.Transform.LocalScale.Y, 0f, 1.5f);
        var mid = HudBuilder.ScreenAngle(zone + 1.5f);
        Tick(p, c, outer, mid - half);
        Tick(p, c, outer, mid + half);
    }

    private static void Tick(IUIPainter p, Vector2 c, float outer, float screenDegrees)
    {
        var a = screenDegrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The dark line goes first, 2 units longer at each end and 4 wider, which leaves a 2-unit
        // rim round the light one.
        p.Line(c + dir * (outer - 40f), c + dir * (outer + 12f), 8f, Outline);
        p.Line(c + dir * (outer - 38f), c + dir * (outer + 10f), 4f, Mark);
    }

    /// <summary>A check for a perfect grade, chevrons pointing back for early and forward for late.</summary>
    private static void Icon(IUIPainter p, UIRect r, GradeShape shape)
    {
        var c = r.Center;
        // The 70-unit icon gives s = 28, so the check runs through (-28, 0), (-8.4, 19.6) and (28,
        // -22.4) from the centre. None matches no case and paints nothing.
        var s = r.W * 0.4f;
        switch (shape)
        {
            case GradeShape.Check:
                Stroke(p, c + new Vector2(-s, 0), c + new Vector2(-s * 0.3f, s * 0.7f));
                Stroke(p, c + new Vector2(-s * 0.3f, s * 0.7f), c + new Vector2(s, -s * 0.8f));
                break;
            case GradeShape.Early or GradeShape.Late:
                // The sign mirrors the chevrons: each tip lies 0.35 s from its middle, to the left
                // for early and to the right for late.
                var d = shape == GradeShape.Early ? -1f : 1f;
                for (var k = -1; k <= 1; k += 2)
                {
                    var x = k * s * 0.45f;
                    Stroke(p, c + new Vector2(x - d * s * 0.35f, -s * 0.7f), c + new Vector2(x + d * s * 0.35f, 0));
                    Stroke(p, c + new Vector2(x + d * s * 0.35f, 0), c + new Vector2(x - d * s * 0.35f, s * 0.7f));
                }
                break;
        }
    }

    private static void Stroke(IUIPainter p, Vector2 a, Vector2 b)
    {
        p.Line(a, b, 11f, Outline);
        p.Line(a, b, 6f, Mark);
    }
}
