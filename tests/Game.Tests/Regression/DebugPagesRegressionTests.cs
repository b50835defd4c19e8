using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Regression;

/// <summary>The debug panel's pages over the game's own content, read as they are drawn.</summary>
public sealed class DebugPagesRegressionTests
{
    // The rows of the table list were once left without a width: made, but drawn as nothing.
    [Fact]
    public void The_table_browser_shows_every_loaded_table_by_name()
    {
        using var w = new LayerWorld();
        var panel = debug_demo.OpenPanel();
        w.Step(3);
        var info = panel.lPages.OfType<DebugPageSDK>().Single().lSubPages.OfType<DebugPageInfo>().Single();
        info.OnBtnShowTablePage();
        w.Step(10);
        var list = info.page_table!.toggleGroup_tableName!.Transform;
        var drawn = ScreenCheck.VisibleTexts().Where(t => t.Graphic.Transform.IsChildOf(list)).ToList();
        Assert.Superset(qx.config.dData!.dTables.Keys.ToHashSet(), drawn.Select(t => t.Shown).ToHashSet());
        Assert.Empty(ScreenCheck.Overflows("table list", drawn));
    }
}
