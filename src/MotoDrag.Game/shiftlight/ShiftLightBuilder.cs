using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shiftlight;

/// <summary>Puts the shift lamp on a race's gauge, right of the gear box, and its control after the race controller.</summary>
public static class ShiftLightBuilder
{
    public static ShiftLight Attach(RaceRig rig)
    {
        var lamp = UiKit.Image(rig.Hud.Gauge, ShiftLightNames.Lamp, ImageShape.Circle, ShiftLight.Dark, At.Center, new(62, 47), new(34, 34));
        return rig.Player.Root.Scene!.CreateObject(ShiftLightNames.Control).AddComponent(new ShiftLight { Race = rig.Race, Lamp = lamp });
    }
}
