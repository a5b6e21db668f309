/*
 * Measures race times for two bikes under several riding styles and writes them to the test
 * output; it asserts nothing about them. Each combination of style and seed gets its own StripRun,
 * ridden by the built-in player for "auto" and by the hook that Drive installs for the rest.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using Xunit.Abstractions;

namespace MotoDrag.Game.Tests.content;

public class ScratchTiming(ITestOutputHelper output)
{
    [Theory]
    [InlineData("moto1", 0.99998f, 5)]
    [InlineData("moto9", 2.20538f, 14)]
    public void Measure(string bike, float factor, int nitro)
    {
        foreach (var style in new[] { "auto", "perfect_nostart", "early", "late", "tooearly", "noshift" })
        for (var seed = 1; seed <= 3; seed++)
        {
            var run = new StripRun(3, s =>
            {
                GlobalKeys.moto_selected.Set(s, bike);
                GlobalKeys.player1_actual_level.Set(s, factor);
                s.SetInt(bike + "_nivel_nitro", nitro);
            }, autoplay: style == "auto", seed: seed);
            if (style != "auto") Drive(run, style);
            var finished = run.RunToFinish();
            var p2 = run.Runner.Engine.Find("player2")!;
            var v2 = p2.GetComponent<Rigidbody>()!.Velocity.X;
            // The bikes ride towards negative x, so this is what the rival still has to cover.
            // With the rival at -150 the gap is 14.525, and at a velocity of -50 the margin is
            // about 0.29 s. A lost race reports 0.
            var gap = (p2.Transform.Position.X - 0.475f) - (-165f);
            var margin = run.PlayerWon ? gap / -v2 : 0;
            output.WriteLine($"{bike} {style} seed {seed}: finished {finished} time {run.RaceTime:F3} won {run.PlayerWon} margin {margin:F2}");
        }
    }

    private static void Drive(StripRun run, string style)
    {
        // These locals are captured by the hook and keep their values from frame to frame.
        var frame = 0;
        var tapped = false;
        control_listen r = null!;
        run.Runner.BeforeFrame = e =>
        {
            if (r == null) r = e.ActiveScene!.Find("control_listen")!.GetComponent<control_listen>()!;
            frame++;
            var input = e.Input;
            // Releases last frame's tap and does nothing else, so each press lasts one frame and a
            // later one registers as new.
            if (tapped) { input.ScriptHold("Button_marcha_up", false); input.ScriptHold("Button_nitro", false); tapped = false; return; }
            if (!control_listen.inicia_aceleracion_aguja)
            {
                // "perfect_nostart" holds the gas for frames 1 and 2 only; the other styles hold
                // it until the needle is 1.5 past the green mark.
                var hold = style == "perfect_nostart" ? frame < 3 : (!control_listen.button_gas_activated || r.rotationz < r.rotation_green + 1.5f);
                input.ScriptHold("Button_gas", hold && (r.inicia_cuentaregresiva || !control_listen.button_gas_activated));
                return;
            }
            // Nitro goes before shifting: when it is available from third gear on, this frame taps
            // it and leaves the gear alone.
            if (r.marcha_actual >= 3 && e.Find("Button_nitro")!.GetComponent<MotoDrag.Platform.UI.UIButton>()!.Interactable)
            { input.ScriptHold("Button_nitro", true); tapped = true; return; }
            var lv = r.gauge_hit_level;
            var want = style switch
            {
                "perfect_nostart" => lv == 1,
                "early" => lv == 2,
                "late" => lv == 3,
                "tooearly" => lv == 4 && r.rotationz > r.rotation_green - 25,
                _ => false,
            };
            if (want) { input.ScriptHold("Button_marcha_up", true); tapped = true; }
        };
    }
}
