using System.Numerics;
using MotoDrag.Game.opponents;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.content;

/// <summary>
/// Builds a drag strip scene: the place, the player's nine bikes with the rider, the rival, the race cameras,
/// the HUD and panels, particles, sounds, the finish volumes, and the race components in the order the race
/// needs (the controller first, so its start reads the previous result before the finish line clears it).
/// </summary>
/// <remarks>
/// Physical values, chosen so the races feel right (units are strip units of about 2.4 m; forces are the
/// race's own multiples of the performance factor F):
///   both bikes: mass 0.26, linear drag 0.2 per second (the rival is built the same, so only its force rules
///   and the rival strength set its pace);
///   finish line 165 units from the start line (a quarter mile); pre-finish volume 0.6 units before it, so the
///   slow motion (time scale 0.012) lasts about two seconds of real time; post-finish volume 0.15 units after it;
///   finish camera volume 6 units before the line; run-off brake (drag 1.2) from 4 units past the line.
/// Measured headless with the built-in player (perfect start, shifts in the green zone, nitro in third gear),
/// rival strength 60, eight seeds:
///   stock "moto1" (F 0.99998): 11.97 to 12.17 s, winning by 1.3 to 2.0 s (11.1 s in the first race, whose
///   countdown is 7 s); "moto9" fully upgraded (F 2.20538, 14 s nitro): 7.31 to 7.35 s, winning by 0.9 to 1.2 s.
///   A launch without revs in the green zone, or a race without shifting, loses to the rival.
/// </remarks>
public static class DragStripBuilder
{
    public const float BikeMass = 0.26f;
    public const float BikeDrag = 0.2f;
    public const float RunOffDrag = 1.2f;
    public const float PreFinishLead = 0.6f;
    public const float PostFinishLag = 0.15f;
    public const float FinishCameraLead = 6f;

    /// <summary>Bike-frame seat point where the rider's pelvis sits.</summary>
    private static readonly Vector3 Seat = new(0.13f, 0.44f, 0f);
    /// <summary>Where the rear tyre meets the road in the bike frame: the wheelie pivot.</summary>
    private const float RearContactX = 0.32f;
    /// <summary>The body box of a bike, centred above its origin.</summary>
    private static readonly Vector3 BodySize = new(0.95f, 0.8f, 0.35f);

    /// <summary>Builds drag strip scene 3 to 8 ("Drag_Map" 1 to 6).</summary>
    public static void BuildStrip(Scene scene, int sceneNumber) =>
        Build(scene, DragStripLook.Strips[Math.Clamp(sceneNumber - 3, 0, DragStripLook.Strips.Length - 1)]);

    /// <summary>Builds the extreme race (scene 10): the airfield strip with the doubled-reward flag set.</summary>
    public static void BuildExtreme(Scene scene) => Build(scene, DragStripLook.Airfield);

    public static void Build(Scene scene, DragStripLook look)
    {
        var lib = scene.Engine.Materials;
        Environment(scene, look);

        // The bikes come first in the scene so they draw first: near pixels win the depth test early.
        var race = new control_listen();
        var player = BuildPlayer(scene, lib);
        var rival = BuildRival(scene, lib, look.Extreme);
        var world = scene.CreateObject("world");
        DragStripScenery.Build(world, lib, look);
        StripSigns.Build(world, lib, look);
        var cams = RaceCameras.Build(player.Root);
        var sounds = Sounds(scene);
        var hud = HudBuilder.Build(scene, CountdownOf(race), sounds.Beep, sounds.Go);
        var finish = FinishArea(scene);
        race.Ad_manager_clone = scene.CreateObject("Ad_manager_clone").AddComponent(new store.AdMobScript()).GameObject;

        Wire(race, player, cams, hud);
        // Start order: the race controller first, then the finish line and its neighbours.
        scene.CreateObject("control_listen").AddComponent(race);
        Opponents(rival);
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
        finish.PostFinish.AddComponent(new Pre_salida_meta());
        finish.Camera.AddComponent(new camera_en_meta
        {
            meta_cam = finish.Camera, cam_animation_meta = finish.CameraSwoop, player1 = player.Root,
            all_cameras = cams.all_camaras, cam_xy_v0 = cams.Holders[0], cam_xy_v7 = cams.Holders[7],
        });
        scene.CreateObject("Extreme_challenge_Flag").AddComponent(new Extreme_challenge_Flag { this_is_Extreme_Scene = look.Extreme });
        finish.RunOff.AddComponent(new RunOffBrake { Drag = RunOffDrag });
        rival.Rider.GameObject.AddComponent(new RiderSitsWhenMoving { Body = rival.Body });
    }

