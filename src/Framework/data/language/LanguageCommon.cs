using System.Text.RegularExpressions;
using Engine.Text;

namespace QX;

/// <summary>The localisation module: chooses the language once and translates text keys from the text table.</summary>
public sealed partial class LanguageCommon : ModuleAbstract, ILanguageCommon
{
    const string StoredKey = "customLanguage";

    Dictionary<string, cfg.LanguageTable>? _dData;
    string _sCurLanguage = "";
    readonly string _sDefaultLanguage = "US";
    readonly EnumLanguageKeyType _eventType = new();

    /// <summary>A font plain labels switch to on a language change; nothing in the framework sets it.</summary>
    public Font? wxFont;

    /// <summary>Codes matched against the host's language text, in this order; only the first twelve have a text column.</summary>
    public readonly string[] Languages_android = ["CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN", "RU", "SA", "ID", "TH", "BD", "IN", "UR"];

    /// <summary>Kept for the other platform; never read.</summary>
    public readonly string[] Languages_ios = ["Hans", "Hant", "en", "ko", "ja", "it", "fr", "de", "es", "tr", "pt", "vi"];

    public event LanguageHandler? OnLocalizeChange;

    public LanguageCommon()
    {
        if (qx.config.IsExistTable("language")) _dData = qx.config.GetTable<cfg.TbLanguage>("language")?.DataMap;
        bInitEnd = true;
    }

    public EnumLanguageKeyType EventType => _eventType;

    public void Event() => OnLocalizeChange?.Invoke();

    public string GetCustomLanguage()
    {
        if (_sCurLanguage.Length == 0)
        {
            string sLanguage = qx.localStorage.GetObject<string>(StoredKey, "", false) ?? "";
            if (sLanguage.Length == 0) sLanguage = qx.package.Post("PackageCommon", "GetLanguage", []) ?? "";
            if (sLanguage.Length > 0) _sCurLanguage = Match(sLanguage);
        }
        if (_sCurLanguage.Length > 0) return _sCurLanguage;
        // Not stored: a later start asks the host again.
        _sCurLanguage = qx.bEditor && !SDKConfig.instance.bNoShowSimulation ? "CN" : _sDefaultLanguage;
        if (!string.IsNullOrEmpty(SDKConfig.instance.language)) _sCurLanguage = "CN";
        return _sCurLanguage;
    }

    // List order decides, not the position in the text; the match is case-sensitive.
    string Match(string sLanguage)
    {
        foreach (string sCode in Languages_android)
            if (sLanguage.Contains(sCode, StringComparison.Ordinal)) return sCode;
        return "";
    }

    public void SetCustomLanguage(string sCustomLanguage)
    {
        _sCurLanguage = sCustomLanguage ?? "";
        qx.localStorage.SetObject(StoredKey, _sCurLanguage, false);
        OnLocalizeChange?.Invoke();
    }

    public string Get(string sLanguageKey)
    {
        if (!qx.bInitComplete || string.IsNullOrEmpty(sLanguageKey) || _dData == null) return sLanguageKey;
        string? sText = null;
        if (_dData.TryGetValue(sLanguageKey, out var row))
        {
            qx.log.Dev("sLanguageKey0 -----{0}", sLanguageKey);
            sText = Column(row, GetCustomLanguage());
            if (string.IsNullOrEmpty(sText)) sText = Column(row, _sDefaultLanguage);
            qx.log.Dev("sLanguageKey1 -----{0}", sText);
            if (!string.IsNullOrEmpty(sText)) return sText.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        qx.log.Dev("PZLanguage Get sKey {0}, no find {1}", sLanguageKey, sText);
        return sLanguageKey;
    }

    static string? Column(cfg.LanguageTable row, string sCode) => row.ContainsKey(sCode) ? (string?)row[sCode] : null;

    public string Get<T1>(string sLanguageKey, T1 a1) => TString.format(Get(sLanguageKey), a1);
    public string Get<T1, T2>(string sLanguageKey, T1 a1, T2 a2) => TString.format(Get(sLanguageKey), a1, a2);
    public string Get<T1, T2, T3>(string sLanguageKey, T1 a1, T2 a2, T3 a3) => TString.format(Get(sLanguageKey), a1, a2, a3);
    public string Get<T1, T2, T3, T4>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4) => TString.format(Get(sLanguageKey), a1, a2, a3, a4);
    public string Get<T1, T2, T3, T4, T5>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => TString.format(Get(sLanguageKey), a1, a2, a3, a4, a5);
    public string Get<T1, T2, T3, T4, T5, T6>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => TString.format(Get(sLanguageKey), a1, a2, a3, a4, a5, a6);
    public string Get<T1, T2, T3, T4, T5, T6, T7>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) => TString.format(Get(sLanguageKey), a1, a2, a3, a4, a5, a6, a7);

    /// <summary>Whether the key's text holds a placeholder of one digit in braces.</summary>
    public bool IsNeedParam(string sLanguageKey) => Placeholder().IsMatch(TString.ConvertFormat(Get(sLanguageKey)));

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();

    public override void Shutdown()
    {
        _dData = null;
        OnLocalizeChange = null;
        base.Shutdown();
    }
}
