namespace QX;

/// <summary>Called when the language changes.</summary>
public delegate void LanguageHandler();

/// <summary>The localisation module (<c>qx.language</c>): text keys to texts of the current language.</summary>
public interface ILanguageCommon
{
    EnumLanguageKeyType EventType { get; }
    event LanguageHandler OnLocalizeChange;

    /// <summary>Announces the current language to its listeners.</summary>
    void Event();

    /// <summary>The current language code, chosen on first use.</summary>
    string GetCustomLanguage();

    /// <summary>Makes the code current, stores it and announces it.</summary>
    void SetCustomLanguage(string sCustomLanguage);

    /// <summary>The text of the key in the current language; the key itself when there is none.</summary>
    string Get(string sLanguageKey);
    string Get<T1>(string sLanguageKey, T1 a1);
    string Get<T1, T2>(string sLanguageKey, T1 a1, T2 a2);
    string Get<T1, T2, T3>(string sLanguageKey, T1 a1, T2 a2, T3 a3);
    string Get<T1, T2, T3, T4>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4);
    string Get<T1, T2, T3, T4, T5>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    string Get<T1, T2, T3, T4, T5, T6>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    string Get<T1, T2, T3, T4, T5, T6, T7>(string sLanguageKey, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);
}
