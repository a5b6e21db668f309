/*
 * Checks the way out of the menu: the tap that loads the current map, the language of the tap
 * text, and the loading of each numbered scene. It also covers the placeholder builder, which is
 * run as a custom scene because the numbered scenes do not use it.
 */
using MotoDrag.Game.menu;
using MotoDrag.Game.state;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.menu;

public class MenuSceneTests
{
    /// <summary>
    /// A null row leaves the key unwritten, which counts as map 1. A number past the last map is
    /// held at it, so 9 opens scene 2.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void Tap_shows_loading_and_opens_the_map_of_the_current_map(int? actualMapa, int expectedScene)
    {
        var game = new GameFixture();
        if (actualMapa is int m) game.Store.SetInt("actual_mapa", m);
        game.LoadScene(SceneTable.MenuName);
        var load = game.Get<UIText>("Text_load");

        game.Press(Main_parallax_menu.TapScreenButton);

        // The text object was fetched before the press, so it can still be read after the menu
        // scene has been replaced.
        Assert.Equal("Loading", load.Text);
        Assert.Equal(expectedScene, game.SceneNumber);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "tap to start")]
    [InlineData(SystemLanguage.Spanish, "toca para empezar")]
    [InlineData(SystemLanguage.French, "touchez pour commencer")]
    [InlineData(SystemLanguage.Other, "tap to start")]
    public void Tap_text_speaks_the_device_language(SystemLanguage language, string expected)
    {
        var game = new GameFixture(language).LoadScene(SceneTable.MenuName);
        var tap = game.Find(Main_parallax_menu.TapScreenButton);
        Assert.Equal(expected, tap.FindInChildren("Text")!.GetComponent<UIText>()!.Text);
    }

    public static TheoryData<int> SceneNumbers()
    {
        var data = new TheoryData<int>();
        // Scene numbers start at 1 and include Count itself. Taking the end from the table brings
        // a newly added scene under test without a change here.
        for (var n = 1; n <= SceneTable.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNumbers))]
    public void Every_scene_number_loads_its_own_scene_from_the_menu(int number)
    {
        var game = new GameFixture().LoadScene(SceneTable.MenuName);
        // The load is only requested here; the step after it lets the new scene come up before its
        // number is read.
        game.Engine.LoadScene(number);
        game.Step();
        Assert.Equal(number, game.SceneNumber);
        Assert.Equal(SceneTable.Name(number), game.SceneName);
        // Every scene has its own builder now: none is the placeholder.
        Assert.Null(game.Engine.Find("Text_scene_name"));
    }

    [Fact]
    public void The_placeholder_names_its_scene_and_leads_back_to_the_menu()
    {
        var game = new GameFixture().LoadScene(SceneTable.MenuName);
        game.Custom(PlaceholderSceneBuilder.Build, "unbuilt_place");
        Assert.Equal("unbuilt_place", game.Get<UIText>("Text_scene_name").Text);
        // The number is formatted with the invariant culture, so the check does not depend on the
        // machine's regional settings.
        Assert.Contains(GameFixture.CustomSceneNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Get<UIText>("Text_scene_number").Text);

        game.Press(BackToMenuButton.ButtonName);

        Assert.Equal(SceneTable.MenuName, game.SceneName);
    }
}
