/*
 * Drives the records panel through the menu scene and checks what its text fields show. Races go
 * into the engine's record store through RunHistory.Add before the panel is opened, by a simulated
 * mouse click in the first test and by the Opened helper in the others. The tests then turn pages
 * by button name and compare the texts with the races put in.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.records.history;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.records.history;

public class RecordsPanelTests
{
    [Fact]
    public void A_click_on_the_menu_records_button_opens_the_panel_and_does_not_start_the_game()
    {
        // Thirty races at twelve a page make three pages, the last holding six. Race i takes 12 +
        // i/100 s, so the newest, i = 29, reads 12.290.
        var game = new GameFixture().LoadScene(SceneTable.MenuName);
        for (var i = 0; i < 30; i++)
            RunHistory.Add(game.Engine.Services.Records, new RunRecord(new DateTime(2026, 1, 1).AddMinutes(i), "drag_desert", "moto1", 1, 12f + i * 0.01f, 100f));
        game.Step(5);
        // The layout has to run before the button's Rect is read, because the click is aimed at
        // its centre.
        UILayout.Layout(game.Engine.ActiveScene!, 1280, 720);
        var button = game.Get<UIButton>(RecordsNames.Open);
        var centre = button.Rect.Center;
        var input = game.Runner.Input;
        // A real pointer click, unlike Press by name elsewhere: one frame with the button down,
        // then released frames, while the scene name must stay the menu's.
        input.Mouse = centre;
        input.MouseDown = input.MousePressed = true;
        game.Step();
        input.MouseDown = input.MousePressed = false;
        game.Step(3);

        var control = game.Get<RecordsPanelControl>(RecordsNames.Control);
        Assert.True(control.IsOpen, $"scene {game.SceneName}, button at {centre}");
        Assert.Equal(SceneTable.MenuName, game.SceneName);
        Assert.Equal(3, control.Pages);
        // Newest first.
        Assert.Equal("12.290", game.Get<UIText>("records_race_0_4").Text);
        // Two presses reach the last page, index 2; the third must leave it there. Its six races
        // fill rows 0 to 5, so row 6 is blank.
        game.Press(RecordsNames.Next);
        game.Press(RecordsNames.Next);
        game.Press(RecordsNames.Next);
        Assert.Equal(2, control.Page);
        Assert.Equal("PAGE 3 / 3", game.Get<UIText>("records_page").Text);
        Assert.Equal("", game.Get<UIText>("records_race_6_4").Text);
        game.Press(RecordsNames.Close);
        Assert.False(control.IsOpen);
        Assert.Null(game.Engine.Input.ModalRoot);
    }

    /// <summary>The menu with the races given, oldest first, and the records panel open on them.</summary>
    private static (GameFixture Game, RecordsPanelControl Control) Opened(params RunRecord[] runs)
    {
        var game = new GameFixture().LoadScene(SceneTable.MenuName);
        foreach (var run in runs) RunHistory.Add(game.Engine.Services.Records, run);
        game.Press(RecordsNames.Open);
        return (game, game.Get<RecordsPanelControl>(RecordsNames.Control));
    }

    /// <summary>
    /// Columns 0 to 5 hold date, strip, bike, result, time and trap speed.
    /// </summary>
    private static string[] Row(GameFixture game, int row) =>
        Enumerable.Range(0, 6).Select(c => game.Get<UIText>($"records_race_{row}_{c}").Text).ToArray();

    [Fact]
    public void Each_race_reads_as_the_player_ran_it_newest_first_and_the_best_per_strip_and_bike_beside()
    {
        var day = new DateTime(2026, 5, 4, 13, 7, 0);
        // Result 1 shows as WIN, 2 as LOSS and 0 as DNF with dashes for its numbers. Times round
        // to three decimals and speeds to one: 11.9687 gives 11.969.
        var (game, _) = Opened(
            new RunRecord(day, "drag_city_night", "moto3", 1, 11.9687f, 112.55f),
            new RunRecord(day.AddMinutes(5), "drag_desert", "moto1", 2, 13.5f, 98.04f),
            new RunRecord(day.AddMinutes(9), "drag_desert", "moto1", 0, 0f, 0f));

        Assert.Equal(new[] { "2026-05-04 13:16", "desert", "Alley Cat", "DNF", "-", "-" }, Row(game, 0));
        Assert.Equal(new[] { "2026-05-04 13:12", "desert", "Alley Cat", "LOSS", "13.500", "98.0" }, Row(game, 1));
        Assert.Equal(new[] { "2026-05-04 13:07", "city night", "Night Rider", "WIN", "11.969", "112.6" }, Row(game, 2));
        Assert.Equal(new[] { "", "", "", "", "", "" }, Row(game, 3));
        Assert.Equal(new[] { ("city night", "Night Rider", "11.969"), ("desert", "Alley Cat", "13.500"), ("", "", "") },
            Enumerable.Range(0, 3).Select(r => (game.Get<UIText>($"records_best_{r}_strip").Text,
                game.Get<UIText>($"records_best_{r}_bike").Text, game.Get<UIText>($"records_best_{r}_time").Text)));
    }

    // Twelve races a page: 24 fill two pages exactly, 25 need a third; previous turns back and stops at the first,
    // which shows the newest race.
    [Theory]
    [InlineData(12, 1, "19.890")]
    [InlineData(24, 2, "19.770")]
    [InlineData(25, 3, "19.760")]
    public void The_pages_hold_twelve_races_and_turn_both_ways(int races, int pages, string newest)
    {
        // Each race is 0.01 s faster than the one before, so the newest time identifies the top
        // row: with 24 races, 20 - 0.23 = 19.770.
        var runs = Enumerable.Range(0, races)
            .Select(i => new RunRecord(new DateTime(2026, 1, 1).AddMinutes(i), "drag_desert", "moto1", 1, 20f - i * 0.01f, 100f)).ToArray();
        var (game, control) = Opened(runs);
        Assert.Equal($"PAGE 1 / {pages}", game.Get<UIText>("records_page").Text);
        game.Press(RecordsNames.Next);
        game.Press(RecordsNames.Previous);
        game.Press(RecordsNames.Previous);
        Assert.Equal(0, control.Page);
        Assert.Equal(newest, game.Get<UIText>("records_race_0_4").Text);
    }
}
