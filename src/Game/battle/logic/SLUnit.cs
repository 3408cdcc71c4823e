namespace arpg2;

/// <summary>
/// A unit's HP and MP and its state queries. Every change of HP or MP goes through
/// <see cref="ChangeHp"/> or <see cref="ChangeMp"/>, which clamp, mark death, keep the statistics and tell
/// the view. Only the player spends and gains MP; a player summon spends its master's.
/// </summary>
public static partial class SLUnit
{
    public static bool FlagNewLoop = true;
    public static bool FlagNewMove = true;
    public static bool FlagNewUseSkill = true;
    public static bool FlagNewPressSkill = true;
    public static bool FlagNewAiPressSkill = true;
    public static bool FlagNewUseItem = true;
    public static bool FlagNewFlyMove = true;
    public static bool FlagNewForceMove = true;
    public static bool FlagNewFollow = true;
    public static bool FlagNewAlwaysSamePosition = true;
    public static bool FlagNewWait = true;
    public static bool FlagNewBackShake = true;
    public static bool FlagNewPreShake = true;
    public static bool FlagNewStun = true;
    public static bool FlagNewDead = true;

    /// <summary>In a pre-swing, a back-swing or a stun, or dead: the unit takes no orders.</summary>
    public static bool IsWaiting(LBattle bat, StUnit unit) =>
        unit.dead
        || SLAttr.GetSumFloat(unit, "前摇") > 0f
        || SLAttr.GetSumFloat(unit, "后摇") > 0f
        || SLAttr.GetSumFloat(unit, "晕眩") > 0f;

    /// <summary>A summon's master, when it has one; otherwise the unit.</summary>
    public static StUnit GetMasterUnit(LBattle bat, StUnit unit) =>
        SLBattle.IsGhost(unit) && unit.pMasterUnit is { } master ? master : unit;

    public static float GetMp(LBattle bat, StUnit unit) => SLAttr.GetFloat(GetMasterUnit(bat, unit), "魔法");

    public static float GetMaxMp(LBattle bat, StUnit unit) => SLAttr.GetSumFloat(GetMasterUnit(bat, unit), "最大魔法值");

    /// <summary>MP over maximum MP; 0 for a unit without maximum MP.</summary>
    public static float GetMpPercent(LBattle bat, StUnit unit)
    {
        var max = GetMaxMp(bat, unit);
        return max > 0f ? GetMp(bat, unit) / max : 0f;
    }

    /// <summary>
    /// Changes HP by delta within [0, maximum] and returns the change that happened. A loss refreshes the
    /// statistics (the player's speeds, and the damage of red units that are not summons); with no player
    /// in the battle there is nothing to refresh them from, and they are left as they are.
    /// </summary>
    public static float ChangeHp(LBattle bat, StUnit unit, float delta, string? attackSkillName)
    {
        var max = SLAttr.GetSumFloat(unit, "最大生命值");
        var old = SLAttr.GetFloat(unit, "生命");
        var now = Math.Clamp(old + delta, 0f, MathF.Max(0f, max));
        SLAttr.SetFloat(unit, "生命", now, -1f);
        if (now <= 0f)
        {
            unit.dead = true;
        }
        var d = now - old;
        if (d >= 0f)
        {
            SLBattleMsgHelper.SendMsgHealSelf(bat, unit, d, delta);
        }
        else if (SLBattle.GetPlayer(bat) is { } player)
        {
            var statistics = bat.statistics;
            statistics.aspd = SLAttr.GetSumFloat(player, "攻速");
            statistics.cdr = SLAttr.GetSumFloat(player, "冷却缩减");
            if (SLBattle.IsRedSide(unit) && !SLBattle.IsGhost(unit))
            {
                statistics.DamageAdd(CssTimeCenter.timeSinceStartup, -d, attackSkillName);
            }
        }
        if (SLAttr.GetFloat(unit, "无限生命") > 0f)
        {
            SLAttr.SetFloat(unit, "生命", max, -1f);
            SLBattleMsgHelper.SendMsgHealSelf(bat, unit, -d, -d);
        }
        return d;
    }

    /// <summary>Changes the MP of the unit's payer (its master for a summon) within [0, maximum]; the red side never changes.</summary>
    public static float ChangeMp(LBattle bat, StUnit unit, float delta)
    {
        if (SConfig.OpenInfiniteMp)
        {
            return delta;
        }
        if (SLBattle.IsRedSide(unit))
        {
            return 0f;
        }
        var m = GetMasterUnit(bat, unit);
        var max = SLAttr.GetSumFloat(m, "最大魔法值");
        var old = SLAttr.GetFloat(m, "魔法");
        var now = Math.Clamp(old + delta, 0f, MathF.Max(0f, max));
        SLAttr.SetFloat(m, "魔法", now, -1f);
        var d = now - old;
        if (!SLBattle.IsPlayer(m))
        {
            return d;
        }
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormatWithTime("扣除玩家角色能量:{0}", d);
        }
        SLBattleMsgHelper.SendMsgMpChanged(bat, m, d);
        if (d < 0f)
        {
            bat.statistics.MpUsedAdd(-d);
        }
        else
        {
            bat.statistics.MpRecoveryAdd(d);
        }
        return d;
    }
}
