using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.map;

/// <summary>
/// The map says why the level to race cannot be raced yet: a line under its disc, and a hand at the control that
/// unlocks it (the garage's hand is the tutorial's own). A grey disc with no word was all a newcomer had.
/// </summary>
internal sealed class LevelWaitNote(map_control map)
{
    /// <summary>Map pixels from a disc's centre to its wait note's top.</summary>
    private static readonly Vector2 WaitNoteBelowDisc = new(0, 72);

    private GameObject? waitNote, waitPointer;
    private UIText? waitText;
    private LevelWait shownWait = LevelWait.None;
    private int shownWaitLevel = -1;

    public void LookUp()
    {
        waitNote = map.Refs.Find(WaitNote);
        waitText = map.Refs.Find<UIText>(WaitNoteText);
        waitPointer = map.Refs.Find(WaitPointer);
    }

    /// <summary>Every frame: the note follows the wait; its text is built only when the wait changes.</summary>
    public void Tick()
    {
        var wait = map.CurrentWait();
        var level = map_control.Actual_level;
        if (wait == shownWait && level == shownWaitLevel) return;
        shownWait = wait;
        shownWaitLevel = level;
        waitNote?.SetActive(wait != LevelWait.None);
        waitPointer?.SetActive(wait == LevelWait.Fuel);
        if (wait == LevelWait.None) return;
        if (waitText != null) waitText.Text = map_control.WaitLine(wait, level, Texts.LanguageOf(map.Engine.Services));
        // Under the disc of the level to race, on the map, so it scrolls with it.
        var disc = map.boton[level is >= 2 and <= 25 ? level - 1 : 0]?.GetComponent<UIElement>();
        if (disc != null && waitNote?.GetComponent<UIElement>() is { } note) note.Offset = disc.Offset + WaitNoteBelowDisc;
    }
}
