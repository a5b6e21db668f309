using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Services;

/// <summary>
/// Posts form-encoded fields over HTTP. Every failure (bad address, refused connection, time-out, an error
/// status) is logged and answered with false; nothing is thrown. The log never carries the field values:
/// they are what the player typed.
/// </summary>
public sealed class HttpFormPoster : IFormPoster
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // One client for the whole process: sockets are pooled, and each request brings its own time-out.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>At exit the game waits this long for posts still under way.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(2);

    private readonly EngineLog log;
    private readonly List<Task> underWay = new();

    public HttpFormPoster(EngineLog log, TimeSpan? timeout = null)
    {
        this.log = log;
        Timeout = timeout is { } t && t > TimeSpan.Zero ? t : DefaultTimeout;
    }

    /// <summary>How long one post may take, connection included.</summary>
    public TimeSpan Timeout { get; }

    public Task<bool> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken cancel = default)
    {
        var post = Send(url, fields, cancel);
        lock (underWay)
        {
            underWay.RemoveAll(t => t.IsCompleted);
            underWay.Add(post);
        }
        return post;
    }

    /// <summary>
    /// Waits up to <paramref name="limit"/> for the posts still under way (a report sent just before the game
    /// quits would be dropped with the process); false, with a log line, when some were given up.
    /// </summary>
    public bool WaitForPosts(TimeSpan limit)
    {
        Task[] pending;
        lock (underWay) pending = underWay.Where(t => !t.IsCompleted).ToArray();
        if (pending.Length == 0 || Task.WaitAll(pending, limit)) return true;
        log.Write($"Form post: {pending.Count(t => !t.IsCompleted)} still under way after {limit.TotalSeconds:0.#} s at exit; given up");
        return false;
    }

    private async Task<bool> Send(string url, IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken cancel)
    {
        if (!WebLink.TryParse(url, out var uri))
        {
            log.Write($"Form not sent: \"{WebLink.ForLog(url)}\" is not an absolute http or https address");
            return false;
        }

        var target = uri.GetLeftPart(UriPartial.Path);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(fields) };
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) return true;
            log.Write($"Form post to {target} failed: the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            log.Write($"Form post to {target} failed: no answer within {Timeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            log.Write($"Form post to {target} was cancelled");
        }
        catch (HttpRequestException e)
        {
            log.Write($"Form post to {target} failed: {e.Message}");
        }
        catch (Exception e)
        {
            // The contract is "never throws"; anything odd (a null field, a broken handler) ends here.
            log.Write($"Form post to {target} failed: {e.GetType().Name}");
        }
        return false;
    }
}
