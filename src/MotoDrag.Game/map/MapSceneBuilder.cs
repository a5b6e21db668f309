using System.Numerics;
using MotoDrag.Game.feedback;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records.history;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>
/// The two map scenes: the first map with ten levels and every later map with 25, each drawn as a city from
/// above with the road through its levels. The view scrolls by drag, wheel, arrows or d-pad; the controls and
/// panels sit on top. One method per group of panels, so a new group slots in beside them.
/// </summary>
public static class MapSceneBuilder
{
    /// <summary>The map body's mass and damping (per second): a flick glides about half a screen and stops.</summary>
    public const float BodyMass = 0.25f, BodyDrag = 4f;

    public static void BuildFirst(Scene scene) => Build(scene, MapLayout.FirstMap, MapLayout.RoadEnds[0], MapLayout.CrewSpot[0]);

    public static void BuildLater(Scene scene) => Build(scene, MapLayout.LaterMap, MapLayout.RoadEnds[1], MapLayout.CrewSpot[1]);

    /// <summary>
    /// The pieces of the town the map of <paramref name="actualMapa"/> shows, as <paramref name="foto"/> picks it,
    /// put under <paramref name="parent"/> wholly off screen: the backend paints such pieces one a frame with time to
    /// spare and keeps them under the map's names, so the map's first frame finds its town painted.
    /// </summary>
    public static void PaintAhead(GameObject parent, int actualMapa, int foto)
    {
        if (foto < 0 || foto >= MapLayout.Pictures.Length) return;
        var first = SceneTable.MapScene(actualMapa) == SceneTable.Map1;
        var scene = SceneTable.Name(SceneTable.MapScene(actualMapa));
        var picture = NewPicture(foto, first ? MapLayout.FirstMap : MapLayout.LaterMap, MapLayout.RoadEnds[first ? 0 : 1], parent.Scene!.Environment);
        var group = parent.AddChild(MapImages[foto] + "_ahead");
        // Past the window's right edge at any size: a reference frame is at most a few thousand pixels wide.
        group.AddComponent(new UIImage { Anchor = At.TopLeft, Pivot = At.TopLeft, Offset = new(100_000, 0), Size = MapLayout.Size, Color = Color.Clear });
        AddPieces(group, picture, scene, foto);
    }

    private static MapPicture NewPicture(int i, Vector2[] levels, (Vector2, Vector2) roadEnds, SceneEnvironment environment) =>
        new(MapLayout.Pictures[i], levels, roadEnds, seed: 11 + i * 7, environment);

    // Kept piece by piece: one texture of the whole map would pass what a GL driver takes at 1080p.
    private static void AddPieces(GameObject image, MapPicture picture, string sceneName, int i)
    {
        for (var j = 0; j < MapPicture.Columns * MapPicture.Rows; j++)
        {
            var piece = MapPicture.Piece(j);
            var index = j;
            image.AddChild(MapImages[i] + "_" + j).AddComponent(new UIImage
            {
                Anchor = At.TopLeft, Pivot = At.TopLeft, Offset = new(piece.X, piece.Y), Size = new(piece.W, piece.H), Color = Color.Clear,
                Painter = (p, r) => picture.PaintPiece(p, r, index), PaintKey = UIImage.Unchanging, Opaque = true,
                // The town is the same in every build of this map, so a return from a race finds it painted.
                KeepAs = sceneName + "/" + MapImages[i] + "_" + index,
            });
        }
    }

