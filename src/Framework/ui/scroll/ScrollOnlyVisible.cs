/*
 * Turns the previously shown index range into the new one by walking the union of both, ends
 * inclusive. Init must run first, since it takes the visible-node list from the view.
 * OnScrollValueChanged picks the walking direction and drops, fetches and fills nodes so that list
 * position plus start index equals the row index. HoldsRange checks that result, Resync refills
 * from nothing when it fails, and the cached indices are kept for the next pass.
 */
using System.Numerics;
using Engine.UI;

namespace QX.List;

/// <summary>Keeps nodes for the visible rows only: a scroll pass returns the nodes of rows that left the range and
/// fetches nodes for rows that entered it, on the side the list moved toward.</summary>
public class ScrollOnlyVisible : ScrollBase
{
    public int iVisiableStartIndexCached = -1;
    public int iVisiableEndIndexCached = -1;
    public List<ScrollViewNodeBase> lVisiableItemNodes = null!;

    public override void Init()
    {
        base.Init();
        lVisiableItemNodes = scrollView!.lVisiableItemNodes;
    }

    /// <summary>
    /// A rebuild runs as an ordinary scroll pass at the current position, or not at all while the
    /// object is inactive in the hierarchy.
    /// </summary>
    public override bool OnRebuild(int newStartIndex, int newEndIndex)
    {
        if (SceneObject.ActiveInHierarchy) scrollView!.OnScrollValueChanged(scrollView.scrollRect.NormalizedPosition);
        return false;
    }

    public override bool OnScrollValueChanged(Vector2 value, int start, int end)
    {
        var view = scrollView!;
        var visible = lVisiableItemNodes;
        var data = view.dataList.lCurUsingData;
        int cachedStart = iVisiableStartIndexCached, cachedEnd = iVisiableEndIndexCached;
        int lo = Math.Min(start, cachedStart), hi = Math.Max(end, cachedEnd);
        int iRows = view.lNodeItemPos.Count;
        // After a rebuild nothing is visible: filling toward the end builds the range in order from either side.
        bool bTowardStart = visible.Count > 0 && (view.bVertical ? value.Y > view.fScrollValueCached.Y : value.X < view.fScrollValueCached.X);
        if (bTowardStart)
        {
            // From rows 2-6 to 0-4 the walk goes from 6 down to 0: rows 6 and 5 leave at the back,
            // 4 to 2 keep their nodes at i - cachedStart, and 1 and 0 go in at the front. Those
            // offsets stay valid because inserts begin only below cachedStart.
            for (int i = hi; i >= lo; i--)
            {
                if (i >= iRows)
                {
                    // An index without a laid-out row gives up a node only while the list is
                    // longer than the new range.
                    if (visible.Count > end - start + 1) Release(visible.Count - 1);
                    continue;
                }
                ScrollViewNodeBase? node = null;
                if (i > end)
                {
                    if (visible.Count > 0) Release(visible.Count - 1);
                    continue;
                }
                // The range can also lose rows at its front on this side (a list that shrank under its position).
                if (i < start)
                {
                    if (visible.Count > end - start + 1) Release(0);
                    continue;
                }
                if (cachedStart <= i && i - cachedStart < visible.Count) node = visible[i - cachedStart];
                else if (i < cachedStart && i <= end)
                {
                    node = view.FetchNode(data[i]);
                    if (node == null) break;
                    node.Transform.SetAsFirstSibling();
                    if (!visible.Contains(node)) visible.Insert(0, node);
                }
                if (node != null) Assign(node, i, data);
            }
        }
        else
        {
            // From rows 0-4 to 2-6, rows 0 and 1 leave at the front, so row 2 sits at position 0,
            // where i - start finds it; 5 and 6 are appended.
            for (int i = lo; i <= hi; i++)
            {
                if (i >= iRows)
                {
                    if (visible.Count > end - start + 1) Release(visible.Count - 1);
                    continue;
                }
                ScrollViewNodeBase? node = null;
                if (i < start)
                {
                    if (visible.Count > 0) Release(0);
                    continue;
                }
                if (i > end) continue;
                // The count test also covers an empty or short list with an older cachedEnd, where
                // a node has to be fetched.
                if (visible.Count > 0 && i <= cachedEnd && i - start < visible.Count) node = visible[i - start];
                else
                {
                    node = view.FetchNode(data[i]);
                    if (node == null) break;
                    node.Transform.SetAsLastSibling();
                    if (!visible.Contains(node)) visible.Add(node);
                }
                Assign(node, i, data);
            }
        }
        if (!HoldsRange(start, end)) Resync(start, end, data);
        iVisiableStartIndexCached = start;
        iVisiableEndIndexCached = end;
        return false;
    }

    bool HoldsRange(int start, int end)
    {
        if (lVisiableItemNodes.Count != end - start + 1) return false;
        for (int i = 0; i < lVisiableItemNodes.Count; i++)
            if (lVisiableItemNodes[i].iCurListIndex != start + i) return false;
        return true;
    }

    void Assign(ScrollViewNodeBase node, int i, List<cfg.DataBase> data)
    {
        // The same item object at the same index keeps its node as it is, which spares a placement
        // and a layout rebuild.
        if (ReferenceEquals(node.itemData, data[i]) && node.iCurListIndex == i) return;
        scrollView!.PlaceNode(node, i);
        scrollView.SetItemNodeAtIndex(node, data[i], i);
        node.iCurListIndex = i;
        // Comes last so that the layout is computed from the content just set.
        LayoutRebuilder.ForceRebuild(node.rect);
    }

    void Release(int index)
    {
        var node = lVisiableItemNodes[index];
        lVisiableItemNodes.RemoveAt(index);
        scrollView!.Take(node);
    }

    // A pass whose walk could not reach the range (a jump across a changed list) falls back to a fresh fill.
    void Resync(int start, int end, List<cfg.DataBase> data)
    {
        while (lVisiableItemNodes.Count > 0) Release(lVisiableItemNodes.Count - 1);
        for (int i = start; i <= end && i < data.Count; i++)
        {
            var node = scrollView!.FetchNode(data[i]);
            if (node == null) return;
            node.Transform.SetAsLastSibling();
            lVisiableItemNodes.Add(node);
            Assign(node, i, data);
        }
    }
}
