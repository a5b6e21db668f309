using System.Diagnostics;

namespace MotoDrag.App.Tests;

/// <summary>Runs the built game as a separate process, as a player or CI would.</summary>
internal static class ProcessRunner
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "MotoDrag.dll");

    /// <param name="environment">Variables to set for the game; a null value removes one.</param>
    public static (int Code, string Out, string Err) Run(IEnumerable<string> args, int timeoutMs = 120000, string? wrapper = null,
        IEnumerable<string>? wrapperArgs = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var p = Start(args, wrapper, wrapperArgs, environment);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit in time");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game and returns at once; the caller reads its output and ends it.</summary>
    public static Process Start(IEnumerable<string> args, string? wrapper = null, IEnumerable<string>? wrapperArgs = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo(wrapper ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (wrapperArgs != null) foreach (var a in wrapperArgs) psi.ArgumentList.Add(a);
        if (wrapper != null) psi.ArgumentList.Add("dotnet");
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Keep the run away from the user's own profile and settings.
        var home = Path.Combine(Path.GetTempPath(), "motodrag-test-home-" + Guid.NewGuid().ToString("N"));
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        psi.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        return Process.Start(psi)!;
    }
}
