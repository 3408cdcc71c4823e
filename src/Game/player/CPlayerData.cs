using System.Diagnostics;
using System.Globalization;
using Engine;

/// <summary>
/// The facade of one loaded save slot. It owns the slot's module managers, loads and checks them, gives a
/// new character its starting state, writes every changed module once per frame and runs the day, week and
/// stamina clocks. There is at most one, in <see cref="CMain.playerData"/>.
/// </summary>
public partial class CPlayerData
{
    public const bool runSaveDeviceIdCheck = true;

    public const bool runSaveFileCheck = true;

    /// <summary>Passes of one write pass after which a manager that keeps marking itself is given up on.</summary>
    private const int MaxWritePasses = 100;

    public int saveSlotId = -1;

    public List<CBaseSaveMgr> saveMgrList = [];

    public bool bPauseSave;

    public bool bSlowSave;

    /// <summary>The engine's real time at which the current period of play began.</summary>
    public float enterTime;

    public CCharMgr charMgr = null!;
    public CSystemOpenMgr systemOpenMgr = null!;
    public CRewardMgr rewardMgr = null!;
    public CHeroMgr heroMgr = null!;
    public CEquipMgr equipMgr = null!;
    public CEquipWearMgr equipWearMgr = null!;
    public CTaskMgr taskMgr = null!;
    public CBagMgr bagMgr = null!;
    public CWareHouseMgr wareHouseMgr = null!;
    public CShopMgr shopMgr = null!;
    public CSkillMgr skillMgr = null!;
    public CInstanceMgr instanceMgr = null!;
    public CTimeUpdateMgr timeUpdateMgr = null!;
    public CSettingMgr settingMgr = null!;
    public CRedPointMgr redPointMgr = null!;
    public CCharHistoryMgr charHistoryMgr = null!;

    /// <summary>The facade; made (and stored before its set-up runs) when there is none.</summary>
    public static CPlayerData GetInstance()
    {
        if (CMain.playerData is { } existing)
        {
            return existing;
        }
        CDebug.Log("new CPlayerData");
        var created = new CPlayerData();
        CMain.playerData = created;
        created.Init();
        return created;
    }

    public static bool IsInstance() => CMain.playerData is not null;

    public static CPlayerFileMgr? GetPlayerFileMgr() => CMain.playerFileMgr;

    /// <summary>Empties the event bus, then creates the sixteen managers and registers the fourteen that write files, in load order.</summary>
    public virtual void Init()
    {
        saveSlotId = -1;
        saveMgrList = [];
        CActionListener.Clear();
        charMgr = new CCharMgr(this);
        systemOpenMgr = new CSystemOpenMgr(this);
        rewardMgr = new CRewardMgr(this);
        heroMgr = new CHeroMgr(this);
        equipMgr = new CEquipMgr(this);
        equipWearMgr = new CEquipWearMgr(this);
        taskMgr = new CTaskMgr(this);
        bagMgr = new CBagMgr(this);
        wareHouseMgr = new CWareHouseMgr(this);
        shopMgr = new CShopMgr(this);
        skillMgr = new CSkillMgr(this);
        instanceMgr = new CInstanceMgr(this);
        timeUpdateMgr = new CTimeUpdateMgr(this);
        settingMgr = new CSettingMgr(this);
        redPointMgr = new CRedPointMgr(this);
        charHistoryMgr = new CCharHistoryMgr(this);
        // "char.dat" first: every later module's load check reads the counters it holds.
        RegisterSaveMgr(charMgr);
        RegisterSaveMgr(systemOpenMgr);
        RegisterSaveMgr(heroMgr);
        RegisterSaveMgr(equipMgr);
        RegisterSaveMgr(equipWearMgr);
        RegisterSaveMgr(taskMgr);
        RegisterSaveMgr(bagMgr);
        RegisterSaveMgr(wareHouseMgr);
        RegisterSaveMgr(shopMgr);
        RegisterSaveMgr(skillMgr);
        RegisterSaveMgr(instanceMgr);
        RegisterSaveMgr(timeUpdateMgr);
        RegisterSaveMgr(settingMgr);
        RegisterSaveMgr(charHistoryMgr);
    }

