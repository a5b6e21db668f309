
namespace MotoDrag.Game.Tests;

public class ControlsTests
{
    [Fact]
    public void Each_button_has_one_row_so_a_settings_override_replaces_it()
    {
        var buttons = Controls.Defaults.Select(d => d.Button).ToList();
        Assert.Empty(buttons.GroupBy(b => b).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(Controls.Defaults, d => Assert.True(d.Keys.Length + d.Pads.Length > 0, d.Button));
    }
}
