using System.Numerics;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Core;

/// <summary>
/// The engine loop. One frame: fixed physics steps (FixedUpdate, integrate, triggers), Update,
/// coroutines, end-of-frame work (end-of-frame coroutines, destroys, a requested load, the store flush).
/// Drawing is the host's job after <see cref="Frame"/>.
/// </summary>
public sealed class Engine
{
    private readonly Dictionary<int, SceneEntry> scenesByNumber = new();
    private readonly Dictionary<string, SceneEntry> scenesByName = new(StringComparer.Ordinal);
    private readonly List<GameObject> pendingDestroy = new();
    private readonly PhysicsWorld physics;
    private double accumulator;
    private SceneEntry? requestedLoad;

    private sealed record SceneEntry(int Number, string Name, Action<Scene> Build);

    public Engine(IProfileStore store, EngineLog log, GameRandom random, ServiceSet services, AudioFormat? audioFormat = null)
    {
        Store = store as ScratchStore ?? new ScratchStore(store);
        Log = log;
        Random = random;
        Services = services;
        Time = new GameTime();
        Faults = new ComponentFaults(log);
        Scheduler = new Scheduler(Time, Faults.Report);
        Input = new VirtualInput();
        Materials = new MaterialLibrary();
        Audio = new AudioMixer(audioFormat ?? AudioFormat.Default);
        UnscaledClock = new UnscaledClock(e => Log.Write($"A delayed service action failed: {e.GetType().Name}: {e.Message}"));
        physics = new PhysicsWorld(this);
        Persistent = new Scene(this, "persistent", -1) { Running = true };
    }

    public GameTime Time { get; }
    /// <summary>The clock every delay of a service runs on; see <see cref="Core.UnscaledClock"/>.</summary>
    public UnscaledClock UnscaledClock { get; }
    public Scheduler Scheduler { get; }
    /// <summary>Entry points that threw; each was cut short and the frame went on.</summary>
    public ComponentFaults Faults { get; }
    public VirtualInput Input { get; }
    /// <summary>The profile store, which a practice run may put in scratch so that nothing it writes is kept.</summary>
    public ScratchStore Store { get; }
    public EngineLog Log { get; }
    public GameRandom Random { get; }
    public ServiceSet Services { get; }
    public MaterialLibrary Materials { get; }
    public AudioMixer Audio { get; }
    public Scene? ActiveScene { get; private set; }
    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene Persistent { get; }
    public bool QuitRequested { get; private set; }
    public int PhysicsStepsLastFrame { get; private set; }
    internal bool PendingAwake;

    public void RegisterScene(int number, string name, Action<Scene> build)
    {
        var entry = new SceneEntry(number, name, build);
        scenesByNumber[number] = entry;
        scenesByName[name] = entry;
    }

    public bool HasScene(int number) => scenesByNumber.ContainsKey(number);
    public string? SceneName(int number) => scenesByNumber.TryGetValue(number, out var e) ? e.Name : null;

    /// <summary>Asks for a scene load; it happens at the end of the current frame.</summary>
    public void LoadScene(int number)
    {
        if (scenesByNumber.TryGetValue(number, out var e)) requestedLoad = e;
        else Log.Write($"Scene {number} is not registered");
    }

    public void LoadScene(string name)
    {
        if (scenesByName.TryGetValue(name, out var e)) requestedLoad = e;
        else Log.Write($"Scene '{name}' is not registered");
    }

    /// <summary>Loads a scene at once; used by the host before the first frame and by tests.</summary>
    public void LoadSceneNow(int number)
    {
        if (!scenesByNumber.TryGetValue(number, out var e)) throw new ArgumentException($"scene {number} is not registered");
        DoLoad(e);
    }

