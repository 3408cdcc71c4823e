using System.Globalization;

namespace arpg2;

/// <summary>
/// The short texts the dungeon screen shows beside a level: chances of equipment, keys, experience, skill books
/// and gems, from the per-level drop tables and the dungeon's weights at the stage's multipliers. A kind the
/// level does not drop gives the empty text, which the screen hides.
/// </summary>
public static class SLDungeonInfoStrings
{
    /// <summary>The drop and monster multipliers of one dungeon level; the drop ones times the outside multiplier.</summary>
    public sealed class StageMuls
    {
        public float expMul;
        public float goldMul;
        public float equipMul;
        public float qhStoneMul;
        public float xlStoneMul;
        public float gemMul;
        public float skillBookMul;
        public float potionMul;
        public float yaoShiMul;
        public float monsterHpMul;
        public float monsterAtkMul;
        public float monsterDefMul;
    }

    /// <summary>The stage multipliers of the level (the dungeon screen passes 1.5 when a key is to be spent); null without the rows.</summary>
    public static StageMuls? LoadStageMuls(string dunDid, int dunLv, float outsideRewardMul)
    {
        if (CDungeonEntranceDesignData.GetData(dunDid) is not { } entrance)
        {
            CDebug.LogError("entranceDetail == null");
            return null;
        }
        if (CDungeonStageTable.ByDungeonName(entrance.Name)?.GetFloorByLevel(dunLv) is not { } floor)
        {
            CDebug.LogError("gkaDetail == null");
            return null;
        }
        float Read(string cell) => CUtil.SafeFloatParse(cell, 0f);
        return new StageMuls
        {
            expMul = Read(floor.Exp奖励倍数) * outsideRewardMul,
            goldMul = Read(floor.金币Reward倍数) * outsideRewardMul,
            equipMul = Read(floor.Equip奖励倍数) * outsideRewardMul,
            qhStoneMul = Read(floor.强化石Reward倍数) * outsideRewardMul,
            xlStoneMul = Read(floor.洗练石Reward倍数) * outsideRewardMul,
            gemMul = Read(floor.宝石Reward倍数) * outsideRewardMul,
            skillBookMul = Read(floor.技能书Reward倍数) * outsideRewardMul,
            potionMul = Read(floor.药水Reward倍数) * outsideRewardMul,
            yaoShiMul = Read(floor.钥匙Reward倍数) * outsideRewardMul,
            monsterHpMul = Read(floor.生命MulValue),
            monsterAtkMul = Read(floor.攻击MulValue),
            monsterDefMul = Read(floor.防御MulValue),
        };
    }

    /// <summary>The lowest quality the level drops, with its chance.</summary>
    public static string DropEquipStringCnMinQuality(string dunDid, int dunLv, float outsideRewardMul) =>
        DropEquipString(dunDid, dunLv, outsideRewardMul, [1, 2, 3, 4, 5, 6, 7]);

    /// <summary>The highest quality the level drops, with its chance.</summary>
    public static string DropEquipStringCnMaxQuality(string dunDid, int dunLv, float outsideRewardMul) =>
        DropEquipString(dunDid, dunLv, outsideRewardMul, [7, 6, 5, 4, 3, 2, 1]);

    /// <summary>"掉落副本钥匙" when the key (1 or 2) can drop at the level.</summary>
    public static string DropDunKeyCn(string dunDid, int dunLv, int index, float outsideRewardMul)
    {
        if (LoadStageMuls(dunDid, dunLv, outsideRewardMul) is not { } m)
        {
            return string.Empty;
        }
        var a = Rate(CDropYaoshiWithKillMonsterDesignData.GetData(Key(dunLv))?.Quality, CDropYaoshiCatalogWeightWithKillMonsterDesignData.GetData(dunDid)?.Quality,
            index - 1, m.yaoShiMul) * 150f;
        return a > 0f ? "掉落副本钥匙" : string.Empty;
    }

