/*
 * Carries the shop's offers, refresh count and progress between sessions as a mutable struct,
 * which CShopMgr registers by reference so that saving works on the manager's own field and not on
 * a copy.
 */
using Engine.Serialization;

/// <summary>The record of "shop.dat".</summary>
[SaveRecord]
public struct CShopSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>Offers by item kind; null until first asked for.</summary>
    public Dictionary<int, List<CShopData>>? shopDatas;

    public int refreshCount;

    public float progress;

    public CShopSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        shopDatas = null;
        // A new record holds one refresh, so the first RefreshShopItems succeeds and leaves 0.
        refreshCount = 1;
        progress = 0f;
    }

    public readonly string saveFileName => "shop.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
