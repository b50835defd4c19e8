namespace QX;

/// <summary>The wallet's rounding of amounts to whole numbers.</summary>
public static class PayAmount
{
    /// <summary>The nearest whole number, a half away from zero (2.5 gives 3, -2.5 gives -3).</summary>
    public static double Round(double iCount) => Math.Round(iCount, MidpointRounding.AwayFromZero);

    /// <summary>The whole number a balance is stored as, a half going to the even neighbour.</summary>
    public static double Store(double iCount) => Math.Round(iCount, MidpointRounding.ToEven);
}
