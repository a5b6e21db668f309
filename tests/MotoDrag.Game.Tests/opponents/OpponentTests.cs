/*
 * Covers how a race picks its rival: the bike model, the machine for an extreme race, the random
 * roll and the paint. The table lookups are pure and are checked directly with fixed inputs. The
 * components that roll for themselves are run in a small scene built through Race, and the test
 * then reads which object is active or which colour was stored.
 */
using MotoDrag.Game.opponents;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.opponents;

public class OpponentTests
{
    [Theory]
    [InlineData("moto1", "moto_basica moto1")]
    [InlineData("moto2", "moto_basica moto1 moto2")]
    [InlineData("moto3", "moto_basica moto2 moto2 moto3")]
    [InlineData("moto4", "moto_basica moto2 moto2 moto3")]
    [InlineData("moto5", "moto_basica moto2 moto2 moto3 moto5")]
    [InlineData("moto6", "moto2 moto5 moto3 moto3 moto5 moto6")]
    [InlineData("moto7", "moto3 moto5 moto6 moto3 moto5 moto6 moto7")]
    [InlineData("moto8", "moto3 moto5 moto6 moto3 moto5 moto6 moto7")]
    [InlineData("moto9", "moto5 moto6 moto7 moto9 moto5 moto6 moto7 moto9")]
    [InlineData("moto10", "moto_basica")]
    public void The_rival_model_follows_the_players_bike_row_by_rolled_value(string bike, string models)
    {
        // A position in the row is the rolled value, and RollRange is the highest one, inclusive.
        // The row "moto_basica moto1" has a range of 1, with 0 giving moto_basica and 1 giving
        // moto1. A name that appears twice is given by two rolled values.
        var row = models.Split(' ');
        Assert.Equal(row.Length - 1, enemy_moto_selected_control.RollRange(bike));
        for (var v = 0; v < row.Length; v++) Assert.Equal(row[v], enemy_moto_selected_control.ModelFor(bike, v));
    }

    /// <summary>
    /// A null machine means that the table has no entry for that pair, as for map 12 level 10 or
    /// map 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "old_car")]
    [InlineData(1, 3, "avioneta")]
    [InlineData(3, 10, "LM_Race")]
    [InlineData(3, 9, "a7477")]
    [InlineData(9, 1, "military_Heli")]
    [InlineData(11, 2, "f222")]
    [InlineData(12, 10, null)]
    [InlineData(0, 5, null)]
    public void The_extreme_machine_comes_from_map_and_level_with_a_random_fallback(int map, int level, string? machine) =>
        Assert.Equal(machine, temp_random_extreme.MachineFor(map, level));

    [Fact]
    public void End_values_of_a_roll_come_up_half_as_often()
    {
        var random = new GameRandom(42);
        // A range of 22 includes both ends, so there are 23 possible values.
        var counts = new int[23];
        const int draws = 230000;
        for (var i = 0; i < draws; i++) counts[RandomRoll.Roll(random, 22)]++;
        // The 21 inner values have a full share and the two ends half a share, which makes 22
        // shares in all. With 230000 draws a full share is about 10455 and an end value comes up
        // about 5227 times.
        var middle = draws / 22.0;
        Assert.InRange(counts[0], middle * 0.45, middle * 0.55);
        Assert.InRange(counts[22], middle * 0.45, middle * 0.55);
        Assert.InRange(counts[11], middle * 0.95, middle * 1.05);
    }

    private static HeadlessRunner Race(Action<Scene> build, int seed, Action<HeadlessRunner>? prepare = null)
    {
        var runner = new HeadlessRunner(seed: seed);
        // The preparation runs before the scene is loaded, so that the components find the store
        // already filled.
        prepare?.Invoke(runner);
        runner.Engine.RegisterScene(3, "race", build);
        runner.Engine.LoadSceneNow(3);
        runner.Step();
        return runner;
    }

    [Theory]
    [InlineData("moto4")]
    [InlineData("moto8")]
    public void A_rival_chooser_shows_exactly_one_model_never_the_players_missing_ones(string bike)
    {
        // There is no model object for moto4, moto8 or moto10, so a player on one of those bikes
        // must still be given a rival from this list.
        var names = new[] { "moto_basica", "moto1", "moto2", "moto3", "moto5", "moto6", "moto7", "moto9" };
        // The choice is random, so forty seeds are tried to reach the different values of a row.
        for (var seed = 1; seed <= 40; seed++)
        {
            var runner = Race(s =>
            {
                var parent = s.CreateObject("rivals");
                var objects = names.Select(n => parent.AddChild(n)).ToArray();
                var chooser = s.CreateObject("chooser").AddComponent(new enemy_moto_selected_control());
                (chooser.moto_basica, chooser.moto1, chooser.moto2, chooser.moto3) = (objects[0], objects[1], objects[2], objects[3]);
                (chooser.moto5, chooser.moto6, chooser.moto7, chooser.moto9) = (objects[4], objects[5], objects[6], objects[7]);
            }, seed, r => GlobalKeys.moto_selected.Set(r.Engine.Store, bike));
            var shown = names.Where(n => runner.Engine.Find(n)!.ActiveSelf).ToArray();
            Assert.Single(shown);
            // The rows for moto4 and moto8 do not contain moto9, so its appearance would mean that
            // the wrong row was used.
            Assert.NotEqual("moto9", shown[0]);
        }
    }

    [Fact]
    public void The_rival_paint_uses_the_rolled_colours_of_both_tables()
    {
        player2_ramdon_color? paint = null;
        var runner = Race(s =>
        {
            paint = s.CreateObject("player2").AddComponent(new player2_ramdon_color
            {
                material_color1 = s.Engine.Materials.Get("rival_main"), material_color2 = s.Engine.Materials.Get("rival_second"),
            });
        }, seed: 7);
        // The expected colour is looked up with the index the component rolled, so the test holds
        // for any seed and does not pin a particular colour.
        var (r, g, b) = player2_ramdon_color.MainColours[paint!.color];
        Assert.Equal(Color.FromBytes(r, g, b), runner.Engine.Materials.Get("rival_main").Color);
        var (r2, g2, b2) = player2_ramdon_color.SecondColours[paint.color2];
        Assert.Equal(Color.FromBytes(r2, g2, b2), runner.Engine.Materials.Get("rival_second").Color);
    }

    /// <summary>
    /// The model is the rolled value plus one, capped at 6. A roll of 5 gives 5 + 1 = 6, and a roll
    /// of 6 would give 7 but stays at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(6, 6)]
    public void The_six_model_chooser_gives_the_sixth_for_five_and_six(int rolled, int model) =>
        Assert.Equal(model, random_enemy_bikes.ModelNumber(rolled));
}
