/*
 * Checks ScrollDataList without a view: how the source list, the capacity, the filter and the
 * redraw callback act on one another. Make builds a list whose callback logs each redraw, Rows
 * supplies numbered items, and the tests compare the source list with the list in use. Where one
 * step matters, the redraw log is cleared just before it, since earlier appends and filter changes
 * may log too.
 */
using cfg;
using Framework.Tests.Support;
using QX.List;

namespace Framework.Tests.Scroll;

public sealed class ScrollDataListTests
{
    /// <summary>
    /// Each redraw adds the in-use count at that moment, so the log shows both how often the list
    /// signalled and how long it was then.
    /// </summary>
    static (ScrollDataList<DataBase> list, List<int> redraws) Make(int iMax)
    {
        var list = new ScrollDataList<DataBase>(iMax);
        var redraws = new List<int>();
        list.UpdateDataCallBack = (_, _) => redraws.Add(list.iCurDataListCount);
        return (list, redraws);
    }

    static RowData[] Rows(int n, int from = 0) => Enumerable.Range(from, n).Select(i => new RowData(i)).ToArray();

    [Theory]
    [InlineData(10000, 5000)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    public void Capacity_is_capped_at_5000(int iGiven, int iExpected) =>
        Assert.Equal(iExpected, new ScrollDataList<DataBase>(iGiven).iMaxDataCount);

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Zero_or_negative_capacity_never_trims(int iMax)
    {
        var (list, _) = Make(iMax);
        // 6000 exceeds the ceiling of 5000 put on larger capacities, so the full count shows that
        // no limit applies here.
        list.AddItemDataToSourceEnd(Rows(6000));
        Assert.Equal(6000, list.lAllItemData.Count);
    }

    [Fact]
    public void Capacity_keeps_the_newest_and_does_not_clear_the_dropped()
    {
        var (list, _) = Make(3);
        var rows = Rows(5);
        list.AddItemDataToSourceEnd(rows);
        // Five rows into three places push 0 and 1 off the front.
        Assert.Equal(new[] { 2, 3, 4 }, list.lAllItemData.Cast<RowData>().Select(r => r.iValue));
        Assert.False(rows[0].bCleared || rows[1].bCleared);
    }

    [Fact]
    public void Appending_an_empty_array_still_redraws()
    {
        var (list, redraws) = Make(-1);
        list.AddItemDataToSourceEnd();
        Assert.Single(redraws);
    }

    [Fact]
    public void Without_filter_the_in_use_list_is_the_source_list()
    {
        var (list, _) = Make(-1);
        list.AddItemDataToSourceEnd(Rows(2));
        Assert.Same(list.lAllItemData, list.lCurUsingData);
    }

    [Fact]
    public void A_filter_rejecting_every_appended_item_trims_only()
    {
        var (list, redraws) = Make(2);
        list.FilterFunc = (_, _) => false;
        list.AddItemDataToSourceEnd(Rows(3));
        // The three rows are all hidden, so what is shown has not changed and no redraw is due,
        // yet the source still shrinks from 3 to 2.
        Assert.Empty(redraws);
        Assert.Equal(2, list.lAllItemData.Count);
    }

    [Fact]
    public void Refiltering_to_the_same_items_keeps_the_list_and_signals_nothing()
    {
        var (list, redraws) = Make(-1);
        list.AddItemDataToSourceEnd(Rows(4));
        list.FilterFunc = (_, d) => ((RowData)d).iValue % 2 == 0;
        list.ApplyFilterFunc();
        var before = list.lCurUsingData;
        redraws.Clear();
        // Both filters pick 0 and 2 out of 0 to 3, so the result matches item for item and the old
        // list instance must survive.
        list.FilterFunc = (_, d) => ((RowData)d).iValue is 0 or 2;
        list.ApplyFilterFunc();
        Assert.Same(before, list.lCurUsingData);
        Assert.Empty(redraws);
    }

    [Fact]
    public void Refiltering_to_other_items_at_an_equal_count_replaces_and_signals()
    {
        var (list, redraws) = Make(-1);
        list.AddItemDataToSourceEnd(Rows(4));
        list.FilterFunc = (_, d) => ((RowData)d).iValue % 2 == 0;
        list.ApplyFilterFunc();
        redraws.Clear();
        // The even filter gave 0 and 2, this one gives 1 and 3. Both hold two items, so comparing
        // counts alone would miss the change.
        list.FilterFunc = (_, d) => ((RowData)d).iValue % 2 == 1;
        list.ApplyFilterFunc();
        Assert.Equal(new[] { 1, 3 }, list.lCurUsingData.Cast<RowData>().Select(r => r.iValue));
        Assert.NotEmpty(redraws);
    }

    [Fact]
    public void A_capped_filtered_log_keeps_showing_new_lines()
    {
        var (list, _) = Make(3);
        list.FilterFunc = (_, _) => true;
        list.AddItemDataToSourceEnd(Rows(3));
        // Row 3 pushes out row 0, so the in-use count is 3 before and after; the shown items must
        // follow the source even so.
        list.AddItemDataToSourceEnd(Rows(1, 3));
        Assert.Equal(new[] { 1, 2, 3 }, list.lCurUsingData.Cast<RowData>().Select(r => r.iValue));
    }

    [Fact]
    public void A_capped_filtered_list_stops_showing_an_item_the_cap_drops_for_a_hidden_one()
    {
        var (list, redraws) = Make(2);
        list.FilterFunc = (_, d) => ((RowData)d).iValue < 10;
        list.AddItemDataToSourceEnd(Rows(2));
        redraws.Clear();
        // Row 10 fails the filter but takes a place in the source, which goes from 0, 1 to 1, 10.
        // Row 0 must leave the in-use list, with a single redraw at count 1.
        list.AddItemDataToSourceEnd(Rows(1, 10));
        Assert.Equal(new[] { 1 }, list.lCurUsingData.Cast<RowData>().Select(r => r.iValue));
        Assert.Equal(new[] { 1 }, redraws);
    }

    [Fact]
    public void Clear_without_redraw_empties_and_clears_every_item()
    {
        var (list, redraws) = Make(-1);
        var rows = Rows(3);
        list.AddItemDataToSourceEnd(rows);
        redraws.Clear();
        list.ClearData(false);
        Assert.Empty(list.lAllItemData);
        Assert.Empty(list.lCurUsingData);
        Assert.All(rows, r => Assert.True(r.bCleared));
        Assert.Empty(redraws);
    }

    [Fact]
    public void Removing_an_item_not_in_use_clears_it_without_redraw()
    {
        var (list, redraws) = Make(-1);
        var rows = Rows(3);
        list.AddItemDataToSourceEnd(rows);
        list.FilterFunc = (_, d) => ((RowData)d).iValue != 1;
        list.ApplyFilterFunc();
        redraws.Clear();
        // Row 1 is in the source but filtered out, so removing it changes nothing on show; the
        // item is still cleared.
        list.RemoveData(rows[1]);
        Assert.Equal(2, list.lAllItemData.Count);
        Assert.True(rows[1].bCleared);
        Assert.Empty(redraws);
    }

    [Fact]
    public void Setting_every_item_to_a_foreign_type_is_a_type_error()
    {
        var list = new ScrollDataList<RowData>(-1);
        list.AddItemDataToSourceEnd(new RowData(1));
        // OtherData satisfies the call's type argument, DataBase, but the list holds RowData, so
        // the mismatch can only be caught by a cast at run time.
        Assert.Throws<InvalidCastException>(() => list.SetAllItemDataBy<DataBase>(_ => new OtherData(), true));
    }

    sealed class OtherData : DataBase;
}
