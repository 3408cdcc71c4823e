/*
 * Hands each living summon that Work visits to SLGhost's skill rule.
 */
namespace arpg2;

public static partial class SLBattleAiGhostLoop
{
    static partial void Think(LBattle bat, StUnit unit) => SLGhost.AIGhostUseSkill(bat, unit);
}
