using System.Collections;
using Engine;

namespace QX;

public static partial class UIExtension
{
    /// <summary>The common frame of every routine: read the start and wait a frame; then, while the elapsed time is
    /// below the duration, advance and step at the end of each frame; then finish. A duration of 0 or less finishes on
    /// the first step after the start.</summary>
    abstract class TweenRoutine : IEnumerator
    {
        readonly bool _bRealTime;
        int _iState;
        protected readonly float duration;
        protected float elapsed;

        protected TweenRoutine(float duration, bool bRealTime)
        {
            this.duration = duration;
            _bRealTime = bRealTime;
        }

        public object? Current { get; private set; }

        /// <summary>elapsed / duration, clamped to 0..1; 1 for an empty duration.</summary>
        protected float Clamped => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;

        /// <summary>elapsed / duration, not clamped; 1 for an empty duration.</summary>
        protected float Unclamped => duration > 0f ? elapsed / duration : 1f;

        public bool MoveNext()
        {
            switch (_iState)
            {
                case 0:
                    Begin();
                    elapsed = 0f;
                    _iState = 1;
                    Current = null;
                    return true;
                case 1 when elapsed < duration:
                    elapsed += _bRealTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
                    Step();
                    Current = waitForEndOfFrame;
                    return true;
                case 1:
                    _iState = 2;
                    Current = null;
                    End();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        protected abstract void Begin();
        protected abstract void Step();
        protected abstract void End();
    }
}
