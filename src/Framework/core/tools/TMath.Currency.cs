using System.Globalization;

namespace QX;

/// <summary>Number helpers: the money text, whole-step lerp, weighted draws, tolerant float comparison and 2D geometry.</summary>
public static partial class TMath
{
    static readonly CultureInfo s_Culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>K, M, B, T, q, then a to z and A to Z; index i stands for 1000^(i + 1).</summary>
    static readonly string[] suffix = BuildSuffix();

    static readonly string[] suffix_New = Letters('A');

    // Room for the longest number text (17 digits, sign, point, exponent), its padding and a doubled letter.
    const int TextBufferLength = 64;

    /// <summary>The money text: the short form with suffix letters or the thousands-separated form, as the settings choose.</summary>
    public static string FormatCurrency(double iMoney, bool bDecimalPoint = true, int count = 0)
    {
        SDKConfig config = SDKConfig.instance;
        return FormatCurrency(iMoney, bDecimalPoint, count, config.bIsFormatHugeGold, config.bIsFormatHugeNew);
    }

    internal static string FormatCurrency(double iMoney, bool bDecimalPoint, int count, bool bHugeGold, bool bHugeNew)
        => bHugeGold ? FormatCurrencyHuge(iMoney, bDecimalPoint, count, bHugeNew) : FormatCurrencyThousandBit(iMoney);

    /// <summary>The amount's text with a "," before every group of three characters from the right.</summary>
    public static string FormatCurrencyThousandBit(double iMoney)
    {
        Span<char> text = stackalloc char[TextBufferLength];
        iMoney.TryFormat(text, out int length, default, s_Culture);
        if (length < 4) return new string(text[..length]);

        int commas = (length - 1) / 3;
        return string.Create(length + commas, (iMoney, length), static (dest, state) =>
        {
            Span<char> src = stackalloc char[TextBufferLength];
            state.iMoney.TryFormat(src, out _, default, s_Culture);
            int d = dest.Length - 1;
            for (int i = state.length - 1, group = 0; i >= 0; i--)
            {
                if (group == 3) { dest[d--] = ','; group = 0; }
                dest[d--] = src[i];
                group++;
            }
        });
    }

    /// <summary>The short form: below 10000 the plain amount, else the amount in thousands, millions ... with its letter.</summary>
    public static string FormatCurrencyHuge(double iMoney, bool bDecimalPoint = true, int count = 0)
        => FormatCurrencyHuge(iMoney, bDecimalPoint, count, SDKConfig.instance.bIsFormatHugeNew);

    internal static string FormatCurrencyHuge(double iMoney, bool bDecimalPoint, int count, bool bHugeNew)
    {
        Span<char> text = stackalloc char[TextBufferLength];
        int length;
        if (!double.IsFinite(iMoney) || (iMoney < 10000 && bDecimalPoint))
        {
            iMoney.TryFormat(text, out length, default, s_Culture);
            return new string(text[..length]);
        }
        if (iMoney < 10000)
        {
            length = WriteNumber(text, iMoney, bDecimalPoint, count);
            return new string(text[..length]);
        }

        string[] table = bHugeNew ? suffix_New : suffix;
        int index = (int)Math.Log10(iMoney / 1000) / 3;
        // Amounts past the table keep its last letter and show the multiple of it.
        if (index >= table.Length) index = table.Length - 1;

        length = WriteNumber(text, iMoney / Math.Pow(1000, index + 1), bDecimalPoint, count);
        string letter = table[index];
        letter.AsSpan().CopyTo(text[length..]);
        length += letter.Length;
        if (!bHugeNew && index >= 5)
        {
            letter.AsSpan().CopyTo(text[length..]);
            length += letter.Length;
        }
        return new string(text[..length]);
    }

    /// <summary>Two decimals, halves to even, padded to two places; or <paramref name="count"/> decimals unpadded.</summary>
    static int WriteNumber(Span<char> text, double x, bool bDecimalPoint, int count)
    {
        double rounded = bDecimalPoint ? Math.Round(x, 2, MidpointRounding.ToEven) : Math.Round(x, count, MidpointRounding.ToEven);
        rounded.TryFormat(text, out int length, default, s_Culture);
        if (!bDecimalPoint) return length;
        if (text[..length].IndexOf('.') < 0)
        {
            ".00".AsSpan().CopyTo(text[length..]);
            return length + 3;
        }
        if (length >= 2 && text[length - 2] == '.') text[length++] = '0';
        return length;
    }

    static string[] BuildSuffix()
    {
        var table = new List<string> { "K", "M", "B", "T", "q" };
        table.AddRange(Letters('a'));
        table.AddRange(Letters('A'));
        return [.. table];
    }

    static string[] Letters(char first)
    {
        var letters = new string[26];
        for (int i = 0; i < letters.Length; i++) letters[i] = ((char)(first + i)).ToString();
        return letters;
    }
}
