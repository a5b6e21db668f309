using MotoDrag.Game.content;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag;

/// <summary>The concrete pieces a run is made of.</summary>
internal static class Wiring
{
    public static IProfileStore OpenStore(string? path, EngineLog log) => SqliteProfileStore.Open(path ?? DataPaths.ProfilePath(), log);

    public static ServiceSet Services(EngineLog log) => ScriptedServices.Create(DateTime.Now);

    public static IBackend Backend(Options options, EngineLog log) => new HeadlessBackend();

    public static void RegisterScenes(Engine engine) => GameScenes.Register(engine);

    public static Action<Engine>? AutoPlayer() => null;

    public static void PrepareDirectStart(int scene, IProfileStore store) { }
}
