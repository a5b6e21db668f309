using MotoDrag.Platform.Store;

namespace MotoDrag.Game.state;

/// <summary>
/// The range of career values the game itself writes, so a damaged or edited profile reads back inside it:
/// a level of −2³¹ would otherwise stay there for ever, a map of 0 would be played as maps 0, −1, …
/// </summary>
public static class CareerBounds
{
    /// <summary>One past the 25 levels of a later map: that map is finished and rolls over.</summary>
    public const int LevelMax = 26;
    /// <summary>The rank the most skill points an integer holds give (the rank table's formula at 2³¹ − 1).</summary>
    public const int TopRank = 429504;
    /// <summary>"Tutorial_Boton_Next" once the map tutorial is over.</summary>
    public const int MapTutorialFinished = 77;

    /// <summary>
    /// "Disable_boton_race" holds the level button only during the tutorial: set once the tutorial is over
    /// (nothing would ever clear it then) it would block every race.
    /// </summary>
    public static bool RaceButtonDisabled(IProfileStore store) =>
        GlobalKeys.Disable_boton_race.Get(store, 0) != 0 && GlobalKeys.Tutorial_Boton_Next.Get(store, 0) != MapTutorialFinished;
}
