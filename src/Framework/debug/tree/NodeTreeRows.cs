using System.Globalization;
using System.Text;
using cfg;
using QX.List;

namespace QX;

/// <summary>What the node tree and node info pages share about their rows: the fold filter, the caption and a tap.</summary>
static class NodeTreeRows
{
    /// <summary>The filter state that hides nothing.</summary>
    public const int iNoFold = int.MaxValue;

    /// <summary>Whether a row is shown, given the rows before it in this pass: a folded row hides every following row
    /// deeper than itself, up to the next row at its own depth or above.</summary>
    public static bool Filter(ref int iFilterHelper, DataBase data)
    {
        if (data is not NodeTreeViewItemData row) return false;
        int d = row.iDepth;
        if (d > iFilterHelper) return false;
        if (row.bExpand) iFilterHelper = iNoFold;
        else if (d < iFilterHelper) iFilterHelper = d;
        return true;
    }

    /// <summary>The row's text: one tab per depth, the fold marker, a no-break space, the title and the child count,
    /// all in <paramref name="sColor"/> when one is given.</summary>
    public static string Caption(StringBuilder sDepthHolder, NodeTreeViewItemData row, string? sColor = null)
    {
        sDepthHolder.Clear();
        if (sColor != null) sDepthHolder.Append("<color=").Append(sColor).Append('>');
        sDepthHolder.Append('\t', row.iDepth);
        if (row.iChildCount > 0) sDepthHolder.Append(row.bExpand ? "▽" : "▷");
        sDepthHolder.Append('\u00A0').Append(row.sTitle);
        if (row.iChildCount > 0) sDepthHolder.Append('(').Append(row.iChildCount.ToString(CultureInfo.InvariantCulture)).Append(')');
        if (sColor != null) sDepthHolder.Append("</color>");
        return sDepthHolder.ToString();
    }

    /// <summary>A tap on the shown row at <paramref name="iIndex"/>: it folds or unfolds, and the rows in use follow.</summary>
    public static void Flip(ScrollDataList<DataBase>? list, int iIndex, ref int iFilterHelper)
    {
        if (list == null || iIndex < 0 || iIndex >= list.lCurUsingData.Count || list.lCurUsingData[iIndex] is not NodeTreeViewItemData row) return;
        row.bExpand = !row.bExpand;
        if (row.iChildCount <= 0) return;
        iFilterHelper = iNoFold;
        list.ApplyFilterFunc();
        iFilterHelper = iNoFold;
    }
}
