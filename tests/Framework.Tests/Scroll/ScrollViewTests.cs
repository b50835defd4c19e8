/*
 * Checks ScrollView's geometry, scrolling, motion effects and error handling in a ScrollWorld of
 * numbered rows. Unless a test sets other sizes, rows are 40 long and 5 apart in a viewport 200
 * long, so row i starts at 45 * i and n rows take 45 * n - 5. A vertical list lays rows towards
 * negative Y and scrolls by raising the content's Y; a horizontal one lays them towards positive X
 * and scrolls by lowering X. Scrolls run over frames, so tests wait, up to a frame limit, for
 * bDoingScrollTo to drop.
 */
using System.Numerics;
using Engine;
using Framework.Tests.Support;
using QX.List;

namespace Framework.Tests.Scroll;

public sealed class ScrollViewTests
{
    [Fact]
    public void Rows_40_high_with_spacing_5_sit_at_0_minus45_minus90()
    {
        using var w = new ScrollWorld();
        w.Add(3);
        Assert.Equal(new[] { 0f, -45f, -90f }, w.view.lNodeItemPos.Select(r => r.Y));
        // Three rows and two gaps: 3 * 40 + 2 * 5 = 130, with no gap after the last row.
        Assert.Equal(130f, w.view.contentRect.SizeDelta.Y);
        Assert.Equal(3, w.view.lScrollItemNodeList.Count);
    }

    [Fact]
    public void Horizontal_rows_run_to_the_right()
    {
        using var w = new ScrollWorld(bVertical: false);
        w.Add(3);
        Assert.Equal(new[] { 0f, 45f, 90f }, w.view.lNodeItemPos.Select(r => r.X));
        Assert.Equal(130f, w.view.contentRect.SizeDelta.X);
    }

    [Fact]
    public void Auto_padding_centres_a_quarter_of_the_first_row()
    {
        var config = new ScrollViewConfig { bAutoPaddingToCenterFirstAndLast = true };
        using var w = new ScrollWorld(viewport: new Vector2(400, 500), fRowLength: 100, config: config);
        w.Add(2);
        // The view writes the padding into the config. (500 - 100 / 2) / 2 = 225, so the
        // viewport's middle at 250 falls 25 into the first row, a quarter of its length.
        Assert.Equal(225, config.padding.Top);
        Assert.Equal(225, config.padding.Bottom);
        Assert.Equal(-225f, w.view.lNodeItemPos[0].Y);
    }

    [Fact]
    public void Every_row_uses_the_first_template()
    {
        using var w = new ScrollWorld();
        w.Add(4);
        Assert.All(w.view.lScrollItemNodeList, n => Assert.Equal("Row", n.sNodeName));
    }

    [Fact]
    public void An_empty_rebuild_returns_to_the_top()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(100);
        w.view.ScrollTo(50, false);
        w.world.fw.Host.StepUntil(() => !w.view.bDoingScrollTo, 600);
        w.view.dataList.ClearData(true);
        // (0, 1) is the top. The list was at row 50 and no frame is stepped after the clear, so
        // the clear itself must reset the cached value and release the nodes.
        Assert.Equal(new Vector2(0f, 1f), w.view.fScrollValueCached);
        Assert.Empty(w.view.lVisiableItemNodes);
    }

    [Fact]
    public void ScrollTo_moves_the_row_to_the_top_and_ignores_rows_past_the_end()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(100);
        // With 100 rows the last index is 99, so 100 is the first one past the end and must not
        // start a scroll.
        w.view.ScrollTo(100, false);
        Assert.False(w.view.bDoingScrollTo);
        w.view.ScrollTo(20, false);
        Assert.True(w.world.fw.Host.StepUntil(() => !w.view.bDoingScrollTo, 600));
        Assert.Equal(20 * 45f, w.view.contentRect.AnchoredPosition.Y, 0.01f);
        w.Step(2);
        Assert.Contains(w.view.lVisiableItemNodes, n => n.iCurListIndex == 20);
    }

    [Fact]
    public void ScrollTo_past_the_scrollable_range_stops_at_the_bottom()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(10);
        w.view.ScrollTo(9, true);
        Assert.True(w.world.fw.Host.StepUntil(() => !w.view.bDoingScrollTo, 600));
        // Row 9 starts at 405, but the content is 445 long and the viewport 200, so the offset
        // stops at 245.
        Assert.Equal(10 * 45f - 5f - 200f, w.view.contentRect.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_locked_list_stays_at_its_end_while_rows_are_added()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(10);
        w.view.SetLockScroll(true);
        Assert.False(w.scrollRect.Vertical);
        for (int i = 0; i < 5; i++)
        {
            w.Add(7, 10 + i * 7);
            w.Step();
            // After the first pass 17 rows are 760 long, which puts the end at offset 560. The
            // next check makes sure that the nodes followed the content there.
            Assert.Equal(w.view.contentRect.SizeDelta.Y - 200f, w.view.contentRect.AnchoredPosition.Y, 0.01f);
            Assert.Equal(w.view.dataList.iCurDataListCount - 1, w.view.lVisiableItemNodes[^1].iCurListIndex);
        }
        // Unlocking must give back the list's own axis only, so horizontal scrolling stays off.
        w.view.SetLockScroll(false);
        Assert.True(w.scrollRect.Vertical);
        Assert.False(w.scrollRect.Horizontal);
    }

    [Fact]
    public void A_locked_horizontal_list_stays_at_its_right_end()
    {
        using var w = new ScrollWorld(bVertical: false, extensions: typeof(ScrollOnlyVisible));
        w.Add(20);
        w.view.SetLockScroll(true);
        w.Add(5, 20);
        w.Step();
        // 25 rows are 1120 long, so the right end lies at X = -920.
        Assert.Equal(-(w.view.contentRect.SizeDelta.X - 200f), w.view.contentRect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void HideInvisible_keeps_a_node_per_row_and_deactivates_those_out_of_view()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollHideInvisible));
        w.Add(20);
        Assert.Equal(20, w.view.lScrollItemNodeList.Count);
        var active = w.view.lScrollItemNodeList.Where(n => n.SceneObject.ActiveSelf).Select(n => n.iCurListIndex).ToArray();
        // Row 4 starts at 180, inside the viewport of 200, and row 5 at 225, outside it, so rows 0
        // to 4 stay active.
        Assert.Equal(Enumerable.Range(0, 5), active);
    }
}

