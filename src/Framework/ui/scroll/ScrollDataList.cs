using cfg;

namespace QX.List;

/// <summary>
/// The data of a scroll list: the source items in insertion order, the in-use items the view shows (the source list
/// itself without a filter), a capacity that drops the oldest items, and the redraw signal to the view.
/// </summary>
public class ScrollDataList<T> where T : DataBase
{
    public const int iMaxCapacity = 5000;
    static readonly int[] _lNoIndex = Array.Empty<int>();

    public List<T> lAllItemData;
    public List<T> lCurUsingData;
    public int iMaxDataCount;
    public Func<ScrollDataList<T>, T, bool>? FilterFunc;
    public Action<bool, int[]>? UpdateDataCallBack;

    public ScrollDataList(int maxCount)
    {
        lAllItemData = new List<T>();
        lCurUsingData = new List<T>();
        iMaxDataCount = Math.Min(maxCount, iMaxCapacity);
    }

    public int iCurDataListCount => lCurUsingData.Count;

    public void UpdateCurUsingData(bool bNeedRedraw, int[] lChangedIndex)
    {
        Trim();
        if (!bNeedRedraw || UpdateDataCallBack == null) return;
        Refilter();
        UpdateDataCallBack(true, lChangedIndex);
    }

    void Trim()
    {
        if (iMaxDataCount <= 0 || lAllItemData.Count <= iMaxDataCount) return;
        lAllItemData.RemoveRange(0, lAllItemData.Count - iMaxDataCount);
    }

    /// <summary>Refilters the in-use items and signals a redraw when they changed.</summary>
    public void ApplyFilterFunc()
    {
        Trim();
        if (Refilter()) UpdateDataCallBack?.Invoke(true, _lNoIndex);
    }

    // The in-use list has a second buffer that a refilter fills and swaps in, so that filtering allocates nothing.
    List<T>? _lSpare;

    /// <summary>Rebuilds the in-use items through the filter; true when they changed.</summary>
    bool Refilter()
    {
        if (FilterFunc == null)
        {
            lCurUsingData = lAllItemData;
            return false;
        }
        var lNew = _lSpare ??= new List<T>();
        lNew.Clear();
        foreach (var item in lAllItemData)
            if (FilterFunc(this, item)) lNew.Add(item);
        // Compared item by item, not by count alone: a capped list that drops one line and gains one keeps its count.
        if (SameItems(lNew, lCurUsingData))
        {
            lNew.Clear();
            return false;
        }
        _lSpare = ReferenceEquals(lCurUsingData, lAllItemData) ? null : lCurUsingData;
        lCurUsingData = lNew;
        return true;
    }

    static bool SameItems(List<T> a, List<T> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    public void AddItemDataToSourceEnd(params T[] itemDatas)
    {
        if (itemDatas.Length == 0)
        {
            UpdateCurUsingData(true, _lNoIndex);
            return;
        }
        lAllItemData.AddRange(itemDatas);
        if (FilterFunc == null)
        {
            UpdateCurUsingData(true, _lNoIndex);
            return;
        }
        foreach (var item in itemDatas)
            if (FilterFunc(this, item))
            {
                UpdateCurUsingData(true, _lNoIndex);
                return;
            }
        // Nothing new is shown, but the cap may have dropped shown items.
        ApplyFilterFunc();
    }

    public void SetAllItemDataBy<TData>(Func<TData?, TData?> setFunc, bool bNeedRedraw) where TData : class
    {
        var lIndex = new int[lAllItemData.Count];
        for (int i = 0; i < lAllItemData.Count; i++)
        {
            object? result = setFunc(lAllItemData[i] as TData);
            if (result != null && result is not T)
                throw new InvalidCastException($"SetAllItemDataBy: {result.GetType()} is not a {typeof(T)}");
            lAllItemData[i] = (T)result!;
            lIndex[i] = i;
        }
        UpdateCurUsingData(bNeedRedraw, lIndex);
    }

    public void SetItemDataAtSourceIndex<TData>(int i, Action<TData?> setFunc, bool bNeedRedraw) where TData : class
    {
        setFunc(lAllItemData[i] as TData);
        UpdateCurUsingData(bNeedRedraw, new[] { i });
    }

    public void SetItemDataAtFilterIndex<TData>(int i, Action<TData?> setFunc, bool bNeedRedraw) where TData : class
    {
        var item = lCurUsingData[i];
        setFunc(item as TData);
        UpdateCurUsingData(bNeedRedraw, new[] { lAllItemData.IndexOf(item) });
    }

    public void ClearData(bool bNeedRedraw)
    {
        foreach (var item in lAllItemData) item.Clear();
        lAllItemData.Clear();
        lCurUsingData.Clear();
        UpdateCurUsingData(bNeedRedraw, _lNoIndex);
    }

    public void RemoveData(T data)
    {
        bool bWasInUse = lCurUsingData.Contains(data);
        lAllItemData.Remove(data);
        if (!ReferenceEquals(lCurUsingData, lAllItemData)) lCurUsingData.Remove(data);
        data.Clear();
        UpdateCurUsingData(bWasInUse, _lNoIndex);
    }

    public void RemoveSourceRange(int index, int count, bool bNeedRedraw)
    {
        lAllItemData.RemoveRange(index, count);
        UpdateCurUsingData(bNeedRedraw, _lNoIndex);
    }

    public void RemoveDataAtSourceIndex(int index, bool bNeedRedraw)
    {
        if (index >= 0 && index < lAllItemData.Count) RemoveData(lAllItemData[index]);
        UpdateCurUsingData(bNeedRedraw, _lNoIndex);
    }
}
