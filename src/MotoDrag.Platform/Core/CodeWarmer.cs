using System.Reflection;
using System.Runtime.CompilerServices;

namespace MotoDrag.Platform.Core;

/// <summary>
/// Compiles every method of the game's assemblies on background threads from the start of a run, so that code first
/// reached mid-race (the launch, the first shift, the finish) is ready and no frame stops for the JIT: the launch
/// frame spent about 4 ms compiling 30 methods.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Thread Start(params Assembly[] assemblies) => Start([], assemblies);

    /// <summary>
    /// Types whose namespace starts with one of <paramref name="firstNamespaces"/> are compiled first, in that order
    /// (a scene reached a second after the start finds its code ready); the rest follow in the assemblies' order.
    /// </summary>
    public static Thread Start(string[] firstNamespaces, params Assembly[] assemblies)
    {
        var thread = new Thread(() => Warm(firstNamespaces, assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warmer" };
        thread.Start();
        return thread;
    }

    /// <summary>Several threads share the work: alone it took 2 s and more on a busy machine.</summary>
    private static int Workers => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private static void Warm(string[] firstNamespaces, Assembly[] assemblies)
    {
        var queue = Ordered(firstNamespaces, assemblies);
        var next = -1;
        void Work()
        {
            for (var i = Interlocked.Increment(ref next); i < queue.Count; i = Interlocked.Increment(ref next)) Warm(queue[i]);
        }
        var helpers = new Thread[Workers - 1];
        for (var k = 0; k < helpers.Length; k++)
        {
            helpers[k] = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warmer" };
            helpers[k].Start();
        }
        Work();
        foreach (var helper in helpers) helper.Join();
    }

    internal static List<Type> Ordered(string[] firstNamespaces, Assembly[] assemblies)
    {
        var all = new List<(int Rank, int Index, Type Type)>();
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
                if (type != null && !type.ContainsGenericParameters)
                    all.Add((Rank(firstNamespaces, type.Namespace), all.Count, type));
        all.Sort((a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.Index.CompareTo(b.Index));
        return all.ConvertAll(t => t.Type);
    }

    private static int Rank(string[] firstNamespaces, string? ns)
    {
        for (var k = 0; k < firstNamespaces.Length; k++)
            if (ns != null && (ns == firstNamespaces[k] || ns.StartsWith(firstNamespaces[k] + ".", StringComparison.Ordinal))) return k;
        return firstNamespaces.Length;
    }

    private static Type?[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types;
        }
        catch (Exception)
        {
            return [];
        }
    }

    private static void Warm(Type type)
    {
        // Constructors too: a scene's build runs hundreds of them once each.
        foreach (var m in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (m.IsAbstract || m.ContainsGenericParameters || (m.IsConstructor && m.IsStatic)) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
            }
            catch (Exception)
            {
                // Compiled at its first call instead, as it would have been: a head start is never worth a crash.
            }
        }
    }
}
