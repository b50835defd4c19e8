using Engine.UI;

namespace QX;

/// <summary>Shows the text of the key a plain label held when it woke, and follows language changes.</summary>
public class LanguageComp : BaseNode
{
    /// <summary>No-break space: a translated text never wraps inside a phrase.</summary>
    public static readonly string sSpace = "\u00A0";

    public Text? text;
    public string sKeyString = "";
    LanguageCommon? _languageCommon;
    LanguageHandler? _onLocalize;

    public override void qx_Awake()
    {
        base.qx_Awake();
        _languageCommon = ModuleEntry.GetModuleInternal<LanguageCommon>();
        if (TextComp() is { } label) sKeyString = label.Content;
        OnLocalize();
        _languageCommon.OnLocalizeChange += _onLocalize ??= OnLocalize;
    }

    void OnLocalize()
    {
        if (TextComp() is not { } label || _languageCommon == null) return;
        if (_languageCommon.wxFont is { } font && label.Font != font) label.Font = font;
        label.Content = _languageCommon.Get(sKeyString).Replace(" ", sSpace, StringComparison.Ordinal);
    }

    /// <summary>Translates the label's current text again (spaces kept).</summary>
    public void Refresh()
    {
        if (TextComp() is { } label) label.Content = qx.language.Get(label.Content);
    }

    public Text? TextComp() => text ??= SceneObject.GetComponent<Text>();

    public override void qx_OnDestroy()
    {
        if (_languageCommon != null && _onLocalize != null) _languageCommon.OnLocalizeChange -= _onLocalize;
        base.qx_OnDestroy();
    }
}
