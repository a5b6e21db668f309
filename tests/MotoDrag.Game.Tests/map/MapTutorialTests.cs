/*
 * Checks the tutorial from two sides: the pure tables that turn a state and a last race result
 * into a next state or a host text, and the map scene that applies them to stored progress. The
 * scene tests seed a store through the fixture, open the map, press the host or race button and
 * read the keys and panels again. The last result lives in the static Enter_meta.Player1_win,
 * which outlives a fixture, so tests that depend on having no result set it to 0 first.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

public class MapTutorialTests
{
    /// <summary>
    /// After a race the result decides the way: state 4 goes on to 5 with result 1, but back to 3
    /// with 2 or 0, and 7 and 12 branch in the same manner. States the button does not move, such
    /// as 3, 14, 77 and -4, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(4, 1, 5)]
    [InlineData(4, 2, 3)]
    [InlineData(4, 0, 3)]
    [InlineData(7, 1, 8)]
    [InlineData(7, 2, 6)]
    [InlineData(9, 2, 10)]
    [InlineData(12, 1, 13)]
    [InlineData(12, 0, 11)]
    [InlineData(13, 1, 14)]
    [InlineData(15, 2, 77)]
    [InlineData(3, 1, 3)]
    [InlineData(14, 1, 14)]
    [InlineData(77, 1, 77)]
    [InlineData(-4, 1, -4)]
    public void The_next_button_moves_the_state_by_its_table(int state, int lastResult, int next) =>
        Assert.Equal(next, TutorialNextTable.Next(state, lastResult));

    /// <summary>
    /// The states that wait for a race go up by one, as 3 to 4. A state already past its start
    /// stays, so a second start from 4 does not skip the host's talk about the result.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    [InlineData(8, 9)]
    [InlineData(11, 12)]
    [InlineData(4, 4)]
    [InlineData(77, 77)]
    public void A_race_start_moves_the_tutorial_races_on(int state, int next) => Assert.Equal(next, TutorialNextTable.OnRaceStart(state));

    /// <summary>
    /// A null heading and message mean that TextFor gives no text at all. State 4 with result 0 is
    /// such a case although its panel is shown: the table alone cannot tell a win from a loss
    /// there, and the map has to settle it from the stored progress.
    /// </summary>
    public static TheoryData<int, int, HostPanel, string?, string?> Displays() => new()
    {
        { 0, 0, HostPanel.Show, "Hello new player", "I'm April, Nice to meet you.\n\nWelcome to the World of Extreme Motorcycle Drag Racing!" },
        { 4, 0, HostPanel.Show, null, null },
        { 4, 2, HostPanel.Show, "Almost there", "You need more practice, that's all...\n\nTake a good look at the bike gauge, and change gears at the right time..." },
        { 7, 0, HostPanel.Show, "Keep pushing", "It's not easy to become a Pro.\n\nBe careful with vehicles on the road..." },
        { 9, 1, HostPanel.Show, "   Rivals are getting better", "Don't worry, I got you!\n\nGo to Garage and add some upgrades to your bike." },
        { 12, 1, HostPanel.Show, "You Rock", "Awesome Race!\n\nContinue and defeat all rivals in the streets..." },
        { 13, 2, HostPanel.Show, "Crew Battle unblocked", "Race against the best team in the city and defeat the leader.\n\nSome Boss will ask for rematch. You know the Ego speaking..." },
        { 15, 1, HostPanel.Keep, null, null },
        { 16, 1, HostPanel.Hide, null, null },
        { -1, 1, HostPanel.Hide, null, null },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Each_state_shows_its_host_texts(int state, int lastResult, HostPanel host, string? heading, string? message)
    {
        var d = TutorialDisplayTable.For(state);
        Assert.Equal(host, d.Host);
        var text = d.TextFor(lastResult);
        // The null-conditional access turns a missing text into null, which is what the rows
        // without a text expect.
        Assert.Equal(heading, text?.Heading);
        Assert.Equal(message, text?.Message);
    }

    [Fact]
    public void A_new_player_meets_april_and_three_next_presses_lead_to_the_first_race_with_the_lent_bike()
    {
        var f = new MapFixture(fresh: true).Open(1);
        Enter_meta.Player1_win = 0;
        Assert.True(f.Shown(MapObjects.GirlHostPanel));
        Assert.Equal("Hello new player", f.Text(MapObjects.TextHeaderHost));
        // The presses take the state from 0 through 1 and 2 to 3, where the host steps aside and
        // the pointer to the race appears. The extra step lets the scene show the new state before
        // the panels are read.
        for (var i = 0; i < 3; i++) f.Press(MapObjects.ButtonHostNext);
        f.Game.Step();
        Assert.Equal(3, f.Int(GlobalKeys.Tutorial_Boton_Next));
        Assert.False(f.Shown(MapObjects.GirlHostPanel));
        Assert.True(f.Shown(MapObjects.Pointers[0]));
        Assert.False(f.Game.Get<UIButton>(SharedNames.Garage).Interactable);
        Assert.Equal("moto6", GlobalKeys.moto_selected.Get(f.Game.Store));
        Assert.Equal(1, f.Int(GlobalKeys.Disable_traffic));

        f.Press(MapObjects.ButtonRace);
        // The state is already 4 right after the press, before the drag strip has loaded, so the
        // progress does not depend on the race being finished.
        Assert.Equal(4, f.Int(GlobalKeys.Tutorial_Boton_Next));
        Assert.Equal(SceneTable.FirstDragStrip, f.SceneLoadedWithin(20));
    }

    [Fact]
    public void A_race_button_without_fuel_leaves_the_tutorial_state()
    {
        // State 3 would become 4 on a race start. With an empty tank the press must not count as
        // one, otherwise the tutorial would move on without a race.
        var f = new MapFixture(1, 1, tutorial: 3).Set(s => GlobalKeys.gasolina_actual.Set(s, 0)).Open();
        f.Press(MapObjects.ButtonRace);
        Assert.Equal(3, f.Int(GlobalKeys.Tutorial_Boton_Next));
    }

    /// <summary>
    /// The grant lifts the cash to 3000 and does not add 3000: 100 ends as 3000, not 3100, and 5000
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(100, 3000)]
    [InlineData(5000, 5000)]
    public void The_upgrade_money_is_granted_once_on_entering_state_10_and_keeps_more_cash(int cash, int after)
    {
        var f = new MapFixture(1, 4, tutorial: 9).Set(s => GlobalKeys.Dinero_fake_total.Set(s, cash)).Open();
        f.Press(MapObjects.ButtonHostNext);
        Assert.Equal(10, f.Int(GlobalKeys.Tutorial_Boton_Next));
        Assert.Equal(after, f.Int(GlobalKeys.Dinero_fake_total));
        f.Game.Step();
        // State 10 sends the player to the garage, so its pointer and its button have to come on
        // together.
        Assert.True(f.Shown(MapObjects.Pointers[1]));
        Assert.True(f.Game.Get<UIButton>(SharedNames.Garage).Interactable);

        // Cash changed meanwhile (a daily reward, a purchase) is not wiped on later frames.
        f.Game.Store.SetInt(GlobalKeys.Dinero_fake_total.Name, 42);
        f.Game.Step(5);
        Assert.Equal(42, f.Int(GlobalKeys.Dinero_fake_total));
    }

    [Fact]
    public void State_8_prepares_the_fast_rival_and_state_11_returns_it_to_its_floor()
    {
        var f = new MapFixture(1, 3, tutorial: 8).Open();
        Assert.Equal(150f, GlobalKeys.Ajuste_Player2.Get(f.Game.Store));
        // The same fixture opens the map a second time, so the 150 from state 8 is still in the
        // store. Only the floor key holds 57, so finding 57 proves that the value was read from
        // there.
        f.Set(s =>
        {
            GlobalKeys.Tutorial_Boton_Next.Set(s, 11);
            GlobalKeys.DDA_Min_Ajuste_Player2.Set(s, 57f);
        }).Open();
        Assert.Equal(57f, GlobalKeys.Ajuste_Player2.Get(f.Game.Store));
        Assert.Equal(55, f.Int(GlobalKeys.Tutorial_Garage_Next));
    }

    [Theory]
    [InlineData(11, 4, true)]   // a won third race, then the garage: the last tutorial race
    [InlineData(3, 2, true)]    // a profile stranded by a quit after the first race won
    [InlineData(6, 3, true)]
    [InlineData(13, 4, true)]
    [InlineData(5, 2, false)]   // on the way to the garage the button waits for it
    [InlineData(10, 4, false)]
    public void A_level_button_left_off_is_switched_on_again_wherever_the_next_step_is_a_race(int state, int level, bool on)
    {
        // A stored 1 means the level button is off. Each row starts with it off, and only the
        // states whose next step is a race may turn it back to 0.
        var f = new MapFixture(1, level, tutorial: state).Set(s => GlobalKeys.Disable_boton_race.Set(s, 1)).Open();
        f.Game.Step();
        Assert.Equal(on ? 0 : 1, f.Int(GlobalKeys.Disable_boton_race));
        // The flag and the screen have to agree: state 11 on level 4 gives exactly level 4 to tap,
        // while state 5 on level 2 gives none.
        Assert.Equal(on ? new[] { level } : Array.Empty<int>(), f.TappableLevels());
    }

    [Fact]
    public void After_a_restart_the_first_race_won_still_sends_the_player_to_the_garage()
    {
        // A new process has no last result; the level button the win switched off tells it.
        Enter_meta.Player1_win = 0;
        // The next table sends state 4 with result 0 back to 3. Reaching 5 therefore shows that
        // the map took the switched-off button for a win before it asked the table.
        var f = new MapFixture(1, 2, tutorial: 4).Set(s => GlobalKeys.Disable_boton_race.Set(s, 1)).Open();
        Assert.Equal("You got this", f.Text(MapObjects.TextHeaderHost));
        f.Press(MapObjects.ButtonHostNext);
        f.Game.Step();
        Assert.Equal(5, f.Int(GlobalKeys.Tutorial_Boton_Next));
        Assert.True(f.Game.Get<UIButton>(SharedNames.Garage).Interactable);
    }

    [Fact]
    public void After_a_restart_the_first_race_lost_has_the_host_say_almost_there_and_race_again()
    {
        // Killed during a lost race's result: no last result, and the loss left the level button on.
        Enter_meta.Player1_win = 0;
        // The state and the missing result are the same as after a won race; only the button that
        // is still on marks the loss, and Next leads back to 3 instead of 5.
        var f = new MapFixture(1, 1, tutorial: 4).Open();
        Assert.True(f.Shown(MapObjects.GirlHostPanel));
        Assert.Equal("Almost there", f.Text(MapObjects.TextHeaderHost));
        Assert.Equal("You need more practice, that's all...\n\nTake a good look at the bike gauge, and change gears at the right time...",
            f.Text(MapObjects.TextBoxHost));
        f.Press(MapObjects.ButtonHostNext);
        f.Game.Step();
        Assert.Equal(3, f.Int(GlobalKeys.Tutorial_Boton_Next));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void State_15_announces_the_highway_on_level_5_of_the_first_map_only(int level, bool announced)
    {
        // The display table only says Keep for state 15, so here the level decides whether the
        // host is shown.
        var f = new MapFixture(1, level, tutorial: 15).Open();
        Assert.Equal(announced, f.Shown(MapObjects.GirlHostPanel));
        // On level 6 there is no host panel, so there is no text to compare and no button to
        // press.
        if (!announced) return;
        // The leading spaces belong to the heading and are compared with it.
        Assert.Equal("          Max Speed Survival Unblocked", f.Text(MapObjects.TextHeaderHost));
        f.Press(MapObjects.ButtonHostNext);
        Assert.Equal(77, f.Int(GlobalKeys.Tutorial_Boton_Next));
    }

    [Fact]
    public void A_new_best_time_is_announced_once()
    {
        var f = new MapFixture(2, 3).Set(s =>
        {
            GlobalKeys.new_drag_time_record.Set(s, 1);
            GlobalKeys.best_drag_time.Set(s, 9.87654f);
        }).Open();
        Assert.True(f.Shown(MapObjects.HostPanelNewRecord));
        Assert.Equal("9.877", f.Text(MapObjects.TextBoxRecord));
        // The flag is already 0 while the panel is still open, so opening the map again does not
        // announce the same record twice. The time itself is rounded to three decimals, 9.87654 to
        // 9.877.
        Assert.Equal(0, f.Int(GlobalKeys.new_drag_time_record, -1));
        f.Press(MapObjects.ButtonCloseHost);
        Assert.False(f.Shown(MapObjects.HostPanelNewRecord));
    }

    [Fact]
    public void A_new_best_time_waits_until_the_host_has_spoken()
    {
        // State 15 on level 5 brings up the host, and the record flag asks for its own panel at
        // the same time. The host goes first and the record follows on the step after it closes,
        // so the two never cover each other here.
        var f = new MapFixture(1, 5, tutorial: 15).Set(s =>
        {
            GlobalKeys.new_drag_time_record.Set(s, 1);
            GlobalKeys.best_drag_time.Set(s, 9.87654f);
        }).Open();
        f.Game.Step();
        Assert.True(f.Shown(MapObjects.GirlHostPanel));
        Assert.False(f.Shown(MapObjects.HostPanelNewRecord));
        f.Press(MapObjects.ButtonHostNext);
        f.Game.Step();
        Assert.False(f.Shown(MapObjects.GirlHostPanel));
        Assert.True(f.Shown(MapObjects.HostPanelNewRecord));
        Assert.Equal("9.877", f.Text(MapObjects.TextBoxRecord));
    }
}
