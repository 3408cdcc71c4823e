/// <summary>
/// A module with a large collection: the main file holds the record's own fields, ten part files hold the
/// members, each member in the part of its numeric id modulo the part count. A change to one member rewrites
/// the main file and that member's part only.
/// </summary>
public class CMultiSaveMgr : CBaseSaveMgr
{
    /// <summary>Parts marked as changed since the last write.</summary>
    public HashSet<long> saveFileIndexs = [];

    public long multiFileCount = 10;

    /// <summary>The highest member id met while reading the part files; -1 before any.</summary>
    protected long maxLoadedMemberId = -1;

    public override bool LoadData() => LoadData(out _);

    /// <summary>
    /// Reads the main file, then every part in ascending order. A missing part is skipped; a part that exists
    /// but cannot be read fails the load, since skipping it would drop its members at the next write.
    /// </summary>
    public override bool LoadData(out bool bNotExistFile)
    {
        bNotExistFile = false;
        var fileName = GetSaveFileName();
        if (string.IsNullOrEmpty(fileName))
        {
            return false;
        }
        if (!SerializeHelper.FileToObject<object>(fileName, out var saveObject, out bNotExistFile))
        {
            if (!bNotExistFile)
            {
                return false;
            }
        }
        else if (saveObject is null)
        {
            CDebug.LogError("CMultiSaveMgr->LoadData, saveObject is null");
            return false;
        }
        else if (!IsOwnSaveObject(saveObject, fileName) || !IsSoundSaveObject(saveObject, fileName))
        {
            return false;
        }
        else
        {
            SetSaveObject(saveObject);
        }
        var mainMissing = bNotExistFile;
        var partsRead = 0;
        for (long index = 0; index < multiFileCount; index++)
        {
            var partName = GetMultiSaveFileName(index);
            if (!SerializeHelper.FileToObject<object>(partName, out var part, out var partMissing))
            {
                if (partMissing)
                {
                    continue;
                }
                CDebug.LogErrorFormat("CMultiSaveMgr->LoadData, part file {0} cannot be read", partName);
                return false;
            }
            if (CheckMultiSaveObject(index, part) is { } fault)
            {
                CDebug.LogErrorFormat("{0} is damaged: {1}", partName, fault);
                return false;
            }
            AddMultiSaveObject(index, part);
            partsRead++;
        }
        OnPartsLoaded();
        if (mainMissing && partsRead > 0)
        {
            // Parts without their main file: the id counter must not start again below the stored ids.
            CDebug.LogWarningFormat("CMultiSaveMgr->LoadData, {0} is missing while {1} part files exist", fileName, partsRead);
            if (!RestoreAfterMissingMainFile())
            {
                CDebug.LogErrorFormat("CMultiSaveMgr->LoadData, {0} cannot be rebuilt from its part files", fileName);
                return false;
            }
        }
        return true;
    }

    /// <summary>Checks a decoded part record before its members are taken in: null when it can be used.</summary>
    protected virtual string? CheckMultiSaveObject(long index, object part) => Engine.Serialization.SaveGraphCheck.FindFault(part, SerializeHelper.MaxSaveDepth);

    /// <summary>
    /// Called when part files were read but the main file was missing: rebuilds what the main file held
    /// (the id counter from the highest stored id). False reports the module unreadable.
    /// </summary>
    protected virtual bool RestoreAfterMissingMainFile() => true;

    /// <summary>Runs after the part files were read, before a missing main file is restored from them.</summary>
    protected virtual void OnPartsLoaded()
    {
    }

    /// <summary>Subclasses report each member id they read from a part file.</summary>
    protected void NoteLoadedMemberId(long id) => maxLoadedMemberId = Math.Max(maxLoadedMemberId, id);

    /// <summary>Marks every part; a change to one member should mark only its own part.</summary>
    public override bool SaveData()
    {
        if (multiFileCount < 1)
        {
            CDebug.LogError("未设置存储文件数量");
            return false;
        }
        for (long i = 0; i < multiFileCount; i++)
        {
            saveFileIndexs.Add(i);
        }
        CDebug.LogError("CMultiSaveMgr->哪里用到这个函数了呢, 建议使用带参数SaveData");
        return true;
    }

    /// <summary>Marks the part of member <paramref name="unqueId"/>.</summary>
    public bool SaveData(long unqueId)
    {
        if (multiFileCount <= 0)
        {
            CDebug.LogError("未设置存储文件数量");
            return false;
        }
        saveFileIndexs.Add(unqueId % multiFileCount);
        return true;
    }

    public bool SaveData(string unqueId)
    {
        if (!long.TryParse(unqueId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            CDebug.LogErrorFormat("CMultiSaveMgr->SaveData, id \"{0}\" is not a number", unqueId);
            return false;
        }
        return SaveData(id);
    }

    /// <summary>Writes the main file and every marked part; false at the first file that could not be written.</summary>
    public override bool SaveDataImmediate()
    {
        var fileName = GetSaveFileName();
        if (string.IsNullOrEmpty(fileName))
        {
            return false;
        }
        UpdateSaveUnqueId();
        var saveObject = GetSaveObject();
        if (saveObject is null || !SerializeHelper.ObjectToFile(saveObject, fileName))
        {
            return false;
        }
        var parts = GetMultiSaveObject(saveFileIndexs);
        if (parts is null)
        {
            return saveFileIndexs.Count == 0;
        }
        foreach (var (index, part) in parts)
        {
            if (part is null || !SerializeHelper.ObjectToFile(part, GetMultiSaveFileName(index)))
            {
                return false;
            }
            CDebug.LogFormat("CMultiSaveMgr->SaveDataImmediate, index:{0}", index);
        }
        return true;
    }

    public override bool TrySaveData()
    {
        if (saveFileIndexs.Count == 0)
        {
            return false;
        }
        if (!SaveDataImmediate())
        {
            return false;
        }
        saveFileIndexs.Clear();
        return true;
    }

    public override bool IsSaveMarked() => saveFileIndexs.Count > 0;

    public override object? GetSaveMark() => new HashSet<long>(saveFileIndexs);

    public override void RestoreSaveMark(object? mark)
    {
        if (mark is HashSet<long> indexes)
        {
            saveFileIndexs.UnionWith(indexes);
        }
    }

    public virtual Dictionary<long, object>? GetMultiSaveObject(HashSet<long> saveFileIndexs)
    {
        CDebug.LogError("请重写此方法GetMultiSaveObject，获取数据保存的对象");
        return null;
    }

    public virtual void AddMultiSaveObject(long index, object? multiSaveObject) =>
        CDebug.LogError("请重写此方法AddMultiSaveObject，读取数据对象后调用加入数据");

    public long GetMultiFileIndex(long id)
    {
        if (multiFileCount > 0)
        {
            return id % multiFileCount;
        }
        CDebug.LogError("未设置存储文件数量");
        return -1;
    }

    /// <summary>Part 7 of "sav003/equip.dat" is "sav003/equip_7.dat".</summary>
    public string GetMultiSaveFileName(long index) =>
        GetSaveFileName().Replace(".dat", string.Empty, StringComparison.Ordinal) + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".dat";
}
