using System.Collections;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.feedback;

/// <summary>
/// Sends the survey: a press of the send control starts a 1.5 s countdown (a second press restarts it, so one
/// report goes out), then the report is posted as a form. The reply is not examined; the player's text is
/// never written to the log.
/// </summary>
public sealed class users_feedback : Component
{
    public const float CountdownSeconds = 1.5f;
    /// <summary>How long the thanks stay up after a press, in seconds.</summary>
    public const float ThanksSeconds = 2.5f;

    /// <summary>The free-text field of the survey's last panel.</summary>
    public UIInputField? feedback1;
    /// <summary>The form's address; the settings' address when the scene leaves it empty.</summary>
    public string URL = "";
    public bool inicia_cuentaregresiva2;
    public float tiempo2;
    /// <summary>The thanks on the map, shown from the press for <see cref="ThanksSeconds"/>.</summary>
    public GameObject? Thanks;
    private float thanksLeft;

    /// <summary>The post under way, so a test can wait for it.</summary>
    public Task<bool>? PendingPost { get; private set; }

    public override void Start()
    {
        inicia_cuentaregresiva2 = false;
        tiempo2 = 0f;
        if (URL.Length == 0) URL = Engine.Services.FormEndpoint;
    }

    public void Send()
    {
        tiempo2 = CountdownSeconds;
        inicia_cuentaregresiva2 = true;
        // The panel closes at the press: without a word the player cannot tell the text went anywhere.
        thanksLeft = ThanksSeconds;
        Thanks?.SetActive(true);
    }

    public override void Update()
    {
        // A panel opening over the map (the day's reward) takes the thanks away rather than sit under them.
        if (thanksLeft > 0f && ((thanksLeft -= Engine.Time.UnscaledDeltaTime) <= 0f || GameObject.Scene?.AnyBackdropShown() == true))
        {
            thanksLeft = 0f;
            Thanks?.SetActive(false);
        }
        if (!inicia_cuentaregresiva2) return;
        tiempo2 -= Engine.Time.DeltaTime;
        if (tiempo2 >= 0f) return;
        inicia_cuentaregresiva2 = false;
        StartCoroutine(Post(feedback1?.Text ?? ""));
    }

    public IEnumerator Post(string s1)
    {
        var language = LanguageNames.ForCode(Engine.Services.Language.Code);
        var form = new List<KeyValuePair<string, string>>
        {
            new(FeedbackReport.ReportField, FeedbackReport.Text(Engine.Store, s1, language)),
        };
        if (feedback1 != null) feedback1.Text = Texts.Of(Engine, FeedbackReport.ThankYou);
        FeedbackReport.AddSingleValues(form, Engine.Store, language);

        if (string.IsNullOrWhiteSpace(URL))
        {
            Engine.Log.Write("Feedback not sent: no form address is set in the settings");
            yield break;
        }
        PendingPost = Engine.Services.FormPoster.PostAsync(URL, form);
        while (!PendingPost.IsCompleted) yield return null;
    }
}
