/*
 * Runs the game as a separate process to write its desktop icon to a temporary PNG, reads that
 * back, and compares it pixel by pixel with what GameIcon draws in this process.
 */
namespace MotoDrag.App.Tests;

public class GameIconTests
{
    [Fact]
    public void The_desktop_icon_the_release_script_writes_is_the_picture_the_window_shows()
    {
        var path = Path.Combine(Path.GetTempPath(), $"motodrag-icon-{Guid.NewGuid():N}.png");
        try
        {
            var (code, _, err) = ProcessRunner.Run(new[] { Program.WriteIconArgument, path });
            Assert.True(code == 0, err);
            var png = PngImage.Read(path);
            var size = GameIcon.DesktopSize;
            Assert.Equal((size, size), (png.Width, png.Height));
            var drawn = GameIcon.Pixels(size);
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    // Four bytes a pixel, row by row: red, green, blue, alpha.
                    var i = (y * size + x) * 4;
                    Assert.Equal(drawn[i + 3], png.Alpha(x, y));
                    // Colour counts only where something shows; a fully clear pixel is held to its
                    // alpha alone.
                    if (drawn[i + 3] > 0) Assert.Equal((drawn[i], drawn[i + 1], drawn[i + 2]), png.Pixel(x, y));
                }
            // A shape of its own on the desktop: clear corners, an opaque plate, the gauge's colours on it.
            Assert.Equal((0, 255), (png.Alpha(0, 0), png.Alpha(size / 2, size / 2)));
            Assert.True(png.DistinctColours() >= 5);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
