using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// The shift hint comes twice in the first race: first when the needle is already past the green (the player
/// is a little late), then frozen in the green (the right moment). Its words follow which of the two it is.
/// </summary>
public sealed class GearUpHintText : Component
{
    public const TextKey LateTitle = TextKey.HintShiftNowTitle, LateBody = TextKey.HintShiftNowBody;
    public const TextKey NowTitle = TextKey.HintNowTitle, NowBody = TextKey.HintNowBody;

    public UIText? Title;
    public UIText? Body;

    public override void Update()
    {
        // The late hint shows in state 2; the one in the green stores 4 as it appears.
        var late = GlobalKeys.Tutorial_drag_race_counter.Get(Engine.Store, 0) <= 2;
        Set(Title, Texts.Of(Engine, late ? LateTitle : NowTitle));
        Set(Body, Texts.Of(Engine, late ? LateBody : NowBody));
    }

    private static void Set(UIText? text, string value)
    {
        if (text != null && !ReferenceEquals(text.Text, value)) text.Text = value;
    }
}
