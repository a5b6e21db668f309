using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Game.options;

/// <summary>
/// F11 in any scene flips the "Full screen" setting, which saves and applies it, so the key and the settings
/// screen's line always agree. Runs without player settings (headless tools) leave the key alone.
/// </summary>
public sealed class FullScreenKey : Component
{
    public const string ObjectName = "Full_screen_key";
    public const Key Toggle = Key.F11;

    public override void Update()
    {
        if (!Engine.Input.GetKeyDown(Toggle) || Engine.Services.PlayerSettings is not { } s) return;
        s.Fullscreen = !s.Fullscreen;
    }

    /// <summary>The one key watcher of the run, kept across scene loads.</summary>
    public static void Build(Engine engine) => engine.Persistent.CreateObject(ObjectName).AddComponent(new FullScreenKey());
}
