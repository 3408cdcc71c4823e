/*
 * Builds the cells of the bag grid for the current tab and carries out what a tap, a double tap or
 * a popup button does with a cell. The owner decides what is possible by setting delegates: a null
 * one hides its button or skips its action, and some also change which other actions apply.
 * BuildList gathers and filters the cells; OnClickItem either selects a cell and opens its popup
 * or runs the quick action. Actions that change the bag call the player first, then refresh the
 * grid, and only then tell the owner. The selection (checkBagItem, checkBagId) is shared by the
 * tap handling and the popup close handlers.
 */
using Engine;
using Engine.Rendering;

/// <summary>The grid's delegates, its tab fills, tap dispatch, popups and the actions behind their buttons.</summary>
public partial class CBagListUI
{
    /// <summary>
    /// Replaces the tab fills completely: its list is used as it comes, without itemFilterCallback.
    /// A result that is not a List of CStringId counts as empty.
    /// </summary>
    public CUtil.NormalCallbackFuncOneReturn? dataSourceCallback;
    /// <summary>
    /// Gets a cell and answers a number: below zero hides the cell, above zero takes that many off
    /// its stack, zero keeps it unchanged.
    /// </summary>
    public CUtil.NormalCallbackFuncOneParamOneReturn? itemFilterCallback;
    /// <summary>
    /// This predicate and itemEnableCallback are dropped after a piece is worn or something is
    /// sold, so an owner that still wants them must set them again.
    /// </summary>
    public CUtil.NormalCallbackFuncOneParamOneReturn? itemBlinkCallback;
    public CUtil.NormalCallbackFuncOneParamOneReturn? itemEnableCallback;
    /// <summary>
    /// Runs after a tap has selected a cell, with the cell and true; deselecting does not call it
    /// from here.
    /// </summary>
    public CUtil.NormalCallbackFuncTwoParam? itemCheckCallback;
    /// <summary>
    /// Runs after a piece was put on, with its id and what it replaced. While set, it also makes
    /// wearing the quick action for equipment and keeps the store button off the equipment popup.
    /// </summary>
    public CUtil.NormalCallbackFuncTwoParam? equipCallback;
    public CUtil.NormalCallbackFuncTwoParam? swapEquipCallback;
    public CUtil.NormalCallbackFunc? putEquipToWareHouseCallback;
    /// <summary>
    /// Receives the current tab, not the item that was stored. While set, it also limits the use
    /// button to chests and stops the quick action from using items.
    /// </summary>
    public CUtil.NormalCallbackFuncOneParam? putItemToWareHouseCallback;
    public CUtil.NormalCallbackFuncOneParam? putEquipCallback;
    public CUtil.NormalCallbackFuncOneParam? putItemCallback;
    public CUtil.NormalCallbackFuncOneParam? sellEquipCallback;
    public CUtil.NormalCallbackFuncOneParam? sellItemCallback;
    public CUtil.NormalCallbackFuncOneParam? slotGemCallback;
    public CUtil.NormalCallbackFuncOneParam? goCombineGemCallback;
    public CUtil.NormalCallbackFuncOneParam? goCombineMaterialCallback;
    public CUtil.NormalCallbackFuncOneParam? goDecomposeCallback;
    public CUtil.NormalCallbackFuncOneParam? goSellEquipCallback;
    public CUtil.NormalCallbackFuncOneParam? goSellItemCallback;
    public CUtil.NormalCallbackFuncOneParam? goSellGemCallback;
    public CUtil.NormalCallbackFuncOneParam? goUseItemCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipUpgradeCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipChangeWordCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipSlotCallback;
    public CUtil.NormalCallbackFuncOneParam? tabChanged;

    /// <summary>
    /// The item kinds of each group. Inside a group the kinds mix, as FillItems sorts by OrderNo;
    /// on the tab with everything the groups follow one another. A kind listed in none of the three
    /// is not requested for any tab.
    /// </summary>
    private static readonly int[] Materials = [(int)CEnum.ITEMTYPE.METAL, (int)CEnum.ITEMTYPE.CRYSTAL];
    private static readonly int[] Gems = [(int)CEnum.ITEMTYPE.GEM];
    private static readonly int[] Others = [(int)CEnum.ITEMTYPE.STONE, (int)CEnum.ITEMTYPE.POTION, (int)CEnum.ITEMTYPE.BOOK, (int)CEnum.ITEMTYPE.ITEMKEY, (int)CEnum.ITEMTYPE.ITEMCHEST];

