using System.Diagnostics;
using System.Runtime.CompilerServices;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Store;

/// <summary>
/// Runs this test assembly as a child process that writes the store, flushes, writes once more without flushing
/// and waits to be killed with SIGKILL: no Dispose, no finalizers, no exit handlers.
/// </summary>
internal static class KilledStoreWriter
{
    public const string FlushedKey = "Level";
    public const int FlushedValue = 42;
    public const string UnflushedKey = "Unflushed";
    private const string PathVariable = "MOTODRAG_KILLED_WRITER_DB";
    private const string Ready = "flushed";

#pragma warning disable CA2255 // The child has no other way in: the test assembly's generated Main does nothing.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunIfChild()
    {
        var path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(path)) return;
        var store = SqliteProfileStore.Open(path, new EngineLog { ToStdout = false });
        store.SetInt(FlushedKey, FlushedValue);
        store.Flush();
        store.SetInt(UnflushedKey, 1);
        Console.Out.WriteLine(Ready);
        Console.Out.Flush();
        Thread.Sleep(TimeSpan.FromSeconds(30));
        Environment.Exit(3);
    }

    /// <summary>True when the child reported its flush before it was killed.</summary>
    public static bool RunAndKill(string dbPath)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(typeof(KilledStoreWriter).Assembly.Location);
        info.Environment[PathVariable] = dbPath;

        using var child = Process.Start(info)!;
        try
        {
            var line = child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
            return line == Ready;
        }
        finally
        {
            child.Kill(); // SIGKILL on Unix
            child.WaitForExit();
        }
    }
}
