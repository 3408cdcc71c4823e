using System.Numerics;
using Engine;

/// <summary>
/// The list of worn slots, one cell per equipment part in the part table's order. A tap opens the worn piece's
/// popup and checks the cell; a right or double click takes the piece off through the player facade.
/// </summary>
public class CEquipListUI : CPanel
{
    public CEquipListItem? checkEquipListItem;
    public CUtil.NormalCallbackFuncTwoParam? equipCheckCallback;
    public CUtil.NormalCallbackFuncOneParam? unEquipCallback;
    public CUtil.NormalCallbackFuncOneParam? jumpCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipUpgradeCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipChangeWordCallback;
    public CUtil.NormalCallbackFuncOneParam? goEquipSlotCallback;
    public string changeEquipId = string.Empty;
    public int asyncOptOnceLimit = 1;
    public CSequenceMgrEx? seqMgr;

    public void UpdateList() => UpdateScrollView(0, 0, false);

    public void SetCheckEquipListItem(CEquipListItem? item)
    {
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
        CUIBuild.Image(list, Engine.Rendering.Color.FromBytes(20, 18, 26, 160));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        var ui = root.SceneObject.AddComponent<CEquipListUI>();
        ui.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
    }

    protected override void OnStart()
    {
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
        DestroyEquipDetailUI();
    }

    private void Fill(CEquipListItem cell, (int Part, int SubPart) row)
    {
        cell.equipPartId = row.Part;
        cell.equipSubPartId = row.SubPart;
        cell.InitUI();
        // A refilled cell keeps its clicker; only its callback and press scale change.
        var clicker = cell.SceneObject.GetComponent<CScrollViewClicker>() ?? cell.SceneObject.AddComponent<CScrollViewClicker>();
        clicker.SetScale(cell.IsDiable() ? 1f : 0.95f);
        clicker.SetCallback((type, _) => OnClickCell(cell, type as string), null);
        if (!cell.IsEmpty() && CUtil.ValidString(changeEquipId) && changeEquipId == cell.equipId)
        {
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
        if (type is "RClick" or "DClick")
        {
            if (!cell.IsEmpty())
            {
                TakeOff(cell.equipId);
            }
            return;
        }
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
        SetCheckEquipListItem(cell);
        equipCheckCallback?.Invoke(cell.equipPartId, cell.equipSubPartId);
    }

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
            ui.ShowMoreButton();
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
        if (p is string id && checkEquipListItem is { } cell && cell.equipId == id)
        {
            SetCheckEquipListItem(null);
        }
    }
}
