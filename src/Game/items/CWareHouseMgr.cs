/// <summary>The warehouse, module "warehouse.dat": a second store with fewer places and no new-item tracking.</summary>
public class CWareHouseMgr : CBaseContainerMgr
{
    public CWareHouseSaveData wareHouseSaveData;

    public CWareHouseMgr(CPlayerData playerData)
        : base(playerData)
    {
        wareHouseSaveData = new CWareHouseSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "warehouse.dat", () => ref wareHouseSaveData);
    }

    /// <summary>
    /// Null collections are replaced before InitMapping, and the size getters later read both
    /// counts without a null check.
    /// </summary>
    protected override void OnRecordLoaded()
    {
        wareHouseSaveData.items ??= [];
        wareHouseSaveData.equipIds ??= [];
        InitMapping();
    }

    /// <summary>
    /// An error from the base check wins; the container check runs only when the base returns null.
    /// </summary>
    protected override string? CheckSaveObject(object saveObject) =>
        base.CheckSaveObject(saveObject) ?? (saveObject is CWareHouseSaveData d ? CheckContainer(d.items, d.equipIds, d.wareHouseSize, CBagDefine.maxBagSize) : null);

    /// <summary>
    /// Drops below 0 when the entries outnumber the places, so test it with &gt; 0.
    /// </summary>
    public override int GetContainerEmptySize() => GetWareHouseSize() - GetWareHouseUsedSize();

    public override Dictionary<string, CItemData> GetItemsData() => wareHouseSaveData.items;

    public override List<string> GetEquipIdsData() => wareHouseSaveData.equipIds;

    public override List<string>? GetItemHistoryData() => null;

    public override List<string>? GetItemNewData() => null;

    public int GetWareHouseSize() => wareHouseSaveData.wareHouseSize + CWareHouseDefine.defaultWarehouseSize;

    /// <summary>
    /// Takes the places beyond the base 40, not the total: passing 10 makes GetWareHouseSize return
    /// 50.
    /// </summary>
    public void SetWareHouseSize(int size)
    {
        wareHouseSaveData.wareHouseSize = size;
        SaveData();
    }

    /// <summary>
    /// Each item entry and each equipment id takes one place, so 3 entries and 2 ids use 5.
    /// </summary>
    public int GetWareHouseUsedSize() => wareHouseSaveData.items.Count + wareHouseSaveData.equipIds.Count;

    public int GetWareHouseEmptySize() => GetContainerEmptySize();

    /// <summary>
    /// True while at least one place is free, not when nothing is stored.
    /// </summary>
    public bool CheckWareHouseIsEmpty() => GetWareHouseEmptySize() > 0;
}
