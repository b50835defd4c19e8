/*
 * Checks that filtering a long list while it is scrolled to its end builds only a few row nodes
 * and leaves the view on the last remaining row.
 */
using Framework.Tests.Support;
using QX.List;

namespace Framework.Tests.Regression;

public sealed class ScrollShrunkListTests
{
    [Fact]
    public void A_filter_shrinking_a_list_scrolled_to_its_end_makes_no_node_per_row()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(2000);
        w.scrollRect.VerticalNormalizedPosition = 0f;
        w.Step(2);
        w.view.dataList.FilterFunc = (_, d) => ((RowData)d).iValue < 1000;
        w.view.dataList.UpdateCurUsingData(true, Array.Empty<int>());
        Assert.True(RowNode.iCreated < 20, $"{RowNode.iCreated} nodes made");
        w.Step(2);
        // The filter keeps 1000 of 2000 rows, so the last index is 999.
        Assert.Equal(999, w.view.lVisiableItemNodes[^1].iCurListIndex);
    }
}
