using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.map;

/// <summary>Shows the badge of the player's rank: one per rank up to 33, the last for every rank beyond. It only shows, never hides.</summary>
public sealed class Rank_Image_control : Component
{
    public readonly GameObject?[] rank = new GameObject?[RankTable.BadgeCount];

    public override void Start()
    {
        for (var i = 0; i < rank.Length; i++) rank[i] ??= GameObject.FindInChildren(MapObjects.Badges[i]);
        Select_Image_Rank();
    }

    public void Select_Image_Rank()
    {
        var badge = RankTable.Badge(GlobalKeys.Skill_Rank.Get(Engine.Store, 0));
        if (badge > 0) rank[badge - 1]?.SetActive(true);
    }
}
