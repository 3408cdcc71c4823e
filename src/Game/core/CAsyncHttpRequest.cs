using Engine.Net;

/// <summary>
/// One HTTP request of a <see cref="CAsyncRequestMgr"/>: a GET, a form POST, or a GET over a list of addresses in
/// turn (a network error, an HTTP error or any status but 200 moves on; 200 ends it as a success, the end of the
/// list as a failure). It ends exactly once: <see cref="cbRemove"/>, then the success or the failure callback,
/// always on the main thread (the manager polls it once per frame).
/// </summary>
public class CAsyncHttpRequest
{
    public delegate void AsyncHttpRequestCallbackFunc(CAsyncHttpRequest request);

    /// <summary>A callback whose answer is ignored.</summary>
    public delegate bool RequestCallbackFunc(CAsyncHttpRequest request);

    public const int defaultTimeout = 10;

    public AsyncHttpRequestCallbackFunc? cbRemove;

    public AsyncHttpRequestCallbackFunc? cbSuccess;

    public AsyncHttpRequestCallbackFunc? cbFail;

    /// <summary>The transfer of the current (or last) attempt; none before the first.</summary>
    public WebRequest? webRequest;

    public bool isSucceed;

    public object? userParam;

    private readonly string[] arrayUrl;
    private readonly List<KeyValuePair<string, string>>? form;
    private readonly bool sequential;
    private readonly float timeOut;
    private int urlIndex;

    /// <summary>A sequential GET over <paramref name="urls"/>, each attempt with <paramref name="timeOut"/> seconds.</summary>
    public CAsyncHttpRequest(string[] urls, float timeOut)
        : this(urls ?? [], null, true, timeOut)
    {
    }

    private CAsyncHttpRequest(string[] urls, List<KeyValuePair<string, string>>? form, bool sequential, float timeOut)
    {
        arrayUrl = urls;
        this.form = form;
        this.sequential = sequential;
        this.timeOut = timeOut;
    }

    public bool bFinish { get; private set; }

    public bool bSucceed => isSucceed;

    /// <summary>The address of the current (or last) attempt.</summary>
    public string strUrl => webRequest?.Url ?? string.Empty;

    internal static CAsyncHttpRequest Get(string url, float timeOut) => new([url ?? string.Empty], null, false, timeOut);

    internal static CAsyncHttpRequest Post(string url, List<KeyValuePair<string, string>> form, float timeOut) => new([url ?? string.Empty], form, false, timeOut);

    public CAsyncHttpRequest SetSucceedCallback(AsyncHttpRequestCallbackFunc? callback)
    {
        cbSuccess = callback;
        return this;
    }

    public CAsyncHttpRequest SetSucceedCallback(RequestCallbackFunc? callback)
    {
        cbSuccess = callback is null ? null : r => callback(r);
        return this;
    }

    public CAsyncHttpRequest SetFailedCallback(AsyncHttpRequestCallbackFunc? callback)
    {
        cbFail = callback;
        return this;
    }

    public CAsyncHttpRequest SetFailedCallback(RequestCallbackFunc? callback)
    {
        cbFail = callback is null ? null : r => callback(r);
        return this;
    }

    public CAsyncHttpRequest SetUserParam(object? value)
    {
        userParam = value;
        return this;
    }

    public object? GetUserParam() => userParam;

    /// <summary>A new limit for the current transfer only; later attempts of a sequential GET keep the manager's.</summary>
    public CAsyncHttpRequest SetTimeOut(float seconds)
    {
        webRequest?.SetTimeout(TimeSpan.FromSeconds(seconds));
        return this;
    }

    /// <summary>A response header of the current transfer, names compared without regard to case; null when it has none, "" before the first attempt.</summary>
    public string? GetHeaderData(string paramName) => webRequest is null ? string.Empty : webRequest.GetResponseHeader(paramName);

    public string GetContentData() => webRequest?.Text ?? string.Empty;

    /// <summary>The first step, run by the manager at once: the first transfer is sent.</summary>
    internal void Begin()
    {
        if (arrayUrl.Length > 0)
        {
            Send();
        }
    }

    /// <summary>Advances the request; true once it has ended.</summary>
    internal bool Poll()
    {
        if (bFinish)
        {
            return true;
        }
        if (arrayUrl.Length == 0)
        {
            CDebug.LogError("http request error: no url to request");
            End();
            return true;
        }
        if (webRequest is not { IsDone: true } done)
        {
            return false;
        }
        var ok = Judge(done);
        if (!sequential || ok)
        {
            End();
            return true;
        }
        urlIndex++;
        if (urlIndex >= arrayUrl.Length)
        {
            End();
            return true;
        }
        Send();
        return false;
    }

    /// <summary>Ends a request that can no longer finish (its manager is gone) as a failure.</summary>
    internal void Abort(string reason)
    {
        if (bFinish)
        {
            return;
        }
        CDebug.LogErrorFormat("http request error:{0}", reason);
        isSucceed = false;
        End();
    }

    private void Send()
    {
        var url = arrayUrl[urlIndex];
        var limit = TimeSpan.FromSeconds(timeOut);
        if (sequential)
        {
            CDebug.LogFormat("SeqSendRequest, url:{0}", url);
        }
        webRequest = form is null ? WebRequest.Get(url, limit) : WebRequest.PostForm(url, form, limit);
    }

    /// <summary>Logs the attempt's outcome; true for status 200.</summary>
    private bool Judge(WebRequest done)
    {
        if (done.IsNetworkError || done.IsHttpError)
        {
            CDebug.LogErrorFormat("http request error:{0}", done.Error);
            return false;
        }
        if (done.StatusCode == 200)
        {
            CDebug.LogFormat("http request succeed! url:{0}", done.Url);
            isSucceed = true;
            return true;
        }
        CDebug.LogError("http request error: responseCode=" + done.StatusCode);
        return false;
    }

    private void End()
    {
        bFinish = true;
        cbRemove?.Invoke(this);
        if (isSucceed)
        {
            cbSuccess?.Invoke(this);
        }
        else
        {
            cbFail?.Invoke(this);
        }
    }
}
