using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

/// <summary>One graphic as the canvas system sees it after the last structure pass. Instances are reused.</summary>
internal sealed class UiElement
{
    public Graphic Graphic = null!;
    public int Group;               // index into the sorted sorting-canvas list
    public CanvasGroup? CanvasGroup;
    public int Mask = -1;           // index into the clip list, or -1
    public bool Raycastable;        // a raycaster lies above and the graphic is a raycast target
    public Camera? Camera;

    // Geometry of the last geometry pass, in screen pixels (origin bottom-left).
    public Vector2 C0, C1, C2, C3;  // lower-left, upper-left, upper-right, lower-right
    public Rect Bounds;

    // What the last draw build used, to tell when the draw list must be built again.
    public float Alpha = -1f;
    public int GraphicVersion = -1;
    public int FirstCommand, CommandCount;  // the element's range in the draw list
}

/// <summary>A rectangle that clips everything below a <see cref="RectMask"/>, intersected with the masks above it.</summary>
internal sealed class UiClip
{
    public RectMask Mask = null!;
    public int Parent = -1;
    public Camera? Camera;
    public Rect Screen;
}

/// <summary>A canvas that draws apart: a root canvas or one that overrides sorting.</summary>
internal sealed class UiSortGroup
{
    public Canvas Canvas = null!;
    public int ModeRank;
    public int Order;
    public readonly List<int> Path = new();
    public int First, Count;        // range in the element list
    public bool Raycastable;
}
