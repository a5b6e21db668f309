using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.shiftlight;

/// <summary>Puts the shift lamp on a race's gauge, right of the gear box, and its control after the race controller.</summary>
public static class ShiftLightBuilder
{
    public static ShiftLight? Attach(Scene scene)
    {
        var race = scene.Find(control_listen.ObjectName)?.GetComponent<control_listen>();
        var gauge = scene.Find(RaceObjects.Gauge.Dial);
        if (race == null || gauge == null) return null;
        var lamp = UiKit.Image(gauge, ShiftLightNames.Lamp, Platform.UI.ImageShape.Circle, ShiftLight.Dark, At.Center, new(62, 47), new(34, 34));
        return scene.CreateObject(ShiftLightNames.Control).AddComponent(new ShiftLight { Race = race, Lamp = lamp });
    }
}
