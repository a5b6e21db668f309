/*
 * Checks what a race looks like one frame after its scene loads, and how the stored profile and
 * scene name shape it. Tests pass a store callback to RaceFixture, which writes the keys before
 * the scene is loaded, because the race reads them as it starts. The results are then read from
 * the race component, from named scene objects and from static fields on control_listen and its
 * neighbours. Those statics are shared by the whole process, so they describe the latest race
 * built.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class RaceStartTests
{
    [Fact]
    public void A_fresh_store_races_the_first_bike_against_strength_60()
    {
        var fx = new RaceFixture();
        var race = fx.Race;

        Assert.Equal(1f, control_listen.aceleracion_player1);
        // Rival strength 60 over 100, times the player's factor of 1, with the minus sign pointing
        // down the strip along -x.
        Assert.Equal(-0.6f, control_listen.aceleracion_player2, 5);
        Assert.True(fx.Runner.Log.Contains("Crew_Battle_extra_dificulty= 0"));
        Assert.Equal("nada% player2 = 60", fx.Get<UIText>("Debug_Text").Text);
        Assert.Equal("moto1", race.moto_selected);
        Assert.True(race.moto1!.ActiveSelf);
        Assert.False(race.moto2!.ActiveSelf);
        Assert.False(race.moto_dummy_fix!.ActiveSelf);
        // Paint keys never written: black.
        Assert.Equal(new Color(0, 0, 0, 1), fx.Engine.Materials.Get("moto1_main_color").Color);
        Assert.Equal(5f, race.nivel_nitro);
        Assert.Equal(84.999f, race.rotationSpeed, 3);
        Assert.Equal(26.666f, race.rotationSpeed_base_aguja, 3);
        // The first tutorial race puts the zone at 75.
        Assert.Equal(75f, race.rotation_green);
        // The marker turns the opposite way to the zone's angle, so a zone at 75 shows as -75.
        Assert.Equal(-75f, fx.Object("green_rotation").Transform.LocalEulerAngles.Z);
        Assert.Equal("N", fx.Get<UIText>("Texto_Gear").Text);
        Assert.Equal("R.P.M", fx.Get<UIText>("Text2").Text);
        // Five seconds of nitro on the bar: 5 * 0.2786 = 1.393 wide, placed at 36.5 + 5 * 4.57 =
        // 59.35.
        Assert.Equal(1.393f, fx.Object("barra_nitro").Transform.LocalScale.X, 3);
        Assert.Equal(59.35f, fx.Object("barra_nitro").Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Only_the_start_camera_and_the_gas_button_are_live()
    {
        var fx = new RaceFixture();
        Assert.True(fx.Race.camera0!.Enabled);
        Assert.All(new[] { fx.Race.camera1, fx.Race.camera2, fx.Race.camera7 }, c => Assert.False(c!.Enabled));
        Assert.True(fx.Get<UIButton>(RaceObjects.Buttons.Gas).IsPressable);
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.GearUp).Interactable);
        // The gear button stays visible while it cannot be pressed, so being active and being
        // interactable are checked separately.
        Assert.True(fx.Object(RaceObjects.Buttons.GearUp).ActiveSelf);
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.Nitro).Interactable);
        Assert.Equal(50, fx.Engine.Time.TargetFrameRate);
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        // 0.02 s is one frame at the target rate of 50, which lets tests in this folder turn
        // seconds into frame counts.
        Assert.Equal(0.02f, fx.Engine.Time.FixedDeltaTime);
    }

    [Fact]
    public void The_stored_bike_is_shown_painted_and_prices_the_next_one()
    {
        var fx = new RaceFixture(store: s =>
        {
            // Paint, price and nitro keys are stored per bike, so the selected bike's name is part
            // of each lookup. The price is written for moto10 because the race reads the bike
            // after the selected one.
            GlobalKeys.moto_selected.Set(s, "moto9");
            BikeKeys.Precio.Set(s, "moto10", 120000);
            BikeKeys.main_color1.Set(s, "moto9", 255f);
            BikeKeys.main_color2.Set(s, "moto9", 51f);
            BikeKeys.second_color3.Set(s, "moto9", 102f);
            BikeKeys.nivel_nitro.Set(s, "moto9", 14);
            GlobalKeys.player1_actual_level.Set(s, 2f);
            // A count of 55 is past the tutorial, whose first race would fix the zone at 75.
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
        });
        var race = fx.Race;
        Assert.True(race.moto9!.ActiveSelf);
        Assert.False(race.moto1!.ActiveSelf);
        Assert.Equal(120000, race.Precio_Next_Bike);
        // Stored channels run from 0 to 255 and are divided by 255: 255 gives 1 and 51 gives 0.2.
        // The third channel was never written and reads as 0, while alpha is 1.
        Assert.Equal(new Color(1f, 0.2f, 0f, 1f), fx.Engine.Materials.Get("moto9_main_color").Color);
        Assert.Equal(new Color(0f, 0f, 0.4f, 1f), fx.Engine.Materials.Get("moto9_second_color").Color);
        Assert.Equal(14f, race.nivel_nitro);
        Assert.Equal(143.332f, race.rotationSpeed, 2);
        // Outside the tutorial the zone is drawn at random, so only its range and its being a
        // whole number can be checked.
        Assert.InRange(race.rotation_green, 45f, 134f);
        Assert.Equal(MathF.Round(race.rotation_green), race.rotation_green);
    }

    [Fact]
    public void An_unknown_bike_leaves_the_models_as_the_scene_set_them()
    {
        // The builder shows the first model only.
        var fx = new RaceFixture(store: s => GlobalKeys.moto_selected.Set(s, "moto12"));
        Assert.True(fx.Race.moto1!.ActiveSelf);
        Assert.False(fx.Race.moto5!.ActiveSelf);
        // With no matching bike there is no next one to price, and the field keeps 0.
        Assert.Equal(0, fx.Race.Precio_Next_Bike);
    }

    /// <summary>
    /// Either flag, crew or extreme, makes the extra strength count whole. With neither set only a
    /// third counts, without rounding to a whole number: 33 gives 11 and 1 gives 0.33333334. The
    /// result is added to the base strength of 60, so 11 makes a rival of -0.71.
    /// </summary>
    [Theory]
    [InlineData(33, 1, 0, 33f, "33")]
    [InlineData(33, 0, 1, 33f, "33")]
    [InlineData(33, 0, 0, 11f, "11")]
    [InlineData(1, 0, 0, 1f / 3f, "0.33333334")]
    public void Crew_battles_count_the_extra_strength_in_full(int extra, int crew, int extreme, float expected, string logged)
    {
        var fx = new RaceFixture(store: s =>
        {
            GlobalKeys.Crew_Battle_extra_dificulty.Set(s, extra);
            GlobalKeys.Crew_Race_just_happen.Set(s, crew);
            GlobalKeys.Extreme_Race_just_happen.Set(s, extreme);
        });
        Assert.Equal(expected, fx.Race.Crew_Battle_extra_dificulty, 5);
        Assert.True(fx.Runner.Log.Contains("Crew_Battle_extra_dificulty= " + logged));
        Assert.Equal(-(expected + 60f) / 100f, control_listen.aceleracion_player2, 5);
    }

    [Theory]
    [InlineData("infinity_track_new_winter_v1", true)]
    [InlineData("infinity_track_new_v4", true)]
    [InlineData("drag_desert", false)]
    public void The_scene_name_picks_highway_or_drag_mode(string sceneName, bool highway)
    {
        var fx = new RaceFixture(new RaceSceneOptions { SceneName = sceneName });
        // The two mode flags are opposites, and only the highway shows a time limit from the
        // start.
        Assert.Equal(highway, fx.Race.run_gyro);
        Assert.Equal(!highway, fx.Race.run_gyro_Drag_mode);
        Assert.Equal(highway ? "80.66 s" : "", fx.Get<UIText>("cronometro_Text").Text);
    }

    [Fact]
    public void The_flags_of_the_race_before_are_cleared()
    {
        // Static fields outlive a scene, so these values stand until something clears them. They
        // have to be set before the fixture is built, since its constructor loads the new race.
        control_listen.perfect_hit_counter = 4;
        control_listen.player1_perfect_start = true;
        control_listen.drag_cronometro = 12f;
        control_listen.time_out = true;
        control_listen.slow_sound_on = true;
        player_crash.player1_crash = true;
        Pre_enter_Meta.moto_llego_meta = true;
        Enter_meta.Player_en_meta = true;
        var fx = new RaceFixture();
        Assert.Equal(0, control_listen.perfect_hit_counter);
        Assert.False(control_listen.player1_perfect_start);
        Assert.Equal(0f, control_listen.drag_cronometro);
        Assert.False(control_listen.time_out);
        Assert.False(control_listen.slow_sound_on);
        Assert.False(player_crash.player1_crash);
        Assert.False(Pre_enter_Meta.moto_llego_meta);
        Assert.False(Enter_meta.Player_en_meta);
        Assert.False(fx.Race.DDA_Drag_execute_once);
    }

    [Fact]
    public void A_scene_missing_its_named_objects_still_races_and_logs_each_once()
    {
        // Past the tutorial, which would keep nitro switched off in the first races.
        var fx = new RaceFixture(new RaceSceneOptions { Sparse = true }, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        // The gas press starts the countdown here, so ToRacing finds it running and does not press
        // again.
        fx.StartCountdown();
        fx.ToRacing();
        fx.Step(200);
        fx.TapGearUp();
        fx.TapNitro();
        fx.Step(100);
        Assert.Equal(2, fx.Race.marcha_actual);
        var log = fx.Runner.Log.Recent;
        // The race has run for hundreds of frames by now, so a single entry shows that a missing
        // object is not reported again on every look-up.
        Assert.Single(log, l => l == "Missing scene object aguja_gauge");
        Assert.Single(log, l => l == "Missing scene object nitrol_sound");
    }
}
