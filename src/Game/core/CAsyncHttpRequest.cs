using Engine.Net;

/// <summary>
/// A GET over a list of addresses in turn, each with its own time-out: a network error, a time-out or any
/// status but 200 moves on to the next; status 200 ends it as a success, the end of the list as a failure.
/// Polled once per frame by <see cref="CAsyncRequestMgr"/>, so the callbacks run on the main thread.
/// </summary>
public class CAsyncHttpRequest
{
    public delegate bool RequestCallbackFunc(CAsyncHttpRequest request);

    private readonly string[] arrayUrl;
    private readonly float timeOut;
    private int urlIndex = -1;
    private HttpGetRequest? current;
    private HttpGetRequest? answer;
    private RequestCallbackFunc? cbSucceed;
    private RequestCallbackFunc? cbFailed;

    public CAsyncHttpRequest(string[] urls, float timeOut)
    {
        arrayUrl = urls ?? [];
        this.timeOut = timeOut;
    }

    public bool bFinish { get; private set; }

    public bool bSucceed { get; private set; }

    /// <summary>The address that answered with 200, or the last one tried.</summary>
    public string strUrl => answer?.Url ?? current?.Url ?? string.Empty;

    public CAsyncHttpRequest SetSucceedCallback(RequestCallbackFunc callback)
    {
        cbSucceed = callback;
        return this;
    }

    public CAsyncHttpRequest SetFailedCallback(RequestCallbackFunc callback)
    {
        cbFailed = callback;
        return this;
    }

    /// <summary>A response header, names compared without regard to case; null when the answer has none, "" when nothing was sent.</summary>
    public string? GetHeaderData(string paramName)
    {
        var response = answer ?? current;
        if (response is null)
        {
            return string.Empty;
        }
        return response.GetResponseHeader(paramName);
    }

    /// <summary>Advances the sequence; true once it has finished.</summary>
    public bool Poll()
    {
        if (bFinish)
        {
            return true;
        }
        if (current is { IsDone: false })
        {
            return false;
        }
        if (current is { } done)
        {
            if (done.StatusCode == 200)
            {
                answer = done;
                Finish(true);
                return true;
            }
            CDebug.LogWarningFormat("time request to {0} failed: {1}", done.Url, done.Error ?? "status " + done.StatusCode);
        }
        urlIndex++;
        if (urlIndex >= arrayUrl.Length)
        {
            Finish(false);
            return true;
        }
        current = HttpGetRequest.Start(arrayUrl[urlIndex], TimeSpan.FromSeconds(timeOut));
        return false;
    }

    private void Finish(bool succeed)
    {
        bFinish = true;
        bSucceed = succeed;
        if (succeed)
        {
            cbSucceed?.Invoke(this);
        }
        else
        {
            cbFailed?.Invoke(this);
        }
    }
}
