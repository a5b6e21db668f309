/*
 * Posts form answers with HttpFormPoster to a local HttpListener and checks the result, the body
 * sent and the log. Serve starts the listener and handles one request on a background task,
 * handing its content type and body to the test through received. A failed post must come back as
 * false with one log line that holds none of the player's answers.
 */
using System.Net;
using System.Net.Sockets;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Platform.Tests.Services;

public sealed class HttpFormPosterTests : IDisposable
{
    private static readonly KeyValuePair<string, string>[] Answers =
    [
        new("entry.1", "Me encanta & the nitro=great"),
        new("entry.2", "secret-player-text"),
    ];

    private readonly EngineLog log = new() { ToStdout = false };
    private readonly HttpListener listener = new();
    private readonly string url;
    /// <summary>
    /// Continuations run asynchronously so that a test awaiting this does not carry on inside the
    /// server task, ahead of the response.
    /// </summary>
    private readonly TaskCompletionSource<(string ContentType, string Body)> received = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HttpFormPosterTests() => url = $"http://127.0.0.1:{FreePort()}/form/response";

    public void Dispose()
    {
        listener.Close();
        log.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. It is released again before returning, so Serve
        // can listen on it, and without Serve a connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Answers the first request with <paramref name="status"/>, or never answers when it is null.</summary>
    private void Serve(int? status)
    {
        // HttpListener wants prefixes that end in a slash, so the cut falls one past the index of
        // "/form" and keeps its leading slash.
        listener.Prefixes.Add(url[..(url.IndexOf("/form", StringComparison.Ordinal) + 1)]);
        listener.Start();
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            using (var reader = new StreamReader(context.Request.InputStream))
                received.TrySetResult((context.Request.ContentType ?? "", await reader.ReadToEndAsync()));
            if (status is not { } code) return;
            context.Response.StatusCode = code;
            context.Response.Close();
        });
    }

    [Fact]
    public async Task A_success_status_returns_true_after_posting_the_fields_form_encoded()
    {
        Serve(200);

        var ok = await new HttpFormPoster(log).PostAsync(url, Answers);

        Assert.True(ok);
        var (contentType, body) = await received.Task;
        Assert.StartsWith("application/x-www-form-urlencoded", contentType, StringComparison.Ordinal);
        // A space becomes +, & becomes %26 and = becomes %3D, so a value cannot be read as further
        // fields.
        Assert.Equal("entry.1=Me+encanta+%26+the+nitro%3Dgreat&entry.2=secret-player-text", body);
        Assert.Empty(log.Recent);
    }

    public enum Failure { ServerError, NoAnswer, RefusedPort, NotWebAddress }

    [Theory]
    [InlineData(Failure.ServerError, "500")]
    [InlineData(Failure.NoAnswer, "no answer within 0.3 s")]
    [InlineData(Failure.RefusedPort, "failed")]
    [InlineData(Failure.NotWebAddress, "not an absolute http or https address")]
    public async Task A_failure_returns_false_with_one_log_line_that_holds_no_field_value(Failure failure, string logged)
    {
        if (failure == Failure.ServerError) Serve(500);
        if (failure == Failure.NoAnswer) Serve(null);
        var target = failure == Failure.NotWebAddress ? "" : url;
        var poster = new HttpFormPoster(log, TimeSpan.FromSeconds(failure == Failure.NoAnswer ? 0.3 : 5));

        var ok = await poster.PostAsync(target, Answers);

        Assert.False(ok);
        var line = Assert.Single(log.Recent);
        Assert.Contains(logged, line, StringComparison.Ordinal);
        // Form encoding leaves letters and hyphens alone, so these two fragments would be found in
        // a raw body and in an encoded one.
        Assert.DoesNotContain("secret-player-text", line, StringComparison.Ordinal);
        Assert.DoesNotContain("encanta", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_exit_a_post_under_way_is_waited_for_and_one_that_never_ends_is_given_up_with_a_log_line(bool answers)
    {
        Serve(answers ? 200 : null);
        var poster = new HttpFormPoster(log, TimeSpan.FromSeconds(30));

        var post = poster.PostAsync(url, Answers);
        // The post is not awaited, as at exit. Unanswered, the 0.3 s wait ends long before the
        // poster's own 30 s limit, so the log line comes from giving up the wait, and the post is
        // still incomplete.
        var finished = poster.WaitForPosts(TimeSpan.FromSeconds(answers ? 30 : 0.3));

        Assert.Equal(answers, finished);
        Assert.Equal(answers, post.IsCompleted);
        if (answers) Assert.Empty(log.Recent);
        else Assert.Contains("given up", Assert.Single(log.Recent), StringComparison.Ordinal);
    }
}
