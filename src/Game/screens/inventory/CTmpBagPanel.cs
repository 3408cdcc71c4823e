using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The batch sell and batch decompose screens' common half: the bag grid, a temporary bag the screen keeps as its
/// own state, a preview of what the action gives, adding by quality, and one button that runs the action on the
/// whole temporary bag. The bag changes only when that button runs.
/// </summary>
public abstract class CTmpBagPanel : CPanel
{
    public const int QualityButtonFirst = 2;

    public RectTransform? tranLeftPanel;
    public RectTransform? tranRightPanel;
    public RectTransform? tranEmptyTipsPanel;
    public RectTransform? tranMorePanel;
    public RectTransform? tranFloatButton;
    public Text? txtMore;
    public SceneObject? goMore;
    public CWareHouseListUI? tmpBagListUI;
    public CBagListUI? bagListUI;

    /// <summary>Set once the screen is closing: later taps of the same frame find nothing to do.</summary>
    protected bool closing;

    protected abstract float TmpGridSize { get; }

    protected abstract string MatItemTemplate { get; }

    /// <summary>Pieces and stacks in the temporary bag.</summary>
    protected abstract int TmpEntryCount { get; }

    /// <summary>The action's own confirmation word for pieces that ask first ("出售", "分解").</summary>
    protected abstract string ActionName { get; }

    public abstract bool IsEquipInTmpBag(string equipId);

    /// <summary>Appends the piece; false when it is there already.</summary>
    protected abstract bool AppendEquip(string equipId);

    protected abstract bool RemoveEquip(string equipId);

    public abstract List<CStringId> GetTmpBagDataSource();

    public abstract object BagItemFilterCallback(object? objStringId);

    public abstract void PutItemCallback(object? objItemData);

    public abstract void TakeItemCallback(object? objItemData);

    /// <summary>The preview's rewards in their order.</summary>
    protected abstract List<CRewardData> GetPreviewRewards();

    /// <summary>Button 1: runs the action on the whole temporary bag.</summary>
    protected abstract void RunAction();

    protected abstract void ClearRedPointsOnExit();

    protected static CPlayerData? Player => CMain.playerData;

    public override void OnClickButton(int index)
    {
        if (closing)
        {
            return;
        }
        switch (index)
        {
            case 0:
                Exit();
                break;
            case 1:
                RunAction();
                break;
            case >= QualityButtonFirst and <= QualityButtonFirst + 4:
                tranMorePanel?.SceneObject.SetActive(false);
                UpdateMoreButtonText();
                AddEquipToTmpBagByQuality(index - 1);
                break;
        }
    }

    public void Back() => Exit();

    /// <summary>Closes the screen; the temporary bag is forgotten and the bag stays as it is.</summary>
    public void Exit()
    {
        if (closing)
        {
            return;
        }
        closing = true;
        tmpBagListUI?.RecyleObjects();
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        ClearRedPointsOnExit();
    }

    public void PutEquipCallback(object? objEquipId)
    {
        if (closing || objEquipId is not string id || !AppendEquip(id))
        {
            return;
        }
        UpdateBagList();
        UpdateRewardList();
        tmpBagListUI?.GoListBottom();
    }

    public void TakeEquipCallback(object? objEquipId)
    {
        if (closing || objEquipId is not string id || !RemoveEquip(id))
        {
            return;
        }
        UpdateBagList();
        UpdateRewardList();
    }

    public void BagItemCheckCallback(object? objStringId, object? bCheck) => tmpBagListUI?.SetCheckWareHouseIconItem(null);

    public void TmpBagItemCheckCallback() => bagListUI?.SetCheckBagIconItem(null);

