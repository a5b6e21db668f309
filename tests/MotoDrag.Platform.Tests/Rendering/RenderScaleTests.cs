using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.Tests.Rendering;

public class RenderScaleTests
{
    [Theory]
    // Auto: full resolution up to 1920x1080's pixels, then about that many.
    [InlineData(0, 1280, 720, 1280, 720)]
    [InlineData(0, 1920, 1080, 1920, 1080)]
    [InlineData(0, 1920, 1200, 1821, 1138)]
    [InlineData(0, 2560, 1440, 1920, 1080)]
    [InlineData(0, 3440, 1440, 2226, 932)]
    [InlineData(0, 3840, 2160, 1920, 1080)]
    [InlineData(0, 1080, 1920, 1080, 1920)]
    // A chosen share holds at any size.
    [InlineData(100, 3840, 2160, 3840, 2160)]
    [InlineData(75, 1280, 720, 960, 540)]
    [InlineData(50, 1280, 720, 640, 360)]
    [InlineData(50, 641, 361, 321, 181)]
    // One the screen does not offer is Auto.
    [InlineData(60, 2560, 1440, 1920, 1080)]
    [InlineData(-1, 1280, 720, 1280, 720)]
    public void The_world_is_drawn_at_the_chosen_share_of_the_window(int setting, int width, int height, int worldWidth, int worldHeight)
    {
        Assert.Equal((worldWidth, worldHeight), RenderScale.WorldSize(setting, width, height));
    }
}
