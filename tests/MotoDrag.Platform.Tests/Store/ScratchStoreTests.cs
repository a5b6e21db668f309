/*
 * Checks that ScratchStore lays temporary writes over another profile store. Between BeginScratch
 * and EndScratch getters see the scratch values first and the wrapped store's values otherwise,
 * while Snapshot and the file keep what was there before. The first test runs over a real SQLite
 * file so that it can reopen it; the second needs only memory.
 */
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

public sealed class ScratchStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new() { ToStdout = false };

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void In_scratch_reads_see_the_writes_but_the_file_keeps_what_it_had_and_the_end_forgets_them()
    {
        var path = folder.File("profile.db");
        var store = new ScratchStore(SqliteProfileStore.Open(path, log));
        store.SetInt("cash", 100);
        store.SetString("bike", "moto1");
        store.Flush();

        store.BeginScratch();
        store.SetInt("cash", 5);
        store.SetFloat("new_key", 1.5f);
        // A flush in scratch must not carry cash = 5 to the file; the reopened store below still
        // finds 100.
        store.Flush();
        Assert.Equal(5, store.GetInt("cash"));
        Assert.Equal(1.5f, store.GetFloat("new_key"));
        // The bike was not written in scratch, so this read has to fall through to the wrapped
        // store.
        Assert.Equal("moto1", store.GetString("bike"));
        // A value of another type reads as the default there too.
        Assert.Equal("-", store.GetString("cash", "-"));
        Assert.Equal(100, store.Snapshot()["cash"].Int);
        Assert.False(store.Snapshot().ContainsKey("new_key"));

        store.EndScratch();
        Assert.Equal(100, store.GetInt("cash"));
        Assert.Equal(0f, store.GetFloat("new_key"));
        store.Dispose();

        using var reopened = SqliteProfileStore.Open(path, log);
        Assert.Equal(100, reopened.GetInt("cash"));
        Assert.False(reopened.Snapshot().ContainsKey("new_key"));
    }

    [Fact]
    public void A_second_begin_keeps_the_scratch_writes_made_so_far()
    {
        var store = new ScratchStore(new MemoryProfileStore());
        store.BeginScratch();
        store.SetInt("k", 7);
        // If this began an empty scratch, the read below would give 0 instead of 7.
        store.BeginScratch();
        Assert.Equal(7, store.GetInt("k"));
        Assert.True(store.InScratch);
    }
}
