using System.Numerics;
using MotoDrag.Game.race.cameras;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.highway;

/// <summary>
/// Builds a highway track (scenes 11 to 13): the endless road and its traffic around a <see cref="RaceRig"/>
/// whose finish line waits, hidden, ahead of the bike until the two miles are done.
/// </summary>
/// <remarks>
/// Physical values (highway units of about 5 m; the bike is built at half its strip size):
///   the bike's body has mass 4 and drag 0.1 per second, so the launch force barely moves it and the race's
///   cruising speed (4.86 + 2 units per second for the first bike, "113 mph") holds;
///   traffic appears 20 units ahead and leaves 6 units behind the bike; a group of three comes every 1.54 s
///   times "Traffic_car_creation_timer" / 100 for the first bike, at 50–70 % of the bike's speed;
///   the road is six segments of 7 units (one leap of 42); the finish line waits 24 units ahead.
/// The rival stays in the scene for the race controller but is parked out of sight: the highway is a run against
/// the clock.
/// </remarks>
public static class HighwaySceneBuilder
{
    public static void BuildTrack(Scene scene, int sceneNumber) =>
        Build(scene, HighwayLook.Tracks[Math.Clamp(sceneNumber - 11, 0, HighwayLook.Tracks.Length - 1)]);

    public static void Build(Scene scene, HighwayLook look)
    {
        SkyLook.Apply(scene.Environment, look);
        var lib = scene.Engine.Materials;
        var track = new RaceTrack
        {
            BikeMass = 4f, BikeDrag = 0.1f, PlayerLaneZ = HighwayLayout.PlayerLaneZ, RivalLaneZ = HighwayLayout.PlayerLaneZ,
            RoadHalfWidth = -HighwayLayout.RoadFarZ + 1f, FinishX = 0f, FinishCameraLead = 4f, Highway = true,
            RailsZ = (HighwayLayout.RailFarZ + HighwayLayout.RailClearance, HighwayLayout.RailNearZ - HighwayLayout.RailClearance),
        };
        traffic_generator? generator = null;
        CarPool? pool = null;
        var rig = RaceRig.Build(scene, track, s =>
        {
            // Road objects first: their frame runs before the race controller's, which clears the nitro pickup.
            HighwayRoad.Build(s, look);
            (generator, pool) = Traffic(s);
        });
        var player = rig.Player.Root;
        player.Transform.LocalPosition = new Vector3(0, HighwayLayout.RoadY, HighwayLayout.PlayerLaneZ);
        player.Transform.LocalScale = new Vector3(HighwayLayout.BikeScale);
        // Parked far behind and hidden: it still answers the race controller's look-ups.
        rig.Rival.Root.Transform.LocalPosition = new Vector3(200f, HighwayLayout.RoadY, HighwayLayout.PlayerLaneZ);
        rig.Rival.Root.SetActive(false);

        RaceContacts.Add(rig, lib);
        var reference = player.AddChild("reference_Object_posicion");
        generator!.reference_Object_posicion = reference;
        Despawn(player, pool!);
        TrafficNoise(scene, pool!, player);
        HighwayWorld.Ground(player, look, lib);
        var finish = HighwayWorld.FinishLine(scene, rig, lib);
        rig.Race.infity_track_meta_final = finish;
        scene.CreateObject("highway_finish_ahead").AddComponent(new HighwayFinishAhead
        {
            finish = finish, player1 = player, Lead = HighwayLayout.FinishLead,
        });
        Hud(rig.Hud);
        ChaseCamera(rig.Cameras);
    }

    /// <summary>
    /// The highway's racing camera sits higher and further back than on a strip: the camera rig follows the bike
    /// across the lanes only a little, so it must see the whole road and stay above the cars it passes over.
    /// </summary>
    private static void ChaseCamera(RaceCameraRig cams)
    {
        var cam = cams.Cameras[2].GameObject;
        if (cam.Parent != null) RaceCameras.Aim(cam.Parent, cam, new Vector3(5.6f, 2.7f, -0.1f), new Vector3(-3.5f, 0.1f, 0.1f));
    }

