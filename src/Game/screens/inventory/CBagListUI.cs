using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The reusable bag grid under its tab strip. It decides what each tab lists and in which order, pads the grid with
/// empty cells, draws the cells and turns taps into detail popups and actions; every change to the player's state
/// goes through <see cref="CPlayerData"/>. Owners configure it through flags and delegates; an unset delegate
/// switches its feature off.
/// </summary>
public partial class CBagListUI : CPanel
{
    public const int OtherTabTarget = 40;

    public const float CellSize = 150f;

    public const float DesktopCellSize = 100f;

    public const float DesktopNarrower = 30f;

    public CBagTabCtrl? bagTabBarUI;
    public Text? textBagSize;
    public Image? imageSizeTips;

    public CStringId? checkBagId;
    public int equipSubPartId;
    public string detailDir = "left";
    /// <summary>
    /// Where detail popups open, in screen pixels. It is kept in the grid's own space, so that a window resized while
    /// the screen is open moves it with the grid instead of leaving the popups over it.
    /// </summary>
    public Vector3 detailPos
    {
        get => Transform.TransformPoint(detailPosInGrid);
        set => detailPosInGrid = Transform.InverseTransformPoint(value);
    }

    private Vector3 detailPosInGrid;
    public object? userData;
    public CSimpleItemIcon? checkBagItem;
    public int bagMenuType = CBagTabCtrl.MenuType.NONE;
    public int bagSizeMode;
    public int bagItemCount;
    public int bagFilterItemCount;
    public bool bIncludeEquipWear;
    public bool bShowDetail = true;
    public bool bShowCheck = true;
    public bool bAllowCancelCheck = true;
    public bool bShowRedPoint;
    public CEquipData? maxMainHandWeapon;
    public CEquipData? maxSecondHandWeapon;

    private bool started;

    private static CPlayerData? Player => CMain.playerData;

    public void ShowTabCtrl() => bagTabBarUI?.SceneObject.SetActive(true);

    public void SetShowTabMenu(int[] menuTypes) => bagTabBarUI?.SetShowTabMenu(menuTypes);

    public void SetInitMenuType(int menuType) => bagMenuType = menuType;

    public int GetMenuType() => bagMenuType;

    public int GetCurrentMenuType() => bagMenuType;

    public int GetBagItemCount() => bagItemCount;

    public void SetSizeMode()
    {
        bagSizeMode = 1;
        ShowBagSize();
    }

    public void SetCountMode()
    {
        bagSizeMode = 2;
        ShowBagSize();
    }

    public void SetIncludeEquipWear() => bIncludeEquipWear = true;

    public void SetShowDetail(bool flag) => bShowDetail = flag;

    public void SetShowCheck(bool flag) => bShowCheck = flag;

    public void SetAllowCancelCheck(bool flag) => bAllowCancelCheck = flag;

    public void SetShowRedPoint(bool flag) => bShowRedPoint = flag;

    /// <summary>Closes the popups, deselects and rebuilds.</summary>
    public void RefreshBagItemList()
    {
        CUIHelper.DestroyDetailUI();
        SetCheckBagIconItem(null);
        UpdateList();
    }

    /// <summary>Rebuilds in place; the selected identity is selected again when its cell is drawn.</summary>
    public void UpdateList()
    {
        checkBagItem?.SetCheck(false);
        checkBagItem = null;
        if (started)
        {
            UpdateScrollView(0, 0, true);
        }
        ShowBagSize();
    }

    public void SetCheckBagIconItem(CSimpleItemIcon? icon)
    {
        checkBagItem?.SetCheck(false);
        if (icon is null)
        {
            checkBagItem = null;
            checkBagId = null;
            return;
        }
        if (bShowCheck)
        {
            icon.SetCheck(true);
        }
        checkBagItem = icon;
        checkBagId = icon.sid;
    }

    public void GoScrollTop() => GetScrollViewContainer(0)?.GetScrollView(0)?.GoScrollTop();

    /// <summary>Owners call this just before they destroy their screen.</summary>
    public void RecyleObjects() => CItemGrid.RecyleObjects(GetScrollViewContainer(0));

    public void RecyleObject(object obj) => CItemGrid.RecyleObject(obj);

    public override void OnClickButton(int index)
    {
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        if (iContainer != 0 || iScrollView != 0)
        {
            return [];
        }
        var columns = GetScrollViewContainer(0)?.GetScrollView(0)?.iColunmCount ?? 0;
        var list = BuildList();
        bagItemCount = list.Count;
        var target = bagMenuType == CBagTabCtrl.MenuType.NONE && dataSourceCallback is null ? Player?.GetBagSize() ?? 0 : OtherTabTarget;
        return Pad(list, target, columns);
    }

