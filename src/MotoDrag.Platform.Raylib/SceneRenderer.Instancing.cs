using System.Numerics;
using System.Runtime.InteropServices;
using MotoDrag.Platform.Core;
using Raylib_cs;

namespace MotoDrag.Platform.Raylib;

// Repeats of a mesh in one material (the highway's pooled cars, a row of trees) drawn in one instanced draw: each
// draw costs the calling thread about 16-19 us under a software renderer, a dense highway queues hundreds of them.
// Each instance carries the same matrices the single draw sends as uniforms, worked out the same way, so the
// picture is the same to the pixel.
internal sealed unsafe partial class SceneRenderer
{
    private enum Role : byte { Single, Lead, Member }

    /// <summary>Fewer repeats than this go out one by one: an instanced draw sets up eleven more attributes.</summary>
    private const int MinRepeats = 3;

    private readonly InstancedLit? instanced;
    private bool instancedBound;
    private Role[] roles = new Role[256];
    private int[] nextInGroup = new int[256];
    private int[] lastInGroup = new int[256];
    private int[] groupSize = new int[256];
    private int[] groupStart = new int[256];
    private readonly Dictionary<(uint Vao, Rendering.Material? Material, bool DoubleSided), int> leads = new(256);

    private static InstancedLit? LoadInstanced(EngineLog log)
    {
        if (Environment.GetEnvironmentVariable("MOTODRAG_INSTANCING") is "0" or "false") return null;
        var program = new LitProgram(Shaders.LitVertexInstanced, Shaders.LitFragment);
        var i = new InstancedLit(program);
        if (program.Compiled && i.Ready) return i;
        log.Write("Instanced lit shader failed to compile: repeated meshes are drawn one by one");
        i.Dispose();
        return null;
    }

    /// <summary>Room for <paramref name="items"/> opaque draws, made when a scene loads rather than the first time a view holds that many.</summary>
    private void ReserveGroups(int items)
    {
        if (instanced == null || roles.Length >= items) return;
        Array.Resize(ref roles, items);
        Array.Resize(ref nextInGroup, items);
        Array.Resize(ref lastInGroup, items);
        Array.Resize(ref groupSize, items);
        Array.Resize(ref groupStart, items);
        instanced.Reserve(items);
    }

