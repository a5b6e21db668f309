using System.Collections;

namespace MotoDrag.Platform.Core;

/// <summary>
/// A read-only view of a list whose foreach uses the list's struct enumerator, so walking a scene's tree every
/// frame makes no garbage (an interface-typed list would box its enumerator on each loop).
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;
    public T this[int index] => list[index];
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
