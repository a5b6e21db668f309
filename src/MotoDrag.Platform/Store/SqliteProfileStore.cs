using System.Globalization;
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;
using SQLitePCL;

namespace MotoDrag.Platform.Store;

/// <summary>
/// The profile store on a SQLite file. Everything is loaded into memory on open and every read is served from
/// there; writes wait in <see cref="PendingCount"/> until <see cref="Flush"/> commits them in one transaction.
/// Opening never throws and never pushes a good profile aside: only a file whose content is not a profile is
/// moved aside (a fresh profile starts); a file the player may read but not write is loaded and this run's
/// progress stays in memory (<see cref="NotSavedReason"/> says why); when no file can be used at all, the store
/// keeps the run's progress in memory only.
/// </summary>
public sealed class SqliteProfileStore : MemoryProfileStore
{
    /// <summary>The final save may wait this long for a lock held by another program.</summary>
    public const int ExitWaitMs = 3000;
    private const string WalSuffix = "-wal", ShmSuffix = "-shm";

    private readonly EngineLog log;
    private readonly Dictionary<string, StoredValue> pending = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteParameter keyParam = null!, typeParam = null!, intParam = null!, floatParam = null!, textParam = null!;
    private bool commitFailing;
    private long retryAfterMs;
    private bool closed;
    private bool exitWaited;

