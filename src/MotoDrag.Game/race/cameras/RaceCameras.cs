using System.Numerics;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race.cameras;

/// <summary>The cameras of a drag strip, as the race components hold them.</summary>
public sealed class RaceCameraRig
{
    public required GameObject cube_cam, all_camaras;
    public required Camera[] Cameras;
    public required GameObject[] Holders;
    public required GameObject cam_XY_classic;
    public required Camera cam_classic;
}

/// <summary>
/// The eight race cameras and the side-by-side classic camera, riding with the player's bike. Each shot sits
/// in a yaw holder with the camera pitched inside it, so the aim never depends on the Euler order.
/// </summary>
public static class RaceCameras
{
    /// <summary>A shot in the bike's frame: where the camera sits, what it looks at, its resting field of view.</summary>
    public readonly record struct Shot(Vector3 Position, Vector3 Target, float FieldOfView);

    // Field-of-view resting values are the ones the nitro restoring moves back to. The rival rides 1.6 to the right
    // (+z). Every shot shown while the bike can steer looks ahead (-x), so a move to the right is one to the right
    // of the screen; only the start camera, off before the bike can steer, looks back at the bikes.
    public const int StartCamera = 0, LaunchCamera = 1;

    public static readonly Shot[] Shots =
    {
        new(new(-2.3f, 0.55f, -1.25f), new(0.15f, 0.38f, 0.55f), 48f),  // camera0: start line, front three-quarter of both bikes
        new(new(3.4f, 0.42f, 0.35f), new(0f, 0.38f, 0.3f), 32.5f),      // camera1: launch, low behind, telephoto
        new(new(2.8f, 1.05f, -0.1f), new(-1.0f, 0.32f, 0.2f), 32.5f),   // camera2: high chase
        new(new(0.55f, 0.3f, 0.8f), new(-0.9f, 0.36f, -0.05f), 46f),    // camera3: low side from between the lanes, just behind
        new(new(1.1f, 0.16f, -0.6f), new(-0.9f, 0.42f, 0.05f), 50f),    // camera4: low beside the rear wheel, outer side
        new(new(5.5f, 2.3f, 1.5f), new(-2.5f, 0.1f, 0.5f), 32.5f),      // camera5: wide and high behind both
        new(new(0.14f, 0.9f, 0f), new(-4f, 0.45f, 0f), 32.5f),          // camera6: over the helmet
        new(new(1.25f, 0.55f, -0.95f), new(-0.4f, 0.38f, 0.1f), 55.9f), // camera7: close rear three-quarter
    };

    /// <summary>High behind on the player's side, over the crowd's heads, with both lanes side by side.</summary>
    public static readonly Shot Classic = new(new(2.4f, 2.0f, -2.5f), new(-0.6f, 0.3f, 0.8f), 45f);

    /// <param name="bike">The lane offset the steering moves, which the cameras ease after.</param>
    public static RaceCameraRig Build(GameObject player, GameObject bike)
    {
        var cubeCam = RaceBikes.LaneAxis(player, RaceObjects.Bikes.CameraOffset);
        var follow = cubeCam.AddChild("cam_keeps_bike");
        follow.AddComponent(new CameraKeepsBike { Bike = bike });
        var all = follow.AddChild(RaceObjects.Cameras.All);
        var cams = new Camera[Shots.Length];
        var holders = new GameObject[Shots.Length];
        for (var i = 0; i < Shots.Length; i++)
        {
            holders[i] = all.AddChild($"cam_xy_v{i}");
            cams[i] = Place(holders[i], $"camera{i}", Shots[i]);
            cams[i].Enabled = i == 0;
        }
        // The launch camera widens from the launch on; it closes in as it widens, so the bike keeps its size.
        holders[LaunchCamera].AddComponent(new ShotDolly
        {
            Camera = cams[LaunchCamera], From = Shots[LaunchCamera].Position, Target = Shots[LaunchCamera].Target,
            RestingFieldOfView = Shots[LaunchCamera].FieldOfView,
        });

        var classic = all.AddChild(RaceObjects.Cameras.ClassicShots);
        var rig = classic.AddChild("cam_classic_rig");
        var classicCam = Place(rig, "cam_classic", Classic);
        classicCam.Enabled = false;
        var basePos = rig.Transform.LocalPosition;
        var anim = classic.AddComponent(new AnimationPlayer { InitialState = RaceObjects.States.ClassicOpening });
        anim.AddState(RaceObjects.States.ClassicOpening, 1f, false, (_, _) => rig.Transform.LocalPosition = basePos);
        // Losing: slide ahead to keep the leading rival in the picture; winning: drop back to show the rival behind.
        anim.AddState(RaceObjects.States.ClassicLosing, 1.6f, false, (_, t) =>
            rig.Transform.LocalPosition = basePos + new Vector3(-1.6f * Ease(t / 1.6f), 0.1f * Ease(t / 1.6f), -0.6f * Ease(t / 1.6f)));
        anim.AddState(RaceObjects.States.ClassicWinning, 1.6f, false, (_, t) =>
            rig.Transform.LocalPosition = basePos + new Vector3(1.2f * Ease(t / 1.6f), 0f, -0.3f * Ease(t / 1.6f)));

        return new RaceCameraRig { cube_cam = cubeCam, all_camaras = all, Cameras = cams, Holders = holders, cam_XY_classic = classic, cam_classic = classicCam };
    }

    private static float Ease(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>Puts a camera named <paramref name="name"/> in a yaw holder under <paramref name="parent"/>, aimed at the shot's target.</summary>
    public static Camera Place(GameObject parent, string name, Shot shot)
    {
        var yaw = parent.AddChild(name + "_yaw");
        var cam = yaw.AddChild(name);
        Aim(yaw, cam, shot.Position, shot.Target);
        return cam.AddComponent(new Camera { FieldOfView = shot.FieldOfView, Near = 0.05f, Far = 800f });
    }

    /// <summary>Turns the holder about y and the camera about x so its +z axis looks from <paramref name="from"/> at <paramref name="target"/>.</summary>
    public static void Aim(GameObject yawHolder, GameObject camera, Vector3 from, Vector3 target)
    {
        var (yaw, pitch) = ShotAngles.Along(target - from);
        yawHolder.Transform.LocalPosition = from;
        yawHolder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        camera.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }
}
