/*
 * Lays out the node tree page and connects its scroll list to the callbacks that draw and filter
 * rows. Node names link the parts: style keys and lookups repeat the paths of the tree built by
 * GetNode, so they must change together. The data handle set at the end of ExOperation is what
 * refreshing, folding and Start work on; while it is null they do nothing.
 */
using System.Numerics;
using Engine.UI;
using QX.List;

namespace QX;

public sealed partial class DebugPageNodeTreeView
{
    const string sRoot = "Page_NodeTreeView";

    /// <summary>
    /// The buttons act on the list at once, but the switch just stores its flag: persistent scene
    /// rows come or go at the next refresh.
    /// </summary>
    public override EleNode GetNode() => new(sRoot,
    [
        NodeTreeLayout.PageTitle(sName, OnBtnClose),
        new EleNode("Layout_BtnBar",
        [
            DebugNodes.Button("刷新", UpdateTreeViewNodes),
            DebugNodes.Button("展开全部", OnBtnExpandAll),
            DebugNodes.Button("折叠全部", OnBtnUnExpandAll),
            EleStyle.ToggleLayout("包括子场景", bIncludePersistentScene, true, OnToggleIncludePersistentScene, null, "ToggleLayout", 18),
        ], "LineLayout"),
        new EleNode("Layout_TreeGraph", [NodeTreeLayout.Scroller("scroller_nodeTree")]),
    ]);

    public override Dictionary<string, EleStyle> GetStyles()
    {
        // The shared styles come first, so that an entry set below replaces a shared one with the
        // same path.
        var d = NodeTreeLayout.SharedStyles(sRoot);
        d[sRoot] = DebugStyle.PageRoot(Engine.Color.Black, 10);
        d[sRoot + "/Layout_TreeGraph"] = DebugStyle.Of(n =>
        {
            n.C<LayoutElement>().FlexibleHeight = 999;
            n.Group<HorizontalLayoutGroup>().Spacing = 10;
        }, typeof(LayoutElement), typeof(HorizontalLayoutGroup));
        d[sRoot + "/Layout_BtnBar/ToggleLayout"] = DebugStyle.Of(n => n.C<LayoutElement>().MinWidth = 110, typeof(LayoutElement)).With(pivot: new Vector2(0f, 0.5f));
        return d;
    }

    /// <summary>
    /// The order matters: the row template is made from contentNode, and the list needs that
    /// template before its data handle exists.
    /// </summary>
    public override void ExOperation()
    {
        const string scroller = "Layout_TreeGraph/scroller_nodeTree";
        contentNode = Transform.Find(scroller + "/Viewport/Content") as RectTransform;
        var scrollRect = this.Find<ScrollRect>(scroller);
        if (contentNode == null || scrollRect == null) return;
        var template = GenerateTableIdScrollItemNode<NodeTreeViewItemNode>();
        scrollHandle = NodeTreeLayout.List(scrollRect, template, OnUpdateNodeDataAndIndexCallBack, DataFilterFunc);
        scrollDataHandle = scrollHandle.dataList;
    }

    public RectTransform GenerateTableIdScrollItemNode<T>() where T : ScrollViewNodeBase => NodeTreeLayout.RowTemplate<T>(contentNode!, true);
}
