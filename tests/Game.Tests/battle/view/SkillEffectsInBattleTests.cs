/*
 * Fights one main-story battle per job with that job's non-normal skills learned and its active
 * ones equipped, and checks that effect objects appear during the fight and are gone afterwards.
 * Order matters in the setup: the save is created and loaded first, then the hero is levelled and
 * given skills, and only then is the instance joined and the battle entered. Effects are gathered
 * frame by frame under the battle's scene object, and the same place is searched again after the
 * wait.
 */
using arpg2;
using Coms;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>Real battles of each job with every active skill on the bar, fought on auto: their effects come and go.</summary>
[Collection(StaticStateCollection.Name)]
public class SkillEffectsInBattleTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void A_battle_with_every_skill_on_auto_leaves_no_effect_some_seconds_after_its_result(string job)
    {
        using var scope = new BattleSceneScope(play: false);
        var shell = scope.Shell;
        shell.Boot();
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile(job, out var slot));
        Assert.Equal(0, CMain.LoadData(slot));
        ArpgMainScene.GetScene()!.CreateMainUI(true);
        CMain.isChangeScene = false;
        shell.Step();
        var p = CMain.playerData!;
        p.SetHeroLevelAndexp(40, 0);
        var jobEn = CHeroDefine.GetJobCodeEn(p.GetHeroJobId());
        var slotNo = 2;
        foreach (var row in CSkillTreeDesignData.arrayDesignData.Values.Where(r => r.Job == jobEn && !CSkillDefine.IsNormalSkill(r._Key)))
        {
            p.skillMgr.AddSkill(row._Key, 8);
            // The passive test comes first, so a passive skill never reaches EquipSkill. The slot
            // number moves on only after a successful equip, which leaves a refused skill's slot
            // to the next one.
            if (!CSkillDefine.IsPassiveSkill(row._Key) && p.skillMgr.EquipSkill(slotNo, row._Key))
            {
                slotNo++;
            }
        }
        Assert.Equal(0, p.JoinInstance(BattleSceneScope.MainStory, 3, true));
        p.TrySaveModuleData();
        p.SetSlowSave(true);
        var battle = scope.Enter();
        SConfig.OpenPlayerAI = true;
        CssTimeCenter.speed = 2f;
        var seen = new HashSet<CmBattleEffectObject>();
        // The frame cap ends a battle that never finishes; its flag is then still 0 and the check
        // for 1 below fails.
        for (var i = 0; i < 30000 && battle.nFinishFlag == 0; i++)
        {
            scope.Host.Step();
            // Sampling after every frame catches short-lived effects, and the set counts an object
            // seen in many frames once.
            seen.UnionWith(battle.SceneObject.GetComponentsInChildren<CmBattleEffectObject>(true));
        }
        Assert.Equal(1, battle.nFinishFlag);
        Assert.True(seen.Count > 10, seen.Count + " effects in the whole battle");
        Assert.Empty(shell.Log.Errors);

        shell.Wait(12f);

        var left = battle.SceneObject.GetComponentsInChildren<CmBattleEffectObject>(true).Select(e => e.SceneObject.Name + " under " + e.Transform.Parent?.SceneObject.Name);
        Assert.True(!left.Any(), "left on the battlefield: " + string.Join(", ", left));
    }
}
