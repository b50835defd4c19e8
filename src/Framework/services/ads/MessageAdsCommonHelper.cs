namespace QX;

/// <summary>Counts the ads started and completed in the ads module's data and reports each with its count as label.</summary>
public sealed class MessageAdsCommonHelper : MessageHelper
{
    IMobClickCpp? mobClick = qx.mobClick;
    // Taken on first use: the window module registers the helper before the ads module is created.
    AdsCommon? ads;
    EventHandler<TEventArgs>? _onFullscreenStart, _onFullscreenSuccess, _onRewardStart, _onRewardSuccess;

    public override void AddMessage()
    {
        var ids = qx.mobClick.EventType;
        message!.On(ids.AD_Fullscreen_Start, _onFullscreenStart ??= onAD_Fullscreen_Start);
        message.On(ids.AD_Fullscreen_Success, _onFullscreenSuccess ??= onAD_Fullscreen_Success);
        message.On(ids.AD_Reward_Start, _onRewardStart ??= onAD_Reward_Start);
        message.On(ids.AD_Reward_Success, _onRewardSuccess ??= onAD_Reward_Success);
    }

    public override void RemoveMessage()
    {
        if (message == null) return;
        var ids = qx.mobClick.EventType;
        if (_onFullscreenStart != null) message.Off(ids.AD_Fullscreen_Start, _onFullscreenStart);
        if (_onFullscreenSuccess != null) message.Off(ids.AD_Fullscreen_Success, _onFullscreenSuccess);
        if (_onRewardStart != null) message.Off(ids.AD_Reward_Start, _onRewardStart);
        if (_onRewardSuccess != null) message.Off(ids.AD_Reward_Success, _onRewardSuccess);
    }

    void onAD_Fullscreen_Start(TEventArgs e) => Report(Ids.AD_Fullscreen_Start, Ads.AddAdsCount(false, false));

    void onAD_Fullscreen_Success(TEventArgs e) => Report(Ids.AD_Fullscreen_Success, Ads.AddAdsCount(true, false));

    void onAD_Reward_Start(TEventArgs e) => Report(Ids.AD_Reward_Start, Ads.AddAdsCount(false, true));

    // Reported with the count of rewarded videos started, as the analytics reports have always read it.
    void onAD_Reward_Success(TEventArgs e)
    {
        Ads.AddAdsCount(true, true);
        Report(Ids.AD_Reward_Success, Ads.GetAdsCount(false, true));
    }

    EnumMobClickType Ids => (mobClick ??= qx.mobClick).EventType;

    AdsCommon Ads => ads ??= ModuleEntry.GetModuleInternal<AdsCommon>();

    void Report(string sId, int iCount) => (mobClick ??= qx.mobClick).Event(sId, iCount, false, false);
}
