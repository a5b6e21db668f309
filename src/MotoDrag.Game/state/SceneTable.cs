namespace MotoDrag.Game.state;

/// <summary>The scenes the code loads, by number, and their names.</summary>
public static class SceneTable
{
    public const int Map1 = 1;
    public const int MapLater = 2;
    public const int FirstDragStrip = 3;
    public const int LastDragStrip = 8;
    public const int Garage = 9;
    public const int ExtremeRace = 10;
    public const int FirstHighway = 11;
    public const int LastHighway = 13;
    public const int ReelMachine = 14;

    public const string MenuName = "menu";
    /// <summary>The race controller picks highway mode by these three names.</summary>
    public const string HighwaySummer = "infinity_track_new_v4";
    public const string HighwayWinter = "infinity_track_new_winter_v1";
    public const string HighwayUnderBridge = "infinity_track_new_under_bridge_v1";

    private static readonly string[] names =
    {
        "map_1", "map_2",
        "drag_city_night", "drag_desert", "drag_harbour", "drag_industrial", "drag_mountain_road", "drag_neon_downtown",
        "garage", "extreme_race",
        HighwaySummer, HighwayWinter, HighwayUnderBridge,
        "reel_machine",
    };

    public const int Count = 14;

    /// <summary>Name of scene 1 to 14.</summary>
    public static string Name(int number) =>
        number is >= 1 and <= Count ? names[number - 1] : throw new ArgumentOutOfRangeException(nameof(number));

    public static bool IsHighwayName(string sceneName) =>
        sceneName is HighwaySummer or HighwayWinter or HighwayUnderBridge;

    public static bool IsDragStrip(int number) => number is >= FirstDragStrip and <= LastDragStrip or ExtremeRace;

    /// <summary>The map scene of the current map: 1 while on the first map, 2 for every later one.</summary>
    public static int MapScene(int actualMapa) => actualMapa == 1 ? Map1 : MapLater;
}
