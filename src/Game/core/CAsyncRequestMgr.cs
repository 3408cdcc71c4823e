using Engine;

/// <summary>Runs HTTP requests on a scene object, polling each once per frame on the main thread.</summary>
public class CAsyncRequestMgr : Component
{
    /// <summary>Seconds each address may take; tests shorten it.</summary>
    public float timeOut = 10f;

    private readonly List<CAsyncHttpRequest> arrayRequest = [];

    public static CAsyncRequestMgr Create(Component component) => component.SceneObject.AddComponent<CAsyncRequestMgr>();

    public int RunningCount => arrayRequest.Count;

    public CAsyncHttpRequest HttpSeqGet(string[] urls)
    {
        var request = new CAsyncHttpRequest(urls, timeOut);
        arrayRequest.Add(request);
        return request;
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < arrayRequest.Count; i++)
        {
            var request = arrayRequest[i];
            if (request.Poll())
            {
                arrayRequest.Remove(request);
                i--;
            }
        }
    }
}
