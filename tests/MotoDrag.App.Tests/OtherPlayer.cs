namespace MotoDrag.App.Tests;

/// <summary>
/// File permissions bind only a player who is not root, so under root these tests run the game as nobody. That
/// needs setpriv and a test build other users can reach: a clone inside a private folder (mode 700) cannot be.
/// </summary>
internal static class OtherPlayer
{
    public const string SetPriv = "/usr/bin/setpriv";

    public static string? SkipReason { get; } = FindSkipReason();

    /// <summary>
    /// Permissions bind only a player who is not root: under root the game runs as nobody (setpriv), elsewhere
    /// as the user running the tests. False (the test is moot) when root cannot change user.
    /// </summary>
    public static bool Wrap(out string? wrapper, out string[]? wrapperArgs)
    {
        wrapper = null;
        wrapperArgs = null;
        if (Environment.UserName != "root") return true;
        if (SkipReason != null) return false;
        wrapper = SetPriv;
        wrapperArgs = ["--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=/tmp", "DOTNET_CLI_HOME=/tmp"];
        return true;
    }

    private static string? FindSkipReason()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName != "root") return null;
        if (!File.Exists(SetPriv)) return "needs setpriv to run the game as another user (util-linux)";
        var dll = ProcessRunner.GameDll;
        if (!File.Exists(dll) || (File.GetUnixFileMode(dll) & UnixFileMode.OtherRead) == 0)
            return $"the game build {dll} cannot be read by other users";
        for (var dir = Path.GetDirectoryName(dll); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if ((File.GetUnixFileMode(dir) & UnixFileMode.OtherExecute) == 0)
                return $"the folder {dir} is closed to other users, so the game cannot run as one; run the tests from a folder others can enter";
        return null;
    }
}

/// <summary>A theory that runs the game as a player other than root; skipped, with the reason in its name, where it cannot.</summary>
public sealed class OtherPlayerTheoryAttribute : TheoryAttribute
{
    public OtherPlayerTheoryAttribute([System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        Skip = OtherPlayer.SkipReason;
        if (Skip != null) DisplayName = $"{test} (skipped: {Skip})";
    }
}

/// <summary>A fact that needs a screen and runs the game as a player other than root.</summary>
public sealed class OtherPlayerDisplayFactAttribute : FactAttribute
{
    public OtherPlayerDisplayFactAttribute([System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        Skip = VirtualScreen.SkipReason ?? OtherPlayer.SkipReason;
        if (Skip != null) DisplayName = $"{test} (skipped: {Skip})";
    }
}
