/*
 * Carries out what the grid and the worn equipment list ask for through their delegates. The Go
 * methods take their subject from an untyped payload, close the bag with Back and open the next
 * screen with that subject preselected. Using an item starts in GoUseItem, which either jumps to
 * another screen or leads through the count dialog to ConfirmUse, with a second question for soul
 * stones in between; a choice chest ends in UseChoose instead. Those two change the player's state
 * and then refresh the views. Dialogs can answer late, so both check closing first.
 */
using System.Globalization;

/// <summary>The bag screen's jumps to other screens and its use of items, with their count and confirmation dialogs.</summary>
public partial class CBagUI
{
    /// <summary>
    /// The payload is tested before Back, so a wrong one leaves the bag open.
    /// </summary>
    private void GoCombineGem(object? p)
    {
        if (p is not CItemData gem)
        {
            return;
        }
        Back();
        // The identity is built from the gem's design id and level, the two values its runtime id
        // is computed from.
        var sid = new CStringId(gem.ItemType, gem.itemDId, CItemDefine.GetItemRuntimeId(gem.itemDId, gem.itemLevel), gem);
        CUIHelper.CreateGemCombineUI(screen => (screen as CGemCombineUI)?.SetInitCheckItem(sid));
    }

    private void GoDecompose(object? p)
    {
        // A payload that is not a string becomes an empty id; the screen still opens, and the
        // lookup below decides whether anything is preselected.
        var id = p as string ?? string.Empty;
        Back();
        CUIHelper.CreateEquipDecomposeUI(screen =>
        {
            if (Player?.GetEquip(id) is not null)
            {
                (screen as CEquipDecomposeUI)?.SetInitCheckItem(id);
            }
        });
    }

    /// <summary>
    /// The piece is looked up again when the sell screen arrives, so one that is gone by then is
    /// not preselected.
    /// </summary>
    private void GoSellEquip(object? p)
    {
        var id = p as string ?? string.Empty;
        Back();
        CUIHelper.CreateItemSellUI(screen =>
        {
            if (Player?.GetEquip(id) is not null)
            {
                (screen as CItemSellUI)?.SetInitEquipCheckItem(id);
            }
        });
    }

    /// <summary>
    /// Serves plain items in both action sets and gems in the storing set.
    /// </summary>
    private void GoSellItem(object? p)
    {
        if (p is not CItemData item)
        {
            return;
        }
        Back();
        CUIHelper.CreateItemSellUI(screen => (screen as CItemSellUI)?.SetInitItemCheckItem(item));
    }

    /// <summary>
    /// A payload that is not a string turns into null, and PresetForgeList then leaves the forge
    /// screen's own first pick in place.
    /// </summary>
    private void GoUpgrade(object? p)
    {
        Back();
        CUIHelper.CreateEquipExUpgradeUI(screen => PresetForgeList(screen, p as string));
    }

    private void GoChangeWord(object? p)
    {
        Back();
        CUIHelper.CreateEquipExChangeWordUI(screen => PresetForgeList(screen, p as string));
    }

    /// <summary>
    /// Reached from the grid as well as from the worn equipment list, which both pass the equipment
    /// id.
    /// </summary>
    private void GoSlot(object? p)
    {
        Back();
        CUIHelper.CreateEquipExSlotUI(screen => PresetForgeList(screen, p as string));
    }

    /// <summary>The forge screens are known by their route only: their list's first pick is written by name.</summary>
    private static void PresetForgeList(object? screen, string? equipId)
    {
        if (screen is null || equipId is null)
        {
            return;
        }
        // If the screen yields no such list, nothing is preset and it simply opens as usual.
        if (CLateBound.Get(screen, "equipExListUI") is { } list)
        {
            CLateBound.Set(list, "initEquipId", equipId);
        }
    }

