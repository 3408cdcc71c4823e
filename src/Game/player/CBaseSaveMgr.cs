/// <summary>
/// A module of persistent state: one record, one file. Operations mark the module (<see cref="SaveData"/>);
/// the facade's write pass writes marked modules once per frame (<see cref="TrySaveData"/>).
/// </summary>
public class CBaseSaveMgr
{
    /// <summary>The dirty flag: set by <see cref="SaveData"/>, cleared after a write that succeeded.</summary>
    public bool isSaveData;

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
        if (!IsOwnSaveObject(saveObject, fileName))
        {
            return false;
        }
        SetSaveObject(saveObject);
        return true;
    }

    /// <summary>The type of the record this module writes; a file holding another record is unreadable for it.</summary>
    public virtual Type GetSaveObjectType() => typeof(object);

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

    public virtual string GetShortSaveFileName()
    {
        CDebug.LogError("请重写此方法GetShortSaveFileName,获取数据保存的文件名");
        return string.Empty;
    }

    public virtual string GetSaveFileName()
    {
        CDebug.LogError("请重写此方法GetSaveFileName,获取数据保存的文件名");
        return string.Empty;
    }

    public virtual object? GetSaveObject()
    {
        CDebug.LogError("请重写此方法GetSaveObject，获取数据保存的对象");
        return null;
    }

    public virtual void SetSaveObject(object? saveObject) => CDebug.LogError("请重写此方法SetSaveObject，读取数据对象后调用设置数据");

    public virtual long GetSaveUnqueId()
    {
        CDebug.LogErrorFormat("请重写此方法GetSaveUnqueId，获取{0}存档唯一id", GetSaveFileName());
        return 0;
    }

    public virtual void UpdateSaveUnqueId() => CDebug.LogErrorFormat("请重写此方法UpdateSaveUnqueId，保存{0}存档唯一id", GetSaveFileName());

    public virtual string GetSaveDeviceId()
    {
        CDebug.LogErrorFormat("请重写此方法GetSaveDeviceId，获取{0}存档设备id", GetSaveFileName());
        return string.Empty;
    }

    public virtual void SetSaveDeviceId(string deviceId) => CDebug.LogErrorFormat("请重写此方法SetSaveDeviceId，保存{0}存档设备id", GetSaveFileName());
}
