using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// Shows its body for a moment each time its object comes up, then lets it go while the object stays up: the
/// burnout call belongs to the launch, not to the run after it.
/// </summary>
public sealed class BriefFlash : Component
{
    /// <summary>Seconds of game time the body shows.</summary>
    public float Seconds = 0.6f;
    public GameObject? Body;

    private float shownFor;
    private long lastFrame = -2;

    public override void Update()
    {
        if (Body == null) return;
        var frame = Engine.Time.FrameCount;
        // Not seen last frame: the object has just come up again.
        if (frame != lastFrame + 1) shownFor = 0f;
        lastFrame = frame;
        shownFor += Engine.Time.DeltaTime;
        var show = shownFor < Seconds;
        if (Body.ActiveSelf != show) Body.SetActive(show);
    }
}
