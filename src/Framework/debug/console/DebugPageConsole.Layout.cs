/*
 * Describes the log page as a node tree, gives each node a style keyed by its path, then finds the
 * built components and hooks their handlers. The node names in GetNode, the keys in GetStyles and
 * the paths in ExOperation have to agree, so renaming a node means changing all of them.
 * ExOperation needs the built nodes, and GenerateLogItemNode needs the toggleGroup and
 * logContainer that ExOperation finds. The row template is built on its own, with its own small
 * style table, when Start in the other half of the class asks for it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX.List;

namespace QX;

public sealed partial class DebugPageConsole
{
    /// <summary>The clear button's caption, padded with no-break spaces.</summary>
    public const string sClearCaption = "\u00A0清\u00A0理\u00A0\u00A0\u00A0\u00A0";

    /// <summary>
    /// The handle sits under the sliding area because ScrollbarStyle looks it up as "Sliding
    /// Area/Handle". GetStyles keys the bars, the area and the handle by bare name, not by path, so
    /// one vertical entry serves the bars of both scrollers.
    /// </summary>
    static EleNode Bar(string name) =>
        new(name, [new EleNode("Sliding Area", [new EleNode("Handle", null, "Handle")], "Sliding Area")], name);

    /// <summary>
    /// The counts start at 0 and ReFreshLogTypeCount writes the real ones later. Both scrolling
    /// areas hold a Viewport and a Content, so only the longer paths tell them apart.
    /// </summary>
    public override EleNode GetNode() => new("Page_Console",
    [
        new EleNode("LineLayout",
        [
            PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, sClearCaption, null, "ButtonLayout"),
            EleStyle.ToggleLayout("滚动锁定", false, false, null, null, "toggle_lockScroll", iFilterToggleFontSize),
            EleStyle.ToggleLayout("Info(0)", bShowInfoLog, false, null, null, "toggle_info", iFilterToggleFontSize),
            EleStyle.ToggleLayout("Warning(0)", bShowWarnLog, false, null, null, "toggle_warn", iFilterToggleFontSize),
            EleStyle.ToggleLayout("Error(0)", bShowErrorLog, false, null, null, "toggle_error", iFilterToggleFontSize),
            EleStyle.ToggleLayout("Except(0)", bShowExceptLog, false, null, null, "toggle_except", iFilterToggleFontSize),
        ]),
        new EleNode("Layout_Middle_Canvas",
        [
            new EleNode("ConsoleScroller",
            [
                new EleNode("Viewport", [new EleNode("Content")]),
                Bar("Scrollbar Horizontal"),
                Bar("Scrollbar Vertical"),
            ]),
        ]),
        new EleNode("Layout_Bottom",
        [
            new EleNode("Viewport",
            [
                new EleNode("Content",
                [
                    new EleNode("LineLayout",
                    [
                        new EleNode("text_logMsg"),
                        PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "拷贝", null, "ButtonLayout"),
                    ]),
                    new EleNode("text_stackInfo"),
                ]),
            ]),
            Bar("Scrollbar Vertical"),
        ]),
    ]);

    /// <summary>
    /// Called once for the message and once for the stack trace: GetStyles goes on to change the
    /// message's style, and the stack trace must not get those changes.
    /// </summary>
    static EleStyle DetailText() => DebugStyle.Of(n =>
    {
        var text = n.Label("", DebugStyle.White, Alignment.UpperLeft, 16);
        text.Wrap = true;
    }, typeof(Text));

    public override Dictionary<string, EleStyle> GetStyles()
    {
        // Keys are full paths from the page's root, built from these constants so that a renamed
        // parent is changed in one place.
        const string middle = "Page_Console/Layout_Middle_Canvas", scroller = middle + "/ConsoleScroller";
        const string bottom = "Page_Console/Layout_Bottom", detail = bottom + "/Viewport/Content";
        var msg = DetailText();
        // The extended operation below reaches for these two components, so their types join the
        // Text that DetailText asked for.
        msg.lComps!.Add(typeof(LayoutElement));
        msg.lComps.Add(typeof(ContentSizeFitter));
        // The first operation is kept in a local because the new one calls it. Reading
        // msg.exOperation inside the lambda instead would make it call itself without end.
        var msgOp = msg.exOperation!;
        msg.exOperation = n =>
        {
            msgOp(n);
            // The large flexible width gives the message the room that the copy button, fixed at
            // 100, leaves in the row.
            n.C<LayoutElement>().FlexibleWidth = 999;
            n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        };
        var d = new Dictionary<string, EleStyle>
        {
            ["Page_Console"] = DebugStyle.Fill(n =>
            {
                // The column shares out its height: the toolbar prefers 40, the detail area asks
                // for its minimum, and the middle, with a flexible height of 999, takes what is
                // left.
                var g = n.Group<VerticalLayoutGroup>();
                g.ChildAlignment = Alignment.UpperCenter;
                g.ChildScaleHeight = true;
            }, typeof(VerticalLayoutGroup)).With(pivot: new Vector2(0.5f, 1f)),
            ["Page_Console/LineLayout"] = DebugStyle.Of(n =>
            {
                var e = n.C<LayoutElement>();
                e.MinHeight = 20;
                e.PreferredHeight = 40;
                var g = n.C<HorizontalLayoutGroup>();
                g.ForceExpandWidth = false;
                g.Spacing = 2;
            }, typeof(LayoutElement), typeof(HorizontalLayoutGroup)).With(size: new Vector2(0, 20)),
            ["Page_Console/LineLayout/ButtonLayout"] = DebugStyle.Of(n => n.C<LayoutElement>().MinHeight = 40, typeof(LayoutElement)).With(size: new Vector2(56, 40)),
            [middle] = DebugStyle.Of(n => n.C<LayoutElement>().FlexibleHeight = 999, typeof(Canvas), typeof(GraphicRaycaster), typeof(LayoutElement)),
            [scroller] = DebugStyle.Fill(n =>
            {
                var s = n.Scroller(false, true, ScrollbarVisibility.AutoHide);
                s.ScrollSensitivity = 20;
                // The horizontal bar is found among the scroller's children and attached by hand.
                // Without a child of that name the lookup gives null and no bar is set.
                s.HorizontalScrollbar = n.go!.Transform.Find("Scrollbar Horizontal")?.SceneObject.GetComponent<Scrollbar>();
                s.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }, typeof(ScrollRect)),
            [scroller + "/Viewport"] = DebugStyle.Of(n =>
            {
                // The offsets at the end of this entry keep 20 units free at the bottom and at the
                // right, where the two bars lie. Those are anchored 20 thick, so a change to one
                // number needs the others changed too.
                DebugStyle.HiddenMaskGraphic(n);
                // Set after the helper has run, so the viewport ends up taking raycasts whatever
                // the helper left there.
                n.C<Image>().RaycastTarget = true;
            }, typeof(Image), typeof(RectMask))
                .With(ex: DebugStyle.Anchored(Vector2.Zero, Vector2.One, new Vector2(0, 20), new Vector2(-20, 0))),
            [scroller + "/Viewport/Content"] = DebugStyle.Fill(n => n.C<ToggleGroup>().AllowSwitchOff = true, typeof(ToggleGroup)).With(pivot: new Vector2(0f, 1f)),
            ["Scrollbar Horizontal"] = ScrollbarStyle(SlideDirection.LeftToRight).With(pivot: Vector2.Zero,
                ex: DebugStyle.Anchored(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0, 20))),
            ["Scrollbar Vertical"] = ScrollbarStyle(SlideDirection.BottomToTop).With(pivot: Vector2.One,
                ex: DebugStyle.Anchored(new Vector2(1f, 0f), Vector2.One, new Vector2(-20, 0), Vector2.Zero)),
            ["Sliding Area"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0.5f, 0.5f, 0.5f, 1f), typeof(Image)),
            ["Handle"] = DebugStyle.Fill(n => n.C<Image>().Color = Color.White, typeof(Image)),
            [bottom] = DebugStyle.Of(n =>
            {
                // At least three tenths of the screen's height at the moment the style is applied:
                // a height of 1000 gives 300.
                n.C<LayoutElement>().MinHeight = Screen.Height * 0.3f;
                n.Scroller(false, true, ScrollbarVisibility.AutoHideAndExpandViewport);
            }, typeof(LayoutElement), typeof(ScrollRect)),
            [bottom + "/Viewport"] = DebugStyle.Fill(DebugStyle.HiddenMaskGraphic, typeof(Image), typeof(RectMask)),
            [detail] = DebugStyle.Of(n =>
            {
                // The content is anchored across the top of its viewport with its pivot at the top
                // left, so as the fitter makes it taller for a long stack trace it grows downwards
                // and its first line stays in place.
                n.Group<VerticalLayoutGroup>().Spacing = 20;
                n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            }, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter))
                .With(pivot: new Vector2(0f, 1f), ex: DebugStyle.Anchored(new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero)),
            [detail + "/LineLayout"] = DebugStyle.Of(n =>
            {
                var g = n.C<HorizontalLayoutGroup>();
                // The row sets its children's widths but not their heights: the message gets its
                // height from its own fitter, and the button keeps the 30 of its size.
                g.ControlChildWidth = true;
                g.ControlChildHeight = false;
                g.ForceExpandHeight = false;
                n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            }, typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter)),
            [detail + "/LineLayout/text_logMsg"] = msg,
            [detail + "/LineLayout/ButtonLayout"] = DebugStyle.Of(n =>
            {
                var e = n.C<LayoutElement>();
                // Minimum and preferred are equal, so a long message cannot squeeze the button.
                e.MinWidth = e.PreferredWidth = 100;
                e.MinHeight = e.PreferredHeight = 30;
            }, typeof(LayoutElement)).With(size: new Vector2(100, 30)),
            [detail + "/text_stackInfo"] = DetailText(),
        };
        // Each switch gets two entries, one for its box and one for the caption inside it:
        // "toggle_info" yields "Page_Console/LineLayout/toggle_info" and the same path with
        // "/text_title" added.
        foreach (var (sToggle, fWidth) in ToolbarWidths())
        {
            d["Page_Console/LineLayout/" + sToggle] = DebugStyle.Sized(fWidth, 40);
            d["Page_Console/LineLayout/" + sToggle + "/text_title"] = DebugStyle.OneLine();
        }
        return d;
    }

    // Fixed widths that fit the longest caption of each switch at the toolbar's font size (the module holds at most 100
    // lines, so no count passes three digits), so the toolbar keeps still as counts grow.
    (string, float)[] ToolbarWidths() =>
    [
        ("toggle_lockScroll", ToolbarWidth("滚动锁定")), ("toggle_info", ToolbarWidth("Info(100)")),
        ("toggle_warn", ToolbarWidth("Warning(100)")), ("toggle_error", ToolbarWidth("Error(100)")),
        ("toggle_except", ToolbarWidth("Except(100)")),
    ];

    // The switch's box and the gap before its caption take this much of its width.
    const float fToggleMarkWidth = 24;

    /// <summary>
    /// Measures at the font size that GetNode gives the switches, so both have to go on reading the
    /// same field. The width is rounded up before the mark is added: a caption measuring 70.2 gives
    /// 71 + 24 = 95.
    /// </summary>
    float ToolbarWidth(string sCaption) => MathF.Ceiling(Engine.Text.Font.Default.MeasureWidth(sCaption, iFilterToggleFontSize)) + fToggleMarkWidth;

    static EleStyle ScrollbarStyle(SlideDirection direction) => DebugStyle.Of(n =>
    {
        var bar = n.C<Scrollbar>();
        bar.Transition = Transition.None;
        bar.Direction = direction;
        // The path matches the nesting that Bar makes. If the names drift apart the lookup gives
        // null and the bar has no handle to move.
        bar.HandleRect = n.go!.Transform.Find("Sliding Area/Handle") as RectTransform;
    }, typeof(Scrollbar));

    public override void ExOperation()
    {
        // These paths start below the page's root, so unlike the style keys they carry no
        // "Page_Console" prefix.
        const string scroller = "Layout_Middle_Canvas/ConsoleScroller", detail = "Layout_Bottom/Viewport/Content";
        logScroller = this.Find<ScrollRect>(scroller);
        logContainer = Transform.Find(scroller + "/Viewport/Content") as RectTransform;
        toggleGroup = this.Find<ToggleGroup>(scroller + "/Viewport/Content");
        toggle_ScrollLock = this.Find<Toggle>("LineLayout/toggle_lockScroll");
        toggle_InfoFilter = this.Find<Toggle>("LineLayout/toggle_info");
        toggle_WarnFilter = this.Find<Toggle>("LineLayout/toggle_warn");
        toggle_ErrorFilter = this.Find<Toggle>("LineLayout/toggle_error");
        toggle_ExceptFilter = this.Find<Toggle>("LineLayout/toggle_except");
        // The caption nodes are not listed in GetNode: ToggleLayout makes them inside each switch
        // under the name text_title.
        text_InfoFilter = this.Find<Text>("LineLayout/toggle_info/text_title");
        text_WarnFilter = this.Find<Text>("LineLayout/toggle_warn/text_title");
        text_ErrorFilter = this.Find<Text>("LineLayout/toggle_error/text_title");
        text_ExceptFilter = this.Find<Text>("LineLayout/toggle_except/text_title");
        text_stackMsg = this.Find<Text>(detail + "/LineLayout/text_logMsg");
        text_stackInfo = this.Find<Text>(detail + "/text_stackInfo");
        btn_clear = this.Find<Button>("LineLayout/ButtonLayout");
        btn_copy = this.Find<Button>(detail + "/LineLayout/ButtonLayout");

        // Hooked only after every lookup, and a control that was not found is skipped. The level
        // handlers read debug, which Awake sets.
        toggle_ScrollLock?.OnValueChanged.Add(OnLockScrollChange);
        toggle_InfoFilter?.OnValueChanged.Add(OnToggleInfoChange);
        toggle_WarnFilter?.OnValueChanged.Add(OnToggleWarnChange);
        toggle_ErrorFilter?.OnValueChanged.Add(OnToggleErrorChange);
        toggle_ExceptFilter?.OnValueChanged.Add(OnToggleExceptChange);
        btn_clear?.OnClick.Add(ClearLogQueue);
        btn_copy?.OnClick.Add(OnCopyBtnClick);
    }

    /// <summary>The row template: a toggle with an empty caption, in the rows' toggle group, with its row view. Rows are
    /// one line of the row font high.</summary>
    public RectTransform GenerateLogItemNode<T>() where T : ScrollViewNodeBase
    {
        // One height, rounded up to a whole unit, serves both the row and the toggle in it, so the
        // two stay the same size.
        float fRowHeight = MathF.Ceiling(Engine.Text.Font.Default.LineHeight(iLogFontSize));
        var root = DebugStyle.Of(n =>
        {
            var g = n.C<VerticalLayoutGroup>();
            g.ControlChildWidth = false;
            g.ForceExpandWidth = false;
            g.ChildScaleWidth = true;
            n.C<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        }, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter)).With(pivot: new Vector2(0f, 1f), size: new Vector2(0, fRowHeight));
        // The shared group makes the rows' toggles exclude one another, so ExOperation must have
        // found toggleGroup first. The node's name has to match sTogglePath in LogScrollItemNode.
        var node = new EleNode("LineLayout", [EleStyle.ToggleLayout("", false, false, null, toggleGroup, "ToggleLayout", iLogFontSize)]);
        // Paths here start at the row itself, since the template is generated as a tree of its
        // own. The toggle's width is the container's width at the time of the call, and
        // logContainer must not be null.
        var styles = new Dictionary<string, EleStyle>
        {
            ["LineLayout"] = root,
            ["LineLayout/ToggleLayout"] = DebugStyle.Sized(logContainer!.Rect.Width, fRowHeight),
            ["LineLayout/ToggleLayout/text_title"] = DebugStyle.OneLine(),
        };
        // Generating fills node.go, so the row view can be added only afterwards, when the toggle
        // it refers to already exists.
        Utils.GenerateNodes([node], styles, logContainer);
        node.go!.AddComponent<T>();
        return (RectTransform)node.go.Transform;
    }
}
