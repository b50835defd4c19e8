using System.Text;
using cfg;
using Engine;
using Engine.UI;
using QX.List;

namespace QX;

/// <summary>The overlay page "节点树": the objects of the active scene (and, on request, of the persistent one) as one
/// flat list that reads as a folding tree; a row's detail box opens node info for its object. The list is a snapshot
/// taken on start and on "刷新".</summary>
public sealed partial class DebugPageNodeTreeView : DebugSubPageBase
{
    public const string sNodeGoneTip = "该节点已不存在，请刷新列表";

    public RectTransform? contentNode;
    public bool bIncludePersistentScene;
    public ScrollView? scrollHandle;
    public ScrollDataList<DataBase>? scrollDataHandle;
    public readonly StringBuilder sDepthHolder = new();
    public int iFilterHelper = NodeTreeRows.iNoFold;
    public DebugPageNodeInfo? page_nodeInfo;

    public override string sName => "节点树";
    public override int iOrder => 0;

    protected override void Start() => UpdateTreeViewNodes();

    public void UpdateTreeViewNodes()
    {
        ClearTreeViewNodes();
        if (scrollDataHandle == null) return;
        var rows = new List<DataBase>();
        var active = Scenes.Active;
        AddScene(active, rows);
        if (bIncludePersistentScene && SceneObject.Scene is { } own && own != active) AddScene(own, rows);
        scrollDataHandle.AddItemDataToSourceEnd(rows.ToArray());
    }

    void AddScene(Scene scene, List<DataBase> rows)
    {
        var roots = scene.RootObjects;
        var sceneRow = new NodeTreeViewItemData(scene, null, 0, roots.Count);
        rows.Add(sceneRow);
        for (int i = 0; i < roots.Count; i++) GetSceneObjectTreeViewArr(roots[i], sceneRow, 1, i, rows, null, -1);
    }

    public void ClearTreeViewNodes()
    {
        iFilterHelper = NodeTreeRows.iNoFold;
        scrollDataHandle?.ClearData(false);
    }

    /// <summary>Appends the object's row and then, depth first, its descendants'; a negative
    /// <paramref name="iMaxDepth"/> sets no limit.</summary>
    public void GetSceneObjectTreeViewArr(SceneObject? go, NodeTreeViewItemData? parent, int iDepth, int iSiblingIndex, List<DataBase> rows, string? sPath, int iMaxDepth)
    {
        if ((iMaxDepth >= 0 && iMaxDepth < iDepth) || !EngineObject.IsAlive(go)) return;
        sPath = sPath == null ? go!.Name : sPath + "/" + go!.Name;
        var t = go.Transform;
        var row = new NodeTreeViewItemData(go, parent, iSiblingIndex, iDepth, sPath, t.ChildCount);
        rows.Add(row);
        for (int i = 0; i < t.ChildCount; i++) GetSceneObjectTreeViewArr(t.GetChild(i).SceneObject, row, iDepth + 1, i, rows, sPath, iMaxDepth);
    }

    public bool DataFilterFunc(ScrollDataList<DataBase> list, DataBase row) => NodeTreeRows.Filter(ref iFilterHelper, row);

    public void OnUpdateNodeDataAndIndexCallBack(ScrollViewNodeBase node, DataBase data)
    {
        if (node is not NodeTreeViewItemNode item || data is not NodeTreeViewItemData row) return;
        if (item.text_Title != null) item.text_Title.Content = NodeTreeRows.Caption(sDepthHolder, row, row.bIsActive ? null : "#666666");
        item.OnNodePointerClick = _onNodePointerClick ??= OnNodePointerClick;
    }

    // Rows get the handler back at every redraw: one delegate serves them all.
    Action<NodeTreeViewItemNode, PointerEvent>? _onNodePointerClick;

    public void OnNodePointerClick(NodeTreeViewItemNode node, PointerEvent e)
    {
        if (node.IsOnDetail(e))
        {
            OnNodeImgPointerClick(node, node.itemData as NodeTreeViewItemData);
            return;
        }
        NodeTreeRows.Flip(scrollDataHandle, node.iCurListIndex, ref iFilterHelper);
    }

    /// <summary>Opens node info for the row's object over this page, in place of one opened before.</summary>
    public void OnNodeImgPointerClick(NodeTreeViewItemNode? node, NodeTreeViewItemData? row)
    {
        var go = row?.go;
        if (!EngineObject.IsAlive(go))
        {
            qx.ui.Tip(sNodeGoneTip);
            return;
        }
        if (EngineObject.IsAlive(page_nodeInfo)) EngineObject.Destroy(page_nodeInfo!.SceneObject);
        page_nodeInfo = Init<DebugPageNodeInfo>(Transform.Parent!);
        page_nodeInfo.target = go;
    }

    public void OnBtnExpandAll() => SetAllExpand(true);

    public void OnBtnUnExpandAll() => SetAllExpand(false);

    void SetAllExpand(bool bExpand) => scrollDataHandle?.SetAllItemDataBy<NodeTreeViewItemData>(row =>
    {
        if (row != null) row.bExpand = bExpand;
        return row;
    }, true);

    public void OnBtnClose() => EngineObject.Destroy(SceneObject);

    public void OnToggleIncludePersistentScene(bool isOn) => bIncludePersistentScene = isOn;
}
