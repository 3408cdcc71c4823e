/*
 * Shows one cell of the shop list and carries out its purchase. CShopUI fills the public fields,
 * calls InitUI to draw them and binds the buy button to BuyItem. BuyItem asks for a count in a
 * slider dialog and, once confirmed, lets the player data do the purchase. After a success the
 * cell asks its shopUI to update the resource bar and the list, and shows the reward.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One shop entry: the goods' icon and name, the gold price (red while too dear), the stock and the buy button.</summary>
public class CShopItem : Component
{
    public Transform? tranItemPanel;

    public Transform? tranDiscountPanel;

    public SceneObject? goBuyButton;

    public Image? imageIcon;

    public Text? txtDiscount;

    public Text? txtName;

    public Text? txtCost;

    public Text? txtSoldOut;

    public CShopUI? shopUI;

    public CEnum.ITEMTYPE itemType;

    /// <summary>
    /// Counts from 1: BuyItem subtracts 1 before handing it to the player data. It is -1 until the
    /// shop sets it.
    /// </summary>
    public int itemIndex = -1;

    public CRewardData? rewardData;

    public string buyCostItemDId = "1";

    public int buyCostItemLevel = 1;

    /// <summary>
    /// Price of a single unit; 0 or less makes MostToBuy return 0.
    /// </summary>
    public int buyCostCount;

    /// <summary>
    /// Units left in stock, which also cap the count in the buy dialog.
    /// </summary>
    public int storeCount;

    public CRewardItem? rewardItem;

    [CTemplate("CShopItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CShopItem");
        root.SizeDelta = new Vector2(337f, 350f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var item = root.SceneObject.AddComponent<CShopItem>();
        item.txtName = CSettingBuild.Label(root, "txtName", new Vector2(0f, 130f), new Vector2(300f, 50f), 30, CUIBuild.DialogTitleColor, TextAnchor.MiddleCenter);
        item.tranItemPanel = CUIBuild.Place("tranItemPanel", root, new Vector2(0f, 30f), new Vector2(130f, 130f));
        var discount = CUIBuild.Place("tranDiscountPanel", root, new Vector2(120f, 140f), new Vector2(80f, 40f));
        item.txtDiscount = CSettingBuild.Label(discount, "txtDiscount", Vector2.Zero, new Vector2(80f, 40f), 22, Color.White, TextAnchor.MiddleCenter);
        item.tranDiscountPanel = discount;
        item.txtCost = CSettingBuild.Label(root, "txtCost", new Vector2(0f, -70f), new Vector2(300f, 44f), 28, Color.White, TextAnchor.MiddleCenter);
        // Needed for the sprite and color tags that InitUI puts into the price.
        item.txtCost.RichText = true;
        // Lies exactly over txtCost; SetItemSoldout shows one of the two and hides the other.
        item.txtSoldOut = CSettingBuild.Label(root, "txtSoldOut", new Vector2(0f, -70f), new Vector2(300f, 44f), 28, Color.FromBytes(255, 120, 100), TextAnchor.MiddleCenter);
        item.txtSoldOut.Content = "已售罄";
        item.goBuyButton = CUIBuild.PanelButton("goBuyButton", root, new Vector2(0f, -130f), new Vector2(200f, 70f), "购买").SceneObject;
        return root.SceneObject;
    }

    public void InitUI()
    {
        if (rewardData is null || tranItemPanel is null)
        {
            return;
        }
        // InitUI runs again when a cell gets new data. Without this the old icon would stay in the
        // panel under the new one.
        if (rewardItem is { } old && old)
        {
            SceneObject.DestroyImmediate(old.SceneObject);
        }
        rewardItem = CUI.Create<CRewardItem>("CRewardItem", tranItemPanel);
        rewardItem.rewardData = rewardData;
        rewardItem.playItemAni = false;
        // Equipment gets the handler that compares it with worn gear, placed from the shop's
        // position; other goods get the plain item handler.
        if (rewardData.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            CUIHelper.AddCompareEquipScrollViewClickHandler(rewardItem.SceneObject, rewardData, shopUI?.Transform.Position ?? Vector3.Zero, "right");
        }
        else
        {
            CUIHelper.AddItemScrollViewClickHandler(rewardItem.SceneObject, rewardData, "right", false);
        }
        if (txtName is not null)
        {
            txtName.Content = rewardData.GetRewardName();
        }
        if (txtCost is not null)
        {
            // A gold price gets the sprite tag and grouped formatting, while another currency
            // shows as a bare number.
            var price = buyCostItemDId == CUtil.GoldItemDId
                ? string.Format(CultureInfo.InvariantCulture, "<sprite=1>{0}", CUtil.FormatLongToWestType(buyCostCount))
                : buyCostCount.ToString(CultureInfo.InvariantCulture);
            // Without player data the owned amount is 0, so a positive price shows red.
            var owned = CMain.playerData?.GetAllItemCount(buyCostItemDId, buyCostItemLevel) ?? 0;
            txtCost.Content = owned < buyCostCount ? string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", price) : price;
        }
        // Resets the sold-out look left from earlier data. A caller that wants the cell sold out
        // has to say so after InitUI.
        SetItemSoldout(false);
    }

    public void SetItemSoldout(bool flag)
    {
        txtSoldOut?.SceneObject.SetActive(flag);
        txtCost?.SceneObject.SetActive(!flag);
        CUtil.SetButtonEnabled(goBuyButton, !flag);
    }

    /// <summary>The most units the gold and the stock allow; 0 and below: none.</summary>
    public int MostToBuy() =>
        buyCostCount <= 0 ? 0 : (int)Math.Min(Math.Min(CMain.playerData?.GetGold() ?? 0, int.MaxValue) / buyCostCount, storeCount);

    public void BuyItem()
    {
        if (rewardData is null || CMain.playerData is not { } player)
        {
            return;
        }
        // The smaller of what the gold buys and what is in stock: 1000 gold at a price of 300 buys
        // 3, so with 5 in stock the result is 3. The gold is capped at int.MaxValue first, which
        // keeps the quotient within an int.
        var most = MostToBuy();
        if (most <= 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(CEnum.TIPS.SHOP_BUY_NOT_ENOUGH_GOLD));
            return;
        }
        var dialog = CUtil.MessageBox(CTipsCode.GetTipsMsg(CEnum.TIPS.SHOP_BUY_CONFIRM_MSG), v =>
        {
            // The dialog passes the slider value as an object; a fraction is cut down, so 2.7 buys
            // 2.
            var count = (int)Math.Floor(Convert.ToSingle(v, CultureInfo.InvariantCulture));
            // A negative result is an error and serves as the tip code itself; the list and
            // resources are then left as they are.
            var code = player.BuyShopItem(itemType, itemIndex - 1, count, out var reward);
            if (code < 0)
            {
                CUI.PopupTips(CTipsCode.GetTipsMsg(code));
                return;
            }
            shopUI?.topResourceBar?.UpdateResourceText();
            shopUI?.UpdateList();
            if (reward is not null)
            {
                CUtil.ShowRewardUI([reward], false);
            }
        }, null);
        dialog.ShowSlider(1, most, 1);
        dialog.ShowItemIcon([rewardData]);
        dialog.ShowConfirmButton(true);
        if (buyCostItemDId == CUtil.GoldItemDId)
        {
            // A local copy, so the total in the open dialog keeps its unit price even if the cell
            // is refilled meanwhile.
            var price = buyCostCount;
            dialog.SetConfirmButtonText(string.Format(CultureInfo.InvariantCulture, "<sprite=1>{0}", CUtil.FormatLongToWestType(price)));
            // The total is worked out as a long, because count times price may exceed an int. A
            // count of 3 at 300 shows 900.
            dialog.cbSliderChangeFunc = v => dialog.SetConfirmButtonText(string.Format(CultureInfo.InvariantCulture, "<sprite=1>{0}",
                CUtil.FormatLongToWestType((long)Math.Floor(Convert.ToSingle(v, CultureInfo.InvariantCulture)) * price)));
        }
    }

    protected override void OnCreate()
    {
        tranDiscountPanel?.SceneObject.SetActive(false);
        txtSoldOut?.SceneObject.SetActive(false);
    }
}
