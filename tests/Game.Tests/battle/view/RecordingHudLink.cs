using arpg2;
using Engine;

namespace Game.Tests.battle.view;

/// <summary>A phone HUD without widgets that writes down the driver's calls, in order, by name; its result screen is the real one.</summary>
internal sealed class RecordingHudLink : UIBattleM
{
    public List<string> Calls { get; } = [];

    public List<CRewardData>? ResultRewards { get; private set; }

    /// <summary>Made before the battle scene is entered, so it outlives the scene load (the scope's host goes at the end).</summary>
    public static RecordingHudLink Create()
    {
        var go = new SceneObject("RecordingHudLink");
        SceneManager.MarkPersistent(go);
        return go.AddComponent<RecordingHudLink>();
    }

    public override void UpdateHpMpUI(CBattleChar player) => Calls.Add("UpdateHpMpUI");

    public override void UseSkillCallback(int skillIndex, float shakeTime) => Calls.Add("UseSkillCallback " + skillIndex);

    /// <summary>The last target list, kept as the real target bar keeps it.</summary>
    public List<int>? Targets { get; private set; }

    public override void SetMonsterTarget(List<int> targets)
    {
        Targets = targets;
        Calls.Add("SetMonsterTarget " + string.Join(",", targets));
    }

    public override void UpdateMonsterTarget(int rid) => Calls.Add("UpdateMonsterTarget " + rid);

    public override void UpdateMonsterTargetBuff(int rid) => Calls.Add("UpdateMonsterTargetBuff " + rid);

    public override void ShowSkillCD(int skillIndex, float sec) => Calls.Add("ShowSkillCD " + skillIndex);

    public override void CheckSkillEnoughMp() => Calls.Add("CheckSkillEnoughMp");

    public override void PopPickItemTips(CRewardData rewardData) => Calls.Add("PopPickItemTips " + rewardData.id);

    public override void SetProgressSpeedUp(float nextBatchTime) => Calls.Add("SetProgressSpeedUp");

    public override void SetLevelAndExp(int level, int exp) => Calls.Add("SetLevelAndExp");

    public override void SetBattleResultRewards(List<CRewardData>? rewards)
    {
        ResultRewards = rewards;
        Calls.Add("SetBattleResultRewards");
        base.SetBattleResultRewards(rewards);
    }

    public override void RemoveAllPlayerBuffIcons() => Calls.Add("RemoveAllPlayerBuffIcons");

    public override void SetBattleFinish(int flag, int starScore)
    {
        Calls.Add("SetBattleFinish " + flag + " " + starScore);
        base.SetBattleFinish(flag, starScore);
    }
}
