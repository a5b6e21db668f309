using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.store;

/// <summary>
/// After the player has asked for a video again and none could be loaded, brings the ad error panel back saying
/// so; without it the retry just closes the panel and nothing seems to happen.
/// </summary>
public sealed class VideoRetryNotice : Component
{
    public const TextKey NotYet = TextKey.StoreVideoNotYet;

    public AdMobScript? Ads;
    public GameObject? Panel;
    public UIText? Body;

    public override void Update()
    {
        if (Ads == null || !Ads.Video_Retry_Failed) return;
        Ads.Video_Retry_Failed = false;
        if (Body != null) Body.Text = Texts.Of(Engine, NotYet);
        Panel?.SetActive(true);
    }
}
