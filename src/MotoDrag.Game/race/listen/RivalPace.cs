/*
 * Sets how hard the rival pulls and carries difficulty from one race to the next through values in
 * the engine's store. Control_Avance_Dificultad_player2 belongs at race start: it consumes the
 * last result and turns the stored strength into the force that aceleracion_player2_gear_up_sync
 * applies once the player is past second gear. The two adjustment methods belong at race end, one
 * for drag and one for highway, and share a run-once flag on the race object. What they store
 * takes effect when a later race reads it, so the start method has to run before the rival's
 * third-gear force is needed.
 */
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race.listen;

/// <summary>The rival's pace and the difficulty adjustment between races.</summary>
internal sealed class RivalPace(control_listen race)
{
    /// <summary>The rival follows the player's first two shifts, then drives at its own strength.</summary>
    public void aceleracion_player2_gear_up_sync(float valuex) =>
        race.SetRivalForceX(race.marcha_actual <= 2 ? -valuex - race.valor_aceleracion_nitro : control_listen.aceleracion_player2);

    /// <summary>At race start: the last result nudges the rival strength, which sets its force from third gear on.</summary>
    public void Control_Avance_Dificultad_player2()
    {
        var store = race.Engine.Store;
        var extra = race.Crew_Battle_extra_dificulty;
        // The floor is applied to the strength carried in, before the win or loss step below
        // changes it.
        if (GlobalKeys.Ajuste_Player2.Get(store, 60f) < DifficultyTables.StrengthFloor)
            GlobalKeys.Ajuste_Player2.Set(store, DifficultyTables.StrengthFloor);

        // The result is taken and cleared together, so a second call counts no win or loss, and
        // the end-of-race methods, which test the same field, do not meet the previous race's
        // outcome.
        var result = Enter_meta.Player1_win;
        Enter_meta.Player1_win = 0;

        if (result == 2)
        {
            // This streak is separate from lose_count_DDA_Drag, so one loss can count here and in
            // the end-of-race adjustment too.
            var losses = StoreMath.Add(GlobalKeys.Cont_Loses.Get(store, 0), 1);
            GlobalKeys.Cont_Loses.Set(store, losses);
            if (losses >= DifficultyTables.LossesBeforeChanceReduction)
            {
                // The streak restarts whether or not the draw below lowers the strength, so an
                // unlucky draw means a full new run of losses before the next chance.
                GlobalKeys.Cont_Loses.Set(store, 0);
                if (100f * race.Engine.Random.Value() > 50f)
                {
                    GlobalKeys.Ajuste_Player2.Set(store, GlobalKeys.Ajuste_Player2.Get(store, 60f) - DifficultyTables.ChanceReduction);
                    race.Engine.Log.Write("Reduciendo Player2 Level!  50% chances");
                }
            }
        }
        else if (result == 1)
        {
            var step = DifficultyTables.WinStep(GlobalKeys.Flag_Dinero_Real_usado_level.Get(store, 0));
            GlobalKeys.Ajuste_Player2.Set(store, GlobalKeys.Ajuste_Player2.Get(store, 60f) + step);
            GlobalKeys.Cont_Loses.Set(store, 0);
        }

        // The crew battle extra counts for this race only; it is never written back to the stored
        // strength.
        var strength = extra + GlobalKeys.Ajuste_Player2.Get(store, 60f);
        // Strength works as a percentage of the player's force: a stored 60 with an extra of 10
        // gives -0.7 times aceleracion_player1.
        control_listen.aceleracion_player2 = -strength / 100f * control_listen.aceleracion_player1;
        var line = (result switch { 2 => "perdi% player2 = ", 1 => "gane% player2 = ", _ => "nada% player2 = " }) + RaceText.Float(strength);
        SetText(race.Debug_Text, line);
        if (result == 1) race.Engine.Log.Write(line);
    }

    /// <summary>Only while the next bike is out of reach and this one is maxed out, past the first two maps.</summary>
    private bool DragAdjustmentGateOpen()
    {
        var store = race.Engine.Store;
        var map = GlobalKeys.actual_mapa.Get(store, 1);
        // An unset map reads as 1, so a new store has the gate open whatever the gold or upgrades.
        if (map is 1 or 2) return true;
        return GlobalKeys.Gold_fake_total.Get(store, 0) < race.Precio_Next_Bike
               && BikeKeys.have_max_upgrade.Get(store, race.moto_selected, 0) == 1;
    }

