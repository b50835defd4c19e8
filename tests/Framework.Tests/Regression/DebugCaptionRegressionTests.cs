/*
 * Opens debug pages in a DebugPanelWorld and measures the captions of their buttons against the
 * rectangles that hold them. Show finds a page by its key and steps a few frames before returning
 * it, because the tests read sizes that the layout has to work out first. A second test records
 * one event and checks that its row on the event page is as wide as its column.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Debug;
using QX;

namespace Framework.Tests.Regression;

/// <summary>Kit captions on the debug pages read on one line: a kit text left unsized breaks one character to a line.</summary>
public sealed class DebugCaptionRegressionTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Returns the scene object of the page for a key. Four keys create their page directly under
    /// the panel canvas, "Settings" goes through its main tab, and any other key is taken as the
    /// type name of an SDK sub page. Single throws when no sub page, or more than one, has that
    /// name.
    /// </summary>
    SceneObject Show(string sPage)
    {
        var main = _w.Open();
        var sdk = _w.Page<DebugPageSDK>();
        SceneObject shown;
        switch (sPage)
        {
            case "Settings":
                var settings = _w.Page<DebugPageSettings>();
                main.OnPageTabClick(settings);
                shown = settings.SceneObject;
                break;
            case "MobClick": shown = DebugComp_Base.Init<DebugPageMobClick>(_w.debug.mainCanGo!.Transform).SceneObject; break;
            case "Table": shown = DebugComp_Base.Init<DebugPageTable>(_w.debug.mainCanGo!.Transform).SceneObject; break;
            case "LocalStorage": shown = DebugComp_Base.Init<DebugPageLocalStorage>(_w.debug.mainCanGo!.Transform).SceneObject; break;
            case "NodeTree": shown = DebugComp_Base.Init<DebugPageNodeTreeView>(_w.debug.mainCanGo!.Transform).SceneObject; break;
            default:
                // The SDK page is opened first, since the sub page's tab belongs to it.
                main.OnPageTabClick(sdk);
                var sub = sdk.lSubPages.Single(p => p.GetType().Name == sPage);
                sdk.OnSubPageTabClick(sub);
                shown = sub.SceneObject;
                break;
        }
        _w.fw.Step(3);
        return shown;
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("DebugPageInfo")]
    [InlineData("DebugPageInterface")]
    [InlineData("DebugPageReserve")]
    [InlineData("DebugPageTest")]
    [InlineData("MobClick")]
    [InlineData("Table")]
    [InlineData("LocalStorage")]
    [InlineData("NodeTree")]
    public void Every_button_caption_of_a_page_reads_on_one_line_at_its_own_width(string sPage)
    {
        var page = Show(sPage);
        // A caption is a text with content whose direct parent has a Button; empty texts and
        // labels elsewhere are left out.
        var captions = page.GetComponentsInChildren<Text>()
            .Where(t => t.Content.Length > 0 && t.Transform.Parent!.SceneObject.GetComponent<Button>() != null).ToList();
        // Without this the loop would pass on a page where no caption was found.
        Assert.NotEmpty(captions);
        foreach (var text in captions)
        {
            var rect = (RectTransform)text.Transform;
            Assert.True(rect.Size.X >= text.Layout.ContentSize.X - 0.01f, $"'{text.Content}' is {rect.Size.X} wide");
            Assert.True(rect.Size.Y >= text.Layout.ContentSize.Y - 0.01f, $"'{text.Content}' is {rect.Size.Y} high");
            // Wrapped text can still fit a tall rectangle, so the line count is checked besides
            // the size.
            Assert.Single(text.Layout.Lines);
        }
    }

    [Fact]
    public void An_event_id_row_takes_the_id_columns_width()
    {
        // The recorded events are cleared first, so that the column's first child is the row for
        // "open".
        qx.mobClick.ResetSimulation();
        qx.mobClick.Event("open", "a", false, true);
        var page = Show("MobClick").GetComponent<DebugPageMobClick>()!;
        page.RefreshLeftNodes();
        // The refreshed rows need these frames before their widths can be compared.
        _w.fw.Step(2);
        var column = (RectTransform)page.LeftContainer!;
        var row = (RectTransform)column.GetChild(0);
        Assert.Equal(column.Size.X, row.Size.X, 0.01f);
        var id = row.Find("ToggleLayout/text_title")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal("open", id.Content);
        Assert.Single(id.Layout.Lines);
    }
}
