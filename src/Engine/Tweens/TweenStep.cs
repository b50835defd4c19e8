using System.Numerics;

namespace Engine.Tweens;

/// <summary>What a <see cref="TweenStep"/> changes.</summary>
public enum TweenStepKind
{
    /// <summary>World position (x, y, z).</summary>
    Move,
    /// <summary>Position relative to the parent (x, y, z).</summary>
    LocalMove,
    /// <summary>Local Euler angles in degrees (x, y, z); angles past 360 spin further.</summary>
    Rotate,
    /// <summary>Local scale (x, y, z).</summary>
    Scale,
    /// <summary>A UI rectangle's anchored position (x, y).</summary>
    AnchorMove,
    /// <summary>A UI rectangle's size delta (x, y).</summary>
    Size,
    /// <summary>Colour (r, g, b, a) of the object's graphic, mesh renderer or world text.</summary>
    Color,
    /// <summary>Alpha (x) of the object's canvas group, else its graphic, mesh renderer or world text.</summary>
    Fade,
    /// <summary>Fill amount (x) of the object's image.</summary>
    Fill,
    /// <summary>A punch of the local position by To (x, y, z), swinging back to rest.</summary>
    PunchPosition,
    /// <summary>A punch of the local angles by To (degrees), swinging back to rest.</summary>
    PunchRotation,
    /// <summary>A shake of the local position up to To per axis, dying down to rest.</summary>
    ShakePosition,
    /// <summary>A shake of the local angles up to To degrees per axis, dying down to rest.</summary>
    ShakeRotation,
}

/// <summary>One tween of a <see cref="TweenAnimation"/>, set up as data (in a prefab, say).</summary>
[Serializable]
public sealed class TweenStep
{
    /// <summary>What the step changes.</summary>
    public TweenStepKind Kind;

    /// <summary>The object changed; none means the animation's own object.</summary>
    public SceneObject? Target;

    /// <summary>Start from <see cref="From"/> instead of the value the target has when the tween is first made.</summary>
    public bool UseFrom;

    /// <summary>The start value (components as the kind reads them); for punches and shakes, the rest pose.</summary>
    public Vector4 From;

    /// <summary>The end value; for punches and shakes, the strength.</summary>
    public Vector4 To;

    /// <summary>Seconds of one loop.</summary>
    public float Duration = 1f;

    /// <summary>Seconds to wait before the step starts; steps start together, so delays put them one after another.</summary>
    public float Delay;

    /// <summary>The shape of the step's progress.</summary>
    public Ease Ease = Ease.OutQuad;

    /// <summary>Loops to play; -1 for ever.</summary>
    public int Loops = 1;

    /// <summary>How a loop begins the next.</summary>
    public LoopType LoopType;

    /// <summary>Swings of a punch or jolts of a shake.</summary>
    public int Swings = 10;
}
