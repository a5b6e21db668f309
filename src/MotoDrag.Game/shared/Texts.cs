using System.Globalization;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.shared;

/// <summary>
/// Every text a player reads, one table per language, looked up by key. The language is the player's choice in
/// the settings, or the system's when the choice is Auto (Spanish and French have their own, any other reads English).
/// </summary>
public static class Texts
{
    /// <summary>The settings file's values for the language line; anything else reads as <see cref="Auto"/>.</summary>
    public const string Auto = "auto", English = "en", Spanish = "es", French = "fr";

    /// <summary>The choices in the order the settings line steps through them.</summary>
    public static readonly string[] Choices = { Auto, English, Spanish, French };

    // Indexed by key: a look-up is an array read, and a key a table lacks reads the English text.
    private static readonly string[][] Tables = Build();

    // For texts the game keeps in English in its flags (the purchase message): English text → its key.
    private static readonly Dictionary<string, TextKey> ByEnglish = BuildByEnglish();

    private static Dictionary<string, TextKey> BuildByEnglish()
    {
        var d = new Dictionary<string, TextKey>(StringComparer.Ordinal);
        foreach (var (key, text) in TextTables.English) d.TryAdd(text, key);
        return d;
    }

    private static string[][] Build()
    {
        var count = Enum.GetValues<TextKey>().Length;
        var tables = new string[3][];
        var sources = new[] { TextTables.English, TextTables.Spanish, TextTables.French };
        for (var l = 0; l < 3; l++)
        {
            tables[l] = new string[count];
            for (var k = 0; k < count; k++)
                tables[l][k] = sources[l].TryGetValue((TextKey)k, out var s) ? s
                    : TextTables.English.TryGetValue((TextKey)k, out var e) ? e : "";
        }
        return tables;
    }

    public static string Get(GameLanguage language, TextKey key) => Tables[(int)language][(int)key];

    public static string Of(Engine engine, TextKey key) => Get(LanguageOf(engine.Services), key);

    /// <summary>An English text of the tables in the game's language; any other text as it stands.</summary>
    public static string Translate(Engine engine, string english) => Translate(LanguageOf(engine.Services), english);

    public static string Translate(GameLanguage language, string english) =>
        ByEnglish.TryGetValue(english, out var key) ? Get(language, key) : english;

    /// <summary>The text in the language of the scene <paramref name="o"/> is built in (English before it has one).</summary>
    public static string For(GameObject o, TextKey key) =>
        o.Scene?.Engine is { } engine ? Of(engine, key) : Get(GameLanguage.English, key);

    /// <summary>A table text with its {0}, {1} … filled in (numbers in the invariant culture).</summary>
    public static string Format(Engine engine, TextKey key, params object?[] args) =>
        Format(LanguageOf(engine.Services), key, args);

    public static string Format(GameLanguage language, TextKey key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Get(language, key), args);

    public static GameLanguage LanguageOf(ServiceSet services) =>
        Chosen(services.PlayerSettings?.Language) ?? services.Language.Language switch
        {
            SystemLanguage.Spanish => GameLanguage.Spanish,
            SystemLanguage.French => GameLanguage.French,
            _ => GameLanguage.English,
        };

    /// <summary>The language a settings value picks; null for Auto (and for any value the game does not know).</summary>
    public static GameLanguage? Chosen(string? setting) => setting switch
    {
        English => GameLanguage.English,
        Spanish => GameLanguage.Spanish,
        French => GameLanguage.French,
        _ => null,
    };

    /// <summary>How the settings line shows a choice: each language in its own words.</summary>
    public static string ChoiceLabel(GameLanguage shownIn, string? setting) => Chosen(setting) switch
    {
        GameLanguage.English => "English",
        GameLanguage.Spanish => "Español",
        GameLanguage.French => "Français",
        _ => Get(shownIn, TextKey.LanguageAuto),
    };

    /// <summary>Writes every fixed text of the loaded scenes again, shown or hidden, after the language changed.</summary>
    public static void Refresh(Engine engine)
    {
        if (engine.ActiveScene is { } active) Refresh(active);
        Refresh(engine.Persistent);
    }

    private static void Refresh(Scene scene)
    {
        foreach (var root in scene.Roots) Refresh(root);
    }

    private static void Refresh(GameObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILocalized l) l.Relocalize();
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Refresh(children[i]);
    }
}
