/*
 * Lays children out in equal cells, so the children's own size wishes play no part in either the
 * reported or the set sizes. The two calculate methods turn the child count and the constraint
 * into columns and rows and report the room these need. The two set methods share
 * SetCellsAlongAxis, whose horizontal pass only sizes the children and whose vertical pass sets
 * both coordinates. The order matters: the flexible row count reads the width the rectangle has by
 * then, so widths must be set before heights are calculated. Property changes go through Set,
 * which marks the layout dirty.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places children in cells of one size, row by row or column by column from a start corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => Set(ref startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => startAxis;
        set => Set(ref startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // Clamped before it is stored because the count is a divisor below; setting 0 stores 1.
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows give 2.333 and so 3 columns.
                // The 0.001 keeps an exact quotient from being rounded up by float error, so 6 in
                // 3 rows stay at 2.
                minColumns = preferredColumns = (int)MathF.Ceiling((n / (float)constraintCount) - 0.001f);
                break;
            default:
                // A flexible grid can shrink to a single column but prefers a roughly square
                // block: 10 children have a root of 3.16 and so prefer 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        SetLayoutInputForAxis(
            Padding.Horizontal + Span(minColumns, cellSize.X, spacing.X),
            Padding.Horizontal + Span(preferredColumns, cellSize.X, spacing.X),
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling((n / (float)constraintCount) - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = constraintCount;
                break;
            default:
                var width = RectTransform.Rect.Width;
                // The last cell in a row needs no spacing after it, hence the one spacing added to
                // the width. With cells of 100, spacing 10 and no padding, a width of 320 gives
                // 330 / 110 = 3 per row. The 0.001 keeps an exact fit from losing a cell to
                // rounding, and at least one cell is placed however narrow the width.
                var perRow = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                minRows = (int)MathF.Ceiling(n / (float)perRow);
                break;
        }
        var space = Padding.Vertical + Span(minRows, cellSize.Y, spacing.Y);
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        var n = children.Count;
        if (axis == 0)
        {
            // Sizes first; positions need both axes and are set in the vertical pass.
            foreach (var child in children)
            {
                child.SetLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), child.AnchoredPosition, cellSize);
            }
            return;
        }
        var size = RectTransform.Rect.Size;
        int cellsX, cellsY;
        if (constraint == GridConstraint.FixedColumnCount)
        {
            cellsX = constraintCount;
            // Integer division rounded up: 7 children in 3 columns give 2 full rows and 1 more for
            // the remainder.
            cellsY = n > cellsX ? (n / cellsX) + (n % cellsX > 0 ? 1 : 0) : 1;
        }
        else if (constraint == GridConstraint.FixedRowCount)
        {
            cellsY = constraintCount;
            cellsX = n > cellsY ? (n / cellsY) + (n % cellsY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell and spacing that add up to nothing or less would make the division
            // meaningless, so the line then counts as endless and holds all children.
            cellsX = cellSize.X + spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            cellsY = cellSize.Y + spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        }
        // Relies on the order of GridCorner: the low bit means right and the high bit means lower,
        // so LowerRight (3) gives 1 and 1.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (startAxis == GridAxis.Horizontal)
        {
            perMainAxis = cellsX;
            // Counts only the cells in use, so that alignment moves the real block: 3 children
            // where 5 columns fit make a block 3 wide. The lower limit of 1 keeps the clamp valid
            // for an empty grid.
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, n));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)perMainAxis)));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, n));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)perMainAxis)));
        }
        var required = new Vector2(
            (actualX * cellSize.X) + ((actualX - 1) * spacing.X),
            (actualY * cellSize.Y) + ((actualY - 1) * spacing.Y));
        var startX = GetStartOffset(0, required.X);
        var startY = GetStartOffset(1, required.Y);
        for (var i = 0; i < n; i++)
        {
            int px, py;
            if (startAxis == GridAxis.Horizontal)
            {
                px = i % perMainAxis;
                py = i / perMainAxis;
            }
            else
            {
                px = i / perMainAxis;
                py = i % perMainAxis;
            }
            if (cornerX == 1)
            {
                // Mirrors the index for a start on the right: in 3 columns, index 0 becomes 2.
                px = actualX - 1 - px;
            }
            if (cornerY == 1)
            {
                py = actualY - 1 - py;
            }
            SetChildAlongAxis(children[i], 0, startX + ((cellSize.X + spacing.X) * px), cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + ((cellSize.Y + spacing.Y) * py), cellSize.Y);
        }
    }

    // No cells take no room: the spacing lies only between cells, so an empty grid is its padding.
    private static float Span(int cells, float cell, float space) => cells > 0 ? (cells * (cell + space)) - space : 0f;

    /// <summary>
    /// Leaves an equal value alone, so assigning the same setting again does not call for a new
    /// layout.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
