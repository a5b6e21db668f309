using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.map;

/// <summary>The crew panel's three steps and its bookkeeping, and the extreme challenge panel.</summary>
public sealed partial class map_control
{
    public const int Challenger1 = 1, Challenger2 = 2, Boss = 3;
    /// <summary>Boss defeats that make a crew fall.</summary>
    public const int BossDefeatsToWin = 3;

    /// <summary>
    /// A race has been started from the map since the crew match was announced. Only then does the result the
    /// map finds count for the crew; the last race's result itself stays for the next race start's difficulty.
    /// </summary>
    public static bool CrewRaceStarted;

    /// <summary>Opens the panel of the crew to fight next (1 to 6), with its name in its colour.</summary>
    public void Select_Crew_Panel_to_Enable()
    {
        var c = GlobalKeys.Next_Crew_team.Get(Store, 1);
        var crew = CrewTable.Of(c);
        if (crew == null) return;
        Show(Crew_Battle_Panel[c - 1], true);
        var name = Refs.Find<UIText>(CrewTeamNameText);
        if (name == null) return;
        name.Text = crew.Name;
        name.Color = crew.NameColour.WithAlpha(1f);
    }

    /// <summary>Presents the crew: the boss introduces it, or speaks for himself when he races next.</summary>
    public void Crew_Panel_Boton_Init()
    {
        Boton_Panel_crew_counter = 0;
        Select_Crew_Panel_to_Enable();
        Play(AudioCrewPanel);
        SetText(CrewButtonText, Texts.Of(Engine, TextKey.CrewNext));
        Portraits(boss: true, first: false, second: false);
        if (GlobalKeys.Crew_Oponent.Get(Store, 1) == Boss) Texto_retador();
        else Texto_boss();
    }

    /// <summary>Announces the match: the opponent steps forward and taunts.</summary>
    public void Crew_Panel_boton_Match()
    {
        Boton_Panel_crew_counter = 1;
        SetText(CrewButtonText, Texts.Of(Engine, TextKey.CrewRace));
        var next = Refs.Find<UIButton>(ButtonCrewNext);
        if (next != null) next.Color = Color.Red;
        Play(SimplePanelSound1);
        GlobalKeys.Crew_Race_just_happen.Set(Store, 1);
        CrewRaceStarted = false;
        var o = GlobalKeys.Crew_Oponent.Get(Store, 1);
        Portraits(boss: o == Boss, first: o != Boss && o != Challenger2, second: o == Challenger2);
        Texto_retador();
    }

    /// <summary>
    /// The crew battle's outcome on the map start after the race. A match announced but never raced (the
    /// player went to the garage, or quit) has no outcome: the announcement lapses and the crew waits.
    /// </summary>
    public void Crew_Panel_After_Race()
    {
        if (!CrewRaceStarted) return;
        CrewRaceStarted = false;
        Boton_Panel_crew_counter = 2;
        Select_Crew_Panel_to_Enable();
        var won = Enter_meta.Player1_win == 1;
        Play(Enter_meta.Player1_win == 2 ? AudioCrewPanelLose : AudioCrewPanelWin);
        SetText(CrewButtonText, Texts.Of(Engine, TextKey.CrewContinue));
        var o = GlobalKeys.Crew_Oponent.Get(Store, 1);
        Portraits(boss: o == Boss, first: o is not (Boss or Challenger2), second: o == Challenger2);
        switch (o)
        {
            case Challenger1 or Challenger2 when won:
                GlobalKeys.Crew_Oponent.Set(Store, o + 1);
                Texto_retador_lose();
                break;
            case Boss when won:
                Texto_Boss_lose();
                break;
            case Challenger1 or Challenger2 or Boss:
                GlobalKeys.Crew_Oponent.Set(Store, o);
                Texto_retador_win();
                break;
            default:
                if (won) Texto_retador_lose();
                else Texto_retador_win();
                break;
        }
    }

    /// <summary>The boss's third defeat: the crew falls and the next one comes up.</summary>
    private void CrewDefeated()
    {
        GlobalKeys.Crew_Oponent.Set(Store, Challenger1);
        GlobalKeys.Crew_Boss_lose_cont.Set(Store, 0);
        GlobalKeys.Next_Crew_team.Set(Store, GlobalKeys.Next_Crew_team.Get(Store, 1) + 1);
    }

    /// <summary>"Button_Crew_Next": on to the match, into the race, or closing the result.</summary>
    private void CrewNextStep()
    {
        switch (Boton_Panel_crew_counter)
        {
            case 0:
                Crew_Panel_boton_Match();
                break;
            case 1:
                if (Gasoline_check()) LoadLevel(StripScene());
                Play(StartEngineSound);
                break;
            case 2:
                foreach (var p in Crew_Battle_Panel) Show(p, false);
                break;
        }
    }

    /// <summary>"Button_Crew_Close": the panel goes at any step; a match announced and left is not raced, so the crew stays where it was.</summary>
    private void CloseCrewPanel()
    {
        Click2();
        foreach (var p in Crew_Battle_Panel) Show(p, false);
        if (Boton_Panel_crew_counter == 1) GlobalKeys.Crew_Race_just_happen.Set(Store, 0);
        Boton_Panel_crew_counter = 0;
    }

    /// <summary>"Button_Extreme_Close": the challenge offered and declined is not raced.</summary>
    private void CloseExtremePanel()
    {
        Click2();
        Show(Extreme_Race_GranPa_Panel, false);
        GlobalKeys.Extreme_Race_just_happen.Set(Store, 0);
    }

    private void Portraits(bool boss, bool first, bool second)
    {
        Refs.SetActive(CrewBoss, boss);
        Refs.SetActive(CrewChallenger1, first);
        Refs.SetActive(CrewChallenger2, second);
    }

    /// <summary>"Button_traffic_challenge_Panel": the grandfather's extreme challenge.</summary>
    private void OpenExtremePanel()
    {
        GlobalKeys.Extreme_Race_just_happen.Set(Store, 1);
        Show(Extreme_Race_GranPa_Panel, true);
        Texto_Granpa_Panel_init();
    }

    /// <summary>The extreme race's outcome on the map start after it; a race left without a result shows nothing.</summary>
    public void Granpa_Panel_After_Race()
    {
        var result = Enter_meta.Player1_win;
        if (result is not (1 or 2)) return;
        Show(Extreme_Race_GranPa_Panel, true);
        SetText(ExtremeButtonText, Texts.Of(Engine, TextKey.CrewContinue));
        Refs.SetActive(result == 1 ? GrandpaWon : GrandpaLost, true);
        Play(result == 1 ? AudioCrewPanelWin : AudioCrewPanelLose);
        if (result == 1) Texto_Granpa_Panel_Win();
        else Texto_Granpa_Panel_Lose();
    }
}
