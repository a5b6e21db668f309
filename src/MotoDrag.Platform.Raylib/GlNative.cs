using System.Runtime.InteropServices;

namespace MotoDrag.Platform.Raylib;

/// <summary>The few GL entry points raylib does not pass on, looked up once from the system's GL library.</summary>
internal static unsafe class GlNative
{
    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<void> FlushFn = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<void> FinishFn = (delegate* unmanaged<void>)Export("glFinish");
    private static readonly delegate* unmanaged<uint, byte*> GetStringFn = (delegate* unmanaged<uint, byte*>)Export("glGetString");

    private static nint Load()
    {
        var lib = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        try
        {
            return NativeLibrary.TryLoad(lib, out var handle) ? handle : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return 0;
        }
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var fn) ? fn : 0;

    public static bool CanFinish => FinishFn != null;

    /// <summary>Hands the commands so far to the GL without waiting: a software renderer starts drawing them.</summary>
    public static void Flush()
    {
        if (FlushFn != null) FlushFn();
    }

    public static void Finish()
    {
        if (FinishFn != null) FinishFn();
    }

    public static string? Renderer()
    {
        if (GetStringFn == null) return null;
        const uint glRenderer = 0x1F01;
        var s = GetStringFn(glRenderer);
        return s == null ? null : Marshal.PtrToStringUTF8((IntPtr)s);
    }
}
