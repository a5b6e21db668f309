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
        var game = new GameFixture().LoadScene(SceneTable.MenuName);
        for (var i = 0; i < 30; i++)
            RunHistory.Add(game.Engine.Services.Records, new RunRecord(new DateTime(2026, 1, 1).AddMinutes(i), "drag_desert", "moto1", 1, 12f + i * 0.01f, 100f));
        game.Step(5);
        UILayout.Layout(game.Engine.ActiveScene!, 1280, 720);
        var button = game.Get<UIButton>(RecordsNames.Open);
        var centre = button.Rect.Center;
        var input = game.Runner.Input;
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
}
