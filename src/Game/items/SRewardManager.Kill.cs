/*
 * Turns one monster kill into reward records: each KM_ method rolls one kind of drop and appends
 * to the caller's list, leaving it untouched when nothing drops. Gold and experience are a
 * per-level amount times the multiplier. The other kinds read a rate row keyed by level and a
 * weight row keyed by dungeon, and _KM_RewardItem draws a column and a count from them. Stones,
 * books, potions and keys get there through RollItem, while gems and equipment call it directly;
 * of these kinds only equipment skips the rarity step in _UseHunXiaoMath. GKA_RewardPreview rolls
 * no drops and lists one sample record per kind with a positive multiplier.
 */
using System.Globalization;

namespace arpg2;

/// <summary>The rolls of one monster kill, kind by kind, and the drop preview of a dungeon level.</summary>
public static partial class SRewardManager
{
    /// <summary>
    /// The rateUseTo modes that _KM_RewardItem matches by exact text; another value falls to its
    /// default case and yields a count of 0.
    /// </summary>
    public const string RandCount = "RandCount";
    public const string CeilCount = "CeilCount";
    public const string FloorCount = "FloorCount";

    /// <summary>Below 10 a kind drops with the chance mul / 100, and then as if its multiplier were 10; 0 otherwise.</summary>
    public static float _UseHunXiaoMath(float mul)
    {
        if (mul >= 10f)
        {
            return mul;
        }
        // With mul 4 the draw must fall below 0.4, 4 chances in 100, and the result is then 4 /
        // 0.4 = 10. A mul of 0 fails the test, so the division by zero is not evaluated.
        var u = CUtil.Rand(0f, 10f);
        return u < mul / 10f ? mul / (mul / 10f) : 0f;
    }

    /// <summary>
    /// One column of a drop table: rates (percent of one item per kill) times <paramref name="mul"/>, a column
    /// drawn by the weights of the columns that have a rate, and a count whose mean is the column's rate.
    /// </summary>
    public static void _KM_RewardItem(string logName, List<string> rateConfs, List<string> weightConfs, float mul, out int columnIndex, out int itemCount, string rateUseTo)
    {
        itemCount = 0;
        var rates = ReadRates(rateConfs, mul);
        var weights = CUtil.FloatListParse(weightConfs, 0f);
        // Columns without a positive rate lose their weight, so the draw is shared among the rest:
        // rates 0.5, 0, 0.2 with weights 70, 20, 10 leave 70, 0, 10, and column 0 wins 70 times in
        // 80. _Calc_RewardRate masks the same way; change both together or the shown chances drift
        // from the real ones.
        for (var i = 0; i < weights.Count; i++)
        {
            if (i >= rates.Count || rates[i] <= 0f)
            {
                weights[i] = 0f;
            }
        }
        // The column is handed out even when the count stays 0, and is -1 for an empty weight row,
        // so callers must check the count before using it as a grade.
        columnIndex = weights.Count == 0 ? -1 : CUtil.RandomIndexByWeights(weights);
        // Without a positive rate the weights are all 0 and the drawn index means nothing; the
        // index checks also protect the read of rates below.
        if (!rates.Exists(r => r > 0f) || columnIndex == -1 || columnIndex >= rates.Count)
        {
            return;
        }
        var rate = rates[columnIndex];
        switch (rateUseTo)
        {
            case RandCount:
                CDebug.LogFormat(logName + " 掉落几率{0}", rate);
                itemCount = CUtil.RandomDropCountWithRate(rate);
                break;
            case CeilCount:
                // Rounding up gives at least one item for a positive rate (0.12 gives 1), while
                // FloorCount gives none below 1 (0.12 gives 0, 2.7 gives 2).
                itemCount = (int)MathF.Ceiling(rate);
                break;
            case FloorCount:
                itemCount = (int)MathF.Floor(rate);
                break;
            default:
                break;
        }
    }

