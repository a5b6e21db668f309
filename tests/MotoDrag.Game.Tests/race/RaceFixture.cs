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

    private void Build(Scene scene)
    {
        if (Options.FinishBeforeController) BuildFinish(scene);

        var bike1 = Bike(scene, "player1", 0f);
        Bike(scene, "player2", 2f);
        var models = new GameObject[9];
        for (var i = 0; i < 9; i++) models[i] = bike1.AddChild("model_moto" + (i + 1));
        var dummy = bike1.AddChild("moto_dummy_fix");

        var hud = scene.CreateObject("hud");
        hud.AddComponent(new UICanvas());
        UIText Text(string name) => hud.AddChild(name).AddComponent(new UIText());
        Button(hud, control_listen.ButtonGas);
        Button(hud, control_listen.ButtonGearUp);
        Button(hud, control_listen.ButtonNitro);
        Button(hud, control_listen.ButtonBrake);
        Button(hud, "Button_garage");
        Button(hud, "Button_cam2");
        var cameras = new Camera[8];
        for (var i = 0; i < 8; i++) cameras[i] = scene.CreateObject("camera" + i).AddComponent(new Camera { FieldOfView = 32.5f });

        if (!Options.Sparse)
        {
            hud.AddChild("Gauge");
            hud.AddChild("aguja_gauge");
            hud.AddChild("green_rotation");
            hud.AddChild("green_size");
            hud.AddChild("barra_nitro");
            foreach (var p in new[] { "particle_speed_effect", "particle_speed_normal", "nitro_flame", "marcas_llanta", "smoke_llanta" })
                scene.CreateObject(p).AddComponent(new ParticleEffect());
            foreach (var s in new[] { "Engine_sound", "Engine_sound2", "321_Go", "gear_hit_sound", "gear_miss_sound", "burn_wheel_sound", "nitrol_sound", "win_music", "lose_music" })
                scene.CreateObject(s).AddComponent(new AudioSource { Clip = Clip });
            foreach (var a in new[] { "piloto2", "eje_delantero_animacion_burn", "eje_trasero_animacion_caballito_objeto", "Circle_neon",
                         "perfect_anim1", "perfect_anim2", "perfect_anim3", "perfect_anim4", "perfect_start_anim1", "Initial_counter", "cam_XY_classic" })
                scene.CreateObject(a).AddComponent(new AnimationPlayer());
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
            Texto_RPM = Text("Texto_RPM"), Texto_Gear = Text("Texto_Gear"), Text2 = Text("Text2"), Texto_hit = Text("Texto_hit"),
            Debug_Text = Text("Debug_Text"), drag_cronometro_Text = Text("drag_cronometro_Text"),
            cronometro_Text = Text("cronometro_Text"), distancia_Text = Text("distancia_Text"),
            RPM_light_alert = hud.AddChild("RPM_light_alert"), red_wheel_warning = hud.AddChild("red_wheel_warning"),
            camera0 = cameras[0], camera1 = cameras[1], camera2 = cameras[2], camera3 = cameras[3],
            camera4 = cameras[4], camera5 = cameras[5], camera6 = cameras[6], camera7 = cameras[7],
        });
        if (Options.ExtremeFlag is bool extreme) controller.AddComponent(new Extreme_challenge_Flag { this_is_Extreme_Scene = extreme });

        if (!Options.FinishBeforeController) BuildFinish(scene);
    }

    private void BuildFinish(Scene scene)
    {
        if (Options.PreFinishX is not float pre) return;
        var hud = scene.CreateObject("result_hud");
        hud.AddComponent(new UICanvas());
        UIText Text(string name) => hud.AddChild(name).AddComponent(new UIText());
        var money = hud.AddChild("Money_Panel");
        money.SetActive(false);
        var caption = hud.AddChild("Win_Lose_Text");
        caption.SetActive(false);

        Volume(scene, "pre_meta", pre).AddComponent(new Pre_enter_Meta());
        var meta = Volume(scene, "meta", Options.FinishX);
        Finish = meta.AddComponent(new Enter_meta
        {
            Money_Panel = money, Win_Lose_Text = caption, Texto_Win_lose = caption.AddComponent(new UIText()),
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
}