    private static (traffic_generator, CarPool) Traffic(Scene scene)
    {
        var holder = scene.CreateObject("traffic_generator");
        var templates = new GameObject?[CarBuilder.Traffic.Length];
        for (var i = 0; i < templates.Length; i++)
        {
            var t = CarBuilder.Build(scene, CarBuilder.Traffic[i], scene.Engine.Materials);
            t.SetActive(false);
            templates[i] = t;
        }
        var density = state.GlobalKeys.Traffic_car_creation_timer.Get(scene.Engine.Store, 100);
        var pool = holder.AddComponent(new CarPool { Templates = templates, CopiesEach = TrafficLanes.PoolCopies(density) });
        var gen = holder.AddComponent(new traffic_generator { car1 = templates[0], car2 = templates[1], car3 = templates[2], car4 = templates[3], pool = pool });
        return (gen, pool);
    }

    private static void TrafficNoise(Scene scene, CarPool pool, GameObject player)
    {
        var holder = scene.CreateObject(HighwayObjects.TrafficSounds);
        Platform.Audio.AudioSource Source(string name, Platform.Audio.SoundClip clip, float volume) =>
            holder.AddChild(name).AddComponent(new Platform.Audio.AudioSource { Clip = clip, Volume = volume });
        holder.AddComponent(new TrafficSounds
        {
            Pool = pool, Player = player.Transform,
            Horn = Source(HighwayObjects.HornSound, SoundBank.CarHorn, 0.7f),
            Pass = Source(HighwayObjects.CarPassSound, SoundBank.CarPassBy, 0.6f),
        });
    }

    /// <summary>The despawn volume rides behind the bike across the whole road.</summary>
    private static void Despawn(GameObject player, CarPool pool)
    {
        var o = player.AddChild("Objects_Destroy");
        var s = 1f / HighwayLayout.BikeScale;
        o.Transform.LocalPosition = new Vector3(HighwayLayout.DespawnBehind * s, 0.4f * s, (HighwayLayout.RoadCenterZ - HighwayLayout.PlayerLaneZ) * s);
        o.AddComponent(new Platform.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(0.4f * s, 1.5f * s, (HighwayLayout.RoadWidth + 8f) * s) });
        o.AddComponent(new Objects_Destroy { pool = pool });
    }

    /// <summary>No shift or nitro buttons on the highway (nitro comes from the strips); the brake sits beside the gas.</summary>
    private static void Hud(RaceHud hud)
    {
        hud.Canvas.FindInChildren(RaceObjects.Buttons.Nitro)?.SetActive(false);
        hud.Canvas.FindInChildren(RaceObjects.Buttons.GearUp)?.SetActive(false);
        hud.Canvas.FindInChildren("drag_time_panel")?.SetActive(false);
        var brake = hud.Canvas.FindInChildren(RaceObjects.Buttons.Brake)?.GetComponent<UIButton>();
        if (brake != null) brake.Offset = new Vector2(270, -36);
        // One speed on screen: the highway's own, at the top where the drag stopwatch sits on a strip.
        hud.Texto_RPM.GameObject.SetActive(false);
        hud.Text2.GameObject.SetActive(false);
        var speed = hud.Texto_RPM_infity_track;
        var panel = UiKit.Panel(hud.Canvas, "highway_speed_panel", At.Top, new Vector2(0, 16), new Vector2(250, 84), Color.FromBytes(10, 12, 20, 215), border: false);
        panel.GameObject.SetParent(hud.Canvas.FindInChildren(RaceObjects.Panels.HighwayReadOuts) ?? hud.Canvas);
        UiKit.Text(panel.GameObject, "highway_speed_unit", TextKey.HighwayMph, At.Bottom, new Vector2(0, -4), new Vector2(240, 20), 16, Palette.TextDim);
        speed.GameObject.SetParent(panel.GameObject);
        speed.Anchor = At.Top;
        speed.Pivot = At.Top;
        speed.Offset = new Vector2(0, 2);
        speed.Size = new Vector2(240, 60);
        speed.FontSize = 52;
    }
}
