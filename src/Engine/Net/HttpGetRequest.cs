using System.Net.Http.Headers;

namespace Engine.Net;

/// <summary>
/// One GET sent in the background. The caller polls <see cref="IsDone"/> from the main thread (once per
/// frame) and then reads the status and the response headers; the body is never read. Only absolute
/// http and https addresses are sent.
/// </summary>
public sealed class HttpGetRequest
{
    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        // Each request carries its own time-out.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private volatile bool done;

    private HttpGetRequest(string url, TimeSpan timeout)
    {
        Url = url;
        TimeOut = timeout;
    }

    public string Url { get; }

    public TimeSpan TimeOut { get; }

    /// <summary>Set once the answer, the error or the time-out has arrived; everything below is final then.</summary>
    public bool IsDone => done;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why no answer came (network error, time-out, refused address); null after an answer of any status.</summary>
    public string? Error { get; private set; }

    public bool TimedOut { get; private set; }

    /// <summary>Starts the request now; a time-out of zero or less waits without limit.</summary>
    public static HttpGetRequest Start(string url, TimeSpan timeout, HttpClient? client = null)
    {
        var request = new HttpGetRequest(url ?? string.Empty, timeout);
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("not an http or https address");
            return request;
        }
        _ = request.RunAsync(uri, client ?? SharedClient);
        return request;
    }

    /// <summary>The value of a response header, names compared without regard to case; null when there is none.</summary>
    public string? GetResponseHeader(string name) => done && headers.TryGetValue(name, out var v) ? v : null;

    public IReadOnlyDictionary<string, string> ResponseHeaders => done ? headers : new Dictionary<string, string>();

    private async Task RunAsync(Uri uri, HttpClient client)
    {
        using var cts = TimeOut > TimeSpan.Zero ? new CancellationTokenSource(TimeOut) : new CancellationTokenSource();
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            Collect(response.Headers);
            Collect(response.Content.Headers);
            StatusCode = (int)response.StatusCode;
            done = true;
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            TimedOut = true;
            Fail("timed out after " + TimeOut.TotalSeconds + " s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
        {
            Fail(e.Message);
        }
    }

    private void Collect(HttpHeaders source)
    {
        foreach (var h in source)
        {
            headers[h.Key] = string.Join(", ", h.Value);
        }
    }

    private void Fail(string error)
    {
        Error = error;
        done = true;
    }
}
