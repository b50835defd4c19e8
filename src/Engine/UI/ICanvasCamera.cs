using System.Numerics;

namespace Engine.UI;

/// <summary>What a camera-mode canvas needs of its camera: projection of world points and rays through screen points.</summary>
public interface ICanvasCamera
{
    /// <summary>The screen point (pixels, origin bottom-left) a world point projects to.</summary>
    Vector2 WorldToScreen(Vector3 world);

    /// <summary>The ray through a screen point.</summary>
    void ScreenPointToRay(Vector2 screen, out Vector3 origin, out Vector3 direction);

    /// <summary>The camera's world pose (position and rotation) that a camera-mode canvas faces.</summary>
    Transform Transform { get; }
}
