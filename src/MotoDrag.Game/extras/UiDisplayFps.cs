using System.Globalization;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.extras;

/// <summary>A frame-rate read-out measured over a quarter second (by default) of unscaled time.</summary>
public sealed class UiDisplayFps : Component
{
    public string formatedString = "{value} FPS";
    public UIText? txtFps;
    /// <summary>Measurements per second.</summary>
    public float updateRateSeconds = 4f;
    public int frameCount;
    public float dt;
    public float fps;

    private int shownTenths = int.MinValue;

    public override void Update()
    {
        frameCount++;
        dt += Engine.Time.UnscaledDeltaTime;
        var period = 1f / updateRateSeconds;
        if (dt <= period) return;
        fps = frameCount / dt;
        dt -= period;
        frameCount = 0;
        Show();
    }

    private void Show()
    {
        // A new string only when the shown value changes.
        var tenths = (int)MathF.Round(fps * 10f);
        if (txtFps == null || tenths == shownTenths) return;
        shownTenths = tenths;
        txtFps.Text = formatedString.Replace("{value}", (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
