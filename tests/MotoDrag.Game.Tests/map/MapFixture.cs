using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

/// <summary>A map scene on a prepared profile: the tutorial finished unless a test says otherwise, and readers for what the map shows.</summary>
public sealed class MapFixture
{
    public const string Controller = "map_controller";

    public GameFixture Game { get; } = new();

    /// <summary>A profile past its first run, with the tutorial over, on map <paramref name="mapa"/> at <paramref name="level"/>.</summary>
    public MapFixture(int mapa = 1, int level = 1, int tutorial = 77)
    {
        var s = Game.Store;
        GlobalKeys.Open_Game_first_time.Set(s, 1);
        GlobalKeys.actual_mapa.Set(s, mapa);
        GlobalKeys.Level.Set(s, level);
        GlobalKeys.Tutorial_Boton_Next.Set(s, tutorial);
        GlobalKeys.Reference_date.Set(s, "22");
    }

    /// <summary>A profile that has never been played.</summary>
    public MapFixture(bool fresh) { }

    public bool Has(string key) => Game.Store.Snapshot().ContainsKey(key);

    public MapFixture Set(Action<Platform.Store.IProfileStore> write)
    {
        write(Game.Store);
        return this;
    }

    /// <summary>Loads the map scene of the stored map number and runs its first frame.</summary>
    public MapFixture Open()
    {
        Game.LoadScene(SceneTable.MapScene(GlobalKeys.actual_mapa.Get(Game.Store, 1)));
        return this;
    }

    public MapFixture Open(int scene)
    {
        Game.LoadScene(scene);
        return this;
    }

    public map_control Map => Game.Get<map_control>(Controller);

    public int Int(IntKey key, int fallback = 0) => key.Get(Game.Store, fallback);

    public string Text(string name) => Game.Get<UIText>(name).Text;

    public bool Shown(string name) => Game.IsShown(name);

    /// <summary>The level buttons whose race tap is switched on.</summary>
    public List<int> TappableLevels()
    {
        var lit = new List<int>();
        var m = Map;
        for (var i = 0; i < m.boton.Length; i++)
            if (m.boton[i]?.GetComponentInChildren<UIButton>() is { Interactable: true }) lit.Add(i + 1);
        return lit;
    }

    public int PathLines() => Game.Find(MapObjects.MapParent).GetComponentsInChildrenCount<MapPathLine>();

    public void Press(string button) => Game.Press(button);

    /// <summary>Steps until another scene has loaded; the number of that scene, or -1.</summary>
    public int SceneLoadedWithin(int frames)
    {
        var start = Game.Engine.ActiveScene;
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            if (Game.Engine.ActiveScene != start) return Game.SceneNumber;
        }
        return -1;
    }
}

internal static class ObjectCounts
{
    public static int GetComponentsInChildrenCount<T>(this Platform.Core.GameObject o) where T : class
    {
        var n = o.GetComponent<T>() != null ? 1 : 0;
        foreach (var c in o.Children) n += c.GetComponentsInChildrenCount<T>();
        return n;
    }
}
