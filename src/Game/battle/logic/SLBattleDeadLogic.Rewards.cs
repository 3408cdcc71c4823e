/*
 * Feeds both the monster-kill and three-star rolls by gathering battle state into a source for
 * SLBattleRewardLogic.
 */
namespace arpg2;

public static partial class SLBattleDeadLogic
{
    static partial void RollKillRewards(LBattle bat, int monsterDropLevel, float monsterDropRewardMul, bool goldRand, ref List<CRewardData>? rewards) =>
        rewards = SLBattleRewardLogic.RewardWithKillMonster2(KillSource(bat), monsterDropLevel, monsterDropRewardMul, goldRand);

    /// <summary>What the drop roll reads of the battle: its player unit, the dungeon and the run's drop multipliers.</summary>
    internal static SLBattleRewardLogic.KillRewardSource KillSource(LBattle bat)
    {
        // DoPlayerDead takes dead players off this list, so a kill handled afterwards can find it
        // empty and rolls with an empty job, level 1 and no attribute reader.
        var player = bat.players.Count > 0 ? bat.players[0] : null;
        // playerAttrSum reads the unit's attributes when called, not when the source is built.
        return new SLBattleRewardLogic.KillRewardSource
        {
            hasPlayer = player is not null,
            job = player?.job ?? string.Empty,
            playerLevel = player?.level ?? 1,
            playerAttrSum = player is null ? null : cn => SLAttr.GetSumFloat(player, cn),
            dunDid = bat.dunDid,
            dunName = bat.dunName,
            dunType = bat.dunType,
            confMuls = bat.confMuls.rewardMuls,
        };
    }
}
