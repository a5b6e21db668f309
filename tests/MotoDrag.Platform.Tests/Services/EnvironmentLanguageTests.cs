/*
 * Checks how EnvironmentLanguage turns the locale variables into a SystemLanguage and a short
 * language code. Each row fills a dictionary that plays the environment, and the class reads it
 * through a lookup delegate, so the result doesn't depend on the locale of the machine running the
 * tests. The first test pins the order of precedence, the second the code.
 */
using MotoDrag.Platform.Services;

namespace MotoDrag.Platform.Tests.Services;

public class EnvironmentLanguageTests
{
    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG, and an empty value counts as unset. LANGUAGE
    /// then replaces the result, unless the locale so chosen is C or POSIX.
    /// </summary>
    [Theory]
    [InlineData(null, null, "es_ES.UTF-8", null, SystemLanguage.Spanish)]
    [InlineData(null, null, "fr_CA.UTF-8", null, SystemLanguage.French)]
    [InlineData(null, null, "en_GB.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, null, "de_DE.UTF-8", null, SystemLanguage.Other)]
    [InlineData(null, null, "et_EE.UTF-8", null, SystemLanguage.Other)] // Estonian, not a prefix match on "es"
    [InlineData(null, null, "ca_ES@valencia", null, SystemLanguage.Other)]
    [InlineData(null, null, "ES_mx", null, SystemLanguage.Spanish)]
    [InlineData(null, null, "fr", null, SystemLanguage.French)]
    [InlineData(null, null, "C.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    [InlineData("fr_FR.UTF-8", "es_ES.UTF-8", "es_ES.UTF-8", null, SystemLanguage.French)] // LC_ALL wins
    [InlineData("", "es_MX.UTF-8", "en_US.UTF-8", null, SystemLanguage.Spanish)]        // then LC_MESSAGES
    [InlineData(null, null, "en_US.UTF-8", "es:en", SystemLanguage.Spanish)]          // LANGUAGE picks the messages
    [InlineData(null, null, null, ":fr_FR:en", SystemLanguage.French)]
    [InlineData(null, null, "C", "fr", SystemLanguage.English)]                       // the C locale ignores LANGUAGE
    [InlineData("POSIX", null, "es_ES", "es", SystemLanguage.English)]
    public void Language_comes_from_the_locale_variables(string? lcAll, string? lcMessages, string? lang, string? language, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang, ["LANGUAGE"] = language,
        };

        // GetValueOrDefault gives null for a stored null and for a missing key alike, so null in a
        // row means an unset variable.
        Assert.Equal(expected, new EnvironmentLanguage(name => env.GetValueOrDefault(name)).Language);
    }

    [Theory]
    [InlineData("de_DE.UTF-8", null, "de")]
    [InlineData("pt_BR.UTF-8", "nb:en", "nb")]
    [InlineData("C.UTF-8", null, "en")]
    [InlineData(null, null, "en")]
    public void The_language_code_follows_the_same_variables(string? lang, string? language, string expected)
    {
        // LC_ALL and LC_MESSAGES are missing here, so LANG decides unless LANGUAGE is set: "nb:en"
        // gives its first entry, nb.
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LANGUAGE"] = language };
        Assert.Equal(expected, new EnvironmentLanguage(name => env.GetValueOrDefault(name)).Code);
    }
}
