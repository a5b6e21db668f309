using System.Text.RegularExpressions;
using MotoDrag.Game.feedback;
using MotoDrag.Game.garage;
using MotoDrag.Platform.Input;
using MotoDrag.TestSupport;

namespace MotoDrag.Game.Tests;

/// <summary>
/// The README's controls table is what a player reads: each button it names is bound, each bound button is in it,
/// and each key it gives a button's row is one the game binds to it.
/// </summary>
public partial class ReadmeControlsTests
{
    private static readonly string[] Bound = Controls.Defaults.Select(d => d.Button).ToArray();

    /// <summary>The table's rows: the keyboard column and the on-screen column's names.</summary>
    private static List<(string Keyboard, List<string> Buttons)> Rows()
    {
        var text = File.ReadAllText(RepoFiles.PathOf("README.md"));
        var section = text.Split("\n## Controls\n")[1].Split("\n## ")[0];
        var rows = new List<(string, List<string>)>();
        foreach (var line in section.Split('\n'))
        {
            if (!line.StartsWith("| ", StringComparison.Ordinal) || line.StartsWith("| action", StringComparison.Ordinal)
                || line.StartsWith("| ---", StringComparison.Ordinal)) continue;
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            rows.Add((cells[1], Names(cells[^1])));
        }
        return rows;
    }

    // "Offer1_Boton" … "Offer4_Boton" is every bound button from the first to the last, in the bindings' order;
    // "_right" after "Button_map_scroll_left" is "Button_map_scroll_right".
    private static List<string> Names(string cell)
    {
        var names = new List<string>();
        var rangeNext = false;
        foreach (Match m in Quoted().Matches(cell))
        {
            if (m.Value == "…") { rangeNext = true; continue; }
            var name = m.Groups[1].Value;
            if (name.StartsWith('_') && names.Count > 0) name = names[^1][..names[^1].LastIndexOf('_')] + name;
            if (rangeNext && names.Count > 0)
            {
                var from = Array.IndexOf(Bound, names[^1]);
                var to = Array.IndexOf(Bound, name);
                Assert.True(from >= 0 && to > from, $"the range \"{names[^1]}\" … \"{name}\" is not one of bound buttons in order");
                names.AddRange(Bound[(from + 1)..to]);
            }
            rangeNext = false;
            names.Add(name);
        }
        return names;
    }

    [GeneratedRegex("\"([^\"]+)\"|…")]
    private static partial Regex Quoted();

    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex ButtonLike();

    [Fact]
    public void Every_button_the_table_names_is_bound()
    {
        // The survey's text box is typed into, not pressed; a former name still answers for its button.
        var known = Bound.Concat(Controls.FormerNames.Select(f => f.Former)).Append(FeedbackObjects.FeedbackText).ToHashSet();
        var unknown = Rows().SelectMany(r => r.Buttons).Where(n => ButtonLike().IsMatch(n) && !known.Contains(n)).Distinct().ToList();
        Assert.True(unknown.Count == 0, "named in the README's controls table but bound to no key: " + string.Join(", ", unknown));
    }

    [Fact]
    public void Every_bound_button_is_in_the_table()
    {
        var named = Rows().SelectMany(r => r.Buttons).ToHashSet();
        // The paint swatches are one row ("1 to 8 / Q W E R T Y U I"), named by their colours, not their objects.
        var swatches = PaintPalette.Swatches.SelectMany(s => new[] { s.MainButton, s.SecondButton });
        var missing = Bound.Except(swatches).Where(b => !named.Contains(b)).ToList();
        Assert.True(missing.Count == 0, "bound but missing from the README's controls table: " + string.Join(", ", missing));
    }

    /// <summary>How the table writes a key (in any case: "left Shift", "Right Ctrl").</summary>
    private static string Written(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "left Shift",
        Key.RightShift => "right Shift",
        Key.LeftControl => "left Ctrl",
        Key.RightControl => "right Ctrl",
        _ => key.ToString(),
    };

    [Fact]
    public void Each_row_gives_the_keys_its_buttons_are_bound_to()
    {
        var wrong = new List<string>();
        foreach (var (keyboard, buttons) in Rows())
        {
            // "1 to 8" is every digit between; "arrow keys" are the four arrows.
            var text = Regex.Replace(keyboard, @"(\d) to (\d)", m => string.Join(" ",
                Enumerable.Range(m.Groups[1].Value[0] - '0', m.Groups[2].Value[0] - m.Groups[1].Value[0] + 1)));
            text = text.Replace("arrow keys", "Up Down Left Right", StringComparison.Ordinal);
            foreach (var button in buttons.Where(b => Bound.Contains(b)))
                foreach (var key in Controls.Defaults.First(d => d.Button == button).Keys)
                    if (!Regex.IsMatch(text, $@"(?<![\w]){Regex.Escape(Written(key))}(?![\w])", RegexOptions.IgnoreCase))
                        wrong.Add($"{button}: {Written(key)} not in \"{keyboard}\"");
        }
        Assert.True(wrong.Count == 0, "the README's controls table misses keys the game binds:\n" + string.Join("\n", wrong));
    }
}