    /// <summary>
    /// Puts every bag piece of at most that quality which the action takes for something. Pieces the bag grid
    /// hides (nothing to gain) stay out; pieces worth keeping (upgraded, gemmed, quality 7 and up) go in only
    /// after the player said yes, as a single sale asks.
    /// </summary>
    public void AddEquipToTmpBagByQuality(int qualtiy)
    {
        if (closing || Player is not { } player)
        {
            return;
        }
        var pieces = player.GetBagEquipListByQuality(qualtiy);
        if (pieces.Count == 0)
        {
            return;
        }
        var ordinary = new List<CEquipData>();
        var precious = new List<CEquipData>();
        foreach (var piece in pieces)
        {
            var id = piece.equipId ?? string.Empty;
            if (IsEquipInTmpBag(id) || ToInt(BagItemFilterCallback(CBagListUI.EquipCell(piece))) < 0)
            {
                continue;
            }
            (IsPrecious(piece) ? precious : ordinary).Add(piece);
        }
        AddPieces(ordinary);
        if (precious.Count == 0)
        {
            return;
        }
        // Two lines already: the blank lines other questions carry around their one line would push the second out of the box.
        var msg = string.Format(CultureInfo.InvariantCulture, ConfirmText, precious.Count, ActionName);
        CUtil.MessageBox(msg, _ => AddPieces(precious.FindAll(p => Player?.GetBagEquipIdList().Contains(p.equipId ?? string.Empty) == true)), null);
    }

    /// <summary>Our own text: how many pieces worth keeping the add would take as well.</summary>
    public const string ConfirmText = "其中{0}件装备已强化、镶嵌了宝石或品质很高，确定也放入{1}吗？";

    /// <summary>Upgraded, carrying a gem, or of quality 7 (artifact) and up.</summary>
    public static bool IsPrecious(CEquipData piece) =>
        piece.equipUpgradeLevel > 0
        || piece.equipQuality >= (int)CEnum.EQ.ARTIFACTS
        || (piece.equipGemList?.Exists(g => g?.itemData is not null) ?? false);

    public void UpdateBagList()
    {
        tmpBagListUI?.RefreshWareHouseItemList();
        bagListUI?.RefreshBagItemList();
        UpdateButtonStatus();
    }

    public void UpdateRewardList() => UpdateScrollView(0, 0, false);

    public void UpdateMoreButtonText()
    {
        if (txtMore is not null)
        {
            txtMore.Content = tranMorePanel?.SceneObject.ActiveSelf == true ? "<sprite=13>" : "<sprite=12>";
        }
    }

    /// <summary>A quality button is live while a piece of exactly its quality is still outside the temporary bag.</summary>
    public void UpateMoreButtonStatus()
    {
        var counts = GetEquipQualityCountList();
        for (var q = 1; q <= 5; q++)
        {
            var index = q + 1;
            if (index < buttons.Count)
            {
                CUtil.SetButtonEnabled(buttons[index], counts.TryGetValue(q, out var n) && n > 0);
            }
        }
    }

    public Dictionary<int, int> GetEquipQualityCountList()
    {
        var counts = new Dictionary<int, int>();
        foreach (var piece in Player?.GetBagEquipList() ?? [])
        {
            if (!IsEquipInTmpBag(piece.equipId ?? string.Empty))
            {
                counts[piece.equipQuality] = counts.GetValueOrDefault(piece.equipQuality) + 1;
            }
        }
        return counts;
    }

    /// <summary>Greys the action button and shows the empty hint while the temporary bag is empty.</summary>
    public void UpdateButtonStatus()
    {
        var any = TmpEntryCount > 0;
        if (buttons.Count > 1)
        {
            CUtil.SetButtonEnabled(buttons[1], any);
        }
        tranEmptyTipsPanel?.SceneObject.SetActive(!any);
    }

    public void DoUIAniShow(Transform tran, string dir, float delayShow, CUtil.NormalCallbackFunc? cb) => CWorkshop.DoUIAniShow(this, tran, dir, delayShow, cb);

