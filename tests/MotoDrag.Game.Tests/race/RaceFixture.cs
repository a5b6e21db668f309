using System.Numerics;
using MotoDrag.Game.garage;
using MotoDrag.Game.highway;
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

/// <summary>What the small race scene holds; tests change the parts they care about.</summary>
public sealed record RaceSceneOptions
{
    public string SceneName { get; init; } = "drag_city_night";
    /// <summary>Finish volumes along -x; null leaves them out.</summary>
    public float? PreFinishX { get; init; }
    public float FinishX { get; init; } = -60f;
    public float PostFinishX { get; init; } = -70f;
    public bool FinishBeforeController { get; init; }
    public bool? ExtremeFlag { get; init; }
    public float BikeMass { get; init; } = 1f;
    public float BikeDrag { get; init; }
    /// <summary>Leaves out every object looked up by name except the bikes and buttons.</summary>
    public bool Sparse { get; init; }
}

/// <summary>
/// A headless race on a small drag strip: two bikes, the gauge, the buttons, sounds and (optionally) the
/// finish volumes, with the race controller before the finish line as the builders place them.
/// </summary>
public sealed class RaceFixture
{
    public const int SceneNumber = 3;

    public HeadlessRunner Runner { get; }
    public Engine Engine => Runner.Engine;
    public IProfileStore Store => Engine.Store;
    public RecordingVibration Vibration => (RecordingVibration)Engine.Services.Vibration;
    public control_listen Race { get; private set; } = null!;
    public Enter_meta? Finish { get; private set; }
    public RaceSceneOptions Options { get; }

    /// <param name="existing">A store carried over from an earlier race, as the next race scene would find it.</param>
    public RaceFixture(RaceSceneOptions? options = null, Action<IProfileStore>? store = null, int seed = 1,
        IProfileStore? existing = null, bool keepFlags = false, IAdService? ads = null)
    {
        Options = options ?? new RaceSceneOptions();
        var services = ScriptedServices.Create();
        services.Ads = ads;
        Runner = new HeadlessRunner(existing ?? new MemoryProfileStore(), services, seed);
        store?.Invoke(Runner.Engine.Store);
        if (!keepFlags) ResetProcessFlags();
        Engine.RegisterScene(SceneNumber, Options.SceneName, Build);
        // Where the race-end buttons lead: empty stand-ins.
        foreach (var n in new[] { SceneTable.Map1, SceneTable.MapLater, SceneTable.Garage })
            Engine.RegisterScene(n, SceneTable.Name(n), _ => { });
        Engine.LoadSceneNow(SceneNumber);
        Step();
    }

    /// <summary>Flags no race start resets; each test begins as a fresh process would.</summary>
    public static void ResetProcessFlags()
    {
        Enter_meta.Player1_win = 0;
        Enter_meta.Player_en_meta = false;
        Enter_meta.total = 0;
        Extreme_challenge_Flag.enable_2x_reward = false;
        random_enable_parent_obstacles.habilitar_classic_cam = false;
        random_enable_parent_obstacles.esquivar_obstaculos_enable = false;
        moto_player1_collider_detection.auto_esquivar = false;
        wheel_sping.start_rear_wheel = false;
        wheel_sping_delantera.start_front_wheel = false;
        map_control.Actual_level = 1;
    }

    public void Step(int frames = 1) => Runner.Step(frames);
    public bool StepUntil(Func<bool> condition, int maxFrames = 20000) => Runner.StepUntil(condition, maxFrames);

