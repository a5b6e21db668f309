/*
 * Checks the things that stand along the road: track segments that leap ahead, the despawn volume,
 * nitro strips, the obstacle car, obstacle groups and optional props. Each test builds a
 * RoadFixture whose callback adds the object under test, then changes a static flag, a position or
 * a velocity, steps frames and reads the result. Choices made by chance are settled while the
 * fixture is constructed, so those tests seed the profile store beforehand and repeat over several
 * seeds. The fixtures here pass volumes: false, which leaves the player's crash and dodge scripts
 * off while their trigger boxes remain.
 */
using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.Tests.highway;

public class RoadObjectTests
{
    /// <summary>
    /// The volume is a child at -3 of a segment at -5, so it stands at x = -8 and spans -8.1 to
    /// -7.9. Being a child, it moves along when the segment leaps.
    /// </summary>
    private static (RoadFixture, GameObject Segment) Segment()
    {
        GameObject segment = null!;
        var road = new RoadFixture((s, _) =>
        {
            segment = s.CreateObject("segment");
            segment.Transform.LocalPosition = new Vector3(-5f, 0, 0);
            var volume = segment.AddChild("segment_volume");
            volume.Transform.LocalPosition = new Vector3(-3f, 0, 0);
            volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.2f, 4f, 40f) });
            volume.AddComponent(new infinite_track { track_segment = segment });
        }, volumes: false);
        return (road, segment);
    }

    public static IEnumerable<object[]> Stops => new[] { new object[] { "crash" }, new object[] { "finish" }, new object[] { "time_out" } };

    [Fact]
    public void A_segment_leaps_42_ahead_once_when_the_bike_body_passes_its_volume()
    {
        var (road, segment) = Segment();
        // The crash and dodge volumes reach the segment's volume first: they do not count.
        road.Place(road.Player, -7f, 0f);
        // Puts the crash volume at -7 - 0.9 = -7.9, where it overlaps the segment's volume, while
        // the bike's own box ends at -7.25 and stays clear.
        road.CrashVolume.Transform.LocalPosition = new Vector3(-0.9f, 0, 0);
        road.Step();
        Assert.Equal(-5f, segment.Transform.LocalPosition.X, 3);
        road.Place(road.Player, -8f, 0f);
        road.Step();
        // The road runs towards negative x, so 42 ahead of -5 is -47.
        Assert.Equal(-47f, segment.Transform.LocalPosition.X, 3);
        // The volume now stands at x = -50, far from the bike at -8, so further frames must not
        // cause a second leap.
        road.Step(5);
        Assert.Equal(-47f, segment.Transform.LocalPosition.X, 3);
    }

    [Theory, MemberData(nameof(Stops))]
    public void Segments_stop_leaping_once_the_race_is_over(string why)
    {
        var (road, segment) = Segment();
        // Raises one flag per case, to show that each is enough alone. This has to follow
        // Segment(), because the fixture's constructor resets the flags.
        switch (why)
        {
            case "crash": player_crash.player1_crash = true; break;
            case "finish": Enter_meta.Player_en_meta = true; break;
            default: control_listen.time_out = true; break;
        }
        road.Place(road.Player, -8f, 0f);
        road.Step();
        Assert.Equal(-5f, segment.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(HighwayObjects.CarRightTag, true)]
    [InlineData(HighwayObjects.CarLeftTag, false)]
    [InlineData(HighwayObjects.CrashObjectTag, false)]
    public void The_despawn_volume_removes_cars_tagged_on_the_right_only(string tag, bool removed)
    {
        GameObject car = null!;
        var road = new RoadFixture((s, _) =>
        {
            RoadFixture.Box(s, "despawn", "Untagged", new Vector3(10, 0, 0), new Vector3(1, 4, 40), trigger: true).AddComponent(new Objects_Destroy());
            car = RoadFixture.Box(s, "car", tag, new Vector3(20, 0, 0), Vector3.One, body: true);
        }, volumes: false);
        // The car starts at x = 20, clear of the despawn box around x = 10, and is moved in only
        // after loading, so the contact begins during the step below.
        road.Place(car, 10f, 0f);
        road.Step();
        Assert.Equal(removed, car.IsDestroyed);
    }

    [Fact]
    public void A_picked_up_strip_jumps_across_the_road_keeping_its_height_and_place_along_it()
    {
        GameObject strip = null!;
        var road = new RoadFixture((s, _) =>
        {
            strip = s.CreateObject("strip");
            strip.Transform.LocalPosition = new Vector3(-3f, 0.01f, 4f);
            strip.AddComponent(new randon_nitro_street { nitro_street = strip });
        }, volumes: false);
        for (var i = 0; i < 50; i++)
        {
            // Raised anew each round, so every one of the 50 frames starts with the effect active
            // and the range is checked over many draws.
            control_listen.infinite_track_nitro_effect_active = true;
            road.Step();
            var p = strip.Transform.LocalPosition;
            Assert.InRange(p.X, -6.19f, -2.5f);
            Assert.Equal(0.01f, p.Y);
            Assert.Equal(4f, p.Z);
        }
        // From here the strip must hold its place, first with the effect off, then with the effect
        // on but the bike crashed.
        control_listen.infinite_track_nitro_effect_active = false;
        var still = strip.Transform.LocalPosition;
        road.Step(5);
        Assert.Equal(still, strip.Transform.LocalPosition);
        player_crash.player1_crash = true;
        control_listen.infinite_track_nitro_effect_active = true;
        road.Step();
        Assert.Equal(still, strip.Transform.LocalPosition);
    }

    /// <summary>
    /// Loads a road with one obstacle car that decides in the constructor whether it shows; the
    /// store callback must therefore set the traffic keys, and nothing set later changes that first
    /// decision.
    /// </summary>
    private static (RoadFixture, GameObject Car) ObstacleCar(Action<Platform.Store.IProfileStore> store, int seed = 1)
    {
        GameObject car = null!;
        var road = new RoadFixture((s, _) =>
        {
            car = RoadFixture.Box(s, "obstacle_car", HighwayObjects.CrashObjectTag, new Vector3(-5, 0, 2), Vector3.One, body: true);
            car.AddComponent(new random_enable_car_speed { this_object = car });
        }, store, seed, volumes: false);
        return (road, car);
    }

    [Theory]
    [InlineData(5, 20)]
    [InlineData(95, 90)]
    [InlineData(50, 50)]
    public void The_drag_traffic_chance_is_clamped_to_20_to_90_before_the_draw(int stored, int after)
    {
        var (road, car) = ObstacleCar(s => GlobalKeys.Traffic_obstacles_Drag_pct.Set(s, stored));
        // The clamped figure is written back to the store: 5 becomes 20, 95 becomes 90 and 50
        // stays. The default of 0 would match no case, so a missing key fails here.
        Assert.Equal(after, GlobalKeys.Traffic_obstacles_Drag_pct.Get(road.Store, 0));
        var c = car.GetComponent<random_enable_car_speed>()!;
        // Compares with the draw the component recorded, so the check holds for any seed: with a
        // chance of 20, a draw of 19 shows the car and 20 hides it.
        Assert.Equal(c.ramdon_value < after, car.ActiveSelf);
    }

    /// <summary>
    /// With both keys at 1 the car is shown: forcing wins over disabling.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, true)]
    public void The_tutorial_keys_decide_the_obstacle_car_whatever_the_draw(int disable, int force, bool shown)
    {
        // A chance of 50 leaves the draw open, so the same outcome over six seeds points to the
        // keys and not to luck.
        for (var seed = 1; seed <= 6; seed++)
        {
            var (_, car) = ObstacleCar(s =>
            {
                GlobalKeys.Traffic_obstacles_Drag_pct.Set(s, 50);
                GlobalKeys.Disable_traffic.Set(s, disable);
                GlobalKeys.Force_traffic.Set(s, force);
            }, seed);
            Assert.Equal(shown, car.ActiveSelf);
        }
    }

    [Fact]
    public void The_obstacle_car_keeps_pace_at_seven_tenths_of_the_player()
    {
        // Forced on, because a car hidden by its draw could not be checked for speed.
        var (road, car) = ObstacleCar(s => GlobalKeys.Force_traffic.Set(s, 1));
        road.PlayerBody.Velocity = new Vector3(-10f, 0, 0);
        road.Step();
        // -10 × 0.7 = -7, with the sign kept, so the car travels the same way as the bike.
        Assert.Equal(-7f, car.GetComponent<Rigidbody>()!.Velocity.X, 3);
    }

    /// <summary>Groups whose first draws are given, in scene order; returns the groups' objects.</summary>
    private static GameObject[] Groups(int count, Action<Platform.Store.IProfileStore>? store, int seed)
    {
        var groups = new GameObject[count];
        _ = new RoadFixture((s, _) =>
        {
            for (var i = 0; i < count; i++)
            {
                groups[i] = s.CreateObject("group" + i);
                // The chooser sits on an object of its own, so hiding its group does not switch
                // the chooser off too.
                s.CreateObject("group_chooser" + i).AddComponent(new random_enable_parent_obstacles { this_object = groups[i] });
            }
        }, store, seed, volumes: false);
        return groups;
    }

    [Fact]
    public void One_group_sets_the_flags_as_its_draws_say()
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            var group = Groups(1, null, seed)[0];
            Assert.Equal(group.ActiveSelf, random_enable_parent_obstacles.esquivar_obstaculos_enable);
            // Only the shown case is fixed; for a hidden group the classic camera flag is left
            // unchecked, as it may go either way.
            if (group.ActiveSelf) Assert.False(random_enable_parent_obstacles.habilitar_classic_cam);
        }
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, true)]
    public void Disabled_and_forced_traffic_decide_the_group(int disable, int force, bool shown)
    {
        // The flags are static, but each round builds a new road, so they are read straight after
        // the load they belong to.
        for (var seed = 1; seed <= 8; seed++)
        {
            var group = Groups(1, s => { GlobalKeys.Disable_traffic.Set(s, disable); GlobalKeys.Force_traffic.Set(s, force); }, seed)[0];
            Assert.Equal(shown, group.ActiveSelf);
            Assert.Equal(shown, random_enable_parent_obstacles.esquivar_obstaculos_enable);
            if (shown) Assert.False(random_enable_parent_obstacles.habilitar_classic_cam);
        }
    }

    [Fact]
    public void With_several_groups_obstacles_are_on_if_any_is_shown_and_the_classic_camera_only_if_none_is()
    {
        // These two record that the seeds really produced a mix of shown and hidden groups and a
        // classic camera. Without them the loop could pass without ever meeting the cases it is
        // about.
        var sawMixed = false;
        var sawClassic = false;
        for (var seed = 1; seed <= 40; seed++)
        {
            var groups = Groups(3, null, seed);
            var any = groups.Any(g => g.ActiveSelf);
            sawMixed |= any && groups.Any(g => !g.ActiveSelf);
            // The flag is shared by the three choosers, so a later hidden group must not undo what
            // an earlier shown one set.
            Assert.Equal(any, random_enable_parent_obstacles.esquivar_obstaculos_enable);
            if (any) Assert.False(random_enable_parent_obstacles.habilitar_classic_cam);
            sawClassic |= random_enable_parent_obstacles.habilitar_classic_cam;
        }
        Assert.True(sawMixed);
        Assert.True(sawClassic);
    }

    [Fact]
    public void A_sometimes_object_shows_about_six_times_in_ten()
    {
        var shown = 0;
        for (var seed = 1; seed <= 200; seed++)
        {
            GameObject o = null!;
            _ = new RoadFixture((s, _) =>
            {
                o = s.CreateObject("prop");
                o.AddComponent(new ramdon_enable_object { this_object = o });
            }, seed: seed, volumes: false);
            if (o.ActiveSelf) shown++;
        }
        // Six in ten of 200 is 120; the margin of 20 is close to three standard deviations (about
        // 6.9 each).
        Assert.InRange(shown, 100, 140);
    }
}
