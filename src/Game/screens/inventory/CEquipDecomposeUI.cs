/*
 * Lets the player gather equipment in a temporary bag, previews the materials and decomposes the
 * pieces. The state shared by nearly all methods is tmpBagData, which mixes equipment ids with
 * packed stack keys; the overrides tell the base panel how to add, remove, list and filter its
 * entries. RunAction hands the equipment ids to the player object, and on success empties the bag,
 * refreshes both lists and shows the rewards. The tab methods delegate to CWorkshop and keep the
 * checked tab here.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The batch decompose screen: the batch sell screen's twin whose temporary bag is decomposed into materials. It is
/// also the third tab of the workshop strip it shares with the gem screens.
/// </summary>
public class CEquipDecomposeUI : CTmpBagPanel
{
    public const int TabIndex = 2;

    /// <summary>
    /// Holds two kinds of entry: a plain equipment id, or a key from PackTmpBagItemKey. The '|'
    /// tells them apart, so an equipment id must not contain one. The adding methods check for
    /// duplicates first, which keeps entries unique.
    /// </summary>
    public List<string> tmpBagData = [];
    public CShopTabCtrlItem?[] shopTabCtrlItems = [];
    public CShopTabCtrlItem? checkTabCtrlItem;
    public int selectIndex = 1;
    /// <summary>
    /// Read once in OnStart and passed on inverted to StartScreen, so it has to be set before then.
    /// </summary>
    public bool bChangeUI;

    protected override float TmpGridSize => 120f;

    protected override string MatItemTemplate => "CEquipDecomposeMatItem";

    protected override int TmpEntryCount => tmpBagData.Count;

    protected override string ActionName => "分解";

    /// <summary>
    /// Id "x", level 5 and count 20 give "x|5|20". The count is part of the key, so the same item
    /// with another count is a different entry, and removing needs the same three values as adding.
    /// </summary>
    public static string PackTmpBagItemKey(string itemDId, int itemLevel, int itemCount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", itemDId, itemLevel, itemCount);

    public override bool IsEquipInTmpBag(string equipId) => tmpBagData.Contains(equipId);

    /// <summary>
    /// Puts the id in the bag without refreshing a list, so it suits the time before the screen
    /// starts.
    /// </summary>
    public void SetInitCheckItem(string equipId)
    {
        if (!tmpBagData.Contains(equipId))
        {
            tmpBagData.Add(equipId);
        }
    }

    /// <summary>
    /// Returns a new list, so RunAction can clear tmpBagData while the ids stay available.
    /// </summary>
    public List<string> GetTmpBagEquipIdList() => tmpBagData.FindAll(e => !e.Contains('|', StringComparison.Ordinal));

    public List<CRewardData> GetDecomposeReward()
    {
        var ids = GetTmpBagEquipIdList();
        if (ids.Count == 0 || Player is not { } player)
        {
            return [];
        }
        player.GetEquipDecomposeReward(ids, out var rewards);
        return CWorkshop.SortRewards(rewards);
    }

    /// <summary>
    /// Previews what upgrades on the pieces give back, separately from the materials that
    /// GetDecomposeReward returns.
    /// </summary>
    public List<CRewardData> GetDecomposeBackReward()
    {
        var ids = GetTmpBagEquipIdList();
        if (ids.Count == 0 || Player is not { } player)
        {
            return [];
        }
        player.GetEquipDecomposeUpgradeBackReward(ids, out var back);
        return CWorkshop.SortRewards(back);
    }

    public void RemoveTmpBagData(List<string> itemKeys)
    {
        ArgumentNullException.ThrowIfNull(itemKeys);
        // Removes keys of both kinds and ignores unknown ones; the lists are not refreshed here.
        tmpBagData.RemoveAll(itemKeys.Contains);
    }

    public override List<CStringId> GetTmpBagDataSource()
    {
        var list = new List<CStringId>();
        foreach (var entry in tmpBagData)
        {
            if (entry.Contains('|', StringComparison.Ordinal))
            {
                // Undoes PackTmpBagItemKey: parts are id, level and count, and a number that does
                // not parse becomes 0.
                var parts = entry.Split('|');
                var level = CUtil.IntParse(parts[1], 0);
                list.Add(new CStringId(CItemDefine.GetItemTypeEnum(parts[0]), parts[0], CItemDefine.GetItemRuntimeId(parts[0], level), new CItemData(parts[0], level, CUtil.IntParse(parts[2], 0))));
            }
            else if (Player?.GetEquip(entry) is { } piece)
            {
                // An id the player does not hold yields no cell, though its entry stays in
                // tmpBagData and in TmpEntryCount.
                list.Add(CBagListUI.EquipCell(piece));
            }
        }
        return list;
    }

    /// <summary>-1 hides what decomposes into nothing and what is in the temporary bag already.</summary>
    public override object BagItemFilterCallback(object? objStringId)
    {
        if (objStringId is not CStringId sid)
        {
            return 0;
        }
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            // The decompose result is computed for each equipment cell, as an empty one is what
            // marks a piece to hide.
            if (Player?.GetEquip(sid.runtimeId) is not { } piece || SDecomposeConfigHelper.DecomposeEquip(piece).Count == 0)
            {
                return -1;
            }
            return tmpBagData.Contains(sid.runtimeId) ? -1 : 0;
        }
        // A stack is hidden just when its exact id, level and count are in the bag; other data
        // gives 0 and stays visible.
        return sid.userdata is CItemData item && tmpBagData.Contains(PackTmpBagItemKey(item.itemDId, item.itemLevel, item.itemCount)) ? -1 : 0;
    }

    public override void PutItemCallback(object? objItemData)
    {
        if (closing || objItemData is not CItemData item)
        {
            return;
        }
        var key = PackTmpBagItemKey(item.itemDId, item.itemLevel, item.itemCount);
        if (tmpBagData.Contains(key))
        {
            return;
        }
        // The entry must be stored before the refreshes, because both the bag filter and the
        // reward preview read tmpBagData. Scrolling comes last so that the new bottom entry
        // exists.
        tmpBagData.Add(key);
        UpdateBagList();
        UpdateRewardList();
        tmpBagListUI?.GoListBottom();
    }

    public override void TakeItemCallback(object? objItemData)
    {
        // The order of the conditions matters: Remove runs last and changes the bag, so a closing
        // screen loses nothing, and the refresh happens when an entry was really removed.
        if (!closing && objItemData is CItemData item && tmpBagData.Remove(PackTmpBagItemKey(item.itemDId, item.itemLevel, item.itemCount)))
        {
            UpdateBagList();
            UpdateRewardList();
        }
    }

    public void InitUI() => CWorkshop.BindTabs(shopTabCtrlItems, ChangeTab);

    public void ChangeTab(int index)
    {
        // selectIndex follows when CWorkshop accepts the change; a refused one leaves it as it
        // was.
        if (!closing && CWorkshop.ChangeTab(shopTabCtrlItems, ref checkTabCtrlItem, index, "Main.Bag.Equip"))
        {
            selectIndex = index;
        }
    }

    public void SetCheckShopTabCtrlItem(CShopTabCtrlItem? shopTabCtrlItem) => CWorkshop.SetCheck(ref checkTabCtrlItem, shopTabCtrlItem);

    [CTemplate("CEquipDecomposeUI")]
    private static SceneObject BuildTemplate()
    {
        var ui = BuildScreen<CEquipDecomposeUI>("CEquipDecomposeUI", "分解", "分解", "暂无要分解的装备", true);
        ui.shopTabCtrlItems = CWorkshop.BuildTabs(ui.Transform, TabIndex);
        ui.checkTabCtrlItem = ui.shopTabCtrlItems[TabIndex];
        return ui.SceneObject;
    }

    /// <summary>
    /// Returns whether the bag changed, so false means the piece was already in it.
    /// </summary>
    protected override bool AppendEquip(string equipId)
    {
        if (tmpBagData.Contains(equipId))
        {
            return false;
        }
        tmpBagData.Add(equipId);
        return true;
    }

    protected override bool RemoveEquip(string equipId) => tmpBagData.Remove(equipId);

    protected override List<CRewardData> GetPreviewRewards() => GetDecomposeReward();

    /// <summary>Decomposes the pieces; stack entries are dropped undecomposed, as nothing on this screen lists stacks.</summary>
    protected override void RunAction()
    {
        var ids = GetTmpBagEquipIdList();
        if (ids.Count == 0 || Player is not { } player)
        {
            return;
        }
        // On failure the method leaves before the clearing, so the player's selection survives.
        if (!player.DecomposeBagEquip(ids, out var rewards, out var upBack, out var gemBack))
        {
            return;
        }
        tmpBagData.Clear();
        UpdateBagList();
        UpdateRewardList();
        ShowRewards(rewards, upBack, gemBack);
    }

    protected override void ClearRedPointsOnExit() => Player?.ClearAllDynamicChildrensData("Main.Bag.Equip", true);

    protected override void OnCreate()
    {
        base.OnCreate();
        InitUI();
    }

    protected override void OnStart()
    {
        if (bagListUI is not null)
        {
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.EQUIP;
            // Over the grid a popup took the second tap of a double tap on the cells it covered.
            bagListUI.PlaceDetailsLeftOfGrid(Transform.LossyScale.X);
        }
        StartScreen(!bChangeUI);
    }
}
