/*
 * Checks the layout arithmetic on plain numbers, with no scene, transforms or frames. Along
 * prepares child sizes with LayoutSizes.ForChild and hands them to LayoutMath.PlaceAlong, while
 * the other tests call PlaceAcross, GroupSizes and GridMath directly. The placing methods write
 * into an array the caller supplies, one entry per child or cell, so each test allocates it at the
 * right length first.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutMathTests
{
    /// <summary>
    /// The control flag goes in twice: ForChild uses it to choose between a child's current and its
    /// preferred size, and PlaceAlong needs it again when it places the child. The padding sum
    /// covers both ends and so includes the start padding.
    /// </summary>
    static LayoutSlot[] Along(float size, float padStart, float padSum, float spacing, float align, bool control, bool expand, params (float min, float pref, float flex, float current)[] kids)
    {
        var sizes = kids.Select(k => LayoutSizes.ForChild(new LayoutSizes(k.min, k.pref, k.flex), k.current, control, expand)).ToArray();
        var current = kids.Select(k => k.current).ToArray();
        var result = new LayoutSlot[kids.Length];
        LayoutMath.PlaceAlong(sizes, current, size, padStart, padSum, spacing, align, control, result);
        return result;
    }

    /// <summary>
    /// Expanding without control leaves 200 - 50 = 150, so the cells are 95 and 105 wide; centred
    /// in them the children start at (95 - 20) / 2 = 37.5 and 95 + (105 - 30) / 2 = 132.5. In the
    /// last case 200 - 20 - 10 - 70 = 100 is left, giving 80 and 90, with the second at 10 + 80 +
    /// 10 = 100.
    /// </summary>
    [Theory]
    // size, pad start, pad sum, spacing, align, control, expand => expected (pos,size) of two children with current 20 and 30
    [InlineData(200f, 0f, 0f, 0f, 0f, false, false, 0f, 20f, 20f, 30f)]
    [InlineData(200f, 10f, 20f, 5f, 0f, false, false, 10f, 20f, 35f, 30f)]
    [InlineData(200f, 0f, 0f, 0f, 0.5f, false, false, 75f, 20f, 95f, 30f)]
    [InlineData(200f, 0f, 0f, 0f, 1f, false, false, 150f, 20f, 170f, 30f)]
    [InlineData(200f, 0f, 0f, 0f, 0f, false, true, 0f, 20f, 95f, 30f)]
    [InlineData(200f, 0f, 0f, 0f, 0.5f, false, true, 37.5f, 20f, 132.5f, 30f)]
    [InlineData(200f, 0f, 0f, 0f, 0f, true, true, 0f, 95f, 95f, 105f)]
    [InlineData(200f, 10f, 20f, 10f, 0f, true, true, 10f, 80f, 100f, 90f)]
    public void Row_of_two_children(float size, float padStart, float padSum, float spacing, float align, bool control, bool expand,
        float p0, float s0, float p1, float s1)
    {
        // Each child prefers 10 more than its current size; expanded cells share the surplus equally.
        var r = Along(size, padStart, padSum, spacing, align, control, expand, (0f, 30f, 0f, 20f), (0f, 40f, 0f, 30f));
        Assert.Equal([p0, s0, p1, s1], new[] { r[0].Position, r[0].Size, r[1].Position, r[1].Size });
    }

    /// <summary>
    /// The minimums add up to 40 and the preferred sizes to 80. A space of 60 lies halfway between,
    /// so each child gets the middle of its 20 to 40.
    /// </summary>
    [Fact]
    public void Too_little_space_shrinks_controlled_children_from_preferred_towards_min()
    {
        var r = Along(60f, 0f, 0f, 0f, 0f, true, false, (20f, 40f, 0f, 0f), (20f, 40f, 0f, 0f));
        Assert.Equal(30f, r[0].Size, 3);
        Assert.Equal(30f, r[1].Position, 3);
    }

    /// <summary>
    /// Preferred sizes use 20 of 100. The other 80 is split 1 to 3, which gives 10 + 20 and 10 +
    /// 60.
    /// </summary>
    [Fact]
    public void Flexible_children_share_the_surplus_by_weight()
    {
        var r = Along(100f, 0f, 0f, 0f, 0f, true, false, (0f, 10f, 1f, 0f), (0f, 10f, 3f, 0f));
        Assert.Equal(30f, r[0].Size, 3);
        Assert.Equal(70f, r[1].Size, 3);
    }

    /// <summary>
    /// The padding lies wholly at the start, so 110 is free. An uncontrolled child keeps 20 and
    /// centres at 10 + 90 / 2 = 55; a controlled one takes its preferred 30 and centres at 10 + 80
    /// / 2 = 50.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 10f, 20f)]
    [InlineData(false, 0.5f, 55f, 20f)]
    [InlineData(true, 0.5f, 50f, 30f)]
    [InlineData(true, 1f, 90f, 30f)]
    public void Across_a_column_children_align_or_take_their_preferred(bool control, float align, float pos, float size)
    {
        var sizes = new[] { LayoutSizes.ForChild(new LayoutSizes(0f, 30f, 0f), 20f, control, false) };
        var result = new LayoutSlot[1];
        LayoutMath.PlaceAcross(sizes, [20f], 120f, 10f, 10f, align, control, result);
        Assert.Equal(pos, result[0].Position, 3);
        Assert.Equal(size, result[0].Size, 3);
    }

    /// <summary>
    /// Along the axis the preferred size is 20 + 40 + 8 padding + 4 spacing = 72. Across it is the
    /// larger child plus padding, 40 + 8 = 48, and spacing plays no part.
    /// </summary>
    [Fact]
    public void Group_sizes_sum_along_and_take_maxima_across()
    {
        LayoutSizes[] kids = [new(10, 20, 0), new(5, 40, 1)];
        var along = LayoutMath.GroupSizes(kids, 8f, 4f, along: true);
        var across = LayoutMath.GroupSizes(kids, 8f, 4f, along: false);
        Assert.Equal((27f, 72f, 1f), (along.Min, along.Preferred, along.Flexible));
        Assert.Equal((18f, 48f, 1f), (across.Min, across.Preferred, across.Flexible));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, GridAxis.Horizontal, 4, 0f, 0f, 20f, 0f, 0f, 20f)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.UpperLeft, GridAxis.Horizontal, 4, 0f, 0f, 20f, 0f, 0f, 20f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperRight, GridAxis.Horizontal, 4, 20f, 0f, 0f, 0f, 20f, 20f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperLeft, GridAxis.Vertical, 4, 0f, 0f, 0f, 20f, 20f, 0f)]
    public void Grid_fills_from_its_corner_along_its_axis(GridConstraint constraint, int count, GridCorner corner, GridAxis axis, int n,
        float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var g = new GridSettings { CellSize = new Vector2(20, 20), Constraint = constraint, ConstraintCount = count, StartCorner = corner, StartAxis = axis };
        // Width 40 holds just two cells when the count is flexible. With a fixed count the 1000
        // has room for far more, which shows that the constraint decides and not the width.
        var width = constraint == GridConstraint.Flexible ? 40f : 1000f;
        var cells = new Vector2[n];
        GridMath.Place(g, new Vector2(width, 1000f), cells);
        // With three columns the wrap comes one cell later, so the end of the first row and the
        // start of the second are checked here.
        if (constraint == GridConstraint.FixedColumnCount && count == 3)
        {
            Assert.Equal(new Vector2(40f, 0f), cells[2]);
            Assert.Equal(new Vector2(0f, 20f), cells[3]);
            return;
        }
        Assert.Equal(new Vector2(x0, y0), cells[0]);
        Assert.Equal(new Vector2(x1, y1), cells[1]);
        Assert.Equal(new Vector2(x2, y2), cells[2]);
    }

    [Fact]
    public void Grid_height_follows_rows_at_the_width()
    {
        var g = new GridSettings { CellSize = new Vector2(20, 10), Spacing = new Vector2(5, 5), Padding = new Padding(2, 2, 3, 3) };
        // Width 74 holds (74 - 4 + 5) / 25 = 3 columns: 7 cells make 3 rows.
        Assert.Equal(6f + 3 * 10f + 2 * 5f, GridMath.Height(g, 7, 74f).Preferred, 3);
        // Width is given no available space to fit into. For 9 cells it is expected to prefer
        // three columns, 4 + 60 + 10 = 74.
        Assert.Equal(4f + 3 * 20f + 2 * 5f, GridMath.Width(g, 9).Preferred, 3);
    }
}
