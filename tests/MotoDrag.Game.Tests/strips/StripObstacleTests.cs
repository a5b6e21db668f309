/*
 * Checks that the traffic keys decide whether a strip shows its obstacles, and that touching the
 * obstacle car first warns and then crashes the player. Strip clears the process-wide flags and
 * saves the keys before loading, so each call starts afresh. The results are read from static
 * flags of the race components.
 */
using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.Tests.strips;

public class StripObstacleTests
{
    public static TheoryData<int> Strips() => new() { 3, 4, 5, 6, 7, 8, 10 };

    private static GameFixture Strip(int scene, int force, int disable, int chance = 60)
    {
        ProcessFlags.ResetAll();
        var game = new GameFixture();
        GlobalKeys.Force_traffic.Set(game.Store, force);
        GlobalKeys.Disable_traffic.Set(game.Store, disable);
        GlobalKeys.Traffic_obstacles_Drag_pct.Set(game.Store, chance);
        GlobalKeys.Tutorial_drag_race_counter.Set(game.Store, 55);
        return game.LoadScene(scene);
    }

    [Theory, MemberData(nameof(Strips))]
    public void Every_strip_carries_an_obstacle_car_and_a_group_that_the_tutorial_keys_show_or_hide(int scene)
    {
        // A chance of 5 is raised to the minimum of 20, as asserted below, while the force key
        // shows the obstacles whatever the draw.
        var forced = Strip(scene, force: 1, disable: 0, chance: 5);
        Assert.True(forced.IsShown("obstacle_car"));
        Assert.True(forced.IsShown("obstaculos_grupo"));
        Assert.True(random_enable_parent_obstacles.esquivar_obstaculos_enable);
        Assert.False(random_enable_parent_obstacles.habilitar_classic_cam);
        // The chance was clamped before the draw.
        Assert.Equal(20, GlobalKeys.Traffic_obstacles_Drag_pct.Get(forced.Store, 0));

        var empty = Strip(scene, force: 0, disable: 1);
        Assert.False(empty.IsShown("obstacle_car"));
        Assert.False(empty.IsShown("obstaculos_grupo"));
        Assert.False(random_enable_parent_obstacles.esquivar_obstaculos_enable);
    }

    [Fact]
    public void Riding_straight_passes_the_obstacles_and_weaving_into_the_car_warns_then_crashes()
    {
        var game = Strip(3, force: 1, disable: 0);
        var car = game.Find("obstacle_car");
        var cube = game.Find("cube");
        // Beside the car, riding straight: no contact.
        game.Find("player1").Transform.LocalPosition = new Vector3(car.Transform.LocalPosition.X, 0, StripLayout.PlayerLaneZ);
        // With the cube at no lane offset the car is level with the player but out of reach.
        game.Step(2);
        Assert.False(control_listen.habilita_swap_moto);
        Assert.False(player_crash.player1_crash);

        // Turned off so that the offsets set below are not met by automatic dodging.
        moto_player1_collider_detection.auto_esquivar = false;
        // The car rides on the player's left: the lane offset grows that way, as a tilt to the left moves it.
        cube.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        game.Step(2);
        Assert.True(control_listen.habilita_swap_moto);
        Assert.Equal("Obstacle!", game.Get<Platform.UI.UIText>("Texto_hit").Text);

        // An offset of 0.5 only raised the warning; 1.1 moves the bike far enough into the car to
        // crash.
        cube.Transform.LocalPosition = new Vector3(0, 0, 1.1f);
        game.Step(2);
        Assert.True(player_crash.player1_crash);
    }
}
