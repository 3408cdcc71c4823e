/*
 * Checks which kinds of battle message reach the log at the default level and at level 2, and how
 * the result report words a win, a loss and a timeout. WriteEveryKind sends one message of each
 * kind under its own letter, and the tests compare the complete list of written lines. A kind that
 * is wrongly written, wrongly held back or out of order therefore fails the comparison.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLogTests
{
    private static void WriteEveryKind(StUnit player, StUnit monster)
    {
        SLog.LogCastDistanceInfo("a");
        SLog.LogDesignLost("b {0}", 1);
        SLog.LogLogicError("c");
        SLog.LogDelete("d");
        SLog.LogSkillCast(monster, "e");
        SLog.LogSkillCast(player, "f");
        SLog.LogHpR("g");
        SLog.LogAttrCode("h");
        // The braces arrive as an argument, so they must come out unchanged; running the finished
        // text through formatting again would fail on them.
        SLPrintHelper.Print("{0}", "{not a format}");
    }

    [Fact]
    public void The_default_level_writes_the_three_error_kinds_only()
    {
        using var s = new BattleScope();
        BattleScope.Advance(0f);
        WriteEveryKind(BattleScope.New(UnitType.Player), BattleScope.New(UnitType.Monster));
        Assert.Equal(new[] { "1:【配表Error】b 1", "1:【逻辑Error】c", "1:【记得删除】d" }, s.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void With_warnings_the_player_only_kinds_skip_monsters_and_switched_off_kinds_stay_silent()
    {
        using var s = new BattleScope(logLevel: 2);
        WriteEveryKind(BattleScope.New(UnitType.Player), BattleScope.New(UnitType.Monster));
        Assert.Equal(new[] { "0:【施法距离】a", "0:【技能施法】f", "【Hp恢复】g", "【战报】{not a format} (tick:0)" }, s.Log.Warnings);
    }

    [Theory]
    [InlineData(true, false, "【战报】战斗胜利 回合数:12 (tick:0)")]
    [InlineData(false, true, "【战报】战斗失败 回合数:12 (tick:0)")]
    [InlineData(false, false, "【战报】战斗失败(超时) 回合数:12 (tick:0)")]
    public void The_result_report_names_a_timeout_when_neither_side_won(bool win, bool lose, string line)
    {
        using var s = new BattleScope(logLevel: 2);
        s.Bat.round = 12;
        SLPrintHelper.PrintWinLose(s.Bat, win, lose);
        Assert.Equal(line, Assert.Single(s.Log.Warnings));
    }
}
