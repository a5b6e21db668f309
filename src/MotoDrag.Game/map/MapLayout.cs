using System.Numerics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.map;

/// <summary>
/// Where things lie on the two maps, in map pixels (the map is 3460 × 2140; the view scrolls over all of it).
/// The road runs through every level in order and on past the last one.
/// </summary>
public static class MapLayout
{
    public static readonly Vector2 Size = new(3460, 2140);

    /// <summary>The first map: ten levels along one winding road, from the lower left to the top.</summary>
    public static readonly Vector2[] FirstMap =
    {
        new(420, 1760), new(820, 1580), new(1220, 1740), new(1600, 1500), new(1960, 1300),
        new(2380, 1420), new(2800, 1260), new(3060, 920), new(2700, 640), new(2240, 540),
    };

    /// <summary>Every later map: 25 levels on a road that sweeps right, left and right again.</summary>
    public static readonly Vector2[] LaterMap =
    {
        new(300, 1820), new(640, 1700), new(980, 1840), new(1320, 1700), new(1660, 1840), new(2000, 1700),
        new(2340, 1840), new(2680, 1700), new(3060, 1560),
        new(2880, 1220), new(2520, 1300), new(2160, 1160), new(1800, 1280), new(1440, 1140), new(1080, 1260),
        new(720, 1120), new(380, 960),
        new(560, 620), new(900, 520), new(1240, 660), new(1580, 520), new(1920, 660), new(2260, 520), new(2600, 640), new(2960, 480),
    };

    /// <summary>Where the road comes from before level 1 and where it leads after the last level.</summary>
    public static readonly (Vector2 Before, Vector2 After)[] RoadEnds =
    {
        (new(-80, 1900), new(1700, 300)),
        (new(-80, 1960), new(3540, 360)),
    };

    /// <summary>
    /// The corner of the map where the crews meet: their faces stand here. On the first map it is left of level 4,
    /// where the first crew opens, low enough that the view centred on that level shows the whole face. On the later
    /// maps it sits between the top and middle rows, clear of the "RACE!" flags of levels 12 to 14.
    /// </summary>
    public static readonly Vector2[] CrewSpot = { new(1210, 1345), new(1800, 900) };

    /// <summary>
    /// The colours of one of the six map pictures, and its town: the share of blocks that are parks, the tallest
    /// building in storeys, the share of windows lit, and whether a sea runs along its top (the harbour).
    /// </summary>
    public sealed record Look(string Name, Color Ground, Color Block, Color BlockAlt, Color Roof, Color Park, Color Tree, Color Water,
        Color Road, Color RoadEdge, Color Dash, Color Window, float Parks = 0.15f, int Storeys = 5, float Lit = 0.35f, bool Sea = false);

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    public static readonly Look[] Pictures =
    {
        new("Downtown", C(58, 66, 82), C(92, 102, 124), C(110, 96, 118), C(150, 160, 184), C(52, 120, 70), C(36, 92, 52), C(40, 92, 150),
            C(34, 36, 44), C(230, 230, 236), C(255, 206, 60), C(255, 226, 130), Parks: 0.1f, Storeys: 9),
        new("Desert", C(196, 150, 96), C(214, 176, 120), C(186, 132, 90), C(236, 206, 150), C(150, 150, 70), C(96, 120, 50), C(60, 140, 170),
            C(70, 58, 52), C(240, 220, 190), C(255, 240, 200), C(255, 240, 190), Parks: 0.08f, Storeys: 2, Lit: 0.2f),
        new("Night city", C(18, 20, 40), C(40, 34, 76), C(30, 48, 80), C(70, 60, 120), C(20, 60, 50), C(16, 44, 40), C(20, 40, 90),
            C(14, 14, 22), C(255, 60, 200), C(60, 230, 255), C(255, 230, 120), Parks: 0.1f, Storeys: 8, Lit: 0.6f),
        new("Snow", C(218, 228, 240), C(160, 170, 190), C(190, 160, 150), C(246, 248, 252), C(200, 220, 210), C(60, 110, 90), C(120, 170, 210),
            C(70, 76, 90), C(250, 250, 252), C(255, 200, 60), C(255, 220, 140), Parks: 0.15f, Storeys: 4, Lit: 0.5f),
        new("Harbour", C(88, 104, 96), C(140, 120, 96), C(110, 130, 140), C(190, 90, 70), C(70, 130, 80), C(40, 96, 60), C(30, 90, 140),
            C(44, 46, 52), C(220, 220, 220), C(250, 250, 250), C(255, 230, 160), Parks: 0.12f, Storeys: 4, Sea: true),
        new("Forest", C(64, 110, 60), C(120, 96, 70), C(140, 110, 80), C(170, 70, 50), C(60, 140, 70), C(30, 84, 40), C(50, 120, 160),
            C(52, 48, 46), C(236, 232, 220), C(255, 220, 80), C(255, 236, 170), Parks: 0.5f, Storeys: 3),
    };
}
