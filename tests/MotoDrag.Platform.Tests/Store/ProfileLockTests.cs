/*
 * Pins how ProfileLock.Acquire reports its result: Held for the one that gets the profile, InUse
 * while another lock object has it, and Unavailable with a reason where no lock file can be made.
 * Refusal comes back as a state and not as an exception, so the tests dispose of refused locks as
 * well. Paths lie in a TempFolder that Dispose removes after the test.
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
        // What counts is a live holder and not the file's presence, so a leftover lock file must
        // not keep the next game out.
        File.WriteAllText(ProfileLock.LockPathFor(profile), "");

        using var held = ProfileLock.Acquire(profile);
        Assert.Equal(ProfileLockState.Held, held.State);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_leaves_the_game_unlocked()
    {
        // A plain file stands where the profile's folder should be, so nothing can be created
        // below it, whatever rights the user has.
        File.WriteAllText(folder.File("file"), "");
        using var unavailable = ProfileLock.Acquire(Path.Combine(folder.File("file"), "profile.db"));
        Assert.Equal(ProfileLockState.Unavailable, unavailable.State);
        Assert.NotNull(unavailable.Reason);
    }

    [Theory]
    [InlineData("symbolic")]
    [InlineData("hard")]
    public void Another_name_for_the_same_profile_file_finds_it_held(string link)
    {
        if (!OperatingSystem.IsLinux()) return;
        var profile = folder.File("profile.db");
        // The profile has to exist first, as a hard link can only be made to an existing file.
        File.WriteAllText(profile, "");
        Directory.CreateDirectory(folder.File("elsewhere"));
        var other = folder.File(Path.Combine("elsewhere", "same.db"));
        if (link == "symbolic") File.CreateSymbolicLink(other, profile);
        else
        {
            using var ln = System.Diagnostics.Process.Start("ln", new[] { profile, other });
            ln.WaitForExit();
            Assert.Equal(0, ln.ExitCode);
        }

        using (var first = ProfileLock.Acquire(profile))
        using (var second = ProfileLock.Acquire(other))
        {
            Assert.Equal(ProfileLockState.Held, first.State);
            Assert.Equal(ProfileLockState.InUse, second.State);
        }
        // Both earlier locks are disposed by now, so taking the lock through the other name shows
        // that it was released for the file and not just for one path.
        using var afterwards = ProfileLock.Acquire(other);
        Assert.Equal(ProfileLockState.Held, afterwards.State);
        // Through a symbolic link the profile keeps its own side files; a hard link cannot be told by its name.
        if (link == "symbolic") Assert.Equal(SideFiles.Records(profile), SideFiles.Records(other));
    }
}
