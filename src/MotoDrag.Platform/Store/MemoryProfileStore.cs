namespace MotoDrag.Platform.Store;

/// <summary>A store that lives only in memory: tests, and the fallback when no file can be opened.</summary>
public class MemoryProfileStore : IProfileStore
{
    protected readonly Dictionary<string, StoredValue> Values = new(StringComparer.Ordinal);
    private readonly HashSet<string> wrongTypeReported = new(StringComparer.Ordinal);

    /// <summary>A whole number beyond an int's range (written by something else than the game) reads as the nearest bound.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Type != StoredType.Int) return WrongType(key, v, "an int", defaultValue);
        return (int)Math.Clamp(v.Int, int.MinValue, int.MaxValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        return v.Type == StoredType.Float ? (float)v.Float : WrongType(key, v, "a float", defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!Values.TryGetValue(key, out var v)) return defaultValue;
        return v.Type == StoredType.String ? v.Text ?? defaultValue : WrongType(key, v, "a string", defaultValue);
    }

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));
    public void SetString(string key, string value) => Write(key, StoredValue.OfString(value));

    protected virtual void Write(string key, StoredValue value) => Values[key] = value;

    /// <summary>One line per key, the first time a value of another type than the reader's is read from it.</summary>
    protected virtual void Report(string line) { }

    private T WrongType<T>(string key, StoredValue stored, string asked, T defaultValue)
    {
        // Said once per key: the same read comes every frame.
        if (wrongTypeReported.Add(key))
            Report(FormattableString.Invariant(
                $"\"{key}\" holds {Describe(stored)} where {asked} is read; it reads as the reader's default {defaultValue}"));
        return defaultValue;
    }

    private static string Describe(StoredValue v) => v.Type switch
    {
        StoredType.Int => FormattableString.Invariant($"the int {v.Int}"),
        StoredType.Float => FormattableString.Invariant($"the float {v.Float}"),
        _ => $"the text \"{Shorten(v.Text ?? "")}\"",
    };

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 40 ? line : line[..40] + "…";
    }

    public IReadOnlyDictionary<string, StoredValue> Snapshot() => new Dictionary<string, StoredValue>(Values, StringComparer.Ordinal);

    public virtual void Flush() { }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
