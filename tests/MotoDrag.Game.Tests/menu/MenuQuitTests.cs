using MotoDrag.Game.extras;
using MotoDrag.Game.menu;
using MotoDrag.Game.state;
using MotoDrag.Platform.Input;
using Xunit;

namespace MotoDrag.Game.Tests.menu;

public sealed class MenuQuitTests
{
    private static void Escape(GameFixture game)
    {
        game.Runner.Input.KeysDown[(int)Key.Escape] = true;
        game.Step();
        game.Runner.Input.KeysDown[(int)Key.Escape] = false;
        game.Step();
    }

    private static GameFixture Menu()
    {
        var game = new GameFixture();
        game.Engine.Input.BindBackKey(Key.Escape);
        return game.LoadScene(SceneTable.MenuName);
    }

    [Fact]
    public void Escape_asks_before_quitting_and_escape_again_stays()
    {
        var game = Menu();
        Escape(game);
        Assert.True(game.IsShown("Panel_quit_dialog"));
        // The tap area behind the question does not start the game.
        game.Press(Main_parallax_menu.TapScreenButton);
        Assert.Equal(SceneTable.MenuName, game.SceneName);

        Escape(game);
        Assert.False(game.IsShown("Panel_quit_dialog"));
        Assert.False(game.Engine.QuitRequested);

        Escape(game);
        game.Press(MenuQuitDialog.QuitYesButton);
        Assert.True(game.Engine.QuitRequested);
    }

    [Fact]
    public void While_the_reset_dialog_is_open_escape_belongs_to_it()
    {
        var game = Menu();
        game.Press(Main_parallax_menu.ResetProgressButton);
        Escape(game);
        Assert.False(game.IsShown("Panel_quit_dialog"));
    }

    [Fact]
    public void Escape_over_the_records_panel_closes_it_and_asks_nothing()
    {
        var game = new GameFixture().BindControls().LoadScene(SceneTable.MenuName);
        game.Press(MotoDrag.Game.records.history.RecordsNames.Open);
        Assert.True(game.IsShown(MotoDrag.Game.records.history.RecordsNames.Panel));
        Escape(game);
        Assert.False(game.IsShown(MotoDrag.Game.records.history.RecordsNames.Panel));
        Assert.False(game.IsShown("Panel_quit_dialog"));
    }
}

public sealed class MenuZoomTests
{
    [Fact]
    public void The_mouse_wheel_dollies_the_menu_lens_within_the_pinch_limits()
    {
        var game = new GameFixture().LoadScene(SceneTable.MenuName);
        var lens = game.Find(MotoDrag.Game.extras.movecam.MainCameraName).Transform;
        var rest = lens.LocalPosition.Z;
        game.Runner.Input.MouseWheel = 1f;
        game.Step(3);
        Assert.True(lens.LocalPosition.Z > rest);
        game.Step(60);
        Assert.InRange(lens.LocalPosition.Z, -0.26f, -0.23f);
        game.Runner.Input.MouseWheel = -1f;
        game.Step(60);
        Assert.InRange(lens.LocalPosition.Z, -0.74f, -0.72f);
        game.Runner.Input.MouseWheel = 0f;
    }
}
