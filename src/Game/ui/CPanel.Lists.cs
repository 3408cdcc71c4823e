using Engine;

/// <summary>The panel's lists: reached as (container, view), filled through the list hooks; item indices handed to the hooks are 1-based.</summary>
public partial class CPanel
{
    public CScrollViewContainer? GetScrollViewContainer(int i) => i >= 0 && i < scrollViewContainers.Count ? scrollViewContainers[i] : null;

    public void ChangeScrollViewCount(int iContainer, int cnt) => GetScrollViewContainer(iContainer)?.ChangeScrollViewCount(cnt);

    /// <summary>Shows the view; unless its data was already queued, queues the panel's data for it.</summary>
    public void ShowScrollView(int iContainer, int iScrollView)
    {
        if (GetScrollViewContainer(iContainer) is not { } container)
        {
            return;
        }
        container.ShowScrollView(iScrollView);
        if (container.IsScrollViewRefreshed(iScrollView) || container.GetScrollView(iScrollView) is not { } view)
        {
            return;
        }
        view.SetCreateItemDelegate(OnScrollItemCreated);
        foreach (var datum in OnScrollViewCreated(iContainer, iScrollView))
        {
            view.AsyncAddToContent(datum);
        }
    }

    /// <summary>Rebuilds a shown list in place: items are updated, added and removed to match the panel's data now.</summary>
    public void UpdateScrollView(int iContainer, int iScrollView, bool bAsyncCreateItem)
    {
        if (GetScrollViewContainer(iContainer) is not { } container)
        {
            return;
        }
        container.ShowScrollView(iScrollView);
        if (container.GetScrollView(iScrollView) is not { } view || view.tranScrollContent is not { } content)
        {
            return;
        }
        view.ResetScrollView();
        var list = OnScrollViewCreated(iContainer, iScrollView);
        var n = content.ChildCount;
        for (var i = 0; i < list.Count; i++)
        {
            var iItem = i + 1;
            if (i >= n)
            {
                if (bAsyncCreateItem)
                {
                    view.CreatePerpareImage(list[i]);
                }
                else
                {
                    OnScrollItemCreated(content, iContainer, iScrollView, iItem, list[i]);
                }
                continue;
            }
            var c = content.GetChild(i);
            if (c.SceneObject.GetComponent<CScrollView.CPerpareImage>() is { } placeholder)
            {
                placeholder.obj = list[i];
                placeholder.bFinish = false;
                continue;
            }
            if (!view.bShowGrid)
            {
                OnScrollItemUpdated(c.SceneObject, iContainer, iScrollView, iItem, list[i]);
                continue;
            }
            var isEmptyCell = CScrollView.IsEmptyGrid(c);
            if (!isEmptyCell && list[i] is not null)
            {
                OnScrollItemUpdated(c.SceneObject, iContainer, iScrollView, iItem, list[i]);
            }
            else if (!isEmptyCell)
            {
                var at = c.GetSiblingIndex();
                var empty = view.CreateEmptyGrid();
                OnScrollItemDeleted(c.SceneObject, iContainer, iScrollView, i);
                empty?.Transform.SetSiblingIndex(at);
            }
            else if (list[i] is not null)
            {
                var at = c.GetSiblingIndex();
                var t = bAsyncCreateItem ? Placeholder(view, list[i], iItem).Transform : OnScrollItemCreated(content, iContainer, iScrollView, iItem, list[i]);
                SceneObject.DestroyImmediate(c.SceneObject);
                t?.SetSiblingIndex(at);
            }
        }
        for (var k = n - 1; k >= list.Count; k--)
        {
            if (k >= content.ChildCount)
            {
                continue;
            }
            var c = content.GetChild(k);
            if (c.SceneObject.GetComponent<CScrollView.CPerpareImage>() is not null || (view.bShowGrid && CScrollView.IsEmptyGrid(c)))
            {
                SceneObject.DestroyImmediate(c.SceneObject);
            }
            else
            {
                OnScrollItemDeleted(c.SceneObject, iContainer, iScrollView, k);
            }
        }
        view.SetViewScroll();
    }

    /// <summary>
    /// A placeholder that takes the place of an empty cell: it is made at the end of the content, so the item index it
    /// would count from there is not the place it moves to.
    /// </summary>
    private static CScrollView.CPerpareImage Placeholder(CScrollView view, object? datum, int iItem)
    {
        var ph = view.CreatePerpareImage(datum);
        ph.iItem = iItem;
        return ph;
    }

    /// <summary>Empties the view and queues the panel's data anew.</summary>
    public void RefreshScrollView(int iContainer, int iScrollView)
    {
        if (GetScrollViewContainer(iContainer)?.GetScrollView(iScrollView) is not { } view)
        {
            return;
        }
        if (view.tranScrollContent is { } content)
        {
            CUtil.RemoveAllChildrenImmediate(content);
        }
        view.ResetScrollView();
        view.Refresh();
        view.SetViewScroll();
        ShowScrollView(iContainer, iScrollView);
    }

    public Transform? GetScrollViewChild(int iContainer, int iScrollView, int iChild) =>
        GetScrollViewContainer(iContainer)?.GetScrollView(iScrollView)?.tranScrollContent is { } content && iChild >= 0 && iChild < content.ChildCount
            ? content.GetChild(iChild)
            : null;

    public int GetScrollViewChildCount(int iContainer, int iScrollView) =>
        GetScrollViewContainer(iContainer)?.GetScrollView(iScrollView)?.tranScrollContent?.ChildCount ?? 0;

    /// <summary>Makes the item of a list entry under <paramref name="tranParent"/>; the default is a plain picture.</summary>
    public virtual Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) =>
        CUI.Create<CImage>("CImage", tranParent).Transform;

    public virtual void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p) => CDebug.LogError("请重写OnScrollItemUpdated");

    /// <summary>Removes an item; <paramref name="iItem"/> is its 0-based place. Screens that pool their items give them back instead.</summary>
    public virtual void OnScrollItemDeleted(SceneObject go, int iContainer, int iScrollView, int iItem) => SceneObject.DestroyImmediate(go);

    /// <summary>The data of a view, one entry per item; the default fills view 0 with 123 empty identities.</summary>
    public virtual List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        var list = new List<object?>();
        if (iScrollView == 0)
        {
            for (var i = 0; i < 123; i++)
            {
                list.Add(new CStringId());
            }
        }
        return list;
    }
}
