using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.records.history;

/// <summary>The texts and plot of the records panel, as the builder made them.</summary>
public sealed class RecordsView
{
    public const int RowsPerPage = 12;
    public const int BestRows = 6;
    public const int Columns = 6;

    public required GameObject Panel;
    /// <summary>[row, column]: date, strip, bike, result, elapsed time, trap speed.</summary>
    public required UIText[,] Races;
    public required UIText[,] Best;
    public required UIText Page, Empty;
    /// <summary>Elapsed times of the finished races, oldest first, for the plot; set when the panel opens.</summary>
    public float[] Plot = Array.Empty<float>();
    /// <summary>The plot's fastest and slowest times as printed at its edge, made with <see cref="Plot"/>.</summary>
    public string PlotFast = "", PlotSlow = "";
}
