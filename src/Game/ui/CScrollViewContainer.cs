using System.Numerics;
using Engine;

/// <summary>
/// A panel's list holder: makes its scroll views from the list template ("CScrollViewH" when horizontal), each
/// filling the container less the padding, and shows one at a time. The panel numbers its containers from 0.
/// </summary>
public class CScrollViewContainer : Component
{
    public int scrollViewCount = 1;

    public Vector2 scrollViewPadding = new(17f, 17f);

    public bool hori;

    public List<CScrollView> scrollViews = [];

    public int iContainer;

    public int iLastScrollView = -1;

    public void AppendScrollView(int index)
    {
        var view = CUI.Create<CScrollView>(hori ? "CScrollViewH" : "CScrollView", Transform);
        view.iContainer = iContainer;
        view.iScrollView = index;
        scrollViews.Add(view);
        if (view.Transform is Engine.UI.RectTransform rt)
        {
            rt.OffsetMin = scrollViewPadding;
            rt.OffsetMax = -scrollViewPadding;
        }
        // The bar goes back over the padding, to the container's edge.
        if (view.scrollRect?.VerticalScrollbar is { } v)
        {
            v.Transform.LocalPosition += new Vector3(scrollViewPadding.X, 0f, 0f);
        }
        else if (view.scrollRect?.HorizontalScrollbar is { } h)
        {
            h.Transform.LocalPosition += new Vector3(-scrollViewPadding.Y, 0f, 0f);
        }
    }

    /// <summary>Shows one view and hides the others by moving them aside; -1 hides all.</summary>
    public void ShowScrollView(int iScrollView)
    {
        iLastScrollView = iScrollView;
        for (var i = 0; i < scrollViews.Count; i++)
        {
            if (i == iScrollView)
            {
                CUI.FakeShowTransform(scrollViews[i].Transform);
            }
            else
            {
                CUI.FakeHideTransform(scrollViews[i].Transform);
            }
        }
    }

    /// <summary>Adds views up to <paramref name="cnt"/>; never removes any.</summary>
    public void ChangeScrollViewCount(int cnt)
    {
        if (cnt <= scrollViewCount)
        {
            return;
        }
        for (var i = scrollViewCount; i < cnt; i++)
        {
            AppendScrollView(i);
        }
        scrollViewCount = cnt;
    }

    public void SetGridLayout(float gridWidth, float gridHeight, float gridSpacingX, float gridSpacingY, float gridPaddingX, float gridPaddingY) =>
        SetGridLayout(new Vector2(gridWidth, gridHeight), new Vector2(gridSpacingX, gridSpacingY), new Vector2(gridPaddingX, gridPaddingY));

    public void SetGridLayout(Vector2 gridSize, Vector2 gridSpacing, Vector2 gridPadding)
    {
        foreach (var view in scrollViews)
        {
            view.gridSize = gridSize;
            view.gridSpacing = gridSpacing;
            view.gridPadding = gridPadding;
            view.UpdateGridLayout();
        }
    }

    public CScrollView? GetScrollView(int iScrollView) => iScrollView >= 0 && iScrollView < scrollViewCount && iScrollView < scrollViews.Count ? scrollViews[iScrollView] : null;

    public bool IsScrollViewRefreshed(int iScrollView) => GetScrollView(iScrollView)?.IsRefreshed() ?? false;

    public void DumpGridLayout()
    {
        foreach (var view in scrollViews)
        {
            view.DumpGridLayout();
        }
    }

    /// <summary>The panel's number for this container; views made before it was known take it too.</summary>
    public void SetIndex(int i)
    {
        iContainer = i;
        foreach (var view in scrollViews)
        {
            view.SetIndex(i);
        }
    }

    public int GetLastScrollViewIndex() => iLastScrollView;

    /// <summary>The views start hidden until the panel shows one.</summary>
    protected override void OnCreate()
    {
        for (var i = 0; i < scrollViewCount; i++)
        {
            AppendScrollView(i);
        }
        ShowScrollView(-1);
    }
}
