using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Animation;

/// <summary>A clip: a function of time (seconds into the clip) that poses the object it plays on.</summary>
public sealed class AnimationClip(string name, float length, bool loop, Action<GameObject, float> sample)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public Action<GameObject, float> Sample { get; } = sample;
}

/// <summary>Plays named states. An unknown state does nothing; playing the state already playing does not restart it.</summary>
public sealed class AnimationPlayer : Component
{
    private Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private AnimationClip? current;
    private float clipTime;

    public string InitialState = "";
    public float Speed = 1f;
    /// <summary>Whether the clip may move the root itself; game code toggles it as the content expects.</summary>
    public bool ApplyRootMotion;
    /// <summary>Runs on unscaled time (menus, pause panels) when true.</summary>
    public bool UnscaledTime;

    public string CurrentState => current?.Name ?? "";
    public float NormalizedTime => current == null || current.Length <= 0f ? 0f : clipTime / current.Length;
    public bool IsFinished => current != null && !current.Loop && clipTime >= current.Length;

    public AnimationPlayer AddState(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public AnimationPlayer AddState(string name, float length, bool loop, Action<GameObject, float> sample) =>
        AddState(new AnimationClip(name, length, loop, sample));

    public bool HasState(string name) => clips.ContainsKey(name);

    public void Play(string state)
    {
        if (!clips.TryGetValue(state, out var clip)) return;
        if (current == clip && !IsFinished) return;
        current = clip;
        clipTime = 0f;
        clip.Sample(GameObject, 0f);
    }

    /// <summary>Plays the state from its start even when it is already playing.</summary>
    public void Restart(string state)
    {
        if (!clips.TryGetValue(state, out var clip)) return;
        current = clip;
        clipTime = 0f;
        clip.Sample(GameObject, 0f);
    }

    public override void Awake()
    {
        if (InitialState.Length > 0) Play(InitialState);
    }

    public override void Update()
    {
        if (current == null) return;
        var dt = UnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        clipTime += dt * Speed;
        var t = clipTime;
        if (current.Loop) t = current.Length > 0f ? MathUtil.Repeat(clipTime, current.Length) : 0f;
        else if (t > current.Length) t = current.Length;
        current.Sample(GameObject, t);
    }

    protected internal override Component CloneForInstantiate()
    {
        var c = (AnimationPlayer)base.CloneForInstantiate();
        c.clips = new Dictionary<string, AnimationClip>(clips, StringComparer.Ordinal);
        c.current = null;
        c.clipTime = 0f;
        return c;
    }
}
