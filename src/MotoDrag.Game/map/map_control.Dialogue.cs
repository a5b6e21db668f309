using MotoDrag.Game.state;
using static MotoDrag.Game.map.MapObjects;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.map;

/// <summary>The characters' lines: one drawn at random from the situation's table into the panel's text box.</summary>
public sealed partial class map_control
{
    public void Texto_boss() => Say(CrewTextBox, CrewDialogue.Boss);

    public void Texto_retador() => Say(CrewTextBox, CrewDialogue.Taunts);

    public void Texto_retador_win() => Say(CrewTextBox, CrewDialogue.OpponentWon);

    public void Texto_retador_lose() => Say(CrewTextBox, CrewDialogue.OpponentLost);

    /// <summary>The beaten boss asks for a rematch twice; the third time he gives up and his crew falls.</summary>
    public void Texto_Boss_lose()
    {
        switch (GlobalKeys.Crew_Boss_lose_cont.Get(Store, 0))
        {
            case 1:
                Say(CrewTextBox, CrewDialogue.BossRematchFirst);
                break;
            case 2:
                Say(CrewTextBox, CrewDialogue.BossRematchSecond);
                break;
            case BossDefeatsToWin:
                Texto_retador_lose();
                CrewDefeated();
                break;
        }
    }

    /// <summary>The grandfather's greeting, with his panel set for a race.</summary>
    public void Texto_Granpa_Panel_init()
    {
        Refs.SetActive(GrandpaWon, false);
        Refs.SetActive(GrandpaLost, false);
        Refs.SetActive(GrandpaGreeting, true);
        SetText(ExtremeButtonText, Texts.Of(Engine, TextKey.CrewRace));
        Play(AudioCrewPanel);
        Say(GrandPaTextBox, GranpaDialogue.GranpaGreets);
    }

    public void Texto_Granpa_Panel_Win() => Say(GrandPaTextBox, GranpaDialogue.GranpaWon);

    public void Texto_Granpa_Panel_Lose() => Say(GrandPaTextBox, GranpaDialogue.GranpaLost);

    private void Say(string textBox, DialogueLine[] table) => SetText(textBox, DialogueLine.Draw(Engine.Random, table).Text(Store, Texts.LanguageOf(Engine.Services)));
}
