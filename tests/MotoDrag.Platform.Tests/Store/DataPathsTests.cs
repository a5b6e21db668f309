/*
 * Checks where DataPaths puts the profile, settings and log files for given XDG variables. A local
 * function plays the environment, so no real home folder matters. Unset, empty and relative values
 * must all lead to the default folders under HOME.
 */
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

public class DataPathsTests
{
    [Theory]
    [InlineData("/xdg/data", "/xdg/data/motodrag/profile.db", "/xdg/config/motodrag/settings.json", "/xdg/state/motodrag/motodrag.log")]
    [InlineData(null, "/home/rider/.local/share/motodrag/profile.db", "/home/rider/.config/motodrag/settings.json", "/home/rider/.local/state/motodrag/motodrag.log")]
    [InlineData("", "/home/rider/.local/share/motodrag/profile.db", "/home/rider/.config/motodrag/settings.json", "/home/rider/.local/state/motodrag/motodrag.log")]
    [InlineData("relative/dir", "/home/rider/.local/share/motodrag/profile.db", "/home/rider/.config/motodrag/settings.json", "/home/rider/.local/state/motodrag/motodrag.log")]
    public void Paths_follow_the_xdg_variables_and_fall_back_under_home(string? xdgData, string profile, string settings, string logFile)
    {
        // The config and state values are derived from the data value: "/xdg/data" becomes
        // "/xdg/config" and "/xdg/state". "relative/dir" contains no "data", so all three
        // variables hold that same relative path.
        string? Env(string name) => name switch
        {
            "HOME" => "/home/rider",
            "XDG_DATA_HOME" => xdgData,
            "XDG_CONFIG_HOME" => xdgData?.Replace("data", "config", StringComparison.Ordinal),
            "XDG_STATE_HOME" => xdgData?.Replace("data", "state", StringComparison.Ordinal),
            _ => null,
        };

        Assert.Equal(profile, DataPaths.ProfilePath(Env));
        Assert.Equal(settings, DataPaths.SettingsPath(Env));
        Assert.Equal(logFile, DataPaths.LogPath(Env));
    }
}
