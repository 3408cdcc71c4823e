/*
 * Keeps the player's choice of what to sell and turns it into one sale. Equipment is held by id in
 * tmpEquipBagData; stacks are held in tmpItemBagData under an id-and-level key, with itemOrder
 * giving their display order. The base panel wires the grids to the callbacks here, and each
 * change ends in UpdateBagList and UpdateRewardList so that both grids, the action button and the
 * preview follow the state. Equipment goes in at once, while a stack first passes through a count
 * dialog that ends in PutCount. The player's own data changes only in RunAction.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The batch sell screen: pieces and stacks go from the bag into a temporary bag (one by one, or every piece up to
/// a quality), come back out, and the whole temporary bag is sold with one button.
/// </summary>
public class CItemSellUI : CTmpBagPanel
{
    public List<string> tmpEquipBagData = [];
    public Dictionary<string, CItemData> tmpItemBagData = [];

    /// <summary>Stacks in the order they were put in (a dictionary keeps no order of its own).</summary>
    private readonly List<string> itemOrder = [];
    /// <summary>
    /// Set when a caller has preselected an entry, so that OnStart doesn't put the grid back on the
    /// equipment tab.
    /// </summary>
    private bool tabChosen;

    protected override float TmpGridSize => 150f;

    protected override string MatItemTemplate => "CItemSellMatItem";

    /// <summary>
    /// Counts entries, not items: two pieces and one stack of 50 give 3. The base panel enables the
    /// action button and hides the empty hint while this is above zero.
    /// </summary>
    protected override int TmpEntryCount => tmpEquipBagData.Count + tmpItemBagData.Count;

    protected override string ActionName => "出售";

    /// <summary>
    /// The level is part of the key, so one item at two levels makes two entries: id "a" at level 3
    /// becomes "a|3". Every lookup in tmpItemBagData has to build its key here.
    /// </summary>
    public static string PackTmpBagItemKey(string itemDId, int itemLevel) => string.Format(CultureInfo.InvariantCulture, "{0}|{1}", itemDId, itemLevel);

    public override bool IsEquipInTmpBag(string equipId) => tmpEquipBagData.Contains(equipId);

    /// <summary>
    /// Preselects a piece. The lists are not refreshed here, so a call before OnStart lets the
    /// first build pick up the piece and the tab.
    /// </summary>
    public void SetInitEquipCheckItem(string equipId)
    {
        if (!tmpEquipBagData.Contains(equipId))
        {
            tmpEquipBagData.Add(equipId);
        }
        ChooseTab(CBagTabCtrl.MenuType.EQUIP);
    }

    /// <summary>
    /// Preselects a whole stack, stored as a copy so that later count changes in the temporary bag
    /// don't reach the caller's object. A stack already present keeps its count.
    /// </summary>
    public void SetInitItemCheckItem(CItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        var key = PackTmpBagItemKey(itemData.itemDId, itemData.itemLevel);
        if (!tmpItemBagData.ContainsKey(key))
        {
            Store(key, new CItemData(itemData.itemDId, itemData.itemLevel, itemData.itemCount));
        }
        ChooseTab(itemData.ItemType == (int)CEnum.ITEMTYPE.GEM ? CBagTabCtrl.MenuType.GEM : CBagTabCtrl.MenuType.OTHER);
    }

    /// <summary>
    /// Lists pieces first, then stacks in itemOrder. An id the player no longer owns is left out of
    /// the list but stays in tmpEquipBagData.
    /// </summary>
    public override List<CStringId> GetTmpBagDataSource()
    {
        var list = new List<CStringId>();
        foreach (var id in tmpEquipBagData)
        {
            if (Player?.GetEquip(id) is { } piece)
            {
                list.Add(CBagListUI.EquipCell(piece));
            }
        }
        foreach (var key in itemOrder)
        {
            var item = tmpItemBagData[key];
            // Only the part before '#' is used to find the type, so "a#b" is looked up as "a"; the
            // cell itself keeps the full id.
            var did = item.itemDId.Split('#')[0];
            list.Add(new CStringId(CItemDefine.GetItemTypeEnum(did), item.itemDId, CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel), new CItemData(item.itemDId, item.itemLevel, item.itemCount)));
        }
        return list;
    }

    /// <summary>-2 hides what sells for nothing, -1 a piece already in; a stack shows what is left of it.</summary>
    public override object BagItemFilterCallback(object? objStringId)
    {
        // The result must be a boxed int: the base panel reads anything else as 0, and its adding
        // by quality skips a piece whose value is negative. Unknown entries and a missing player
        // give 0, which hides nothing.
        if (objStringId is not CStringId sid || Player is not { } player)
        {
            return 0;
        }
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            player.GetEquipSellReward(sid.runtimeId, out var rewards);
            if (rewards.Count == 0)
            {
                return -2;
            }
            return tmpEquipBagData.Contains(sid.runtimeId) ? -1 : 0;
        }
        if (sid.userdata is not CItemData item)
        {
            return 0;
        }
        player.GetItemSellReward(item.itemDId, item.itemLevel, item.itemCount, out var itemRewards);
        if (itemRewards.Count == 0)
        {
            return -2;
        }
        // This is the count already put in, not the remainder: with 4 of 10 in the temporary bag
        // it gives 4.
        return tmpItemBagData.TryGetValue(PackTmpBagItemKey(item.itemDId, item.itemLevel), out var stored) ? stored.itemCount : 0;
    }

    public override void PutItemCallback(object? objItemData)
    {
        if (!closing && objItemData is CItemData item)
        {
            SellItem(item);
        }
    }

    /// <summary>
    /// Works on a copy, so the dialog keeps the count it was opened with even if the caller's
    /// object changes meanwhile.
    /// </summary>
    public void SellItem(CItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        OpenSellConfirmDialog(new CItemData(itemData.itemDId, itemData.itemLevel, itemData.itemCount));
    }

    /// <summary>
    /// Confirming sells nothing yet; it passes the slider value to PutCount, which moves that many
    /// into the temporary bag.
    /// </summary>
    public void OpenSellConfirmDialog(CItemData useItemData)
    {
        ArgumentNullException.ThrowIfNull(useItemData);
        var dialog = CUtil.MessageBox(CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_SELL_CONFIRM_MSG), v => PutCount(useItemData, v), null);
        dialog.ShowSlider(1, useItemData.itemCount, useItemData.itemCount);
        dialog.ShowItemIcon([new CRewardData(useItemData.ItemType, useItemData.itemDId, useItemData.itemCount, 0, 1)]);
        dialog.SetTitle("批量出售");
    }

    /// <summary>Takes the whole stack back out of the temporary bag.</summary>
    public override void TakeItemCallback(object? objItemData)
    {
        if (closing || objItemData is not CItemData item)
        {
            return;
        }
        // The cell carries its own copy of the stack, so the stored entry has to be found again by
        // key.
        var key = PackTmpBagItemKey(item.itemDId, item.itemLevel);
        if (!tmpItemBagData.TryGetValue(key, out var stored))
        {
            return;
        }
        if (stored.itemCount >= item.itemCount)
        {
            stored.itemCount -= item.itemCount;
            if (stored.itemCount == 0)
            {
                // An entry at zero must leave both collections: a key left in itemOrder alone
                // would make the next lookup by that key throw.
                tmpItemBagData.Remove(key);
                itemOrder.Remove(key);
            }
        }
        UpdateBagList();
        UpdateRewardList();
    }

    /// <summary>
    /// Works out the preview without changing anything: the rewards of pieces and stacks are asked
    /// for separately, merged into one list and sorted.
    /// </summary>
    public List<CRewardData> GetSellReward()
    {
        if (tmpEquipBagData.Count == 0 && tmpItemBagData.Count == 0 || Player is not { } player)
        {
            return [];
        }
        player.GetItemSellReward(StoredStacks(), out var itemRewards);
        player.GetEquipSellReward(tmpEquipBagData, out var equipRewards);
        var list = new List<CRewardData>();
        CRewardMgr.MergeRewards(ref list, equipRewards);
        CRewardMgr.MergeRewards(ref list, itemRewards);
        return CWorkshop.SortRewards(list);
    }

    /// <summary>
    /// Covers what comes back from upgrades, so only equipment is asked about; a temporary bag with
    /// stacks alone gives an empty list.
    /// </summary>
    public List<CRewardData> GetSellBackReward()
    {
        if (tmpEquipBagData.Count == 0 || Player is not { } player)
        {
            return [];
        }
        player.GetEquipSellUpgradeBackReward(tmpEquipBagData, out var back);
        return CWorkshop.SortRewards(back);
    }

    [CTemplate("CItemSellUI")]
    private static SceneObject BuildTemplate() => BuildScreen<CItemSellUI>("CItemSellUI", "出售", "出售", "暂无要出售的物品", false).SceneObject;

    /// <summary>
    /// Keeps each id in the list once. The false result tells PutEquipCallback that nothing changed
    /// and no refresh is needed.
    /// </summary>
    protected override bool AppendEquip(string equipId)
    {
        if (tmpEquipBagData.Contains(equipId))
        {
            return false;
        }
        tmpEquipBagData.Add(equipId);
        return true;
    }

    protected override bool RemoveEquip(string equipId) => tmpEquipBagData.Remove(equipId);

    protected override List<CRewardData> GetPreviewRewards() => GetSellReward();

    /// <summary>
    /// Sells equipment first, then stacks. If the equipment sale is refused, the method ends with
    /// the temporary bag untouched. Both parts run even when one is empty, so a sale of stacks
    /// alone still passes an empty piece list.
    /// </summary>
    protected override void RunAction()
    {
        if (tmpEquipBagData.Count == 0 && tmpItemBagData.Count == 0 || Player is not { } player)
        {
            return;
        }
        if (!player.SellBagEquip([.. tmpEquipBagData], out var equipRewards, out var upBack, out var gemBack))
        {
            return;
        }
        // What was not sold stays in the temporary bag, so a failure here loses no piece and no count.
        tmpEquipBagData.Clear();
        if (!player.SellBagItem(StoredStacks(), out var itemRewards))
        {
            UpdateBagList();
            UpdateRewardList();
            return;
        }
        tmpItemBagData.Clear();
        itemOrder.Clear();
        UpdateBagList();
        UpdateRewardList();
        var list = new List<CRewardData>();
        CRewardMgr.MergeRewards(ref list, equipRewards);
        CRewardMgr.MergeRewards(ref list, itemRewards);
        ShowRewards(list, upBack, gemBack);
    }

    protected override void ClearRedPointsOnExit()
    {
        Player?.ClearAllDynamicChildrensData("Main.Bag.All", true);
        Player?.ClearAllDynamicChildrensData("Main.Bag.Equip", true);
    }

    /// <summary>
    /// The tab has to be set before StartScreen, which configures the grids ahead of their first
    /// lists.
    /// </summary>
    protected override void OnStart()
    {
        if (bagListUI is not null)
        {
            bagListUI.ShowTabCtrl();
            if (!tabChosen)
            {
                bagListUI.bagMenuType = CBagTabCtrl.MenuType.EQUIP;
            }
            bagListUI.PlaceDetailsLeftOfGrid(Transform.LossyScale.X);
        }
        StartScreen(true);
    }

    private void ChooseTab(int menuType)
    {
        tabChosen = true;
        if (bagListUI is not null)
        {
            bagListUI.bagMenuType = menuType;
        }
    }

    /// <summary>
    /// Needs every key of itemOrder to exist in tmpItemBagData, which holds as long as entries are
    /// added through Store and removed from both.
    /// </summary>
    private List<CItemData> StoredStacks() => [.. itemOrder.Select(k => tmpItemBagData[k])];

    private void Store(string key, CItemData item)
    {
        tmpItemBagData[key] = item;
        if (!itemOrder.Contains(key))
        {
            itemOrder.Add(key);
        }
    }

    /// <summary>
    /// Adds the chosen count. The temporary bag never holds more of a stack than the bag does, so the preview
    /// never promises gold for items a sale would skip.
    /// </summary>
    private void PutCount(CItemData copy, object? value)
    {
        if (closing)
        {
            return;
        }
        // The slider delivers a float, which is cut to a whole number; any other value counts as 0
        // and adds nothing.
        var v = value is float f ? (int)f : 0;
        var held = Player?.GetBagItemCount(copy.itemDId, copy.itemLevel) ?? 0;
        var key = PackTmpBagItemKey(copy.itemDId, copy.itemLevel);
        var isNew = !tmpItemBagData.TryGetValue(key, out var stored);
        // With 7 stored, 10 held and 5 chosen this gives min(12, 10) = 10, so only 3 are added.
        // Choosing more once all 10 are in leaves the count at 10, and the check below ends the
        // call without a refresh.
        var count = Math.Min((stored?.itemCount ?? 0) + v, held);
        if (v <= 0 || count <= (stored?.itemCount ?? 0))
        {
            return;
        }
        if (stored is not null)
        {
            stored.itemCount = count;
        }
        else
        {
            Store(key, new CItemData(copy.itemDId, copy.itemLevel, count));
        }
        UpdateBagList();
        UpdateRewardList();
        // Only a new entry is appended at the end of the list; a raised count stays in its old
        // place, so no scrolling is needed.
        if (isNew)
        {
            tmpBagListUI?.GoListBottom();
        }
    }
}
