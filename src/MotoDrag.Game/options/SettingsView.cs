using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.options;

/// <summary>The settings screen's pieces, as the builder made them: a value pill and a highlight per line.</summary>
public sealed class SettingsView
{
    public required GameObject Panel;
    public required UIPanel Card;
    public required UIButton[] Values;
    public required UIPanel[] Highlights;
    public required UIText[] Labels;
    public required UIText KeysTitle;
    /// <summary>Up, Down, less, more and change, in their row.</summary>
    public required UIButton[] Nav;
    public required UIButton Close;
    /// <summary>The scroll bar beside the lines and its thumb (shown while some lines are out of view).</summary>
    public required UIPanel Track, Thumb;
    /// <summary>Where the builder put what a scrolled list moves.</summary>
    public required BuiltPlace[] Home;
    public required UIText Message;
    /// <summary>The build and licence lines, which share the message line's place and give way to a message.</summary>
    public required UIText About;

    public void Say(string message)
    {
        Message.Text = message;
        About.GameObject.SetActive(message.Length == 0);
    }
}
