using MotoDrag.Game.race.cameras;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using System.Numerics;

namespace MotoDrag.Game.race;

/// <summary>
/// What every race scene holds around its place: the player's and the rival's bikes with their effects, the
/// race cameras, the sounds, the HUD and panels, the finish area, and the race components in the order the race
/// needs (the controller first, so its start reads the previous result before the finish line clears it).
/// </summary>
/// <remarks>
/// Entry points: <see cref="Build"/> makes the whole rig, running <c>world</c> after the bikes so the place is
/// built between them and the cameras (the bikes draw first: near pixels win the depth test early). A caller
/// that needs another order calls <see cref="Create"/>, then <see cref="AddController"/>,
/// <see cref="AddFinishLine"/> and <see cref="AddSceneFlags"/> itself. <see cref="ApplyTo"/> hands the HUD,
/// cameras and player models to a race controller; <see cref="Build"/> already does it for <see cref="Race"/>.
/// A highway track passes a <see cref="RaceTrack"/> with <c>Highway</c> set and its own lanes and finish.
/// </remarks>
public sealed class RaceRig
{
    public required RaceTrack Track { get; init; }
    public required control_listen Race { get; init; }
    public required RaceBikes.PlayerBike Player { get; init; }
    public required RaceBikes.RivalBike Rival { get; init; }
    public required RaceCameraRig Cameras { get; init; }
    public required RaceSounds.SoundSet Sounds { get; init; }
    public required RaceHud Hud { get; init; }
    /// <summary>Null when the track has no finish line.</summary>
    public FinishArea.Finish? Finish { get; init; }

    public static RaceRig Build(Scene scene, RaceTrack track, Action<Scene>? world = null)
    {
        var rig = Create(scene, track, world);
        rig.AddController();
        rig.AddFinishLine();
        rig.AddSceneFlags();
        RaceRecords.Attach(rig);
        return rig;
    }

    /// <summary>Builds the rig's objects and wires <see cref="Race"/>, adding no race component yet.</summary>
    public static RaceRig Create(Scene scene, RaceTrack track, Action<Scene>? world = null)
    {
        var lib = scene.Engine.Materials;
        var race = new control_listen();
        var player = RaceBikes.Player(scene, lib, track);
        var rival = RaceBikes.Rival(scene, lib, track);
        world?.Invoke(scene);
        var cams = RaceCameras.Build(player.Root, player.Cube);
        var sounds = RaceSounds.Build(scene, race, player.Root, rival.Root, track.FinishX, track.Highway);
        var hud = HudBuilder.Build(scene, CountdownOf(race), sounds.Beep, sounds.Go);
        if (track.Highway) ShowHighwayParts(hud);
        var finish = track.FinishX is float x ? FinishArea.Build(scene, track, x) : null;
        var ads = scene.CreateObject(SharedNames.AdManagerClone).AddComponent(new store.AdMobScript());
        race.Ad_manager_clone = ads.GameObject;
        ads.GameObject.AddComponent(new store.VideoRetryNotice
        {
            Ads = ads, Panel = hud.Ad_Error_panel,
            Body = hud.Ad_Error_panel.FindInChildren(RaceEndPanels.AdErrorBody)?.GetComponent<Platform.UI.UIText>(),
        });
        var rig = new RaceRig { Track = track, Race = race, Player = player, Rival = rival, Cameras = cams, Sounds = sounds, Hud = hud, Finish = finish };
        rig.ApplyTo(race);
        return rig;
    }

    /// <summary>The race controller on its own object, then the rival's choosers.</summary>
    public void AddController()
    {
        var controller = SceneOf(Player.Root).CreateObject(control_listen.ObjectName);
        controller.AddComponent(Race);
        // After the race's own step, which moves the bike across.
        controller.AddComponent(new GuardRails { Bike = Player.Cube, MinZ = Track.RailsZ.Min, MaxZ = Track.RailsZ.Max });
        // The highway rides in sixth from the start with no shift to make: a tag up all race would say nothing.
        if (!Track.Highway) LimiterCueBuilder.Build(Hud.Gauge, controller, Race);
        RaceBikes.AddOpponentChoosers(Rival);
    }