    private void GoUseItem(object? p)
    {
        // Ignores a use that arrives after the bag has begun to close.
        if (closing || p is not CItemData item)
        {
            return;
        }
        var id = (CEnum.ITEM)CUtil.SafeIntParse(item.itemDId, 0);
        // The punch and the bag expansion are keys by their use, whatever kind the item table gives them.
        var kind = id is CEnum.ITEM.DAKONGQI or CEnum.ITEM.BAGKUOZHANJUAN ? CEnum.ITEMTYPE.ITEMKEY : (CEnum.ITEMTYPE)item.ItemType;
        // The cases are tried from top to bottom, so the choice chest has to stand before the
        // general chest case, which would otherwise send it to the count dialog. Key items are
        // told apart by their id. The bag expansion, for instance, is turned into ITEMKEY above
        // and so reaches UseWithCount. A kind or key without a case does nothing and leaves the
        // bag open.
        switch (kind)
        {
            case CEnum.ITEMTYPE.METAL:
                Jump(CEnum.SYS.QHEQUIPSYS, null);
                break;
            case CEnum.ITEMTYPE.CRYSTAL:
                Jump(CEnum.SYS.XLEQUIPSYS, null);
                break;
            case CEnum.ITEMTYPE.BOOK:
                Jump(CEnum.SYS.SKILLSYS, null);
                break;
            case CEnum.ITEMTYPE.ITEMKEY when id == CEnum.ITEM.DUNGEONKEY1:
                Jump(CEnum.SYS.BIGDUN, DungeonImage(CEnum.SYS.BIGDUN));
                break;
            case CEnum.ITEMTYPE.ITEMKEY when id == CEnum.ITEM.DUNGEONKEY2:
                Jump(CEnum.SYS.YISHOUDUN, DungeonImage(CEnum.SYS.YISHOUDUN));
                break;
            case CEnum.ITEMTYPE.ITEMKEY when id == CEnum.ITEM.DAKONGQI:
                Jump(CEnum.SYS.XQEQUIPSYS, null);
                break;
            case CEnum.ITEMTYPE.ITEMKEY when id == CEnum.ITEM.BAGKUOZHANJUAN || CItemDefine.IsSoulStoneItem(item.itemDId):
                UseWithCount(item);
                break;
            case CEnum.ITEMTYPE.ITEMCHEST when id == CEnum.ITEM.CHESTZIXUAN:
                // The dialog hands back untyped values; a wrong chest type becomes null and is
                // dropped by UseChoose.
                CUIHelper.UseChooseItem(item, (chest, reward) => UseChoose(chest as CItemData, reward as CRewardData));
                break;
            case CEnum.ITEMTYPE.ITEMCHEST:
                UseWithCount(item);
                break;
        }
    }

    private void Jump(CEnum.SYS sys, object? userData)
    {
        Back();
        CUIHelper.CreateFuncUI(sys, userData);
    }

    /// <summary>
    /// Goes from the system's number, as text, to an instance code and from there to that row's
    /// title image; without a row the result is an empty string.
    /// </summary>
    private static string DungeonImage(CEnum.SYS sys)
    {
        var code = CInstanceDefine.GetInstanceCodeCnByEnum(((int)sys).ToString(CultureInfo.InvariantCulture));
        return CWorldmapTownsystemConfDesignData.GetData(code)?.TitleImage ?? string.Empty;
    }

