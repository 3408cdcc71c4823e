/*
 * Carries a single delayed callback on its own child object: SetCallback stores the callback with
 * its arguments and starts a timer that ends in Exec.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>One delayed sub-step of an effect.</summary>
public class CmBattleEffectSubExec : Component
{
    public Timer? timer;
    public CUtil.NormalCallbackFuncOneParam? cb;
    public object?[]? objs;

    public static CmBattleEffectSubExec Create(Transform tranParent)
    {
        var go = new SceneObject("CmBattleEffectSubExec");
        go.Transform.SetParent(tranParent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go.AddComponent<CmBattleEffectSubExec>();
    }

    /// <summary>
    /// Meant for one call per object, since each call adds another timer while Exec reads whichever
    /// callback and arguments were stored last.
    /// </summary>
    public void SetCallback(float delay, CUtil.NormalCallbackFuncOneParam callback, object?[]? parms)
    {
        cb = callback;
        objs = parms;
        timer = SceneObject.AddComponent<Timer>();
        timer.SetTimer(delay, Exec);
    }

    public void Exec() => cb?.Invoke(objs);
}
