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
        foreach (var r in scene.Roots) Collect(r, list);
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
        foreach (var child in o.Children) Collect(child, list);
    }
}
