/*
 * Computes one rectangle per data row and keeps the row nodes in step with the data and the scroll
 * position. OnRebuild hands the nodes back to their pools, lays the rows out into lNodeItemPos,
 * then lets the extensions build the nodes or builds one per row itself. OnScrollValueChanged
 * turns the scroll position into a start and end index, refills lVisiableItemNodes and runs the
 * effects on the result. The index search reads lNodeItemPos and the content size, so the layout
 * has to run before it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.List;

public partial class ScrollView
{
    /// <summary>The size of every row: all rows use the first template.</summary>
    Rect TemplateRect()
    {
        string? sName = getNodeTypeByData();
        return sName != null && dNodeRectInfo != null && dNodeRectInfo.TryGetValue(sName, out var r) ? r : default;
    }

    /// <summary>
    /// Overwrites both paddings along the scroll axis in the config itself and leaves the cross
    /// axis alone. A 600 high viewport with 100 high rows at scale 1 gets ceil(300 - 25) = 275 at
    /// both ends.
    /// </summary>
    void preJustPadding()
    {
        int n = dataList.iCurDataListCount;
        if (!config.bAutoPaddingToCenterFirstAndLast || n == 0) return;
        float fScale = config.scaleEffect.scaleAmount;
        Rect first = TemplateRect(), last = first;
        var view = viewportRect.Size;
        if (bVertical)
        {
            config.padding.Top = (int)MathF.Ceiling(view.Y * 0.5f - first.Height * fScale * 0.25f);
            config.padding.Bottom = (int)MathF.Ceiling(view.Y * 0.5f - last.Height * fScale * 0.25f);
        }
        else
        {
            config.padding.Left = (int)MathF.Ceiling(view.X * 0.5f - first.Width * fScale * 0.25f);
            config.padding.Right = (int)MathF.Ceiling(view.X * 0.5f - last.Width * fScale * 0.25f);
        }
    }

    public void calcNodeItemsPosAndContentRectSize()
    {
        lNodeItemPos.Clear();
        // Has to come before the padding is read below, as it may rewrite it.
        preJustPadding();
        int n = dataList.iCurDataListCount;
        var pad = config.padding;
        var size = contentRect.SizeDelta;
        if (lNodeItemPos.Capacity < n) lNodeItemPos.Capacity = n;
        // Row y runs downwards as negative numbers, so the cursor stays positive and is negated
        // when stored: top padding 10, height 100 and spacing 5 give y = -10, -115, -220.
        float cursor = bVertical ? pad.Top : pad.Left;
        var t = n > 0 ? TemplateRect() : default;
        for (int i = 0; i < n; i++)
        {
            if (bVertical)
            {
                lNodeItemPos.Add(new Rect(pad.Left, -cursor, t.Width, t.Height));
                cursor += t.Height + config.iSpacing;
            }
            else
            {
                lNodeItemPos.Add(new Rect(cursor, -pad.Top, t.Width, t.Height));
                cursor += t.Width + config.iSpacing;
            }
        }
        // The far edge of the last row plus the end padding, with no trailing spacing. The cross
        // size keeps its value.
        if (bVertical) size.Y = n == 0 ? 0f : -lNodeItemPos[n - 1].Y + lNodeItemPos[n - 1].Height + pad.Bottom;
        else size.X = n == 0 ? 0f : lNodeItemPos[n - 1].X + lNodeItemPos[n - 1].Width + pad.Right;
        contentRect.SizeDelta = size;
    }

    float ContentLength => bVertical ? contentRect.SizeDelta.Y : contentRect.SizeDelta.X;
    float ViewportLength => bVertical ? viewportRect.Size.Y : viewportRect.Size.X;

    /// <summary>The rows from one before the first whose leading edge is in view to the first past the view's end.</summary>
    public void calcNewStartAndEndIndex(Vector2 normalized, out int start, out int end)
    {
        int n = lNodeItemPos.Count;
        // An end below start makes a loop from start to end run zero times.
        if (n == 0) { start = 0; end = -1; return; }
        float fRange = ContentLength - ViewportLength;
        // A vertical position is 1 at the top, so 0.75 over a range of 1000 means an offset of
        // 250. Content shorter than the viewport gives a negative range, which ends as offset 0.
        float offset = bVertical
            ? MathF.Max((1f - normalized.Y) * fRange, 0f)
            : MathF.Max(Math.Clamp(normalized.X, 0f, 1f) * fRange, 0f);
        // A list that shrank under its scrolled position is past its end until the scroll rect pulls it back; its
        // range is the end's, not every row.
        if (bVertical && fRange > 0f) offset = MathF.Min(offset, fRange);
        float fOwnLength = bVertical ? rect.Size.Y : rect.Size.X;
        int iStart = -1, iEnd = 0;
        bool bFound = false;
        // Rows are sorted by their leading edge, so the first one at the offset is found by halving.
        int lo = 0, hi = n;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Lead(mid) >= offset) hi = mid; else lo = mid + 1;
        }
        // Steps back one row, because the row before the found one may still reach into view: with
        // leads 0, 105, 210 and offset 150 the search finds row 2 and the range starts at row 1.
        if (lo < n) { iStart = lo - 1; bFound = true; }
        float fEndEdge = offset + fOwnLength;
        // Rows that start before the offset also start before the end edge, so the second search
        // can skip them.
        lo = bFound ? iStart + 1 : n - 1;
        hi = n - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Lead(mid) >= fEndEdge) hi = mid; else lo = mid + 1;
        }
        // The last row that starts before the end edge, or the final row when the search runs up
        // to it. With ten rows 105 apart and an end edge of 450, row 5 at 525 is found and the
        // range ends at row 4.
        iEnd = lo == n - 1 ? n - 1 : lo - 1;
        start = bFound ? Math.Max(iStart, 0) : 0;
        end = Math.Min(n - 1, Math.Max(iEnd, 0));
    }

    float Lead(int i) => bVertical ? -lNodeItemPos[i].Y : lNodeItemPos[i].X;

    public void OnRebuild()
    {
        // Cleared first, so a data change raised during the rebuild can ask for another one.
        _bRebuildPending = false;
        for (int i = 0; i < lScrollItemNodeList.Count; i++) Take(lScrollItemNodeList[i]);
        lScrollItemNodeList.Clear();
        for (int i = 0; i < lVisiableItemNodes.Count; i++) Take(lVisiableItemNodes[i]);
        lVisiableItemNodes.Clear();

        calcNodeItemsPosAndContentRectSize();
        var data = dataList.lCurUsingData;
        if (data.Count == 0)
        {
            fScrollValueCached = bVertical ? new Vector2(0f, 1f) : Vector2.Zero;
            scrollRect.NormalizedPosition = fScrollValueCached;
            return;
        }
        calcNewStartAndEndIndex(scrollRect.NormalizedPosition, out int start, out int end);
        bool bDefault = true;
        // The &= does not short-circuit, so each extension is told of the rebuild; a single false
        // means the nodes are not built here.
        for (int i = 0; i < lExpandComps.Count; i++) bDefault &= lExpandComps[i].OnRebuild(start, end);
        if (!bDefault) return;
        for (int i = 0; i < data.Count; i++)
        {
            var node = FetchNode();
            if (node == null) return;
            // Placed before it gets its data, so OnShow runs on a node that already has its row's
            // size.
            PlaceNode(node, i);
            SetItemNodeAtIndex(node, data[i], i);
            node.Transform.SetAsLastSibling();
            // Added in data order, because OnScrollValueChanged uses the row index as the index
            // into this list.
            lScrollItemNodeList.Add(node);
        }
        if (SceneObject.ActiveInHierarchy) OnScrollValueChanged(scrollRect.NormalizedPosition);
    }

    public void OnScrollValueChanged(Vector2 value)
    {
        if (bLockScroll) scrollRect.NormalizedPosition = LockedEnd;
        // Read after the lock has been applied, so the range belongs to the position really in
        // force and not to the argument.
        var current = scrollRect.NormalizedPosition;
        calcNewStartAndEndIndex(current, out int start, out int end);
        bool bDefault = true;
        for (int i = 0; i < lExpandComps.Count; i++)
            if (lExpandComps[i].bInited) bDefault &= lExpandComps[i].OnScrollValueChanged(value, start, end);
        if (bDefault)
        {
            lVisiableItemNodes.Clear();
            for (int i = start; i <= end && i < lScrollItemNodeList.Count; i++) lVisiableItemNodes.Add(lScrollItemNodeList[i]);
        }
        doScaleEffect();
        doMagnetEffect();
        if (config.stretchMode == StretchMode.StretchChildNodes) stretchChildNodes();
        else if (config.stretchMode == StretchMode.StretchContent) stretchContentRectCrossSize();
        crossSizeFit();
        // Read last, as the effects above may move the content; QXOnEnable restores this value.
        fScrollValueCached = scrollRect.NormalizedPosition;
    }

    Vector2 LockedEnd => bVertical ? Vector2.Zero : new Vector2(1f, 0f);
}
