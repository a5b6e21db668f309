namespace MotoDrag.Game.feedback;

/// <summary>Where in the career the map asks for a rating.</summary>
public static class RatingPrompt
{
    /// <summary>(map, level) points asked while the player has not rated five stars.</summary>
    public static readonly (int Map, int Level)[] UntilRated = { (2, 2), (3, 5), (4, 5), (5, 11), (6, 11), (7, 11) };

    /// <summary>(map, level) points asked whatever the player gave before.</summary>
    public static readonly (int Map, int Level)[] Always = { (2, 2), (3, 5) };

    /// <summary>The game's own page in the app store.</summary>
    public const string PackageId = "com.motodrag.game";
    public const string StoreLink = "market://details?id=" + PackageId;

    public static bool ShouldAsk(int map, int level, int alreadyRated) =>
        (alreadyRated == 0 && Array.IndexOf(UntilRated, (map, level)) >= 0) || Array.IndexOf(Always, (map, level)) >= 0;
}
