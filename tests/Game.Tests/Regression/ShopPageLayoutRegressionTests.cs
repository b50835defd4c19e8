/*
 * Opens the shop and compares the screen rectangles of its cells with those of the page panel and
 * the title ribbon. The few steps before measuring give the layout time to settle.
 */
using Engine;
using Engine.UI;
using Game.Tests.Shop;
using QX;

namespace Game.Tests.Regression;

/// <summary>The shop's two pages hang from their tops inside the page panel: no cell rides up over the title.</summary>
public sealed class ShopPageLayoutRegressionTests : IDisposable
{
    readonly ShopWorld _w = new ShopWorld().Open();

    public void Dispose() => _w.Dispose();

    static Rect ScreenRectOf(Transform node) => ((RectTransform)node).ScreenRect();

    /// <summary>
    /// Touching edges count as inside.
    /// </summary>
    static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    [Fact]
    public void Every_cell_lies_inside_the_page_panel_and_below_the_title()
    {
        _w.World.Step(5);
        var root = _w.Shop.Transform;
        var panel = ScreenRectOf(root.Find("Pages")!);
        var title = ScreenRectOf(root.Find("Ribbon")!);
        var cells = ShopWorld.Cells().ToList();
        // Guards the two checks below, which would pass on an empty list.
        Assert.Equal(8, cells.Count);
        Assert.All(cells, c => Assert.True(Inside(panel, ScreenRectOf(c.Transform)), "cell " + c.table!.id + " inside the panel"));
        // Screen Y grows upwards, so a cell's top edge, YMax, must stay under the ribbon's lower
        // edge, YMin.
        Assert.All(cells, c => Assert.True(ScreenRectOf(c.Transform).YMax < title.YMin, "cell " + c.table!.id + " below the title"));
    }
}
