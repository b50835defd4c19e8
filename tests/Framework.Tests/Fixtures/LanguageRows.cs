/*
 * Holds fixed sample rows, each an anonymous object with an id and one column per language;
 * columns that Row takes no parameter for stay empty.
 */
namespace Framework.Tests.Fixtures;

/// <summary>Rows of a small text table.</summary>
public static class LanguageRows
{
    public static object Row(string id, string cn, string us, string kr = "", string tw = "") =>
        new { id, des = "", CN = cn, TW = tw, US = us, KR = kr, JP = "", IT = "", FR = "", DE = "", ES = "", TR = "", BR = "", VN = "" };

    /// <summary>
    /// In Lines, the escaped text is a backslash followed by n, not a line break.
    /// </summary>
    public static readonly object[] All =
    [
        Row("Notify", "提示", "Notice", "알림", "提示"),
        Row("Lines", "第一行\\n第二行", "first\\nsecond"),
        Row("OnlyUs", "", "only in US"),
        Row("Spaced", "你 好", "Good day to you", "좋은 하루"),
        Row("Named", "{0}不足", "Not enough {0}", "{0}이(가) 부족합니다"),
        Row("Five", "{0}{1}{2}{3}{4}", "{0}-{1}-{2}-{3}-{4}"),
    ];
}
