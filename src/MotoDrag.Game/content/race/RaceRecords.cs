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
        if (rig.Track.Highway || rig.Track.FinishX is not float finishX) return null;
        var scene = rig.Player.Root.Scene!;
        var recorder = scene.CreateObject(RecorderObject).AddComponent(new RaceRecorder
        {
            Race = rig.Race, PlayerBike = rig.Player.Root, RivalBike = rig.Rival.Root, FinishX = finishX,
        });
        SlipPanel.Attach(scene, rig.Hud, recorder, StripTitle(scene.Name));
        return recorder;
    }

    /// <summary>"drag_city_night" prints as "city night".</summary>
    public static string StripTitle(string sceneName) =>
        (sceneName.StartsWith("drag_", StringComparison.Ordinal) ? sceneName[5..] : sceneName).Replace('_', ' ');
}
