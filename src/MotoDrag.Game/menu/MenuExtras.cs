using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.menu;

/// <summary>
/// Life around the title bike: the camera drifts in one of three slow moves (and the mouse wheel zooms it a little),
/// lane dashes creep toward the viewer and a drone with a blinking light flies off over the city.
/// </summary>
public static class MenuExtras
{
    public const string CameraDrift = "cam_drift", CameraSway = "cam_sway", CameraCrane = "cam_crane";
    /// <summary>Where the lens rests on the camera rig (local z), between the pinch zoom's two limits.</summary>
    public const float LensRest = -0.5f;
    /// <summary>Seconds of one loop of each camera move.</summary>
    private const float MoveSeconds = 14f;
    /// <summary>The side lanes' dashes repeat every 6 units, so the creeping row loops on that span.</summary>
    private const float DashPeriod = 6f;

    public static void Build(Scene scene, MaterialLibrary materials, GameObject camera)
    {
        CameraMoves(camera);
        // The wheel stands in for a pinch: it dollies the lens between the zoom's limits.
        scene.CreateObject("Menu_zoom").AddComponent(new movecam { Main_Camera = camera.FindInChildren(movecam.MainCameraName) });
        CreepingDashes(scene, materials);
        Drone(scene, materials);
    }

    private static void CameraMoves(GameObject camera)
    {
        var home = camera.Transform.LocalPosition;
        float Wave(float t) => MathF.Sin(t / MoveSeconds * MathF.Tau);
        camera.AddComponent(new AnimationPlayer { UnscaledTime = true })
            .AddState(CameraDrift, MoveSeconds, true, (o, t) => o.Transform.LocalPosition = home + new Vector3(0f, 0f, 0.35f * Wave(t)))
            .AddState(CameraSway, MoveSeconds, true, (o, t) => o.Transform.LocalPosition = home + new Vector3(0.35f * Wave(t), 0f, 0f))
            .AddState(CameraCrane, MoveSeconds, true, (o, t) => o.Transform.LocalPosition = home + new Vector3(0f, 0.18f * Wave(t), 0f));
        camera.AddComponent(new random_cam_animation
        {
            cam_objeto = camera, nombre_animacion1 = CameraDrift, nombre_animacion2 = CameraSway, nombre_animacion3 = CameraCrane,
        });
    }

    private static void CreepingDashes(Scene scene, MaterialLibrary materials)
    {
        var paint = materials.Get("menu_lane_paint", Color.FromBytes(200, 200, 190));
        foreach (var x in new[] { -3f, 3f })
        {
            // Turned a quarter about y, the segment's local x points at the camera (world -z).
            var segment = scene.CreateObject("Menu_lane_segment");
            segment.Transform.LocalPosition = new Vector3(x, 0.012f, 30f);
            segment.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            for (var i = 0; i < 14; i++)
            {
                var dash = segment.AddChild("dash");
                dash.Transform.LocalPosition = new Vector3(-i * DashPeriod, 0f, 0f);
                dash.Transform.LocalScale = new Vector3(2.4f, 0.02f, 0.14f);
                dash.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = paint, CastShadow = false });
            }
            segment.AddComponent(new WrapAround { Span = DashPeriod });
            scene.CreateObject("Menu_lane_creep").AddComponent(new vibrate_test { track_segment = segment });
        }
    }

    private static void Drone(Scene scene, MaterialLibrary materials)
    {
        var body = materials.Get("menu_drone", Color.FromBytes(40, 44, 56));
        var light = materials.Get("menu_drone_light", Color.FromBytes(255, 40, 40));
        var drone = scene.CreateObject("Menu_drone");
        drone.Transform.LocalPosition = new Vector3(-14f, 16f, 40f);
        var hull = drone.AddChild("hull");
        hull.Transform.LocalScale = new Vector3(1.2f, 0.25f, 1.2f);
        hull.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = body });
        var lamp = drone.AddChild("lamp");
        lamp.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        lamp.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        lamp.AddComponent(new MeshRenderer { Shape = MeshShape.Sphere, Material = light, CastShadow = false });
        lamp.AddComponent(new CCNeonFlash { IsActive = true, MaxBright = Color.FromBytes(255, 40, 40), SwitchTime = 0.45f, Target = light });
        // A slow start: the walker speeds up a unit per second per second, counted per frame.
        drone.AddComponent(new Runner { speed = 0.01f, acceleration = 0.02f });
        drone.AddComponent(new WrapAround { Span = 160f });
    }
}
