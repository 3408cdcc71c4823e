/*
 * Turns the player's state into red-point counts. A first fill sets them for a loaded slot; after
 * that a per-frame update reads the change maps of the bag and the rewards, while tasks, skills
 * and chests report through their own callbacks. Fixed nodes mostly hold 0 or 1 as a yes/no
 * answer, and dynamic children hold one mark per item, task or dungeon below a node. The per-frame
 * steps read the snapshot fields, so they only find work between the moment the fields are taken
 * and the moment the maps are cleared.
 */
using System.Globalization;

/// <summary>What each red point counts and when it is recounted.</summary>
public partial class CRedPointMgr
{
    /// <summary>The item kinds the "other" bag tab marks, in the order they are looked at.</summary>
    private static readonly int[] OtherItemTypes = [8, 7, 5, 12, 11, 8888, 9, 10];

    /// <summary>
    /// The bag and reward maps are keyed by plain int item types, so the enum values are cast once
    /// here and used as keys below.
    /// </summary>
    private const int EquipmentType = (int)CEnum.ITEMTYPE.EQUIPMENT;
    private const int MetalType = (int)CEnum.ITEMTYPE.METAL;
    private const int CrystalType = (int)CEnum.ITEMTYPE.CRYSTAL;
    private const int GemType = (int)CEnum.ITEMTYPE.GEM;
    private const int BookType = (int)CEnum.ITEMTYPE.BOOK;
    private const int KeyType = (int)CEnum.ITEMTYPE.ITEMKEY;

    // The snapshot of one per-frame update: the bag's and the reward manager's own maps, not copies.
    public bool coinChangeFlag;
    public bool heroLevelFlag;
    /// <summary>
    /// Maps an item type to its changed entries. This becomes the bag manager's own map, which
    /// UpdateRedPointData empties before it returns, so the contents must not be relied on
    /// afterwards.
    /// </summary>
    public Dictionary<int, List<string>> bagAddChangeList = [];
    public Dictionary<int, List<string>> bagDeductChangeList = [];
    public Dictionary<int, List<CRewardData>> newRewardList = [];
    public Dictionary<int, List<string>> bagNewItemList = [];

    /// <summary>The first fill, when the main scene's panels are made for a newly loaded slot.</summary>
    public void InitRedPointData()
    {
        EquipSkillCallback();
        UpgradeSkillCallback();
        InitBagRedPointData();
        InitMapRedPointData();
        InitTaskRedPointData();
        // Has to come last: it adds up the map, skill, bag and day-task counts that the calls
        // above have just set, and would place a pointer wrongly on counts not yet filled.
        UpdateNewCommerArrowPointerData();
    }

    public void InitSkillRedPointData()
    {
        EquipSkillCallback();
        UpgradeSkillCallback();
    }

    public void InitBagRedPointData()
    {
        NewEquipCallback();
        NewItemCallback();
        EquipWearCallback();
    }

    public void InitMapRedPointData()
    {
        StarRewardCallback("20");
        StarRewardCallback("28");
        StarRewardCallback("29");
        InstanceItemKeyCallback();
        // These three change only the town children "9", "11" and "12", and do nothing where such
        // a child does not exist.
        EquipUpgradeCallback();
        EquipChangeWordCallback();
        EquipSlotCallback();
    }

    public void InitTaskRedPointData()
    {
        UpdateNewCommerTaskRedPoint();
        UpdateDayTaskRedPoint();
        UpdateWeekTaskRedPoint();
    }

    /// <summary>Every frame: the bag and map points from what the bag and the rewards changed since the last frame.</summary>
    public void UpdateRedPointData()
    {
        // The fields are taken before the three updates because those read the fields, not the
        // managers.
        coinChangeFlag = playerData.charMgr.bCoinChange;
        heroLevelFlag = playerData.heroMgr.bHeroLevelChange;
        bagAddChangeList = playerData.bagMgr.arrayContainerAddChange;
        bagDeductChangeList = playerData.bagMgr.arrayContainerDeductChange;
        newRewardList = playerData.GetNewRewards();
        bagNewItemList = playerData.bagMgr.arrayContainerNewItem;
        UpdateSkillRedPointData();
        UpdateBagRedPointData();
        UpdateMapRedPointData();
        // Clearing comes after the updates because the snapshot shares the bag's maps: done
        // earlier, it would empty what the updates are about to read. Left out, the same changes
        // would be handled again on the next frame.
        playerData.charMgr.bCoinChange = false;
        playerData.heroMgr.bHeroLevelChange = false;
        playerData.bagMgr.arrayContainerAddChange.Clear();
        playerData.bagMgr.arrayContainerDeductChange.Clear();
        playerData.bagMgr.arrayContainerNewItem.Clear();
        playerData.ClearNewRewards();
    }

