namespace Game.Tests.battle.view;

/// <summary>The HUD link with its calls written down, in order, by name; it still leaves the battle after the result.</summary>
internal sealed class RecordingHudLink : CBattleHudLink
{
    public List<string> Calls { get; } = [];

    public List<CRewardData>? ResultRewards { get; private set; }

    public override void UpdateHpMpUI(CBattleChar player) => Calls.Add("UpdateHpMpUI");

    public override void UseSkillCallback(int index, float disableMoveSec) => Calls.Add("UseSkillCallback " + index);

    public override void SetMonsterTarget(List<int> rids) => Calls.Add("SetMonsterTarget " + string.Join(",", rids));

    public override void UpdateMonsterTarget(int rid) => Calls.Add("UpdateMonsterTarget " + rid);

    public override void UpdateMonsterTargetBuff(int rid) => Calls.Add("UpdateMonsterTargetBuff " + rid);

    public override void ShowSkillCD(int index, float cd) => Calls.Add("ShowSkillCD " + index);

    public override void CheckSkillEnoughMp() => Calls.Add("CheckSkillEnoughMp");

    public override void PopPickItemTips(CRewardData reward) => Calls.Add("PopPickItemTips " + reward.id);

    public override void SetProgressSpeedUp(float startTick) => Calls.Add("SetProgressSpeedUp");

    public override void SetLevelAndExp(int level, int exp) => Calls.Add("SetLevelAndExp");

    public override void SetBattleResultRewards(List<CRewardData>? rewards)
    {
        ResultRewards = rewards;
        Calls.Add("SetBattleResultRewards");
    }

    public override void RemoveAllPlayerBuffIcons() => Calls.Add("RemoveAllPlayerBuffIcons");

    public override void SetBattleFinish(int flag, int starScore)
    {
        Calls.Add("SetBattleFinish " + flag + " " + starScore);
        base.SetBattleFinish(flag, starScore);
    }
}
