/*
 * Tests that keys typed into a focused text field do not also work as game controls. The fixtures
 * bind the real controls, a simulated click gives the field the keyboard, and TypeAll sends each
 * character both as a held key and as typed text, checking every default button on each frame. The
 * tests then look for side effects: a changed scene, an opened panel, spent money or a changed
 * store. The survey on the map and a field added to the garage are both covered.
 */
using MotoDrag.Game.feedback;
using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.feedback;

/// <summary>While a text field has the keyboard, the typing keys are the field's: no button of the scene hears them.</summary>
public class TypingTests
{
    /// <summary>
    /// Covers each letter, the space and each digit: 37 characters, within the 100 the garage field
    /// allows.
    /// </summary>
    private const string Typed = "abcdefghijklmnopqrstuvwxyz 0123456789";

    /// <summary>
    /// Counts on the letters and the digits each being consecutive in Key, so 'c' is Key.A + 2. Any
    /// other character becomes Space, so capitals and punctuation would press the wrong key.
    /// </summary>
    private static Key KeyOf(char c) => c switch
    {
        >= 'a' and <= 'z' => Key.A + (c - 'a'),
        >= '0' and <= '9' => Key.D0 + (c - '0'),
        _ => Key.Space,
    };

    /// <summary>The map at its first rating point, walked to the survey's text panel.</summary>
    private static GameFixture SurveyOnTheMap()
    {
        var game = new GameFixture().BindControls();
        GlobalKeys.Open_Game_first_time.Set(game.Store, 1);
        GlobalKeys.actual_mapa.Set(game.Store, 2);
        GlobalKeys.Level.Set(game.Store, 2);
        GlobalKeys.Tutorial_Boton_Next.Set(game.Store, 77);
        // A known balance, so the map test can tell that no shortcut bought anything.
        GlobalKeys.Dinero_fake_total.Set(game.Store, 5000);
        GlobalKeys.gasolina_actual.Set(game.Store, 10);
        game.Services.FormEndpoint = "http://127.0.0.1:9/form";
        game.LoadScene(2);
        game.Press(FeedbackObjects.StarButton(4));
        game.Press("hard_boton_Q1");
        game.Press("No_botonQ2");
        game.Press("online_option_boton");
        Assert.True(game.IsShown(FeedbackObjects.SurveyPanel));
        return game;
    }

    /// <summary>A click on the field, as a player gives it the keyboard.</summary>
    private static void Click(GameFixture game, UIInputField field)
    {
        // Lays the scene out first, so that the field's rectangle is up to date when its centre is
        // taken as the mouse position.
        UILayout.Layout(game.Engine.ActiveScene!, 1280, 720);
        game.Runner.Input.Mouse = field.Rect.Center;
        game.Runner.Input.MouseDown = true;
        // Press and release need a frame each to be seen as a click.
        game.Step();
        game.Runner.Input.MouseDown = false;
        game.Step();
    }

    /// <summary>Types every character with its key; fails on the first frame a bound button is held.</summary>
    private static void TypeAll(GameFixture game, string text)
    {
        var buttons = Controls.Defaults.Select(d => d.Button).ToArray();
        foreach (var c in text)
        {
            // A real keyboard gives both: the key state, which bound buttons read, and the
            // character, which the field takes in.
            game.Runner.Input.KeysDown[(int)KeyOf(c)] = true;
            game.Runner.Input.AddTyped(c);
            game.Step();
            AssertNoneHeld(game, buttons, c);
            game.Runner.Input.KeysDown[(int)KeyOf(c)] = false;
            game.Step();
            // Checked again after the release, so a button that reacts late is caught too.
            AssertNoneHeld(game, buttons, c);
        }
    }

    private static void AssertNoneHeld(GameFixture game, string[] buttons, char typed)
    {
        var held = buttons.Where(game.Engine.Input.GetButton).ToList();
        Assert.True(held.Count == 0, $"typing '{typed}' held {string.Join(", ", held)} focus {game.Engine.Input.TextFieldFocused} scene {game.SceneName}");
    }

