using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// What the bag and warehouse grids share: the template under a tab strip, the grid layout, pooled item cells
/// and how a cell shows its level or count. Each grid keeps its own lists, selection and actions.
/// </summary>
public static class CItemGrid
{
    /// <summary>Root and tab strip; the owner adds its size text, then <see cref="AddList"/>.</summary>
    public static (RectTransform Root, T Ui, CBagTabCtrl Tabs) BuildTemplate<T>(string name)
        where T : CPanel, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(860f, 820f);
        var ui = root.SceneObject.AddComponent<T>();
        var tabs = CUI.Create<CBagTabCtrl>("CBagTabCtrl", root);
        var tabsRt = (RectTransform)tabs.Transform;
        tabsRt.AnchorMin = tabsRt.AnchorMax = new Vector2(0.5f, 1f);
        tabsRt.Pivot = new Vector2(0.5f, 1f);
        tabsRt.AnchoredPosition = Vector2.Zero;
        tabsRt.SizeDelta = new Vector2(830f, 80f);
        return (root, ui, tabs);
    }

    /// <summary>The scrolling list below the tab strip, its bottom edge raised by <paramref name="listBottom"/>.</summary>
    public static void AddList(RectTransform root, CPanel ui, float listBottom)
    {
        var list = RectTransform.Create("tranList", root);
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.One;
        list.OffsetMin = new Vector2(0f, listBottom);
        list.OffsetMax = new Vector2(0f, -86f);
        CShellBuild.OnFrame(list, Color.FromBytes(20, 18, 26, 160));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(container);
    }

    public static void StartGrid(CScrollViewContainer? container, float cellSize)
    {
        container?.SetGridLayout(cellSize, cellSize, 10f, 10f, 10f, 10f);
        if (container?.GetScrollView(0) is { } view)
        {
            view.SetAsyncOptOnceLimit(1);
            view.AutoFixPaddingX();
            view.ShowGrid();
        }
    }

    /// <summary>Hands every pooled icon under the grid back to the pool.</summary>
    public static void RecyleObjects(CScrollViewContainer? container)
    {
        if (container?.GetScrollView(0)?.tranScrollContent is not { } content)
        {
            return;
        }
        foreach (var icon in content.SceneObject.GetComponentsInChildren<CSimpleItemIcon>())
        {
            RecyleObject(icon.SceneObject);
        }
    }

    public static void RecyleObject(object obj)
    {
        if (obj is SceneObject go)
        {
            CUIObjectPool.DeleteSimpleItemIcon(go);
        }
    }

    public static Transform? CreateCell(Transform tranParent, object? p, Action<CSimpleItemIcon, CStringId> setData)
    {
        if (p is not CStringId sid)
        {
            return null;
        }
        var icon = CUIObjectPool.CreateSimpleItemIcon(tranParent);
        setData(icon, sid);
        return icon.Transform;
    }

    public static void UpdateCell(SceneObject go, object? p, Action<CSimpleItemIcon, CStringId> setData)
    {
        if (go.GetComponent<CSimpleItemIcon>() is { } icon && p is CStringId sid)
        {
            setData(icon, sid);
        }
    }

    public static void DeleteCell(SceneObject go)
    {
        if (go.GetComponent<CSimpleItemIcon>() is { } icon)
        {
            // An icon the pool has no room for goes at once: left to the frame's end it would keep a place in the
            // list being rebuilt, and every cell after it would be counted one place too far.
            icon.StopBlink();
            CUIObjectPool.RecycleUIObjectImmediate(CUIObjectPool.SimpleItemIconName, go);
            return;
        }
        SceneObject.DestroyImmediate(go);
    }

    /// <summary>Resets a cell to its level or count, icon and tap handler.</summary>
    public static void DrawCell(CSimpleItemIcon icon, CStringId sid, Action<CSimpleItemIcon, CStringId, string?> onClick)
    {
        icon.Reset();
        if (sid.typeId == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            var level = CMain.playerData?.equipMgr.GetEquipLevel(sid.runtimeId) ?? 0;
            if (level > 0)
            {
                icon.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", level));
            }
        }
        else if (sid.userdata is CItemData { itemCount: > 1 } item)
        {
            icon.SetBottomRightText(item.itemCount.ToString(CultureInfo.InvariantCulture));
        }
        icon.SetIcon(sid);
        // Pooled icons come back with their list clicker: one clicker per icon, so a tap runs one action.
        if (icon.SceneObject.GetComponent<CScrollViewClicker>() is { } clicker)
        {
            clicker.SetCallback((type, _) => onClick(icon, sid, type as string), null);
        }
        else
        {
            CUI.AddScrollViewClicker(icon.SceneObject, 0.95f, (type, _) => onClick(icon, sid, type as string));
        }
    }
}
