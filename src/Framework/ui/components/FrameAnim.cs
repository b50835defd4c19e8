/*
 * Steps through a sprite list by counting ticks: a routine started on enable calls updateFrame,
 * which first uses up the delay, then raises iFrameCount and derives the sprite index from it. The
 * image stays disabled from Awake until the first tick past the delay. Disabling stops the routine
 * but keeps the counters, so enabling resumes mid-cycle unless bStopReset rewinds them.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>A sprite frame animation on a UI image, ticking every 0.016 s of game time while enabled.</summary>
public sealed class FrameAnim : Script
{
    [CustomLabel("图片")] public Image? _image;
    [CustomLabel("帧列表")] public List<Sprite> _lSprite = new();
    [CustomLabel("每帧次数")] public int iFrameOneCount = 5;
    [CustomLabel("播放完销毁")] public bool bPlayDestroy;
    [CustomLabel("停止时重置")] public bool bStopReset;
    [CustomLabel("延迟次数")] public int delayFrameTime;
    [CustomLabel("循环间隔次数")] public int intervalFrameCount;
    [CustomLabel("随机开始")] public bool bStartRandom;
    public int iFrameCount;
    public int iCurDelayFrameTime;
    public Color originalColor;
    public Action? onComplete;
    public List<Sprite> lSprite = new();

    const float TickSeconds = 0.016f;
    readonly WaitSeconds _tickWait = new(TickSeconds);
    Routine? _tick;

    protected override void Awake()
    {
        _image ??= SceneObject.GetComponent<Image>();
        if (bStartRandom && _lSprite.Count > 0)
        {
            int index = SharedRandom.Range(0, _lSprite.Count);
            ShowFrame(index);
            // Moves the counter to the chosen frame's start, so playback continues from there:
            // index 2 at 5 ticks per frame gives 10.
            iFrameCount = index * iFrameOneCount;
        }
        if (_image != null)
        {
            originalColor = _image.Color;
            _image.Enabled = false;
        }
        iCurDelayFrameTime = delayFrameTime;
        lSprite = _lSprite;
    }

    protected override void OnEnable()
    {
        StopRoutine(_tick);
        _tick = StartRoutine(Ticks());
    }

    protected override void OnDisable()
    {
        if (bStopReset)
        {
            ShowFrame(0);
            iFrameCount = 0;
            iCurDelayFrameTime = delayFrameTime;
            if (_image != null) _image.Enabled = false;
        }
        StopRoutine(_tick);
        _tick = null;
    }

    IEnumerator Ticks()
    {
        while (true)
        {
            updateFrame();
            yield return _tickWait;
        }
    }

    /// <summary>One tick: count down the delay, else advance and show the frame, ending the cycle past the interval.</summary>
    public void updateFrame()
    {
        if (iCurDelayFrameTime > 0)
        {
            iCurDelayFrameTime--;
            return;
        }
        iFrameCount++;
        if (_image != null) _image.Enabled = true;
        int count = _lSprite.Count;
        // The counter was raised first, so at 5 ticks per frame counts 1 to 4 show sprite 0 and 5
        // to 9 sprite 1.
        int index = iFrameOneCount == 0 ? 0 : iFrameCount / iFrameOneCount;
        if (index < count)
        {
            ShowFrame(index);
            return;
        }
        // Three sprites of 5 ticks with an interval of 10 run out at 15, stay blank through 25 and
        // end at 26; without an interval the last sprite holds at 15 and the cycle ends at 16.
        if (iFrameCount > intervalFrameCount + iFrameOneCount * count)
        {
            iFrameCount = 0;
            ShowFrame(0);
            if (_image != null) _image.Color = originalColor;
            onComplete?.Invoke();
            if (bPlayDestroy) Destroy(SceneObject);
        }
        else if (intervalFrameCount > 0 && _image is { Sprite: not null })
        {
            _image.Sprite = null;
            _image.Color = Color.Clear;
        }
    }

    void ShowFrame(int index)
    {
        // The unsigned comparison also rejects negative indexes, and an empty list leaves the
        // sprite unchanged.
        if (_image != null && (uint)index < (uint)_lSprite.Count) _image.Sprite = _lSprite[index];
    }
}
