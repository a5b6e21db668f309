using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// The shift hint comes twice in the first race: first when the needle is already past the green (the player
/// is a little late), then frozen in the green (the right moment). Its words follow which of the two it is.
/// </summary>
public sealed class GearUpHintText : Component
{
    public const string LateTitle = "SHIFT NOW!";
    public const string LateBody = "A little late — shift now! Next time shift as the needle crosses the green";
    public const string NowTitle = "NOW!";
    public const string NowBody = "Now! This is the moment to shift";

    public UIText? Title;
    public UIText? Body;

    public override void Update()
    {
        // The late hint shows in state 2; the one in the green stores 4 as it appears.
        var late = GlobalKeys.Tutorial_drag_race_counter.Get(Engine.Store, 0) <= 2;
        Set(Title, late ? LateTitle : NowTitle);
        Set(Body, late ? LateBody : NowBody);
    }

    private static void Set(UIText? text, string value)
    {
        if (text != null && !ReferenceEquals(text.Text, value)) text.Text = value;
    }
}
