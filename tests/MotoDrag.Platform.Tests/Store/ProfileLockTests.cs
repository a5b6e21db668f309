/*
 * Checks that ProfileLock lets one holder at a time claim a profile and reports the outcome as a
 * state instead of throwing. Each test works in its own temporary folder. Both holders live in one
 * process here, so the lock has to refuse a second claim even from the same process.
 */
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

public sealed class ProfileLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        var profile = folder.File("profile.db");
        var first = ProfileLock.Acquire(profile);
        // The refused holder is disposed while the first still holds the lock; only the first
        // one's Dispose then frees it for the third.
        using (var second = ProfileLock.Acquire(profile))
        {
            Assert.Equal(ProfileLockState.Held, first.State);
            Assert.Equal(ProfileLockState.InUse, second.State);
        }
        first.Dispose();

        using var third = ProfileLock.Acquire(profile);
        Assert.Equal(ProfileLockState.Held, third.State);
        Assert.False(File.Exists(profile), "the lock never makes the profile itself");
    }

    [Fact]
    public void A_lock_file_left_by_a_finished_game_is_no_lock()
    {
        var profile = folder.File("profile.db");
        File.WriteAllText(ProfileLock.LockPathFor(profile), "");

        using var held = ProfileLock.Acquire(profile);
        Assert.Equal(ProfileLockState.Held, held.State);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_leaves_the_game_unlocked()
    {
        // A plain file stands where the profile's folder should be, so no lock file can be created
        // beneath it.
        File.WriteAllText(folder.File("file"), "");
        using var unavailable = ProfileLock.Acquire(Path.Combine(folder.File("file"), "profile.db"));
        Assert.Equal(ProfileLockState.Unavailable, unavailable.State);
        Assert.NotNull(unavailable.Reason);
    }
}
