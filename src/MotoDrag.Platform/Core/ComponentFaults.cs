namespace MotoDrag.Platform.Core;

/// <summary>
/// What the loop does with an entry point that throws: that call ends and the frame goes on with the others.
/// The first throw of each component type and exception type is written to the log with its stack; later ones
/// are only counted, so a component that fails every frame cannot flood the log.
/// </summary>
public sealed class ComponentFaults
{
    /// <summary>How a fault's log line begins, for the tools that scan logs.</summary>
    public const string LinePrefix = "Component fault: ";

    private readonly EngineLog log;
    private readonly HashSet<(Type Component, Type Exception)> told = new();

    internal ComponentFaults(EngineLog log) => this.log = log;

    /// <summary>Every throw caught so far, logged or not.</summary>
    public int Count { get; private set; }

    internal void Report(Component c, string entryPoint, Exception e)
    {
        Count++;
        if (!told.Add((c.GetType(), e.GetType()))) return;
        var where = c.Attached ? $" on \"{c.GameObject.Name}\"" : "";
        log.Write($"{LinePrefix}{c.GetType().Name}{where} threw in {entryPoint}: {e.GetType().Name}: {e.Message} " +
                  "(logged once; more of the same are counted)");
        log.Write(e.StackTrace ?? "");
    }
}
