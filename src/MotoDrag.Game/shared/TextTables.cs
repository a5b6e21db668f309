using System.Reflection;
using System.Text;

namespace MotoDrag.Game.shared;

/// <summary>
/// The game's texts, one table per language, kept as text files beside this one (<c>texts/en.txt</c>,
/// <c>es.txt</c>, <c>fr.txt</c>) and built into the game: a line <c>Key = text</c> per text, <c>\n</c> for a line
/// break. English holds the quoted texts of the game's documents, character for character.
/// </summary>
public static class TextTables
{
    public static readonly IReadOnlyDictionary<TextKey, string> English = Load("en");
    public static readonly IReadOnlyDictionary<TextKey, string> Spanish = Load("es");
    public static readonly IReadOnlyDictionary<TextKey, string> French = Load("fr");

    private static Dictionary<TextKey, string> Load(string language)
    {
        var name = $"texts.{language}.txt";
        using var stream = typeof(TextTables).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidDataException($"The game is built without its {name}.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Parse(reader, name);
    }

    /// <summary>The table in <paramref name="reader"/>; a line that names no key is a fault of the build, said with its place.</summary>
    public static Dictionary<TextKey, string> Parse(TextReader reader, string name)
    {
        var table = new Dictionary<TextKey, string>();
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length == 0) continue;
            var at = line.IndexOf(" = ", StringComparison.Ordinal);
            if (at <= 0 || !Enum.TryParse<TextKey>(line.AsSpan(0, at), out var key) || !table.TryAdd(key, Unescape(line[(at + 3)..])))
                throw new InvalidDataException($"{name}:{number}: not a new text key followed by \" = \": {line}");
        }
        return table;
    }

    private static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var b = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is 'n' or '\\')
            {
                b.Append(text[++i] == 'n' ? '\n' : '\\');
                continue;
            }
            b.Append(text[i]);
        }
        return b.ToString();
    }
}
