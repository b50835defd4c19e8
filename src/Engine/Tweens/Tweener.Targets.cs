/*
 * Moves values between engine objects and the Vector4 that tween records interpolate. Property
 * rents a record for a target, Goto calls Read for the start value when the record starts, and
 * Apply calls Write with each new value. Read and Write must pack a property's components the same
 * way, with a lone alpha or fill in X; properties they don't list go to ReadExtra and WriteExtra.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweens;

public static partial class Tweener
{
    /// <summary>
    /// Null and plain objects count as alive. Custom rents its record with the setter's delegate
    /// target, so a setter bound to a destroyed engine object also stops its tween.
    /// </summary>
    static bool IsDeadTarget(object? target) => target is EngineObject o && o.IsDestroyed;

    /// <summary>A tween of a property of an engine object; its start value is read when its delay ends.</summary>
    internal static Tween Property(object target, TweenProperty property, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Renting also puts the record on the active list, so it plays without a further call.
        // FromSet is not set here, which leaves the start value for Goto to read.
        var r = Rent(TweenKind.Property, target, property);
        r.To = to;
        r.Duration = duration;
        return new Tween(r);
    }

    static Vector4 Read(TweenRecord r) => r.Property switch
    {
        TweenProperty.Position => new Vector4(((Transform)r.Target!).Position, 0f),
        TweenProperty.LocalPosition => new Vector4(((Transform)r.Target!).LocalPosition, 0f),
        TweenProperty.LocalEulerAngles => new Vector4(((Transform)r.Target!).LocalEulerAngles, 0f),
        TweenProperty.LocalScale => new Vector4(((Transform)r.Target!).LocalScale, 0f),
        TweenProperty.AnchoredPosition => new Vector4(((RectTransform)r.Target!).AnchoredPosition, 0f, 0f),
        TweenProperty.SizeDelta => new Vector4(((RectTransform)r.Target!).SizeDelta, 0f, 0f),
        TweenProperty.GraphicColor => ((Graphic)r.Target!).Color.ToVector4(),
        TweenProperty.GraphicAlpha => new Vector4(((Graphic)r.Target!).Color.A, 0f, 0f, 0f),
        TweenProperty.ImageFill => new Vector4(((Image)r.Target!).FillAmount, 0f, 0f, 0f),
        TweenProperty.CanvasGroupAlpha => new Vector4(((CanvasGroup)r.Target!).Alpha, 0f, 0f, 0f),
        TweenProperty.WorldTextColor => ((WorldText)r.Target!).Color.ToVector4(),
        TweenProperty.WorldTextAlpha => new Vector4(((WorldText)r.Target!).Color.A, 0f, 0f, 0f),
        _ => ReadExtra(r),
    };

    static void Write(TweenRecord r, Vector4 v)
    {
        switch (r.Property)
        {
            // The cast relies on the To overloads, which pair each custom property with one
            // delegate type.
            case TweenProperty.CustomFloat: ((Action<float>)r.Setter!)(v.X); break;
            case TweenProperty.CustomVector2: ((Action<Vector2>)r.Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenProperty.CustomVector3: ((Action<Vector3>)r.Setter!)(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenProperty.CustomVector4: ((Action<Vector4>)r.Setter!)(v); break;
            case TweenProperty.Position: ((Transform)r.Target!).Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalPosition: ((Transform)r.Target!).LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            // Euler angles are written as they run, so a turn to 720 spins twice instead of taking the short way.
            case TweenProperty.LocalEulerAngles: ((Transform)r.Target!).LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalScale: ((Transform)r.Target!).LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.AnchoredPosition: ((RectTransform)r.Target!).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.SizeDelta: ((RectTransform)r.Target!).SizeDelta = new Vector2(v.X, v.Y); break;
            case TweenProperty.GraphicColor: ((Graphic)r.Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            // Takes the colour as it is now and replaces only alpha, so red, green and blue
            // changed elsewhere during the fade are kept.
            case TweenProperty.GraphicAlpha: { var g = (Graphic)r.Target!; g.Color = g.Color.WithAlpha(v.X); break; }
            case TweenProperty.ImageFill: ((Image)r.Target!).FillAmount = v.X; break;
            // The group clamps alpha to 0..1, so an eased value of 1.1 is stored as 1.
            case TweenProperty.CanvasGroupAlpha: ((CanvasGroup)r.Target!).Alpha = v.X; break;
            case TweenProperty.WorldTextColor: ((WorldText)r.Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.WorldTextAlpha: { var t = (WorldText)r.Target!; t.Color = t.Color.WithAlpha(v.X); break; }
            // Mesh colours, punches and shakes end up here; a property WriteExtra doesn't list
            // either is ignored.
            default: WriteExtra(r, v); break;
        }
    }
}
