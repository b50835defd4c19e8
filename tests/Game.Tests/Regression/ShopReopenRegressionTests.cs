/*
 * Closes and reopens the shop three times and counts what it shows against the rows of the shop
 * table. Each round waits for the window to be gone before showing it again, so every pass is a
 * real reopening.
 */
using Game.Tests.Shop;
using QX;

namespace Game.Tests.Regression;

/// <summary>Reopening the shop rebuilds its grid in place: the cells of the last opening are hidden, never added to.</summary>
public sealed class ShopReopenRegressionTests : IDisposable
{
    readonly ShopWorld _w = new ShopWorld().Open();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_opening_shows_one_cell_per_shop_row_and_one_selection_mark()
    {
        int rows = qx.config.dData!.TbShop.DataList.Count;
        // Starts at 2 because the field initializer has already opened the shop once.
        for (int opening = 2; opening <= 4; opening++)
        {
            qx.window.HideWindow(EnumTable.window.LayerShop);
            _w.World.StepUntil(() => qx.window.GetShowWindow(EnumTable.window.LayerShop) == null, "the shop closed");
            _w.World.Step(3);
            qx.window.ShowWindow(EnumTable.window.LayerShop);
            _w.World.StepUntil(() => ShopWorld.Window<MyLayerShop>(EnumTable.window.LayerShop) is { Visible: true }, "the shop reopened");
            _w.World.Step(5);

            var cells = ShopWorld.Cells().ToList();
            Assert.True(rows == cells.Count, $"opening {opening}: {cells.Count} cells for {rows} rows");
            // Comparing the sorted ids with 1 to the row count catches a row shown twice in place
            // of another, which the count alone would let through.
            Assert.Equal(Enumerable.Range(1, rows), cells.Select(c => c.table!.id).Order());
            Assert.Single(cells, c => c.img_select!.ActiveInHierarchy);
        }
    }
}
