using MotoDrag.Game.shared;

namespace MotoDrag.Game.map;

/// <summary>The game speaks English, Spanish and French; every other language falls back to English.</summary>
public static class LanguageChoice
{
    /// <summary>The string for the language; a string the scene left unset is empty text.</summary>
    public static string Pick(GameLanguage language, string? english, string? spanish, string? french) =>
        (language switch
        {
            GameLanguage.Spanish => spanish,
            GameLanguage.French => french,
            _ => english,
        }) ?? "";
}
