namespace arpg2;

/// <summary>
/// One logic step in its fixed order: unit actions; while undecided, spawns, buffs, recovery, casts,
/// shots and the AIs; the player's orders (always); while undecided, the merge pass, deaths and the
/// win/lose test; then the step count.
/// </summary>
public static partial class SLBattle_MainLoop
{
    public const int MaxStepsOfAll = 36000;

    public static void One(LBattle bat)
    {
        F_LoopAllUnits(bat);
        if (bat.result == BattleResult.None)
        {
            SpawnLoop(bat);
            SLBattleBuffLoop.Work(bat);
            SLBattleRecoveryPerSecondLoop.Work(bat);
            SkillLoop(bat);
            ShootLoop(bat);
            SLBattleAiPlayerLoop.Work(bat);
            SLBattleAiGhostLoop.Work(bat);
            SLBattleAiMonsterLoop.Work(bat);
        }
        SLBattleMsgLoop.Work(bat);
        if (bat.result == BattleResult.None)
        {
            F_MergeRenderMessages(bat);
            DeadLoop(bat);
            WinLoseLoop(bat);
        }
        bat.round += 1;
    }

    /// <summary>Steps until the battle is decided, at most <see cref="MaxStepsOfAll"/>.</summary>
    public static void All(LBattle bat)
    {
        for (var i = 0; i < MaxStepsOfAll && bat.result == BattleResult.None; i++)
        {
            One(bat);
        }
    }

    /// <summary>The four action slots of every unit: running, fly, force-move, same-position.</summary>
    public static void F_LoopAllUnits(LBattle bat)
    {
        var units = bat.units;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            SLAction.UpdateAction(bat, unit);
            SLAction.UpdateFlyAction(bat, unit);
            SLAction.UpdateForceMoveAction(bat, unit);
            SLAction.UpdateAlwaySamePositionAction(bat, unit);
        }
    }

    /// <summary>Due self-heals of the player in the merge queue go to the view as one heal.</summary>
    public static void F_MergeRenderMessages(LBattle bat)
    {
        var queue = bat.mergeRenderMsgDeque;
        if (queue.MsgCount() == 0)
        {
            return;
        }
        var now = CssTimeCenter.timeSinceStartup;
        var playerRid = SLBattle.GetPlayerRid(bat);
        var merged = new MsgHeal { srcRid = playerRid, dstRid = playerRid, tickB = now };
        while (queue.PopMsgBegan(now) is { } msg)
        {
            if (msg is not MsgHeal heal || heal.srcRid != heal.dstRid || heal.srcRid != playerRid)
            {
                CDebug.LogErrorFormat("{0} 消息不支持合并->发送", msg.GetType().Name);
                return;
            }
            merged.value += heal.value;
        }
        SLBattle.SendMsg(bat, merged);
    }

    /// <summary>The GM sweep: every pending spawn becomes due and the recovery step kills what is left.</summary>
    public static void SaoDangInBat(LBattle bat)
    {
        bat.GMSaoDanging = true;
        SLBattle.RefreshNextBatchMonstersImm(bat, 3600f);
    }

    public static void AllRewardDroped(LBattle bat)
    {
        SLBattle.ForceClearWaitingSpawns(bat);
        bat.GMSaoDanging = true;
    }

    // The spawn, cast, shot, death and win/lose loops of the step join here.
    static partial void SpawnLoop(LBattle bat);

    static partial void SkillLoop(LBattle bat);

    static partial void ShootLoop(LBattle bat);

    static partial void DeadLoop(LBattle bat);

    static partial void WinLoseLoop(LBattle bat);
}
