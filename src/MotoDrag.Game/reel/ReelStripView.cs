using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>
/// Shows a reel's strip as a drum turning in its window: the cells glide from one step to the next instead of
/// jumping, and a cell is squeezed as it turns away from the pay line. Presentation only; the reel's steps and its
/// stop are the <see cref="Column"/>'s.
/// </summary>
public sealed class ReelStripView : Component
{
    public Column? column;
    /// <summary>Radius of the drum on screen, in reference pixels: half the window's height, about.</summary>
    public float radius = 127f;
    /// <summary>Degrees of the drum one cell takes.</summary>
    public float cellDegrees = 45f;

    public override void Update()
    {
        if (column == null) return;
        var cells = column.rowImages;
        var n = cells.Length;
        if (n == 0) return;
        var shown = Shown(column);
        var step = cellDegrees * MathF.PI / 180f;
        for (var j = 0; j < n; j++)
        {
            var d = j - shown;
            // Wrap round the strip so each cell takes its nearest place to the pay line.
            d -= MathF.Floor((d + n * 0.5f) / n) * n;
            var angle = d * step;
            var image = cells[j];
            var visible = MathF.Abs(angle) < MathF.PI * 0.49f;
            if (image.GameObject.ActiveSelf != visible) image.GameObject.SetActive(visible);
            if (!visible) continue;
            // The next cell waits above the line and rolls down into it.
            image.Offset = new Vector2(image.Offset.X, -radius * MathF.Sin(angle));
            var s = image.Transform.LocalScale;
            image.Transform.LocalScale = new Vector3(s.X, MathF.Cos(angle), s.Z);
        }
    }

    /// <summary>The cell on the pay line, with the fraction of the step under way.</summary>
    private float Shown(Column c)
    {
        var index = -c.Transform.LocalPosition.Y / Column.yValuePerRow;
        if (c.columnStopped || c.timeInternal <= 0f) return index;
        var progress = Math.Clamp((Engine.Time.TimeSinceStart - c.LastStepTime) / c.timeInternal, 0f, 1f);
        // The step has already moved the strip; the picture catches up over the wait. A wrap (6 → 0) comes from −1.
        return index - 1f + progress;
    }
}
