/*
 * Runs a drag race and a highway race in a scene stripped down to the race components, two bikes,
 * bare buttons and trigger volumes. Bare builds that scene and plays its first frame. The tests
 * then hold the gas until the race is under way, and move the first bike onto the finish volumes
 * or force a time-out and a crash. Much of the race's state is in static fields of the game's
 * classes, which the tests read and set directly, so Bare resets them before it builds anything.
 */
using MotoDrag.Game.shared;
using System.Numerics;
using MotoDrag.Game.map;
using MotoDrag.Game.opponents;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

/// <summary>
/// A race scene that holds the race components, the bikes and the buttons and nothing else: no scene-set field
/// is assigned and no object is there to be found by name. The race must still run from the gas to the panels.
/// </summary>
public class BareSceneTests
{
    /// <summary>
    /// Made as plain buttons on one canvas, under the names by which the tests tap and hold them
    /// and the race can look them up.
    /// </summary>
    private static readonly string[] Buttons =
    {
        RaceObjects.Buttons.Gas, RaceObjects.Buttons.GearUp, RaceObjects.Buttons.Nitro, RaceObjects.Buttons.Camera,
        RaceObjects.Buttons.Pause, RaceObjects.Buttons.ResumeRace, RaceObjects.Buttons.Continue, SharedNames.DoubleWithVideo,
        RaceObjects.Buttons.ReloadVideo, RaceObjects.Buttons.TutorialTilt,
    };

