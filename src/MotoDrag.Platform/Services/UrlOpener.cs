using System.ComponentModel;
using System.Diagnostics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Services;

/// <summary>
/// Opens a web link in the system browser through the desktop's opener program, started directly with an
/// argument list (never through a shell). Only absolute http / https links are passed on.
/// </summary>
public sealed class UrlOpener(EngineLog log, Func<ProcessStartInfo, Process?>? start = null) : IUrlOpener
{
    private readonly Func<ProcessStartInfo, Process?> start = start ?? Process.Start;

    /// <summary>xdg-open on Linux and the BSDs, open on macOS, explorer on Windows.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string url)
    {
        if (!WebLink.TryParse(url, out var uri))
        {
            log.Write($"Link not opened: \"{WebLink.ForLog(url)}\" is not an absolute http or https address");
            return;
        }

        var info = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            // The opener hands the link to the browser and exits by itself; nothing to wait for.
            using var process = start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.Write($"Link not opened: cannot start {OpenerProgram} ({e.Message})");
        }
    }
}
