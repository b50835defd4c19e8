using Engine.UI;
using QX.List;

namespace QX;

/// <summary>The view of one visible row of the node tree or node info: its caption and, in the tree, the detail box.</summary>
public sealed class NodeTreeViewItemNode : ScrollViewNodeBase
{
    public Text? text_Title;
    public Image? img_showDetail;
    public Action<NodeTreeViewItemNode, PointerEvent>? OnNodePointerClick;

    public override bool bBindClassInstance => false;

    public override void OnInit()
    {
        var t = Transform;
        text_Title = t.ChildCount > 0 ? t.GetChild(0).SceneObject.GetComponent<Text>() : null;
        img_showDetail = t.ChildCount > 1 ? t.GetChild(1).SceneObject.GetComponent<Image>() : null;
    }

    public override void OnPointerClick(PointerEvent eventData) => OnNodePointerClick?.Invoke(this, eventData);

    /// <summary>Whether a screen point lies on the detail box.</summary>
    public bool IsOnDetail(PointerEvent eventData) =>
        img_showDetail != null && ((RectTransform)img_showDetail.Transform).ContainsScreenPoint(eventData.Position, eventData.PressCamera);
}
