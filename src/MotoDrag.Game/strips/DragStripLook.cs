/*
 * Holds the colours, fog, light and flags that turn one shared strip layout into different places.
 * DragStripBuilder picks a look from Strips by scene number, or takes Airfield directly for the
 * extreme race, then hands it to SkyLook and to DragStripScenery. There Props selects the method
 * that places the props, while Name prefixes the material keys, names the kept batch and feeds the
 * random seed, so names must stay distinct. Strips copies the references of the look fields, and
 * static initialisers run in text order, so it has to stay below them or it would hold nulls.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.strips;

/// <summary>
/// The numeric value is part of the scenery's random seed, so reordering members rearranges the
/// places. Desert, for example, is 1 and its name has 11 letters: 11 * 7919 + 1 * 104729 = 191838.
/// </summary>
public enum StripProps { CityNight, Desert, Harbour, Industrial, Mountain, NeonDowntown, Airfield }

/// <summary>
/// The look of one drag strip: sky, fog, light, ground and the colours of its road-side props. Layout and
/// physics are the same on every strip; only the place changes.
/// </summary>
public sealed record DragStripLook(
    string Name,
    StripProps Props,
    Color SkyTop,
    Color SkyHorizon,
    Color Fog,
    float FogStart,
    float FogEnd,
    Color Ambient,
    Color Sun,
    Vector3 SunDirection,
    Color Ground,
    Color Asphalt,
    Color Paint,
    Color Barrier,
    Color BarrierStripe,
    Color[] Palette,
    Color Glow,
    bool Night,
    bool Extreme = false) : ISkyLook
{
    private static Color C(int r, int g, int b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Night makes the road paint, barrier stripes and gantry accents emit light, and keeps the
    /// gantries in dark steel.
    /// </summary>
    public static readonly DragStripLook CityNight = new("drag_city_night", StripProps.CityNight,
        C(8, 12, 32), C(44, 52, 88), C(30, 36, 62), 35f, 230f,
        C(70, 76, 104), C(150, 165, 210), Vector3.Normalize(new(0.35f, -1f, 0.45f)),
        C(28, 30, 36), C(38, 40, 46), C(235, 235, 220), C(110, 112, 120), C(255, 190, 40),
        new[] { C(60, 64, 80), C(84, 80, 92), C(48, 56, 70), C(100, 92, 84) }, C(255, 214, 130), Night: true);

    /// <summary>
    /// Palette entries are read by position: 0 and 1 colour the mesas, 2 the cacti, 3 the stones.
    /// </summary>
    public static readonly DragStripLook Desert = new("drag_desert", StripProps.Desert,
        C(70, 140, 220), C(244, 214, 170), C(236, 210, 172), 70f, 380f,
        C(140, 120, 100), C(255, 240, 210), Vector3.Normalize(new(-0.5f, -0.8f, 0.3f)),
        C(214, 172, 118), C(82, 76, 72), C(250, 246, 235), C(196, 180, 160), C(220, 60, 40),
        new[] { C(186, 102, 62), C(160, 84, 52), C(70, 130, 60), C(120, 96, 80) }, C(255, 200, 120), Night: false);

    /// <summary>
    /// All five palette entries become container colours, on the quay and on the ships alike.
    /// </summary>
    public static readonly DragStripLook Harbour = new("drag_harbour", StripProps.Harbour,
        C(70, 60, 130), C(255, 150, 100), C(220, 140, 120), 50f, 320f,
        C(120, 96, 110), C(255, 180, 120), Vector3.Normalize(new(0.6f, -0.35f, -0.5f)),
        C(96, 96, 100), C(54, 56, 62), C(245, 240, 225), C(150, 150, 156), C(255, 200, 0),
        new[] { C(200, 50, 40), C(30, 100, 170), C(230, 150, 30), C(40, 140, 90), C(220, 220, 225) }, C(255, 230, 170), Night: false);

    /// <summary>
    /// The first three palette entries paint the sheds; the fourth is the rust of doors and pipe
    /// posts.
    /// </summary>
    public static readonly DragStripLook Industrial = new("drag_industrial", StripProps.Industrial,
        C(112, 118, 130), C(176, 178, 180), C(160, 162, 166), 30f, 210f,
        C(116, 118, 124), C(225, 225, 220), Vector3.Normalize(new(-0.3f, -1f, -0.4f)),
        C(84, 86, 82), C(60, 62, 64), C(240, 230, 150), C(160, 150, 80), C(30, 30, 30),
        new[] { C(120, 124, 128), C(150, 110, 80), C(90, 100, 110), C(180, 60, 40) }, C(255, 170, 60), Night: false);

    /// <summary>
    /// Palette order matters here: pine, rock, dirt, snow.
    /// </summary>
    public static readonly DragStripLook MountainRoad = new("drag_mountain_road", StripProps.Mountain,
        C(40, 110, 210), C(190, 220, 245), C(186, 212, 236), 80f, 420f,
        C(110, 120, 130), C(255, 250, 235), Vector3.Normalize(new(0.4f, -0.9f, 0.2f)),
        C(78, 120, 60), C(58, 60, 64), C(250, 250, 250), C(200, 204, 210), C(230, 40, 40),
        new[] { C(36, 84, 48), C(120, 122, 128), C(96, 84, 70), C(240, 244, 250) }, C(255, 240, 200), Night: false);

    /// <summary>
    /// The palette holds just the dark tower walls; the neon colours are set in the place's own
    /// method.
    /// </summary>
    public static readonly DragStripLook NeonDowntown = new("drag_neon_downtown", StripProps.NeonDowntown,
        C(20, 4, 40), C(110, 30, 110), C(60, 20, 76), 30f, 200f,
        C(80, 60, 110), C(180, 120, 255), Vector3.Normalize(new(-0.3f, -1f, 0.4f)),
        C(24, 18, 34), C(30, 26, 40), C(255, 90, 220), C(60, 50, 80), C(0, 240, 255),
        new[] { C(34, 30, 52), C(44, 36, 60), C(28, 34, 56) }, C(255, 60, 220), Night: true);

    /// <summary>The extreme race: an airfield at dusk, where the opponent may be a plane, a helicopter or a car.</summary>
    public static readonly DragStripLook Airfield = new("extreme_race", StripProps.Airfield,
        C(30, 40, 90), C(255, 130, 70), C(190, 110, 90), 60f, 360f,
        C(96, 90, 110), C(255, 170, 110), Vector3.Normalize(new(-0.6f, -0.3f, 0.5f)),
        C(70, 84, 60), C(70, 72, 76), C(250, 250, 250), C(140, 140, 146), C(255, 130, 0),
        new[] { C(150, 150, 156), C(110, 118, 128), C(200, 200, 205) }, C(255, 220, 120), Night: false, Extreme: true);

    /// <summary>Scenes 3 to 8 in order: "Drag_Map" 1 to 6.</summary>
    public static readonly DragStripLook[] Strips = { CityNight, Desert, Harbour, Industrial, MountainRoad, NeonDowntown };
}
