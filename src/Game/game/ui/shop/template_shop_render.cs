/*
 * Shows one ShopTable row and takes part in the shop's selection through events. A click on an
 * unlocked cell, or being the marked cell when shown, leads to Select, which announces the cell to
 * the shop window and stores its id in config_shop.select_id. The marks follow that shared id, not
 * the event's data. Cells are reused, so OnHide unsubscribes, drops the sprite and makes any
 * pending load stale.
 */
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>A cell of the shop: the skin's icon, greyed while the level is too low, and the selection mark.</summary>
public class template_shop_render : Entity
{
    public Image? image_icon;
    public SceneObject? image_btn_play;
    public ShopTable? table;
    public SceneObject? img_select;

    QX.EventHandler<TEventArgs>? _onUpdateSelect, _onBuySkinChange;
    /// <summary>
    /// Number of the latest sprite request; a callback holding an older number is ignored.
    /// </summary>
    int _iSpriteLoad;

    /// <summary>
    /// The required level itself is enough: with condition 5 the cell is locked at level 4 and open
    /// at level 5.
    /// </summary>
    bool bLocked => table != null && config_local.instance.unlock_level < table.condition;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        table = userData as ShopTable;
        updateView();
        qx.events.On(message_key.shop_select_change, _onUpdateSelect ??= updateSelect);
        qx.events.On(message_key.shop_skin_change, _onBuySkinChange ??= onBuySkinChange);
        Transform.LocalScale = Vector3.One;
    }

    public virtual void updateView()
    {
        // The mark must be set first, because the last line of this method reads it to decide
        // whether the cell selects itself.
        updateSelect(null);
        if (table == null) return;
        int iLoad = ++_iSpriteLoad;
        qx.image.LoadSprite("fist" + table.id.ToString(TString.Culture), sprite =>
        {
            // A cell hidden or reused before its sprite arrived keeps what it shows now.
            if (sprite == null || iLoad != _iSpriteLoad || !EngineObject.IsAlive(image_icon)) return;
            image_icon!.Sprite = sprite;
            if (image_icon.Transform is RectTransform rect) rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        });
        SetGrey(bLocked);
        if (bLocked) return;
        if (EngineObject.IsAlive(img_select) && img_select!.ActiveSelf) Select();
    }

    public virtual void updateSelect(TEventArgs? e)
    {
        if (table == null || !EngineObject.IsAlive(img_select)) return;
        int selected = config_shop.select_id;
        // With no choice made (-1) the worn skin is marked; after a choice of 7 only the cell with
        // id 7 is, whatever is worn.
        img_select!.SetActive(selected == table.id || (selected == -1 && table.id == config_shop.instance.cur_skin_id));
    }

    public void onClick_template_shop_render()
    {
        if (table == null) return;
        if (bLocked)
        {
            qx.ui.Tip("LevelNotEnough");
            return;
        }
        Select();
    }

    void Select()
    {
        qx.events.Event(message_key.shop_select_change, this);
        config_shop.select_id = table!.id;
    }

    /// <summary>
    /// Announces the selected cell again after a purchase, so that the shop window rereads
    /// ownership and refreshes its buttons.
    /// </summary>
    public virtual void onBuySkinChange(TEventArgs e)
    {
        if (table != null && table.id == config_shop.select_id) qx.events.Event(message_key.shop_select_change, this);
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        // Outdates a load still under way, so its sprite cannot land on the cell after it is
        // reused for another row.
        _iSpriteLoad++;
        if (image_icon != null) image_icon.Sprite = null;
        if (_onUpdateSelect != null) qx.events.Off(message_key.shop_select_change, _onUpdateSelect);
        if (_onBuySkinChange != null) qx.events.Off(message_key.shop_skin_change, _onBuySkinChange);
    }

    void SetGrey(bool grey)
    {
        if (image_icon == null) return;
        // Without a ui_utils in the scene the built-in materials are used directly.
        if (ui_utils.instance != null) ui_utils.instance.SetImgGary(image_icon, grey);
        else image_icon.Material = grey ? UiMaterial.Grey : UiMaterial.Default;
    }
}
