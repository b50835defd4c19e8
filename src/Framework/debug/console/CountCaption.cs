using Engine.UI;

namespace QX;

/// <summary>A caption that reads a count, such as "Info(12)": each count's text is made once, since every captured
/// line moves a count by one and back.</summary>
internal sealed class CountCaption(string sFormat)
{
    const int iMaxCached = 1024;
    string?[] _lTexts = [];
    int _iShown = -1;

    public void Show(Text? text, int count)
    {
        if (text == null || count == _iShown) return;
        _iShown = count;
        text.Content = TextOf(count);
    }

    /// <summary>Forgets what the text shows, for when something else wrote it.</summary>
    public void Forget() => _iShown = -1;

    string TextOf(int count)
    {
        if (count < 0 || count >= iMaxCached) return TString.format(sFormat, count);
        if (count >= _lTexts.Length) Array.Resize(ref _lTexts, Math.Min(iMaxCached, Math.Max(count + 1, _lTexts.Length * 2)));
        return _lTexts[count] ??= TString.format(sFormat, count);
    }
}