    /// <summary>
    /// Besides the held buttons, this checks what a shortcut would leave behind: another scene, an
    /// open panel or less money.
    /// </summary>
    [Fact]
    public void On_the_map_every_letter_and_digit_goes_into_the_survey_and_no_shortcut_fires()
    {
        var game = SurveyOnTheMap();
        var field = game.Get<UIInputField>(FeedbackObjects.FeedbackText);
        var scene = game.Engine.ActiveScene;
        Click(game, field);
        Assert.True(game.Engine.Input.TextFieldFocused);

        TypeAll(game, Typed);
        game.TypeKey(Key.Backspace);

        // Backspace took the last character, the 9, so the field edits its text and does not only
        // collect it.
        Assert.Equal(Typed[..^1], field.Text);
        Assert.Same(scene, game.Engine.ActiveScene);
        Assert.True(game.IsShown(FeedbackObjects.SurveyPanel));
        foreach (var panel in MapObjects.CrewPanels.Append(SharedNames.CashShopPanel).Append(MapObjects.BuyGoldPanel)
                     .Append(MapObjects.BuyGasPanel).Append(SharedNames.ExitPanel))
            Assert.False(game.IsShown(panel), panel);
        Assert.Equal(5000, GlobalKeys.Dinero_fake_total.Get(game.Store));
    }

    /// <summary>
    /// Escape must only take the keyboard from the field; the exit panel stays shut and the survey
    /// open. Enter sends on release: the panel is still there while the key is down and closes on
    /// the frame after.
    /// </summary>
    [Fact]
    public void Enter_in_the_survey_sends_it_on_its_release_and_escape_leaves_the_field_only()
    {
        var game = SurveyOnTheMap();
        var field = game.Get<UIInputField>(FeedbackObjects.FeedbackText);
        Click(game, field);
        TypeAll(game, "more tracks");

        game.TypeKey(Key.Escape);
        Assert.False(game.Engine.Input.TextFieldFocused);
        Assert.False(game.IsShown(SharedNames.ExitPanel));
        Assert.True(game.IsShown(FeedbackObjects.SurveyPanel));

        // Escape dropped the focus, so the field is clicked again before Enter; the text typed
        // earlier is kept.
        Click(game, field);
        game.Runner.Input.KeysDown[(int)Key.Enter] = true;
        game.Step();
        Assert.True(game.IsShown(FeedbackObjects.SurveyPanel));
        game.Runner.Input.KeysDown[(int)Key.Enter] = false;
        game.Step();
        Assert.False(game.IsShown(FeedbackObjects.SurveyPanel));
        game.Step(100);

        var (_, fields) = Assert.Single(((RecordingFormPoster)game.Services.FormPoster).Posts);
        // The blank line follows the typed words directly, so Enter added no line break of its
        // own.
        Assert.StartsWith("more tracks\n\nGame Stats:", fields[0].Value);
    }

    [Fact]
    public void In_the_garage_a_focused_field_takes_every_letter_and_digit_and_the_garage_hears_none()
    {
        var game = new GameFixture().BindControls();
        GlobalKeys.Open_Game_first_time.Set(game.Store, 1);
        game.LoadScene(9);
        var scene = game.Engine.ActiveScene!;
        var field = UiKit.Canvas(scene, "typing_canvas", sortOrder: 50).AddChild("typing_field").AddComponent(new UIInputField
        {
            Anchor = At.Center, Pivot = At.Center, Size = new(400, 80), MaxLength = 100,
        });
        // Taken before the click, so a change caused by clicking or by typing would show in the
        // comparison at the end.
        var before = game.Store.Snapshot();
        Click(game, field);

        TypeAll(game, Typed);

        Assert.Equal(Typed, field.Text);
        Assert.Same(scene, game.Engine.ActiveScene);
        Assert.Equal(before, game.Store.Snapshot());
    }

    /// <summary>
    /// Pressing by the former name must do what the present name does, here closing the survey.
    /// </summary>
    [Fact]
    public void The_former_name_of_the_send_button_still_presses_it()
    {
        var game = SurveyOnTheMap();
        game.Press(FeedbackObjects.FeedbackSendFormerName);
        Assert.False(game.IsShown(FeedbackObjects.SurveyPanel));
    }
}
