using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.strips;

/// <summary>
/// Builds a drag strip scene: the sky and the place around a <see cref="RaceRig"/> on the default
/// <see cref="RaceTrack"/>.
/// </summary>
/// <remarks>
/// Physical values, chosen so the races feel right (units are strip units of about 2.4 m; forces are the
/// race's own multiples of the performance factor F):
///   both bikes: mass 0.26, linear drag 0.2 per second (the rival is built the same, so only its force rules
///   and the rival strength set its pace);
///   finish line 165 units from the start line (a quarter mile); pre-finish volume 0.6 units before it, so the
///   slow motion (time scale 0.012) lasts about two seconds of real time; post-finish volume 0.15 units after it;
///   finish camera volume 6 units before the line; run-off brake (drag 1.2) from 4 units past the line.
/// Measured headless with the built-in player (perfect start, shifts in the green zone, nitro in third gear),
/// rival strength 60, eight seeds:
///   stock "moto1" (F 0.99998): 11.97 to 12.17 s, winning by 1.3 to 2.0 s (11.1 s in the first race, whose
///   countdown is 7 s); "moto9" fully upgraded (F 2.20538, 14 s nitro): 7.31 to 7.35 s, winning by 0.9 to 1.2 s.
///   A launch without revs in the green zone, or a race without shifting, loses to the rival.
/// </remarks>
public static class DragStripBuilder
{
    /// <summary>Builds drag strip scene 3 to 8 ("Drag_Map" 1 to 6).</summary>
    public static void BuildStrip(Scene scene, int sceneNumber) =>
        Build(scene, DragStripLook.Strips[Math.Clamp(sceneNumber - 3, 0, DragStripLook.Strips.Length - 1)]);

    /// <summary>Builds the extreme race (scene 10): the airfield strip with the doubled-reward flag set.</summary>
    public static void BuildExtreme(Scene scene) => Build(scene, DragStripLook.Airfield);

    public static void Build(Scene scene, DragStripLook look)
    {
        SkyLook.Apply(scene.Environment, look);
        var track = new RaceTrack { ExtremeMachines = look.Extreme, ExtremeChallenge = look.Extreme };
        var rig = RaceRig.Build(scene, track, s =>
        {
            var world = s.CreateObject("world");
            DragStripScenery.Build(world, s.Engine.Materials, look);
            StripSigns.Build(world, s.Engine.Materials, look);
        });
        RaceContacts.Add(rig, scene.Engine.Materials);
        StripObstacles.Build(scene, scene.Engine.Materials);
    }
}
