using Engine;

namespace Coms;

/// <summary>
/// The life every skill effect shares: scaled by its size factor, an optional start delay, then <see cref="Play"/>,
/// and gone after its life, all on the battle clock so a paused battle freezes it.
/// </summary>
public class CmBattleEffectObject : Component
{
    public float radius = 1f;
    public float totalSec = 1f;
    public float autoReleaseSec = 1f;
    public float delaySec;
    public bool bFixPosition;
    public bool bDoRadius = true;
    public float speedUp = 1f;
    public DelayDestroySelf? autoReleaser;
    public Timer? cbTimer;

    public bool IsPlaying { get; private set; }

    protected override void OnStart()
    {
        if (bDoRadius)
        {
            Transform.LocalScale *= radius;
        }
        if (delaySec > 0f)
        {
            SetForceTimeCb(delaySec, RunPlay);
        }
        else
        {
            RunPlay();
        }
        SetAutoReleaseTime(delaySec + autoReleaseSec);
    }

    public virtual void Play()
    {
    }

    public virtual void SetTrailWidth(float size)
    {
    }

    /// <summary>The player was hit; only effects that react to it override this.</summary>
    public virtual void DoEffect()
    {
    }

    public void SetAutoReleaseTime(float sec)
    {
        if (!autoReleaser)
        {
            autoReleaser = SceneObject.AddComponent<DelayDestroySelf>();
        }
        autoReleaser!.delay = sec;
    }

    public void UpdateAutoReleaseTime() => SetAutoReleaseTime(autoReleaseSec + delaySec);

    public void SetForceTimeCb(float sec, CUtil.NormalCallbackFunc cb)
    {
        if (!cbTimer)
        {
            cbTimer = SceneObject.AddComponent<Timer>();
        }
        cbTimer!.SetTimer(sec, cb);
    }

    private void RunPlay()
    {
        // A delayed start may come after the effect was taken down with its owner.
        if (IsDestroyed || !SceneObject || SceneObject.IsDestroyPending)
        {
            return;
        }
        IsPlaying = true;
        Play();
    }
}