    private static HeadlessRunner Bare(string sceneName, int tutorial)
    {
        // Static flags outlive a runner, so without the reset a race could start with the finish
        // or time-out of the test before it.
        ProcessFlags.ResetAll();
        var runner = new HeadlessRunner(new MemoryProfileStore(), ScriptedServices.Create(), 1);
        // The counter goes into the store before the scene is loaded, so the race finds it there
        // when its components start.
        GlobalKeys.Tutorial_drag_race_counter.Set(runner.Engine.Store, tutorial);
        runner.Engine.RegisterScene(RaceFixture.SceneNumber, sceneName, scene =>
        {
            var canvas = scene.CreateObject("hud");
            canvas.AddComponent(new UICanvas());
            foreach (var b in Buttons) canvas.AddChild(b).AddComponent(new UIButton());
            foreach (var name in new[] { "player1", "player2" })
            {
                var bike = scene.CreateObject(name);
                bike.AddComponent(new Rigidbody { Mass = 1f });
                bike.AddComponent(new ConstantForce());
                bike.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.5f) });
            }
            var race = scene.CreateObject("race");
            race.AddComponent(new control_listen());
            race.AddComponent(new Extreme_challenge_Flag { this_is_Extreme_Scene = true });
            race.AddComponent(new enemy_moto_selected_control());
            race.AddComponent(new player2_ramdon_color());
            race.AddComponent(new random_enemy_bikes());
            race.AddComponent(new temp_random_extreme());
            race.AddComponent(new Game.store.AdMobScript());
            // The volumes lie along x in the order in which the drag race test visits them: two at
            // -20, then -25, -30 and -35.
            Volume(scene, -20f).AddComponent(new Pre_enter_Meta());
            Volume(scene, -20f).AddComponent(new Pre_enter_Meta_infinity_track());
            Volume(scene, -25f).AddComponent(new camera_en_meta());
            Volume(scene, -30f).AddComponent(new Enter_meta());
            Volume(scene, -35f).AddComponent(new Pre_salida_meta());
        });
        runner.Engine.LoadSceneNow(RaceFixture.SceneNumber);
        // The scene's starts run in the first frame; until then the flags are the last race's.
        runner.Step();
        return runner;
    }

    /// <summary>
    /// A trigger thin along x and four units wide in y and z, so a bike put at y 0 and z 0 meets it
    /// only close to the given x: at -20, the volume spans -20.25 to -19.75.
    /// </summary>
    private static GameObject Volume(Scene scene, float x)
    {
        var o = scene.CreateObject("volume");
        o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 4f, 4f) });
        return o;
    }

    /// <summary>
    /// Sets the bike's position outright, so a test can visit the finish volumes without riding the
    /// whole track.
    /// </summary>
    private static void Put(HeadlessRunner runner, float x) =>
        runner.Engine.Find("player1")!.Transform.LocalPosition = new Vector3(x, 0f, 0f);

    [Theory]
    [InlineData(0)]
    [InlineData(55)]
    public void A_drag_race_without_its_scene_objects_runs_to_the_finish_and_pays(int tutorial)
    {
        var runner = Bare("drag_city_night", tutorial);
        runner.Engine.Input.ScriptTilt(0.5f);
        runner.Hold(RaceObjects.Buttons.Gas);
        // A first race stops for the tutorial's hints, which a shift or nitro answers.
        for (var i = 0; i < 2000 && !control_listen.inicia_aceleracion_aguja; i++)
        {
            if (!control_listen.slow_sound_on) runner.Step();
            else foreach (var b in new[] { RaceObjects.Buttons.GearUp, RaceObjects.Buttons.Nitro }) runner.Tap(b);
        }
        Assert.True(control_listen.inicia_aceleracion_aguja);
        runner.Release(RaceObjects.Buttons.Gas);
        // GearUp comes once before the pause and again after the race is resumed, so shifting is
        // tried in both states.
        foreach (var b in new[] { RaceObjects.Buttons.GearUp, RaceObjects.Buttons.Nitro, RaceObjects.Buttons.Camera,
                     RaceObjects.Buttons.Pause, RaceObjects.Buttons.ResumeRace, RaceObjects.Buttons.GearUp })
        {
            runner.Tap(b);
            runner.Step(10);
        }
        map_control.Actual_level = 6;
        foreach (var x in new[] { -20f, -25f, -30f, -35f })
        {
            Put(runner, x);
            // The steps give physics a chance to notice the overlap before the bike is moved to
            // the next volume.
            runner.Step(2);
        }
        runner.Step(120);
        Assert.Equal(1, Enter_meta.Player1_win);
        // These buttons belong to panels and hints that the scene doesn't have, and pressing them
        // must not upset the result checked below.
        runner.Tap(RaceObjects.Buttons.Continue);
        runner.Tap(SharedNames.DoubleWithVideo);
        runner.Tap(RaceObjects.Buttons.ReloadVideo);
        runner.Tap(RaceObjects.Buttons.TutorialTilt);
        runner.Step(60);

        var store = runner.Engine.Store;
        // Both reads fall back to 0, so a finish that stored nothing would fail here.
        Assert.Equal(20000, GlobalKeys.Gold_fake_total.Get(store, 0));
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(store, 0));
        // The log proves that the scene really was bare, and that a missing object is reported by
        // name while the race goes on.
        Assert.Contains("Race scene has no Money_Panel", runner.Log.Recent);
        Assert.Contains("Missing scene object aguja_gauge", runner.Log.Recent);
    }

    [Fact]
    public void A_highway_race_without_its_scene_objects_times_out_and_crashes_quietly()
    {
        var runner = Bare(SceneTable.HighwaySummer, 55);
        runner.Engine.Input.ScriptTilt(-0.5f);
        runner.Hold(RaceObjects.Buttons.Gas);
        // Here plain stepping has to reach the start within 800 frames, without the taps that
        // answer the tutorial's hints.
        Assert.True(runner.StepUntil(() => control_listen.inicia_aceleracion_aguja, 800));
        control_listen.infinite_track_nitro_effect_active = true;
        runner.Step(20);
        var race = runner.Engine.Find("race")!.GetComponent<control_listen>()!;
        // Leaves a hundredth of a second on the countdown, so it runs out within the next five
        // frames.
        race.cronometro_regresivo = 0.01f;
        runner.Step(5);
        Assert.True(control_listen.time_out);
        // Set by hand, as nothing in this scene is there for the bike to hit; the long run of
        // frames then gives the crash time to play out.
        player_crash.player1_crash = true;
        runner.Step(200);
        race.LoadLevel(SceneTable.Map1);
        runner.Step(10);
    }
}
