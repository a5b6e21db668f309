using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.records.ghost;

/// <summary>
/// Moves the ghost bike along its own lane as the best run went, from the launch on the race's own clock. It
/// has no body and no volume, so it touches nothing of the race; switched off in the settings it is hidden.
/// </summary>
public sealed class GhostRider : Component
{
    public RaceRecorder? Recorder;
    public GhostRun? Run;
    public GameObject? Bike;
    public float LaneZ;

    public override void Update()
    {
        if (Recorder == null || Run == null || Bike == null) return;
        var on = Features.IsOn(Engine, Features.Ghost);
        if (Bike.ActiveSelf != on) Bike.SetActive(on);
        if (!on) return;
        var p = Bike.Transform.LocalPosition;
        Bike.Transform.LocalPosition = new Vector3(Run.XAt(Recorder.Running ? Recorder.RaceTime : 0f), p.Y, LaneZ);
    }
}
