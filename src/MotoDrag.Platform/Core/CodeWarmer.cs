using System.Reflection;
using System.Runtime.CompilerServices;

namespace MotoDrag.Platform.Core;

/// <summary>
/// Compiles every method of the game's assemblies on a background thread from the start of a run, so that code first
/// reached mid-race (the launch, the first shift, the finish) is ready and no frame stops for the JIT: the launch
/// frame spent about 4 ms compiling 30 methods.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Warm(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warmer" };
        thread.Start();
        return thread;
    }

    private static void Warm(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            catch (Exception)
            {
                continue;
            }
            foreach (var type in types)
                if (type != null && !type.ContainsGenericParameters) Warm(type);
        }
    }

    private static void Warm(Type type)
    {
        foreach (var m in type.GetMethods(Declared))
        {
            if (m.IsAbstract || m.ContainsGenericParameters) continue;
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
