namespace MotoDrag.Platform.Store;

/// <summary>
/// What the player's permissions allow on the profile file and its folder. A file the game may not read or write
/// is still a good profile: these checks come before anything that could take it for a damaged one.
/// </summary>
internal static class ProfileFileAccess
{
    public static bool CanRead(string path)
    {
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Opens the file for writing without changing a byte of it.</summary>
    public static bool CanWrite(string path)
    {
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether files can be made in the folder (SQLite needs its journal beside the profile): a probe file that is
    /// gone again when it closes.
    /// </summary>
    public static bool CanCreateIn(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".motodrag-probe-{Environment.ProcessId}-{Environment.TickCount64}");
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
