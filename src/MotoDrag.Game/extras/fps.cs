using System.Globalization;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.extras;

/// <summary>A smoothed frame-time read-out in the top-left corner: milliseconds and frames per second.</summary>
// The component keeps its given all-lower-case name.
#pragma warning disable CS8981
public sealed class fps : Component
{
    /// <summary>Seconds, eased a tenth of the way toward each new frame time.</summary>
    public float deltaTime;
    public UIText? Label;

    public static readonly Color TextColour = new(0f, 0f, 0.5f, 1f);

    private int shownTenthsMs = int.MinValue;

    public override void Update()
    {
        deltaTime += (Engine.Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (Label == null || deltaTime <= 0f) return;
        var tenths = (int)MathF.Round(deltaTime * 10000f);
        if (tenths == shownTenthsMs) return;
        shownTenthsMs = tenths;
        Label.Text = Format(deltaTime);
    }

    /// <summary>"16.7 ms (60 fps)".</summary>
    public static string Format(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", seconds * 1000f, 1f / seconds);

    /// <summary>Font size for a window of that height: (2 × height) / 40 in whole numbers.</summary>
    public static int FontSizeFor(int screenHeight) => 2 * screenHeight / 40;
}
#pragma warning restore CS8981
