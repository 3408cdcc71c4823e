/// <summary>
/// The slot index "playerfile.dat": the characters that exist, their summaries and the slot played last.
/// Creates and deletes slots and rebuilds the index from the slot folders when it cannot be read. A slot
/// folder that holds files is never given to a new character and never dropped from a rebuilt index.
/// </summary>
public class CPlayerFileMgr : CBaseSaveMgr
{
    public const int maxPlayerIntro = 15;

    /// <summary>The name a slot's folder takes while it is being deleted.</summary>
    public const string SetAsideSuffix = ".deleted";

    public CPlayerFileSaveData playerFileSaveData = new();

    // Slots whose load failed on a file the list does not read (only the hero and the character record are read for it).
    private readonly HashSet<int> refusedSlots = [];

    public override string GetSaveFileName() => "playerfile.dat";

    public override object? GetSaveObject() => playerFileSaveData;

    public override Type GetSaveObjectType() => typeof(CPlayerFileSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CPlayerFileSaveData data)
        {
            data.playerFiles ??= [];
            playerFileSaveData = data;
        }
    }

    public override void UpdateSaveUnqueId()
    {
    }

    /// <summary>
    /// Writes the index now. One that could not be written stays marked, so the index's timer (or the quit) writes it
    /// once it can: otherwise the file would keep a deleted character, or lack a new one, until some later change.
    /// </summary>
    public override bool SaveDataImmediate()
    {
        var written = base.SaveDataImmediate();
        isSaveData = !written;
        return written;
    }

    public static string GetSaveFileNamePrefix(int saveSlotId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "sav{0:D3}", saveSlotId);

    public static string GetSaveFileName(int saveSlotId, string fileName) => GetSaveFileNamePrefix(saveSlotId) + "/" + fileName;

    public int GetMaxPlayerCount() => CMain.GMSuperMode ? 100 : maxPlayerIntro;

    public CPlayerFileData? GetPlayerFileData(int saveSlotId)
    {
        if (saveSlotId < 0 || saveSlotId >= GetMaxPlayerCount())
        {
            return null;
        }
        return playerFileSaveData.playerFiles.Find(p => p is not null && p.saveSlotId == saveSlotId);
    }

    public string GetJobDId(int saveSlotId) => GetPlayerFileData(saveSlotId)?.jobDId ?? string.Empty;

    public int GetPlayerFileCount() => playerFileSaveData.playerFiles.Count;

    /// <summary>The entries, longest played first; equal play times keep their order.</summary>
    public List<CPlayerFileData> GetPlayerFileDataList() =>
        [.. playerFileSaveData.playerFiles.Where(p => p is not null).OrderByDescending(p => p.playTime)];

    /// <summary>The lowest slot id that no entry uses and whose folder holds no files; -1 when none is free.</summary>
    public int GetEmptySaveSlotId()
    {
        for (var id = 0; id < GetMaxPlayerCount(); id++)
        {
            if (!playerFileSaveData.playerFiles.Exists(p => p is not null && p.saveSlotId == id) && !SlotFolderHoldsFiles(id))
            {
                return id;
            }
        }
        return -1;
    }

    public bool IsCanCreatePlayerFile() => GetEmptySaveSlotId() != -1;

    public int GetLastPlay() => playerFileSaveData.lastPlay;

    public void SetLastPlay(int slot)
    {
        playerFileSaveData.lastPlay = slot;
        SaveDataImmediate();
    }

    public bool CreatePlayerFile(string jobDId, out int saveSlotId)
    {
        saveSlotId = GetEmptySaveSlotId();
        if (saveSlotId == -1)
        {
            CUI.PopupTips("角色数量已达上限");
            return false;
        }
        // The free id's folder holds no files (see GetEmptySaveSlotId); an empty leftover goes.
        DeletePlayerData(saveSlotId);
        playerFileSaveData.playerFiles.Add(new CPlayerFileData(jobDId)
        {
            saveTime = CServerTime.GetServerTime(),
            level = 1,
            playTime = 0,
            saveSlotId = saveSlotId,
            isLock = false,
        });
        SaveDataImmediate();
        return true;
    }

    /// <summary>
    /// Sets the slot's folder aside in one rename, drops its entry, then deletes what was set aside. A kill at any
    /// moment leaves the whole character or none of it (a leftover is swept at the next start). When the folder
    /// cannot be moved the entry stays, so the files are neither orphaned nor handed to the next new character.
    /// </summary>
    public bool DeletePlayerFile(int saveSlotId)
    {
        var folder = SlotFolder(saveSlotId);
        var aside = folder + SetAsideSuffix;
        try
        {
            if (Directory.Exists(aside))
            {
                Directory.Delete(aside, recursive: true);
            }
            if (Directory.Exists(folder))
            {
                Directory.Move(folder, aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CDebug.LogErrorFormat("DeletePlayerFile, saveSlotId:{0}, the slot folder cannot be deleted: {1}", saveSlotId, e.Message);
            return false;
        }
        playerFileSaveData.playerFiles.RemoveAll(p => p is not null && p.saveSlotId == saveSlotId);
        if (playerFileSaveData.lastPlay == saveSlotId)
        {
            playerFileSaveData.lastPlay = -1;
        }
        SaveDataImmediate();
        DeleteSetAside(aside);
        return true;
    }

    private static void DeleteSetAside(string aside)
    {
        try
        {
            if (Directory.Exists(aside))
            {
                Directory.Delete(aside, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CDebug.LogErrorFormat("dir:{0} can not be deleted: {1}", aside, e.Message);
        }
    }

    /// <summary>Deletes what a delete cut short by a kill had set aside.</summary>
    private static void SweepSetAside()
    {
        foreach (var dir in SerializeHelper.GetAllDirectoryName())
        {
            if (dir.EndsWith(SetAsideSuffix, StringComparison.Ordinal))
            {
                DeleteSetAside(dir);
            }
        }
    }

    private static string SlotFolder(int saveSlotId)
    {
        var prefix = GetSaveFileNamePrefix(saveSlotId);
        return Path.Combine(SerializeHelper.dataPath, SerializeHelper.useFileNameEncrypt ? SerializeHelper.MD5EncryptString(prefix) : prefix);
    }

    public static void DeletePlayerData(int saveSlotId) => SerializeHelper.DeleteDiretory(GetSaveFileNamePrefix(saveSlotId));

    /// <summary>Refreshes the slot's entry from the loaded player; an immediate refresh also adds the play time and writes the index.</summary>
    public void SavePlayerFile(int saveSlotId, bool isImmdediate)
    {
        var entry = GetPlayerFileData(saveSlotId);
        if (entry is null || CMain.playerData is not { } player)
        {
            return;
        }
        var hero = player.GetHero();
        if (hero is null)
        {
            return;
        }
        entry.jobDId = hero.jobDId ?? string.Empty;
        entry.level = hero.level;
        entry.saveTime = CServerTime.GetServerTime();
        entry.skills = player.GetSkillEquipSaveList();
        entry.isLock = player.IsCharLock();
        if (isImmdediate)
        {
            SaveEquipShortCut(player);
            entry.playTime = player.GetPlayTime();
            // The counted span ends here: a pause followed by a quit must not count it again.
            player.SetPlayerEnterTime(Engine.Time.RealTimeSinceStartup);
            SaveEntryCopy(entry);
        }
        CDebug.LogFormat("SavePlayerFile, saveSlotId:{0},isImmdediate:{1}", saveSlotId, isImmdediate);
        if (isImmdediate)
        {
            SaveDataImmediate();
        }
        else
        {
            SaveData();
        }
    }

    /// <summary>The worn pieces of a slot as the character list shows them; null when "equipwear_s.dat" is missing or unreadable.</summary>
    public List<CEquipData>? GetEquipShortCutData(int saveSlotId) =>
        SerializeHelper.FileToObject<CEquipWearShortCutSaveData>(GetSaveFileName(saveSlotId, "equipwear_s.dat"), out var data) ? data.equipwears : null;

    /// <summary>"equipwear_s.dat": the worn pieces ordered by part (a stable order), for the character list.</summary>
    private static void SaveEquipShortCut(CPlayerData player)
    {
        var worn = player.GetEquipWearList().OrderBy(e => e.confEquipPartId).ToList();
        var record = new CEquipWearShortCutSaveData(worn);
        if (!SerializeHelper.ObjectToFile(record, player.GetSaveFileName(record.saveFileName)))
        {
            CDebug.LogErrorFormat("SavePlayerFile, {0} cannot be written", record.saveFileName);
        }
    }

    /// <summary>The slot's own copy of its index entry, so that a rebuilt index keeps play time and skills.</summary>
    public const string EntryCopyFileName = "playerfile_s.dat";

    private static void SaveEntryCopy(CPlayerFileData entry)
    {
        if (!SerializeHelper.ObjectToFile(entry, GetSaveFileName(entry.saveSlotId, EntryCopyFileName)))
        {
            CDebug.LogErrorFormat("SavePlayerFile, {0} cannot be written", EntryCopyFileName);
        }
    }

    /// <summary>
    /// What the list can tell of a slot without loading it: its folder is gone after it was played, its hero
    /// or character record cannot be read, or the character record names another device.
    /// </summary>
    /// <summary>A load of the slot failed on an unreadable file: from now on its state is damaged.</summary>
    public void MarkUnreadable(int saveSlotId) => refusedSlots.Add(saveSlotId);

    public CPlayerFileState GetPlayerFileState(int saveSlotId)
    {
        if (GetPlayerFileData(saveSlotId) is not { } entry)
        {
            return CPlayerFileState.Missing;
        }
        if (entry.IsDamaged || refusedSlots.Contains(saveSlotId))
        {
            return CPlayerFileState.Damaged;
        }
        if (!SlotFolderHoldsFiles(saveSlotId))
        {
            // A new character has no files until its first save; a played one always has.
            return entry.playTime > 0 || entry.skills is { Count: > 0 } ? CPlayerFileState.Missing : CPlayerFileState.Healthy;
        }
        // A single missing module loads as its defaults; a file that is there and unreadable does not load.
        var heroRead = SerializeHelper.FileToObject<CHeroSaveData>(GetSaveFileName(saveSlotId, "hero.dat"), out _, out var noHero);
        var charRead = SerializeHelper.FileToObject<CCharSaveData>(GetSaveFileName(saveSlotId, "char.dat"), out var charData, out var noChar);
        if ((!heroRead && !noHero) || (!charRead && !noChar))
        {
            return CPlayerFileState.Damaged;
        }
        if (charRead && !string.IsNullOrEmpty(charData.deveiceId) && charData.deveiceId != CUtil.GetDeviceId())
        {
            return CPlayerFileState.OtherDevice;
        }
        return CPlayerFileState.Healthy;
    }

    /// <summary>
    /// The device id file was lost (or damaged) and a new id made: the id of this platform that most slots' character
    /// records name was this device's (a slot brought over from another device cannot be played, so it is the odd one
    /// out), and it is taken back so the slots keep loading. A tie tells nothing, and the new id stays.
    /// </summary>
    public void RecoverDeviceId()
    {
        var current = CUtil.GetDeviceId();
        if (!Engine.IO.DeviceId.MadeNew)
        {
            return;
        }
        var prefix = current[..^Engine.IO.DeviceId.Value.Length];
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var id = 0; id < GetMaxPlayerCount(); id++)
        {
            if (!SlotFolderHoldsFiles(id) || !SerializeHelper.FileToObject<CCharSaveData>(GetSaveFileName(id, "char.dat"), out var charData, out _)
                || string.IsNullOrEmpty(charData.deveiceId) || !charData.deveiceId.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }
            var stored = charData.deveiceId[prefix.Length..];
            counts[stored] = counts.GetValueOrDefault(stored) + 1;
        }
        var ranked = counts.OrderByDescending(c => c.Value).Take(2).ToList();
        if (ranked.Count == 0 || (ranked.Count == 2 && ranked[1].Value == ranked[0].Value))
        {
            return;
        }
        if (Engine.IO.DeviceId.Restore(ranked[0].Key))
        {
            Engine.EngineLog.Warning("the device id file was lost; the id the slots carry is used again");
        }
    }

    /// <summary>
    /// Rebuilds the index from the slot folders. A folder whose hero and character records read becomes a
    /// normal entry; a folder that holds files which cannot be read stays reserved as a damaged entry.
    /// False when the rebuilt index cannot be written (the entries stay in memory).
    /// </summary>
    public bool FixPlayerFileData()
    {
        for (var id = 0; id < GetMaxPlayerCount(); id++)
        {
            if (playerFileSaveData.playerFiles.Exists(p => p is not null && p.saveSlotId == id))
            {
                continue;
            }
            SerializeHelper.RecoverWrites(GetSaveFileNamePrefix(id));
            var charName = GetSaveFileName(id, "char.dat");
            if (SerializeHelper.FileToObject<CHeroSaveData>(GetSaveFileName(id, "hero.dat"), out var hero) && hero.heroData is not null
                && SerializeHelper.FileToObject<CCharSaveData>(charName, out var charData))
            {
                // The slot's copy of its entry keeps what the records do not: play time, save time, skills.
                var copied = SerializeHelper.FileToObject<CPlayerFileData>(GetSaveFileName(id, EntryCopyFileName), out var copy, out _) ? copy : null;
                playerFileSaveData.playerFiles.Add(new CPlayerFileData(hero.heroData.jobDId ?? string.Empty)
                {
                    saveSlotId = id,
                    level = hero.heroData.level,
                    isLock = charData.isLock,
                    playTime = copied is { playTime: > 0 } ? copied.playTime : 1,
                    saveTime = copied?.saveTime ?? CServerTime.GetServerTime(),
                    skills = copied?.skills is { } skills ? [.. skills] : [],
                });
                CDebug.LogFormat("FixPlayerFileData, fileName:{0}, saveSlotId:{1}", charName, id);
            }
            else if (SlotFolderHoldsFiles(id))
            {
                playerFileSaveData.playerFiles.Add(new CPlayerFileData(string.Empty) { saveSlotId = id, playTime = 1, saveTime = CServerTime.GetServerTime() });
                CDebug.LogErrorFormat("FixPlayerFileData, saveSlotId:{0} cannot be read and is kept as damaged", id);
            }
        }
        if (!SaveDataImmediate())
        {
            CDebug.LogError("FixPlayerFileData, playerfile.dat cannot be written");
            return false;
        }
        return true;
    }

    /// <summary>Whether the slot's folder exists with anything in it.</summary>
    public static bool SlotFolderHoldsFiles(int saveSlotId)
    {
        var dir = SlotFolder(saveSlotId);
        return Directory.Exists(dir) && Directory.EnumerateFileSystemEntries(dir).Any();
    }

    /// <summary>
    /// Start-up: reads the index; when it is missing or unreadable while slot folders exist, rebuilds it once
    /// and reads it again. Its lines bypass the log level: they are what tells a lost index apart afterwards.
    /// </summary>
    public static CPlayerFileMgr InitPlayerFileMgr()
    {
        var mgr = new CPlayerFileMgr();
        CMain.playerFileMgr = mgr;
        SerializeHelper.RecoverWrites(string.Empty);
        SweepSetAside();
        mgr.RecoverDeviceId();
        if (mgr.LoadData(out var notExist) && !notExist)
        {
            Engine.EngineLog.Info("PlayerFileMgr LoadData Succeed!");
            return mgr;
        }
        if (SerializeHelper.GetAllDirectoryName().Length == 0)
        {
            return mgr;
        }
        Engine.EngineLog.Error("PlayerFileMgr LoadData Failed!");
        mgr.playerFileSaveData = new CPlayerFileSaveData();
        if (!mgr.FixPlayerFileData())
        {
            // Reading the file again would only drop the rebuilt entries.
            return mgr;
        }
        Engine.EngineLog.Info("PlayerFileMgr FixPlayerFileData Succeed!");
        if (mgr.LoadData())
        {
            Engine.EngineLog.Info("PlayerFileMgr LoadData Succeed!");
        }
        return mgr;
    }
}