    private void UseWithCount(CItemData item)
    {
        // The dialog writes the chosen count into this copy, so the stack in the bag keeps its own
        // count until the player data handles the use.
        var copy = new CItemData(item.itemDId, item.itemLevel, item.itemCount);
        var dialog = CUtil.MessageBox(CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_USE_CONFIRM_MSG), v =>
        {
            // The slider reports a float, and the cast drops any fraction; any other value gives a
            // count of 0.
            copy.itemCount = v is float f ? (int)f : 0;
            if (CItemDefine.IsSoulStoneItem(copy.itemDId))
            {
                AskSoulStone(copy);
            }
            else
            {
                ConfirmUse(copy);
            }
        }, null);
        // Runs while the copy still holds the full stack: a stack of 12 offers 1 to 12 and starts
        // at 12.
        dialog.ShowSlider(1, copy.itemCount, copy.itemCount);
        dialog.ShowItemIcon([new CRewardData(copy.ItemType, copy.itemDId, copy.itemCount, 0, 1)]);
        dialog.SetTitle("批量使用");
    }

    /// <summary>
    /// Checks the use before asking, so the question appears only when a piece can take the stones;
    /// ConfirmUse does the actual use.
    /// </summary>
    private void AskSoulStone(CItemData copy)
    {
        if (Player is not { } player)
        {
            return;
        }
        var rc = player.CheckCanUseBagItemSoulStone(copy, out _, out var equipId);
        // Handled ahead of the general failure because this message has a slot for the name of the
        // piece, which the branch below would leave unfilled.
        if (rc == CTipsCode.ErrorCode(CEnum.TIPS.USE_SOUL_STONE_FAILED))
        {
            if (player.GetEquip(equipId) is { } target)
            {
                CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(rc), CEquipDefine.GetEquipNameWithQualityColor(target)));
            }
            return;
        }
        if (rc < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            return;
        }
        if (player.FindSoulStoneUpgradeEquip(copy) is not { } piece)
        {
            return;
        }
        // The question names no more stones than the piece can take. With 10 chosen, a limit of 4
        // and a piece at level 6, it speaks of 4 stones and level 10.
        var n = Math.Min(copy.itemCount, CItemDefine.GetSoulStoneItemCanUseMaxCount(piece.equipLevel));
        var msg = string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(CEnum.TIPS.ASK_USE_SOUL_STONE),
            n, piece.confEquipPartId, CEquipDefine.GetEquipImageName(piece.equipTypeId), piece.equipLevel + n, n);
        CUtil.MessageBoxR(msg, _ => ConfirmUse(copy), null);
    }

    /// <summary>
    /// Last step of both dialog paths. The result's sign tells success from failure and its
    /// absolute value names the tip, so the tip part below runs for both outcomes.
    /// </summary>
    private void ConfirmUse(CItemData copy)
    {
        if (closing || Player is not { } player)
        {
            return;
        }
        var a = player.UseBagSpecailItem(copy, out var rewards, out var outParam);
        // Holds the id of the affected piece when the player data returns a string, else null.
        var equipId = outParam as string;
        if (a >= 0)
        {
            if (rewards.Count > 0)
            {
                CUtil.ShowRewardUI(rewards, true);
            }
            // Rebuilds after the player's state has changed, and also closes the detail popups and
            // clears the selection.
            bagListUI?.RefreshBagItemList();
            topResourceBar?.UpdateResourceText();
            // CenterView finds the worn equipment list only while its tab is open; on other tabs
            // this step is skipped.
            if (CItemDefine.IsSoulStoneItem(copy.itemDId) && CUtil.ValidString(equipId) && CenterView<CEquipListUI>() is { } list)
            {
                // Has to be set before UpdateList, which redraws the list.
                list.changeEquipId = equipId!;
                list.SetCheckEquipListItem(null);
                list.UpdateList();
            }
            if (copy.itemDId == ((int)CEnum.ITEM.CHESTEXP).ToString(CultureInfo.InvariantCulture))
            {
                RebuildHeroView();
            }
        }
        var code = Math.Abs(a);
        // Looked up after the use, so the tips show the piece in its new state; if it no longer
        // exists, the soul stone tips are left out.
        var piece = CUtil.ValidString(equipId) ? player.GetEquip(equipId!) : null;
        if (code == (int)CEnum.TIPS.ITEM_USE_BAG_SIZE_KUOZHAN_MSG)
        {
            // The message is given five per item used, so a count of 3 shows 15.
            CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(a), copy.itemCount * 5));
        }
        else if (code == (int)CEnum.TIPS.USE_SOUL_STONE_SUCCESSED && CUtil.ValidString(equipId))
        {
            if (piece is not null)
            {
                CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(a), CEquipDefine.GetEquipNameWithQualityColor(piece), copy.itemCount));
            }
        }
        else if (code == (int)CEnum.TIPS.USE_SOUL_STONE_FAILED && CUtil.ValidString(equipId))
        {
            if (piece is not null)
            {
                CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(a), CEquipDefine.GetEquipNameWithQualityColor(piece)));
            }
        }
        else if (code != 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(a));
        }
    }

    /// <summary>
    /// Counterpart of ConfirmUse for a chest whose reward the player picks. A null chest ends it
    /// here, while a null reward is passed on to the player data.
    /// </summary>
    private void UseChoose(CItemData? chest, CRewardData? reward)
    {
        if (closing || chest is null || Player is not { } player)
        {
            return;
        }
        var a = player.UseBagChooseItem(chest, reward, out var rewards, out _);
        // On failure only the tip is shown; grid, resource bar and centre view stay as they are.
        if (a < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(a));
            return;
        }
        if (rewards.Count > 0)
        {
            CUtil.ShowRewardUI(rewards, true);
        }
        bagListUI?.RefreshBagItemList();
        topResourceBar?.UpdateResourceText();
        if (reward is { rewardType: (int)CEnum.ITEMTYPE.COIN, id: "3" })
        {
            RebuildHeroView();
        }
    }

    /// <summary>
    /// Does nothing unless the attributes tab is open. The view is held as a plain CPanel, so its
    /// own method is called by name, and before the refresh so that the refresh runs under the new
    /// setting.
    /// </summary>
    private void RebuildHeroView()
    {
        if (selectTabIndex == HeroTab && CenterView<CPanel>() is { } hero)
        {
            CLateBound.Call(hero, "DisableScrollViewAysnc", false);
            hero.RefreshScrollView(0, 0);
        }
    }
}
