/// <summary>The facade's dungeon operations: the run's life cycle, star chests and bonus levels.</summary>
public partial class CPlayerData
{
    public CInstanceData? GetInstance(string instanceDId) => instanceMgr.GetInstance(instanceDId);

    /// <summary>
    /// The running dungeon's id comes from the manager and is turned into its display name by
    /// CInstanceDefine; no name is held here.
    /// </summary>
    public string GetCurrInstanceCodeCn() => CInstanceDefine.GetInstanceCodeCnByEnum(instanceMgr.GetCurrInstanceId());

    public int GetCurrInstancePassedTime() => instanceMgr.GetCurrInstancePassedTime();

    public int GetCurrInstanceMaxLevel() => instanceMgr.GetCurrInstanceMaxLevel();

    public void SetCurrInstanceUseKey(bool flag) => instanceMgr.SetCurrInstanceUseKey(flag);

    public bool GetInstanceUseKeyConfig(string instanceDId) => instanceMgr.GetInstanceUseKeyConfig(instanceDId);

    public void SetInstanceUseKeyConfig(string instanceDId, bool flag) => instanceMgr.SetInstanceUseKeyConfig(instanceDId, flag);

    public int GetInstanceLastChallageLevel(string instanceDId) => instanceMgr.GetInstanceLastChallageLevel(instanceDId);

    public int GetInstanceMaxLevel(string instanceDId) => instanceMgr.GetInstanceMaxLevel(instanceDId);

    public CInstanceLevelData? GetInstanceLevelData(string instanceDId, int level) => instanceMgr.GetInstanceLevelData(instanceDId, level);

    /// <summary>The level the dungeon screen offers: the one after the highest won once that has 2 stars, else the highest won (or the first).</summary>
    public int GetInstanceMaxLevelCanChallenge(string instanceDId)
    {
        // Serves as both the starting point and the fallback of the three outcomes below, so it is
        // read once.
        var maxLevel = instanceMgr.GetInstanceMaxLevel(instanceDId);
        // A level without a record, or one whose stars do not allow going on, fails this test and
        // drops to the last return.
        if (instanceMgr.GetInstanceLevelData(instanceDId, maxLevel) is { } won && CInstanceDefine.IsAllowGoNextLevel(won.star))
        {
            var next = CInstanceDefine.GetNextInstanceLevel(instanceDId, maxLevel);
            // A next level of 0 or less means there is none to move on to, so the player stays on
            // the highest level won.
            return next > 0 ? next : maxLevel;
        }
        // An answer of -1, no level before maxLevel, gives the dungeon's first level; otherwise
        // the same level is offered again until it has the stars to go on.
        return CInstanceDefine.GetPreInstanceLevel(instanceDId, maxLevel) == -1 ? CInstanceDefine.GetFirstInstanceLevel(instanceDId) : maxLevel;
    }

    public List<CRewardData>? GetStarReward(string instanceDId, int level) => instanceMgr.GetStarReward(instanceDId, level);

    public bool IsExistStarReward(string instanceDId) => instanceMgr.IsExistStarReward(instanceDId, out _);

    public bool IsExistStarReward(string instanceDId, out int level) => instanceMgr.IsExistStarReward(instanceDId, out level);

    public int GetExistStarRewardCount(string instanceDId) => instanceMgr.GetExistStarRewardCount(instanceDId);

    public List<int> GetInstanceHaveStarRewardLeftLevel(string instanceDId, int expectLevel) => instanceMgr.GetInstanceHaveStarRewardLeftLevel(instanceDId, expectLevel);

    public List<int> GetInstanceHaveStarRewardRightLevel(string instanceDId, int expectLevel) => instanceMgr.GetInstanceHaveStarRewardRightLevel(instanceDId, expectLevel);

    /// <summary>The first ready star chest of the dungeon.</summary>
    public bool TakeStarReward(string instanceDId, out List<CRewardData> rewards) =>
        AfterStarChest(instanceDId, instanceMgr.TakeStarReward(instanceDId, out rewards));

