using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.Tests.highway;

public class TrafficSoundTests
{
    private static AudioSource Sound(HighwayRun run, string name) => run.Engine.Find(name)!.GetComponent<AudioSource>()!;

    /// <summary>The generator off, so the only car on the road is the one the test puts there.</summary>
    private static HighwayRun EmptyRoad(out CarPool pool)
    {
        var run = new HighwayRun(autoplay: false);
        var holder = run.Engine.Find("traffic_generator")!;
        holder.GetComponent<traffic_generator>()!.Enabled = false;
        pool = holder.GetComponent<CarPool>()!;
        run.LaunchAndRideStraight();
        return run;
    }

    private static GameObject Car(CarPool pool, Vector3 at) => pool.Take(pool.Templates[0]!, at, new Vector3(0f, 90f, 0f))!;

    /// <summary>
    /// A parked car in the bike's lane: ridden into, it is a crash and no horn; with the dodge forced (as a car
    /// met while dodging is on forces it) the horn sounds once, though the dodge stays forced past the car.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_horn_sounds_once_when_the_dodge_is_forced_and_never_for_a_crash(bool forced)
    {
        var run = EmptyRoad(out var pool);
        var horn = Sound(run, HighwayObjects.HornSound);
        var bike = run.Race.player1!.Transform.Position;
        var car = Car(pool, new Vector3(bike.X - 8f, bike.Y, bike.Z));
        run.Runner.Step(20);
        Assert.Equal(0, horn.PlayCount);
        moto_player1_collider_detection.forzar_auto_esquivar = forced;
        run.Runner.StepUntil(() => player_crash.player1_crash || run.BikeX < car.Transform.Position.X - 4f, 3000);
        Assert.Equal(!forced, player_crash.player1_crash);
        Assert.Equal(forced ? 1 : 0, horn.PlayCount);
    }

    /// <summary>A parked car overtaken in the next lane is heard once, from its side; one across the road is not.</summary>
    [Theory]
    [InlineData(0.8f, 1, 1)]
    [InlineData(-0.8f, 1, -1)]
    [InlineData(2.5f, 0, 0)]
    public void A_car_overtaken_close_by_whooshes_once_from_its_side(float side, int plays, int panSign)
    {
        var run = EmptyRoad(out var pool);
        var pass = Sound(run, HighwayObjects.CarPassSound);
        var bike = run.Race.player1!.Transform.Position;
        var car = Car(pool, new Vector3(bike.X - 8f, bike.Y, bike.Z + side));
        Assert.True(run.Runner.StepUntil(() => run.BikeX < car.Transform.Position.X - 4f, 3000), "the bike never passed the car");
        Assert.False(player_crash.player1_crash);
        Assert.Equal(plays, pass.PlayCount);
        if (plays > 0) Assert.Equal(panSign, MathF.Sign(pass.Pan));
    }

    [Fact]
    public void The_wind_is_silent_standing_and_grows_with_the_bikes_speed()
    {
        var run = new HighwayRun(autoplay: false);
        run.Engine.Find("traffic_generator")!.GetComponent<traffic_generator>()!.Enabled = false;
        run.Runner.Hold(RaceObjects.Buttons.Gas);
        var wind = Sound(run, RaceSounds.WindSound);
        var body = run.Race.player1!.GetComponent<Rigidbody>()!;
        var samples = new List<(float Speed, float Volume)>();
        for (var f = 0; f < 1500 && !run.Over; f++)
        {
            run.Runner.Step();
            samples.Add((body.Velocity.Length(), wind.Volume));
        }
        Assert.True(wind.IsPlaying);
        Assert.All(samples.Where(s => s.Speed < 0.01f), s => Assert.InRange(s.Volume, 0f, 1e-4f));
        var sorted = samples.OrderBy(s => s.Speed).ToList();
        for (var i = 1; i < sorted.Count; i++)
            Assert.True(sorted[i].Volume >= sorted[i - 1].Volume, $"{sorted[i - 1]} then {sorted[i]}");
        var top = sorted[^1];
        var half = sorted.First(s => s.Speed >= top.Speed * 0.5f);
        Assert.True(top.Volume > 0.2f, $"at top speed {top.Speed:0.0} the wind is only {top.Volume:0.000}");
        Assert.True(top.Volume > 2.5f * half.Volume, $"{half} against {top}");
    }
}
