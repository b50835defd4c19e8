/*
 * Builds the node tree and styles of the analytics page and binds the built objects to the fields
 * its logic uses. GetNode names the nodes, and GetStyles addresses them by path from the root, so
 * renaming a node means changing its style keys and the paths in ExOperation too. Values that vary
 * per node travel on the node itself (stringParam, intParam) and are read back inside the style
 * callbacks. ExOperation needs the finished tree: it finds containers and toggle groups, then
 * fills the left column. Line and Cell make the data rows for both columns, outside the fixed
 * tree.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public sealed partial class DebugPageMobClick
{
    const string sRoot = "SubPage_MobClick", sViewer = sRoot + "/Scroll Viewer";

    /// <summary>
    /// Caption and width of the column heads. The widths repeat those of the data rows (248 in
    /// s_dLeftLineStyles; 52, 238 and 52 in the Cell calls), so a change here needs the same change
    /// there or heads and columns drift apart.
    /// </summary>
    static readonly (string sName, string sText, float fWidth)[] s_lHeader =
        [("text_eventId", "EventID", 248), ("text_totalNum", "总数", 52), ("text_tab", "事件标签", 238), ("text_num", "数量", 52)];

    /// <summary>
    /// The order of the top rows matters: ExOperation takes the row with the view toggles as child
    /// 1. Those toggles get a null group here because their ToggleGroup is looked up only after the
    /// tree is built.
    /// </summary>
    public override EleNode GetNode() => new(sRoot,
    [
        new EleNode("LineLayoutTitle",
        [
            EleStyle.TitleLineLayout(sName, 30, Color.Black, Color.White, "TitleLineLayout"),
            EleStyle.ButtonLayout("关闭", OnBtnClose, "btn_close"),
        ]),
        new EleNode("LineLayoutTitle",
        [
            new EleNode("Content",
            [
                EleStyle.ToggleLayout("主包事件", true, true, OnToggleMain, null, "ToggleLayoutMain", 18),
                EleStyle.ToggleLayout("插件事件", false, true, OnTogglePlugin, null, "ToggleLayoutPlugin", 18),
                PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "刷新事件", RefreshLeftNodes, "ButtonLayout"),
                PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "清理事件", OnClearEvents, "ButtonLayout"),
            ]),
        ]),
        new EleNode("ListHeader", Array.ConvertAll(s_lHeader, h => new EleNode(h.sName) { stringParam = h.sText, intParam = (int)h.fWidth })),
        new EleNode("Scroll Viewer",
        [
            new EleNode("Viewport", [new EleNode("LogContainer", [new EleNode("LeftLayout"), new EleNode("RightLayout")])]),
            new EleNode("Scrollbar Vertical", [new EleNode("Sliding Area", [new EleNode("Handle")])]),
        ]),
    ]);

    /// <summary>
    /// Style with its pivot at the upper left, a width of 0 and the given height; the callback may
    /// be null when components alone are enough.
    /// </summary>
    static EleStyle Top(float fHeight, Action<EleNode>? op, params Type[] comps) =>
        DebugStyle.Of(op, comps).With(pivot: new Vector2(0f, 1f), size: new Vector2(0, fHeight));

    /// <summary>
    /// Column layout that neither stretches nor resizes its children in height, so rows keep the 45
    /// that Line gives them.
    /// </summary>
    static VerticalLayoutGroup Column(EleNode n)
    {
        var g = n.Group<VerticalLayoutGroup>();
        g.ForceExpandHeight = false;
        g.ControlChildHeight = false;
        return g;
    }

    /// <summary>
    /// The key for "LineLayoutTitle" covers both rows of that name, as they share one path; the
    /// keys below it tell them apart, since "Content" exists only in the second and "btn_close"
    /// only in the first.
    /// </summary>
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        [sRoot] = DebugStyle.PageRoot(DebugStyle.PageBackground, 50),
        [sRoot + "/LineLayoutTitle"] = Top(30, n => n.Group<HorizontalLayoutGroup>().Spacing = 2, typeof(HorizontalLayoutGroup)),
        [sRoot + "/LineLayoutTitle/Content"] = DebugStyle.Of(n =>
        {
            n.Group<HorizontalLayoutGroup>().Spacing = 2;
            n.C<LayoutElement>().FlexibleHeight = 30;
            // Lets both view toggles be off at once; the handlers then still leave bPluginMobClick
            // at a definite value.
            n.C<ToggleGroup>().AllowSwitchOff = true;
        }, typeof(HorizontalLayoutGroup), typeof(LayoutElement), typeof(ToggleGroup)).With(pivot: new Vector2(0f, 1f)),
        [sRoot + "/LineLayoutTitle/btn_close"] = DebugStyle.TopRight(100, 30),
        [sRoot + "/ListHeader"] = Top(30, n =>
        {
            var g = n.Group<HorizontalLayoutGroup>();
            g.ChildAlignment = Alignment.MiddleLeft;
            g.Spacing = 2;
            n.C<LayoutElement>().MinHeight = 30;
        }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)),
        [sRoot + "/ListHeader/*"] = DebugStyle.Of(n =>
        {
            n.Label(n.stringParam ?? "", DebugStyle.White, Alignment.MiddleCenter, 18);
            // The width put into intParam by GetNode; the array's float is cut to an int there, so
            // a fraction would be lost.
            n.C<LayoutElement>().PreferredWidth = n.intParam;
        }, typeof(Text), typeof(LayoutElement)),
        [sViewer] = DebugStyle.Of(n =>
        {
            n.C<LayoutElement>().FlexibleHeight = 999;
            // Scrolls vertically only. The content path is passed because the scrolled node is
            // called "LogContainer" here, while the table page, whose node is called "Content",
            // leaves the argument out.
            n.Scroller(false, true, ScrollbarVisibility.AutoHide, "Viewport/LogContainer");
        }, typeof(LayoutElement), typeof(ScrollRect)),
        [sViewer + "/Viewport"] = DebugStyle.Fill(DebugStyle.HiddenMaskGraphic, typeof(Image), typeof(RectMask)).With(pivot: new Vector2(0f, 1f)),
        [sViewer + "/Scrollbar Vertical"] = DebugStyle.Of(n =>
        {
            var bar = n.C<Scrollbar>();
            bar.Transition = Transition.None;
            bar.Direction = SlideDirection.BottomToTop;
            // Looked up below the scrollbar's own node, so the path must follow the names in
            // GetNode; a miss leaves the handle null.
            bar.HandleRect = n.go!.Transform.Find("Sliding Area/Handle") as RectTransform;
        }, typeof(Scrollbar)).With(pivot: Vector2.One, ex: DebugStyle.Anchored(new Vector2(1f, 0f), Vector2.One, new Vector2(-20, 0), Vector2.Zero)),
        [sViewer + "/Scrollbar Vertical/Sliding Area"] = DebugStyle.Fill(null),
        [sViewer + "/Scrollbar Vertical/Sliding Area/Handle"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(1f, 0f, 0f, 1f), typeof(Image)),
        [sViewer + "/Viewport/LogContainer"] = DebugStyle.Fill(n =>
        {
            n.Group<HorizontalLayoutGroup>();
            // Makes the container as high as its columns ask for, which gives the scroll view its
            // range.
            n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }, typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter)).With(pivot: new Vector2(0f, 1f)),
        [sViewer + "/Viewport/LogContainer/LeftLayout"] = Top(30, n =>
        {
            Column(n).ChildScaleHeight = true;
            var e = n.C<LayoutElement>();
            e.FlexibleWidth = 1;
            // Equals the sum of the two left columns, 248 for the id and 52 for the total.
            e.PreferredWidth = 300;
            // Without this the group could insist on an active row, while a freshly filled list
            // has none chosen.
            n.C<ToggleGroup>().AllowSwitchOff = true;
        }, typeof(VerticalLayoutGroup), typeof(LayoutElement), typeof(ToggleGroup)),
        [sViewer + "/Viewport/LogContainer/RightLayout"] = DebugStyle.Of(n =>
        {
            Column(n);
            n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            var e = n.C<LayoutElement>();
            e.FlexibleWidth = 1;
            e.PreferredWidth = 280;
        }, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter), typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f)),
    };

    /// <summary>
    /// One data row, 45 high, with exactly two cells. Its style is attached directly, so it needs
    /// no entry in GetStyles; the name "LineLayout" is what the keys of s_dLeftLineStyles start
    /// with.
    /// </summary>
    static EleNode Line(EleNode first, EleNode second) => new("LineLayout", [first, second],
        Top(45, n => n.Group<HorizontalLayoutGroup>(), typeof(HorizontalLayoutGroup)));

    /// <summary>
    /// A centred text cell. The width is given both as size and as preferred width, the latter
    /// being what the row's layout group reads.
    /// </summary>
    static EleNode Cell(string sName, string sText, float fWidth) => new(sName, null, DebugStyle.Of(n =>
    {
        n.Label(sText, DebugStyle.White, Alignment.MiddleCenter, 16);
        n.C<LayoutElement>().PreferredWidth = fWidth;
    }, typeof(Text), typeof(LayoutElement)).With(size: new Vector2(fWidth, 45)));

    // The kit's toggle sizes itself to its caption; an id row takes the id column's width and lets long ids wrap.
    static readonly Dictionary<string, EleStyle> s_dLeftLineStyles = new()
    {
        ["LineLayout/ToggleLayout"] = DebugStyle.Of(n =>
        {
            if (n.go!.GetComponent<ContentSizeFitter>() is { } fitter) EngineObject.Destroy(fitter);
            n.C<LayoutElement>().PreferredWidth = 248;
        }, typeof(LayoutElement)),
        ["LineLayout/ToggleLayout/text_title"] = DebugStyle.Of(n =>
        {
            if (n.go!.GetComponent<ContentSizeFitter>() is { } fitter) EngineObject.Destroy(fitter);
            n.C<Text>().Wrap = true;
        }),
    };

    /// <summary>
    /// Binds the fields after the tree exists. The order counts: toggleGroup must be set before
    /// GenerateLeftNodeLine, which hands it to each new row, and Update finds the selection through
    /// that group.
    /// </summary>
    public override void ExOperation()
    {
        const string container = "Scroll Viewer/Viewport/LogContainer";
        LeftContainer = Transform.Find(container + "/LeftLayout");
        RightContainer = Transform.Find(container + "/RightLayout");
        toggleGroup = LeftContainer?.SceneObject.GetComponent<ToggleGroup>();
        // Two rows share the name "LineLayoutTitle" and a path finds only the first, so the view row is taken by its place.
        var views = Transform.GetChild(1).Find("Content");
        toggleGroupBtn = views?.SceneObject.GetComponent<ToggleGroup>();
        foreach (string sToggle in (string[])["ToggleLayoutMain", "ToggleLayoutPlugin"])
            if (views?.Find(sToggle)?.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.Group = toggleGroupBtn;
        // Fills the column with the whole map, not split by view; RefreshLeftNodes replaces these
        // rows with those of the current view.
        if (LeftContainer != null) GenerateLeftNodeLine(LeftContainer, qx.mobClick.GetSimulationMap());
        // Comes last so that the layout is computed with the rows already in place.
        LayoutRebuilder.ForceRebuild(rect);
    }
}
