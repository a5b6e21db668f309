using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag;

/// <summary>What a run tells the player about their profile: in use elsewhere, not being saved, not saved at exit.</summary>
internal static class ProfileSession
{
    public const string NotSavedText =
        "Your progress will not be saved this run: the profile cannot be written. The log says why.";
    /// <summary>How long the unsaved-changes notice stays up before the window closes, in seconds.</summary>
    public const float ExitNoticeSeconds = 3f;

    /// <summary>A career that could not be read is not lost in silence: the player learns where the old file is.</summary>
    public static string MovedAsideText(string movedTo) =>
        $"Your saved career could not be read, so a new one has started. The old file is kept as {Path.GetFileName(movedTo)}.";

    public static string InUseLine(string profilePath) =>
        $"MotoDrag: the profile {profilePath} is in use by another copy of the game";

    public static void AtStart(Engine engine, SqliteProfileStore store, ProfileLock profileLock)
    {
        if (profileLock.State == ProfileLockState.Unavailable)
            engine.Log.Write($"Profile store: cannot lock {profileLock.LockPath} ({profileLock.Reason})");
        if (store.NotSavedReason != null) StoreNotice.Show(engine, NotSavedText);
        else if (store.MovedAsideTo != null) StoreNotice.Show(engine, MovedAsideText(store.MovedAsideTo));
    }

    /// <summary>The final save, which may wait a little for a lock; in a window the player sees it when it fails.</summary>
    public static void AtExit(Engine engine, GameHost host, SqliteProfileStore store, bool window)
    {
        if (store.SaveAtExit() || !window) return;
        StoreNotice.Show(engine, $"{store.PendingCount} changes could not be saved to {store.FilePath}. The log says why.", ExitNoticeSeconds);
        for (var shown = 0f; shown < ExitNoticeSeconds;)
        {
            host.RunFrame();
            shown += Math.Max(engine.Time.UnscaledDeltaTime, 0.001f);
        }
    }

    /// <summary>A line the run was asked to print; a full or closed standard output is said on standard error, not thrown.</summary>
    public static bool Print(string what, string line)
    {
        try
        {
            Console.Out.WriteLine(line);
            Console.Out.Flush();
            return true;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"MotoDrag: {what} could not be written to standard output ({e.Message})");
            return false;
        }
    }
}
