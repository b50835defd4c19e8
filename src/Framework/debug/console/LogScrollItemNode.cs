using Engine.UI;
using QX.List;

namespace QX;

/// <summary>The view of one console row: its coloured text on a toggle that selects it.</summary>
public sealed class LogScrollItemNode : ScrollViewNodeBase
{
    public Text? text_content;
    public Toggle? toggle;
    public Action<LogScrollItemNode, bool>? OnToggled;
    string _sText = "";

    public override bool bBindClassInstance => false;

    /// <summary>The row's text; kept here too, because the toggle's caption is reset whenever it switches.</summary>
    public string sText
    {
        get => _sText;
        set
        {
            _sText = value ?? "";
            if (text_content != null) text_content.Content = _sText;
        }
    }

    public override void OnInit()
    {
        text_content = Transform.Find("ToggleLayout/text_title")?.SceneObject.GetComponent<Text>();
        toggle = Transform.Find("ToggleLayout")?.SceneObject.GetComponent<Toggle>();
        if (toggle == null) return;
        toggle.OnValueChanged.Add(OnToggleChanged);
        toggle.IsOn = false;
    }

    void OnToggleChanged(bool isOn)
    {
        if (text_content != null) text_content.Content = _sText;
        OnToggled?.Invoke(this, isOn);
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        toggle?.SetIsOnWithoutNotify(false);
    }

    public override void QXOnDisable() => OnToggled = null;

    public override void QXOnDestroy() => OnToggled = null;
}
