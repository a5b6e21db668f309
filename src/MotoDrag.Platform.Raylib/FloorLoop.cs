using System.Numerics;
using MotoDrag.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// The floor bench (MOTODRAG_FLOOR=N): at frame N the game's clock is held still, so the game draws that same
/// frame again and again; then every frame draws what frame N sent by plain raylib calls: the sky's gradient, the
/// same meshes with the default material and a flush every 32 draws, then the interface's quads in one colour
/// through the default shader. It logs the median frame time of both: what the game adds to what the GL needs for
/// the same picture (run it uncapped).
/// </summary>
internal sealed class FloorLoop : IDisposable
{
    private static double Median(List<double> ms)
    {
        ms.Sort();
        return ms[ms.Count / 2];
    }

    private const int FlushEvery = 32;
    // Frames of each kind counted.
    private const int Window = 250;
    private const int CullFront = 0, CullBack = 1;

    private readonly EngineLog log;
    private Material material;
    private FloorWorld? world;
    private Vector2[] quads = [];
    private float scale = 1f;
    // Frame to frame, as the bench line counts a frame: the engine's part, the drawing and the present.
    private readonly System.Diagnostics.Stopwatch sinceLast = new();
    private readonly List<double> gameMs = new(Window);
    private readonly List<double> floorMs = new(Window);
    private bool held;

    private FloorLoop(EngineLog log, int captureFrame)
    {
        this.log = log;
        CaptureFrame = captureFrame;
    }

    public static FloorLoop? FromEnvironment(EngineLog log) =>
        int.TryParse(Environment.GetEnvironmentVariable("MOTODRAG_FLOOR"), out var frame) && frame > 0 ? new FloorLoop(log, frame) : null;

    /// <summary>The frame whose drawing is replayed: one the scene is well under way in.</summary>
    public int CaptureFrame { get; }

    /// <summary>The replay has begun: the backend draws <see cref="Draw"/> instead of the game.</summary>
    public bool Ready { get; private set; }

    /// <summary>The captured frame is being drawn again by the game: its clock must not move.</summary>
    public bool Holding => held && !Ready;

    /// <summary>Called as each frame is drawn: the time since the last one goes to the game's or the floor's count.</summary>
    public void Tick(long frame)
    {
        if (sinceLast.IsRunning && frame > CaptureFrame + 1)
        {
            var ms = sinceLast.Elapsed.TotalMilliseconds;
            if (Ready) { if (floorMs.Count < Window) floorMs.Add(ms); }
            else if (held) gameMs.Add(ms);
        }
        if (held && gameMs.Count >= Window) Ready = true;
        sinceLast.Restart();
    }

    public void Capture(FloorWorld? captured, List<Vector2> interfaceQuads, float uiScale)
    {
        world = captured;
        quads = interfaceQuads.ToArray();
        scale = uiScale;
        material = LoadMaterialDefault();
        held = true;
        var triangles = 0;
        foreach (var (mesh, _) in captured?.Items ?? []) triangles += mesh.TriangleCount;
        log.Write($"Floor bench: {captured?.Items.Length ?? 0} meshes, {triangles} triangles and {quads.Length / 4} interface quads at frame {CaptureFrame}");
    }

    public void Draw()
    {
        ClearBackground(world?.Sky.Horizon ?? Color.SkyBlue);
        if (world != null)
        {
            // The same sky the plain way: the gradient above the horizon drawn first, over the clear.
            var sky = world.Sky;
            if (sky.Rows > 0) DrawRectangleGradientV(0, 0, GetScreenWidth(), sky.Rows, sky.Top, sky.Horizon);
            Rlgl.SetClipPlanes(world.Near, world.Far);
            BeginMode3D(world.Camera);
            // The same mirrored view the game draws, so the same faces face away.
            Rlgl.Scalef(-1, 1, 1);
            Rlgl.SetCullFace(CullFront);
            var items = world.Items;
            for (var i = 0; i < items.Length; i++)
            {
                DrawMesh(items[i].Mesh, material, items[i].World);
                if ((i + 1) % FlushEvery == 0) GlNative.Flush();
            }
            Rlgl.SetCullFace(CullBack);
            EndMode3D();
            GlNative.Flush();
        }
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 160);
        for (var i = 0; i < quads.Length; i++) Rlgl.Vertex2f(quads[i].X, quads[i].Y);
        Rlgl.End();
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (gameMs.Count > 0 && floorMs.Count > 0)
        {
            var game = Median(gameMs);
            var bare = Median(floorMs);
            log.Write(FormattableString.Invariant(
                $"Floor bench: game {game:0.000} ms a frame over {gameMs.Count} frames of that frame held still, floor {bare:0.000} ms over {floorMs.Count}: {game / bare:0.00}x"));
        }
        // Leaves raylib's own default shader and texture alone.
        if (held) UnloadMaterial(material);
    }
}
