/*
 * Plays the child controllers as separate pillars. OnCreate collects and hides them, Play draws
 * them in random order and starts one every 0.1 s, and Rise gives each its scale and fade keys.
 * The callbacks run on a CmBattleEffectExec made from this Transform.
 */
using System.Numerics;

namespace Coms;

/// <summary>Fire pillars: each part rises, stretches up and fades, one after another 0.1 s apart in a random order.</summary>
public class CmBattleEffect_HuoZhu : CmBattleEffectMember
{
    public List<CmBattleEffectController> tranObjects = [];

    /// <summary>
    /// Each rise takes 0.6 s. With 5 parts the last starts at 0.4 s and ends at 1.0 s, inside a
    /// life of 1.5 s.
    /// </summary>
    protected override float Life => (0.1f * tranObjects.Count) + 1f;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (tranObjects.Count == 0)
        {
            tranObjects = SceneObject.GetComponentsInChildren<CmBattleEffectController>(true);
        }
        foreach (var c in tranObjects)
        {
            c.SceneObject.SetActive(false);
        }
    }

    protected override void BeforeBaseStart() => Transform.LocalPosition -= new Vector3(0f, 1f, 0f);

    public override void Play()
    {
        var exec = CmBattleEffectExec.Create(Transform);
        // A copy, because taking parts out empties the list while Life still counts tranObjects.
        var order = new List<CmBattleEffectController>(tranObjects);
        for (var k = 0; order.Count > 0; k++)
        {
            var part = CUtil.RandomTakeItem(order)!;
            if (k == 0)
            {
                Rise(part);
            }
            else
            {
                exec.AppendCallback(0.1f * k, _ => Rise(part), null);
            }
        }
    }

    private static void Rise(CmBattleEffectController part)
    {
        // A delayed callback may find its part already destroyed.
        if (!part)
        {
            return;
        }
        var go = part.SceneObject;
        Keys(go.AddComponent<CmSequenceScaler>(), false, V(0f), (new Vector3(0.5f, 1f, 0f), 0.3f), (new Vector3(0.5f, 1f, 0f), 0.1f), (new Vector3(0f, 3f, 0f), 0.2f));
        var f = go.AddComponent<CmSequenceFader>();
        f.spr = part.spr;
        Keys(f, false, V(0f), (V(1f), 0.1f), (V(1f), 0.3f), (V(0f), 0.2f));
        go.SetActive(true);
    }
}
