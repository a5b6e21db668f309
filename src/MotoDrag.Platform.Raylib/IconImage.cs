using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>A square RGBA picture as the window's icon, or as a PNG file for the desktop.</summary>
public static unsafe class IconImage
{
    /// <summary>Sets the open window's icon; the window library keeps its own copy of the pixels.</summary>
    public static void SetWindowIcon(byte[] rgba, int size)
    {
        fixed (byte* pixels = rgba)
            Raylib_cs.Raylib.SetWindowIcon(Wrap(pixels, size));
    }

    /// <summary>Writes the picture as a PNG; needs no window. False when the file could not be written.</summary>
    public static bool WritePng(byte[] rgba, int size, string path)
    {
        SetTraceLogLevel(TraceLogLevel.None);
        fixed (byte* pixels = rgba)
            return ExportImage(Wrap(pixels, size), path);
    }

    private static Image Wrap(byte* pixels, int size) =>
        new() { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
