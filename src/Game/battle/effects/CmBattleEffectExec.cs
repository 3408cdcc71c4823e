/*
 * Gives an effect a place to schedule delayed callbacks. Create hangs an empty, unscaled object
 * under the effect, and AppendCallback adds one child with its own timer for each step.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>Runs an effect's timed sub-steps as child timers, so they pause with the battle and go with the effect.</summary>
public class CmBattleEffectExec : Component
{
    public DelayDestroySelf? autoReleaser;

    public static CmBattleEffectExec Create(Transform tranParent)
    {
        var go = new SceneObject("CmBattleEffectExec");
        go.Transform.SetParent(tranParent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go.AddComponent<CmBattleEffectExec>();
    }

    /// <summary>
    /// Delays run side by side rather than in sequence: steps appended together with 0.2 and 0.5
    /// fire 0.3 seconds apart.
    /// </summary>
    public CmBattleEffectSubExec AppendCallback(float delay, CUtil.NormalCallbackFuncOneParam cb, object?[]? parms)
    {
        var sub = CmBattleEffectSubExec.Create(Transform);
        sub.SetCallback(delay, cb, parms);
        return sub;
    }

    public void SetAutoReleaseTime(float sec)
    {
        // One releaser is reused, so a later call replaces the delay instead of adding a second
        // countdown.
        if (!autoReleaser)
        {
            autoReleaser = SceneObject.AddComponent<DelayDestroySelf>();
        }
        autoReleaser!.delay = sec;
    }
}
