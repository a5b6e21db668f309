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
    private static readonly Color StarColour = Palette.Gold;
    private static readonly Color StarRim = Color.FromBytes(150, 96, 10);
    private static readonly Color StarBack = Color.FromBytes(52, 60, 90);
    private static readonly Color SurveyAccent = Palette.AccentBlue;

    /// <summary>The button goes on the map's own canvas, under the panels, which dim it while they are up.</summary>
    public static void Build(GameObject mapCanvas, GameObject canvas, GameTime time, Vector2 rateUsOffset)
    {
        PanelStyle.Button(mapCanvas, FeedbackObjects.ButtonRateUs, TextKey.RateUs, At.BottomLeft, rateUsOffset, new Vector2(170, 50),
            StarColour, 24).TextColor = Color.FromBytes(40, 28, 0);

        BuildRatePanel(canvas, time);
        for (var q = 0; q < SurveyAnswers.Questions.Length; q++) BuildQuestion(canvas, time, q);
        BuildTextPanel(canvas, time);
    }

    private static void BuildRatePanel(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, FeedbackObjects.RatePanel, new Vector2(760, 400), StarColour, TextKey.RateTitle, time);
        UiKit.Text(card, "Rate_text", TextKey.RateQuestion, At.Top, new Vector2(0, 70), new Vector2(680, 44), 30);
        for (var stars = 1; stars <= 5; stars++)
        {
            // A star on a round pad; the key (1 to 5) shows at the pad's foot.
            var b = PanelStyle.Button(card, FeedbackObjects.StarButton(stars), "", At.Top,
                new Vector2((stars - 3) * 128f, 140), new Vector2(112, 112), StarBack, 36);
            b.CornerRadius = 56;
            var star = UiKit.Image(b.GameObject, b.GameObject.Name + "_star", ImageShape.Rectangle, Color.Clear, At.Center,
                new Vector2(0, -6), new Vector2(84, 84));
            star.Painter = (p, r) =>
            {
                PanelStyle.Star(p, r.Center, r.W * 0.5f, r.W * 0.21f, StarRim);
                PanelStyle.Star(p, r.Center, r.W * 0.42f, r.W * 0.17f, StarColour);
            };
        }
        UiKit.Text(card, "Rate_low", TextKey.RateLow, At.Top, new Vector2(-256, 262), new Vector2(200, 30), 22, Palette.TextDim).Bold = false;
        UiKit.Text(card, "Rate_high", TextKey.RateHigh, At.Top, new Vector2(256, 262), new Vector2(200, 30), 22, Palette.TextDim).Bold = false;
        PanelStyle.Button(card, FeedbackObjects.ButtonMaybeLater, TextKey.RateMaybeLater, At.Bottom, new Vector2(0, -28), new Vector2(260, 64),
            PanelStyle.Muted, 28);
    }

    private static void BuildQuestion(GameObject canvas, GameTime time, int question)
    {
        var name = question switch
        {
            0 => FeedbackObjects.SurveyQuestion1,
            1 => FeedbackObjects.SurveyQuestion2,
            _ => FeedbackObjects.SurveyQuestion3,
        };
        var (_, card) = PanelStyle.Card(canvas, name, new Vector2(820, 380), SurveyAccent, "", time);
        if (card.FindInChildren(name + "_title")?.GetComponent<UIText>() is { } title) UiKit.Keep(title, TextKey.SurveyQuestionOf, question + 1);
        UiKit.Text(card, name + "_text", SurveyAnswers.QuestionTexts[question], At.Top, new Vector2(0, 80), new Vector2(760, 50), 34);
        var answers = SurveyAnswers.Questions[question];
        const float width = 230f, gap = 20f;
        var left = -(answers.Length * width + (answers.Length - 1) * gap) / 2f + width / 2f;
        for (var i = 0; i < answers.Length; i++)
            PanelStyle.Button(card, answers[i].Button, SurveyAnswers.Captions[question][i], At.Top,
                new Vector2(left + i * (width + gap), 190), new Vector2(width, 84), SurveyAccent, 28);
        PanelStyle.CloseButton(card, FeedbackObjects.ButtonSurveyClose);
    }

    private static void BuildTextPanel(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, FeedbackObjects.SurveyPanel, new Vector2(860, 460), SurveyAccent, TextKey.SurveyTellUs, time);
        // Kept left of the close control in the corner.
        UiKit.Text(card, "Feedback_text_prompt", TextKey.SurveyPrompt, At.Top, new Vector2(-50, 66),
            new Vector2(720, 40), 24);
        var fieldObject = card.AddChild(FeedbackObjects.FeedbackText);
        var field = fieldObject.AddComponent(new UIInputField
        {
            Anchor = At.Top, Pivot = At.Top, Offset = new Vector2(0, 120), Size = new Vector2(780, 190),
            Placeholder = Texts.For(card, TextKey.SurveyPlaceholder), MaxLength = 500, FontSize = 26, SubmitButton = FeedbackObjects.FeedbackSend,
        });
        PanelStyle.CloseButton(card, FeedbackObjects.ButtonSurveyClose);
        PanelStyle.Button(card, FeedbackObjects.FeedbackSend, TextKey.SurveySend, At.Bottom, new Vector2(0, -30), new Vector2(260, 72), Palette.Good, 32);

        // The sender lives outside the panel: the panel hides at the press, the countdown and the post go on.
        // Its thanks stand on the map a moment after the press; they say nothing of whether the post gets through.
        var thanks = UiKit.Panel(canvas, FeedbackObjects.FeedbackThanks, At.Top, new Vector2(0, 110), new Vector2(420, 64), Palette.Good, border: false);
        thanks.CornerRadius = 32;
        UiKit.Text(thanks.GameObject, FeedbackObjects.FeedbackThanks + "_text", TextKey.SurveyThankYou, At.Center, Vector2.Zero, new Vector2(400, 56), 32);
        thanks.GameObject.SetActive(false);
        canvas.AddChild(FeedbackObjects.FeedbackSender).AddComponent(new users_feedback { feedback1 = field, Thanks = thanks.GameObject });
    }
}
