using MotoDrag.Game.extras;
using MotoDrag.Game.garage;
using MotoDrag.Game.highway;
using MotoDrag.Game.map;
using MotoDrag.Game.menu;
using MotoDrag.Game.reel;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game;

/// <summary>Which builder makes which scene. A scene whose builder is not written yet gets the placeholder.</summary>
public static class GameScenes
{
    /// <summary>The menu is loaded by name; the engine still wants a number for it.</summary>
    public const int MenuNumber = 0;

    public static void Register(Engine engine)
    {
        engine.RegisterScene(MenuNumber, SceneTable.MenuName, MenuSceneBuilder.Build);
        foreach (var (former, button) in Controls.FormerNames) engine.Input.AddSecondName(former, button);
        DeveloperOverlay.Build(engine);

        Add(engine, 1, MapSceneBuilder.BuildFirst);      // map 1
        Add(engine, 2, MapSceneBuilder.BuildLater);      // maps 2 and later
        Add(engine, 3, s => DragStripBuilder.BuildStrip(s, 3));   // drag strip: city night
        Add(engine, 4, s => DragStripBuilder.BuildStrip(s, 4));   // drag strip: desert
        Add(engine, 5, s => DragStripBuilder.BuildStrip(s, 5));   // drag strip: harbour
        Add(engine, 6, s => DragStripBuilder.BuildStrip(s, 6));   // drag strip: industrial
        Add(engine, 7, s => DragStripBuilder.BuildStrip(s, 7));   // drag strip: mountain road
        Add(engine, 8, s => DragStripBuilder.BuildStrip(s, 8));   // drag strip: neon downtown
        Add(engine, 9, GarageSceneBuilder.Build);   // garage
        Add(engine, 10, DragStripBuilder.BuildExtreme);  // extreme race
        Add(engine, 11, s => HighwaySceneBuilder.BuildTrack(s, 11));  // highway, summer
        Add(engine, 12, s => HighwaySceneBuilder.BuildTrack(s, 12));  // highway, winter
        Add(engine, 13, s => HighwaySceneBuilder.BuildTrack(s, 13));  // highway, under the bridge
        Add(engine, 14, ReelMachineBuilder.Build);       // reel machine
    }

    private static void Add(Engine engine, int number, Action<Scene> build) =>
        engine.RegisterScene(number, SceneTable.Name(number), build);
}
