/*
 * Measures how often Random_Loading_image leaves each of its four pictures visible for a given
 * current map. A small scene is built with the pictures as children of the loading screen, then
 * Awake is called many times and the survivors are counted. The shares are compared with the
 * expected percentages.
 */
using MotoDrag.Game.map;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.Tests.map;

public class RandomLoadingImageTests
{
    private const int Draws = 20000;

    [Theory]
    [InlineData(null, 25, 25, 25, 25)]
    [InlineData(1, 25, 25, 25, 25)]
    [InlineData(2, 60, 13, 13, 14)]
    [InlineData(5, 60, 13, 13, 14)]
    public void One_picture_shows_with_the_chances_of_the_current_map(int? actualMapa, int p1, int p2, int p3, int p4)
    {
        var images = new GameObject[4];
        Random_Loading_image? loader = null;
        // A fixed seed makes the counts the same on each run, so the check cannot fail by chance.
        var game = new GameFixture(seed: 1234);
        if (actualMapa is int m) game.Store.SetInt("actual_mapa", m);
        game.Custom(scene =>
        {
            var screen = scene.CreateObject("Loading_screen");
            for (var i = 0; i < 4; i++) images[i] = screen.AddChild("Loading_image" + (i + 1));
            loader = screen.AddComponent(new Random_Loading_image
            {
                image1 = images[0], image2 = images[1], image3 = images[2], image4 = images[3],
            });
        });

        var counts = new int[4];
        for (var draw = 0; draw < Draws; draw++)
        {
            // Each showing of the loading screen draws again; start from all four visible to see the hiding.
            foreach (var image in images) image.SetActive(true);
            loader!.Awake();
            var shown = Enumerable.Range(0, 4).Where(i => images[i].ActiveSelf).ToArray();
            Assert.Single(shown);
            counts[shown[0]]++;
        }

        var expected = new[] { p1, p2, p3, p4 };
        // The band is 1.5 percentage points to either side. For a 25 percent picture that means
        // 4700 to 5300 of 20000 draws around an expected 5000, where the standard deviation is
        // only about 61 draws.
        for (var i = 0; i < 4; i++)
            Assert.InRange(counts[i] * 100.0 / Draws, expected[i] - 1.5, expected[i] + 1.5);
    }
}