    /// <summary>The stage's experience multiplier as a chance or a multiple.</summary>
    public static string DropDunExpÇn(string dunDid, int dunLv, float outsideRewardMul)
    {
        if (LoadStageMuls(dunDid, dunLv, outsideRewardMul) is not { } m)
        {
            return string.Empty;
        }
        return ChanceOrMultiple(m.expMul);
    }

    public static string DropDunSkillbookÇn(string dunDid, int dunLv, int index, float outsideRewardMul)
    {
        if (LoadStageMuls(dunDid, dunLv, outsideRewardMul) is not { } m)
        {
            return string.Empty;
        }
        var a = Rate(CDropSkillbookWithKillMonsterDesignData.GetData(Key(dunLv))?.Quality, CDropSkillbookQualityWeightWithKillMonsterDesignData.GetData(dunDid)?.Quality,
            index - 1, m.skillBookMul) * 150f;
        return Dropped(a);
    }

    /// <summary>Only the first gem column counts.</summary>
    public static string DropDunGemÇn(string dunDid, int dunLv, float outsideRewardMul)
    {
        if (LoadStageMuls(dunDid, dunLv, outsideRewardMul) is not { } m)
        {
            return string.Empty;
        }
        var a = Rate(CDropBsstoneWithKillMonsterDesignData.GetData(Key(dunLv))?.Quality, CDropBsstoneQualityWeightWithKillMonsterDesignData.GetData(dunDid)?.Quality,
            0, m.gemMul) * 120f;
        return Dropped(a);
    }

    private static string DropEquipString(string dunDid, int dunLv, float outsideRewardMul, int[] qualities)
    {
        if (LoadStageMuls(dunDid, dunLv, outsideRewardMul) is not { } m)
        {
            return string.Empty;
        }
        var rates = CDropEquipWithKillMonsterDesignData.GetData(Key(dunLv))?.Quality;
        var weights = CDropEquipQualityWeightWithKillMonsterDesignData.GetData(dunDid)?.Quality;
        foreach (var q in qualities)
        {
            var a = Rate(rates, weights, q - 1, m.equipMul) * 150f;
            if (a > 0f)
            {
                return EquipRateText(a, q);
            }
        }
        return string.Empty;
    }

    /// <summary>An expected count (times 150) as a percent up to 100, else as a multiple with one decimal, rounded down; with the quality's coloured name.</summary>
    internal static string EquipRateText(float a, int quality)
    {
        a = SRewardManager.FloorShown(a * 100f);
        var name = CUtil.EquipQualityIntToEquipQualityCn(quality);
        return a <= 100f
            ? string.Format(CultureInfo.InvariantCulture, "{0}%几率掉落{1}装备", SRewardManager.Num(a), name)
            : string.Format(CultureInfo.InvariantCulture, "{0}倍掉落{1}装备", SRewardManager.Num(MathF.Truncate(a / 10f) / 10f), name);
    }

    /// <summary>Up to 100 percent a chance ("50%几率"), above it a multiple with one decimal rounded down ("3.2倍"); empty for none.</summary>
    private static string ChanceOrMultiple(float value)
    {
        var p = (int)SRewardManager.FloorShown(value * 100f);
        if (p <= 0)
        {
            return string.Empty;
        }
        return p <= 100 ? p.ToString(CultureInfo.InvariantCulture) + "%几率" : SRewardManager.Num(SRewardManager.FloorShown(value * 10f) / 10f) + "倍";
    }

    private static string Dropped(float a) => ChanceOrMultiple(a) is { Length: > 0 } text ? string.Format(CultureInfo.InvariantCulture, "{0}掉落", text) : string.Empty;

    private static float Rate(List<string>? rates, List<string>? weights, int column, float mul) =>
        rates is null || weights is null ? 0f : SRewardManager._Calc_RewardRate(rates, weights, column, mul);

    private static string Key(int dunLv) => dunLv.ToString(CultureInfo.InvariantCulture);
}
