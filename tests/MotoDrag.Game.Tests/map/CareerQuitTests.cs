using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.map;

public class CareerQuitTests
{
    /// <summary>A game on <paramref name="store"/> from the title, the built-in player at the controls, as a fresh process starts.</summary>
    private static GameFixture Start(IProfileStore store)
    {
        ProcessFlags.ResetAll();
        var game = new GameFixture(store: store).PlayedFromTheTitle();
        return game;
    }

    /// <summary>
    /// Quits a fresh career at every 50th of its first 3 000 frames (the first race, the host, the garage, the
    /// next races), starts it again and lets the built-in player go on: every one must finish a race again.
    /// </summary>
    [Fact]
    public void A_career_quit_at_any_moment_of_its_first_minutes_races_on_after_a_restart()
    {
        var stranded = new List<string>();
        for (var quitAt = 50; quitAt <= 3000; quitAt += 50)
        {
            var store = new MemoryProfileStore();
            var first = Start(store);
            first.Step(quitAt);
            first.Runner.Quit();

            var again = Start(store);
            var points = GlobalKeys.Skill_Points.Get(store);
            if (!again.Runner.StepUntil(() => GlobalKeys.Skill_Points.Get(store) != points, 8000))
                stranded.Add($"quit at frame {quitAt}: {again.SceneName}, level {GlobalKeys.Level.Get(store)}, " +
                             $"tutorial {GlobalKeys.Tutorial_Boton_Next.Get(store)}, level button off {GlobalKeys.Disable_boton_race.Get(store)}");
        }
        ProcessFlags.ResetAll();
        Assert.True(stranded.Count == 0, "no race finished after the restart:\n" + string.Join("\n", stranded));
    }
}
