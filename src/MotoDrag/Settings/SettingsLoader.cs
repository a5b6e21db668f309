using System.Globalization;
using System.Text.Json.Serialization;
using System.Text.Json;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Settings;

/// <summary>
/// Reads and writes the settings file. A missing file is created with the defaults; a file that cannot be read or
/// is not a JSON object is reported in one log line and never written over (the player may want to mend it), and
/// the defaults are used. An entry of the wrong type is reported and left at its default, the others are kept;
/// unknown entries are kept and written back; values out of range are clamped with a log line each.
/// </summary>
public static class SettingsLoader
{
    public const int MinWindowWidth = 320, MaxWindowWidth = 7680;
    public const int MinWindowHeight = 180, MaxWindowHeight = 4320;

    /// <summary>Loads the file at the user's settings path (XDG config folder).</summary>
    public static GameSettings LoadDefault(EngineLog log) => Load(DataPaths.SettingsPath(), log);

    public static GameSettings Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            if (Save(defaults, path, log)) log.Write($"Settings: created {path} with the defaults");
            return defaults;
        }

        var unknownNames = new List<string>();
        var loaded = new GameSettings();
        try
        {
            using var stream = RegularFile.Open(path);
            using var document = JsonDocument.Parse(stream, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Unreadable(path, log, "it holds no settings object");
            ReadEntries(document.RootElement, loaded, Options(unknownNames), path, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Unreadable(path, log, OneLine(e.Message));
        }

        Sanitize(loaded, log);
        if (unknownNames.Count > 0)
            log.Write($"Settings: unknown key or pad button names ignored: {string.Join(", ", unknownNames)}");
        return loaded;
    }

    /// <summary>Defaults for a file that could not be read at all; it is never written over this run.</summary>
    private static GameSettings Unreadable(string path, EngineLog log, string why)
    {
        log.Write($"Settings: {path} cannot be read ({why}); using the defaults and leaving the file as it is");
        return new GameSettings { ReadFailure = why };
    }

    /// <summary>
    /// Each entry on its own: one of the wrong type is reported and left at its default, the others are kept, and
    /// an entry the game does not know is kept as it stands so a save writes it back.
    /// </summary>
    private static void ReadEntries(JsonElement root, GameSettings into, JsonSerializerOptions options, string path, EngineLog log)
    {
        foreach (var entry in root.EnumerateObject())
        {
            var property = Array.Find(Entries, p => string.Equals(p.Name, entry.Name, StringComparison.OrdinalIgnoreCase));
            if (property == null)
            {
                into.Unknown ??= new Dictionary<string, JsonElement>(StringComparer.Ordinal);
                into.Unknown[entry.Name] = entry.Value.Clone();
                continue;
            }
            if (IsNamedTable(property.PropertyType, out var valueType) && entry.Value.ValueKind == JsonValueKind.Object)
            {
                var table = (System.Collections.IDictionary)Activator.CreateInstance(property.PropertyType, StringComparer.Ordinal)!;
                foreach (var item in entry.Value.EnumerateObject())
                    if (TryRead(item.Value, valueType, options, $"{entry.Name}.{item.Name}", path, log, out var value)) table[item.Name] = value;
                property.SetValue(into, table);
            }
            else if (TryRead(entry.Value, property.PropertyType, options, entry.Name, path, log, out var value)) property.SetValue(into, value);
        }
    }

    private static bool TryRead(JsonElement element, Type type, JsonSerializerOptions options, string name, string path, EngineLog log, out object? value)
    {
        try
        {
            value = element.Deserialize(type, options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            log.Write($"Settings: {name} in {path} is not valid ({OneLine(e.Message)}); using the default for it");
            value = null;
            return false;
        }
    }

    private static bool IsNamedTable(Type type, out Type valueType)
    {
        var table = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string);
        valueType = table ? type.GetGenericArguments()[1] : typeof(object);
        return table;
    }

    /// <summary>The settings the file may hold, by name.</summary>
    private static readonly System.Reflection.PropertyInfo[] Entries = typeof(GameSettings).GetProperties()
        .Where(p => p.CanWrite && p.GetCustomAttributes(typeof(JsonIgnoreAttribute), false).Length == 0
                    && p.GetCustomAttributes(typeof(JsonExtensionDataAttribute), false).Length == 0)
        .ToArray();

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Writes the file (folder created when missing), replacing any old one in a single step.</summary>
    public static bool Save(GameSettings settings, string path, EngineLog log)
    {
        if (settings.ReadFailure != null)
        {
            // The player's own file, unread (damaged, or not ours to read): the changes last for this run only.
            if (!settings.SaveRefusalLogged) log.Write($"Settings: {path} could not be read, so changes are not written to it; they last for this run");
            settings.SaveRefusalLogged = true;
            return false;
        }
        var temporary = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(settings, Options(new List<string>())));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Settings: cannot write {path} ({OneLine(e.Message)})");
            // A half-written or unplaced copy is no use to anyone.
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
            return false;
        }
    }

    private static JsonSerializerOptions Options(List<string> unknownNames) => new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new NamedEnumConverter<Key>(unknownNames), new NamedEnumConverter<PadButton>(unknownNames) },
    };

    private static void Sanitize(GameSettings s, EngineLog log)
    {
        s.WindowWidth = Clamp(log, nameof(s.WindowWidth), s.WindowWidth, MinWindowWidth, MaxWindowWidth);
        s.WindowHeight = Clamp(log, nameof(s.WindowHeight), s.WindowHeight, MinWindowHeight, MaxWindowHeight);
        s.MusicVolume = Clamp(log, nameof(s.MusicVolume), s.MusicVolume, 0f, 1f);
        s.EffectsVolume = Clamp(log, nameof(s.EffectsVolume), s.EffectsVolume, 0f, 1f);
        s.AdFillRate = Clamp(log, nameof(s.AdFillRate), s.AdFillRate, 0f, 1f);
        s.InterfaceScale = Clamp(log, nameof(s.InterfaceScale), s.InterfaceScale, UILayout.SmallestInterfaceScale, UILayout.LargestInterfaceScale);
        if (Platform.Rendering.RenderScale.Known(s.RenderScale) != s.RenderScale)
        {
            log.Write($"Settings: RenderScale {s.RenderScale.ToString(CultureInfo.InvariantCulture)} is not one of {string.Join(", ", Platform.Rendering.RenderScale.Choices)} (0 is Auto); using Auto");
            s.RenderScale = Platform.Rendering.RenderScale.Auto;
        }

        // "null" in the file means "not set": the default.
        s.AdAppId ??= "";
        s.AdRewardedUnitId ??= "";
        s.FeedbackEndpoint ??= "";
        s.StoreLink ??= "";
        var bindings = new Dictionary<string, KeyBinding>(StringComparer.Ordinal);
        foreach (var (button, binding) in s.KeyBindings ?? new Dictionary<string, KeyBinding>())
        {
            if (binding == null) continue;
            bindings[button] = new KeyBinding { Keys = Known(binding.Keys, Key.None), Pad = Known(binding.Pad, PadButton.None) };
        }
        s.KeyBindings = bindings;
    }

    /// <summary>The list without unknown names; null (the game's defaults) when only unknown names were given,
    /// so a typo never leaves a button without any key.</summary>
    private static List<T>? Known<T>(List<T>? names, T unknown) where T : struct, Enum
    {
        if (names == null) return null;
        var known = names.Where(n => !EqualityComparer<T>.Default.Equals(n, unknown)).Distinct().ToList();
        return known.Count == 0 && names.Count > 0 ? null : known;
    }

    private static T Clamp<T>(EngineLog log, string name, T value, T min, T max) where T : IComparable<T>, IFormattable
    {
        var clamped = value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
        if (clamped.CompareTo(value) != 0)
        {
            var c = CultureInfo.InvariantCulture;
            log.Write($"Settings: {name} {value.ToString(null, c)} is out of range ({min.ToString(null, c)} to {max.ToString(null, c)}); using {clamped.ToString(null, c)}");
        }
        return clamped;
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

    /// <summary>
    /// Enum values by name, any case. An unknown name (a typo in one binding) becomes None and is reported,
    /// instead of throwing away the whole file.
    /// </summary>
    private sealed class NamedEnumConverter<TEnum>(List<string> unknownNames) : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        private static readonly Dictionary<string, TEnum> ByName = Enum.GetValues<TEnum>()
            .Where(v => v.ToString() is not ("None" or "Count"))
            .ToDictionary(v => v.ToString(), v => v, StringComparer.OrdinalIgnoreCase);

        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"a {typeof(TEnum).Name} name must be a string");
            var name = reader.GetString() ?? "";
            if (ByName.TryGetValue(name, out var value)) return value;
            unknownNames.Add(name);
            return default;
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
