using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QX;

public sealed partial class PackageCommon
{
    /// <summary>Sends {"helper", "func", "arg"} to the host and answers the first element of its JSON array as text;
    /// the empty text when it answers nothing, an empty array or something that is no JSON array.</summary>
    public string Post(string helper, string func, object?[]? args)
    {
        if (!bPostHeard) return "";
        var record = new PostStruct { helper = helper, func = func, arg = args ?? [] };
        string request = record.ToJson();
        string logged = IsSecret(helper, func) ? Redacted(record) : request;
        qx.log.Dev(logged);
        string answer = EngineAPI.CallFunction_String(request);
        // Nothing answered counts as an empty array; without a host that is every request, so it skips the reader.
        if (string.IsNullOrEmpty(answer))
        {
            qx.log.Dev("qx.package Post result:[]");
            return "";
        }
        try
        {
            JArray array = ParseAnswer(answer);
            if (array.Count > 0) return FirstAsText(array[0]);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            qx.log.Error(ex.Message + "-- result:" + answer + " -- post::" + logged + "\r\n" + ex.StackTrace);
        }
        qx.log.Dev("qx.package Post result:" + answer);
        return "";
    }

    /// <summary><see cref="Post"/> read as <typeparamref name="T"/>; T's default when the host answers nothing or
    /// something that does not convert.</summary>
    public T Post<T>(string helper, string func, object?[]? args)
    {
        string text = Post(helper, func, args);
        if (string.IsNullOrEmpty(text)) return default!;
        try
        {
            return TString.ToType<T>(text);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or OverflowException or InvalidCastException)
        {
            qx.log.Error("qx.package Post<" + typeof(T).Name + "> " + helper + "." + func + " answer:" + text + " -- " + ex.Message);
            return default!;
        }
    }

    /// <summary>Whether a request reaches anyone: a host to answer it or the dev log to show it. Without either,
    /// <see cref="Post"/> answers the empty text at once, and callers may skip building its arguments.</summary>
    internal static bool bPostHeard => EngineAPI.instance != null || GameLog.IsDevOn;

    // The ad-key settings carry the build's keys: they reach the host but never a log line.
    static bool IsSecret(string helper, string func) => helper == "AdsCommon" && func == "InitADKeyInfo";

    static string Redacted(PostStruct record) =>
        new PostStruct { helper = record.helper, func = record.func, arg = record.arg.Length == 0 ? [] : ["<redacted>"] }.ToJson();

    static JArray ParseAnswer(string answer)
    {
        JToken token = HostJson.ReadValue(answer);
        return token as JArray ?? throw new FormatException("the answer is no JSON array but " + token.Type);
    }

    static string FirstAsText(JToken first)
    {
        switch (first.Type)
        {
            case JTokenType.String: return (string)first!;
            case JTokenType.Boolean: return (bool)first ? "True" : "False";
            case JTokenType.Integer: return first.ToString(Formatting.None);
            case JTokenType.Float: return ((double)first).ToString("R", TString.Culture);
            default:
                string json = first.ToString(Formatting.None);
                qx.log.Warning("qx.package Post result first element is " + first.Type + ":" + json);
                return json;
        }
    }
}