    public void LoadSceneNow(string name)
    {
        if (!scenesByName.TryGetValue(name, out var e)) throw new ArgumentException($"scene '{name}' is not registered");
        DoLoad(e);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>True once <see cref="ApplicationQuit"/> has torn the active scene down; the loop then runs none of its components.</summary>
    public bool QuitTornDown { get; private set; }

    /// <summary>
    /// The game is ending, however it ends (a quit button, the window closed, a run's last frame): every component
    /// of the active scene is torn down as a scene change would do it, so what one saves on leaving is in the exit
    /// save. Runs once.
    /// </summary>
    public void ApplicationQuit()
    {
        if (QuitTornDown) return;
        QuitTornDown = true;
        if (ActiveScene != null)
        {
            foreach (var c in ActiveScene.Components.ToArray()) Destroyed(c);
            Scheduler.DropOwnedBy(ActiveScene);
            Audio.StopScene(ActiveScene);
        }
        Store.Flush();
    }

    /// <summary>The scene whose components the loop runs: none once the quit has torn the active one down.</summary>
    private Scene? RunningScene => QuitTornDown ? null : ActiveScene;

    public void DontDestroyOnLoad(GameObject o)
    {
        if (o.Scene == Persistent) return;
        o.SetParent(null);
        o.Scene?.RemoveRoot(o);
        if (o.Scene != null) foreach (var c in AllComponents(o)) o.Scene.Unregister(c);
        o.Scene = null;
        Persistent.AddRoot(o);
    }

    private static IEnumerable<Component> AllComponents(GameObject o)
    {
        foreach (var c in o.Components) yield return c;
        foreach (var child in o.Children)
            foreach (var c in AllComponents(child)) yield return c;
    }

    public GameObject? Find(string name) => ActiveScene?.Find(name) ?? Persistent.Find(name);
    public GameObject? FindWithTag(string tag) => ActiveScene?.FindWithTag(tag) ?? Persistent.FindWithTag(tag);

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        ActiveScene?.FindAllWithTag(tag, results);
        Persistent.FindAllWithTag(tag, results);
    }

    /// <summary>Removes the object and its subtree at the end of the frame.</summary>
    public void Destroy(GameObject o)
    {
        if (!pendingDestroy.Contains(o)) pendingDestroy.Add(o);
    }

    /// <summary>Copies an object subtree into the active scene; the copy wakes up before the next update.</summary>
    public GameObject Instantiate(GameObject template, Vector3? position = null, Vector3? eulerAngles = null)
    {
        var scene = ActiveScene ?? Persistent;
        var copy = CloneTree(template, null);
        if (position.HasValue) copy.Transform.LocalPosition = position.Value;
        if (eulerAngles.HasValue) copy.Transform.LocalEulerAngles = eulerAngles.Value;
        scene.AddRoot(copy);
        return copy;
    }