    /// <summary>The finish line's components on their volumes: pre-finish, line, post-finish, finish camera.</summary>
    public void AddFinishLine()
    {
        if (Finish is not { } finish) return;
        var player = Player;
        var hud = Hud;
        if (Track.Highway)
            finish.PreFinish.AddComponent(new Pre_enter_Meta_infinity_track
            {
                camara_meta1 = finish.LineCamera,
                piloto_p1 = player.Rider.GameObject, piloto_p1_animacion = player.Rider,
                eje_trasero = player.Wheelie.GameObject, eje_trasero_animacion_caballito = player.Wheelie,
                cam_animation_meta = finish.CameraSwoop,
            });
        else
            finish.PreFinish.AddComponent(new Pre_enter_Meta
            {
                camara_meta1 = finish.LineCamera,
                piloto_p1 = player.Rider.GameObject, piloto_p1_animacion = player.Rider,
                eje_trasero = player.Wheelie.GameObject, eje_trasero_animacion_caballito = player.Wheelie,
            });
        finish.Line.AddComponent(new Enter_meta
        {
            Texto_Win_lose = hud.Texto_Win_lose, Win_Lose_Text = hud.Win_Lose_Text, RPM_light_alert = hud.RPM_light_alert,
            Money_Panel = hud.Money_Panel, tdinero_prize = hud.tdinero_prize, tdinero_start = hud.tdinero_start,
            tdinero_perfect = hud.tdinero_perfect, tdinero_good = hud.tdinero_good, tdinero_total = hud.tdinero_total,
            tskill_points = hud.tskill_points, X2_reward_text = hud.X2_reward_text,
        });
        if (!Track.Highway && hud.Money_Panel.Parent is { } panels)
            RaceTimesPanel.Build(panels, hud.Money_Panel, finish.Line.AddComponent(new FinishTimes()));
        finish.PostFinish.AddComponent(new Pre_salida_meta());
        // The finish camera stops past the line while the bike rolls on: it keeps looking at the bike.
        if (finish.CameraSwoop.FindInChildren(RaceObjects.Cameras.FinishCamera) is { Parent: { } aim } finishCam)
            aim.AddComponent(new AimsAtBike { Bike = player.Root, Camera = finishCam });
        // So does the camera past the line that watches the bike come in.
        if (finish.LineCamera.GameObject.Parent is { } lineAim)
            lineAim.AddComponent(new AimsAtBike { Bike = player.Root, Camera = finish.LineCamera.GameObject });
        finish.Camera.AddComponent(new camera_en_meta
        {
            meta_cam = finish.Camera, cam_animation_meta = finish.CameraSwoop, player1 = player.Root,
            all_cameras = Cameras.all_camaras, cam_xy_v0 = Cameras.Holders[0], cam_xy_v7 = Cameras.Holders[7],
        });
    }

    /// <summary>The extreme-race flag, the run-off brake past the line, and the rival rider that sits once moving.</summary>
    public void AddSceneFlags()
    {
        if (Track.ExtremeChallenge is bool extreme)
            SceneOf(Player.Root).CreateObject("Extreme_challenge_Flag").AddComponent(new Extreme_challenge_Flag { this_is_Extreme_Scene = extreme });
        Finish?.RunOff.AddComponent(new RunOffBrake { Drag = Track.RunOffDrag });
        Rival.Rider.GameObject.AddComponent(new RiderSitsWhenMoving { Body = Rival.Body });
        if (Track.ExtremeMachines) FrameTheMachine();
    }

    /// <summary>
    /// The extreme machines dwarf a bike: the start, launch, side-by-side and finish shots stand back to hold both
    /// racers while the machine is alongside.
    /// </summary>
    private void FrameTheMachine()
    {
        // The cameras stay on the road's side of the barriers, in front of the crowd.
        const float BarrierClearance = 0.2f;
        var cams = Cameras;
        void Frame(Camera lens, Vector3 target, float? onBike = null)
        {
            if (lens.GameObject.Parent is { } yaw)
                yaw.AddComponent(new FramesRival
                {
                    Lens = lens, Player = Player.Root, Rival = Rival.Root, Target = target, OnBike = onBike, SideLimit = StripLayout.BarrierZ - BarrierClearance,
                });
        }
        foreach (var i in new[] { RaceCameras.StartCamera, RaceCameras.LaunchCamera })
            Frame(cams.Cameras[i], RaceCameras.Shots[i].Target);
        Frame(cams.cam_classic, RaceCameras.Classic.Target);
        if (Finish?.CameraSwoop.FindInChildren(RaceObjects.Cameras.FinishCamera)?.GetComponent<Camera>() is { } finishCam)
            Frame(finishCam, default, AimsAtBike.DefaultHeight);
    }

