using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// One place for the race's messages: a grade or coaching line, a pop-up ("NICE SHIFT!", "PERFECT START!")
/// or "GO!". The newest one shows and the others make way, and the coaching that helps the revving fades within
/// half a second of real time once the bikes are off. Presentation only: the race's own timers are untouched.
/// </summary>
public sealed class MessageSlot : Component
{
    public const float CoachingFadeSeconds = 0.5f;
    public const TextKey Go = TextKey.HudGo;

    public UIText? Grade;
    public UIText? Counter;
    public UIText[] Popups = Array.Empty<UIText>();
    public control_listen? Race;
    /// <summary>The result caption ("you win!"): once it shows, it has the slot and no race message draws over it.</summary>
    public GameObject? Caption;

    private UIText? newest;
    private string? gradeText;
    private bool goShown;
    private float[] popupAlpha = Array.Empty<float>();
    private float launchedFor;

    public override void Start()
    {
        popupAlpha = new float[Popups.Length];
        Race ??= Engine.Find(control_listen.ObjectName)?.GetComponent<control_listen>();
    }

    public override void Update()
    {
        FindNewest();
        if (Caption is { ActiveInHierarchy: true }) newest = null;
        launchedFor = Race?.inicia_drag_cronometro == true ? launchedFor + Engine.Time.UnscaledDeltaTime : 0f;

        if (Grade != null)
            Grade.Alpha = newest != Grade ? 0f : IsCoaching(Grade.Text) && launchedFor > 0f ? MathF.Max(0f, 1f - launchedFor / CoachingFadeSeconds) : 1f;
        if (Counter != null && goShown && newest != Counter) Counter.Alpha = 0f;
        for (var i = 0; i < Popups.Length; i++)
            if (Popups[i] != newest) Popups[i].Alpha = 0f;
    }

    private void FindNewest()
    {
        if (Grade != null && !ReferenceEquals(Grade.Text, gradeText))
        {
            gradeText = Grade.Text;
            if (!string.IsNullOrEmpty(gradeText)) newest = Grade;
        }
        if (Counter != null)
        {
            var go = Counter.Text == Texts.Of(Engine, Go) && Counter.Alpha > 0f;
            if (go && !goShown) newest = Counter;
            goShown = go;
        }
        for (var i = 0; i < Popups.Length; i++)
        {
            // The pop-up's clip sets its alpha before this runs: a rise from nothing is a new message.
            var a = Popups[i].Alpha;
            if (a > 0f && popupAlpha[i] <= 0f) newest = Popups[i];
            popupAlpha[i] = a;
        }
    }

    private bool IsCoaching(string text)
    {
        foreach (var level in GradeTable.Levels)
            if (GradeTable.IsCoaching(level.Level) && level.Text is { } key && Texts.Of(Engine, key) == text) return true;
        return false;
    }
}
