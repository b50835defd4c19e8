/*
 * Fills two pages with template_shop_render cells and reacts to the cell that is selected. A cell
 * raises shop_select_change with itself as data; onUpdateSelect takes its row as cur_table, which
 * the buy buttons then act on. A purchase for gold raises shop_skin_change, on which the selected
 * cell announces itself again, so the same handler shows the new skin as owned and wears it.
 * config_shop.select_id is shared with the cells, and -1 means no explicit choice.
 */
using cfg;
using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The skin shop: one cell per shop row on two pages, the offer of the selected skin, and buying it for gold or
/// for a number of rewarded videos. Selecting an owned skin wears it.</summary>
public class MyLayerShop : WindowLogic
{
    /// <summary>Cells per page; the rest go on the second page.</summary>
    public const int iPageCells = 6;

    public Toggle? toggle_cannon;
    public SceneObject? Screen0;
    public SceneObject? Screen1;
    public Button? btn_money;
    public Button? btn_ad;
    public ShopTable? cur_table;
    public Text? txt_ad;
    public Text? txt_money;
    public SceneObject? node_have;
    public SceneObject? node_content;

    QX.EventHandler<TEventArgs>? _onUpdateSelect;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Subscribed before the cells are built, because the cell of the worn skin selects itself
        // while it is being shown and that event fills in the offer.
        qx.events.On(message_key.shop_select_change, _onUpdateSelect ??= onUpdateSelect);
        updateView();
        game_manager.instance.ShowFullscreenAds();
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        // The selection does not outlive the window: the next showing starts from the worn skin
        // again.
        config_shop.select_id = -1;
        if (_onUpdateSelect != null) qx.events.Off(message_key.shop_select_change, _onUpdateSelect);
        qx.events.Event(message_key.show_battle_state);
    }

    /// <summary>
    /// Hides the old cells before making new ones, so a repeated call does not double them. Rows 0
    /// to 5 go on Screen0 and the rest on Screen1; without config data both pages stay empty.
    /// </summary>
    public virtual void updateView()
    {
        reset();
        var rows = qx.config.dData?.TbShop.DataList;
        if (rows == null) return;
        for (int i = 0; i < rows.Count; i++)
            qx.prefab.ShowPrefab("template_shop_render", (i < iPageCells ? Screen0 : Screen1)?.Transform, rows[i], null);
    }

    public virtual void reset()
    {
        config_shop.select_id = -1;
        if (EngineObject.IsAlive(Screen0)) qx.prefab.HideEntityByGameObj(Screen0!, null);
        if (EngineObject.IsAlive(Screen1)) qx.prefab.HideEntityByGameObj(Screen1!, null);
    }

    public void onClick_toggle_cannon(bool isOn) => updateView();

    /// <summary>
    /// Events whose data is not a cell with a row are ignored. The owned branch at the end also
    /// runs after a purchase, which is how a skin just bought gets worn.
    /// </summary>
    public virtual void onUpdateSelect(TEventArgs e)
    {
        if (e.oneData is not template_shop_render { table: { } row }) return;
        var shop = config_shop.instance;
        cur_table = row;
        SetText(txt_money, row.cost.ToString(TString.Culture));
        // A price below two videos reads as free; otherwise the label shows progress, such as
        // "1/3" after one of three videos.
        SetText(txt_ad, row.video < 2 ? qx.language.Get("FREE")
            : shop.getVideoCount(row.id).ToString(TString.Culture) + "/" + row.video.ToString(TString.Culture));
        bool bOwned = shop.IsOwned(row.id);
        if (btn_money != null) btn_money.Interactable = !bOwned;
        if (btn_ad != null) btn_ad.Interactable = !bOwned;
        Show(node_have, bOwned);
        Show(node_content, !bOwned);
        if (!bOwned) return;
        SetText(txt_ad, qx.language.Get("FREE"));
        // Selecting the skin already worn stops here, so it causes neither a change event nor a
        // save.
        if (shop.cur_skin_id == row.id) return;
        shop.cur_skin_id = row.id;
        qx.events.EventNow(message_key.fist_skin_change);
        shop.Save();
    }

    /// <summary>
    /// Ownership is tested before paying, so a skin is not bought twice, and again afterwards,
    /// because that is how success is recognised: a purchase that did not go through opens no
    /// LayerNewItem window.
    /// </summary>
    public void onClick_btn_money()
    {
        if (cur_table == null) return;
        var shop = config_shop.instance;
        if (shop.IsOwned(cur_table.id))
        {
            if (btn_money != null) btn_money.Interactable = false;
            return;
        }
        shop.onBuyByMoney(cur_table.id);
        qx.events.EventNow(message_key.shop_skin_change);
        if (shop.IsOwned(cur_table.id)) qx.window.ShowWindow(EnumTable.window.LayerNewItem, cur_table.id, false);
    }

    /// <summary>
    /// Only starts the purchase by video; unlike the gold button, it neither raises an event nor
    /// checks ownership afterwards.
    /// </summary>
    public void onClick_btn_ad()
    {
        if (cur_table == null) return;
        var shop = config_shop.instance;
        if (shop.IsOwned(cur_table.id))
        {
            if (btn_ad != null) btn_ad.Interactable = false;
            return;
        }
        shop.onBuyByVideo(cur_table.id);
    }

    public void onClick_btn_turn()
    {
        Hide(null);
        qx.module.dialTurn.ShowDailTurn(0);
    }

    public void onClick_btn_battle()
    {
        if (qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle) != null) qx.window.HideWindow(EnumTable.window.NotifyDialCircle);
        Hide(null);
    }

    public void onClick_btn_return() => Hide(null);

    static void SetText(Text? label, string content)
    {
        if (label != null) label.Content = content;
    }

    static void Show(SceneObject? node, bool bShown)
    {
        if (EngineObject.IsAlive(node)) node!.SetActive(bShown);
    }
}
