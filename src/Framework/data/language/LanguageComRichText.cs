using Engine.UI;

namespace QX;

/// <summary>Shows the text of the key a rich-text label held when it woke, and follows language changes.</summary>
public class LanguageComRichText : BaseNode
{

    public RichLabel? text;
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
        label.Content = _languageCommon.Get(sKeyString).Replace(" ", LanguageComp.sSpace, StringComparison.Ordinal);
    }

    /// <summary>Translates the label's current text again (spaces kept).</summary>
    public void Refresh()
    {
        if (TextComp() is { } label) label.Content = qx.language.Get(label.Content);
    }

    public RichLabel? TextComp() => text ??= SceneObject.GetComponent<RichLabel>();

    public override void qx_OnDestroy()
    {
        if (_languageCommon != null && _onLocalize != null) _languageCommon.OnLocalizeChange -= _onLocalize;
        base.qx_OnDestroy();
    }
}
