namespace MotoDrag.Game.garage;

/// <summary>The name shown for each part at levels 1 to 5 (the clutch's level-5 label ends with a blank).</summary>
public static class PartLabels
{
    private static readonly string[][] Labels =
    {
        new[] { "Racing Engine", "Pro Engine", "Pro Engine II", "Imported Pro Tuning", "Max Engine installed" },
        new[] { "Racing Tyre", "Racing Tyre II", "Maximun Drag", "Super Adherence", "Best Tyres installed" },
        new[] { "Nitrous Oxide", "Pro NOS", "Pro NOS II", "Imported Max Burst", "Best NOS Installed" },
        new[] { "Racing Frame", "Light Compound", "Light Compound II", "Imported UltraLight", "Lightest Frame Installed" },
        new[] { "Racing Clutch", "Pro Drag Clutch", "Pro Drag II", "Imported Power Action", "Best Clutch Installed " },
        new[] { "Racing Gearbox", "Pro Performance Gear", "Max Performance Gear", "Imported Super Tuning", "Best GearBox Installed" },
        new[] { "Racing Exaust", "High Flow", "Maximun Flow", "Imported Super Boost", "Best Exaust installed" },
    };

    /// <summary>Label of part 1 to 7 at level 1 to 5, or null outside those.</summary>
    public static string? Of(int part, int level) =>
        part is >= 1 and <= UpgradeParts.Count && level is >= 1 and <= UpgradePart.TopLevel ? Labels[part - 1][level - 1] : null;
}
