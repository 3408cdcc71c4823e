using System.Globalization;

/// <summary>
/// Dungeon progress: "instance.dat" holds the current run, ten part files hold the dungeon records, each in
/// the part of its dungeon id modulo 10. Joining, quitting, finishing, star chests and bonus levels are here.
/// </summary>
public class CInstanceMgr : CMultiSaveMgr
{
    public const long FILE_COUNT = 10;

    /// <summary>The least game time between two joins, in seconds.</summary>
    public const double minJoinSpace = 1.0;

    public CPlayerData playerData;

    public CInstanceSaveData instanceSaveData;

    public CInstanceMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        multiFileCount = FILE_COUNT;
        instanceSaveData = new CInstanceSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "instance.dat", () => ref instanceSaveData);
    }

    protected override void OnRecordLoaded()
    {
        instanceSaveData.currInstanceDId ??= string.Empty;
        // The dungeons come from the part files.
        instanceSaveData.instances = [];
    }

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

    /// <summary>Every dungeon of a part has a numeric id that belongs to that part, and levels that are not negative.</summary>
    protected override string? CheckMultiSaveObject(long index, object part)
    {
        if (base.CheckMultiSaveObject(index, part) is { } fault)
        {
            return fault;
        }
        foreach (var data in part is CInstanceSaveDetailData d ? d.instances ?? [] : [])
        {
            if (data?.instanceDId is null || PartOf(data.instanceDId) != index || data.maxLevel < 0 || data.lastChallageLevel < 0 || data.rewardLevel < 0)
            {
                return $"the dungeon \"{data?.instanceDId}\" does not belong to part {index} or has a negative level";
            }
        }
        return null;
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

    public CInstanceData? GetInstance(string instanceDId) => instanceSaveData.instances.GetValueOrDefault(instanceDId);

    /// <summary>For the wood-stake kind the last wood-stake level (every floor is open); otherwise the highest level won.</summary>
    public int GetInstanceMaxLevel(string instanceDId)
    {
        if (CInstanceDefine.IsWoodStake(instanceDId))
        {
            var floors = CDungeonStageTable.Wood.GetFloors();
            return floors.Count > 0 ? CUtil.IntParse(floors[^1].Level, 0) : 0;
        }
        return GetInstance(instanceDId)?.maxLevel ?? 0;
    }

    public int GetInstanceLastChallageLevel(string instanceDId) => GetInstance(instanceDId)?.lastChallageLevel ?? 0;

    public CInstanceLevelData? GetInstanceLevelData(string instanceDId, int instanceLevel) => GetInstance(instanceDId)?.GetLevelData(instanceLevel);

    public bool GetInstanceUseKeyConfig(string instanceDId) => GetInstance(instanceDId)?.useKeyConfig ?? true;

    public CInstanceData? GetCurrInstance() =>
        string.IsNullOrEmpty(instanceSaveData.currInstanceDId) ? null : GetInstance(instanceSaveData.currInstanceDId);

    public string GetCurrInstanceId() => instanceSaveData.currInstanceDId;

    public int GetCurrInstanceLevel() => GetCurrInstance() is null ? 0 : instanceSaveData.currInstanceLevel;

    public int GetCurrInstanceMaxLevel() => GetCurrInstance()?.maxLevel ?? 0;

    public bool GetCurrInstanceUseKey() => instanceSaveData.currInstanceUseKey;

    /// <summary>Whole seconds of game time since the join, capped at the largest int; 0 without a run.</summary>
    public int GetCurrInstancePassedTime()
    {
        if (GetCurrInstance() is null)
        {
            return 0;
        }
        var seconds = Math.Truncate((CServerTime.GetServerTime() - instanceSaveData.joinTime).TotalSeconds);
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    /// <summary>The star chest of a level, built anew (its random parts drawn again); null when the level has none.</summary>
    public List<CRewardData>? GetStarReward(string instanceDId, int instanceLevel) =>
        arpg2.SRewardManager.GKA_PerfectChestPreview(instanceDId, instanceLevel, CHeroDefine.GetJobCodeEn(playerData.GetHeroJobId()));

    /// <summary>The first level, in the order first won, whose star chest is ready.</summary>
    public bool IsExistStarReward(string instanceDId, out int instanceLevel)
    {
        instanceLevel = 0;
        foreach (var level in PendingStarLevels(instanceDId))
        {
            instanceLevel = level;
            return true;
        }
        return false;
    }

    public int GetExistStarRewardCount(string instanceDId) => PendingStarLevels(instanceDId).Count();

    public List<int> GetInstanceHaveStarRewardLeftLevel(string instanceDId, int instanceLevel) => [.. PendingStarLevels(instanceDId).Where(l => l < instanceLevel)];

    public List<int> GetInstanceHaveStarRewardRightLevel(string instanceDId, int instanceLevel) => [.. PendingStarLevels(instanceDId).Where(l => l > instanceLevel)];

    public void SetCurrInstanceUseKey(bool flag) => instanceSaveData.currInstanceUseKey = flag;

    public void SetInstanceUseKeyConfig(string instanceDId, bool flag)
    {
        var data = CreateInstanceData(instanceDId);
        if (data.useKeyConfig != flag)
        {
            data.useKeyConfig = flag;
            SaveData(instanceDId);
        }
    }

    /// <summary>The dungeon's record, made with its defaults (and its part marked) when it is new.</summary>
    public CInstanceData CreateInstanceData(string instanceDId)
    {
        if (!instanceSaveData.instances.TryGetValue(instanceDId, out var data))
        {
            data = new CInstanceData(instanceDId);
            instanceSaveData.instances[instanceDId] = data;
            SaveData(instanceDId);
        }
        return data;
    }

    public void ResetInstance(string instanceDId)
    {
        if (GetInstance(instanceDId) is not null)
        {
            instanceSaveData.currInstanceLevel = -1;
            SaveData(instanceDId);
        }
    }

    public void ClearInstance(string instanceDId)
    {
        if (instanceSaveData.instances.Remove(instanceDId))
        {
            SaveData(instanceDId);
        }
    }

    /// <summary>
    /// The level checks of a join: the level must exist; a wood-stake dungeon (or an unchecked join) opens every
    /// level; otherwise levels up to the one after the highest won, each only once the level before it has 2 stars.
    /// </summary>
    public int CheckCanJoinInstance(string instanceDId, int instanceLevel, bool bNotCheckLevelAndStar)
    {
        var maxLevel = GetInstanceMaxLevel(instanceDId);
        if (!CInstanceDefine.IsExistInstanceLevel(instanceDId, instanceLevel))
        {
            return -1;
        }
        if (CInstanceDefine.IsWoodStake(instanceDId) || bNotCheckLevelAndStar)
        {
            return 0;
        }
        var next = CInstanceDefine.GetNextInstanceLevel(instanceDId, maxLevel);
        if (instanceLevel > (next > 0 ? next : maxLevel))
        {
            return -1;
        }
        var pre = CInstanceDefine.GetPreInstanceLevel(instanceDId, instanceLevel);
        if (pre < 1)
        {
            return 0;
        }
        return GetInstanceLevelData(instanceDId, pre) is { } won && CInstanceDefine.IsAllowGoNextLevel(won.star) ? 0 : -1;
    }

    /// <summary>-53 while less than a second of game time lies since the last join (or the clock went back).</summary>
    public int CheckJoinTime()
    {
        var since = (CServerTime.GetServerTime() - instanceSaveData.joinTime).TotalSeconds;
        return since < minJoinSpace ? CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_JOIN_TOO_MORE) : 0;
    }

    /// <summary>Starts a run: the level checks, the join time, one stamina point, then the key when the player chose to spend one.</summary>
    public int JoinInstance(string instanceDId, int instanceLevel, bool bNotCheckLevelAndStar)
    {
        var result = CheckCanJoinInstance(instanceDId, instanceLevel, bNotCheckLevelAndStar);
        if (result < 0)
        {
            return result;
        }
        result = CheckJoinTime();
        if (result < 0)
        {
            return result;
        }
        if (!playerData.ModifyVP(-1))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.INSTTACE_NOT_ENOUGH_VP);
        }
        var data = CreateInstanceData(instanceDId);
        var useKey = data.useKeyConfig && SpendKey(instanceDId, instanceLevel);
        QuitInstanceWhenJoin();
        ResetInstance(instanceDId);
        data.lastChallageLevel = instanceLevel;
        instanceSaveData.joinTime = CServerTime.GetServerTime();
        instanceSaveData.currInstanceLevel = instanceLevel;
        instanceSaveData.currInstanceDId = instanceDId;
        instanceSaveData.currInstanceUseKey = useKey;
        SaveData(instanceDId);
        return 0;
    }

    /// <summary>Ends a run still current when a new one begins (the game was closed in a battle).</summary>
    public bool QuitInstanceWhenJoin() => QuitInstance();

    /// <summary>Ends the current run without a result; the stamina and a spent key are not given back.</summary>
    public bool QuitInstance()
    {
        var current = instanceSaveData.currInstanceDId;
        if (string.IsNullOrEmpty(current))
        {
            return true;
        }
        ResetInstance(current);
        instanceSaveData.currInstanceLevel = -1;
        instanceSaveData.currInstanceUseKey = false;
        instanceSaveData.currInstanceDId = string.Empty;
        SaveData(current);
        return true;
    }

    /// <summary>A won run: the highest level and the level's best star count go up, a bonus level won is used up, the run ends.</summary>
    public void FinishInstance(int star)
    {
        if (GetCurrInstance() is not { } data)
        {
            return;
        }
        var level = instanceSaveData.currInstanceLevel;
        if (data.maxLevel < level)
        {
            data.maxLevel = level;
        }
        if (data.GetLevelData(level) is { } won)
        {
            won.star = Math.Max(won.star, star);
        }
        else
        {
            data.levelData[level] = new CInstanceLevelData { star = star };
        }
        ClearInstanceRewardLevel(data.instanceDId);
        QuitInstance();
        SaveData(data.instanceDId);
    }

    /// <summary>
    /// Takes a level's star chest once: the level must have been won with 3 stars and its chest not taken. A chest
    /// that builds no reward is not used up.
    /// </summary>
    public bool TakeStarReward(string instanceDId, int instanceLevel, out List<CRewardData> rewards)
    {
        rewards = [];
        if (GetInstanceLevelData(instanceDId, instanceLevel) is not { bTakeStarReward: false } won || !CInstanceDefine.IsAllowTakeStarReward(won.star))
        {
            return false;
        }
        if (GetStarReward(instanceDId, instanceLevel) is not { Count: > 0 } chest)
        {
            return false;
        }
        playerData.SendRewardsNotLimit(chest);
        rewards = chest;
        won.bTakeStarReward = true;
        SaveData(instanceDId);
        return true;
    }

    public bool TakeStarReward(string instanceDId, out List<CRewardData> rewards)
    {
        if (!IsExistStarReward(instanceDId, out var level))
        {
            rewards = [];
            return false;
        }
        return TakeStarReward(instanceDId, level, out rewards);
    }

    /// <summary>
    /// With the chance <paramref name="rate"/>, one of the dungeon's 3-star levels from level 10 (weighted by the level
    /// number, never <paramref name="excepteInstanceLevel"/>) becomes its bonus level; only for heroes of level 10 and more.
    /// </summary>
    public void RandomInstanceRewardLevel(string instanceDId, int excepteInstanceLevel, float rate)
    {
        if (playerData.GetHeroLevel() < CInstanceDefine.rewardLevelOpen || string.IsNullOrEmpty(instanceDId) || GetInstance(instanceDId) is not { } data)
        {
            return;
        }
        if (CUtil.Rand(0f, 1f) > rate)
        {
            return;
        }
        var levels = new List<int>();
        foreach (var (level, won) in data.levelData)
        {
            if (won.star == 3 && level >= CInstanceDefine.rewardLevelOpen && (excepteInstanceLevel < 1 || level != excepteInstanceLevel))
            {
                levels.Add(level);
            }
        }
        if (levels.Count == 0)
        {
            return;
        }
        var index = CUtil.RandomIndexByWeights(levels.ConvertAll(l => (float)l), true);
        if (index >= 0 && index < levels.Count)
        {
            data.isNewReward = true;
            data.rewardLevel = levels[index];
            SaveData(instanceDId);
        }
        else
        {
            CDebug.LogErrorFormat("RandomInstanceRewardLevel error. instanceLevel:{0}", index);
        }
    }

    /// <summary>A win may also set a bonus level in each of the other dungeons, with the won dungeon's "other" chance.</summary>
    public void RandomOtherInstanceRewardLevel(string instanceDId)
    {
        var rate = CUtil.FloatParse(CRandomZixuanChestRatetblDesignData.GetData(instanceDId)?.通关其他副本刷出几率, 0f);
        foreach (var other in new[] { "20", "23", "28", "29" })
        {
            if (other != instanceDId)
            {
                RandomInstanceRewardLevel(other, 0, rate);
            }
        }
    }

    public int GetInstanceRewardLevel(string instanceDId) => GetInstance(instanceDId)?.rewardLevel ?? -1;

    /// <summary>Winning the bonus level uses it up.</summary>
    public void ClearInstanceRewardLevel(string instanceDId)
    {
        if (GetInstance(instanceDId) is { rewardLevel: > 0 } data && data.rewardLevel == instanceSaveData.currInstanceLevel)
        {
            data.rewardLevel = 0;
            SaveData(instanceDId);
        }
    }

    /// <summary>The prize of a bonus level: one choose-chest.</summary>
    public static List<CRewardData> GetInstanceRewardLevelRewards() => [new CRewardData(CEnum.ITEMTYPE.ITEMCHEST, CEnum.ITEM.CHESTZIXUAN, 1, 0, 1)];

    public bool IsNewInstanceRewardLevel(string instanceDId) => GetInstance(instanceDId) is { rewardLevel: > 0, isNewReward: true };

    public void SetNewInstanceRewardLevel(string instanceDId, bool flag)
    {
        if (GetInstance(instanceDId) is { } data)
        {
            data.isNewReward = flag;
            SaveData(instanceDId);
        }
    }

    /// <summary>Levels, in the order first won, whose star chest is ready: 3 stars, a chest in the table, not taken.</summary>
    private IEnumerable<int> PendingStarLevels(string instanceDId)
    {
        if (GetInstance(instanceDId) is not { } data)
        {
            yield break;
        }
        foreach (var (level, won) in data.levelData.ToList())
        {
            if (CInstanceDefine.IsAllowTakeStarReward(won.star) && !won.bTakeStarReward && GetStarReward(instanceDId, level) is not null)
            {
                yield return level;
            }
        }
    }

    /// <summary>Spends the level's key when its cost is set and enough keys are held; a missing key or cost only means no key.</summary>
    private bool SpendKey(string instanceDId, int instanceLevel)
    {
        var floor = CDungeonStageTable.ByDungeonName(CDungeonEntranceDesignData.GetData(instanceDId)?.Name)?.GetFloorByLevel(instanceLevel);
        if (floor is null || string.IsNullOrEmpty(floor.进入消耗) || arpg2.SRewardManager.SplitStringAsRewardString(floor.进入消耗, null) is not { Count: > 0 } cost)
        {
            return false;
        }
        var key = cost[0];
        var keyId = key.id ?? string.Empty;
        return key.count >= 1 && playerData.GetAllItemCount(keyId) >= key.count && playerData.DeductAllItem(keyId, 1, key.count);
    }

    private long PartOf(string instanceDId) =>
        long.TryParse(instanceDId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? GetMultiFileIndex(id) : -1;
}
