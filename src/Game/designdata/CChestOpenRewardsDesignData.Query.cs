using System.Globalization;

/// <summary>The chest-opening row of a chest item for a hero level.</summary>
public static partial class CChestOpenRewardsDesignData
{
    public const int HeroLvMin = 1;
    public const int HeroLvMax = 300;

    /// <summary>The key of a chest item's row: its design id, "_" and the hero level held to 1 .. 300.</summary>
    public static string GetKeyByHeroLv(string itemDId, int heroLv) =>
        itemDId + "_" + Math.Clamp(heroLv, HeroLvMin, HeroLvMax).ToString(CultureInfo.InvariantCulture);

    /// <summary>The row for opening the chest item at the hero level, or null.</summary>
    public static CChestOpenRewardsDesignDataDetail? GetDataByHeroLv(string itemDId, int heroLv) => GetData(GetKeyByHeroLv(itemDId, heroLv));
}