    /// <summary>
    /// Drops every action delegate and predicate. An owner that switches between sets of actions (wearing on one tab,
    /// storing on another) clears first and then sets its whole set, so no action of the previous set survives.
    /// </summary>
    public void ClearCallbacks()
    {
        // A delegate field added to this class must be cleared here too, or it outlives a switch
        // of action sets.
        dataSourceCallback = null;
        itemFilterCallback = itemBlinkCallback = itemEnableCallback = null;
        itemCheckCallback = equipCallback = swapEquipCallback = null;
        putEquipToWareHouseCallback = null;
        putItemToWareHouseCallback = putEquipCallback = putItemCallback = sellEquipCallback = sellItemCallback = slotGemCallback = null;
        goCombineGemCallback = goCombineMaterialCallback = goDecomposeCallback = goSellEquipCallback = goSellItemCallback = goSellGemCallback = null;
        goUseItemCallback = goEquipUpgradeCallback = goEquipChangeWordCallback = goEquipSlotCallback = tabChanged = null;
    }

    /// <summary>The cells of the current tab in their order, filtered; empty cells are added afterwards.</summary>
    public List<CStringId> BuildList()
    {
        if (dataSourceCallback is not null)
        {
            return dataSourceCallback() as List<CStringId> ?? [];
        }
        var list = new List<CStringId>();
        if (Player is not { } player)
        {
            return list;
        }
        // A tab without a case gives an empty list.
        switch (bagMenuType)
        {
            case CBagTabCtrl.MenuType.NONE:
                FillEquip(player, list);
                FillItems(player, list, Materials);
                FillItems(player, list, Gems);
                FillItems(player, list, Others);
                break;
            case CBagTabCtrl.MenuType.EQUIP:
                FillEquip(player, list);
                break;
            case CBagTabCtrl.MenuType.GEM:
                FillItems(player, list, Gems);
                break;
            case CBagTabCtrl.MenuType.OTHER:
                FillItems(player, list, Materials);
                FillItems(player, list, Others);
                break;
        }
        // Runs once over the finished list, so the filter sees equipment and items alike and the
        // count of hidden cells covers the whole tab.
        Filter(list);
        return list;
    }

    /// <summary>Bag pieces: wearable by the job first, then quality down, type up, level down, upgrade down, id down.</summary>
    public static List<CEquipData> SortEquip(IEnumerable<CEquipData> pieces, string jobDId) =>
        [.. pieces.OrderBy(e => CEquipWearDefine.IsJobEquip(jobDId, e.equipTypeId) ? 0 : 1)
            .ThenByDescending(e => e.equipQuality)
            .ThenBy(e => e.equipTypeId)
            .ThenByDescending(e => e.equipLevel)
            .ThenByDescending(e => e.equipUpgradeLevel)
            .ThenByDescending(e => e.equipId ?? string.Empty, StringComparer.Ordinal)];

    /// <summary>
    /// The cell carries the piece itself as userdata, not a copy. A piece without an equipDId gets
    /// a group id packed from its data instead, so the cell still has an id to show.
    /// </summary>
    public static CStringId EquipCell(CEquipData piece) =>
        new((int)CEnum.ITEMTYPE.EQUIPMENT, string.IsNullOrEmpty(piece.equipDId) ? CEquipDefine.PackEquipGroupId(piece) : piece.equipDId, piece.equipId ?? string.Empty, piece);

