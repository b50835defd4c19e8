using Engine.UI;
using QX.List;

namespace QX;

/// <summary>The view of one id row of the table browser: its id on a toggle that selects it.</summary>
public sealed class TableScrollItemNode : ScrollViewNodeBase
{
    public Text? text_content;
    public Toggle? toggle;
    public Action<TableScrollItemNode, bool>? OnToggled;
    string _sText = "";

    /// <summary>The row's id; kept here too, because the toggle's caption is reset whenever it switches.</summary>
    public string sText
    {
        get => _sText;
        set
        {
            _sText = value ?? "";
            if (text_content != null) text_content.Content = _sText;
        }
    }

    public override bool bBindClassInstance => false;

    public override void OnInit()
    {
        text_content = Transform.Find("text_title")?.SceneObject.GetComponent<Text>();
        toggle = SceneObject.GetComponent<Toggle>();
        if (toggle == null) return;
        toggle.OnValueChanged.Add(OnToggleValueChanged);
        toggle.IsOn = false;
    }

    public void OnToggleValueChanged(bool isOn)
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
