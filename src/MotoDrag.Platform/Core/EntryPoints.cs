using System.Collections.Concurrent;
using System.Reflection;

namespace MotoDrag.Platform.Core;

/// <summary>
/// Which entry points a component type overrides, found once per type, so the loop calls Update and FixedUpdate,
/// and the physics tells of contacts, only components that have one instead of every text and panel.
/// </summary>
internal static class EntryPoints
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Fixed, bool Trigger)> Known = new();

    public static bool HasUpdate(Component c) => Of(c.GetType()).Update;
    public static bool HasFixedUpdate(Component c) => Of(c.GetType()).Fixed;
    /// <summary>Whether the type handles any trigger event; the others need not be told of contacts.</summary>
    public static bool HasTriggerHandler(Component c) => c.HandlesTriggers ??= Of(c.GetType()).Trigger;

    private static (bool Update, bool Fixed, bool Trigger) Of(Type type) => Known.GetOrAdd(type, static t => (
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.FixedUpdate)),
        OverridesTrigger(t, nameof(Component.OnTriggerEnter)) || OverridesTrigger(t, nameof(Component.OnTriggerStay))
            || OverridesTrigger(t, nameof(Component.OnTriggerExit))));

    private static bool OverridesTrigger(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [typeof(Physics.Collider)])?.DeclaringType != typeof(Component);

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