    /// <summary>Empty cells up to the target, else up to the next whole row.</summary>
    public static List<object?> Pad(List<CStringId> cells, int target, int columns)
    {
        var list = new List<object?>(cells);
        if (list.Count < target)
        {
            while (list.Count < target)
            {
                list.Add(null);
            }
        }
        else if (columns > 0)
        {
            while (list.Count % columns != 0)
            {
                list.Add(null);
            }
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        var cell = CItemGrid.CreateCell(tranParent, p, SetBagItemData);
        ShowFirstCellGuide(cell, iItem);
        return cell;
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p) =>
        CItemGrid.UpdateCell(go, p, SetBagItemData);

    public override void OnScrollItemDeleted(SceneObject go, int iContainer, int iScrollView, int iItem)
    {
        DropCellGuide(go);
        CItemGrid.DeleteCell(go);
    }

    /// <summary>Draws one cell: level or count, icon, tap handler, blink, enable, better arrow, selection.</summary>
    public void SetBagItemData(CSimpleItemIcon icon, CStringId sid)
    {
        CItemGrid.DrawCell(icon, sid, OnClickItem);
        if (itemBlinkCallback is not null && ToInt(itemBlinkCallback(sid)) >= 0)
        {
            icon.StartBlink(0f);
        }
        else
        {
            icon.StopBlink();
        }
        if (itemEnableCallback is not null && ToInt(itemEnableCallback(sid)) < 0)
        {
            icon.SetEnable(false);
        }
        if (bShowRedPoint && Player is { } rp)
        {
            if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
            {
                icon.SetRedPointNew(rp.GetRedPointNum(CRedPointType.BagEquip, sid.runtimeId) > 0);
            }
            else
            {
                icon.SetRedPoint(rp.GetRedPointNumByParent(CRedPointType.BagAll, sid.designId) > 0);
            }
        }
        if (equipCallback is not null && sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT && Player is { } player)
        {
            icon.SetUp(player.CheckCanEquip(sid.runtimeId) >= 0 && player.IsEquipBetterThanWear(sid.runtimeId, maxMainHandWeapon, maxSecondHandWeapon));
        }
        if (checkBagId is not null && checkBagId.Equals(sid))
        {
            SetCheckBagIconItem(icon);
        }
    }

    [CTemplate("CBagListUI")]
    private static SceneObject BuildTemplate()
    {
        var (root, ui, tabs) = CItemGrid.BuildTemplate<CBagListUI>("CBagListUI");
        ui.bagTabBarUI = tabs;
        var size = CUIBuild.Place("textBagSize", root, new Vector2(0f, -390f), new Vector2(200f, 30f));
        ui.textBagSize = CUIBuild.Text(size, string.Empty, 22, Color.White);
        ui.imageSizeTips = CUIBuild.Image(CUIBuild.Place("imageSizeTips", root, new Vector2(120f, -390f), new Vector2(30f, 30f)), Color.White);
        CItemGrid.AddList(root, ui, 0f);
        return root.SceneObject;
    }

    /// <summary>Detail popups open left of the grid's left edge (50 × <paramref name="scale"/> inside it), not over the grid.</summary>
    public void PlaceDetailsLeftOfGrid(float scale) =>
        detailPos = new Vector3(CUtil.GetMinPosX((RectTransform)Transform) + (50f * scale), Transform.Position.Y, 0f);

    protected override void OnCreate()
    {
        base.OnCreate();
        detailPos = Transform.Position;
        bagTabBarUI?.SceneObject.SetActive(false);
        if (textBagSize is not null)
        {
            textBagSize.Content = string.Empty;
        }
        imageSizeTips?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        // The desktop shows more, smaller cells in a slightly narrower grid.
        if (CMain.isPlatformPC && Transform is RectTransform rt)
        {
            rt.SizeDelta = new Vector2(rt.SizeDelta.X - DesktopNarrower, rt.SizeDelta.Y);
        }
        CItemGrid.StartGrid(GetScrollViewContainer(0), CMain.isPlatformPC ? DesktopCellSize : CellSize);
        started = true;
        ShowScrollView(0, 0);
        if (bagTabBarUI is not null)
        {
            bagTabBarUI.cbClickMenu = OnClickTab;
            bagTabBarUI.initMenuType = bagMenuType;
        }
        ShowBagSize();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CUIHelper.DestroyDetailUI();
    }

    private void OnClickTab(int menuType)
    {
        bagMenuType = menuType;
        RefreshBagItemList();
        GoScrollTop();
        tabChanged?.Invoke(menuType);
    }

    private void ShowBagSize()
    {
        if (bagSizeMode != 1 || bagTabBarUI is null || Player is not { } player)
        {
            return;
        }
        var used = player.GetBagUsedSize() - bagFilterItemCount;
        var capacity = player.GetBagSize();
        bagTabBarUI.SetFirstTabText(used < capacity
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", used, capacity)
            : string.Format(CultureInfo.InvariantCulture, "<color=#B00000>{0}</color>/{1}", used, capacity));
    }

    private static int ToInt(object? value) => value is int i ? i : 0;
}
