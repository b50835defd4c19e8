using Engine.Tweens;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The offer, after a level won with a lent skin, to keep it for a rewarded video; the settlement follows either way.</summary>
public sealed class MyLayerWeapondFree : WindowNotify
{
    public cfg.ShopTable? table;
    public Image? img_icon;
    public Button? btn_thanks;
    public TweenAnimation? img_light;

    // The settlement follows once per showing, whichever answer comes first.
    bool _bAnswered;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _bAnswered = false;
        int skinId = userData is int skin ? skin : 0;
        table = qx.config.dData?.TbShop.GetOrDefault(skinId);
        trial_icon.Load(img_icon, skinId);
        trial_icon.RestartLight(img_light);
    }

    public void onClick_btn_adFree() => qx.ad.ShowVideoAd(Keep);

    void Keep()
    {
        if (_bAnswered || !bAvailable) return;
        _bAnswered = true;
        game_manager.instance.bShowInvervalAd = false;
        var shop = config_shop.instance;
        int skinId = TrialData.instance.cur_trial_id;
        shop.cur_skin_id = skinId;
        // A skin bought while it was lent is owned once.
        if (!shop.IsOwned(skinId)) (shop.list_skins ??= []).Add(skinId);
        shop.Save();
        TrialData.instance.Reset();
        HandOn();
    }

    public void onClick_btn_thanks()
    {
        if (_bAnswered) return;
        _bAnswered = true;
        TrialData.instance.Reset();
        HandOn();
    }

    void HandOn()
    {
        object? flag = otherData;
        Hide(null);
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, flag, false);
    }
}
