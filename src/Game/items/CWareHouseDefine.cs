/// <summary>Warehouse capacity.</summary>
public static class CWareHouseDefine
{
    /// <summary>
    /// CWareHouseMgr adds this to the stored size: 0 gives 40.
    /// </summary>
    public const int defaultWarehouseSize = 40;
}
