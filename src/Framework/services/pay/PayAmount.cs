using System.Globalization;

namespace QX;

/// <summary>The wallet's rounding of amounts to whole numbers.</summary>
public static class PayAmount
{
    static readonly CultureInfo s_Culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The nearest whole number, a half away from zero: the amount written as "f0" text and read back.</summary>
    public static double Round(double iCount) => double.Parse(iCount.ToString("f0", s_Culture), NumberStyles.Float, s_Culture);

    /// <summary>The whole number a balance is stored as, a half going to the even neighbour.</summary>
    public static double Store(double iCount) => Math.Round(iCount, MidpointRounding.ToEven);
}
