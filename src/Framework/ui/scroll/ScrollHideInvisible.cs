/*
 * Switches row nodes on or off as the view scrolls, without creating or removing any; both ends of
 * the range count as visible.
 */
using System.Numerics;

namespace QX.List;

/// <summary>Keeps a node for every row and deactivates those out of view.</summary>
public class ScrollHideInvisible : ScrollBase
{
    public override bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex)
    {
        var nodes = scrollView!.lScrollItemNodeList;
        // An end index beyond the data leaves the nodes untouched.
        if (nodes.Count == 0 || newEndIndex >= scrollView.dataList.iCurDataListCount) return true;
        for (int i = 0; i < nodes.Count; i++)
        {
            bool bShow = i >= newStartIndex && i <= newEndIndex;
            if (nodes[i].SceneObject.ActiveSelf != bShow) nodes[i].SceneObject.SetActive(bShow);
        }
        return true;
    }
}
