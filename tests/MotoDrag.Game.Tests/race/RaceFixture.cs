using System.Numerics;
using MotoDrag.Game.extras;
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
        // Each test begins as a fresh process would.
        if (!keepFlags) ProcessFlags.ResetAll();
        Engine.RegisterScene(SceneNumber, Options.SceneName, Build);
        // Where the race-end buttons lead: empty stand-ins.
        foreach (var n in new[] { SceneTable.Map1, SceneTable.MapLater, SceneTable.Garage })
            Engine.RegisterScene(n, SceneTable.Name(n), _ => { });
        Engine.LoadSceneNow(SceneNumber);
        Step();
        if (!Options.Sparse) SceneContractCheck.AssertComplete(Engine);
    }

    public void Step(int frames = 1) => Runner.Step(frames);
    public bool StepUntil(Func<bool> condition, int maxFrames = 20000) => Runner.StepUntil(condition, maxFrames);

    public GameObject Object(string name) => Engine.Find(name) ?? throw new InvalidOperationException("no " + name);
    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name);

    public float PlayerForceX => Get<ConstantForce>("player1").Force.X;
    public float RivalForceX => Get<ConstantForce>("player2").Force.X;
    public float F => control_listen.aceleracion_player1;

    public void HoldGas() => Runner.Hold(RaceObjects.Buttons.Gas);
    public void ReleaseGas() => Runner.Release(RaceObjects.Buttons.Gas);
    public void TapGearUp() => Runner.Tap(RaceObjects.Buttons.GearUp);
    public void TapNitro() => Runner.Tap(RaceObjects.Buttons.Nitro);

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

    /// <summary>The objects the race finds by name that a sparse scene leaves out: all but the bikes and buttons.</summary>
    private static readonly string[] LookedUpByName = SceneContractCheck.ObjectNames()
        .Where(n => n.Group is not (nameof(RaceObjects.Buttons) or nameof(RaceObjects.Bikes) or nameof(RaceObjects.Panels) or nameof(RaceObjects.Cameras)))
        .Select(n => n.Name).ToArray();

    /// <summary>The game's own race rig on a short strip with no scenery.</summary>
    private void Build(Scene scene)
    {
        var track = new RaceTrack
        {
            BikeMass = Options.BikeMass, BikeDrag = Options.BikeDrag, PlayerLaneZ = 0f, RivalLaneZ = 2f, RailsZ = (-5f, 5f),
            FinishX = Options.PreFinishX is null ? null : Options.FinishX,
            PreFinishLead = (Options.PreFinishX ?? 0f) - Options.FinishX, PostFinishLag = Options.FinishX - Options.PostFinishX,
            // Thin volumes: tests put a bike at the line without passing the pre-finish volume.
            FinishDepth = 0.5f, ExtremeChallenge = Options.ExtremeFlag, Highway = SceneTable.IsHighwayName(Options.SceneName),
        };
        var rig = RaceRig.Create(scene, track);
        if (Options.FinishBeforeController) rig.AddFinishLine();
        rig.AddController();
        if (!Options.FinishBeforeController) rig.AddFinishLine();
        rig.AddSceneFlags();
        Race = rig.Race;
        Finish = rig.Finish?.Line.GetComponent<Enter_meta>();
        if (Options.Sparse)
            foreach (var name in LookedUpByName)
                while (scene.Find(name) is { } o) Detach(o);
    }

    /// <summary>Takes an object out of the scene's tree, so no look-up by name finds it.</summary>
    private static void Detach(GameObject o)
    {
        o.SetActive(false);
        o.SetParent(null);
    }
}
