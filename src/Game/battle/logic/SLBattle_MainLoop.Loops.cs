/*
 * Connects five partial steps to their loop classes; a step without a body here would silently
 * vanish from One.
 */
namespace arpg2;

public static partial class SLBattle_MainLoop
{
    static partial void SpawnLoop(LBattle bat) => SLBattleSpawnLoop.Work(bat);

    static partial void SkillLoop(LBattle bat) => SLBattleSkillLoop.Work(bat);

    static partial void ShootLoop(LBattle bat) => SLBattleShootLoop.Work(bat);

    static partial void DeadLoop(LBattle bat) => SLBattleDeadLoop.Work(bat);

    static partial void WinLoseLoop(LBattle bat) => SLBattleWinLoseLoop.Work(bat);
}
