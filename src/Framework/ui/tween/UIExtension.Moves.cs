/*
 * Tweens for position, scale, rotation and slider value. Each routine records the start in Begin,
 * sets an in-between value in Step and lands exactly on the target in End. The order in End
 * differs: the eased move, the world curve move and the scale call back before landing, while the
 * others that take a callback land first. SlerpVector supplies the arc for world moves without a
 * curve.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace QX;

public static partial class UIExtension
{
    /// <summary>
    /// Chooses which position of the transform CurveMoveRoutine reads and writes.
    /// </summary>
    enum MoveSpace : byte { Local, Anchored, World }

    sealed class EasedMoveRoutine(Transform transform, Vector3 pos, float duration, TEase.EaseType ease, Action? callBack)
        : TweenRoutine(duration, false)
    {
        Vector3 _start;

        protected override void Begin() => _start = transform.LocalPosition;

        protected override void Step()
        {
            // The eased value is clamped, so an ease that overshoots stops at the target: 1.1
            // counts as 1.
            float f = Math.Clamp(TEase.DoEaseMotion(0f, 1f, Unclamped, ease), 0f, 1f);
            transform.LocalPosition = _start + (pos - _start) * f;
        }

        protected override void End()
        {
            // The callback still sees the position of the last step, and a position it sets on
            // this transform is overwritten by the next line.
            callBack?.Invoke();
            transform.LocalPosition = pos;
        }
    }

    /// <summary>The three curve moves: x follows curveX, y and z follow curveY (curveX when missing), neither clamped;
    /// without curveX the move is linear, or spherical for the world position.</summary>
    sealed class CurveMoveRoutine(Transform transform, MoveSpace space, Vector3 pos, float duration, Action? callBack, AnimationCurve? curveX, AnimationCurve? curveY)
        : TweenRoutine(duration, false)
    {
        /// <summary>
        /// Without curveX a given curveY is ignored; with curveX this is never null, which Step
        /// relies on.
        /// </summary>
        readonly AnimationCurve? _curveY = curveX == null ? null : curveY ?? curveX;
        Vector3 _start;

        protected override void Begin() => _start = Read();

        protected override void Step()
        {
            Vector3 d = pos - _start, at;
            if (curveX != null)
            {
                // Curve values may leave 0 to 1. A distance of (100, 50, 0) with fx = 0.5 and fy =
                // 1.2 gives start + (50, 60, 0), which is past the target in y.
                float t = Unclamped, fx = curveX.Evaluate(t), fy = _curveY!.Evaluate(t);
                at = _start + new Vector3(d.X * fx, d.Y * fy, d.Z * fy);
            }
            else if (space == MoveSpace.World) at = SlerpVector(_start, pos, Clamped);
            else at = _start + d * Clamped;
            Write(at);
        }

        protected override void End()
        {
            // The world move reports before it lands, like the eased move; the other two land first.
            if (space == MoveSpace.World)
            {
                callBack?.Invoke();
                Write(pos);
                return;
            }
            Write(pos);
            callBack?.Invoke();
        }

        /// <summary>
        /// An anchored position has no depth, so z is read as 0, and Write drops it again. The
        /// anchored space needs a RectTransform, as the cast throws on a plain Transform.
        /// </summary>
        Vector3 Read() => space switch
        {
            MoveSpace.Anchored => new Vector3(((RectTransform)transform).AnchoredPosition, 0f),
            MoveSpace.World => transform.Position,
            _ => transform.LocalPosition,
        };

        void Write(Vector3 v)
        {
            switch (space)
            {
                case MoveSpace.Anchored: ((RectTransform)transform).AnchoredPosition = new Vector2(v.X, v.Y); break;
                case MoveSpace.World: transform.Position = v; break;
                default: transform.LocalPosition = v; break;
            }
        }
    }

    sealed class BezierMoveRoutine(Transform transform, Vector3 pos, float duration, Vector3 bezierPos) : TweenRoutine(duration, false)
    {
        Vector3 _start;

        protected override void Begin() => _start = transform.LocalPosition;
        /// <summary>
        /// Progress is not clamped here, so the exact landing is left to End.
        /// </summary>
        protected override void Step() => transform.LocalPosition = TVec.Bezier_2(_start, bezierPos, pos, Unclamped);
        protected override void End() => transform.LocalPosition = pos;
    }

    sealed class ScaleRoutine(Transform transform, Vector3 scale, float duration, Action? action, TEase.EaseType ease) : TweenRoutine(duration, false)
    {
        Vector3 _start;

        protected override void Begin() => _start = transform.LocalScale;

        protected override void Step()
        {
            // Linear and None use the progress directly; other eases are evaluated and clamped, so
            // the scale does not overshoot.
            float f = ease is TEase.EaseType.linear or TEase.EaseType.None ? Clamped : Math.Clamp(TEase.DoEaseMotion(0f, 1f, Clamped, ease), 0f, 1f);
            transform.LocalScale = _start + (scale - _start) * f;
        }

        protected override void End()
        {
            // Runs before the final scale is written, so a scale set by the callback on this
            // transform does not last.
            action?.Invoke();
            transform.LocalScale = scale;
        }
    }

    /// <summary>Straight from the start angles to the target angles over the duration.</summary>
    sealed class EulerRoutine(Transform transform, Vector3 rotation, float duration) : TweenRoutine(duration, false)
    {
        Vector3 _start;

        protected override void Begin() => _start = transform.LocalEulerAngles;
        /// <summary>
        /// Each angle is interpolated as a plain number, without looking for the shorter way round:
        /// from 350 to 10 passes 180 at half time.
        /// </summary>
        protected override void Step() => transform.LocalEulerAngles = _start + (rotation - _start) * Clamped;
        protected override void End() => transform.LocalEulerAngles = rotation;
    }

    sealed class SliderRoutine(Slider slider, float value, float duration, Action? backCall) : TweenRoutine(duration, false)
    {
        float _fStart;

        protected override void Begin() => _fStart = slider.Value;
        protected override void Step() => slider.Value = _fStart + (value - _fStart) * Clamped;

        protected override void End()
        {
            // Written before the callback, which therefore sees the slider at its final value.
            slider.Value = value;
            backCall?.Invoke();
        }
    }

    /// <summary>Interpolates direction along the great circle and length linearly, both taken from the world origin.</summary>
    internal static Vector3 SlerpVector(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        // A vector of almost no length has no direction to turn, so the points are blended in a
        // straight line.
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        Vector3 na = a / la, nb = b / lb;
        // Rounding can push the dot product just past 1, where Acos gives NaN. Theta is the part
        // of the angle covered at t.
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f), theta = MathF.Acos(dot) * t;
        // The part of nb at right angles to na; together they span the plane of the turn.
        Vector3 rel = nb - na * dot;
        // Parallel or opposite directions leave almost nothing at right angles, and normalising
        // that would divide by about zero, so the directions are blended instead.
        Vector3 dir = rel.LengthSquared() < 1e-12f ? Vector3.Lerp(na, nb, t) : na * MathF.Cos(theta) + Vector3.Normalize(rel) * MathF.Sin(theta);
        // From (2, 0, 0) to (0, 4, 0) at t = 0.5 the direction is at 45 degrees and the length 3,
        // which gives about (2.12, 2.12, 0).
        return dir * (la + (lb - la) * t);
    }
}
