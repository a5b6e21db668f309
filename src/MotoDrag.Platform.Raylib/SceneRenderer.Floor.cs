using System.Numerics;
using Raylib_cs;

namespace MotoDrag.Platform.Raylib;

// What a frame sent, kept for the floor bench: the same meshes drawn again by plain raylib calls.
internal sealed partial class SceneRenderer
{
    private (Camera3D Camera, float Near, float Far, Rendering.SceneEnvironment Env) floorView;

    /// <summary>The last frame's camera and the meshes it drew (after culling), with their world matrices.</summary>
    public FloorWorld CaptureFloor()
    {
        var items = new List<(Mesh, Matrix4x4)>(opaqueCount + transparentCount);
        for (var i = 0; i < opaqueCount; i++) items.Add((opaque[i].Mesh, opaque[i].World));
        for (var i = 0; i < transparentCount; i++) items.Add((transparent[i].Mesh, transparent[i].World));
        var sky = new FloorSky(UiRenderer.ToRl(floorView.Env.SkyTop, 1), UiRenderer.ToRl(floorView.Env.SkyHorizon, 1), skyRows);
        return new FloorWorld(floorView.Camera, floorView.Near, floorView.Far, sky, items.ToArray());
    }
}

internal sealed record FloorWorld(Camera3D Camera, float Near, float Far, FloorSky Sky, (Mesh Mesh, Matrix4x4 World)[] Items);

/// <summary>The sky's gradient as the frame drew it: from the top colour down to the horizon colour at row <see cref="Rows"/>.</summary>
internal readonly record struct FloorSky(Color Top, Color Horizon, int Rows);
