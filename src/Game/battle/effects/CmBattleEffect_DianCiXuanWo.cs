using System.Numerics;

namespace Coms;

/// <summary>A crackling vortex that turns a quarter round and breathes.</summary>
public class CmBattleEffect_DianCiXuanWo : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 999f;

    protected override void PlayParts()
    {
        Frames("frs_dianxuanwo", 0.1f, true, false, 1, 2);
        Rotater(false, V(0f), (new Vector3(0f, 0f, -90f), 3f));
        Fader(true, 1f, (0.5f, 0.5f), (1f, 0.5f));
    }
}
