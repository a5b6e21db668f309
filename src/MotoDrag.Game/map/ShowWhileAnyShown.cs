using MotoDrag.Platform.Core;

namespace MotoDrag.Game.map;

/// <summary>
/// Shows one shared layer while any of a group of panels is shown: the six crew panels share one set of
/// portraits, texts and button, which the map finds by name.
/// </summary>
public sealed class ShowWhileAnyShown : Component
{
    public GameObject[] Panels = Array.Empty<GameObject>();
    public GameObject? Layer;

    public override void Update()
    {
        if (Layer == null) return;
        var any = false;
        foreach (var p in Panels) any |= p.ActiveSelf;
        if (Layer.ActiveSelf != any) Layer.SetActive(any);
    }
}
