using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The recycled grid list of every screen. Queued data first becomes cheap placeholders of the cell size, all in
/// one frame; then only the placeholders in the visible range are replaced by real items, at most
/// <see cref="addOptOnceLimit"/> a frame, and again as the list scrolls. Items out of view are hidden through
/// their canvas group's alpha and stay active. Item indices handed to the creator are 1-based.
/// </summary>
public partial class CScrollView : Component
{
    /// <summary>Makes the item of one datum under the content; returns its transform.</summary>
    public delegate Transform? CreateItemDelegate(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p);

    public const string EmptyGridTemplate = "CScrollViewEmptyGrid";

    public const string EmptyGridSprite = "ui3_bag_emptygrid";

    public RectTransform? tranScrollContent;

    public GridLayoutGroup? gridLayoutGroup;

    public Vector2 gridSize = new(120f, 120f);

    public Vector2 gridSpacing = new(20f, 20f);

    /// <summary>Left and right, top and bottom.</summary>
    public Vector2 gridPadding = new(3f, 3f);

    public ScrollRect? scrollRect;

    public List<object?> addWaiting = [];

    public int addOptOnceLimit = 20;

    /// <summary>Replacements still allowed beyond the per-frame limit; used up as they are made.</summary>
    public int addOptOnceLimitFirstTime;

    public CreateItemDelegate? createItemFunc;

    public bool stopAddWaiting;

    public bool bIsAysnc = true;

    public bool bShowGrid;

    public int iContainer;

    public int iScrollView;

    public bool isRefreshed;

    public int iItemLastCheck = -1;

    public int iItemWantCheck = -1;

    public int iItemWantViewFirst = -1;

    public int iItemWantViewLast = -1;

    /// <summary>The visible range [first, last) of 0-based places among the content's active children; -1 when not worked out.</summary>
    public int iFirstVisibleItem = -1;

    public int iLastVisibleItem = -1;

    public List<Transform> tranVisibleItems = [];

    public bool isUpdateView = true;

    public bool isScrollView = true;

    public int iColunmCount;

    public int iRowCount;

    public CSequenceMgrEx? seqMgr;

    public static bool IsEmptyGrid(Transform t) => t.SceneObject.Name.Contains(EmptyGridTemplate, StringComparison.Ordinal);

    public void AsyncAddToContent(object? key) => addWaiting.Add(key);

    public void ClearAddContent() => addWaiting.Clear();

    public void ResetScrollView()
    {
        addWaiting.Clear();
        tranVisibleItems.Clear();
    }

    public void SetCreateItemDelegate(CreateItemDelegate? func) => createItemFunc = func;

    public void SetAsyncOptOnceLimit(int count) => addOptOnceLimit = count;

    public void SetAddOptOnceLimitFirstTime(int v) => addOptOnceLimitFirstTime = v;

    public void StopAddWaiting(bool flag) => stopAddWaiting = flag;

    public void SetUpdateView(bool flag) => isUpdateView = flag;

    public void SetIndex(int i) => iContainer = i;

    public void SetScrollViewIndex(int i) => iScrollView = i;

    /// <summary>Synchronous filling when <paramref name="flag"/>; for the first fill only before the view's first frame.</summary>
    public void DisableAsync(bool flag) => bIsAysnc = !flag;

    public bool IsRefreshed() => isRefreshed;

    public void Refresh() => isRefreshed = false;

    public void ShowGrid() => bShowGrid = true;

    public bool IsShowGrid() => bShowGrid;

    /// <summary>A placeholder for <paramref name="obj"/> appended to the content; its item index is its 1-based place.</summary>
    public CPerpareImage CreatePerpareImage(object? obj)
    {
        var ph = CUtil.NewT<CPerpareImage>("PerpareImage", tranScrollContent);
        if (bShowGrid)
        {
            ph.Sprite = CResources.SafeGetSprite(EmptyGridSprite);
            ph.Color = Color.White;
        }
        else
        {
            ph.Color = Color.White.WithAlpha(0f);
        }
        ph.RaycastTarget = false;
        ph.Type = ImageType.Sliced;
        ph.RectTransform.SizeDelta = gridSize;
        ph.iContainer = iContainer;
        ph.iScollView = iScrollView;
        ph.iItem = tranScrollContent?.ChildCount ?? 0;
        ph.obj = obj;
        return ph;
    }

    /// <summary>An empty cell appended to the content.</summary>
    public SceneObject? CreateEmptyGrid() => CUI.Create(EmptyGridTemplate, tranScrollContent);

    /// <summary>The visible range is worked out again in the next frame.</summary>
    public void SetViewScroll()
    {
        isScrollView = true;
        iFirstVisibleItem = -1;
        iLastVisibleItem = -1;
    }

    /// <summary>The content's child at 1-based place <paramref name="iItem"/>, or null.</summary>
    public Transform? GetItem(int iItem) =>
        tranScrollContent is { } c && iItem - 1 >= 0 && iItem - 1 < c.ChildCount ? c.GetChild(iItem - 1) : null;

    public int GetColumnCount() => iColunmCount;

    public int GetRowCount() => iRowCount;

