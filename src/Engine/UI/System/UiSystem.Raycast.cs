/*
 * Finds the graphic under a screen point by going through the draw order from the top down and
 * stopping at the first element that passes Hits, which tries flags and screen rectangles before
 * the exact test in the rectangle's own plane.
 */
using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

internal static partial class UiSystem
{
    /// <summary>The topmost graphic that takes a hit at a screen point, or null.</summary>
    internal static Graphic? Raycast(Vector2 screen, out Camera? camera)
    {
        EnsureGeometry();
        for (int i = Elements.Count - 1; i >= 0; i--)
        {
            var e = Elements[i];
            if (!Hits(e, screen)) continue;
            camera = e.Camera;
            return e.Graphic;
        }
        camera = null;
        return null;
    }

    static bool Hits(UiElement e, Vector2 screen)
    {
        var g = e.Graphic;
        if (!e.Raycastable || !g.RaycastTarget || !g.IsActiveAndEnabled) return false;
        // Bounds is the upright box around the projected corners, so a rotated graphic can pass
        // here and still miss below.
        if (!e.Bounds.Contains(screen)) return false;
        if (e.Mask >= 0 && !Clips[e.Mask].Screen.Contains(screen)) return false;
        if (e.CanvasGroup != null && !e.CanvasGroup.EffectiveBlocks) return false;
        if (!g.RectTransform.TryScreenToLocal(screen, e.Camera, out var local)) return false;
        return g.RectTransform.Rect.Contains(local) && g.IsHitAt(local);
    }
}
