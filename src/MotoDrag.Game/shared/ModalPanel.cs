using MotoDrag.Platform.Core;

namespace MotoDrag.Game.shared;

/// <summary>
/// A panel that takes every key and click while it is up. Opened over another such panel, it gives them back to
/// that one when it closes, so closing the top one never leaves the one under it deaf or the screen behind live.
/// </summary>
public sealed class ModalPanel
{
    private GameObject? below;

    public bool IsOpen { get; private set; }

    public void Open(Engine engine, GameObject panel)
    {
        IsOpen = true;
        panel.SetActive(true);
        below = engine.Input.ModalRoot;
        engine.Input.ModalRoot = panel;
    }

    public void Close(Engine engine, GameObject? panel)
    {
        IsOpen = false;
        if (panel == null) return;
        panel.SetActive(false);
        if (engine.Input.ModalRoot == panel) engine.Input.ModalRoot = below is { IsDestroyed: false } ? below : null;
    }

    /// <summary>The panel's scene is going away: the input must not keep a root that no longer exists.</summary>
    public void Release(Engine engine, GameObject? panel)
    {
        if (IsOpen && panel != null && engine.Input.ModalRoot == panel) engine.Input.ModalRoot = null;
    }
}
