using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace MotoDrag.Game.Tests;

/// <summary>
/// Every mutable static of the game assembly, as a fresh process holds it (read from a second copy of the
/// assembly loaded on its own), must come back after the statics are dirtied and <see cref="ProcessFlags.ResetAll"/> runs.
/// </summary>
public class ProcessFlagsTests
{
    private static readonly Assembly Game = typeof(ProcessFlags).Assembly;

    /// <summary>The non-constant, non-readonly statics the game declares itself, caches left out.</summary>
    public static IEnumerable<FieldInfo> MutableStatics(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.Name.StartsWith("<>", StringComparison.Ordinal)
                && !f.CustomAttributes.Any(a => a.AttributeType.Name == nameof(ProcessCacheAttribute)));

    private static string Label(FieldInfo f)
    {
        var name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
        return f.DeclaringType!.Name + "." + name;
    }

    /// <summary>What each static holds in a process that has run nothing yet.</summary>
    private static Dictionary<string, string> FreshValues()
    {
        var context = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            var fresh = context.LoadFromAssemblyPath(Game.Location);
            var values = new Dictionary<string, string>();
            foreach (var f in MutableStatics(fresh))
            {
                RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
                values[Label(f)] = Show(f.GetValue(null));
            }
            return values;
        }
        finally
        {
            context.Unload();
        }
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        float x => x.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>A value other than the fresh one, or null when none can be made for the type.</summary>
    private static object? Dirty(Type type, object? fresh)
    {
        if (type == typeof(bool)) return !(bool)fresh!;
        if (type == typeof(int)) return (int)fresh! + 7;
        if (type == typeof(float)) return (float)fresh! + 7f;
        if (type == typeof(double)) return (double)fresh! + 7d;
        if (type == typeof(long)) return (long)fresh! + 7L;
        if (type == typeof(string)) return "dirty " + fresh;
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !v.Equals(fresh));
        if (fresh != null || type.IsValueType) return null;
        var concrete = type.IsInterface || type.IsAbstract
            ? AppDomain.CurrentDomain.GetAssemblies().Where(a => a.FullName!.StartsWith("MotoDrag", StringComparison.Ordinal))
                .SelectMany(a => a.GetTypes()).FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && type.IsAssignableFrom(t))
            : type;
        return concrete == null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    [Fact]
    public void ResetAll_puts_back_every_mutable_static_of_the_game_as_a_fresh_process_has_it()
    {
        var fresh = FreshValues();
        var statics = MutableStatics(Game).ToList();
        Assert.NotEmpty(statics);
        var saved = statics.ToDictionary(f => f, f => f.GetValue(null));
        var missed = new List<string>();
        try
        {
            foreach (var f in statics)
            {
                // A null reference made non-null must come back null; a set reference (a default record) is replaced by null.
                var dirty = f.FieldType.IsValueType || f.FieldType == typeof(string) || f.GetValue(null) == null
                    ? Dirty(f.FieldType, f.GetValue(null))
                    : null;
                if (dirty != null || !f.FieldType.IsValueType) f.SetValue(null, dirty);
            }
            ProcessFlags.ResetAll();
            foreach (var f in statics)
            {
                var label = Label(f);
                var now = Show(f.GetValue(null));
                if (!fresh.TryGetValue(label, out var expected)) expected = "(not in a fresh copy)";
                if (now != expected) missed.Add($"{label} is {now} after ResetAll, {expected} in a fresh process");
            }
        }
        finally
        {
            foreach (var (f, v) in saved) f.SetValue(null, v);
        }
        Assert.True(missed.Count == 0, "add to ProcessFlags.ResetAll (or mark a pure memo [ProcessCache]):\n" + string.Join("\n", missed));
    }
}
