/*
 * Checks how debug panel elements are created, laid out and rebuilt. DebugPageRebuilt is a small
 * page with one text child that counts its builds and can drop its children when disabled. The
 * tests create it on the debug canvas through the different Init forms, switch its scene object
 * off and on, and then look at its children, its build count and its layout flags.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

/// <summary>A page that counts its builds and clears itself when disabled.</summary>
public sealed class DebugPageRebuilt : DebugSubPageBase
{
    /// <summary>
    /// Raised by ExOperation, which runs once for each build of the layout, so a value of 2 means
    /// one rebuild.
    /// </summary>
    public int iBuilds;
    /// <summary>
    /// Read while the text is being built, so a change shows only after the next build.
    /// </summary>
    public string sShown = "first";
    public override string sName => "Rebuilt";
    public override int iOrder => 0;
    public override EleNode GetNode() => new("Page_Rebuilt", [new EleNode("text")]);
    /// <summary>
    /// The key is the path from the root node's name to the child. The operation runs at build time
    /// and takes the value of sShown at that moment.
    /// </summary>
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_Rebuilt/text"] = new EleStyle { lComps = [typeof(Text)], exOperation = n => n.go!.GetComponent<Text>()!.Content = sShown },
    };
    public override void ExOperation() => iBuilds++;
    public bool bClearOnDisable;
    protected override void OnDisable()
    {
        // Off by default, so a disabled page normally keeps its children; the rebuild test turns
        // it on.
        if (bClearOnDisable) onClearChild();
    }
}

public sealed class DebugCompBaseTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    Transform Canvas => _w.debug.mainCanGo!.Transform;

    [Fact]
    public void Init_refuses_a_type_that_is_no_debug_element_and_creates_nothing()
    {
        // Counted first, to show that the refusal comes before any object is added to the canvas.
        int children = Canvas.ChildCount;
        var e = Assert.ThrowsAny<Exception>(() => DebugComp_Base.Init(Canvas, typeof(Image), true));
        Assert.Equal("type must inherit from PZDebugComp_Base", e.Message);
        Assert.Equal(children, Canvas.ChildCount);
    }

    [Fact]
    public void Init_without_layout_leaves_an_empty_unnamed_element_and_a_tab_still_reads_the_name()
    {
        // False skips the layout, so the object has no name or children. The tab still gets its
        // title because InitTab takes it from the page's sName.
        var page = (DebugPageRebuilt)DebugComp_Base.Init(Canvas, typeof(DebugPageRebuilt), false);
        Assert.Equal("", page.SceneObject.Name);
        Assert.Equal(0, page.Transform.ChildCount);
        var tab = DebugPageBase.InitTab(page, Canvas);
        Assert.Equal("btn_pageTab", tab.SceneObject.Name);
        Assert.Equal("Rebuilt", tab.Find("text_title")!.SceneObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_laid_out_page_keeps_its_objects_across_disable_and_enable()
    {
        var page = (DebugPageRebuilt)DebugComp_Base.Init(Canvas, typeof(DebugPageRebuilt), true);
        Assert.True(page.bLayoutInitialized);
        Assert.Equal("Page_Rebuilt", page.SceneObject.Name);
        var text = page.Transform.Find("text");
        page.SceneObject.SetActive(false);
        page.SceneObject.SetActive(true);
        // The same object, not an equal one: enabling a page that still has its children must not
        // build again.
        Assert.Same(text, page.Transform.Find("text"));
        Assert.Equal(1, page.iBuilds);
    }

    [Fact]
    public void A_page_cleared_on_disable_is_rebuilt_once_with_current_values()
    {
        var page = (DebugPageRebuilt)DebugComp_Base.Init(Canvas, typeof(DebugPageRebuilt), true);
        page.bClearOnDisable = true;
        page.SceneObject.SetActive(false);
        Assert.Null(page.Transform.Find("text"));
        // Changed while the children are gone, so only a real rebuild can show it.
        page.sShown = "second";
        page.SceneObject.SetActive(true);
        // After a frame there must be one child, which shows that old and new contents do not pile
        // up.
        _w.fw.Step();
        Assert.Equal(1, page.Transform.ChildCount);
        Assert.Equal("second", page.Transform.Find("text")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(2, page.iBuilds);
        Assert.True(page.bInitEnd);
    }

    [Fact]
    public void Init_T_builds_at_once_but_is_not_marked_laid_out()
    {
        // The generic form builds straight away, but bLayoutInitialized stays false, unlike Init
        // with true.
        var page = DebugComp_Base.Init<DebugPageRebuilt>(Canvas);
        Assert.Equal("Page_Rebuilt", page.SceneObject.Name);
        Assert.Equal(1, page.iBuilds);
        Assert.False(page.bLayoutInitialized);
    }
}
