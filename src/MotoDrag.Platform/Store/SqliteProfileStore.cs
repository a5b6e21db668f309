using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;

[assembly: InternalsVisibleTo("MotoDrag.Platform.Tests")]

namespace MotoDrag.Platform.Store;

/// <summary>
/// The profile store on a SQLite file. Everything is loaded into memory on open and every read is served from
/// there; writes wait in <see cref="PendingCount"/> until <see cref="Flush"/> commits them in one transaction.
/// Opening never throws: a damaged file is moved aside and a fresh profile starts, and when no file can be used
/// at all the store keeps the run's progress in memory only.
/// </summary>
public sealed class SqliteProfileStore : MemoryProfileStore
{
    private const string TableName = "profile";
    private static readonly string[] Columns = ["key", "type", "int_value", "float_value", "text_value"];
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    private readonly EngineLog log;
    private readonly Dictionary<string, StoredValue> pending = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteParameter keyParam = null!, typeParam = null!, intParam = null!, floatParam = null!, textParam = null!;
    private bool commitFailing;
    private long retryAfterMs;

    private SqliteProfileStore(string path, EngineLog log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>The file this store was asked to use.</summary>
    public string FilePath { get; }

    /// <summary>False when the store fell back to memory: nothing of this run reaches disk.</summary>
    public bool IsPersistent => connection != null;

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

    /// <summary>Commits every pending write in one transaction. Runs every frame, so with nothing pending it returns at once.</summary>
    public override void Flush() => Commit(force: false);

    private void Commit(bool force)
    {
        if (pending.Count == 0 || connection == null || upsert == null) return;
        // After a failure, try again about once a second rather than every frame.
        if (commitFailing && !force && Environment.TickCount64 < retryAfterMs) return;
        try
        {
            using (var transaction = connection.BeginTransaction())
            {
                upsert.Transaction = transaction;
                foreach (var (key, value) in pending)
                {
                    Bind(key, value);
                    upsert.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            pending.Clear();
            if (commitFailing)
            {
                commitFailing = false;
                log.Write($"Profile store: saving to {FilePath} works again");
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            // The values stay in memory and pending; the next flush tries again. One line, not one per frame.
            if (!commitFailing) log.Write($"Profile store: could not save to {FilePath} ({e.Message}); will retry");
            commitFailing = true;
            retryAfterMs = Environment.TickCount64 + 1000;
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    public override void Dispose()
    {
        Commit(force: true);
        if (pending.Count > 0) log.Write($"Profile store: {pending.Count} changes could not be saved to {FilePath}");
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
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(FilePath);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FallBackToMemory($"cannot create the folder for {FilePath} ({e.Message})");
            return;
        }

        bool existed = File.Exists(fullPath);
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
            damage = existed ? DamageReason(e, fullPath) : null;
            if (damage == null)
            {
                FallBackToMemory($"cannot open {fullPath} ({e.Message})");
                return;
            }
        }

        string movedTo;
        try
        {
            movedTo = MoveAside(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FallBackToMemory($"{fullPath} is damaged ({damage}) and cannot be moved aside ({e.Message})");
            return;
        }

        try
        {
            Attach(fullPath);
            log.Write($"Profile store: {fullPath} was damaged ({damage}); moved it to {movedTo} and started a fresh profile");
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            Values.Clear();
            FallBackToMemory($"{fullPath} was damaged ({damage}) and moved to {movedTo}, but a fresh file cannot be created ({e.Message})");
        }
    }

    private void FallBackToMemory(string why) =>
        log.Write($"Profile store: {why}; progress is kept in memory only and will not be saved this run");

    /// <summary>
    /// Why the file counts as damaged, or null when the failure is about the surroundings (locked by another
    /// process, disk full, read-only folder): a good profile is never pushed aside for those.
    /// </summary>
    private static string? DamageReason(Exception e, string fullPath)
    {
        switch (e)
        {
            case DamagedStoreException d:
                return d.Message;
            case SqliteException s when (s.SqliteErrorCode & 0xFF) is 26 /* NOTADB */ or 11 /* CORRUPT */:
                return s.Message;
            case SqliteException s when (s.SqliteErrorCode & 0xFF) is 14 /* CANTOPEN */ && !CanRead(fullPath):
                return "the file cannot be read";
            default:
                return null;
        }
    }

    private static bool CanRead(string path)
    {
        try
        {
            using var _ = File.OpenRead(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string MoveAside(string fullPath)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{fullPath}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{fullPath}.damaged-{stamp}-{n}";
        File.Move(fullPath, target);
        // A journal left beside the bad file must not be replayed into the fresh one.
        foreach (var suffix in SideFileSuffixes)
        {
            if (!File.Exists(fullPath + suffix)) continue;
            try { File.Move(fullPath + suffix, target + suffix); }
            catch (IOException) { File.Delete(fullPath + suffix); }
        }
        return target;
    }

    private void Attach(string fullPath)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, and a damaged file could not be swapped out cleanly.
            Pooling = false,
            // Seconds to wait for a lock held by another copy of the game, per statement.
            DefaultTimeout = 1,
        }.ToString();
        connection = new SqliteConnection(connectionString);
        connection.Open();

        var check = Scalar("PRAGMA quick_check;") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            throw new DamagedStoreException($"integrity check failed: {check}");

        EnsureSchema();

        // Only now that the file is known to be ours may it be changed.
        // WAL with synchronous=NORMAL: when Commit returns the transaction is in the WAL file, so a killed process
        // (even kill -9) loses nothing already flushed; only a power cut can drop the last frames, and it cannot
        // corrupt the file. Committing once per frame stays cheap this way.
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Load();
        PrepareUpsert();
    }

    private void EnsureSchema()
    {
        var objects = Convert.ToInt64(Scalar("SELECT COUNT(*) FROM sqlite_master;"), CultureInfo.InvariantCulture);
        var hasTable = Convert.ToInt64(
            Scalar($"SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = '{TableName}';"),
            CultureInfo.InvariantCulture) == 1;
        if (!hasTable)
        {
            if (objects > 0) throw new DamagedStoreException("it holds other tables but no profile");
            Execute($"CREATE TABLE {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, " +
                    "int_value INTEGER, float_value REAL, text_value TEXT);");
            return;
        }

        var found = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var info = connection!.CreateCommand())
        {
            info.CommandText = $"PRAGMA table_info({TableName});";
            using var reader = info.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(1));
        }
        foreach (var column in Columns)
        {
            if (!found.Contains(column)) throw new DamagedStoreException($"the profile table has no column {column}");
        }
    }

    private void Load()
    {
        int skipped = 0;
        using var select = connection!.CreateCommand();
        select.CommandText = $"SELECT key, type, int_value, float_value, text_value FROM {TableName};";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1))
            {
                skipped++;
                continue;
            }
            var key = reader.GetString(0);
            var type = reader.GetInt64(1);
            StoredValue? value = type switch
            {
                (long)StoredType.Int => new StoredValue(StoredType.Int, reader.IsDBNull(2) ? 0 : reader.GetInt64(2), 0, null),
                // SQLite keeps NaN as NULL.
                (long)StoredType.Float => new StoredValue(StoredType.Float, 0, reader.IsDBNull(3) ? double.NaN : reader.GetDouble(3), null),
                (long)StoredType.String => new StoredValue(StoredType.String, 0, 0, reader.IsDBNull(4) ? null : reader.GetString(4)),
                _ => null,
            };
            if (value is { } v) Values[key] = v;
            else skipped++;
        }
        if (skipped > 0) log.Write($"Profile store: ignored {skipped} unreadable entries in {FilePath}");
    }

    private void PrepareUpsert()
    {
        upsert = connection!.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {TableName} (key, type, int_value, float_value, text_value) VALUES ($key, $type, $int, $float, $text) " +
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

    private object? Scalar(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void CloseConnection()
    {
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
    }

    private sealed class DamagedStoreException(string message) : Exception(message);
}
