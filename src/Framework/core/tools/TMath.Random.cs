using System.Reflection;
using Engine;

namespace QX;

public static partial class TMath
{
    /// <summary>
    /// One element drawn with the chance of its integer property <paramref name="sKey"/> over the total;
    /// a weight of 0 is never drawn, and a list without weight gives nothing.
    /// </summary>
    public static T? RandomRateByList<T>(List<T>? lList, string sKey = "rate")
    {
        if (lList == null || lList.Count == 0) return default;

        Span<int> sums = lList.Count <= 256 ? stackalloc int[lList.Count] : new int[lList.Count];
        int total = 0;
        for (int i = 0; i < lList.Count; i++)
        {
            total += WeightOf(lList[i], sKey);
            sums[i] = total;
        }

        int r = total > 0 ? SharedRandom.Range(0, total) : 0;
        for (int i = 0; i < sums.Length; i++)
            if (sums[i] > r) return lList[i];
        return default;
    }

    /// <summary>
    /// The index of the first of the first <paramref name="length"/> weights (0: all) at which the running sum
    /// reaches a draw from [1, total); -1 for none. Weights 1 and 1 therefore always give 0.
    /// </summary>
    public static int GetRandomByWeight(List<int> lWeight, int length = 0)
    {
        ArgumentNullException.ThrowIfNull(lWeight);
        int n = length > 0 && length < lWeight.Count ? length : lWeight.Count;
        if (n == 0) return -1;

        int total = 0;
        for (int i = 0; i < n; i++) total += lWeight[i];
        int r = SharedRandom.Range(1, total);

        int sum = 0;
        for (int i = 0; i < n; i++)
        {
            sum += lWeight[i];
            if (sum >= r) return i;
        }
        return -1;
    }

    /// <summary>The index of the first largest value; a not-a-number best gives way to any later value.</summary>
    public static int GetMaxIdxByList(List<float> lList)
    {
        ArgumentNullException.ThrowIfNull(lList);
        if (lList.Count == 0)
        {
            qx.log.Error("qx.tools.math.GetMaxValByList:不能传入空列表");
            return -1;
        }
        int best = 0;
        for (int i = 1; i < lList.Count; i++)
            if (lList[i] > lList[best] || float.IsNaN(lList[best])) best = i;
        return best;
    }

    static int WeightOf<T>(T item, string sKey)
    {
        ArgumentNullException.ThrowIfNull(item);
        Type type = item.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        object? value = type.GetProperty(sKey, flags) is { } property ? property.GetValue(item)
            : type.GetField(sKey, flags) is { } field ? field.GetValue(item)
            : throw new MissingMemberException(type.FullName, sKey);
        return Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
