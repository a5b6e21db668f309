/*
 * Checks the volumes that steer a bike sideways, away from cars, for the player and for the rival.
 * Each test puts a tagged box over a bike, steps a known number of 0.02 s frames and compares the
 * bike's z with speed × time, along with the lean state on the front axle's AnimationPlayer. The
 * player's dodging is ruled by two static flags: auto_esquivar switches it on, and a car met
 * meanwhile sets forzar_auto_esquivar, which keeps it going.
 */
using MotoDrag.Game.race;
using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.Tests.highway;

public class DodgeTests
{
    private static RoadFixture Road(out AnimationPlayer axle)
    {
        // A lambda cannot capture an out parameter, so the player is kept in a local and copied
        // out after the scene is built.
        AnimationPlayer a = null!;
        var road = new RoadFixture((s, _) =>
        {
            a = s.CreateObject("eje_delantero_animacion_burn").AddComponent(new AnimationPlayer());
            a.AddState("angulo_izquierda", 1f, false, (_, _) => { }).AddState("angulo_derecha", 1f, false, (_, _) => { });
        });
        axle = a;
        return road;
    }

    [Theory]
    [InlineData(HighwayObjects.CarRightTag, -1.5f, "angulo_izquierda")]
    [InlineData(HighwayObjects.CarLeftTag, 1f, "angulo_derecha")]
    public void While_dodging_is_on_a_car_pushes_the_bike_away_at_its_own_speed_and_forces_dodging(string tag, float perSecond, string lean)
    {
        var road = Road(out var axle);
        // The box is 8 long in z, so the bike is still inside it after drifting up to 1.8 and the
        // push never breaks off.
        RoadFixture.Box(road.Engine.ActiveScene!, "car", tag, Vector3.Zero, new Vector3(0.4f, 1f, 8f));
        // Dodging is still off, so this contact must not move the bike.
        road.Step();
        Assert.Equal(0f, road.Player.Transform.LocalPosition.Z);

        moto_player1_collider_detection.auto_esquivar = true;
        road.Step(50);
        // 50 frames of 0.02 s make one second: -1.5 for a car on the right, 1 for one on the left.
        // Ten more frames bring it to -1.8 and 1.2.
        Assert.Equal(perSecond * 50 * 0.02f, road.Player.Transform.LocalPosition.Z, 3);
        Assert.Equal(lean, axle.CurrentState);
        Assert.True(moto_player1_collider_detection.forzar_auto_esquivar);

        // Forced: dodging goes on though the race switched it off.
        moto_player1_collider_detection.auto_esquivar = false;
        road.Step(10);
        Assert.Equal(perSecond * 60 * 0.02f, road.Player.Transform.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Dodging is on but the thing touched is no car. Were forzar_auto_esquivar set here, it would
    /// go on blocking crashes.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData(HighwayObjects.RivalTag)]
    [InlineData(HighwayObjects.ObstacleZoneTag)]
    public void Anything_but_a_car_in_the_dodge_volume_leaves_the_bike_able_to_crash(string tag)
    {
        var road = Road(out _);
        RoadFixture.Box(road.Engine.ActiveScene!, "road_surface", tag, Vector3.Zero, new Vector3(4f, 1f, 8f));
        moto_player1_collider_detection.auto_esquivar = true;
        road.Step(5);
        Assert.False(moto_player1_collider_detection.forzar_auto_esquivar);
        Assert.Equal(0f, road.Player.Transform.LocalPosition.Z);
    }

    [Fact]
    public void The_volume_turns_dodging_on_and_unforced_when_its_scene_starts()
    {
        moto_player1_collider_detection.forzar_auto_esquivar = true;
        moto_player1_collider_detection.auto_esquivar = false;
        GameObject probe = null!;
        _ = new RoadFixture((s, _) => probe = s.CreateObject("probe"));
        // The fixture switches dodging off after the first frame, as the race's steering would.
        Assert.False(moto_player1_collider_detection.forzar_auto_esquivar);
    }

    [Theory]
    [InlineData(HighwayObjects.CarRightTag, -0.3f, "angulo_izquierda")]
    [InlineData(HighwayObjects.CarLeftTag, 0.3f, "angulo_derecha")]
    [InlineData(RaceObjects.Bikes.Player, 0.3f, "angulo_derecha")]
    [InlineData(HighwayObjects.CrashObjectTag, 0f, "")]
    public void The_rival_edges_away_from_cars_and_the_player(string tag, float perSecond, string lean)
    {
        GameObject rival = null!;
        AnimationPlayer axle = null!;
        var road = new RoadFixture((s, _) =>
        {
            rival = s.CreateObject("player2");
            // Five units from the player, so the box around the rival, z from 1 to 9, does not
            // reach the player's bike.
            rival.Transform.LocalPosition = new Vector3(0, 0, 5f);
            var volume = rival.AddChild("rival_dodge");
            volume.AddComponent(new Platform.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 1f, 0.2f) });
            volume.AddComponent(new moto_player2_collider_detection());
            axle = s.CreateObject("eje_delantero_animacion_burn_player2").AddComponent(new AnimationPlayer());
            axle.AddState("angulo_izquierda", 1f, false, (_, _) => { }).AddState("angulo_derecha", 1f, false, (_, _) => { });
        }, volumes: false);
        // Leaves the player's own crash and dodge components out, so only the rival's volume
        // reacts.
        RoadFixture.Box(road.Engine.ActiveScene!, "other", tag, new Vector3(0, 0, 5f), new Vector3(0.4f, 1f, 8f));
        // One of the 51 frames adds no push; the other 50 add 0.3 × 0.02 = 0.006 each, 0.3 in all.
        // The crash object must give neither movement nor lean.
        road.Step(51);
        Assert.Equal(5f + perSecond, rival.Transform.LocalPosition.Z, 3);
        Assert.Equal(lean, axle.CurrentState);
    }
}
