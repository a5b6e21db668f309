using System.Runtime.InteropServices;

namespace MotoDrag.Platform.Raylib;

/// <summary>What an in-process look at the X display and its GL found.</summary>
public enum WindowCheck
{
    /// <summary>A GL 3.3 core context was made (and thrown away): the window will open.</summary>
    Opens,
    /// <summary>The X display did not answer.</summary>
    NoDisplay,
    /// <summary>Not known here (another system, no X or GL library, or no 3.3 context): only a try tells.</summary>
    Unknown,
}

/// <summary>
/// Asks the X display, through its own libraries, whether a GL 3.3 core context can be made, without raylib: a
/// failed raylib start can end the process, so only a sure answer spares the throw-away trial of the window.
/// </summary>
public static unsafe class GlxCheck
{
    private const int GlxRenderType = 0x8011, GlxRgbaBit = 1, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxDoubleBuffer = 5;
    private const int GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10, GlxDepthSize = 12;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 1;

    private static int xErrors;

    public static WindowCheck Run()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return WindowCheck.Unknown;
        // Both stay loaded: the window loads them again, and a GL library is not safely unloaded once used.
        if (!TryLoad("libX11.so.6", out var x11) || !TryLoad("libGL.so.1", out var gl)) return WindowCheck.Unknown;
        return Check(x11, gl);
    }

    private static WindowCheck Check(nint x11, nint gl)
    {
        if (!Export(x11, "XOpenDisplay", out var openDisplay) || !Export(x11, "XCloseDisplay", out var closeDisplay)
            || !Export(x11, "XDefaultScreen", out var defaultScreen) || !Export(x11, "XSync", out var sync)
            || !Export(x11, "XSetErrorHandler", out var setErrorHandler) || !Export(x11, "XFree", out var free)
            || !Export(gl, "glXChooseFBConfig", out var chooseConfig) || !Export(gl, "glXDestroyContext", out var destroyContext)
            || !Export(gl, "glXGetProcAddressARB", out var getProcAddress))
            return WindowCheck.Unknown;
        var display = ((delegate* unmanaged<byte*, nint>)openDisplay)(null);
        if (display == 0) return WindowCheck.NoDisplay;
        try
        {
            var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
            var wanted = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1,
                GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, GlxDepthSize, 24, 0 };
            int count;
            var configs = ((delegate* unmanaged<nint, int, int*, int*, nint*>)chooseConfig)(display, screen, wanted, &count);
            if (configs == null) return WindowCheck.Unknown;
            try
            {
                if (count == 0) return WindowCheck.Unknown;
                fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
                {
                    var create = ((delegate* unmanaged<byte*, nint>)getProcAddress)(name);
                    if (create == 0) return WindowCheck.Unknown;
                    return TryContext(display, configs[0], create, destroyContext, sync, setErrorHandler);
                }
            }
            finally
            {
                ((delegate* unmanaged<void*, int>)free)(configs);
            }
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)closeDisplay)(display);
        }
    }

    // A refused context is reported as an X error, which by default ends the process: one is caught meanwhile.
    private static WindowCheck TryContext(nint display, nint config, nint create, nint destroy, nint sync, nint setErrorHandler)
    {
        var attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
        var setHandler = (delegate* unmanaged<nint, nint>)setErrorHandler;
        xErrors = 0;
        var previous = setHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnXError);
        try
        {
            var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(display, config, 0, 1, attributes);
            ((delegate* unmanaged<nint, int, int>)sync)(display, 0);
            if (context == 0 || xErrors > 0) return WindowCheck.Unknown;
            ((delegate* unmanaged<nint, nint, void>)destroy)(display, context);
            ((delegate* unmanaged<nint, int, int>)sync)(display, 0);
            return xErrors > 0 ? WindowCheck.Unknown : WindowCheck.Opens;
        }
        finally
        {
            setHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint errorEvent)
    {
        xErrors++;
        return 0;
    }

    private static bool TryLoad(string name, out nint handle)
    {
        try
        {
            return NativeLibrary.TryLoad(name, out handle);
        }
        catch (BadImageFormatException)
        {
            handle = 0;
            return false;
        }
    }

    private static bool Export(nint library, string name, out nint address) => NativeLibrary.TryGetExport(library, name, out address);
}