    public int GetFirstVisibleItemIndex()
    {
        EngineLog.Error("GetFirstVisibleItemIndex未准确的!!!");
        return iFirstVisibleItem + 1;
    }

    public int GetLastVisibleItemIndex() => iLastVisibleItem;

    /// <summary>Asks to scroll so that row <paramref name="iItem"/> (1-based) comes first.</summary>
    public void SetFirstVisibleItemIndex(int iItem) => iItemWantViewFirst = iItem;

    public void SetLastVisibleItemIndex(int iItem) => iItemWantViewLast = iItem;

    /// <summary>Checks the child at 0-based place <paramref name="iItem"/> now, or as soon as it exists.</summary>
    public void SetCheck(int iItem)
    {
        if (tranScrollContent is { } c && iItem < c.ChildCount)
        {
            ExecSetCheck(iItem);
        }
        else
        {
            iItemWantCheck = iItem;
        }
    }

    public int GetLastCheck() => iItemLastCheck;

    public void RecyleListItem<T>(string clsName, CUtil.NormalCallbackFuncOneParam? cb)
        where T : Component => RecyleListItem<T>(clsName, int.MaxValue, cb);

    /// <summary>Hands the list's items of kind T to <paramref name="cb"/> or back to the pool; no more items are made afterwards.</summary>
    public void RecyleListItem<T>(string clsName, int recyleCount, CUtil.NormalCallbackFuncOneParam? cb)
        where T : Component
    {
        isUpdateView = false;
        if (tranScrollContent is null)
        {
            return;
        }
        foreach (var item in tranScrollContent.SceneObject.GetComponentsInChildren<T>())
        {
            if (recyleCount <= 0)
            {
                break;
            }
            if (cb is not null)
            {
                cb(item.SceneObject);
            }
            else
            {
                CUIObjectPool.RecycleUIObject(clsName, item.SceneObject);
            }
            recyleCount--;
        }
    }

