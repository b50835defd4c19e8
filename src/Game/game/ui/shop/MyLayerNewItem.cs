using cfg;
using Engine.Tweens;
using Engine.UI;
using QX;

namespace Game;

/// <summary>Announces a skin just bought; any click closes it.</summary>
public class MyLayerNewItem : WindowNotify
{
    public ShopTable? table;
    public Image? img_icon;
    public TweenAnimation? img_light;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        int skinId = userData is int id ? id : 0;
        table = qx.config.dData?.TbShop.GetOrDefault(skinId);
        trial_icon.Load(img_icon, skinId);
        game_manager.instance.ShowFullscreenAds();
        trial_icon.RestartLight(img_light);
    }

    public void onClick_btn_again() => Hide(null);

    // The full-screen backdrop: a click anywhere closes the window.
    public void onClick_btn_bg() => Hide(null);
}
