using Engine.Serialization;

/// <summary>One shop offer: what is sold, its price in gold per unit and the units left.</summary>
[SaveRecord]
public class CShopData
{
    /// <summary>What is sold (kind, id, quality, level, user data); its count is not used by a purchase.</summary>
    public CRewardData? rewardData;

    public int price;

    public int storeCount;
}
