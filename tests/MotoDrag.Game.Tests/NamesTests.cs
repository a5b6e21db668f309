using System.Reflection;
using System.Text.RegularExpressions;
using MotoDrag.TestSupport;

namespace MotoDrag.Game.Tests;

/// <summary>
/// A scene object's or button's name is typed once, in its names class (a type named …Objects or …Names): a second
/// copy of the string drifts from the first when one of them is mistyped or renamed, and builder and component no
/// longer meet.
/// </summary>
public partial class NamesTests
{
    private static bool IsNamesClass(Type? t)
    {
        for (; t != null; t = t.DeclaringType)
            if (t.Name.EndsWith("Objects", StringComparison.Ordinal) || t.Name.EndsWith("Names", StringComparison.Ordinal)) return true;
        return false;
    }

    private static HashSet<string> NameConstants() =>
        typeof(ProcessFlags).Assembly.GetTypes().Where(IsNamesClass)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToHashSet(StringComparer.Ordinal);

    // One convention: the constant has an English name, the game's string is its value ("pullButton" is
    // StoreObjects.PullButton), so a reader never takes the constant's name for the object's.
    [Fact]
    public void A_name_constant_has_a_PascalCase_name_of_its_own_not_the_game_s_string()
    {
        var odd = typeof(ProcessFlags).Assembly.GetTypes().Where(IsNamesClass)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string) && (f.Name.Contains('_') || !char.IsUpper(f.Name[0])))
                .Select(f => t.Name + "." + f.Name))
            .ToList();
        Assert.True(odd.Count == 0, "named as the game's string instead of in PascalCase: " + string.Join(", ", odd));
    }

    // An alias constant (a second constant of the same value) lets users name one thing two ways.
    [Fact]
    public void A_name_value_is_declared_by_one_constant()
    {
        var names = NameConstants();
        var twice = typeof(ProcessFlags).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string) && names.Contains((string)f.GetRawConstantValue()!))
                .Select(f => (Value: (string)f.GetRawConstantValue()!, Where: t.Name + "." + f.Name)))
            .GroupBy(c => c.Value).Where(g => g.Count() > 1)
            .Select(g => $"\"{g.Key}\": {string.Join(", ", g.Select(c => c.Where))}").ToList();
        Assert.True(twice.Count == 0, "declared more than once; point users at one declaration:\n" + string.Join("\n", twice));
    }

    // A plain string literal (not verbatim, not interpolated) on a line that is not a comment.
    [GeneratedRegex("""(?<![@$"])"((?:[^"\\\n]|\\.)*)"(?!")""")]
    private static partial Regex Literal();

    [Fact]
    public void A_name_is_typed_once_where_its_constant_is_declared()
    {
        var names = NameConstants();
        var root = RepoFiles.PathOf("src", "MotoDrag.Game");
        var places = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                foreach (Match m in Literal().Matches(lines[i]))
                    if (names.Contains(m.Groups[1].Value))
                        (places.TryGetValue(m.Groups[1].Value, out var at) ? at : places[m.Groups[1].Value] = new()).Add($"{relative}:{i + 1}");
            }
        }
        var twice = places.Where(p => p.Value.Count > 1).Select(p => $"\"{p.Key}\" at {string.Join(", ", p.Value)}").ToList();
        Assert.True(twice.Count == 0, "typed more than once; use its constant:\n" + string.Join("\n", twice));
        // The scan reads the game's own files: the gas button's declaration is among them.
        Assert.Contains(Game.race.RaceObjects.Buttons.Gas, places.Keys);
    }
}
