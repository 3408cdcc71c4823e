namespace ContentGen;

/// <summary>
/// The level curves the world rewards share, and the reward-string entries they are written in:
/// kind(quality,count,item level,item name), or Item(item name,count).
/// </summary>
internal static class WorldTiers
{
    public const int RewardLevelMax = 300;
    public const int EquipLevelMax = 100;

    /// <summary>Upgrade and reroll stones: tier 1 (铁锭, 绿晶石) up to 5 (白金, 王者晶石), one tier per 12 levels.</summary>
    public static int StoneTier(int level) => Math.Clamp(1 + ((level - 1) / 12), 1, 5);

    /// <summary>Gem level 1 to 10, one per 10 hero levels.</summary>
    public static int GemLevel(int level) => Math.Clamp(1 + ((level - 1) / 10), 1, 10);

    /// <summary>Potion tier 1 (初级) to 5 (神级), one per 15 levels.</summary>
    public static int PotionTier(int level) => Math.Clamp(1 + ((level - 1) / 15), 1, 5);

    /// <summary>Skill book tier 1 (初级) to 4 (大师), one per 20 levels.</summary>
    public static int BookTier(int level) => Math.Clamp(1 + ((level - 1) / 20), 1, 4);

    public static int EquipLevel(int level) => Math.Clamp(level, 1, EquipLevelMax);

    /// <summary>Equipment quality of a reward at a level: 优秀 (3) early, 精良 (4) from 16, 史诗 (5) from 46.</summary>
    public static int EquipQuality(int level) => level <= 15 ? 3 : level <= 45 ? 4 : 5;

    /// <summary>Gold of a reward at a level, rounded to tens.</summary>
    public static int Gold(int level, double scale) => (int)(Math.Round((200 + (60.0 * level) + (0.5 * level * level)) * scale / 10) * 10);

    public static string GoldEntry(int n) => $"金币(0,{n})";

    public static string ExpEntry(int n) => $"经验值(0,{n})";

    public static string VpEntry(int n) => $"活力(0,{n})";

    public static string QhStone(int tier, int n) => $"强化石({tier},{n})";

    public static string XlStone(int tier, int n) => $"洗练石({tier},{n})";

    public static string Book(int tier, int n) => $"技能书({tier},{n})";

    public static string Potion(int tier, int n) => $"血瓶({tier},{n})";

    public static string Key(int tier, int n) => $"钥匙({tier},{n})";

    public static string RandomGem(int n, int gemLevel) => $"随机宝石(1,{n},{gemLevel})";

    public static string Gem(int n, int gemLevel, string gemName) => $"宝石(1,{n},{gemLevel},{gemName})";

    public static string RandomEquip(int quality, int level) => $"随机装备({quality},1,{level})";

    /// <summary>An equipment piece of a random part (or the named part) of the armour class the reward is read for.</summary>
    public static string Equip(int quality, int level, string partCn = "") => $"装备({quality},1,{level},{partCn})";

    public static string Chest(string chestKey) => $"宝箱(0,1,0,{chestKey})";

    public static string Item(string itemCn, int n) => $"Item({itemCn},{n})";

    public static readonly string[] GemNames = ["红宝石", "黄宝石", "绿宝石", "蓝宝石", "紫宝石", "黑宝石", "白宝石"];

    public static readonly string[] ManaPotionNames = ["初级魔法药水", "中级魔法药水", "高级魔法药水", "特级魔法药水", "神级魔法药水"];
}
