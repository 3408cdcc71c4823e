/*
 * Opens the gold and diamond tips on the real item table and compares the text shown in the tips
 * layer with the item's description.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.core;

[Collection(DesignDataCollection.Name)]
public sealed class CUtilItemTipsTests
{
    [Theory]
    [InlineData(true, "通用货币，可用于强化、洗练和购买物品。")]
    [InlineData(false, "珍贵的货币，可在商店中使用。")]
    public void The_gold_and_diamond_tips_show_the_items_description(bool gold, string text)
    {
        using var scope = new CoreScope();
        using var data = DesignDataSandbox.RealData();
        CItemsDesignData.ReadXml();
        scope.AddCanvas();
        // The canvas must exist by now, since the icon hangs on its layer 0.
        var icon = Engine.UI.RectTransform.Create("Icon", CUI.canvas!.GetLayer(0));

        if (gold)
        {
            CUtil.PopGoldItemTips(icon.SceneObject);
        }
        else
        {
            CUtil.PopDiamondItemTips(icon.SceneObject);
        }

        Assert.Equal(text, CUI.GetUI<CItemPopupTips>(CUI.LAYER_TIPS)!.textTips!.Content);
    }
}
