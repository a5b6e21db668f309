namespace MotoDrag.App.Tests;

/// <summary>A headless run reads no wall clock: the same command and seed give the same store, however fast the machine.</summary>
public class HeadlessReplayTests
{
    [Fact]
    public async Task Two_runs_of_an_extreme_race_that_watches_the_video_dump_the_same_store()
    {
        // Both at once, so they run at different speeds; the video loads and plays on the engine's unscaled clock.
        var runs = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            var profile = Path.Combine(Path.GetTempPath(), $"motodrag-replay-{Guid.NewGuid():N}.db");
            return ProcessRunner.Run(new[]
            {
                "--headless", "--scene", "10", "--autoplay", "--seed", "3", "--frames", "8000", "--dump-store", "--profile", profile,
            });
        })).ToArray();
        var results = await Task.WhenAll(runs);

        var dumps = results.Select(r =>
        {
            var (code, stdout, err) = r;
            Assert.True(code == 0, err);
            Assert.Contains("HandleRewardBasedVideoClosed event received", stdout);
            return stdout.Split('\n').Last(l => l.StartsWith('{'));
        }).ToArray();
        Assert.Equal(dumps[0], dumps[1]);
    }
}
