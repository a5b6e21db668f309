using System.Collections;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.feedback;

/// <summary>
/// A diagnostic review request: it only writes check marks into three texts and a log line, and asks no
/// store for anything.
/// </summary>
public sealed class App_Review_Manager : Component
{
    public const float WaitSeconds = 3f;
    public const string LogLine = "FAlla section1";

    public UIText? Debugtext1;
    public UIText? Debugtext2;
    public UIText? Debugtext3;

    public override void Update()
    {
        if (Engine.Input.GetButtonUp(FeedbackObjects.ReviewCheckButton)) Run_App_Review();
    }

    public void Run_App_Review() => StartCoroutine(RequestReviews());

    private IEnumerator RequestReviews()
    {
        yield return new WaitForSeconds(WaitSeconds);
        if (Debugtext3 != null) Debugtext3.Text = "check1" + "\n check1_a" + "\n check1_b";
        if (Debugtext1 != null) Debugtext1.Text += "\n fail section 1";
        Engine.Log.Write(LogLine);
    }
}
