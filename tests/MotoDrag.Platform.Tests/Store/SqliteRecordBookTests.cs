/*
 * Runs SqliteRecordBook against real files in a temp folder, checking what it stores, how it
 * recovers from an unusable file and where it places its own. The main tests write through one
 * book, dispose it, then open a second on the same path, so the final assertions read what reached
 * the disk. xUnit builds a new instance for each case, which gives each its own folder and log,
 * and calls Dispose afterwards.
 */
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

public sealed class SqliteRecordBookTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-records-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new() { ToStdout = false };
    private string BookPath => Path.Combine(folder, "profile.records.db");

    public void Dispose()
    {
        log.Dispose();
        // Pooled connections can keep the database file open after a book is disposed, and Windows
        // refuses to delete an open file, so the pools are emptied before the folder goes.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Rows_and_items_survive_a_reopen_and_only_the_newest_rows_are_kept()
    {
        using (var book = SqliteRecordBook.Open(BookPath, log))
        {
            Assert.True(book.IsPersistent);
            // Seven appends with a limit of 5 drop "row 0" and "row 1". The limit counts per list,
            // so the row in "other" neither pushes one out nor is pushed out.
            for (var i = 0; i < 7; i++) book.Append("runs", "row " + i, keepLast: 5);
            book.Append("other", "kept apart", keepLast: 5);
            book.SetItem("ghost", "first");
            book.SetItem("ghost", "second");
        }
        using var again = SqliteRecordBook.Open(BookPath, log);
        Assert.Equal(new[] { "row 2", "row 3", "row 4", "row 5", "row 6" }, again.Rows("runs"));
        Assert.Equal(new[] { "kept apart" }, again.Rows("other"));
        Assert.Equal("second", again.Item("ghost"));
        Assert.Null(again.Item("none"));
        Assert.Empty(again.Rows("none"));
    }

    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "not a database", path => File.WriteAllText(path, "this is no sqlite file at all, just text that fills a page") },
        { "another schema version", path =>
            {
                // Without pooling, disposing the connection closes the file, so no leftover handle
                // hinders the book when it moves the file.
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // This is a valid database with a readable version row, so only the number 99
                    // can make the book turn it down.
                    cmd.CommandText = "CREATE TABLE book_meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL); INSERT INTO book_meta VALUES ('schema_version', 99);";
                    cmd.ExecuteNonQuery();
                }
            } },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_the_book_cannot_use_is_moved_aside_and_fresh_records_start(string why, Action<string> spoil)
    {
        // The spoilers write straight to the path and need the folder to exist, whereas the reopen
        // test leaves its creation to Open.
        Directory.CreateDirectory(folder);
        spoil(BookPath);
        using (var book = SqliteRecordBook.Open(BookPath, log))
        {
            Assert.True(book.IsPersistent, why);
            Assert.Empty(book.Rows("runs"));
            book.Append("runs", "after", 10);
        }
        Assert.Single(Directory.GetFiles(folder, "profile.records.db.damaged-*"));
        Assert.Contains(log.Recent, l => l.StartsWith("Records: ") && l.Contains("moved it to"));
        using var again = SqliteRecordBook.Open(BookPath, log);
        Assert.Equal(new[] { "after" }, again.Rows("runs"));
    }

    [Fact]
    public void The_book_sits_beside_its_profile()
    {
        Assert.Equal(Path.Combine("data", "profile.records.db"), SqliteRecordBook.PathBeside(Path.Combine("data", "profile.db")));
    }
}
