using System.Diagnostics;

namespace MotoDrag.App.Tests;

/// <summary>
/// A screen for a test that opens a window: its own Xvfb when Xvfb is installed, else the desktop's display.
/// Without either the test is skipped (see <see cref="DisplayFactAttribute"/>), except where
/// MOTODRAG_REQUIRE_DISPLAY=1 says a screen must be there, as in CI; then it fails.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    public const string RequireVariable = "MOTODRAG_REQUIRE_DISPLAY";
    public const string InstallLine = "sudo apt-get install xvfb";

    private readonly Process? server;

    private VirtualScreen(string display, Process? server)
    {
        Display = display;
        this.server = server;
    }

    /// <summary>The X display to hand the game, as ":N".</summary>
    public string Display { get; }

    public static bool Required => Environment.GetEnvironmentVariable(RequireVariable) == "1";

    private static string? DesktopDisplay => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    /// <summary>Why a screen test cannot run here, or null when it can (or must).</summary>
    public static string? SkipReason =>
        Required || XvfbPath() != null || DesktopDisplay != null
            ? null
            : $"needs a screen: Xvfb is not installed and no DISPLAY is set; install it with: {InstallLine}";

    /// <summary>Starts a private screen of the given size; fails the test when none can be had.</summary>
    public static VirtualScreen Start(int width, int height)
    {
        var xvfb = XvfbPath();
        if (xvfb == null)
        {
            if (DesktopDisplay is { } desktop) return new VirtualScreen(desktop, null);
            throw new Xunit.Sdk.XunitException(
                $"no screen: Xvfb is not installed and no DISPLAY is set, and {RequireVariable}=1 asks for one (install it with: {InstallLine})");
        }
        // -displayfd 1: Xvfb picks a free display itself and writes its number to standard output once it serves.
        var psi = new ProcessStartInfo(xvfb!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            Stop(p);
            throw new Xunit.Sdk.XunitException($"Xvfb at {xvfb} did not start a screen");
        }
        return new VirtualScreen($":{number}", p);
    }

    /// <summary>An installed, runnable Xvfb on the PATH (an empty or non-executable stand-in does not count).</summary>
    private static string? XvfbPath()
    {
        var dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Append("/usr/bin");
        foreach (var dir in dirs)
        {
            var path = Path.Combine(dir, "Xvfb");
            try
            {
                var info = new FileInfo(path);
                if (info.Exists && info.Length > 0 && (info.UnixFileMode & UnixFileMode.UserExecute) != 0) return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (server != null) Stop(server);
    }
}
