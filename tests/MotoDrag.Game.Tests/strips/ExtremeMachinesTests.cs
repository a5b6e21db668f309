/*
 * Builds a small scene with only a rival, its extreme machines and the temp_random_extreme
 * chooser, then checks which machine stays active. Map and level are saved before the load so that
 * the chooser finds them, and the fixed seed makes its draws repeatable.
 */
using MotoDrag.Game.opponents;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Backend;

namespace MotoDrag.Game.Tests.strips;

public class ExtremeMachinesTests
{
    [Theory]
    [InlineData(3, 10, "LM_Race")]
    [InlineData(3, 9, "a7477")]
    [InlineData(1, 4, "avioneta")]
    [InlineData(12, 1, null)]
    public void The_chooser_shows_exactly_one_built_machine_under_the_rival(int map, int level, string? expected)
    {
        var runner = new HeadlessRunner(seed: 5);
        GlobalKeys.actual_mapa.Set(runner.Engine.Store, map);
        GlobalKeys.Level.Set(runner.Engine.Store, level);
        runner.Engine.RegisterScene(10, "extreme_race", s =>
        {
            var rival = s.CreateObject("player2");
            var set = ExtremeMachines.Build(rival, s.Engine.Materials);
            rival.AddComponent(new temp_random_extreme
            {
                formula1 = set.formula1, avioneta = set.avioneta, old_car = set.old_car, helicopter = set.helicopter, racing = set.racing,
                LM_Race = set.LM_Race, Nascar = set.Nascar, f222 = set.f222, spitfore = set.spitfore, a7477 = set.a7477, military_Heli = set.military_Heli,
            });
        });
        runner.Engine.LoadSceneNow(10);
        runner.Step(3);
        // Each name must be found, active or not, so a machine that was not built fails here too.
        // A null expectation checks only that exactly one is shown.
        var shown = ExtremeMachines.Names.Where(n => runner.Engine.Find(n)!.ActiveSelf).ToArray();
        var only = Assert.Single(shown);
        if (expected != null) Assert.Equal(expected, only);
    }
}