public sealed class ScrollViewMotionTests
{
    [Fact]
    public void A_list_whose_rows_are_all_visible_targets_the_origin()
    {
        using var w = new ScrollWorld(extensions: typeof(ScrollOnlyVisible));
        w.Add(3);
        w.Step();
        // Three rows take 130 of the 200 in view, so there is nowhere to scroll and the property
        // must give back zero in place of 80.
        w.view.targetpos = new Vector3(0f, 80f, 0f);
        Assert.Equal(Vector3.Zero, w.view.targetpos);
    }

    [Fact]
    public void The_magnet_snaps_a_slow_list_to_the_nearest_row_edge()
    {
        var config = new ScrollViewConfig { magnetEffect = true };
        using var w = new ScrollWorld(config: config, extensions: typeof(ScrollOnlyVisible));
        w.Add(50);
        // Lets a scroll begun by the first layout finish, so that it cannot move the offset set
        // next.
        Assert.True(w.world.fw.Host.StepUntil(() => !w.view.bDoingScrollTo, 600));
        // Offset 462 is 12 past row 10's edge at 450 and 33 short of row 11's at 495, so row 10 is
        // the nearest.
        w.view.contentRect.AnchoredPosition = new Vector2(0f, 45f * 10 + 12f);
        // Gives the magnet two frames to start; waiting at once could find the flag still false
        // and end before the snap.
        w.Step(2);
        Assert.True(w.world.fw.Host.StepUntil(() => !w.view.bDoingScrollTo, 600));
        Assert.Equal(45f * 10, w.view.contentRect.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void The_scale_effect_enlarges_the_row_at_the_reference_point()
    {
        var config = new ScrollViewConfig { scaleEffect = new ScaleEffect_Config { scaleAmount = 1.5f } };
        using var w = new ScrollWorld(config: config, extensions: typeof(ScrollOnlyVisible));
        w.Add(20);
        w.Step();
        // The viewport's middle (100) is row 2's centre (90 + 20 = 110) less 10: it is the largest.
        var sizes = w.view.lVisiableItemNodes.Select(n => n.rect.SizeDelta.Y).ToList();
        int iLargest = sizes.IndexOf(sizes.Max());
        Assert.Equal(2, w.view.lVisiableItemNodes[iLargest].iCurListIndex);
        // The row must grow past its own 40, not merely be the largest because the others shrank.
        Assert.True(sizes.Max() > 40f);
    }
}

public sealed class ScrollViewRobustnessTests
{
    [Fact]
    public void A_config_without_template_stops_the_set_up_with_its_message()
    {
        using var w = new ScrollWorld();
        var go = new Engine.SceneObject("Other", typeof(Engine.UI.RectTransform));
        var scroll = go.AddComponent<Engine.UI.ScrollRect>();
        // The call must return normally: the missing template is reported in the log and not by an
        // exception that reaches the caller.
        ScrollView.CreateScrollerFromScrollRect(scroll, new ScrollViewConfig());
        Assert.Contains(w.world.fw.Logs.Lines, l => l.Message.Contains("item node sample can not be null in config."));
    }

    [Fact]
    public void Returning_a_node_of_no_pool_is_an_error()
    {
        using var w = new ScrollWorld();
        var stray = new Engine.SceneObject("Stray", typeof(Engine.UI.RectTransform)).AddComponent<RowNode>();
        // No pool goes by this name, so Take has nowhere to return the node and must throw.
        stray.sNodeName = "Nothing";
        var ex = Assert.Throws<QX.FrameworkException>(() => w.view.Take(stray));
        Assert.Contains("pool take item failed. the pool of type : ", ex.Message);
    }

    [Fact]
    public void A_list_rebuilt_once_per_frame_rebuilds_in_its_next_frame_and_not_while_hidden()
    {
        var config = new ScrollViewConfig { bRebuildOncePerFrame = true };
        using var w = new ScrollWorld(config: config, extensions: typeof(ScrollOnlyVisible));
        w.Add(3);
        w.Add(2, 3);
        // Both adds fall in one frame and leave the rebuild pending, so no row has a position yet;
        // the next step lays out all 5 together.
        Assert.Empty(w.view.lNodeItemPos);
        w.Step();
        Assert.Equal(5, w.view.lNodeItemPos.Count);

        w.view.SceneObject.SetActive(false);
        w.Add(1, 5);
        // The rebuild waits while the list is inactive: the positions stay at 5 through these
        // frames and reach 6 in the first step after it is shown again.
        w.Step(2);
        Assert.Equal(5, w.view.lNodeItemPos.Count);
        w.view.SceneObject.SetActive(true);
        w.Step();
        Assert.Equal(6, w.view.lNodeItemPos.Count);
        Assert.Equal(5, w.view.lVisiableItemNodes[^1].iCurListIndex);
    }
}
