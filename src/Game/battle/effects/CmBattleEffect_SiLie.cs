/*
 * Animates each child picture by itself instead of the effect as a whole. OnCreate gathers the
 * renderers, inactive ones included, unless the list is already filled.
 */
using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>A tearing strike: each of its pictures grows and shrinks while sliding down.</summary>
public class CmBattleEffect_SiLie : CmBattleEffectMember
{
    public List<SpriteRenderer> srEffects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (srEffects.Count == 0 && tranEffectObject is not null)
        {
            srEffects = tranEffectObject.SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
        }
    }

    protected override void PlayParts()
    {
        foreach (var sr in srEffects)
        {
            Keys(sr.SceneObject.AddComponent<CmSequenceScaler>(), false, V(0f), (V(1f), 0.15f), (V(0f), 0.15f));
            // The slide takes the same 0.3 s as the two scale keys, so a picture is largest
            // halfway, near height 0.
            Keys(sr.SceneObject.AddComponent<CmSequenceMover>(), false, new Vector3(0f, 1f, 0f), (new Vector3(0f, -1f, 0f), 0.3f));
        }
    }
}
