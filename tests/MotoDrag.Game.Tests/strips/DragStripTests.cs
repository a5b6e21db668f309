/*
 * Runs whole drag strips without a display and checks that they hold what the race code needs and
 * that a race plays out as intended. BuildContract lists the object names, component types and
 * animation states, and one test compares that list with each race scene. The race tests build a
 * StripRun with saved keys, let the built-in player or a single tap drive it, and read the outcome
 * from the run or from static race state. The last test loads strips through a GameFixture and
 * compares their scenery meshes.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.strips;

public class DragStripTests
{
    public static readonly TheoryData<int> RaceScenes = new() { 3, 4, 5, 6, 7, 8, SceneTable.ExtremeRace };

    /// <summary>What the race components look up in a drag strip: (object name, what it must carry).</summary>
    private static readonly (string Name, Type Kind, string[] States)[] Contract = BuildContract();

    /// <summary>
    /// Each entry is one demand, so a name may appear several times: player1 must carry both a
    /// Rigidbody and a ConstantForce. When the race code starts to look up a new object or state,
    /// it has to be added here, or the strip test will not notice its absence.
    /// </summary>
    private static (string, Type, string[])[] BuildContract()
    {
        var list = new List<(string, Type, string[])>();
        // Entries made by Add have no animation states; Anim is the one that fills them in.
        void Add<T>(params string[] names) { foreach (var n in names) list.Add((n, typeof(T), Array.Empty<string>())); }
        void Anim(string name, params string[] states) => list.Add((name, typeof(AnimationPlayer), states));

        Add<UIButton>("Button_gas", "Button_marcha_up", "Button_nitro", "Button_brake", "Button_cam2", "Button_garage", "Button_pause",
            "button_exit_race", "button_resume_race", "Button_reboot", "Button_reboot2", "Button_reboot3", "2x_watch_ad", "2x_reload_ad",
            "OK_boton_tutorial7", "OK_boton_tutorial7b", "OK_boton_tutorial7c");
        Add<UIText>("Texto_RPM", "Texto_RPM_infity_track", "Texto_Gear", "Text2", "Texto_hit", "Debug_Text", "drag_cronometro_Text",
            "distancia_Text", "cronometro_Text", "Texto_Win_lose", "tdinero_prize", "tdinero_start", "tdinero_perfect", "tdinero_good",
            "tdinero_total", "tskill_points", "X2_reward_text", "tGold_total", "progressText");
        Add<UISlider>("slider");
        // For these the object only has to exist; no component is checked.
        Add<GameObject>("Gauge", "aguja_gauge", "green_rotation", "green_size", "barra_nitro", "RPM_light_alert", "red_wheel_warning",
            "Win_Lose_Text", "Money_Panel", "Gold_Panel", "bike_Reward_Panel", "sprite_2D_moto2", "sprite_2D_moto3", "sprite_2D_moto4",
            "sprite_2D_moto5", "Reward_2X_Panel", "Ad_Error_panel", "exit_panel", "Exit_Crash_Panel", "loadingScene", "Ad_manager_clone",
            "Tutorial_panel_Gas", "Tutorial_panel_Gas2", "Tutorial_panel_GearUp", "Tutorial_panel_Nitro", "Tutorial_panel_Tilt",
            "Tutorial_panel_Brake", "broken_glass", "Arrow_left", "Arrow_right", "Texto_swap_fondo", "cube", "cube_cam", "all_camaras",
            "cam_xy_v0", "cam_xy_v7", "moto_dummy_fix", "moto1", "moto2", "moto3", "moto4", "moto5", "moto6", "moto7", "moto8", "moto9",
            "player1_body_crash", "collider_cam_stop");
        Add<Rigidbody>("player1", "player2", "meta_cam");
        Add<ConstantForce>("player1", "player2");
        Add<Camera>("camera0", "camera1", "camera2", "camera3", "camera4", "camera5", "camera6", "camera7", "cam_classic", "camara_meta_v2");
        Add<AudioSource>("Engine_sound", "Engine_sound2", "gear_hit_sound", "gear_miss_sound", "burn_wheel_sound", "321_Go", "nitrol_sound",
            "win_music", "lose_music", "stage_music", "gear_up_sound", "crash_sound", "arrow_sound");
        Add<ParticleEffect>("particle_speed_effect", "particle_speed_normal", "marcas_llanta", "smoke_llanta", "nitro_flame", "Sparks_left");
        Anim("piloto2", "stand_to_sitv1", "swing_left", "swing_right", "win_pose1", "win_pose4", "win_pose6", "win_pose7", "win_pose8");
        Anim("eje_trasero_animacion_caballito_objeto", "eje_trasero_caballito_v1", "eje_trasero_wheely2");
        Anim("eje_delantero_animacion_burn", "eje_delantero_burn_v1", "angulo_izquierda", "angulo_derecha");
        Anim("eje_delantero_animacion_burn_player2", "angulo_izquierda", "angulo_derecha");
        Anim("Circle_neon", "neon_blue_circle");
        foreach (var n in new[] { "perfect_anim1", "perfect_anim2", "perfect_anim3", "perfect_anim4", "perfect_start_anim1" }) Anim(n, "perfect_shift1");
        Anim("Initial_counter", "initial_counter");
        Anim("cam_XY_classic", "initial_blanco", "cam_classic_losing", "cam_classic_wining");
        Anim("cam_animation_meta", "cam_meta");
        Anim("Reward_2X_Panel", "Gold_panel_2x_reward");
        // These state names go to HasState as written, and their spelling differs between entries.
        // Changing one here without the strip would report a missing state.
        Anim("Circle_neon_tuto_gas", "circle_neon_tutorial_gas", "empthy dummy");
        Anim("Circle_neon_tuto_gearup", "circle_neon_tutorial", "empthy dummy");
        Anim("Circle_neon_tuto_nitro", "circle_neon_tutorial", "empthy dummy");
        Anim("tuto_thump_gas", "tuto_thumb_gas", "empthy_dummy");
        Anim("tuto_thump_gearup", "tuto_thumb_gear", "emphy_dummy");
        Anim("tuto_thump_nitro", "tuto_thumb_nitro", "emphy_dummy");
        Add<control_listen>("control_listen");
        return list.ToArray();
    }

    [Theory]
    [MemberData(nameof(RaceScenes))]
    public void Every_name_the_race_looks_up_is_in_the_strip(int scene)
    {
        var engine = new StripRun(scene).Runner.Engine;
        Assert.Equal(SceneTable.Name(scene), engine.ActiveScene!.Name);
        // Misses are collected and asserted together at the end, so one failing run names all of
        // them instead of the first.
        var missing = new List<string>();
        foreach (var (name, kind, states) in Contract)
        {
            var o = engine.Find(name);
            if (o == null) { missing.Add(name); continue; }
            // A GameObject is not a component, so the search below would find nothing and report a
            // false miss.
            if (kind == typeof(GameObject)) continue;
            // Accepts derived types too, so a strip may use a subclass of the listed component.
            var component = o.Components.FirstOrDefault(kind.IsInstanceOfType);
            if (component == null) { missing.Add($"{name} ({kind.Name})"); continue; }
            if (component is AnimationPlayer player)
                missing.AddRange(states.Where(s => !player.HasState(s)).Select(s => $"{name} state \"{s}\""));
        }
        // Nine bikes with two paints each make 18 materials, moto1_main_color to
        // moto9_second_color.
        for (var n = 1; n <= 9; n++)
            foreach (var paint in new[] { "_main_color", "_second_color" })
                if (!engine.Materials.Contains($"moto{n}{paint}")) missing.Add($"material moto{n}{paint}");
        foreach (var tag in new[] { "moto_player2", "llanta_delantera", "piloto1" })
            if (engine.FindWithTag(tag) == null) missing.Add($"tag {tag}");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, false)]
    [InlineData(8, false)]
    [InlineData(SceneTable.ExtremeRace, true)]
    public void Only_the_extreme_race_offers_the_doubled_reward(int scene, bool extreme)
    {
        // A normal strip must switch the offer off again after an extreme race left it on.
        Extreme_challenge_Flag.enable_2x_reward = !extreme;
        // Creating the run loads the scene, which has to set the flag. It starts at the opposite
        // of the expected value in each case, so a load that left it alone would fail.
        _ = new StripRun(scene);
        Assert.Equal(extreme, Extreme_challenge_Flag.enable_2x_reward);
    }

    [Fact]
    public void The_race_controller_starts_before_the_finish_line_so_the_last_win_moves_the_rival()
    {
        // The finish line clears the previous result on its own start; the rival update must read it first.
        var run = new StripRun(3, s => GlobalKeys.Ajuste_Player2.Set(s, 60f), previousResult: 1);
        // The saved 60 grows by 3 because the controller still read the previous win, 1. The 0
        // below shows that the finish line cleared it afterwards.
        Assert.Equal(63f, GlobalKeys.Ajuste_Player2.Get(run.Store, 0f));
        Assert.Equal(0, Enter_meta.Player1_win);
    }

    /// <summary>
    /// The two time ranges do not overlap: the moto9 setup must finish in at most 8 seconds, while
    /// the moto1 setup needs at least 11.
    /// </summary>
    [Theory]
    [InlineData("moto1", 0.99998f, 5, 11f, 13f)]
    [InlineData("moto9", 2.20538f, 14, 6.8f, 8f)]
    public void The_built_in_player_wins_in_the_expected_time(string bike, float factor, int nitroSeconds, float minTime, float maxTime)
    {
        var run = new StripRun(3, s =>
        {
            GlobalKeys.moto_selected.Set(s, bike);
            GlobalKeys.player1_actual_level.Set(s, factor);
            BikeKeys.nivel_nitro.Set(s, bike, nitroSeconds);
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
        }, autoplay: true);
        // Checked before the result is read, since the winner and the time mean little for a race
        // that never finished.
        Assert.True(run.RunToFinish());
        Assert.True(run.PlayerWon);
        Assert.InRange(run.RaceTime, minTime, maxTime);
    }

    [Fact]
    public void A_rider_who_never_shifts_loses_to_the_rival()
    {
        // Without autoplay the tap on the gas is the only input, so the bike never leaves the gear
        // it starts in by the rider's hand.
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        run.Runner.Tap(RaceObjects.Buttons.Gas);
        Assert.True(run.RunToFinish());
        // 2 is the rival's win; 1 is the player's, and 0 means that no result is set.
        Assert.Equal(2, Enter_meta.Player1_win);
    }

    [Fact]
    public void The_finish_slow_motion_ends_past_the_line_and_the_result_panel_shows()
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), autoplay: true);
        var time = run.Runner.Engine.Time;
        Assert.True(run.Runner.StepUntil(() => Pre_enter_Meta.moto_llego_meta, 3000));
        Assert.Equal(0.012f, time.TimeScale, 4);
        // The cap of 1000 ends the loop if the time scale never returns to 1; the range check then
        // fails instead of the test hanging.
        var slowFrames = 0;
        while (time.TimeScale < 1f && slowFrames < 1000) { run.Runner.Step(); slowFrames++; }
        // About two seconds of real time in slow motion: long enough to see, short enough not to drag.
        Assert.InRange(slowFrames, 40, 200);
        Assert.True(Enter_meta.Player_en_meta);
        // Find also returns inactive objects, so the panel can be polled while it is still hidden.
        Assert.True(run.Runner.StepUntil(() => run.Runner.Engine.Find("Money_Panel")!.ActiveSelf, 300));
    }

    /// <summary>
    /// Single makes a scenery object with no mesh renderer, or with two, fail here. The list keeps
    /// the order of the children, and that order counts when two lists are compared.
    /// </summary>
    private static List<(string Name, MeshData Mesh)> Scenery(GameFixture game) =>
        game.Engine.Find("world")!.Children.Where(c => c.Name.StartsWith("scenery_", StringComparison.Ordinal))
            .Select(c => (c.Name, c.Components.OfType<MeshRenderer>().Single().Mesh!)).ToList();

    [Fact]
    public void A_strip_built_again_draws_the_scenery_merged_the_first_time()
    {
        // One fixture serves all the loads, because the point is what a later load reuses from an
        // earlier one. The menu in between makes the strip leave before it is built again.
        var game = new GameFixture();
        GlobalKeys.Tutorial_drag_race_counter.Set(game.Store, 55);
        var first = Scenery(game.LoadScene(3));
        // Without this check two empty lists would compare as equal and the test would pass with
        // no scenery at all.
        Assert.NotEmpty(first);
        game.LoadScene(SceneTable.MenuName);
        Assert.Equal(first, Scenery(game.LoadScene(3)));
        // Another place merges its own.
        Assert.Empty(Scenery(game.LoadScene(4)).Select(s => s.Mesh).Intersect(first.Select(s => s.Mesh)));
    }
}

