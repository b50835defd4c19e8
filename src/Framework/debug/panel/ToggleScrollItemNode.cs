using Engine.UI;
using QX.List;

namespace QX;

/// <summary>The view of one selectable row of a debug list: its text on a toggle that selects it. The handler is
/// dropped whenever the row is disabled; the list gives it back when it shows the row.</summary>
public abstract class ToggleScrollItemNode<TNode> : ScrollViewNodeBase where TNode : ToggleScrollItemNode<TNode>
{
    public Text? text_content;
    public Toggle? toggle;
    public Action<TNode, bool>? OnToggled;
    string _sText = "";

    public override bool bBindClassInstance => false;

    /// <summary>Path from the row to its toggle; empty when the row is the toggle.</summary>
    protected abstract string sTogglePath { get; }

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
        var toggleNode = sTogglePath.Length == 0 ? Transform : Transform.Find(sTogglePath);
        text_content = toggleNode?.Find("text_title")?.SceneObject.GetComponent<Text>();
        toggle = toggleNode?.SceneObject.GetComponent<Toggle>();
        if (toggle == null) return;
        toggle.OnValueChanged.Add(OnToggleValueChanged);
        toggle.IsOn = false;
    }

    public void OnToggleValueChanged(bool isOn)
    {
        if (text_content != null) text_content.Content = _sText;
        OnToggled?.Invoke((TNode)this, isOn);
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        toggle?.SetIsOnWithoutNotify(false);
    }

    public override void QXOnDisable() => OnToggled = null;

    public override void QXOnDestroy() => OnToggled = null;
}
