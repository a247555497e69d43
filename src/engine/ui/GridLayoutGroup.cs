/*
 * Sizes and places a group's children as equal cells in four steps: the two CalculateLayoutInput
 * methods report how much room the grid wants, then SetLayoutHorizontal and SetLayoutVertical
 * apply it through SetCellsAlongAxis. The order matters, because the flexible row count and the
 * final placing both read the group's current size through FittingCount. The setters check or
 * clamp a value before handing it to Set, and the layout code reads cell sizes through Cell, which
 * drops negative parts.
 */
using System;

namespace KilnEngine;

/// <summary>
/// Lays its child UI elements out in a grid of equal cells, filling rows (or columns) from a start corner.
/// The number of columns follows the group's width unless a constraint fixes the column or the row count.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    [Stored] GridLayoutCorner startCorner = GridLayoutCorner.UpperLeft;
    [Stored] GridLayoutAxis startAxis = GridLayoutAxis.Horizontal;
    [Stored] Vector2 cellSize = new(100f, 100f);
    [Stored] Vector2 spacing;
    [Stored] GridLayoutConstraint constraint = GridLayoutConstraint.Flexible;
    [Stored] int constraintCount = 2;

    public GridLayoutCorner StartCorner
    {
        get => startCorner;
        // The check runs before Set, so a bad number throws and the field keeps its value. The
        // number itself matters: SetCellsAlongAxis reads odd corners as right and corners from 2
        // up as bottom.
        set => Set(ref startCorner, value is >= GridLayoutCorner.UpperLeft and <= GridLayoutCorner.LowerRight ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no corner (0 upper left to 3 lower right)."));
    }

    public GridLayoutAxis StartAxis
    {
        get => startAxis;
        set => Set(ref startAxis, value is GridLayoutAxis.Horizontal or GridLayoutAxis.Vertical ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no axis (0 horizontal, 1 vertical)."));
    }

    /// <summary>The size of every cell, in the group's units; negative sizes count as zero.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, Finite(value, "cell size"));
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, Finite(value, "spacing"));
    }

    public GridLayoutConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value is >= GridLayoutConstraint.Flexible and <= GridLayoutConstraint.FixedRowCount ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no constraint (0 flexible, 1 columns, 2 rows)."));
    }

    /// <summary>The fixed number of columns or rows; at least one.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // The layout passes divide by this count, so zero or less is raised to one instead of
        // being refused.
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridLayoutConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridLayoutConstraint.FixedRowCount:
                // Division rounded up: 7 children in 3 rows give (7 + 3 - 1) / 3 = 3 columns.
                minColumns = preferredColumns = (count + constraintCount - 1) / constraintCount;
                break;
            default:
                minColumns = 1;
                // Aims at a roughly square grid: 10 children have a root of about 3.16 and so
                // prefer 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        float cell = Cell.x + spacing.x;
        // Each cell was counted with a gap after it, so one gap is taken off: 3 cells of 100 with
        // spacing 10 need 330 - 10 = 320.
        SetLayoutInputForAxis(Margins.Horizontal + cell * minColumns - spacing.x,
            Margins.Horizontal + cell * preferredColumns - spacing.x, -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        // The flexible case works from the width the group has now, so this must run after the
        // horizontal pass has settled that width.
        int rows = constraint switch
        {
            GridLayoutConstraint.FixedColumnCount => (count + constraintCount - 1) / constraintCount,
            GridLayoutConstraint.FixedRowCount => constraintCount,
            _ => (count + FittingCount(0) - 1) / FittingCount(0),
        };
        float space = Margins.Vertical + (Cell.y + spacing.y) * rows - spacing.y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    // Cells are sized in the horizontal pass and placed in the vertical one, when both sizes are known.
    void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        if (axis == 0)
        {
            for (int i = 0; i < children.Count; i++)
            {
                RectangleTransform child = children[i];
                child.SetDrivenBy(this);
                child.AnchorMin = Vector2.Up;
                child.AnchorMax = Vector2.Up;
                // With both anchors on one point, SizeDelta is the cell's size itself and not a
                // difference from the parent's size.
                child.SizeDelta = Cell;
            }
            return;
        }
        int count = children.Count;
        int columns, rows;
        switch (constraint)
        {
            case GridLayoutConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = count > columns ? (count + columns - 1) / columns : 1;
                break;
            case GridLayoutConstraint.FixedRowCount:
                rows = constraintCount;
                columns = count > rows ? (count + rows - 1) / rows : 1;
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }
        bool horizontalFirst = startAxis == GridLayoutAxis.Horizontal;
        int perLine = Math.Max(1, horizontalFirst ? columns : rows);
        int lines = Math.Max(1, (count + perLine - 1) / perLine);
        // When the children do not fill one line, only the used cells count: 2 children in 5
        // columns make a block 2 wide, and that block is what gets aligned.
        int inLine = Math.Clamp(count, 1, perLine);
        int usedColumns = horizontalFirst ? inLine : lines;
        int usedRows = horizontalFirst ? lines : inLine;
        Vector2 required = new(usedColumns * Cell.x + (usedColumns - 1) * spacing.x, usedRows * Cell.y + (usedRows - 1) * spacing.y);
        Vector2 start = new(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        bool fromRight = (int)startCorner % 2 == 1, fromBottom = (int)startCorner / 2 == 1;
        for (int i = 0; i < count; i++)
        {
            int x = horizontalFirst ? i % perLine : i / perLine;
            int y = horizontalFirst ? i / perLine : i % perLine;
            // Mirrors within the used block: child 5 with 3 per line sits at x 2, y 1, and counted
            // from the right at x 3 - 1 - 2 = 0.
            if (fromRight)
                x = usedColumns - 1 - x;
            if (fromBottom)
                y = usedRows - 1 - y;
            SetChildAlongAxis(children[i], 0, start.x + (Cell.x + spacing.x) * x, Cell.x);
            SetChildAlongAxis(children[i], 1, start.y + (Cell.y + spacing.y) * y, Cell.y);
        }
    }

    Vector2 Cell => new(MathF.Max(0f, cellSize.x), MathF.Max(0f, cellSize.y));

    /// <summary>How many cells fit along an axis in the group's size; at least one.</summary>
    int FittingCount(int axis)
    {
        Vector2 size = RectSize;
        // A line of n cells has n - 1 gaps, so one spacing is added to the room: width 320 without
        // margins, cells of 100 and spacing 10 give 330 / 110 = 3.
        float room = axis == 0 ? size.x - Margins.Horizontal + spacing.x : size.y - Margins.Vertical + spacing.y;
        float step = axis == 0 ? Cell.x + spacing.x : Cell.y + spacing.y;
        // Negative spacing can cancel the cell size; the negated test catches zero, negative and
        // NaN steps alike before the division.
        if (!(step > 0f))
            return 1;
        // The 0.001 keeps an exact fit from losing a cell to rounding.
        float fit = MathF.Floor((room + 0.001f) / step);
        // The cap keeps the cast within int's range when the step is tiny.
        return fit >= 1f ? (int)MathF.Min(fit, 1_000_000f) : 1;
    }

    static Vector2 Finite(Vector2 value, string what) => float.IsFinite(value.x) && float.IsFinite(value.y) ? value
        : throw new ArgumentException($"A grid's {what} must be finite, not {value}.", nameof(value));
}
