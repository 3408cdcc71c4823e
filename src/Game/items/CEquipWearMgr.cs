/// <summary>The module "equipwear.dat": which equipment id is worn in which slot (part × 100 + sub-part).</summary>
public class CEquipWearMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CEquipWearSaveData equipWearSaveData;

    public CEquipWearMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        equipWearSaveData = new CEquipWearSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "equipwear.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => equipWearSaveData;

    public override Type GetSaveObjectType() => typeof(CEquipWearSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CEquipWearSaveData data)
        {
            data.equipwears ??= [];
            equipWearSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => equipWearSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        equipWearSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), equipWearSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => equipWearSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => equipWearSaveData.deveiceId = deviceId;

    public static int MakeUnquePartId(int equipPartId, int equipSubPartId) => (equipPartId * 100) + equipSubPartId;

    public string? GetEquipIdByPartId(int equipPartId, int equipSubPartId) =>
        equipWearSaveData.equipwears.GetValueOrDefault(MakeUnquePartId(equipPartId, equipSubPartId));

    public int GetUnquePartId(string equipId)
    {
        foreach (var (key, id) in equipWearSaveData.equipwears)
        {
            if (id == equipId)
            {
                return key;
            }
        }
        return -1;
    }

    public bool IsEquipWear(string? equipId) => !string.IsNullOrEmpty(equipId) && equipWearSaveData.equipwears.ContainsValue(equipId);

    public bool IsEquipWearByPartId(int equipPartId, int equipSubPartId) => !string.IsNullOrEmpty(GetEquipIdByPartId(equipPartId, equipSubPartId));
}
