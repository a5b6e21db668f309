namespace MotoDrag.Platform.Store;

/// <summary>
/// The persistent key → int / float / string map. Reads come from memory; writes are kept until
/// <see cref="Flush"/>, which the engine calls at the end of every frame, on scene loads and on exit.
/// A value stored under another type reads as the reader's default.
/// </summary>
public interface IProfileStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    /// <summary>Every stored entry, for diagnostics (--dump-store).</summary>
    IReadOnlyDictionary<string, StoredValue> Snapshot();
    /// <summary>Commits pending writes in one transaction; does nothing when there are none.</summary>
    void Flush();
}

public enum StoredType { Int = 1, Float = 2, String = 3 }

public readonly record struct StoredValue(StoredType Type, long Int, double Float, string? Text)
{
    public static StoredValue OfInt(int v) => new(StoredType.Int, v, 0, null);
    public static StoredValue OfFloat(float v) => new(StoredType.Float, 0, v, null);
    public static StoredValue OfString(string v) => new(StoredType.String, 0, 0, v);
}
