/// <summary>The facade's shop operations, forwarded to the shop record.</summary>
public partial class CPlayerData
{
    public List<CShopData> GetShopItems(CEnum.ITEMTYPE itemtype) => shopMgr.GetShopItems(itemtype);

    /// <summary>
    /// The shop record's answer comes back unchanged; ForceRefreshShopItems, by contrast, reports
    /// nothing to its caller.
    /// </summary>
    public bool RefreshShopItems() => shopMgr.RefreshShopItems();

    public void ForceRefreshShopItems() => shopMgr.ForceRefreshShopItems();

    /// <summary>
    /// The int is the shop record's own result code, passed on untouched. The reward can come back
    /// null, so test it before use.
    /// </summary>
    public int BuyShopItem(CEnum.ITEMTYPE itemType, int index, int count, out CRewardData? rewardData) => shopMgr.BuyShopItem(itemType, index, count, out rewardData);

    public void GetShopRefreshCountAndProgress(out int refreshCount, out float progress) => shopMgr.GetRefreshCountAndProgress(out refreshCount, out progress);

    public void AddShopRefreshProgress(float progress)
    {
    }
}