    /// <summary>
    /// The userdata is a new CItemData because Filter lowers its count; with the player's own
    /// object, filtering would change the bag.
    /// </summary>
    public static CStringId ItemCell(CItemData item) =>
        new(item.ItemType, item.itemDId, CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel), new CItemData(item.itemDId, item.itemLevel, item.itemCount));

    private void FillEquip(CPlayerData player, List<CStringId> list)
    {
        // Worn pieces come before the bag pieces and are sorted by type alone, outside the
        // SortEquip order.
        if (bIncludeEquipWear)
        {
            list.AddRange(player.GetEquipWearList().OrderBy(e => e.equipTypeId).Select(EquipCell));
        }
        list.AddRange(SortEquip(player.GetBagEquipList(), player.GetHeroJobId()).Select(EquipCell));
        // Refreshes the strongest weapon of each hand along with the list; tabs that show no
        // equipment leave the last values in place.
        player.GetBagMaxBattlePowerWeaponEquip(out maxMainHandWeapon, out maxSecondHandWeapon);
    }

    private static void FillItems(CPlayerData player, List<CStringId> list, int[] kinds)
    {
        foreach (var item in player.GetBagItemList([.. kinds]).OrderBy(i => i.OrderNo).ThenBy(i => i.itemLevel))
        {
            list.Add(ItemCell(item));
            // Building the list is not free of side effects: each item listed is also entered in
            // the player's bag history.
            player.UpdateBagItemHistoryList(item.itemDId);
        }
    }

    private void Filter(List<CStringId> list)
    {
        if (itemFilterCallback is null)
        {
            return;
        }
        bagFilterItemCount = 0;
        // Runs from the end so that RemoveAt does not shift cells still to be visited.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var r = ToInt(itemFilterCallback(list[i]));
            if (r < 0)
            {
                list.RemoveAt(i);
                bagFilterItemCount++;
            }
            else if (r > 0 && list[i].userdata is CItemData copy && copy.itemCount >= r)
            {
                copy.itemCount -= r;
                if (copy.itemCount == 0)
                {
                    list.RemoveAt(i);
                    bagFilterItemCount++;
                }
            }
        }
    }

    /// <summary>A right click or a double tap runs the quick action; a tap selects, or deselects the selected cell.</summary>
    private void OnClickItem(CSimpleItemIcon icon, CStringId sid, string? type)
    {
        if (type is "RClick" or "DClick")
        {
            QuickAction(sid);
            return;
        }
        // Both the icon and the id must match, since icons are pooled and the same icon can later
        // show another item.
        if (checkBagItem == icon && checkBagId is not null && checkBagId.Equals(sid))
        {
            // Without permission to deselect, a second tap on the selected cell does nothing, and
            // its popup is not opened again.
            if (bAllowCancelCheck)
            {
                SetCheckBagIconItem(null);
            }
            return;
        }
        Select(icon, sid);
    }

    private void Select(CSimpleItemIcon icon, CStringId sid)
    {
        var player = Player;
        // Equipment is keyed by its runtime id, one piece per cell, while items clear their red
        // point by itemDId, which stacks of different levels share.
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            if (bShowRedPoint)
            {
                icon.SetRedPointNew(false);
                player?.SetRedPointNum(CRedPointType.BagEquip, sid.runtimeId, 0, true);
            }
            if (bShowDetail)
            {
                // The old popup goes before the new one is made and before the selection moves on
                // to the tapped cell.
                CloseDetails<CEquipDetailUI>();
                ShowEquipDetailUI(sid.runtimeId);
            }
            SetCheckBagIconItem(icon);
            player?.SetEquipNotNew(sid.runtimeId);
        }
        else if (sid.userdata is CItemData item)
        {
            if (bShowRedPoint)
            {
                icon.SetRedPoint(false);
                player?.SetRedPointNumByParent(CRedPointType.BagAll, item.itemDId, 0);
            }
            if (bShowDetail)
            {
                if (sid.typeId == (int)CEnum.ITEMTYPE.GEM)
                {
                    CloseDetails<CGemItemDetailUI>();
                    ShowGemDetailUI(item);
                }
                else
                {
                    CloseDetails<CItemDetailUI>();
                    ShowItemDetailUI(item);
                }
            }
            SetCheckBagIconItem(icon);
            player?.UpdateBagItemHistoryList(item.itemDId);
        }
        // Comes after the selection is set, so the owner's handler already finds the new cell
        // selected.
        itemCheckCallback?.Invoke(sid, true);
        HideCellGuide(icon);
    }

    private void QuickAction(CStringId sid)
    {
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            var id = sid.runtimeId;
            if (bShowRedPoint)
            {
                Player?.SetRedPointNum(CRedPointType.BagEquip, id, 0, true);
            }
            // One action only for equipment, in this order: wear, store, hand over to the owner.
            // Wearing therefore wins when several delegates are set.
            if (equipCallback is not null)
            {
                Wear(id, 0, equipCallback);
            }
            else if (putEquipToWareHouseCallback is not null)
            {
                PutEquipToWareHouse(id);
            }
            else
            {
                putEquipCallback?.Invoke(id);
            }
            // The piece loses its new mark even when the action was refused.
            Player?.SetEquipNotNew(id);
            return;
        }
        // Only kinds 3 to 8, 11 and 12 that carry item data go on; for other cells a double tap
        // does nothing.
        if (sid.userdata is not CItemData item || sid.typeId is < 3 or > 12 or 9 or 10)
        {
            return;
        }
        if (bShowRedPoint)
        {
            Player?.SetRedPointNumByParent(CRedPointType.BagAll, item.itemDId, 0);
        }
        // Unlike equipment, the item actions do not exclude one another: each delegate that is set
        // runs in turn, so an owner should set only those that belong together.
        if (putItemToWareHouseCallback is not null)
        {
            PutItemToWareHouse(item);
        }
        putItemCallback?.Invoke(item);
        if (sid.typeId == (int)CEnum.ITEMTYPE.GEM && slotGemCallback is not null)
        {
            MountGem(item);
        }
        // Using is left out while storing is offered, or one double tap would both store and use
        // the item.
        if (goUseItemCallback is not null && putItemToWareHouseCallback is null && IsUsable(sid.typeId, item.itemDId))
        {
            goUseItemCallback(item);
        }
        if (sid.typeId == (int)CEnum.ITEMTYPE.GEM)
        {
            goEquipSlotCallback?.Invoke(null);
        }
        Player?.UpdateBagItemHistoryList(item.itemDId);
    }

    /// <summary>
    /// The kinds that are used from the bag; the punch (61) and the bag expansion (62) are used as keys are,
    /// whatever kind the item table gives them, or nothing could ever use them.
    /// </summary>
    public static bool IsUsable(int kind, string itemDId) =>
        kind is (int)CEnum.ITEMTYPE.METAL or (int)CEnum.ITEMTYPE.CRYSTAL or (int)CEnum.ITEMTYPE.BOOK or (int)CEnum.ITEMTYPE.ITEMKEY or (int)CEnum.ITEMTYPE.ITEMCHEST
        || itemDId == CBaseContainerMgr.BagExpansionDId || itemDId == PunchDId;

    public const string PunchDId = "61";

    private static void CloseDetails<T>()
        where T : CPanel
    {
        // Loops because two equipment popups can be open at once, the offered piece and the worn
        // one beside it.
        foreach (var ui in CUI.GetUIs<T>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    private void Place(CPanel ui)
    {
        // The gap of 20 is multiplied by the list's world scale to match the scaled layout; at a
        // scale of 0.5 it is 10.
        var s = Transform.LossyScale.X;
        if (detailDir == CUIHelper.DirRight)
        {
            ui.SetRightPosition(detailPos.X, detailPos.Y, 20f * s, 0f);
        }
        else
        {
            ui.SetLeftPosition(detailPos.X, detailPos.Y, 20f * s, 0f);
        }
    }

    /// <summary>One popup, or the offered piece beside the worn piece of its part.</summary>
    public void ShowEquipDetailUI(string equipId)
    {
        if (Player is not { } player || player.GetEquip(equipId) is not { } piece)
        {
            return;
        }
        var ui = CreateEquipPopup(piece);
        Place(ui);
        // Without a way to wear or hand over the piece there is nothing to compare, so the popup
        // stays alone.
        if (equipCallback is null && putEquipCallback is null)
        {
            return;
        }
        var worn = player.GetEquipWearByPartId(piece.confEquipPartId, 0);
        // CheckCanEquip answers a negative tip code when the piece cannot be worn. Wear checks
        // again on the press, as things may have changed while the popup was open.
        var canEquip = player.CheckCanEquip(equipId) >= 0;
        if (equipCallback is not null)
        {
            // An empty part offers button 0 and reports to equipCallback; an occupied one offers
            // the swap on button 2, which targets equipSubPartId and reports to swapEquipCallback.
            if (worn is null)
            {
                ui.ShowEquipButton(canEquip);
                ui.SetUIButtonCallback(0, (_, _) => Wear(equipId, 0, equipCallback), [equipId]);
            }
            else
            {
                ui.ShowSwapEquipButton(canEquip);
                ui.SetUIButtonCallback(2, (_, _) => Wear(equipId, equipSubPartId, swapEquipCallback), [equipId]);
            }
        }
        else if (putEquipCallback is not null)
        {
            ui.ShowPutSellEquipButton();
            ui.SetUIButtonCallback(13, (_, _) => putEquipCallback?.Invoke(equipId), [equipId]);
            // The same button serves several screens, so its caption follows the class name of the
            // open one: sell or decompose. The names are compared as text, so renaming either
            // class leaves the default caption without a compile error.
            if (CUI.GetUI<CPanel>(CUI.LAYER_UI_LAYER1) is { } screen)
            {
                var name = screen.GetType().Name;
                if (name == "CItemSellUI")
                {
                    ui.SetUIButtonText(13, "出售");
                }
                else if (name == "CEquipDecomposeUI")
                {
                    ui.SetUIButtonText(13, "分解");
                }
            }
        }
        if (worn is null)
        {
            ui.compareBaseAttrList = [];
            return;
        }
        // The worn piece's base attributes go to the offered piece's popup, which needs them for
        // its comparison.
        var compare = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        worn.FillEquipBaseAttrList(compare, true);
        ui.compareBaseAttrList = compare;
        var other = CreateEquipPopup(worn);
        other.SetEquiped();
        other.SetLeftPosition(ui.Transform, 2f * Transform.LossyScale.X, 0f);
        // While wearing is the purpose, the worn piece's popup loses the sell and decompose jumps
        // that CreateEquipPopup may just have shown.
        if (equipCallback is not null)
        {
            other.ShowJumpSellButton(false);
            other.ShowJumpDecomposeButton(false);
            other.ShowMore2Button(false);
        }
        // Linked both ways so that either popup can reach its partner.
        ui.otherDetailUI = other;
        other.otherDetailUI = ui;
    }

    /// <summary>
    /// Sets up the buttons shared by the offered and the worn piece; those that depend on what is
    /// worn are added by ShowEquipDetailUI. The button numbers must match those of CEquipDetailUI.
    /// </summary>
    private CEquipDetailUI CreateEquipPopup(CEquipData piece)
    {
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        ui.equipData = piece;
        ui.cbCloseDetailUI = OnEquipPopupClosed;
        var id = piece.equipId ?? string.Empty;
        // Storing is offered only when wearing is not, the same precedence as in QuickAction.
        if (putEquipToWareHouseCallback is not null && equipCallback is null)
        {
            ui.ShowPutEquipButton();
            ui.SetUIButtonCallback(3, (_, _) => PutEquipToWareHouse(id), [id]);
        }
        AddSellButtons(ui, id);
        Forward(ui, 9, goEquipUpgradeCallback, id, ui.ShowUpgradeButton);
        Forward(ui, 10, goEquipChangeWordCallback, id, ui.ShowChangeWordButton);
        Forward(ui, 11, goEquipSlotCallback, id, ui.ShowSlotButton);
        if (goSellEquipCallback is not null)
        {
            // The jump buttons for selling and decomposing both need the "more" button, so each
            // branch shows it on its own account.
            ui.ShowMore2Button(true);
            Forward(ui, 12, goSellEquipCallback, id, () => ui.ShowJumpSellButton(true));
        }
        if (goDecomposeCallback is not null)
        {
            ui.ShowMore2Button(true);
            Forward(ui, 6, goDecomposeCallback, id, () => ui.ShowJumpDecomposeButton(true));
        }
        return ui;
    }

    private static void Forward(CEquipDetailUI ui, int index, CUtil.NormalCallbackFuncOneParam? cb, string id, Action show)
    {
        if (cb is null)
        {
            return;
        }
        // The delegate is captured when the popup is made, so this button keeps calling it even if
        // the field is cleared later. Buttons whose handlers read the field use the value at the
        // time of the press.
        show();
        ui.SetUIButtonCallback(index, (_, _) => cb(id), [id]);
    }

    private void ShowItemDetailUI(CItemData item)
    {
        var ui = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        ui.itemData = item;
        ui.cbCloseDetailUI = OnItemPopupClosed;
        Place(ui);
        var kind = item.ItemType;
        if (putItemToWareHouseCallback is not null)
        {
            ui.ShowPutItemButton();
            ui.SetButtonCallback(0, (_, _) => PutItemToWareHouse(item), [item]);
        }
        if (putItemCallback is not null)
        {
            ui.ShowPutSellItemButton();
            ui.SetButtonCallback(6, (_, _) => putItemCallback?.Invoke(item), [item]);
        }
        AddSellButtons(ui, item);
        // An item that sells for nothing gets no jump to the sell dialog.
        if (goSellItemCallback is not null && HasSellPrice(item))
        {
            ui.ShowJumpSellItemButton();
            ui.SetButtonCallback(5, (_, _) => OpenSellCountDialog(item), [item]);
        }
        if (goCombineMaterialCallback is not null && kind is (int)CEnum.ITEMTYPE.METAL or (int)CEnum.ITEMTYPE.CRYSTAL)
        {
            ui.ShowCombineItemButton();
            ui.SetButtonCallback(2, (_, _) => goCombineMaterialCallback?.Invoke(item), [item]);
        }
        // In the warehouse set only chests can be used from here; otherwise IsUsable decides.
        if (goUseItemCallback is not null && (putItemToWareHouseCallback is null ? IsUsable(kind, item.itemDId) : kind == (int)CEnum.ITEMTYPE.ITEMCHEST))
        {
            ui.ShowUseItemButton();
            if (putItemToWareHouseCallback is not null)
            {
                ui.SetButtonImage(4, "ui3_button2", Color.White);
            }
            ui.SetButtonCallback(4, (_, _) => goUseItemCallback?.Invoke(item), [item]);
        }
    }

    private static bool HasSellPrice(CItemData item)
    {
        if (Player is not { } player)
        {
            return false;
        }
        // Asks for the reward of a single unit, which is enough to tell whether the item can be
        // sold at all.
        player.GetItemSellReward(item.itemDId, item.itemLevel, 1, out var rewards);
        return rewards.Count > 0;
    }

    /// <summary>How many of the stack to sell; OK hands a copy with that count to the sell jump.</summary>
    private void OpenSellCountDialog(CItemData item)
    {
        // The copy keeps the chosen count away from the cell's own data, which the grid and popup
        // still show.
        var copy = new CItemData(item.itemDId, item.itemLevel, item.itemCount);
        var dialog = CUtil.MessageBox(CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_SELL_CONFIRM_MSG), v =>
        {
            // The slider's value arrives as a float and is cut to a whole number, so 7.0 from a
            // stack of 20 sells 7. An answer of another type gives a count of 0.
            copy.itemCount = v is float f ? (int)f : 0;
            goSellItemCallback?.Invoke(copy);
        }, null);
        dialog.ShowSlider(1, copy.itemCount, copy.itemCount);
        dialog.ShowItemIcon([new CRewardData(copy.ItemType, copy.itemDId, copy.itemCount, 0, 1)]);
        dialog.SetTitle("批量出售");
    }

    private void ShowGemDetailUI(CItemData item)
    {
        var ui = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
        ui.equipGem = new CEquipGem(item, -1);
        // An owner that opened the grid for a certain equipment part passes it in userData;
        // anything but an int highlights part 0.
        ui.highLightPartId = userData is int part ? part : 0;
        ui.cbCloseDetailUI = OnItemPopupClosed;
        Place(ui);
        if (putItemToWareHouseCallback is not null)
        {
            ui.SetUIButtonCallback(0, (_, _) => PutItemToWareHouse(item), [item]);
        }
        AddSellButtons(ui, item);
        if (goCombineGemCallback is not null)
        {
            ui.SetUIButtonCallback(2, (_, _) => goCombineGemCallback?.Invoke(item), [item]);
        }
        if (goSellGemCallback is not null && putItemToWareHouseCallback is not null)
        {
            ui.SetUIButtonCallback(5, (_, _) => goSellGemCallback?.Invoke(item), [item]);
        }
        if (goEquipSlotCallback is not null)
        {
            ui.SetUIButtonCallback(7, (_, _) => goEquipSlotCallback?.Invoke(null), [item]);
        }
        if (slotGemCallback is not null)
        {
            ui.SetUIButtonCallback(4, (_, _) => MountGem(item), [item]);
            // The guide arrow points at the mount button, so it is shown only when that button has
            // its action.
            ShowMountGuide(ui);
        }
        if (putItemCallback is not null)
        {
            ui.SetUIButtonCallback(8, (_, _) => putItemCallback?.Invoke(item), [item]);
        }
    }

    private void Wear(string equipId, int subPart, CUtil.NormalCallbackFuncTwoParam? done)
    {
        if (Player is not { } player)
        {
            return;
        }
        // Checked first for the sake of the message: a negative code becomes a toast, whereas a
        // failure of EquipBagEquip below ends without one.
        var rc = player.CheckCanEquip(equipId);
        if (rc < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            return;
        }
        if (!player.EquipBagEquip(equipId, out var replaced, subPart))
        {
            return;
        }
        // Both predicates were set for the bag as it was before the change, so they go before the
        // refresh draws the cells again.
        itemBlinkCallback = null;
        itemEnableCallback = null;
        RefreshBagItemList();
        // Comes last, so the owner's handler finds the piece worn and the grid up to date.
        done?.Invoke(equipId, replaced);
    }

    /// <summary>A move the warehouse cannot take moves nothing: the facade refuses it whole and the toast says why.</summary>
    private void PutEquipToWareHouse(string equipId)
    {
        // Without a player the result is -1, which takes the same refusal path as a full
        // warehouse.
        var rc = Player?.BagEquipToWarehouse(equipId) ?? -1;
        if (rc < 0)
        {
            SetCheckBagIconItem(null);
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            return;
        }
        RefreshBagItemList();
        putEquipToWareHouseCallback?.Invoke();
    }

    private void PutItemToWareHouse(CItemData item)
    {
        // Stores the count of the cell, not of the bag: if the filter lowered a stack of 5 to 3,
        // then 3 are moved.
        var rc = Player?.BagItemToWareHouse(item.itemDId, item.itemLevel, item.itemCount) ?? -1;
        if (rc < 0)
        {
            SetCheckBagIconItem(null);
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            return;
        }
        RefreshBagItemList();
        putItemToWareHouseCallback?.Invoke(bagMenuType);
    }

    private void MountGem(CItemData item)
    {
        // The popup and the selection are cleared before the owner mounts the gem, so neither
        // still points at it when the bag changes.
        if (bShowDetail)
        {
            CloseDetails<CGemItemDetailUI>();
        }
        SetCheckBagIconItem(null);
        slotGemCallback?.Invoke(item);
    }

    private void OnEquipPopupClosed(object? p)
    {
        // Clears the selection only if the closed popup belongs to the selected piece. Closing the
        // worn piece's popup, or an old one after another cell was tapped, leaves the selection
        // alone.
        if (p is string id && checkBagId is { typeId: (int)CEnum.ITEMTYPE.EQUIPMENT } sel && sel.runtimeId == id)
        {
            SetCheckBagIconItem(null);
        }
    }

    private void OnItemPopupClosed(object? p)
    {
        // Compared by runtime id, built from id and level just as ItemCell does, because the
        // cells' item objects are made anew with each list and cannot be compared by reference.
        if (p is CItemData item && checkBagId is { } sel && sel.typeId != (int)CEnum.ITEMTYPE.EQUIPMENT && sel.runtimeId == CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel))
        {
            SetCheckBagIconItem(null);
        }
    }
}
