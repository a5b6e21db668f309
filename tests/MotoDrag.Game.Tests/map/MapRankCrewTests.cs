/*
 * Checks ranks, crew battles and the extreme challenge over repeated visits to the map. Apart from
 * the direct test of RankTable, tests open a MapFixture, press buttons and open the map again, and
 * stand in for the finish line by setting Enter_meta.Player1_win: 1 for a win, 2 for a loss, 0 for
 * no result. The first press of the crew panel's button announces a match and sets
 * Crew_Race_just_happen, the second loads the race, and the next Open settles the outcome and
 * clears the flag. Player1_win and CrewRaceStarted are static, so they are not tied to one fixture
 * and their order against Open matters.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.map;

public class MapRankCrewTests
{
    /// <summary>
    /// The rows sit on both sides of the steps. At 3500 the rank goes from 0 straight to 2. At
    /// 50500 the round number already gives the higher rank, while at 115500 and 120500 it still
    /// gives the lower one and the next point brings the step.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3499, 0)]
    [InlineData(3500, 2)]
    [InlineData(8500, 4)]
    [InlineData(47499, 16)]
    [InlineData(50499, 17)]
    [InlineData(50500, 18)]
    [InlineData(55500, 19)]
    [InlineData(115500, 30)]
    [InlineData(115501, 31)]
    [InlineData(120500, 31)]
    [InlineData(120501, 32)]
    public void Points_give_ranks_by_the_table_then_by_the_single_precision_formula(int points, int rank) =>
        Assert.Equal(rank, RankTable.FromPoints(points));

    [Fact]
    public void A_higher_rank_is_stored_announced_and_badged_and_a_rank_never_drops()
    {
        // 9000 points lie above the 8500 that already give rank 4, and the badge of rank 4 has
        // index 3.
        var f = new MapFixture(1, 7).Set(s => GlobalKeys.Skill_Points.Set(s, 9000)).Open();
        Assert.Equal(4, f.Int(GlobalKeys.Skill_Rank));
        Assert.True(f.Shown(MapObjects.RankPanel));
        Assert.Equal("4", f.Text(MapObjects.TextRankNumber));
        Assert.Equal("4", f.Text(MapObjects.TextRankNumber2));
        Assert.True(f.Game.Find(MapObjects.Badges[3]).ActiveSelf);
        f.Press(MapObjects.ButtonCloseRank);
        Assert.False(f.Shown(MapObjects.RankPanel));

        // 100 points alone would give rank 0, so this shows that the stored rank is kept and that
        // no panel announces it again.
        f.Set(s => GlobalKeys.Skill_Points.Set(s, 100)).Open();
        Assert.Equal(4, f.Int(GlobalKeys.Skill_Rank));
        Assert.False(f.Shown(MapObjects.RankPanel));
    }

    [Fact]
    public void Level_4_of_the_first_map_makes_a_pointless_player_rank_1_and_opens_crew_1()
    {
        // No points are set, so the rank comes from reaching level 4 and not from the points
        // table, which gives 0 below 3500.
        var f = new MapFixture(1, 4).Open();
        Assert.Equal(1, f.Int(GlobalKeys.Skill_Rank));
        Assert.Equal(1, f.Int(GlobalKeys.Crew_Battle_extra_dificulty));
        Assert.True(CrewButtonOn(f));
        Assert.True(f.Shown(MapObjects.CrewFaces[0]));
    }

    /// <summary>
    /// Reads Interactable from the button nested inside the crew battle object; a missing object or
    /// component throws instead of returning false.
    /// </summary>
    private static bool CrewButtonOn(MapFixture f) =>
        f.Game.Find(MapObjects.ButtonCrewBattle).FindInChildren(MapObjects.ButtonCrewPanelInit)!.GetComponent<Platform.UI.UIButton>()!.Interactable;

    /// <summary>
    /// The bonus follows the player's rank, not the crew: crew 1 at rank 14 gets 33, while crew 3
    /// at rank 5 gets 27. A closed gate leaves the stored 5 alone. The requirement text appears for
    /// an existing crew whose rank is too high, and stays empty for crews 7, 0 and -2.
    /// </summary>
    public static TheoryData<int, int, bool, string, int> Gates() => new()
    {
        // crew, rank, allowed, requirement text, bonus stored (5 = untouched)
        { 3, 3, false, "Crew Battle\n(Requires Rank 4)", 5 },
        { 3, 5, true, "", 27 },
        { 1, 14, true, "", 33 },
        { 2, 2, true, "", 11 },
        { 6, 13, false, "Crew Battle\n(Requires Rank 14)", 5 },
        { 4, 9, true, "", 29 },
        { 5, 12, true, "", 31 },
        { 7, 30, false, "", 5 },
        // No crew at all, like one past the last.
        { 0, 30, false, "", 5 },
        { -2, 30, false, "", 5 },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_gate_follows_the_crews_rank_and_the_bonus_follows_the_players_rank(int crew, int rank, bool allowed, string text, int bonus)
    {
        var f = new MapFixture(2, 3).Set(s =>
        {
            GlobalKeys.Next_Crew_team.Set(s, crew);
            GlobalKeys.Skill_Rank.Set(s, rank);
            // With no points the table gives rank 0, so the rank set above stands and decides the
            // gate.
            GlobalKeys.Skill_Points.Set(s, 0);
            GlobalKeys.Crew_Battle_extra_dificulty.Set(s, 5);
        }).Open();
        Assert.Equal(allowed, CrewButtonOn(f));
        Assert.Equal(text, f.Text(MapObjects.CrewTextRequireRank));
        Assert.Equal(bonus, f.Int(GlobalKeys.Crew_Battle_extra_dificulty));
        // Faces are indexed from 0, so crew 3 shows CrewFaces[2]; a crew outside 1 to 6 must show
        // none of them.
        for (var i = 0; i < 6; i++) Assert.Equal(i + 1 == crew, f.Shown(MapObjects.CrewFaces[i]));
    }

    /// <summary>
    /// Accepts any line of the table, so a test does not depend on which one was picked. Each line
    /// is resolved against the store before it is compared.
    /// </summary>
    private static bool In(DialogueLine[] table, string text, Platform.Store.IProfileStore store) =>
        table.Any(l => l.Text(store) == text);

    [Fact]
    public void A_crew_falls_after_five_won_battles_and_the_next_crew_comes_up()
    {
        var f = new MapFixture(2, 3).Set(s =>
        {
            // Rank 14 keeps the gate open for the whole run.
            GlobalKeys.Skill_Rank.Set(s, 14);
            GlobalKeys.Next_Crew_team.Set(s, 1);
        }).Open();
        var store = f.Game.Store;
        // One row per battle: the opponent, the portrait and the table for the talk after the
        // race. The boss has to be beaten three times, and the first two wins bring rematch lines
        // and leave the opponent at 3.
        var expected = new[]
        {
            (1, MapObjects.CrewChallenger1, CrewDialogue.OpponentLost),
            (2, MapObjects.CrewChallenger2, CrewDialogue.OpponentLost),
            (3, MapObjects.CrewBoss, CrewDialogue.BossRematchFirst),
            (3, MapObjects.CrewBoss, CrewDialogue.BossRematchSecond),
            (3, MapObjects.CrewBoss, CrewDialogue.OpponentLost),
        };
        foreach (var (opponent, portrait, table) in expected)
        {
            Assert.Equal(opponent, f.Int(GlobalKeys.Crew_Oponent, 1));
            f.Press(MapObjects.ButtonCrewPanelInit);
            Assert.True(f.Shown(MapObjects.CrewPanels[0]));
            Assert.Equal("Silver Crows", f.Text(MapObjects.CrewTeamNameText));
            Assert.Equal("Next", f.Text(MapObjects.CrewButtonText));
            Assert.True(f.Shown(MapObjects.CrewBoss));
            // Before the announcement the boss's portrait is up for any opponent; he speaks his
            // own lines for opponents 1 and 2, and taunts when he is the opponent himself.
            Assert.True(In(opponent == 3 ? CrewDialogue.Taunts : CrewDialogue.Boss, f.Text(MapObjects.CrewTextBox), store));

            Enter_meta.Player1_win = 1;
            f.Press(MapObjects.ButtonCrewNext);
            Assert.Equal("Race", f.Text(MapObjects.CrewButtonText));
            Assert.Equal(1, f.Int(GlobalKeys.Crew_Race_just_happen));
            Assert.Equal(1, Enter_meta.Player1_win);   // kept for the next race start
            Assert.True(f.Shown(portrait));
            Assert.True(In(CrewDialogue.Taunts, f.Text(MapObjects.CrewTextBox), store));

            f.Press(MapObjects.ButtonCrewNext);
            // The expected scene is worked out before the load runs, so it uses the strip stored
            // at the time of the press.
            Assert.Equal(GlobalKeys.Drag_Map.Get(store, 1) + 2, f.SceneLoadedWithin(20));

            // The finish line's part: a win, and one more boss defeat when the boss was beaten.
            Enter_meta.Player1_win = 1;
            // The map reads this count on the next Open: 1 and 2 lead to the two rematches, 3
            // brings the crew down, after which the count is back at 0.
            if (opponent == 3) GlobalKeys.Crew_Boss_lose_cont.Set(store, GlobalKeys.Crew_Boss_lose_cont.Get(store) + 1);
            f.Open();
            Assert.Equal(0, f.Int(GlobalKeys.Crew_Race_just_happen));
            Assert.True(f.Shown(MapObjects.CrewPanels[0]));   // the crew just raced, even after its fall
            Assert.Equal("Continue", f.Text(MapObjects.CrewButtonText));
            Assert.True(f.Shown(portrait));
            Assert.True(In(table, f.Text(MapObjects.CrewTextBox), store));
            f.Press(MapObjects.ButtonCrewNext);
            Assert.False(f.Shown(MapObjects.CrewPanels[0]));
        }
        // After the fifth win the next crew is up, its first opponent is due and the boss count
        // starts over.
        Assert.Equal((2, 1, 0), (f.Int(GlobalKeys.Next_Crew_team, 1), f.Int(GlobalKeys.Crew_Oponent, 1), f.Int(GlobalKeys.Crew_Boss_lose_cont)));
        Assert.True(f.Shown(MapObjects.CrewFaces[1]));
    }

    /// <summary>
    /// An opponent of 0 marks the unfinished case: opponent 1 is stored and the result is 0. The
    /// other rows are losses with a result of 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void A_lost_or_unfinished_crew_battle_keeps_the_opponent_and_gloats(int opponent, int kept)
    {
        var f = new MapFixture(2, 3).Set(s =>
        {
            GlobalKeys.Crew_Oponent.Set(s, opponent == 0 ? 1 : opponent);
            GlobalKeys.Crew_Race_just_happen.Set(s, 1);
            GlobalKeys.Skill_Rank.Set(s, 3);
        });
        Enter_meta.Player1_win = opponent == 0 ? 0 : 2;
        // The stored flag alone marks an announced match; this one marks it as started, which Open
        // needs before it shows an outcome. Without it the match lapses, as in the next test.
        map_control.CrewRaceStarted = true;
        f.Open();
        Assert.Equal(kept, f.Int(GlobalKeys.Crew_Oponent, 1));
        Assert.True(In(CrewDialogue.OpponentWon, f.Text(MapObjects.CrewTextBox), f.Game.Store));
    }

    [Fact]
    public void An_announced_match_never_raced_shows_no_outcome_and_lapses_and_the_last_win_stays_for_the_next_race()
    {
        var f = new MapFixture(2, 3).Set(s => GlobalKeys.Skill_Rank.Set(s, 3)).Open();
        Enter_meta.Player1_win = 1;
        f.Press(MapObjects.ButtonCrewPanelInit);
        // One press announces the match; the second press that would start the race is left out on
        // purpose.
        f.Press(MapObjects.ButtonCrewNext);
        f.Open();   // back from the garage, or a restart, without racing
        Assert.False(f.Shown(MapObjects.CrewPanels[0]));
        Assert.Equal(1, f.Int(GlobalKeys.Crew_Oponent, 1));
        Assert.Equal(0, f.Int(GlobalKeys.Crew_Race_just_happen));
        Assert.Equal(1, Enter_meta.Player1_win);
    }

    /// <summary>
    /// The earlier win must count for the race's difficulty but not for the crew: with a crew
    /// result of 2 the opponent stays at 1, and with 1 it moves to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_crew_race_starts_from_the_last_result_and_only_its_own_result_moves_the_crew(int crewResult, int opponentAfter)
    {
        var f = new MapFixture(2, 3).Set(s =>
        {
            GlobalKeys.Skill_Rank.Set(s, 3);
            GlobalKeys.Ajuste_Player2.Set(s, 60f);
        }).Open();
        Enter_meta.Player1_win = 1;   // the race before the announcement was won
        f.Press(MapObjects.ButtonCrewPanelInit);
        f.Press(MapObjects.ButtonCrewNext);
        f.Press(MapObjects.ButtonCrewNext);
        Assert.True(SceneTable.IsDragStrip(f.SceneLoadedWithin(20)));
        // A few steps in the strip scene let its start code run, which adjusts the stored value
        // and writes the log line checked below.
        f.Game.Step(3);

        // The race start read the win (+3) and the rank 3 bonus of 11 counts in full in a crew battle.
        Assert.Equal(63f, GlobalKeys.Ajuste_Player2.Get(f.Game.Store));
        // 74 is the adjusted 63 plus the bonus of 11.
        Assert.Contains("gane% player2 = 74", f.Game.Runner.Log.Recent);

        Enter_meta.Player1_win = crewResult;   // the finish line's part
        f.Open();
        Assert.True(f.Shown(MapObjects.CrewPanels[0]));
        Assert.Equal(opponentAfter, f.Int(GlobalKeys.Crew_Oponent, 1));
    }

    /// <summary>
    /// With a result of 0 the flag is still cleared but the panel stays hidden, so that row has no
    /// portrait and the test returns early.
    /// </summary>
    [Theory]
    [InlineData(1, MapObjects.GrandpaWon, true)]
    [InlineData(2, MapObjects.GrandpaLost, true)]
    [InlineData(0, null, false)]
    public void The_extreme_panel_shows_the_grandfathers_verdict_after_the_race(int result, string? portrait, bool shown)
    {
        var f = new MapFixture(2, 3).Set(s => GlobalKeys.Extreme_Race_just_happen.Set(s, 1));
        Enter_meta.Player1_win = result;
        f.Open();
        Assert.Equal(0, f.Int(GlobalKeys.Extreme_Race_just_happen));
        Assert.Equal(shown, f.Shown(MapObjects.GrandpaPanel));
        if (!shown) return;
        Assert.True(f.Shown(portrait!));
        Assert.Equal("Continue", f.Text(MapObjects.ExtremeButtonText));
        Assert.True(In(result == 1 ? GranpaDialogue.GranpaWon : GranpaDialogue.GranpaLost, f.Text(MapObjects.GrandPaTextBox), f.Game.Store));
        f.Press(MapObjects.ButtonExtreme);
        Assert.False(f.Shown(MapObjects.GrandpaPanel));
    }

    [Fact]
    public void The_extreme_challenge_opens_with_a_greeting_and_races_scene_10()
    {
        var f = new MapFixture(2, 3).Open();
        f.Press(MapObjects.ButtonTrafficChallengePanel);
        // The flag is set as soon as the panel opens, before any race; the second press is what
        // loads the scene.
        Assert.Equal(1, f.Int(GlobalKeys.Extreme_Race_just_happen));
        Assert.True(f.Shown(MapObjects.GrandpaGreeting));
        Assert.Equal("Race", f.Text(MapObjects.ExtremeButtonText));
        Assert.True(In(GranpaDialogue.GranpaGreets, f.Text(MapObjects.GrandPaTextBox), f.Game.Store));
        f.Press(MapObjects.ButtonExtreme);
        Assert.Equal(SceneTable.ExtremeRace, f.SceneLoadedWithin(20));
    }
}
