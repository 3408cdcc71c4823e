/// <summary>The resource choice chest: pick one reward and how many chests to use.</summary>
public static partial class CUIHelper
{
    public const string ChooseChestDId = "60";

    public const string ChooseChestTitle = "资源自选箱";

    public static void UseChooseItem(CItemData itemData, CUtil.NormalCallbackFuncTwoParam? cb) => OpenUseChooseConfirmDialog(itemData, cb);

    /// <summary>
    /// The dialog with the chest in the first row, what one chest gives in the second and a slider from 1 to the
    /// chests owned. OK hands a copy of the chest record holding the chosen count, and the chosen reward, to <paramref name="cb"/>.
    /// </summary>
    public static CChooseItemDialog OpenUseChooseConfirmDialog(CItemData useItemData, CUtil.NormalCallbackFuncTwoParam? cb)
    {
        var copy = new CItemData(useItemData.itemDId, useItemData.itemLevel, useItemData.itemCount);
        var dialog = CUtil.MessageBoxChooseItem(string.Empty, (value, reward) =>
        {
            copy.itemCount = (int)(value is float f ? f : 0f);
            cb?.Invoke(copy, reward);
        }, null);
        dialog.ShowSlider(1, copy.itemCount, 1);
        dialog.ShowItemIcon([new CRewardData(copy.ItemType, copy.itemDId, copy.itemCount, 0, 1)]);
        dialog.SetTitle(ChooseChestTitle);
        dialog.ShowItemIconInPanel2(ChestRewards(new CItemData(ChooseChestDId, 1, 1)));
        return dialog;
    }

    /// <summary>What opening the chest gives, by the reward rules.</summary>
    private static List<CRewardData> ChestRewards(CItemData chest) =>
        arpg2.SRewardManager.OpenChestRewards(chest);
}
