/*
 * Times every part at each level once per bike through PartGainMeter, then turns neighbouring
 * times into savings. The generated source gathers in one StringBuilder and goes to standard
 * output at the end. Raw times go to standard error as each part finishes, so redirected output
 * holds only C#.
 */
using System.Globalization;
using System.Text;
using MotoDrag.Game.garage;
using MotoDrag.Game.state;
using MotoDrag.PartGains;

// Measures every part's gain per level on every bike and prints the garage's table as C#.
var lines = new StringBuilder();
lines.AppendLine("namespace MotoDrag.Game.testrun;");
lines.AppendLine();
lines.AppendLine("/// <summary>");
lines.AppendLine("/// Quarter-mile seconds a part's next level saves, measured by bench/part_gains.sh (the built-in player, the stock");
lines.AppendLine($"/// strip, seed {PartGainMeter.Seed}, a stock bike with only that part upgraded). Indexed [bike - 1][part - 1][level - 1], levels 1 to 4.");
lines.AppendLine("/// </summary>");
lines.AppendLine("public static class PartGainTable");
lines.AppendLine("{");
lines.AppendLine("    public static readonly float[][][] Seconds =");
lines.AppendLine("    [");
for (var bike = 1; bike <= KeyCatalogue.BikeCount; bike++)
{
    lines.AppendLine($"        // moto{bike}");
    lines.AppendLine("        [");
    foreach (var part in UpgradeParts.All)
    {
        // Keeping the times means five rides per part; calling Gain for each level would ride the
        // middle levels twice, eight in all.
        var times = new float[UpgradePart.TopLevel];
        for (var level = 1; level <= UpgradePart.TopLevel; level++) times[level - 1] = PartGainMeter.ElapsedTime(bike, part, level);
        // Times of 12.500 and 12.350 print as 0.150f; a slower next level prints a negative. The
        // invariant culture matters: a decimal comma would split the number in the array.
        var gains = Enumerable.Range(0, UpgradePart.TopLevel - 1)
            .Select(i => (times[i] - times[i + 1]).ToString("0.000", CultureInfo.InvariantCulture) + "f");
        lines.AppendLine($"            [{string.Join(", ", gains)}], // {part.Name}");
        Console.Error.WriteLine($"moto{bike} {part.Name}: {string.Join(" ", times.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture)))}");
    }
    lines.AppendLine("        ],");
}
lines.AppendLine("    ];");
lines.AppendLine("}");
Console.Write(lines.ToString());
