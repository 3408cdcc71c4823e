using Engine;

/// <summary>A component that reports to one callback with a kept parameter list (clickers, the loader, the audio player).</summary>
public class CCallbacker : Component
{
    /// <summary>Receives the kind of the call ("Click", "DClick", "RClick", a loaded key ...) and the kept parameters.</summary>
    public delegate void CallbackFunc(object? callbackType, List<object?> paramList);

    public List<object?> cacheCallbackParamList = [];

    public CallbackFunc? cacheCallbackFunc;

    /// <summary>Replaces the callback and keeps a copy of the parameters (none gives an empty list).</summary>
    public void SetCallback(CallbackFunc? func, List<object?>? paramList)
    {
        cacheCallbackFunc = func;
        cacheCallbackParamList.Clear();
        if (paramList is not null)
        {
            cacheCallbackParamList.AddRange(paramList);
        }
    }

    public void CallCallback(object? callbackType) => cacheCallbackFunc?.Invoke(callbackType, cacheCallbackParamList);
}
