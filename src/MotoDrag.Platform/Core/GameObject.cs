/*
 * Builds the tree that a scene is made of and keeps the scene's registries in step with it.
 * Attaching an object under a parent passes the parent's scene down the whole subtree, and each
 * component found on the way is registered there. Components added later register at once if the
 * object already has a scene. Showing an object in a running scene wakes its visible subtree
 * directly; other changes only raise the engine's PendingAwake flag.
 */
namespace MotoDrag.Platform.Core;

/// <summary>A named node of a scene: transform, children, components and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name) : this(name, null) { }

    public GameObject(string name, GameObject? parent)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null) SetParent(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    /// <summary>
    /// A live view, not a copy: adding or removing children during a foreach over it makes the
    /// enumerator throw.
    /// </summary>
    public ListView<GameObject> Children => new(children);
    public ListView<Component> Components => new(components);
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One hidden ancestor is enough to hide the object, but the destroyed flag is read
            // from this object only.
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Shows or hides the object; showing it in a running scene wakes its components at once, as on load.</summary>
    public void SetActive(bool active)
    {
        var wasActive = activeSelf;
        activeSelf = active;
        if (active && !wasActive && Scene is { Running: true } && ActiveInHierarchy) Wake(this);
        if (active && !wasActive && Scene != null) Scene.Engine.PendingAwake = true;
    }

    private static void Wake(GameObject o)
    {
        // A child hidden by its own flag keeps its whole subtree asleep until it is shown itself.
        if (!o.activeSelf) return;
        var comps = o.components;
        // Count is read on each pass, so a component that an Awake adds to this object is still
        // reached; a foreach would throw there.
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Awoken) continue;
            if (o.Scene != null) o.Scene.Engine.Awaken(c);
            else
            {
                c.Awoken = true;
                c.Awake();
            }
        }
        if (o.Scene != null) o.Scene.Engine.PendingAwake = true;
        for (var i = 0; i < o.children.Count; i++) Wake(o.children[i]);
    }

    /// <summary>
    /// With null the object leaves its parent but keeps its scene and registrations, and does not
    /// become a root.
    /// </summary>
    public void SetParent(GameObject? parent)
    {
        // A scene root moved under a parent is no longer one of the scene's roots.
        if (parent != null && Parent == null) Scene?.RemoveRoot(this);
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            AssignScene(parent.Scene);
        }
        // Moved from under a hidden parent to a shown one, its components may now start.
        if (Scene != null) Scene.Engine.PendingAwake = true;
    }

    internal void AssignScene(Scene? scene)
    {
        // Scene.CreateObject assigns the scene again after SetParent has done so; without this
        // check components would be registered twice.
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in components) scene?.Register(c);
        foreach (var child in children) child.AssignScene(scene);
    }

    public GameObject AddChild(string name) => new(name, this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var c = child.GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Depth-first search of this subtree by name, hidden objects included.</summary>
    public GameObject? FindInChildren(string name)
    {
        // Each child is tested before its own subtree, and that subtree before the next sibling;
        // this object's own name is not tested.
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindInChildren(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Drops it from this object only; the scene's lists are cleared through Scene.Unregister.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    public override string ToString() => Name;
}
