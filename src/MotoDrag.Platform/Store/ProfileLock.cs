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
/// leaves a stale lock behind; the lock file itself stays and is harmless.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    // Windows' sharing violation; on Unix the HResult is the errno of the refused flock (EWOULDBLOCK: 11 Linux, 35 macOS).
    private const int SharingViolation = unchecked((int)0x80070020);
    private static readonly int[] HeldElsewhere = [SharingViolation, 11, 35];

    private FileStream? file;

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

    public static string LockPathFor(string profilePath) => Path.GetFullPath(profilePath) + ".lock";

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
            return new ProfileLock(ProfileLockState.Held, path, null, OpenExclusive(path));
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

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