    private static void Environment(Scene scene, DragStripLook look)
    {
        var env = scene.Environment;
        env.SkyTop = look.SkyTop;
        env.SkyHorizon = look.SkyHorizon;
        env.FogColor = look.Fog;
        env.FogStart = look.FogStart;
        env.FogEnd = look.FogEnd;
        env.Ambient = look.Ambient;
        env.SunColor = look.Sun;
        env.SunDirection = look.SunDirection;
        env.Background = look.SkyHorizon;
    }

    private static CountdownReader CountdownOf(control_listen race) => (out float left) =>
    {
        left = race.tiempo;
        return race.inicia_cuentaregresiva;
    };

    private sealed record PlayerBike(GameObject Root, GameObject Cube, GameObject[] Models, GameObject Dummy,
        AnimationPlayer Rider, AnimationPlayer Wheelie, AnimationPlayer FrontAxle);

    /// <summary>
    /// The player's bike: "player1" carries the body; "cube" (the lateral offset) holds the front-axle lean
    /// pivot, the rear-axle wheelie pivot, the nine models, the placeholder and the rider.
    /// </summary>
    private static PlayerBike BuildPlayer(Scene scene, MaterialLibrary lib)
    {
        var root = scene.CreateObject("player1");
        root.Transform.LocalPosition = new Vector3(0, 0, StripLayout.PlayerLaneZ);
        var body = Body(root);
        var cube = root.AddChild("cube");
        var front = AxleAnimations(cube, "eje_delantero_animacion_burn", out var lean);
        var wheelie = WheelieAnimations(lean, "eje_trasero_animacion_caballito_objeto", out var pivot);
        var models = new GameObject[9];
        var frame = pivot.AddChild("player1_body_crash");
        frame.Transform.LocalPosition = new Vector3(-RearContactX, 0, 0);
        for (var n = 1; n <= 9; n++)
        {
            models[n - 1] = BikeBuilder.BuildPlayerBike(frame, lib, n);
            models[n - 1].SetActive(n == 1);
            Roll(models[n - 1], body);
        }
        var dummyPaint = new BikePaint(lib.Get("moto_dummy_paint", Color.FromBytes(120, 124, 132)), lib.Get("moto_dummy_trim", Color.FromBytes(60, 62, 68)));
        var dummy = BikeBuilder.Build(frame, "moto_dummy_fix", BikeModel.All[0], dummyPaint, lib);
        dummy.SetActive(false);
        var rider = RiderBuilder.Build(frame, "piloto2", Seat, lib, RiderBuilder.PlayerLook, "piloto1");

        BikeEffects(root, frame);
        return new PlayerBike(root, cube, models, dummy, rider, wheelie, front);
    }

    private sealed record RivalBike(GameObject Root, Rigidbody Body, AnimationPlayer Rider, GameObject Basic, GameObject[] Models,
        BikePaint Paint, ExtremeMachines.Set? Machines);

