/*
 * Checks where layout groups, grids and size fitters put and size their children. Each test builds
 * a small tree under a fixed-size box, runs a layout pass, and compares world rectangles. The pass
 * is either forced with LayoutRebuilder.ForceRebuildLayoutImmediate or left to the next host step;
 * until one of them happens, the children keep their old places. World y points up while layouts
 * fill from the top, so the first child of a column usually has the largest y.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Keeps these tests from running at the same time as the other UI tests of the collection, since
/// LayoutRebuilder is used through static calls.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class LayoutTests
{
    /// <summary>
    /// Makes a child whose wishes come only from its LayoutElement. The default of -1 stands for no
    /// wish on that value, so a test names just the sizes it cares about.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredW = -1f, float preferredH = -1f, float flexibleW = -1f)
    {
        var rt = RectTransform.Create(name, parent);
        var le = rt.SceneObject.AddComponent<LayoutElement>();
        le.PreferredWidth = preferredW;
        le.PreferredHeight = preferredH;
        le.FlexibleWidth = flexibleW;
        return rt;
    }

    /// <summary>
    /// The content is 30 + 10 + 50 plus 10 of padding, so 100 of the 300 units, leaving 200 spare.
    /// At the top, A ends at 295 and starts at 265; centring moves both children down by 100 and
    /// bottom alignment by 200.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 265f, 205f)]
    [InlineData(TextAnchor.MiddleCenter, 165f, 105f)]
    [InlineData(TextAnchor.LowerRight, 65f, 5f)]
    public void Vertical_layout_stacks_preferred_heights_from_the_top(TextAnchor alignment, float aY, float bY)
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 200f, 300f);
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(5, 5, 5, 5);
        group.Spacing = 10f;
        // With expansion off, the spare height stays outside the children, so the alignment has
        // something to act on.
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        var a = Child(panel, "A", preferredH: 30f);
        var b = Child(panel, "B", preferredH: 50f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(new Rect(5f, aY, 190f, 30f), a.WorldRect);
        Assert.Equal(new Rect(5f, bY, 190f, 50f), b.WorldRect);
        // The group's own preferred height includes padding and spacing, which is what an outer
        // layout or a fitter would work with.
        Assert.Equal(100f, group.PreferredHeight);
    }

    [Fact]
    public void Horizontal_layout_gives_the_surplus_to_flexible_children_and_keeps_uncontrolled_sizes()
    {
        using var ui = new UiFixture();
        var row = ui.Box("Row", 0f, 0f, 300f, 40f);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.Spacing = 10f;
        var a = Child(row, "A", preferredW: 50f);
        var b = Child(row, "B", preferredW: 50f, flexibleW: 1f);
        var c = Child(row, "C", preferredW: 50f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(new Rect(0f, 0f, 50f, 40f), a.WorldRect);
        // Preferred widths and gaps take 150 + 20 = 170 of 300. B alone is flexible and gets the
        // other 130, so it is 180 wide and C starts at 60 + 180 + 10 = 250.
        Assert.Equal(new Rect(60f, 0f, 180f, 40f), b.WorldRect);
        Assert.Equal(new Rect(250f, 0f, 50f, 40f), c.WorldRect);

        // From here the group only positions its children and leaves their widths alone, so B's
        // flexible width no longer stretches it.
        group.ChildControlWidth = false;
        a.SizeDelta = b.SizeDelta = c.SizeDelta = new Vector2(20f, 40f);
        group.ChildAlignment = TextAnchor.UpperCenter;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // Kept sizes: 20 + 10 + 20 + 10 + 20 = 80 wide, centred in 300.
        Assert.Equal(110f, a.WorldRect.X);
        Assert.Equal(20f, b.WorldRect.Width);
        Assert.Equal(170f, c.WorldRect.X);
    }

    /// <summary>
    /// Five cells in two columns make three rows, a block of 110 x 170 at the top left of the 200 x
    /// 200 panel. The rows lie at y = 150, 90 and 30. Starting at the lower left therefore means y
    /// = 30 and not 0, and starting at the right means x = 60. With the vertical axis, cells 0 to 2
    /// fill the first column and cell 3 heads the second.
    /// </summary>
    public static TheoryData<GridCorner, GridAxis, int, float, float> GridCases => new()
    {
        { GridCorner.UpperLeft, GridAxis.Horizontal, 0, 0f, 150f },
        { GridCorner.UpperLeft, GridAxis.Horizontal, 3, 60f, 90f },
        { GridCorner.UpperLeft, GridAxis.Horizontal, 4, 0f, 30f },
        { GridCorner.UpperRight, GridAxis.Horizontal, 0, 60f, 150f },
        { GridCorner.LowerLeft, GridAxis.Horizontal, 0, 0f, 30f },
        { GridCorner.UpperLeft, GridAxis.Vertical, 3, 60f, 150f },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_places_cells_from_its_start_corner_along_its_start_axis(GridCorner corner, GridAxis axis, int index, float x, float y)
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 200f, 200f);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50f, 50f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = Enumerable.Range(0, 5).Select(i => RectTransform.Create("Cell" + i, panel)).ToList();

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(new Rect(x, y, 50f, 50f), cells[index].WorldRect);
    }

    /// <summary>
    /// Seven cells are placed. A width of 170 fits three columns, as 3 * 50 + 2 * 10 = 170, and so
    /// needs three rows. Four fixed columns need two rows, 110 high. Three fixed rows need 7 / 3
    /// rounded up, so three columns.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 170f, 3, 170f)]
    [InlineData(GridConstraint.FixedColumnCount, 4, 500f, 4, 110f)]
    [InlineData(GridConstraint.FixedRowCount, 3, 500f, 3, 170f)]
    public void Grid_counts_columns_and_rows_by_its_constraint(GridConstraint constraint, int count, float width, int wantColumns, float wantHeight)
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, width, 10f);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50f, 50f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = constraint;
        // The flexible case passes 0 and leaves the count untouched, as that constraint works from
        // the width.
        if (count > 0)
        {
            grid.ConstraintCount = count;
        }
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => RectTransform.Create("Cell" + i, panel)).ToList();

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(wantHeight, panel.Rect.Height);
        // Cells whose top edge meets the panel's top edge form the first row, so counting them
        // gives the columns. The fitter has already resized the panel, and its final top edge is
        // used.
        Assert.Equal(wantColumns, cells.Count(c => c.WorldRect.YMax == panel.WorldRect.YMax));
    }

    /// <summary>
    /// The trap is a size computed as count * (cell + spacing) - spacing plus padding. For no cells
    /// it gives 60 - 20 = 40 instead of 60, and with a spacing of -20 it gives 20 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 20f, 30, RectAxis.Vertical, 60f)] // padding alone, not padding less one spacing
    [InlineData(GridConstraint.Flexible, 20f, 30, RectAxis.Vertical, 60f)]
    [InlineData(GridConstraint.FixedRowCount, 20f, 30, RectAxis.Horizontal, 60f)]
    [InlineData(GridConstraint.FixedColumnCount, -20f, 0, RectAxis.Vertical, 0f)] // overlapping cells: nothing in it takes no room
    [InlineData(GridConstraint.Flexible, -20f, 0, RectAxis.Vertical, 0f)]
    [InlineData(GridConstraint.FixedRowCount, -20f, 0, RectAxis.Horizontal, 0f)]
    public void An_empty_grid_fits_to_its_padding(GridConstraint constraint, float spacing, int padding, RectAxis axis, float want)
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 300f, 300f);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Padding = new RectOffset(padding, padding, padding, padding);
        grid.Constraint = constraint;
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        if (axis == RectAxis.Vertical)
        {
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        else
        {
            fitter.HorizontalFit = FitMode.PreferredSize;
        }
        var cells = Enumerable.Range(0, 3).Select(i => RectTransform.Create("Cell" + i, panel)).ToList();
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // Reads the panel afresh at each call, so it serves both before and after the cells are
        // hidden.
        float Size() => axis == RectAxis.Vertical ? panel.Rect.Height : panel.Rect.Width;
        // Shows first that the cells do enlarge the panel; otherwise the final check could pass on
        // a fitter that ignores them. Even a single row gives 160 or 100, above the limits of 110
        // and 50.
        Assert.True(Size() > want + 50f);

        // Emptied by hiding its cells, as a filter that matches nothing does.
        cells.ForEach(c => c.SceneObject.SetActive(false));
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(want, Size());
    }

    [Fact]
    public void Content_size_fitter_sizes_a_wrapped_text_and_a_column_to_their_content()
    {
        using var ui = new UiFixture();
        var column = ui.Box("Column", 0f, 0f, 100f, 10f);
        // With the pivot on the top edge at y = 700, the column grows downwards, so its top must
        // still be at 700 once it has been fitted.
        column.Pivot = new Vector2(0f, 1f);
        column.AnchoredPosition = new Vector2(0f, 700f);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = RectTransform.Create("Label", column);
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "一二三四五六七八九十";
        Child(column, "Footer", preferredH: 30f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        // Ten 20-unit characters in 100 units: two lines of 25.
        Assert.Equal(50f, label.Rect.Height);
        // The label's 50 plus the footer's 30. The label's height depends on where it wraps, so
        // the width of 100 has to be settled before heights are worked out.
        Assert.Equal(80f, column.Rect.Height);
        Assert.Equal(700f, column.WorldRect.YMax);
    }

    [Fact]
    public void Layout_rebuilds_lazily_once_a_frame_and_on_request()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 100f, 300f);
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var a = Child(panel, "A", preferredH: 40f);
        ui.Host.Step();
        // One 40-unit child at the top of 300: 300 - 40 = 260.
        Assert.Equal(260f, a.WorldRect.Y);

        var b = Child(panel, "B", preferredH: 40f);
        // Putting B first has to push A down by 40, to 220, but only once a layout pass has run.
        b.SetAsFirstSibling();
        Assert.Equal(260f, a.WorldRect.Y); // not yet
        ui.Host.Step();
        Assert.Equal(220f, a.WorldRect.Y);

        // A hidden child gives up its room, so A returns to the top.
        b.SceneObject.SetActive(false);
        ui.Host.Step();
        Assert.Equal(260f, a.WorldRect.Y);

        b.SceneObject.SetActive(true);
        // B is active again but opts out of the layout, so A stays where it was. The forced
        // rebuild applies this without waiting for a step.
        b.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(260f, a.WorldRect.Y);
    }

    [Fact]
    public void Nested_groups_lay_out_inside_each_other()
    {
        using var ui = new UiFixture();
        var row = ui.Box("Row", 0f, 0f, 400f, 100f);
        var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.ChildForceExpandWidth = false;
        var column = RectTransform.Create("Column", row);
        var v = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        v.ChildForceExpandHeight = false;
        v.ChildForceExpandWidth = false;
        v.Spacing = 5f;
        var top = Child(column, "Top", preferredW: 80f, preferredH: 20f);
        var bottom = Child(column, "Bottom", preferredW: 120f, preferredH: 20f);
        var side = Child(row, "Side", preferredW: 60f);

        ui.Host.Step();

        // The column reports the wider of its two children, 120 against 80, and the row needs that
        // figure before it can place Side at x = 120.
        Assert.Equal(120f, column.Rect.Width);
        Assert.Equal(new Rect(120f, 0f, 60f, 100f), side.WorldRect);
        Assert.Equal(new Rect(0f, 80f, 80f, 20f), top.WorldRect);
        // Top starts at 100 - 20 = 80, and Bottom lies 5 + 20 below that, at 55. Each keeps its
        // own preferred width because the column does not expand children.
        Assert.Equal(new Rect(0f, 55f, 120f, 20f), bottom.WorldRect);
    }

    [Fact]
    public void A_custom_layout_places_children_through_the_base()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 300f, 300f);
        panel.SceneObject.AddComponent<DiagonalLayout>();
        var cells = Enumerable.Range(0, 3).Select(i => RectTransform.Create("C" + i, panel)).ToList();
        ui.Host.Step();
        Assert.Equal(new Rect(0f, 280f, 20f, 20f), cells[0].WorldRect);
        // Cell 2 has an offset of 40 on both axes. Across, that is x = 40; down from the top, it
        // is y = 300 - 40 - 20 = 240.
        Assert.Equal(new Rect(40f, 240f, 20f, 20f), cells[2].WorldRect);
    }

    /// <summary>
    /// Puts each child 20 units further right and further down than the one before. It only
    /// supplies offsets and sizes, and leaves the list of children and the conversion to positions
    /// to the base class.
    /// </summary>
    private sealed class DiagonalLayout : LayoutGroup
    {
        /// <summary>
        /// Reports a preferred height of 20 per child, so 60 for three. The last argument picks the
        /// axis, 1 for vertical, as in the calls below.
        /// </summary>
        public override void CalculateLayoutInputVertical() => SetLayoutInputForAxis(0f, RectChildren.Count * 20f, 0f, 1);

        public override void SetLayoutHorizontal()
        {
            for (var i = 0; i < RectChildren.Count; i++)
            {
                SetChildAlongAxis(RectChildren[i], 0, i * 20f, 20f);
            }
        }

        public override void SetLayoutVertical()
        {
            for (var i = 0; i < RectChildren.Count; i++)
            {
                // The offset on axis 1 is measured down from the top edge, so a larger one gives a
                // lower world y.
                SetChildAlongAxis(RectChildren[i], 1, i * 20f, 20f);
            }
        }
    }
}
