using arpg2;
using BattleSim;
using Game.Tests.designdata;
using Game.Tests.player;

namespace Game.Tests.battle.logic;

/// <summary>
/// Runs a piece of the battle simulator on the shipped tables with a fresh player, as the simulator does: the
/// lookups over the tables are built afresh, and the counters that carry over between battles of a process
/// (runtime ids, the clock's frame count, the order loop's times) start from nothing, so a seed always gives
/// the same battle. Everything is emptied again afterwards. Use it inside the static-state collection.
/// </summary>
internal static class SimTables
{
    public static T Run<T>(Func<T> run)
    {
        Reset();
        try
        {
            using var tables = RealTables.Load();
            using var scope = new PlayerScope();
            Reset();
            Program.BuildConfigs();
            SLBattleRuntimeId.ResetForTests();
            CssTimeCenter.ResetForTests();
            SLBattleMsgLoop.ResetForTests();
            SLBattleCalc.ResetForTests();
            return run();
        }
        finally
        {
            Reset();
        }
    }

    private static void Reset()
    {
        SkillTables.ResetHelpers();
        SMonsterPoolConfigHelper.ResetForTests();
        SMonsterSkillPoolConfigHelper.ResetForTests();
        SFormationPoolConfigHelper.ResetForTests();
    }
}
