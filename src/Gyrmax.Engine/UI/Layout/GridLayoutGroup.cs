/*
 * Arranges children in equal cells, first reporting the room the grid wants and then writing child
 * positions and sizes. LayoutRebuilder runs the horizontal input and placement before the vertical
 * ones, and that order matters: the row count comes from Columns(), which may read the width
 * settled in the horizontal half. The child list collected by the first pass is reused by the
 * later ones.
 */
using System.Numerics;

namespace Gyrmax.Engine.UI.Layout;

/// <summary>Lays children out in cells of one size, row by row from the top left, the block placed by the alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    public GridConstraint Constraint { get; set => SetLayoutValue(ref field, value); }

    public int ConstraintCount { get; set => SetLayoutValue(ref field, value); } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // The final width is not known yet, so without a constraint this aims for a roughly square
        // grid: 10 children give ceil(3.16) = 4 columns.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => (int)Math.Ceiling(RectChildren.Count / (double)Math.Max(1, ConstraintCount)),
            _ => (int)Math.Ceiling(Math.Sqrt(RectChildren.Count)),
        };
        float preferred = Padding.Horizontal + (columns * CellSize.X) + (Math.Max(0, columns - 1) * Spacing.X);
        // Without a fixed column count the grid can rewrap, so its minimum is a single column.
        float min = Constraint == GridConstraint.FixedColumnCount ? preferred : Padding.Horizontal + CellSize.X;
        SetLayoutInputForAxis(min, preferred, -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int rows = Rows(Columns());
        float size = Padding.Vertical + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
        SetLayoutInputForAxis(size, size, -1f, 1);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private int Columns()
    {
        int n = RectChildren.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (int)Math.Ceiling(n / (double)Math.Max(1, ConstraintCount)));
            default:
                float width = Rect.Size.X - Padding.Horizontal;
                // N cells have N - 1 gaps, so one spacing is added before dividing: width 320,
                // cells 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding from
                // losing a column that fits exactly.
                int fit = (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
                // At least 1, since callers divide by the result; the inner Max keeps the clamp
                // range valid with no children.
                return Math.Clamp(fit, 1, Math.Max(1, n));
        }
    }

    private int Rows(int columns) => (int)Math.Ceiling(RectChildren.Count / (double)columns);

    private void Place(int axis)
    {
        int columns = Columns();
        int rows = Rows(columns);
        // Empty columns are left out, so two children in a five-column grid are aligned as a block
        // two cells wide.
        int usedColumns = Math.Min(columns, RectChildren.Count);
        float blockWidth = (usedColumns * CellSize.X) + (Math.Max(0, usedColumns - 1) * Spacing.X);
        float blockHeight = (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
        float start = GetStartOffset(axis, axis == 0 ? blockWidth : blockHeight);
        for (int i = 0; i < RectChildren.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            float pos = axis == 0 ? start + (column * (CellSize.X + Spacing.X)) : start + (row * (CellSize.Y + Spacing.Y));
            SetChildAlongAxis(RectChildren[i], axis, pos, axis == 0 ? CellSize.X : CellSize.Y);
        }
    }
}
