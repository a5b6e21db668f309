using System.Diagnostics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// With MOTODRAG_PASS_TIMES=1 the backend waits for the GL after each pass and logs what the parts of a frame
/// cost on average every 200 frames: the engine (everything between two drawn frames: input, the engine's frame
/// and, when capped, the wait), the walk over the scene tree, the world's submission, the interface and the
/// present. The waits themselves slow the frame, so this is for finding costs (bench/split.sh), not for --bench.
/// </summary>
internal sealed class PassTimer
{
    public const int Engine = 0, Traversal = 1, World = 2, Ui = 3, Present = 4;
    private static readonly string[] Names = ["engine", "traversal", "world", "ui", "present"];

    private readonly EngineLog log;
    private readonly double[] sums = new double[Names.Length];
    private readonly Stopwatch clock = new();
    private readonly Stopwatch sinceFrame = new();
    private int frames;

    private PassTimer(EngineLog log) => this.log = log;

    public static PassTimer? FromEnvironment(EngineLog log)
    {
        if (Environment.GetEnvironmentVariable("MOTODRAG_PASS_TIMES") is not ("1" or "true") || !GlNative.CanFinish) return null;
        return new PassTimer(log);
    }

    /// <summary>The frame's drawing begins: what passed since the last present is the engine's share.</summary>
    public void Start()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
        if (sinceFrame.IsRunning) sums[Engine] += sinceFrame.Elapsed.TotalMilliseconds;
        clock.Restart();
    }

    /// <summary>Finishes the GL work so far and books the time since the last mark to <paramref name="pass"/>.</summary>
    public void Mark(int pass)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
        sums[pass] += clock.Elapsed.TotalMilliseconds;
        clock.Restart();
    }

    public void EndFrame()
    {
        sinceFrame.Restart();
        if (++frames < 200) return;
        var line = "Pass times (ms a frame):";
        for (var i = 0; i < sums.Length; i++)
        {
            line += $" {Names[i]} {sums[i] / frames:0.00}";
            sums[i] = 0;
        }
        log.Write(line);
        frames = 0;
    }
}