    /// <summary>Gold of a kill: with the gold table, a multiplier that may also take all the gold away; then the level's gold times the multiplier.</summary>
    public static void KM_RewardGold(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, bool useGoldDropRandTable, string rateUseTo)
    {
        if (useGoldDropRandTable)
        {
            if (!CRandomTableKmgDesignData.RollGoldMultiplier(out var multiplier))
            {
                return;
            }
            CDebug.LogFormat("奖励金币混淆算法 倍数:{0}->{1}", mul, multiplier * mul);
            mul = multiplier * mul;
        }
        // A missing level row or an unreadable cell counts as 0, which ends in no gold record.
        mul *= CUtil.SafeFloatParse(CDropGoldWithKillMonsterDesignData.GetData(LevelKey(lv))?.Value ?? string.Empty, 0f);
        if (mul > 0f)
        {
            // The cast cuts the fraction off: 12.9 becomes 12 gold.
            rewards.Add(new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, (int)mul, 0, 1));
        }
    }

    /// <summary>
    /// Involves no draw: the same level and multiplier give the same experience, and neither the
    /// rarity step nor a dungeon row takes part.
    /// </summary>
    public static void KM_RewardExp(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo)
    {
        mul = CUtil.SafeFloatParse(CExpMonsterDropDesignData.GetData(LevelKey(lv))?.Value ?? string.Empty, 0f) * mul;
        if (mul > 0f)
        {
            rewards.Add(new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.EXPITEM, (int)mul, 0, 1));
        }
    }

    /// <summary>At most one piece, whatever the count; its quality is the column + 1.</summary>
    public static void KM_RewardEquip(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo)
    {
        var rates = CDropEquipWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality;
        var weights = CDropEquipQualityWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality;
        if (!HasRows("装备", lv, dunDid, rates, weights))
        {
            return;
        }
        _KM_RewardItem("装备", rates!, weights!, mul, out var column, out var count, rateUseTo);
        CDebug.LogFormat("装备 掉落随机品质:{0} 数量:{1}", column + 1, count);
        // The count only gates the drop. The two nulls leave armour class and part to be drawn by
        // _RandomGenEquip, whose null result, when the tables cannot place a piece, adds nothing.
        if (count > 0 && _RandomGenEquip(job, SLevelLimit.HeroLvToRewardLv(lv), column + 1, null, null) is { } equip)
        {
            rewards.Add(equip);
        }
    }

    /// <summary>
    /// Column 0 is quality 1, which _GenQhStones turns into item id 5.
    /// </summary>
    public static void KM_RewardQhStone(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo) =>
        RollItem(rewards, "强化石", lv, mul, dunDid, rateUseTo, CDropQhstoneWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality,
            CDropQhstoneQualityWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality,
            (column, count) => _GenQhStones(lv, column + 1, count), "强化石 掉落随机品质:{0} 数量:{1}");

    /// <summary>
    /// Column 0 is quality 1, which _GenXlStones turns into item id 10.
    /// </summary>
    public static void KM_RewardXlStone(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo) =>
        RollItem(rewards, "洗练石", lv, mul, dunDid, rateUseTo, CDropXlstoneWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality,
            CDropXlstoneQualityWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality,
            (column, count) => _GenXlStones(lv, column + 1, count), "洗练石 掉落随机品质:{0} 数量:{1}");

    /// <summary>The column only decides whether a gem drops; which gem is drawn evenly.</summary>
    public static void KM_RewardBsStone(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo)
    {
        mul = _UseHunXiaoMath(mul);
        if (mul <= 0f)
        {
            return;
        }
        var rates = CDropBsstoneWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality;
        var weights = CDropBsstoneQualityWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality;
        if (!HasRows("宝石", lv, dunDid, rates, weights))
        {
            return;
        }
        _KM_RewardItem("宝石", rates!, weights!, mul, out _, out var count, rateUseTo);
        // One gem row is drawn for the whole count, so a count of 3 gives three of the same gem.
        if (count <= 0 || CUtil.RandomGetItem(GemRows()) is not { } gem)
        {
            return;
        }
        var code = CCodeDictProcessData.CnToEn(gem.Item);
        CDebug.LogFormat("宝石 掉落随机:{0} 数量:{1}", code, count);
        rewards.Add(_GenBsStones(code, count));
    }

    /// <summary>
    /// The id is SKILLBOOK1 plus the column, so the enum values of the grades must stay consecutive
    /// and in column order; the potions and keys below rely on the same rule.
    /// </summary>
    public static void KM_RewardSkillBook(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo) =>
        RollItem(rewards, "技能书", lv, mul, dunDid, rateUseTo, CDropSkillbookWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality,
            CDropSkillbookQualityWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality,
            (column, count) => new CRewardData((int)CEnum.ITEMTYPE.BOOK, Text(column + (int)CEnum.ITEM.SKILLBOOK1), count, 0, 1),
            "技能书 searchKey:'" + LevelKey(lv) + "' 掉落随机品质:{0} 数量:{1}");

    public static void KM_RewardHpPotion(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo) =>
        RollItem(rewards, "血瓶", lv, mul, dunDid, rateUseTo, CDropPotionWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality,
            CDropPotionQualityWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality,
            (column, count) => new CRewardData((int)CEnum.ITEMTYPE.POTION, Text(column + (int)CEnum.ITEM.HEALPOTION1), count, 0, 1), "血瓶 掉落随机品质:{0} 数量:{1}");

    public static void KM_RewardYaoShi(List<CRewardData> rewards, string job, int lv, float mul, int dunDid, string rateUseTo) =>
        RollItem(rewards, "钥匙", lv, mul, dunDid, rateUseTo, CDropYaoshiWithKillMonsterDesignData.GetData(LevelKey(lv))?.Quality,
            CDropYaoshiCatalogWeightWithKillMonsterDesignData.GetData(DunKey(dunDid))?.Quality,
            (column, count) => new CRewardData((int)CEnum.ITEMTYPE.ITEMKEY, Text(column + (int)CEnum.ITEM.DUNGEONKEY1), count, 0, 1), "钥匙 掉落随机种类:{0} 数量:{1}");

    /// <summary>
    /// The drop preview of a dungeon level. The entrance sets no multiplier, so every kind stays at 0 and the
    /// preview is empty: the dungeon screen shows no preview.
    /// </summary>
    public static List<CRewardDataEx> GKA_RewardPreview(string dunKey, int dunLevel)
    {
        var muls = new CsDungeonRewardMul();
        var entrance = CDungeonEntranceDesignData.GetData(dunKey);
        muls.InitWithDungeonEntranceMuls(entrance);
        muls.ModifyWithDungeonGkaMuls(entrance is null ? null : CDungeonStageTable.ByDungeonName(entrance.Name)?.GetFloorByLevel(dunLevel));
        // This level is drawn at random, so it can differ between two calls for the same dungeon
        // level.
        var equipLevel = SLevelLimit.RewardLvToEquipLv(dunLevel);
        var list = new List<CRewardDataEx>();
        void Add(float mul, CRewardData reward)
        {
            // The multiplier travels in exDropMul; the count of 1 in each sample is not an
            // expected amount.
            if (mul > 0f)
            {
                list.Add(new CRewardDataEx(reward) { exDropMul = mul });
            }
        }
        Add(muls.goldMul, new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, 1, 0, 1));
        Add(muls.expMul, new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.EXPITEM, 1, 0, 1));
        Add(muls.equipMul, new CRewardData(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, CEnum.ITEM.RANDOMEQUIPMENT, 1, 0, equipLevel));
        Add(muls.qhStoneMul, new CRewardData(CEnum.ITEMTYPE.METAL, CEnum.ITEM.IRON, 1, 0, 1));
        Add(muls.xlStoneMul, new CRewardData(CEnum.ITEMTYPE.CRYSTAL, CEnum.ITEM.GREENCRYSTAL, 1, 0, 1));
        Add(muls.gemMul, new CRewardData(CEnum.ITEMTYPE.ITEMRANDOMGEM, CEnum.ITEM.RANDOMGEM, 1, 0, 0));
        Add(muls.skillBookMul, new CRewardData(CEnum.ITEMTYPE.BOOK, CEnum.ITEM.SKILLBOOK1, 1, 0, 1));
        Add(muls.yaoshiMul, new CRewardData(CEnum.ITEMTYPE.ITEMKEY, CEnum.ITEM.DUNGEONKEY1, 1, 0, 1));
        return list;
    }

    /// <summary>
    /// Cells are percentages: a cell of 12 with mul 10 gives 12 * 10 * 0.01 = 1.2 items per kill.
    /// An unreadable cell becomes 0, which takes its column out of the draw.
    /// </summary>
    private static List<float> ReadRates(List<string> rateConfs, float mul) => rateConfs.ConvertAll(r => CUtil.SafeFloatParse(r, 0f) * mul * 0.01f);

    /// <summary>The common roll of the item kinds after the rarity step: the column picks the grade.</summary>
    private static void RollItem(List<CRewardData> rewards, string logName, int lv, float mul, int dunDid, string rateUseTo, List<string>? rates, List<string>? weights,
        Func<int, int, CRewardData> make, string log)
    {
        // The rarity step runs before the row check, so a missing row is logged only for kills
        // that pass it.
        mul = _UseHunXiaoMath(mul);
        if (mul <= 0f || !HasRows(logName, lv, dunDid, rates, weights))
        {
            return;
        }
        _KM_RewardItem(logName, rates!, weights!, mul, out var column, out var count, rateUseTo);
        CDebug.LogFormat(log, column + 1, count);
        // Only a positive count reaches make, and then the column is a valid index.
        if (count > 0)
        {
            rewards.Add(make(column, count));
        }
    }

    /// <summary>
    /// A missing row is logged and treated as no drop. Empty lists pass here and end as a count of
    /// 0 in _KM_RewardItem.
    /// </summary>
    private static bool HasRows(string logName, int lv, int dunDid, List<string>? rates, List<string>? weights)
    {
        if (rates is null || weights is null)
        {
            CDebug.LogErrorFormat("{0} 掉落表缺少配置: 等级 {1} 副本 {2}", logName, LevelKey(lv), dunDid);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Levels outside the tables use the nearest end: 0 reads row "1" and 450 reads row "300".
    /// </summary>
    private static string LevelKey(int lv) => SLevelLimit.HeroLvToRewardLv(lv).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Unlike the level, the dungeon id is not clamped, so an id without a row is reported by
    /// HasRows.
    /// </summary>
    private static string DunKey(int dunDid) => dunDid.ToString(CultureInfo.InvariantCulture);
}
