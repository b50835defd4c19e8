using Engine.UI;

namespace QX;

/// <summary>Shows the text of the key a rich-text label held when it woke, and follows language changes.</summary>
public class LanguageComRichText : LanguageLabelBase<RichLabel>
{
    protected override string GetContent(RichLabel label) => label.Content;
    protected override void SetContent(RichLabel label, string sContent) => label.Content = sContent;
}
