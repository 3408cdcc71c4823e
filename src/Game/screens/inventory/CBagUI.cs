/*
 * Ties the bag grid to a centre view that changes with the left tab. OnStart opens defaultTabIndex
 * through ChangeTab, and later taps arrive by button index in OnClickButton. ChangeTab replaces
 * the centre view and then the grid's whole set of delegates, so that an action on one side
 * updates the other: wearing or storing refreshes the centre, taking off or taking out refreshes
 * the grid. Leaving runs through Exit, which sets closing to shut out later taps and dialog
 * answers.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The bag screen: the bag grid on the right and, by a left tab, the hero's attributes, the worn equipment or the
/// warehouse in the centre. It wires the grid's actions for the open tab: wearing, storing, using items and the
/// jumps to the forging and workshop screens, each of which closes the bag first.
/// </summary>
public partial class CBagUI : CPanel
{
    /// <summary>
    /// The tab numbers double as indexes into buttons, where 0 is the back button; the name of tab
    /// n is therefore TabNames[n - 1].
    /// </summary>
    public const int HeroTab = 1;
    public const int EquipTab = 2;
    public const int WareHouseTab = 3;

    /// <summary>Our own tab names.</summary>
    public static readonly string[] TabNames = ["属性", "装备", "仓库"];

    public CBagListUI? bagListUI;
    public CTopResourceBar? topResourceBar;
    public RectTransform? tranLeftContentPanel;
    public RectTransform? tranCenterContentPanel;
    /// <summary>
    /// Read once in OnStart, so it has to be set before then to open the screen on another tab.
    /// </summary>
    public int defaultTabIndex = EquipTab;
    /// <summary>
    /// Null until the first ChangeTab; comparing with it makes a second tap on the open tab do
    /// nothing.
    /// </summary>
    public CShopTabCtrlItem? checkTabCtrlItem;
    public CSequenceMgrEx? seqMgr;
    public int selectTabIndex;

    /// <summary>
    /// Set by Exit before anything is torn down.
    /// </summary>
    private bool closing;

    private static CPlayerData? Player => CMain.playerData;

    public override void OnClickButton(int index)
    {
        if (closing)
        {
            return;
        }
        if (index == 0)
        {
            Back();
        }
        else if (index is >= HeroTab and <= WareHouseTab)
        {
            ChangeTab(index, false);
        }
    }

    /// <summary>
    /// The jumps call this before they create the next screen, so the main UI is already shown
    /// again and the red points are cleared when that screen opens.
    /// </summary>
    public void Back()
    {
        ArpgMainScene.GetScene()?.SetBottomBarButtonStatus(-1);
        Exit();
    }

    public void Exit()
    {
        if (closing)
        {
            return;
        }
        // Set first, so that a tap or a second Exit during the teardown returns at once.
        closing = true;
        // Must come before DestroySelf, while the grid's scroll container still exists.
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        if (Player is { } player)
        {
            // The bag's red points are cleared on leaving, not on opening, so the marks stay
            // visible for the whole visit.
            player.SetRedPointNum("Main.Bag.EquipWear", 0);
            player.ClearAllDynamicChildrensData("Main.Bag.All", true);
            player.ClearAllDynamicChildrensData("Main.Bag.Equip", true);
        }
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }

    /// <summary>
    /// Gives null for an index outside the buttons, which ChangeTab treats as no tab.
    /// </summary>
    public CShopTabCtrlItem? TabItem(int index) => index >= 0 && index < buttons.Count ? buttons[index].GetComponent<CShopTabCtrlItem>() : null;

    /// <summary>The view of the tab under the centre panel, or null.</summary>
    public T? CenterView<T>()
        where T : Component =>
        tranCenterContentPanel?.SceneObject.GetComponentsInChildren<T>().FirstOrDefault(v => !v.SceneObject.IsDestroyPending);

    /// <summary>Swaps the centre view and the grid's actions; the grid itself is not rebuilt.</summary>
    public void ChangeTab(int index, bool bFirst)
    {
        var item = TabItem(index);
        if (item is null || item == checkTabCtrlItem)
        {
            return;
        }
        checkTabCtrlItem?.SetCheck(false);
        item.SetCheck(true);
        checkTabCtrlItem = item;
        // Set before the view is built, because the wearing and use handlers pick the view to
        // refresh by this index.
        selectTabIndex = index;
        // A removed view can still hang under the panel until it is really destroyed; CenterView
        // skips those, so a lookup right after the switch finds the new view.
        CUtil.RemoveAllChildren(tranCenterContentPanel);
        if (tranCenterContentPanel is null || bagListUI is not { } bag)
        {
            return;
        }
        switch (index)
        {
            case HeroTab:
                if (Templates.Exists("CHeroAttrUI"))
                {
                    if (CUI.Create("CHeroAttrUI", tranCenterContentPanel) is { } hero && hero.GetComponent<CPanel>() is { } view)
                    {
                        // The view is known only as a CPanel, so the method is called by name. It
                        // gets true here, and false before each later refresh.
                        CLateBound.Call(view, "DisableScrollViewAysnc", true);
                    }
                }
                else
                {
                    CUIHelper.NotBuiltYet("CHeroAttrUI");
                }
                // Runs whether or not the attributes view could be made, so the grid can be used
                // for wearing in both cases.
                SetWearActions(bag);
                break;
            case EquipTab:
                var list = CUI.Create<CEquipListUI>("CEquipListUI", tranCenterContentPanel);
                list.equipCheckCallback = OnEquipCheck;
                list.unEquipCallback = OnUnEquip;
                list.goEquipUpgradeCallback = GoUpgrade;
                list.goEquipChangeWordCallback = GoChangeWord;
                list.goEquipSlotCallback = GoSlot;
                // Applies only to a switch within the open screen; the first opening keeps the
                // list's own settings.
                if (!bFirst)
                {
                    list.asyncOptOnceLimit = 20;
                    list.DisableScrollViewAysnc();
                }
                SetWearActions(bag);
                break;
            // Only the warehouse tab gets here, as the other two have their own cases.
            default:
                var store = CUI.Create<CWareHouseListUI>("CWareHouseListUI", tranCenterContentPanel);
                ((RectTransform)store.Transform).SizeDelta = new Vector2(800f, 820f);
                store.gridSize = 142f;
                // Both ways of taking something out end in the same refresh of the bag grid.
                store.takeEquipToBagCallback = BagReceived;
                store.takeItemToBagCallback = _ => BagReceived();
                // Selecting in the warehouse deselects in the bag; SetJumps wires the opposite
                // direction, so only one side holds a selection.
                store.itemCheckCallback = () => bagListUI?.SetCheckBagIconItem(null);
                SetStoreActions(bag);
                break;
        }
    }

    [CTemplate("CBagUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CBagUI");
        root.SizeDelta = new Vector2(1880f, 1000f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CBagUI>();
        CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(-840f, 450f), new Vector2(160f, 70f)), "背包", 44, CUIBuild.DialogTitleColor).Bold = true;
        // Has to be the first button added: OnClickButton takes index 0 as back, and the tabs
        // added below follow as 1 to 3.
        ui.buttons.Add(CUIBuild.PanelButton("Back", root, new Vector2(850f, 450f), new Vector2(150f, 70f), "返回").SceneObject);
        var bar = CUI.Create<CTopResourceBar>("CTopResourceBar", root);
        ((RectTransform)bar.Transform).AnchoredPosition = new Vector2(-190f, -15f);
        ui.topResourceBar = bar;
        var left = CUIBuild.Place("tranLeftContentPanel", root, new Vector2(-850f, 100f), new Vector2(180f, 400f));
        ui.tranLeftContentPanel = left;
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = CUI.Create<CShopTabCtrlItem>("CShopTabCtrlItem", left);
            var rt = (RectTransform)tab.Transform;
            rt.SizeDelta = new Vector2(170f, 90f);
            // Places the three tabs at 120, 0 and -120, from top to bottom.
            rt.AnchoredPosition = new Vector2(0f, 120f - (120f * i));
            tab.SetName(TabNames[i]);
            ui.buttons.Add(tab.SceneObject);
        }
        var center = CUIBuild.Place("tranCenterContentPanel", root, new Vector2(-340f, -40f), new Vector2(820f, 860f));
        ui.tranCenterContentPanel = center;
        var bag = CUI.Create<CBagListUI>("CBagListUI", root);
        ((RectTransform)bag.Transform).AnchoredPosition = new Vector2(500f, -40f);
        ui.bagListUI = bag;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(SceneObject);
    }

    protected override void OnStart()
    {
        if (CMain.isPlatformPC)
        {
            ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
        }
        // Before the first tab is drawn: its first cells are drawn at once and must show their marks too.
        if (bagListUI is not null)
        {
            bagListUI.bShowRedPoint = true;
        }
        ChangeTab(defaultTabIndex, true);
        if (bagListUI is not null)
        {
            // Over the grid a popup took the second tap of a double tap on the cells it covered.
            bagListUI.PlaceDetailsLeftOfGrid(Transform.LossyScale.X);
            bagListUI.ShowTabCtrl();
            // Writes the used and total size to the all tab; if that tab is not made yet, the
            // strip keeps the text for it.
            bagListUI.SetSizeMode();
            bagListUI.DoAniShow(CUIHelper.DirRight, 0f, null, 200f);
        }
        if (tranLeftContentPanel is not null && seqMgr is not null)
        {
            CUIAniHelper.DoAniShow(seqMgr.Auto(), tranLeftContentPanel, CUIHelper.DirLeft, 0f, null, 200f);
        }
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
        if (CMain.GMSuperMode && topResourceBar is not null)
        {
            topResourceBar.isShowVP = true;
        }
    }

    /// <summary>Set 1: wearing and the jumps.</summary>
    private void SetWearActions(CBagListUI bag)
    {
        // The whole set replaces the other tab's: no storing action survives into the wearing tabs.
        bag.ClearCallbacks();
        // Putting on and swapping share one handler, since both report the new id and the ids it
        // replaced.
        bag.equipCallback = OnWear;
        bag.swapEquipCallback = OnWear;
        bag.goCombineGemCallback = GoCombineGem;
        bag.goEquipSlotCallback = GoSlot;
        SetJumps(bag);
    }

    /// <summary>Set 2: storing and the jumps.</summary>
    private void SetStoreActions(CBagListUI bag)
    {
        // Clears the wearing set. The better arrow on the cells depends on equipCallback, which
        // stays unset here, so cells drawn under this set do not get one.
        bag.ClearCallbacks();
        bag.putEquipToWareHouseCallback = WareHouseReceived;
        bag.putItemToWareHouseCallback = _ => WareHouseReceived();
        bag.goSellGemCallback = GoSellItem;
        SetJumps(bag);
    }

    /// <summary>
    /// Shared by both sets and called after ClearCallbacks, which would otherwise wipe these
    /// delegates.
    /// </summary>
    private void SetJumps(CBagListUI bag)
    {
        // On the wearing tabs there is no warehouse view, so this finds nothing to deselect.
        bag.itemCheckCallback = (_, _) => CenterView<CWareHouseListUI>()?.SetCheckWareHouseIconItem(null);
        bag.goSellEquipCallback = GoSellEquip;
        bag.goDecomposeCallback = GoDecompose;
        bag.goSellItemCallback = GoSellItem;
        bag.goUseItemCallback = GoUseItem;
    }

    private void OnEquipCheck(object? part, object? subPart) => CEquipUI.SlotPicked(bagListUI, subPart);

    /// <summary>
    /// The grid is rebuilt to list the piece that came off. The tips get an empty new id and the
    /// removed piece as the only old one.
    /// </summary>
    private void OnUnEquip(object? equipId)
    {
        bagListUI?.SetCheckBagIconItem(null);
        bagListUI?.UpdateList();
        PopAttrChangeTips(string.Empty, [equipId as string ?? string.Empty]);
    }

    /// <summary>
    /// Updates the centre view of the open tab only; the grid is not rebuilt here. Old ids that are
    /// not a list of strings count as none.
    /// </summary>
    private void OnWear(object? equipId, object? oldIds)
    {
        var id = equipId as string ?? string.Empty;
        if (selectTabIndex == HeroTab && CenterView<CPanel>() is { } hero)
        {
            CLateBound.Call(hero, "DisableScrollViewAysnc", false);
            hero.RefreshScrollView(0, 0);
        }
        else if (selectTabIndex == EquipTab && CenterView<CEquipListUI>() is { } list)
        {
            // The new id has to be in place before UpdateList redraws the worn pieces.
            list.changeEquipId = id;
            list.SetCheckEquipListItem(null);
            list.UpdateList();
        }
        PopAttrChangeTips(id, oldIds as List<string> ?? []);
    }

    private void PopAttrChangeTips(string changeEquipId, List<string> oldEquipIds) =>
        CEquipUI.PopAttrChangeTips(changeEquipId, oldEquipIds, tranCenterContentPanel, bagListUI?.Transform);

    private void BagReceived()
    {
        // Deselecting first also clears the remembered identity; otherwise the rebuild would
        // select that cell again as it is drawn.
        bagListUI?.SetCheckBagIconItem(null);
        bagListUI?.UpdateList();
    }

    private void WareHouseReceived()
    {
        // Without an open warehouse view there is nothing to refresh.
        if (CenterView<CWareHouseListUI>() is { } store)
        {
            store.SetCheckWareHouseIconItem(null);
            store.UpdateList();
        }
    }
}
