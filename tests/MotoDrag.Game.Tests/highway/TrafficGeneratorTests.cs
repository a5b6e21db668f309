/*
 * Runs traffic_generator on a small RoadFixture road and checks when it spawns, where each car
 * stands, which template it picks and how fast the cars move. Some tests step the engine so the
 * generator's own countdown fires. The others call its methods directly, with
 * Object_Randon_location before Object_creator, because the first rolls the lanes that the second
 * fills. Race start, crash and finish reach the generator through static flags, while the thinning
 * key and the bike's level come from the profile store. The last two tests add a CarPool and a
 * despawn volume to follow cars out and back.
 */
using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.Tests.highway;

public class TrafficGeneratorTests
{
    /// <summary>
    /// Seconds between groups when neither the level nor the thinning key is set: 2.33 - 0.791 =
    /// 1.539.
    /// </summary>
    private const float BaseTimer = 2.33f - 0.791f;

    /// <summary>
    /// Builds the road with one generator and, on request, a pool. The store callback writes the
    /// profile before the generator reads it, and the seed makes the rolls repeatable. gen is
    /// assigned inside the fixture's build callback, so it is only usable once the fixture has been
    /// constructed.
    /// </summary>
    private static (RoadFixture Road, traffic_generator Gen) Road(Action<Platform.Store.IProfileStore>? store = null, int seed = 1, bool pool = false)
    {
        traffic_generator gen = null!;
        var road = new RoadFixture((s, f) =>
        {
            var reference = f.Player.AddChild("reference");
            var templates = new GameObject[4];
            for (var i = 0; i < 4; i++)
            {
                templates[i] = RoadFixture.Box(s, "car" + (i + 1), HighwayObjects.CarRightTag, Vector3.Zero, new Vector3(0.3f), body: true);
                // Templates stay inactive, so the active-car counts below see spawned copies only.
                templates[i].SetActive(false);
            }
            var holder = s.CreateObject("traffic");
            CarPool? carPool = null;
            if (pool) carPool = holder.AddComponent(new CarPool { Templates = templates, CopiesEach = 4 });
            gen = holder.AddComponent(new traffic_generator
            {
                car1 = templates[0], car2 = templates[1], car3 = templates[2], car4 = templates[3],
                reference_Object_posicion = reference, pool = carPool,
            });
        }, store, seed);
        return (road, gen);
    }

    /// <summary>
    /// Stored key, key after start-up, and multiplier of the base period. The key works as a
    /// percentage: 145 gives 1.539 * 1.45 = 2.232 s. A missing key counts as 100, and 500 is
    /// written back as 350.
    /// </summary>
    public static IEnumerable<object?[]> Periods => new[]
    {
        new object?[] { null, 100, 1f },
        new object?[] { 145, 145, 1.45f },
        new object?[] { 350, 350, 3.5f },
        new object?[] { 500, 350, 3.5f },
    };

    [Theory, MemberData(nameof(Periods))]
    public void The_period_follows_the_factor_and_the_thinning_key_capped_at_350(int? stored, int after, float times)
    {
        var (road, gen) = Road(s => { if (stored is int v) GlobalKeys.Traffic_car_creation_timer.Set(s, v); });
        // The key leaves creation_timer alone; only the running countdown, tiempo, is scaled by
        // it.
        Assert.Equal(BaseTimer, gen.creation_timer, 4);
        Assert.Equal(BaseTimer * times, gen.tiempo, 4);
        Assert.Equal(after, GlobalKeys.Traffic_car_creation_timer.Get(road.Store, 100));
    }

    [Fact]
    public void A_faster_bike_shortens_the_period()
    {
        var (_, gen) = Road(s => GlobalKeys.player1_actual_level.Set(s, 2f));
        // Level 2 subtracts 1.582 instead of 0.791, which leaves 0.748 s.
        Assert.Equal(2.33f - 1.582f, gen.creation_timer, 4);
    }

    /// <summary>
    /// Counts right-lane cars that are active in the hierarchy, leaving out templates and cars
    /// resting in the pool.
    /// </summary>
    private static int Cars(RoadFixture road)
    {
        var list = new List<GameObject>();
        road.Engine.FindAllWithTag(HighwayObjects.CarRightTag, list);
        return list.Count(o => o.ActiveInHierarchy);
    }

