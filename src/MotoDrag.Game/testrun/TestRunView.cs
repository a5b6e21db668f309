using MotoDrag.Game.records.slip;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.testrun;

/// <summary>The test run's result panel as the builder made it.</summary>
public sealed class TestRunView
{
    public required GameObject Panel;
    public required UIText Heading, Change;
    public required UIText[] Labels, Values;
    public required ShiftChartPanel.Parts Chart;
}