    /// <summary>
    /// The rival "player2": the same body, its own paint ("player2_main_color", "player2_second_color"), every
    /// model an opponent chooser may show (all hidden but the basic one) and its own rider.
    /// </summary>
    private static RivalBike BuildRival(Scene scene, MaterialLibrary lib, bool extreme)
    {
        var root = scene.CreateObject("player2");
        root.Tag = "moto_player2";
        root.Transform.LocalPosition = new Vector3(0, 0, StripLayout.RivalLaneZ);
        var body = Body(root);
        AxleAnimations(root, "eje_delantero_animacion_burn_player2", out var lean);
        var frame = lean.AddChild("player2_body");
        var paint = new BikePaint(lib.Get("player2_main_color", Color.FromBytes(0, 8, 138)), lib.Get("player2_second_color", Color.FromBytes(212, 212, 212)));
        var basic = BikeBuilder.Build(frame, "player2_moto_basica", BikeModel.All[0], paint, lib);
        Roll(basic, body);
        var models = new GameObject[9];
        for (var n = 1; n <= 9; n++)
        {
            models[n - 1] = BikeBuilder.Build(frame, $"player2_moto{n}", BikeModel.All[n - 1], paint, lib);
            models[n - 1].SetActive(false);
            Roll(models[n - 1], body);
        }
        var rider = RiderBuilder.Build(frame, "piloto_player2", Seat, lib, RiderBuilder.RivalLook, "rival_rider");
        Particles(root, "smoke_llanta_player2", new(RearContactX, 0.06f, 0), Smoke());
        ExtremeMachines.Set? machines = null;
        if (extreme)
        {
            // The extreme opponent is a machine, not a bike: the machines are sized in metres, the strip in 2.4 m units.
            frame.SetActive(false);
            var holder = root.AddChild("extreme_machines");
            holder.Transform.LocalScale = new Vector3(1f / 2.4f);
            machines = ExtremeMachines.Build(holder, lib);
        }
        return new RivalBike(root, body, rider, basic, models, paint, machines);
    }

    /// <summary>The rival's choosers: its bike model and paint on the strips, the machine in the extreme race.</summary>
    private static void Opponents(RivalBike rival)
    {
        var o = rival.Root;
        if (rival.Machines is { } m)
        {
            o.AddComponent(new temp_random_extreme
            {
                formula1 = m.formula1, avioneta = m.avioneta, old_car = m.old_car, helicopter = m.helicopter, racing = m.racing,
                LM_Race = m.LM_Race, Nascar = m.Nascar, f222 = m.f222, spitfore = m.spitfore, a7477 = m.a7477, military_Heli = m.military_Heli,
            });
            return;
        }
        var b = rival.Models;
        o.AddComponent(new enemy_moto_selected_control
        {
            moto_basica = rival.Basic, moto1 = b[0], moto2 = b[1], moto3 = b[2], moto5 = b[4], moto6 = b[5], moto7 = b[6], moto9 = b[8],
        });
        o.AddComponent(new player2_ramdon_color { material_color1 = rival.Paint.Main, material_color2 = rival.Paint.Second });
    }