    [Fact]
    public void Groups_of_three_come_a_full_period_after_the_race_starts_and_stop_with_a_crash_or_the_finish()
    {
        var (road, gen) = Road();
        // 200 steps of 0.02 s are 4 s, more than two periods, so only the missing race start holds
        // the cars back.
        road.Step(200);
        Assert.Equal(0, Cars(road));

        control_listen.inicia_aceleracion_aguja = true;
        // 1.539 / 0.02 is cut to 76, less one is 75 steps or 1.50 s, still short of the period.
        // The two steps after that reach 1.54 s and release the first group.
        road.Step((int)(BaseTimer / 0.02f) - 1);
        Assert.Equal(0, Cars(road));
        road.Step(2);
        Assert.Equal(3, Cars(road));
        Assert.False(moto_player1_collider_detection.auto_esquivar);

        player_crash.player1_crash = true;
        // 300 steps are 6 s, nearly four periods, so a generator still running would show up
        // clearly in the count.
        road.Step(300);
        Assert.Equal(3, Cars(road));
        // The crash is cleared first so that the finish flag alone has to stop the spawning.
        player_crash.player1_crash = false;
        Enter_meta.Player_en_meta = true;
        road.Step(300);
        Assert.Equal(3, Cars(road));
    }

    [Fact]
    public void A_changed_thinning_key_applies_from_the_next_period()
    {
        var (road, gen) = Road();
        control_listen.inicia_aceleracion_aguja = true;
        GlobalKeys.Traffic_car_creation_timer.Set(road.Store, 200);
        // Leaves less than one step on the countdown, so the next step runs out and reloads it
        // with the new key: 1.539 * 2 = 3.078 s.
        gen.tiempo = 0.001f;
        road.Step();
        Assert.Equal(BaseTimer * 2f, gen.tiempo, 4);
    }

    [Fact]
    public void Each_car_stands_in_its_lane_of_the_rolled_pattern_ahead_of_the_reference_turned_across()
    {
        var (road, gen) = Road(seed: 7);
        // The reference is a child of the player and moves with it. Cars are expected at X -50, 20
        // units further along negative X, which is the bike's direction of travel.
        road.Place(road.Player, -30f, -10.5f);
        var seen = new HashSet<int>();
        var list = new List<GameObject>();
        for (var group = 0; group < 90; group++)
        {
            gen.Object_Randon_location();
            var lanes = TrafficLanes.Patterns[gen.ramdon_selector];
            Assert.Equal(lanes, (gen.PosicionX1, gen.PosicionX2, gen.PosicionX3));
            seen.Add(gen.ramdon_selector);
            list.Clear();
            road.Engine.FindAllWithTag(HighwayObjects.CarRightTag, list);
            // Without a pool every spawn is a new object, so the entries past this count are the
            // new group. This relies on the search listing new objects last, in lane order.
            var before = list.Count;
            gen.Object_creator();
            list.Clear();
            road.Engine.FindAllWithTag(HighwayObjects.CarRightTag, list);
            var fresh = list.Skip(before).ToArray();
            Assert.Equal(3, fresh.Length);
            var expected = new[] { lanes.X1, lanes.X2, lanes.X3 };
            for (var k = 0; k < 3; k++)
            {
                var p = fresh[k].Transform.LocalPosition;
                Assert.Equal(-50f, p.X, 3);
                Assert.Equal(0.9f, p.Y, 3);
                // Each car may sit up to 0.3 beyond its lane's Z; the extra 0.0001 only absorbs
                // float rounding.
                Assert.InRange(p.Z - expected[k], -0.0001f, 0.3001f);
                Assert.Equal(new Vector3(0, 90, 0), fresh[k].Transform.LocalEulerAngles);
                Assert.True(fresh[k].ActiveSelf);
            }
        }
        // Ninety rolls with this seed must reach nine different patterns.
        Assert.Equal(9, seen.Count);
    }

    [Fact]
    public void The_second_and_third_templates_are_twice_as_likely_as_the_first_and_fourth()
    {
        var (_, gen) = Road(seed: 3);
        var counts = new Dictionary<string, int> { ["car1"] = 0, ["car2"] = 0, ["car3"] = 0, ["car4"] = 0 };
        for (var i = 0; i < 6000; i++)
        {
            gen.Random_car();
            counts[gen.selected_car!.Name]++;
        }
        // Weights of 1, 2, 2 and 1 out of 6 give about 1000, 2000, 2000 and 1000 of the 6000
        // picks; the ranges leave room for chance.
        Assert.InRange(counts["car1"], 850, 1150);
        Assert.InRange(counts["car4"], 850, 1150);
        Assert.InRange(counts["car2"], 1800, 2200);
        Assert.InRange(counts["car3"], 1800, 2200);
    }

