namespace Engine.Tweens;

/// <summary>What a tween writes each step. The target's type is implied by the property.</summary>
internal enum TweenProperty : byte
{
    None,
    CustomFloat,
    CustomVector2,
    CustomVector3,
    CustomVector4,
    Position,
    LocalPosition,
    LocalEulerAngles,
    LocalScale,
    AnchoredPosition,
    SizeDelta,
    GraphicColor,
    GraphicAlpha,
    ImageFill,
    CanvasGroupAlpha,
    WorldTextColor,
    WorldTextAlpha,
    MeshColor,
    MeshAlpha,
    // Oscillations around a rest pose: From is the rest pose, To holds the strength and, in W, the swing count.
    PunchLocalPosition,
    PunchLocalRotation,
    ShakeLocalPosition,
    ShakeLocalRotation,
}

/// <summary>What kind of node a tween record is.</summary>
internal enum TweenKind : byte
{
    Property,
    Sequence,
    Callback,
    Interval,
}
