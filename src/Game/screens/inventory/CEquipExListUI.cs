/*
 * Fills a scroll list with equipment part rows and keeps track of the picked one. OnStart shows
 * scroll view 0, whose data OnScrollViewCreated supplies as (part, 0) pairs; a pair reaches
 * SetEquipListItemData when its row is made or updated. That method puts the piece's id to the
 * host's callbacks, where an answer of 0 or more means yes, and picks the row whose piece matches
 * checkEquipId. Picks made by drawing and by tapping both pass through SetCheckEquipListItem and
 * then equipCheckCallback. A host sets the callbacks before rows are drawn and calls RecyleObjects
 * before it is destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The list on the left of every forging screen: one row per equipment part, in the part table's order. The host
/// screen answers whether a row is enabled and shows a red point, and is told when a row is picked; the list picks
/// its first row itself, the host's wanted piece first.
/// </summary>
public class CEquipExListUI : CPanel
{
    public CEquipExListItem? checkEquipListItem;
    public CUtil.NormalCallbackFuncOneParam? equipCheckCallback;
    public CUtil.NormalCallbackFuncOneParam? equipUnCheckCallback;
    public CUtil.NormalCallbackFuncOneParamOneReturn? equipEnableCallback;
    public CUtil.NormalCallbackFuncOneParamOneReturn? equipRedPointCallback;
    public CArrow? scrollArrow;
    /// <summary>
    /// Holds the picked piece by id, so that a redraw can find the pick again whichever row object
    /// now shows it.
    /// </summary>
    public string checkEquipId = string.Empty;
    /// <summary>
    /// A host can name the piece to pick on the first build; OnScrollViewCreated uses it up and
    /// empties it.
    /// </summary>
    public string initEquipId = string.Empty;
    /// <summary>
    /// A 1-based place, with 0 for none. OnScrollViewCreated scrolls to it once and sets it back to
    /// 0.
    /// </summary>
    public int seletedItemIndex;

    /// <summary>
    /// Only reports the picked row to the host; its mark and checkEquipId stay until
    /// SetCheckEquipListItem replaces them.
    /// </summary>
    public void UnCheckEquipListItem()
    {
        if (checkEquipListItem is not null)
        {
            equipUnCheckCallback?.Invoke(checkEquipListItem);
        }
    }

    public void SetCheckEquipListItem(CEquipExListItem? equipListItem)
    {
        // The old row is unmarked before the new one is marked, so picking the same row again
        // leaves it marked. A null row clears the pick and its id.
        checkEquipListItem?.SetCheck(false);
        equipListItem?.SetCheck(true);
        checkEquipListItem = equipListItem;
        checkEquipId = equipListItem?.equipId ?? string.Empty;
    }

    public void UpdateList() => UpdateScrollView(0, 0, false);

    public void GoToCheckItem()
    {
        if (checkEquipListItem is not null && GetScrollViewContainer(0)?.GetScrollView(0) is { } view)
        {
            view.GoScrollRectChildCenterPosition((Engine.UI.RectTransform)checkEquipListItem.Transform);
        }
    }

    /// <summary>
    /// Hands the rows back to the pool one by one through RecyleObject, so they are not lost with
    /// the screen that holds them.
    /// </summary>
    public void RecyleObjects() => GetScrollViewContainer(0)?.GetScrollView(0)?.RecyleListItem<CEquipExListItem>(CUIObjectPool.EquipExListItemName, RecyleObject);

    public void RecyleObject(object? obj)
    {
        if (obj is SceneObject go)
        {
            CUIObjectPool.DeleteEquipExListItem(go);
        }
    }

    public void ShowScrollArrow()
    {
        // A missing view counts as being at the bottom, which keeps the arrow hidden.
        var bottom = GetScrollViewContainer(0)?.GetScrollView(0)?.IsScrollBottom() ?? true;
        // The two are equal just when the arrow is in the wrong state: shown at the bottom, or
        // hidden with more rows below. SetActive therefore runs on a change and not on every
        // frame.
        if (scrollArrow is not null && scrollArrow.SceneObject.ActiveSelf == bottom)
        {
            scrollArrow.SceneObject.SetActive(!bottom);
        }
    }

    /// <summary>The worn pieces by type; <see cref="seletedItemIndex"/> becomes the 1-based place of the picked piece when it is one of them.</summary>
    public List<string> GetEquipDataList2()
    {
        var ids = WornByType();
        if (CUtil.ValidString(checkEquipId) && ids.IndexOf(checkEquipId) is var i and >= 0)
        {
            // A piece found at index 2 gives 3, because 0 is kept for no place.
            seletedItemIndex = i + 1;
        }
        return ids;
    }

    /// <summary>
    /// The worn pieces by type, then the bag's: enabled first (when the host answers), worn, wearable by the
    /// hero's job, better quality, type, higher level, higher upgrade, then id, the last four descending.
    /// </summary>
    public List<string> GetEquipDataList()
    {
        var ids = WornByType();
        if (CMain.playerData is not { } player)
        {
            return ids;
        }
        var job = player.GetHeroJobId();
        var enable = equipEnableCallback;
        // Without an enable callback the first key is 0 for all pieces, so it ties and the next
        // keys decide. Descending order puts true before false, and the ordinal id at the end
        // settles remaining ties the same way in any culture.
        ids.AddRange(player.GetBagEquipList()
            .OrderByDescending(e => enable is null ? 0 : Answer(enable, e.equipId ?? string.Empty))
            .ThenByDescending(e => player.IsEquipWear(e.equipId ?? string.Empty))
            .ThenByDescending(e => CEquipWearDefine.IsJobEquip(job, e.equipTypeId))
            .ThenByDescending(e => e.equipQuality)
            .ThenBy(e => e.equipTypeId)
            .ThenByDescending(e => e.equipLevel)
            .ThenByDescending(e => e.equipUpgradeLevel)
            .ThenByDescending(e => e.equipId ?? string.Empty, StringComparer.Ordinal)
            .Select(e => e.equipId ?? string.Empty));
        return ids;
    }

    private static List<string> WornByType() =>
        [.. (CMain.playerData?.GetEquipWearList() ?? []).OrderBy(e => e.equipTypeId).Select(e => e.equipId ?? string.Empty)];

    /// <summary>The made row of a part, if any.</summary>
    public CEquipExListItem? FindRow(int equipPartId) =>
        GetScrollViewContainer(0)?.GetScrollView(0)?.tranScrollContent?.SceneObject.GetComponentsInChildren<CEquipExListItem>().Find(r => r.equipPartId == equipPartId);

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
        var player = CMain.playerData;
        var wantedPart = 0;
        // Only a list without a pick looks for a wanted part; a later rebuild leaves wantedPart at
        // 0 and relies on checkEquipId.
        if (checkEquipListItem is null)
        {
            if (CUtil.ValidString(initEquipId))
            {
                // An unknown piece gives part 0, which matches nothing below. With checkEquipId
                // still empty, the first drawn row that holds a piece is then picked instead.
                wantedPart = player?.GetEquip(initEquipId)?.confEquipPartId ?? 0;
            }
            else if (player?.GetEquipWearList().OrderBy(e => e.confEquipPartId).FirstOrDefault() is { } first)
            {
                initEquipId = first.equipId ?? string.Empty;
                wantedPart = first.confEquipPartId;
            }
        }
        foreach (var row in CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipPartPrefix()) ?? [])
        {
            var part = CUtil.IntParse(row.codeENUM, 0);
            list.Add((part, 0));
            if (wantedPart != 0 && part == wantedPart)
            {
                // Count is read after the Add, so the place is 1-based: with parts 5, 6 and 7 in
                // the table and 6 wanted, it is 2.
                seletedItemIndex = list.Count;
            }
        }
        if (seletedItemIndex >= 1)
        {
            GetScrollViewContainer(0)?.GetScrollView(0)?.SetLastVisibleItemIndex(seletedItemIndex);
            // This has to be set before the rows are filled, as the row whose piece has this id
            // picks itself in SetEquipListItemData.
            checkEquipId = initEquipId;
            seletedItemIndex = 0;
            initEquipId = string.Empty;
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0 || p is not ValueTuple<int, int> datum)
        {
            return null;
        }
        var row = CUIObjectPool.CreateEquipExListItem(tranParent);
        if (row.SceneObject.GetComponent<Engine.UI.CanvasGroup>() is { } group)
        {
            // Taps reach the row through the list's clicker, not through its pictures.
            group.BlocksRaycasts = false;
        }
        SetEquipListItemData(row, datum, iItem);
        return row.Transform;
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer == 0 && go.GetComponent<CEquipExListItem>() is { } row && p is ValueTuple<int, int> datum)
        {
            SetEquipListItemData(row, datum, iItem);
        }
    }

    public override void OnScrollItemDeleted(SceneObject go, int iContainer, int iScrollView, int iItem)
    {
        if (iContainer == 0)
        {
            CUIObjectPool.DeleteEquipExListItem(go);
        }
    }

    public void SetEquipListItemData(CEquipExListItem row, (int Part, int SubPart) datum, int iItem)
    {
        row.equipPartId = datum.Part;
        row.equipSubPartId = datum.SubPart;
        // InitUI runs with the new part ids in place, and before IsEmpty and equipId are read
        // below.
        row.InitUI();
        // Pooled rows come back with their clicker: one clicker per row, so a tap picks once.
        if (row.SceneObject.GetComponent<CScrollViewClicker>() is { } clicker)
        {
            clicker.SetCallback((_, _) => OnClickRow(row), null);
        }
        else
        {
            CUI.AddScrollViewClicker(row.SceneObject, 0.95f, (_, _) => OnClickRow(row));
        }
        // A part without a piece is neither offered to the host nor picked. It still has a
        // clicker, so OnClickRow tests IsEmpty again when tapped.
        if (row.IsEmpty())
        {
            return;
        }
        row.SetEnable(equipEnableCallback is null || Answer(equipEnableCallback, row.equipId) >= 0);
        // The first case finds the known pick again, the second takes the first filled row while
        // nothing is picked. Because the callback fires in both, redrawing the picked row also
        // makes the host redraw its piece.
        if ((CUtil.ValidString(checkEquipId) && checkEquipId == row.equipId) || (!CUtil.ValidString(checkEquipId) && checkEquipListItem is null))
        {
            SetCheckEquipListItem(row);
            equipCheckCallback?.Invoke(row);
        }
        row.ShowRedPoint(equipRedPointCallback is not null && Answer(equipRedPointCallback, row.equipId) >= 0);
    }

    [CTemplate("CEquipExListUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExListUI");
        root.SizeDelta = new Vector2(370f, 800f);
        var list = CUIBuild.Stretch("tranList", root);
        CShellBuild.OnFrame(list, Color.FromBytes(20, 18, 26, 160));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        var ui = root.SceneObject.AddComponent<CEquipExListUI>();
        // The container goes in first, so it is the index 0 that the scroll methods ask for.
        ui.scrollViewContainers.Add(container);
        // A plain arrow under the list: the guide arrow's ring would read as a task hint.
        var arrowRt = CUIBuild.Place("scrollArrow", root, Vector2.Zero, new Vector2(48f, 36f));
        // Both anchors sit at the bottom centre, so the -22 below drops the arrow under the list's
        // edge at any list height.
        arrowRt.AnchorMin = arrowRt.AnchorMax = new Vector2(0.5f, 0f);
        arrowRt.AnchoredPosition = new Vector2(0f, -22f);
        var arrow = arrowRt.SceneObject.AddComponent<CArrow>();
        var pic = CUIBuild.Place("imageArrow", arrowRt, Vector2.Zero, new Vector2(36f, 36f));
        pic.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        arrow.imageArrow = CUIBuild.Image(pic, Color.FromBytes(250, 220, 150), "ui_guide_arrow");
        arrow.imageArrow.RaycastTarget = false;
        ui.scrollArrow = arrow;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollArrow?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        var container = GetScrollViewContainer(0);
        container?.GetScrollView(0)?.SetAsyncOptOnceLimit(1);
        // The grid and the creation limit are set before ShowScrollView, so that the first build
        // already uses them.
        container?.SetGridLayout(350f, 140f, 0f, 10f, 10f, 10f);
        ShowScrollView(0, 0);
    }

    protected override void OnUpdate() => ShowScrollArrow();

    /// <summary>
    /// Turns the host's untyped answer into a number; null or another type becomes -1, which
    /// callers read as no.
    /// </summary>
    private static int Answer(CUtil.NormalCallbackFuncOneParamOneReturn cb, string equipId) => cb(equipId) is int i ? i : -1;

    private void OnClickRow(CEquipExListItem row)
    {
        if (row.IsEmpty())
        {
            return;
        }
        // The host hears about the old row first, while checkEquipListItem still points to it.
        // Tapping the picked row again reports it as unchecked and then as checked.
        UnCheckEquipListItem();
        SetCheckEquipListItem(row);
        equipCheckCallback?.Invoke(row);
    }
}
