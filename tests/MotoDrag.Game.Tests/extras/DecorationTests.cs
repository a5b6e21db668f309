/*
 * Tests small decorative and helper components: neon signs, a television, a frame rate readout, a
 * walker, a pinch zoom and an automatic focus. Some are driven by calling their methods directly;
 * the others are placed in a custom scene of a GameFixture and stepped at 20 ms a frame. Loading
 * the scene already runs one frame, which the time-based expectations allow for.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.extras;

public sealed class DecorationTests
{
    private static readonly Color Full = new(1f, 0.4f, 0.8f, 1f);
    /// <summary>
    /// Half of Full in all four channels, alpha included.
    /// </summary>
    private static readonly Color Half = new(0.5f, 0.2f, 0.4f, 0.5f);

    [Fact]
    public void A_broken_neon_repeats_its_51_switch_pattern()
    {
        var neon = new CCNeonFlash { SwitchModes = SwitchMode.broken, MaxBright = Full };
        // Listed in the order in which the mode number indexes them.
        var multi = new[] { Half, Full, Color.Black };
        for (var cycle = 0; cycle < 2; cycle++)
        {
            // The three-step part carries its phase over from the cycle before.
            var phase = neon.mode;
            // One cycle is 10 alternating steps, 10 at half and 31 at full. Ten steps through
            // three colours end one colour further on, which is why the phase is read afresh for
            // each cycle.
            var pattern = Enumerable.Range(0, 51).Select(_ => neon.Next()).ToArray();
            Assert.Equal(Enumerable.Range(0, 10).Select(i => multi[(phase + i) % 3]), pattern[..10]);
            Assert.All(pattern[10..20], c => Assert.Equal(Half, c));
            Assert.All(pattern[20..], c => Assert.Equal(Full, c));
            Assert.Equal(0, neon.count);
        }
    }

    [Theory]
    [InlineData(SwitchMode.simple, new[] { "full", "black", "full", "black" })]
    [InlineData(SwitchMode.multi, new[] { "half", "full", "black", "half" })]
    public void Simple_and_multi_neons_cycle(SwitchMode mode, string[] expected)
    {
        var neon = new CCNeonFlash { SwitchModes = mode, MaxBright = Full };
        // An unexpected colour becomes "?", which matches no expected name and so fails the
        // comparison.
        var names = Enumerable.Range(0, expected.Length).Select(_ => neon.Next()).Select(c => c == Full ? "full" : c == Half ? "half" : c == Color.Black ? "black" : "?");
        Assert.Equal(expected, names);
    }

    [Fact]
    public void A_neon_switches_its_material_glow_on_the_engine_clock()
    {
        var game = new GameFixture();
        var material = new Material("neon_sign");
        game.Custom(s => s.CreateObject("sign").AddComponent(new CCNeonFlash { IsActive = true, MaxBright = Full, Target = material }));
        var seen = new HashSet<Color>();
        for (var i = 0; i < 80; i++)
        {
            game.Step();
            seen.Add(material.Emission);
        }
        // Set equality demands that both colours were seen and no third one, so the half-bright
        // step must not occur here.
        Assert.Equal(new HashSet<Color> { Full, Color.Black }, seen);
    }

    [Fact]
    public void A_tv_without_a_set_colour_glows_a_random_bright_tint_and_an_empty_clip_shows_nothing()
    {
        // The rounds use different clock times and each draws its own tint, so the range is
        // checked on twenty of them.
        for (var day = 1; day <= 20; day++)
        {
            var game = new GameFixture();
            ((Platform.Services.FixedClock)game.Services.Clock).Now = new DateTime(2026, 3, day, 10, day, 0);
            var material = new Material("tv");
            CCTvMovie? tv = null;
            game.Custom(s => tv = s.CreateObject("tv").AddComponent(new CCTvMovie { Target = material }));
            game.Step(5);
            foreach (var channel in new[] { tv!.Tint.R, tv.Tint.G, tv.Tint.B })
                Assert.InRange(channel, 1.2f, 2.3f);
            // With no frames to play, the glow stays at the tint after several steps.
            Assert.Equal(tv.Tint, material.Emission);
        }
    }

    [Fact]
    public void A_tv_plays_its_frames_at_its_speed()
    {
        var game = new GameFixture();
        CCTvMovie? tv = null;
        game.Custom(s => tv = s.CreateObject("tv").AddComponent(new CCTvMovie
        {
            MaxBright = Color.White, Speed = 5f, Frames = { Color.White, Color.Black, Color.Red, Color.Green },
        }));
        game.Step(50);  // 1 s more at 5 frames a second
        // The index is the elapsed time times the speed, cut to a whole number and wrapped at the
        // four frames: at 1.02 s, 5.1 becomes 5, and 5 % 4 is frame 1.
        Assert.Equal((int)(game.Engine.Time.TimeSinceStart * 5f) % 4, tv!.i);
    }

    [Fact]
    public void The_fps_readout_shows_the_steady_rate_four_times_a_second()
    {
        var game = new GameFixture();
        UIText? text = null;
        UiDisplayFps? readout = null;
        game.Custom(s =>
        {
            var o = s.CreateObject("fps");
            text = o.AddComponent(new UIText());
            readout = o.AddComponent(new UiDisplayFps { txtFps = text });
        });
        game.Step(100);  // 20 ms frames
        // The leftover of each quarter second carries over while the count restarts, so it reads a little low.
        Assert.Matches(@"^4[89]\.\d FPS$", text!.Text);
        // A quarter second is passed after 13 frames of 20 ms (0.26 s), so the count must have
        // restarted by then.
        Assert.InRange(readout!.frameCount, 0, 13);
        Assert.Equal("16.7 ms (60 fps)", fps.Format(1f / 60f));
        Assert.Equal(36, fps.FontSizeFor(720));
    }

    [Fact]
    public void The_walker_gains_speed_per_second_but_moves_per_frame()
    {
        var game = new GameFixture();
        Runner? runner = null;
        game.Custom(s => runner = s.CreateObject("walker").AddComponent(new Runner()));
        // Read after the load, so the first frame's step is already included and must stay out of
        // the expected sum.
        var start = runner!.Transform.LocalPosition.Z;
        game.Step(10);
        // Frames 2 to 11 (the first came with the load), each adding 0.02 s of acceleration before its step.
        var expected = Enumerable.Range(2, 10).Sum(n => 0.01f + n * 0.02f);
        // The steps grow from 0.05 in frame 2 to 0.23 in frame 11 and add up to 1.4. They are not
        // multiplied by the frame time.
        Assert.Equal(expected, runner.Transform.LocalPosition.Z - start, 3);
    }

    [Fact]
    public void The_pinch_zoom_stops_at_its_limits()
    {
        var game = new GameFixture();
        movecam? cam = null;
        GameObject? camera = null;
        game.Custom(s =>
        {
            camera = s.CreateObject(movecam.MainCameraName);
            camera.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
            cam = s.CreateObject("turntable").AddComponent(new movecam());
        });
        cam!.Pinch(100);
        // The first call supplies a distance to compare with; each wider one then moves the camera
        // from -0.5 towards zero until it stops near -0.25.
        for (var d = 101; d < 200; d++) cam.Pinch(d);
        Assert.InRange(camera!.Transform.LocalPosition.Z, -0.259f, -0.239f);
        var keptDistance = cam.lastDistance;
        cam.Pinch(500);
        // A pinch past the limit is not recorded either, so the last distance stays where it was.
        Assert.Equal(keptDistance, cam.lastDistance);

        // Starts below the kept distance, so these count as narrowing and take the camera back
        // until it stops near -0.73.
        for (var d = 99; d > 0; d--) cam.Pinch(d);
        Assert.InRange(camera.Transform.LocalPosition.Z, -0.74f, -0.72f);
    }

    [Fact]
    public void The_focus_follows_what_the_ray_hits_else_sits_half_way()
    {
        var game = new GameFixture();
        AutoDOF? dof = null;
        GameObject? wall = null;
        game.Custom(s =>
        {
            var target = s.CreateObject("focus");
            wall = s.CreateObject("wall");
            wall.Transform.LocalPosition = new Vector3(0, 0, 10);
            // The wall is centred at z 10 and 1 deep, so its near face is at 9.5, where the focus
            // must land. It is a trigger, and the ray still has to hit it.
            wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = true });
            dof = s.CreateObject("camera").AddComponent(new AutoDOF { maxDistance = 30, depthofFieldObject = target.Transform });
        });
        game.Step();
        Assert.Equal(9.5f, dof!.depthofFieldObject!.Position.Z, 3);
        wall!.SetActive(false);
        game.Step();
        // With the wall inactive nothing is hit, and the focus goes to half of the maximum
        // distance of 30.
        Assert.Equal(15f, dof.depthofFieldObject.Position.Z, 3);
    }
}
