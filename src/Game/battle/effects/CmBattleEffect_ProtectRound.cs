using Engine;

namespace Coms;

/// <summary>A guarding circle held round its unit; its picture hangs on "tranVisible".</summary>
public class CmBattleEffect_ProtectRound : CmBattleEffectMember
{
    public Transform? tranVisible;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 9999f;

    protected override void OnCreate()
    {
        base.OnCreate();
        tranVisible ??= Transform.FindDeep("tranVisible");
        tranVisible?.SceneObject.SetActive(false);
    }

    protected override void BeforeBaseStart() => bDoRadius = true;

    public override void Play() => tranVisible?.SceneObject.SetActive(true);
}
