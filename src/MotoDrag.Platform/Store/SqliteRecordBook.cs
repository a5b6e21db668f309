using System.Globalization;
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;
using SQLitePCL;

namespace MotoDrag.Platform.Store;

/// <summary>
/// The record book on its own SQLite file beside the profile (the profile file holds its one table only). The
/// file carries its schema version and is checked before anything is written to it: a file that is damaged, of
/// another version or not a record book at all is moved aside intact with a log line and a fresh one started;
/// when no file can be used the records stay in memory for the run. Writes are kept in memory and committed at
/// the end of the frame; while another program holds the file's lock they wait for a later frame.
/// </summary>
public sealed class SqliteRecordBook : MemoryRecordBook
{
    public const int SchemaVersion = 1;
    /// <summary>The save at exit may wait this long for a lock held by another program, in milliseconds.</summary>
    public const int ExitWaitMs = 1000;
    private const string MetaTable = "book_meta", RowsTable = "log_rows", ItemsTable = "items", VersionName = "schema_version";
    private const string AutoIndexPrefix = "sqlite_autoindex_";
    private static readonly string[] OwnTables = [MetaTable, RowsTable, ItemsTable, "sqlite_sequence"];
    private static readonly string Schema =
        "BEGIN;" +
        $"CREATE TABLE {MetaTable} (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);" +
        $"CREATE TABLE {RowsTable} (id INTEGER PRIMARY KEY AUTOINCREMENT, log TEXT NOT NULL, row TEXT NOT NULL);" +
        $"CREATE TABLE {ItemsTable} (name TEXT PRIMARY KEY NOT NULL, text TEXT NOT NULL);" +
        $"INSERT INTO {MetaTable} (name, value) VALUES ('{VersionName}', {SchemaVersion});" +
        "COMMIT;";

    private readonly EngineLog log;
    private readonly List<(string Log, string Row, int Keep)> pendingRows = new();
    private readonly Dictionary<string, string> pendingItems = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private bool failing;
    private long retryAfterMs;

    private SqliteRecordBook(string path, EngineLog log)
    {
        FilePath = path;
        this.log = log;
    }

    public string FilePath { get; }
    /// <summary>
    /// Stays true while saves are failing, because Save keeps the connection and tries again on the
    /// next change.
    /// </summary>
    public bool IsPersistent => connection != null;

    /// <summary>Rows and items not yet committed (kept after a failed commit, for the next frame).</summary>
    public int PendingCount => pendingRows.Count + pendingItems.Count;

    /// <summary>The book that goes with a profile file.</summary>
    public static string PathBeside(string profilePath) => SideFiles.Records(profilePath);

    public static SqliteRecordBook Open(string path, EngineLog log)
    {
        var book = new SqliteRecordBook(path, log);
        book.OpenOrRecover();
        return book;
    }

    /// <summary>Whether the file holds a record book of this version (read without changing it).</summary>
    public static bool IsRecordBook(string path)
    {
        try
        {
            using var c = SqliteFiles.Open(path, SqliteOpenMode.ReadOnly);
            return Mismatch(c, out var empty) == null && !empty;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or FormatException or InvalidCastException)
        {
            return false;
        }
    }

    private void OpenOrRecover()
    {
        var problem = TryOpen(out var damaged);
        if (problem == null) return;
        Close();
        Logs.Clear();
        Items.Clear();
        // Only a file whose content is not our records is moved; one we may not read or write is left alone.
        if (!damaged)
        {
            log.Write($"Records: {FilePath} {problem}; records are kept for this run only");
            return;
        }
        try
        {
            var aside = SideFiles.MoveAside(FilePath);
            log.Write($"Records: {FilePath} {problem}; moved it to {aside} and started fresh records");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Records: {FilePath} {problem} and cannot be moved aside ({OneLine(e.Message)}); records are kept for this run only");
            return;
        }
        if (TryOpen(out _) is string again)
        {
            Close();
            log.Write($"Records: cannot create {FilePath} ({again}); records are kept for this run only");
        }
    }

