/*
 * Builds placeholder ad screens from UI objects and runs the two full-screen kinds until they are
 * closed. The video and the interstitial share one card layout, which each then adapts by finding
 * its parts by name, and both take the engine's modal input root. Update counts the video down,
 * grants the reward once and watches the close button; closing releases the input, destroys the
 * objects and only then tells the caller. The banner is a separate strip with no overlay
 * component, so its caller has to destroy it.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Services;

/// <summary>The sandbox's full-screen "video": a countdown on real time, a close button, and nothing else can be pressed meanwhile.</summary>
public sealed class SandboxAdOverlay : Component
{
    /// <summary>
    /// Serves both as the name of the button's object, used to find it, and as the button name
    /// polled in Update.
    /// </summary>
    public const string CloseButton = "sandbox_ad_close";

    private float remaining;
    /// <summary>
    /// True once no countdown is left to run: after the reward is granted, or from the start for an
    /// interstitial.
    /// </summary>
    private bool rewarded;
    private bool closed;
    private Action? onReward;
    private Action? onClosed;
    private UIText? countdown;
    private UIButton? close;
    private UIImage? progress;
    private float total;

    /// <summary>
    /// Watched to the end, onReward runs first and onClosed follows when the player presses close.
    /// Closed early, only onClosed runs.
    /// </summary>
    public static SandboxAdOverlay ShowVideo(Engine engine, float seconds, Action onReward, Action onClosed)
    {
        var root = Build(engine, "Sandbox video",
            "A stand-in for a rewarded video. No real ad is shown and no money is charged.\nWatch to the end for the reward, or close it early for none.");
        var o = root.AddComponent(new SandboxAdOverlay());
        o.remaining = o.total = seconds;
        o.onReward = onReward;
        o.onClosed = onClosed;
        o.countdown = root.FindInChildren("sandbox_ad_countdown")!.GetComponent<UIText>();
        o.progress = root.FindInChildren("sandbox_ad_progress")!.GetComponent<UIImage>();
        o.close = root.FindInChildren(CloseButton)!.GetComponent<UIButton>();
        o.close!.Label = "Close (no reward)";
        engine.Input.ModalRoot = root;
        return o;
    }

    public static SandboxAdOverlay ShowInterstitial(Engine engine, Action onClosed)
    {
        var root = Build(engine, "Sandbox interstitial", "A placeholder for a full-screen ad. No real ad is shown.");
        // Starting as already rewarded makes Update skip the countdown, so the screen can be
        // closed straight away and no reward callback is needed.
        var o = root.AddComponent(new SandboxAdOverlay { rewarded = true, onClosed = onClosed });
        o.close = root.FindInChildren(CloseButton)!.GetComponent<UIButton>();
        o.close!.Label = "Close";
        root.FindInChildren("sandbox_ad_countdown")!.SetActive(false);
        root.FindInChildren("sandbox_ad_progress_track")!.SetActive(false);
        engine.Input.ModalRoot = root;
        return o;
    }

    /// <summary>
    /// Leaves the modal root alone, so the banner does not take over input as the full-screen kinds
    /// do. Its sort order of 900 is below their 1000.
    /// </summary>
    public static GameObject ShowBanner(Engine engine)
    {
        var root = engine.Persistent.CreateObject("sandbox_ad_banner");
        root.AddComponent(new UICanvas { SortOrder = 900 });
        var strip = root.AddChild("sandbox_ad_banner_strip");
        strip.AddComponent(new UIPanel
        {
            Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), Size = new Vector2(728, 90),
            Color = Color.FromBytes(250, 250, 250, 235), BorderColor = Color.FromBytes(255, 170, 0), BorderWidth = 2, CornerRadius = 6,
        });
        strip.AddChild("sandbox_ad_banner_text").AddComponent(new UIText
        {
            Stretch = true, Text = "AD BANNER (sandbox placeholder)", FontSize = 26, Color = Color.FromBytes(60, 60, 70), Shadow = false,
        });
        return root;
    }

    /// <summary>
    /// The object names given here are what the Show methods search for, so a rename must be made
    /// in both places. The countdown and progress bar are built for both kinds, and the
    /// interstitial switches them off.
    /// </summary>
    private static GameObject Build(Engine engine, string title, string body)
    {
        var root = engine.Persistent.CreateObject("sandbox_ad_overlay");
        root.AddComponent(new UICanvas { SortOrder = 1000 });
        root.AddChild("sandbox_ad_backdrop").AddComponent(new UIPanel { Stretch = true, Color = Color.FromBytes(6, 8, 14, 250), CornerRadius = 0 });
        var card = root.AddChild("sandbox_ad_card");
        card.AddComponent(new UIPanel
        {
            Size = new Vector2(820, 460), Color = Color.FromBytes(28, 32, 48), BorderColor = Color.FromBytes(255, 170, 0), BorderWidth = 3,
            GradientBottom = Color.FromBytes(14, 16, 26),
        });
        card.AddChild("sandbox_ad_badge").AddComponent(new UIText
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, 24), Size = new Vector2(760, 30),
            Text = "SANDBOX — NOT A REAL AD", FontSize = 22, Color = Color.FromBytes(255, 170, 0),
        });
        card.AddChild("sandbox_ad_title").AddComponent(new UIText
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, 64), Size = new Vector2(760, 60),
            Text = title, FontSize = 48,
        });
        card.AddChild("sandbox_ad_body").AddComponent(new UIText
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, 140), Size = new Vector2(740, 100),
            Text = body, FontSize = 24, Color = Color.FromBytes(200, 205, 220), Bold = false,
        });
        card.AddChild("sandbox_ad_countdown").AddComponent(new UIText
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, 250), Size = new Vector2(740, 50),
            Text = "", FontSize = 36, Color = Color.FromBytes(120, 230, 140),
        });
        var track = card.AddChild("sandbox_ad_progress_track");
        track.AddComponent(new UIImage
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, 310), Size = new Vector2(640, 14),
            Shape = ImageShape.RoundedRectangle, CornerRadius = 7, Color = Color.FromBytes(50, 56, 76),
        });
        track.AddChild("sandbox_ad_progress").AddComponent(new UIImage
        {
            Stretch = true, Shape = ImageShape.RoundedRectangle, CornerRadius = 7, Color = Color.FromBytes(120, 230, 140), Fill = 0,
        });
        card.AddChild(CloseButton).AddComponent(new UIButton
        {
            Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), Offset = new Vector2(0, -28), Size = new Vector2(360, 70),
            Label = "Close", Color = Color.FromBytes(70, 78, 104), FontSize = 28,
        });
        return root;
    }

    public override void Update()
    {
        if (closed) return;
        if (!rewarded)
        {
            // Unscaled time keeps the countdown running at the same pace whatever the game's time
            // scale.
            remaining -= Engine.Time.UnscaledDeltaTime;
            if (countdown != null) countdown.Text = RewardText(remaining);
            // With a total of 5 and 2 seconds remaining the bar is at 0.6. A total of zero or less
            // shows it full, which avoids dividing by zero.
            if (progress != null) progress.Fill = total > 0 ? Math.Clamp(1f - remaining / total, 0f, 1f) : 1f;
            if (remaining <= 0f)
            {
                // Set before the callback runs, so the reward cannot be granted twice even if the
                // handler throws.
                rewarded = true;
                onReward?.Invoke();
                if (countdown != null) countdown.Text = "Reward earned!";
                if (close != null) { close.Label = "Close"; close.Color = Color.FromBytes(60, 200, 110); }
            }
        }
        // Checked after the countdown, so a press released in the very frame the time runs out
        // still earns the reward before closing.
        if (Engine.Input.GetButtonUp(CloseButton)) Close();
    }

    // Whole seconds only, so the text changes once a second rather than every frame.
    private int shownSecond = -1;
    /// <summary>
    /// Last text built, reused until the whole second changes.
    /// </summary>
    private string shownText = "";

    private string RewardText(float seconds)
    {
        // Rounding up shows 4.2 seconds as 5 and reaches 0 only when the time is up. Negative time
        // is held at 0, so the initial shownSecond of -1 never matches and the first call always
        // builds the text.
        var s = Math.Max(0, (int)MathF.Ceiling(seconds));
        if (s != shownSecond)
        {
            shownSecond = s;
            shownText = $"Reward in {s}";
        }
        return shownText;
    }

    private void Close()
    {
        // Stops any later Update from closing a second time.
        closed = true;
        // Clears the modal root only while this overlay still holds it, so another screen that has
        // taken it keeps its input.
        if (Engine.Input.ModalRoot == GameObject) Engine.Input.ModalRoot = null;
        Engine.Destroy(GameObject);
        // Comes last so that a handler which opens another modal screen does not have its modal
        // root cleared by this one.
        onClosed?.Invoke();
    }
}
