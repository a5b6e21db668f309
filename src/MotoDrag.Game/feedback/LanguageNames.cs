/*
 * Maps a system language code to the single English name that the survey report carries.
 * users_feedback.Post passes the code reported by the platform through ForCode and hands the
 * result to FeedbackReport, so a missing entry shows up there as "Unknown" and does not stop the
 * post.
 */
namespace MotoDrag.Game.feedback;

/// <summary>The one-word English name of a system language, as the feedback report gives it.</summary>
public static class LanguageNames
{
    /// <summary>
    /// Several codes may share a name: "iw" and "he" both give Hebrew. Ordinal comparison makes
    /// keys case-sensitive, so "EN" finds nothing.
    /// </summary>
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian", ["nn"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sh"] = "SerboCroatian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["hu"] = "Hungarian",
    };

    /// <summary>
    /// Matches the whole code, so a regional form such as "pt-BR" gives "Unknown", not Portuguese;
    /// a null code throws.
    /// </summary>
    public static string ForCode(string code) => ByCode.TryGetValue(code, out var name) ? name : "Unknown";
}
