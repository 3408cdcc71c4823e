using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// A one-shot callback after a delay of battle time. It is disarmed before the callback runs, so the callback may arm
/// it again. A timer whose object is being destroyed does not fire.
/// </summary>
public class Timer : Component
{
    public bool enable;
    public float startTick;
    public float timeConf;
    public CUtil.NormalCallbackFunc? cb;

    public void SetTimer(float sec, CUtil.NormalCallbackFunc? callback)
    {
        enable = true;
        timeConf = sec;
        cb = callback;
        startTick = CssTimeCenter.timeSinceStartup;
    }

    /// <summary>The same delay and callback, counted from now.</summary>
    public void Again() => SetTimer(timeConf, cb);

    protected override void OnUpdate()
    {
        if (!enable || CssTimeCenter.timeSinceStartup - startTick < timeConf || CmTweener.IsGoing(this))
        {
            return;
        }
        enable = false;
        cb?.Invoke();
    }
}
