/*
 * Works out what a chosen gem, metal or crystal turns into when combined or decomposed, and hands
 * the result to the base screen. A bag tap sets the input, then CombineFinishCallback picks one of
 * four cases by item kind and by selectIndex, 0 for combine and 1 for decompose. Each case passes
 * its player check and its id or level step to Run, which computes the output and calls Evaluate.
 * A derived screen sets selectIndex in its constructor, so the mode is known before StartUp uses
 * it.
 */
using Engine;

/// <summary>
/// Workshop tab 0: two gems of a level make one of the next level; a metal or a crystal (by preselection) makes
/// one of the next grade. The decompose tab is the same screen in mode 1.
/// </summary>
public class CGemCombineUI : CItemCombineUI
{
    public CShopTabCtrlItem?[] shopTabCtrlItems = [];
    public bool bChangeUI;
    public CShopTabCtrlItem? checkTabCtrlItem;
    public int selectIndex;

    protected override int ButtonMode => selectIndex;

    public override void BagItemCheckCallback(object? objStringId, object? bCheck)
    {
        // The "or" belongs to the pattern, so this reads as selectIndex being 0 or 1, and the item
        // test applies to both. Decompose puts in one piece, combine as many as GetCombineCount
        // gives for the item.
        if (objStringId is CStringId { userdata: CItemData d } && selectIndex is 0 or 1)
        {
            SetInput(d, selectIndex == 1 ? 1 : CItemDefine.GetCombineCount(d.itemDId));
        }
        // Runs even when the tapped object held no item data, so the result is worked out again
        // for the input already there.
        CombineFinishCallback();
    }

    public override void CombineFinishCallback()
    {
        if (addItemIcon1 is not { } input || !CUtil.ValidString(input.itemDId) || selectIndex is not (0 or 1))
        {
            return;
        }
        var id = input.itemDId;
        if (CItemDefine.IsMetalItem(id) || CItemDefine.IsCrystalItem(id))
        {
            if (selectIndex == 0)
            {
                MatCombineFinishCallback();
            }
            else
            {
                MatDecomposeFinishCallback();
            }
        }
        else if (CItemDefine.IsGemItem(id))
        {
            if (selectIndex == 0)
            {
                GemCombineFinishCallback();
            }
            else
            {
                GemDecomposeFinishCallback();
            }
        }
        else
        {
            CDebug.LogErrorFormat("CombineFinishCallback faile, itemDId:{0}", id);
        }
    }

    /// <summary>
    /// A material's grade is part of its id, so the id moves by 1 and the level stays: id 100 gives
    /// one of id 101.
    /// </summary>
    public void MatCombineFinishCallback() => Run(p => p.CheckBagMaterialItemCanCombine, CEnum.TIPS.ITEM_QUALITY_MAX, MaxQualitySprite, 1, 0, _ => 1);

    public void MatDecomposeFinishCallback() => Run(p => p.CheckBagMaterialItemCanDecompose, CEnum.TIPS.ITEM_CANNOT_DECOMPOSE, CanNotDecomposeSprite, -1, 0, CItemDefine.GetCombineCount);

    /// <summary>
    /// A gem keeps its id and its level moves instead: level 3 gives one of level 4, and
    /// decomposing gives level 2.
    /// </summary>
    public void GemCombineFinishCallback() => Run(p => p.CheckBagGemItemCanCombine, CEnum.TIPS.ITEM_LEVEL_MAX, MaxLevelSprite, 0, 1, _ => 1);

    public void GemDecomposeFinishCallback() => Run(p => p.CheckBagGemItemCanDecompose, CEnum.TIPS.ITEM_CANNOT_DECOMPOSE, CanNotDecomposeSprite, 0, -1, CItemDefine.GetCombineCount);

    /// <summary>Also opens the bag grid on its gem tab for a gem.</summary>
    public override void SetInitCheckItem(CStringId stringId)
    {
        ArgumentNullException.ThrowIfNull(stringId);
        if (bagListUI is not null && stringId.typeId == (int)CEnum.ITEMTYPE.GEM)
        {
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.GEM;
        }
        base.SetInitCheckItem(stringId);
    }

    public void InitUI() => CWorkshop.BindTabs(shopTabCtrlItems, ChangeTab);

    public void ChangeTab(int index)
    {
        if (!closing)
        {
            _ = CWorkshop.ChangeTab(shopTabCtrlItems, ref checkTabCtrlItem, index, "Main.Bag.All.Gem");
        }
    }

    public void SetCheckShopTabCtrlItem(CShopTabCtrlItem? shopTabCtrlItem) => CWorkshop.SetCheck(ref checkTabCtrlItem, shopTabCtrlItem);

    /// <summary>The bag grid's filter: metals, crystals and gems show, nothing else.</summary>
    public static object BagItemFilterCallback(object? objStringId) =>
        objStringId is CStringId { typeId: (int)CEnum.ITEMTYPE.METAL or (int)CEnum.ITEMTYPE.CRYSTAL or (int)CEnum.ITEMTYPE.GEM } ? 0 : -1;

    [CTemplate("CGemCombineUI")]
    private static SceneObject BuildTemplate() => Build<CGemCombineUI>("CGemCombineUI", 0);

    /// <summary>The screen of tab <paramref name="tab"/>, that tab drawn chosen and recorded.</summary>
    protected static SceneObject Build<T>(string name, int tab)
        where T : CGemCombineUI, new()
    {
        // One index picks the title, the drawn tab and the recorded tab, so it must be valid in
        // both TabNames and the built tabs. Recording the tab tells ChangeTab which one is
        // current.
        var ui = BuildScreen<T>(name, CWorkshop.TabNames[tab], tab == 0);
        ui.shopTabCtrlItems = CWorkshop.BuildTabs(ui.Transform, tab);
        ui.checkTabCtrlItem = ui.shopTabCtrlItems[tab];
        return ui.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitUI();
    }

    protected override void StartUp()
    {
        base.StartUp();
        UpdateButtonStatus(selectIndex);
        if (bagListUI is not null)
        {
            bagListUI.bShowRedPoint = true;
            bagListUI.itemFilterCallback = BagItemFilterCallback;
        }
        // With bChangeUI set before this point, the panels appear in place without sliding in.
        if (!bChangeUI)
        {
            bagListUI?.DoAniShow(CUIHelper.DirRight, 0f, null, 200f);
            if (tranLeftPanel is not null)
            {
                DoCombineUIAniShow(tranLeftPanel, "left", 0f, null);
            }
        }
    }

    /// <summary>
    /// Does nothing without an input or a player. The check parameter first yields the method bound
    /// to this player, then that is called with the input's id and level. The output is the input
    /// moved by idStep and levelStep, and a negative check result sets its count to 0. The count
    /// function gets the output id, not the input's: decomposing material 100 asks for the combine
    /// count of 99.
    /// </summary>
    private void Run(Func<CPlayerData, Func<string, int, int>> check, CEnum.TIPS blocking, string sprite, int idStep, int levelStep, Func<string, int> count)
    {
        if (addItemIcon1 is not { } input || Player is not { } player)
        {
            return;
        }
        var rc = check(player)(input.itemDId, input.itemLevel);
        var outId = idStep == 0 ? input.itemDId : (CUtil.SafeIntParse(input.itemDId, 0) + idStep).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Evaluate(rc, blocking, sprite, outId, input.itemLevel + levelStep, rc < 0 ? 0 : count(outId));
    }
}
