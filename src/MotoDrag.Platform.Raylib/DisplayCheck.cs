namespace MotoDrag.Platform.Raylib;

/// <summary>Whether there is a screen to open a window on, and what to tell a player when there is none.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display found: run MotoDrag on a desktop, under xvfb-run, or with --headless";

    public const string NoWindowMessage =
        "the window could not be opened (no usable display or no OpenGL 3.3): run MotoDrag on a desktop, under xvfb-run, or with --headless";

    /// <summary>On Linux and the BSDs the window needs an X display (Wayland desktops provide one too).</summary>
    public static bool Missing() =>
        !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
