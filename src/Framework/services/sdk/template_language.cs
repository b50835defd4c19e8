/*
 * Fills a language row when it is shown and keeps its mark in step with the current language until
 * it is hidden. OnShow takes the name from userData and the code from OtherData, then subscribes
 * to language changes; OnHide unsubscribes. A click sets the row's language and closes the list
 * window.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>A row of the language list: the language's own name, and a mark while it is the current language.</summary>
public class template_language : Entity
{
    public SceneObject? img_select;
    public Text? txt_language;
    /// <summary>The language code of the row.</summary>
    public string key_language = "";

    LanguageHandler? _onLanguageChanged;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
        if (txt_language != null) txt_language.Content = userData as string ?? "";
        key_language = OtherData<string>() ?? "";
        // Shows and hides must pair up: a second show without a hide would subscribe the handler
        // twice.
        qx.language.OnLocalizeChange += _onLanguageChanged ??= OnLanguageChanged;
        // The event tells of later changes only, so the mark is first set by hand.
        OnLanguageChanged();
    }

    public virtual void OnLanguageChanged()
    {
        if (EngineObject.IsAlive(img_select)) img_select!.SetActive(qx.language.GetCustomLanguage() == key_language);
    }

    public virtual void onClick_template_language()
    {
        qx.language.SetCustomLanguage(key_language);
        qx.window.HideWindow("NotifyLanguage");
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (_onLanguageChanged != null) qx.language.OnLocalizeChange -= _onLanguageChanged;
    }
}
