/*
 * Turns the view's size fields into a grid layout, moves the scroll rect by normalised positions,
 * and builds the templates that wire both together. BuildList creates viewport, content, grid and
 * bar, then hands content and grid to the CScrollView it adds; OnCreate finds the scroll rect, so
 * methods that need it do nothing before that. The column and row counts worked out here are what
 * the per-frame code multiplies rows or columns by to get the visible range. Grid settings must
 * therefore agree with the formulas here, or the wrong items are shown and made.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>The list's grid, its scrolling and its templates: a scroll rect with a viewport, a content object with a grid and a scroll bar.</summary>
public partial class CScrollView
{
    /// <summary>The grid takes the view's cell size, spacing and (whole-unit) padding.</summary>
    public void UpdateGridLayout()
    {
        if (gridLayoutGroup is { } grid)
        {
            grid.CellSize = gridSize;
            grid.Spacing = gridSpacing;
            // The casts cut fractions toward zero, so a padding of 3.9 becomes 3 on both sides.
            grid.Padding = new RectOffset((int)gridPadding.X, (int)gridPadding.X, (int)gridPadding.Y, (int)gridPadding.Y);
            iRowCount = grid.ConstraintCount;
        }
        // Comes last because the count reads cell size, spacing and padding back from the grid
        // just written.
        SetColumnCount();
    }

    /// <summary>The columns of a vertical grid: as many cells as the content's width holds, at least one.</summary>
    public void SetColumnCount()
    {
        var w = tranScrollContent?.Rect.Width ?? 0f;
        var padding = gridLayoutGroup?.Padding.Left ?? (int)gridPadding.X;
        // Adding one spacing makes up for the last cell having none after it. Width 686 with
        // padding 3, cells of 120 and spacing 20 gives (686 + 20 - 6) / 140 = 5; the 0.001 keeps
        // rounding from cutting such an exact fit to 4. Without content the width is 0 and the
        // result is 1, so row numbers are never multiplied by zero.
        iColunmCount = Math.Max(1, (int)((w + 0.001f + Spacing.X - (2f * padding)) / (CellSize.X + Spacing.X)));
    }

    /// <summary>
    /// Without a grid the previous count stays.
    /// </summary>
    public void SetRowCount() => iRowCount = gridLayoutGroup?.ConstraintCount ?? iRowCount;

    /// <summary>Centres the columns: the room the whole columns leave is split between left and right.</summary>
    public void AutoFixPaddingX()
    {
        if (gridLayoutGroup is not { } grid || tranScrollContent is null)
        {
            return;
        }
        var w = tranScrollContent.Rect.Width;
        var n = (int)((w + grid.Spacing.X - (2f * gridPadding.X)) / (grid.Spacing.X + grid.CellSize.X));
        // For width 700, cells of 120, spacing 20 and padding 3, n is 714 / 140 = 5; the cells
        // take 680, and (720 - 700) / 2 leaves 10 on each side.
        var pad = (int)((w + grid.Spacing.X - ((grid.Spacing.X + grid.CellSize.X) * n)) * 0.5f);
        grid.Padding = new RectOffset(pad, pad, grid.Padding.Top, grid.Padding.Bottom);
        // Kept in the field too, so that a later UpdateGridLayout does not bring the old padding
        // back.
        gridPadding.X = pad;
    }

    /// <summary>
    /// Centres the rows in the content's height, taking the grid's constraint count as the number
    /// of rows: height 300 with two rows of 120 and spacing 20 gives (320 - 280) / 2 = 20 above and
    /// below. The left and right padding stays.
    /// </summary>
    public void AutoFixPaddingY()
    {
        if (gridLayoutGroup is not { } grid || tranScrollContent is null)
        {
            return;
        }
        var h = tranScrollContent.Rect.Height;
        var pad = (int)((h + grid.Spacing.Y - ((grid.Spacing.Y + grid.CellSize.Y) * grid.ConstraintCount)) * 0.5f);
        grid.Padding = new RectOffset(grid.Padding.Left, grid.Padding.Right, pad, pad);
        gridPadding.Y = pad;
    }

    public void DumpGridLayout()
    {
        var cell = CellSize;
        CDebug.LogFormat("DumpGridLayout {0} {1}", cell.X.ToString(CultureInfo.InvariantCulture), cell.Y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Searches the hierarchy for the grid instead of using the field, so it does not depend on
    /// gridLayoutGroup being set.
    /// </summary>
    public void RightAlign()
    {
        if (SceneObject.GetComponentInChildren<GridLayoutGroup>() is { } grid)
        {
            grid.ChildAlignment = TextAnchor.UpperRight;
        }
    }

    public void RightStartCorner()
    {
        if (SceneObject.GetComponentInChildren<GridLayoutGroup>() is { } grid)
        {
            grid.StartCorner = GridCorner.UpperRight;
        }
    }

    /// <summary>A horizontal list gets a fixed number of rows.</summary>
    public void SetHorizontalRow(int row)
    {
        // The direction flag decides whether the call counts, so it must come before
        // DisableScroll, which clears both flags.
        if (scrollRect is { Horizontal: true } && gridLayoutGroup is { } grid)
        {
            grid.Constraint = GridConstraint.FixedRowCount;
            grid.ConstraintCount = row;
        }
    }

    /// <summary>A vertical list gets a fixed number of columns.</summary>
    public void SetVerticalRow(int col)
    {
        if (scrollRect is { Vertical: true } && gridLayoutGroup is { } grid)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = col;
        }
    }

    /// <summary>
    /// With both flags cleared, GoScrollTop and GoScrollBottom no longer move the list and
    /// IsScrollBottom returns false.
    /// </summary>
    public void DisableScroll()
    {
        if (scrollRect is not null)
        {
            scrollRect.Vertical = false;
            scrollRect.Horizontal = false;
        }
        HideScrollBar();
    }

    /// <summary>Hides and detaches the vertical scroll bar, or else the horizontal one.</summary>
    public void HideScrollBar()
    {
        if (scrollRect is null)
        {
            return;
        }
        if (scrollRect.VerticalScrollbar is { } v)
        {
            v.SceneObject.SetActive(false);
            // Detached as well as hidden, so the scroll rect no longer refers to the bar.
            scrollRect.VerticalScrollbar = null;
        }
        else if (scrollRect.HorizontalScrollbar is { } h)
        {
            h.SceneObject.SetActive(false);
            scrollRect.HorizontalScrollbar = null;
        }
    }

    public void GoScrollTop() => SetEnd(1f);

    public void GoScrollBottom() => SetEnd(0f);

    /// <summary>
    /// The comparison is "at or below 0" so that a position past the end counts too; a vertical
    /// flag is looked at first.
    /// </summary>
    public bool IsScrollBottom() => scrollRect switch
    {
        { Vertical: true } s => s.VerticalNormalizedPosition <= 0f,
        { Horizontal: true } s => s.HorizontalNormalizedPosition <= 0f,
        _ => false,
    };

    /// <summary>After 0.05 s, scrolls in 0.2 s so that <paramref name="target"/> comes to the middle of the viewport.</summary>
    public void GoScrollRectChildCenterPosition(RectTransform target)
    {
        if (seqMgr is null || scrollRect is null)
        {
            return;
        }
        var rect = scrollRect;
        seqMgr.Auto().AppendInterval(0.05f).AppendCallback(() =>
        {
            // Either object may have been destroyed during the 0.05 s wait.
            if (!target || !rect)
            {
                return;
            }
            // Start and end are both read after the wait, so they reflect the scroll position and
            // layout of that moment.
            var start = rect.NormalizedPosition;
            var end = CenterPoint(target);
            Tweens.Float(0f, 1f, 0.2f, v => rect.NormalizedPosition = Vector2.Lerp(start, end, v)).SetTarget(rect);
        });
    }

    /// <summary>The normalised position that puts the target's centre on the viewport's; an axis the content cannot scroll keeps its position.</summary>
    public Vector2 CenterPoint(RectTransform target)
    {
        if (scrollRect is null || tranScrollContent is null)
        {
            return Vector2.Zero;
        }
        var own = scrollRect.Transform;
        var view = scrollRect.ViewRect;
        // Both centres go into the scroll rect's own space, so that their distance can be divided
        // by ranges taken from rect sizes.
        var t = own.InverseTransformPoint(CentreInWorld(target));
        var v = own.InverseTransformPoint(CentreInWorld(view));
        var d = new Vector2(v.X - t.X, v.Y - t.Y);
        var normalised = scrollRect.NormalizedPosition;
        var rangeX = tranScrollContent.Rect.Width - view.Rect.Width;
        var rangeY = tranScrollContent.Rect.Height - view.Rect.Height;
        var x = rangeX > 0f ? Math.Clamp(normalised.X - (d.X / rangeX), 0f, 1f) : normalised.X;
        // Content 1000 high in a view of 400 has a range of 600. From the top (1), a target
        // centred 150 below the view's centre gives d.Y = 150 and 1 - 150 / 600 = 0.75. The clamp
        // stops at the ends, so a target near one may stay off centre.
        var y = rangeY > 0f ? Math.Clamp(normalised.Y - (d.Y / rangeY), 0f, 1f) : normalised.Y;
        return new Vector2(x, y);
    }

    [CTemplate("CScrollView")]
    private static SceneObject BuildVertical() => BuildList("CScrollView", horizontal: false);

    [CTemplate("CScrollViewH")]
    private static SceneObject BuildHorizontal() => BuildList("CScrollViewH", horizontal: true);

    /// <summary>An empty cell of a bag grid.</summary>
    [CTemplate(EmptyGridTemplate)]
    private static SceneObject BuildEmptyGrid()
    {
        // IsEmptyGrid recognises these cells by this name.
        var root = CUIBuild.Root(EmptyGridTemplate);
        root.SizeDelta = new Vector2(120f, 120f);
        CUIBuild.Image(root, Color.White, EmptyGridSprite).RaycastTarget = false;
        // The list hides cells out of view through this group's alpha; a cell without one would
        // stay visible.
        root.SceneObject.AddComponent<CanvasGroup>();
        return root.SceneObject;
    }

    /// <summary>The world position of a rectangle's centre, whatever its pivot.</summary>
    private static Vector3 CentreInWorld(RectTransform r)
    {
        // Moves from the pivot to the centre: a pivot of (0, 1), as the viewport has, adds half
        // the width and subtracts half the height.
        var local = r.LocalPosition + new Vector3((0.5f - r.Pivot.X) * r.Rect.Width, (0.5f - r.Pivot.Y) * r.Rect.Height, 0f);
        local.Z = 0f;
        return r.Parent is { } p ? p.TransformPoint(local) : local;
    }

    private void SetEnd(float value)
    {
        if (scrollRect is { Vertical: true })
        {
            scrollRect.VerticalNormalizedPosition = value;
        }
        else if (scrollRect is { Horizontal: true })
        {
            scrollRect.HorizontalNormalizedPosition = value;
        }
    }

    /// <summary>
    /// The list: the root's clear picture takes the pointer everywhere in the list; the viewport (origin at its top
    /// left) clips the content, which starts at that corner and grows down (or right); a thin bar at the far edge.
    /// </summary>
    private static SceneObject BuildList(string name, bool horizontal)
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        CUIBuild.Image(root, Color.White.WithAlpha(0f));
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.MovementType = ScrollMovementType.Elastic;
        var viewport = CUIBuild.Stretch("Viewport", root);
        // Viewport and content share a top left pivot, so the content's local position is the
        // scrolled distance, which the visible range is computed from. Changing either pivot
        // shifts that range.
        viewport.Pivot = new Vector2(0f, 1f);
        scroll.Viewport = viewport;
        var content = RectTransform.Create("Content", viewport);
        content.Pivot = new Vector2(0f, 1f);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120f, 120f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Padding = new RectOffset(3, 3, 3, 3);
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        if (horizontal)
        {
            // Anchored to the left edge over the full height; the width comes from the fitter and
            // grows with the items.
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.SizeDelta = Vector2.Zero;
            grid.Constraint = GridConstraint.FixedRowCount;
            grid.ConstraintCount = 1;
            // Items fill each column downwards before the next begins, as the visible range
            // assumes when it multiplies columns by rows.
            grid.StartAxis = GridAxis.Vertical;
            fitter.HorizontalFit = FitMode.PreferredSize;
        }
        else
        {
            // Anchored to the top edge over the full width; the fitter sets the height.
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.SizeDelta = Vector2.Zero;
            // The grid picks its own number of columns from the width, and SetColumnCount has to
            // arrive at the same one.
            grid.Constraint = GridConstraint.Flexible;
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        scroll.Content = content;
        var bar = BuildBar(root, horizontal);
        if (horizontal)
        {
            scroll.HorizontalScrollbar = bar;
        }
        else
        {
            scroll.VerticalScrollbar = bar;
        }
        // Added after the scroll rect, which the view's OnCreate looks up on the same object.
        var view = root.SceneObject.AddComponent<CScrollView>();
        view.tranScrollContent = content;
        view.gridLayoutGroup = grid;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds a track 10 units thick along the bottom or right edge. It stretches along that edge
    /// through its anchors, and the pivot on the edge makes the thickness extend inwards.
    /// </summary>
    private static Scrollbar BuildBar(RectTransform root, bool horizontal)
    {
        var track = RectTransform.Create(horizontal ? "Scrollbar Horizontal" : "Scrollbar Vertical", root);
        if (horizontal)
        {
            track.AnchorMin = Vector2.Zero;
            track.AnchorMax = new Vector2(1f, 0f);
            track.Pivot = new Vector2(0.5f, 0f);
            track.SizeDelta = new Vector2(0f, 10f);
        }
        else
        {
            track.AnchorMin = new Vector2(1f, 0f);
            track.AnchorMax = Vector2.One;
            track.Pivot = new Vector2(1f, 0.5f);
            track.SizeDelta = new Vector2(10f, 0f);
        }
        CUIBuild.Image(track, Color.FromBytes(0, 0, 0, 60));
        var handle = CUIBuild.Stretch("Handle", CUIBuild.Stretch("Sliding Area", track));
        var handleImage = CUIBuild.Image(handle, Color.FromBytes(236, 226, 204, 200));
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        // Bottom to top matches the vertical normalised position, where 1 is the top of the list.
        bar.Direction = horizontal ? SliderDirection.LeftToRight : SliderDirection.BottomToTop;
        bar.HandleRect = handle;
        bar.TargetGraphic = handleImage;
        return bar;
    }
}
