using System.Numerics;

namespace Engine.UI;

/// <summary>Lays its children in a grid of equal cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField] Vector2 _cellSize = new(100f, 100f);
    [SerializeField] Vector2 _spacing;
    [SerializeField] GridCorner _startCorner;
    [SerializeField] GridAxis _startAxis;
    [SerializeField] GridConstraint _constraint;
    [SerializeField] int _constraintCount = 2;
    Vector2[] _cells = new Vector2[8];

    /// <summary>Size every child is given.</summary>
    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; Dirty(); } }
    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    /// <summary>The corner the first child goes into.</summary>
    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; Dirty(); } }
    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; Dirty(); } }
    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; Dirty(); } }
    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); Dirty(); } }

    GridSettings Settings => new()
    {
        Padding = Padding, CellSize = _cellSize, Spacing = _spacing, StartCorner = _startCorner,
        StartAxis = _startAxis, Constraint = _constraint, ConstraintCount = _constraintCount, ChildAlignment = ChildAlignment,
    };

    private protected override LayoutSizes CalculateSizes(int axis)
    {
        int n = GatherChildren(axis);
        var s = Settings;
        return axis == 0 ? GridMath.Width(s, n) : GridMath.Height(s, n, RectTransform.Size.X);
    }

    internal override void Place(int axis)
    {
        // Both coordinates are known once the width is set, so cells are placed in the vertical pass.
        if (axis == 0) return;
        int n = ChildrenFor(axis, out _);
        if (_cells.Length < n) _cells = new Vector2[Math.Max(n, _cells.Length * 2)];
        var cells = _cells.AsSpan(0, n);
        GridMath.Place(Settings, RectTransform.Size, cells);
        for (int i = 0; i < n; i++)
        {
            SetChild(Children[i], 0, cells[i].X, _cellSize.X, true);
            SetChild(Children[i], 1, cells[i].Y, _cellSize.Y, true);
        }
    }
}
