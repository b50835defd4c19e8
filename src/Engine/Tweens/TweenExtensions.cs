using System.Numerics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>Tweens of the engine's common properties. Each starts from the value the property has when the tween starts.</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        Tweener.Property(t, TweenProperty.Position, new Vector4(position, 0f), duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 position, float duration) =>
        Tweener.Property(t, TweenProperty.LocalPosition, new Vector4(position, 0f), duration);

    /// <summary>Turns to local Euler angles (degrees) along the straight way, so angles beyond 360 spin further.</summary>
    public static Tween RotateTo(this Transform t, Vector3 eulerAngles, float duration) =>
        Tweener.Property(t, TweenProperty.LocalEulerAngles, new Vector4(eulerAngles, 0f), duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Tweener.Property(t, TweenProperty.LocalScale, new Vector4(scale, 0f), duration);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    /// <summary>Moves a UI rectangle's anchored position.</summary>
    public static Tween AnchorMoveTo(this RectTransform t, Vector2 anchoredPosition, float duration) =>
        Tweener.Property(t, TweenProperty.AnchoredPosition, new Vector4(anchoredPosition, 0f, 0f), duration);

    /// <summary>Resizes a UI rectangle's size delta.</summary>
    public static Tween SizeTo(this RectTransform t, Vector2 sizeDelta, float duration) =>
        Tweener.Property(t, TweenProperty.SizeDelta, new Vector4(sizeDelta, 0f, 0f), duration);

    /// <summary>Fades a graphic's (image's or text's) alpha.</summary>
    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        Tweener.Property(g, TweenProperty.GraphicAlpha, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>Changes a graphic's colour.</summary>
    public static Tween ColorTo(this Graphic g, Color color, float duration) =>
        Tweener.Property(g, TweenProperty.GraphicColor, color.ToVector4(), duration);

    /// <summary>Runs an image's fill amount.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweener.Property(image, TweenProperty.ImageFill, new Vector4(amount, 0f, 0f, 0f), duration);

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweener.Property(group, TweenProperty.CanvasGroupAlpha, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>Fades a world text's alpha.</summary>
    public static Tween FadeTo(this WorldText text, float alpha, float duration) =>
        Tweener.Property(text, TweenProperty.WorldTextAlpha, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>Changes a world text's colour.</summary>
    public static Tween ColorTo(this WorldText text, Color color, float duration) =>
        Tweener.Property(text, TweenProperty.WorldTextColor, color.ToVector4(), duration);

    /// <summary>Sets the start value instead of reading it when the tween starts.</summary>
    public static Tween From(this Tween tween, Vector4 start)
    {
        if (tween.Record is { Started: false } r) { r.From = start; r.FromSet = true; }
        return tween;
    }

    /// <summary>Sets a float start value (alpha, fill) instead of reading it.</summary>
    public static Tween From(this Tween tween, float start) => tween.From(new Vector4(start, 0f, 0f, 0f));

    /// <summary>Sets a vector start value (position, angles, scale) instead of reading it.</summary>
    public static Tween From(this Tween tween, Vector3 start) => tween.From(new Vector4(start, 0f));

    /// <summary>Kills the tweens of this object (its transform's, and its graphics' and groups' too).</summary>
    public static int KillTweens(this SceneObject o, bool complete = false)
    {
        int n = Tweener.Kill(o.Transform, complete);
        foreach (var c in o.GetComponents<Component>()) if (c != o.Transform) n += Tweener.Kill(c, complete);
        return n;
    }
}