    public void RegisterSaveMgr(CBaseSaveMgr? baseSaveMgr)
    {
        if (baseSaveMgr is null)
        {
            CDebug.LogError("RegisterSaveMgr error, baseSaveMgr is null");
            return;
        }
        if (saveMgrList.Contains(baseSaveMgr))
        {
            CDebug.LogError("RegisterSaveMgr error");
            return;
        }
        saveMgrList.Add(baseSaveMgr);
    }

    /// <summary>Drops the facade and its managers.</summary>
    public void ClearData()
    {
        if (CMain.playerData == this)
        {
            CMain.playerData = null;
        }
    }

    public int LoadData(int saveSlotId)
    {
        this.saveSlotId = saveSlotId;
        enterTime = Time.RealTimeSinceStartup;
        // A write pass cut short is completed or dropped before anything is read; one that cannot be completed
        // leaves the slot half old, half new, and unreadable until it can.
        SerializeHelper.RecoverWrites(string.Empty);
        if (!SerializeHelper.RecoverWrites(GetSaveFileNamePrefix(saveSlotId)))
        {
            CDebug.LogErrorFormat("{0} LoadData Failed!", GetSaveFileNamePrefix(saveSlotId));
            return -1;
        }
        return LoadModuleData();
    }

    /// <summary>
    /// Loads every module in register order: 0 when all loaded and passed their checks, -1 when a file cannot
    /// be read, -2 when a file belongs to another device or platform, -3 when a write counter disagrees with
    /// "char.dat" (checked only while the data version is not "1.0.0").
    /// </summary>
    public int LoadModuleData()
    {
        var deviceId = CUtil.GetDeviceId();
        var platform = PlatformPrefix(deviceId);
        foreach (var mgr in saveMgrList)
        {
            var fileName = mgr.GetSaveFileName();
            if (!mgr.LoadData())
            {
                CDebug.LogErrorFormat("{0} LoadData Failed!", fileName);
                return -1;
            }
            if (string.IsNullOrEmpty(mgr.GetSaveDeviceId()))
            {
                mgr.SetSaveDeviceId(deviceId);
            }
            var stored = mgr.GetSaveDeviceId();
            if (runSaveDeviceIdCheck)
            {
                if (PlatformPrefix(stored) != platform)
                {
                    return -2;
                }
                if (stored != deviceId)
                {
                    // Only a short digest of each id reaches the log.
                    CDebug.LogErrorFormat("{0} LoadData Failed! saveServiceId not correct, {1},{2}", fileName, ShortHash(stored), ShortHash(deviceId));
                    return -2;
                }
            }
            if (runSaveFileCheck && CGameVersion.version != "1.0.0" && mgr.GetSaveUnqueId() != -1
                && mgr.GetSaveUnqueId() != charMgr.GetSaveUnqueIdByFileName(mgr.GetShortSaveFileName()))
            {
                CDebug.LogErrorFormat("{0} LoadData Failed! saveUnqueId not correct", fileName);
                return -3;
            }
            CDebug.LogFormat("{0} LoadData Succeed!", fileName);
        }
        RepairEquipHolders();
        return 0;
    }

    /// <summary>
    /// Every stored piece lies in one place at most: a worn slot, the bag or the warehouse, tried in that order.
    /// An id that the store lacks, or that an earlier place already holds, is dropped from the later place with an
    /// error line, and the module is marked so that the next pass writes the repair.
    /// </summary>
    private void RepairEquipHolders()
    {
        var held = new HashSet<string>(StringComparer.Ordinal);
        var wears = equipWearMgr.equipWearSaveData.equipwears;
        foreach (var key in wears.Keys.Order().ToList())
        {
            if (!KeepHolder(wears[key], equipWearMgr.GetSaveFileName(), held))
            {
                wears.Remove(key);
                equipWearMgr.SaveData();
            }
        }
        foreach (var container in new CBaseContainerMgr[] { bagMgr, wareHouseMgr })
        {
            var ids = container.GetEquipIdsData();
            if (ids.RemoveAll(id => !KeepHolder(id, container.GetSaveFileName(), held)) > 0)
            {
                container.SaveData();
            }
        }
    }

