using System.Numerics;
using Raylib_cs;
using Color = MotoDrag.Platform.Rendering.Color;

namespace MotoDrag.Platform.Raylib;

// Sending the queued meshes: the lit shader stays bound for the whole pass and a draw sets only what differs
// from the one before (colour, material flags, matrices), where DrawMesh would rebind the shader and a texture
// and upload every matrix each time, all of it state a software GL revalidates per draw.
internal sealed unsafe partial class SceneRenderer
{
    private const int FlushEvery = 32;

    private Matrix4x4 viewProjection;
    private Matrix4x4 lastWorld;
    private bool haveWorld;
    private bool cullingOff;

    private void BeginMeshes()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(lit.Shader.Id);
        instancedBound = false;
        // Meshes without vertex colours read this value for them; the interface's batch leaves it undefined.
        var white = stackalloc float[] { 1, 1, 1, 1 };
        var colorLocation = lit.Shader.Locs[(int)ShaderLocationIndex.VertexColor];
        if (colorLocation >= 0) Rlgl.SetVertexAttributeDefault(colorLocation, white, (int)ShaderAttributeDataType.Vec4, 4);
        // What DrawMesh works out per draw (raylib's products run right to left in these matrices).
        viewProjection = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview() * Rlgl.GetMatrixTransform();
        haveWorld = false;
        lit.Forget();
        instanced?.Program.Forget();
    }

    private void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        if (cullingOff) Rlgl.EnableBackfaceCulling();
        cullingOff = false;
    }

    private void DrawOne(Mesh mesh, Rendering.Material? m, in Matrix4x4 world, bool doubleSided)
    {
        UseProgram(false);
        lit.SetMaterial(m, doubleSided);
        if (!haveWorld || world != lastWorld) SetWorld(world);
        SetCulling(doubleSided);
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
        MeshesDrawn++;
        TrianglesDrawn += mesh.TriangleCount > 0 ? mesh.TriangleCount : mesh.VertexCount / 3;
    }

    // System.Numerics matrices multiply row vectors; the shader's are column-major with column vectors.
    private void SetWorld(in Matrix4x4 world)
    {
        var model = Matrix4x4.Transpose(world);
        Rlgl.SetUniformMatrix(lit.Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection * model);
        Rlgl.SetUniformMatrix(lit.Shader.Locs[(int)ShaderLocationIndex.MatrixModel], model);
        // The normal matrix is the inverse of the model's transpose, transposed: the row-vector inverse as it stands.
        if (!Matrix4x4.Invert(world, out var normal)) normal = Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(lit.Shader.Locs[(int)ShaderLocationIndex.MatrixNormal], normal);
        lastWorld = world;
        haveWorld = true;
    }

    private void SetCulling(bool doubleSided)
    {
        if (doubleSided == cullingOff) return;
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        cullingOff = doubleSided;
    }

    private void DrawOpaque()
    {
        SortByDepth(opaque, opaqueCount, nearFirst: true);
        // Blending an opaque colour gives the colour itself; without it the pixels are written, never read back.
        Rlgl.DisableColorBlend();
        var grouped = GroupRepeats(opaque, opaqueCount);
        DrawItems(opaque, opaqueCount, flushAlong: true, grouped);
        UseProgram(false);
        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0) return;
        SortByDepth(transparent, transparentCount, nearFirst: false);
        Rlgl.DisableDepthMask();
        DrawItems(transparent, transparentCount, flushAlong: false, grouped: false);
        Rlgl.EnableDepthMask();
    }

    // Materials are let go as they are drawn, so a scene left behind is not held by the lists.
    // Repeats of one mesh in one material go out together, in one draw, where the nearest of them stands.
    private void DrawItems(DrawItem[] items, int count, bool flushAlong, bool grouped)
    {
        var sent = 0;
        for (var i = 0; i < count; i++)
        {
            ref var it = ref items[i];
            var role = grouped ? roles[i] : Role.Single;
            if (role == Role.Single) DrawOne(it.Mesh, it.Material, it.World, it.DoubleSided);
            else if (role == Role.Lead) DrawGroup(i, it.Mesh, it.Material, it.DoubleSided);
            it.Material = null;
            if (role == Role.Member) continue;
            // A software renderer starts drawing what it has been handed while the next meshes are sent.
            if (flushAlong && ++sent % FlushEvery == 0) GlNative.Flush();
        }
    }

    // Insertion sort: the order barely changes from one frame to the next, and Array.Sort with a comparer
    // would allocate a delegate every frame.
    internal static void SortByDepth(DrawItem[] items, int count, bool nearFirst)
    {
        var sign = nearFirst ? 1f : -1f;
        for (var i = 1; i < count; i++)
        {
            var item = items[i];
            var key = item.Depth * sign;
            var j = i - 1;
            while (j >= 0 && items[j].Depth * sign > key)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
