using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.highway;

/// <summary>The despawn volume behind the player: traffic cars that reach it leave the road.</summary>
public sealed class Objects_Destroy : Component
{
    /// <summary>Where pooled cars go back to; any other car is destroyed.</summary>
    public CarPool? pool;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != HighwayObjects.CarRightTag) return;
        var car = other.GameObject;
        if (pool != null && pool.Return(car)) return;
        Engine.Destroy(car);
    }
}
