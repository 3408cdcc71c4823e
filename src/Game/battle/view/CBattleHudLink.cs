using arpg2;

/// <summary>
/// What the driver and the message handlers tell the battle HUD (progress bar, joystick, target panel, skill bar, buff
/// bars, result screen). The HUD screens are not built yet: every call is a no-op except the result, which leaves the
/// battle after the result screen's delay so a battle always ends. The HUD replaces this with its own link.
/// </summary>
public class CBattleHudLink
{
    public const float WinScreenDelay = 3f;

    public const float LossScreenDelay = 1.5f;

    public CBattle? pBattle;

    public virtual void InitProgressBar()
    {
    }

    /// <summary>The HP and MP of the player's view changed.</summary>
    public virtual void UpdateHpMpUI(CBattleChar player)
    {
    }

    public virtual void UpdateBuffBars()
    {
    }

    public virtual void UseSkillCallback(int index, float disableMoveSec)
    {
    }

    public virtual void CancelUseSkillCallback(int skillIndex)
    {
    }

    public virtual void SetMonsterTarget(List<int> rids)
    {
    }

    public virtual void UpdateMonsterTarget(int rid)
    {
    }

    public virtual void UpdateMonsterTargetBuff(int rid)
    {
    }

    public virtual void SetJoystickDisabled(float seconds)
    {
    }

    public virtual void SetJoystickEnabled()
    {
    }

    public virtual void ShowSkillCD(int index, float cd)
    {
    }

    public virtual void CheckSkillEnoughMp()
    {
    }

    public virtual void UpdateItemSkill(int rewardType, string id)
    {
    }

    public virtual void PopPickItemTips(CRewardData reward)
    {
    }

    public virtual void SetProgressSpeedUp(float startTick)
    {
    }

    public virtual void SetLevelAndExp(int level, int exp)
    {
    }

    public virtual void SetBattleResultRewards(List<CRewardData>? rewards)
    {
    }

    public virtual void RemoveAllPlayerBuffIcons()
    {
    }

    /// <summary>The result screen would open after 3 s (a loss 1.5 s) of battle time; until it exists, the battle is left then.</summary>
    public virtual void SetBattleFinish(int flag, int starScore)
    {
        if (pBattle is not { } battle || !battle)
        {
            return;
        }
        // The timer runs on the battle clock, so the delay shrinks with the battle speed as the screen's does.
        battle.SceneObject.AddComponent<Coms.Timer>().SetTimer(flag == 1 ? WinScreenDelay : LossScreenDelay, battle.ExitToMainScene);
    }
}
