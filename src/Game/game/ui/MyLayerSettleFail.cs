using QX;

namespace Game;

/// <summary>The settlement of a lost round: collect hands on to the keep offer or the win settlement; a rewarded
/// video replays the round.</summary>
public sealed class MyLayerSettleFail : WindowNotify
{
    const float AdDelaySeconds = 0.5f;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        qx.loom.DelayTimeBackCall(() => game_manager.instance.ShowFullscreenAds(), AdDelaySeconds);
    }

    public void onClick_btn_get() => _onClick_btn_get(false);

    public void _onClick_btn_get(bool bSuc)
    {
        int trialId = TrialData.instance.cur_trial_id;
        if (qx.ad.IsVideoReady() && trialId != 0) qx.window.ShowWindow(EnumTable.window.LayerWeapondFree, trialId, false, false);
        else qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)false, false);
        Hide(null);
    }

    public void onClick_btn_ad_gain() => game_manager.instance.ShowVideoAd(() =>
    {
        qx.events.Event(message_key.challenge_replay);
        Hide(null);
    }, null);
}
