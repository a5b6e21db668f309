/*
 * Tells which stored type a profile key has, from its text alone. Reflection gathers the public
 * static key fields of GlobalKeys and BikeKeys once, when the class initialises, so a key declared
 * there is found without a list to update here. TryGetType tries the global names first, then
 * splits the text into a bike identifier and a suffix.
 */
using System.Reflection;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.state;

/// <summary>Looks up the type of any key by its text: a global key, or a bike identifier plus a per-bike suffix.</summary>
public static class KeyCatalogue
{
    public const int BikeCount = 9;
    /// <summary>"moto10" exists only as a price.</summary>
    public const int PricedBikeCount = 10;

    /// <summary>
    /// ToDictionary throws on a repeated name, so two global keys may not share one.
    /// </summary>
    private static readonly Dictionary<string, StoredType> globalTypes = Collect<ProfileKey>(typeof(GlobalKeys))
        .ToDictionary(k => k.Name, k => k.Type, StringComparer.Ordinal);

    private static readonly BikeKey[] bikeKeys = Collect<BikeKey>(typeof(BikeKeys)).ToArray();

    public static IReadOnlyCollection<string> GlobalKeyNames => globalTypes.Keys;
    public static IReadOnlyList<BikeKey> BikeKeySuffixes => bikeKeys;

    /// <summary>"moto1" to "moto9".</summary>
    public static string BikeId(int number) => "moto" + number;

    public static IEnumerable<string> AllBikeIds()
    {
        for (var i = 1; i <= BikeCount; i++) yield return BikeId(i);
    }

    public static bool TryGetType(string key, out StoredType type)
    {
        if (globalTypes.TryGetValue(key, out type)) return true;
        // Counts down so that for "moto10" plus a suffix, n = 10 leaves exactly that suffix; n = 1
        // would leave it with a "0" in front.
        for (var n = PricedBikeCount; n >= 1; n--)
        {
            var id = BikeId(n);
            if (!key.StartsWith(id, StringComparison.Ordinal)) continue;
            var suffix = key[id.Length..];
            foreach (var k in bikeKeys)
                if (k.Suffix == suffix) { type = k.Type; return true; }
        }
        type = default;
        return false;
    }

    private static IEnumerable<T> Collect<T>(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(T).IsAssignableFrom(f.FieldType))
            .Select(f => (T)f.GetValue(null)!);
}
