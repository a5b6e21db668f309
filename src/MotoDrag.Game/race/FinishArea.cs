using System.Numerics;
using MotoDrag.Game.race.cameras;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

/// <summary>The finish area of a race: the pre-finish, line and post-finish volumes, the run-off, the finish cameras.</summary>
public static class FinishArea
{
    public sealed record Finish(GameObject PreFinish, GameObject Line, GameObject PostFinish, GameObject Camera,
        GameObject CameraSwoop, Camera LineCamera, GameObject RunOff);

    /// <summary>
    /// The volumes at the end of the track. Each reaches <see cref="RaceTrack.FinishDepth"/> past its near face;
    /// only that face matters.
    /// </summary>
    public static Finish Build(Scene scene, RaceTrack track, float finishX)
    {
        var deep = track.FinishDepth;
        GameObject Volume(string name, float nearX, float halfWidth)
        {
            var o = scene.CreateObject(name);
            o.Transform.LocalPosition = new Vector3(nearX - deep * 0.5f, 1f, 0);
            o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(deep, 2f, halfWidth * 2f) });
            return o;
        }
        var half = track.RoadHalfWidth;
        var pre = Volume(RaceObjects.PreFinish, finishX + track.PreFinishLead, half);
        var line = Volume(RaceObjects.FinishLine, finishX, half);
        var post = Volume(RaceObjects.PostFinish, finishX - track.PostFinishLag, half);
        var runOff = Volume("run_off", finishX - track.RunOffLag, half);
        runOff.Transform.LocalPosition += new Vector3(-deep * 2f, 0, 0);
        runOff.GetComponent<BoxCollider>()!.Size = new Vector3(deep * 5f, 2f, half * 2f);

        // The finish camera waits beside the player's lane; its own volume covers that lane only, and it runs
        // until its volume meets "collider_cam_stop" past the line.
        var meta = scene.CreateObject(RaceObjects.FinishCameraVolume);
        const float camSide = 1.9f;
        var camZ = track.PlayerLaneZ - camSide;
        meta.Transform.LocalPosition = new Vector3(finishX + track.FinishCameraLead, 0.35f, camZ);
        meta.AddComponent(new Rigidbody { Mass = 1f, Drag = 0f, AngularDrag = 0f });
        meta.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 2f, 3f), Center = new Vector3(0, 0.5f, camSide) });
        var swoop = meta.AddChild("cam_animation_meta");
        var pivot = swoop.AddChild("cam_meta_pivot");
        RaceCameras.Place(pivot, RaceObjects.Cameras.FinishCamera, new RaceCameras.Shot(new(0f, 0.05f, 0f), new(0.35f, 0.05f, camSide), 44f));
        var swoopPlayer = swoop.AddComponent(new AnimationPlayer { UnscaledTime = true });
        swoopPlayer.AddState(RaceObjects.States.FinishSwoop, 2.6f, false, (_, s) => Swoop(pivot.Transform, s));
        if (track.Highway) swoopPlayer.AddState(RaceObjects.HighwayOnly.FinishSwoop, 2.6f, false, (_, s) => Swoop(pivot.Transform, s));
        swoop.SetActive(false);
        var stop = scene.CreateObject(RaceObjects.Cameras.FinishCameraStop);
        stop.Transform.LocalPosition = new Vector3(finishX - 16f, 1f, camZ + camSide);
        stop.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 2f, 3f) });

        var lineCam = scene.CreateObject("camara_meta1");
        var lc = RaceCameras.Place(lineCam, "camara_meta1_cam", new RaceCameras.Shot(
            new(finishX - 6f, 1.2f, -3.4f), new(finishX + 2f, 0.4f, 0f), 40f));
        lc.Enabled = false;
        return new Finish(pre, line, post, meta, swoop, lc, runOff);
    }

    /// <summary>Starts side-on, then swings round to look back at the bike as the camera draws ahead.</summary>
    private static void Swoop(Transform pivot, float s)
    {
        var u = RaceBikes.Smooth(Math.Clamp(s / 2.6f, 0f, 1f));
        pivot.LocalEulerAngles = new Vector3(0, 34f * u, 0);
        pivot.LocalPosition = new Vector3(-0.3f * u, 0.12f * u, -0.25f * u);
    }
}
