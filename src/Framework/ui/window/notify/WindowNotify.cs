using Engine;
using QX.Comp;

namespace QX;

/// <summary>The logic of pop-up windows: fades in on opening and on coming back from a pause, fades out before
/// closing, dims what lies below with a backdrop and blocks clicks while a fade runs. Fades count real time.</summary>
public partial class WindowNotify : WindowLogic
{
    public bool bFadeAlpha = true;
    protected MaskImage? maskDown;
    /// <summary>The click blocker over everything; active only while a fade runs.</summary>
    protected MaskImage? maskUp;
    protected bool bClosing;
    protected Routine? openCoroutine;
    protected Routine? closeCoroutine;
    Routine? _openHandle;
    Routine? _closeHandle;
    Fade? _openFade;
    Fade? _closeFade;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (maskDown == null) maskDown = MaskImage.Create(Transform);
        if (maskUp == null) maskUp = MaskImage.Create(Transform, new Color(0f, 0f, 0f, 0f), 32767);
    }

    public override void OnOpen(object? userData)
    {
        this.userData = userData;
        bAvailable = true;
        Visible = true;
        bClosing = false;
        if (bFadeAlpha)
        {
            if (canvasGroup != null) canvasGroup.Alpha = 0f;
            closeCoroutine = null;
            StopAllRoutines();
            StartOpenFade();
        }
        OnShow(userData);
    }

    public override void Hide(object? userData) => Hide(userData, false);

    /// <summary>Fades out, then asks the manager to close; without fading, or when not shown, closes at once.</summary>
    public override void Hide(object? userData, bool bDestroy)
    {
        bClosing = true;
        if (!bFadeAlpha || !bAvailable || !bVisible)
        {
            base.Hide(userData, bDestroy);
            return;
        }
        openCoroutine = null;
        StopAllRoutines();
        closeCoroutine = _closeHandle = RestartRoutine(_closeHandle, NextFade(ref _closeFade, false).Restart(userData, bDestroy));
    }

    /// <summary>A resumed or newly opened notify window always fades in, unless it is closing.</summary>
    public override void OnResume()
    {
        if (bClosing) return;
        Visible = true;
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
        StopRoutine(openCoroutine);
        StopRoutine(closeCoroutine);
        closeCoroutine = null;
        StartOpenFade();
    }

    void StartOpenFade() => openCoroutine = _openHandle = RestartRoutine(_openHandle, NextFade(ref _openFade, true).Restart(null, false));

    // A fade whose own end is still running (a close that reopens the window) keeps its object; the next one is new.
    Fade NextFade(ref Fade? kept, bool bOpen) => kept is { bRunning: false } ? kept : kept = new Fade(this, bOpen);

    /// <summary>Called when the fade-out has ended, just before the close request.</summary>
    public virtual void onCloseFade() { }

    /// <summary>Called when the fade-in has ended.</summary>
    public virtual void onOpenFade() { }

    public virtual void onClick_BtnClose() => Hide(null);

    void SetBlocker(bool bActive)
    {
        if (maskUp == null || !EngineObject.IsAlive(maskUp)) return;
        if (maskUp.SceneObject.ActiveSelf != bActive) maskUp.SceneObject.SetActive(bActive);
        if (!bActive) maskUp.Transform.SetAsLastSibling();
    }
}
