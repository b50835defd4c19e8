using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>What an <see cref="InputField"/> accepts.</summary>
public enum InputContent { Standard, Integer, Decimal, Alphanumeric }

/// <summary>
/// An editable line of text. A click gives it the focus; typing arrives through the frame's typed text; Enter,
/// a press elsewhere or losing the focus ends the edit and raises <see cref="OnEndEdit"/>. Text set from code
/// raises <see cref="OnValueChanged"/> only.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    [SerializeField] string _text = "";
    [SerializeField] Text? _textComponent;
    [SerializeField] Graphic? _placeholder;
    [SerializeField] int _characterLimit;
    [SerializeField] InputContent _contentType;
    [SerializeField] bool _multiLine;
    bool _focused;
    string _shown = "";

    /// <summary>Raised with the text whenever it changes.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it from code raises <see cref="OnValueChanged"/> but never <see cref="OnEndEdit"/>.</summary>
    public string Text { get => _text; set => Set(value, true); }

    /// <summary>The text component that shows the text.</summary>
    public Text? TextComponent { get => _textComponent; set { _textComponent = value; Show(); } }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; Show(); } }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get => _characterLimit; set { _characterLimit = Math.Max(0, value); Set(_text, true); } }

    /// <summary>Which characters typing may add.</summary>
    public InputContent ContentType { get => _contentType; set => _contentType = value; }

    /// <summary>Enter adds a line instead of ending the edit.</summary>
    public bool MultiLine { get => _multiLine; set => _multiLine = value; }

    /// <summary>True while the field is being edited.</summary>
    public bool IsFocused => _focused;

    /// <summary>Sets the text without raising any event.</summary>
    public void SetTextWithoutNotify(string value) => Set(value, false);

    /// <summary>Gives the field the focus.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (EventSystem.Current is { } es) es.SetSelected(SceneObject);
        else OnSelect();
    }

    /// <summary>Ends the edit (raising <see cref="OnEndEdit"/>) and drops the focus.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.Current is { } es && es.Selected == SceneObject) es.SetSelected(null);
        else OnDeselect();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == 0 && !_focused) ActivateInputField();
    }

    /// <inheritdoc />
    public void OnSelect()
    {
        if (_focused || !IsInteractable()) return;
        _focused = true;
        Show();
    }

    /// <inheritdoc />
    public void OnDeselect()
    {
        if (!_focused) return;
        _focused = false;
        Show();
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_focused) DeactivateInputField();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_focused) return;
        bool control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control && Input.GetKeyDown(Key.V)) Insert(Clipboard.Text);
        else if (control && Input.GetKeyDown(Key.C)) Clipboard.Text = _text;
        string typed = Input.TypedText;
        if (typed.Length > 0) Insert(typed);
        if (Input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            int cut = _text.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
            Set(_text[..cut], true);
        }
        if (!_multiLine && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape))) DeactivateInputField();
    }

    void Insert(string typed)
    {
        var sb = new StringBuilder(_text);
        foreach (var rune in typed.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\n' || cp == '\r')
            {
                if (!_multiLine) { Set(sb.ToString(), true); DeactivateInputField(); return; }
                sb.Append('\n');
                continue;
            }
            if (Rune.IsControl(rune) || !Accepts(rune, sb)) continue;
            sb.Append(rune.ToString());
        }
        Set(sb.ToString(), true);
    }

    bool Accepts(Rune r, StringBuilder sofar) => _contentType switch
    {
        InputContent.Integer => Rune.IsDigit(r) || (r.Value == '-' && sofar.Length == 0),
        InputContent.Decimal => Rune.IsDigit(r) || (r.Value == '-' && sofar.Length == 0)
            || (r.Value == '.' && sofar.ToString().IndexOf('.') < 0),
        InputContent.Alphanumeric => Rune.IsLetterOrDigit(r),
        _ => true,
    };

    void Set(string value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            var info = new StringInfo(value);
            if (info.LengthInTextElements > _characterLimit) value = info.SubstringByTextElements(0, _characterLimit);
        }
        if (_text == value) { Show(); return; }
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Show()
    {
        string shown = _focused ? _text + "|" : _text;
        if (_textComponent != null && !_textComponent.IsDestroyed && _shown != shown)
        {
            _shown = shown;
            _textComponent.Content = shown;
        }
        if (_placeholder != null && !_placeholder.IsDestroyed)
        {
            bool show = _text.Length == 0 && !_focused;
            if (_placeholder.Enabled != show) _placeholder.Enabled = show;
        }
    }
}
