/*
 * Answers the older order records without reading them or touching the battle: four handlers log
 * an error and the position one does nothing. Player skill orders take effect through
 * SLBattleRecvSkillMsg, and queued casts through SLBattleSkillLoop.
 */
namespace arpg2;

/// <summary>Handlers of the older order records; they were never finished and nothing calls them.</summary>
public static class SLBattleSkillLogic
{
    public static void HandleSkillOrderHardwork(LBattle bat, HardworkUseSkill hardwork) => CDebug.LogError("TODO:!!!!!!!!!!!!!");

    public static void HandleSkillHoldCastHardwork(LBattle bat, HardworkHoldCast hardwork) => CDebug.LogError("TODO:!!!!!!!!!!!!!");

    public static void HandleSkillStayCastHardwork(LBattle bat, HardworkStayCast hardwork) => CDebug.LogError("TODO:!!!!!!!!!!!!!");

    public static void HandleSkillOrderHardworkAsUseItem(LBattle bat, HardworkUseSkill hardwork) => CDebug.LogError("TODO:!!!!!!!!!!!!!");

    public static void HandleSkillPosOrderHardwork(LBattle bat, HardworkUseSkill hardwork)
    {
    }
}
