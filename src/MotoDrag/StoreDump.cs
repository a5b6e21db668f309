/*
 * Copies a snapshot of the store through a JSON writer into memory and returns the UTF-8 bytes as
 * a string.
 */
using System.Text.Json;
using System.Text;
using MotoDrag.Platform.Store;

namespace MotoDrag;

/// <summary>The whole profile store as one JSON object, keys sorted: ints and floats as numbers, strings as strings.</summary>
public static class StoreDump
{
    public static string ToJson(IProfileStore store)
    {
        using var buffer = new MemoryStream();
        // This inner using ends first: disposing the writer flushes its last bytes, without which
        // the buffer would be read too short.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (key, v) in store.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                switch (v.Type)
                {
                    case StoredType.Int: w.WriteNumber(key, v.Int); break;
                    case StoredType.Float when double.IsFinite(v.Float): w.WriteNumber(key, (float)v.Float); break;
                    // JSON has no NaN or infinity and WriteNumber throws on them, so they become
                    // null.
                    case StoredType.Float: w.WriteNull(key); break;
                    default: w.WriteString(key, v.Text); break;
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
