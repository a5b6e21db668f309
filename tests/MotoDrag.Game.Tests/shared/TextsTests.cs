/*
 * Checks the game's texts in English, Spanish and French, from the tables up to the screens. The
 * table tests look for missing texts, differing number slots and spoken lines without a
 * translation. Others settle which language applies: a known choice in the player settings comes
 * first, otherwise the system's language. The remaining tests run a headless game and read labels
 * from its objects, in a race and in the menu, where a language change has to reach texts that
 * already exist.
 */
using System.Text.RegularExpressions;
using MotoDrag.Game.options;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.shared;

public class TextsTests
{
    /// <summary>
    /// MemoryPlayerSettings needs the default keys for each button, though these tests only use its
    /// language.
    /// </summary>
    private static readonly Dictionary<string, MotoDrag.Platform.Input.Key[]> Defaults = Controls.Defaults.ToDictionary(d => d.Button, d => d.Keys);

    public static TheoryData<GameLanguage> Languages => new() { GameLanguage.English, GameLanguage.Spanish, GameLanguage.French };

    /// <summary>
    /// Any language without a case here gets the English table, so a new one must be added both
    /// here and in Languages, or its tests would only check English again.
    /// </summary>
    private static IReadOnlyDictionary<TextKey, string> TableOf(GameLanguage language) => language switch
    {
        GameLanguage.Spanish => TextTables.Spanish,
        GameLanguage.French => TextTables.French,
        _ => TextTables.English,
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_has_a_text_in_every_language(GameLanguage language)
    {
        var table = TableOf(language);
        // A key that is absent and one whose text is blank both count as missing, and they are
        // gathered so that one run names the lot.
        var missing = Enum.GetValues<TextKey>().Where(k => !table.TryGetValue(k, out var s) || string.IsNullOrWhiteSpace(s)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Captures only the number of a slot and skips any format after it, so {0} and {0:0.00} count
    /// as the same slot.
    /// </summary>
    private static readonly Regex Slot = new(@"\{(\d+)[^}]*\}");

    /// <summary>
    /// Repeats and order are ignored, since a translation may need another word order: "{1} of {0},
    /// {1}" gives "0,1".
    /// </summary>
    private static string Slots(string s) => string.Join(",", Slot.Matches(s).Select(m => m.Groups[1].Value).Distinct().Order());

    /// <summary>A translation that drops or adds a {n} would throw or lose a number when the text is filled in.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_translation_fills_in_the_same_slots_as_the_english(GameLanguage language)
    {
        // A key the translation lacks is passed over here, because the test for missing texts
        // reports it.
        var wrong = TextTables.English
            .Where(e => TableOf(language).TryGetValue(e.Key, out var s) && Slots(s) != Slots(e.Value))
            .Select(e => e.Key).ToList();
        Assert.True(wrong.Count == 0, $"{language}: {string.Join(", ", wrong)}");
    }

    [Theory]
    [InlineData(Texts.Auto, SystemLanguage.English, GameLanguage.English)]
    [InlineData(Texts.Auto, SystemLanguage.Spanish, GameLanguage.Spanish)]
    [InlineData(Texts.Auto, SystemLanguage.French, GameLanguage.French)]
    [InlineData(Texts.Auto, SystemLanguage.Other, GameLanguage.English)]
    [InlineData(Texts.English, SystemLanguage.Spanish, GameLanguage.English)]
    [InlineData(Texts.Spanish, SystemLanguage.French, GameLanguage.Spanish)]
    [InlineData(Texts.French, SystemLanguage.Other, GameLanguage.French)]
    // A value the game does not know, or none, follows the system as Auto does.
    [InlineData("de", SystemLanguage.Spanish, GameLanguage.Spanish)]
    [InlineData("", SystemLanguage.French, GameLanguage.French)]
    [InlineData(null, SystemLanguage.Spanish, GameLanguage.Spanish)]
    public void The_settings_choice_wins_over_the_system_language_and_auto_follows_it(string? choice, SystemLanguage system, GameLanguage expected)
    {
        // The system language is scripted and the choice is set on top of it. With "es" chosen on
        // a French system Spanish wins, while "de", an empty string and null all fall through to
        // the system's language.
        var services = ScriptedServices.Create(language: system);
        services.PlayerSettings = new MemoryPlayerSettings(Defaults) { Language = choice! };
        Assert.Equal(expected, Texts.LanguageOf(services));
    }

    [Fact]
    public void Without_player_settings_the_system_language_decides()
    {
        Assert.Equal(GameLanguage.French, Texts.LanguageOf(ScriptedServices.Create(language: SystemLanguage.French)));
    }

    /// <summary>Every part of every line the characters say, every host panel text and the garage's part names and tiers, as the tables hold them.</summary>
    public static TheoryData<string> SpokenTexts()
    {
        var data = new TheoryData<string>();
        var seen = new HashSet<string>();
        // Skips blank parts, such as a line with no tail, and texts already added, so a phrase
        // used in several places makes one test case.
        void Add(string s)
        {
            if (s.Trim().Length > 0 && seen.Add(s)) data.Add(s);
        }
        // Finds the dialogue by reflection, so a new public array of lines in these classes is
        // tested without being listed here. Such a field must be static, because its value is read
        // without an instance.
        foreach (var table in new[] { typeof(MotoDrag.Game.map.CrewDialogue), typeof(MotoDrag.Game.map.GranpaDialogue) })
            foreach (var field in table.GetFields().Where(f => f.FieldType == typeof(MotoDrag.Game.map.DialogueLine[])))
                foreach (var line in (MotoDrag.Game.map.DialogueLine[])field.GetValue(null)!)
                {
                    Add(line.Head);
                    Add(line.Tail);
                }
        for (var state = 0; state < MotoDrag.Game.map.TutorialDisplayTable.States; state++)
            foreach (var result in new[] { 0, 1, 2 })
                if (MotoDrag.Game.map.TutorialDisplayTable.For(state).TextFor(result) is { } host)
                {
                    Add(host.Heading);
                    Add(host.Message);
                }
        foreach (var crew in MotoDrag.Game.map.CrewTable.All) Add(crew.RequiresText);
        for (var part = 1; part <= MotoDrag.Game.garage.UpgradeParts.Count; part++)
            for (var level = 1; level <= MotoDrag.Game.garage.UpgradePart.TopLevel; level++)
                Add(MotoDrag.Game.garage.PartLabels.Of(part, level)!);
        for (var bike = 1; bike <= 10; bike++) Add(MotoDrag.Game.garage.BikeCatalogue.TierText(bike));
        Add(MotoDrag.Game.map.TutorialDisplayTable.HighwayUnblocked.Heading);
        Add(MotoDrag.Game.map.TutorialDisplayTable.HighwayUnblocked.Message);
        return data;
    }

    /// <summary>A line added to the dialogue without its translations would show in English to every player.</summary>
    [Theory]
    [MemberData(nameof(SpokenTexts))]
    public void Every_spoken_line_reads_in_spanish_and_french(string english)
    {
        // Translate hands back the English when it has no translation, so equal texts mean a
        // missing one. A translation spelled just like the English would fail here too.
        Assert.NotEqual(english, Texts.Translate(GameLanguage.Spanish, english));
        Assert.NotEqual(english, Texts.Translate(GameLanguage.French, english));
        Assert.Equal(english, Texts.Translate(GameLanguage.English, english));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "GAS", "PAUSED", "Perfect!")]
    [InlineData(SystemLanguage.Spanish, "GAS", "PAUSA", "¡Perfecto!")]
    [InlineData(SystemLanguage.French, "GAZ", "PAUSE", "Parfait !")]
    public void A_race_speaks_the_system_language(SystemLanguage language, string gas, string paused, string coaching)
    {
        var game = new GameFixture(language);
        GlobalKeys.Tutorial_drag_race_counter.Set(game.Store, 55);
        game.LoadScene(SceneTable.FirstDragStrip);
        Assert.Equal(gas, game.Get<UIButton>(MotoDrag.Game.race.RaceObjects.Buttons.Gas).Label);
        Assert.Equal(paused, game.Get<UIText>(SharedNames.ExitPanel + "_title").Text);
        // Revving in the countdown brings the needle into the green: the coaching grade is announced.
        var hit = game.Get<UIText>("Texto_hit");
        game.Runner.Hold(MotoDrag.Game.race.RaceObjects.Buttons.Gas);
        var heard = new HashSet<string>();
        for (var i = 0; i < 250; i++)
        {
            game.Step();
            heard.Add(hit.Text);
        }
        Assert.Contains(coaching, heard);
    }

    /// <summary>
    /// Looks the label up anew on each call, so the result is what the menu shows at that moment.
    /// </summary>
    private static UIText Tap(GameFixture game) =>
        game.Engine.Find(MotoDrag.Game.menu.Main_parallax_menu.TapScreenButton)!.FindInChildren(SharedNames.Text)!.GetComponent<UIText>()!;

    [Fact]
    public void The_language_line_steps_through_auto_and_the_three_languages_and_the_menu_follows_without_a_restart()
    {
        var game = new GameFixture().BindControls();
        var settings = new MemoryPlayerSettings(Defaults);
        game.Engine.Services.PlayerSettings = settings;
        game.LoadScene(SceneTable.MenuName);
        Assert.Equal("tap to start", Tap(game).Text);

        game.Press(SettingsNames.Open);
        var screen = game.Get<SettingsScreenControl>(SettingsNames.Control);
        // The row is found by name, so moving it in the list does not break the test. The loop
        // below ends only if pressing Down can reach that row.
        var row = Array.FindIndex(SettingRows.All, r => r.Name == SettingRows.Language);
        while (screen.Row != row) game.Press(SettingsNames.Down);
        // These objects are fetched once, before the language changes, so the later checks pass
        // only if the open screen's own texts are updated in place.
        var value = game.Get<UIButton>(SettingsNames.Row(row));
        var close = game.Get<UIButton>(SettingsNames.Close);
        var label = game.Get<UIText>($"settings_label_{row}");
        Assert.Equal("Auto", value.Label);

        var seen = new List<(string Setting, string Value, string Close, string Label, string Tap)>();
        // Four presses go once round the choices and back to auto, which reads in English here
        // because that is the fixture's system language. Each step also reads the menu behind the
        // screen.
        for (var i = 0; i < 4; i++)
        {
            game.Press(SettingsNames.More);
            seen.Add((settings.Language, value.Label, close.Label, label.Text, Tap(game).Text));
        }
        Assert.Equal(new[]
        {
            ("en", "English", "CLOSE", "Language", "tap to start"),
            ("es", "Español", "CERRAR", "Idioma", "toca para empezar"),
            ("fr", "Français", "FERMER", "Langue", "touchez pour commencer"),
            ("auto", "Auto", "CLOSE", "Language", "tap to start"),
        }, seen);
    }

    [Fact]
    public void A_panel_still_hidden_when_the_language_changes_shows_the_new_language_when_it_opens()
    {
        var game = new GameFixture().BindControls();
        var settings = new MemoryPlayerSettings(Defaults);
        game.Engine.Services.PlayerSettings = settings;
        game.LoadScene(SceneTable.MenuName);
        var reset = game.Get<UIText>("Text_reset_title");
        var quit = game.Get<UIText>("Text_quit_title");
        // The quit dialog has been seen once, in English; the reset dialog never.
        game.TypeKey(MotoDrag.Platform.Input.Key.Escape);
        Assert.Equal("Quit MotoDrag?", quit.Text);
        game.TypeKey(MotoDrag.Platform.Input.Key.Escape);

        // Setting the language directly goes round the settings screen, so Refresh has to be
        // called to bring existing texts up to date.
        settings.Language = Texts.French;
        Texts.Refresh(game.Engine);
        game.TypeKey(MotoDrag.Platform.Input.Key.R);
        // The reset dialog is open now, but the quit dialog is still hidden. Its text must have
        // changed as well, though it had already been shown in English.
        Assert.Equal("Effacer la progression ?", reset.Text);
        Assert.Equal("Quitter MotoDrag ?", quit.Text);
    }
}
