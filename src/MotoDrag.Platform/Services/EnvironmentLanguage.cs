namespace MotoDrag.Platform.Services;

/// <summary>
/// The system language from the locale variables. The build runs with invariant globalization, so the culture
/// objects always say "invariant"; the variables are what the desktop actually set.
/// </summary>
public sealed class EnvironmentLanguage : ILanguageService
{
    private static readonly char[] CodeEnd = ['_', '-', '.', '@'];

    public EnvironmentLanguage(Func<string, string?>? getEnv = null)
    {
        var env = getEnv ?? Environment.GetEnvironmentVariable;
        Code = DetectCode(env);
        Language = Detect(env);
    }

    /// <summary>Read once: the language does not change under a running game.</summary>
    public SystemLanguage Language { get; }

    /// <summary>The ISO code the locale names; the C locale and none at all read as English, as <see cref="Language"/> does.</summary>
    public string Code { get; }

    public static string DetectCode(Func<string, string?> getEnv)
    {
        var code = PreferredCode(getEnv);
        return code is "c" or "posix" or "" ? "en" : code;
    }

    /// <summary>
    /// As gettext chooses the message language: LC_ALL, then LC_MESSAGES, then LANG give the locale; LANGUAGE,
    /// a list such as "es:en", overrides it unless the locale is plainly C / POSIX.
    /// </summary>
    public static SystemLanguage Detect(Func<string, string?> getEnv) =>
        PreferredCode(getEnv) switch
        {
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "en" or "c" or "posix" or "" => SystemLanguage.English,
            _ => SystemLanguage.Other,
        };

    private static string PreferredCode(Func<string, string?> getEnv)
    {
        var locale = FirstSet(getEnv, "LC_ALL", "LC_MESSAGES", "LANG");
        var code = CodeOf(locale);
        if (code is not ("c" or "posix"))
        {
            var preferred = getEnv("LANGUAGE")?.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (preferred is { Length: > 0 }) code = CodeOf(preferred[0]);
        }
        return code;
    }

    private static string? FirstSet(Func<string, string?> getEnv, params string[] names)
    {
        foreach (var name in names)
        {
            var value = getEnv(name);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return null;
    }

    /// <summary>"es_ES.UTF-8@euro" → "es".</summary>
    private static string CodeOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return "";
        var trimmed = locale.Trim();
        var end = trimmed.IndexOfAny(CodeEnd);
        return (end < 0 ? trimmed : trimmed[..end]).ToLowerInvariant();
    }
}
