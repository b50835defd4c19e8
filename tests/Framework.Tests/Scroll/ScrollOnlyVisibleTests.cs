/*
 * Checks that ScrollOnlyVisible keeps nodes for just the rows in view and reuses them as the list
 * moves or its data changes. ScrollWorld supplies the view, its scroll rect and frame stepping.
 * AssertInvariant compares the nodes with an index range computed afresh from the scroll position:
 * the random run calls it after every operation, the rebuild tests after one chosen change.
 */
using System.Numerics;
using cfg;
using Engine;
using Framework.Tests.Support;
using QX.List;

namespace Framework.Tests.Scroll;

public sealed class ScrollOnlyVisibleTests
{
    /// <summary>
    /// The range is inclusive, so rows 3..7 need 5 nodes, and node k must show row start + k with
    /// that row's data and position. The step text only labels failures.
    /// </summary>
    static void AssertInvariant(ScrollWorld w, string step)
    {
        var view = w.view;
        view.calcNewStartAndEndIndex(w.scrollRect.NormalizedPosition, out int start, out int end);
        var data = view.dataList.lCurUsingData;
        var visible = view.lVisiableItemNodes;
        Assert.True(end - start + 1 == visible.Count, $"{step}: {visible.Count} nodes for rows {start}..{end}");
        for (int k = 0; k < visible.Count; k++)
        {
            var node = visible[k];
            Assert.True(node.iCurListIndex == start + k, $"{step}: node {k} shows row {node.iCurListIndex}, not {start + k}");
            Assert.Same(data[start + k], node.itemData);
            Assert.True(node.SceneObject.ActiveSelf, step);
            Assert.Equal(view.lNodeItemPos[start + k].Y, node.rect.AnchoredPosition.Y);
        }
        // Counts the active children of the content, so a recycled node left active outside the
        // visible list is caught as well.
        int iActive = view.contentRect.ChildCount - Enumerable.Range(0, view.contentRect.ChildCount).Count(i => !view.contentRect.GetChild(i).SceneObject.ActiveSelf);
        Assert.Equal(visible.Count, iActive);
    }

    [Fact]
    public void Visible_nodes_are_exactly_the_rows_in_range_over_a_random_run()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        // The fixed seed repeats the same run, so the step label in a failure message leads back
        // to the operation behind it.
        var rnd = new Random(11);
        int iNext = 0;
        w.Add(50);
        iNext = 50;
        bool bFiltered = false;
        for (int step = 0; step < 300; step++)
        {
            // Of the ten values, five scroll, two append, one toggles the filter and two jump.
            int op = rnd.Next(10);
            string what;
            if (op < 5)
            {
                float y = (float)rnd.NextDouble();
                w.scrollRect.VerticalNormalizedPosition = y;
                what = "scroll to " + y;
            }
            else if (op < 7)
            {
                int n = rnd.Next(0, 30);
                w.Add(n, iNext);
                iNext += n;
                what = "append " + n;
            }
            else if (op < 8)
            {
                bFiltered = !bFiltered;
                // m belongs to this pass, so the filter keeps its divisor until the next toggle;
                // with m = 3 it hides 0, 3, 6 and so on.
                int m = rnd.Next(2, 5);
                w.view.dataList.FilterFunc = bFiltered ? (_, d) => ((RowData)d).iValue % m != 0 : null;
                w.view.dataList.UpdateCurUsingData(true, Array.Empty<int>());
                what = "filter " + bFiltered;
            }
            else
            {
                int count = w.view.dataList.iCurDataListCount;
                // The target may lie past the end: with 50 rows it runs from 0 to 54, while the
                // last row is 49.
                int target = rnd.Next(0, Math.Max(count, 1) + 5);
                w.view.ScrollTo(target, rnd.Next(2) == 0);
                w.world.fw.Host.StepUntil(() => !w.view.bDoingScrollTo, 300);
                what = "jump to " + target;
            }
            w.Step(2);
            AssertInvariant(w, $"step {step} ({what})");
        }
    }

    [Fact]
    public void Nodes_made_stay_at_the_visible_count_plus_two_while_flinging()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(10000);
        w.Step();
        int iAfterFirst = RowNode.iCreated;
        for (int i = 0; i <= 200; i++)
        {
            // The 201 positions run from 1, the top, down to 0, the bottom, so all 10000 rows are
            // swept with about 50 rows skipped per frame.
            w.scrollRect.VerticalNormalizedPosition = 1f - i / 200f;
            w.Step();
        }
        // The counter is read without a baseline, so this bound needs it to start from zero for
        // this world.
        Assert.True(RowNode.iCreated <= w.view.lVisiableItemNodes.Count + 2, $"{RowNode.iCreated} made");
        Assert.True(RowNode.iCreated <= iAfterFirst + 2);
    }

    [Fact]
    public void A_rebuild_scrolled_upward_does_not_leave_the_list_blank()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(100);
        w.scrollRect.VerticalNormalizedPosition = 0.2f;
        w.Step(2);
        // The cached value says the list moved toward its start; the rebuild must still fill the range.
        w.view.fScrollValueCached = new Vector2(0f, 0.1f);
        // Appending nothing still triggers a rebuild, and no frame is stepped before the check, so
        // the range must be filled within this call.
        w.view.dataList.AddItemDataToSourceEnd(Array.Empty<DataBase>());
        Assert.NotEmpty(w.view.lVisiableItemNodes);
        AssertInvariant(w, "rebuild");
    }

    [Fact]
    public void A_rebuild_gives_each_row_still_in_view_the_node_that_showed_it()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        var rows = w.Add(10);
        w.Step();
        // Keyed by item and not by index: removing the first row moves the others up by one, yet
        // each must keep its node. A row that newly comes into view has no entry here and is left
        // out of the comparison.
        var before = w.view.lVisiableItemNodes.ToDictionary(n => n.itemData!, n => n);
        w.view.dataList.RemoveDataAtSourceIndex(0, true);
        w.Step();
        Assert.All(w.view.lVisiableItemNodes.Where(n => before.ContainsKey(n.itemData!)), n => Assert.Same(before[n.itemData!], n));
        Assert.Same(rows[1], w.view.lVisiableItemNodes[0].itemData);
        AssertInvariant(w, "rebuild after a shift");
    }
}
