/// <summary>The warehouse, module "warehouse.dat": a second store with fewer places and no new-item tracking.</summary>
public class CWareHouseMgr : CBaseContainerMgr
{
    public CWareHouseSaveData wareHouseSaveData;

    public CWareHouseMgr(CPlayerData playerData)
        : base(playerData)
    {
        wareHouseSaveData = new CWareHouseSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "warehouse.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => wareHouseSaveData;

    public override Type GetSaveObjectType() => typeof(CWareHouseSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CWareHouseSaveData data)
        {
            data.items ??= [];
            data.equipIds ??= [];
            wareHouseSaveData = data;
            InitMapping();
        }
    }

    public override long GetSaveUnqueId() => wareHouseSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        wareHouseSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), wareHouseSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => wareHouseSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => wareHouseSaveData.deveiceId = deviceId;

    public override int GetContainerEmptySize() => GetWareHouseSize() - GetWareHouseUsedSize();

    public override Dictionary<string, CItemData> GetItemsData() => wareHouseSaveData.items;

    public override List<string> GetEquipIdsData() => wareHouseSaveData.equipIds;

    public override List<string>? GetItemHistoryData() => null;

    public override List<string>? GetItemNewData() => null;

    public int GetWareHouseSize() => wareHouseSaveData.wareHouseSize + CWareHouseDefine.defaultWarehouseSize;

    public void SetWareHouseSize(int size)
    {
        wareHouseSaveData.wareHouseSize = size;
        SaveData();
    }

    public int GetWareHouseUsedSize() => wareHouseSaveData.items.Count + wareHouseSaveData.equipIds.Count;

    public int GetWareHouseEmptySize() => GetContainerEmptySize();

    public bool CheckWareHouseIsEmpty() => GetWareHouseEmptySize() > 0;
}
