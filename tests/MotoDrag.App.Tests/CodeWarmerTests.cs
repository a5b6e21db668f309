using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.App.Tests;

public class CodeWarmerTests
{
    // The warmer runs beside the game: an exception escaping its thread would end the process.
    [Fact]
    public void Warming_every_method_of_the_game_finishes_without_a_fault()
    {
        var thread = CodeWarmer.Start(typeof(Engine).Assembly, typeof(MotoDrag.Game.state.GlobalKeys).Assembly, typeof(CommandLine).Assembly,
            typeof(MotoDrag.Platform.Raylib.RaylibBackend).Assembly, typeof(Raylib_cs.Raylib).Assembly);
        Assert.True(thread.Join(TimeSpan.FromMinutes(2)));
    }
}
