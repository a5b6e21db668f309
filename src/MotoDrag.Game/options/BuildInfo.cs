using System.Reflection;

namespace MotoDrag.Game.options;

/// <summary>The version and the commit this build was made from, as the build stamped them on the assembly.</summary>
public static class BuildInfo
{
    private static readonly string stamp =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version without the commit, e.g. "1.0.0".</summary>
    public static string Version => Split(stamp).Version;

    /// <summary>The full commit id, or "unknown" for a build made outside a git checkout.</summary>
    public static string Commit => Split(stamp).Commit;

    /// <summary>The first 10 characters of the commit, as a screen shows it.</summary>
    public static string ShortCommit => Commit.Length > 10 ? Commit[..10] : Commit;

    /// <summary>The settings screen's About line: the build, and the licences of the font and the libraries shipped with it.</summary>
    public static string About =>
        $"MotoDrag {Version}, commit {ShortCommit}  ·  DejaVu Sans font: Bitstream Vera licence  ·  raylib, Raylib-cs: zlib\n"
        + "SQLite: public domain  ·  SQLitePCLRaw: Apache 2.0  ·  .NET, Microsoft.Data.Sqlite, System.CommandLine: MIT";

    /// <summary>"1.0.0+abc" into its version and commit; a stamp without '+' has no commit.</summary>
    public static (string Version, string Commit) Split(string informational)
    {
        var plus = informational.IndexOf('+');
        return plus < 0
            ? (informational, "unknown")
            : (informational[..plus], plus + 1 < informational.Length ? informational[(plus + 1)..] : "unknown");
    }
}
