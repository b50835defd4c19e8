using cfg;
using Engine;

namespace QX;

/// <summary>One row of the node tree or of node info: a scene, a scene object or an object's member.</summary>
public sealed class NodeTreeViewItemData : DataBase
{
    public SceneObject? go;
    public Scene? scene;
    public NodeTreeViewItemData? parent;
    public int iDepth;
    public int iSiblingIndex;
    public bool bExpand = true;
    public string sPath = "";
    public int insHashCode;
    public bool bIsActive = true;
    public string sTitle = "";
    public int iChildCount;
    public bool bIsNonPublic;

    public NodeTreeViewItemData() { }

    /// <summary>A member row of node info.</summary>
    public NodeTreeViewItemData(NodeTreeViewItemData? parent, int iSiblingIndex, int iDepth, int iChildCount, string sTitle, bool bIsActive, bool bIsNonPublic)
    {
        this.parent = parent;
        this.iSiblingIndex = iSiblingIndex;
        this.iDepth = iDepth;
        this.iChildCount = iChildCount;
        this.sTitle = sTitle;
        this.bIsActive = bIsActive;
        this.bIsNonPublic = bIsNonPublic;
    }

    /// <summary>The row of a scene object, as it is now.</summary>
    public NodeTreeViewItemData(SceneObject go, NodeTreeViewItemData? parent, int iSiblingIndex, int iDepth, string sPath, int iChildCount)
    {
        this.go = go;
        this.parent = parent;
        this.iSiblingIndex = iSiblingIndex;
        this.iDepth = iDepth;
        this.sPath = sPath;
        this.iChildCount = iChildCount;
        insHashCode = go.GetHashCode();
        bIsActive = go.ActiveInHierarchy;
        sTitle = string.IsNullOrEmpty(go.Name) ? "Null" : go.Name;
    }

    /// <summary>The row of a scene, at depth 0.</summary>
    public NodeTreeViewItemData(Scene scene, NodeTreeViewItemData? parent, int iSiblingIndex, int iChildCount)
    {
        this.scene = scene;
        this.parent = parent;
        this.iSiblingIndex = iSiblingIndex;
        this.iChildCount = iChildCount;
        insHashCode = scene.GetHashCode();
        sTitle = scene.Name + "(Scene)";
    }

    // A dropped row holds on to nothing of the scene.
    public override void Clear()
    {
        go = null;
        scene = null;
        parent = null;
    }
}
