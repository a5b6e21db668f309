/*
 * Checks the coaching layer of the race HUD: the prompt to hold gas, the tutorial hint cards, the
 * shift reminder, the pause button and the single message slot. The scene tests go through Strip,
 * which stores a tutorial counter and loads scene 3, then advance frames and ask which named
 * objects are shown. The two message slot tests build a small scene of their own with Custom, so
 * they can set texts and alphas by hand and watch the slot choose between them. Timing is counted
 * in frames of 0.02 s.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.race;

/// <summary>What the HUD says around the race: prompts, hint words and the one message slot.</summary>
public sealed class CoachingTests
{
    /// <summary>
    /// The counter is stored before the scene loads, so whatever the scene reads at its start
    /// already sees the wanted tutorial state.
    /// </summary>
    private static GameFixture Strip(int tutorialState)
    {
        var game = new GameFixture();
        GlobalKeys.Tutorial_drag_race_counter.Set(game.Store, tutorialState);
        game.LoadScene(3);
        return game;
    }

    /// <summary>
    /// The two checks bracket the three seconds: 140 frames are 2.8 s, and 20 more make 3.2 s.
    /// Holding gas is scripted through the engine's input, and the prompt must be gone two frames
    /// later.
    /// </summary>
    [Fact]
    public void An_idle_rider_is_told_to_hold_gas_after_three_seconds_until_the_countdown_starts()
    {
        var game = Strip(55);
        game.Step(140);
        Assert.False(game.IsShown("Hold_gas_prompt"));
        game.Step(20);
        Assert.True(game.IsShown("Hold_gas_prompt"));
        game.Runner.Engine.Input.ScriptHold(RaceObjects.Buttons.Gas, true);
        game.Step(2);
        Assert.False(game.IsShown("Hold_gas_prompt"));
    }

    /// <summary>
    /// 200 frames are 4 s, past the three seconds after which a rider in state 55 is prompted, so a
    /// missing prompt here comes from the tutorial state and not from stopping too early.
    /// </summary>
    [Fact]
    public void The_first_race_has_its_own_gas_hint_and_no_prompt()
    {
        var game = Strip(0);
        game.Step(200);
        Assert.False(game.IsShown("Hold_gas_prompt"));
    }

    /// <summary>
    /// The hint is switched on by hand, so no race has to reach the shift point. The frame after
    /// that lets the card take its words, and its parts are found by names built from the hint's
    /// own name.
    /// </summary>
    [Theory]
    [InlineData(2, "SHIFT NOW!", "A little late — shift now! Next time shift as the needle crosses the green")]
    [InlineData(4, "NOW!", "Now! This is the moment to shift")]
    public void The_shift_hint_says_late_then_now(int state, string title, string body)
    {
        var game = Strip(state);
        var hint = game.Find(RaceObjects.Panels.TutorialGearUp);
        hint.SetActive(true);
        game.Step();
        var card = hint.FindInChildren(hint.Name + "_card")!;
        Assert.Equal(title, card.FindInChildren(hint.Name + "_title")!.GetComponent<UIText>()!.Text);
        Assert.Equal(body, card.FindInChildren(hint.Name + "_body")!.GetComponent<UIText>()!.Text);
    }

    /// <summary>
    /// The first frame runs with the stored state, and only then does the counter move to 5. The
    /// reminder depends on seeing that move from 4 to 5 within this race, which is why starting at
    /// 5 shows nothing. A result caption that comes up afterwards takes the reminder away.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(6, false, false, false)]
    [InlineData(4, true, false, true)]
    // The result is up: the race it carried is over.
    [InlineData(4, true, true, false)]
    // Step 5 left by an earlier race that ended short of fourth gear: this race never showed the hint.
    [InlineData(5, false, false, false)]
    public void A_reminder_carries_the_race_that_showed_the_second_shift_hint_to_nitro(int startState, bool shiftAfterHint, bool resultUp, bool shown)
    {
        var game = Strip(startState);
        game.Step();
        if (shiftAfterHint)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(game.Store, 5);
            game.Step();
        }
        if (resultUp)
        {
            game.Find(RaceObjects.Panels.ResultCaption).SetActive(true);
            game.Step();
        }
        Assert.Equal(shown, game.IsShown("Tutorial_shift_reminder"));
    }

    [Fact]
    public void Once_the_line_is_crossed_the_pause_button_goes()
    {
        var game = Strip(55);
        Assert.True(game.IsShown(RaceObjects.Buttons.Pause));
        Enter_meta.Player_en_meta = true;
        try
        {
            game.Step();
            Assert.False(game.IsShown(RaceObjects.Buttons.Pause));
        }
        finally
        {
            // The flag is static and would outlive this test, so it is cleared even when the
            // assertion fails.
            Enter_meta.Player_en_meta = false;
        }
    }

    /// <summary>
    /// The slot shows one message at a time and the latest change wins. A pop-up announces itself
    /// by its alpha rising, a grade by its text changing.
    /// </summary>
    [Fact]
    public void The_newest_message_takes_the_slot_and_coaching_fades_after_the_launch()
    {
        var game = new GameFixture();
        UIText? grade = null, popup = null;
        MessageSlot? slot = null;
        game.Custom(s =>
        {
            var o = s.CreateObject("hud");
            grade = o.AddChild("grade").AddComponent(new UIText());
            popup = o.AddChild("popup").AddComponent(new UIText { Text = "NICE SHIFT!", Alpha = 0f });
            slot = o.AddComponent(new MessageSlot { Grade = grade, Popups = new[] { popup }, Race = new control_listen() });
        });
        grade!.Text = "Too Early..!";
        game.Step();
        Assert.Equal(1f, grade.Alpha);

        popup!.Alpha = 1f;   // its clip starts
        game.Step();
        Assert.Equal(0f, grade.Alpha);
        Assert.Equal(1f, popup.Alpha);

        grade.Text = "Perfect!";   // coaching while revving takes the slot back
        // The pop-up is at full alpha as well, so only the changed grade text can tell the slot
        // which message is newer.
        popup.Alpha = 1f;
        game.Step();
        Assert.Equal(0f, popup.Alpha);
        Assert.Equal(1f, grade.Alpha);

        slot!.Race!.inicia_drag_cronometro = true;
        game.Step(13);   // 0.26 s of real time after the launch
        // Half a second is the whole fade: 13 frames (0.26 s) leave roughly half the alpha, and 26
        // frames (0.52 s) leave none.
        Assert.InRange(grade.Alpha, 0.4f, 0.6f);
        game.Step(13);
        Assert.Equal(0f, grade.Alpha);
    }

    /// <summary>
    /// The caption starts inactive and is handed to the slot, which must hide both messages once it
    /// is active. Grade and pop-up are changed in the same frame, so neither can win by being
    /// newer.
    /// </summary>
    [Fact]
    public void Once_the_result_caption_shows_no_race_message_draws_over_it()
    {
        var game = new GameFixture();
        UIText? grade = null, popup = null;
        GameObject? caption = null;
        game.Custom(s =>
        {
            var o = s.CreateObject("hud");
            grade = o.AddChild("grade").AddComponent(new UIText());
            popup = o.AddChild("popup").AddComponent(new UIText { Text = "PERFECT!", Alpha = 0f });
            caption = o.AddChild("Win_Lose_Text");
            caption.SetActive(false);
            o.AddComponent(new MessageSlot { Grade = grade, Popups = new[] { popup }, Race = new control_listen(), Caption = caption });
        });
        caption!.SetActive(true);
        // A shift after the line still grades it: neither its words nor its pop-up show.
        grade!.Text = "PERFECT!";
        popup!.Alpha = 1f;
        game.Step();
        Assert.Equal(0f, grade.Alpha);
        Assert.Equal(0f, popup.Alpha);
    }
}
