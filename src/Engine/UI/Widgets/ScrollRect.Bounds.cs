/*
 * Measures the scrolled content against its view and turns the result into scroll positions,
 * corrections and scrollbar state. UpdateBounds fills _viewBounds and _contentBounds, which the
 * calculations here read, so it must run first whenever content or view may have moved. Normalized
 * reads the position along an axis (0 horizontal, 1 vertical) and SetNormalized is its inverse,
 * moving the content. UpdateScrollbars and Visibility pass the outcome on to the bars and the
 * viewport's size.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class ScrollRect
{
    // Content and view rectangles in the viewport's local space; content smaller than the view counts as the
    // view's size, placed by the content's pivot.
    void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content == null) { _contentBounds = default; return; }
        Span<Vector3> corners = stackalloc Vector3[4];
        _content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // World corners carry the content's scale and rotation, so the min and max form an
            // axis-aligned box around it in view space.
            var p = view.InverseTransformPoint(corners[i]);
            var q = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        var size = max - min;
        var center = (min + max) / 2f;
        var excess = _viewBounds.Size - size;
        var pivot = _content.Pivot;
        // Widens the box away from the pivot: content at 0..60 with pivot 0 in a view of 0..100
        // has excess 40, so its centre goes from 30 to 50 and the box becomes 0..100.
        if (excess.X > 0f) { center.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.Width; }
        if (excess.Y > 0f) { center.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.Height; }
        _contentBounds = new Rect(center - size / 2f, size);
    }

    // How far the content must move (after moving by delta) to sit within the view again.
    Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (_movementType == ScrollMovement.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (_horizontal)
        {
            // One edge per axis is corrected, left before right and, below, top before bottom.
            // With a view of 0..100, content at 15..215 gives -15.
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (_vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// 0 means the left or bottom edges meet, 1 the right or top edges. A view of 0..100 over
    /// content at -50..250 gives 50 / 200 = 0.25; content pulled past an edge gives values outside
    /// 0..1.
    /// </summary>
    float Normalized(int axis)
    {
        float contentSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float viewSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        // Content that fits has no scroll range, so this avoids dividing by zero and reports one
        // end or the other.
        if (contentSize <= viewSize + 1e-4f) return viewMin > contentMin + 1e-4f ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalized(int axis, float value)
    {
        if (_content == null) return;
        UpdateBounds();
        float contentSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float viewSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float wantedMin = viewMin - value * (contentSize - viewSize);
        float move = wantedMin - contentMin;
        // Tiny moves are skipped, which also leaves the velocity alone.
        if (MathF.Abs(move) <= 0.01f) return;
        var p = _content.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        _content.AnchoredPosition = p;
        // Stops leftover inertia on this axis from carrying the content away from the requested
        // position.
        _velocity = Set(_velocity, axis, 0f);
        UpdateBounds();
    }

    void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar != null)
        {
            // The handle shows the visible fraction and shrinks while the content is
            // overstretched: view 100, content 400 and offset 20 give 80 / 400 = 0.2 instead of
            // 0.25.
            _horizontalScrollbar.Size = _contentBounds.Width > 0f ? Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0f, 1f) : 1f;
            _horizontalScrollbar.SetValueWithoutNotify(Normalized(0));
        }
        if (_verticalScrollbar != null)
        {
            _verticalScrollbar.Size = _contentBounds.Height > 0f ? Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0f, 1f) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(Normalized(1));
        }
    }

    void UpdateScrollbarVisibility()
    {
        // The 0.01 margin keeps rounding differences from showing a bar for content that just
        // fits.
        Visibility(_horizontalScrollbar, _horizontalScrollbarVisibility, _contentBounds.Width > _viewBounds.Width + 0.01f, 0, _horizontalScrollbarSpacing);
        Visibility(_verticalScrollbar, _verticalScrollbarVisibility, _contentBounds.Height > _viewBounds.Height + 0.01f, 1, _verticalScrollbarSpacing);
    }

    void Visibility(Scrollbar? bar, ScrollbarVisibility mode, bool needed, int axis, float spacing)
    {
        if (bar == null || mode == ScrollbarVisibility.Permanent) return;
        if (bar.SceneObject.ActiveSelf != needed) bar.SceneObject.SetActive(needed);
        if (mode != ScrollbarVisibility.AutoHideAndExpandViewport || _viewport == null) return;
        // The viewport (stretched over the scroll rect) gives the bar its room only while the bar shows.
        var barRect = (RectTransform)bar.Transform;
        // A horizontal bar takes height and a vertical one width, hence the crossed axes. A bar 20
        // high with spacing -3 sets the viewport's Y size delta to -17.
        float room = needed ? (axis == 0 ? barRect.Size.Y : barRect.Size.X) + spacing : 0f;
        var d = _viewport.SizeDelta;
        float wanted = -room;
        if (axis == 0 && d.Y != wanted) { d.Y = wanted; _viewport.SizeDelta = d; }
        if (axis == 1 && d.X != wanted) { d.X = wanted; _viewport.SizeDelta = d; }
    }
}
