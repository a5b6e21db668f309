using MotoDrag.Game.access;
using MotoDrag.Game.extras;
using MotoDrag.Game.garage;
using MotoDrag.Game.highway;
using MotoDrag.Game.map;
using MotoDrag.Game.menu;
using MotoDrag.Game.options;
using MotoDrag.Game.reel;
using MotoDrag.Game.shared;
using MotoDrag.Game.shiftlight;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Game.testrun;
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
        FullScreenKey.Build(engine);

        Add(engine, 1, s => Map(s, MapSceneBuilder.BuildFirst));      // map 1
        Add(engine, 2, s => Map(s, MapSceneBuilder.BuildLater));      // maps 2 and later
        Add(engine, 3, s => Strip(s, 3));   // drag strip: city night
        Add(engine, 4, s => Strip(s, 4));   // drag strip: desert
        Add(engine, 5, s => Strip(s, 5));   // drag strip: harbour
        Add(engine, 6, s => Strip(s, 6));   // drag strip: industrial
        Add(engine, 7, s => Strip(s, 7));   // drag strip: mountain road
        Add(engine, 8, s => Strip(s, 8));   // drag strip: neon downtown
        Add(engine, 9, s =>
        {
            GarageSceneBuilder.Build(s);
            TestRunEntry.Garage(s);
        });   // garage
        Add(engine, 10, s => Race(s, DragStripBuilder.BuildExtreme));  // extreme race
        Add(engine, 11, s => Race(s, t => HighwaySceneBuilder.BuildTrack(t, 11)));  // highway, summer
        Add(engine, 12, s => Race(s, t => HighwaySceneBuilder.BuildTrack(t, 12)));  // highway, winter
        Add(engine, 13, s => Race(s, t => HighwaySceneBuilder.BuildTrack(t, 13)));  // highway, under the bridge
        Add(engine, 14, ReelMachineBuilder.Build);       // reel machine
    }

    /// <summary>Every race carries the shift light on its gauge, the colour-blind marks and the sound captions.</summary>
    private static void Race(Scene scene, Action<Scene> build)
    {
        build(scene);
        ShiftLightBuilder.Attach(scene);
        AccessBuilder.Attach(scene);
    }

    /// <summary>A drag strip is also where a test run is ridden.</summary>
    private static void Strip(Scene scene, int number)
    {
        Race(scene, s => DragStripBuilder.BuildStrip(s, number));
        TestRunRig.Attach(scene);
    }

    private static void Map(Scene scene, Action<Scene> build)
    {
        build(scene);
        TestRunEntry.Map(scene, SharedNames.Garage);
        // The settings screen on the map too, its button above the records'.
        SettingsScreen.Attach(scene, scene.Find(MapObjects.Canvas)!, At.BottomLeft, new(20, -238), SettingsNames.OpenFromMap);
    }

    private static void Add(Engine engine, int number, Action<Scene> build) =>
        engine.RegisterScene(number, SceneTable.Name(number), build);
}
