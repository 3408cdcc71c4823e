/*
 * Runs the panel where a picked equipment piece has sockets opened and gems mounted or removed.
 * OnCreate makes the sequence manager, then OnStart hooks callbacks into the equipment list and
 * the gem bag; a list pick reaches EquipCheckCallback, which draws the icon, the sockets and the
 * bag. The icon carries the piece id, so the other methods act on the piece drawn last. Socket
 * taps and bag taps meet in checkEquipGemAttrItem, the selected socket, while the bag's blink
 * callback marks that an empty socket is waiting. Changes go through the player data, and
 * AfterPieceChanged then redraws from it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The socket screen: slot makers open sockets on a worn piece, gems from the bag go in and come out. Every
/// road that changes the piece redraws its sockets, the icon's gem row and the list; the unlock animation's
/// flag is cleared by its own timer, whatever happens to the lock it animates.
/// </summary>
public class CEquipExSlotUI : CPanel
{
    public const string SlotMakerDId = "61";

    public CEquipExListUI? equipExListUI;
    public CEquipExDescItem? equipExDescItem;
    public CBagListUI? bagListUI;
    public CEquipExTitleName? equipExTitleName;
    public CTopResourceBar? topResourceBar;
    public Image? imageAdd;
    public Image? imageAddBg;
    public RectTransform? tranEquipItem;
    public RectTransform? tranIconPanel;
    public RectTransform? tranInitPos;
    public RectTransform? tranRightPanel;
    public RectTransform? tranAttrPanel;
    public Text? txtName;
    public CArrow? exitGuideArrow;
    public RectTransform? tranContentPanel;
    public RectTransform? tranMatPanel;
    public RectTransform? tranAllAttrPanel;
    public RectTransform? tranEmptyTipsPanel;
    public CSimpleItemIcon? equipItemIcon;
    /// <summary>
    /// The selected socket, filled or empty, or null when there is none. UpdateEquipGem resets it
    /// because a redraw replaces the rows it could point at.
    /// </summary>
    public CEquipExSlotGemAttrItem? checkEquipGemAttrItem;
    /// <summary>
    /// Where the icon rests for a piece that can take gems, as returned by Open in OnStart; a piece
    /// that cannot is put at tranInitPos instead.
    /// </summary>
    public Vector3 iconOrgPos;
    public CSequenceMgrEx? seqMgr;
    /// <summary>
    /// Set in OpenSlot once the player data has accepted the new socket, and cleared by the second
    /// animation callback. While it is set, OpenSlot and OnTapLockedSocket return at once.
    /// </summary>
    public bool bInUnlockAni;
    /// <summary>
    /// Read from the player data in OnStart and not refreshed here, so it tells whether a socket
    /// task was open when the screen started.
    /// </summary>
    public bool bExistEquipSlotTask;

    private static CPlayerData? Player => CMain.playerData;

    /// <summary>
    /// Taken from the icon at each read, so its value changes when another piece is drawn. Code
    /// that runs later for the same piece must copy it first, as OnTapLockedSocket does.
    /// </summary>
    private string PieceId => CEquipExScreen.PieceId(equipItemIcon);

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                Back();
                break;
            case 1:
                MakeSlot();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// The lists are unchecked and emptied before DestroySelf, while the panel still stands. The
    /// main UI comes back next, and the red points and the HP and MP display are brought up to date
    /// last.
    /// </summary>
    public void Back()
    {
        equipExListUI?.UnCheckEquipListItem();
        equipExListUI?.RecyleObjects();
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        if (Player is { } player)
        {
            player.ClearAllDynamicChildrensData(CRedPointType.EquipSlot, true);
            player.SetRedPointNum(CRedPointType.MapTown, "12", 0, false);
        }
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }

    /// <summary>The sockets as drawn, in child order.</summary>
    public List<CEquipExSlotGemAttrItem> Sockets() => tranAttrPanel?.SceneObject.GetComponentsInChildren<CEquipExSlotGemAttrItem>() ?? [];

    /// <summary>
    /// A missing player counts as -1, which disables the button, as does having no icon. The count
    /// test covers a panel whose second button has not been added.
    /// </summary>
    public void UpdateButtonStatus() =>
        CUtil.SetButtonEnabled(buttons.Count > 1 ? buttons[1] : null, equipItemIcon is not null && (Player?.CheckEquipCanMakeSlot(PieceId) ?? -1) >= 0);

    public void CreateEquipItemIcon(CStringId stringId)
    {
        equipItemIcon = CEquipExScreen.EnsureIcon(equipItemIcon, tranEquipItem, imageAdd, imageAddBg);
        // Asks by the incoming id and not by PieceId, because the icon still shows the previous
        // piece until DrawIcon below.
        var canMount = (Player?.CheckEquipConfigCanMountGem(stringId.runtimeId ?? string.Empty) ?? -1) >= 0;
        if (!canMount)
        {
            // A slide still running would carry the icon on towards iconOrgPos, so it is stopped
            // before the icon is placed.
            CEquipExScreen.StopSlide(seqMgr);
            CEquipExScreen.Move(tranIconPanel, tranInitPos?.LocalPosition ?? Vector3.Zero);
        }
        else if (tranIconPanel is not null && seqMgr is not null && tranIconPanel.LocalPosition != iconOrgPos)
        {
            seqMgr.Seq(CEquipExScreen.SeqSlide).Append(CTweenSafe.SafeDOLocalMove(tranIconPanel, iconOrgPos, 0.25f).SetEase(CTweenSafe.EASE_LINEAR));
        }
        if (txtName is not null)
        {
            txtName.Content = string.Empty;
        }
        equipExDescItem?.SetText(string.Empty);
        // Must come before UpdateEquipGem, UpdateButtonStatus and ShowErrorTips: they look the
        // piece up through PieceId, which is read from this icon.
        CEquipExScreen.DrawIcon(equipItemIcon, stringId);
        CEquipExScreen.SetDetailToggle(equipItemIcon, 0.95f, null, CancelSelectEmptyGemAttrItem);
        UpdateEquipGem(canMount);
        UpdateButtonStatus();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon);
        }
        ShowErrorTips();
        if (canMount && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade, tranRightPanel, 0.15f);
        }
    }

    /// <summary>
    /// Rebuilds the socket rows from the player data. The old rows and the selection go first,
    /// before the early returns, so a piece that is missing or cannot take gems leaves the column
    /// empty.
    /// </summary>
    public void UpdateEquipGem(bool isEnable)
    {
        CEquipExScreen.ClearChildren(tranAttrPanel);
        checkEquipGemAttrItem = null;
        if (equipItemIcon is null)
        {
            return;
        }
        var equip = Player?.GetEquip(PieceId);
        UpdateEquipName(equip, isEnable);
        if (!isEnable || equip is null || tranAttrPanel is null || !CEquipDefine.GetEquipSlotNumRange(equip.equipTypeId, out _, out var max))
        {
            return;
        }
        // A range was found but allows no sockets, so the column holds one line of text in place
        // of rows.
        if (max <= 0)
        {
            var desc = CUI.Create<CEquipExDescItem>("CEquipExDescItem", tranAttrPanel);
            desc.SetText(CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_SLOT_NOT_ALLOW));
        }
        else
        {
            var gems = GetDataList();
            // Rows follow slot order: with max 4, equipSlotNum 2 and one gem at slot 1, row 0 is
            // empty, row 1 holds the gem, and rows 2 and 3 are locked, or left out when
            // ShowEmptySlot is off.
            for (var i = 0; i < max; i++)
            {
                if (i < equip.equipSlotNum)
                {
                    CreateEquipGemAttrItem(PieceId, i, gems.GetValueOrDefault(i), tranAttrPanel, false);
                }
                else if (arpg2.SConfig.ShowEmptySlot)
                {
                    CreateEquipGemAttrItem(PieceId, i, null, tranAttrPanel, true);
                }
            }
        }
        CUtil.ForceRefreshLayout(tranAttrPanel);
    }

    public void ShowErrorTips()
    {
        if (equipItemIcon is not null)
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem, Player?.CheckEquipConfigCanMountGem(PieceId) ?? -1);
        }
    }

    /// <summary>
    /// Mounted gems keyed by slot index, so a gap means an open but empty socket. Without an icon
    /// or a piece the map is empty, not null.
    /// </summary>
    public SortedDictionary<int, CEquipGem> GetDataList()
    {
        var map = new SortedDictionary<int, CEquipGem>();
        if (equipItemIcon is null || Player?.GetEquip(PieceId) is not { } equip)
        {
            return map;
        }
        foreach (var gem in equip.GetEquipGemList())
        {
            if (gem is not null)
            {
                // Null entries are skipped above; if two gems claim one slot, the later one in the
                // list wins.
                map[gem.slotIndex] = gem;
            }
        }
        return map;
    }

    /// <summary>
    /// Builds one row in one of three states. A gem takes precedence over isLock, and the lock
    /// matters just for a null gemData; the state also decides which tap handler the row gets.
    /// </summary>
    public CEquipExSlotGemAttrItem CreateEquipGemAttrItem(string equipId, int slotIndex, CEquipGem? gemData, Transform tranParent, bool isLock)
    {
        var socket = CUI.Create<CEquipExSlotGemAttrItem>("CEquipExSlotGemAttrItem", tranParent);
        socket.equipId = equipId;
        socket.slotIndex = slotIndex;
        socket.gemData = gemData;
        var clicker = socket.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        if (gemData is not null)
        {
            socket.InitUI();
            clicker.SetCallback((_, _) => OnTapSocket(socket), null);
        }
        else if (isLock)
        {
            socket.SetLock();
            clicker.SetCallback((_, _) => OnTapLockedSocket(socket), null);
        }
        else
        {
            socket.SetEmpty();
            clicker.SetCallback((_, _) => OnTapSocket(socket), null);
        }
        // ClearUI empties the id; the socket keeps the piece it belongs to.
        socket.equipId = equipId;
        return socket;
    }

    /// <summary>
    /// The old mark is removed before the new one is set, so passing the socket that is already
    /// selected leaves it marked. Null clears the selection.
    /// </summary>
    public void SetCheckEquipGemAttrItem(CEquipExSlotGemAttrItem? item)
    {
        checkEquipGemAttrItem?.SetCheck(false);
        item?.SetCheck(true);
        checkEquipGemAttrItem = item;
    }

    /// <summary>
    /// The first locked row in child order, which is the lowest locked slot. Null when the piece
    /// has its full number of sockets or when locked rows are not drawn.
    /// </summary>
    public CEquipExSlotGemAttrItem? GetLockItem() => Sockets().Find(s => s.IsLocked());

    /// <summary>
    /// The bag's blink callback serves as the sign that an empty socket was chosen. Without it this
    /// returns early and leaves the selection and the bag untouched.
    /// </summary>
    public void CancelSelectEmptyGemAttrItem()
    {
        if (bagListUI?.itemBlinkCallback is null)
        {
            return;
        }
        SetCheckEquipGemAttrItem(null);
        bagListUI.itemBlinkCallback = null;
        bagListUI.UpdateList();
    }

    /// <summary>
    /// The lock grows and fades on one sequence; the two callbacks run on a timer of their own, so a redraw that
    /// destroys the lock (a list refresh does) cannot leave the flag set. Without a lock both run at once.
    /// </summary>
    public void DoUnlockAni(Transform? tranLock, CUtil.NormalCallbackFunc? cb, CUtil.NormalCallbackFunc? cb2)
    {
        if (tranLock is null || !tranLock || seqMgr is null)
        {
            cb?.Invoke();
            cb2?.Invoke();
            return;
        }
        var fade = seqMgr.Auto().Append(CTweenSafe.SafeDOScale(tranLock, 1.3f, 0.1f));
        if (tranLock.SceneObject.GetComponent<Image>() is { } lockImage)
        {
            fade.Join(CTweenSafe.SafeDOFade(lockImage, 0f, 0.1f));
        }
        // The first callback lands at 0.1 s, as the fade ends, and the second 0.05 s later, at
        // 0.15 s.
        seqMgr.Auto().AppendInterval(0.1f).AppendCallback(() => cb?.Invoke()).AppendInterval(0.05f).AppendCallback(() => cb2?.Invoke());
    }

    /// <summary>
    /// Removes the gem detail windows found on the cover layer, so OnTapSocket can open a new one
    /// without stacking it on the last.
    /// </summary>
    public static void DestroyGemItemDetailUI()
    {
        foreach (var ui in CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    public void CreateGemItemDetailUI(CEquipGem equipGem)
    {
        var ui = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
        ui.equipGem = equipGem;
        // Right of the sockets, not over them: a second tap on the socket must reach it to take the gem out.
        if (tranRightPanel is not null)
        {
            ui.SetRightPosition(tranRightPanel, 20f * Transform.LossyScale.X, 0f);
        }
        ui.cbCloseDetailUI = CloseItemDetailUICallback;
        ui.SetUIButtonCallback(6, (_, p) => UnSlotGemCallback(p), [equipGem]);
    }

    /// <summary>
    /// Compares by reference, so closing the detail of one gem does not drop the selection of
    /// another socket, even if both hold the same kind of gem.
    /// </summary>
    public void CloseItemDetailUICallback(object? objItemData)
    {
        if (checkEquipGemAttrItem?.gemData?.itemData is { } item && ReferenceEquals(item, objItemData))
        {
            SetCheckEquipGemAttrItem(null);
        }
    }

    /// <summary>
    /// Reached with a bare gem from OnTapSocket and with a list from the detail window's button, so
    /// both shapes are unpacked. Anything else gives null and ends here.
    /// </summary>
    public void UnSlotGemCallback(object? param)
    {
        var gem = param switch
        {
            CEquipGem g => g,
            List<object?> list => list.OfType<CEquipGem>().FirstOrDefault(),
            _ => null,
        };
        if (equipItemIcon is null || gem?.itemData is not { } item || Player is not { } player)
        {
            return;
        }
        // On a refusal nothing below runs, and the sockets and the bag stay as drawn.
        if (!player.DemountBagGemFromEquip(PieceId, gem.slotIndex, item.itemDId, item.itemLevel))
        {
            return;
        }
        checkEquipGemAttrItem?.SetEmpty();
        if (checkEquipGemAttrItem is not null)
        {
            checkEquipGemAttrItem.equipId = PieceId;
        }
        SetCheckEquipGemAttrItem(null);
        // The gem is out of the piece by now, so the bag is read again before the sockets are
        // redrawn.
        bagListUI?.RefreshBagItemList();
        AfterPieceChanged(true);
    }

    [CTemplate("CEquipExSlotUI")]
    private static SceneObject BuildTemplate()
    {
        var (root, ui, list) = CEquipExScreen.BuildFrame<CEquipExSlotUI>("CEquipExSlotUI", "镶嵌");
        ui.equipExListUI = list;
        ui.tranContentPanel = CUIBuild.Place("tranContentPanel", root, new Vector2(-160f, 0f), new Vector2(10f, 10f));
        CEquipExScreen.LeftBacking(root);
        // This button has to land at index 1, because OnClickButton and UpdateButtonStatus address
        // it by number.
        CEquipExScreen.AddButton(ui, root, "MakeSlot", new Vector2(-160f, -390f), "打孔");
        (ui.tranIconPanel, ui.tranEquipItem, ui.imageAdd, ui.imageAddBg, ui.tranInitPos) = CEquipExScreen.BuildIconBlock(root, string.Empty, new Vector2(-160f, 280f), new Vector2(-160f, 150f));
        var title = CUI.Create<CEquipExTitleName>("CEquipExTitleName", root);
        ((RectTransform)title.Transform).AnchoredPosition = new Vector2(-160f, 160f);
        ((RectTransform)title.Transform).SizeDelta = new Vector2(470f, 56f);
        ui.equipExTitleName = title;
        ui.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-160f, 110f), new Vector2(440f, 40f)), string.Empty, 26, CUIBuild.DialogTextColor);
        ui.equipExDescItem = CEquipExScreen.BuildDesc("equipExDescItem", root, new Vector2(-160f, 40f), 480f);
        ui.tranRightPanel = CEquipExScreen.BuildGroup("tranRightPanel", root, new Vector2(-160f, -110f), new Vector2(480f, 420f));
        ui.tranAllAttrPanel = CUIBuild.Stretch("tranAllAttrPanel", ui.tranRightPanel);
        ui.tranAttrPanel = CUIBuild.Stretch("tranAttrPanel", ui.tranAllAttrPanel);
        var column = ui.tranAttrPanel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep their own height and stack from the top, so a piece with two sockets does not
        // stretch them over the whole column.
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = false;
        column.Spacing = CEquipExSlotGemAttrItem.RowSpacing;
        ui.tranMatPanel = CUIBuild.Place("tranMatPanel", root, new Vector2(-160f, -300f), new Vector2(10f, 10f));
        ui.tranEmptyTipsPanel = CUIBuild.Place("tranEmptyTipsPanel", root, new Vector2(420f, 0f), new Vector2(10f, 10f));
        var bag = CUI.Create<CBagListUI>("CBagListUI", root);
        // OnStart hides the bag through this group, and EquipCheckCallback reads its alpha to see
        // whether the bag is still hidden.
        bag.SceneObject.AddComponent<CanvasGroup>();
        var bagRt = (RectTransform)bag.Transform;
        // Clear of the slot rows on the left.
        bagRt.AnchoredPosition = new Vector2(475f, -40f);
        bagRt.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        ui.bagListUI = bag;
        ui.topResourceBar = CEquipExScreen.AddResourceBar(root, false, false);
        ui.exitGuideArrow = CEquipExScreen.AddArrow(root, (RectTransform)ui.buttons[0].Transform);
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        equipExTitleName?.SceneObject.SetActive(false);
        equipExDescItem?.SetText(string.Empty);
        exitGuideArrow?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        // Needs the sequence manager made in OnCreate. The returned position is the target
        // CreateEquipItemIcon slides back to.
        iconOrgPos = CEquipExScreen.Open(this, tranIconPanel, tranInitPos, seqMgr, imageAdd);
        UpdateButtonStatus();
        if (equipExListUI is not null)
        {
            equipExListUI.equipCheckCallback = EquipCheckCallback;
            equipExListUI.equipUnCheckCallback = row => (row as CEquipExListItem)?.ShowRedPoint(false);
            // A negative result marks a piece that cannot take gems; a missing player or an id
            // that is not a string ends up on the same path or as an empty id.
            equipExListUI.equipEnableCallback = id => Player?.CheckEquipConfigCanMountGem(id as string ?? string.Empty) ?? -1;
            // Turns a count into the list's sign convention: a count of 2 gives 0, and a count of
            // 0 gives -1.
            equipExListUI.equipRedPointCallback = id => (Player?.GetRedPointNum(CRedPointType.EquipSlot, id as string ?? string.Empty) ?? 0) > 0 ? 0 : -1;
        }
        if (bagListUI is not null)
        {
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.GEM;
            bagListUI.itemFilterCallback = BagItemFilterCallback;
            bagListUI.itemCheckCallback = BagItemCheckCallback;
            bagListUI.slotGemCallback = SlotGemCallback;
            bagListUI.goCombineGemCallback = GoCombineGemCallback;
            bagListUI.itemBlinkCallback = null;
            bagListUI.detailDir = CUIHelper.DirRight;
            if (equipExListUI?.Transform is RectTransform listRt)
            {
                // Offsets are multiplied by the panel's world scale, since the position is in
                // world units: at scale 0.5 the detail sits 5 right of the list's edge and 80
                // above its position.
                bagListUI.detailPos = new Vector3(CUtil.GetMaxPosX(listRt) + (10f * Transform.LossyScale.X), listRt.Position.Y + (160f * Transform.LossyScale.Y), 0f);
            }
            bagListUI.ShowCanvasGroup(false);
        }
        // Tapping the panel's background gives up a waiting empty socket. A selected socket with a
        // gem is left alone, since its detail window may be open.
        var back = SceneObject.GetComponent<CImageClicker>() ?? SceneObject.AddComponent<CImageClicker>();
        back.SetScale(1f);
        back.SetCallback((_, _) =>
        {
            if (checkEquipGemAttrItem is { } socket && socket.IsEmptySocket())
            {
                CancelSelectEmptyGemAttrItem();
            }
        }, null);
        if (Player is { } player)
        {
            player.redPointMgr.EquipSlotDetailCallback();
            bExistEquipSlotTask = player.IsExistEquipSlotNotFinishTask();
            // Preselects a worn piece for an open socket task, but leaves an initEquipId that was
            // already set by whoever opened the screen.
            if (equipExListUI is not null && !CUtil.ValidString(equipExListUI.initEquipId) && bExistEquipSlotTask
                && player.GetWearEquipCanSlotId() is { Length: > 0 } wanted)
            {
                equipExListUI.initEquipId = wanted;
            }
        }
    }

    /// <summary>
    /// The icon is drawn first because the bag filter and the sockets read the piece from it. A row
    /// without an id, or of another type, changes nothing.
    /// </summary>
    private void EquipCheckCallback(object? row)
    {
        if (CEquipExScreen.RowSid(row) is not { } sid || row is not CEquipExListItem item)
        {
            return;
        }
        CreateEquipItemIcon(sid);
        if (bagListUI is not null)
        {
            // True until the first pick, as OnStart hides the bag; later picks refresh it without
            // repeating the entrance.
            if (bagListUI.SceneObject.GetComponent<CanvasGroup>() is { Alpha: 0f })
            {
                bagListUI.ShowCanvasGroup(true);
                bagListUI.DoAniShow("bottom", 0f, null, 200f);
            }
            SetCheckEquipGemAttrItem(null);
            // Dropped along with the selection, or the bag would go on blinking for a socket of
            // the previous piece.
            bagListUI.itemBlinkCallback = null;
            // The part id has to be in place before RefreshBagItemList rebuilds the bag.
            bagListUI.userData = item.equipPartId;
            bagListUI.RefreshBagItemList();
            bagListUI.GoScrollTop();
        }
        item.ShowRedPoint(false);
    }

    /// <summary>
    /// A null piece leaves the title bar as it was; a piece that cannot take gems hides it.
    /// </summary>
    private void UpdateEquipName(CEquipData? equip, bool isEnable)
    {
        if (equip is null || equipExTitleName is null)
        {
            return;
        }
        if (isEnable)
        {
            equipExTitleName.Show(equip);
        }
        else
        {
            equipExTitleName.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Answers -1 for a gem that does not fit the piece's part, and 0 otherwise, which includes the
    /// cases where no piece is drawn or the entry is not a CStringId.
    /// </summary>
    private object? BagItemFilterCallback(object? objStringId)
    {
        if (equipItemIcon is not null && objStringId is CStringId sid && Player?.GetEquip(PieceId) is { } equip
            && !CEquipDefine.IsEquipPartCanMountGem(equip.confEquipPartId, sid.designId ?? string.Empty))
        {
            return -1;
        }
        return 0;
    }

    /// <summary>A gem tapped in the grid goes into the selected empty socket; once in, the selection ends, so a second tap mounts nothing more.</summary>
    private void BagItemCheckCallback(object? objStringId, object? objCheck)
    {
        // Requires an open, empty socket to be selected. Taps that arrive without one, or with a
        // filled or locked one, are ignored here.
        if (equipItemIcon is null || Player is not { } player || checkEquipGemAttrItem is not { } socket || socket.gemData is not null || socket.IsLocked())
        {
            return;
        }
        if (CEquipExScreen.Refused(player.CheckEquipCanMountGem(PieceId)))
        {
            return;
        }
        if (objStringId is CStringId { userdata: CItemData item } && player.MountBagGemToEquip(PieceId, socket.slotIndex, item.itemDId, item.itemLevel) >= 0)
        {
            AfterPieceChanged(true);
        }
        // Also runs when mounting failed. After a success the redraw has already cleared the
        // selected socket, but the blink callback is still set, and this call removes it and
        // updates the bag.
        CancelSelectEmptyGemAttrItem();
    }

    /// <summary>
    /// Mounts without a selected socket: this overload of MountBagGemToEquip is given no slot
    /// index, unlike the one used in BagItemCheckCallback.
    /// </summary>
    private void SlotGemCallback(object? objItemData)
    {
        if (equipItemIcon is null || Player is not { } player)
        {
            return;
        }
        if (CEquipExScreen.Refused(player.CheckEquipCanMountGem(PieceId)))
        {
            return;
        }
        if (objItemData is not CItemData item)
        {
            return;
        }
        if (player.MountBagGemToEquip(PieceId, item.itemDId, item.itemLevel) >= 0)
        {
            AfterPieceChanged(true);
        }
        bagListUI?.UpdateList();
        if (bExistEquipSlotTask)
        {
            exitGuideArrow?.SceneObject.SetActive(true);
        }
    }

    private void GoCombineGemCallback(object? objItemData)
    {
        if (objItemData is CItemData item)
        {
            CEquipExScreen.GoCombine(this, item, CloseCombineUICallback);
        }
    }

    /// <summary>
    /// Combining can change which gems the player holds, so the bag is read again once this panel
    /// is shown.
    /// </summary>
    private void CloseCombineUICallback()
    {
        ShowCanvasGroup(true);
        bagListUI?.RefreshBagItemList();
    }

    /// <summary>
    /// A filled socket takes two taps: the first selects it and opens the gem's detail, the second
    /// takes the gem out. An empty socket is selected and waits for a gem from the bag.
    /// </summary>
    private void OnTapSocket(CEquipExSlotGemAttrItem socket)
    {
        if (socket.gemData is { } gem)
        {
            // Read before the detail window is destroyed, so a close callback that drops the
            // selection could not turn a second tap into a first.
            var wasSelected = checkEquipGemAttrItem == socket;
            DestroyGemItemDetailUI();
            if (wasSelected)
            {
                UnSlotGemCallback(gem);
                // UnSlotGemCallback clears the selection on success; this covers a refusal, after
                // which the next tap counts as a first one again.
                SetCheckEquipGemAttrItem(null);
            }
            else
            {
                CreateGemItemDetailUI(gem);
                SetCheckEquipGemAttrItem(socket);
            }
        }
        else
        {
            DestroyGemItemDetailUI();
            SetCheckEquipGemAttrItem(socket);
            if (bagListUI is not null)
            {
                // Marks the empty-socket selection for CancelSelectEmptyGemAttrItem, and answers 0
                // for whatever entry it is given.
                bagListUI.itemBlinkCallback = _ => 0;
                bagListUI.UpdateList();
            }
        }
        equipExDescItem?.SetText(string.Empty);
    }

    private void OnTapLockedSocket(CEquipExSlotGemAttrItem socket)
    {
        if (equipItemIcon is null || bInUnlockAni || Player is not { } player)
        {
            return;
        }
        // Copied now because the dialog is answered later; reading PieceId at that point could
        // open a socket on a different piece.
        var equipId = PieceId;
        var dialog = CUtil.MessageBox(string.Format(CultureInfo.InvariantCulture, "\n{0}\n\n", CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_SLOT_CONFIRM)), _ => OpenSlotFromLock(equipId, socket), null);
        // The slot makers held against the one needed, so a player without one sees it before confirming.
        var owned = player.GetAllItemCount(SlotMakerDId, 1).ToString(CultureInfo.InvariantCulture);
        dialog.ShowItemIcon(new List<string[]> { new[] { SlotMakerDId, "1", owned, "1" } });
        equipExDescItem?.SetText(string.Empty);
    }

    private void OpenSlotFromLock(string equipId, CEquipExSlotGemAttrItem socket) => OpenSlot(equipId, socket);

    /// <summary>
    /// The button's road, without a dialog. With no locked row drawn the lock is null, and the new
    /// socket still opens, just without an animation.
    /// </summary>
    private void MakeSlot()
    {
        if (equipItemIcon is not null)
        {
            OpenSlot(PieceId, GetLockItem());
        }
    }

    /// <summary>
    /// Both roads to a new socket: the facade takes one slot maker and opens the first locked socket, or refuses
    /// before taking anything. The lock animates; at its end the flag clears and the sockets, the icon's gem row
    /// and the list show the piece as it now is.
    /// </summary>
    private void OpenSlot(string equipId, CEquipExSlotGemAttrItem? lockSocket)
    {
        // The order matters: MakeEquipSlot changes the piece, so it must come last, after the flag
        // and the player have been checked.
        if (bInUnlockAni || Player is not { } player || CEquipExScreen.Refused(player.MakeEquipSlot(equipId)))
        {
            return;
        }
        // Set before DoUnlockAni, which runs both callbacks immediately when there is no lock. Set
        // afterwards, it would stay true and block further sockets.
        bInUnlockAni = true;
        DoUnlockAni(lockSocket ? lockSocket!.tranLock : null, () =>
        {
            // The row may have been redrawn away during the 0.1 s before this runs, so it is
            // tested again here.
            if (lockSocket && !lockSocket!.SceneObject.IsDestroyPending)
            {
                lockSocket.SetEmpty();
            }
        }, () =>
        {
            bInUnlockAni = false;
            // If another piece was picked while the lock faded, its sockets are not redrawn; the
            // button, the icon and the list are still brought up to date.
            AfterPieceChanged(equipId == PieceId);
        });
        UpdateButtonStatus();
        // The socket already exists in the player data, so the icon's gem row shows it at once
        // instead of waiting for the animation.
        if (equipId == PieceId && player.GetEquip(equipId) is { } equip)
        {
            equipItemIcon?.ShowGemSlotIcon(true, equip.equipGemList, equip.equipSlotNum);
        }
    }

    /// <summary>After any change of the piece: its sockets (when asked), the button, the icon's gem row and the list.</summary>
    private void AfterPieceChanged(bool redrawSockets)
    {
        if (redrawSockets)
        {
            // Passes true without asking again, as callers come here after a socket or gem change
            // was accepted. The redraw also drops the selected socket.
            UpdateEquipGem(true);
        }
        UpdateButtonStatus();
        if (Player?.GetEquip(PieceId) is { } equip)
        {
            equipItemIcon?.ShowGemSlotIcon(true, equip.equipGemList, equip.equipSlotNum);
            equipExListUI?.UpdateList();
        }
    }
}
