using Engine;

/// <summary>
/// Runs HTTP requests without blocking the frame: each is polled once per frame on the main thread and reports
/// its end through its callbacks. Any number run at once. While the manager's object is inactive its requests
/// wait; when the manager is destroyed they end as failures, so no caller waits for ever.
/// </summary>
public class CAsyncRequestMgr : Component
{
    /// <summary>Seconds each transfer may take; tests shorten it.</summary>
    public float timeOut = CAsyncHttpRequest.defaultTimeout;

    /// <summary>The requests that have started and not yet ended.</summary>
    public List<CAsyncHttpRequest> httpRequests = [];

    public static CAsyncRequestMgr Create(SceneObject go) => go.AddComponent<CAsyncRequestMgr>();

    public static CAsyncRequestMgr Create(Component component) => Create(component.SceneObject);

    public int RunningCount => httpRequests.Count;

    public CAsyncHttpRequest HttpGet(string url)
    {
        var request = Start(CAsyncHttpRequest.Get(url, timeOut));
        CDebug.LogFormat("HttpGet, url={0}, htpp request count={1}", url, httpRequests.Count);
        return request;
    }

    public CAsyncHttpRequest HttpSeqGet(string[] urls)
    {
        var request = Start(new CAsyncHttpRequest(urls, timeOut));
        CDebug.LogFormat("HttpSeqGet, htpp request count={0}", httpRequests.Count);
        return request;
    }

    /// <summary>A POST of the pairs as a URL-encoded form, in their order.</summary>
    public CAsyncHttpRequest HttpPost(string url, List<KeyValuePair<string, string>> formFields)
    {
        var request = Start(CAsyncHttpRequest.Post(url, formFields ?? [], timeOut));
        CDebug.LogFormat("HttpPost, url={0}, htpp request count={1}", url, httpRequests.Count);
        return request;
    }

    public void RemoveHttpRequst(CAsyncHttpRequest request)
    {
        httpRequests.Remove(request);
        CDebug.LogFormat("RemoveHttpRequst, remain http request count={0}", httpRequests.Count);
    }

    protected override void OnUpdate()
    {
        // Callbacks remove their request and may start new ones: walk a copy.
        foreach (var request in httpRequests.ToArray())
        {
            request.Poll();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var request in httpRequests.ToArray())
        {
            request.Abort("the request's manager was destroyed");
        }
    }

    private CAsyncHttpRequest Start(CAsyncHttpRequest request)
    {
        request.cbRemove = RemoveHttpRequst;
        request.Begin();
        httpRequests.Add(request);
        return request;
    }
}
