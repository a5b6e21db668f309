using System.Globalization;
using MotoDrag.Game.garage;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.testrun;

/// <summary>
/// The part card's line that says what the part's next level did to a measured quarter mile (from
/// <see cref="PartGainTable"/>); written again only when the bike, the part or its level changes.
/// </summary>
public sealed class PartGainLabel : Component
{
    // Scene-set.
    public garage_control? Garage;
    public UIText? Text;

    private (string Bike, int Part, int Level) shown = ("", -1, -1);

    public override void Update()
    {
        if (Garage == null || Text == null) return;
        var part = UpgradeParts.Find(Garage.moto_extra_count);
        var bike = garage_control.moto_selected;
        var level = part?.LevelKey.Get(Engine.Store, bike, 1) ?? 0;
        var now = (bike, part?.Number ?? 0, level);
        if (now == shown) return;
        shown = now;
        Text.Text = Line(bike, part?.Number ?? 0, level, Texts.LanguageOf(Engine.Services));
    }

    /// <summary>"Next level: −0.011 s on the 1/4 mile"; empty at the top level or off the table.</summary>
    public static string Line(string bike, int part, int level, GameLanguage language = GameLanguage.English)
    {
        if (!int.TryParse(bike.AsSpan(Math.Min(4, bike.Length)), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return "";
        var table = PartGainTable.Seconds;
        if (n < 1 || n > table.Length || part < 1 || part > table[n - 1].Length) return "";
        var levels = table[n - 1][part - 1];
        if (level < 1 || level > levels.Length) return "";
        var change = -levels[level - 1];
        var sign = change < 0f ? "\u2212" : "+";
        return Texts.Format(language, TextKey.TestRunPartGain, sign + MathF.Abs(change).ToString("F3", CultureInfo.InvariantCulture));
    }
}
