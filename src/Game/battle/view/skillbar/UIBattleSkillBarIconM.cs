/*
 * Gives the base button its phone animations by creating a template under the effect node for each
 * event. The normal attack's cooldown still runs in TickCD; UpdateCD and UpdateCDFinish only skip
 * its drawing and end flash. The low-health mark loops, so RemoveHpLessAni has to find and destroy
 * it.
 */
namespace arpg2;

/// <summary>The phone button: the normal attack shows no sweep; presses and cooldown ends flash.</summary>
public class UIBattleSkillBarIconM : UIBattleSkillBarIcon
{
    public override void UpdateCD()
    {
        if (!bNormalSkill)
        {
            base.UpdateCD();
        }
    }

    public override void UpdateCDFinish()
    {
        if (!bNormalSkill)
        {
            DoIdleAni();
        }
    }

    public override void DoClickAni() => CreateAni("UIBattleSkillBarIconClickAniM");

    public override void DoIdleAni() => CreateAni("UIBattleSkillBarIconIdleAniM");

    public override void DoFocusAni() => CreateAni("UIBattleSkillBarIconFocusAniM");

    public override void DoHpLessAni() => CreateAni("UIBattleSkillBarIconHpLessAniM");

    public override bool IsInHpLessAni() => FindHpLessAni() is not null;

    public override void RemoveHpLessAni()
    {
        if (FindHpLessAni() is { } ani)
        {
            Engine.SceneObject.DestroyImmediate(ani.SceneObject);
        }
    }

    /// <summary>
    /// Ignores a mark already waiting to be destroyed, so that one no longer counts as showing.
    /// </summary>
    private UIBattleSkillBarIconHpLessAniM? FindHpLessAni() =>
        tranEffectPanel?.SceneObject.GetComponentsInChildren<UIBattleSkillBarIconHpLessAniM>().FirstOrDefault(a => a && !a.SceneObject.IsDestroyPending);
}