    [Fact]
    public void Every_group_retimes_all_traffic_to_half_to_seven_tenths_of_the_player_and_a_crash_keeps_the_speeds()
    {
        var (road, gen) = Road();
        var left = RoadFixture.Box(road.Engine.ActiveScene!, "left_side", HighwayObjects.CarLeftTag, new Vector3(-40, 0, 5), Vector3.One, body: true);
        road.PlayerBody.Velocity = new Vector3(-8f, 0, 0);
        gen.Object_creator();
        // The second group is spawned at a lower speed to show that the first is retimed too.
        // Speeds drawn at -8 lie between -5.6 and -4.0, almost wholly outside the -4.2 to -3.0
        // expected now.
        road.PlayerBody.Velocity = new Vector3(-6f, 0, 0);
        gen.Object_creator();
        var list = new List<GameObject>();
        road.Engine.FindAllWithTag(HighwayObjects.CarRightTag, list);
        var moving = list.Where(o => o.ActiveSelf).ToArray();
        Assert.Equal(6, moving.Length);
        foreach (var car in moving)
        {
            var v = car.GetComponent<Rigidbody>()!.Velocity;
            // Velocities are negative, so the 0.7 factor gives the lower bound.
            Assert.InRange(v.X, -6f * 0.7f, -6f * 0.5f);
            Assert.Equal(0f, v.Z);
        }
        // The car tagged for the left side keeps its zero velocity: retiming touches right-tagged
        // cars only.
        Assert.Equal(Vector3.Zero, left.GetComponent<Rigidbody>()!.Velocity);

        var kept = moving[0].GetComponent<Rigidbody>()!.Velocity;
        player_crash.player1_crash = true;
        gen.Object_creator();
        Assert.Equal(kept, moving[0].GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void Pooled_cars_come_back_through_the_despawn_volume_and_are_used_again()
    {
        var (road, gen) = Road(pool: true);
        // The volume lies across the lanes at the spot where new cars appear, so a group is taken
        // back within the two steps that follow it.
        var despawn = RoadFixture.Box(road.Engine.ActiveScene!, "despawn", "Untagged", new Vector3(-20, 0.9f, -10.6f), new Vector3(2, 2, 6), trigger: true);
        despawn.AddComponent(new Objects_Destroy { pool = road.Find("traffic").GetComponent<CarPool>() });
        road.Step();
        // Counted after one step so that start-up objects are in the baseline. Ninety spawns then
        // have to be served by the sixteen pooled copies, and a car created or destroyed on the
        // way would change the count.
        var before = road.Engine.ActiveScene!.Roots.Count;
        for (var i = 0; i < 30; i++)
        {
            gen.Object_Randon_location();
            gen.Object_creator();
            road.Step(2);
        }
        Assert.Equal(before, road.Engine.ActiveScene!.Roots.Count);
        Assert.Equal(0, Cars(road));
    }

    [Fact]
    public void A_pool_that_runs_dry_makes_copies_of_its_own_that_come_back_for_later_spawns()
    {
        var (road, gen) = Road(pool: true);
        var pool = road.Find("traffic").GetComponent<CarPool>()!;
        var despawn = RoadFixture.Box(road.Engine.ActiveScene!, "despawn", "Untagged", new Vector3(-20, 0.9f, -10.6f), new Vector3(2, 2, 6), trigger: true);
        despawn.AddComponent(new Objects_Destroy { pool = pool });
        road.Step();
        var onRoad = new List<GameObject>();
        for (var rush = 0; rush < 6; rush++)
        {
            // Eight groups at once: 24 cars against four ready copies of each template.
            for (var i = 0; i < 8; i++)
            {
                gen.Object_Randon_location();
                gen.Object_creator();
            }
            onRoad.Clear();
            road.Engine.FindAllWithTag(HighwayObjects.CarRightTag, onRoad);
            // Extra copies made by a dry pool must be listed in Copies like the first ones, so the
            // pool still owns them when they are despawned.
            Assert.All(onRoad.Where(c => c.ActiveSelf), car => Assert.Contains(car, pool.Copies));
            road.Step(2);
            Assert.Equal(0, Cars(road));
        }
        Assert.Contains(road.Runner.Log.Recent, l => l.Contains("pool ran dry"));
    }
}
