namespace MotoDrag.Platform.Store;

/// <summary>
/// A game's records kept beside its profile: named logs of text rows (newest last, the oldest dropped past a
/// bound) and named items of text. Reads come from memory; writes are saved by <see cref="Flush"/> at the end of
/// the frame. A write that cannot be saved stays in memory, is logged once and tried again; it never throws.
/// </summary>
public interface IRecordBook : IDisposable
{
    /// <summary>The rows of a log, oldest first.</summary>
    IReadOnlyList<string> Rows(string log);
    /// <summary>Adds a row; only the newest <paramref name="keepLast"/> of that log are kept.</summary>
    void Append(string log, string row, int keepLast);
    string? Item(string name);
    void SetItem(string name, string text);
    /// <summary>Saves the writes of the frame; never waits for a lock.</summary>
    void Flush();
}
