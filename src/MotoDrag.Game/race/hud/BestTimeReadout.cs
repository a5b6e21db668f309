using System.Globalization;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race.hud;

/// <summary>The record to beat under the running time ("BEST 12.03"); hidden while there is none.</summary>
public sealed class BestTimeReadout : Component
{
    /// <summary>What the store holds before any record: 100 s.</summary>
    public const float NoRecord = 100f;

    public UIText? Text;

    public override void Start()
    {
        if (Text == null) return;
        var best = GlobalKeys.best_drag_time.Get(Engine.Store, NoRecord);
        var has = float.IsFinite(best) && best > 0f && best < NoRecord;
        Text.GameObject.SetActive(has);
        if (has) Text.Text = Texts.Format(Engine, TextKey.HudBest, best.ToString("0.00", CultureInfo.InvariantCulture));
    }
}
