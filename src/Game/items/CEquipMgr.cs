/// <summary>
/// The equipment store: "equip.dat" and ten part files, each piece in the part of its id modulo 10. Ids are
/// the decimal text of a per-slot counter and are never reused. The pieces join with the equipment records.
/// </summary>
public class CEquipMgr : CMultiSaveMgr
{
    public const long FILE_COUNT = 10;

    public CPlayerData playerData;

    public CEquipSaveData equipSaveData;

    public CEquipMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        multiFileCount = FILE_COUNT;
        equipSaveData = new CEquipSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "equip.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => equipSaveData;

    public override Type GetSaveObjectType() => typeof(CEquipSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CEquipSaveData data)
        {
            equipSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => equipSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        equipSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), equipSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => equipSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => equipSaveData.deveiceId = deviceId;

    /// <summary>No piece is held yet, so no part is written.</summary>
    public override Dictionary<long, object>? GetMultiSaveObject(HashSet<long> saveFileIndexs) => [];

    public override void AddMultiSaveObject(long index, object? multiSaveObject)
    {
    }

    /// <summary>Continues after the highest stored id, so a lost header never hands out an id twice.</summary>
    protected override bool RestoreAfterMissingMainFile()
    {
        equipSaveData.equipUnqueId = Math.Max(equipSaveData.equipUnqueId, maxLoadedMemberId);
        return true;
    }

    /// <summary>The next equipment id.</summary>
    public long IncrUnqueId() => ++equipSaveData.equipUnqueId;

    /// <summary>Repairs the words of artifact pieces after a load; there is nothing to repair without pieces.</summary>
    public void FixArtifactsEquipWord()
    {
    }
}
