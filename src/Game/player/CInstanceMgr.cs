using System.Globalization;

/// <summary>
/// Dungeon progress: "instance.dat" holds the current run, ten part files hold the dungeon records, each in
/// the part of its dungeon id modulo 10.
/// </summary>
public class CInstanceMgr : CMultiSaveMgr
{
    public const long FILE_COUNT = 10;

    public CPlayerData playerData;

    public CInstanceSaveData instanceSaveData;

    public CInstanceMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        multiFileCount = FILE_COUNT;
        instanceSaveData = new CInstanceSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "instance.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => instanceSaveData;

    public override Type GetSaveObjectType() => typeof(CInstanceSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CInstanceSaveData data)
        {
            data.currInstanceDId ??= string.Empty;
            data.instances = [];
            instanceSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => instanceSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        instanceSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), instanceSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => instanceSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => instanceSaveData.deveiceId = deviceId;

    public override Dictionary<long, object>? GetMultiSaveObject(HashSet<long> saveFileIndexs)
    {
        var parts = new Dictionary<long, object>();
        foreach (var index in saveFileIndexs)
        {
            var list = new List<CInstanceData>();
            foreach (var data in instanceSaveData.instances.Values)
            {
                if (PartOf(data.instanceDId) == index)
                {
                    list.Add(data);
                }
            }
            parts[index] = new CInstanceSaveDetailData(list);
        }
        return parts;
    }

    public override void AddMultiSaveObject(long index, object? multiSaveObject)
    {
        if (multiSaveObject is not CInstanceSaveDetailData { instances: { } list })
        {
            return;
        }
        instanceSaveData.instances ??= [];
        foreach (var data in list)
        {
            if (data?.instanceDId is not null)
            {
                data.levelData ??= [];
                instanceSaveData.instances[data.instanceDId] = data;
            }
        }
        CDebug.LogFormat("CMultiSaveMgr->AddMultiSaveObject, index:{0}, data count:{1}, total:{2}", index, list.Count, instanceSaveData.instances.Count);
    }

    public CInstanceData? GetInstanceData(string instanceDId) => instanceSaveData.instances.GetValueOrDefault(instanceDId);

    /// <summary>The dungeon's record, made with its defaults (and its part marked) when it is new.</summary>
    public CInstanceData GetOrAddInstanceData(string instanceDId)
    {
        if (!instanceSaveData.instances.TryGetValue(instanceDId, out var data))
        {
            data = new CInstanceData(instanceDId);
            instanceSaveData.instances[instanceDId] = data;
            SaveData(instanceDId);
        }
        return data;
    }

    public string GetCurrInstanceId() => instanceSaveData.currInstanceDId;

    public int GetCurrInstanceLevel() => instanceSaveData.currInstanceLevel;

    public bool GetCurrInstanceUseKey() => instanceSaveData.currInstanceUseKey;

    private long PartOf(string instanceDId) =>
        long.TryParse(instanceDId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? GetMultiFileIndex(id) : -1;
}
