/*
 * Turns button releases on the map into panel changes and stored values. FindIn collects the
 * panels and the sender by name; one that is not found stays null and its step is skipped.
 * Ask_for_Rate_App can raise the rating panel, and HandleButtons then moves the player on: five
 * stars lead to the store page, fewer lead through the questions to the free-text panel and its
 * sender. The object keeps no record of the current step, which shows only in which panel is
 * active.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.feedback;

/// <summary>
/// The map's rating prompt and survey panels: which panel follows which button, and what each stores. The map
/// controller asks <see cref="Ask_for_Rate_App"/> on its start and runs <see cref="HandleButtons"/> every frame.
/// </summary>
public sealed class FeedbackFlow
{
    public GameObject? Rate_Starts_Panel;
    public GameObject? Feedback_Panel_Q1;
    public GameObject? Feedback_Panel_Q2;
    public GameObject? Feedback_Panel_Q3;
    public GameObject? Feedback_Panel;
    public AudioSource? boton_click_sound1;
    public AudioSource? boton_click_sound2;
    public users_feedback? Sender;

    /// <summary>Finds the panels and the sender by their scene names.</summary>
    public static FeedbackFlow FindIn(Engine engine, AudioSource? click1, AudioSource? click2) => new()
    {
        Rate_Starts_Panel = engine.Find(FeedbackObjects.RatePanel),
        Feedback_Panel_Q1 = engine.Find(FeedbackObjects.SurveyQuestion1),
        Feedback_Panel_Q2 = engine.Find(FeedbackObjects.SurveyQuestion2),
        Feedback_Panel_Q3 = engine.Find(FeedbackObjects.SurveyQuestion3),
        Feedback_Panel = engine.Find(FeedbackObjects.SurveyPanel),
        boton_click_sound1 = click1,
        boton_click_sound2 = click2,
        Sender = engine.Find(FeedbackObjects.FeedbackSender)?.GetComponent<users_feedback>(),
    };

    public void Ask_for_Rate_App(Engine engine, int map, int level)
    {
        // A key never stored reads as 0, which counts as not yet rated. At map 4, level 5 the
        // panel opens only while the value is 0; at map 2, level 2 it opens even when the value is
        // 1.
        if (RatingPrompt.ShouldAsk(map, level, GlobalKeys.User_Already_Rate_App.Get(engine.Store, 0)))
            Rate_Starts_Panel?.SetActive(true);
    }

    public void HandleButtons(Engine engine)
    {
        var input = engine.Input;
        if (input.GetButtonUp(FeedbackObjects.ButtonMaybeLater))
        {
            Rate_Starts_Panel?.SetActive(false);
            boton_click_sound2?.Play();
        }
        if (input.GetButtonUp(FeedbackObjects.ButtonRateUs))
        {
            Rate_Starts_Panel?.SetActive(true);
            boton_click_sound2?.Play();
        }
        for (var stars = 1; stars <= 5; stars++)
            if (input.GetButtonUp(StarButtons[stars - 1])) Rate(engine, stars);

        // The index q goes along with the answer because it decides which panel closes and which
        // opens next.
        for (var q = 0; q < SurveyAnswers.Questions.Length; q++)
            foreach (var answer in SurveyAnswers.Questions[q])
                if (input.GetButtonUp(answer.Button)) Answer(engine, q, answer);

        if (input.GetButtonUp(FeedbackObjects.ButtonSurveyClose))
        {
            boton_click_sound1?.Play();
            // The bound is inclusive on purpose: with three questions q runs from 0 to 3, and
            // PanelOf(3) is the free-text panel.
            for (var q = 0; q <= SurveyAnswers.Questions.Length; q++) PanelOf(q)?.SetActive(false);
        }

        if (input.GetButtonUp(FeedbackObjects.FeedbackSend))
        {
            boton_click_sound1?.Play();
            Feedback_Panel?.SetActive(false);
            // Send only starts a countdown; the text is read from the field when that runs out,
            // after the panel has been hidden.
            Sender?.Send();
        }
    }

    /// <summary>
    /// Built once, so the check in every frame joins no strings. Index 0 holds the button for one
    /// star.
    /// </summary>
    private static readonly string[] StarButtons =
        { FeedbackObjects.StarButton(1), FeedbackObjects.StarButton(2), FeedbackObjects.StarButton(3), FeedbackObjects.StarButton(4), FeedbackObjects.StarButton(5) };

    private void Rate(Engine engine, int stars)
    {
        boton_click_sound2?.Play();
        GlobalKeys.User_start_rate.Set(engine.Store, stars);
        Rate_Starts_Panel?.SetActive(false);
        // Fewer than five stars leave User_Already_Rate_App as it was, so the prompt can return at
        // later points.
        if (stars < 5)
        {
            Feedback_Panel_Q1?.SetActive(true);
            return;
        }
        engine.Services.StorePage.Open(RatingPrompt.StoreLink);
        GlobalKeys.User_Already_Rate_App.Set(engine.Store, 1);
    }

    private void Answer(Engine engine, int question, SurveyAnswer answer)
    {
        PanelOf(question)?.SetActive(false);
        answer.Key.Set(engine.Store, answer.Value);
        // After the last question, index 2, this asks for PanelOf(3) and so opens the free-text
        // panel.
        PanelOf(question + 1)?.SetActive(true);
    }

    /// <summary>The panel of question 0, 1, 2, and the free-text panel after the last.</summary>
    private GameObject? PanelOf(int question) => question switch
    {
        0 => Feedback_Panel_Q1,
        1 => Feedback_Panel_Q2,
        2 => Feedback_Panel_Q3,
        _ => Feedback_Panel,
    };
}
