using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>A queued scale, fade and optional move animation on a canvas group. The first step of the play list is the
/// initial state; the others play in order, in real time, after a delay in game time.</summary>
public sealed class ScaleAlphaAnim : Script
{
    [CustomLabel("循环")] public bool bLoop;
    [CustomLabel("移动位置")] public bool bPosMove;
    [CustomLabel("延迟时间")] public float delayTime;
    [CustomLabel("动画列表")] public List<AniParamInfo> playList = new();
    public float originAlpha;
    public AniParamInfo? initParam;
    public Action? funcCallBack;
    public bool bPlaying;

    CanvasGroup? _canvasGroup;
    readonly WaitSeconds _delayWait = new(0f);

    protected override void Awake() => _canvasGroup = SceneObject.GetComponent<CanvasGroup>();

    protected override void Start()
    {
        if (_canvasGroup != null) originAlpha = _canvasGroup.Alpha;
        if (playList.Count == 0) return;
        initParam = playList[0];
        originAlpha = initParam.alpha;
        ApplyInitial();
        playList.RemoveAt(0);
    }

    protected override void OnEnable()
    {
        if (playList.Count > 0) StartRoutine(Play());
    }

    protected override void OnDisable()
    {
        ApplyInitial();
        if (_canvasGroup != null) _canvasGroup.Enabled = false;
        bPlaying = false;
        StopAllRoutines();
    }

    /// <summary>Starts the play over from the initial state; a looping request while playing is ignored, and a play
    /// asked for without a loop value keeps the current one.</summary>
    public void PlayAnim(bool? bLoop = null)
    {
        if (bPlaying && bLoop == true) return;
        if (bLoop.HasValue) this.bLoop = bLoop.Value;
        ApplyInitial();
        StopAllRoutines();
        if (playList.Count > 0) StartRoutine(Play());
    }

    void ApplyInitial()
    {
        if (initParam == null) return;
        if (_canvasGroup != null) _canvasGroup.Alpha = originAlpha;
        Transform.LocalScale = new Vector3(initParam.scale);
    }

    IEnumerator Play()
    {
        if (_canvasGroup != null) _canvasGroup.Enabled = true;
        bPlaying = true;
        _delayWait.Seconds = delayTime;
        yield return _delayWait;
        do
        {
            for (int i = 0; i < playList.Count; i++)
            {
                var step = playList[i];
                yield return Fade(step.scale, step.alpha, step.pos, step.time);
            }
            funcCallBack?.Invoke();
        }
        while (bLoop);
        bPlaying = false;
    }

    IEnumerator Fade(float scale, float alpha, Vector3 pos, float duration)
    {
        Vector3 startScale = Transform.LocalScale, startPos = Transform.LocalPosition;
        float startAlpha = _canvasGroup?.Alpha ?? originAlpha, elapsed = 0f;
        yield return null;
        while (elapsed < duration)
        {
            elapsed += GameTime.UnscaledDeltaTime;
            float p = Math.Clamp(elapsed / duration, 0f, 1f);
            Transform.LocalScale = startScale + (new Vector3(scale) - startScale) * p;
            SetAlpha(startAlpha + (alpha - startAlpha) * p);
            if (bPosMove) Transform.LocalPosition = startPos + (pos - startPos) * p;
            yield return WaitEndOfFrame.Instance;
        }
        Transform.LocalScale = new Vector3(scale);
        SetAlpha(alpha);
    }

    void SetAlpha(float alpha)
    {
        originAlpha = alpha;
        if (_canvasGroup != null) _canvasGroup.Alpha = alpha;
    }
}
