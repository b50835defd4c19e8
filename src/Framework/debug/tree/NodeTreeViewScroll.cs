using System.Numerics;
using QX.List;

namespace QX;

/// <summary>The visible-only list of the node pages, keeping every row's detail box on the viewport's right edge
/// however wide the row and wherever the content has scrolled.</summary>
public sealed class NodeTreeViewScroll : ScrollOnlyVisible
{
    public const float fDetailWidth = 100f;

    public override bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex)
    {
        bool bResult = base.OnScrollValueChanged(value, newStartIndex, newEndIndex);
        if (lVisiableItemNodes.Count > 0) ResetImgPosition();
        return bResult;
    }

    public void ResetImgPosition()
    {
        var view = scrollView!;
        float w = view.viewportRect.Size.X, x = view.contentRect.OffsetMin.X;
        foreach (var node in lVisiableItemNodes)
        {
            if (node is not NodeTreeViewItemNode { img_showDetail: { } img }) continue;
            var box = (Engine.UI.RectTransform)img.Transform;
            float right = w - x - node.rect.Size.X;
            box.OffsetMin = new Vector2(right - fDetailWidth, 0f);
            box.OffsetMax = new Vector2(right, 0f);
        }
    }
}
