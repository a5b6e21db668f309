/*
 * Checks how the bike's crash volume reacts to what it touches: cars, warning zones, the rival and
 * nitro strips. Build makes a RoadFixture with stand-alone HUD, camera, sound and debris objects,
 * then hands them to the player_crash component; each test places tagged boxes on the bike with
 * Thing, steps frames, and reads static race flags, time scale and object states. A test places
 * its boxes after Build returns, because the fixture runs its first frame with dodging still on
 * and only then switches it off, and dodging blocks crashes.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.highway;

public class CrashTests
{
    /// <summary>
    /// Holds the objects the tests look at. The null! fields are filled partly in the scene
    /// callback and partly after the fixture is built, so a Crash is usable only once Build has
    /// returned it.
    /// </summary>
    private sealed class Crash
    {
        public RoadFixture Road = null!;
        public player_crash Volume = null!;
        public GameObject Glass = null!, Caption = null!, Backdrop = null!, ArrowL = null!, ArrowR = null!;
        public GameObject Camera = null!, Debris = null!, Shadow = null!, Smoke = null!, Fallen = null!, Body = null!, Gauge = null!;
        public GameObject Wheel = null!, RiderPart = null!;
        public UIText Hit = null!, CaptionText = null!;
        public AnimationPlayer Shots = null!;
        public AudioSource Arrow = null!, CrashBang = null!;
        public ParticleEffect Sparks = null!;
    }

    /// <summary>
    /// Sixty-four zero samples: enough for a source to have a clip, so the tests can read PlayCount
    /// and IsPlaying.
    /// </summary>
    private static readonly SoundClip Clip = new("beep", new float[64]);

    private static Crash Build()
    {
        var c = new Crash();
        // The callback runs inside the RoadFixture constructor, before c.Road is assigned. That is
        // why it reaches the bike through f and not through c.Road.
        c.Road = new RoadFixture((s, f) =>
        {
            var ui = s.CreateObject("ui");
            // Hidden objects start inactive, so a later ActiveSelf of true shows that the
            // component switched them on. Gauge and Shadow start active for the opposite check.
            GameObject Hidden(string name) { var o = ui.AddChild(name); o.SetActive(false); return o; }
            c.Glass = Hidden("broken_glass");
            c.Caption = Hidden("Win_Lose_Text");
            c.CaptionText = c.Caption.AddComponent(new UIText());
            c.Backdrop = Hidden("Texto_swap_fondo");
            c.ArrowL = Hidden("Arrow_left");
            c.ArrowR = Hidden("Arrow_right");
            c.Hit = ui.AddChild("Texto_hit").AddComponent(new UIText());
            c.Gauge = ui.AddChild("Gauge");
            // These buttons and the sources below are never assigned to a field of the component;
            // the names are the link, so keep them equal to the ones the game uses.
            foreach (var b in new[] { RaceObjects.Buttons.Nitro, RaceObjects.Buttons.GearUp, "Button_garage" }) ui.AddChild(b).AddComponent(new UIButton());
            foreach (var n in new[] { "crash_sound", "stage_music", "nitrol_sound", "Engine_sound", "Engine_sound2", "gear_up_sound", "arrow_sound" })
                s.CreateObject(n).AddComponent(new AudioSource { Clip = Clip });
            c.Camera = s.CreateObject("camera7_after_crash");
            c.Shots = c.Camera.AddComponent(new AnimationPlayer());
            // The states animate nothing. The tests only read which one is current.
            foreach (var shot in new[] { "cam2", "cam7_crashv2", "cam7_crashv3" }) c.Shots.AddState(shot, 1f, false, (_, _) => { });
            c.Camera.SetActive(false);
            var cube = f.Player.FindInChildren("cube")!;
            // The crash body's two children carry different tags because they go at different
            // times: the wheel soon after the impact, the rider's part after the crash countdown.
            c.Body = cube.AddChild("player1_body_crash");
            c.Wheel = c.Body.AddChild("front_wheel");
            c.Wheel.Tag = "llanta_delantera";
            c.RiderPart = c.Body.AddChild("rider_torso");
            c.RiderPart.Tag = "piloto1";
            c.Debris = Hidden("debris");
            c.Shadow = f.Player.AddChild("shadow");
            c.Smoke = Hidden("smoke");
            c.Fallen = Hidden("fallen_rider");
            c.Sparks = s.CreateObject("Sparks_left").AddComponent(new ParticleEffect());
        });
        // The fixture has already run one frame by now, so that frame passes before these
        // references are set. A new field that a crash needs must be wired here too.
        c.Volume = c.Road.CrashVolume.GetComponent<player_crash>()!;
        c.Volume.broken_glass = c.Glass; c.Volume.Win_Lose_Text = c.Caption; c.Volume.Texto_Win_lose = c.CaptionText;
        c.Volume.Texto_hit = c.Hit; c.Volume.Texto_swap_fondo = c.Backdrop; c.Volume.Arrow_left = c.ArrowL; c.Volume.Arrow_right = c.ArrowR;
        c.Volume.camera7_after_crash = c.Camera; c.Volume.cam7_crah_animation = c.Shots; c.Volume.shows_crash_elements = c.Debris;
        c.Volume.sombra_moto_generica = c.Shadow; c.Volume.smoke_efect = c.Smoke; c.Volume.piloto_for_crash = c.Fallen;
        c.Arrow = c.Road.Find("arrow_sound").GetComponent<AudioSource>()!;
        c.CrashBang = c.Road.Find("crash_sound").GetComponent<AudioSource>()!;
        return c;
    }

    /// <summary>
    /// With z at 0 the box overlaps the crash volume of a bike at the origin. Along x their half
    /// sizes are 0.2 and 0.25, so contact ends beyond 0.45; moving a thing to x = 20 clearly parts
    /// them.
    /// </summary>
    private static GameObject Thing(Crash c, string tag, float z = 0f, string name = "thing") =>
        RoadFixture.Box(c.Road.Engine.ActiveScene!, name, tag, new Vector3(0, 0, z), new Vector3(0.4f, 1f, 0.4f));

    /// <summary>
    /// Both cars touch in the same step. The one-time effects must happen once, hence a PlayCount
    /// of 1, while the tumble adds up over both contacts.
    /// </summary>
    [Fact]
    public void Two_crash_objects_in_one_step_crash_once_and_both_add_to_the_tumble()
    {
        var c = Build();
        Thing(c, HighwayObjects.CrashObjectTag, name: "car_a");
        Thing(c, HighwayObjects.CrashObjectTag, name: "car_b");
        c.Road.Step(2);

        Assert.True(player_crash.player1_crash);
        Assert.Equal(0.005f, c.Road.Engine.Time.TimeScale);
        // The physics step shrinks with the time scale: 0.02 s × 0.005 = 0.0001 s.
        Assert.Equal(0.0001f, c.Road.Engine.Time.FixedDeltaTime, 7);
        // 0.44 is the sum for the two cars, and the body's Z angle is its negative.
        Assert.Equal(0.44f, c.Volume.rotation_crash, 4);
        Assert.Equal(-0.44f, c.Body.Transform.LocalEulerAngles.Z, 4);
        Assert.Equal(1, c.CrashBang.PlayCount);
        Assert.True(c.Glass.ActiveSelf);
        Assert.False(c.Gauge.ActiveSelf);
        Assert.False(c.Road.Find(RaceObjects.Buttons.Nitro).ActiveSelf);
        Assert.True(c.Caption.ActiveSelf);
        Assert.Equal("crashed!!", c.CaptionText.Text);
        Assert.True(c.Camera.ActiveSelf);
        // Any of the three shots passes, so the test does not depend on which one is picked.
        Assert.Contains(c.Shots.CurrentState, new[] { "cam2", "cam7_crashv2", "cam7_crashv3" });
        Assert.True(c.Debris.ActiveSelf);
        Assert.False(c.Shadow.ActiveSelf);
        Assert.True(control_listen.slow_sound_on);
        // The wheel is checked one frame later. The rider's part must still be there, since it
        // goes only when the countdown ends.
        c.Road.Step();
        Assert.True(c.Wheel.IsDestroyed);
        Assert.False(c.RiderPart.IsDestroyed);
    }

    [Fact]
    public void After_the_crash_countdown_the_bike_stops_its_body_flies_off_and_the_fallen_rider_shows()
    {
        var c = Build();
        // A force that is not zero beforehand gives the later check for Vector3.Zero something to
        // prove.
        c.Road.Player.GetComponent<ConstantForce>()!.Force = new Vector3(-1, 0, 0);
        Thing(c, HighwayObjects.CrashObjectTag);
        c.Road.Step();
        var start = c.Road.Runner.Frames;
        // A time scale of 0.3 marks the end of the countdown; the physics step follows it, 0.3 ×
        // 0.02 = 0.006 s.
        Assert.True(c.Road.Runner.StepUntil(() => c.Road.Engine.Time.TimeScale == 0.3f, 2000));
        // 0.03 s of game time at 0.005: about 300 frames of 20 ms, six seconds.
        Assert.InRange(c.Road.Runner.Frames - start, 295, 305);
        Assert.Equal(0.006f, c.Road.Engine.Time.FixedDeltaTime, 6);
        Assert.Equal(Vector3.Zero, c.Road.Player.GetComponent<ConstantForce>()!.Force);
        Assert.Equal(9f, c.Road.PlayerBody.Drag);
        var tumbling = c.Body.GetComponent<Rigidbody>()!;
        Assert.Equal(50f, tumbling.Mass);
        Assert.NotNull(c.Body.GetComponent<ConstantForce>());
        Assert.True(c.Smoke.ActiveSelf);
        Assert.True(c.Fallen.ActiveSelf);
        c.Road.Step();
        Assert.True(c.RiderPart.IsDestroyed);
    }

    /// <summary>
    /// The car stays on the bike throughout while three flags block the crash in turn: the
    /// pre-finish, forced dodging and ordinary dodging.
    /// </summary>
    [Fact]
    public void No_crash_once_a_bike_reached_the_drag_pre_finish_nor_while_dodging_is_on_or_forced()
    {
        var c = Build();
        Pre_enter_Meta.moto_llego_meta = true;
        var car = Thing(c, HighwayObjects.CrashObjectTag);
        c.Road.Step(3);
        Assert.False(player_crash.player1_crash);

        Pre_enter_Meta.moto_llego_meta = false;
        moto_player1_collider_detection.forzar_auto_esquivar = true;
        c.Road.Step(3);
        Assert.False(player_crash.player1_crash);
        moto_player1_collider_detection.forzar_auto_esquivar = false;
        moto_player1_collider_detection.auto_esquivar = true;
        c.Road.Step(3);
        Assert.False(player_crash.player1_crash);
        moto_player1_collider_detection.auto_esquivar = false;
        // The car has not moved since it was placed, so this crash shows that a lasting contact
        // counts as soon as the last flag is cleared, not just the moment of entry.
        c.Road.Step();
        Assert.True(player_crash.player1_crash);
    }

    [Theory]
    [InlineData(HighwayObjects.ObstacleZoneTag, "Obstacle!")]
    [InlineData(HighwayObjects.DangerZoneTag, "Danger!")]
    public void A_warning_zone_warns_once_with_its_caption_and_leaving_it_clears_the_warning(string tag, string caption)
    {
        var c = Build();
        var zone = Thing(c, tag);
        // Three frames of contact, yet the arrow sound below may have started only once.
        c.Road.Step(3);
        Assert.True(control_listen.habilita_swap_moto);
        Assert.Equal(caption, c.Hit.Text);
        Assert.True(c.Backdrop.ActiveSelf);
        Assert.Equal(1, c.Arrow.PlayCount);

        // Leaving must undo everything the zone raised, including arrow_count.
        c.Road.Place(zone, 20f, 0f);
        c.Road.Step();
        Assert.False(control_listen.habilita_swap_moto);
        Assert.Equal("", c.Hit.Text);
        Assert.False(c.Backdrop.ActiveSelf);
        Assert.False(c.Arrow.IsPlaying);
        Assert.False(c.Volume.arrow_count);
    }

    /// <summary>
    /// The rival raises the same swap flag as a warning zone but lights no backdrop, and its sparks
    /// last only as long as the contact.
    /// </summary>
    [Fact]
    public void Touching_the_rival_says_move_with_sparks_and_no_backdrop_until_the_bikes_part()
    {
        var c = Build();
        var rival = Thing(c, HighwayObjects.RivalTag);
        c.Road.Step(2);
        Assert.Equal("Move!", c.Hit.Text);
        Assert.True(control_listen.habilita_swap_moto);
        Assert.False(c.Backdrop.ActiveSelf);
        Assert.True(c.Sparks.IsPlaying);
        c.Road.Place(rival, 20f, 0f);
        c.Road.Step();
        Assert.False(c.Sparks.IsPlaying);
        Assert.Equal("", c.Hit.Text);
    }

    [Fact]
    public void After_a_crash_no_warning_is_raised_again()
    {
        var c = Build();
        var car = Thing(c, HighwayObjects.CrashObjectTag);
        c.Road.Step(2);
        Assert.True(player_crash.player1_crash);
        // The car goes out of reach first, so the zone is the only thing touching the bike when
        // the warning is checked.
        c.Road.Place(car, 30f, 0f);
        Thing(c, HighwayObjects.ObstacleZoneTag);
        c.Road.Step(2);
        Assert.False(control_listen.habilita_swap_moto);
        Assert.Equal("", c.Hit.Text);
    }

    [Fact]
    public void While_dodging_by_itself_the_bike_shows_no_warning()
    {
        var c = Build();
        // Sets up a warning left over from earlier. Nothing touches the bike here, so the clearing
        // comes from the dodging flag alone.
        c.Hit.Text = "Obstacle!";
        c.Backdrop.SetActive(true);
        c.ArrowL.SetActive(true);
        moto_player1_collider_detection.auto_esquivar = true;
        c.Road.Step();
        Assert.Equal("", c.Hit.Text);
        Assert.False(c.Backdrop.ActiveSelf);
        Assert.False(c.ArrowL.ActiveSelf);
    }

    [Fact]
    public void A_nitro_strip_raises_the_pickup_unless_the_bike_has_crashed()
    {
        var c = Build();
        var strip = Thing(c, HighwayObjects.NitroStreetTag);
        c.Road.Step();
        Assert.True(control_listen.infinite_track_nitro_effect_active);
        // Lowers the flag by hand, as no race controller is present to use it up.
        control_listen.infinite_track_nitro_effect_active = false;
        // Moving the strip away for a frame ends the first contact, so putting it back counts as a
        // new touch, this time with the bike crashed.
        c.Road.Place(strip, 20f, 0f);
        c.Road.Step();
        player_crash.player1_crash = true;
        c.Road.Place(strip, 0f, 0f);
        c.Road.Step();
        Assert.False(control_listen.infinite_track_nitro_effect_active);
    }

    /// <summary>
    /// One call takes 0.0007 off a scale of 1. From 0.0005 or less the result stops at 0 instead of
    /// going negative.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9993f)]
    [InlineData(0.0005f, 0f)]
    [InlineData(0.00005f, 0f)]
    [InlineData(0f, 0f)]
    public void Slowing_to_a_stop_lowers_the_scale_by_steps_never_below_zero(float from, float to)
    {
        var c = Build();
        c.Road.Engine.Time.SetTimeScale(from);
        c.Volume.slow_motion_on_until_zero();
        Assert.Equal(to, c.Road.Engine.Time.TimeScale, 5);
        Assert.Equal(to * 0.02f, c.Road.Engine.Time.FixedDeltaTime, 7);
        // No assertion follows: the frames only have to run without throwing. In the rows that end
        // at 0, both the time scale and the physics step are zero here.
        c.Road.Step(3);
    }
}
