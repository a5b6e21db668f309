using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.garage;

/// <summary>One bike of the catalogue. "moto10" exists only as a price, so its stats are absent.</summary>
public sealed record BikeEntry(
    int Number, string Id, string? Tier, int Price,
    int PowerBase, int WeightBase, int AdherenceBase, int GearboxBase, int LevelOffset, string? TopLevelText);

/// <summary>The nine bikes (and the price-only tenth), and the bike level and performance factor they give.</summary>
public static class BikeCatalogue
{
    public static readonly BikeEntry[] Bikes =
    {
        new(1, "moto1", "TIER 1", 10000, 7, 50, 5, 12, 86, "181"),
        new(2, "moto2", "TIER 1", 20000, 10, 40, 9, 25, 186, "311"),
        new(3, "moto3", "TIER 1", 35000, 15, 30, 14, 32, 322, "474"),
        new(4, "moto4", "TIER 2", 60000, 7, 50, 5, 12, 517, "612"),
        new(5, "moto5", "TIER 2", 120000, 10, 40, 9, 25, 711, "836"),
        new(6, "moto6", "TIER 2", 300000, 15, 30, 14, 32, 958, "1110"),
        new(7, "moto7", "TIER 3", 600000, 7, 50, 5, 12, 1289, "1384"),
        new(8, "moto8", "TIER 3", 1200000, 10, 40, 9, 25, 1533, "1658"),
        // The label is fixed: all parts at level 5 give 2520, the badge reads 2508.
        new(9, "moto9", "TIER 3", 2400000, 15, 30, 14, 32, 2368, "2508"),
        new(10, "moto10", null, 999000000, 0, 0, 0, 0, 0, null),
    };

    public const string FirstBikeId = "moto1";

    /// <summary>Tier text of carousel position N: the bike's own tier, "TIER 3" for any other number.</summary>
    public static string TierText(int number) =>
        number is >= 1 and <= KeyCatalogue.BikeCount ? Bikes[number - 1].Tier! : "TIER 3";

    /// <summary>The bike with that identifier, or null for anything else ("moto10" included: it is not a bike).</summary>
    public static BikeEntry? Find(string moto)
    {
        foreach (var b in Bikes)
            if (b.Id == moto && b.Number <= KeyCatalogue.BikeCount) return b;
        return null;
    }

    /// <summary>
    /// Bike level: power − weight + adherence + gearbox + the bike's level offset, where each stat is the
    /// catalogue base plus the bonus points its installed upgrades stored.
    /// </summary>
    public static int Level(IProfileStore store, BikeEntry bike)
    {
        var id = bike.Id;
        var power = bike.PowerBase + BikeKeys.Engine.Get(store, id, 0) + BikeKeys.Nitro.Get(store, id, 0) + BikeKeys.Exaust.Get(store, id, 0);
        var weight = bike.WeightBase + BikeKeys.Frame_weight.Get(store, id, 0);
        var adherence = bike.AdherenceBase + BikeKeys.adherence.Get(store, id, 0) + BikeKeys.Wheels.Get(store, id, 0)
                        + BikeKeys.Clutch.Get(store, id, 0) + BikeKeys.Gearbox_adherence.Get(store, id, 0);
        var gearbox = bike.GearboxBase + BikeKeys.Gearbox_gearbox.Get(store, id, 0);
        return power - weight + adherence + gearbox + bike.LevelOffset;
    }

    /// <summary>The performance factor a race reads for a bike level (about 1.0 for the first bike).</summary>
    public static float Factor(int level) => level * 0.00049f + 0.97058f;

    /// <summary>Writes the bike's performance factor as the one the next race runs on; false for an unknown bike.</summary>
    public static bool WriteFactor(IProfileStore store, string moto)
    {
        var bike = Find(moto);
        if (bike == null) return false;
        GlobalKeys.player1_actual_level.Set(store, Factor(Level(store, bike)));
        return true;
    }
}
