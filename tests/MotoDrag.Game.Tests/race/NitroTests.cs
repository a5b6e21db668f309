/*
 * Covers the nitro button, the forces and bar it drives, the camera widening around it and the
 * separate boost from highway strips. Button nitro runs on inicia_cuentaregresiva4 with its
 * remaining seconds in tiempo4, while a strip uses inicia_cuentaregresiva5, so the two are timed
 * apart. Most tests start from Racing, because nitro is refused before the launch. Durations are
 * counted in frames of 0.02 s.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class NitroTests
{
    /// <summary>
    /// Stored as the bike's performance factor, which scales the forces. Being different from 1, it
    /// exposes a missing multiplication: -1.2 F must come out as -1.32.
    /// </summary>
    private const float Factor = 1.1f;

    /// <summary>
    /// Leaving nitroSeconds null writes no nitro level, so the race falls back to its own burn time
    /// of 5 seconds.
    /// </summary>
    private static RaceFixture Racing(int? nitroSeconds = null)
    {
        var fx = new RaceFixture(store: s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.player1_actual_level.Set(s, Factor);
            if (nitroSeconds is int n) BikeKeys.nivel_nitro.Set(s, "moto1", n);
        });
        fx.ToRacing();
        return fx;
    }

    [Fact]
    public void Firing_pulls_both_bikes_harder_and_switches_the_button_off()
    {
        var fx = Racing();
        fx.TapNitro();
        Assert.Equal(-1.2f * Factor, fx.PlayerForceX, 4);
        // The rival gets 97 percent of the player's pull: 1.2 * 0.97 = 1.164.
        Assert.Equal(-1.164f * Factor, fx.RivalForceX, 4);
        Assert.Equal(0.2f * Factor, fx.Race.valor_aceleracion_nitro, 4);
        Assert.True(fx.Race.inicia_cuentaregresiva4);
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.Nitro).Interactable);
        Assert.Equal(new long[] { 0, 200, 50 }, fx.Vibration.LastPattern);
        Assert.Equal(0.5f, fx.Get<Platform.Audio.AudioSource>("nitrol_sound").Volume);

        // A second press cannot fire again.
        fx.Race.tiempo4 = 4f;
        fx.TapNitro();
        Assert.InRange(fx.Race.tiempo4, 3.9f, 4f);
    }

    [Fact]
    public void Nitro_cannot_fire_before_the_launch()
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.StartCountdown();
        fx.TapNitro();
        Assert.False(fx.Race.inicia_cuentaregresiva4);
        Assert.Equal(0f, fx.Race.valor_aceleracion_nitro);
    }

    [Theory]
    [InlineData(null, 5f)]
    [InlineData(14, 14f)]
    public void Nitro_burns_for_the_bike_s_nitro_time(int? stored, float seconds)
    {
        var fx = Racing(stored);
        fx.FreezeNeedle(100f);   // well below the rev limiter
        fx.TapNitro();
        // Counts evaluations of the condition, not steps, so the range below leaves 2 frames of
        // slack: 250 to 252 for 5 seconds, 700 to 702 for 14.
        var frames = 0;
        fx.StepUntil(() => { frames++; return !fx.Race.inicia_cuentaregresiva4; }, 2000);
        Assert.InRange(frames, seconds / 0.02f, seconds / 0.02f + 2);
        Assert.Equal(0f, fx.Race.valor_aceleracion_nitro);
        Assert.False(fx.Race.activate_FOV);
        Assert.True(fx.Race.desactivate_FOV);
        Assert.Equal(0.2f, fx.Get<Platform.Audio.AudioSource>("nitrol_sound").Volume);
        // The forces it set stay until the next shift.
        Assert.Equal(-1.2f * Factor, fx.PlayerForceX, 4);
        Assert.Equal(-1.164f * Factor, fx.RivalForceX, 4);
        Assert.Equal(0f, fx.Object("barra_nitro").Transform.LocalScale.X);
        Assert.Equal(36.5f, fx.Object("barra_nitro").Transform.LocalPosition.X);
    }

    [Fact]
    public void The_bar_shrinks_as_the_nitro_burns()
    {
        var fx = Racing();
        fx.TapNitro();
        fx.Step(100);
        var left = fx.Race.tiempo4;
        // 100 frames take 2 of the 5 seconds. With 3 left the bar has scale 0.836 and position
        // 50.21; at zero the same formulas give scale 0 and position 36.5.
        Assert.InRange(left, 2.9f, 3.1f);
        Assert.Equal(left * 0.2786f, fx.Object("barra_nitro").Transform.LocalScale.X, 4);
        Assert.Equal(left * 4.57f + 36.5f, fx.Object("barra_nitro").Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_shift_while_nitro_burns_adds_0_2_F(int fromGear, bool rivalCopies)
    {
        var fx = Racing();
        fx.TapNitro();
        // Puts the zone where a needle at 146 is a perfect shift, so the player's force is 1 F
        // plus 0.2 F of nitro. The rival matches it when shifting from gear 1 but gets -0.6 F from
        // gear 3.
        fx.Race.rotation_green = 145f;
        fx.Race.marcha_actual = fromGear;
        fx.FreezeNeedle(146f);
        fx.TapGearUp();
        Assert.Equal(-1.2f * Factor, fx.PlayerForceX, 4);
        Assert.Equal(rivalCopies ? -1.2f * Factor : -0.6f * Factor, fx.RivalForceX, 4);
    }

    [Fact]
    public void The_cameras_widen_from_the_launch_and_restore_after_the_second_shift()
    {
        var fx = Racing();
        var c1 = fx.Race.camera1!;
        var c7 = fx.Race.camera7!;
        // camera1 goes to 60 at twice the rate: 30 degrees a second.
        Assert.True(c1.FieldOfView > 32.5f);
        c1.FieldOfView = 40f;
        fx.Step();
        // 30 degrees a second over one 0.02 s frame adds 0.6.
        Assert.Equal(40.6f, c1.FieldOfView, 3);
        fx.Step(200);
        Assert.Equal(60f, c1.FieldOfView);
        Assert.Equal(64f, c7.FieldOfView);

        // Back to first gear, so that the two taps below are the first and second shifts.
        fx.Race.marcha_actual = 1;
        fx.FreezeNeedle(100f);
        fx.TapGearUp();
        fx.TapGearUp();
        Assert.True(fx.Race.desactivate_FOV);
        fx.Step();
        Assert.True(c7.FieldOfView < 64f);
        fx.Step(400);
        // Restoring ends when camera7 is back at 55.9, wherever the faster-moving others are by then.
        Assert.Equal(55.9f, c7.FieldOfView);
        Assert.False(fx.Race.desactivate_FOV);
        Assert.InRange(c1.FieldOfView, 45f, 52f);
    }

    [Fact]
    public void A_highway_nitro_strip_boosts_for_three_seconds_and_a_second_strip_restarts_them()
    {
        var fx = new RaceFixture(new RaceSceneOptions { SceneName = "infinity_track_new_v4" },
            s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        control_listen.infinite_track_nitro_effect_active = true;
        fx.Step();
        Assert.False(control_listen.infinite_track_nitro_effect_active);
        Assert.True(fx.Race.inicia_cuentaregresiva5);
        fx.Step(50);
        // The first boost has run for 1 second here. Without a restart about 100 frames would
        // remain, so the 150 counted below prove a fresh 3 seconds.
        control_listen.infinite_track_nitro_effect_active = true;
        var frames = 0;
        fx.StepUntil(() => { frames++; return !fx.Race.inicia_cuentaregresiva5; }, 1000);
        Assert.InRange(frames, 150, 154);
        Assert.True(fx.Race.desactivate_FOV2);
    }
}
