using Engine;

/// <summary>A twin of <see cref="CCallbacker"/> with a callback type of its own; nothing uses it yet.</summary>
public class CCallbackerEx : Component
{
    public delegate void CallbackFunc(object? callbackType, List<object?> paramList);

    public List<object?> cacheCallbackParamList = [];

    public CallbackFunc? cacheCallbackFunc;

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
