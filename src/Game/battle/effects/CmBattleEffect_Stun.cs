using Engine;
using Engine.World;

namespace Coms;

/// <summary>The stun marker; the driver fades its sprites when the stunned unit dies.</summary>
public class CmBattleEffect_Stun : CmBattleEffectMember
{
    public List<SpriteRenderer> sprs = [];

    protected override bool HiddenUntilPlay => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        sprs = SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
    }
}