    private SqliteProfileStore(string path, EngineLog log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>The file this store was asked to use.</summary>
    public string FilePath { get; }

    /// <summary>False when nothing of this run reaches disk (memory only, or a profile that may only be read).</summary>
    public bool IsPersistent => connection != null;

    /// <summary>Why this run's progress will not be saved, for the player to be told once; null when it will be.</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>Where a damaged profile found at the open was moved, so the player can be told; null when none was.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>Writes not yet committed (kept after a failed commit, for the next flush).</summary>
    public int PendingCount => pending.Count;

    /// <summary>For tests that watch the connection's commits.</summary>
    internal SqliteConnection? Connection => connection;

    /// <summary>Opens (or creates) the profile at <paramref name="path"/>, creating its folder when missing.</summary>
    public static SqliteProfileStore Open(string path, EngineLog log)
    {
        var store = new SqliteProfileStore(path, log);
        store.OpenOrRecover();
        return store;
    }

    protected override void Write(string key, StoredValue value)
    {
        // Components rewrite the same values every frame; an unchanged value needs no commit.
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        if (connection != null) pending[key] = value;
    }

    protected override void Report(string line) => log.Write("Profile store: " + line);

    /// <summary>
    /// Commits every pending write in one transaction. Runs every frame, so it never waits: with nothing pending
    /// it returns at once, and while another program holds the file's write lock the changes are kept for a later frame.
    /// </summary>
    public override void Flush() => Commit(waitMs: 0);

    /// <summary>The last save of the run, which may wait a few seconds for a lock; false when changes are left unsaved.</summary>
    public bool SaveAtExit()
    {
        // Waited once already: the player is not kept waiting a second time.
        Commit(exitWaited ? 0 : ExitWaitMs);
        exitWaited = true;
        return pending.Count == 0;
    }

    private void Commit(int waitMs)
    {
        if (pending.Count == 0 || connection?.Handle is not { } db || upsert == null) return;
        // After a failure other than a lock, try again about once a second rather than every frame.
        if (commitFailing && waitMs == 0 && Environment.TickCount64 < retryAfterMs) return;
        raw.sqlite3_busy_timeout(db, waitMs);
        var rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE;");
        if (rc != raw.SQLITE_OK)
        {
            var locked = (rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;
            CommitFailed(locked ? "the file is locked by another program" : raw.sqlite3_errmsg(db).utf8_to_string(), retryNextFrame: locked);
            return;
        }
        try
        {
            foreach (var (key, value) in pending)
            {
                Bind(key, value);
                upsert.ExecuteNonQuery();
            }
            rc = raw.sqlite3_exec(db, "COMMIT;");
            if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            raw.sqlite3_exec(db, "ROLLBACK;");
            CommitFailed(e.Message, retryNextFrame: false);
            return;
        }
        pending.Clear();
        if (commitFailing)
        {
            commitFailing = false;
            log.Write($"Profile store: saving to {FilePath} works again");
        }
    }

    private void CommitFailed(string why, bool retryNextFrame)
    {
        // The values stay in memory and pending; a later flush tries again. One line, not one per frame.
        if (!commitFailing) log.Write($"Profile store: could not save to {FilePath} ({OneLine(why)}); will retry");
        commitFailing = true;
        retryAfterMs = retryNextFrame ? 0 : Environment.TickCount64 + 1000;
    }

    public override void Dispose()
    {
        if (closed) return;
        closed = true;
        if (!SaveAtExit()) log.Write($"Profile store: {pending.Count} changes could not be saved to {FilePath}");
        pending.Clear();
        CloseConnection();
        base.Dispose();
    }

    private void Bind(string key, StoredValue value)
    {
        keyParam.Value = key;
        typeParam.Value = (long)value.Type;
        intParam.Value = value.Int;
        // The driver refuses NaN (it would fail every later flush too); NULL stands for it and reads back as NaN.
        floatParam.Value = double.IsNaN(value.Float) ? DBNull.Value : value.Float;
        textParam.Value = (object?)value.Text ?? DBNull.Value;
    }

    private void OpenOrRecover()
    {
        string fullPath, folder;
        try
        {
            fullPath = Path.GetFullPath(FilePath);
            folder = Path.GetDirectoryName(fullPath) ?? ".";
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FallBackToMemory($"cannot create the folder for {FilePath} ({OneLine(e.Message)})");
            return;
        }

        bool existed = File.Exists(fullPath);
        if (existed && !ProfileFileAccess.CanRead(fullPath))
        {
            FallBackToMemory($"{fullPath} cannot be read (permissions); it is left as it is");
            return;
        }
        if (!ProfileFileAccess.CanCreateIn(folder) || (existed && !ProfileFileAccess.CanWrite(fullPath)))
        {
            OpenReadOnly(fullPath, existed);
            return;
        }

        if (existed) RecoverStaleSideFiles(fullPath);
        string? damage;
        try
        {
            Attach(fullPath);
            return;
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            Values.Clear();
            damage = existed ? DamageReason(e) : null;
            if (damage == null)
            {
                FallBackToMemory($"cannot open {fullPath} ({OneLine(e.Message)})");
                return;
            }
        }

        string movedTo;
        try
        {
            movedTo = SideFiles.MoveAside(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FallBackToMemory($"{fullPath} is damaged ({damage}) and cannot be moved aside ({OneLine(e.Message)})");
            return;
        }

        try
        {
            Attach(fullPath);
            MovedAsideTo = movedTo;
            log.Write($"Profile store: {fullPath} was damaged ({damage}); moved it to {movedTo} and started a fresh profile");
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            Values.Clear();
            FallBackToMemory($"{fullPath} was damaged ({damage}) and moved to {movedTo}, but a fresh file cannot be created ({OneLine(e.Message)})");
        }
    }

    /// <summary>
    /// A profile the player may read but not change (or in a folder where nothing can be made): loaded, never
    /// written, and nothing is left beside it. A plain read-only connection would still create -wal and -shm files
    /// (with the profile's read-only mode), and those would refuse every save once the profile is writable again.
    /// </summary>
    private void OpenReadOnly(string fullPath, bool existed)
    {
        if (!existed)
        {
            FallBackToMemory($"the folder of {fullPath} is read-only");
            return;
        }
        string? problem;
        string? copy = null;
        try
        {
            // An immutable file is read as it stands, so the changes still in a -wal left by a killed game are read from a private copy.
            var source = HasUnsavedJournal(fullPath) ? (copy = CopyWithJournal(fullPath)) : ImmutableSource(fullPath);
            using var reader = SqliteFiles.Open(source, copy == null ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite);
            problem = CheckIntegrity(reader) ?? ProfileSchema.Mismatch(reader, out _);
            if (problem == null)
            {
                Values.Clear();
                var skipped = ProfileRows.Load(reader, Values);
                if (skipped > 0) log.Write($"Profile store: ignored {skipped} unreadable entries in {FilePath}");
                NotSaved($"{fullPath} is read-only; it was loaded and this run's progress will not be saved");
                return;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            problem = OneLine(e.Message);
        }
        finally
        {
            if (copy != null) DeleteCopy(copy);
        }
        Values.Clear();
        FallBackToMemory($"{fullPath} is read-only and cannot be loaded ({problem}); it is left as it is");
    }

    private static string ImmutableSource(string fullPath) => new Uri(fullPath).AbsoluteUri + "?mode=ro&immutable=1";

    private static bool HasUnsavedJournal(string fullPath)
    {
        var wal = new FileInfo(fullPath + WalSuffix);
        return wal.Exists && wal.Length > 0;
    }

    /// <summary>The profile and its -wal copied into a private folder, where SQLite may replay the journal.</summary>
    private static string CopyWithJournal(string fullPath)
    {
        var folder = Directory.CreateTempSubdirectory("motodrag-readonly-").FullName;
        var copy = Path.Combine(folder, Path.GetFileName(fullPath));
        File.Copy(fullPath, copy);
        File.Copy(fullPath + WalSuffix, copy + WalSuffix);
        return copy;
    }

    private static void DeleteCopy(string copy)
    {
        try { Directory.Delete(Path.GetDirectoryName(copy)!, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// -wal and -shm files the player may not write (left read-only by an older read-only run, or by another
    /// user) would fail every save: they are given the profile's own mode when they are the player's, else removed
    /// when they hold nothing of the profile (the -shm is only an index SQLite rebuilds; an empty -wal holds nothing).
    /// </summary>
    private void RecoverStaleSideFiles(string fullPath)
    {
        foreach (var suffix in new[] { WalSuffix, ShmSuffix })
        {
            var side = fullPath + suffix;
            if (!File.Exists(side) || ProfileFileAccess.CanWrite(side)) continue;
            if (!OperatingSystem.IsWindows())
            {
                try
                {
                    File.SetUnixFileMode(side, File.GetUnixFileMode(fullPath) | UnixFileMode.UserWrite);
                    if (ProfileFileAccess.CanWrite(side))
                    {
                        log.Write($"Profile store: {side} was read-only; gave it the profile's permissions");
                        continue;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            if (suffix == WalSuffix && new FileInfo(side).Length > 0)
            {
                log.Write($"Profile store: {side} cannot be written and holds changes; it is left as it is");
                continue;
            }
            try
            {
                File.Delete(side);
                log.Write($"Profile store: removed {side}, which could not be written and held no changes");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"Profile store: {side} cannot be written or removed ({OneLine(e.Message)})");
            }
        }
    }

    private void FallBackToMemory(string why) =>
        NotSaved($"{why}; progress is kept in memory only and will not be saved this run");

    private void NotSaved(string why)
    {
        NotSavedReason = why;
        log.Write("Profile store: " + why);
    }

    /// <summary>
    /// Why the file counts as damaged, or null when the failure is about the surroundings (locked by another
    /// process, disk full): a good profile is never pushed aside for those.
    /// </summary>
    private static string? DamageReason(Exception e) => e switch
    {
        DamagedStoreException d => d.Message,
        SqliteException s when (s.SqliteErrorCode & 0xFF) is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT => OneLine(s.Message),
        _ => null,
    };

    /// <summary>Null when the file passes SQLite's quick check; else its first complaint, on one line.</summary>
    private static string? CheckIntegrity(SqliteConnection c)
    {
        using var command = c.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1);";
        var check = command.ExecuteScalar() as string;
        return string.Equals(check, "ok", StringComparison.Ordinal) ? null : $"integrity check failed: {OneLine(check ?? "no answer")}";
    }

    private void Attach(string fullPath)
    {
        connection = SqliteFiles.Open(fullPath, SqliteOpenMode.ReadWriteCreate);
        if (CheckIntegrity(connection) is { } failed) throw new DamagedStoreException(failed);
        if (ProfileSchema.Mismatch(connection, out var empty) is { } foreign) throw new DamagedStoreException(foreign);

        // Only now that the file is known to be ours (or empty) may it be changed.
        // WAL with synchronous=NORMAL: when Commit returns the transaction is in the WAL file, so a killed process
        // (even kill -9) loses nothing already flushed; only a power cut can drop the last frames, and it cannot
        // corrupt the file. Committing once per frame stays cheap this way.
        if (empty) Execute(ProfileSchema.Create);
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        var skipped = ProfileRows.Load(connection, Values);
        if (skipped > 0) log.Write($"Profile store: ignored {skipped} unreadable entries in {FilePath}");
        PrepareUpsert();
    }

    private void PrepareUpsert()
    {
        upsert = connection!.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {ProfileSchema.Table} (key, type, int_value, float_value, text_value) VALUES ($key, $type, $int, $float, $text) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, int_value = excluded.int_value, " +
            "float_value = excluded.float_value, text_value = excluded.text_value;";
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParam = upsert.Parameters.Add("$type", SqliteType.Integer);
        intParam = upsert.Parameters.Add("$int", SqliteType.Integer);
        floatParam = upsert.Parameters.Add("$float", SqliteType.Real);
        textParam = upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();
    }

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

    private void CloseConnection()
    {
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
    }

    private sealed class DamagedStoreException(string message) : Exception(message);
}
