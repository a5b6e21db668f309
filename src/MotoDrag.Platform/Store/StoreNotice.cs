using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Store;

/// <summary>
/// A strip at the top of the screen that tells the player their progress is not being saved. It lives outside
/// the scenes (it survives scene loads), takes no input, and goes after a few seconds of real time.
/// </summary>
public sealed class StoreNotice : Component
{
    public const string ObjectName = "store_notice";
    public const float DefaultSeconds = 8f;

    private float remaining;

    public static StoreNotice Show(Engine engine, string text, float seconds = DefaultSeconds)
    {
        var root = engine.Persistent.CreateObject(ObjectName);
        root.AddComponent(new UICanvas { SortOrder = 1100 });
        var strip = root.AddChild("store_notice_strip");
        strip.AddComponent(new UIPanel
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, 12), Size = new Vector2(1180, 76),
            Color = Color.FromBytes(120, 24, 24, 235), BorderColor = Color.FromBytes(255, 200, 60), BorderWidth = 2, CornerRadius = 8,
        });
        strip.AddChild("store_notice_text").AddComponent(new UIText
        {
            Stretch = true, Text = text, FontSize = 22, Color = Color.FromBytes(255, 245, 230),
        });
        var notice = root.AddComponent(new StoreNotice { remaining = seconds });
        return notice;
    }

    public override void Update()
    {
        remaining -= Engine.Time.UnscaledDeltaTime;
        if (remaining < 0f) Engine.Destroy(GameObject);
    }
}
