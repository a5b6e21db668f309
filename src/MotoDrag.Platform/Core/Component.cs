using System.Collections;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Platform.Core;

/// <summary>Base of every behaviour; the engine calls the entry points, the game overrides them.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled) return;
            enabled = value;
            // An enabled component that never started starts before its first update.
            if (value && gameObject?.Scene is { } scene) scene.Engine.PendingAwake = true;
            OnEnabledChanged(value);
        }
    }

    protected virtual void OnEnabledChanged(bool nowEnabled) { }

    internal bool Awoken;
    internal bool Started;
    /// <summary>Kept on the component once known: every contact asks it of each component of both objects.</summary>
    internal bool? HandlesTriggers;

    /// <summary>The engine that runs the scene this component belongs to.</summary>
    public Engine Engine => GameObject.Scene?.Engine ?? throw new InvalidOperationException("component is not in a loaded scene");

    /// <summary>True while the engine should call Update / FixedUpdate on it.</summary>
    public bool IsActiveAndEnabled => Enabled && gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => gameObject = owner;
    internal bool Attached => gameObject != null;

    /// <summary>The copy made by Instantiate: a shallow field copy, not yet awake. Override to copy owned state deeply.</summary>
    protected internal virtual Component CloneForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.Awoken = false;
        copy.Started = false;
        return copy;
    }

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    /// <summary>Called once when the component's scene is unloaded or it is destroyed.</summary>
    public virtual void OnDestroy() { }

    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Scheduler.Start(this, routine);
    public void StopCoroutine(Coroutine routine) => Engine.Scheduler.Stop(routine);
    public void StopAllCoroutines() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action action, float delay) => Engine.Scheduler.Invoke(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => Engine.Scheduler.Invoke(this, action, delay, rate);

    public void CancelInvoke() => Engine.Scheduler.CancelInvokes(this);

    public GameObject? Find(string name) => Engine.Find(name);
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