    /// <summary>Null when the file is open and loaded; else what is wrong with it, and whether its content is to blame.</summary>
    private string? TryOpen(out bool damaged)
    {
        damaged = false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            connection = SqliteFiles.Open(FilePath, SqliteOpenMode.ReadWriteCreate);
            // Nothing is written before the file is known to be a record book of ours, or empty.
            if (Mismatch(connection, out var empty) is { } foreign)
            {
                damaged = true;
                return foreign;
            }
            if (empty) Execute(Schema);
            using (var rows = connection.CreateCommand())
            {
                rows.CommandText = $"SELECT log, row FROM {RowsTable} ORDER BY id;";
                using var reader = rows.ExecuteReader();
                while (reader.Read())
                    if (!reader.IsDBNull(0) && !reader.IsDBNull(1)) base.Append(reader.GetString(0), reader.GetString(1), int.MaxValue);
            }
            using (var items = connection.CreateCommand())
            {
                items.CommandText = $"SELECT name, text FROM {ItemsTable};";
                using var reader = items.ExecuteReader();
                while (reader.Read())
                    if (!reader.IsDBNull(0) && !reader.IsDBNull(1)) Items[reader.GetString(0)] = reader.GetString(1);
            }
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or UnauthorizedAccessException or FormatException or InvalidCastException)
        {
            damaged = e is SqliteException { SqliteErrorCode: raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT } or FormatException or InvalidCastException;
            return $"is not usable ({OneLine(e.Message)})";
        }
    }

    /// <summary>Null when the file is empty or holds exactly a record book of this version; else why it is not one.</summary>
    private static string? Mismatch(SqliteConnection c, out bool empty)
    {
        var objects = new List<(string Type, string Name)>();
        using (var list = c.CreateCommand())
        {
            list.CommandText = "SELECT type, name FROM sqlite_master;";
            using var reader = list.ExecuteReader();
            while (reader.Read()) objects.Add((reader.GetString(0), reader.GetString(1)));
        }
        empty = objects.Count == 0;
        if (empty) return null;
        foreach (var (type, name) in objects)
            if (!(type == "table" && OwnTables.Contains(name)) && !(type == "index" && name.StartsWith(AutoIndexPrefix, StringComparison.Ordinal)))
                return $"holds a {type} '{name}' that is not part of a record book";
        foreach (var table in new[] { MetaTable, RowsTable, ItemsTable })
            if (!objects.Contains(("table", table))) return $"is not a record book (no table {table})";
        using var version = c.CreateCommand();
        version.CommandText = $"SELECT value FROM {MetaTable} WHERE name = '{VersionName}';";
        var found = version.ExecuteScalar();
        if (found == null) return "is not a record book (no schema version)";
        var number = Convert.ToInt64(found, CultureInfo.InvariantCulture);
        return number == SchemaVersion ? null : $"has records of schema version {number}, not {SchemaVersion}";
    }

    public override void Append(string logName, string row, int keepLast)
    {
        base.Append(logName, row, keepLast);
        if (connection != null) pendingRows.Add((logName, row, keepLast));
    }

    public override void SetItem(string name, string text)
    {
        base.SetItem(name, text);
        if (connection != null) pendingItems[name] = text;
    }

    /// <summary>Commits what is pending in one transaction; never waits for a lock inside a frame.</summary>
    public override void Flush() => Commit(waitMs: 0);

    private void Commit(int waitMs)
    {
        if (PendingCount == 0 || connection?.Handle is not { } db) return;
        // After a failure other than a lock, try again about once a second rather than every frame.
        if (failing && waitMs == 0 && Environment.TickCount64 < retryAfterMs) return;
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
            foreach (var (logName, row, keep) in pendingRows) SaveRow(logName, row, keep);
            foreach (var (name, text) in pendingItems) SaveItem(name, text);
            rc = raw.sqlite3_exec(db, "COMMIT;");
            if (rc != raw.SQLITE_OK)
            {
                var locked = (rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;
                raw.sqlite3_exec(db, "ROLLBACK;");
                CommitFailed(locked ? "the file is locked by another program" : raw.sqlite3_errmsg(db).utf8_to_string(), retryNextFrame: locked);
                return;
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            raw.sqlite3_exec(db, "ROLLBACK;");
            CommitFailed(e.Message, retryNextFrame: false);
            return;
        }
        pendingRows.Clear();
        pendingItems.Clear();
        if (failing) log.Write($"Records: saving to {FilePath} works again");
        failing = false;
    }

    private void CommitFailed(string why, bool retryNextFrame)
    {
        // The records stay in memory and pending; one line, not one per frame.
        if (!failing) log.Write($"Records: could not save to {FilePath} ({OneLine(why)}); kept, will retry");
        failing = true;
        retryAfterMs = retryNextFrame ? 0 : Environment.TickCount64 + 1000;
    }

    private void SaveRow(string logName, string row, int keep)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = $"INSERT INTO {RowsTable} (log, row) VALUES ($log, $row);" +
                        $"DELETE FROM {RowsTable} WHERE log = $log AND id NOT IN (SELECT id FROM {RowsTable} WHERE log = $log ORDER BY id DESC LIMIT $keep);";
        c.Parameters.AddWithValue("$log", logName);
        c.Parameters.AddWithValue("$row", row);
        c.Parameters.AddWithValue("$keep", keep);
        c.ExecuteNonQuery();
    }

    private void SaveItem(string name, string text)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = $"INSERT INTO {ItemsTable} (name, text) VALUES ($name, $text) ON CONFLICT(name) DO UPDATE SET text = excluded.text;";
        c.Parameters.AddWithValue("$name", name);
        c.Parameters.AddWithValue("$text", text);
        c.ExecuteNonQuery();
    }

    private void Execute(string sql)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

    /// <summary>
    /// May be called repeatedly; after it, Save returns at once and changes reach memory only.
    /// </summary>
    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    public override void Dispose()
    {
        if (connection != null)
        {
            Commit(ExitWaitMs);
            if (PendingCount > 0) log.Write($"Records: {PendingCount} records could not be saved to {FilePath}");
        }
        pendingRows.Clear();
        pendingItems.Clear();
        Close();
        base.Dispose();
    }
}
