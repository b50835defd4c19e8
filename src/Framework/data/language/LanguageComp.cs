using Engine.UI;

namespace QX;

/// <summary>Shows the text of the key a plain label held when it woke, in the language's font, and follows language changes.</summary>
public class LanguageComp : LanguageLabelBase<Text>
{
    /// <summary>No-break space: a translated text never wraps inside a phrase.</summary>
    public static readonly string sSpace = sNoBreakSpace;

    protected override string GetContent(Text label) => label.Content;
    protected override void SetContent(Text label, string sContent) => label.Content = sContent;

    protected override void Prepare(Text label, LanguageCommon languageCommon)
    {
        if (languageCommon.wxFont is { } font && label.Font != font) label.Font = font;
    }
}
