using System.Numerics;
using Engine;

/// <summary>
/// Flies reward icons into a target one after the other, 0.15 s apart from the last added, at 1000 world units a
/// second while shrinking to half; the target pulses at each arrival and the callback runs once all have arrived.
/// </summary>
public class CRewardEffect : Component
{
    public const float Speed = 1000f;

    public const float Stagger = 0.15f;

    public delegate void CompleteCallback();

    public Transform? targetTransform;

    public List<Transform> transforms = [];

    public CompleteCallback? cbFunc;

    public CSequenceMgrEx? seqMgr;

    /// <summary>An empty effect object at the scene's root; add the objects, pick the target and the callback in the same frame.</summary>
    public static CRewardEffect CreateRewardEffect() => new SceneObject("CRewardEffect").AddComponent<CRewardEffect>();

    public void AddRewardObject(Transform? trans)
    {
        if (trans is not null)
        {
            transforms.Add(trans);
        }
    }

    /// <summary>The target; the objects move to the top layer, keeping where they are on screen.</summary>
    public void MoveTo(Transform trans)
    {
        targetTransform = trans;
        if (CUI.canvas is not { } canvas || !canvas || canvas.GetLayer(CUI.LAYER_TOP) is not { } top)
        {
            return;
        }
        foreach (var t in transforms)
        {
            t.SetParent(top, true);
        }
    }

    public void SetCompleteCallback(CompleteCallback? cb) => cbFunc = cb;

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (transforms.Count == 0 || targetTransform is not { } target || !target.SceneObject)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        var main = seqMgr!.Auto();
        var at = target.Position;
        for (int i = transforms.Count - 1, k = 0; i >= 0; i--, k++)
        {
            var obj = transforms[i];
            var t = Vector3.Distance(obj.Position, at) / Speed;
            var one = new CSequenceEx().Create();
            one.AppendInterval(k * Stagger);
            one.Append(CTweenSafe.SafeDOMove(obj, at, t).SetEase(CTweenSafe.EASE_LINEAR));
            one.Join(CTweenSafe.SafeDOScale(obj, 0.5f, t));
            one.AppendCallback(() =>
            {
                SceneObject.Destroy(obj.SceneObject);
                CUtil.ShowClickEffectOnce(new Vector2(at.X, at.Y));
            });
            one.AppendInterval(0.05f);
            one.Append(CTweenSafe.SafeDOScale(target, 1.3f, 0.05f));
            one.Append(CTweenSafe.SafeDOScale(target, 1f, 0.05f));
            main.Join(one);
        }
        main.AppendCallback(() =>
        {
            SceneObject.Destroy(SceneObject);
            cbFunc?.Invoke();
        });
    }
}
