using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace QX;

/// <summary>Routines that carry one property of a UI element or transform from its current value to a target over a
/// duration, one step per frame. The caller starts the returned routine on one of its own scripts.</summary>
/// <remarks>"Real" routines count unscaled time and run on while the time scale is 0 (a paused dialog, an ad);
/// the others count scaled time and stand still then.</remarks>
public static partial class UIExtension
{
    /// <summary>The one end-of-frame instruction every step yields, so a step allocates nothing.</summary>
    internal static readonly WaitEndOfFrame waitForEndOfFrame = WaitEndOfFrame.Instance;

    public static IEnumerator FadeToImageFill(Image image, float amount, float duration, Action? action = null)
        => new ImageFillRoutine(image, amount, duration, action);

    public static IEnumerator FadeToAlpha(CanvasGroup canvasGroup, float alpha, float duration, Action? action = null)
        => new AlphaRoutine(canvasGroup, alpha, duration, action);

    public static IEnumerator FadeToColorByAlpha(WorldText text, float alpha, float duration)
        => new WorldTextAlphaRoutine(text, alpha, duration);

    public static IEnumerator FadeTextToValue(Text text, double value, float duration, double iAddCount)
        => new CountRoutine(text, null, value, duration, iAddCount, null, "");

    public static IEnumerator FadeTextToValue(RichLabel text, double value, float duration, double iAddCount, Action? callBack = null, string suffix = "")
        => new CountRoutine(null, text, value, duration, iAddCount, callBack, suffix ?? "");

    /// <summary>Eased move of the local position; the callback runs before the final position is set.</summary>
    public static IEnumerator FadeToMove(Transform transform, Vector3 pos, float duration, TEase.EaseType ease, Action? callBack = null)
        => new EasedMoveRoutine(transform, pos, duration, ease, callBack);

    public static IEnumerator FadeToMove(Transform transform, Vector3 pos, float duration, Action? callBack = null, AnimationCurve? curveX = null, AnimationCurve? curveY = null)
        => new CurveMoveRoutine(transform, MoveSpace.Local, pos, duration, callBack, curveX, curveY);

    /// <summary>Moves the anchored position to the x and y of <paramref name="pos"/>.</summary>
    public static IEnumerator FadeToMove(RectTransform rectTransform, Vector3 pos, float duration, Action? callBack = null, AnimationCurve? curveX = null, AnimationCurve? curveY = null)
        => new CurveMoveRoutine(rectTransform, MoveSpace.Anchored, pos, duration, callBack, curveX, curveY);

    /// <summary>Without curves the world position swings along the sphere around the world origin.</summary>
    public static IEnumerator FadeToMoveByWorldPosition(Transform transform, Vector3 pos, float duration, Action? callBack = null, AnimationCurve? curveX = null, AnimationCurve? curveY = null)
        => new CurveMoveRoutine(transform, MoveSpace.World, pos, duration, callBack, curveX, curveY);

    /// <summary>Quadratic Bezier move of the local position through the control point <paramref name="bezierPos"/>.</summary>
    public static IEnumerator FadeToMove(Transform transform, Vector3 pos, float duration, Vector3 bezierPos)
        => new BezierMoveRoutine(transform, pos, duration, bezierPos);

    public static IEnumerator FadeToScale(Transform transform, Vector3 scale, float duration, Action? action = null, TEase.EaseType ease = TEase.EaseType.linear)
        => new ScaleRoutine(transform, scale, duration, action, ease);

    public static IEnumerator FadeToEulerAngles(Transform transform, Vector3 rotation, float duration)
        => new EulerRoutine(transform, rotation, duration);

    public static IEnumerator SmoothValue(Slider slider, float value, float duration, Action? backCall = null)
        => new SliderRoutine(slider, value, duration, backCall);
}
