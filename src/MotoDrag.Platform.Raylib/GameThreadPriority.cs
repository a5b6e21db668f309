using System.Runtime.InteropServices;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Asks the system to run the game ahead of ordinary work, where it lets us (Linux, with the privilege for it);
/// elsewhere, or refused, nothing changes. On a loaded machine a frame that has done its work on time is late
/// because the thread waits for a core: behind other processes' threads while it works, and again when its wait
/// ends.
/// </summary>
internal static unsafe class GameThreadPriority
{
    private const int PrioProcess = 0;
    // Ahead of ordinary threads (nice 0) by about nine times their share.
    private const int RaisedNice = -10;
    private const int SchedFifo = 1;
    // Threads the game's thread starts from then on are ordinary ones.
    private const int SchedResetOnFork = 0x40000000;
    // The lowest real-time priority: ahead of every ordinary thread, behind the system's own real-time ones.
    private const int RealTimePriority = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct SchedParam
    {
        public int Priority;
    }

    /// <summary>
    /// A higher nice value for the calling thread. Called before the window opens, so that the GL driver's drawing
    /// threads, which take the thread's nice value as they start, draw the game's frames as promptly.
    /// </summary>
    public static void RaiseNice()
    {
        if (!OperatingSystem.IsLinux()) return;
        // On Linux a nice value belongs to the thread named by its id.
        Try(() => setpriority(PrioProcess, gettid(), RaisedNice) == 0);
    }

    /// <summary>
    /// Real-time scheduling for the calling thread: it takes a core as soon as its work or its wait is due. Only
    /// this thread, once the window is open: the driver's threads and any started later stay ordinary.
    /// </summary>
    public static bool TryRealTime()
    {
        if (!OperatingSystem.IsLinux()) return false;
        return Try(() =>
        {
            var p = new SchedParam { Priority = RealTimePriority };
            return sched_setscheduler(0, SchedFifo | SchedResetOnFork, &p) == 0;
        });
    }

    private static bool Try(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc")]
    private static extern int setpriority(int which, int who, int priority);

    [DllImport("libc")]
    private static extern int gettid();

    [DllImport("libc")]
    private static extern int sched_setscheduler(int pid, int policy, SchedParam* param);
}
