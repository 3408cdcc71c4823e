/*
 * Lists the warehouse's equipment and stacks as grid cells, and turns taps into a selection, a
 * detail popup or a take to the bag. OnStart sets up the grid; the scroll view then draws its data
 * from OnScrollViewCreated, which uses the owner's list if there is one and Fill otherwise.
 * SetWareHouseItemData draws each cell and hooks it to OnClickItem, which leads to OpenDetail or
 * QuickAction. A successful take rebuilds the grid first and tells the owner afterwards. The
 * checked icon and checked id are kept apart, so a selection can outlive the cell that showed it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The warehouse grid under its tab strip: the warehouse's pieces and stacks, their popups, and taking them back
/// to the bag through the player facade. As a temporary bag its owner supplies the list and takes entries itself.
/// </summary>
public class CWareHouseListUI : CPanel
{
    public CBagTabCtrl? wareHouseTabBarUI;
    public Text? textWareHouseSize;

    /// <summary>
    /// Height shared by the size label's box and the argument to AddList; change it here so the two
    /// stay in step.
    /// </summary>
    private const float SizeStrip = 48f;
    /// <summary>
    /// The cell drawn as checked, or null. It can be null while checkWareHouseId is still set,
    /// between a list update and the redraw of the matching cell.
    /// </summary>
    public CSimpleItemIcon? checkWareHouseItem;
    public CStringId? checkWareHouseId;
    public int wareHouseMenuType = CBagTabCtrl.MenuType.NONE;
    /// <summary>
    /// 1 shows used/total size, 2 shows the entry count; other values leave the label's text as it
    /// is.
    /// </summary>
    public int wareHouseMode = 1;
    public int wareHouseItemCount;
    /// <summary>
    /// Cell edge length, to be set before OnStart, which adjusts it for the desktop and hands it to
    /// the grid.
    /// </summary>
    public float gridSize = 150f;
    public bool bShowGrid = true;
    /// <summary>
    /// When set, it replaces Fill as the source, so wareHouseMenuType no longer filters the cells
    /// here. A result that is null or not a List&lt;CStringId&gt; gives an empty grid.
    /// </summary>
    public CUtil.NormalCallbackFuncOneReturn? dataSourceCallback;
    public CUtil.NormalCallbackFunc? itemCheckCallback;
    /// <summary>
    /// Does two jobs: being non-null enables taking equipment to the bag, and it is invoked after a
    /// take succeeds.
    /// </summary>
    public CUtil.NormalCallbackFunc? takeEquipToBagCallback;
    /// <summary>
    /// The same double role for stacks. Its argument is the current menu type, not the item taken.
    /// </summary>
    public CUtil.NormalCallbackFuncOneParam? takeItemToBagCallback;
    /// <summary>
    /// Hands the piece's runtime id to the owner and moves nothing itself; takeItemCallback does
    /// the same with the CItemData.
    /// </summary>
    public CUtil.NormalCallbackFuncOneParam? takeEquipCallback;
    public CUtil.NormalCallbackFuncOneParam? takeItemCallback;

    private static readonly int[] Materials = [(int)CEnum.ITEMTYPE.METAL, (int)CEnum.ITEMTYPE.CRYSTAL];
    private static readonly int[] Gems = [(int)CEnum.ITEMTYPE.GEM];
    private static readonly int[] Others = [(int)CEnum.ITEMTYPE.STONE, (int)CEnum.ITEMTYPE.POTION, (int)CEnum.ITEMTYPE.BOOK, (int)CEnum.ITEMTYPE.ITEMKEY, (int)CEnum.ITEMTYPE.ITEMCHEST];

    /// <summary>
    /// Set once StartGrid has run. Until then UpdateList leaves the scroll view alone, so owners
    /// may call it early.
    /// </summary>
    private bool started;

    private static CPlayerData? Player => CMain.playerData;

    /// <summary>
    /// Drops the selection along with the popup, unlike a bare UpdateList. Used after a tab change
    /// or a take, when the selected entry may no longer be listed.
    /// </summary>
    public void RefreshWareHouseItemList()
    {
        CUIHelper.DestroyDetailUI();
        SetCheckWareHouseIconItem(null);
        UpdateList();
    }

    /// <summary>
    /// Clears only the icon and keeps checkWareHouseId, so SetWareHouseItemData can check the entry
    /// again on its new cell. The label comes last because mode 2 prints the count that building
    /// the list writes.
    /// </summary>
    public void UpdateList()
    {
        checkWareHouseItem?.SetCheck(false);
        checkWareHouseItem = null;
        if (started)
        {
            UpdateScrollView(0, 0, true);
        }
        ShowWareHouseSize();
    }

    /// <summary>
    /// Single point of change for the icon and id pair; null clears both. The old icon is unchecked
    /// first, so passing the same icon again still ends with it checked.
    /// </summary>
    public void SetCheckWareHouseIconItem(CSimpleItemIcon? icon)
    {
        checkWareHouseItem?.SetCheck(false);
        checkWareHouseItem = icon;
        checkWareHouseId = icon?.sid;
        icon?.SetCheck(true);
    }

    public void SetSizeMode()
    {
        wareHouseMode = 1;
        ShowWareHouseSize();
    }

    public void SetCountMode()
    {
        wareHouseMode = 2;
        ShowWareHouseSize();
    }

    public void GoListBottom()
    {
    }

    /// <summary>
    /// CWareHouseUI.Exit calls this before destroying itself, while the container still exists.
    /// </summary>
    public void RecyleObjects() => CItemGrid.RecyleObjects(GetScrollViewContainer(0));

    public void RecyleObject(object obj) => CItemGrid.RecyleObject(obj);

    public override void OnClickButton(int index)
    {
    }

    /// <summary>
    /// Supplies data for container 0, view 0 and an empty list for any other. With bShowGrid the
    /// cells go through Pad with the warehouse size and column count, and wareHouseItemCount is
    /// taken from that result rather than from the cells alone.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        if (iContainer != 0 || iScrollView != 0)
        {
            return [];
        }
        var cells = dataSourceCallback is not null ? dataSourceCallback() as List<CStringId> ?? [] : Fill();
        var list = bShowGrid
            ? CBagListUI.Pad(cells, Player?.GetWareHouseSize() ?? 0, GetScrollViewContainer(0)?.GetScrollView(0)?.iColunmCount ?? 0)
            : new List<object?>(cells);
        wareHouseItemCount = list.Count;
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) =>
        CItemGrid.CreateCell(tranParent, p, SetWareHouseItemData);

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p) =>
        CItemGrid.UpdateCell(go, p, SetWareHouseItemData);

    public override void OnScrollItemDeleted(SceneObject go, int iContainer, int iScrollView, int iItem) => CItemGrid.DeleteCell(go);

    public void SetWareHouseItemData(CSimpleItemIcon icon, CStringId sid)
    {
        CItemGrid.DrawCell(icon, sid, OnClickItem);
        // Restores the check when the selected entry is drawn on a new or reused cell.
        if (checkWareHouseId is not null && checkWareHouseId.Equals(sid))
        {
            SetCheckWareHouseIconItem(icon);
        }
    }

    [CTemplate("CWareHouseListUI")]
    private static SceneObject BuildTemplate()
    {
        var (root, ui, tabs) = CItemGrid.BuildTemplate<CWareHouseListUI>("CWareHouseListUI");
        ui.wareHouseTabBarUI = tabs;
        // Its own strip under the cells, at the right: a box the line fits in, or the line is not drawn at all.
        var size = RectTransform.Create("textWareHouseSize", root);
        size.AnchorMin = new Vector2(0f, 0f);
        size.AnchorMax = new Vector2(1f, 0f);
        size.Pivot = new Vector2(0.5f, 0f);
        size.OffsetMin = new Vector2(20f, 0f);
        size.OffsetMax = new Vector2(-20f, SizeStrip);
        ui.textWareHouseSize = CUIBuild.Text(size, string.Empty, 26, Color.White, TextAnchor.MiddleRight);
        CItemGrid.AddList(root, ui, SizeStrip);
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        // The desktop shows cells two thirds as large in a narrower grid.
        if (CMain.isPlatformPC)
        {
            if (Transform is RectTransform rt)
            {
                // Must run before gridSize is divided. At 150, four columns take 600 and five
                // columns of 100 take 500, so the width shrinks by 600 - 500 - 10 = 90.
                rt.SizeDelta = new Vector2(rt.SizeDelta.X - MathF.Abs((4f * gridSize) - (5f * (gridSize / 1.5f)) - 10f), rt.SizeDelta.Y);
            }
            gridSize /= 1.5f;
        }
        CItemGrid.StartGrid(GetScrollViewContainer(0), gridSize);
        started = true;
        ShowScrollView(0, 0);
        if (wareHouseTabBarUI is not null)
        {
            wareHouseTabBarUI.cbClickMenu = OnClickTab;
            wareHouseTabBarUI.initMenuType = wareHouseMenuType;
        }
        ShowWareHouseSize();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Popups are created on the cover layer, not under this panel, so they are closed
        // explicitly.
        CUIHelper.DestroyDetailUI();
    }

    /// <summary>
    /// Builds the cells for the current tab: equipment first, then the groups in the order given
    /// below. Without a player the list is empty.
    /// </summary>
    private List<CStringId> Fill()
    {
        var list = new List<CStringId>();
        if (Player is not { } player)
        {
            return list;
        }
        var equip = wareHouseMenuType is CBagTabCtrl.MenuType.NONE or CBagTabCtrl.MenuType.EQUIP;
        if (equip)
        {
            list.AddRange(CBagListUI.SortEquip(player.GetWareHouseEquipList(), player.GetHeroJobId()).Select(CBagListUI.EquipCell));
        }
        // NONE lists every group and OTHER includes materials; EQUIP falls to the empty default,
        // as its pieces were added above. Kinds within one group are sorted together by OrderNo,
        // then level, so METAL and CRYSTAL can interleave while gems still follow both.
        int[][] groups = wareHouseMenuType switch
        {
            CBagTabCtrl.MenuType.NONE => [Materials, Gems, Others],
            CBagTabCtrl.MenuType.GEM => [Gems],
            CBagTabCtrl.MenuType.OTHER => [Materials, Others],
            _ => [],
        };
        foreach (var kinds in groups)
        {
            // The warehouse's own stacks: a take moves what the warehouse holds, never a stale copy.
            foreach (var item in player.GetWareHouseItemList([.. kinds]).OrderBy(i => i.OrderNo).ThenBy(i => i.itemLevel))
            {
                // The stack travels as userdata, which the popup and the take read back. The
                // runtime id is derived from design id and level, and OnClosed derives it the same
                // way to match.
                list.Add(new CStringId(item.ItemType, item.itemDId, CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel), item));
            }
        }
        return list;
    }

    private void OnClickTab(int menuType)
    {
        wareHouseMenuType = menuType;
        RefreshWareHouseItemList();
    }

    private void ShowWareHouseSize()
    {
        if (textWareHouseSize is null || Player is not { } player)
        {
            return;
        }
        if (wareHouseMode == 1)
        {
            textWareHouseSize.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", player.GetWareHouseUsedSize(), player.GetWareHouseSize());
        }
        else if (wareHouseMode == 2)
        {
            textWareHouseSize.Content = string.Format(CultureInfo.InvariantCulture, "{0}: {1}", CTranslateText.GetShowText("数量"), wareHouseItemCount);
        }
    }

    /// <summary>
    /// Right and double clicks act at once without opening a popup. A plain tap on the selected
    /// cell only deselects it; on another cell it opens the popup, moves the selection and tells
    /// the owner, which in the warehouse screen clears the bag's selection.
    /// </summary>
    private void OnClickItem(CSimpleItemIcon icon, CStringId sid, string? type)
    {
        if (type is "RClick" or "DClick")
        {
            QuickAction(sid);
            return;
        }
        if (checkWareHouseItem == icon && checkWareHouseId is not null && checkWareHouseId.Equals(sid))
        {
            SetCheckWareHouseIconItem(null);
            return;
        }
        OpenDetail(sid);
        SetCheckWareHouseIconItem(icon);
        itemCheckCallback?.Invoke();
    }

    /// <summary>
    /// Runs whichever actions the owner enabled; if both kinds of callback are set, the take comes
    /// first and the owner's callback follows even when the take failed.
    /// </summary>
    private void QuickAction(CStringId sid)
    {
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            if (takeEquipToBagCallback is not null)
            {
                TakeEquip(sid.runtimeId);
            }
            takeEquipCallback?.Invoke(sid.runtimeId);
            return;
        }
        // Stacks pass only with type ids 3 to 8, 11 or 12: 8 goes on, 9 stops here. A cell without
        // a CItemData also stops here.
        if (sid.userdata is not CItemData item || sid.typeId is < 3 or > 12 or 9 or 10)
        {
            return;
        }
        if (takeItemToBagCallback is not null)
        {
            TakeItem(item);
        }
        takeItemCallback?.Invoke(item);
    }

    /// <summary>
    /// Popups open at the grid's right edge (10 × the scale inside it), not over its cells: over them a popup took
    /// the second tap of a double tap on the cell it covered.
    /// </summary>
    private Vector3 DetailPos(float s) =>
        Transform is RectTransform rt ? new Vector3(CUtil.GetMaxPosX(rt) - (10f * s), rt.Position.Y, 0f) : Transform.Position;

    /// <summary>
    /// Replaces an open popup of the same class and shows buttons according to the callbacks set.
    /// Equipment is looked up by runtime id, while stacks come from the cell's userdata.
    /// </summary>
    private void OpenDetail(CStringId sid)
    {
        var s = Transform.LossyScale.X;
        var pos = DetailPos(s);
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            foreach (var open in CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER))
            {
                SceneObject.Destroy(open.SceneObject);
            }
            // The old popup is already gone by now, so a piece the player no longer has leaves
            // none open.
            if (Player?.GetEquip(sid.runtimeId) is not { } piece)
            {
                return;
            }
            var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
            ui.equipData = piece;
            ui.cbCloseDetailUI = OnClosed;
            var id = sid.runtimeId;
            if (takeEquipToBagCallback is not null)
            {
                ui.ShowTakeEquipButton();
                ui.SetUIButtonCallback(4, (_, _) => TakeEquip(id), [id]);
            }
            if (takeEquipCallback is not null)
            {
                ui.ShowTakeSellEquipButton();
                // The button is decided now, but the field is read again on click, so a callback
                // cleared meanwhile is skipped.
                ui.SetUIButtonCallback(14, (_, _) => takeEquipCallback?.Invoke(id), [id]);
            }
            ui.SetRightPosition(pos.X, pos.Y, -20f * s, 0f);
            return;
        }
        if (sid.userdata is not CItemData item)
        {
            return;
        }
        if (sid.typeId == (int)CEnum.ITEMTYPE.GEM)
        {
            foreach (var open in CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER))
            {
                SceneObject.Destroy(open.SceneObject);
            }
            var gem = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
            gem.equipGem = new CEquipGem(item, -1);
            gem.cbCloseDetailUI = OnClosed;
            if (takeItemToBagCallback is not null)
            {
                gem.SetUIButtonCallback(1, (_, _) => TakeItem(item), [item]);
            }
            if (takeItemCallback is not null)
            {
                gem.SetUIButtonCallback(9, (_, _) => takeItemCallback?.Invoke(item), [item]);
            }
            gem.SetRightPosition(pos.X, pos.Y, -20f * s, 0f);
            return;
        }
        foreach (var open in CUI.GetUIs<CItemDetailUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(open.SceneObject);
        }
        var popup = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        popup.itemData = item;
        popup.cbCloseDetailUI = OnClosed;
        if (takeItemToBagCallback is not null)
        {
            popup.ShowTakeItemButton();
            popup.SetButtonCallback(1, (_, _) => TakeItem(item), [item]);
        }
        if (takeItemCallback is not null)
        {
            popup.ShowTakeSellItemButton();
            popup.SetButtonCallback(7, (_, _) => takeItemCallback?.Invoke(item), [item]);
        }
        popup.SetRightPosition(pos.X, pos.Y, -20f * s, 0f);
    }

    /// <summary>A take the bag cannot hold moves nothing; the toast says why and the selection goes.</summary>
    private void TakeEquip(string equipId)
    {
        // A missing player counts as -1 and takes the failure path.
        var rc = Player?.WareHoseEquipToBag(equipId) ?? -1;
        if (rc < 0)
        {
            SetCheckWareHouseIconItem(null);
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            return;
        }
        RefreshWareHouseItemList();
        takeEquipToBagCallback?.Invoke();
    }

    private void TakeItem(CItemData item)
    {
        // Asks for the whole stack, using the item's count at the time of the click.
        var rc = Player?.WareHouseItemToBag(item.itemDId, item.itemLevel, item.itemCount) ?? -1;
        if (rc < 0)
        {
            SetCheckWareHouseIconItem(null);
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            return;
        }
        RefreshWareHouseItemList();
        takeItemToBagCallback?.Invoke(wareHouseMenuType);
    }

    /// <summary>
    /// Clears the selection only if the closed popup showed the selected entry, so closing an older
    /// popup leaves a newer selection alone. Equipment arrives as its id string, stacks as
    /// CItemData.
    /// </summary>
    private void OnClosed(object? p)
    {
        if (checkWareHouseId is not { } sel)
        {
            return;
        }
        if ((p is string id && sel.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT && sel.runtimeId == id)
            || (p is CItemData item && sel.typeId != (int)CEnum.ITEMTYPE.EQUIPMENT && sel.runtimeId == CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel)))
        {
            SetCheckWareHouseIconItem(null);
        }
    }
}
