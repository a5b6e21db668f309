/*
 * Computes the paths of the profile, settings and log files without creating or checking anything
 * on disk. Each public method picks its own variable and fallback folders, and BaseFolder resolves
 * them; getEnv lets a caller replace the process environment.
 */
namespace MotoDrag.Platform.Store;

/// <summary>Where the game keeps its files, after the XDG base-directory rules.</summary>
public static class DataPaths
{
    private const string AppFolder = "motodrag";

    /// <summary>$XDG_DATA_HOME/motodrag/profile.db, or ~/.local/share/motodrag/profile.db.</summary>
    public static string ProfilePath(Func<string, string?>? getEnv = null) =>
        Path.Combine(BaseFolder(getEnv, "XDG_DATA_HOME", ".local", "share"), AppFolder, "profile.db");

    /// <summary>$XDG_CONFIG_HOME/motodrag/settings.json, or ~/.config/motodrag/settings.json.</summary>
    public static string SettingsPath(Func<string, string?>? getEnv = null) =>
        Path.Combine(BaseFolder(getEnv, "XDG_CONFIG_HOME", ".config"), AppFolder, "settings.json");

    /// <summary>$XDG_STATE_HOME/motodrag/motodrag.log, or ~/.local/state/motodrag/motodrag.log.</summary>
    public static string LogPath(Func<string, string?>? getEnv = null) =>
        Path.Combine(BaseFolder(getEnv, "XDG_STATE_HOME", ".local", "state"), AppFolder, "motodrag.log");

    /// <summary>
    /// A rooted value wins as it stands: XDG_DATA_HOME=/data gives /data/motodrag/profile.db.
    /// Unset, empty or relative, it falls back to the folders under Home.
    /// </summary>
    private static string BaseFolder(Func<string, string?>? getEnv, string variable, params string[] fallbackUnderHome)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        var value = getEnv(variable);
        // Relative values are to be ignored: they would depend on the working directory.
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        return Path.Combine([Home(getEnv), .. fallbackUnderHome]);
    }

    private static string Home(Func<string, string?> getEnv)
    {
        var home = getEnv("HOME");
        if (!string.IsNullOrEmpty(home)) return home;
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Reached only when HOME is empty or unset; the temp folder is the last resort, so the
        // result is never an empty base.
        return string.IsNullOrEmpty(profile) ? Path.GetTempPath() : profile;
    }
}
