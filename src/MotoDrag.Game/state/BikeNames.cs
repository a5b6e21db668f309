namespace MotoDrag.Game.state;

/// <summary>The name and class a player knows each bike by, where the game's identifier ("moto6") means nothing.</summary>
public static class BikeNames
{
    public sealed record Name(string Id, string Title, string Class);

    public static readonly Name[] All =
    {
        new("moto1", "Alley Cat", "Street"),
        new("moto2", "Red Comet", "Street"),
        new("moto3", "Night Rider", "Street"),
        new("moto4", "Thunder V", "Sport"),
        new("moto5", "Blue Viper", "Sport"),
        new("moto6", "Crimson Arrow", "Sport"),
        new("moto7", "Skull Reaper", "Superbike"),
        new("moto8", "Pro Falcon", "Superbike"),
        new("moto9", "Envy X", "Hyperbike"),
    };

    /// <summary>The bike's name, or its identifier for anything else.</summary>
    public static string Title(string id) => Of(id)?.Title ?? id;

    public static Name? Of(string id)
    {
        foreach (var n in All)
            if (n.Id == id) return n;
        return null;
    }
}