    private static Rigidbody Body(GameObject root)
    {
        var body = root.AddComponent(new Rigidbody { Mass = BikeMass, Drag = BikeDrag, AngularDrag = 0f });
        root.AddComponent(new ConstantForce());
        root.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y * 0.5f, 0) });
        return body;
    }

    private static void Roll(GameObject model, Rigidbody body)
    {
        foreach (var name in new[] { BikeBuilder.RearWheelName, BikeBuilder.FrontWheelName })
        {
            var wheel = model.FindInChildren(name);
            if (wheel == null) continue;
            wheel.AddComponent(new RollingWheel { Body = body, Radius = MathF.Max(0.05f, wheel.Transform.LocalPosition.Y) });
        }
    }

    /// <summary>
    /// The front-axle object: the race leans it about x when the player tilts; its own states (burnout shudder,
    /// dodge leans) pose the child inside it, so the two never fight.
    /// </summary>
    private static AnimationPlayer AxleAnimations(GameObject parent, string name, out GameObject inner)
    {
        var axle = parent.AddChild(name);
        var shake = axle.AddChild(name + "_pose");
        inner = shake;
        var t = shake.Transform;
        var player = axle.AddComponent(new AnimationPlayer());
        player.AddState("eje_delantero_burn_v1", 2.4f, false, (_, s) =>
        {
            // The front brake holds while the rear spins: the fork dips and the bike shudders, calming at the end.
            var strength = s < 2f ? 1f : MathF.Max(0f, 1f - (s - 2f) / 0.4f);
            var shudder = MathF.Sin(s * 95f) * 0.7f + MathF.Sin(s * 61f) * 0.4f;
            t.LocalEulerAngles = new Vector3(shudder * 0.6f * strength, 0, shudder * 0.5f * strength + 1.2f * strength);
            t.LocalPosition = new Vector3(0, -0.004f * strength, 0);
        });
        player.AddState("angulo_izquierda", 1.2f, false, (_, s) => t.LocalEulerAngles = new Vector3(9f * Bump(s / 1.2f), 0, 0));
        player.AddState("angulo_derecha", 1.2f, false, (_, s) => t.LocalEulerAngles = new Vector3(-9f * Bump(s / 1.2f), 0, 0));
        return player;
    }

    /// <summary>Rises quickly, holds and settles back: 0 at both ends, 1 in the middle.</summary>
    private static float Bump(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u < 0.25f ? Smooth(u / 0.25f) : u < 0.6f ? 1f : 1f - Smooth((u - 0.6f) / 0.4f);
    }

    private static float Smooth(float u) => u * u * (3f - 2f * u);

    /// <summary>
    /// The rear-axle object sits where the rear tyre meets the road; its wheelie states lift the front by
    /// turning the pivot inside it. It runs on real time so the winning wheelie still rises in the finish slow motion.
    /// </summary>
    private static AnimationPlayer WheelieAnimations(GameObject parent, string name, out GameObject pivot)
    {
        var axle = parent.AddChild(name);
        axle.Transform.LocalPosition = new Vector3(RearContactX, 0, 0);
        pivot = axle.AddChild("wheelie_pivot");
        var t = pivot.Transform;
        var player = axle.AddComponent(new AnimationPlayer { UnscaledTime = true });
        // Negative degrees about z lift the front (-x) end.
        player.AddState("eje_trasero_caballito_v1", 1.4f, false, (_, s) =>
        {
            var lift = s < 0.3f ? Smooth(s / 0.3f) : s < 0.7f ? 1f : MathF.Max(0f, 1f - Smooth((s - 0.7f) / 0.6f));
            var bounce = s > 1.3f ? MathF.Sin((s - 1.3f) * 60f) * 0.4f * (1.4f - s) * 10f : 0f;
            t.LocalEulerAngles = new Vector3(0, 0, -13f * lift - MathF.Max(0f, bounce));
        });
        player.AddState("eje_trasero_wheely2", 3.6f, false, (_, s) =>
        {
            var lift = s < 0.8f ? Smooth(s / 0.8f) : s < 2.8f ? 1f + 0.06f * MathF.Sin((s - 0.8f) * 4f) : MathF.Max(0f, 1f - Smooth((s - 2.8f) / 0.8f));
            t.LocalEulerAngles = new Vector3(0, 0, -27f * lift);
        });
        player.AddState("eje_trasero_idle", 0.1f, false, (_, _) => t.LocalEulerAngles = Vector3.Zero);
        return player;
    }

    /// <summary>Tyre smoke and marks at the rear wheel, the nitro flame at the exhaust, speed streaks ahead, contact sparks.</summary>
    private static void BikeEffects(GameObject root, GameObject frame)
    {
        Particles(root, "smoke_llanta", new(RearContactX, 0.06f, 0), Smoke());
        Particles(root, "marcas_llanta", new(RearContactX, 0.012f, 0), new ParticleEffect
        {
            StartColor = Color.FromBytes(12, 12, 12, 200), EndColor = Color.FromBytes(12, 12, 12, 0), Rate = 90, Lifetime = 3.5f,
            StartSize = 0.07f, EndSize = 0.06f, BaseVelocity = Vector3.Zero, Spread = new(0.02f, 0f, 0.02f), MaxParticles = 320,
        });
        Particles(frame, "nitro_flame", new(0.44f, 0.25f, -0.09f), new ParticleEffect
        {
            StartColor = Color.FromBytes(170, 220, 255, 255), EndColor = Color.FromBytes(255, 110, 30, 0), Rate = 110, Lifetime = 0.16f,
            StartSize = 0.08f, EndSize = 0.025f, BaseVelocity = new(2.6f, 0.1f, 0), Spread = new(0.5f, 0.15f, 0.15f), MaxParticles = 48,
        });
        Particles(root, "particle_speed_effect", new(-2.2f, 0.55f, 0), new ParticleEffect
        {
            StartColor = Color.FromBytes(230, 240, 255, 200), EndColor = Color.FromBytes(150, 200, 255, 0), Rate = 80, Lifetime = 0.45f,
            StartSize = 0.035f, EndSize = 0.015f, BaseVelocity = Vector3.Zero, Spread = new(1.5f, 3f, 6f), MaxParticles = 64,
        });
        Particles(root, "particle_speed_normal", new(-1.8f, 0.4f, 0), new ParticleEffect
        {
            StartColor = Color.FromBytes(255, 255, 255, 90), EndColor = Color.FromBytes(255, 255, 255, 0), Rate = 30, Lifetime = 0.5f,
            StartSize = 0.025f, EndSize = 0.01f, BaseVelocity = Vector3.Zero, Spread = new(1f, 2f, 4.5f), MaxParticles = 32,
        });
        Particles(root, "Sparks_left", new(0f, 0.08f, 0.16f), new ParticleEffect
        {
            StartColor = Color.FromBytes(255, 230, 120), EndColor = Color.FromBytes(255, 90, 20, 0), Rate = 70, Lifetime = 0.3f,
            StartSize = 0.025f, EndSize = 0.01f, BaseVelocity = new(2.5f, 0.8f, 0.4f), Spread = new(1f, 0.8f, 0.6f), MaxParticles = 40,
        });
    }

    private static ParticleEffect Smoke() => new()
    {
        // Few, fairly opaque puffs: each is a screen-sized blend near the camera, and fill is what costs most.
        StartColor = Color.FromBytes(235, 235, 240, 210), EndColor = Color.FromBytes(200, 200, 210, 0), Rate = 36, Lifetime = 1.5f,
        StartSize = 0.18f, EndSize = 0.85f, BaseVelocity = new(0.5f, 0.35f, 0), Spread = new(0.5f, 0.25f, 0.5f), MaxParticles = 60,
    };

    private static ParticleEffect Particles(GameObject parent, string name, Vector3 at, ParticleEffect effect)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = at;
        return o.AddComponent(effect);
    }

    private sealed record SoundSet(AudioSource Beep, AudioSource Go);

    /// <summary>Every sound the race components play, each on its own object found by name.</summary>
    private static SoundSet Sounds(Scene scene)
    {
        var root = scene.CreateObject("Sounds");
        AudioSource S(string name, SoundClip clip, float volume = 1f, bool loop = false, bool awake = false, SoundChannel channel = SoundChannel.Effects) =>
            root.AddChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = loop, PlayOnAwake = awake, Channel = channel });
        S("Engine_sound", SoundBank.EngineLoop, 0.75f, loop: true, awake: true);
        S("Engine_sound2", SoundBank.RivalEngineLoop, 0.45f, loop: true);
        S("gear_hit_sound", SoundBank.GearHit);
        S("gear_miss_sound", SoundBank.GearMiss);
        S("gear_up_sound", SoundBank.BlowOffValve, 0.6f);
        S("burn_wheel_sound", SoundBank.BurnoutScreech, 0.8f);
        S("321_Go", SoundBank.CountdownBeep, 0.8f);
        var beep = S("countdown_beep", SoundBank.CountdownBeep, 0.8f);
        var go = S("countdown_go", SoundBank.CountdownGo, 0.9f);
        S("nitrol_sound", SoundBank.NitroBlast, 0.5f);
        S("win_music", SoundBank.WinMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        S("lose_music", SoundBank.LoseMusic, 0.8f, loop: true, channel: SoundChannel.Music);
        S("stage_music", SoundBank.CrowdLoop, 0.6f, loop: true, awake: true, channel: SoundChannel.Music);
        S("crash_sound", SoundBank.CrashBang);
        S("arrow_sound", SoundBank.WarningBeep, 0.7f, loop: true);
        return new SoundSet(beep, go);
    }

    private sealed record Finish(GameObject PreFinish, GameObject Line, GameObject PostFinish, GameObject Camera,
        GameObject CameraSwoop, Camera LineCamera, GameObject RunOff);

    /// <summary>
    /// The volumes at the end of the strip. Each reaches far past the line, so a fast bike that moves most of a
    /// unit per physics step can never step over one; only its near face matters.
    /// </summary>
    private static Finish FinishArea(Scene scene)
    {
        const float Deep = 40f;
        GameObject Volume(string name, float nearX, float halfWidth)
        {
            var o = scene.CreateObject(name);
            o.Transform.LocalPosition = new Vector3(nearX - Deep * 0.5f, 1f, 0);
            o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(Deep, 2f, halfWidth * 2f) });
            return o;
        }
        var pre = Volume("meta_pre", StripLayout.FinishX + PreFinishLead, StripLayout.RoadHalfWidth);
        var line = Volume("meta", StripLayout.FinishX, StripLayout.RoadHalfWidth);
        var post = Volume("meta_salida", StripLayout.FinishX - PostFinishLag, StripLayout.RoadHalfWidth);
        var runOff = Volume("run_off", StripLayout.FinishX - 4f, StripLayout.RoadHalfWidth);
        runOff.Transform.LocalPosition += new Vector3(-Deep * 2f, 0, 0);
        runOff.GetComponent<BoxCollider>()!.Size = new Vector3(Deep * 5f, 2f, StripLayout.RoadHalfWidth * 2f);

        // The finish camera waits beside the player's lane; its own volume covers that lane only, and it runs
        // until its volume meets "collider_cam_stop" past the line.
        var meta = scene.CreateObject("meta_cam");
        const float camSide = 1.9f;
        var camZ = StripLayout.PlayerLaneZ - camSide;
        meta.Transform.LocalPosition = new Vector3(StripLayout.FinishX + FinishCameraLead, 0.35f, camZ);
        meta.AddComponent(new Rigidbody { Mass = 1f, Drag = 0f, AngularDrag = 0f });
        meta.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 2f, 3f), Center = new Vector3(0, 0.5f, camSide) });
        var swoop = meta.AddChild("cam_animation_meta");
        var pivot = swoop.AddChild("cam_meta_pivot");
        RaceCameras.Place(pivot, "camara_meta_v2", new RaceCameras.Shot(new(0f, 0.05f, 0f), new(0.35f, 0.05f, camSide), 44f));
        swoop.AddComponent(new AnimationPlayer { UnscaledTime = true }).AddState("cam_meta", 2.6f, false, (_, s) =>
        {
            // Starts side-on, then swings round to look back at the bike as the camera draws ahead.
            var u = Smooth(Math.Clamp(s / 2.6f, 0f, 1f));
            pivot.Transform.LocalEulerAngles = new Vector3(0, 34f * u, 0);
            pivot.Transform.LocalPosition = new Vector3(-0.3f * u, 0.12f * u, -0.25f * u);
        });
        swoop.SetActive(false);
        var stop = scene.CreateObject("collider_cam_stop");
        stop.Transform.LocalPosition = new Vector3(StripLayout.FinishX - 16f, 1f, camZ + camSide);
        stop.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 2f, 3f) });

        var lineCam = scene.CreateObject("camara_meta1");
        var lc = RaceCameras.Place(lineCam, "camara_meta1_cam", new RaceCameras.Shot(
            new(StripLayout.FinishX - 6f, 1.2f, -3.4f), new(StripLayout.FinishX + 2f, 0.4f, 0f), 40f));
        lc.Enabled = false;
        return new Finish(pre, line, post, meta, swoop, lc, runOff);
    }

    private static void Wire(control_listen r, PlayerBike p, RaceCameraRig cams, RaceHud hud)
    {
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
