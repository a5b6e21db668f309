using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;

namespace MotoDrag.Game.map;

/// <summary>The host's guide through the first races: each state's display, its race settings and the host's next button.</summary>
internal sealed class HostTutorial(map_control map)
{
    /// <summary>The first tutorial race's result state: its win is the one kept in "Disable_boton_race".</summary>
    private const int FirstRaceResult = 4;

    /// <summary>The state whose race settings were last written; they are written once per state and map start.</summary>
    private int appliedState = int.MinValue;

    private Platform.Store.IProfileStore Store => map.Engine.Store;

    /// <summary>Every frame: the current state's display, then the host's next button.</summary>
    public void Tick()
    {
        var state = GlobalKeys.Tutorial_Boton_Next.Get(Store, 0);
        if (state != appliedState)
        {
            appliedState = state;
            ApplySettings(state);
        }
        var result = TutorialResult(state);
        ApplyDisplay(TutorialDisplayTable.For(state), result);
        if (!map.Engine.Input.GetButtonUp(MapObjects.ButtonHostNext)) return;
        map.Click1();
        var next = TutorialNextTable.Next(state, result);
        if (next == state) return;
        GlobalKeys.Tutorial_Boton_Next.Set(Store, next);
        // The upgrade money comes once, when the host sends the player to the garage; cash already held is kept.
        if (next == 10) GlobalKeys.Dinero_fake_total.Set(Store, Math.Max(GlobalKeys.Dinero_fake_total.Get(Store, 0), map_control.TutorialCash));
        if (next == 10) map.update_total_fake_money();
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

    /// <summary>States in which a switched-off level button is the tutorial's own doing: the host sends the player to the garage.</summary>
    private static bool WaitsForGarage(int state) => state is 4 or 5 or 9 or 10;

    private void ApplyDisplay(TutorialDisplay d, int result)
    {
        if (d.Host != HostPanel.Keep) map.Girl_Host_Panel?.SetActive(d.Host == HostPanel.Show);
        var text = d.TextFor(result);
        if (text != null)
        {
            if (map.text_header_host != null) map.text_header_host.Text = Texts.Translate(map.Engine, text.Heading);
            if (map.text_box_host != null) map.text_box_host.Text = Texts.Translate(map.Engine, text.Message);
        }
        if (d.Hide != null) foreach (var n in d.Hide) map.mapa_manita_panel[n - 1]?.SetActive(false);
        if (d.Show != null) foreach (var n in d.Show) map.mapa_manita_panel[n - 1]?.SetActive(true);
        if (d.Garage is bool on) map_control.SetTap(map.Button_garage, on);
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
            map.level_activation_manager(map_control.Actual_level);
            map.Engine.Log.Write($"Level button switched on again at tutorial state {state}");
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
                GlobalKeys.Ajuste_Player2.Set(Store, map_control.TutorialRivalPace);
                GlobalKeys.Force_traffic.Set(Store, 0);
                break;
            case 11:
                var floor = GlobalKeys.DDA_Min_Ajuste_Player2.Get(Store, 60f);
                GlobalKeys.Ajuste_Player2.Set(Store, floor);
                GlobalKeys.Tutorial_Garage_Next.Set(Store, map_control.GarageTutorialDone);
                map.Engine.Log.Write("DDA_Min_Ajuste_Player2 = " + RaceText.Float(floor));
                break;
        }
    }
}
