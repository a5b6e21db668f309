using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.options;

/// <summary>The settings screen's pieces, as the builder made them: a value pill and a highlight per line.</summary>
public sealed class SettingsView
{
    public required GameObject Panel;
    public required UIButton[] Values;
    public required UIPanel[] Highlights;
    public required UIText Message;
    /// <summary>The build and licence lines, which share the message line's place and give way to a message.</summary>
    public required UIText About;

    public void Say(string message)
    {
        Message.Text = message;
        About.GameObject.SetActive(message.Length == 0);
    }
}
