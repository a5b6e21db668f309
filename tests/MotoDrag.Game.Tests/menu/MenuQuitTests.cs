/*
 * Checks the menu's question before quitting and, in a second class, the zoom of its camera by
 * mouse wheel. The quit tests send Escape through the input of a running fixture and follow which
 * panel answers it: an open reset dialog or records panel comes before the quit question. Quitting
 * is read from the engine's QuitRequested flag, so nothing really closes.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.menu;
using MotoDrag.Game.state;
using MotoDrag.Platform.Input;
using Xunit;

namespace MotoDrag.Game.Tests.menu;

public sealed class MenuQuitTests
{
    /// <summary>
    /// The key is down for one step and up for the next, so each call is a separate press. Left
    /// down, a second call would bring no new press.
    /// </summary>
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
        // The fixture made here has to have Escape bound as its back key before the menu can react
        // to it.
        game.Engine.Input.BindBackKey(Key.Escape);
        return game.LoadScene(SceneTable.MenuName);
    }

    /// <summary>Every question of the game: the way back on the left, the step that cannot be undone on the right.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_and_the_map_ask_to_quit_with_stay_on_the_left(bool onTheMap)
    {
        var game = onTheMap ? new GameFixture().LoadScene(SceneTable.Map1) : Menu();
        var (stay, quit) = onTheMap ? (Game.map.MapObjects.ButtonNoExit, Game.map.MapObjects.ButtonYesExit) : (MenuQuitDialog.QuitNoButton, MenuQuitDialog.QuitYesButton);
        game.Find(stay).Parent!.SetActive(true);
        // The question is closed at the start, so each ancestor is switched on up to the root.
        // Layout then has active elements to place, and the centres can be compared.
        for (var p = game.Find(stay).Parent; p != null; p = p.Parent) p.SetActive(true);
        Platform.UI.UILayout.Layout(game.Engine.ActiveScene!, 1280, 720);
        float X(string name) => game.Get<Platform.UI.UIElement>(name).Rect.Center.X;
        Assert.True(X(stay) < X(quit), $"{stay} stands right of {quit}");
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

        // With the question open, Escape means stay: it closes the panel and leaves the quit flag
        // unset.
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
        // The reset dialog is already open, so this Escape must not put a second question on top
        // of it.
        Escape(game);
        Assert.False(game.IsShown("Panel_quit_dialog"));
    }

    [Fact]
    public void Escape_over_the_records_panel_closes_it_and_asks_nothing()
    {
        var game = new GameFixture().BindControls().LoadScene(SceneTable.MenuName);
        // The panel is opened through its own button, so Escape meets it in the state a player
        // would leave it in.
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
        // After 63 steps in all the lens must rest near its close limit, and further down near the
        // far one at -0.73. The narrow ranges catch a lens that runs past a limit as well as one
        // that stops short.
        Assert.InRange(lens.LocalPosition.Z, -0.26f, -0.23f);
        game.Runner.Input.MouseWheel = -1f;
        game.Step(60);
        Assert.InRange(lens.LocalPosition.Z, -0.74f, -0.72f);
        game.Runner.Input.MouseWheel = 0f;
    }
}
