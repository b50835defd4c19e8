using System.Numerics;
using Engine;
using Engine.UI;
using QX.List;

namespace QX;

/// <summary>What the node tree and node info pages share in their looks and set-up: the title bar, the scroll list
/// and its row template.</summary>
static class NodeTreeLayout
{
    public const float fLineHeight = 40;

    public static EleNode PageTitle(string sTitle, Action onClose) => new("Layout_PageTitle",
    [
        EleStyle.TitleLineLayout(sTitle, fLineHeight, Color.Black, Color.White, "TitleLineLayout"),
        EleStyle.ButtonLayout("关闭", onClose, "btn_close"),
    ], "LineLayout");

    static EleNode Bar(string sName, string sStyle) =>
        new(sName, [new EleNode("Sliding Area", [new EleNode("Handle", null, "Handle")], "Sliding Area")], sStyle);

    /// <summary>A scroll rect named <paramref name="sName"/> with its viewport, content and both bars; extra nodes go
    /// into the viewport after the content.</summary>
    public static EleNode Scroller(string sName, params EleNode[] lOverContent) => new(sName,
    [
        new EleNode("Viewport", [new EleNode("Content", null, "Content"), .. lOverContent], "Viewport"),
        Bar("Scrollbar Vertical", "Scrollbar_Ver"),
        Bar("Scrollbar Horizontal", "Scrollbar_Hor"),
    ], "ScrollView");

    /// <summary>The styles both pages share, with the close button of the page whose root is <paramref name="sRoot"/>.</summary>
    public static Dictionary<string, EleStyle> SharedStyles(string sRoot) => new()
    {
        [sRoot + "/Layout_PageTitle/btn_close"] = DebugStyle.TopRight(100, fLineHeight),
        ["LineLayout"] = DebugStyle.Of(n =>
        {
            n.Group<HorizontalLayoutGroup>().Spacing = 2;
            var e = n.C<LayoutElement>();
            e.MinHeight = e.PreferredHeight = fLineHeight;
        }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)).With(size: new Vector2(0, fLineHeight)),
        ["ScrollView"] = DebugStyle.Fill(n =>
        {
            // A drag scrolls only up and down; rows wider than the view are reached by the horizontal bar.
            var s = n.Scroller(false, true, ScrollbarVisibility.AutoHideAndExpandViewport);
            s.HorizontalScrollbar = n.go!.Transform.Find("Scrollbar Horizontal")?.SceneObject.GetComponent<Scrollbar>();
            s.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        }, typeof(ScrollRect)).With(pivot: new Vector2(0f, 1f)),
        ["Viewport"] = DebugStyle.Fill(DebugStyle.HiddenMaskGraphic, typeof(Image), typeof(RectMask)),
        ["Content"] = DebugStyle.Fill(null),
        ["Scrollbar_Ver"] = DebugStyle.RightScrollbar(),
        ["Scrollbar_Hor"] = DebugStyle.BottomScrollbar(),
        ["Sliding Area"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0.5f, 0.5f, 0.5f, 1f), typeof(Image)),
        ["Handle"] = DebugStyle.Fill(n => n.C<Image>().Color = Color.White, typeof(Image)),
    };

    /// <summary>The row template under <paramref name="content"/>: a caption sized to its text and, when
    /// <paramref name="bDetail"/>, the detail box on the right; <typeparamref name="T"/> is added to it.</summary>
    public static RectTransform RowTemplate<T>(Transform content, bool bDetail) where T : Component
    {
        EleNode[] children = bDetail
            ? [new EleNode("text_title"), new EleNode("img_showDetail", [new EleNode("text_showDetail")])]
            : [new EleNode("text_title")];
        var row = new EleNode("NodeLayout", children);
        var styles = new Dictionary<string, EleStyle>
        {
            ["NodeLayout"] = DebugStyle.Of(n =>
            {
                n.Group<HorizontalLayoutGroup>().ForceExpandWidth = false;
                n.C<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            }, typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter)).With(size: new Vector2(0, fLineHeight)),
            ["NodeLayout/text_title"] = DebugStyle.Of(n =>
            {
                var text = n.Label("", DebugStyle.White, Alignment.MiddleLeft, 20);
                text.RaycastTarget = true;
                text.Wrap = false;
            }, typeof(Text))
                .With(size: new Vector2(0, fLineHeight)),
            ["NodeLayout/img_showDetail"] = DebugStyle.Of(n =>
            {
                n.C<Image>().Color = new Color(1f, 1f, 1f, 0.2f);
                n.C<LayoutElement>().IgnoreLayout = true;
            }, typeof(Image), typeof(LayoutElement))
                .With(pivot: Vector2.One, ex: DebugStyle.Anchored(new Vector2(1f, 0f), Vector2.One, Vector2.Zero, new Vector2(NodeTreeViewScroll.fDetailWidth, 0))),
            ["NodeLayout/img_showDetail/text_showDetail"] = DebugStyle.Fill(n => n.Label("详情", new Color32(255, 235, 4, 255), Alignment.MiddleCenter, 20).RaycastTarget = true, typeof(Text)),
        };
        Utils.GenerateNodes([row], styles, content);
        row.go!.AddComponent<T>();
        return (RectTransform)row.go.Transform;
    }

    /// <summary>The visible-only list on <paramref name="scrollRect"/>, at the default settings, rows from
    /// <paramref name="template"/> painted by <paramref name="paint"/> and kept by <paramref name="filter"/>.</summary>
    public static ScrollView List(ScrollRect scrollRect, RectTransform template, Action<ScrollViewNodeBase, cfg.DataBase> paint,
        Func<ScrollDataList<cfg.DataBase>, cfg.DataBase, bool> filter)
    {
        var view = ScrollView.CreateScrollViewFromScrollRect(scrollRect, template, new ScrollViewConfig(), typeof(NodeTreeViewScroll));
        view.UpdateNodeDataAndIndexCallBack = paint;
        view.dataList.FilterFunc = filter;
        return view;
    }
}
