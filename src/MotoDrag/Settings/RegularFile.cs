using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace MotoDrag.Settings;

/// <summary>
/// Opens a file for reading only when it is a plain file of sensible size. A FIFO in its place would block the
/// start until something writes to it, and a device would never end; neither can be settings.
/// </summary>
internal static class RegularFile
{
    public const long MaxBytes = 1 << 20;

    public static Stream Open(string path)
    {
        var stream = OpenWithoutWaiting(path);
        // Pipes, FIFOs and character devices cannot seek: only a regular file can.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException("it is not a regular file");
        }
        if (stream.Length > MaxBytes)
        {
            stream.Dispose();
            throw new IOException($"it is larger than {MaxBytes} bytes");
        }
        return stream;
    }

    private static FileStream OpenWithoutWaiting(string path)
    {
        // Opening a FIFO waits for a writer unless asked not to; .NET has no such flag, so ask the C library.
        var nonBlocking = OperatingSystem.IsLinux() ? 0x800 : OperatingSystem.IsMacOS() ? 0x4 : 0;
        if (nonBlocking != 0)
        {
            var fd = open(Encoding.UTF8.GetBytes(path + "\0"), nonBlocking);
            if (fd >= 0) return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read);
        }
        // Not opened that way: let .NET open it, so the failure comes with .NET's own reason.
        return File.OpenRead(path);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);
}
