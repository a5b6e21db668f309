using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>
/// Name look-ups for one component. A missing object or component is written to the log once per name
/// and then skipped, so a gap in the scene content never throws out of a frame.
/// </summary>
public sealed class SceneRefs(Component owner)
{
    private HashSet<string>? reported;

    public GameObject? Find(string name)
    {
        var o = owner.Engine.Find(name);
        if (o == null) ReportOnce(name, "Missing scene object " + name);
        return o;
    }

    public T? Find<T>(string name) where T : class
    {
        var o = Find(name);
        if (o == null) return null;
        var c = o.GetComponent<T>();
        if (c == null) ReportOnce(name + "/" + typeof(T).Name, "Scene object " + name + " has no " + typeof(T).Name);
        return c;
    }

    /// <summary>The component on an object already held, reported once when it is not there.</summary>
    public T? On<T>(GameObject? o) where T : class
    {
        if (o == null) return null;
        var c = o.GetComponent<T>();
        if (c == null) ReportOnce(o.Name + "/" + typeof(T).Name, "Scene object " + o.Name + " has no " + typeof(T).Name);
        return c;
    }

    public void SetActive(string name, bool active) => Find(name)?.SetActive(active);

    public static void SetActive(GameObject? o, bool active) => o?.SetActive(active);

    public void PlaySound(string name) => Find<AudioSource>(name)?.Play();

    public void StopSound(string name) => Find<AudioSource>(name)?.Stop();

    public void PlayState(string objectName, string state) => Find<AnimationPlayer>(objectName)?.Play(state);

    /// <summary>Switches the touch input of a button on or off; the button stays visible.</summary>
    public void SetInteractable(string buttonName, bool on)
    {
        var b = Find<UIButton>(buttonName);
        if (b != null) b.Interactable = on;
    }

    /// <summary>Logs, once each, the objects of <paramref name="needs"/> the scene lacks; the component goes on without them.</summary>
    public void Check(IEnumerable<NeededObject> needs)
    {
        foreach (var (key, line) in SceneContract.Gaps(owner.Engine, needs)) ReportOnce(key, line);
    }

    /// <summary>Writes a line to the engine log the first time a key is seen.</summary>
    public void ReportOnce(string key, string line)
    {
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (reported.Add(key)) owner.Engine.Log.Write(line);
    }
}
