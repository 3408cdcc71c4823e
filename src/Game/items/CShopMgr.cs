/// <summary>
/// The module "shop.dat": offers by item kind, the refresh count and the progress bar. Nothing puts offers in,
/// so every tab stays empty; the purchase and refresh rules work on whatever offers the record holds.
/// </summary>
public class CShopMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CShopSaveData shopSaveData;

    public CShopMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        shopSaveData = new CShopSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "shop.dat", () => ref shopSaveData);
    }

    /// <summary>A copy of the kind's offers; the map is made (and the module marked) on first use.</summary>
    public List<CShopData> GetShopItems(CEnum.ITEMTYPE itemType)
    {
        if (shopSaveData.shopDatas is null)
        {
            shopSaveData.shopDatas = [];
            SaveData();
        }
        return shopSaveData.shopDatas.TryGetValue((int)itemType, out var list) ? [.. list] : [];
    }

    public bool RefreshShopItems()
    {
        if (shopSaveData.refreshCount <= 0)
        {
            return false;
        }
        shopSaveData.refreshCount--;
        SaveData();
        return true;
    }

    public void ForceRefreshShopItems() => SaveData();

    public void GetRefreshCountAndProgress(out int refreshCount, out float progress)
    {
        refreshCount = shopSaveData.refreshCount;
        progress = shopSaveData.progress;
    }

    /// <summary>
    /// Buys <paramref name="count"/> units of the offer at <paramref name="index"/>: -1 without the kind's list or
    /// with too few units, -46 sold out, -34 no room in the bag, -45 not enough gold; nothing is paid before.
    /// </summary>
    public int BuyShopItem(CEnum.ITEMTYPE itemType, int index, int count, out CRewardData? rewardData)
    {
        rewardData = null;
        if (shopSaveData.shopDatas is null || !shopSaveData.shopDatas.TryGetValue((int)itemType, out var list))
        {
            return -1;
        }
        var offer = index >= 0 && index < list.Count ? list[index] : null;
        if (offer?.rewardData is not { } sold || offer.storeCount < 1)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.SHOP_BUY_NOT_STORE_COUNT);
        }
        if (count < 1 || offer.storeCount < count)
        {
            return -1;
        }
        var room = sold.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT
            ? playerData.GetBagEmptySize() > 0
            : playerData.GetBagEmptySize() > 0 || playerData.GetBagItemCount(sold.id ?? string.Empty, sold.level) > 0;
        if (!room)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH);
        }
        var cost = (long)count * offer.price;
        if (cost > int.MaxValue || !playerData.DeductAllItem(CUtil.GoldItemDId, 1, (int)cost))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.SHOP_BUY_NOT_ENOUGH_GOLD);
        }
        rewardData = new CRewardData(sold.rewardType, sold.id, count, sold.quality, sold.level) { userData = sold.userData };
        playerData.SendRewardsNotLimit([rewardData]);
        offer.storeCount -= count;
        SaveData();
        CDebug.LogFormat("购买商店商品:{0},{1}, 剩余库存:{2}", (CEnum.ITEMTYPE)sold.rewardType, sold.id, offer.storeCount);
        return 0;
    }

    /// <summary>Advances the progress bar; a full bar earns a refresh that is used at once, so the stored count stays.</summary>
    public void AddRefreshProgress(float progress, out bool bRefresh)
    {
        bRefresh = false;
        if (shopSaveData.refreshCount >= CShopDefine.maxRefreshCount)
        {
            return;
        }
        var sum = shopSaveData.progress + progress;
        if (sum < CShopDefine.maxProgess)
        {
            shopSaveData.progress = sum;
            SaveData();
            return;
        }
        shopSaveData.refreshCount++;
        shopSaveData.progress = shopSaveData.refreshCount >= CShopDefine.maxRefreshCount ? 0f : sum - CShopDefine.maxProgess;
        if (shopSaveData.refreshCount >= 1)
        {
            shopSaveData.refreshCount--;
            SaveData();
        }
        bRefresh = true;
        SaveData();
    }

    /// <summary>The offers themselves never change.</summary>
    public void DoRefresh(CEnum.ITEMTYPE itemType)
    {
    }
}
