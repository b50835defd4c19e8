using System.Numerics;

namespace Engine.UI;

/// <summary>The corner a grid fills from.</summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

/// <summary>The axis a grid fills first.</summary>
public enum GridAxis { Horizontal, Vertical }

/// <summary>What fixes a grid's column or row count.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Settings of a grid of equal cells.</summary>
public struct GridSettings
{
    /// <summary>Space kept free inside the grid's rectangle.</summary>
    public Padding Padding;
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize;
    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing;
    /// <summary>The corner the first cell goes into.</summary>
    public GridCorner StartCorner;
    /// <summary>Fill rows first or columns first.</summary>
    public GridAxis StartAxis;
    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint;
    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount;
    /// <summary>Where the block of cells sits when it does not fill the rectangle.</summary>
    public Alignment ChildAlignment;
}

/// <summary>The grid layout as pure functions.</summary>
public static class GridMath
{
    /// <summary>Min and preferred width of a grid of <paramref name="count"/> cells.</summary>
    public static LayoutSizes Width(in GridSettings g, int count)
    {
        int minCols, prefCols;
        switch (g.Constraint)
        {
            case GridConstraint.FixedColumnCount: minCols = prefCols = Math.Max(1, g.ConstraintCount); break;
            case GridConstraint.FixedRowCount: minCols = prefCols = CeilDiv(count, Math.Max(1, g.ConstraintCount)); break;
            default: minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(count)); break;
        }
        return new LayoutSizes(Span(g, 0, minCols), Span(g, 0, prefCols), 0f);
    }

    /// <summary>Min and preferred height of a grid of <paramref name="count"/> cells at <paramref name="width"/>.</summary>
    public static LayoutSizes Height(in GridSettings g, int count, float width)
    {
        int rows = g.Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, Math.Max(1, g.ConstraintCount)),
            GridConstraint.FixedRowCount => Math.Max(1, g.ConstraintCount),
            _ => CeilDiv(count, FitCount(g, 0, width)),
        };
        float h = Span(g, 1, rows);
        return new LayoutSizes(h, h, 0f);
    }

    /// <summary>Positions (from the top-left, y downwards) of <paramref name="result"/>.Length cells in a rectangle of <paramref name="size"/>.</summary>
    public static void Place(in GridSettings g, Vector2 size, Span<Vector2> result)
    {
        int n = result.Length;
        if (n == 0) return;
        int cols, rows;
        switch (g.Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, g.ConstraintCount); rows = CeilDiv(n, cols); break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, g.ConstraintCount); cols = CeilDiv(n, rows); break;
            default:
                cols = FitCount(g, 0, size.X); rows = FitCount(g, 1, size.Y); break;
        }
        int perLine;
        int actualCols, actualRows;
        if (g.StartAxis == GridAxis.Horizontal)
        {
            perLine = cols;
            actualCols = Math.Clamp(cols, 1, n);
            actualRows = Math.Clamp(rows, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualCols = Math.Clamp(cols, 1, CeilDiv(n, perLine));
        }
        float startX = LayoutMath.StartOffset(size.X, g.Padding.Left, g.Padding.Sum(0), actualCols * g.CellSize.X + (actualCols - 1) * g.Spacing.X, g.ChildAlignment.Horizontal());
        float startY = LayoutMath.StartOffset(size.Y, g.Padding.Top, g.Padding.Sum(1), actualRows * g.CellSize.Y + (actualRows - 1) * g.Spacing.Y, g.ChildAlignment.FromTop());
        bool right = g.StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool bottom = g.StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < n; i++)
        {
            int x, y;
            if (g.StartAxis == GridAxis.Horizontal) { x = i % perLine; y = i / perLine; }
            else { x = i / perLine; y = i % perLine; }
            if (right) x = actualCols - 1 - x;
            if (bottom) y = actualRows - 1 - y;
            result[i] = new Vector2(startX + (g.CellSize.X + g.Spacing.X) * x, startY + (g.CellSize.Y + g.Spacing.Y) * y);
        }
    }

    static float Span(in GridSettings g, int axis, int cells)
    {
        float cell = axis == 0 ? g.CellSize.X : g.CellSize.Y, gap = axis == 0 ? g.Spacing.X : g.Spacing.Y;
        return g.Padding.Sum(axis) + cell * cells + gap * Math.Max(0, cells - 1);
    }

    // The small epsilon keeps an exact fit from losing a cell to rounding.
    static int FitCount(in GridSettings g, int axis, float size)
    {
        float cell = axis == 0 ? g.CellSize.X : g.CellSize.Y, gap = axis == 0 ? g.Spacing.X : g.Spacing.Y;
        if (cell + gap <= 0f) return 1;
        return Math.Max(1, (int)MathF.Floor((size - g.Padding.Sum(axis) + gap + 0.001f) / (cell + gap)));
    }

    static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
