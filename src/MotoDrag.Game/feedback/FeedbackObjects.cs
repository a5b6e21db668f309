namespace MotoDrag.Game.feedback;

/// <summary>The scene names of the rating prompt and the survey on the map.</summary>
public static class FeedbackObjects
{
    public const string RatePanel = "Rate_Starts_Panel";
    public const string SurveyQuestion1 = "Feedback_Panel_Q1";
    public const string SurveyQuestion2 = "Feedback_Panel_Q2";
    public const string SurveyQuestion3 = "Feedback_Panel_Q3";
    public const string SurveyPanel = "Feedback_Panel";

    public const string ButtonMaybeLater = "Maybe_later_boton";
    public const string ButtonRateUs = "Button_Rate_Us";
    /// <summary>Leaves the survey from any of its panels; the answers given so far stay stored.</summary>
    public const string ButtonSurveyClose = "Button_Survey_Close";
    /// <summary>"boton_start_1" to "boton_start_5": the stars.</summary>
    public const string StarButtonPrefix = "boton_start_";

    /// <summary>The free-text field of the last panel and its send button.</summary>
    public const string FeedbackText = "feedback_text";
    public const string FeedbackSend = "send_feedback_boton";
    /// <summary>The thanks shown on the map a moment after the survey is sent.</summary>
    public const string FeedbackThanks = "Feedback_thanks";
    /// <summary>The send button's name before it took the map's own; scripts and settings files may still use it.</summary>
    public const string FeedbackSendFormerName = "feedback_send";
    /// <summary>Holds the sender outside the text panel, which hides while the countdown runs.</summary>
    public const string FeedbackSender = "Feedback_sender";

    public const string ReviewCheckButton = "Button_review_check";

    public static string StarButton(int stars) => StarButtonPrefix + stars;
}
