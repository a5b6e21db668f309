using System.Net;
using System.Net.Sockets;

namespace MotoDrag.App.Tests;

/// <summary>A survey sent in the last frames of a run is not lost with the process.</summary>
public sealed class FeedbackAtExitTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-feedback-" + Guid.NewGuid().ToString("N"));
    private readonly HttpListener listener = new();

    public FeedbackAtExitTests() => Directory.CreateDirectory(Path.Combine(folder, "config", "motodrag"));

    public void Dispose()
    {
        listener.Close();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_survey_sent_just_before_the_run_ends_is_posted_and_its_answer_waited_for()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var prefix = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        listener.Prefixes.Add(prefix);
        listener.Start();
        var body = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            using var reader = new StreamReader(context.Request.InputStream);
            var text = await reader.ReadToEndAsync();
            // An error status: only a game that waits for the answer can log it.
            context.Response.StatusCode = 503;
            context.Response.Close();
            return text;
        });
        File.WriteAllText(Path.Combine(folder, "config", "motodrag", "settings.json"), $"{{ \"FeedbackEndpoint\": \"{prefix}form\" }}");

        // The survey's text is sent at frame 70 and posted 1.5 s later, four frames before the run ends.
        var (code, stdout, _) = ProcessRunner.Run(new[]
            {
                "--headless", "--scene", "2", "--profile", Path.Combine(folder, "p.db"), "--frames", "150",
                "--set", "Open_Game_first_time=1", "--set", "actual_mapa=2", "--set", "Level=2", "--set", "Tutorial_Boton_Next=77",
                "--set", "gasolina_actual=10", "--press", "boton_start_4@20", "--press", "hard_boton_Q1@30", "--press", "No_botonQ2@40",
                "--press", "online_option_boton@50", "--type", "feedback_text@60=brakes please", "--press", "feedback_send@70",
            },
            environment: new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config") });

        Assert.Equal(0, code);
        Assert.Same(body, await Task.WhenAny(body, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Contains("brakes+please", await body, StringComparison.Ordinal);
        // The game waited: for the answer, or (on a machine too busy to answer in time) until it gave up.
        Assert.Contains(stdout.Split('\n'), l => l.Contains("answered 503", StringComparison.Ordinal) || l.Contains("given up", StringComparison.Ordinal));
    }
}