    /// <summary>End of a drag race: streaks of wins, losses and crashes tune the rival and the obstacles, once.</summary>
    public void Dynamic_Dificulty_Adjusment_Drag_race()
    {
        // A closed gate returns without setting the flag, so a later call in the same race can
        // still adjust.
        if (race.DDA_Drag_execute_once || !DragAdjustmentGateOpen()) return;
        var store = race.Engine.Store;
        var crashed = player_crash.player1_crash;

        if (crashed)
        {
            race.DDA_Drag_execute_once = true;
            GlobalKeys.win_count_DDA_Drag.Set(store, 0);
            // Crashes and plain losses share this counter, so a crash followed by an ordinary loss
            // makes a streak of two.
            var crashes = StoreMath.Add(GlobalKeys.lose_count_DDA_Drag.Get(store, 0), 1);
            GlobalKeys.lose_count_DDA_Drag.Set(store, crashes);
            if (crashes == DifficultyTables.CrashesForTrafficDrop)
            {
                AddObstacleChance(-DifficultyTables.TrafficStep);
                GlobalKeys.lose_count_DDA_Drag.Set(store, 0);
            }
        }

        if (Enter_meta.Player1_win == 1)
        {
            race.DDA_Drag_execute_once = true;
            GlobalKeys.lose_count_DDA_Drag.Set(store, 0);
            if (!DragAdjustmentGateOpen()) return;
            var wins = StoreMath.Add(GlobalKeys.win_count_DDA_Drag.Get(store, 0), 1);
            GlobalKeys.win_count_DDA_Drag.Set(store, wins);
            if (wins == DifficultyTables.WinsForTrafficRise)
            {
                // Only this case restarts the win streak; the strength rise below leaves it
                // counting on.
                GlobalKeys.win_count_DDA_Drag.Set(store, 0);
                AddObstacleChance(DifficultyTables.TrafficStep);
                race.Engine.Log.Write("DDA win case 4  10% traffic chance");
            }
            else if (wins == DifficultyTables.WinsForStrengthRise)
            {
                ChangeRivalStrength(DifficultyTables.WinStrengthRise);
                race.Engine.Log.Write("DDA win case 3 +10");
            }
        }
        else if (Enter_meta.Player1_win == 2)
        {
            race.DDA_Drag_execute_once = true;
            GlobalKeys.win_count_DDA_Drag.Set(store, 0);
            // A crash was already counted above, so counting it here would add two for one race.
            // The win streak is cleared even when this returns.
            if (crashed || GlobalKeys.Tutorial_Boton_Next.Get(store, 0) == 9) return;
            var losses = StoreMath.Add(GlobalKeys.lose_count_DDA_Drag.Get(store, 0), 1);
            GlobalKeys.lose_count_DDA_Drag.Set(store, losses);
            var (drop, log) = DifficultyTables.DragLoss(losses);
            // No log text means this streak length has no adjustment; the new count is already
            // stored by then.
            if (log == null) return;
            if (losses == 2) GlobalKeys.DDA_Lose_Drag.Set(store, 1);
            ChangeRivalStrength(-drop);
            race.Engine.Log.Write(log);
        }
    }

    /// <summary>End of a highway race: a crash streak thins the traffic; a win clears the streak. Once.</summary>
    public void Dynamic_dificulty_Adjusment_Infinity_track()
    {
        // A race that ends with neither a crash nor a win leaves the flag unset and the streak as
        // it was.
        if (race.DDA_Drag_execute_once) return;
        var store = race.Engine.Store;
        if (player_crash.player1_crash)
        {
            race.DDA_Drag_execute_once = true;
            var crashes = StoreMath.Add(GlobalKeys.lose_count_DDA_infinity_track.Get(store, 0), 1);
            GlobalKeys.lose_count_DDA_infinity_track.Set(store, crashes);
            var firstMap = GlobalKeys.actual_mapa.Get(store, 1) == 1;
            var thinning = DifficultyTables.HighwayThinning(crashes, firstMap);
            // The thinning is added to the stored creation timer, so it builds up over successive
            // crashes, from 100 when nothing is stored.
            GlobalKeys.Traffic_car_creation_timer.Set(store, GlobalKeys.Traffic_car_creation_timer.Get(store, 100) + thinning);
            if (crashes == DifficultyTables.HighwayStreakReset) GlobalKeys.lose_count_DDA_infinity_track.Set(store, 0);
        }
        else if (Enter_meta.Player1_win == 1)
        {
            race.DDA_Drag_execute_once = true;
            GlobalKeys.lose_count_DDA_infinity_track.Set(store, 0);
        }
    }

    /// <summary>Moves the rival strength and keeps the copy the garage and the tutorial read.</summary>
    private void ChangeRivalStrength(float delta)
    {
        var store = race.Engine.Store;
        var strength = GlobalKeys.Ajuste_Player2.Get(store, 60f) + delta;
        GlobalKeys.Ajuste_Player2.Set(store, strength);
        // The copy is refreshed only here; the steps at race start write Ajuste_Player2 alone, so
        // the two can differ.
        GlobalKeys.DDA_Min_Ajuste_Player2.Set(store, strength);
    }

    /// <summary>
    /// Takes a signed step, negative after crashes and positive after wins. An unset chance counts
    /// as 60, so a delta of 10 would store 70.
    /// </summary>
    private void AddObstacleChance(int delta)
    {
        var store = race.Engine.Store;
        GlobalKeys.Traffic_obstacles_Drag_pct.Set(store, GlobalKeys.Traffic_obstacles_Drag_pct.Get(store, 60) + delta);
    }
}
