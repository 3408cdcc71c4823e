namespace arpg2;

/// <summary>
/// The win/lose pass of a step: the result, the stars of a win from the time taken, and the result
/// message. A win is tested first, so a hero who falls in the step that kills the last monster wins.
/// </summary>
public static class SLBattleWinLoseLoop
{
    public static void Work(LBattle bat)
    {
        var win = SLBattle.CheckBattleWin(bat);
        var lose = SLBattle.CheckBattleLose(bat);
        var now = CssTimeCenter.timeSinceStartup;
        if (win)
        {
            bat.dunFinishTick = now;
            var stars = CalcStarScore(bat);
            SLPrintHelper.PrintWinLose(bat, true, false);
            bat.result = BattleResult.Win;
            var msg = new MsgBattleResult { tickB = now, flag = 1, starScore = stars };
            SLog.LogDropReward("发送通关奖励");
            if (stars > 2)
            {
                msg.starScoreRewards = SLBattleDeadLogic.RollStarRewards(bat);
            }
            SLBattle.SendMsg(bat, msg);
            SLog.LogDropReward("本次副本杀怪数量: {0}  奖励值: {1}", bat.sumKillCnt, bat.sumKillBodys);
        }
        else if (lose)
        {
            bat.dunFinishTick = now;
            SLPrintHelper.PrintWinLose(bat, false, true);
            bat.result = BattleResult.Lose;
            SLBattle.SendMsg(bat, new MsgBattleResult { tickB = now, flag = 2, starScore = 0 });
        }
    }

    /// <summary>3 stars within 150 s (but not within 1 s), 2 within 180 s, otherwise 1.</summary>
    public static int CalcStarScore(LBattle bat)
    {
        bat.dunFinishTick = CssTimeCenter.timeSinceStartup;
        var elapsed = bat.dunFinishTick - bat.dunStartTick;
        if (elapsed <= 1f)
        {
            return 1;
        }
        if (elapsed <= 150f)
        {
            return 3;
        }
        return elapsed <= 180f ? 2 : 1;
    }
}