    /// <summary>The HUD is built for a drag strip; a highway track shows its read-outs and the brake.</summary>
    private static void ShowHighwayParts(RaceHud hud)
    {
        hud.Canvas.FindInChildren(RaceObjects.Panels.HighwayReadOuts)?.SetActive(true);
        hud.Canvas.FindInChildren(RaceObjects.Buttons.Brake)?.SetActive(true);
        // A highway pays its prize only: no launch, no shifts to pay for. The prize moves down beside the total.
        var money = hud.Money_Panel;
        foreach (var row in HudBuilder.DragOnlyPayRows)
        {
            money.FindInChildren(row)?.SetActive(false);
            money.FindInChildren(row + HudBuilder.LabelSuffix)?.SetActive(false);
        }
        foreach (var part in new[] { hud.tdinero_prize.GameObject, money.FindInChildren(HudBuilder.PrizeRow + HudBuilder.LabelSuffix) })
            if (part?.GetComponent<Platform.UI.UIElement>() is { } e) e.Offset.Y += HudBuilder.DragOnlyPayRows.Length * HudBuilder.PayRowHeight;
    }

    private static Scene SceneOf(GameObject o) => o.Scene!;

    private static CountdownReader CountdownOf(control_listen race) => (out float left) =>
    {
        left = race.tiempo;
        return race.inicia_cuentaregresiva;
    };

    /// <summary>Sets the controller's scene-set fields: the player's models, the cameras and the HUD's texts and panels.</summary>
    public void ApplyTo(control_listen r)
    {
        var p = Player;
        var cams = Cameras;
        var hud = Hud;
        r.moto1 = p.Models[0]; r.moto2 = p.Models[1]; r.moto3 = p.Models[2];
        r.moto4 = p.Models[3]; r.moto5 = p.Models[4]; r.moto6 = p.Models[5];
        r.moto7 = p.Models[6]; r.moto8 = p.Models[7]; r.moto9 = p.Models[8];
        r.moto_dummy_fix = p.Dummy;
        r.Texto_RPM = hud.Texto_RPM;
        r.Texto_RPM_infity_track = hud.Texto_RPM_infity_track;
        r.Texto_Gear = hud.Texto_Gear;
        r.Text2 = hud.Text2;
        r.RPM_light_alert = hud.RPM_light_alert;
        r.Texto_hit = hud.Texto_hit;
        r.camera0 = cams.Cameras[0]; r.camera1 = cams.Cameras[1]; r.camera2 = cams.Cameras[2]; r.camera3 = cams.Cameras[3];
        r.camera4 = cams.Cameras[4]; r.camera5 = cams.Cameras[5]; r.camera6 = cams.Cameras[6]; r.camera7 = cams.Cameras[7];
        r.Debug_Text = hud.Debug_Text;
        r.loadingScene = hud.loadingScene;
        r.slider = hud.slider;
        r.progressText = hud.progressText;
        r.cube = p.Cube;
        r.cube_cam = cams.cube_cam;
        r.distancia_Text = hud.distancia_Text;
        r.cronometro_Text = hud.cronometro_Text;
        r.Texto_Win_lose = hud.Texto_Win_lose;
        r.Win_Lose_Text = hud.Win_Lose_Text;
        r.cam_classic = cams.cam_classic;
        r.all_camaras = cams.all_camaras;
        r.Gold_Panel = hud.Gold_Panel;
        r.Money_Panel = hud.Money_Panel;
        r.tGold_total = hud.tGold_total;
        r.bike_Reward_Panel = hud.bike_Reward_Panel;
        r.sprite_2D_moto2 = hud.sprite_2D_moto2; r.sprite_2D_moto3 = hud.sprite_2D_moto3;
        r.sprite_2D_moto4 = hud.sprite_2D_moto4; r.sprite_2D_moto5 = hud.sprite_2D_moto5;
        r.drag_cronometro_Text = hud.drag_cronometro_Text;
        r.Ad_Error_panel = hud.Ad_Error_panel;
        r.Reward_2X_Panel = hud.Reward_2X_Panel;
        r.Reward_2X_Panel_animator = hud.Reward_2X_Panel.GetComponent<AnimationPlayer>();
        r.Tutorial_panel_Gas = hud.Tutorial_panel_Gas; r.Tutorial_panel_Gas2 = hud.Tutorial_panel_Gas2;
        r.Tutorial_panel_GearUp = hud.Tutorial_panel_GearUp; r.Tutorial_panel_Nitro = hud.Tutorial_panel_Nitro;
        r.Tutorial_panel_Tilt = hud.Tutorial_panel_Tilt; r.Tutorial_panel_Brake = hud.Tutorial_panel_Brake;
        r.exit_panel = hud.exit_panel;
        r.Exit_Crash_Panel = hud.Exit_Crash_Panel;
        r.red_wheel_warning = hud.red_wheel_warning;
    }
}
