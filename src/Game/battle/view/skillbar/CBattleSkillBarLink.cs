using Engine;

namespace arpg2;

/// <summary>
/// Until the battle HUD root holds the skill bar and the tool bar, this link puts both on the HUD layer and passes
/// them what the driver tells the HUD. Everything else stays the plain link's.
/// </summary>
public class CBattleSkillBarLink : CBattleHudLink
{
    public UIBattleSkillBar? skillBar;
    public UIBattleToolBar? toolBar;

    /// <summary>Creates the phone or desktop skill bar and tool bar under the HUD layer for <paramref name="battle"/>.</summary>
    public static CBattleSkillBarLink Create(CBattle? battle)
    {
        var link = new CBattleSkillBarLink { pBattle = battle };
        if (CUI.GetLayer(CUI.LAYER_SCENE_UI) is not { } layer)
        {
            return link;
        }
        var pc = CMain.isPlatformPC;
        link.skillBar = CUI.Create<UIBattleSkillBar>(pc ? "UIBattleSkillBarPC" : "UIBattleSkillBarM", layer);
        link.skillBar.pBattle = battle;
        link.skillBar.AutoCast = SConfig.AutoCast;
        link.toolBar = CUI.Create<UIBattleToolBar>(pc ? "UIBattleToolBarPC" : "UIBattleToolBarM", layer);
        link.toolBar.pBattle = battle;
        link.toolBar.battleFinishFlag = () => battle is { nFinishFlag: not 0 } b ? b.nFinishFlag : -1;
        return link;
    }

    public override void UseSkillCallback(int index, float disableMoveSec) => skillBar?.UseSkillCallback(index, disableMoveSec);

    public override void CancelUseSkillCallback(int skillIndex) => skillBar?.CancelUseSkillCallback(skillIndex);

    public override void ShowSkillCD(int index, float cd) => skillBar?.ShowSkillCD(index, cd);

    public override void CheckSkillEnoughMp() => skillBar?.CheckSkillEnoughMp();

    public override void UpdateItemSkill(int rewardType, string id) => skillBar?.UpdateItemSkill(rewardType, id);

    public override void SetBattleResultRewards(List<CRewardData>? rewards)
    {
        if (toolBar is not null && toolBar)
        {
            toolBar.listRewards = rewards;
        }
    }

    /// <summary>Destroys what <see cref="Create"/> made (a restarted battle makes new ones).</summary>
    public void Remove()
    {
        foreach (var c in new Component?[] { skillBar, toolBar })
        {
            if (c is not null && c)
            {
                SceneObject.DestroyImmediate(c.SceneObject);
            }
        }
    }
}
