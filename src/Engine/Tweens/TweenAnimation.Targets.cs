/*
 * Connects step kinds to the engine objects they change, with start values packed into a Vector4
 * whatever the property. Resolve uses FindTarget to pick an object and Read to take its start
 * value, Restart uses Write to put that value back, and Make uses Start to build the tween. The
 * casts in Read, Write and Start rely on the type FindTarget chose for the same kind, so a new
 * kind has to be added consistently to all four switches.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweens;

public sealed partial class TweenAnimation
{
    /// <summary>
    /// The first component found wins, so a Fade step prefers a CanvasGroup over the object's own
    /// graphic, while a Color step doesn't look at groups. A null result, such as a Size step on an
    /// object without a RectTransform, makes Resolve log a warning and skip the step.
    /// </summary>
    static object? FindTarget(TweenStepKind kind, SceneObject o) => kind switch
    {
        TweenStepKind.AnchorMove or TweenStepKind.Size => o.Transform as RectTransform,
        TweenStepKind.Color => (object?)o.GetComponent<Graphic>() ?? (object?)o.GetComponent<MeshRenderer>() ?? o.GetComponent<WorldText>(),
        TweenStepKind.Fade => (object?)o.GetComponent<CanvasGroup>() ?? (object?)o.GetComponent<Graphic>()
            ?? (object?)o.GetComponent<MeshRenderer>() ?? o.GetComponent<WorldText>(),
        TweenStepKind.Fill => o.GetComponent<Image>(),
        _ => o.Transform,
    };

    /// <summary>
    /// Gives the start value for steps that don't set their own. Single numbers go in X and unused
    /// parts are 0. Punches and shakes read the current pose, since that is where they come to
    /// rest; their strength comes from the step's To.
    /// </summary>
    static Vector4 Read(TweenStepKind kind, object target) => kind switch
    {
        TweenStepKind.Move => new Vector4(((Transform)target).Position, 0f),
        TweenStepKind.LocalMove or TweenStepKind.PunchPosition or TweenStepKind.ShakePosition => new Vector4(((Transform)target).LocalPosition, 0f),
        TweenStepKind.Rotate or TweenStepKind.PunchRotation or TweenStepKind.ShakeRotation => new Vector4(((Transform)target).LocalEulerAngles, 0f),
        TweenStepKind.Scale => new Vector4(((Transform)target).LocalScale, 0f),
        TweenStepKind.AnchorMove => new Vector4(((RectTransform)target).AnchoredPosition, 0f, 0f),
        TweenStepKind.Size => new Vector4(((RectTransform)target).SizeDelta, 0f, 0f),
        TweenStepKind.Color => ColorOf(target).ToVector4(),
        TweenStepKind.Fade => new Vector4(target is CanvasGroup g ? g.Alpha : ColorOf(target).A, 0f, 0f, 0f),
        TweenStepKind.Fill => new Vector4(((Image)target).FillAmount, 0f, 0f, 0f),
        _ => default,
    };

    /// <summary>
    /// Mirrors the packing of Read, so a value from there goes back unchanged. Restart calls it in
    /// step order, so when two steps share a property the later one's start value stays.
    /// </summary>
    static void Write(TweenStepKind kind, object target, Vector4 v)
    {
        var v3 = new Vector3(v.X, v.Y, v.Z);
        switch (kind)
        {
            case TweenStepKind.Move: ((Transform)target).Position = v3; break;
            case TweenStepKind.LocalMove or TweenStepKind.PunchPosition or TweenStepKind.ShakePosition: ((Transform)target).LocalPosition = v3; break;
            case TweenStepKind.Rotate or TweenStepKind.PunchRotation or TweenStepKind.ShakeRotation: ((Transform)target).LocalEulerAngles = v3; break;
            case TweenStepKind.Scale: ((Transform)target).LocalScale = v3; break;
            case TweenStepKind.AnchorMove: ((RectTransform)target).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenStepKind.Size: ((RectTransform)target).SizeDelta = new Vector2(v.X, v.Y); break;
            case TweenStepKind.Color: SetColor(target, new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenStepKind.Fade:
                // Without a CanvasGroup only the alpha is replaced, which keeps the red, green and
                // blue an earlier Color step may have written.
                if (target is CanvasGroup g) g.Alpha = v.X;
                else SetColor(target, ColorOf(target).WithAlpha(v.X));
                break;
            case TweenStepKind.Fill: ((Image)target).FillAmount = v.X; break;
        }
    }

    /// <summary>
    /// Callers handle a CanvasGroup before coming here, as it would otherwise read as white.
    /// </summary>
    static Color ColorOf(object target) => target switch
    {
        Graphic g => g.Color,
        MeshRenderer m => m.Color,
        WorldText t => t.Color,
        _ => Color.White,
    };

    /// <summary>
    /// Replaces the whole colour including alpha; a target of another type is left alone.
    /// </summary>
    static void SetColor(object target, Color c)
    {
        switch (target)
        {
            case Graphic g: g.Color = c; break;
            case MeshRenderer m: m.Color = c; break;
            case WorldText t: t.Color = c; break;
        }
    }

    // Every making starts from the recorded start value, so a remade tween plays exactly like the first.
    static Tween Start(TweenStep step, object target, Vector4 start)
    {
        // W matters only to a Color step. For punches and shakes these numbers are a strength per
        // axis, not a destination.
        var to = step.To;
        var to3 = new Vector3(to.X, to.Y, to.Z);
        var tween = step.Kind switch
        {
            TweenStepKind.Move => ((Transform)target).MoveTo(to3, step.Duration),
            TweenStepKind.LocalMove => ((Transform)target).LocalMoveTo(to3, step.Duration),
            TweenStepKind.Rotate => ((Transform)target).RotateTo(to3, step.Duration),
            TweenStepKind.Scale => ((Transform)target).ScaleTo(to3, step.Duration),
            TweenStepKind.AnchorMove => ((RectTransform)target).AnchorMoveTo(new Vector2(to.X, to.Y), step.Duration),
            TweenStepKind.Size => ((RectTransform)target).SizeTo(new Vector2(to.X, to.Y), step.Duration),
            TweenStepKind.Color => ColorTo(target, new Color(to.X, to.Y, to.Z, to.W), step.Duration),
            TweenStepKind.Fade => FadeTo(target, to.X, step.Duration),
            TweenStepKind.Fill => ((Image)target).FillTo(to.X, step.Duration),
            TweenStepKind.PunchPosition => ((Transform)target).PunchLocalPosition(to3, step.Duration, step.Swings),
            TweenStepKind.PunchRotation => ((Transform)target).PunchLocalRotation(to3, step.Duration, step.Swings),
            TweenStepKind.ShakePosition => ((Transform)target).ShakeLocalPosition(to3, step.Duration, step.Swings),
            TweenStepKind.ShakeRotation => ((Transform)target).ShakeLocalRotation(to3, step.Duration, step.Swings),
            _ => default,
        };
        // Has to come before the tween starts, as From ignores a started one. For punches and
        // shakes this fixes the rest pose, so a tween remade in mid-swing doesn't drift. A default
        // tween has no record, so this and the setters chained in Make do nothing to it.
        return tween.From(start);
    }

    /// <summary>
    /// Extension methods are bound by static type, so the object must be matched to its real type
    /// before the right overload can be called.
    /// </summary>
    static Tween ColorTo(object target, Color c, float duration) => target switch
    {
        Graphic g => g.ColorTo(c, duration),
        MeshRenderer m => m.ColorTo(c, duration),
        WorldText t => t.ColorTo(c, duration),
        _ => default,
    };

    /// <summary>
    /// Covers the four types FindTarget can return for a Fade step. Unlike ColorTo it accepts a
    /// CanvasGroup, whose alpha is a property of its own rather than part of a colour.
    /// </summary>
    static Tween FadeTo(object target, float alpha, float duration) => target switch
    {
        CanvasGroup g => g.FadeTo(alpha, duration),
        Graphic g => g.FadeTo(alpha, duration),
        MeshRenderer m => m.FadeTo(alpha, duration),
        WorldText t => t.FadeTo(alpha, duration),
        _ => default,
    };
}
