using System.Numerics;

namespace Engine.UI;

/// <summary>A handle sliding along a track: its <see cref="Size"/> is the visible share, its <see cref="Value"/> the position (0 to 1).</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IDragStartHandler
{
    [SerializeField] RectTransform? _handleRect;
    [SerializeField] SlideDirection _direction;
    [SerializeField] float _value;
    [SerializeField] float _size = 0.2f;
    [SerializeField] int _numberOfSteps;
    Vector2 _dragOffset;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle; it moves inside its parent's rectangle.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>Which way the value grows along the track.</summary>
    public SlideDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Position of the handle, 0 to 1; setting it fires <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    /// <summary>Snaps the value to this many positions (0 or 1: no snapping).</summary>
    public int NumberOfSteps { get => _numberOfSteps; set { _numberOfSteps = value; Set(_value, false); } }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (_numberOfSteps > 1) value = MathF.Round(value * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        if (_value == value) { UpdateVisuals(); return; }
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <inheritdoc />
    public void OnDragStart(PointerEvent e)
    {
        _dragOffset = Vector2.Zero;
        if (_handleRect != null && _handleRect.TryScreenToLocal(e.PressPosition, e.PressCamera, out var local) && _handleRect.Rect.Contains(local))
            _dragOffset = local - _handleRect.Rect.Center;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable() || _handleRect?.Parent is not RectTransform track) return;
        if (!track.TryScreenToLocal(e.Position, e.PressCamera, out var local)) return;
        var r = track.Rect;
        int axis = _direction.Axis();
        float length = (axis == 0 ? r.Width : r.Height) * (1f - _size);
        if (length <= 0f) return;
        float handleHalf = (axis == 0 ? r.Width : r.Height) * _size / 2f;
        float p = axis == 0 ? local.X - _dragOffset.X - r.X : local.Y - _dragOffset.Y - r.Y;
        float t = (p - handleHalf) / length;
        Value = _direction.Reversed() ? 1f - t : t;
    }

    void UpdateVisuals()
    {
        if (_handleRect == null || _handleRect.IsDestroyed) return;
        int axis = _direction.Axis();
        float start = (_direction.Reversed() ? 1f - _value : _value) * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (axis == 0) { min.X = start; max.X = start + _size; } else { min.Y = start; max.Y = start + _size; }
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}