    public void OnScrollValueChanged(Vector2 position) => isScrollView = true;

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        SceneObject.AddComponent<CScrollViewClickerSupport>();
        scrollRect = GetComponent<ScrollRect>();
        scrollRect?.OnValueChanged.AddListener(OnScrollValueChanged);
    }

    protected override void OnStart()
    {
        if (!bIsAysnc && tranScrollContent is { } content)
        {
            foreach (var datum in addWaiting)
            {
                createItemFunc?.Invoke(content, iContainer, iScrollView, content.ChildCount + 1, datum);
            }
            addWaiting.Clear();
        }
        if (!CMain.isPlatformPC)
        {
            HideScrollBar();
        }
    }

    protected override void OnUpdate()
    {
        if (!bIsAysnc)
        {
            return;
        }
        if (!stopAddWaiting && addWaiting.Count > 0)
        {
            isRefreshed = true;
            foreach (var datum in addWaiting)
            {
                CreatePerpareImage(datum);
                if (tranScrollContent is { ChildCount: > 0 } c && c.ChildCount == iItemWantCheck + 1)
                {
                    ExecSetCheck(iItemWantCheck);
                    iItemWantCheck = -1;
                }
            }
            addWaiting.Clear();
            SetViewScroll();
            UpdateFirstLastVisibleItem();
            return;
        }
        if (iItemWantViewLast != -1)
        {
            ExecSetLastVisibleItem();
            iItemWantViewLast = -1;
            return;
        }
        if (iItemWantViewFirst != -1)
        {
            ExecSetFirstVisibleItem();
            iItemWantViewFirst = -1;
            return;
        }
        UpdateFirstLastVisibleItem();
        UpdateVisibleItem();
    }

    private Vector2 CellSize => gridLayoutGroup?.CellSize ?? gridSize;

    private Vector2 Spacing => gridLayoutGroup?.Spacing ?? gridSpacing;

    /// <summary>Works the visible range out from the content's scroll position, when it has moved.</summary>
    private void UpdateFirstLastVisibleItem()
    {
        if (!isScrollView || tranScrollContent is null || scrollRect is null)
        {
            return;
        }
        isScrollView = false;
        var pos = tranScrollContent.LocalPosition;
        var view = scrollRect.ViewRect.Rect;
        int first, last;
        if (scrollRect.Horizontal && !scrollRect.Vertical)
        {
            iRowCount = gridLayoutGroup?.ConstraintCount ?? 1;
            var step = CellSize.X + Spacing.X;
            first = (int)MathF.Floor(-pos.X / step) * iRowCount;
            last = (int)MathF.Ceiling((view.Width - pos.X) / step) * iRowCount;
        }
        else
        {
            SetColumnCount();
            var step = CellSize.Y + Spacing.Y;
            first = (int)MathF.Floor(pos.Y / step) * iColunmCount;
            last = (int)MathF.Ceiling((pos.Y + view.Height) / step) * iColunmCount;
        }
        if (first == iFirstVisibleItem && last == iLastVisibleItem)
        {
            return;
        }
        iFirstVisibleItem = first;
        iLastVisibleItem = last;
        UpdateItemAlpha();
    }

    /// <summary>Shows the children in the visible range and hides the others; fades under way are left alone.</summary>
    private void UpdateItemAlpha()
    {
        if (tranScrollContent is null)
        {
            return;
        }
        var i = 0;
        foreach (var child in tranScrollContent.Children)
        {
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }
            var group = child.SceneObject.GetComponent<CanvasGroup>();
            if (i >= iFirstVisibleItem && i < iLastVisibleItem)
            {
                if (group is not null && group.Alpha == 0f)
                {
                    group.Alpha = 1f;
                }
                if (!tranVisibleItems.Contains(child))
                {
                    tranVisibleItems.Add(child);
                }
            }
            else if (group is not null && group.Alpha == 1f)
            {
                group.Alpha = 0f;
            }
            i++;
        }
    }

    /// <summary>Replaces the visible placeholders by real items, at most the frame's limit.</summary>
    private void UpdateVisibleItem()
    {
        if (!isUpdateView || tranVisibleItems.Count == 0)
        {
            return;
        }
        var n = 0;
        var walked = 0;
        var inactiveMade = false;
        while (walked < tranVisibleItems.Count)
        {
            var entry = tranVisibleItems[walked++];
            if (!entry || entry.SceneObject.GetComponent<CPerpareImage>() is not { bFinish: false } ph)
            {
                continue;
            }
            ph.bFinish = true;
            ph.Color = Color.White.WithAlpha(0f);
            var parent = ph.Transform.Parent!;
            Transform? item;
            if (!bShowGrid || ph.obj is not null)
            {
                item = createItemFunc?.Invoke(parent, ph.iContainer, ph.iScollView, ph.iItem, ph.obj);
                if (item is null)
                {
                    // The placeholder stays, so the places of the items after it do not move.
                    CDebug.LogErrorFormat("OnScrollItemCreated函数没有设置返回值ret, 可能出错的地方: {0}", EnclosingPanelNames());
                }
                else if (!item.SceneObject.ActiveSelf)
                {
                    CDebug.Log("scrollview->UpdateVisibleItem1(新加的流程,关注中)");
                    inactiveMade = true;
                }
            }
            else
            {
                item = CreateEmptyGrid()?.Transform;
            }
            if (item is not null)
            {
                var at = ph.Transform.GetSiblingIndex();
                item.SetParent(parent, true);
                SceneObject.DestroyImmediate(ph.SceneObject);
                item.SetSiblingIndex(at);
            }
            n++;
            if (addOptOnceLimitFirstTime > 0)
            {
                addOptOnceLimitFirstTime--;
            }
            else if (n >= addOptOnceLimit)
            {
                break;
            }
        }
        tranVisibleItems.RemoveRange(0, walked);
        if (inactiveMade)
        {
            SetViewScroll();
            CDebug.Log("scrollview->UpdateVisibleItem2(新加的流程,关注中)");
        }
    }

    private void ExecSetCheck(int iItem)
    {
        if (tranScrollContent is not { } content)
        {
            return;
        }
        if (iItemLastCheck != -1 && iItemLastCheck < content.ChildCount && content.GetChild(iItemLastCheck).SceneObject.GetComponentInChildren<CIcon>() is { } old)
        {
            old.SetCheck(false);
            old.EnableClick(true);
        }
        if (iItem >= 0 && iItem < content.ChildCount && content.GetChild(iItem).SceneObject.GetComponent<CIcon>() is { } icon)
        {
            icon.SetCheck(true);
            icon.EnableClick(false);
        }
        iItemLastCheck = iItem;
    }

    private void ExecSetFirstVisibleItem()
    {
        if (tranScrollContent is null)
        {
            return;
        }
        var y = (CellSize.Y + Spacing.Y) * (iItemWantViewFirst - 1);
        tranScrollContent.LocalPosition = tranScrollContent.LocalPosition with { Y = y };
        CDebug.LogFormat("设置滑动控件初始位置Y={0}", y.ToString(CultureInfo.InvariantCulture));
    }

    private void ExecSetLastVisibleItem()
    {
        if (tranScrollContent is null || scrollRect is null)
        {
            return;
        }
        var y = MathF.Max(0f, Spacing.Y + ((CellSize.Y + Spacing.Y) * iItemWantViewLast) - scrollRect.ViewRect.Rect.Height);
        tranScrollContent.LocalPosition = tranScrollContent.LocalPosition with { Y = y };
        CDebug.LogFormat("设置滑动控件初始位置Y={0}", y.ToString(CultureInfo.InvariantCulture));
    }

    private string EnclosingPanelNames()
    {
        var sb = new StringBuilder();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var panel in t.SceneObject.GetComponents<CPanel>())
            {
                sb.Append(panel.Name).Append(' ');
            }
        }
        return sb.ToString();
    }

    /// <summary>The list's placeholder: an image of the cell size that stands for one datum until its item is made.</summary>
    public class CPerpareImage : Image
    {
        public int iContainer;

        public int iScollView;

        /// <summary>The item index the creator will receive.</summary>
        public int iItem;

        /// <summary>The datum; null in empty-grid mode means an empty cell.</summary>
        public object? obj;

        public bool bFinish;
    }
}