    private static GameObject CloneTree(GameObject source, GameObject? parent)
    {
        var copy = new GameObject(source.Name, parent) { Tag = source.Tag };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components) copy.AddComponent(c.CloneForInstantiate());
        foreach (var child in source.Children) CloneTree(child, copy);
        return copy;
    }

    /// <summary>Runs one whole frame but the drawing, <paramref name="realSeconds"/> after the last.</summary>
    public void Frame(float realSeconds, in InputSnapshot input)
    {
        Time.BeginFrame(realSeconds);
        UnscaledClock.Advance(Time.UnscaledDeltaTime);
        Input.BeginFrame(input, Time.UnscaledDeltaTime, this);
        try
        {
            WakeAndStart();
            RunPhysics();
            WakeAndStart();
            RunUpdates(Persistent);
            if (RunningScene != null) RunUpdates(RunningScene);
            Scheduler.Tick();
            Audio.Update(this);
        }
        finally
        {
            // Whatever failed above, the frame's destroys, a requested load and the commit still happen.
            EndFrame();
        }
    }

    private void RunPhysics()
    {
        PhysicsStepsLastFrame = 0;
        accumulator += Time.UnscaledDeltaTime * (double)Time.TimeScale;
        // A step of length 0 (time scale 0) means no steps until it rises; time held meanwhile is dropped, so
        // the game does not catch up in a burst.
        if (Time.FixedDeltaTime <= 0f || Time.TimeScale <= 0f) accumulator = 0;
        // After the quit's teardown nothing of the scene moves; a notice on the persistent scene may still count down.
        if (QuitTornDown) accumulator = 0;
        while (Time.FixedDeltaTime > 0f && accumulator >= Time.FixedDeltaTime - 1e-7 && PhysicsStepsLastFrame < 100)
        {
            accumulator -= Time.FixedDeltaTime;
            PhysicsStepsLastFrame++;
            FixedStep();
        }
        if (accumulator < 0) accumulator = 0;
    }

    private void EndFrame()
    {
        try
        {
            Scheduler.EndOfFrame();
            FlushDestroys();
            if (requestedLoad != null && !QuitTornDown)
            {
                var e = requestedLoad;
                requestedLoad = null;
                DoLoad(e);
            }
        }
        finally
        {
            Store.Flush();
            Services.Records.Flush();
        }
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            RunFixedUpdates(Persistent);
            if (ActiveScene != null) RunFixedUpdates(ActiveScene);
            physics.Step(Time.FixedDeltaTime);
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    // Index loops over the scene's lists: a component added meanwhile joins at the end, unstarted until the next wake.
    private void RunFixedUpdates(Scene scene)
    {
        var list = scene.FixedUpdaters;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.FixedUpdate(); }
            catch (Exception e) { Faults.Report(c, nameof(Component.FixedUpdate), e); }
        }
    }

    private void RunUpdates(Scene scene)
    {
        var list = scene.Updaters;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception e) { Faults.Report(c, nameof(Component.Update), e); }
        }
    }

    internal void Awaken(Component c)
    {
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.Awake), e); }
    }

    private void Destroyed(Component c)
    {
        try { c.OnDestroy(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnDestroy), e); }
    }

    /// <summary>
    /// Awake for every component now active and not yet awake, then Start for them, in registration order. Only
    /// after something could have made one startable: a load, a new component, an object shown, re-parented or a
    /// component enabled (each sets <see cref="PendingAwake"/>).
    /// </summary>
    private void WakeAndStart()
    {
        if (!PendingAwake) return;
        PendingAwake = false;
        WakeScene(Persistent);
        if (RunningScene != null) WakeScene(RunningScene);
        StartScene(Persistent);
        if (RunningScene != null) StartScene(RunningScene);
    }

    private void WakeScene(Scene scene)
    {
        var list = scene.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Awoken || !c.GameObject.ActiveInHierarchy) continue;
            Awaken(c);
        }
    }

    private void StartScene(Scene scene)
    {
        var list = scene.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Started || !c.Awoken || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) { Faults.Report(c, nameof(Component.Start), e); }
        }
    }

    private void FlushDestroys()
    {
        if (pendingDestroy.Count == 0) return;
        foreach (var o in pendingDestroy) DestroyTree(o);
        pendingDestroy.Clear();
    }

    private void DestroyTree(GameObject o)
    {
        if (o.IsDestroyed) return;
        var scene = o.Scene;
        foreach (var child in o.Children.ToArray()) DestroyTree(child);
        o.IsDestroyed = true;
        foreach (var c in o.Components)
        {
            Destroyed(c);
            scene?.Unregister(c);
        }
        if (o.Parent != null) o.SetParent(null);
        else scene?.RemoveRoot(o);
    }

    private void DoLoad(SceneEntry entry)
    {
        if (ActiveScene != null)
        {
            foreach (var c in ActiveScene.Components.ToArray()) Destroyed(c);
            foreach (var r in ActiveScene.Roots) MarkDestroyed(r);
            Scheduler.DropOwnedBy(ActiveScene);
            Audio.StopScene(ActiveScene);
            physics.ForgetPairs();
        }
        Store.Flush();
        var scene = new Scene(this, entry.Name, entry.Number);
        ActiveScene = scene;
        accumulator = 0;
        try { entry.Build(scene); }
        catch (Exception e)
        {
            // The scene runs with what was built: a broken builder must not leave the game without a scene.
            Log.Write($"Scene {entry.Number} {entry.Name} was not built whole: {e.GetType().Name}: {e.Message}");
            Log.Write(e.StackTrace ?? "");
        }
        WakeScene(Persistent);
        WakeScene(scene);
        scene.Running = true;
        PendingAwake = true;
        Log.Write($"Loaded scene {entry.Number} {entry.Name}");
    }

    private static void MarkDestroyed(GameObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.Children) MarkDestroyed(c);
    }
}
