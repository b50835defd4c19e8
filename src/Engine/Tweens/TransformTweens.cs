using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// Tweens of 3D objects beyond plain moves, turns and scales: punches and shakes around the pose an object has when
/// the tween starts, and the colour of a mesh renderer. They run on the same scheduler, eases and time bases.
/// </summary>
public static class TransformTweens
{
    /// <summary>Knocks the local position towards <paramref name="strength"/> and lets it swing back and forth to rest where it started.</summary>
    public static Tween PunchLocalPosition(this Transform t, Vector3 strength, float duration, int swings = 10) =>
        Tweener.Oscillation(t, TweenProperty.PunchLocalPosition, strength, duration, swings);

    /// <summary>Knocks the local angles by <paramref name="degrees"/> and lets them swing back to where they started.</summary>
    public static Tween PunchLocalRotation(this Transform t, Vector3 degrees, float duration, int swings = 10) =>
        Tweener.Oscillation(t, TweenProperty.PunchLocalRotation, degrees, duration, swings);

    /// <summary>Jolts the local position between random offsets up to <paramref name="strength"/> per axis, dying down to where it started.</summary>
    public static Tween ShakeLocalPosition(this Transform t, Vector3 strength, float duration, int jolts = 10) =>
        Tweener.Oscillation(t, TweenProperty.ShakeLocalPosition, strength, duration, jolts);

    /// <summary>Jolts the local position by up to <paramref name="strength"/> on every axis.</summary>
    public static Tween ShakeLocalPosition(this Transform t, float strength, float duration, int jolts = 10) =>
        t.ShakeLocalPosition(new Vector3(strength), duration, jolts);

    /// <summary>Jolts the local angles between random offsets up to <paramref name="degrees"/> per axis, dying down to where they started.</summary>
    public static Tween ShakeLocalRotation(this Transform t, Vector3 degrees, float duration, int jolts = 10) =>
        Tweener.Oscillation(t, TweenProperty.ShakeLocalRotation, degrees, duration, jolts);

    /// <summary>Changes a mesh renderer's material colour.</summary>
    public static Tween ColorTo(this MeshRenderer renderer, Color color, float duration) =>
        Tweener.Property(renderer, TweenProperty.MeshColor, color.ToVector4(), duration);

    /// <summary>Fades a mesh renderer's material alpha.</summary>
    public static Tween FadeTo(this MeshRenderer renderer, float alpha, float duration) =>
        Tweener.Property(renderer, TweenProperty.MeshAlpha, new Vector4(alpha, 0f, 0f, 0f), duration);
}
