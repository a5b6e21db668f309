using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>
/// The level markers on the road: a numbered disc per level (green once won, orange for the one to race, grey
/// ahead). Each carries a clear "Button_race" tap area, a pulsing ring ("Particle_effects") and a "RACE!" flag
/// ("Text"); the map lights them for the current level only.
/// </summary>
public static class MapLevelButtons
{
    public const float Diameter = 112f;
    private static readonly Color Won = Color.FromBytes(40, 190, 100);
    private static readonly Color Ahead = Color.FromBytes(84, 90, 112);
    private static readonly Color Rim = Color.FromBytes(250, 250, 255);

    public static void Build(GameObject map, Vector2[] levels, GameTime time)
    {
        for (var i = 0; i < levels.Length; i++) Level(map, i + 1, levels[i], time);
    }

    private static void Level(GameObject map, int level, Vector2 at, GameTime time)
    {
        var o = map.AddChild(MapObjects.LevelButtons[level - 1]);
        var disc = o.AddComponent(new UIImage { Anchor = At.TopLeft, Pivot = At.Center, Offset = at, Size = new(Diameter, Diameter), Color = Color.Clear });

        var glow = UiKit.Image(o, MapObjects.ParticleEffects, ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(Diameter * 2, Diameter * 2));
        glow.Pivot = At.Center;
        glow.Painter = (p, r) => Pulse(p, r, time);
        glow.GameObject.SetActive(false);

        var tap = UiKit.Button(o, MapObjects.ButtonRace, "", At.Center, Vector2.Zero, new(Diameter + 16, Diameter + 16));
        tap.Pivot = At.Center;
        tap.Interactable = false;
        tap.Alpha = 0f;
        var number = RaceText.Whole(level);
        disc.Painter = (p, r) => Disc(p, r, level, number, tap);

        var flag = UiKit.Panel(o, SharedNames.Text, At.Top, new(0, -58), new(150, 52), Palette.Accent, border: false);
        flag.Pivot = At.Bottom;
        flag.CornerRadius = 26;
        flag.GradientBottom = Color.FromBytes(220, 90, 0);
        UiKit.Text(flag.GameObject, "race_label", TextKey.MapRaceFlag, At.Center, Vector2.Zero, new(150, 50), 30, Color.White);
        flag.GameObject.SetActive(false);
    }

    /// <summary>Whether a rectangle of the scrolled map reaches the 1280×720 frame: what lies off screen is not sent to be drawn.</summary>
    public static bool OnScreen(UIRect r) => r.X + r.W > 0 && r.X < 1280 && r.Y + r.H > 0 && r.Y < 720;

    private static void Disc(IUIPainter p, UIRect r, int level, string number, UIButton tap)
    {
        if (!OnScreen(r)) return;
        var c = r.Center + (tap.IsHeld ? new Vector2(0, 3) : Vector2.Zero);
        var current = tap.Interactable;
        var won = level < map_control.Actual_level;
        var fill = current ? Palette.Accent : won ? Won : Ahead;
        var R = r.W * 0.5f;
        p.Circle(r.Center + new Vector2(0, 8), R, Color.FromBytes(0, 0, 0, 90));
        p.Circle(c, R, Rim);
        p.Circle(c, R - 7, fill);
        p.Circle(c + new Vector2(0, -R * 0.25f), R * 0.55f, Color.FromBytes(255, 255, 255, 40));
        p.Text(number, new Vector2(c.X - (number.Length > 1 ? 26 : 13), c.Y - 24), 48, Color.White);
        if (won) p.Circle(c + new Vector2(R * 0.72f, -R * 0.72f), 16, Color.White);
        if (won) p.Line(c + new Vector2(R * 0.6f, -R * 0.72f), c + new Vector2(R * 0.7f, -R * 0.6f), 5, Won);
        if (won) p.Line(c + new Vector2(R * 0.7f, -R * 0.6f), c + new Vector2(R * 0.88f, -R * 0.86f), 5, Won);
    }

    /// <summary>Rings that swell and fade around the level to race.</summary>
    private static void Pulse(IUIPainter p, UIRect r, GameTime time)
    {
        if (!OnScreen(r)) return;
        var t = time.RealTimeSinceStart;
        for (var i = 0; i < 2; i++)
        {
            var u = (t * 0.8f + i * 0.5f) % 1f;
            var radius = r.W * (0.28f + 0.2f * u);
            p.Ring(r.Center, radius, radius + 8, 0, 360, Palette.Gold.WithAlpha(0.8f * (1f - u)));
        }
    }
}
