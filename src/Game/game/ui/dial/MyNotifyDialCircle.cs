/*
 * Fills in what the base wheel leaves to the game: the caption of a prize, the payout after a spin
 * and the buttons leading out of the window. Every way out shown here goes through Hide, and
 * OnHide then raises show_battle_state, so a new exit should use Hide too.
 */
using cfg;
using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The game's lucky wheel: every prize is gold, paid with the coin effect on the main layer, and the window
/// closes after each spin.</summary>
public class MyNotifyDialCircle : NotifyDialCircle
{
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // The ad waits half a second after the wheel has been shown.
        StartRoutine(qx.loom.DelayTimeCoroutine(() => game_manager.instance.ShowFullscreenAds(), 0.5f));
    }

    public override void initTemplate(Transform node, ModuleDialTrunTable row)
    {
        if (node.Find("text_name")?.SceneObject.GetComponent<Text>() is { } name)
            name.Content = "+" + TMath.FormatCurrency(row.itemNum, true, 0);
    }

    public override void gainRewardGrid()
    {
        // Without a spin result nothing is paid and the window stays open.
        if (oResult_reward == null) return;
        base.gainRewardGrid();
        int amount = oResult_reward.itemNum;
        qx.pay.AddGold(amount, null, true);
        // The main layer may not be showing; the effect then gets a null parent, but the gold has
        // already been added.
        var layer = qx.window.GetShowWindow(EnumTable.window.LayerGame);
        qx.prefab.ShowPrefab("effect_money_add", layer?.Handle.Transform, amount, null);
        Hide(null);
    }

    public override void onClick_btn_return()
    {
        Hide(null);
        game_manager.instance.ShowFullscreenAds();
    }

    public void onClick_btn_shop()
    {
        Hide(null);
        qx.window.ShowWindow(EnumTable.window.LayerShop);
    }

    public void onClick_btn_battle()
    {
        // The shop is closed as well when it is showing, so that neither window is left over the
        // battle.
        if (qx.window.GetShowWindow(EnumTable.window.LayerShop) != null) qx.window.HideWindow(EnumTable.window.LayerShop);
        Hide(null);
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        qx.events.Event(message_key.show_battle_state);
    }
}
