using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace MotoDrag.Platform.Store;

public enum ProfileLockState
{
    /// <summary>This process is the profile's only writer until it exits.</summary>
    Held,
    /// <summary>Another process holds the profile.</summary>
    InUse,
    /// <summary>No lock file can be made (a read-only folder): nothing will be saved anyway, so the game goes on.</summary>
    Unavailable,
}

/// <summary>
/// One game per profile: an exclusive advisory lock (flock) on a file beside the profile, held for the life of
/// the process. The operating system drops it when the process ends however it ends, so a killed game never
/// leaves a stale lock behind; the lock file itself stays and is harmless. The lock file is found through
/// symbolic links, and on Linux the profile file itself is locked too (an open-file lock on a byte far past
/// anything SQLite locks), so any name for the same file, a hard link included, finds it held.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    // Windows' sharing violation; on Unix the HResult is the errno of the refused flock (EWOULDBLOCK: 11 Linux, 35 macOS).
    private const int SharingViolation = unchecked((int)0x80070020);
    private static readonly int[] HeldElsewhere = [SharingViolation, 11, 35];

    private FileStream? file;
    private SafeFileHandle? profileFile;

    private ProfileLock(ProfileLockState state, string path, string? reason, FileStream? file)
    {
        State = state;
        LockPath = path;
        Reason = reason;
        this.file = file;
    }

    public ProfileLockState State { get; }
    public string LockPath { get; }
    /// <summary>Why the lock could not be made, when <see cref="State"/> is Unavailable.</summary>
    public string? Reason { get; }

    public static string LockPathFor(string profilePath) => SideFiles.ResolveLinks(Path.GetFullPath(profilePath)) + ".lock";

    /// <summary>Takes the lock without waiting.</summary>
    public static ProfileLock Acquire(string profilePath)
    {
        string path;
        try
        {
            path = LockPathFor(profilePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new ProfileLock(ProfileLockState.Unavailable, profilePath + ".lock", e.Message, null);
        }
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // FileShare.None takes flock(LOCK_EX | LOCK_NB) on Unix; a holder elsewhere makes the open fail at once.
            var held = new ProfileLock(ProfileLockState.Held, path, null, OpenExclusive(path));
            if (held.LockProfileFile(profilePath)) return held;
            held.Dispose();
            return new ProfileLock(ProfileLockState.InUse, path, "the profile file is locked by another game", null);
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            return new ProfileLock(ProfileLockState.InUse, path, e.Message, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ProfileLock(ProfileLockState.Unavailable, path, e.Message, null);
        }
    }

    private static FileStream OpenExclusive(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file another user made: flock needs no write access, so reading it is enough to hold it.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>False when another game holds the profile file itself (under another name); true otherwise.</summary>
    private bool LockProfileFile(string profilePath)
    {
        // A profile not made yet has no other name; elsewhere than Linux the lock file alone stands.
        if (!OperatingSystem.IsLinux() || !File.Exists(profilePath)) return true;
        foreach (var (access, type) in new[] { (FileAccess.ReadWrite, WriteLock), (FileAccess.Read, ReadLock) })
        {
            SafeFileHandle handle;
            try
            {
                handle = File.OpenHandle(profilePath, FileMode.Open, access, FileShare.ReadWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            var range = new FileRange { Type = type, Whence = 0, Start = LockedByte, Length = 1 };
            if (fcntl((int)handle.DangerousGetHandle(), OpenFileSetLock, ref range) == 0)
            {
                profileFile = handle;
                return true;
            }
            var errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            // Taken by another game; any other answer (a file system without such locks) leaves the lock file alone.
            return errno is not (EAgain or EAccess);
        }
        return true;
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
        profileFile?.Dispose();
        profileFile = null;
    }

    // fcntl(2) on Linux: F_OFD_SETLK, the lock types, and errno of a lock held elsewhere.
    private const int OpenFileSetLock = 37, EAgain = 11, EAccess = 13;
    private const short ReadLock = 0, WriteLock = 1;
    /// <summary>A byte far past the profile's content and SQLite's own lock bytes (at 1 GiB), so neither is touched.</summary>
    private const long LockedByte = 0x7000_0000_0000_0000;

    [StructLayout(LayoutKind.Sequential)]
    private struct FileRange
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;
        public int Pid;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int fd, int cmd, ref FileRange range);
}
