using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.UI;

/// <summary>Canvases of a scene in drawing order (by sort order, then scene order), without garbage.</summary>
public static class UIDrawOrder
{
    [ThreadStatic] private static List<UICanvas>? buffer;

    public static List<UICanvas> Canvases(Scene scene)
    {
        var list = buffer ??= new List<UICanvas>();
        list.Clear();
        // Index loops: a foreach over the read-only list interfaces would box an enumerator per object per frame.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], list);
        // Insertion sort: stable, allocation-free, and there are only a handful of canvases.
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SortOrder > c.SortOrder) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
        return list;
    }

    private static void Collect(GameObject o, List<UICanvas> list)
    {
        var c = o.GetComponent<UICanvas>();
        if (c != null) list.Add(c);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], list);
    }
}
