using System.Collections.Concurrent;
using System.Reflection;

namespace MotoDrag.Platform.Core;

/// <summary>
/// Which per-frame entry points a component type overrides, found once per type, so the loop calls Update and
/// FixedUpdate only on components that have one instead of on every text and panel of the interface.
/// </summary>
internal static class EntryPoints
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Fixed)> Known = new();

    public static bool HasUpdate(Component c) => Of(c.GetType()).Update;
    public static bool HasFixedUpdate(Component c) => Of(c.GetType()).Fixed;

    private static (bool Update, bool Fixed) Of(Type type) => Known.GetOrAdd(type, static t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.FixedUpdate))));

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
