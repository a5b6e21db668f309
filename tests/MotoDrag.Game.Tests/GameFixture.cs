using MotoDrag.Game.extras;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests;

/// <summary>
/// The whole game, headless: every scene registered, a fixed 20 ms per frame, scripted fingers.
/// Build one per test; <see cref="Custom"/> loads a small hand-made scene for component tests.
/// </summary>
public sealed class GameFixture
{
    /// <summary>Number of the scene <see cref="Custom"/> builds.</summary>
    public const int CustomSceneNumber = 99;

    public GameFixture(SystemLanguage language = SystemLanguage.English, int seed = 1, IProfileStore? store = null, ServiceSet? services = null)
    {
        Services = services ?? ScriptedServices.Create(language: language);
        Runner = new HeadlessRunner(store ?? new MemoryProfileStore(), Services, seed);
        GameScenes.Register(Runner.Engine);
    }

    /// <summary>The built-in players of the race and the map drive every frame, from the title, as `--autoplay` does.</summary>
    public GameFixture PlayedFromTheTitle()
    {
        var race = new Game.race.autoplay.AutoPlayer();
        var map = new Game.map.MapAutoPlayer();
        Runner.BeforeFrame = e =>
        {
            race.Drive(e);
            map.Drive(e);
        };
        LoadScene(Game.state.SceneTable.MenuName);
        return this;
    }

    /// <summary>The game's own keys and pad buttons and the back key, as the app binds them.</summary>
    public GameFixture BindControls()
    {
        Engine.Input.BindBackKey(Platform.Input.Key.Escape);
        foreach (var (button, keys, pads) in Controls.Defaults)
        {
            foreach (var k in keys) Engine.Input.BindKey(k, button);
            foreach (var p in pads) Engine.Input.BindPad(p, button);
        }
        return this;
    }

    /// <summary>A key down one frame and up the next, with the character it types.</summary>
    public void TypeKey(Platform.Input.Key key, char? typed = null)
    {
        Runner.Input.KeysDown[(int)key] = true;
        if (typed is char c) Runner.Input.AddTyped(c);
        Step();
        Runner.Input.KeysDown[(int)key] = false;
        Step();
    }

    public HeadlessRunner Runner { get; }
    public Engine Engine => Runner.Engine;
    public IProfileStore Store => Engine.Store;
    public ServiceSet Services { get; }
    public string SceneName => Engine.ActiveScene?.Name ?? "";
    public int SceneNumber => Engine.ActiveScene?.BuildIndex ?? -1;

    /// <summary>Loads a scene and runs its first frame, so every component has started.</summary>
    public GameFixture LoadScene(string name)
    {
        Engine.LoadSceneNow(name);
        Runner.Step();
        return this;
    }

    public GameFixture LoadScene(int number)
    {
        Engine.LoadSceneNow(number);
        Runner.Step();
        return this;
    }

    /// <summary>Builds a throw-away scene with <paramref name="build"/>, loads it and runs its first frame.</summary>
    public GameFixture Custom(Action<Scene> build, string name = "fixture")
    {
        Engine.RegisterScene(CustomSceneNumber, name, build);
        return LoadScene(CustomSceneNumber);
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>A finger goes down on the button and up the next frame; handlers act on the release.</summary>
    public void Press(string button) => Runner.Tap(button);

    public GameObject Find(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in {SceneName}");

    public T Get<T>(string objectName) where T : class =>
        Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    public bool IsShown(string name) => Find(name).ActiveInHierarchy;
}
