/*
 * Combines gems only: a bag tap sets the input, and the player's check plus the next level's data
 * go to the base screen's Evaluate.
 */
using Engine;

/// <summary>A gem-only combine screen without tabs or filter; nothing opens it, the template is kept for it.</summary>
public class CGemItemCombineUI : CItemCombineUI
{
    public override void BagItemCheckCallback(object? objStringId, object? bCheck)
    {
        if (objStringId is CStringId { userdata: CItemData d })
        {
            SetInput(d, CItemDefine.GetCombineCount(d.itemDId));
        }
        CombineFinishCallback();
    }

    public override void CombineFinishCallback()
    {
        // Comes before the guard, so the button is updated even when there is no input or player.
        UpdateButtonStatus(0);
        if (addItemIcon1 is not { } input || !CUtil.ValidString(input.itemDId) || Player is not { } player)
        {
            return;
        }
        var rc = player.CheckBagGemItemCanCombine(input.itemDId, input.itemLevel);
        // The id stays and the level rises by one, so level 3 leads to level 4. The last argument
        // is the player's count of that next-level gem, not a fixed yield.
        Evaluate(rc, CEnum.TIPS.ITEM_LEVEL_MAX, MaxLevelSprite, input.itemDId, input.itemLevel + 1, player.GetAllItemCount(input.itemDId, input.itemLevel + 1));
    }

    [CTemplate("CGemItemCombineUI")]
    private static SceneObject BuildTemplate() => BuildScreen<CGemItemCombineUI>("CGemItemCombineUI", "宝石合成", true).SceneObject;

    protected override void StartUp()
    {
        base.StartUp();
        if (bagListUI is not null)
        {
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.GEM;
            bagListUI.itemCheckCallback = BagItemCheckCallback;
        }
    }
}
