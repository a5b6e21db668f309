using System.ComponentModel;
using System.Diagnostics;

namespace MotoDrag;

/// <summary>
/// Tries the window in a throw-away copy of the game before the real start: raylib may end the process when
/// its GL set-up fails, and the run must instead say so in one line and leave the profile store untouched.
/// </summary>
internal static class WindowProbe
{
    /// <summary>The copy's only argument; not a player's option.</summary>
    public const string Argument = "--probe-window";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>True when a window with its GL context opened in the copy, or when no copy could be started to ask.</summary>
    public static bool WindowOpens()
    {
        var host = Environment.ProcessPath;
        if (string.IsNullOrEmpty(host)) return true;
        var psi = new ProcessStartInfo(host)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true,
        };
        // Started as "dotnet MotoDrag.dll" the host needs the assembly; the native launcher (and a single-file
        // build, whose assemblies have no path of their own) does not.
        var entry = Path.Combine(AppContext.BaseDirectory, typeof(WindowProbe).Assembly.GetName().Name + ".dll");
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") psi.ArgumentList.Add(entry);
        psi.ArgumentList.Add(Argument);
        try
        {
            using var probe = Process.Start(psi);
            if (probe == null) return true;
            probe.StandardInput.Close();
            probe.OutputDataReceived += static (_, _) => { };
            probe.ErrorDataReceived += static (_, _) => { };
            probe.BeginOutputReadLine();
            probe.BeginErrorReadLine();
            if (probe.WaitForExit(Patience)) return probe.ExitCode == 0;
            probe.Kill(entireProcessTree: true);
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return true;
        }
    }
}
