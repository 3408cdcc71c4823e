/*
 * OnCreate finds the second ring and hides it; PlayParts animates the main ring through the
 * inherited helpers and the second through components added to its own object. Without that child
 * only the main ring plays.
 */
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A roar: two rings, the second a little behind the first.</summary>
public class CmBattleEffect_NuHou : CmBattleEffectMember
{
    public Transform? tranEffectObject1;
    public SpriteRenderer? srEffect1;

    protected override float Life => 0.3f;

    protected override void OnCreate()
    {
        base.OnCreate();
        tranEffectObject1 ??= Transform.Find("tranEffectObject1");
        if (tranEffectObject1 is not null)
        {
            srEffect1 ??= tranEffectObject1.SceneObject.GetComponent<SpriteRenderer>();
            tranEffectObject1.SceneObject.SetActive(false);
        }
    }

    protected override void PlayParts()
    {
        Scaler(V(0f), (V(1f), 0.2f), (V(1f), 0.05f));
        Fader(false, 0.2f, (0.5f, 0.1f), (0.5f, 0.1f), (0f, 0.05f));
        if (tranEffectObject1 is null)
        {
            return;
        }
        tranEffectObject1.SceneObject.SetActive(true);
        // The first 0.05 s at zero scale is the second ring's delay; its keys then end at 0.3 s,
        // exactly the effect's life, against 0.25 s for the main ring.
        Keys(tranEffectObject1.SceneObject.AddComponent<CmSequenceScaler>(), false, V(0f), (V(0f), 0.05f), (V(1f), 0.2f), (V(1f), 0.05f));
        var f = tranEffectObject1.SceneObject.AddComponent<CmSequenceFader>();
        f.spr = srEffect1;
        Keys(f, false, V(0.2f), (V(0.2f), 0.05f), (V(0.5f), 0.1f), (V(0.5f), 0.1f));
    }
}
