namespace MotoDrag.Platform.Store;

/// <summary>
/// The engine's view of the profile store, which can be put in scratch for a while: from <see cref="BeginScratch"/>
/// every read sees the stored values and every write after them, but nothing written reaches the store, and
/// <see cref="EndScratch"/> forgets it all. Outside scratch it passes everything straight through.
/// </summary>
public sealed class ScratchStore(IProfileStore stored) : IProfileStore
{
    private Scratch? scratch;

    public bool InScratch => scratch != null;

    /// <summary>Starts from what is stored now; already in scratch, the writes so far are kept.</summary>
    public void BeginScratch() => scratch ??= new Scratch(stored.Snapshot());

    public void EndScratch() => scratch = null;

    private IProfileStore Now => scratch ?? stored;

    public int GetInt(string key, int defaultValue = 0) => Now.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Now.SetInt(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => Now.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => Now.SetFloat(key, value);
    public string GetString(string key, string defaultValue = "") => Now.GetString(key, defaultValue);
    public void SetString(string key, string value) => Now.SetString(key, value);

    /// <summary>What is stored: scratch writes are not part of it.</summary>
    public IReadOnlyDictionary<string, StoredValue> Snapshot() => stored.Snapshot();

    public void Flush() => stored.Flush();

    public void Dispose() => stored.Dispose();

    private sealed class Scratch : MemoryProfileStore
    {
        public Scratch(IReadOnlyDictionary<string, StoredValue> from)
        {
            foreach (var (key, value) in from) Values[key] = value;
        }
    }
}
