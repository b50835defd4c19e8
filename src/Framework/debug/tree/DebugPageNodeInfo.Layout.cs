/*
 * Builds the node info page's controls, styles them and connects them to the code that fills the
 * list. The three steps are tied by node names alone: the style keys and the lookups spell out
 * paths through the tree that GetNode returns, so a renamed node must be renamed in all of them.
 * ExOperation has to run on the built nodes and before the page's Start, which adds no rows while
 * the list's data handle is null.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX.List;

namespace QX;

public sealed partial class DebugPageNodeInfo
{
    const string sRoot = "Page_NodeInfo";

    /// <summary>
    /// The first two switches start as one on, one off, the state OnViewToggle keeps afterwards;
    /// the third starts from the current flag.
    /// </summary>
    public override EleNode GetNode() => new(sRoot,
    [
        NodeTreeLayout.PageTitle(sName, OnBtnClose),
        new EleNode("Layout_BtnBar",
        [
            EleStyle.ToggleLayout("节点信息", true, true, OnToggleShowNodeInfo, null, "toggle_nodeInfo", 18),
            EleStyle.ToggleLayout("组件信息", false, true, OnToggleShowNodeCompInfo, null, "toggle_nodeCompInfo", 18),
            EleStyle.ToggleLayout("包括私有信息", bIncludeNonPublic, true, OnToggleShowNonPublic, null, "ToggleLayout", 18),
        ], "LineLayout"),
        new EleNode("ScrollLayout",
        [
            NodeTreeLayout.Scroller("ScrollRect", DebugNodes.Button("复制", OnBtnCopy, "btn_copy")),
        ]),
    ]);

    public override Dictionary<string, EleStyle> GetStyles()
    {
        var d = NodeTreeLayout.SharedStyles(sRoot);
        d[sRoot] = DebugStyle.PageRoot(DebugStyle.PageBackground, 10);
        d[sRoot + "/ScrollLayout"] = DebugStyle.Fill(n => n.C<LayoutElement>().FlexibleHeight = 999, typeof(LayoutElement));
        // The button shares the viewport with the list, so it is taken out of automatic layout and
        // placed by its anchors.
        d[sRoot + "/ScrollLayout/ScrollRect/Viewport/btn_copy"] = DebugStyle.Of(n =>
        {
            n.C<LayoutElement>().IgnoreLayout = true;
            if (n.go!.GetComponentInChildren<HorizontalLayoutGroup>(true) is { } g)
            {
                g.ControlChildWidth = g.ControlChildHeight = true;
                g.ForceExpandWidth = g.ForceExpandHeight = true;
            }
        }, typeof(LayoutElement)).With(pivot: Vector2.One, ex: DebugStyle.Anchored(Vector2.One, Vector2.One, new Vector2(-120, -60), Vector2.Zero));
        return d;
    }

    /// <summary>
    /// Until both switches are found here, OnViewToggle ignores their changes. Without the content
    /// node or scroll rect the list handles stay null, and the page opens with no rows.
    /// </summary>
    public override void ExOperation()
    {
        const string scroller = "ScrollLayout/ScrollRect";
        toggle_nodeInfo = this.Find<Toggle>("Layout_BtnBar/toggle_nodeInfo");
        toggle_nodeCompInfo = this.Find<Toggle>("Layout_BtnBar/toggle_nodeCompInfo");
        contentNode = Transform.Find(scroller + "/Viewport/Content") as RectTransform;
        var scrollRect = this.Find<ScrollRect>(scroller);
        if (contentNode == null || scrollRect == null) return;
        var template = GenerateTableIdScrollItemNode<NodeTreeViewItemNode>();
        scrollHandle = NodeTreeLayout.List(scrollRect, template, OnUpdateNodeDataAndIndexCallBack, DataFilterFunc);
        scrollDataHandle = scrollHandle.dataList;
    }

    /// <summary>
    /// Needs contentNode, so call it only after the null check in ExOperation.
    /// </summary>
    public RectTransform GenerateTableIdScrollItemNode<T>() where T : ScrollViewNodeBase => NodeTreeLayout.RowTemplate<T>(contentNode!, false);
}
