using System.Globalization;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Store;

/// <summary>
/// The files that belong to one profile, named by appending to its whole file name ("profile.db" keeps its
/// records in "profile.db.records"), so two profiles never share one, whatever their names.
/// </summary>
public static class SideFiles
{
    public const string RecordsSuffix = ".records", PurchasesSuffix = ".purchases";
    /// <summary>The extension of the profiles whose side files older games named by changing it.</summary>
    private const string OldProfileExtension = ".db";
    private const string OldRecordsExtension = ".records.db", OldPurchasesExtension = ".sandbox-purchases";
    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    public static string Records(string profilePath) => ResolveLinks(profilePath) + RecordsSuffix;
    public static string Purchases(string profilePath) => ResolveLinks(profilePath) + PurchasesSuffix;

    /// <summary>The file a symbolic link ends at, so every link to a profile shares its side files and its lock.</summary>
    internal static string ResolveLinks(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links or one that cannot be followed: the path as given.
            return path;
        }
    }

    /// <summary>
    /// Older games named the side files of "profile.db" "profile.records.db" and "profile.sandbox-purchases": a
    /// profile of that kind takes them over once, under the new names. A file already under the new name wins, and
    /// an old records file that is not a record book (another profile of that name) is left where it is.
    /// </summary>
    public static void AdoptOldNames(string profilePath, EngineLog log)
    {
        profilePath = ResolveLinks(profilePath);
        if (!string.Equals(Path.GetExtension(profilePath), OldProfileExtension, StringComparison.Ordinal)) return;
        var oldRecords = Path.ChangeExtension(profilePath, OldRecordsExtension);
        if (File.Exists(oldRecords) && !File.Exists(Records(profilePath)))
        {
            if (SqliteRecordBook.IsRecordBook(oldRecords)) Adopt(oldRecords, Records(profilePath), log);
            else log.Write($"Records: {oldRecords} is not a record book; it is left as it is");
        }
        var oldPurchases = Path.ChangeExtension(profilePath, OldPurchasesExtension);
        if (File.Exists(oldPurchases) && !File.Exists(Purchases(profilePath))) Adopt(oldPurchases, Purchases(profilePath), log);
    }

    private static void Adopt(string from, string to, EngineLog log)
    {
        try
        {
            MoveWithJournals(from, to);
            log.Write($"Renamed {from} to {to}, the name it has beside its profile now");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot rename {from} to {to} ({e.Message.ReplaceLineEndings(" ")}); it is left as it is");
        }
    }

    /// <summary>Moves a file the game cannot use out of the way, under a name that never replaces an earlier one.</summary>
    internal static string MoveAside(string fullPath)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{fullPath}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{fullPath}.damaged-{stamp}-{n}";
        MoveWithJournals(fullPath, target);
        return target;
    }

    /// <summary>A SQLite file and whatever journal it left, so an unfinished write goes with the file it belongs to.</summary>
    private static void MoveWithJournals(string from, string to)
    {
        File.Move(from, to);
        foreach (var suffix in JournalSuffixes)
        {
            if (!File.Exists(from + suffix)) continue;
            try { File.Move(from + suffix, to + suffix); }
            catch (IOException) { File.Delete(from + suffix); }
        }
    }
}
