/*
 * Shows the worn equipment as a grid of cells and turns clicks on them into a selection, a detail
 * popup or a take-off. On start it fills the placeholders, sets up view 0 of container 0 and shows
 * it; the view then asks for rows and for a cell per row, and Fill binds each cell and its click
 * handler. OnClickCell is where input branches. The owning screen assigns the callbacks, and one
 * left null switches its feature off. After worn pieces change, UpdateList refills the cells.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The list of worn slots, one cell per equipment part in the part table's order. A tap opens the worn piece's
/// popup and checks the cell; a right or double click takes the piece off through the player facade.
/// </summary>
public class CEquipListUI : CPanel
{
    /// <summary>
    /// Number of placeholders the template builds, not a limit on cells, which follow the part
    /// table. With 10 rows, FillSlots would hide slots 10 and 11.
    /// </summary>
    public const int SlotCount = 12;

    private static readonly Engine.Rendering.Color SlotNameColor = Engine.Rendering.Color.FromBytes(109, 109, 109);

    public RectTransform? tranSlot;
    public List<Image> imageSlots = [];
    public List<Text> txtSlots = [];
    public CEquipListItem? checkEquipListItem;
    public CUtil.NormalCallbackFuncTwoParam? equipCheckCallback;
    public CUtil.NormalCallbackFuncOneParam? unEquipCallback;
    public CUtil.NormalCallbackFuncOneParam? jumpCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipUpgradeCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipChangeWordCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipSlotCallback;
    /// <summary>
    /// Id of a piece just put on, to be set before UpdateList so that the refill can find its cell
    /// and pulse it. Without a match it stays set for later fills.
    /// </summary>
    public string changeEquipId = string.Empty;
    public int asyncOptOnceLimit = 1;
    public CSequenceMgrEx? seqMgr;

    public void UpdateList() => UpdateScrollView(0, 0, false);

    public void SetCheckEquipListItem(CEquipListItem? item)
    {
        // The old cell is unchecked before the new one is checked, so passing the cell that is
        // already checked leaves it checked. Null only clears the selection.
        checkEquipListItem?.SetCheck(false);
        checkEquipListItem = item;
        item?.SetCheck(true);
    }

    public void DisableScrollViewAysnc() => GetScrollViewContainer(0)?.GetScrollView(0)?.DisableAsync(true);

    public static void DestroyEquipDetailUI()
    {
        foreach (var ui in CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    /// <summary>The cell of a part, once made.</summary>
    public CEquipListItem? FindCell(int equipPartId) =>
        GetScrollViewContainer(0)?.GetScrollView(0)?.tranScrollContent?.SceneObject.GetComponentsInChildren<CEquipListItem>().Find(c => c.equipPartId == equipPartId);

    public override void OnClickButton(int index)
    {
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        var list = new List<object?>();
        if (iContainer != 0)
        {
            return list;
        }
        // FillSlots reads the same table by index, so placeholder and cell agree on the part. Each
        // row is a boxed (part, sub-part) tuple with sub-part 0; the create and update handlers
        // match exactly that type and skip anything else.
        foreach (var row in CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipPartPrefix()) ?? [])
        {
            list.Add((CUtil.IntParse(row.codeENUM, 0), 0));
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (p is not ValueTuple<int, int> row)
        {
            return null;
        }
        var cell = CUI.Create<CEquipListItem>("CEquipListItem", tranParent);
        Fill(cell, row);
        // With fewer parts than placeholders the last cell still ends them.
        var rows = CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipPartPrefix())?.Count ?? 0;
        if (iItem == Math.Min(imageSlots.Count, rows))
        {
            tranSlot?.SceneObject.SetActive(false);
        }
        return cell.Transform;
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (go.GetComponent<CEquipListItem>() is { } cell && p is ValueTuple<int, int> row)
        {
            Fill(cell, row);
        }
    }

    [CTemplate("CEquipListUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipListUI");
        root.SizeDelta = new Vector2(660f, 820f);
        var list = CUIBuild.Stretch("tranList", root);
        CShellBuild.OnFrame(list, Engine.Rendering.Color.FromBytes(20, 18, 26, 160));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        var ui = root.SceneObject.AddComponent<CEquipListUI>();
        ui.scrollViewContainers.Add(container);
        BuildSlots(ui, list);
        return root.SceneObject;
    }

    /// <summary>
    /// Empty slots where the cells will stand, under the list so each cell covers its own as it is made: the list
    /// does not look empty while its cells come one per frame.
    /// </summary>
    private static void BuildSlots(CEquipListUI ui, RectTransform list)
    {
        var slots = CUIBuild.Stretch("tranSlot", list);
        slots.SetSiblingIndex(0);
        var grid = slots.SceneObject.AddComponent<GridLayoutGroup>();
        // Must equal the sizes given to SetGridLayout in OnStart, or cells would miss their
        // placeholders. Two columns fit the 660 width, 10 + 300 + 20 + 300 + 10 = 640, so 12 slots
        // make six rows, 10 + 6 x 115 + 5 x 15 + 10 = 785 of the 820 height.
        grid.CellSize = new Vector2(300f, 115f);
        grid.Spacing = new Vector2(20f, 15f);
        grid.Padding = new RectOffset(10, 10, 10, 10);
        grid.Constraint = GridConstraint.Flexible;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = RectTransform.Create("slot" + i, slots);
            CUIBuild.Image(slot, Engine.Rendering.Color.White.WithAlpha(0.5f), "ui3_list_item_bg").RaycastTarget = false;
            var picture = CUIBuild.Place("imageSlot", slot, new Vector2(-92f, 0f), new Vector2(90f, 90f));
            var image = CUIBuild.Image(picture, Engine.Rendering.Color.White.WithAlpha(0.6f), "ui3_equip_slot_empty");
            image.RaycastTarget = false;
            // Image and label are added in the same pass, so an index means the same slot in both
            // lists. FillSlots reaches the slot as the image's parent, so the image must stay its
            // direct child.
            ui.imageSlots.Add(image);
            var name = CUIBuild.Place("txtSlot", slot, new Vector2(56f, 0f), new Vector2(160f, 64f));
            ui.txtSlots.Add(CUIBuild.Text(name, string.Empty, 24, SlotNameColor, TextAnchor.MiddleLeft));
        }
        ui.tranSlot = slots;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
    }

    protected override void OnStart()
    {
        FillSlots();
        var container = GetScrollViewContainer(0);
        container?.SetGridLayout(300f, 115f, 20f, 15f, 10f, 10f);
        if (container?.GetScrollView(0) is { } view)
        {
            view.SetAsyncOptOnceLimit(asyncOptOnceLimit);
            view.DisableScroll();
        }
        ShowScrollView(0, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Detail popups sit on the cover layer, not under this panel, so without this they would
        // stay open after it.
        DestroyEquipDetailUI();
    }

    /// <summary>Each placeholder shows its part's name and empty-slot picture; one beyond the parts stays hidden.</summary>
    private void FillSlots()
    {
        var rows = CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipPartPrefix()) ?? [];
        var catalog = CMain.playerData is { } player ? CHeroDefine.GetHeroEquipCatalogId(player.GetHeroJobId()) : 0;
        for (var i = 0; i < imageSlots.Count; i++)
        {
            var slot = imageSlots[i].Transform.Parent!.SceneObject;
            if (i >= rows.Count)
            {
                slot.SetActive(false);
                continue;
            }
            var part = CUtil.IntParse(rows[i].codeENUM, 0);
            if (i < txtSlots.Count)
            {
                txtSlots[i].Content = CEquipDefine.GetEquipPartShowName(part);
            }
            var picture = CEquipDefine.GetEquipSlotImageName(part, catalog);
            if (picture.Length > 0)
            {
                imageSlots[i].Sprite = CUI.GetSprite(picture);
            }
        }
    }

    /// <summary>
    /// Binds a new or reused cell to a row. The part ids go in before InitUI, and the disabled and
    /// empty states and equipId are read only after it, so they belong to this row and not to the
    /// previous one.
    /// </summary>
    private void Fill(CEquipListItem cell, (int Part, int SubPart) row)
    {
        cell.equipPartId = row.Part;
        cell.equipSubPartId = row.SubPart;
        cell.InitUI();
        // A refilled cell keeps its clicker; only its callback and press scale change.
        var clicker = cell.SceneObject.GetComponent<CScrollViewClicker>() ?? cell.SceneObject.AddComponent<CScrollViewClicker>();
        clicker.SetScale(cell.IsDiable() ? 1f : 0.95f);
        // The handler captures the cell, not the row, so part and equipment ids are read at click
        // time.
        clicker.SetCallback((type, _) => OnClickCell(cell, type as string), null);
        if (!cell.IsEmpty() && CUtil.ValidString(changeEquipId) && changeEquipId == cell.equipId)
        {
            // Cleared before the pulse (up to 1.2 and back to 1, 0.1 s each way), so the next
            // refill does not repeat it.
            changeEquipId = string.Empty;
            if (cell.simpleItemIcon is not null && seqMgr is not null)
            {
                var t = cell.simpleItemIcon.Transform;
                seqMgr.Auto().Append(CTweenSafe.SafeDOScale(t, 1.2f, 0.1f)).Append(CTweenSafe.SafeDOScale(t, 1f, 0.1f));
            }
        }
    }

    private void OnClickCell(CEquipListItem cell, string? type)
    {
        if (cell.IsDiable())
        {
            return;
        }
        // Right and double clicks end here even on an empty cell, so they never check a cell or
        // open a popup.
        if (type is "RClick" or "DClick")
        {
            if (!cell.IsEmpty())
            {
                TakeOff(cell.equipId);
            }
            return;
        }
        // A tap on the checked cell unchecks it and reports -1, -1, meaning no slot.
        if (checkEquipListItem == cell)
        {
            SetCheckEquipListItem(null);
            equipCheckCallback?.Invoke(-1, -1);
            return;
        }
        var worn = CMain.playerData?.GetEquipWearByPartId(cell.equipPartId, cell.equipSubPartId);
        if (worn is not null)
        {
            OpenDetail(worn, cell.equipPartId);
        }
        else if (jumpCallback is not null)
        {
            DestroyEquipDetailUI();
            jumpCallback(cell.equipPartId);
        }
        // Checked before the callback runs, so a listener already sees the new cell in
        // checkEquipListItem.
        SetCheckEquipListItem(cell);
        equipCheckCallback?.Invoke(cell.equipPartId, cell.equipSubPartId);
    }

    /// <summary>
    /// Replaces an open detail popup and wires only the buttons whose callbacks are set at this
    /// moment; a callback assigned later shows up in the next popup.
    /// </summary>
    private void OpenDetail(CEquipData worn, int part)
    {
        DestroyEquipDetailUI();
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        ui.equipData = worn;
        ui.SetEquiped();
        ui.cbCloseDetailUI = OnDetailClosed;
        var id = worn.equipId ?? string.Empty;
        if (unEquipCallback is not null)
        {
            ui.ShowUnEquipButton();
            ui.SetUIButtonCallback(1, (_, _) => TakeOff(id), [id]);
            // The fold-out holds only the forge jumps: where the screen offers none it would open an empty box.
            if (goEquipUpgradeCallback is not null || goEquipChangeWordCallback is not null || goEquipSlotCallback is not null)
            {
                ui.ShowMoreButton();
            }
        }
        if (jumpCallback is not null)
        {
            ui.ShowJumpButton();
            ui.SetUIButtonCallback(5, (_, _) =>
            {
                DestroyEquipDetailUI();
                jumpCallback?.Invoke(part);
            }, [part]);
        }
        Forward(ui, 9, goEquipUpgradeCallback, id, ui.ShowUpgradeButton);
        Forward(ui, 10, goEquipChangeWordCallback, id, ui.ShowChangeWordButton);
        Forward(ui, 11, goEquipSlotCallback, id, ui.ShowSlotButton);
        // The gap of 20 is in the panel's own units and is scaled to world space: at a lossy scale
        // of 0.5 the offset is -10.
        ui.SetRightPosition(Transform.Position.X, Transform.Position.Y, -20f * Transform.LossyScale.X, 0f);
    }

    private static void Forward(CEquipDetailUI ui, int index, CUtil.NormalCallbackFuncOneParam? cb, string id, Action show)
    {
        if (cb is null)
        {
            return;
        }
        show();
        ui.SetUIButtonCallback(index, (_, _) => cb(id), [id]);
    }

    /// <summary>
    /// Shared by the popup's button and by right and double clicks. With no unEquipCallback the
    /// test stops before the player is asked, so nothing comes off on a screen that does not handle
    /// it; a missing player or a refusal also ends here. The callback runs last, once the popup and
    /// the check are cleared, so the owner can refresh its own views.
    /// </summary>
    private void TakeOff(string equipId)
    {
        if (unEquipCallback is null || CMain.playerData?.UnEquipBagEquip(equipId) != true)
        {
            return;
        }
        DestroyEquipDetailUI();
        SetCheckEquipListItem(null);
        UpdateScrollView(0, 0, false);
        unEquipCallback(equipId);
    }

    private void OnDetailClosed(object? p)
    {
        // Clears the check only when the closed popup's piece is the one in the checked cell.
        // After a move from piece A to piece B, a late close of A finds B checked and leaves it
        // alone.
        if (p is string id && checkEquipListItem is { } cell && cell.equipId == id)
        {
            SetCheckEquipListItem(null);
        }
    }
}