    private static void Build(Scene scene, Vector2[] levels, (Vector2, Vector2) roadEnds, Vector2 crewSpot)
    {
        var engine = scene.Engine;
        var time = engine.Time;
        scene.Environment.Background = Color.FromBytes(14, 16, 26);
        var body = scene.CreateObject(MapBody);
        body.AddComponent(new Rigidbody { Mass = BodyMass, Drag = BodyDrag });

        var canvas = UiKit.Canvas(scene, MapObjects.Canvas);
        var map = Map(canvas, levels, roadEnds, crewSpot, time, engine);
        MapHud.Build(canvas, time);
        // After the controls, so a hand is drawn over the button it points at, never under its neighbours.
        Pointers(map, canvas, levels, time);
        RecordsPanel.Attach(scene, canvas, At.BottomLeft, new(20, -178));

        var controller = scene.CreateObject("map_controller");
        var panels = UiKit.Canvas(scene, "Canvas_map_panels", sortOrder: 5);
        MapPanels.Rewards(panels, time);
        var crewLayer = CrewPanels.Build(panels, time, engine);
        CrewPanels.Extreme(panels, time);
        MapPanels.Host(panels, time);
        MapPanels.Fuel(panels, time);
        MapPanels.Store(panels, time);
        MapPanels.Exit(panels, time);
        FeedbackPanels.Build(canvas, panels, time, new Vector2(145, -118));
        var loadingCanvas = UiKit.Canvas(scene, "Canvas_map_loading", sortOrder: 9);
        RaceEndPanels.Loading(loadingCanvas, engine.Materials, time, out _, out _);

        Sounds(scene);
        scene.CreateObject(SharedNames.AdManagerClone).AddComponent(new AdMobScript());
        // The run's purchase manager: the first one made survives scene loads, later copies remove themselves.
        scene.CreateObject(StoreObjects.Manager).AddComponent<IAPManager>();
        engine.Materials.Get(PathLine).Color = Color.FromBytes(255, 150, 30);
        controller.AddComponent<map_control>();
        // After the controller, so the shared crew layer follows the panel in the same frame.
        controller.AddComponent(crewLayer);
    }

    private static GameObject Map(GameObject canvas, Vector2[] levels, (Vector2, Vector2) roadEnds, Vector2 crewSpot, GameTime time, Engine engine)
    {
        var map = canvas.AddChild(MapParent);
        // Larger than the window and scrolled: what lies off the window is not held inside it.
        map.AddComponent(new UIImage { Anchor = At.Center, Pivot = At.Center, Size = MapLayout.Size, Color = Color.Clear, MayOverflow = true });
        for (var i = 0; i < MapLayout.Pictures.Length; i++)
        {
            var picture = NewPicture(i, levels, roadEnds, canvas.Scene!.Environment);
            var image = map.AddChild(MapImages[i]).AddComponent(new UIImage { Stretch = true, Color = Color.Clear, Painter = picture.Ground });
            AddPieces(image.GameObject, picture, canvas.Scene.Name, i);
            image.GameObject.SetActive(i == 0);
        }
        map.AddChild(PathLayer).AddComponent(new UIImage { Stretch = true, Color = Color.Clear });
        CrewFaces(map, crewSpot, engine);
        MapLevelButtons.Build(map, levels, time);
        WaitNote(map);
        return map;
    }

    /// <summary>The faces of the six crews at their meeting place; only the next crew's is shown.</summary>
    private static void CrewFaces(GameObject map, Vector2 spot, Engine engine)
    {
        var sign = UiKit.Panel(map, MapObjects.CrewSpotSign, At.TopLeft, spot + new Vector2(-150, 140), new(300, 56), Color.FromBytes(14, 18, 32, 220), border: true);
        sign.CornerRadius = 28;
        UiKit.Text(sign.GameObject, "crew_spot_label", TextKey.MapCrewHangout, At.Center, Vector2.Zero, new(290, 50), 26, Palette.Gold);
        for (var i = 0; i < CrewTable.Count; i++)
        {
            var crew = CrewTable.All[i];
            var face = map.AddChild(MapObjects.CrewFaces[i]);
            var image = face.AddComponent(new UIImage { Anchor = At.TopLeft, Pivot = At.Center, Offset = spot, Size = new(190, 190), Color = Color.Clear });
            var look = MapCharacters.Crew(i + 1, 0);
            CharacterPortrait.Show(image, look);
            UiKit.Text(face, "crew_face_name", crew.Name, At.Bottom, new(0, 40), new(300, 40), 28, crew.NameColour).Wrap = false;
            var tap = UiKit.Button(face, ButtonCrewPanelInit, "", At.Center, Vector2.Zero, new(190, 190));
            tap.Alpha = 0f;
            tap.Interactable = false;
            face.SetActive(false);
        }
    }

