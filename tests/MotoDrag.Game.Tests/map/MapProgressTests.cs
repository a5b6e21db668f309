/*
 * Checks what opening the map does to the stored progress and where its buttons lead. A test
 * builds a MapFixture from a map and a level, changes the store through Set, and then calls Open,
 * which applies the first-run, rollover and lighting rules to what is stored. Changes therefore
 * have to come before the Open they are meant to affect. Results are read back from the store, the
 * level buttons, the path lines and the scene that gets loaded.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.map;

public class MapProgressTests
{
    [Fact]
    public void A_new_profile_gets_the_first_run_table_level_1_lit_no_path_and_no_reward_on_its_first_day()
    {
        var f = new MapFixture(fresh: true).Open(1);

        var store = f.Game.Store;
        // Here the rows are checked for presence only; a few values are compared below.
        foreach (var row in FirstRunTable.Rows) Assert.True(f.Has(row.Key), row.Key);
        Assert.Equal(50f, GlobalKeys.Ajuste_Player2.Get(store));
        Assert.Equal(253f, BikeKeys.main_color1.Get(store, "moto6"));
        Assert.Equal("false", GlobalKeys.First_time_run.Get(store));
        Assert.Equal("22", GlobalKeys.Reference_date.Get(store));
        Assert.Equal(1, f.Int(GlobalKeys.Level));
        Assert.Equal(new[] { 1 }, f.TappableLevels());
        Assert.Equal(0, f.PathLines());
        Assert.False(f.Shown(MapObjects.DailyRewardPanel));
        // The fallback of -1 makes a missing key fail, so the 0 must really be stored.
        Assert.Equal(0, f.Int(GlobalKeys.Dinero_fake_total, -1));
    }

    /// <summary>
    /// Map 1 ends at level 10 and the later maps at 25. The surplus is not carried over: level 40
    /// on map 5 becomes level 1 of map 6, not level 15.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Rollovers() => new()
    {
        // map, stored level, map after, level after, rolled
        { 1, 10, 1, 10, false },
        { 1, 11, 2, 1, true },
        // Past the last level, not only one past it.
        { 1, 12, 2, 1, true },
        { 2, 11, 2, 11, false },
        { 2, 25, 2, 25, false },
        { 2, 26, 3, 1, true },
        { 5, 40, 6, 1, true },
    };

    [Theory]
    [MemberData(nameof(Rollovers))]
    public void A_level_past_the_last_rolls_over_to_level_1_of_a_new_map_in_either_map_scene(int mapa, int level, int mapaAfter, int levelAfter, bool rolled)
    {
        foreach (var scene in new[] { SceneTable.Map1, SceneTable.MapLater })
        {
            // 9 lies outside the 0 to 5 that a rollover may store, so it shows whether the picture
            // was chosen anew or left alone.
            var f = new MapFixture(mapa, level).Set(s => GlobalKeys.mapa_foto.Set(s, 9)).Open(scene);
            Assert.Equal(mapaAfter, f.Int(GlobalKeys.actual_mapa));
            Assert.Equal(levelAfter, f.Int(GlobalKeys.Level));
            // The static copy must follow the store, or the map would work with a different level
            // from the one saved.
            Assert.Equal(levelAfter, map_control.Actual_level);
            Assert.Equal(mapaAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text(MapObjects.MapNumberText));
            var foto = f.Int(GlobalKeys.mapa_foto);
            if (rolled) Assert.InRange(foto, 0, 5);
            else Assert.Equal(9, foto);
        }
    }

    /// <summary>
    /// The path has one line fewer than the lit level, and a stored level of 0 or below is lit as
    /// level 1 with no line.
    /// </summary>
    public static TheoryData<int, int, int, int> Lighting() => new()
    {
        // map, level, lit button, path lines
        { 1, 1, 1, 0 },
        { 1, 2, 2, 1 },
        { 1, 10, 10, 9 },
        { 1, 0, 1, 0 },
        { 1, -3, 1, 0 },
        { 2, 25, 25, 24 },
        { 2, 13, 13, 12 },
    };

    [Theory]
    [MemberData(nameof(Lighting))]
    public void Only_the_current_level_can_be_tapped_and_the_path_joins_the_levels_before_it(int mapa, int level, int lit, int lines)
    {
        var f = new MapFixture(mapa, level).Open();
        Assert.Equal(new[] { lit }, f.TappableLevels());
        Assert.Equal(lines, f.PathLines());
        // The array starts at 0, so level 1 is boton[0].
        var button = f.Map.boton[lit - 1]!;
        Assert.True(button.FindInChildren(MapObjects.ParticleEffects)!.ActiveSelf);
        Assert.True(button.FindInChildren(SharedNames.Text)!.ActiveSelf);
    }

    [Fact]
    public void Level_buttons_stay_inert_while_the_tutorial_disables_the_race_button_but_the_path_is_drawn()
    {
        // The disable flag works here together with the tutorial value; the next test sets the
        // same flag without that value and level 3 can be tapped.
        var f = new MapFixture(1, 3, tutorial: 9).Set(s => GlobalKeys.Disable_boton_race.Set(s, 1)).Open();
        Assert.Empty(f.TappableLevels());
        Assert.Equal(2, f.PathLines());
    }

    [Fact]
    public void A_race_button_left_disabled_after_the_tutorial_does_not_block_the_races()
    {
        var f = new MapFixture(1, 3).Set(s => GlobalKeys.Disable_boton_race.Set(s, 1)).Open();
        Assert.Equal(new[] { 3 }, f.TappableLevels());
    }

    /// <summary>
    /// Beyond the lit button, this checks that the corrected level is written back to the store,
    /// even from the smallest int.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(-2, 1)]
    public void A_level_below_zero_starts_the_map_at_level_1(int stored, int level)
    {
        var f = new MapFixture(1, stored).Open();
        Assert.Equal(level, f.Int(GlobalKeys.Level));
        Assert.Equal(new[] { level }, f.TappableLevels());
    }

    [Fact]
    public void The_first_map_has_ten_level_buttons_and_the_later_map_25()
    {
        // Only filled slots are counted, so the array itself may be longer than the number of
        // buttons.
        Assert.Equal(10, new MapFixture(1, 1).Open().Map.boton.Count(b => b != null));
        Assert.Equal(25, new MapFixture(2, 1).Open().Map.boton.Count(b => b != null));
    }

    /// <summary>
    /// The usual scene is Drag_Map + 2, so strip 5 gives scene 7. On map 1, levels 1 and 2 give
    /// scene 3 whatever is stored: with Drag_Map at 4 the sum would be 6. The level 3 row shows
    /// where that exception ends.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 3)]
    [InlineData(1, 2, 5, 3)]
    [InlineData(1, 3, 5, 7)]
    [InlineData(2, 1, 6, 8)]
    [InlineData(3, 20, 1, 3)]
    public void The_race_button_loads_strip_3_for_the_first_two_levels_of_map_1_and_the_next_strip_otherwise(int mapa, int level, int dragMap, int scene)
    {
        var f = new MapFixture(mapa, level).Set(s => GlobalKeys.Drag_Map.Set(s, dragMap)).Open();
        f.Press(MapObjects.ButtonRace);
        Assert.True(f.Shown(SharedNames.LoadingPanel));
        Assert.Equal(scene, f.SceneLoadedWithin(20));
    }

    [Theory]
    [InlineData(SharedNames.Garage, SceneTable.Garage)]
    [InlineData(MapObjects.ButtonDailySpin, SceneTable.ReelMachine)]
    [InlineData(MapObjects.ButtonTrafficChallenge, 12)]
    public void Place_and_mode_buttons_load_their_scene(string button, int scene)
    {
        // Infinity_track is fixed at 10 because the traffic challenge row expects scene 12 from
        // it.
        var f = new MapFixture(1, 5).Set(s => GlobalKeys.Infinity_track.Set(s, 10)).Open();
        f.Press(button);
        Assert.Equal(scene, f.SceneLoadedWithin(20));
    }

    [Fact]
    public void The_map_reset_writes_the_map_column_and_the_next_start_runs_the_first_run_again()
    {
        var f = new MapFixture(2, 7).Open();
        // The reset and the first run write different values to the same key, 100 and then 145,
        // which tells the two apart. The 145 appears once the map is opened again.
        f.Map.limpia_datos_debug();
        Assert.Equal(100, f.Int(GlobalKeys.Traffic_car_creation_timer));
        Assert.Equal(60f, GlobalKeys.Ajuste_Player2.Get(f.Game.Store));
        f.Open(SceneTable.Map1);
        Assert.Equal(1, f.Int(GlobalKeys.Open_Game_first_time));
        Assert.Equal(145, f.Int(GlobalKeys.Traffic_car_creation_timer));
        Assert.Equal("Hello new player", f.Text(MapObjects.TextHeaderHost));
    }
}
