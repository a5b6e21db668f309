using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MotoDrag.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Where the native libraries' own lines go: raylib's (window, GL, sound device) and the ALSA library's. A player
/// cannot act on them, so they go to the log files only; verbose puts them on the terminal too, with raylib's info
/// lines besides.
/// </summary>
internal static unsafe class LibraryLog
{
    private static readonly object gate = new();
    private static readonly HashSet<string> alsaSeen = new();
    private static EngineLog? log;
    private static bool verbose;
    private static bool alsaHandled;

    /// <summary>Takes raylib's lines from here on; set before the window opens, so its start is covered too.</summary>
    public static void Install(EngineLog target, bool verboseLines)
    {
        lock (gate)
        {
            log = target;
            verbose = verboseLines;
        }
        SetTraceLogCallback(&OnTrace);
        SetTraceLogLevel(verboseLines ? TraceLogLevel.Info : TraceLogLevel.Warning);
    }

    /// <summary>
    /// ALSA prints every failed step of opening a device to standard error (about 40 lines without a sound card)
    /// unless a handler takes them. Set before the sound device is opened; where the library is absent the sound
    /// layer cannot use it either, and there is nothing to quiet.
    /// </summary>
    public static void HandleAlsaErrors()
    {
        if (alsaHandled || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        // The library stays loaded: the handler is its global, and the sound layer opens the same copy.
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaError);
        alsaHandled = true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            Route($"raylib {LevelName((TraceLogLevel)level)}: {Logging.GetLogMessage((IntPtr)text, (IntPtr)args)}");
        }
        catch (Exception) { }
    }

    /// <summary>
    /// ALSA's handler is variadic; this one takes the fixed arguments only, which the C calling conventions of
    /// Linux allow, so the line carries the message's format without its values. Each distinct line once a run.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var text = $"ALSA {Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)}";
            lock (gate)
                if (!alsaSeen.Add(text)) return;
            Route(text);
        }
        catch (Exception) { }
    }

    private static void Route(string line)
    {
        EngineLog? target;
        bool toTerminal;
        lock (gate)
        {
            target = log;
            toTerminal = verbose;
        }
        if (target == null) return;
        if (toTerminal) target.Write(line);
        else target.WriteToFiles(line);
    }

    private static string LevelName(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "trace",
        TraceLogLevel.Debug => "debug",
        TraceLogLevel.Info => "info",
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        _ => "line",
    };
}