    /// <summary>
    /// The tutorial's hands: beside the first three levels (clear of their "RACE!" flag), at the garage (from its
    /// right, as the buttons above it leave no room) and above the crew battle button (beside its "FIGHT!" tag).
    /// </summary>
    private static void Pointers(GameObject map, GameObject canvas, Vector2[] levels, GameTime time)
    {
        var besideDisc = new Vector2(MapLevelButtons.Diameter * 0.5f + 14, 0);
        MapPointer.Build(map, MapObjects.Pointers[0], At.TopLeft, levels[0] + besideDisc, time, PointerDirection.Left);
        MapPointer.Build(canvas, MapObjects.Pointers[1], At.BottomLeft, new(226, -62), time, PointerDirection.Left);
        MapPointer.Build(map, MapObjects.Pointers[2], At.TopLeft, levels[1] + besideDisc, time, PointerDirection.Left);
        MapPointer.Build(map, MapObjects.Pointers[3], At.TopLeft, levels[2] + besideDisc, time, PointerDirection.Left);
        MapPointer.Build(canvas, MapObjects.Pointers[4], At.BottomRight, new(-250, -110), time);
        // Under the fuel gauge's "+", for an empty tank.
        MapPointer.Build(canvas, MapObjects.WaitPointer, At.TopLeft, new(764, 88), time, PointerDirection.Up);
    }

    /// <summary>The line under the level to race that says what it waits for; the map places and fills it.</summary>
    private static void WaitNote(GameObject map)
    {
        var note = UiKit.Panel(map, MapObjects.WaitNote, At.TopLeft, Vector2.Zero, new(600, 52), Color.FromBytes(14, 18, 32, 235), border: true);
        note.Pivot = At.Top;
        note.CornerRadius = 26;
        note.BorderColor = Palette.Gold;
        note.BorderWidth = 2;
        UiKit.Text(note.GameObject, MapObjects.WaitNoteText, "", At.Center, Vector2.Zero, new(580, 46), 24, Palette.Gold).Wrap = false;
        note.GameObject.SetActive(false);
    }

    /// <summary>The map's music loop; nothing looks it up, it plays from the start.</summary>
    private const string MapMusic = "Map_music";
    private const float MusicVolume = 0.45f;

    private static void Sounds(Scene scene)
    {
        scene.CreateObject(MapMusic).AddComponent(new AudioSource
        {
            Clip = SoundBank.MapMusic, Loop = true, PlayOnAwake = true, Volume = MusicVolume, Channel = SoundChannel.Music,
        });
        Sound(scene, SharedNames.ClickSound1, SoundBank.GearHit, 1.6f);
        Sound(scene, SharedNames.ClickSound2, SoundBank.GearHit, 1.2f);
        Sound(scene, AudioCrewPanel, SoundBank.CountdownGo, 0.8f);
        Sound(scene, AudioCrewPanelWin, SoundBank.WinMusic, 1f);
        Sound(scene, AudioCrewPanelLose, SoundBank.LoseMusic, 1f);
        Sound(scene, SimplePanelSound1, SoundBank.CountdownBeep, 1f);
        Sound(scene, StartEngineSound, SoundBank.BlowOffValve, 1f);
    }

    private static void Sound(Scene scene, string name, SoundClip clip, float pitch) =>
        scene.CreateObject(name).AddComponent(new AudioSource { Clip = clip, Pitch = pitch });
}