    public void OnTabChanged(object? menuType) => tranFloatButton?.SceneObject.SetActive(menuType is int m && m == CBagTabCtrl.MenuType.EQUIP);

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) =>
        iContainer == 0 ? [.. GetPreviewRewards().Select(r => (object?)new KeyValuePair<CRewardData, int>(r, 1))] : [];

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0 || p is not KeyValuePair<CRewardData, int> entry)
        {
            return null;
        }
        var cell = CUI.Create<CItemSellMatItem>(MatItemTemplate, tranParent);
        cell.SetReward(entry.Key);
        cell.ShowBackRewadIcon(entry.Value == 2);
        return cell.Transform;
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0 || go.GetComponent<CItemSellMatItem>() is not { } cell || p is not KeyValuePair<CRewardData, int> entry)
        {
            return;
        }
        cell.SetReward(entry.Key);
        cell.ShowBackRewadIcon(entry.Value == 2);
    }

    /// <summary>Builds the screen: the temporary bag, preview and action button on the left, the bag grid on the right.</summary>
    protected static T BuildScreen<T>(string name, string title, string actionLabel, string emptyText, bool addAllButton)
        where T : CTmpBagPanel, new()
    {
        var ui = CWorkshop.BuildRoot<T>(name, title);
        var root = (RectTransform)ui.Transform;

        var left = CUIBuild.Place("tranLeftPanel", root, new Vector2(-450f, -40f), new Vector2(880f, 880f));
        ui.tranLeftPanel = left;
        var tmp = CUI.Create<CWareHouseListUI>("CWareHouseListUI", left);
        var tmpRt = (RectTransform)tmp.Transform;
        tmpRt.SizeDelta = new Vector2(860f, 470f);
        tmpRt.AnchoredPosition = new Vector2(0f, 195f);
        tmp.wareHouseTabBarUI?.SceneObject.SetActive(false);
        tmp.wareHouseTabBarUI = null;
        tmp.textWareHouseSize?.SceneObject.SetActive(false);
        tmp.textWareHouseSize = null;
        if (tmpRt.Find("tranList") is RectTransform tmpList)
        {
            tmpList.OffsetMin = Vector2.Zero;
            tmpList.OffsetMax = Vector2.Zero;
        }
        ui.tmpBagListUI = tmp;
        var empty = CUIBuild.Place("tranEmptyTipsPanel", left, new Vector2(0f, 195f), new Vector2(700f, 80f));
        CUIBuild.Text(empty, emptyText, 30, CUIBuild.DialogTextColor);
        ui.tranEmptyTipsPanel = empty;

        var preview = CUIBuild.Place("tranRewardList", left, new Vector2(0f, -190f), new Vector2(860f, 260f));
        CShellBuild.OnFrame(preview, Color.FromBytes(20, 18, 26, 160));
        var container = preview.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(container);
        ui.buttons.Add(CUIBuild.PanelButton("Action", left, new Vector2(0f, -380f), new Vector2(300f, 80f), actionLabel, "ui3_button1").SceneObject);

        var right = CUIBuild.Place("tranRightPanel", root, new Vector2(450f, -40f), new Vector2(880f, 880f));
        ui.tranRightPanel = right;
        var bag = CUI.Create<CBagListUI>("CBagListUI", right);
        ((RectTransform)bag.Transform).AnchoredPosition = new Vector2(0f, 30f);
        ui.bagListUI = bag;

        var more = CUIBuild.PanelButton("goMore", right, new Vector2(330f, -410f), new Vector2(180f, 60f), "品质");
        ui.goMore = more.SceneObject;
        ui.txtMore = CUIBuild.Text(CUIBuild.Place("txtMore", more, new Vector2(70f, 0f), new Vector2(40f, 40f)), "<sprite=12>", 26, Color.White);
        var panel = CUIBuild.Place("tranMorePanel", right, new Vector2(250f, -180f), new Vector2(260f, 400f));
        CUIBuild.Image(panel, Color.FromBytes(24, 20, 30, 230));
        ui.tranMorePanel = panel;
        for (var q = 1; q <= 5; q++)
        {
            var label = CEquipDefine.GetEquipQualityShowName(q);
            ui.buttons.Add(CUIBuild.PanelButton("Quality" + q.ToString(CultureInfo.InvariantCulture), panel, new Vector2(0f, 160f - (80f * (q - 1))), new Vector2(220f, 64f), label).SceneObject);
        }
        if (addAllButton)
        {
            ui.tranFloatButton = CUIBuild.PanelButton("tranFloatButton", right, new Vector2(-300f, -410f), new Vector2(220f, 64f), "全部放入", "ui3_button1");
        }
        return ui;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (tranFloatButton is not null)
        {
            goMore?.SetActive(false);
            var add = tranFloatButton.SceneObject.GetOrAddComponent<CImageClicker>();
            add.SetScale(0.95f);
            add.SetCallback((_, _) => AddEquipToTmpBagByQuality((int)CEnum.EQ.ARTIFACTS), null);
        }
        if (tranMorePanel is not null)
        {
            tranMorePanel.SceneObject.SetActive(false);
            var close = tranMorePanel.SceneObject.GetOrAddComponent<CImageClicker>();
            close.SetScale(1f);
            close.SetCallback((_, _) =>
            {
                tranMorePanel.SceneObject.SetActive(false);
                UpdateMoreButtonText();
            }, null);
        }
        if (goMore is not null)
        {
            var toggle = goMore.GetOrAddComponent<CImageClicker>();
            toggle.SetScale(1f);
            toggle.SetCallback((_, _) => ToggleMorePanel(), null);
        }
    }

    /// <summary>The grids' settings, before they build their first lists; then the preview and the slide-in.</summary>
    protected void StartScreen(bool slideIn)
    {
        if (tmpBagListUI is not null)
        {
            tmpBagListUI.gridSize = TmpGridSize;
            tmpBagListUI.bShowGrid = false;
            tmpBagListUI.itemCheckCallback = TmpBagItemCheckCallback;
            tmpBagListUI.takeEquipCallback = TakeEquipCallback;
            tmpBagListUI.takeItemCallback = TakeItemCallback;
            tmpBagListUI.dataSourceCallback = () => GetTmpBagDataSource();
        }
        if (bagListUI is not null)
        {
            bagListUI.bShowRedPoint = true;
            bagListUI.itemCheckCallback = BagItemCheckCallback;
            bagListUI.putEquipCallback = PutEquipCallback;
            bagListUI.putItemCallback = PutItemCallback;
            bagListUI.itemFilterCallback = o => BagItemFilterCallback(o);
        }
        var container = GetScrollViewContainer(0);
        container?.SetGridLayout(317f, 110f, 15f, 15f, 15f, 15f);
        container?.GetScrollView(0)?.SetAsyncOptOnceLimit(999);
        ShowScrollView(0, 0);
        if (slideIn)
        {
            if (tranLeftPanel is not null)
            {
                DoUIAniShow(tranLeftPanel, "left", 0f, null);
            }
            if (tranRightPanel is not null)
            {
                DoUIAniShow(tranRightPanel, "right", 0f, null);
            }
        }
        UpdateButtonStatus();
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
    }

    /// <summary>The add-all button shows on the equipment tab while that tab lists a piece; written only on a change.</summary>
    protected override void OnUpdate()
    {
        if (bagListUI is null || tranFloatButton is null)
        {
            return;
        }
        var show = bagListUI.bagMenuType == CBagTabCtrl.MenuType.EQUIP && bagListUI.bagItemCount > 0;
        if (tranFloatButton.SceneObject.ActiveSelf != show)
        {
            tranFloatButton.SceneObject.SetActive(show);
        }
    }

    /// <summary>Opens the reward screen when the action gave anything at all, refunds and returned gems included.</summary>
    protected static void ShowRewards(List<CRewardData> rewards, List<CRewardData> upBack, List<CRewardData> gemBack)
    {
        if (rewards.Count == 0 && upBack.Count == 0 && gemBack.Count == 0)
        {
            return;
        }
        CUtil.ShowRewardUI(CWorkshop.SortRewards(rewards), upBack, gemBack);
        CUtil.UpadteTopBarUIResourceText();
    }

    protected static int ToInt(object? value) => value is int i ? i : 0;

    private void AddPieces(List<CEquipData> pieces)
    {
        if (closing || pieces.Count == 0)
        {
            return;
        }
        foreach (var piece in pieces)
        {
            var id = piece.equipId ?? string.Empty;
            AppendEquip(id);
            Player?.SetRedPointNum("Main.Bag.Equip", id, 0, true);
        }
        UpdateBagList();
        UpdateRewardList();
    }

    private void ToggleMorePanel()
    {
        if (tranMorePanel is null)
        {
            return;
        }
        if (tranMorePanel.SceneObject.ActiveSelf)
        {
            tranMorePanel.SceneObject.SetActive(false);
        }
        else if (tranFloatButton is null)
        {
            tranMorePanel.SceneObject.SetActive(true);
        }
        UpdateMoreButtonText();
        UpateMoreButtonStatus();
    }
}
