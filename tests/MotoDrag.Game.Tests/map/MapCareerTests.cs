/*
 * Plays a fresh career from the title with the built-in player until the first race is done and
 * the map is back, then checks the stored progress.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.map;

public class MapCareerTests
{
    [Fact]
    public void From_the_title_the_built_in_player_meets_the_host_races_the_first_level_and_returns_to_the_map_a_level_on()
    {
        var game = new GameFixture().PlayedFromTheTitle();
        var seenRace = false;
        var back = game.Runner.StepUntil(() =>
        {
            // Remembers that the race was seen, because Map1 alone could also be the visit before
            // it.
            seenRace |= game.SceneNumber == SceneTable.FirstDragStrip;
            return seenRace && game.SceneNumber == SceneTable.Map1 && GlobalKeys.Tutorial_Boton_Next.Get(game.Store) >= 5;
        }, 6000);
        Assert.True(back, $"ended in {game.SceneName} at tutorial state {GlobalKeys.Tutorial_Boton_Next.Get(game.Store)}");
        // Detaches the built-in player so that the last step presses nothing more.
        game.Runner.BeforeFrame = null;
        game.Step();
        Assert.Equal(2, GlobalKeys.Level.Get(game.Store));
        Assert.Equal(1, GlobalKeys.Disable_boton_race.Get(game.Store));
        Assert.Equal("moto1", GlobalKeys.moto_selected.Get(game.Store));
    }
}
