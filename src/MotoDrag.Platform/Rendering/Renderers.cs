using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Rendering;

/// <summary>Draws a built-in shape (unit size, scaled by the transform) or a mesh built in code with a shared material.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape = MeshShape.Box;
    public MeshData? Mesh;
    public Material? Material;
    /// <summary>Casts no blob shadow when false (sky domes, road paint).</summary>
    public bool CastShadow = true;
    /// <summary>
    /// A detail on a surface (windows on a wall, paint on a road): wholly past the fog's end it shows the fog's colour
    /// like the surface under it, so it is not drawn there at all.
    /// </summary>
    public bool HiddenPastFog;
}

/// <summary>A straight line between two world points.</summary>
public sealed class LineRenderer : Component
{
    public Vector3 From;
    public Vector3 To;
    public float Width = 0.05f;
    public Material? Material;
}

/// <summary>A perspective camera; the drawn view is the enabled one of highest depth.</summary>
public sealed class Camera : Component
{
    private static long enableCounter;

    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 1000f;
    public float Depth;
    internal long EnabledStamp = Interlocked.Increment(ref enableCounter);

    // Among equal depths the camera enabled last is drawn.
    protected override void OnEnabledChanged(bool nowEnabled)
    {
        if (nowEnabled) EnabledStamp = Interlocked.Increment(ref enableCounter);
    }

    /// <summary>Moves the field of view toward a target by at most <paramref name="maxStep"/> degrees.</summary>
    public void MoveFieldOfViewToward(float target, float maxStep) =>
        FieldOfView = MathUtil.MoveTowards(FieldOfView, target, maxStep);
}

/// <summary>The look of a scene's world: sky gradient, sun, ambient term and distance fog.</summary>
public sealed class SceneEnvironment
{
    public Color SkyTop = Color.FromBytes(40, 90, 170);
    public Color SkyHorizon = Color.FromBytes(190, 210, 230);
    public Color Ambient = Color.FromBytes(90, 95, 110);
    public Color SunColor = Color.FromBytes(255, 245, 225);
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color FogColor = Color.FromBytes(190, 210, 230);
    public float FogStart = 60f;
    public float FogEnd = 400f;
    /// <summary>Clear colour when the scene has no camera (menus, 2D scenes).</summary>
    public Color Background = Color.FromBytes(18, 20, 28);
}
