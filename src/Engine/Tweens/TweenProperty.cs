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
}

/// <summary>What kind of node a tween record is.</summary>
internal enum TweenKind : byte
{
    Property,
    Sequence,
    Callback,
    Interval,
}
