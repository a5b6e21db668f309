/*
 * Covers SideFiles.AdoptOldNames, which moves a records book and a purchases file from their old
 * names to the names now derived from the profile. The tests lay out old-named files in a
 * temporary folder, run the move, and look at both the old and the new paths. A file stays where
 * it is when the new one already exists, when it is really a profile, or when the profile's name
 * does not end in .db.
 */
using Microsoft.Data.Sqlite;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

/// <summary>The one-time move of side files an older game named by changing the profile's extension.</summary>
public sealed class SideFilesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new() { ToStdout = false };

    public void Dispose()
    {
        log.Dispose();
        // Pooled SQLite connections can keep their files open after Dispose, and on Windows an
        // open file would stop the folder from being deleted.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    private string Profile => folder.File("profile.db");

    private void OldBook(string path, string row)
    {
        // The book is closed when this method returns, so its row is in the file and no handle is
        // left when the move begins.
        using var book = SqliteRecordBook.Open(path, log);
        book.Append("runs", row, 10);
    }

    [Fact]
    public void A_profile_takes_over_its_old_book_and_purchases_once_and_keeps_their_content()
    {
        OldBook(folder.File("profile.records.db"), "old run");
        File.WriteAllText(folder.File("profile.sandbox-purchases"), "tq_racer_pack1\n");

        SideFiles.AdoptOldNames(Profile, log);
        // A later old-named file (another game of the older kind) is not taken again over the adopted one.
        File.WriteAllText(folder.File("profile.sandbox-purchases"), "later\n");
        SideFiles.AdoptOldNames(Profile, log);

        // Opened under the new name, so finding the old row proves that the content came along.
        using var book = SqliteRecordBook.Open(SqliteRecordBook.PathBeside(Profile), log);
        Assert.Equal(new[] { "old run" }, book.Rows("runs"));
        Assert.False(File.Exists(folder.File("profile.records.db")));
        Assert.Equal("tq_racer_pack1\n", File.ReadAllText(SideFiles.Purchases(Profile)));
        Assert.Equal("later\n", File.ReadAllText(folder.File("profile.sandbox-purchases")));
    }

    [Fact]
    public void An_old_named_file_that_is_another_profile_is_left_where_it_is()
    {
        var otherProfile = folder.File("profile.records.db");
        using (var store = SqliteProfileStore.Open(otherProfile, log))
        {
            store.SetInt("Level", 7);
            store.Flush();
        }
        // Read after the store is closed, so the comparison below covers the finished file byte
        // for byte.
        var before = File.ReadAllBytes(otherProfile);

        SideFiles.AdoptOldNames(Profile, log);

        Assert.Equal(before, File.ReadAllBytes(otherProfile));
        Assert.False(File.Exists(SqliteRecordBook.PathBeside(Profile)));
    }

    [Fact]
    public void A_profile_not_named_with_db_takes_no_old_file_it_could_share_with_another()
    {
        // Swapping the extension turns both car.one and car.two into car.records.db, so the owner
        // of this book cannot be told from its name.
        OldBook(folder.File("car.records.db"), "whose run");
        SideFiles.AdoptOldNames(folder.File("car.one"), log);
        Assert.True(File.Exists(folder.File("car.records.db")));
        Assert.False(File.Exists(SqliteRecordBook.PathBeside(folder.File("car.one"))));
    }
}