    public void UpdateSkillRedPointData()
    {
        // Books gained and books spent both lead to a recount, so the upgrade point can go out as
        // well as light up.
        if (bagAddChangeList.ContainsKey(BookType) || bagDeductChangeList.ContainsKey(BookType))
        {
            UpgradeSkillCallback();
        }
    }

    public void UpdateBagRedPointData()
    {
        if (newRewardList.Count > 0 && newRewardList.TryGetValue(EquipmentType, out var equipRewards))
        {
            foreach (var reward in equipRewards)
            {
                // Rewards whose userData is not equipment, or whose equipment has no id, are
                // passed over.
                if (reward.userData is CEquipData { equipId: { } equipId })
                {
                    // The child starts at 0 and is then set to 1, because CRedPointData reports
                    // only a change of its count. A child made with 1 would leave the parent's sum
                    // stale until someone recounts it.
                    CreateDyncmicChildrenData(CRedPointType.BagEquip, equipId, 0);
                    SetRedPointNum(CRedPointType.BagEquip, equipId, 1, false);
                }
            }
            EquipWearCallback();
        }
        if (bagNewItemList.Count > 0)
        {
            // Either kind leads to both calls, since both are marked below BagOther; the call for
            // a kind with no entries returns at once.
            if (bagNewItemList.ContainsKey(MetalType) || bagNewItemList.ContainsKey(CrystalType))
            {
                CreateBagNewItemDynamicRedPoint(CRedPointType.BagOther, MetalType);
                CreateBagNewItemDynamicRedPoint(CRedPointType.BagOther, CrystalType);
            }
            else if (bagNewItemList.ContainsKey(GemType))
            {
                CreateBagNewItemDynamicRedPoint(CRedPointType.BagGem, GemType);
            }
            else
            {
                foreach (var t in OtherItemTypes)
                {
                    CreateBagNewItemDynamicRedPoint(CRedPointType.BagOther, t);
                }
            }
        }
        // Runs after the new items, so for a kind handled in both steps, an item that arrived and
        // left within one frame ends without a mark.
        if (bagDeductChangeList.Count > 0)
        {
            if (bagDeductChangeList.ContainsKey(MetalType) || bagDeductChangeList.ContainsKey(CrystalType))
            {
                DeleteBagItemDynamicRedPoint(CRedPointType.BagOther, MetalType);
                DeleteBagItemDynamicRedPoint(CRedPointType.BagOther, CrystalType);
            }
            else if (bagDeductChangeList.ContainsKey(GemType))
            {
                DeleteBagItemDynamicRedPoint(CRedPointType.BagGem, GemType);
            }
            else if (bagDeductChangeList.ContainsKey(EquipmentType))
            {
                DeleteBagItemDynamicRedPoint(CRedPointType.BagEquip, EquipmentType);
            }
            else
            {
                foreach (var t in OtherItemTypes)
                {
                    DeleteBagItemDynamicRedPoint(CRedPointType.BagOther, t);
                }
            }
        }
    }

