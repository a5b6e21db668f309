using MotoDrag.Game.race;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>The post-finish volume: gives back normal time after the finish-line slow motion.</summary>
public sealed class Pre_salida_meta : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        var bike = RaceEndUtil.BikeName(other);
        if (bike is RaceObjects.Bikes.Player or RaceObjects.Bikes.Rival) slow_motion_off();
    }

    private void slow_motion_off() => Engine.Time.SetTimeScale(1f);
}
