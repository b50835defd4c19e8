/*
 * Shows a short text and removes it again without any input. OnShow sets the text, shrinks the tip
 * to nothing and starts Play, which scales it up, holds it, moves it to its target, fades it and
 * finally calls Hide. Each animated stage adds up unscaled frame time, so a time scale of 0 does
 * not hold it up. OnHide brings the alpha back for the next showing.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The floating text tip of <c>qx.ui.Tip</c>: pops up, waits, rises and fades out by itself, in real time.
/// It neither pauses nor covers other windows and is never paused itself.</summary>
public class TipHint : WindowLogic
{
    public Text? TxtContent;
    protected RichLabel? TxtContent_gui;
    /// <summary>
    /// Local position where the rise ends; the start is wherever the tip stands after the hold.
    /// </summary>
    public Vector3 pos = new(0f, 120f, 0f);
    public float fScaleTime = 0.2f;
    public float fMoveTime = 0.5f;
    public float fAlphaTime = 0.25f;

    const float HoldSeconds = 0.3f;
    readonly WaitRealSeconds _hold = new(HoldSeconds);

    public override bool IsIgnorePauseCover => true;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (TxtContent == null) TxtContent_gui = SceneObject.GetComponentInChildren<RichLabel>(true);
    }

    /// <summary>The user data is the text key of the tip.</summary>
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        string sText = qx.language.Get((string)userData!);
        if (TxtContent != null) TxtContent.Content = sText;
        else if (TxtContent_gui != null) TxtContent_gui.Content = sText;
        // Must come before Play starts, because Play reads its start scale from the transform.
        Transform.LocalScale = Vector3.Zero;
        StartRoutine(Play());
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        // Play ends with alpha 0, and OnShow does not touch alpha, so without this a reused tip
        // would stay invisible.
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        Transform.LocalScale = Vector3.Zero;
    }

    IEnumerator Play()
    {
        var t = Transform;
        Vector3 startScale = t.LocalScale;
        for (float elapsed = 0f; elapsed < fScaleTime;)
        {
            elapsed += GameTime.UnscaledDeltaTime;
            t.LocalScale = Vector3.Lerp(startScale, Vector3.One, Progress(elapsed, fScaleTime));
            yield return WaitEndOfFrame.Instance;
        }
        t.LocalScale = Vector3.One;

        // One wait object serves all runs of this tip, so its time is set again before each wait.
        _hold.Seconds = HoldSeconds;
        yield return _hold;

        Vector3 startPos = t.LocalPosition;
        for (float elapsed = 0f; elapsed < fMoveTime;)
        {
            elapsed += GameTime.UnscaledDeltaTime;
            t.LocalPosition = Vector3.Lerp(startPos, pos, Progress(elapsed, fMoveTime));
            yield return WaitEndOfFrame.Instance;
        }

        // Fading scales down from the current alpha instead of assuming 1; without a canvas group
        // the stage only lets its time pass.
        float startAlpha = canvasGroup?.Alpha ?? 1f;
        t.LocalPosition = pos;
        for (float elapsed = 0f; elapsed < fAlphaTime;)
        {
            elapsed += GameTime.UnscaledDeltaTime;
            if (canvasGroup != null) canvasGroup.Alpha = startAlpha * (1f - Progress(elapsed, fAlphaTime));
            yield return WaitEndOfFrame.Instance;
        }
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
        Hide(null);
    }

    /// <summary>
    /// Share of a stage that is done: 0.05 s of 0.2 s gives 0.25, while 0.25 s of 0.2 s would give
    /// 1.25 and is cut to 1, so a long frame cannot overshoot. A duration of zero or less counts as
    /// finished and avoids the division.
    /// </summary>
    static float Progress(float elapsed, float duration) => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
}