    public void UpdateMapRedPointData()
    {
        if (bagAddChangeList.ContainsKey(KeyType) || bagDeductChangeList.ContainsKey(KeyType))
        {
            // Gained and spent keys are treated alike, because the callback asks the bag for its
            // present count instead of using the change. An entry such as "42_1" is cut to "42"; a
            // key found in both lists is just recounted twice with the same result.
            foreach (var key in bagAddChangeList.GetValueOrDefault(KeyType, []).Concat(bagDeductChangeList.GetValueOrDefault(KeyType, [])).ToList())
            {
                InstanceItemKeyCallback(key.Split('_')[0]);
            }
        }
        else if (bagAddChangeList.ContainsKey(MetalType) || bagDeductChangeList.ContainsKey(MetalType))
        {
            EquipUpgradeCallback();
        }
        else if (bagAddChangeList.ContainsKey(CrystalType) || bagDeductChangeList.ContainsKey(CrystalType))
        {
            EquipChangeWordCallback();
        }
        else if (bagAddChangeList.ContainsKey(GemType) || bagDeductChangeList.ContainsKey(GemType))
        {
            EquipSlotCallback();
        }
    }

    public void EquipSkillCallback() => SetRedPointNum(CRedPointType.SkillEquip, playerData.IsAnySkillCanEquip() ? 1 : 0);

    public void UpgradeSkillCallback()
    {
        // The skills are examined only while the node is registered.
        if (IsRegRedPoint(CRedPointType.SkillUpgrade))
        {
            SetRedPointNum(CRedPointType.SkillUpgrade, playerData.IsAnySkillCanUpgrade() ? 1 : 0);
        }
    }

    /// <summary>A skill learned at a level-up.</summary>
    public void NewSkillCallback(string newSkillDId)
    {
        CreateDyncmicChildrenData(CRedPointType.Skill, newSkillDId, 0);
        SetRedPointNum(CRedPointType.Skill, newSkillDId, 1, false);
    }

    /// <summary>
    /// Children are made with 1, which does not reach the parent, so BagEquip is recounted once
    /// after the loop instead of once per piece.
    /// </summary>
    public void NewEquipCallback()
    {
        foreach (var equipId in playerData.GetBagAllNewEquipList())
        {
            CreateDyncmicChildrenData(CRedPointType.BagEquip, equipId, 1);
        }
        GetRedPointData(CRedPointType.BagEquip)?.CalcChildrensNum();
    }

