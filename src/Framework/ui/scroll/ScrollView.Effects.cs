/*
 * Adjusts sizes around the visible nodes: scaling them by their distance from a reference point,
 * stretching them or the content across the scroll axis, and rebuilding the layout when the
 * scrollbar's space no longer matches the row count. The methods work on lVisiableItemNodes and
 * choose their axis by bVertical; the scale effect also needs each node's iCurListIndex to be a
 * valid index into lNodeItemPos.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.List;

public partial class ScrollView
{
    public void doScaleEffect()
    {
        var sc = config.scaleEffect;
        if (sc.scaleAmount == 1f || lVisiableItemNodes.Count == 0) return;
        var view = viewportRect.Size;
        var norm = scrollRect.NormalizedPosition;
        for (int i = 0; i < lVisiableItemNodes.Count; i++)
        {
            var node = lVisiableItemNodes[i];
            var r = lNodeItemPos[node.iCurListIndex];
            if (bVertical)
            {
                float reference = (1f - norm.Y) * (ContentLength - view.Y) + view.Y * sc.scaleStartPos;
                float distance = MathF.Abs(-r.Y + r.Height * 0.5f - reference);
                // The scale falls off linearly: with scaleAmount 1.2 and a view height of 500, a
                // row centre at distance 0 gets 1.2, at 250 gets 1.1 and at 500 gets 1.
                float s = (sc.scaleAmount - 1f) * (1f - distance / view.Y) + 1f;
                float grow = r.Height * (s - 1f) * 0.5f;
                config.padding.Top = config.padding.Bottom = (int)grow;
                var size = new Vector2(r.Width, r.Height) * s;
                node.rect.SizeDelta = size;
                // Cross-axis room left beside the row: at amount 1.2 and scale 1.1 a row 200 wide
                // takes 220 of 240, which leaves 20, and a scaleCrossOffset of 0.5 shifts it by
                // 10.
                float extra = sc.scaleAmount > 1f ? r.Width * sc.scaleAmount - size.X : MathF.Abs(size.X - r.Width);
                node.rect.AnchoredPosition = new Vector2(r.X + sc.scaleCrossOffset * extra, r.Y + grow);
            }
            else
            {
                float reference = norm.X * (ContentLength - view.X) + view.X * sc.scaleStartPos;
                float distance = MathF.Abs(r.X + r.Width * 0.5f - reference);
                float s = (sc.scaleAmount - 1f) * (1f - distance / view.X) + 1f;
                float grow = r.Width * (s - 1f) * 0.5f;
                config.padding.Left = config.padding.Right = (int)grow;
                var size = new Vector2(r.Width, r.Height) * s;
                node.rect.SizeDelta = size;
                float extra = sc.scaleAmount > 1f ? r.Height * sc.scaleAmount - size.Y : MathF.Abs(size.Y - r.Height);
                node.rect.AnchoredPosition = new Vector2(r.X - grow, r.Y - sc.scaleCrossOffset * extra);
            }
        }
    }

    void stretchChildNodes()
    {
        var view = viewportRect.Size;
        int axis = bVertical ? 0 : 1;
        for (int i = 0; i < lVisiableItemNodes.Count; i++) lVisiableItemNodes[i].rect.SetSize(axis, axis == 0 ? view.X : view.Y);
    }

    /// <summary>
    /// Fits the content to the largest visible node plus padding: nodes 180 and 200 wide with 10 on
    /// either side give 220.
    /// </summary>
    void stretchContentRectCrossSize()
    {
        if (lVisiableItemNodes.Count == 0) return;
        float largest = 0f;
        for (int i = 0; i < lVisiableItemNodes.Count; i++)
        {
            var size = lVisiableItemNodes[i].rect.SizeDelta;
            largest = MathF.Max(largest, bVertical ? size.X : size.Y);
        }
        var content = contentRect.SizeDelta;
        float cross = bVertical ? content.X : content.Y;
        if (cross == largest) return;
        var pad = config.padding;
        if (bVertical) content.X = largest + pad.Left + pad.Right;
        else content.Y = largest + pad.Top + pad.Bottom;
        contentRect.SizeDelta = content;
    }

    void crossSizeFit()
    {
        var visibility = bVertical ? scrollRect.VerticalScrollbarVisibility : scrollRect.HorizontalScrollbarVisibility;
        if (visibility != ScrollbarVisibility.AutoHideAndExpandViewport) return;
        var view = viewportRect.Size;
        var own = rect.Size;
        bool bSame = bVertical ? view.X == own.X : view.Y == own.Y;
        int n = dataList.iCurDataListCount, visible = lVisiableItemNodes.Count;
        // An equal cross size means that the scrollbar takes no room. The layout is rebuilt when
        // rows are hidden but no room is taken, or when all rows show and room is still taken.
        if ((visible < n && bSame) || (visible == n && !bSame)) LayoutRebuilder.ForceRebuild(rect);
    }
}