    /// <summary>
    /// Marks the opaque items that go out with others of their mesh and material, and writes their matrices into
    /// the instance buffer in the order they are drawn; false when nothing is grouped.
    /// </summary>
    private bool GroupRepeats(DrawItem[] items, int count)
    {
        if (instanced == null || count < MinRepeats) return false;
        ReserveGroups(items.Length);
        for (var i = 0; i < count; i++)
        {
            ref var it = ref items[i];
            nextInGroup[i] = -1;
            if (leads.TryGetValue((it.Mesh.VaoId, it.Material, it.DoubleSided), out var lead))
            {
                roles[i] = Role.Member;
                nextInGroup[lastInGroup[lead]] = i;
                lastInGroup[lead] = i;
                groupSize[lead]++;
            }
            else
            {
                leads[(it.Mesh.VaoId, it.Material, it.DoubleSided)] = i;
                roles[i] = Role.Lead;
                lastInGroup[i] = i;
                groupSize[i] = 1;
            }
        }
        leads.Clear();
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            if (roles[i] != Role.Lead) continue;
            if (groupSize[i] < MinRepeats)
            {
                for (var j = i; j >= 0; j = nextInGroup[j]) roles[j] = Role.Single;
                continue;
            }
            groupStart[i] = written;
            instanced.Reserve(written + groupSize[i]);
            for (var j = i; j >= 0; j = nextInGroup[j]) instanced.Write(written++, viewProjection, items[j].World);
        }
        if (written == 0) return false;
        instanced.Upload(written);
        return true;
    }

    private void DrawGroup(int lead, Mesh mesh, Rendering.Material? m, bool doubleSided)
    {
        UseProgram(true);
        instanced!.Program.SetMaterial(m, doubleSided);
        SetCulling(doubleSided);
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        var n = groupSize[lead];
        instanced.Bind(groupStart[lead]);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, n);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, n);
        instanced.Unbind();
        MeshesDrawn += n;
        TrianglesDrawn += n * (mesh.TriangleCount > 0 ? mesh.TriangleCount : mesh.VertexCount / 3);
    }

    private void UseProgram(bool instances)
    {
        if (instances == instancedBound) return;
        Rlgl.EnableShader(instances ? instanced!.Program.Shader.Id : lit.Shader.Id);
        instancedBound = instances;
    }

    /// <summary>The lit shader reading its matrices per instance, and the buffer they come from.</summary>
    private sealed class InstancedLit : IDisposable
    {
        // Per instance: the mvp and model matrices (four columns each) and the normal matrix's three columns.
        private const int Floats = 16 + 16 + 9;
        private const int Stride = Floats * sizeof(float);
        private const int GlFloat = 0x1406;

        public readonly LitProgram Program;
        private readonly int mvp, model, normal;
        // Staging for the GPU buffer, outside the managed heap: a view that holds more cars than any before grows it
        // without the collector seeing it.
        private float* data = (float*)NativeMemory.Alloc(256 * Floats, sizeof(float));
        private int reserved = 256;
        private uint buffer;
        private int capacity;

        public InstancedLit(LitProgram program)
        {
            Program = program;
            mvp = Raylib_cs.Raylib.GetShaderLocationAttrib(program.Shader, "mvp");
            model = Raylib_cs.Raylib.GetShaderLocationAttrib(program.Shader, "matModel");
            normal = Raylib_cs.Raylib.GetShaderLocationAttrib(program.Shader, "matNormal");
        }

        public bool Ready => mvp >= 0 && model >= 0 && normal >= 0;

        public void Reserve(int instances)
        {
            if (reserved >= instances) return;
            reserved = Math.Max(instances, reserved * 2);
            data = (float*)NativeMemory.Realloc(data, (nuint)(reserved * Stride));
        }

        // A mat4 attribute is four column vectors: column c of a matrix sent as a uniform is (M1c, M2c, M3c, M4c).
        public void Write(int at, in Matrix4x4 viewProjection, in Matrix4x4 world)
        {
            var modelMatrix = Matrix4x4.Transpose(world);
            var clip = viewProjection * modelMatrix;
            if (!Matrix4x4.Invert(world, out var normalMatrix)) normalMatrix = Matrix4x4.Identity;
            var d = new Span<float>(data + at * Floats, Floats);
            Columns(d, clip);
            Columns(d[16..], modelMatrix);
            d[32] = normalMatrix.M11; d[33] = normalMatrix.M21; d[34] = normalMatrix.M31;
            d[35] = normalMatrix.M12; d[36] = normalMatrix.M22; d[37] = normalMatrix.M32;
            d[38] = normalMatrix.M13; d[39] = normalMatrix.M23; d[40] = normalMatrix.M33;
        }

        private static void Columns(Span<float> d, in Matrix4x4 m)
        {
            d[0] = m.M11; d[1] = m.M21; d[2] = m.M31; d[3] = m.M41;
            d[4] = m.M12; d[5] = m.M22; d[6] = m.M32; d[7] = m.M42;
            d[8] = m.M13; d[9] = m.M23; d[10] = m.M33; d[11] = m.M43;
            d[12] = m.M14; d[13] = m.M24; d[14] = m.M34; d[15] = m.M44;
        }

        /// <summary>Sends the frame's instances in one go, before any of them is drawn.</summary>
        public void Upload(int instances)
        {
            if (capacity < instances)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                capacity = Math.Max(instances, reserved);
                buffer = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, data, instances * Stride, 0);
        }

        /// <summary>Points the bound mesh's instance attributes at the group starting at instance <paramref name="first"/>.</summary>
        public void Bind(int first)
        {
            Rlgl.EnableVertexBuffer(buffer);
            var offset = first * Stride;
            for (var c = 0; c < 4; c++)
            {
                Attribute(mvp + c, 4, offset + c * 16);
                Attribute(model + c, 4, offset + 64 + c * 16);
            }
            for (var c = 0; c < 3; c++) Attribute(normal + c, 3, offset + 128 + c * 12);
        }

        private static void Attribute(int location, int size, int offset)
        {
            var index = (uint)location;
            Rlgl.SetVertexAttribute(index, size, GlFloat, false, Stride, offset);
            Rlgl.SetVertexAttributeDivisor(index, 1);
            Rlgl.EnableVertexAttribute(index);
        }

        /// <summary>Leaves the mesh's vertex array as a single draw expects it.</summary>
        public void Unbind()
        {
            for (var c = 0; c < 4; c++)
            {
                Rlgl.DisableVertexAttribute((uint)(mvp + c));
                Rlgl.DisableVertexAttribute((uint)(model + c));
            }
            for (var c = 0; c < 3; c++) Rlgl.DisableVertexAttribute((uint)(normal + c));
        }

        public void Dispose()
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            buffer = 0;
            NativeMemory.Free(data);
            data = null;
            Program.Dispose();
        }
    }
}