    private bool KeepHolder(string equipId, string fileName, HashSet<string> held)
    {
        if (equipMgr.GetEquip(equipId) is null)
        {
            CDebug.LogErrorFormat("{0} names the piece {1}, which the equipment store lacks: dropped", fileName, equipId);
            return false;
        }
        if (!held.Add(equipId))
        {
            CDebug.LogErrorFormat("{0} names the piece {1}, which another place already holds: dropped here", fileName, equipId);
            return false;
        }
        return true;
    }

    /// <summary>Completes a successful load; the first start of a character also gets its starting state.</summary>
    public void InitData()
    {
        CDebug.Log("InitData");
        heroMgr.InitHero(CMain.playerFileMgr?.GetJobDId(saveSlotId) ?? string.Empty);
        InitHeroSkill();
        if (!heroMgr.IsInit())
        {
            ResetNewCommerTask();
            InitHeroEquip();
            charMgr.SetVP(CCharDefine.maxVP);
            heroMgr.SetInitFinish();
        }
        equipMgr.FixArtifactsEquipWord();
        if (charMgr.UpdateVP())
        {
            CUIHelper.UpdatePlayerStatusVP();
        }
        CUtil.CheckSystemOpen();
    }

    /// <summary>The job's normal attack into slot 1 and its starting skills into slots 2 onward, once.</summary>
    public void InitHeroSkill()
    {
        var jobId = heroMgr.GetHeroJobId();
        var normal = CSkillDefine.GetNormalSkillDId(jobId);
        if (string.IsNullOrEmpty(normal) || skillMgr.GetSkill(normal) is not null)
        {
            return;
        }
        if (skillMgr.AddSkill(normal, 1))
        {
            EquipSkill(CSkillDefine.normalSkillSlot, normal);
        }
        var series = CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(jobId));
        if (series is null)
        {
            return;
        }
        for (var i = 0; i < series.InitSkillDid.Count; i++)
        {
            var id = series.InitSkillDid[i];
            if (!string.IsNullOrEmpty(id) && skillMgr.AddSkill(id, 1))
            {
                EquipSkill(i + 2, id);
            }
        }
    }

    /// <summary>Resets the newcomer tasks (also called by the task screen).</summary>
    public void ResetNewCommerTask() => taskMgr.GetNewCommerTaskOper().ResetTask();

    /// <summary>
    /// The write pass: writes every marked module in register order, repeating while any wrote, so that the
    /// "char.dat" mark made by each module's counter is written in the same frame. The files of the whole pass
    /// become visible together (one commit), so a sale never lands on the disk with its gold but without its
    /// piece gone. A failed write ends the pass and drops all it had written; every module of it stays marked
    /// and is tried again in the next one.
    /// </summary>
    public void TrySaveModuleData()
    {
        var watch = Stopwatch.StartNew();
        var writingPasses = 0;
        var ownsPass = SerializeHelper.BeginWritePass();
        var written = new List<(CBaseSaveMgr Mgr, object? Mark)>();
        while (true)
        {
            var wrote = false;
            foreach (var mgr in saveMgrList)
            {
                if (!mgr.IsSaveMarked())
                {
                    continue;
                }
                written.Add((mgr, mgr.GetSaveMark()));
                if (!mgr.TrySaveData())
                {
                    if (CSaveFailures.Failed(mgr.GetSaveFileName()))
                    {
                        CDebug.LogErrorFormat("{0} SaveData Failed!", mgr.GetSaveFileName());
                    }
                    if (ownsPass)
                    {
                        SerializeHelper.AbortWritePass();
                        RestoreSaveMarks(written);
                    }
                    return;
                }
                // A pass of its own reaches the disk at its commit, and counts as written only then.
                if (!ownsPass)
                {
                    CSaveFailures.Succeeded(mgr.GetSaveFileName());
                }
                wrote = true;
                CDebug.LogFormat("{0}:{1} TrySaveModuleData Succeed!", Time.FrameCount, mgr.GetSaveFileName());
            }
            if (!wrote)
            {
                if (writingPasses > 0)
                {
                    CDebug.LogFormat("TrySaveModuleData: {0}", writingPasses);
                }
                break;
            }
            if (bSlowSave)
            {
                CDebug.LogFormat("Slow TrySaveData used {0} ms", watch.ElapsedMilliseconds);
            }
            else if (watch.ElapsedMilliseconds > 20)
            {
                CDebug.LogFormat("TrySaveData used {0} ms", watch.ElapsedMilliseconds);
            }
            if (++writingPasses >= MaxWritePasses)
            {
                break;
            }
        }
        if (!ownsPass)
        {
            return;
        }
        var committed = SerializeHelper.CommitWritePass();
        foreach (var mgr in written.Select(w => w.Mgr).Distinct())
        {
            if (committed)
            {
                CSaveFailures.Succeeded(mgr.GetSaveFileName());
            }
            else if (CSaveFailures.Failed(mgr.GetSaveFileName()))
            {
                CDebug.LogErrorFormat("{0} SaveData Failed!", mgr.GetSaveFileName());
            }
        }
        if (!committed)
        {
            RestoreSaveMarks(written);
        }
    }

    /// <summary>Writes every module now, marked or not.</summary>
    public void SaveData() => SaveModuleDataImmediate();

    /// <summary>
    /// Writes every registered module now, marked or not, in register order, as one commit. "char.dat" goes first,
    /// so the counters the others raise after it stay marked there and the next write pass records them. When
    /// any module cannot be written, none of the pass reaches the disk.
    /// </summary>
    public void SaveModuleDataImmediate()
    {
        var ownsPass = SerializeHelper.BeginWritePass();
        var failed = false;
        foreach (var mgr in saveMgrList)
        {
            if (mgr.SaveDataImmediate())
            {
                CDebug.LogFormat("{0} SaveData Succeed!", mgr.GetSaveFileName());
            }
            else
            {
                CDebug.LogErrorFormat("{0} SaveData Failed!", mgr.GetSaveFileName());
                failed = true;
            }
        }
        if (!ownsPass)
        {
            return;
        }
        if (failed)
        {
            SerializeHelper.AbortWritePass();
            CDebug.LogError("SaveModuleDataImmediate: a module failed, the pass is not written");
            return;
        }
        if (!SerializeHelper.CommitWritePass())
        {
            CDebug.LogError("SaveModuleDataImmediate: the pass can not be written");
        }
    }

    /// <summary>A dropped pass wrote nothing: its modules are marked as they were before it.</summary>
    private static void RestoreSaveMarks(List<(CBaseSaveMgr Mgr, object? Mark)> written)
    {
        foreach (var (mgr, mark) in written)
        {
            mgr.RestoreSaveMark(mark);
        }
    }

    public void SetPauseSave(bool flag) => bPauseSave = flag;

    public void SetSlowSave(bool flag)
    {
        bSlowSave = flag;
        CDebug.LogFormat("SetSlowSave {0}", flag);
    }

    public long GetSaveUnqueIdByFileName(string name) => charMgr.GetSaveUnqueIdByFileName(name);

    public void UpdateSaveUnqueIdByFileName(string name, long saveUnqueId) => charMgr.UpdateSaveUnqueIdByFileName(name, saveUnqueId);

    public int GetSaveSlotId() => saveSlotId;

    public static string GetSaveFileNamePrefix(int saveSlotId)
    {
        if (saveSlotId < 0)
        {
            CDebug.LogError("GetSaveFileNamePrefix");
        }
        return string.Format(CultureInfo.InvariantCulture, "sav{0:D3}", saveSlotId);
    }

    public string GetSaveFileName(string fileName) => GetSaveFileName(saveSlotId, fileName);

    public static string GetSaveFileName(int saveSlotId, string fileName) => GetSaveFileNamePrefix(saveSlotId) + "/" + fileName;

    public float GetPlayerEnterTime() => enterTime;

    public void SetPlayerEnterTime(float time) => enterTime = time;

    /// <summary>The index's play time plus the current period of play, rounded up to a whole second.</summary>
    public int GetPlayTime()
    {
        if (CMain.playerFileMgr?.GetPlayerFileData(saveSlotId) is not { } entry)
        {
            return 0;
        }
        return entry.playTime + (int)MathF.Ceiling(Time.RealTimeSinceStartup - enterTime);
    }

    /// <summary>Real seconds of play after which the counted play time goes into the slot index: a killed
    /// process loses at most this much.</summary>
    public const float PlayTimeSaveSeconds = 60f;

    /// <summary>The tick, once per rendered frame while the facade exists.</summary>
    public void Update()
    {
        var frame = Time.FrameCount;
        if (!bPauseSave && (!bSlowSave || frame % 300 == 0))
        {
            TrySaveModuleData();
            if (CMain.playerData == this && Time.RealTimeSinceStartup - enterTime >= PlayTimeSaveSeconds)
            {
                CMain.playerFileMgr?.SavePlayerFile(saveSlotId, true);
            }
        }
        if (frame % 30 == 0)
        {
            DayUpdate();
            WeekUpdate();
        }
        UpdateRedPointData();
        if (frame % 60 == 0)
        {
            if (charMgr.UpdateVP())
            {
                CUIHelper.UpdatePlayerStatusVP();
            }
            redPointMgr.UpdateNewCommerArrowPointerData();
            redPointMgr.UpdateAdTaskRedPoint();
        }
    }

    /// <summary>On a new calendar day: the day's hero level, the advertisement red point, the daily tasks, 50 stamina.</summary>
    public void DayUpdate()
    {
        if (!timeUpdateMgr.UpdateDayTime())
        {
            return;
        }
        timeUpdateMgr.DayUpdate();
        charMgr.UpdateShowAdRedPoint(true);
        taskMgr.DayUpdate();
        DayTasksReset?.Invoke();
        if (charMgr.ModifyVP(50))
        {
            CUIHelper.UpdatePlayerStatusVP();
        }
    }

    public void WeekUpdate() => timeUpdateMgr.UpdateWeekTime();

    public void UpdateRedPointData() => redPointMgr.UpdateRedPointData();

    public CCharMgr GetCharMgr() => charMgr;

    public CSystemOpenMgr GetSystemOpenMgr() => systemOpenMgr;

    public CRewardMgr GetRewardMgr() => rewardMgr;

    public CHeroMgr GetHeroMgr() => heroMgr;

    public CEquipMgr GetEquipMgr() => equipMgr;

    public CEquipWearMgr GetEquipWearMgr() => equipWearMgr;

    public CTaskMgr GetTaskMgr() => taskMgr;

    public CBagMgr GetBagMgr() => bagMgr;

    public CWareHouseMgr GetWareHouseMgr() => wareHouseMgr;

    public CShopMgr GetShopMgr() => shopMgr;

    public CSkillMgr GetSkillMgr() => skillMgr;

    public CInstanceMgr GetInstanceMgr() => instanceMgr;

    public CTimeUpdateMgr GetTimeUpdateMgr() => timeUpdateMgr;

    public CSettingMgr GetSettingMgr() => settingMgr;

    public CRedPointMgr GetRedPointMgr() => redPointMgr;

    public CCharHistoryMgr GetCharHistoryMgr() => charHistoryMgr;

    private static string PlatformPrefix(string deviceId)
    {
        var underscore = deviceId.IndexOf('_', StringComparison.Ordinal);
        return underscore < 0 ? deviceId : deviceId[..underscore];
    }

    private static string ShortHash(string id) => SerializeHelper.MD5EncryptString(id) is { Length: >= 8 } h ? h[..8] : string.Empty;
}
