using MotoDrag.Game.records;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.content;

/// <summary>
/// What a drag strip adds beside the race for the player's records: the recorder, added after the race
/// controller so it sees each launch and shift in the step they happen, and the time slip on the result panel.
/// Highway tracks keep no slip.
/// </summary>
public static class RaceRecords
{
    public const string RecorderObject = "Race_recorder";

    public static RaceRecorder? Attach(RaceRig rig)
    {
        // The settings screen opens from the pause panel of every race, highway included.
        SettingsScreen.Attach(rig.Player.Root.Scene!, rig.Hud.exit_panel, At.Center, new(0, 236));
        if (rig.Track.Highway || rig.Track.FinishX is not float finishX) return null;
        var scene = rig.Player.Root.Scene!;
        var recorder = scene.CreateObject(RecorderObject).AddComponent(new RaceRecorder
        {
            Race = rig.Race, PlayerBike = rig.Player.Root, RivalBike = rig.Rival.Root, FinishX = finishX,
        });
        SlipPanel.Attach(scene, rig.Hud, recorder, RecordsPanelControl.StripName(scene.Name));
        KeepHistory(scene, rig.Race, recorder);
        return recorder;
    }

    /// <summary>The race joins the history in the frame the player's run is over; the slip marks a best against it.</summary>
    private static void KeepHistory(Scene scene, race.control_listen race, RaceRecorder recorder)
    {
        var engine = scene.Engine;
        var strip = scene.Name;
        recorder.RunOver += r =>
        {
            // The bike the race loaded at its start.
            var bike = race.moto_selected.Length > 0 ? race.moto_selected : "moto1";
            var book = engine.Services.Records;
            r.Slip.PreviousBest = RunHistory.Best(RunHistory.Read(book, engine.Log), strip, bike);
            r.Slip.Changed();
            if (!Features.IsOn(engine, Features.RunHistory)) return;
            var p = r.Slip.Player;
            RunHistory.Add(book, new RunRecord(engine.Services.Clock.Now, strip, bike, r.Slip.Result, p.ElapsedTime, p.TrapSpeed));
        };
    }
}
