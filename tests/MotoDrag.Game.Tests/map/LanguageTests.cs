/*
 * Checks that the language components write the text for the device language into their text
 * boxes. OneText builds a label holding both a UIText and its auto_language_1Text, while the panel
 * test puts one component over three child texts. GameFixture fixes the device language and builds
 * the scene. Every box starts out as "scene text", so a test can tell written from untouched, and
 * the write happens once, when the object first becomes active.
 */
using MotoDrag.Game.map;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

public class LanguageTests
{
    /// <summary>
    /// Both components share one object, so hiding the label holds back the language component as
    /// well. A null text stands for a field left unset in the scene.
    /// </summary>
    private static (UIText Text, auto_language_1Text Language) OneText(Scene scene, string? english, string? spanish, string? french)
    {
        var o = scene.CreateObject("Label");
        var text = o.AddComponent(new UIText { Text = "scene text" });
        var language = o.AddComponent(new auto_language_1Text
        {
            text_box1 = text,
            texto_english_1 = english,
            texto_español_1 = spanish,
            texto_frances_1 = french,
        });
        return (text, language);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.Spanish, "Hola")]
    [InlineData(SystemLanguage.French, "")]          // left unset in the scene: empty text
    [InlineData(SystemLanguage.Other, "Hello")]      // German and every other language: English
    public void One_text_picks_the_device_language(SystemLanguage language, string expected)
    {
        UIText? text = null;
        new GameFixture(language).Custom(scene => text = OneText(scene, "Hello", "Hola", null).Text);
        Assert.Equal(expected, text!.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "one", "two", "three")]
    [InlineData(SystemLanguage.Spanish, "uno", "dos", "")]
    [InlineData(SystemLanguage.French, "un", "deux", "trois")]
    [InlineData(SystemLanguage.Other, "one", "two", "three")]
    public void Panel_texts_each_pick_the_device_language(SystemLanguage language, string first, string second, string third)
    {
        var boxes = new UIText[3];
        new GameFixture(language).Custom(scene =>
        {
            var panel = scene.CreateObject("Panel");
            for (var i = 0; i < 3; i++) boxes[i] = panel.AddChild("Text" + i).AddComponent(new UIText { Text = "scene text" });
            // The third Spanish text is left out on purpose: that box must become empty while its
            // two neighbours are filled, with no fallback to English.
            panel.AddComponent(new auto_language_Panels
            {
                text_box1 = boxes[0], text_box2 = boxes[1], text_box3 = boxes[2],
                texto_english_1 = "one", texto_español_1 = "uno", texto_frances_1 = "un",
                texto_english_2 = "two", texto_español_2 = "dos", texto_frances_2 = "deux",
                texto_english_3 = "three", texto_frances_3 = "trois",
            });
        });
        Assert.Equal(new[] { first, second, third }, boxes.Select(b => b.Text));
    }

    [Fact]
    public void A_hidden_text_is_written_when_first_shown_and_only_then()
    {
        UIText? text = null;
        GameObject? label = null;
        var game = new GameFixture(SystemLanguage.Spanish).Custom(scene =>
        {
            text = OneText(scene, "Hello", "Hola", "Bonjour").Text;
            label = text.GameObject;
            // Hidden while the scene is still being built, so the language component has no chance
            // to run before the test shows it.
            label.SetActive(false);
        });
        game.Step(3);
        Assert.Equal("scene text", text!.Text);

        label!.SetActive(true);
        game.Step();
        Assert.Equal("Hola", text.Text);

        // Once written, a later change of the device language or a hide-and-show does not rewrite it.
        ((FixedLanguage)game.Services.Language).Language = SystemLanguage.French;
        // Matches none of the three translations, so a second write in Spanish or French would
        // show up in the last check.
        text.Text = "edited";
        label.SetActive(false);
        game.Step();
        label.SetActive(true);
        game.Step();
        Assert.Equal("edited", text.Text);
    }
}
