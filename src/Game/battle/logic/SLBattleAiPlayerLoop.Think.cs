/*
 * Hands living player units to SLPlayer's skill rule while SConfig.OpenPlayerAI is on.
 */
namespace arpg2;

public static partial class SLBattleAiPlayerLoop
{
    static partial void Think(LBattle bat, StUnit unit) => SLPlayer.AIPlayerUseSkill(bat, unit);
}
