namespace arpg2;

/// <summary>
/// Deaths: HP at 0 or a summon's life over, removal from the battle's lists, a monster's drops and kill
/// counts, and the sweep once the floor's whole reward value has been killed.
/// </summary>
public static partial class SLBattleDeadLogic
{
    public static void HpZeroSetDead(LBattle bat, StUnit unit)
    {
        if (!SLBattle.IsGhost(unit) && SLAttr.GetFloat(unit, "生命") <= 0f)
        {
            unit.dead = true;
        }
    }

    public static void ReCalcGhostLifeTimeToHp(LBattle bat, StUnit unit)
    {
        if (SLBattle.IsGhost(unit) && unit.autoKill && !unit.dead && unit.killTickE <= CssTimeCenter.timeSinceStartup)
        {
            unit.dead = true;
            if (SLog.WarningsOn)
            {
                SLog.LogDead("Ghost {0} 存活时间到达", unit.name);
            }
        }
    }

    public static void LetUnitDead(LBattle bat, StUnit unit)
    {
        if (!unit.dead)
        {
            return;
        }
        switch (unit.unitType)
        {
            case UnitType.PlayerGhost or UnitType.MonsterGhost:
                DoGhostDead(bat, unit);
                break;
            case UnitType.Player:
                DoPlayerDead(bat, unit);
                break;
            case UnitType.Monster:
                DoMonsterDead(bat, unit);
                break;
        }
    }

    public static void DoPlayerDead(LBattle bat, StUnit unit)
    {
        bat.players.Remove(unit);
        bat.units.Remove(unit);
        SLBattleMsgHelper.SendMsgDead(bat, unit, null);
    }

    public static void DoGhostDead(LBattle bat, StUnit unit)
    {
        bat.ghosts.Remove(unit);
        bat.units.Remove(unit);
        SLBattleMsgHelper.SendMsgDead(bat, unit, null);
    }

    /// <summary>
    /// Removes the monster, rolls its drops at its level and reward value, counts the kill and, once the
    /// killed reward value reaches the floor's, cancels the waiting batches and sweeps the field.
    /// </summary>
    public static void DoMonsterDead(LBattle bat, StUnit unit)
    {
        bat.monsters.Remove(unit);
        bat.units.Remove(unit);
        List<CRewardData>? rewards = null;
        RollKillRewards(bat, unit.level, unit.rewardMul, true, ref rewards);
        bat.sumMonsterRewardValue += unit.rewardMul;
        SLBattleMsgHelper.SendMsgDead(bat, unit, rewards);
        bat.sumKillCnt += 1;
        bat.sumKillBodys += unit.rewardMul;
        if (bat.sumMonsterRewardValue >= bat.totalMonsterRewardValue)
        {
            SLBattle.ForceClearWaitingSpawns(bat);
            bat.GMSaoDanging = true;
        }
    }

    // The per-kill drop roll of the item rules joins here (the kill-reward roll for the battle's player).
    static partial void RollKillRewards(LBattle bat, int monsterDropLevel, float monsterDropRewardMul, bool goldRand, ref List<CRewardData>? rewards);

    /// <summary>The extra roll of a three-star win, through the same join.</summary>
    internal static List<CRewardData>? RollStarRewards(LBattle bat)
    {
        List<CRewardData>? rewards = null;
        RollKillRewards(bat, bat.dunLevel, 33f, false, ref rewards);
        return rewards;
    }
}
