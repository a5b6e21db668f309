using MotoDrag.Game.race;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>
/// The run-off area past the finish: a bike that rolls in gets a strong drag so it slows to a crawl before the
/// scenery ends, whatever drive force it still carries.
/// </summary>
public sealed class RunOffBrake : MotoDrag.Platform.Core.Component
{
    /// <summary>Linear drag given to a bike in the run-off, per second.</summary>
    public float Drag = 1.2f;

    public override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body == null) return;
        if (body.GameObject.Name is RaceObjects.Bikes.Player or RaceObjects.Bikes.Rival) body.Drag = Drag;
    }
}
