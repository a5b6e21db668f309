using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>Something on screen that writes its texts again when the player picks another language.</summary>
public interface ILocalized
{
    void Relocalize();
}

/// <summary>
/// A fixed caption or button label kept by its text key: written in the game's language as the scene is built
/// and again whenever the language changes. It has no entry points, so it costs nothing per frame.
/// </summary>
public sealed class LocalText : Component, ILocalized
{
    public TextKey Key;
    public UIText? Text;
    public UIButton? Button;
    /// <summary>What fills the text's {0}, {1} … (a fixed number in a title); null for a plain text.</summary>
    public object?[]? Args;

    public void Relocalize()
    {
        var s = Args == null ? Texts.Of(Engine, Key) : Texts.Format(Engine, Key, Args);
        if (Text != null) Text.Text = s;
        if (Button != null) Button.Label = s;
    }
}
