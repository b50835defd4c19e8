using Engine.UI;

namespace QX;

/// <summary>The life of a localised label: the key is the text the label held when it woke, and the label shows that
/// key's text, spaces made no-break, at once and after every language change until it is destroyed.</summary>
public abstract class LanguageLabelBase<TLabel> : BaseNode where TLabel : TextGraphic
{
    /// <summary>No-break space: a translated text never wraps inside a phrase.</summary>
    public const string sNoBreakSpace = "\u00A0";

    public TLabel? text;
    public string sKeyString = "";
    LanguageCommon? _languageCommon;
    LanguageHandler? _onLocalize;

    protected abstract string GetContent(TLabel label);
    protected abstract void SetContent(TLabel label, string sContent);

    /// <summary>Called before each translated text is shown.</summary>
    protected virtual void Prepare(TLabel label, LanguageCommon languageCommon) { }

    public override void qx_Awake()
    {
        base.qx_Awake();
        _languageCommon = ModuleEntry.GetModuleInternal<LanguageCommon>();
        if (TextComp() is { } label) sKeyString = GetContent(label);
        OnLocalize();
        _languageCommon.OnLocalizeChange += _onLocalize ??= OnLocalize;
    }

    void OnLocalize()
    {
        if (TextComp() is not { } label || _languageCommon == null) return;
        Prepare(label, _languageCommon);
        SetContent(label, _languageCommon.Get(sKeyString).Replace(" ", sNoBreakSpace, StringComparison.Ordinal));
    }

    /// <summary>Translates the label's current text again (spaces kept).</summary>
    public void Refresh()
    {
        if (TextComp() is { } label) SetContent(label, qx.language.Get(GetContent(label)));
    }

    public TLabel? TextComp() => text ??= SceneObject.GetComponent<TLabel>();

    public override void qx_OnDestroy()
    {
        if (_languageCommon != null && _onLocalize != null) _languageCommon.OnLocalizeChange -= _onLocalize;
        base.qx_OnDestroy();
    }
}
