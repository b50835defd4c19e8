namespace Engine.UI;

/// <summary>How a widget shows its state on its target graphic.</summary>
public enum Transition { None, ColorTint }

/// <summary>Base of widgets: interactable flag, canvas-group checks and a colour tint for hover, press and disabled.</summary>
public abstract class Selectable : Script, IPointerPressHandler, IPointerReleaseHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] bool _interactable = true;
    [SerializeField] Graphic? _targetGraphic;
    [SerializeField] Transition _transition = Transition.ColorTint;
    [SerializeField] Color _normalColor = Color.White;
    [SerializeField] Color _highlightedColor = new(0.96f, 0.96f, 0.96f);
    [SerializeField] Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    [SerializeField] Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    bool _pressed, _hovered;

    /// <summary>False makes the widget ignore input (it still blocks hits).</summary>
    public bool Interactable { get => _interactable; set { if (_interactable != value) { _interactable = value; ApplyTint(); } } }

    /// <summary>The graphic tinted by <see cref="Transition"/>; by default the image on the widget's object.</summary>
    public Graphic? TargetGraphic { get => _targetGraphic; set { _targetGraphic = value; ApplyTint(); } }

    /// <summary>Whether the target graphic is tinted by state.</summary>
    public Transition Transition { get => _transition; set { _transition = value; ApplyTint(); } }
    /// <summary>Tint at rest.</summary>
    public Color NormalColor { get => _normalColor; set { _normalColor = value; ApplyTint(); } }
    /// <summary>Tint while the pointer is over the widget.</summary>
    public Color HighlightedColor { get => _highlightedColor; set { _highlightedColor = value; ApplyTint(); } }
    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get => _pressedColor; set { _pressedColor = value; ApplyTint(); } }
    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get => _disabledColor; set { _disabledColor = value; ApplyTint(); } }

    /// <summary>True while a press that began on the widget is held.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Interactable, enabled and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } g) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <inheritdoc />
    protected override void Awake() => _targetGraphic ??= SceneObject.GetComponent<Graphic>();

    /// <inheritdoc />
    protected override void OnEnable() => ApplyTint();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _pressed = _hovered = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerPress(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        _pressed = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerRelease(PointerEvent e)
    {
        if (e.Button != 0) return;
        _pressed = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEvent e) { _hovered = true; ApplyTint(); }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEvent e) { _hovered = false; ApplyTint(); }

    void ApplyTint()
    {
        if (_targetGraphic == null || _targetGraphic.IsDestroyed) return;
        var tint = _transition == Transition.None ? Color.White
            : !IsInteractable() ? _disabledColor
            : _pressed ? _pressedColor
            : _hovered ? _highlightedColor
            : _normalColor;
        if (_targetGraphic.Tint == tint) return;
        _targetGraphic.Tint = tint;
        _targetGraphic.SetDirty();
    }
}