    public void NewItemCallback()
    {
        foreach (var itemDId in playerData.GetBagItemNewList())
        {
            // An item without a design row gets the kind -1 instead of failing on the missing row.
            var kind = CItemsDesignData.GetData(itemDId) is { } row ? CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), row.Type) : -1;
            CreateDyncmicChildrenData(kind == GemType ? CRedPointType.BagGem : CRedPointType.BagOther, itemDId, 1);
        }
        // A recount that finds the sum unchanged does nothing, so recounting a node that gained no
        // child costs no callback.
        GetRedPointData(CRedPointType.BagMat)?.CalcChildrensNum();
        GetRedPointData(CRedPointType.BagGem)?.CalcChildrensNum();
        GetRedPointData(CRedPointType.BagOther)?.CalcChildrensNum();
    }

    public void EquipWearCallback()
    {
        if (IsRegRedPoint(CRedPointType.BagEquipWear))
        {
            SetRedPointNum(CRedPointType.BagEquipWear, playerData.IsAnyBagEquipCanEquip() ? 1 : 0);
        }
    }

    /// <summary>Marks each new item of the kind (its design id, the level cut off) below the node, then recounts the node.</summary>
    public void CreateBagNewItemDynamicRedPoint(string redPointType, int itemType)
    {
        // Reads the snapshot, so a call outside UpdateRedPointData finds the map already cleared
        // and returns here.
        if (!bagNewItemList.TryGetValue(itemType, out var entries) || entries.Count == 0)
        {
            return;
        }
        foreach (var entry in entries)
        {
            CreateDyncmicChildrenData(redPointType, MarkName(entry), 1);
        }
        GetRedPointData(redPointType)?.CalcChildrensNum();
    }

    /// <summary>Removes the mark of each item of the kind that left the bag, a partial removal from a stack included.</summary>
    public void DeleteBagItemDynamicRedPoint(string redPointType, int itemType)
    {
        if (!bagDeductChangeList.TryGetValue(itemType, out var entries))
        {
            return;
        }
        foreach (var entry in entries)
        {
            // A count of 0 together with the last argument true removes the child, where false
            // would keep it at 0.
            SetRedPointNum(redPointType, MarkName(entry), 0, true);
        }
    }

    /// <summary>
    /// The value is a flag, not a number of tasks: five rewards waiting still give 1.
    /// </summary>
    public void UpdateNewCommerTaskRedPoint() => SetRedPointNum(CRedPointType.TaskNewCommerReward, playerData.IsAnyNewCommerTaskCanTakeReward() ? 1 : 0);

    public void UpdateDayTaskRedPoint()
    {
        SetRedPointNum(CRedPointType.TaskDayReward, playerData.IsAnyDayTaskCanTakeReward() ? 1 : 0);
        if (IsRegRedPoint(CRedPointType.TaskDayPlayAd))
        {
            // The condition covers both tests, so the point is 1 only when the advertisement point
            // may be shown and a task can be played; if either fails it drops to 0.
            SetRedPointNum(CRedPointType.TaskDayPlayAd, playerData.GetShowAdRedPoint() && playerData.IsAnyAdTaskCanPlay() ? 1 : 0);
        }
    }

    public void UpdateWeekTaskRedPoint() => SetRedPointNum(CRedPointType.TaskWeek, playerData.IsAnyWeekTaskCanTakeReward() ? 1 : 0);

    /// <summary>Every 60th frame; it only ever raises the advertisement point.</summary>
    public void UpdateAdTaskRedPoint()
    {
        // The player's tasks are examined only while the point is out. Putting it out again is
        // left to UpdateDayTaskRedPoint.
        if (IsRegRedPoint(CRedPointType.TaskDayPlayAd) && GetRedPointNum(CRedPointType.TaskDayPlayAd) == 0
            && playerData.GetShowAdRedPoint() && playerData.IsAnyAdTaskCanPlay())
        {
            SetRedPointNum(CRedPointType.TaskDayPlayAd, 1);
        }
    }

    /// <summary>A task just finished: its group's reward point lights, and the pointer on it goes out (the child stays).</summary>
    public void TaskFinishCallback(string taskDId)
    {
        // A task without a design row gives null and lights no reward point, but the pointer check
        // below still runs. The reward points are set to 1 without asking the player data; the
        // Update methods bring them back to 0 once nothing is left to take.
        switch (CTaskDesignData.GetData(taskDId)?.Group)
        {
            case CTaskDefine.DayGroup:
                SetRedPointNum(CRedPointType.TaskDayReward, 1);
                break;
            case CTaskDefine.WeekGroup:
                SetRedPointNum(CRedPointType.TaskWeek, 1);
                break;
            case CTaskDefine.NewCommerGroup:
                SetRedPointNum(CRedPointType.TaskNewCommerReward, 1);
                break;
            default:
                break;
        }
        // The pointer is put on one task at a time, so a finished task often has no child here.
        if (IsExistRedPointData(CRedPointType.TaskNewCommerPointer, taskDId))
        {
            SetRedPointNum(CRedPointType.TaskNewCommerPointer, taskDId, 0, false);
        }
    }

    public void NewCommerTaskTakeRewardCallback()
    {
        // The pointer is then chosen anew directly, without the check for other points that
        // UpdateNewCommerArrowPointerData makes first.
        UpdateNewCommerTaskRedPoint();
        InitNewCommerArrowPointerData();
    }

    public void DayTaskTakeRewardCallback() => UpdateDayTaskRedPoint();

    /// <summary>
    /// The whole day recount is used because UpdateAdTaskRedPoint can only raise the point, and it
    /// may have to go out after an advertisement.
    /// </summary>
    public void AdTaskCallback() => UpdateDayTaskRedPoint();

    public void WeekTaskTakeRewardCallback() => UpdateWeekTaskRedPoint();

    /// <summary>No pointer while anything else asks for attention; otherwise the pointer goes on the best newcomer task.</summary>
    public void UpdateNewCommerArrowPointerData()
    {
        // Counts are never set below zero, so one lit point is enough: MapReward at 2 with all
        // else at 0 gives 2 and no pointer. The nodes are added one by one because the root's own
        // count is never recounted.
        var total = GetRedPointNum(CRedPointType.MapTown) + GetRedPointNum(CRedPointType.MapReward) + GetRedPointNum(CRedPointType.Skill)
            + GetRedPointNum(CRedPointType.Bag) + GetRedPointNum(CRedPointType.TaskDayReward) + (IsArrowPanelOpen() ? 1 : 0);
        if (total > 0)
        {
            ClearAllDynamicChildrensData(CRedPointType.TaskNewCommerPointer, true);
            return;
        }
        InitNewCommerArrowPointerData();
    }

    public void InitNewCommerArrowPointerData()
    {
        // False sorts before true, so tasks with isTaskReward false come first; among them
        // finished tasks lead, then those whose preceding task is finished. A finished task thus
        // beats an unfinished one with a smaller RewardAmount. The ordinal task id settles
        // remaining ties, so the same data gives the same order.
        var sorted = playerData.GetNewCommerTaskListForUI()
            .OrderBy(t => t.isTaskReward)
            .ThenByDescending(t => t.isTaskFinish)
            .ThenByDescending(t => playerData.IsPreTaskFinish(t.taskDId))
            .ThenBy(t => t.RewardAmount)
            .ThenBy(t => t.LeftProgress)
            .ThenBy(t => t.OrderNo)
            .ThenBy(t => t.taskId, StringComparer.Ordinal)
            .ToList();
        // From the closing level on, the pointer stays only while the first task in the order has
        // FirstOrderNo 1. The empty list is tested first so that sorted[0] is never read from it.
        if ((sorted.Count == 0 || sorted[0].FirstOrderNo != 1) && playerData.GetHeroLevel() >= CTaskDefine.newCommerTaskPointerClose)
        {
            ClearAllDynamicChildrensData(CRedPointType.TaskNewCommerPointer, true);
            return;
        }
        // The old pointer goes before the new one is made, so that two tasks are not pointed at
        // together.
        ClearAllDynamicChildrensData(CRedPointType.TaskNewCommerPointer, false);
        // Since isTaskReward is the first sort key, this finds either the first task of the list
        // or none; with none the pointer stays cleared.
        if (sorted.Find(t => !t.isTaskReward) is { } next)
        {
            CreateDyncmicChildrenData(CRedPointType.TaskNewCommerPointer, next.taskDId, 0);
            SetRedPointNum(CRedPointType.TaskNewCommerPointer, next.taskDId, 1, false);
        }
    }

    /// <summary>The number of star chests ready in the dungeon, once there is at least one.</summary>
    public void StarRewardCallback(string instanceDId)
    {
        // A result of 0 changes nothing, so this method does not put out an existing mark;
        // TakeStarRewardCallback counts it down.
        var n = playerData.GetExistStarRewardCount(instanceDId);
        if (n > 0)
        {
            CreateDyncmicChildrenData(CRedPointType.MapReward, instanceDId, 0);
            SetRedPointNum(CRedPointType.MapReward, instanceDId, n, false);
        }
    }

    /// <summary>One chest fewer; the mark goes with the last.</summary>
    public void TakeStarRewardCallback(string instanceDId)
    {
        // Works from the displayed count, not from the player data: 2 becomes 1, 1 becomes 0 and
        // the child is removed, and at 0 the call does nothing, so the count cannot go negative.
        var n = GetRedPointNum(CRedPointType.MapReward, instanceDId);
        if (n > 0)
        {
            SetRedPointNum(CRedPointType.MapReward, instanceDId, n - 1, true);
        }
    }

    /// <summary>The two dungeon keys.</summary>
    public void InstanceItemKeyCallback()
    {
        // The enum's number is turned into text because the overload below matches item ids as
        // strings.
        InstanceItemKeyCallback(((int)CEnum.ITEM.DUNGEONKEY1).ToString(CultureInfo.InvariantCulture));
        InstanceItemKeyCallback(((int)CEnum.ITEM.DUNGEONKEY2).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The keyed dungeon's town point: 1 while the hero may enter it and a key of level 1 is in the bag.</summary>
    public void InstanceItemKeyCallback(string itemDId)
    {
        // Item "42" leads to the first BigMiJing floor and town "28", item "43" to the first
        // YiShou floor and town "29". Other ids give nulls and end at the check below.
        var (firstFloor, town) = itemDId switch
        {
            "42" => (CDungeonStageTable.BigMiJing.GetFloorByIndex(1), "28"),
            "43" => (CDungeonStageTable.YiShou.GetFloorByIndex(1), "29"),
            _ => ((CDungeonMainstoryConfDesignDataDetail?)null, (string?)null),
        };
        // Below the required hero level the method leaves before making a town child, so a closed
        // dungeon gets no point from here.
        if (town is null || firstFloor is null || playerData.GetHeroLevel() < CUtil.IntParse(firstFloor.Level, 0))
        {
            return;
        }
        CreateDyncmicChildrenData(CRedPointType.MapTown, town, 0);
        // With the last key gone the count drops to 0 but the child stays, ready for the next key.
        SetRedPointNum(CRedPointType.MapTown, town, playerData.GetBagItemCount(itemDId, 1) >= 1 ? 1 : 0, false);
    }

    /// <summary>The event-bus listener of the hero's level-up: the keyed dungeons may have opened.</summary>
    public void InstanceRedpointUpdateKey(object? cbParam, List<object> args) => InstanceItemKeyCallback();

    /// <summary>
    /// The town id must match the one its detail method uses: "9" for upgrades, "11" for changed
    /// words, "12" for slots.
    /// </summary>
    public void EquipUpgradeCallback() => ForgingPoint("9", playerData.IsAnyEquipWearExistNewUpgrade);

    public void EquipChangeWordCallback() => ForgingPoint("11", playerData.IsAnyEquipWearExistNewChangeWord);

    public void EquipSlotCallback() => ForgingPoint("12", playerData.IsAnyEquipWearExistNewSlot);

    /// <summary>
    /// Marks the single pieces and works only while town "9" is lit, so EquipUpgradeCallback has to
    /// have set that point before.
    /// </summary>
    public void EquipUpgradeDetailCallback() => ForgingDetail("9", CRedPointType.EquipUpgrade, playerData.GetEquipWearNewUpgradeList);

    public void EquipChangeWordDetailCallback() => ForgingDetail("11", CRedPointType.EquipChangeWord, playerData.GetEquipWearNewChangeWordList);

    public void EquipSlotDetailCallback() => ForgingDetail("12", CRedPointType.EquipSlot, playerData.GetEquipWearNewSlotList);

    public void ShopRefreshCallback()
    {
    }

    /// <summary>A guide arrow of the tips layer (the bottom bar's) points somewhere else already.</summary>
    private static bool IsArrowPanelOpen() => CUI.GetUIs<CArrow>(CUI.LAYER_TIPS).Length > 0;

    /// <summary>A bag change entry is "{design id}_{level}", or an equipment id.</summary>
    private static string MarkName(string entry)
    {
        // "5001_3" becomes "5001", so all levels of a design share one mark. An equipment id has
        // no underscore and is returned whole; one that had would be cut at the first.
        if (entry.Contains('_', StringComparison.Ordinal))
        {
            var parts = entry.Split('_');
            if (parts.Length >= 2)
            {
                return parts[0];
            }
        }
        return entry;
    }

    /// <summary>Recounted only where the town child already exists.</summary>
    private void ForgingPoint(string town, Func<bool> holds)
    {
        // The check is passed in as a function so that the worn equipment is examined only when
        // there is a child to set.
        if (IsExistRedPointData(CRedPointType.MapTown, town))
        {
            SetRedPointNum(CRedPointType.MapTown, town, holds() ? 1 : 0, false);
        }
    }

    private void ForgingDetail(string town, string detailType, Func<List<string>> ids)
    {
        // With the town point out, the method returns before the clearing and leaves the detail
        // node as it was.
        if (GetRedPointNum(CRedPointType.MapTown, town) <= 0)
        {
            return;
        }
        // Old marks go first, so a piece that is no longer in the list loses its mark.
        ClearAllDynamicChildrensData(detailType, true);
        foreach (var equipId in ids())
        {
            CreateDyncmicChildrenData(detailType, equipId, 1);
        }
        // The new children already start at 1 and report nothing, so this recount carries their
        // sum to the detail node and on to its parents.
        GetRedPointData(detailType)?.CalcChildrensNum();
    }
}
