/*
 * Checks SqliteRecordBook, which keeps named lists of rows and single named items in a file beside
 * the profile. The tests cover what survives a reopen, files the book cannot use, writes made
 * while another program holds the file, and file names that must not clash. Each test has its own
 * folder under a fresh GUID, and contents are checked through a second book opened on the same
 * path.
 */
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

public sealed class SqliteRecordBookTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Opening a book creates the folder itself, so just the test that
    /// spoils a file beforehand has to create it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-records-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new() { ToStdout = false };
    private string BookPath => Path.Combine(folder, "profile.db.records");

    public void Dispose()
    {
        log.Dispose();
        // Pooled connections may still hold the book open, which on Windows would make the delete
        // below fail.
        SqliteConnection.ClearAllPools();
        // The test of file names alone never creates the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Rows_and_items_survive_a_reopen_and_only_the_newest_rows_are_kept()
    {
        using (var book = SqliteRecordBook.Open(BookPath, log))
        {
            Assert.True(book.IsPersistent);
            // Seven rows with a limit of 5 leave row 2 to row 6, in the order they were added.
            for (var i = 0; i < 7; i++) book.Append("runs", "row " + i, keepLast: 5);
            // The limit counts within one list, so this row neither pushes out a run nor is pushed
            // out by one.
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

    /// <summary>
    /// Each entry pairs a description with an action that writes a bad file at the path it is
    /// given. Only the first is no database; the others open well in SQLite and can be told from a
    /// book only by their tables or their version.
    /// </summary>
    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "not a database", path => File.WriteAllText(path, "this is no sqlite file at all, just text that fills a page") },
        { "another schema version", path =>
            {
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // It has the book's own version table, so the number 99 alone must be enough
                    // to refuse it.
                    cmd.CommandText = "CREATE TABLE book_meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL); INSERT INTO book_meta VALUES ('schema_version', 99);";
                    cmd.ExecuteNonQuery();
                }
            } },
        { "another program's file with its own items table", path =>
            {
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // The table name items is not enough to take the file for a book, for its
                    // columns are another program's.
                    cmd.CommandText = "CREATE TABLE items (sku TEXT, price REAL); INSERT INTO items VALUES ('bolt', 0.25);";
                    cmd.ExecuteNonQuery();
                }
            } },
        { "a profile, not a book", path =>
            {
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE profile (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER, float_value REAL, text_value TEXT);";
                    cmd.ExecuteNonQuery();
                }
            } },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_the_book_cannot_use_is_moved_aside_and_fresh_records_start(string why, Action<string> spoil)
    {
        Directory.CreateDirectory(folder);
        spoil(BookPath);
        // Taken before the book opens, to compare with the file that was moved aside.
        var before = File.ReadAllBytes(BookPath);
        using (var book = SqliteRecordBook.Open(BookPath, log))
        {
            Assert.True(book.IsPersistent, why);
            Assert.Empty(book.Rows("runs"));
            book.Append("runs", "after", 10);
        }
        // Moved aside exactly as it was: nothing is written before the file is known to be a book.
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "profile.db.records.damaged-*"))));
        Assert.Contains(log.Recent, l => l.StartsWith("Records: ") && l.Contains("moved it to"));
        using var again = SqliteRecordBook.Open(BookPath, log);
        Assert.Equal(new[] { "after" }, again.Rows("runs"));
    }

    [Fact]
    public void Records_saved_while_another_program_holds_the_file_wait_in_memory_and_are_saved_once_it_lets_go()
    {
        using (var book = SqliteRecordBook.Open(BookPath, log))
        {
            using (var other = new SqliteConnection($"Data Source={BookPath};Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                // An exclusive lock keeps other connections from writing until this one ends its
                // transaction.
                hold.CommandText = "BEGIN EXCLUSIVE;";
                hold.ExecuteNonQuery();
                book.Append("runs", "while locked", 10);
                book.SetItem("ghost", "while locked");
                book.Flush();
                // One row and one item are waiting, which makes 2.
                Assert.Equal(2, book.PendingCount);
                Assert.Contains(log.Recent, l => l.Contains("locked by another program", StringComparison.Ordinal));
            }
            // Closing the other connection rolled back its open transaction and freed the file, so
            // this flush goes through.
            book.Flush();
            Assert.Equal(0, book.PendingCount);
        }
        using var again = SqliteRecordBook.Open(BookPath, log);
        Assert.Equal(new[] { "while locked" }, again.Rows("runs"));
        Assert.Equal("while locked", again.Item("ghost"));
    }

    [Theory]
    [InlineData("car.one", "car.two")]
    [InlineData("p.db", "p.records.db")]
    [InlineData("p.db", "p.sandbox-purchases")]
    public void Two_profiles_never_share_a_book_or_a_purchases_file(string first, string second)
    {
        // Puts both profiles and their side files in one list of six names, where a single clash
        // makes the distinct count smaller. Swapping extensions would fail here: p.db would get
        // p.records.db as its book, which is the second profile itself.
        var names = new[] { first, second }.SelectMany(p => new[] { p, SqliteRecordBook.PathBeside(p), SideFiles.Purchases(p) }).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.Equal("profile.db.records", SqliteRecordBook.PathBeside("profile.db"));
    }
}
