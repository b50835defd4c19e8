using Engine;
using Engine.UI;

namespace QX;

public static partial class EngineExtension
{
    const int MaxLabelParams = 5;

    /// <summary>Fills the target's label, else its input field, with the text of a language key formatted with up to
    /// five values; more values leave it unchanged.</summary>
    public static void SetLabelValue(this Component? target, string? sLanguageKey, params object?[]? lParams)
    {
        if (!EngineObject.IsAlive(target))
        {
            qx.log.Error(TString.format("SetLabelValue:{0} is null", target));
            return;
        }
        if (target!.SceneObject.GetComponent<Text>() is { } label)
        {
            setLabelValue(label, sLanguageKey, lParams);
            return;
        }
        if (target.SceneObject.GetComponent<InputField>() is { } input)
        {
            if (LanguageText(sLanguageKey, lParams) is { } text) input.Text = text;
            return;
        }
        qx.log.Error("SetLabelValue:" + target.SceneObject.Name + "  no find cc.Label");
    }

    /// <summary>Fills a label with the text of a language key formatted with up to five values.</summary>
    public static void setLabelValue(this Text? label, string? sLanguageKey, params object?[]? lParams)
    {
        if (!EngineObject.IsAlive(label))
        {
            qx.log.Error(TString.format("setLabelValue:{0} is null", label));
            return;
        }
        if (LanguageText(sLanguageKey, lParams) is { } text) label!.Content = text;
    }

    /// <summary>Fills the input field's placeholder label; false when the target has no input field.</summary>
    public static bool SetPlaceHolder(this Component? target, string? sLanguageKey, params object?[]? lParams)
    {
        if (!EngineObject.IsAlive(target))
        {
            qx.log.Error(TString.format("SetPlaceHolder:{0} is null", target));
            return false;
        }
        if (target!.SceneObject.GetComponent<InputField>() is not { } input) return false;
        input.Placeholder.SafeAs<Text>().setLabelValue(sLanguageKey, lParams);
        return true;
    }

    /// <summary>Shows a money amount in the target's label, else its input field.</summary>
    public static void SetLabelGoldValue(this Component? target, double iCount)
    {
        if (!EngineObject.IsAlive(target))
        {
            qx.log.Error(TString.format("SetLabelValue:{0} is null", target));
            return;
        }
        string sText = TMath.FormatCurrency(iCount, true, 0);
        if (target!.SceneObject.GetComponent<Text>() is { } label) label.Content = sText;
        else if (target.SceneObject.GetComponent<InputField>() is { } input) input.Text = sText;
        else qx.log.Error("SetLabelValue:" + target.SceneObject.Name + "  no find cc.Label");
    }

    // An empty key is the empty text without asking the language module; null means "leave the label as it is".
    static string? LanguageText(string? sKey, object?[]? lParams)
    {
        if (string.IsNullOrEmpty(sKey)) return "";
        var p = lParams ?? [];
        return p.Length switch
        {
            0 => qx.language.Get(sKey),
            1 => qx.language.Get(sKey, p[0]),
            2 => qx.language.Get(sKey, p[0], p[1]),
            3 => qx.language.Get(sKey, p[0], p[1], p[2]),
            4 => qx.language.Get(sKey, p[0], p[1], p[2], p[3]),
            MaxLabelParams => qx.language.Get(sKey, p[0], p[1], p[2], p[3], p[4]),
            _ => null,
        };
    }

    static T? SafeAs<T>(this object? value) where T : class => value as T;
}
