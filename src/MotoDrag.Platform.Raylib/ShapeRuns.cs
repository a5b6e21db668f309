using System.Numerics;
using System.Runtime.InteropServices;
using MotoDrag.Platform.Core;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Interface shapes kept on the GPU. The shapes drawn between two changes of shader (a run) are collected as the
/// calls that make them; a run drawn with the same calls two frames in a row is meshed once into a vertex buffer
/// of its own and from then on drawn from it in one draw, until it is left undrawn for a while. A run that
/// changes is meshed and sent through raylib's batch as before. Under a software renderer each soft-edged quad
/// sent through the batch costs the calling thread a few microseconds in the meshing and the vertex calls; a kept
/// run costs its triangles only. The vertices are placed through the transform in force at each call, as raylib
/// places them, so both ways give the same pixels.
/// </summary>
internal sealed unsafe class ShapeRuns : IDisposable
{
    public const int Box = 1, Ring = 2, Taper = 3, Triangle = 4;

    /// <summary>One shape as drawn: its kind, the edge width and transform in force, its arguments and colours.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Call
    {
        public int Kind;
        public float PixelSize;
        public float M11, M12, M14, M21, M22, M24;
        public float A0, A1, A2, A3, A4, A5, A6, A7, A8;
        public RlColor C0, C1, C2;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct GpuVertex
    {
        public float X, Y, Z;
        public RlColor Color;
    }

    private sealed class Run
    {
        public ulong Check;
        public int CallCount;
        public uint Vao, Vbo;
        public int Quads;
        public long LastUsed;
    }

    // A quad's two triangles, as raylib's batch cuts them; 16-bit indices reach this many quads.
    private const int MaxQuads = 16384;
    // Runs left undrawn this long let go of their buffers.
    private const int UnusedFrames = 120;
    // Beyond this many, new runs are sent every frame: an animation that repeats a few frames now and then
    // must not fill the GPU with buffers drawn twice each.
    private const int MaxKept = 512;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private readonly EngineLog log;
    private readonly UiMesher mesher;
    private readonly Dictionary<ulong, Run> kept = new(MaxKept);
    private readonly Stack<Run> spare = new(MaxKept);
    private readonly List<ulong> unused = new(MaxKept);
    // Runs drawn once, the frame before and this frame: seen again, they are kept.
    private HashSet<ulong> seenBefore = new(MaxKept), seenNow = new(MaxKept);
    // Room for the largest runs of a screen from the start.
    private Call[] calls = new Call[1024];
    private int count;
    // Two hashes of the run's calls, 128 bits between them: one finds the kept run, the other confirms it.
    private ulong hash, check;
    private GpuVertex[] staging = new GpuVertex[16384];
    private uint indices, indexHolder;
    private Shader shader;
    private int mvpLocation, colorLocation, positionAttribute, colorAttribute;
    private long frame;

    /// <param name="enabled">Off (MOTODRAG_KEEP_SHAPES=0), every run is meshed and sent every frame: to compare.</param>
    public ShapeRuns(EngineLog log, UiMesher mesher, bool enabled)
    {
        this.log = log;
        this.mesher = mesher;
        Enabled = enabled;
        // All made up front, so keeping a run never allocates.
        for (var i = 0; i < MaxKept; i++) spare.Push(new Run());
    }

    public static bool EnabledByEnvironment() => Environment.GetEnvironmentVariable("MOTODRAG_KEEP_SHAPES") is not ("0" or "false");

    /// <summary>Off by the environment, or when vertex buffers cannot be made: shapes go straight to the batch.</summary>
    public bool Enabled { get; private set; }

    /// <summary>Runs kept on the GPU now.</summary>
    public int KeptCount => kept.Count;

    public void UseShader(Shader shapeShader)
    {
        shader = shapeShader;
        mvpLocation = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        colorLocation = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        positionAttribute = shader.Locs[(int)ShaderLocationIndex.VertexPosition];
        colorAttribute = shader.Locs[(int)ShaderLocationIndex.VertexColor];
        if (positionAttribute < 0 || colorAttribute < 0) Enabled = false;
        if (Enabled) MakeIndices();
    }

    // One index buffer for every run, made with the window: an array of its own holds it while it is made.
    private void MakeIndices()
    {
        indexHolder = Rlgl.LoadVertexArray();
        if (indexHolder == 0)
        {
            Enabled = false;
            log.Write("Vertex arrays are not available: interface shapes are sent every frame");
            return;
        }
        Rlgl.EnableVertexArray(indexHolder);
        var quadIndices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var k = q * 6;
            var v = (ushort)(q * 4);
            quadIndices[k] = v;
            quadIndices[k + 1] = (ushort)(v + 1);
            quadIndices[k + 2] = (ushort)(v + 2);
            quadIndices[k + 3] = v;
            quadIndices[k + 4] = (ushort)(v + 2);
            quadIndices[k + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = quadIndices)
            indices = Rlgl.LoadVertexBufferElement(p, quadIndices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        if (indices != 0) return;
        Enabled = false;
        log.Write("Vertex buffers are not available: interface shapes are sent every frame");
    }

    /// <summary>A new frame: runs seen only in the frame before it are forgotten, unused kept ones let go.</summary>
    public void NextFrame()
    {
        frame++;
        (seenBefore, seenNow) = (seenNow, seenBefore);
        seenNow.Clear();
        if ((frame & 63) == 0) ForgetUnused();
    }

    /// <summary>Adds a shape to the current run, placed by the transform in force now.</summary>
    public void Add(in Call call)
    {
        if (count == calls.Length) Array.Resize(ref calls, calls.Length * 2);
        ref var c = ref calls[count++];
        c = call;
        var m = Rlgl.GetMatrixTransform();
        c.M11 = m.M11;
        c.M12 = m.M12;
        c.M14 = m.M14;
        c.M21 = m.M21;
        c.M22 = m.M22;
        c.M24 = m.M24;
        foreach (var word in MemoryMarshal.Cast<Call, ulong>(new ReadOnlySpan<Call>(ref c)))
        {
            hash = (BitOperations.RotateLeft(hash, 27) ^ word) * 0x9E3779B97F4A7C15UL;
            check = (BitOperations.RotateLeft(check, 31) ^ word) * 0xC2B2AE3D27D4EB4FUL + 0x165667B19E3779F9UL;
        }
    }

    /// <summary>Drops the current run unsent (a frame cut short by a fault).</summary>
    public void Discard()
    {
        count = 0;
        hash = check = 0;
    }

    /// <summary>Draws the current run: from its buffer when kept, else through raylib's batch.</summary>
    public void Flush()
    {
        if (count == 0) return;
        var key = hash ^ (ulong)count;
        var span = calls.AsSpan(0, count);
        if (kept.TryGetValue(key, out var run) && run.CallCount == count && run.Check == check)
        {
            run.LastUsed = frame;
            DrawKept(run);
        }
        else if (run == null && spare.Count > 0 && seenBefore.Contains(key) && Keep(key, span) is { } made) DrawKept(made);
        else
        {
            seenNow.Add(key);
            SendDirect(span);
        }
        Discard();
    }

    private Run? Keep(ulong key, ReadOnlySpan<Call> span)
    {
        var quads = Mesh(span);
        if (quads == 0 || quads > MaxQuads) return null;
        var run = spare.Pop();
        run.Check = check;
        run.CallCount = span.Length;
        run.Quads = quads;
        run.LastUsed = frame;
        if (!Upload(run))
        {
            spare.Push(run);
            return null;
        }
        kept[key] = run;
        return run;
    }

    // Meshes every call of the run into the staging vertices, placed and premultiplied; returns the quads made.
    private int Mesh(ReadOnlySpan<Call> span)
    {
        var n = 0;
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            MeshOne(c);
            var v = mesher.Vertices;
            if (n + v.Length > staging.Length) Array.Resize(ref staging, Math.Max(staging.Length * 2, n + v.Length));
            for (var j = 0; j < v.Length; j++)
            {
                ref readonly var p = ref v[j];
                // What raylib works out for a vertex under its transform (no rotation about x or y in 2D).
                staging[n++] = new GpuVertex
                {
                    X = c.M11 * p.X + c.M12 * p.Y + c.M14,
                    Y = c.M21 * p.X + c.M22 * p.Y + c.M24,
                    Color = UiDraw.Premultiplied(p.Color),
                };
            }
            mesher.Clear();
        }
        return n / 4;
    }

    private void MeshOne(in Call c)
    {
        mesher.PixelSize = c.PixelSize;
        switch (c.Kind)
        {
            case Box:
                mesher.Box(c.A0, c.A1, c.A2, c.A3, c.A4, c.C0, c.C1, c.A5, c.C2, c.A6, c.A7, c.A8);
                break;
            case Ring:
                mesher.Ring(c.A0, c.A1, c.A2, c.A3, c.A4, c.A5, c.C0, c.A6);
                break;
            case Taper:
                mesher.Taper(new Vector2(c.A0, c.A1), new Vector2(c.A2, c.A3), c.A4, c.A5, c.C0);
                break;
            case Triangle:
                mesher.Triangle(new Vector2(c.A0, c.A1), new Vector2(c.A2, c.A3), new Vector2(c.A4, c.A5), c.C0, c.A6);
                break;
        }
    }

    private bool Upload(Run run)
    {
        run.Vao = Rlgl.LoadVertexArray();
        if (run.Vao == 0)
        {
            Enabled = false;
            log.Write("Vertex arrays are not available: interface shapes are sent every frame");
            return false;
        }
        // Made, not bound: what follows is set on it.
        Rlgl.EnableVertexArray(run.Vao);
        fixed (GpuVertex* p = staging)
            run.Vbo = Rlgl.LoadVertexBuffer(p, run.Quads * 4 * sizeof(GpuVertex), false);
        Rlgl.SetVertexAttribute((uint)positionAttribute, 3, GlFloat, false, sizeof(GpuVertex), 0);
        Rlgl.EnableVertexAttribute((uint)positionAttribute);
        Rlgl.SetVertexAttribute((uint)colorAttribute, 4, GlUnsignedByte, true, sizeof(GpuVertex), 3 * sizeof(float));
        Rlgl.EnableVertexAttribute((uint)colorAttribute);
        Rlgl.EnableVertexBufferElement(indices);
        Rlgl.DisableVertexArray();
        if (run.Vbo != 0) return true;
        Unload(run);
        Enabled = false;
        log.Write("Vertex buffers are not available: interface shapes are sent every frame");
        return false;
    }

    // The batch's pending glyphs and pictures first, so what is drawn keeps its order.
    private void DrawKept(Run run)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        // What raylib's batch sets for its own draws (its products run right to left in these matrices).
        Rlgl.SetUniformMatrix(mvpLocation, Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        if (colorLocation >= 0)
        {
            var white = new Vector4(1f);
            Rlgl.SetUniform(colorLocation, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (Rlgl.EnableVertexArray(run.Vao)) Rlgl.DrawVertexArrayElements(0, run.Quads * 6, null);
        Rlgl.DisableVertexArray();
    }

    // Through raylib's batch under no transform of its own: the vertices are already placed.
    private void SendDirect(ReadOnlySpan<Call> span)
    {
        var n = Mesh(span);
        if (n == 0) return;
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        var last = new RlColor(0, 0, 0, 0);
        Rlgl.Color4ub(0, 0, 0, 0);
        for (var i = 0; i < n * 4; i++)
        {
            ref readonly var p = ref staging[i];
            var c = p.Color;
            if (c.R != last.R || c.G != last.G || c.B != last.B || c.A != last.A)
            {
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                last = c;
            }
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    private void ForgetUnused()
    {
        unused.Clear();
        foreach (var (key, run) in kept)
            if (frame - run.LastUsed > UnusedFrames) unused.Add(key);
        for (var i = 0; i < unused.Count; i++)
        {
            var run = kept[unused[i]];
            kept.Remove(unused[i]);
            Unload(run);
            spare.Push(run);
        }
    }

    private static void Unload(Run run)
    {
        if (run.Vbo != 0) Rlgl.UnloadVertexBuffer(run.Vbo);
        if (run.Vao != 0) Rlgl.UnloadVertexArray(run.Vao);
        run.Vao = run.Vbo = 0;
    }

    public void Dispose()
    {
        foreach (var run in kept.Values) Unload(run);
        kept.Clear();
        if (indices != 0) Rlgl.UnloadVertexBuffer(indices);
        if (indexHolder != 0) Rlgl.UnloadVertexArray(indexHolder);
        indices = indexHolder = 0;
    }
}
