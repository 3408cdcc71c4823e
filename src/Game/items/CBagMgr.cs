/// <summary>The bag, module "bag.dat": item stacks, the equipment not worn, and which items are new.</summary>
public class CBagMgr : CBaseContainerMgr
{
    public CBagSaveData bagSaveData;

    public CBagMgr(CPlayerData playerData)
        : base(playerData)
    {
        bagSaveData = new CBagSaveData(CUtil.GetDeviceId());
        // The record is a struct, so the lambda returns the field by reference; a copy would lose
        // what is written through it.
        UseRecord(playerData, "bag.dat", () => ref bagSaveData);
    }

    protected override void OnRecordLoaded()
    {
        // Null collections are replaced before InitMapping walks the stacks, which would throw on
        // null.
        bagSaveData.items ??= [];
        bagSaveData.equipIds ??= [];
        InitMapping();
    }

    /// <summary>
    /// A complaint from the base wins; null means accepted. The bagSize checked here is the bought
    /// places alone.
    /// </summary>
    protected override string? CheckSaveObject(object saveObject) =>
        base.CheckSaveObject(saveObject) ?? (saveObject is CBagSaveData d ? CheckContainer(d.items, d.equipIds, d.bagSize, CBagDefine.maxBagSize) : null);

    public override int GetContainerEmptySize() => GetBagSize() - GetBagUsedSize();

    public override Dictionary<string, CItemData> GetItemsData() => bagSaveData.items;

    public override List<string> GetEquipIdsData() => bagSaveData.equipIds;

    public override List<string>? GetItemHistoryData() => bagSaveData.itemHistory ??= [];

    public override List<string>? GetItemNewData() => bagSaveData.itemNew ??= [];

    public int GetBagSize() => bagSaveData.bagSize + CBagDefine.defaultBagSize;

    /// <summary>Sets the places bought beyond the base ones (not the capacity).</summary>
    public void SetBagSize(int size)
    {
        bagSaveData.bagSize = size;
        SaveData();
    }

    public void AddBagSize(int size)
    {
        bagSaveData.bagSize += size;
        SaveData();
    }

    /// <summary>
    /// A stack takes one place whatever its count: 3 stacks and 2 pieces use 5.
    /// </summary>
    public int GetBagUsedSize() => bagSaveData.items.Count + bagSaveData.equipIds.Count;

    public int GetBagEmptySize() => GetContainerEmptySize();

    /// <summary>
    /// True when at least one place is free, not when the bag holds nothing.
    /// </summary>
    public bool CheckBagIsEmpty() => GetBagEmptySize() > 0;
}
