using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;
using QX;
using QX.Comp;

namespace Game;

/// <summary>The win settlement: three times the level's gold, a multiplier runner whose stop offers a rewarded
/// video for the multiplied amount, and the collect button; a collect advances the level and closes the window
/// when the gold has flown in, and the close starts the next level.</summary>
public sealed class MyLayerSettleWin : WindowNotify
{
    const float ShowButtonSeconds = 1.5f, AdDelaySeconds = 0.5f;

    public RichLabel? txt_money;
    public Text? TextMultipleCount;
    public SceneObject? btn_get;
    public TweenAnimation? img_light;

    MarqueeControl? _marqueeControl;
    public bool bBossWin;
    public int money;
    public int int_mul;

    Routine? _showBtn;
    // A collect pays once per showing; a video that completes after it, or after a later reopening, pays nothing.
    int _iShowing;
    bool _bCollected;
    // The multiplied amount's text per rate, for the money shown: the runner crosses grids many times a second.
    readonly Dictionary<int, string> _dRateTexts = new();
    int _iRateTextsMoney;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _marqueeControl = SceneObject.GetComponentInChildren<MarqueeControl>(true);
        if (_marqueeControl == null) return;
        _marqueeControl.onPlayOverComplete = onMarqueePlayComplete;
        _marqueeControl.onRateChange = OnRateChange;
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _iShowing++;
        _bCollected = false;
        int_mul = 0;
        bBossWin = userData is bool flag && flag;
        qx.mobClick.Event(mobclick_key.LevelPass, config_local.instance.unlock_level);
        updateView();
        qx.loom.DelayTimeBackCall(() => game_manager.instance.ShowFullscreenAds(), AdDelaySeconds);
        qx.mobClick.Event(mobclick_key.LevelPass, config_local.instance.cur_level_table);
        btn_get?.SetActive(false);
        _showBtn = StartRoutine(ShowButtonLater());
        StartRoutine(StartRunNextFrame());
        if (img_light != null)
        {
            if (!img_light.IsCreated) img_light.CreateTween();
            img_light.Restart();
        }
    }

    IEnumerator ShowButtonLater()
    {
        yield return new WaitSeconds(ShowButtonSeconds);
        _showBtn = null;
        onShowBtn();
    }

    IEnumerator StartRunNextFrame()
    {
        yield return null;
        _marqueeControl?.StartRun();
    }

    public void updateView()
    {
        int reward = qx.config.dData?.TbLevel.GetOrDefault(config_local.instance.cur_level_table)?.reward ?? 0;
        money = bBossWin ? reward * 3 : reward;
        if (txt_money != null) txt_money.Content = "+" + money.ToString(TString.Culture);
        if (TextMultipleCount != null) TextMultipleCount.Content = "+" + money.ToString(TString.Culture);
    }

    public void OnRateChange(int rate)
    {
        int_mul = rate;
        if (TextMultipleCount != null) TextMultipleCount.Content = RateText(rate);
    }

    string RateText(int rate)
    {
        if (_iRateTextsMoney != money)
        {
            _dRateTexts.Clear();
            _iRateTextsMoney = money;
        }
        if (!_dRateTexts.TryGetValue(rate, out var text)) _dRateTexts[rate] = text = "+" + ((long)rate * money).ToString(TString.Culture);
        return text;
    }

    public void onMarqueePlayComplete(int multiple)
    {
        if (_bCollected) return;
        int showing = _iShowing;
        qx.ad.ShowVideoAd(() =>
        {
            if (showing != _iShowing || _bCollected) return;
            OnRateChange(multiple);
            _onClick_btn_get(true);
        });
    }

    public void onClick_btn_get() => _onClick_btn_get(false);

    public void _onClick_btn_get(bool bMul)
    {
        if (_bCollected || !bAvailable) return;
        _bCollected = true;
        config_local.instance.onNextLevel();
        long amount = bMul ? (long)money * int_mul : money;
        qx.pay.AddGold(amount, () => { if (bAvailable) Hide(null); }, true);
        var layer = qx.window.GetShowWindow(EnumTable.window.LayerGame);
        qx.prefab.ShowPrefab("effect_money_add", layer?.Handle.Transform, (int)amount, null);
    }

    public void onShowBtn() => btn_get?.SetActive(true);

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        StopRoutine(_showBtn);
        _showBtn = null;
        _bCollected = true;
        qx.events.Event(message_key.new_level_change);
    }
}
