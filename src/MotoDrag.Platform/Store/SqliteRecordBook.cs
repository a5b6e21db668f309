/*
 * Keeps the inherited in-memory Logs and Items in step with a SQLite file. Open is the way in: it
 * loads the file's rows into memory, and afterwards Append and SetItem change memory first and
 * then pass the same change to Save, which runs it in a transaction. A null connection means the
 * book is memory-only, and Save then does nothing. Database errors during opening or saving end as
 * log lines, so callers carry on with what memory holds.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Store;

/// <summary>
/// The record book on its own SQLite file beside the profile (the profile file holds its one table only). The
/// file carries its schema version; a file that is damaged or of another version is moved aside with a log line
/// and a fresh one started, and when no file can be used the records stay in memory for the run.
/// </summary>
public sealed class SqliteRecordBook : MemoryRecordBook
{
    public const int SchemaVersion = 1;
    /// <summary>
    /// SQLite's primary result codes. These two blame the file's content; other codes, such as busy
    /// or locked, leave the file where it is.
    /// </summary>
    private const int Corrupt = 11, NotADatabase = 26;
    /// <summary>
    /// Runs at each opening, hence IF NOT EXISTS. AUTOINCREMENT never reuses an id, even after rows
    /// are deleted, so id order is append order.
    /// </summary>
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS book_meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);" +
        "CREATE TABLE IF NOT EXISTS log_rows (id INTEGER PRIMARY KEY AUTOINCREMENT, log TEXT NOT NULL, row TEXT NOT NULL);" +
        "CREATE TABLE IF NOT EXISTS items (name TEXT PRIMARY KEY NOT NULL, text TEXT NOT NULL);";

    private readonly EngineLog log;
    private SqliteConnection? connection;
    /// <summary>
    /// True from the first failed save until one succeeds, so a run of failures logs one line and
    /// the recovery another.
    /// </summary>
    private bool failing;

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

    /// <summary>The book that goes with a profile file: "profile.db" keeps its records in "profile.records.db".</summary>
    public static string PathBeside(string profilePath) => Path.ChangeExtension(profilePath, ".records.db");

    public static SqliteRecordBook Open(string path, EngineLog log)
    {
        var book = new SqliteRecordBook(path, log);
        book.OpenOrRecover();
        return book;
    }

    /// <summary>
    /// Makes at most two attempts: the file as it is and, if its content was to blame, a fresh one
    /// at the same path.
    /// </summary>
    private void OpenOrRecover()
    {
        var problem = TryOpen(out var damaged);
        if (problem == null) return;
        // The failed attempt may have left an open handle, which can block the move below, and
        // some rows already loaded, which must not mix with the fresh book.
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
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var aside = $"{FilePath}.damaged-{stamp}";
            // The stamp has a resolution of one second, so overwrite covers a second move within
            // the same second.
            if (File.Exists(FilePath)) File.Move(FilePath, aside, overwrite: true);
            log.Write($"Records: {FilePath} {problem}; moved it to {aside} and started fresh records");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Records: {FilePath} {problem} and cannot be moved aside ({e.Message}); records are kept for this run only");
            return;
        }
        // The damage flag is ignored here: a second failure ends in memory-only records, not in
        // another move.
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
            // Without pooling, disposing the connection releases the file, which the move aside
            // depends on. The timeout is in seconds and bounds the wait on a locked database.
            connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false, DefaultTimeout = 1 }.ToString());
            connection.Open();
            Execute(Schema);
            using (var version = connection.CreateCommand())
            {
                // The insert takes effect only in a file without a version, so an older file keeps
                // its own number and the select reports it. A file holding 2 gives found = 2, is
                // marked damaged and gets moved aside.
                version.CommandText = "INSERT OR IGNORE INTO book_meta (name, value) VALUES ('schema_version', $v); SELECT value FROM book_meta WHERE name = 'schema_version';";
                version.Parameters.AddWithValue("$v", SchemaVersion);
                var found = Convert.ToInt64(version.ExecuteScalar(), CultureInfo.InvariantCulture);
                if (found != SchemaVersion)
                {
                    damaged = true;
                    return $"has records of schema version {found}, not {SchemaVersion}";
                }
            }
            using (var rows = connection.CreateCommand())
            {
                // Rows are replayed in append order through the base method, since this class's
                // override would insert each one again. The limit of int.MaxValue leaves trimming
                // to later appends.
                rows.CommandText = "SELECT log, row FROM log_rows ORDER BY id;";
                using var reader = rows.ExecuteReader();
                while (reader.Read())
                    if (!reader.IsDBNull(0) && !reader.IsDBNull(1)) base.Append(reader.GetString(0), reader.GetString(1), int.MaxValue);
            }
            using (var items = connection.CreateCommand())
            {
                items.CommandText = "SELECT name, text FROM items;";
                using var reader = items.ExecuteReader();
                while (reader.Read())
                    if (!reader.IsDBNull(0) && !reader.IsDBNull(1)) Items[reader.GetString(0)] = reader.GetString(1);
            }
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or UnauthorizedAccessException or FormatException or InvalidCastException)
        {
            // SQLite columns accept values of other types, so a text in the version column
            // surfaces as a FormatException and counts as damaged content. Access and I/O errors
            // do not.
            damaged = e is SqliteException { SqliteErrorCode: NotADatabase or Corrupt } or FormatException or InvalidCastException;
            return $"is not usable ({e.Message.Replace('\n', ' ')})";
        }
    }

    public override void Append(string logName, string row, int keepLast)
    {
        // Memory comes first, so the row is there for this run even if the save fails.
        base.Append(logName, row, keepLast);
        Save(c =>
        {
            // Inserts, then trims this log to its newest rows. With keepLast 3 and ids 4, 5, 6
            // present, new row 7 makes the subselect return 7, 6, 5, and 4 is deleted; other logs'
            // rows are untouched.
            c.CommandText = "INSERT INTO log_rows (log, row) VALUES ($log, $row);" +
                            "DELETE FROM log_rows WHERE log = $log AND id NOT IN (SELECT id FROM log_rows WHERE log = $log ORDER BY id DESC LIMIT $keep);";
            c.Parameters.AddWithValue("$log", logName);
            c.Parameters.AddWithValue("$row", row);
            c.Parameters.AddWithValue("$keep", keepLast);
        });
    }

    public override void SetItem(string name, string text)
    {
        base.SetItem(name, text);
        Save(c =>
        {
            c.CommandText = "INSERT INTO items (name, text) VALUES ($name, $text) ON CONFLICT(name) DO UPDATE SET text = excluded.text;";
            c.Parameters.AddWithValue("$name", name);
            c.Parameters.AddWithValue("$text", text);
        });
    }

    /// <summary>
    /// Runs one change as a unit: an exception before Commit disposes the transaction, which rolls
    /// it back, so an insert is never stored without its trim. A failed change is not queued for
    /// another try.
    /// </summary>
    private void Save(Action<SqliteCommand> prepare)
    {
        if (connection == null) return;
        try
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            prepare(command);
            command.ExecuteNonQuery();
            transaction.Commit();
            if (failing) log.Write($"Records: saving to {FilePath} works again");
            failing = false;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            if (!failing) log.Write($"Records: could not save to {FilePath} ({e.Message.Replace('\n', ' ')}); kept for this run");
            failing = true;
        }
    }

    private void Execute(string sql)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    /// <summary>
    /// May be called repeatedly; after it, Save returns at once and changes reach memory only.
    /// </summary>
    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    public override void Dispose() => Close();
}
