using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = MotoDrag.Platform.Rendering.Camera;
using Color = MotoDrag.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Draws the 3D world: sky gradient, every mesh with the lit shader, lines, then soft particles.
/// The tree is walked once a frame, building world matrices from the parents down.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    internal struct DrawItem
    {
        public Matrix4x4 World;
        public Mesh Mesh;
        public Rendering.Material? Material;
        public bool DoubleSided;
        public float Depth;
    }


    private readonly MeshCache meshes;
    private readonly LitProgram lit;
    private readonly Shader particleShader;
    private readonly List<ParticleEffect> particles = new(64);
    private DrawItem[] opaque = new DrawItem[256];
    private int opaqueCount;
    private DrawItem[] transparent = new DrawItem[64];
    private int transparentCount;
    private readonly Vector4[] frustum = new Vector4[6];
    private Vector3 eye;
    private Vector3 eyeForward;
    private float fogEnd;
    private Scene? lastScene;
    private Scene? lastPersistent;
    private int sweepCountdown;
    // Mesh and line renderers in the loaded scenes, hidden ones too: what a frame may queue at most.
    private int renderers;
    // Screen rows from the top down to the horizon, where the sky's gradient ends.
    private int skyRows;

    public int MeshesDrawn { get; private set; }
    /// <summary>Set when the pass times are logged: the walk over the tree is booked apart from the world's drawing.</summary>
    public PassTimer? Timer { get; set; }
    public int TrianglesDrawn { get; private set; }

    public SceneRenderer(EngineLog log)
    {
        meshes = new MeshCache(log);
        lit = new LitProgram(Shaders.LitVertex, Shaders.LitFragment);
        if (!lit.Compiled) log.Write("Lit shader failed to compile: meshes draw unlit");
        // Where the draws find matModel and matNormal.
        lit.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(lit.Shader, "matModel");
        lit.Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(lit.Shader, "matNormal");
        instanced = LoadInstanced(log);
        particleShader = LoadShaderFromMemory(Shaders.ParticleVertex, Shaders.ParticleFragment);
        if (!ParticlesReady) log.Write("Particle shader failed to compile: smoke and sparks are not drawn");
        particlesOff = Environment.GetEnvironmentVariable("MOTODRAG_PARTICLES") is "0" or "false";
    }

    /// <summary>A frame without a camera draws no meshes.</summary>
    public void Skip(Scene? active)
    {
        NextFrame(active);
        MeshesDrawn = 0;
        TrianglesDrawn = 0;
    }

    // A few seconds after a scene change, the meshes the old scene built in code are given back.
    // The new scene's meshes, hidden ones too, are uploaded at once so nothing is uploaded (or allocated)
    // mid-race when a hidden object first shows; the sweep keeps what the loaded scenes still hold.
    private void NextFrame(Scene? active)
    {
        meshes.NextFrame();
        if (active != lastScene)
        {
            lastScene = active;
            sweepCountdown = 300;
            // The built-in shapes too: lines are drawn as cylinders, which no scene object may name.
            for (var shape = 0; shape < (int)MeshShape.Custom; shape++) meshes.Shape((MeshShape)shape);
            renderers = 0;
            if (active != null) PrepareMeshes(active);
            if (lastPersistent != null) PrepareMeshes(lastPersistent);
            // The draw lists are grown now, not when a race first looks down the whole strip.
            if (opaque.Length < renderers + 64) Array.Resize(ref opaque, renderers + 64);
            if (transparent.Length < renderers + 64) Array.Resize(ref transparent, renderers + 64);
            ReserveGroups(opaque.Length);
        }
        if (sweepCountdown > 0 && --sweepCountdown == 0)
        {
            if (active != null) PrepareMeshes(active);
            if (lastPersistent != null) PrepareMeshes(lastPersistent);
            meshes.ForgetUnused(240);
        }
    }

    /// <summary>Uploads (or marks as still wanted) every mesh the scene holds, shown or hidden.</summary>
    private void PrepareMeshes(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) PrepareMeshes(roots[i]);
    }

    private void PrepareMeshes(GameObject o)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LineRenderer) renderers++;
            if (components[i] is not MeshRenderer r) continue;
            renderers++;
            if (r.Mesh != null) meshes.TryGet(r.Mesh, out _, out _, out _, out _);
            else meshes.Shape(r.Shape);
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) PrepareMeshes(children[i]);
    }

    /// <summary>The camera that shows the frame: the active scene's, else the persistent one's.</summary>
    public static Camera? ViewCamera(Scene? active, Scene persistent) => active?.ViewCamera ?? persistent.ViewCamera;

    public void Draw(Scene? active, Scene persistent, Camera cam, SceneEnvironment env, int width, int height)
    {
        lastPersistent = persistent;
        NextFrame(active);
        MeshesDrawn = 0;
        TrianglesDrawn = 0;
        opaqueCount = 0;
        transparentCount = 0;
        particles.Clear();

        var t = cam.Transform;
        var world = t.WorldMatrix;
        eye = world.Translation;
        eyeForward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
        var near = MathF.Max(0.01f, cam.Near);
        var far = MathF.Max(near + 1, cam.Far);
        var fov = Math.Clamp(cam.FieldOfView, 1f, 179f);

        ClearSky(env, fov, height, up);
        // Clearing fills the whole screen: the world's share, not the walk's.
        Timer?.Mark(PassTimer.World);

        // The game's world is left-handed (x to the right of a camera looking down +z), raylib's is not:
        // look from the mirrored camera at the mirrored world, which is the same picture flipped left to right.
        var camera = new Camera3D(Mirror(eye), Mirror(eye + eyeForward), Mirror(up), fov, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(near, far);
        BuildFrustum(fov, width / (float)Math.Max(1, height), near, far, up);
        floorView = (camera, near, far, env);
        BeginMode3D(camera);
        Rlgl.Scalef(-1, 1, 1);
        // The mirror turns every triangle's winding around, so the faces to cull are the front ones.
        Rlgl.SetCullFace(CullFront);
        SetFrameUniforms(env);
        fogEnd = env.FogEnd > env.FogStart ? env.FogEnd : float.PositiveInfinity;

        if (active != null) Walk(active);
        Walk(persistent);
        Timer?.Mark(PassTimer.Traversal);
        BeginMeshes();
        DrawOpaque();
        DrawSkyBehind(env, height);
        DrawTransparent();
        EndMeshes();
        DrawParticles(up);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }

    // The sky runs from its top colour overhead to the horizon colour where the horizon crosses the screen.
    // The clear paints the horizon colour; the gradient above it goes on after the opaque meshes, behind them.
    private void ClearSky(SceneEnvironment env, float fov, int height, Vector3 up)
    {
        ClearBackground(UiRenderer.ToRl(env.SkyHorizon, 1));
        // Where a level direction ahead lands on the centre column, in normalised device units (+1 = top).
        var ndc = 0f;
        if (up.Y > 1e-3f) ndc = -eyeForward.Y / up.Y / MathF.Tan(fov * MathF.PI / 360f);
        skyRows = (int)Math.Clamp(height * 0.5f * (1 - ndc), 0, height);
    }

    // At the far end of the depth range, so the depth test keeps it to the pixels no mesh has covered: under
    // a software renderer each sky pixel hidden behind a building or a peak is one never shaded.
    private void DrawSkyBehind(SceneEnvironment env, int height)
    {
        if (skyRows <= 0) return;
        var top = UiRenderer.ToRl(env.SkyTop, 1);
        var horizon = UiRenderer.ToRl(env.SkyHorizon, 1);
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.DisableVertexArray();
        // Straight in device units: x and y from -1 to 1, depth 1 the far plane the clear left everywhere.
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        var bottom = 1f - 2f * skyRows / Math.Max(1, height);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1, 1, 1);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, horizon.A);
        Rlgl.Vertex3f(-1, bottom, 1);
        Rlgl.Vertex3f(1, bottom, 1);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1, 1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (!cullingOff) Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.EnableShader(lit.Shader.Id);
    }

    private void SetFrameUniforms(SceneEnvironment env)
    {
        lit.SetFrame(env, eye);
        instanced?.Program.SetFrame(env, eye);
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) WalkObject(roots[i], Matrix4x4.Identity, false);
    }

    private void WalkObject(GameObject o, in Matrix4x4 parent, bool hasParent)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var local = o.Transform.LocalMatrix;
        var world = hasParent ? local * parent : local;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer r: Submit(r, world); break;
                case LineRenderer l: SubmitLine(l); break;
                case ParticleEffect p when p.AliveCount > 0: particles.Add(p); break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) WalkObject(children[i], world, true);
    }

    private void Submit(MeshRenderer r, in Matrix4x4 world)
    {
        var m = r.Material;
        if (r.Mesh != null)
        {
            // Code-built meshes are culled when their triangles all wind one way about their normals.
            if (!meshes.TryGet(r.Mesh, out var mesh, out var localExtent, out var localCenter, out var doubleSided)) return;
            var center = Vector3.Transform(localCenter, world);
            var extent = WorldExtent(world, localExtent);
            if (!Visible(center, extent) || (r.HiddenPastFog && PastFog(center, extent))) return;
            Queue(mesh, m, world, doubleSided || (m != null && m.Unlit), center);
        }
        else
        {
            var radius = r.Shape == MeshShape.Plane ? 0.71f : 0.87f;
            if (!Visible(world.Translation, radius * MaxScale(world))) return;
            Queue(meshes.Shape(r.Shape), m, world, r.Shape == MeshShape.Plane || (m != null && m.Unlit), world.Translation);
        }
    }

    // Opaque draws go out nearest first, so the depth test turns away the hidden pixels before they are shaded;
    // see-through ones go out farthest first after them.
    private void Queue(Mesh mesh, Rendering.Material? m, in Matrix4x4 world, bool doubleSided, Vector3 center)
    {
        var item = new DrawItem
        {
            World = world, Mesh = mesh, Material = m, DoubleSided = doubleSided,
            Depth = Vector3.Dot(center - eye, eyeForward),
        };
        if (m != null && m.Color.A < 0.995f)
        {
            if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
            transparent[transparentCount++] = item;
        }
        else
        {
            if (opaqueCount == opaque.Length) Array.Resize(ref opaque, opaque.Length * 2);
            opaque[opaqueCount++] = item;
        }
    }

    private void SubmitLine(LineRenderer l)
    {
        var d = l.To - l.From;
        var len = d.Length();
        if (len < 1e-5f || l.Width <= 0) return;
        var mid = (l.From + l.To) * 0.5f;
        if (!Visible(mid, len * 0.5f + l.Width)) return;
        var dir = d / len;
        var rot = FromTo(Vector3.UnitY, dir);
        var world = Matrix4x4.CreateScale(l.Width, len, l.Width) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(mid);
        Queue(meshes.Shape(MeshShape.Cylinder), l.Material, world, false, mid);
    }

    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var dot = Vector3.Dot(a, b);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(a, b));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private const int CullFront = 0;
    private const int CullBack = 1;

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    public void Dispose()
    {
        meshes.Dispose();
        if (ParticlesReady) UnloadShader(particleShader);
        instanced?.Dispose();
        lit.Dispose();
    }
}

