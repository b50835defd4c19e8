/*
 * Moves the content in response to drags, the wheel, inertia and elastic pull. The pointer
 * handlers set the position directly and record _dragging and _scrolling; LateUpdate then samples
 * the drag's velocity or, once the drag is over, uses that velocity to coast or spring back. It
 * finishes by comparing bounds and position with the stored previous ones, and on a change updates
 * the scrollbars and raises OnValueChanged. Offset works from the last measured bounds, so
 * UpdateBounds comes before each use.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class ScrollRect
{
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_content == null || _content.IsDestroyed) return;
        UpdateBounds();
        // Unscaled time keeps scrolling independent of the game's time scale.
        float dt = GameTime.UnscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            var position = _content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis), v = Get(_velocity, axis), p = Get(position, axis);
                if (_movementType == ScrollMovement.Elastic && o != 0f)
                {
                    // A wheel turn since the last LateUpdate triples the smoothing time, so the
                    // spring resists the wheel less.
                    float smooth = _scrolling ? _elasticity * 3f : _elasticity;
                    p = MathX.SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (_inertia)
                {
                    // The rate is the fraction of speed left after one second, whatever the frame
                    // rate: at 0.1, a speed of 1000 drops to 100.
                    v *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                position = Set(position, axis, p);
                _velocity = Set(_velocity, axis, v);
            }
            if (_movementType == ScrollMovement.Clamped)
            {
                // _contentBounds still describes the content before this move, so the planned
                // movement is passed as the delta.
                var o = Offset(position - _content.AnchoredPosition);
                position += o;
            }
            SetContentPosition(position);
        }
        if (_dragging && _inertia && dt > 0f)
        {
            // Must run before _prevPosition is refreshed below. The blend evens out jerky pointer
            // input: a 0.02 s frame takes 20% of the fresh speed.
            var fresh = (_content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }

        UpdateBounds();
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(Offset(Vector2.Zero));
            // The first pass only records a baseline, so no event is raised for it.
            if (_hasPrev) OnValueChanged.Invoke(new Vector2(Normalized(0), Normalized(1)));
            _prevPosition = _content.AnchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _hasPrev = true;
        }
        UpdateScrollbarVisibility();
        _scrolling = false;
    }

    /// <inheritdoc />
    public void OnDragStart(PointerEvent e)
    {
        if (e.Button != 0 || _content == null) return;
        if (!ViewRect.TryScreenToLocal(e.Position, e.PressCamera, out _pointerStart)) return;
        UpdateBounds();
        // OnDrag measures from these two start points rather than from the last event, so rounding
        // errors don't build up.
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || e.Button != 0 || _content == null) return;
        if (!ViewRect.TryScreenToLocal(e.Position, e.PressCamera, out var local)) return;
        UpdateBounds();
        var delta = local - _pointerStart;
        var position = _contentStart + delta;
        if (!_horizontal) position.X = _content.AnchoredPosition.X;
        if (!_vertical) position.Y = _content.AnchoredPosition.Y;
        var offset = Offset(position - _content.AnchoredPosition);
        // This puts the content fully back inside; elastic movement then gives part of the
        // overshoot back.
        position += offset;
        if (_movementType == ScrollMovement.Elastic)
        {
            // Past the edge the content follows less and less: the pull is resisted, not stopped.
            if (offset.X != 0f) position.X -= Rubber(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= Rubber(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc />
    public void OnDragEnd(PointerEvent e)
    {
        if (e.Button == 0) _dragging = false;
    }

    /// <inheritdoc />
    public void OnScroll(PointerEvent e)
    {
        if (_content == null) return;
        UpdateBounds();
        var delta = e.ScrollDelta;
        // The wheel turned away from the user shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        if (_vertical && !_horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (_horizontal && !_vertical)
        {
            // Y was negated above, so negating again restores the wheel's sign: a turn of +1 moves
            // the content right.
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = -delta.Y;
            delta.Y = 0f;
        }
        var position = _content.AnchoredPosition + delta * _scrollSensitivity;
        // Only clamped movement stops at the edge here; elastic content may overshoot and is
        // pulled back in LateUpdate.
        if (_movementType == ScrollMovement.Clamped) position += Offset(position - _content.AnchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
        UpdateBounds();
    }

    /// <summary>
    /// Grows ever more slowly towards the view size and keeps the sign of the overstretch: 100 past
    /// the edge of a 100 wide view gives about 35.5.
    /// </summary>
    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>
    /// Locked axes keep their current value. Callers check _content for null first.
    /// </summary>
    void SetContentPosition(Vector2 position)
    {
        if (!_horizontal) position.X = _content!.AnchoredPosition.X;
        if (!_vertical) position.Y = _content!.AnchoredPosition.Y;
        if (position != _content!.AnchoredPosition) _content.AnchoredPosition = position;
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// The vector is a copy, so callers must assign the result.
    /// </summary>
    static Vector2 Set(Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
        return v;
    }
}
