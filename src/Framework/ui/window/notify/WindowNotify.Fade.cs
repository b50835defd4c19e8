using System.Collections;
using Engine;
using Engine.UI;

namespace QX;

public partial class WindowNotify
{
    /// <summary>Fades the window in or out in real time with the click blocker up, then ends the open or asks the
    /// manager to close. One per direction, restarted on every open and close, so fading allocates nothing.</summary>
    /// <remarks>Steps as a nested alpha routine would: the start alpha is read on the first step, the alpha moves at
    /// the end of each later frame until the fade time has passed, and the end follows in the same step.</remarks>
    sealed class Fade(WindowNotify window, bool bOpen) : IEnumerator
    {
        int _iState;
        CanvasGroup? _group;
        float _fStart;
        float _fTarget;
        float _fDuration;
        float _fElapsed;
        object? _userData;
        bool _bDestroy;

        public bool bRunning { get; private set; }

        public object? Current { get; private set; }

        public Fade Restart(object? userData, bool bDestroy)
        {
            _userData = userData;
            _bDestroy = bDestroy;
            _iState = 0;
            return this;
        }

        public bool MoveNext()
        {
            bRunning = true;
            try { return Step(); }
            finally { bRunning = false; }
        }

        bool Step()
        {
            switch (_iState)
            {
                case 0:
                    window.SetBlocker(true);
                    _group = window.canvasGroup;
                    if (_group == null) break;
                    _fStart = _group.Alpha;
                    _fTarget = bOpen ? 1f : 0f;
                    _fDuration = FadeTime;
                    _fElapsed = 0f;
                    _iState = 1;
                    Current = null;
                    return true;
                case 1 when _fElapsed < _fDuration:
                    _fElapsed += GameTime.UnscaledDeltaTime;
                    _group!.Alpha = _fStart + (_fTarget - _fStart) * Math.Clamp(_fElapsed / _fDuration, 0f, 1f);
                    Current = UIExtension.waitForEndOfFrame;
                    return true;
                case 1:
                    _group!.Alpha = _fTarget;
                    break;
                default:
                    return false;
            }
            _iState = 2;
            Current = null;
            _group = null;
            object? userData = _userData;
            _userData = null;
            if (bOpen) window.EndOpenFade();
            else window.EndCloseFade(userData, _bDestroy);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    void EndOpenFade()
    {
        SetBlocker(false);
        bClosing = false;
        openCoroutine = null;
        onOpenFade();
    }

    void EndCloseFade(object? userData, bool bDestroy)
    {
        SetBlocker(false);
        closeCoroutine = null;
        onCloseFade();
        if (windowForm != null) qx.window.HideWindow(windowForm, userData, bDestroy);
    }
}
