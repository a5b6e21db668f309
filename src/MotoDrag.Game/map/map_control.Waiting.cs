using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>What the level to race waits for, if anything.</summary>
public enum LevelWait { None, BikeFromGarage, UpgradesFromGarage, Fuel }

/// <summary>
/// The map says why the level to race cannot be raced yet: a line under its disc, and a hand at the control that
/// unlocks it (the garage's hand is the tutorial's own). A grey disc with no word was all a newcomer had.
/// </summary>
public sealed partial class map_control
{
    private GameObject? waitNote, waitPointer;
    private UIText? waitText;
    private LevelWait shownWait = LevelWait.None;
    private int shownWaitLevel = -1;

    /// <summary>The wait in force: the tutorial's trip to the garage first, then an empty tank.</summary>
    public LevelWait CurrentWait()
    {
        var state = GlobalKeys.Tutorial_Boton_Next.Get(Store, 0);
        if (GlobalKeys.Disable_boton_race.Get(Store, 0) != 0)
        {
            if (state == 5) return LevelWait.BikeFromGarage;
            if (state == 10) return LevelWait.UpgradesFromGarage;
        }
        return GlobalKeys.gasolina_actual.Get(Store, FullTank) <= 0 ? LevelWait.Fuel : LevelWait.None;
    }

    /// <summary>The line the map shows for a wait at <paramref name="level"/>; empty for none.</summary>
    public static string WaitLine(LevelWait wait, int level) => wait switch
    {
        LevelWait.BikeFromGarage => "Level " + RaceText.Whole(level) + " waits: get your own bike in the GARAGE",
        LevelWait.UpgradesFromGarage => "Level " + RaceText.Whole(level) + " waits: upgrade your bike in the GARAGE",
        LevelWait.Fuel => "Out of fuel: fill up with FUEL + to race level " + RaceText.Whole(level),
        _ => "",
    };

    /// <summary>Every frame: the note follows the wait; its text is built only when the wait changes.</summary>
    private void ShowWhyTheLevelWaits()
    {
        var wait = CurrentWait();
        if (wait == shownWait && Actual_level == shownWaitLevel) return;
        shownWait = wait;
        shownWaitLevel = Actual_level;
        Show(waitNote, wait != LevelWait.None);
        Show(waitPointer, wait == LevelWait.Fuel);
        if (wait == LevelWait.None) return;
        if (waitText != null) waitText.Text = WaitLine(wait, Actual_level);
        // Under the disc of the level to race, on the map, so it scrolls with it.
        var disc = boton[Actual_level is >= 2 and <= 25 ? Actual_level - 1 : 0]?.GetComponent<UIElement>();
        if (disc != null && waitNote?.GetComponent<UIElement>() is { } note) note.Offset = disc.Offset + WaitNoteBelowDisc;
    }

    /// <summary>Map pixels from a disc's centre to its wait note's top.</summary>
    private static readonly Vector2 WaitNoteBelowDisc = new(0, 72);

    private void LookUpWaitNote()
    {
        waitNote = Refs.Find(WaitNote);
        waitText = Refs.Find<UIText>(WaitNoteText);
        waitPointer = Refs.Find(WaitPointer);
    }
}
