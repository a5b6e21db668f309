using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.garage;

/// <summary>
/// The garage's card colours: the house card colours made fully opaque, because the garage's cards stay up
/// all the time and an opaque card lets its shadow skip the hidden middle (a large saving under a software renderer).
/// </summary>
public static class GarageLook
{
    public static readonly Color CardTop = PanelStyle.CardTop.WithAlpha(1f);
    public static readonly Color CardBottom = PanelStyle.CardBottom.WithAlpha(1f);
}
