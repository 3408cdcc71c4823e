using System.Globalization;

/// <summary>
/// The grid's own sell actions: selling a piece (asked first when it was upgraded), selling a stack, and the
/// sell-count dialog that hands a chosen part of a stack to the owner. Each button shows only with its delegate.
/// </summary>
public partial class CBagListUI
{
    public const string SellCountTitle = "批量出售";

    /// <summary>Button 7 of the equipment popup.</summary>
    private void AddSellButtons(CEquipDetailUI ui, string equipId)
    {
        if (sellEquipCallback is null)
        {
            return;
        }
        ui.ShowSellButton(true);
        ui.SetUIButtonCallback(7, (_, _) => AskSellEquip(equipId), [equipId]);
    }

    /// <summary>Buttons 3 (sell) and 5 (choose how many to sell) of the item popup.</summary>
    private void AddSellButtons(CItemDetailUI ui, CItemData item)
    {
        if (sellItemCallback is not null)
        {
            ui.ShowSellItemButton();
            ui.SetButtonCallback(3, (_, _) => SellItem(item), [item]);
        }
        if (goSellItemCallback is not null && SellsForSomething(item))
        {
            ui.ShowJumpSellItemButton();
            ui.SetButtonCallback(5, (_, _) => OpenSellCountDialog(item), [item]);
        }
    }

    /// <summary>Button 3 of the gem popup.</summary>
    private void AddSellButtons(CGemItemDetailUI ui, CItemData item)
    {
        if (sellItemCallback is not null)
        {
            ui.SetUIButtonCallback(3, (_, _) => SellItem(item), [item]);
        }
    }

    /// <summary>An upgraded piece is asked about first: selling it gives the upgrade back only in part.</summary>
    public void AskSellEquip(string equipId)
    {
        if (Player is not { } player)
        {
            return;
        }
        if (player.GetEquipUpgradeLevel(equipId) > 0)
        {
            var msg = string.Format(CultureInfo.InvariantCulture, "\n{0}\n\n", CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_SELL_HAS_UPGRADE));
            CUtil.MessageBox(msg, _ => SellEquip(equipId), null);
            return;
        }
        SellEquip(equipId);
    }

    public void SellEquip(string equipId)
    {
        if (Player is not { } player || !player.SellBagEquip(equipId, out var rewards, out var upBack, out var gemBack))
        {
            return;
        }
        itemBlinkCallback = null;
        itemEnableCallback = null;
        RefreshBagItemList();
        sellEquipCallback?.Invoke(equipId);
        CUtil.ShowRewardUI(rewards, upBack, gemBack);
    }

    public void SellItem(CItemData item)
    {
        if (Player is not { } player || !player.SellBagItem(item.itemDId, item.itemLevel, item.itemCount, out var rewards))
        {
            return;
        }
        itemBlinkCallback = null;
        itemEnableCallback = null;
        RefreshBagItemList();
        sellItemCallback?.Invoke(item);
        CUtil.ShowRewardUI2(rewards);
    }

    /// <summary>
    /// A slider from 1 to the stack's count, starting full; OK hands a copy holding the chosen count to
    /// <see cref="goSellItemCallback"/>. The stack itself is untouched here.
    /// </summary>
    public CConfirmDialog OpenSellCountDialog(CItemData item)
    {
        var copy = new CItemData(item.itemDId, item.itemLevel, item.itemCount);
        var dialog = CUtil.MessageBox(CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_SELL_CONFIRM_MSG), value =>
        {
            copy.itemCount = (int)(value is float f ? f : 0f);
            goSellItemCallback?.Invoke(copy);
        }, null);
        dialog.ShowSlider(1, copy.itemCount, copy.itemCount);
        dialog.ShowItemIcon([new CRewardData(copy.ItemType, copy.itemDId, copy.itemCount, 0, 1)]);
        dialog.SetTitle(SellCountTitle);
        return dialog;
    }

    private bool SellsForSomething(CItemData item)
    {
        if (Player is not { } player)
        {
            return false;
        }
        player.GetItemSellReward(item.itemDId, item.itemLevel, 1, out var rewards);
        return rewards.Count > 0;
    }
}
