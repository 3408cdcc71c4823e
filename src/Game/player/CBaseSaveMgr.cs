/// <summary>
/// A module of persistent state: one record, one file. Operations mark the module (<see cref="SaveData"/>);
/// the facade's write pass writes marked modules once per frame (<see cref="TrySaveData"/>). A per-slot module
/// names its record once (<see cref="UseRecord"/>) and this base answers the file name, record, write counter
/// and device id for it; the base answers of a module that names none only ask to be overridden.
/// </summary>
public class CBaseSaveMgr
{
    /// <summary>The dirty flag: set by <see cref="SaveData"/>, cleared after a write that succeeded.</summary>
    public bool isSaveData;

    private ISaveModule? module;

    /// <summary>
    /// Names the module's record (kept by value in a field of the module) and its short file name in the slot
    /// folder. <paramref name="countsWrites"/> false: the file has no write counter of its own.
    /// </summary>
    protected void UseRecord<TRecord>(CPlayerData playerData, string shortName, SaveRecordRef<TRecord> record, bool countsWrites = true)
        where TRecord : struct, ISlotSaveRecord =>
        module = new CSaveModule<TRecord>(playerData, shortName, record, countsWrites);

    /// <summary>Runs after a loaded record was taken in: the module fills what an older file lacks and rebuilds its indexes.</summary>
    protected virtual void OnRecordLoaded()
    {
    }

    /// <summary>
    /// Checks a decoded record before it is taken in: null when it can be used, otherwise what is wrong with it.
    /// The base refuses null entries in every list and map and nested records that are not allowed to be null.
    /// </summary>
    protected virtual string? CheckSaveObject(object saveObject) => Engine.Serialization.SaveGraphCheck.FindFault(saveObject, SerializeHelper.MaxSaveDepth);

    /// <summary>False, with one error line naming the file, when <see cref="CheckSaveObject"/> finds a fault.</summary>
    protected bool IsSoundSaveObject(object saveObject, string fileName)
    {
        if (CheckSaveObject(saveObject) is not { } fault)
        {
            return true;
        }
        CDebug.LogErrorFormat("{0} is damaged: {1}", fileName, fault);
        return false;
    }

    public virtual bool LoadData() => LoadData(out _);

    /// <summary>
    /// Reads the module's file. A missing file is a success (the constructor's defaults stay) and sets
    /// <paramref name="bNotExistFile"/>; a file that exists but cannot be read is a failure.
    /// </summary>
    public virtual bool LoadData(out bool bNotExistFile)
    {
        bNotExistFile = false;
        var fileName = GetSaveFileName();
        if (string.IsNullOrEmpty(fileName))
        {
            return false;
        }
        if (!SerializeHelper.FileToObject<object>(fileName, out var saveObject, out bNotExistFile))
        {
            return bNotExistFile;
        }
        if (saveObject is null)
        {
            CDebug.LogError("CBaseSaveMgr->LoadData, saveObject is null");
            return false;
        }
        if (!IsOwnSaveObject(saveObject, fileName) || !IsSoundSaveObject(saveObject, fileName))
        {
            return false;
        }
        SetSaveObject(saveObject);
        return true;
    }

    /// <summary>The type of the record this module writes; a file holding another record is unreadable for it.</summary>
    public virtual Type GetSaveObjectType() => module?.RecordType ?? typeof(object);

    /// <summary>False, with an error line, when a file holds a record of another module (a file swapped or renamed).</summary>
    protected bool IsOwnSaveObject(object saveObject, string fileName)
    {
        if (GetSaveObjectType().IsInstanceOfType(saveObject))
        {
            return true;
        }
        CDebug.LogErrorFormat("{0} holds a {1}, not a {2}", fileName, saveObject.GetType().Name, GetSaveObjectType().Name);
        return false;
    }

    public virtual bool SaveData()
    {
        isSaveData = true;
        return true;
    }

    /// <summary>Writes now, marked or not. False when nothing was written (no name, or the write failed).</summary>
    public virtual bool SaveDataImmediate()
    {
        var fileName = GetSaveFileName();
        if (string.IsNullOrEmpty(fileName))
        {
            return false;
        }
        UpdateSaveUnqueId();
        var saveObject = GetSaveObject();
        return saveObject is not null && SerializeHelper.ObjectToFile(saveObject, fileName);
    }

    /// <summary>Writes a marked module. False when it was not marked, and when the write failed (it then stays marked).</summary>
    public virtual bool TrySaveData()
    {
        if (!isSaveData)
        {
            return false;
        }
        if (!SaveDataImmediate())
        {
            return false;
        }
        isSaveData = false;
        return true;
    }

    /// <summary>Whether the next write pass has something to write here.</summary>
    public virtual bool IsSaveMarked() => isSaveData;

    /// <summary>What the next write pass would write here, taken before a write of a pass.</summary>
    public virtual object? GetSaveMark() => isSaveData;

    /// <summary>Marks again what a dropped pass had written (added to what is marked now).</summary>
    public virtual void RestoreSaveMark(object? mark)
    {
        if (mark is true)
        {
            isSaveData = true;
        }
    }

    public virtual string GetShortSaveFileName()
    {
        if (module is not null)
        {
            return module.ShortName;
        }
        CDebug.LogError("请重写此方法GetShortSaveFileName,获取数据保存的文件名");
        return string.Empty;
    }

    public virtual string GetSaveFileName()
    {
        if (module is not null)
        {
            return module.FileName;
        }
        CDebug.LogError("请重写此方法GetSaveFileName,获取数据保存的文件名");
        return string.Empty;
    }

    /// <summary>A copy of the record (the copy shares the record's lists, maps and nested records).</summary>
    public virtual object? GetSaveObject()
    {
        if (module is not null)
        {
            return module.GetRecord();
        }
        CDebug.LogError("请重写此方法GetSaveObject，获取数据保存的对象");
        return null;
    }

    /// <summary>Takes a loaded record in; null and records of another type are ignored.</summary>
    public virtual void SetSaveObject(object? saveObject)
    {
        if (module is null)
        {
            CDebug.LogError("请重写此方法SetSaveObject，读取数据对象后调用设置数据");
            return;
        }
        if (module.TrySetRecord(saveObject))
        {
            OnRecordLoaded();
        }
    }

    public virtual long GetSaveUnqueId()
    {
        if (module is not null)
        {
            return module.Counter;
        }
        CDebug.LogErrorFormat("请重写此方法GetSaveUnqueId，获取{0}存档唯一id", GetSaveFileName());
        return 0;
    }

    public virtual void UpdateSaveUnqueId()
    {
        if (module is not null)
        {
            module.CountWrite();
            return;
        }
        CDebug.LogErrorFormat("请重写此方法UpdateSaveUnqueId，保存{0}存档唯一id", GetSaveFileName());
    }

    public virtual string GetSaveDeviceId()
    {
        if (module is not null)
        {
            return module.DeviceId;
        }
        CDebug.LogErrorFormat("请重写此方法GetSaveDeviceId，获取{0}存档设备id", GetSaveFileName());
        return string.Empty;
    }

    public virtual void SetSaveDeviceId(string deviceId)
    {
        if (module is not null)
        {
            module.DeviceId = deviceId;
            return;
        }
        CDebug.LogErrorFormat("请重写此方法SetSaveDeviceId，保存{0}存档设备id", GetSaveFileName());
    }
}
