using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.records.slip;

/// <summary>The texts of the printed slip, as the builder made them.</summary>
public sealed class SlipView
{
    public required GameObject Panel;
    public required GameObject Paper;
    public required UIText[] Labels, Player, Rival;
    public required UIText Margin, Best, Heading, Title;
}
