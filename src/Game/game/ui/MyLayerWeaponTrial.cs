/*
 * Offers the skin whose shop id arrives as user data and writes the answer to TrialData. Accepting
 * lends the skin and announces the change, declining leaves the lent skin and the count alone, and
 * both run the waiting continuation before hiding.
 */
using Engine.Tweens;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The offer to try a skin the player does not own for the next rounds.</summary>
public sealed class MyLayerWeaponTrial : WindowNotify
{
    public cfg.ShopTable? table;
    public Image? img_icon;
    public int id;
    public Button? btn_thanks;
    public TweenAnimation? img_light;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        id = userData is int skin ? skin : 0;
        table = id > 0 ? qx.config.dData?.TbShop.GetOrDefault(id) : null;
        // An id of 0, user data that is not an int, or an id missing from the shop leaves table
        // null, and onClick_btn_again then does nothing.
        if (table == null) Hide(null);
        else trial_icon.Load(img_icon, id);
        game_manager.instance.ShowFullscreenAds();
        trial_icon.RestartLight(img_light);
    }

    public void onClick_btn_again()
    {
        if (table == null) return;
        var trial = TrialData.instance;
        trial.cur_trial_id = table.id;
        // From 0, the next two level starts bring no offer and the third may.
        trial.cur_play_count = 0;
        trial.callBack?.Invoke();
        qx.events.Event(message_key.trial_id_change);
        Hide(null);
    }

    public void onClick_btn_thanks()
    {
        TrialData.instance.callBack?.Invoke();
        Hide(null);
    }
}
