/*
 * Builds the three-column table page (names, ids, value) and connects the id column to a virtual
 * list. Styles are attached in two ways: by the style name given to a node, which lets several
 * nodes share one, and by path for single nodes. Some path entries rely on components that the
 * named style brings. ExOperation runs on the finished tree, finds the groups and the value text,
 * and creates the ScrollView whose data list the page's logic later fills. Paths there and style
 * keys here must follow the node names in GetNode.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX.List;

namespace QX;

public sealed partial class DebugPageTable
{
    const string sBody = "Page_Table/Layout_Body";

    /// <summary>
    /// A scrollbar's parts, nested as bar, sliding area, handle; the style name decides whether it
    /// stands at the right or at the bottom.
    /// </summary>
    static EleNode Bar(string sName, string sStyle) =>
        new(sName, [new EleNode("Sliding Area", [new EleNode("Handle", null, "Handle")], "Sliding Area")], sStyle);

    /// <summary>
    /// The common frame of the three scrollers. bHorizontal is stored on two nodes because two
    /// styles read it: "ScrollView" for the scroll direction and "Content" for fitting the width. A
    /// null content leaves the list empty, to be filled with rows later.
    /// </summary>
    static EleNode Scroller(string sName, string sContentStyle, EleNode? content, bool bHorizontal)
    {
        var viewport = new EleNode("Viewport", [new EleNode("Content", content == null ? null : [content], sContentStyle) { booleanParam = bHorizontal }], "Viewport");
        EleNode[] children = bHorizontal ? [viewport, Bar("Scrollbar Vertical", "Scrollbar_Ver"), Bar("Scrollbar Horizontal", "Scrollbar_Hor")] : [viewport, Bar("Scrollbar Vertical", "Scrollbar_Ver")];
        return new EleNode(sName, children, "ScrollView") { booleanParam = bHorizontal };
    }

    /// <summary>
    /// The right half is itself split into left and right, so ids and value reuse the column styles
    /// of the outer level. The id scroller's content takes only "ToggleGroup_Content", without the
    /// layout group and fitter of "Content", because its rows belong to the ScrollView made in
    /// ExOperation.
    /// </summary>
    public override EleNode GetNode() => new("Page_Table",
    [
        new EleNode("Layout_PageTitle",
        [
            EleStyle.TitleLineLayout(sName, 30, Color.Black, Color.White, "TitleLineLayout"),
            EleStyle.ButtonLayout("关闭", OnBtnClose, "btn_close"),
        ], "LineLayout"),
        new EleNode("Layout_Titles",
        [
            new EleNode("text_title_table", null, "Layout_Left") { stringParam = "表名" },
            new EleNode("text_title_id", null, "Layout_Left") { stringParam = "id" },
            new EleNode("text_title_value", null, "Layout_Right") { stringParam = "值" },
        ], "LineLayout"),
        new EleNode("Layout_Body",
        [
            new EleNode("Layout_Left", [Scroller("scroller_tableName", "Content,ToggleGroup_Content", null, false)], "Layout_Left"),
            new EleNode("Layout_Right",
            [
                new EleNode("Layout_Left", [Scroller("scroller_tableId", "ToggleGroup_Content", null, false)], "Layout_Left"),
                new EleNode("Layout_Right", [Scroller("scroller_tableValue", "Content", new EleNode("text_tableValue", null, "text_tableValue"), true)], "Layout_Right"),
            ], "Layout_Right"),
        ]),
    ]);

    /// <summary>
    /// Keys without a slash, apart from the root, are the style names used in GetNode; keys with
    /// one are paths to particular nodes.
    /// </summary>
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_Table"] = DebugStyle.PageRoot(DebugStyle.PageBackground, 10),
        ["Page_Table/Layout_PageTitle/btn_close"] = DebugStyle.TopRight(100, 30),
        ["LineLayout"] = DebugStyle.Of(n =>
        {
            n.Group<HorizontalLayoutGroup>().Spacing = 2;
            var e = n.C<LayoutElement>();
            // Minimum and preferred height are set together so that the title lines stay 30 high
            // when space is short.
            e.MinHeight = e.PreferredHeight = 30;
        }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)).With(size: new Vector2(0, 30)),
        ["Page_Table/Layout_Titles"] = DebugStyle.Of(n =>
        {
            n.C<Image>().Color = new Color(0.8f, 0.8f, 0.8f, 0.5f);
            // The layout group comes from the node's "LineLayout" style and is not listed in this
            // entry. The spacing of 10 equals the body's, which keeps the heads over their
            // columns: with a first column of 160 the ids begin at 160 + 10 = 170 in both rows.
            n.C<HorizontalLayoutGroup>().Spacing = 10;
        }, typeof(Image)),
        ["Page_Table/Layout_Titles/*"] = DebugStyle.Of(n => n.Label(n.stringParam ?? "", DebugStyle.White, Alignment.MiddleCenter, 14, true), typeof(Text)),
        [sBody] = DebugStyle.Of(n =>
        {
            n.C<LayoutElement>().FlexibleHeight = 999;
            n.Group<HorizontalLayoutGroup>().Spacing = 10;
        }, typeof(LayoutElement), typeof(HorizontalLayoutGroup)),
        [sBody + "/Layout_Right/Layout_Left"] = DebugStyle.Of(null, typeof(Canvas), typeof(GraphicRaycaster)),
        [sBody + "/Layout_Right"] = DebugStyle.Of(n => n.Group<HorizontalLayoutGroup>().Spacing = 10, typeof(HorizontalLayoutGroup)),
        [sBody + "/Layout_Right/Layout_Right/scroller_tableValue/Viewport/Content"] = DebugStyle.Of(n => n.C<VerticalLayoutGroup>().ControlChildHeight = true),
        ["Layout_Right"] = DebugStyle.Of(n => n.C<LayoutElement>().FlexibleWidth = 999, typeof(LayoutElement)),
        ["Layout_Left"] = DebugStyle.Of(n => n.C<LayoutElement>().MinWidth = 160, typeof(LayoutElement)),
        ["ScrollView"] = DebugStyle.Fill(n => n.Scroller(n.booleanParam, true, ScrollbarVisibility.AutoHideAndExpandViewport), typeof(ScrollRect)).With(pivot: new Vector2(0f, 1f)),
        ["Viewport"] = DebugStyle.Fill(DebugStyle.HiddenMaskGraphic, typeof(Image), typeof(RectMask)),
        ["Content"] = DebugStyle.Fill(n =>
        {
            var g = n.C<VerticalLayoutGroup>();
            g.ForceExpandHeight = false;
            // Off so that the table-name rows keep the height they were made with. The path entry
            // for the value scroller's content switches it on, since there the single child is a
            // text whose height depends on its lines.
            g.ControlChildHeight = false;
            g.Spacing = 5;
            var fitter = n.C<ContentSizeFitter>();
            fitter.VerticalFit = FitMode.PreferredSize;
            // Only the value column has the flag: its content grows as wide as the longest JSON
            // line and can be scrolled sideways.
            if (n.booleanParam) fitter.HorizontalFit = FitMode.PreferredSize;
        }, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter)),
        ["ToggleGroup_Content"] = DebugStyle.Of(null, typeof(ToggleGroup)),
        ["Scrollbar_Ver"] = DebugStyle.RightScrollbar(),
        ["Scrollbar_Hor"] = DebugStyle.BottomScrollbar(),
        ["Sliding Area"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0.5f, 0.5f, 0.5f, 1f), typeof(Image)),
        ["Handle"] = DebugStyle.Fill(n => n.C<Image>().Color = Color.White, typeof(Image)),
        ["text_tableValue"] = DebugStyle.Fill(n => n.Label("", DebugStyle.White, Alignment.UpperLeft, 28), typeof(Text)).With(pivot: new Vector2(0f, 1f)),
    };

    /// <summary>
    /// Looks up the parts the page works with, then builds the id list. The group must be found
    /// before the template row is made, as that row is created inside it.
    /// </summary>
    public override void ExOperation()
    {
        const string ids = "Layout_Body/Layout_Right/Layout_Left/scroller_tableId";
        toggleGroup_tableName = this.Find<ToggleGroup>("Layout_Body/Layout_Left/scroller_tableName/Viewport/Content");
        toggleGroup_tableId = this.Find<ToggleGroup>(ids + "/Viewport/Content");
        // A newly shown table has no id chosen, so the group has to accept that no row is on.
        if (toggleGroup_tableId != null) toggleGroup_tableId.AllowSwitchOff = true;
        text_valueData = this.Find<Text>("Layout_Body/Layout_Right/Layout_Right/scroller_tableValue/Viewport/Content/text_tableValue");
        var idScroller = this.Find<ScrollRect>(ids);
        // Leaving here keeps scrollHandle and scrollDataHandle null; table names can still be
        // chosen, but UpdateTableIdNodes then adds no ids.
        if (idScroller == null || toggleGroup_tableId == null) return;
        // A row with an empty caption, from which the list makes its rows; the id text is set per
        // row in the update callback.
        var template = GenerateTableIdScrollItemNode<TableScrollItemNode>();
        var config = new ScrollViewConfig { stretchMode = StretchMode.StretchChildNodes };
        scrollHandle = ScrollView.CreateScrollViewFromScrollRect(idScroller, template, config, typeof(ScrollOnlyVisible));
        scrollHandle.UpdateNodeDataAndIndexCallBack = OnUpdateNodeDataAndIndexCallBack;
        // The list that UpdateTableIdNodes fills and ClearTableIdScrollItems empties.
        scrollDataHandle = scrollHandle.dataList;
    }
}
