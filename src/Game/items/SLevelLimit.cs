namespace arpg2;

/// <summary>The level ranges of rewards, heroes, equipment and items, and the conversions between them.</summary>
public static class SLevelLimit
{
    public const int RewardLvMin = 1;
    public const int RewardLvMax = 300;
    public const int HeroLvMin = 1;
    public const int HeroLvMax = 100;
    public const int EquipLvMin = 1;
    public const int EquipLvMax = 100;
    public const int EquipQualityMin = 1;
    public const int EquipQualityMax = 7;
    public const int ItemLvMin = 1;
    public const int ItemLvMax = 10;

    /// <summary>The level that keys the per-level drop tables: the hero's or monster's level held to 1 .. 300.</summary>
    public static int HeroLvToRewardLv(int heroLv) => Math.Clamp(heroLv, RewardLvMin, RewardLvMax);

    /// <summary>A random equipment level near the reward level (the first offset row raises it, the others lower it), held to 1 .. 100.</summary>
    public static int RewardLvToEquipLv(int rewardLv) => CDropEquipRandomItemLevelDesignData.RandomItemLevel(rewardLv);

    public static int HeroLvToEquipLv(int heroLv)
    {
        CDebug.LogError("HeroLvToEquipLv 是旧的接口,请使用 HeroLvToRandomEquipItemLv");
        return Math.Clamp(heroLv / 10 * 10, EquipLvMin, EquipLvMax);
    }

    public static int HeroLvToItemLv(int heroLv) => Math.Min(ItemLvMax, ((heroLv - 1) / 10) + 1);

    public static int HeroLvToXmlKeyLv5(int heroLv) => Math.Max(1, heroLv / 5 * 5);

    public static int HeroLvToXmlKeyLv10(int heroLv) => Math.Max(1, heroLv / 10 * 10);
}
