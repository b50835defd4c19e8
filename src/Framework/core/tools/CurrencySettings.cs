namespace QX;

/// <summary>The two money-text switches of the framework settings.</summary>
internal static class CurrencySettings
{
    internal static void Read(out bool bIsFormatHugeGold, out bool bIsFormatHugeNew)
    {
        bIsFormatHugeGold = true;
        bIsFormatHugeNew = false;
    }
}
