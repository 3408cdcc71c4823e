using System.Globalization;

/// <summary>
/// The grid's own sell actions: selling a piece (asked first when it was upgraded) and selling a whole stack. Each
/// button shows only with its delegate; the jump to sell a part of a stack is beside the item popup's other buttons.
/// </summary>
public partial class CBagListUI
{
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

    /// <summary>Button 3 of the item popup.</summary>
    private void AddSellButtons(CItemDetailUI ui, CItemData item)
    {
        if (sellItemCallback is not null)
        {
            ui.ShowSellItemButton();
            ui.SetButtonCallback(3, (_, _) => SellItem(item), [item]);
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
}
