namespace MotoDrag.Platform.Store;

/// <summary>A record book that lives for the run only (tests, tools, a file that cannot be used).</summary>
public class MemoryRecordBook : IRecordBook
{
    protected readonly Dictionary<string, List<string>> Logs = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> Items = new(StringComparer.Ordinal);

    /// <summary>
    /// Hands out the live list, so a later Append to that log shows through it.
    /// </summary>
    public IReadOnlyList<string> Rows(string log) => Logs.TryGetValue(log, out var rows) ? rows : Array.Empty<string>();

    public virtual void Append(string log, string row, int keepLast)
    {
        if (!Logs.TryGetValue(log, out var rows)) Logs[log] = rows = new List<string>();
        rows.Add(row);
        // With 5 rows and keepLast 3, the oldest 2 go; a negative keepLast counts as 0 and empties
        // the log.
        if (rows.Count > keepLast) rows.RemoveRange(0, rows.Count - Math.Max(0, keepLast));
    }

    public string? Item(string name) => Items.GetValueOrDefault(name);

    public virtual void SetItem(string name, string text) => Items[name] = text;

    /// <summary>Nothing to save: the book lives in memory.</summary>
    public virtual void Flush() { }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
