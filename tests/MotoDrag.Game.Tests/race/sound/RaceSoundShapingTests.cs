/*
 * Checks the components that alter playing sounds during a race: the rival's engine, the crowd and
 * the player's engine on the limiter. Most tests build a Bare scene, move a bike or the needle,
 * step the runner and read the pan, volume or pitch left on the AudioSource. One test loads real
 * strip scenes instead, to compare the rival's pan with where the camera shows it. The race flags
 * are static, so Bare resets them before its scene loads, and a test that sets them afterwards
 * must clear them again.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Game.Tests.race.cameras;
using MotoDrag.Game.Tests.strips;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.Tests.race.sound;

/// <summary>The components that shape the race's sounds as it goes, each on a bare scene.</summary>
public class RaceSoundShapingTests
{
    /// <summary>
    /// Half a second at 100 Hz is 50 whole cycles, so the loop joins without a click.
    /// </summary>
    private static readonly SoundClip Hum = SoundClip.Synthesize("hum", 0.5f, t => 0.3f * MathF.Sin(MathF.Tau * 100f * t));

    /// <summary>
    /// The shaper is made by a callback because it needs objects that exist only once the scene is
    /// being built. The fields are filled first and the callback runs last, so it can read Source,
    /// Player and Rival from the Bare it is given.
    /// </summary>
    private sealed class Bare
    {
        public HeadlessRunner Runner { get; } = new();
        public AudioSource Source = null!;
        public GameObject Player = null!, Rival = null!;

        public Bare(Func<Bare, Component> shaper)
        {
            // The shapers read the race's process-wide flags: start from a fresh process's.
            ProcessFlags.ResetAll();
            Runner.Engine.RegisterScene(1, "bare", scene =>
            {
                Player = scene.CreateObject("player");
                Rival = scene.CreateObject("rival");
                Rival.AddComponent(new Rigidbody());
                Source = scene.CreateObject("sound").AddComponent(new AudioSource { Clip = Hum, Loop = true, PlayOnAwake = true });
                scene.CreateObject("shaper").AddComponent(shaper(this));
            });
            // The load runs the builder above, and the step gives the shaper a first frame; after
            // the constructor the fields are set and the sound is under its control.
            Runner.Engine.LoadSceneNow(1);
            Runner.Step();
        }
    }

    /// <summary>
    /// The figures agree with a pan of 0.75 times the sideways part of the distance, and a share of
    /// 10 / (10 + distance). For the row 20 ahead and 1.6 across, the distance is 20.06, which
    /// gives 0.75 * 1.6 / 20.06 = 0.06 and 10 / 30.06 = 0.33.
    /// </summary>
    public static readonly TheoryData<float, float, float, float> RivalPlaces = new()
    {
        // rival's offset along the strip (negative is ahead) and across it; its pan; its share of the close-by volume
        { 0f, 1.6f, 0.75f, 0.86f },
        { 0f, -1.6f, -0.75f, 0.86f },
        { -20f, 1.6f, 0.06f, 0.33f },
        { -60f, 1.6f, 0.02f, 0.14f },
        { 15f, 1.6f, 0.08f, 0.40f },
    };

    [Theory]
    [MemberData(nameof(RivalPlaces))]
    public void The_rival_engine_pans_to_its_side_and_fades_with_its_distance(float dx, float dz, float pan, float share)
    {
        var bare = new Bare(b => new RivalEngineSound { Source = b.Source, Player = b.Player.Transform, Rival = b.Rival.GetComponent<Rigidbody>(), BaseVolume = 0.5f });
        bare.Player.Transform.LocalPosition = new Vector3(-30f, 0, -0.8f);
        bare.Rival.Transform.LocalPosition = new Vector3(-30f + dx, 0, -0.8f + dz);
        // Pan and volume still belong to the old positions until the shaper has had another frame.
        bare.Runner.Step();

        Assert.InRange(bare.Source.Pan, pan - 0.01f, pan + 0.01f);
        Assert.InRange(bare.Source.Volume / 0.5f, share - 0.01f, share + 0.01f);
    }

    /// <summary>
    /// Takes the expected side from the camera's view rather than from a world axis, so a pan with
    /// its sign reversed fails even if it is consistent with itself. Five frames after the launch
    /// the bikes are still close together, where the pan is strong.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void The_rival_engine_is_heard_from_the_side_the_screen_shows_it_on(int scene)
    {
        var run = new StripRun(scene, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, control_listen.TutorialFinished), autoplay: true, seed: 4);
        var engine = run.Runner.Engine;
        Assert.True(run.Runner.StepUntil(() => control_listen.inicia_aceleracion_aguja, 1500), "the race never started");
        run.Runner.Step(5);

        var lift = new Vector3(0f, 0.35f, 0f);
        var view = engine.ActiveScene!.ViewCamera!.Transform.WorldMatrix;
        var rivalX = ScreenDirectionTests.ScreenX(view, engine.Find(RaceObjects.Bikes.Rival)!.Transform.Position + lift);
        var playerX = ScreenDirectionTests.ScreenX(view, engine.Find(RaceObjects.Bikes.Player)!.Transform.Position + lift);
        var pan = engine.Find(RaceObjects.Sounds.RivalEngine)!.GetComponent<AudioSource>()!.Pan;
        Assert.True(rivalX > playerX + 0.1f, $"the rival shows at {rivalX}, the bike at {playerX}");
        Assert.True(pan > 0.3f, $"the rival alongside on the right pans {pan}");
    }

    /// <summary>
    /// Pairs such as 49.9 and 50.1 straddle a gear change: the pitch climbs to about 1.05, then
    /// falls back to 0.55 for the next gear.
    /// </summary>
    public static readonly TheoryData<float, float> RivalSpeeds = new()
    {
        { 0f, 0.55f }, { 49.9f, 1.05f }, { 50.1f, 0.55f }, { 65f, 0.80f }, { 154f, 1.03f }, { 156f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(RivalSpeeds))]
    public void The_rival_engine_climbs_through_each_of_its_gears(float shownSpeed, float pitch) =>
        Assert.InRange(RivalEngineSound.PitchAt(shownSpeed), pitch - 0.01f, pitch + 0.01f);

    /// <summary>
    /// The bike rides towards negative x. The swell runs over the last 70 units: at -130 it is
    /// halfway from -95 to -165, so the share is halfway from 0.4 to 1.
    /// </summary>
    public static readonly TheoryData<float, float> CrowdPlaces = new() { { 0f, 0.4f }, { -95f, 0.4f }, { -130f, 0.7f }, { -165f, 1f }, { -175f, 0.98f } };

    [Theory]
    [MemberData(nameof(CrowdPlaces))]
    public void The_crowd_swells_as_the_bike_nears_the_line(float playerX, float share)
    {
        var bare = new Bare(b => new CrowdSwell { Source = b.Source, Player = b.Player.Transform, FinishX = -165f, BaseVolume = 0.6f });
        bare.Player.Transform.LocalPosition = new Vector3(playerX, 0, 0);
        bare.Runner.Step();
        Assert.InRange(bare.Source.Volume / 0.6f, share - 0.02f, share + 0.02f);
    }

    [Fact]
    public void On_the_limiter_the_engine_tone_cuts_in_and_out_under_its_rasp()
    {
        var race = new control_listen { rotationz = 100f };
        AudioSource rasp = null!;
        // The callback runs while Bare loads its scene, so rasp is assigned before the first
        // assertion reads it.
        var bare = new Bare(b =>
        {
            rasp = b.Source.GameObject.Scene!.CreateObject("rasp").AddComponent(new AudioSource { Clip = Hum, Loop = true });
            return new EngineSoundShaper { Race = race, Tone = b.Source, Rasp = rasp, BaseVolume = 0.8f };
        });
        try
        {
            control_listen.inicia_aceleracion_aguja = true;
            bare.Runner.Step(5);
            Assert.False(rasp.IsPlaying);
            Assert.Equal(0.8f, bare.Source.Volume);

            race.rotationz = 182f;
            // Collects 25 frames because a single one could fall in either state of the cut-out;
            // both full volume and 0.15 of it (0.12 / 0.8) must turn up.
            var volumes = new List<float>();
            for (var i = 0; i < 25; i++)
            {
                bare.Runner.Step();
                volumes.Add(bare.Source.Volume);
            }
            Assert.True(rasp.IsPlaying);
            Assert.Contains(0.8f, volumes);
            Assert.Contains(volumes, v => MathF.Abs(v - 0.12f) < 1e-4f);
            Assert.Equal(bare.Source.Pitch, rasp.Pitch);

            // Off the gas before the launch: quieter, and the rasp is gone.
            control_listen.inicia_aceleracion_aguja = false;
            control_listen.gas_pressed = false;
            bare.Runner.Step(2);
            Assert.False(rasp.IsPlaying);
            Assert.InRange(bare.Source.Volume, 0.559f, 0.561f);

            // With the tone itself stopped, gas and a needle on the limiter must not start the
            // rasp alone.
            bare.Source.Stop();
            control_listen.gas_pressed = true;
            race.rotationz = 182f;
            bare.Runner.Step(2);
            Assert.False(rasp.IsPlaying);
        }
        finally
        {
            // These flags are static and would otherwise leak into whichever test runs next.
            control_listen.inicia_aceleracion_aguja = false;
            control_listen.gas_pressed = false;
        }
    }
}
