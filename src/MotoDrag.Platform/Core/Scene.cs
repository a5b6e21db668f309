using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Core;

/// <summary>One loaded scene: its root objects and the registries the loop walks.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    internal readonly List<Component> Components = new();
    /// <summary>The components with an Update, and those with a FixedUpdate, each in registration order.</summary>
    internal readonly List<Component> Updaters = new();
    internal readonly List<Component> FixedUpdaters = new();
    internal readonly List<Rigidbody> Bodies = new();
    internal readonly List<Collider> Colliders = new();
    internal readonly List<Camera> Cameras = new();
    internal readonly List<UIButton> Buttons = new();

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    /// <summary>Set once the builder has run and the scene has woken up; from then on objects shown wake at once.</summary>
    public bool Running { get; internal set; }
    public string Name { get; }
    public int BuildIndex { get; }
    public ListView<GameObject> Roots => new(roots);
    /// <summary>Look of the world: sky, sun, ambient light and fog, read by the renderer.</summary>
    public SceneEnvironment Environment { get; } = new();

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(name);
        if (parent != null) o.SetParent(parent);
        else AddRoot(o);
        o.AssignScene(this);
        return o;
    }

    internal void AddRoot(GameObject o)
    {
        roots.Add(o);
        o.AssignScene(this);
    }

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal void Register(Component c)
    {
        Components.Add(c);
        if (EntryPoints.HasUpdate(c)) Updaters.Add(c);
        if (EntryPoints.HasFixedUpdate(c)) FixedUpdaters.Add(c);
        switch (c)
        {
            case Rigidbody b: Bodies.Add(b); break;
            case Collider col: Colliders.Add(col); break;
            case Camera cam: Cameras.Add(cam); break;
            case UIButton button: Buttons.Add(button); break;
        }
        // A component added to an already running scene wakes up before the next update, as on load.
        if (Engine.ActiveScene == this || Engine.Persistent == this) Engine.PendingAwake = true;
    }

    internal void Unregister(Component c)
    {
        Components.Remove(c);
        Updaters.Remove(c);
        FixedUpdaters.Remove(c);
        switch (c)
        {
            case Rigidbody b: Bodies.Remove(b); break;
            case Collider col: Colliders.Remove(col); break;
            case Camera cam: Cameras.Remove(cam); break;
            case UIButton button: Buttons.Remove(button); break;
        }
    }

    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name && !r.IsDestroyed) return r;
            var f = r.FindInChildren(name);
            if (f != null && !f.IsDestroyed) return f;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var f = FindTag(r, tag);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindTag(GameObject o, string tag)
    {
        if (o.Tag == tag && !o.IsDestroyed) return o;
        foreach (var c in o.Children)
        {
            var f = FindTag(c, tag);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Whether a button of that name is shown and switched on among this scene's objects, as a walk from the roots
    /// would find it (the first button of its object decides), looked for among the scene's buttons instead of over
    /// every object: the built-in players ask it every frame.
    /// </summary>
    public bool AnyPressableButton(string name)
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var b = Buttons[i];
            var o = b.GameObject;
            if (o.Name != name || !b.IsPressable || o.GetComponent<UIButton>() != b) continue;
            var top = o;
            while (top.Parent != null) top = top.Parent;
            // An object let go of its parent is registered still, but out of the scene's tree.
            if (roots.Contains(top)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a panel's backdrop (a shown element that stops clicks, text boxes aside) is up outside
    /// <paramref name="except"/>: the back key then belongs to that panel, not to the screen under it.
    /// </summary>
    public bool AnyBackdropShown(GameObject? except = null)
    {
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is not UI.UIElement { BlocksPointer: true, Enabled: true } e || e is UI.UIInputField) continue;
            var o = e.GameObject;
            if (!o.ActiveInHierarchy || o.IsDestroyed || IsUnder(o, except)) continue;
            return true;
        }
        return false;
    }

    private static bool IsUnder(GameObject o, GameObject? root)
    {
        for (var p = o; root != null && p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>Appends every object with the tag to <paramref name="results"/> (the caller owns the list, so no garbage).</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var r in roots) CollectTag(r, tag, results);
    }

    private static void CollectTag(GameObject o, string tag, List<GameObject> results)
    {
        if (o.Tag == tag && !o.IsDestroyed) results.Add(o);
        foreach (var c in o.Children) CollectTag(c, tag, results);
    }

    /// <summary>The enabled camera of highest depth; ties go to the one enabled last.</summary>
    public Camera? ViewCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnabledStamp > best.EnabledStamp))
                    best = c;
            }
            return best;
        }
    }
}
