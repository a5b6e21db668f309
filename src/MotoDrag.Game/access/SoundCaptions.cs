using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.access;

/// <summary>One sound that carries meaning and the words that stand for it on screen.</summary>
public readonly record struct SoundCue(AudioSource Source, TextKey Caption);

/// <summary>
/// Writes a caption for each sound cue that tells the player something (the countdown, the rev limiter, the
/// nitro) as it starts, for a second and a half of real time, so a race can be ridden without hearing it.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const float ShownSeconds = 1.5f;

    // Scene-set.
    public SoundCue[] Cues = [];
    public UIText? Text;
    public GameObject? Backing;

    private bool[] playing = [];
    private float shownFor;

    public string Shown => Backing is { ActiveSelf: true } && Text != null ? Text.Text : "";

    public override void Start() => playing = new bool[Cues.Length];

    public override void Update()
    {
        if (Text == null || Backing == null) return;
        var on = AccessNames.IsOn(Engine, AccessNames.Captions);
        for (var i = 0; i < Cues.Length; i++)
        {
            var now = Cues[i].Source.IsPlaying;
            if (now && !playing[i] && on)
            {
                Text.Text = Texts.Of(Engine, Cues[i].Caption);
                shownFor = ShownSeconds;
            }
            playing[i] = now;
        }
        shownFor -= Engine.Time.UnscaledDeltaTime;
        var shown = on && shownFor > 0f;
        if (Backing.ActiveSelf != shown) Backing.SetActive(shown);
    }
}
