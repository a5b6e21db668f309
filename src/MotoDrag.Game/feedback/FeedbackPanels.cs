using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.feedback;

/// <summary>
/// The rating prompt, the three survey questions and the free-text panel of the map, all hidden at first, and
/// the "Rate us" button that opens the prompt at any time.
/// </summary>
public static class FeedbackPanels
{
    private static readonly Color StarColour = Color.FromBytes(255, 196, 40);
    private static readonly string[] StarLabels = { "1", "2", "3", "4", "5" };
    private static readonly Color SurveyAccent = Color.FromBytes(70, 160, 255);

    /// <summary>The button goes on the map's own canvas, under the panels, which dim it while they are up.</summary>
    public static void Build(GameObject mapCanvas, GameObject canvas, GameTime time, Vector2 rateUsOffset)
    {
        PanelStyle.Button(mapCanvas, FeedbackObjects.ButtonRateUs, "Rate us", At.BottomLeft, rateUsOffset, new Vector2(170, 50),
            StarColour, 24).TextColor = Color.FromBytes(40, 28, 0);

        BuildRatePanel(canvas, time);
        for (var q = 0; q < SurveyAnswers.Questions.Length; q++) BuildQuestion(canvas, time, q);
        BuildTextPanel(canvas, time);
    }

    private static void BuildRatePanel(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, FeedbackObjects.Rate_Starts_Panel, new Vector2(760, 400), StarColour, "ENJOYING THE RIDE?", time);
        UiKit.Text(card, "Rate_text", "How many stars would you give MotoDrag?", At.Top, new Vector2(0, 70), new Vector2(680, 44), 30);
        for (var stars = 1; stars <= 5; stars++)
        {
            var b = PanelStyle.Button(card, FeedbackObjects.StarButton(stars), StarLabels[stars - 1], At.Top,
                new Vector2((stars - 3) * 128f, 150), new Vector2(112, 100), StarColour, 36);
            b.TextColor = Color.FromBytes(40, 28, 0);
        }
        UiKit.Text(card, "Rate_hint", "1 = not for me · 5 = love it  —  keys 1–5", At.Top, new Vector2(0, 262), new Vector2(680, 30), 22, Palette.TextDim).Bold = false;
        PanelStyle.Button(card, FeedbackObjects.ButtonMaybeLater, "Maybe later", At.Bottom, new Vector2(0, -28), new Vector2(260, 64),
            PanelStyle.Muted, 28);
    }

    private static void BuildQuestion(GameObject canvas, GameTime time, int question)
    {
        var name = question switch
        {
            0 => FeedbackObjects.Feedback_Panel_Q1,
            1 => FeedbackObjects.Feedback_Panel_Q2,
            _ => FeedbackObjects.Feedback_Panel_Q3,
        };
        var (_, card) = PanelStyle.Card(canvas, name, new Vector2(820, 380), SurveyAccent, "QUESTION " + (question + 1) + " OF 3", time);
        UiKit.Text(card, name + "_text", SurveyAnswers.QuestionTexts[question], At.Top, new Vector2(0, 80), new Vector2(760, 50), 34);
        var answers = SurveyAnswers.Questions[question];
        const float width = 230f, gap = 20f;
        var left = -(answers.Length * width + (answers.Length - 1) * gap) / 2f + width / 2f;
        for (var i = 0; i < answers.Length; i++)
            PanelStyle.Button(card, answers[i].Button, SurveyAnswers.Captions[question][i], At.Top,
                new Vector2(left + i * (width + gap), 190), new Vector2(width, 84), SurveyAccent, 28);
        PanelStyle.CloseButton(card, FeedbackObjects.ButtonSurveyClose);
        UiKit.Text(card, name + "_hint", "Keys 1–" + answers.Length + " answer", At.Bottom, new Vector2(0, -30), new Vector2(700, 30), 22,
            Palette.TextDim).Bold = false;
    }

    private static void BuildTextPanel(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, FeedbackObjects.Feedback_Panel, new Vector2(860, 460), SurveyAccent, "TELL US MORE", time);
        UiKit.Text(card, "Feedback_text_prompt", "Anything you would like to tell us? Click the box and type.", At.Top, new Vector2(0, 66),
            new Vector2(800, 40), 26);
        var fieldObject = card.AddChild(FeedbackObjects.FeedbackText);
        var field = fieldObject.AddComponent(new UIInputField
        {
            Anchor = At.Top, Pivot = At.Top, Offset = new Vector2(0, 120), Size = new Vector2(780, 190),
            Placeholder = "Your message", MaxLength = 500, FontSize = 26, SubmitButton = FeedbackObjects.FeedbackSend,
        });
        PanelStyle.CloseButton(card, FeedbackObjects.ButtonSurveyClose);
        PanelStyle.Button(card, FeedbackObjects.FeedbackSend, "SEND", At.Bottom, new Vector2(0, -30), new Vector2(260, 72), Palette.Good, 32);

        // The sender lives outside the panel: the panel hides at the press, the countdown and the post go on.
        canvas.AddChild(FeedbackObjects.FeedbackSender).AddComponent(new users_feedback { feedback1 = field });
    }
}
