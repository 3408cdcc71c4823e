/*
 * Runs the shop screen: a tab picks the kind of goods, and the scroll list shows the player's
 * entries of that kind. checkItemType is the shared state: ChangeTab sets it, UpdateList rebuilds
 * the list, and OnScrollViewCreated reads it to fetch the entries. Each cell is a CShopItem,
 * filled by SetShopItemData both when created and when updated. Refresh asks the player data for
 * new goods, then redraws the list and the progress. Clicks arrive by position in the buttons
 * list, which the template's order of adding decides.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The shop: five tabs of goods for gold, a refresh button with the refresh count and progress, and a button that
/// closes it for the item-sell screen. The shop's entries and rules are the player's; the design fills no entries.
/// </summary>
public class CShopUI : CPanel
{
    public const string NothingToRefreshTips = "暂无可刷新的商品";

    /// <summary>
    /// Tab i is button i + 2. Another entry here would push the sell button past 7, so the cases in
    /// OnClickButton would have to move with it.
    /// </summary>
    public static readonly (CEnum.ITEMTYPE Kind, string Name)[] Tabs =
    [
        (CEnum.ITEMTYPE.EQUIPMENT, "装备"), (CEnum.ITEMTYPE.METAL, "金属"), (CEnum.ITEMTYPE.CRYSTAL, "水晶"), (CEnum.ITEMTYPE.GEM, "宝石"), (CEnum.ITEMTYPE.ITEMOTHERS, "其他"),
    ];

    public CTopResourceBar? topResourceBar;

    public Transform? tranTitle;

    public Image? imageProgress;

    public Image? imageProgressFull;

    public Text? txtProgress;

    public Image? imageCount;

    public Text? txtCount;

    public Transform? tranEmptyTipsPanel;

    /// <summary>
    /// The starting kind has to match the tab that OnStart marks: button 3 is Tabs[1], METAL.
    /// </summary>
    public CEnum.ITEMTYPE checkItemType = CEnum.ITEMTYPE.METAL;

    /// <summary>
    /// The tab marked as open. ChangeTab compares against it to ignore a click on the same tab.
    /// </summary>
    public CShopTabCtrlItem? checkTabCtrlItem;

    [CTemplate("CShopUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CShopUI");
        root.SizeDelta = new Vector2(1700f, 960f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CShopUI>();
        var title = CUIBuild.Place("tranTitle", root, new Vector2(0f, 430f), new Vector2(300f, 70f));
        CUIBuild.Text(title, "商店", 44, CUIBuild.DialogTitleColor).VerticalOverflow = VerticalWrapMode.Overflow;
        ui.tranTitle = title;
        var bar = CUI.Create<CTopResourceBar>("CTopResourceBar", root);
        ((RectTransform)bar.Transform).AnchoredPosition = new Vector2(-160f, -100f);
        ui.topResourceBar = bar;
        // The order of adding sets the click indices: 0 close, 1 refresh, 2 to 6 the tabs, 7 sell.
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(790f, 430f), new Vector2(110f, 76f), "关闭", "ui3_button1").SceneObject);
        // The bottom row keeps to the left: on the desktop the main scene's bottom bar is shown over the right corner.
        var refresh = CUIBuild.PanelButton("refresh", root, new Vector2(-250f, -420f), new Vector2(240f, 76f), string.Empty);
        ui.buttons.Add(refresh.SceneObject);
        // The caption starts empty; UpdateProgress writes the word and the count into it.
        ui.txtCount = refresh.Find("Text")!.SceneObject.GetComponent<Text>();
        ui.imageCount = CUIBuild.Image(CUIBuild.Place("imageCount", refresh, new Vector2(-90f, 0f), new Vector2(50f, 50f)), Color.White, "ui3_button5");
        var strip = CUIBuild.Place("tabs", root, new Vector2(-150f, 250f), new Vector2(1200f, 90f));
        strip.SceneObject.AddComponent<CShopTabCtrl>();
        for (var i = 0; i < Tabs.Length; i++)
        {
            // With five tabs x runs from -440 to 440 in steps of 220, which centres them on the
            // strip.
            var tab = CUI.Create<CShopTabCtrlItem>("CShopTabCtrlItem", strip);
            ((RectTransform)tab.Transform).AnchoredPosition = new Vector2(-440f + (220f * i), 0f);
            tab.SetName(Tabs[i].Name);
            ui.buttons.Add(tab.SceneObject);
        }
        ui.buttons.Add(CUIBuild.PanelButton("sell", root, new Vector2(10f, -420f), new Vector2(240f, 76f), "出售物品", "ui3_button1").SceneObject);
        var progress = CUIBuild.Place("progress", root, new Vector2(-600f, -420f), new Vector2(400f, 30f));
        // The track doubles as the measure of a full bar: UpdateProgress reads its size to work
        // out the fill's width.
        ui.imageProgressFull = CUIBuild.Image(progress, Color.FromBytes(20, 20, 30, 220));
        var fill = RectTransform.Create("imageProgress", progress);
        // Anchored and pivoted at the middle of the left edge, so a wider fill grows to the right
        // only.
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = new Vector2(0f, 30f);
        ui.imageProgress = CUIBuild.Image(fill, Color.FromBytes(250, 196, 80));
        ui.txtProgress = CSettingBuild.Label(progress, "txtProgress", Vector2.Zero, new Vector2(400f, 30f), 22, Color.White, TextAnchor.MiddleCenter);
        // Four cells across, and the list ends above the bottom row of buttons.
        var list = CUIBuild.Place("list", root, new Vector2(0f, -80f), new Vector2(1448f, 580f));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(container);
        var empty = CUIBuild.Place("tranEmptyTipsPanel", root, new Vector2(0f, -90f), new Vector2(800f, 80f));
        CSettingBuild.Label(empty, "txtEmpty", Vector2.Zero, new Vector2(800f, 80f), 32, CUIBuild.DialogTextColor, TextAnchor.MiddleCenter).Content = "暂无商品";
        ui.tranEmptyTipsPanel = empty;
        return root.SceneObject;
    }

    /// <summary>
    /// Gives null for an index out of range and also for a button that is not a tab.
    /// </summary>
    public CShopTabCtrlItem? TabItem(int buttonIndex) => buttonIndex >= 0 && buttonIndex < buttons.Count ? buttons[buttonIndex].GetComponent<CShopTabCtrlItem>() : null;

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                Exit();
                break;
            case 1:
                Refresh();
                break;
            case >= 2 and <= 6:
                // Button 4, for instance, opens Tabs[2], the crystals.
                ChangeTab(Tabs[index - 2].Kind, index);
                break;
            case 7:
                // Exit comes first because it brings the main UI back; the sell screen then opens
                // after that.
                Exit();
                CUIHelper.CreateFuncUI((int)CEnum.SYS.ITEMSELLSYS, null);
                break;
        }
    }

    public void Exit()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        CMain.playerData?.SetRedPointNum(CRedPointType.MapTown, "8", 0, false);
    }

    public void ChangeTab(CEnum.ITEMTYPE itemType, int buttonIndex)
    {
        // Leaves early when the tab is already open, so clicking it does not rebuild the list.
        if (TabItem(buttonIndex) is not { } tab || tab == checkTabCtrlItem)
        {
            return;
        }
        checkTabCtrlItem?.SetCheck(false);
        checkTabCtrlItem = tab;
        tab.SetCheck(true);
        // Has to be set before UpdateList, since the list is fetched by this kind.
        checkItemType = itemType;
        UpdateList();
    }

    public void UpdateList() => UpdateScrollView(0, 0, false);

    public void UpdateProgress()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        player.GetShopRefreshCountAndProgress(out var count, out var progress);
        if (count <= 0)
        {
            CUtil.SetGray(imageCount, true);
        }
        if (txtCount is not null)
        {
            txtCount.Content = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", CTranslateText.GetShowText("刷新"), count);
        }
        if (txtProgress is not null)
        {
            // The cast drops the fraction, so 45.8 reads 45/100, while the bar below uses the
            // exact value.
            txtProgress.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)progress, 100);
        }
        if (imageProgress is not null && imageProgressFull is not null)
        {
            // Progress is a percentage of the track: 45 on the 400 wide track gives a fill of 180.
            var full = imageProgressFull.RectTransform.SizeDelta;
            imageProgress.RectTransform.SizeDelta = new Vector2(progress / 100f * full.X, full.Y);
        }
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        // Another container or missing player data gives an empty list, which also brings up the
        // empty notice.
        List<object?> list = iContainer == 0 && CMain.playerData is { } player ? [.. player.GetShopItems(checkItemType)] : [];
        tranEmptyTipsPanel?.SceneObject.SetActive(list.Count == 0);
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0)
        {
            return null;
        }
        var item = CUI.Create<CShopItem>("CShopItem", tranParent);
        // Data of another type becomes null here, and the cell then ends up with price 0, stock 0
        // and the sold-out look.
        SetShopItemData(iItem, item, p as CShopData);
        return item.Transform;
    }

    /// <summary>
    /// Refills a cell that already exists, so everything SetShopItemData does must work on a used
    /// cell too.
    /// </summary>
    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer == 0 && go.GetComponent<CShopItem>() is { } item)
        {
            SetShopItemData(iItem, item, p as CShopData);
        }
    }

    public void SetShopItemData(int n, CShopItem item, CShopData? entry)
    {
        // The fields have to be complete before InitUI, which draws from them; BuyItem later reads
        // the same fields on a click.
        item.shopUI = this;
        item.itemType = checkItemType;
        item.itemIndex = n;
        item.rewardData = entry?.rewardData;
        item.buyCostItemDId = CUtil.GoldItemDId;
        item.buyCostItemLevel = 1;
        item.buyCostCount = entry?.price ?? 0;
        item.storeCount = entry?.storeCount ?? 0;
        item.InitUI();
        if (item.goBuyButton is { } buy)
        {
            // A reused cell already has its clicker, so only the callback is set; a new cell gets
            // one added.
            if (buy.GetComponent<CScrollViewClicker>() is { } clicker)
            {
                clicker.SetCallback((_, _) => item.BuyItem(), null);
            }
            else
            {
                CUI.AddScrollViewClicker(buy, 0.95f, (_, _) => item.BuyItem());
            }
        }
        // Has to follow InitUI, which switches the sold-out look off again.
        if (item.storeCount <= 0)
        {
            item.SetItemSoldout(true);
        }
    }

    protected override void OnStart()
    {
        if (CMain.isPlatformPC)
        {
            ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
        }
        if (GetScrollViewContainer(0) is { } container)
        {
            // Four cells of 337 and five gaps of 20 make 1348 + 100 = 1448, the list's width in
            // the template. Changing one number without the other breaks the row of four.
            container.SetGridLayout(337f, 350f, 20f, 20f, 20f, 20f);
            container.GetScrollView(0)?.SetAsyncOptOnceLimit(1);
        }
        ShowScrollView(0, 0);
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
        UpdateProgress();
        // The list shown above already uses the default checkItemType; this only marks the
        // matching tab.
        checkTabCtrlItem = TabItem(3);
        checkTabCtrlItem?.SetCheck(true);
        // In GM super mode a click on the title forces new goods and redraws the list, without
        // going through Refresh and its checks.
        if (CMain.GMSuperMode && tranTitle is not null)
        {
            CImageClicker.OnLabel(tranTitle.SceneObject, () =>
            {
                CMain.playerData?.ForceRefreshShopItems();
                UpdateList();
            });
        }
    }

    /// <summary>
    /// Spends one refresh. With no goods in any tab there is nothing to refresh: no count is spent and the toast
    /// says so, instead of a refresh that changes nothing reported as done.
    /// </summary>
    private void Refresh()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        // Looks through each tab's kind, not only the open one, and before RefreshShopItems, so an
        // empty shop costs no refresh.
        if (Tabs.All(t => player.GetShopItems(t.Kind).Count == 0))
        {
            CUI.PopupTips(NothingToRefreshTips);
            return;
        }
        // False means that no refresh took place, so the list and the counter are left alone.
        if (!player.RefreshShopItems())
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(CEnum.TIPS.SHOP_REFRESH_COUNT_NOT_ENOUGH));
            return;
        }
        UpdateList();
        UpdateProgress();
    }
}
