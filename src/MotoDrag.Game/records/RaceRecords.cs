using System.Numerics;
using MotoDrag.Game.options;
using MotoDrag.Game.race;
using MotoDrag.Game.records.ghost;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.records;

/// <summary>
/// What a drag strip adds beside the race for the player's records: the recorder, added after the race
/// controller so it sees each launch and shift in the step they happen, and the time slip on the result panel.
/// Highway tracks keep no slip.
/// </summary>
public static class RaceRecords
{
    public const string RecorderObject = "Race_recorder";
    public const string RumbleObject = "Race_rumble";

    public static RaceRecorder? Attach(RaceRig rig)
    {
        // The settings screen opens from the pause panel of every race, highway included; its button sits on the
        // card, left of the pause sign, clear of the race buttons behind the panel.
        var pause = rig.Hud.exit_panel;
        SettingsScreen.Attach(rig.Player.Root.Scene!, pause.FindInChildren(pause.Name + "_card") ?? pause, At.TopLeft, new(20, 66));
        // A crash rumbles on every track; graded shifts are felt where the recorder sees them.
        var rumble = rig.Player.Root.Scene!.CreateObject(RumbleObject).AddComponent(new RumbleFeedback());
        if (rig.Track.Highway || rig.Track.FinishX is not float finishX) return null;
        var scene = rig.Player.Root.Scene!;
        var recorder = scene.CreateObject(RecorderObject).AddComponent(new RaceRecorder
        {
            Race = rig.Race, PlayerBike = rig.Player.Root, RivalBike = rig.Rival.Root, FinishX = finishX,
            Times = rig.Finish?.Line.GetComponent<race_end.FinishTimes>(),
        });
        SlipPanel.Attach(scene, rig.Hud, recorder, RecordsPanelControl.StripName(scene.Name), () => rig.Race.moto_selected);
        KeepHistory(scene, rig.Race, recorder);
        AddGhost(scene, rig, recorder);
        rumble.Recorder = recorder;
        return recorder;
    }

    /// <summary>Its own lane, outside the player's, clear of both bikes.</summary>
    public const float GhostLaneOffset = -1.3f;
    public const string GhostObject = "Ghost_bike";
    private static readonly Color GhostColour = Color.FromBytes(120, 210, 255, 90);

    /// <summary>
    /// The best run so far on this strip rides beside the player; a faster finished run replaces it. The best of
    /// each bike on the strip is kept too, for practice runs, which keep no other record.
    /// </summary>
    private static void AddGhost(Scene scene, RaceRig rig, RaceRecorder recorder)
    {
        var engine = scene.Engine;
        var book = engine.Services.Records;
        var item = GhostRun.ItemName(scene.Name);
        var best = GhostRun.Parse(book.Item(item));
        if (best == null && book.Item(item) != null) engine.Log.Write($"Records: the ghost of {scene.Name} is damaged; the next finished run replaces it");
        recorder.RunOver += r =>
        {
            var p = r.Slip.Player;
            if (!p.Finished) return;
            var bike = rig.Race.moto_selected.Length > 0 ? rig.Race.moto_selected : "moto1";
            var bikeItem = GhostRun.ItemName(scene.Name, bike);
            var bikeBest = GhostRun.Parse(book.Item(bikeItem));
            var beatsStrip = !r.Practice && (best == null || p.ElapsedTime < best.ElapsedTime);
            if (!beatsStrip && bikeBest != null && bikeBest.ElapsedTime <= p.ElapsedTime) return;
            var run = new GhostRun();
            run.CopyFrom(r.Trace, p.ElapsedTime, bike);
            var text = run.ToText();
            if (beatsStrip) book.SetItem(item, text);
            if (bikeBest == null || p.ElapsedTime < bikeBest.ElapsedTime) book.SetItem(bikeItem, text);
        };
        if (best != null) ShowGhost(scene, rig.Player.Root, recorder, best);
    }

    /// <summary>A translucent bike that rides <paramref name="best"/> in its own lane beside the player's.</summary>
    public static void ShowGhost(Scene scene, GameObject player, RaceRecorder recorder, GhostRun best)
    {
        var engine = scene.Engine;
        var root = scene.CreateObject(GhostObject);
        var start = player.Transform;
        var laneZ = start.LocalPosition.Z + GhostLaneOffset;
        root.Transform.LocalPosition = new Vector3(best.X[0], start.Position.Y, laneZ);
        root.Transform.LocalEulerAngles = start.LocalEulerAngles;
        var number = int.TryParse(best.Bike.AsSpan(4), out var n) && n is >= 1 and <= 9 ? n : 1;
        var model = BikeBuilder.BuildPlayerBike(root, engine.Materials, number);
        var glass = engine.Materials.Get("ghost_bike", GhostColour);
        glass.Emission = Color.FromBytes(30, 70, 110);
        Repaint(model, glass);
        // On an object of its own: the ghost it hides when switched off must not take its driver with it.
        scene.CreateObject(GhostObject + RiderSuffix).AddComponent(new GhostRider { Recorder = recorder, Run = best, Bike = root, LaneZ = laneZ });
    }

    public const string RiderSuffix = "_rider";

    private static void Repaint(GameObject o, Material glass)
    {
        foreach (var c in o.Components)
            if (c is MeshRenderer r)
            {
                r.Material = glass;
                r.CastShadow = false;
            }
        foreach (var child in o.Children) Repaint(child, glass);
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
            if (r.Practice || !Features.IsOn(engine, Features.RunHistory)) return;
            var p = r.Slip.Player;
            RunHistory.Add(book, new RunRecord(engine.Services.Clock.Now, strip, bike, r.Slip.Result, p.ElapsedTime, p.TrapSpeed));
        };
    }
}
