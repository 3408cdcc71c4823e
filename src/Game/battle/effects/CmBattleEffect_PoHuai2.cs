/*
 * Play only spawns other effects: a sweep and a smash together at delays of 0, 0.3 and 0.6 s, six
 * in all.
 */
namespace Coms;

/// <summary>Three sweeps and smashes, 0.3 s apart.</summary>
public class CmBattleEffect_PoHuai2 : CmBattleEffectMember
{
    protected override float Life => 3.3f;

    public override void Play()
    {
        for (var i = 0; i < 3; i++)
        {
            foreach (var n in new[] { "CmBattleEffect_HengSao", "CmBattleEffect_PoHuai" })
            {
                if (Spawn(n) is { } e)
                {
                    e.delaySec = 0.3f * i;
                }
            }
        }
    }
}
