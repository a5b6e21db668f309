/*
 * Runs the game as a child process through ProcessRunner and judges it by its exit code, standard
 * output and standard error. A refused command line must give code 2 and a single error line, and
 * a good one code 0. Results such as the store dump and the bench figures come as JSON lines mixed
 * with other output, so the tests take the last line with the right beginning and parse it. Tests
 * that name a profile use a fresh GUID in the file name, so no run sees another's saved values.
 */
using System.Text.Json;
using MotoDrag.Game.extras;

namespace MotoDrag.App.Tests;

public class ProcessTests
{
    [Fact]
    public void A_bad_option_prints_one_usage_line_and_exits_2()
    {
        var (code, _, err) = ProcessRunner.Run(new[] { "--frames", "nope" });
        Assert.Equal(2, code);
        // Empty entries are dropped so the closing newline does not count as a second line; a
        // stack trace would still fail Assert.Single.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("usage:", line);
    }

    /// <summary>
    /// The refused cases are an option given twice, a misspelt one, and --version joined with
    /// another option.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(0, "--version")]
    [InlineData(2, "--frames", "5", "--headless", "--frames", "6")]
    [InlineData(2, "--frame", "5")]
    [InlineData(2, "--version", "--headless")]
    public void Help_and_version_exit_0_on_standard_output_and_a_refused_line_exits_2_with_one_line(int expected, params string[] args)
    {
        var (code, stdout, err) = ProcessRunner.Run(args);
        Assert.Equal(expected, code);
        if (expected == 0)
        {
            Assert.Equal("", err);
            Assert.StartsWith("MotoDrag ", stdout);
        }
        else
        {
            Assert.Equal("", stdout);
            Assert.Contains(". usage: MotoDrag ", Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    [Fact]
    public void Set_values_are_written_before_the_first_scene_and_dumped_as_json()
    {
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-{Guid.NewGuid():N}.db");
        var (code, stdout, _) = ProcessRunner.Run(new[]
        {
            "--headless", "--frames", "5", "--profile", profile, "--set", "Level=6", "--set", "best_drag_time=12.5",
            "--set", "moto3_purchased=yes", "--dump-store",
        });
        Assert.Equal(0, code);
        var json = stdout.Split('\n').Last(l => l.StartsWith('{'));
        using var doc = JsonDocument.Parse(json);
        // The getters check the type as well as the value: GetInt32 and GetDouble throw on a JSON
        // string, so "Level=6" must have been stored as a number, while "yes" stays text.
        Assert.Equal(6, doc.RootElement.GetProperty("Level").GetInt32());
        Assert.Equal(12.5, doc.RootElement.GetProperty("best_drag_time").GetDouble());
        Assert.Equal("yes", doc.RootElement.GetProperty("moto3_purchased").GetString());
    }

    [Fact]
    public void Bench_prints_one_json_line_with_the_frame_statistics()
    {
        var (code, stdout, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "120", "--bench" });
        Assert.Equal(0, code);
        var json = stdout.Split('\n').Last(l => l.StartsWith("{\"scene\"", StringComparison.Ordinal));
        using var doc = JsonDocument.Parse(json);
        foreach (var field in new[] { "scene", "frames", "meshes", "triangles", "mean_ms", "median_ms", "p99_ms", "work_median_ms", "work_p99_ms", "fps", "alloc_bytes_per_frame" })
            Assert.True(doc.RootElement.TryGetProperty(field, out _), field);
    }

    [Fact]
    public void Until_scene_ends_the_run_when_the_race_hands_back_to_the_map()
    {
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-{Guid.NewGuid():N}.db");
        // The 20000 frames are only an upper limit. The run should end at the map, after exactly
        // two loads: scene 3 at the start and scene 1 at the end.
        var (code, stdout, _) = ProcessRunner.Run(new[]
        {
            "--headless", "--scene", "3", "--autoplay", "--until-scene", "1", "--frames", "20000", "--profile", profile, "--dump-store",
        });
        Assert.Equal(0, code);
        var loads = stdout.Split('\n').Count(l => l.StartsWith("Loaded scene", StringComparison.Ordinal));
        Assert.Equal(2, loads);
        Assert.Contains("Loaded scene 1 map_1", stdout);
        var json = stdout.Split('\n').Last(l => l.StartsWith('{'));
        using var doc = JsonDocument.Parse(json);
        Assert.True(doc.RootElement.TryGetProperty("Level", out _));
    }
}
