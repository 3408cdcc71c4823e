using Engine;

namespace Coms;

/// <summary>The warrior's plain slash; its life is that of its slash flash.</summary>
public class CmBattleEffect_ZSPuGong : CmBattleEffectMember
{
    public go_one_daoguang? goCom;

    protected override float ScaleFactor => 1.3f;

    protected override void OnCreate()
    {
        base.OnCreate();
        bFixPosition = true;
        goCom ??= SceneObject.GetComponentInChildren<go_one_daoguang>(true);
    }

    protected override void AfterBaseStart()
    {
        if (goCom is not null)
        {
            autoReleaseSec = goCom.sec;
            UpdateAutoReleaseTime();
        }
    }
}
