using System.Numerics;

namespace Engine.UI;

/// <summary>What happens when a scroll rect's content is pulled past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>No limits.</summary>
    Unrestricted,
    /// <summary>Pulls stretch with resistance, and the content springs back when let go.</summary>
    Elastic,
    /// <summary>The content stops at the edges.</summary>
    Clamped,
}

/// <summary>When a scroll rect's scrollbar shows.</summary>
public enum ScrollbarVisibility
{
    Permanent,
    /// <summary>Hidden while the content fits the viewport on its axis.</summary>
    AutoHide,
    /// <summary>Hidden while the content fits, and the viewport then takes the scrollbar's room.</summary>
    AutoHideAndExpandViewport,
}

/// <summary>
/// Moves its content inside a viewport by drag and wheel, with inertia and elastic or clamped edges. The
/// normalised position runs 0 to 1 on each axis: x 0 is the left end, y 1 the top. <see cref="OnValueChanged"/>
/// fires in late update whenever the content moved, for whatever reason.
/// </summary>
public sealed partial class ScrollRect : Script, IDragStartHandler, IDragHandler, IDragEndHandler, IScrollHandler
{
    [SerializeField] RectTransform? _content;
    [SerializeField] RectTransform? _viewport;
    [SerializeField] bool _horizontal = true;
    [SerializeField] bool _vertical = true;
    [SerializeField] ScrollMovement _movementType = ScrollMovement.Elastic;
    [SerializeField] float _elasticity = 0.1f;
    [SerializeField] bool _inertia = true;
    [SerializeField] float _decelerationRate = 0.135f;
    [SerializeField] float _scrollSensitivity = 30f;
    [SerializeField] Scrollbar? _horizontalScrollbar;
    [SerializeField] Scrollbar? _verticalScrollbar;
    [SerializeField] ScrollbarVisibility _horizontalScrollbarVisibility;
    [SerializeField] ScrollbarVisibility _verticalScrollbarVisibility;
    [SerializeField] float _horizontalScrollbarSpacing;
    [SerializeField] float _verticalScrollbarSpacing;

    Vector2 _velocity;
    bool _dragging;
    bool _scrolling;
    Vector2 _pointerStart;
    Vector2 _contentStart;
    Rect _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    Vector2 _prevPosition;
    bool _hasPrev;
    Action<float>? _onHorizontalBar, _onVerticalBar;

    /// <summary>Raised in late update with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The moving rectangle.</summary>
    public RectTransform? Content { get => _content; set => _content = value; }

    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get => _horizontal; set => _horizontal = value; }
    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get => _vertical; set => _vertical = value; }
    /// <summary>What happens past the content's edges.</summary>
    public ScrollMovement MovementType { get => _movementType; set => _movementType = value; }

    /// <summary>Seconds an elastic pull takes to spring back (about).</summary>
    public float Elasticity { get => _elasticity; set => _elasticity = value; }

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get => _inertia; set => _inertia = value; }

    /// <summary>Share of the velocity kept after one second of inertia.</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = value; }

    /// <summary>UI units per wheel step.</summary>
    public float ScrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }

    /// <summary>Shows and sets the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar { get => _horizontalScrollbar; set => SetBar(ref _horizontalScrollbar, value, 0); }
    /// <summary>Shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar { get => _verticalScrollbar; set => SetBar(ref _verticalScrollbar, value, 1); }
    /// <summary>When the horizontal scrollbar shows.</summary>
    public ScrollbarVisibility HorizontalScrollbarVisibility { get => _horizontalScrollbarVisibility; set => _horizontalScrollbarVisibility = value; }
    /// <summary>When the vertical scrollbar shows.</summary>
    public ScrollbarVisibility VerticalScrollbarVisibility { get => _verticalScrollbarVisibility; set => _verticalScrollbarVisibility = value; }

    /// <summary>Gap between the viewport and the horizontal scrollbar when the viewport expands.</summary>
    public float HorizontalScrollbarSpacing { get => _horizontalScrollbarSpacing; set => _horizontalScrollbarSpacing = value; }
    /// <summary>Gap between the viewport and the vertical scrollbar when the viewport expands.</summary>
    public float VerticalScrollbarSpacing { get => _verticalScrollbarSpacing; set => _verticalScrollbarSpacing = value; }

    /// <summary>The content's speed in UI units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>True while a drag moves the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Stops inertia and springing.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>The scroll position: x 0 left, 1 right; y 0 bottom, 1 top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>The horizontal position: 0 left end, 1 right end.</summary>
    public float HorizontalNormalizedPosition { get { UpdateBounds(); return Normalized(0); } set => SetNormalized(0, value); }

    /// <summary>The vertical position: 0 bottom, 1 top.</summary>
    public float VerticalNormalizedPosition { get { UpdateBounds(); return Normalized(1); } set => SetNormalized(1, value); }

    RectTransform ViewRect => _viewport ?? (RectTransform)Transform;

    void SetBar(ref Scrollbar? field, Scrollbar? value, int axis)
    {
        var handler = axis == 0 ? (_onHorizontalBar ??= v => SetNormalized(0, v)) : (_onVerticalBar ??= v => SetNormalized(1, v));
        field?.OnValueChanged.Remove(handler);
        field = value;
        value?.OnValueChanged.Add(handler);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        // Bars set by a loaded file are hooked up here; setting the same bar again is harmless.
        var h = _horizontalScrollbar; _horizontalScrollbar = null; HorizontalScrollbar = h;
        var v = _verticalScrollbar; _verticalScrollbar = null; VerticalScrollbar = v;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }
}
