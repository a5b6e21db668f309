/*
 * Exercises SqliteProfileStore against real files: typed reads with defaults, what reaches the
 * disk and when, damaged files, locks held by others, and odd cells written by hand. Setters
 * change values in memory and leave them pending; Flush, SaveAtExit and Dispose carry them to the
 * file. Most tests therefore write, then close and open the store again to see what was really
 * saved. RawSql and separate connections play the part of other programs, and the shared log shows
 * what a player would be told.
 */
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

public sealed class SqliteProfileStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new() { ToStdout = false };

    private string DbPath => folder.File("profile.db");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private SqliteProfileStore OpenStore(string? path = null) => SqliteProfileStore.Open(path ?? DbPath, log);

    /// <summary>
    /// Dispose saves what is still pending, so callers need no Flush before this. It opens DbPath
    /// whatever path the old store had, and the caller must put the result in place of the disposed
    /// store.
    /// </summary>
    private SqliteProfileStore Reopen(SqliteProfileStore store)
    {
        store.Dispose();
        return OpenStore();
    }

    [Fact]
    public void Each_reader_gets_its_own_default_for_a_key_never_written()
    {
        using var store = OpenStore();

        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(-7, store.GetInt("Level", -7));
        Assert.Equal(100f, store.GetFloat("best_drag_time", 100f));
        Assert.Equal("", store.GetString("moto_selected"));
        Assert.Equal("moto1", store.GetString("moto_selected", "moto1"));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default_and_a_new_type_replaces_the_old_one_on_disk()
    {
        var store = OpenStore();
        store.SetInt("k", 3);
        // The key exists as an int, yet a float read gives the caller's 2.5 and not a converted 3.
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal("d", store.GetString("k", "d"));

        store.SetString("k", "yes");
        store = Reopen(store);

        // The string has replaced the int also in the file: an int read now falls back to 9
        // instead of finding the earlier 3.
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal("yes", store.GetString("k"));
        store.Dispose();
    }

    /// <summary>
    /// Holds the bounds and awkward cases of each type, and keys and texts that would break SQL put
    /// together from strings. SQLite cannot keep NaN as a REAL, so that row demands that the store
    /// still brings it back. The empty string is a value and the empty string is also a legal key.
    /// </summary>
    public static TheoryData<string, StoredValue> Values => new()
    {
        { "Dinero_fake_total", StoredValue.OfInt(int.MaxValue) },
        { "Crew_Boss_lose_cont", StoredValue.OfInt(int.MinValue) },
        { "best_drag_time", StoredValue.OfFloat(11.437f) },
        { "tiny", StoredValue.OfFloat(float.Epsilon) },
        { "nan", StoredValue.OfFloat(float.NaN) },
        { "inf", StoredValue.OfFloat(float.NegativeInfinity) },
        { "Traffic_obstacles_Drag_%", StoredValue.OfString("it's \"quoted\"; DROP TABLE profile; --") },
        { "empty", StoredValue.OfString("") },
        { "unicode", StoredValue.OfString("español — français ✓") },
        { "", StoredValue.OfInt(1) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_flushed_value_survives_a_real_reopen_of_the_file(string key, StoredValue value)
    {
        var store = OpenStore();
        Set(store, key, value);
        store.Flush();
        store = Reopen(store);

        // Read through Snapshot and not a getter, because a getter hides a lost value or a changed
        // type behind its default.
        var read = store.Snapshot()[key];
        store.Dispose();
        Assert.Equal(value.Type, read.Type);
        Assert.Equal(value.Int, read.Int);
        // Assert.Equal compares with Equals, under which NaN equals NaN; a plain == would fail the
        // nan row.
        Assert.Equal(value.Float, read.Float);
        Assert.Equal(value.Text, read.Text);
    }

    private static void Set(IProfileStore store, string key, StoredValue value)
    {
        switch (value.Type)
        {
            case StoredType.Int: store.SetInt(key, (int)value.Int); break;
            case StoredType.Float: store.SetFloat(key, (float)value.Float); break;
            default: store.SetString(key, value.Text!); break;
        }
    }

    [Fact]
    public void Flushed_writes_are_on_disk_before_dispose_and_unflushed_ones_are_not()
    {
        var writer = OpenStore();
        writer.SetInt("Level", 4);
        writer.Flush();
        writer.SetInt("Level", 5);
        writer.SetString("unsaved", "x");

        // The writer is left open, as a process that dies would leave it.
        using (var other = OpenStore())
        {
            Assert.Equal(4, other.GetInt("Level"));
            Assert.Equal("none", other.GetString("unsaved", "none"));
        }
        // The writer still reads its own unflushed value, while the second store above saw the
        // flushed 4.
        Assert.Equal(5, writer.GetInt("Level"));
        // Pending counts keys changed since the last flush: Level and unsaved make 2.
        Assert.Equal(2, writer.PendingCount);
        GC.KeepAlive(writer);
        writer.Dispose();
    }

    [Fact]
    public void A_process_killed_with_sigkill_keeps_everything_it_flushed()
    {
        // Returns only once the child is dead, so the store opened next sees what a killed process
        // left behind. The result is asserted before the values, since a child that never flushed
        // would make them meaningless.
        var flushed = KilledStoreWriter.RunAndKill(DbPath);

        using var store = OpenStore();
        Assert.True(flushed, "the child never reported its flush");
        Assert.Equal(KilledStoreWriter.FlushedValue, store.GetInt(KilledStoreWriter.FlushedKey));
        Assert.Equal(-1, store.GetInt(KilledStoreWriter.UnflushedKey, -1));
    }

    [Fact]
    public void Each_flush_is_one_transaction_and_an_idle_flush_commits_nothing()
    {
        using var store = OpenStore();
        int commits = 0;
        // The hook sits on the store's own connection and runs once for each commit there. It must
        // return 0, as any other value makes SQLite turn the commit into a rollback.
        SQLitePCL.raw.sqlite3_commit_hook(store.Connection!.Handle, _ => { commits++; return 0; }, null);

        for (int i = 0; i < 20; i++) store.SetInt("key" + i, i);
        store.Flush();
        Assert.Equal(1, commits);

        store.Flush();
        // Writing the same 20 values again must leave nothing pending, so the count stays at 1
        // after the next flush.
        for (int i = 0; i < 20; i++) store.SetInt("key" + i, i);
        store.Flush();
        Assert.Equal(1, commits);
        Assert.Equal(0, store.PendingCount);
    }

    /// <summary>
    /// Ways a file can be unusable: no readable database, a sound database whose tables are not the
    /// store's, or a good profile with ruined pages behind an intact start. All of them must be
    /// noticed on opening, before the first save.
    /// </summary>
    public enum Damage { GarbageBytes, TruncatedDatabase, ForeignDatabase, WrongColumns, NoPrimaryKey, ExtraNotNullColumn, ExtraTrigger, CorruptPage }

    [Theory]
    [InlineData(Damage.GarbageBytes)]
    [InlineData(Damage.TruncatedDatabase)]
    [InlineData(Damage.ForeignDatabase)]
    [InlineData(Damage.WrongColumns)]
    [InlineData(Damage.NoPrimaryKey)]
    [InlineData(Damage.ExtraNotNullColumn)]
    [InlineData(Damage.ExtraTrigger)]
    [InlineData(Damage.CorruptPage)]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_a_fresh_profile_starts(Damage damage)
    {
        var original = MakeDamagedFile(damage);

        var store = OpenStore();

        // SQLite's -wal and -shm companions share the moved file's prefix, so they are filtered
        // out to leave the database file alone to be counted.
        var moved = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.damaged-*"),
            f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        // Equal bytes mean that opening wrote nothing to the file before deciding to move it.
        Assert.Equal(original, File.ReadAllBytes(moved));
        var line = Assert.Single(log.Recent);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("damaged", line, StringComparison.Ordinal);
        Assert.Contains(moved, line, StringComparison.Ordinal);
        Assert.Equal(moved, store.MovedAsideTo);
        Assert.True(store.IsPersistent);
        Assert.Empty(store.Snapshot());

        // The fresh profile must also take saves: this value is written by the Dispose inside
        // Reopen.
        store.SetInt("Level", 2);
        store = Reopen(store);
        Assert.Equal(2, store.GetInt("Level"));
        store.Dispose();
    }

    private byte[] MakeDamagedFile(Damage damage)
    {
        switch (damage)
        {
            case Damage.GarbageBytes:
                // The bytes run 0, 37, 74 and so on, which does not match the text every SQLite
                // file starts with.
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 % 251)).ToArray());
                break;
            case Damage.TruncatedDatabase:
                // Uses a log of its own, because the test expects exactly one line in the shared
                // one. The end of the block disposes the store, which saves the 400 rows and
                // closes the file before it is cut.
                using (var store = SqliteProfileStore.Open(DbPath, new EngineLog { ToStdout = false }))
                {
                    for (int i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 200) + i);
                }
                var bytes = File.ReadAllBytes(DbPath);
                // Keeps the first two thirds, so the header is sound but speaks of pages that are
                // no longer there.
                File.WriteAllBytes(DbPath, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case Damage.ForeignDatabase:
                RawSql("CREATE TABLE songs (title TEXT); INSERT INTO songs VALUES ('a');");
                break;
            case Damage.WrongColumns:
                RawSql("CREATE TABLE profile (key TEXT PRIMARY KEY, value TEXT); INSERT INTO profile VALUES ('Level', '3');");
                break;
            case Damage.NoPrimaryKey:
                // The columns have the right names, but without a primary key nothing stops one
                // key from having two rows.
                RawSql("CREATE TABLE profile (key TEXT, type INTEGER, int_value INTEGER, float_value REAL, text_value TEXT);" +
                       "INSERT INTO profile VALUES ('Level', 1, 3, NULL, NULL);");
                break;
            case Damage.ExtraNotNullColumn:
                // An insert that does not name the extra column fails, since it is NOT NULL and
                // has no default.
                RawSql("CREATE TABLE profile (key TEXT PRIMARY KEY, type INTEGER, int_value INTEGER, float_value REAL, text_value TEXT, owner TEXT NOT NULL);" +
                       "INSERT INTO profile VALUES ('Level', 1, 3, NULL, NULL, 'someone');");
                break;
            case Damage.ExtraTrigger:
                // The table itself is as it should be, but the trigger aborts every insert.
                // Looking at the columns alone would accept a file that can never be saved to.
                RawSql("CREATE TABLE profile (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER, float_value REAL, text_value TEXT);" +
                       "CREATE TRIGGER no_saves BEFORE INSERT ON profile BEGIN SELECT RAISE(ABORT, 'read only'); END;");
                break;
            case Damage.CorruptPage:
                using (var store = SqliteProfileStore.Open(DbPath, new EngineLog { ToStdout = false }))
                {
                    for (int i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 200) + i);
                }
                // The 400 rows of some 200 characters fill many pages, so there is a middle to
                // ruin. The loop starts at byte 8192 and stops 4096 before the end.
                var pages = File.ReadAllBytes(DbPath);
                // Scribble over the middle pages, leaving the header and the first page intact.
                for (int i = 4096 * 2; i < pages.Length - 4096; i++) pages[i] = (byte)(i * 13 % 256);
                File.WriteAllBytes(DbPath, pages);
                break;
        }
        return File.ReadAllBytes(DbPath);
    }

    /// <summary>
    /// Runs SQL on the profile's file behind the store's back. A value, when given, is bound to $v
    /// with its own .NET type, which is how a text gets into an integer column. Pooling is off so
    /// that the file is really closed on return and can be read, moved or opened by the store.
    /// </summary>
    private void RawSql(string sql, object? value = null)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (value != null) command.Parameters.AddWithValue("$v", value);
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_folder_that_cannot_be_created_falls_back_to_memory_with_a_log_line()
    {
        // A plain file where a folder is needed makes creating the path below it fail.
        File.WriteAllText(folder.File("not-a-folder"), "");
        var path = Path.Combine(folder.File("not-a-folder"), "motodrag", "profile.db");

        using var store = OpenStore(path);
        store.SetInt("Level", 3);
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Contains(log.Recent, l => l.Contains("memory only", StringComparison.Ordinal));
    }

    [Fact]
    public void A_commit_that_fails_is_logged_once_and_the_values_are_kept_until_a_later_commit_succeeds()
    {
        var store = OpenStore();
        store.SetInt("Level", 1);
        store.Flush();

        using (var blocker = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            blocker.Open();
            // Not deferred, so the write lock is taken here and now; a deferred transaction would
            // leave the file free until its first write.
            using var hold = blocker.BeginTransaction(deferred: false);
            using (var write = blocker.CreateCommand())
            {
                write.CommandText = "UPDATE profile SET int_value = 1 WHERE key = 'Level';";
                write.ExecuteNonQuery();
            }

            store.SetInt("Level", 7);
            store.Flush();
            // The second failing flush in a row must not log again, as a game that flushes every
            // frame would fill the log.
            store.Flush();

            Assert.Equal(1, store.PendingCount);
            Assert.Equal(7, store.GetInt("Level"));
            Assert.Single(log.Recent, l => l.Contains("could not save", StringComparison.Ordinal));
            hold.Rollback();
        }

        // No flush follows the rollback, so the commit that finally succeeds is the one in
        // Dispose.
        store = Reopen(store);
        Assert.Equal(7, store.GetInt("Level"));
        store.Dispose();
    }

    /// <summary>
    /// 9,000,000,000 lies above int.MaxValue, 2,147,483,647, and so reads as that bound. 1e30 does
    /// not fit an SQLite integer either and stays a REAL in its column, yet is clamped the same
    /// way. "lots" remains text in spite of the column's type and gives the default 10000; the last
    /// row is a proper string read as an int.
    /// </summary>
    public static TheoryData<string, string, object?, string, int, int> OddCells => new()
    {
        // key, declared type, int_value (or float_value / text_value per type), column, read as int, default
        { "Level", "1", 9_000_000_000L, "int_value", int.MaxValue, 0 },
        { "Dinero_fake_total", "1", -9_000_000_000L, "int_value", int.MinValue, 0 },
        { "Skill_Points", "1", 1e30, "int_value", int.MaxValue, 0 },
        { "Gold_fake_total", "1", "lots", "int_value", 10000, 10000 },
        { "actual_mapa", "3", "two", "text_value", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(OddCells))]
    public void Values_beyond_an_int_read_as_the_nearest_bound_and_text_as_the_default_said_once(
        string key, string type, object? cell, string column, int expected, int defaultValue)
    {
        // Opening and closing once creates the profile table that the raw insert needs.
        using (var setup = OpenStore()) { }
        RawSql($"INSERT INTO profile (key, type, {column}) VALUES ('{key}', {type}, $v);", cell);

        using var store = OpenStore();
        // Read three times, as a game would each frame, to show that the complaint does not come
        // with each read.
        for (var frame = 0; frame < 3; frame++) Assert.Equal(expected, store.GetInt(key, defaultValue));

        // Cells holding text are reported once by key; numbers beyond the range are clamped
        // without a log line.
        var wrongType = cell is string;
        Assert.Equal(wrongType ? 1 : 0, log.Recent.Count(l => l.Contains($"\"{key}\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_float_beyond_a_floats_range_reads_as_the_largest_float()
    {
        using (var setup = OpenStore()) { }
        // 1e300 is far above a float's largest value, about 3.4e38, and a plain cast would give
        // infinity.
        RawSql("INSERT INTO profile (key, type, float_value) VALUES ('best_drag_time', 2, 1e300);");

        using var store = OpenStore();
        Assert.Equal(float.MaxValue, store.GetFloat("best_drag_time", 100f));
    }

    [Fact]
    public void A_save_refused_by_another_programs_lock_waits_for_no_one_and_goes_through_the_frame_the_lock_is_gone()
    {
        var store = OpenStore();
        store.SetInt("Level", 1);
        store.Flush();

        using (var blocker = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            blocker.Open();
            var hold = blocker.BeginTransaction(deferred: false);
            store.SetInt("Level", 7);
            store.Flush();
            // The refused value stays pending instead of being dropped, ready for the next flush.
            Assert.Equal(1, store.PendingCount);
            hold.Rollback();
        }

        // The very next frame saves: a lock is no reason to back off.
        store.Flush();
        Assert.Equal(0, store.PendingCount);
        Assert.Contains(log.Recent, l => l.Contains("locked by another program", StringComparison.Ordinal));
        store = Reopen(store);
        Assert.Equal(7, store.GetInt("Level"));
        store.Dispose();
    }

    [Fact]
    public async Task The_save_at_exit_waits_for_a_lock_that_is_let_go_within_a_few_seconds()
    {
        var store = OpenStore();
        store.SetInt("Level", 1);
        store.Flush();
        var blocker = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        blocker.Open();
        var hold = blocker.BeginTransaction(deferred: false);
        store.SetInt("Level", 8);
        // This flush meets the lock and leaves 8 pending, so SaveAtExit below has something to
        // save.
        store.Flush();
        var release = Task.Run(async () =>
        {
            // The lock is let go from another task while this thread is inside SaveAtExit; a save
            // that tried only once would return before the 400 ms are over.
            await Task.Delay(400);
            hold.Rollback();
            blocker.Dispose();
        });

        Assert.True(store.SaveAtExit());
        // Awaited before reopening so that the blocking connection is closed, and so that an
        // exception in the task fails the test.
        await release;
        store = Reopen(store);
        Assert.Equal(8, store.GetInt("Level"));
        store.Dispose();
    }
}