    /// <summary>
    /// The manager call is evaluated first, filling rewards and saying whether the chest was taken;
    /// AfterStarChest then reacts to that answer and returns it unchanged.
    /// </summary>
    public bool TakeStarReward(string instanceDId, int level, out List<CRewardData> rewards) =>
        AfterStarChest(instanceDId, instanceMgr.TakeStarReward(instanceDId, level, out rewards));

    /// <summary>The checks of a join without its costs: a free bag place first, then the level.</summary>
    public int CheckCanJoinInstance(string instanceDId, int instanceLevel, bool bNotCheckLevelAndStar)
    {
        // Runs before the manager is asked, so a full bag is reported even when the level would be
        // refused too.
        if (bagMgr.GetBagEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_NOT_ENOUGH_BAG_SIZE);
        }
        return instanceMgr.CheckCanJoinInstance(instanceDId, instanceLevel, bNotCheckLevelAndStar);
    }

    /// <summary>Joins a level; 0, or the first refusal in the order bag, level, join time, stamina, with nothing spent.</summary>
    public int JoinInstance(string instanceDId, int instanceLevel, bool bNotCheckLevelAndStar)
    {
        // The same test as in CheckCanJoinInstance, made again because callers may join without
        // checking first; it must stay ahead of the manager's JoinInstance, which does the actual
        // joining and spending.
        if (bagMgr.GetBagEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_NOT_ENOUGH_BAG_SIZE);
        }
        return instanceMgr.JoinInstance(instanceDId, instanceLevel, bNotCheckLevelAndStar);
    }

    public bool QuitInstance() => instanceMgr.QuitInstance();

    /// <summary>Records a won run, then shows the dungeon's ready star chests on the map.</summary>
    public void FinishInstance(int star)
    {
        // Read before the run is recorded, so the red point below gets the id of the run just won
        // whatever FinishInstance does to the current run.
        var instanceDId = instanceMgr.GetCurrInstanceId();
        instanceMgr.FinishInstance(star);
        // Comes after the result is stored, because the chests to show depend on the stars just
        // recorded.
        redPointMgr.StarRewardCallback(instanceDId);
    }

    public void RandomInstanceRewardLevel(string instanceDId, int excepteInstanceLevel, float rate) =>
        instanceMgr.RandomInstanceRewardLevel(instanceDId, excepteInstanceLevel, rate);

    public void RandomOtherInstanceRewardLevel(string instanceDId) => instanceMgr.RandomOtherInstanceRewardLevel(instanceDId);

    public int GetInstanceRewardLevel(string instanceDId) => instanceMgr.GetInstanceRewardLevel(instanceDId);

    /// <summary>
    /// Called on the class, not on instanceMgr: the answer takes no dungeon id and does not depend
    /// on this player's dungeon data.
    /// </summary>
    public List<CRewardData> GetInstanceRewardLevelRewards() => CInstanceMgr.GetInstanceRewardLevelRewards();

    public bool IsNewInstanceRewardLevel(string instanceDId) => instanceMgr.IsNewInstanceRewardLevel(instanceDId);

    public void SetNewInstanceRewardLevel(string instanceDId, bool flag) => instanceMgr.SetNewInstanceRewardLevel(instanceDId, flag);

    /// <summary>
    /// Common end of both TakeStarReward forms. A refused chest leaves the red points and listeners
    /// untouched; a taken one updates the red point before the action is raised, so listeners find
    /// the counts already renewed.
    /// </summary>
    private bool AfterStarChest(string instanceDId, bool taken)
    {
        if (!taken)
        {
            return false;
        }
        redPointMgr.TakeStarRewardCallback(instanceDId);
        // The action carries an empty list, so a listener learns that a chest was taken but not
        // from which dungeon.
        CActionListener.Listen(CActionListener.ActionType.TakeStarChest, new List<object>());
        return true;
    }
}
