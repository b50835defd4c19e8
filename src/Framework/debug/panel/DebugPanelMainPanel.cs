/*
 * Builds the debug window from a node tree and a style map keyed by node path, then fills it with
 * pages and tabs. The inherited Build calls GetNode and GetStyles, then ExOperation once the nodes
 * exist; that creates the pages, sorts them, shows the first and gives each one a tab. A tab click
 * goes through the page's OnPageTabClick delegate back to this panel, which shows that page out of
 * lPages and hides the others. A page's own contents are built only when it is first shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The large debug window: a drag strip, one tab per top-level page, a close button and the active page.</summary>
public sealed class DebugPanelMainPanel : DebugComp_Base
{
    /// <summary>What every debug page draws its ordinary buttons with.</summary>
    public static readonly ButtonStyle baseBtnStyle = new() { bgColor = new Color(1f, 1f, 1f, 0.2f), fontColor = new Color(1f, 1f, 1f, 1f) };

    /// <summary>
    /// Replaced as a whole whenever ExOperation runs, so a rebuild after onClearChild drops the
    /// destroyed pages; tab clicks read it at click time.
    /// </summary>
    public List<DebugPageBase> lPages = new();

    public override string sName => "MainPanel";

    /// <summary>
    /// The node names are shared with GetStyles, whose keys are full paths from "MainPanel", and
    /// with the lookups in ExOperation, whose paths start below the root. A renamed node must
    /// change in all three.
    /// </summary>
    public override EleNode GetNode() => new("MainPanel",
    [
        new EleNode("img_bg"),
        new EleNode("Layout",
        [
            new EleNode("DragRect"),
            new EleNode("Layout_Top",
            [
                new EleNode("Scroll View",
                [
                    new EleNode("Viewport", [new EleNode("Content")]),
                    new EleNode("Scrollbar Horizontal", [new EleNode("Sliding Area", [new EleNode("Handle")])]),
                ]),
                new EleNode("CloseBtn", [new EleNode("btn_close", [new EleNode("text")])]),
            ]),
            new EleNode("Layout_Middle"),
        ]),
    ]);

    public override Dictionary<string, EleStyle> GetStyles()
    {
        const string top = "MainPanel/Layout/Layout_Top";
        // The anchors stretch over the parent, so the offsets are margins: 20 left, right and, in
        // landscape, top; 100 at the bottom and, in portrait, also at the top. A 1080 by 1920
        // parent gives a window of 1040 by 1720. Orientation is read only when the styles are
        // built.
        var root = DebugStyle.Fill(null).With(pivot: new Vector2(0f, 1f),
            ex: DebugStyle.Anchored(Vector2.Zero, Vector2.One, new Vector2(20, 100), qx.ui.TAdapter.IsPortrait ? new Vector2(-20, -100) : new Vector2(-20, -20)));
        return new Dictionary<string, EleStyle>
        {
            ["MainPanel"] = root,
            ["MainPanel/img_bg"] = DebugStyle.Fill(n => n.C<Image>().Color = DebugStyle.PageBackground, typeof(Image)),
            ["MainPanel/Layout"] = DebugStyle.Fill(n =>
            {
                var g = n.Group<VerticalLayoutGroup>();
                g.ChildAlignment = Alignment.UpperCenter;
                g.ChildScaleHeight = true;
            }, typeof(VerticalLayoutGroup)),
            ["MainPanel/Layout/DragRect"] = DebugStyle.Of(n =>
            {
                n.C<LayoutElement>().MinHeight = 28;
                n.C<Image>().Color = new Color(0f, 0f, 0f, 0.7f);
            }, typeof(LayoutElement), typeof(Image)),
            [top] = DebugStyle.Of(n =>
            {
                var g = n.Group<HorizontalLayoutGroup>();
                n.C<LayoutElement>().MinHeight = 40;
                g.ChildAlignment = Alignment.MiddleLeft;
                g.ChildScaleWidth = true;
                g.ForceExpandWidth = false;
                g.Padding = new Padding(2, 2, 2, 2);
            }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)),
            [top + "/Scroll View"] = DebugStyle.Of(n =>
            {
                // Shares the row's spare width 5 to 1 with CloseBtn: of 600 spare units, 500 go to
                // the tabs and 100 to the button.
                n.C<LayoutElement>().FlexibleWidth = 5;
                n.Scroller(true, false, ScrollbarVisibility.AutoHide);
            }, typeof(LayoutElement), typeof(ScrollRect)),
            [top + "/Scroll View/Viewport"] = DebugStyle.Fill(DebugStyle.HiddenMaskGraphic, typeof(Image), typeof(RectMask)),
            [top + "/Scroll View/Viewport/Content"] = DebugStyle.Fill(n =>
            {
                var g = n.Group<HorizontalLayoutGroup>();
                // Tabs keep the 100 width set by their own style, and the fitter below widens the
                // content to hold them, which gives the scroll view something to scroll. Five tabs
                // with four gaps of 5 need 520 units besides padding. The left pivot makes the
                // growth run rightwards.
                g.ControlChildWidth = false;
                g.ChildAlignment = Alignment.MiddleLeft;
                g.Spacing = 5;
                n.C<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            }, typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter)).With(pivot: new Vector2(0f, 0.5f)),
            [top + "/Scroll View/Scrollbar Horizontal"] = DebugStyle.Of(n =>
            {
                var bar = n.C<Scrollbar>();
                bar.Transition = Transition.None;
                // The path is relative to the bar's node; if it does not match, the handle is
                // null.
                bar.HandleRect = n.go!.Transform.Find("Sliding Area/Handle") as RectTransform;
            }, typeof(Scrollbar)).With(pivot: Vector2.Zero, ex: DebugStyle.Anchored(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0, 10))),
            [top + "/Scroll View/Scrollbar Horizontal/Sliding Area"] = DebugStyle.Fill(null),
            [top + "/Scroll View/Scrollbar Horizontal/Sliding Area/Handle"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(1f, 0f, 0f, 1f), typeof(Image)),
            [top + "/CloseBtn"] = DebugStyle.Of(n => n.C<LayoutElement>().FlexibleWidth = 1, typeof(LayoutElement)),
            [top + "/CloseBtn/btn_close"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0f, 0f, 1f, 1f), typeof(Image), typeof(Button)),
            [top + "/CloseBtn/btn_close/text"] = DebugStyle.Fill(n => n.Label("关闭", DebugStyle.White, Alignment.MiddleCenter, 20), typeof(Text)),
            ["MainPanel/Layout/Layout_Middle"] = DebugStyle.Fill(n =>
            {
                var g = n.Group<VerticalLayoutGroup>();
                // Outweighs the rows above, which only ask for minimum heights of 28 and 40, so
                // the page area gets the spare height.
                n.C<LayoutElement>().FlexibleHeight = 999;
                g.ChildAlignment = Alignment.UpperCenter;
                g.ChildScaleHeight = true;
            }, typeof(VerticalLayoutGroup), typeof(LayoutElement)).With(pivot: new Vector2(0.5f, 1f)),
        };
    }

    public override void ExOperation()
    {
        // Pages come before tabs because GeneratePageTabs walks the finished, sorted list.
        lPages = InitPages(Transform.Find("Layout/Layout_Middle")!);
        GeneratePageTabs(lPages, Transform.Find("Layout/Layout_Top/Scroll View/Viewport/Content")!);
        this.Find<Button>("Layout/Layout_Top/CloseBtn/btn_close").OnClick.Add(ModuleEntry.GetModuleInternal<DebugModule>().onTogglePanel);
        var drag = Transform.Find("Layout/DragRect")!.SceneObject.AddComponent<DragableUI>();
        // The strip takes the drag, but the rect it is given to move is the whole window's.
        drag.targetRect = rect;
    }

    /// <summary>One page per concrete type whose direct base is <see cref="DebugPageBase"/>, sorted by order; the first is shown.</summary>
    public List<DebugPageBase> InitPages(Transform bodyContainer)
    {
        var pages = new List<DebugPageBase>();
        foreach (var type in DebugPageTypes.TopLevel)
        {
            // Passing false adds the component without building its tree; SetActivePage does that
            // on first showing. OnEnable builds nothing here either, since bInitEnd starts true.
            var page = (DebugPageBase)Init(bodyContainer, type, false);
            page.SceneObject.SetActive(false);
            pages.Add(page);
        }
        // Sorting must precede the choice of pages[0], or the page shown first would depend on the
        // order in which reflection found the types. With no page types the window stays empty.
        SortPages(pages);
        if (pages.Count > 0) SetActivePage(pages, pages[0]);
        return pages;
    }

    public List<DebugPageBase> SortPages(List<DebugPageBase> pages)
    {
        // Ascending and in place, so the returned list is the caller's own: orders 10 and 30
        // compare as -20, putting 10 first. List.Sort is not stable, so pages with equal orders
        // have no guaranteed sequence.
        pages.Sort((a, b) => a.iOrder - b.iOrder);
        foreach (var page in pages) page.Transform.SiblingIndex = page.iOrder;
        return pages;
    }

    public void GeneratePageTabs(List<DebugPageBase> pages, Transform menuContainer)
    {
        foreach (var page in pages)
        {
            DebugPageBase.InitTab(page, menuContainer);
            // Assigned rather than added, so a page has one listener. Setting it after InitTab is
            // fine because OnTabClick reads the delegate when clicked.
            page.OnPageTabClick = OnPageTabClick;
        }
    }

    public void SetActivePage(List<DebugPageBase> pages, DebugPageBase page) => DebugPageBase.SetActivePage(pages, page);

    public void OnPageTabClick(DebugPageBase page) => SetActivePage(lPages, page);
}
