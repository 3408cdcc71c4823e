/*
 * Hands each living monster that Work visits to SLMonster's decision rule.
 */
namespace arpg2;

public static partial class SLBattleAiMonsterLoop
{
    static partial void Think(LBattle bat, StUnit unit)
    {
        SLMonster.AIMonsterThink(bat, unit);
    }
}