    public GameObject Object(string name) => Engine.Find(name) ?? throw new InvalidOperationException("no " + name);
    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name);

    public float PlayerForceX => Get<ConstantForce>("player1").Force.X;
    public float RivalForceX => Get<ConstantForce>("player2").Force.X;
    public float F => control_listen.aceleracion_player1;

    public void HoldGas() => Runner.Hold(control_listen.ButtonGas);
    public void ReleaseGas() => Runner.Release(control_listen.ButtonGas);
    public void TapGearUp() => Runner.Tap(control_listen.ButtonGearUp);
    public void TapNitro() => Runner.Tap(control_listen.ButtonNitro);

    /// <summary>Starts the countdown with one short gas press; the needle then falls back and stays out of the zone.</summary>
    /// <summary>The number of the scene running now (a race-end button may have left the race).</summary>
    public int SceneNow => Engine.ActiveScene?.BuildIndex ?? -1;

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public void Tap(string button) => Runner.Tap(button);

    /// <summary>Presses several buttons in the same frame and lets them go together the frame after.</summary>
    public void TapTogether(params string[] buttons)
    {
        foreach (var b in buttons) Runner.Hold(b);
        Step();
        foreach (var b in buttons) Runner.Release(b);
        Step();
    }

    /// <summary>Lets the loading bar run until the race has left for another scene; returns that scene.</summary>
    public int SceneAfterLeaving(int maxFrames = 100)
    {
        StepUntil(() => SceneNow != SceneNumber, maxFrames);
        return SceneNow;
    }

    public void StartCountdown()
    {
        HoldGas();
        Step();
        ReleaseGas();
        Step();
    }

    /// <summary>
    /// Ends the countdown in the next step with the given seconds of green time, the needle held in the zone
    /// as a player revving well would have it (a needle left at the bottom would read past the top after the drop).
    /// </summary>
    public void LaunchWith(float greenSeconds)
    {
        if (!control_listen.button_gas_activated) StartCountdown();
        var speed = Race.rotationSpeed;
        Race.rotationSpeed = 0f;
        Race.rotationz = Race.rotation_green;
        Race.tiempo = 0.001f;
        control_listen.contador_burn_hit = greenSeconds;
        Step();
        Race.rotationSpeed = speed;
    }

    /// <summary>Launch, then run through the burnout to the race proper.</summary>
    public void ToRacing(float greenSeconds = 0f)
    {
        LaunchWith(greenSeconds);
        if (!StepUntil(() => control_listen.inicia_aceleracion_aguja, 500)) throw new InvalidOperationException("burnout never ended");
    }

    /// <summary>Holds the needle still at an angle (no speed, no random kicks), so the next step grades exactly there.</summary>
    public void FreezeNeedle(float rotationz)
    {
        Race.rotationSpeed = 0f;
        Race.rotation_speed_count = 3;
        Race.rotationSpeed_ramdon = 0f;
        Race.rotationz = rotationz;
    }

    /// <summary>Puts the player's bike at x so the next physics step raises its trigger contacts.</summary>
    public void MoveBike(string bike, float x)
    {
        var o = Object(bike);
        o.Transform.LocalPosition = new Vector3(x, o.Transform.LocalPosition.Y, o.Transform.LocalPosition.Z);
    }

    private RaceHudParts hud = null!;

    /// <summary>The panels and objects of the race HUD that the controller and the finish line share.</summary>
    private sealed record RaceHudParts(GameObject Money, GameObject Caption, UIText CaptionText);

    private void Build(Scene scene)
    {
        var panels = scene.CreateObject("panels");
        panels.AddComponent(new UICanvas());
        GameObject Panel(string name, params string[] buttons)
        {
            var o = panels.AddChild(name);
            foreach (var b in buttons) Button(o, b);
            o.SetActive(false);
            return o;
        }
        var money = Panel("Money_Panel", "Button_reboot", "Button_reboot3");
        var caption = panels.AddChild("Win_Lose_Text");
        caption.SetActive(false);
        hud = new RaceHudParts(money, caption, caption.AddComponent(new UIText()));

        if (Options.FinishBeforeController) BuildFinish(scene);

        var gold = Panel("Gold_Panel", "Button_reboot2");
        var goldTotal = gold.AddChild("tGold_total").AddComponent(new UIText());
        var bikePanel = Panel("bike_Reward_Panel", "Button_reboot3", "Button_reboot2");
        var sprites = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            sprites[i] = bikePanel.AddChild("sprite_2D_moto" + (i + 2));
            sprites[i].SetActive(false);
        }
        var twice = Panel("Reward_2X_Panel", "2x_watch_ad", "Button_reboot2");
        var twiceAnim = twice.AddComponent(new AnimationPlayer()).AddState("Gold_panel_2x_reward", 0.6f, false, (_, _) => { });
        var adError = Panel("Ad_Error_panel", "2x_reload_ad", "Button_reboot2");
        var exit = Panel("exit_panel", "button_resume_race", "button_exit_race");
        var crashExit = Panel("Exit_Crash_Panel", "button_exit_race");
        var loading = Panel("loadingScene");
        var slider = loading.AddChild("slider").AddComponent(new UISlider());
        var progress = loading.AddChild("progressText").AddComponent(new UIText());
        var tutorial = new Dictionary<string, GameObject>();
        foreach (var name in new[] { "Tutorial_panel_Gas", "Tutorial_panel_Gas2", "Tutorial_panel_GearUp", "Tutorial_panel_Nitro" })
            tutorial[name] = Panel(name);
        tutorial["Tutorial_panel_Tilt"] = Panel("Tutorial_panel_Tilt", "OK_boton_tutorial7", "OK_boton_tutorial7b");
        tutorial["Tutorial_panel_Brake"] = Panel("Tutorial_panel_Brake", "OK_boton_tutorial7c");

        var bike1 = Bike(scene, "player1", 0f);
        Bike(scene, "player2", 2f);
        var cube = bike1.AddChild("cube");
        var models = new GameObject[9];
        for (var i = 0; i < 9; i++) models[i] = cube.AddChild("model_moto" + (i + 1));
        var dummy = cube.AddChild("moto_dummy_fix");
        var cubeCam = bike1.AddChild("cube_cam");
        var allCameras = cubeCam.AddChild("all_camaras");
        var classic = allCameras.AddChild("cam_classic").AddComponent(new Camera { FieldOfView = 45f, Enabled = false });

        var hudRoot = scene.CreateObject("hud");
        hudRoot.AddComponent(new UICanvas());
        UIText Text(string name) => hudRoot.AddChild(name).AddComponent(new UIText());
        Button(hudRoot, control_listen.ButtonGas);
        Button(hudRoot, control_listen.ButtonGearUp);
        Button(hudRoot, control_listen.ButtonNitro);
        Button(hudRoot, control_listen.ButtonBrake);
        Button(hudRoot, "Button_garage");
        Button(hudRoot, "Button_cam2");
        Button(hudRoot, "Button_pause");
        var cameras = new Camera[8];
        for (var i = 0; i < 8; i++) cameras[i] = scene.CreateObject("camera" + i).AddComponent(new Camera { FieldOfView = 32.5f });

        if (!Options.Sparse)
        {
            hudRoot.AddChild("Gauge");
            hudRoot.AddChild("aguja_gauge");
            hudRoot.AddChild("green_rotation");
            hudRoot.AddChild("green_size");
            hudRoot.AddChild("barra_nitro");
            foreach (var p in new[] { "particle_speed_effect", "particle_speed_normal", "nitro_flame", "marcas_llanta", "smoke_llanta" })
                scene.CreateObject(p).AddComponent(new ParticleEffect());
            foreach (var s in new[] { "Engine_sound", "Engine_sound2", "321_Go", "gear_hit_sound", "gear_miss_sound", "burn_wheel_sound", "nitrol_sound", "win_music", "lose_music", "stage_music" })
                scene.CreateObject(s).AddComponent(new AudioSource { Clip = Clip });
            foreach (var a in new[] { "eje_trasero_animacion_caballito_objeto", "Circle_neon",
                         "perfect_anim1", "perfect_anim2", "perfect_anim3", "perfect_anim4", "perfect_start_anim1", "Initial_counter" })
                scene.CreateObject(a).AddComponent(new AnimationPlayer());
            // The front axle the race turns, inside the lane offset.
            cube.AddChild("eje_delantero_animacion_burn").AddComponent(new AnimationPlayer());
            Animated(scene.CreateObject("piloto2"), "stand_to_sitv1", "swing_left", "swing_right");
            allCameras.AddChild("cam_XY_classic").AddComponent(new AnimationPlayer { InitialState = "initial_blanco" })
                .AddState("initial_blanco", 0.5f, false, (_, _) => { })
                .AddState("cam_classic_losing", 1.6f, false, (_, _) => { })
                .AddState("cam_classic_wining", 1.6f, false, (_, _) => { });
            foreach (var ring in new[] { "Circle_neon_tuto_gas", "Circle_neon_tuto_gearup", "Circle_neon_tuto_nitro" })
                Animated(hudRoot.AddChild(ring), "circle_neon_tutorial_gas", "circle_neon_tutorial", "empthy dummy");
            foreach (var thumb in new[] { "tuto_thump_gas", "tuto_thump_gearup", "tuto_thump_nitro" })
                Animated(hudRoot.AddChild(thumb), "tuto_thumb_gas", "tuto_thumb_gear", "tuto_thumb_nitro", "empthy_dummy", "emphy_dummy");
        }

        var ads = scene.CreateObject("Ad_manager_clone");
        ads.AddComponent(new Game.store.AdMobScript());

        var controller = scene.CreateObject("race_controller");
        Race = controller.AddComponent(new control_listen
        {
            moto1 = models[0], moto2 = models[1], moto3 = models[2], moto4 = models[3], moto5 = models[4],
            moto6 = models[5], moto7 = models[6], moto8 = models[7], moto9 = models[8],
            moto_dummy_fix = dummy,
            Ad_manager_clone = ads,
            Money_Panel = money, Gold_Panel = gold, tGold_total = goldTotal, bike_Reward_Panel = bikePanel,
            sprite_2D_moto2 = sprites[0], sprite_2D_moto3 = sprites[1], sprite_2D_moto4 = sprites[2], sprite_2D_moto5 = sprites[3],
            Reward_2X_Panel = twice, Reward_2X_Panel_animator = twiceAnim, Ad_Error_panel = adError,
            exit_panel = exit, Exit_Crash_Panel = crashExit, loadingScene = loading, slider = slider, progressText = progress,
            Win_Lose_Text = hud.Caption, Texto_Win_lose = hud.CaptionText,
            Tutorial_panel_Gas = tutorial["Tutorial_panel_Gas"], Tutorial_panel_Gas2 = tutorial["Tutorial_panel_Gas2"],
            Tutorial_panel_GearUp = tutorial["Tutorial_panel_GearUp"], Tutorial_panel_Nitro = tutorial["Tutorial_panel_Nitro"],
            Tutorial_panel_Tilt = tutorial["Tutorial_panel_Tilt"], Tutorial_panel_Brake = tutorial["Tutorial_panel_Brake"],
            cube = cube, cube_cam = cubeCam, all_camaras = allCameras, cam_classic = classic,
            Texto_RPM_infity_track = Text("Texto_RPM_infity_track"),
            Texto_RPM = Text("Texto_RPM"), Texto_Gear = Text("Texto_Gear"), Text2 = Text("Text2"), Texto_hit = Text("Texto_hit"),
            Debug_Text = Text("Debug_Text"), drag_cronometro_Text = Text("drag_cronometro_Text"),
            cronometro_Text = Text("cronometro_Text"), distancia_Text = Text("distancia_Text"),
            RPM_light_alert = hudRoot.AddChild("RPM_light_alert"), red_wheel_warning = hudRoot.AddChild("red_wheel_warning"),
            camera0 = cameras[0], camera1 = cameras[1], camera2 = cameras[2], camera3 = cameras[3],
            camera4 = cameras[4], camera5 = cameras[5], camera6 = cameras[6], camera7 = cameras[7],
        });
        if (Options.ExtremeFlag is bool extreme) controller.AddComponent(new Extreme_challenge_Flag { this_is_Extreme_Scene = extreme });

        if (!Options.FinishBeforeController) BuildFinish(scene);
    }

    private void BuildFinish(Scene scene)
    {
        if (Options.PreFinishX is not float pre) return;
        var results = scene.CreateObject("result_hud");
        results.AddComponent(new UICanvas());
        UIText Text(string name) => results.AddChild(name).AddComponent(new UIText());

        Volume(scene, "pre_meta", pre).AddComponent(new Pre_enter_Meta());
        var meta = Volume(scene, "meta", Options.FinishX);
        Finish = meta.AddComponent(new Enter_meta
        {
            Money_Panel = hud.Money, Win_Lose_Text = hud.Caption, Texto_Win_lose = hud.CaptionText,
            tdinero_prize = Text("tdinero_prize"), tdinero_start = Text("tdinero_start"), tdinero_perfect = Text("tdinero_perfect"),
            tdinero_good = Text("tdinero_good"), tdinero_total = Text("tdinero_total"), tskill_points = Text("tskill_points"),
            X2_reward_text = Text("X2_reward_text"),
        });
        Volume(scene, "post_meta", Options.PostFinishX).AddComponent(new Pre_salida_meta());
    }

    private static readonly SoundClip Clip = new("beep", new float[64]);

    private GameObject Bike(Scene scene, string name, float z)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(0f, 0f, z);
        o.AddComponent(new Rigidbody { Mass = Options.BikeMass, Drag = Options.BikeDrag });
        o.AddComponent(new ConstantForce());
        o.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.5f) });
        return o;
    }

    private static GameObject Volume(Scene scene, string name, float x)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(x, 0f, 1f);
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 4f, 6f) });
        return o;
    }

    private static void Button(GameObject parent, string name) => parent.AddChild(name).AddComponent(new UIButton());

    /// <summary>An animation player with empty states of those names, so a test can read which one plays.</summary>
    private static void Animated(GameObject o, params string[] states)
    {
        var player = o.AddComponent(new AnimationPlayer());
        foreach (var state in states) player.AddState(state, 0.5f, true, (_, _) => { });
    }
}
