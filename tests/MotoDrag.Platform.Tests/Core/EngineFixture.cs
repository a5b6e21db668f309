/*
 * Gives engine tests a headless engine to step by hand and a component that records what the
 * engine calls on it. EngineFixture registers its scene and loads it at once, so objects made by
 * the build callback can be looked up before the first Step. Probes given the same list write to
 * it in call order, which lets a test compare the order across objects.
 */
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

/// <summary>A headless engine with one test scene whose content each test builds.</summary>
internal sealed class EngineFixture
{
    public HeadlessRunner Runner { get; } = new();
    public Engine Engine => Runner.Engine;

    /// <summary>
    /// Tests that register a second scene give it number 2, as 1 is taken here by default.
    /// </summary>
    public EngineFixture(Action<Scene> build, string name = "test", int number = 1)
    {
        Engine.RegisterScene(number, name, build);
        Engine.LoadSceneNow(number);
    }

    public void Step(int frames = 1) => Runner.Step(frames);
}

/// <summary>Writes every entry point it receives into a shared journal.</summary>
internal sealed class Probe(string label, List<string> journal) : Component
{
    public override void Awake() => journal.Add($"{label}.Awake");
    public override void Start() => journal.Add($"{label}.Start");
    public override void Update() => journal.Add($"{label}.Update");
    public override void FixedUpdate() => journal.Add($"{label}.Fixed");
    public override void OnTriggerEnter(MotoDrag.Platform.Physics.Collider other) => journal.Add($"{label}.Enter:{other.Name}");
    public override void OnTriggerStay(MotoDrag.Platform.Physics.Collider other) => journal.Add($"{label}.Stay:{other.Name}");
    public override void OnTriggerExit(MotoDrag.Platform.Physics.Collider other) => journal.Add($"{label}.Exit:{other.Name}");
}
