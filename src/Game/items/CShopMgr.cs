/// <summary>The module "shop.dat": offers by item kind, the refresh count and the progress bar. Nothing puts offers in yet.</summary>
public class CShopMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CShopSaveData shopSaveData;

    public CShopMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        shopSaveData = new CShopSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "shop.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => shopSaveData;

    public override Type GetSaveObjectType() => typeof(CShopSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CShopSaveData data)
        {
            shopSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => shopSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        shopSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), shopSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => shopSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => shopSaveData.deveiceId = deviceId;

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
}
