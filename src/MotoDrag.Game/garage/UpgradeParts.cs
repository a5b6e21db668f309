using MotoDrag.Game.state;


namespace MotoDrag.Game.garage;

/// <summary>Which stat a chain of stored bonus points raises (the frame's weight share lowers weight).</summary>
public enum Stat { Power, Weight, Adherence, Gearbox }

/// <summary>
/// One chain of stored bonus points: the value after each purchase from level 1 to level 5, the stat it feeds,
/// the preview amounts shown at levels 1 to 4 and the text widget they go to.
/// </summary>
public sealed record PartChain(BikeIntKey Key, int[] Values, Stat Stat, int[] Amounts, string PreviewText)
{
    /// <summary>Where the value stands on the chain (0 for level 1 ... 4 for level 5), or -1 when it is not on it.</summary>
    public int IndexOf(int value) => Array.IndexOf(Values, value);

    /// <summary>The points the next purchase adds; 0 at the top or off the chain.</summary>
    public int Increment(int value)
    {
        var i = IndexOf(value);
        return i >= 0 && i < Values.Length - 1 ? Values[i + 1] - Values[i] : 0;
    }
}

/// <summary>One of the seven parts: its level key, its one or two chains, its price base and its model.</summary>
public sealed record UpgradePart(int Number, string Name, BikeIntKey LevelKey, int PriceBase, string Model, PartChain Main, PartChain? Second = null)
{
    public const int TopLevel = 5;
}

/// <summary>The seven parts in carousel order (<c>moto_extra_count</c> 1 to 7).</summary>
public static class UpgradeParts
{
    private static readonly int[] Plain = { 0, 3, 7, 11, 15 };

    /// <summary>Nitro seconds the race reads after each nitro purchase (levels 2 to 5); level 1 is never written.</summary>
    public static readonly int[] NitroSeconds = { 0, 7, 9, 11, 14 };

    public static readonly UpgradePart[] All =
    {
        new(1, "engine", BikeKeys.Engine_level, 2400, "engine",
            new(BikeKeys.Engine, Plain, Stat.Power, new[] { 30, 40, 50, 60 }, GarageObjects.PowerPreviewText)),
        new(2, "wheels", BikeKeys.Wheels_level, 100, "wheels",
            new(BikeKeys.Wheels, Plain, Stat.Adherence, new[] { 30, 50, 90, 130 }, GarageObjects.AdherencePreviewText)),
        new(3, "nitro", BikeKeys.Nitro_level, 1200, "nitro_object",
            new(BikeKeys.Nitro, Plain, Stat.Power, new[] { 30, 70, 110, 150 }, GarageObjects.PowerPreviewText)),
        // The frame's amounts are ten times its (negative) increments.
        new(4, "frame", BikeKeys.Frame_weight_level, 1700, "frame",
            new(BikeKeys.Frame_weight, new[] { 0, -6, -12, -18, -24 }, Stat.Weight, new[] { -60, -60, -60, -60 }, GarageObjects.WeightPreviewText),
            new(BikeKeys.adherence, new[] { 0, -2, -4, -6, -8 }, Stat.Adherence, new[] { -20, -20, -20, -20 }, GarageObjects.AdherenceRedPreviewText)),
        new(5, "clutch", BikeKeys.Clutch_level, 1200, "clutch",
            new(BikeKeys.Clutch, Plain, Stat.Adherence, new[] { 20, 60, 100, 140 }, GarageObjects.AdherencePreviewText)),
        new(6, "gearbox", BikeKeys.Gearbox_level, 1500, "gearbox",
            new(BikeKeys.Gearbox_adherence, Plain, Stat.Adherence, new[] { 10, 50, 90, 130 }, GarageObjects.AdherencePreviewText),
            new(BikeKeys.Gearbox_gearbox, new[] { 0, 6, 9, 12, 15 }, Stat.Gearbox, new[] { 60, 90, 120, 150 }, GarageObjects.GearboxPreviewText)),
        new(7, "exhaust", BikeKeys.Exaust_level, 1800, "exhaust",
            new(BikeKeys.Exaust, Plain, Stat.Power, new[] { 30, 80, 120, 160 }, GarageObjects.PowerPreviewText)),
    };

    public const int Count = 7;
    public const int Nitro = 3;

    /// <summary>Part 1 to 7, or null.</summary>
    public static UpgradePart? Find(int number) => number is >= 1 and <= Count ? All[number - 1] : null;

    /// <summary>Price of the next purchase: 100 per current level, 300 per map, plus the part's base.</summary>
    public static int Price(UpgradePart part, int level, int map) => 100 * level + 300 * map + part.PriceBase;

    /// <summary>The five preview text widgets, cleared together.</summary>
    public static readonly string[] PreviewTexts =
    {
        GarageObjects.PowerPreviewText, GarageObjects.AdherencePreviewText, GarageObjects.AdherenceRedPreviewText,
        GarageObjects.WeightPreviewText, GarageObjects.GearboxPreviewText,
    };
}
