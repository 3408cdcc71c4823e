using System.Net.Http.Headers;
using System.Text;

namespace Engine.Net;

/// <summary>
/// One GET or form POST sent in the background. The caller polls <see cref="IsDone"/> from the main thread
/// and then reads the status, the headers and the body text. Only absolute http and https addresses are
/// sent, redirects are not followed, and a body larger than <see cref="MaxBodyBytes"/> is an error.
/// </summary>
public sealed class WebRequest
{
    public const int MaxBodyBytes = 1 << 20;

    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        // Each request carries its own time-out.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource cancel = new();
    private volatile bool done;
    private volatile bool timedOut;
    private string text = string.Empty;

    private WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }

    public string Url { get; }

    /// <summary>Set once the answer, the error or the time-out has arrived; everything below is final then.</summary>
    public bool IsDone => done;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>No answer came: refused address, connection failure, time-out or a body too large.</summary>
    public bool IsNetworkError => done && StatusCode == 0;

    /// <summary>An answer with a status of 400 or above.</summary>
    public bool IsHttpError => done && StatusCode >= 400;

    public bool TimedOut => timedOut;

    /// <summary>Why the request failed: the network error, or the status line of an HTTP error; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>The body as UTF-8 text; "" until done or when there was none.</summary>
    public string Text => done ? text : string.Empty;

    public IReadOnlyDictionary<string, string> ResponseHeaders => done ? headers : new Dictionary<string, string>();

    public static WebRequest Get(string url, TimeSpan timeout, HttpClient? client = null) =>
        Start(new WebRequest("GET", url ?? string.Empty), timeout, client, null);

    /// <summary>A POST whose body is the pairs URL-encoded in their order.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> form, TimeSpan timeout, HttpClient? client = null) =>
        Start(new WebRequest("POST", url ?? string.Empty), timeout, client, [.. form ?? []]);

    /// <summary>The value of a response header, names compared without regard to case; null when there is none.</summary>
    public string? GetResponseHeader(string name) => done && name is not null && headers.TryGetValue(name, out var v) ? v : null;

    /// <summary>Gives the transfer a new limit from now; zero or less waits without limit.</summary>
    public void SetTimeout(TimeSpan timeout)
    {
        if (done)
        {
            return;
        }
        try
        {
            cancel.CancelAfter(timeout > TimeSpan.Zero ? timeout : Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // Finished while the limit was being changed.
        }
    }

    private static WebRequest Start(WebRequest request, TimeSpan timeout, HttpClient? client, List<KeyValuePair<string, string>>? form)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("not an http or https address");
            return request;
        }
        request.SetTimeout(timeout);
        _ = request.RunAsync(uri, client ?? SharedClient, form);
        return request;
    }

    private async Task RunAsync(Uri uri, HttpClient client, List<KeyValuePair<string, string>>? form)
    {
        try
        {
            using var message = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (form is not null)
            {
                message.Content = new FormUrlEncodedContent(form);
            }
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            Collect(response.Headers);
            Collect(response.Content.Headers);
            var body = await ReadBodyAsync(response.Content).ConfigureAwait(false);
            if (body is null)
            {
                Fail("the answer is larger than " + MaxBodyBytes + " bytes");
                return;
            }
            text = body;
            StatusCode = (int)response.StatusCode;
            if (StatusCode >= 400)
            {
                Error = "HTTP/" + response.Version + " " + StatusCode + " " + response.ReasonPhrase;
            }
            done = true;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            timedOut = true;
            Fail("request timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
        {
            Fail(e.Message);
        }
        finally
        {
            cancel.Dispose();
        }
    }

    private async Task<string?> ReadBodyAsync(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false);
            if (n == 0)
            {
                break;
            }
            if (buffer.Length + n > MaxBodyBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, n);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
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
        StatusCode = 0;
        Error = error;
        done = true;
    }
}
