using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer's state as handlers see it. Screen points in pixels, origin bottom-left.</summary>
public sealed class PointerEvent
{
    /// <summary>-1 for the mouse's (or the primary touch's) pointer.</summary>
    public int PointerId { get; internal set; } = -1;

    /// <summary>0 primary, 1 secondary, 2 middle.</summary>
    public int Button { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True between the start and the end of a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The object under the pointer (the graphic hit), or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that receives drag events.</summary>
    public SceneObject? DragTarget { get; internal set; }

    /// <summary>Set by a handler that has consumed the event.</summary>
    public bool Used { get; set; }

    /// <summary>The camera of the canvas the pointer hit (null for overlay canvases).</summary>
    public Camera? PressCamera { get; internal set; }
}
