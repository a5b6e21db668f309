namespace MotoDrag.App.Tests;

/// <summary>The time slip and the shift chart on a real screen, after a race the player drove by pressed buttons.</summary>
public class SlipWindowTests
{
    [DisplayFact]
    public void The_slip_opens_from_the_result_panel_with_the_chart_beside_it()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-slip-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-slip-{Guid.NewGuid():N}.db");
        var args = new List<string>
        {
            "--scene", "3", "--frames", "1450", "--profile", profile, "--set", "Tutorial_drag_race_counter=55",
            "--press", "Button_gas@20+1400", "--press", "Slip@1400", "--screenshot", shot,
        };
        foreach (var f in new[] { 330, 400, 470, 540, 610 }) args.AddRange(new[] { "--press", $"Button_marcha_up@{f}" });
        var (code, _, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
        Assert.True(code == 0, err);

        var png = PngImage.Read(shot);
        // The paper strip on the left, cream where nothing is printed.
        var (r, g, b) = png.Pixel(90, 560);
        Assert.True(r > 230 && g > 225 && b > 205, $"no slip paper at the left: {r},{g},{b}");
        // The chart on the right: its dark card with the needle, the bands and the shifts drawn on it.
        var (cr, cg, cb) = png.Pixel(1180, 400);
        Assert.True(cr < 90 && cg < 90 && cb < 110, $"no chart card at the right: {cr},{cg},{cb}");
        Assert.True(png.DistinctColours() > 8, "the screenshot looks blank");
    }
}
