using Engine.Serialization;

/// <summary>
/// One shop offer: its price in gold per unit and the units left. What is sold (a reward record) joins this
/// record with the reward types.
/// </summary>
[SaveRecord]
public class CShopData
{
    public int price;

    public int storeCount;
}
