using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.map;

/// <summary>The host's guide through the first races, the highway announcement and the new-best-time panel.</summary>
public sealed partial class map_control
{
    public const float TutorialRivalPace = 150f;
    public const int TutorialCash = 3000;
    public const int GarageTutorialDone = 55;
    /// <summary>The first-map level where the host announces the highway.</summary>
    public const int HighwayAnnounceLevel = 5;

    /// <summary>The state whose race settings were last written; they are written once per state and map start.</summary>
    private int appliedState = int.MinValue;

    /// <summary>Every frame: the current state's display, then the host's next button.</summary>
    public void Map_tutorial()
    {
        var state = GlobalKeys.Tutorial_Boton_Next.Get(Store, 0);
        if (state != appliedState)
        {
            appliedState = state;
            ApplySettings(state);
        }
        var result = TutorialResult(state);
        ApplyDisplay(TutorialDisplayTable.For(state), result);
        if (!Engine.Input.GetButtonUp(MapObjects.TutorialBotonNext)) return;
        Click1();
        var next = TutorialNextTable.Next(state, result);
        if (next == state) return;
        GlobalKeys.Tutorial_Boton_Next.Set(Store, next);
        // The upgrade money comes once, when the host sends the player to the garage; cash already held is kept.
        if (next == 10) GlobalKeys.Dinero_fake_total.Set(Store, Math.Max(GlobalKeys.Dinero_fake_total.Get(Store, 0), TutorialCash));
        if (next == 10) update_total_fake_money();
    }

    /// <summary>
    /// The last race's result as the host reads it. A restarted game has forgotten it (0), but a first race won
    /// left the level button switched off (a loss switches it on): that race counts as won, or the retry a lost
    /// one sends the player to could never start. With the button on it counts as lost, as the next button
    /// already takes it, so the host has words to say instead of a blank panel.
    /// </summary>
    private int TutorialResult(int state)
    {
        var result = Enter_meta.Player1_win;
        if (result == 0 && state == FirstRaceResult) return GlobalKeys.Disable_boton_race.Get(Store, 0) != 0 ? 1 : 2;
        return result;
    }

    /// <summary>The first tutorial race's result state: its win is the one kept in "Disable_boton_race".</summary>
    private const int FirstRaceResult = 4;

    /// <summary>States in which a switched-off level button is the tutorial's own doing: the host sends the player to the garage.</summary>
    private static bool WaitsForGarage(int state) => state is 4 or 5 or 9 or 10;

    private void ApplyDisplay(TutorialDisplay d, int result)
    {
        if (d.Host != HostPanel.Keep) Show(Girl_Host_Panel, d.Host == HostPanel.Show);
        var text = d.TextFor(result);
        if (text != null)
        {
            SetText(text_header_host, text.Heading);
            SetText(text_box_host, text.Message);
        }
        if (d.Hide != null) foreach (var n in d.Hide) Show(mapa_manita_panel[n - 1], false);
        if (d.Show != null) foreach (var n in d.Show) Show(mapa_manita_panel[n - 1], true);
        if (d.Garage is bool on) SetTap(Button_garage, on);
    }

    /// <summary>The race settings a tutorial state prepares for its race.</summary>
    private void ApplySettings(int state)
    {
        // The finish switches the level button off after the first and third tutorial races are won, and only the
        // garage tutorial switches it on again. In any other tutorial state the next step is a race, so a button
        // still off (a quit between the finish and the garage) would strand the career.
        if (state is >= 0 and < TutorialDisplayTable.States && !WaitsForGarage(state) && GlobalKeys.Disable_boton_race.Get(Store, 0) != 0)
        {
            GlobalKeys.Disable_boton_race.Set(Store, 0);
            level_activation_manager(Actual_level);
            Engine.Log.Write($"Level button switched on again at tutorial state {state}");
        }
        switch (state)
        {
            case 3:
                GlobalKeys.Disable_traffic.Set(Store, 1);
                GlobalKeys.moto_selected.Set(Store, "moto6");
                break;
            case 5:
                GlobalKeys.moto_selected.Set(Store, "moto1");
                break;
            case 6:
                GlobalKeys.Disable_traffic.Set(Store, 0);
                GlobalKeys.Force_traffic.Set(Store, 1);
                break;
            case 8:
                GlobalKeys.Ajuste_Player2.Set(Store, TutorialRivalPace);
                GlobalKeys.Force_traffic.Set(Store, 0);
                break;
            case 11:
                var floor = GlobalKeys.DDA_Min_Ajuste_Player2.Get(Store, 60f);
                GlobalKeys.Ajuste_Player2.Set(Store, floor);
                GlobalKeys.Tutorial_Garage_Next.Set(Store, GarageTutorialDone);
                Engine.Log.Write("DDA_Min_Ajuste_Player2 = " + RaceText.Float(floor));
                break;
        }
    }

    /// <summary>On map start in state 15 at level 5 of the first map: the host announces the highway.</summary>
    public void map_tuto_traffic_unblocked()
    {
        if (GlobalKeys.Tutorial_Boton_Next.Get(Store, 0) != 15) return;
        if (GlobalKeys.actual_mapa.Get(Store, 1) != 1 || GlobalKeys.Level.Get(Store, 1) != HighwayAnnounceLevel) return;
        Show(Girl_Host_Panel, true);
        SetText(text_header_host, TutorialDisplayTable.HighwayUnblocked.Heading);
        SetText(text_box_host, TutorialDisplayTable.HighwayUnblocked.Message);
    }

    /// <summary>On map start after a race that set a new best time.</summary>
    public void Girl_Host_new_drag_record()
    {
        if (GlobalKeys.new_drag_time_record.Get(Store, 0) != 1) return;
        SetText(text_box_record, RaceText.Fixed(GlobalKeys.best_drag_time.Get(Store, 100f), 3));
        Show(Host_Panel_new_record, true);
        GlobalKeys.new_drag_time_record.Set(Store, 0);
    }
}
