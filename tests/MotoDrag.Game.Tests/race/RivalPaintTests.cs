/*
 * Loads the tutorial race under several seeds and checks that the rival's paint, once chosen at
 * loading, stays the same through the gas press, the countdown and the launch.
 */
using MotoDrag.Game.race;
using MotoDrag.Platform.Rendering;
using Xunit;

namespace MotoDrag.Game.Tests.race;

public sealed class RivalPaintTests
{
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void The_rivals_paint_is_chosen_once_at_the_start_of_the_tutorial_race(int seed)
    {
        var game = new GameFixture(seed: seed);
        game.LoadScene(3);
        // Looks the material up anew at each call.
        Color Paint() => game.Engine.Materials.Get("player2_main_color").Color;
        var chosen = Paint();

        game.Engine.Input.ScriptHold(RaceObjects.Buttons.Gas, true);
        game.Step(3);
        Assert.Equal(chosen, Paint());
        game.Step(500);   // through the longer first countdown and the launch
        Assert.Equal(chosen, Paint());
    }
}
