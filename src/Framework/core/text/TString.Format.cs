using System.Text;

namespace QX;

public static partial class TString
{
    [ThreadStatic] static StringBuilder? s_CachedStringBuilder;
    [ThreadStatic] static bool s_bBuilderInUse;

    /// <summary>Creates the calling thread's reusable builder if it has none.</summary>
    public static void CheckCachedStringBuilder() => s_CachedStringBuilder ??= new StringBuilder(1024);

    public static string format<T0>(string format, T0 arg0) => Build(format, [arg0]);
    public static string format<T0, T1>(string format, T0 arg0, T1 arg1) => Build(format, [arg0, arg1]);
    public static string format<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2) => Build(format, [arg0, arg1, arg2]);
    public static string format<T0, T1, T2, T3>(string format, T0 arg0, T1 arg1, T2 arg2, T3 arg3) => Build(format, [arg0, arg1, arg2, arg3]);
    public static string format<T0, T1, T2, T3, T4>(string format, T0 arg0, T1 arg1, T2 arg2, T3 arg3, T4 arg4) => Build(format, [arg0, arg1, arg2, arg3, arg4]);
    public static string format<T0, T1, T2, T3, T4, T5>(string format, T0 arg0, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) => Build(format, [arg0, arg1, arg2, arg3, arg4, arg5]);
    public static string format<T0, T1, T2, T3, T4, T5, T6>(string format, T0 arg0, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) => Build(format, [arg0, arg1, arg2, arg3, arg4, arg5, arg6]);

    /// <summary>Formats with positional placeholders ("%s" markers accepted) in the en-US culture.</summary>
    public static string format(string format, params object?[] args)
    {
        if (format == null) throw new ArgumentNullException(null, "format is null");
        if (args == null) throw new ArgumentNullException(null, "args is null");
        return Build(format, args);
    }

    /// <summary>Replaces each "%s", first to last, by "{0}", "{1}", ... counting from 0 in every call.</summary>
    public static string ConvertFormat(string sLanguage)
    {
        int at = sLanguage.IndexOf("%s", StringComparison.Ordinal);
        if (at < 0) return sLanguage;
        var sb = new StringBuilder(sLanguage.Length + 8);
        int from = 0, counter = 0;
        while (at >= 0)
        {
            sb.Append(sLanguage, from, at - from).Append('{').Append(counter++).Append('}');
            from = at + 2;
            at = sLanguage.IndexOf("%s", from, StringComparison.Ordinal);
        }
        return sb.Append(sLanguage, from, sLanguage.Length - from).ToString();
    }

    static string Build(string format, ReadOnlySpan<object?> args)
    {
        if (format == null) throw new ArgumentNullException(null, "format is null");
        var sb = Rent(out bool bOwned);
        try
        {
            sb.AppendFormat(Culture, ConvertFormat(format), args);
            return sb.ToString();
        }
        finally { Return(bOwned); }
    }

    // An argument whose text form formats on the same thread gets its own builder, so the outer call keeps its text.
    static StringBuilder Rent(out bool bOwned)
    {
        if (s_bBuilderInUse) { bOwned = false; return new StringBuilder(256); }
        CheckCachedStringBuilder();
        s_bBuilderInUse = true;
        bOwned = true;
        return s_CachedStringBuilder!.Clear();
    }

    static void Return(bool bOwned)
    {
        if (bOwned) s_bBuilderInUse = false;
    }
}
