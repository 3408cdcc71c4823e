namespace arpg2;

/// <summary>The loot of one monster kill (and the extra roll of a 3-star win), kind by kind, at most one record per kind.</summary>
public static class SLBattleRewardLogic
{
    /// <summary>What a roll reads of the battle: the player unit, the dungeon and its drop multipliers.</summary>
    public class KillRewardSource
    {
        /// <summary>False when the battle has no player unit: then nothing drops.</summary>
        public bool hasPlayer = true;

        /// <summary>The player unit's English job code.</summary>
        public string job = string.Empty;

        public int playerLevel = 1;

        /// <summary>The player unit's summed value of a battle attribute; none counts 0.</summary>
        public Func<string, float>? playerAttrSum;

        public int dunDid;

        public string dunName = string.Empty;

        public string dunType = string.Empty;

        /// <summary>The stage's drop multipliers of the run (already times 1.5 when a key was spent).</summary>
        public CsDungeonRewardMul confMuls = new();
    }

    /// <summary>
    /// Rolls the drops of a kill: for each kind the stage multiplier times the monster's, raised by the player's
    /// drop attribute of the kind; records of items whose prerequisite task is not finished are dropped. Null
    /// without a player unit.
    /// </summary>
    public static List<CRewardData>? RewardWithKillMonster2(KillRewardSource bat, int monsterDropLevel, float monsterDropRewardMul, bool goldRand)
    {
        CDebug.LogWarningFormat(":【掉落奖励】怪物等级: {0} 副本: {1} {2} {3}", monsterDropLevel, bat.dunDid, bat.dunName, bat.dunType);
        if (!bat.hasPlayer)
        {
            return null;
        }
        var rewards = new List<CRewardData>();
        var m = bat.confMuls;
        var job = bat.job;
        var dun = bat.dunDid;
        const string to = SRewardManager.RandCount;
        SRewardManager.KM_RewardBsStone(rewards, job, monsterDropLevel, Mul(bat, "宝石掉落几率", m.gemMul, monsterDropRewardMul), dun, to);
        SRewardManager.KM_RewardEquip(rewards, job, monsterDropLevel, Mul(bat, "装备掉落几率", m.equipMul, monsterDropRewardMul), dun, to);
        SRewardManager.KM_RewardExp(rewards, job, monsterDropLevel, Mul(bat, "经验值获得数量", m.expMul, monsterDropRewardMul), dun, to);
        SRewardManager.KM_RewardGold(rewards, job, monsterDropLevel, Mul(bat, "金币掉落数量", m.goldMul, monsterDropRewardMul), dun, goldRand, to);
        SRewardManager.KM_RewardQhStone(rewards, job, monsterDropLevel, Mul(bat, "强化石掉落几率", m.qhStoneMul, monsterDropRewardMul), dun, to);
        SRewardManager.KM_RewardXlStone(rewards, job, monsterDropLevel, Mul(bat, "洗练石掉落几率", m.xlStoneMul, monsterDropRewardMul), dun, to);
        SRewardManager.KM_RewardHpPotion(rewards, job, monsterDropLevel, Mul(bat, "血瓶掉落几率", m.hpPotionMul, monsterDropRewardMul), dun, to);
        SRewardManager.KM_RewardYaoShi(rewards, job, monsterDropLevel, m.yaoshiMul * monsterDropRewardMul, dun, to);
        SRewardManager.KM_RewardSkillBook(rewards, job, monsterDropLevel, Mul(bat, "技能书掉落几率", m.skillBookMul, monsterDropRewardMul), dun, to);
        var player = CMain.playerData;
        for (var i = rewards.Count - 1; i >= 0; i--)
        {
            var r = rewards[i];
            var keep = r.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT || player is null || player.IsItemPreTaskFinish(r.id ?? string.Empty);
            CDebug.LogWarningFormat(keep ? ":【掉落奖励】杀怪奖励: {0} {1} lv.{2} quality.{3} cnt.{4}" : ":【掉落奖励】杀怪奖励(拦截): {0} {1} lv.{2} quality.{3} cnt.{4}",
                (CEnum.ITEMTYPE)r.rewardType, r.GetRewardName(), r.level, r.quality, r.count);
            if (!keep)
            {
                rewards.RemoveAt(i);
            }
        }
        return rewards;
    }

    /// <summary>
    /// The calculation formula of a battle attribute applied to a value: the forms the attribute table uses; the
    /// value unchanged when the attribute adds nothing or its formula is another.
    /// </summary>
    public static float ApplyFormula(string cn, float v, float x, int heroLv)
    {
        if (x == 0f)
        {
            return v;
        }
        switch (CsAttrValueConfHelper.GetRow(cn)?.calcFormula)
        {
            case "v+=0.01*x":
                return v + (0.01f * x);
            case "v-=0.01*x":
                return v - (0.01f * x);
            case "v*=(1+0.01*x)":
                return v * (1f + (0.01f * x));
            case "v*=(1-0.01*x)":
                return v * (1f - (0.01f * x));
            case "v*=0.01*x":
                return v * 0.01f * x;
            case "v+=x":
                return v + x;
            case "v-=x":
                return v - x;
            case "v+=heroLv*x":
                return v + (heroLv * x);
            default:
                CDebug.LogErrorFormat("计算'{0}'时,公式与调用函数不一致", cn);
                return v;
        }
    }

    private static float Mul(KillRewardSource bat, string attr, float stageMul, float monsterMul)
    {
        var x = bat.playerAttrSum?.Invoke(attr) ?? 0f;
        var mul = ApplyFormula(attr, stageMul * monsterMul, x, bat.playerLevel);
        CDebug.LogWarningFormat(":【掉落奖励】{0} : {1} * {2} * (1+{3}) -> {4}", attr, stageMul, monsterMul, x, mul);
        return mul;
    }
}
