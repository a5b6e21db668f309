using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>Ranks from skill points, the crew faces on the map and the rank gate of the crew battles.</summary>
public sealed partial class map_control
{
    /// <summary>The level of the first map where the tutorial makes the player rank 1.</summary>
    public const int TutorialRankLevel = 4;

    /// <summary>A higher rank than ever before is stored and announced; a rank never drops.</summary>
    public void Check_current_Rank()
    {
        var rank = CurrentRank();
        if (rank <= GlobalKeys.Skill_Rank.Get(Store, 0)) return;
        GlobalKeys.Skill_Rank.Set(Store, rank);
        SetText(text_Rank_number, RaceText.Whole(rank));
        Show(Rank_Panel, true);
        RankBadgesRefresh();
    }

    /// <summary>The rank the points give, or 1 on the tutorial's level 4 of the first map.</summary>
    public int CurrentRank()
    {
        if (GlobalKeys.actual_mapa.Get(Store, 1) == 1 && GlobalKeys.Level.Get(Store, 1) == TutorialRankLevel) return 1;
        return RankTable.FromPoints(GlobalKeys.Skill_Points.Get(Store, 0));
    }

    private void RankBadgesRefresh() => Refs.Find<Rank_Image_control>(RankBadges)?.Select_Image_Rank();

    /// <summary>Shows the face of the crew to fight next; none once all six are beaten (or for no crew at all).</summary>
    public void Enable_Face_Crew_Battle()
    {
        var next = GlobalKeys.Next_Crew_team.Get(Store, 1);
        for (var i = 0; i < Button_Crew_Battle.Length; i++) Show(Button_Crew_Battle[i], i + 1 == next);
    }

    /// <summary>Whether the next crew may be challenged; writes the requirement text and the rank's difficulty bonus.</summary>
    public bool Rank_To_Crew_Battle_Checks()
    {
        var crew = CrewTable.Of(GlobalKeys.Next_Crew_team.Get(Store, 1));
        if (crew == null) return false;
        var rank = GlobalKeys.Skill_Rank.Get(Store, 0);
        if (rank < crew.RankRequired)
        {
            SetText(CrewTextRequireRank, Texts.Translate(Engine, crew.RequiresText));
            return false;
        }
        SetText(CrewTextRequireRank, "");
        GlobalKeys.Crew_Battle_extra_dificulty.Set(Store, RankTable.CrewBonus(rank));
        return true;
    }

    /// <summary>Switches the crew battle button on when the gate is open; otherwise it stays as the scene has it.</summary>
    public void Check_Enable_Crew_Battle()
    {
        if (!Rank_To_Crew_Battle_Checks()) return;
        var button = Refs.Find(ButtonCrewBattle);
        if (button == null) return;
        SetTap(button, true);
        Show(button.FindInChildren(ParticleEffects), true);
        Show(button.FindInChildren(SharedNames.Text), true);
    }
}
