using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

public partial class RectTransform
{
    /// <summary>
    /// The point of this rectangle's plane under a screen point, in local coordinates. Overlay canvases pass a null
    /// camera (world units are pixels); camera-mode canvases pass their camera. False when the plane faces away edge-on.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screen, Camera? camera, out Vector2 local)
    {
        Vector3 origin, direction;
        if (camera == null) { origin = new Vector3(screen, 0f); direction = Vector3.UnitZ; }
        else { var ray = camera.ScreenPointToRay(screen); origin = ray.Origin; direction = ray.Direction; }

        var normal = Forward;
        float d = Vector3.Dot(direction, normal);
        if (MathF.Abs(d) < 1e-6f) { local = default; return false; }
        var hit = origin + direction * (Vector3.Dot(Position - origin, normal) / d);
        var p = InverseTransformPoint(hit);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when a screen point falls inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen, Camera? camera = null) =>
        TryScreenToLocal(screen, camera, out var local) && Rect.Contains(local);

    /// <summary>The screen point (pixels, origin bottom-left) of a world point; with no camera, world units are pixels.</summary>
    public static Vector2 WorldToScreen(Vector3 world, Camera? camera = null) => UiSystem.ToScreen(world, camera);

    /// <summary>The screen rectangle covered by this rectangle.</summary>
    public Rect ScreenRect(Camera? camera = null)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return UiSystem.ScreenBounds(corners, camera, out _, out _, out _, out _);
    }
}
