/*
 * Takes an item from OnShow or SetData, looks up its table row and hands the row to updateView,
 * which checks the nodes, picks icon or model and then fills the optional labels, background and
 * stars. Missing rows and failed checks end in resetView, which blanks the view and gives up the
 * running icon load and the spawned model. Those two are tracked by _iImgLoadId and _iEntityId,
 * where 0 means none is held. OnHide resets the view and forgets the item, so the object can be
 * shown again for another one.
 */
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>The two ways an item render shows its item.</summary>
public static class RenderGridType
{
    public static readonly string Img = "img";
    public static readonly string Prefab = "prefab";
}

/// <summary>A spawned object that renders one item of the item table: icon or model, name, description, count,
/// quality background and stars.</summary>
public class InsItemShowRender : Entity
{
    public string sType = RenderGridType.Img;
    public Image? imgIcon;
    public Transform? nodePrefab;
    public Text? textItemName;
    public Text? textItemDes;
    public Text? textItemCount;
    public Image? imgItemBg;
    public RenderLevelCount? starComp;
    /// <summary>
    /// The row last drawn; updateView compares against it to skip a repeated draw.
    /// </summary>
    cfg.ModuleItemTable? _dBean;
    cfg.ItemIdAndCount? _dItemInfo;
    int _iEntityId;
    int _iImgLoadId;
    /// <summary>
    /// Holds the icon callback after its first use, so later loads do not create a new delegate.
    /// </summary>
    Action<Sprite?>? _onIcon;

    public cfg.ItemIdAndCount? ItemInfo => _dItemInfo;
    public cfg.ModuleItemTable? dBeanTable => _dBean;

    public override void qx_Awake()
    {
        base.qx_Awake();
        // Data may arrive before the node wakes. The row passed here is _dBean itself, so only the
        // forced update gets past the same-row check.
        if (_dBean != null) updateView(_dBean, true);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData == null) return;
        if (userData is cfg.ItemIdAndCount item) SetData(item);
        else qx.log.Error(TString.format("InsItemShowRender OnShow param userData is {0} - not ItemIdAndCount", userData));
    }

    public override void OnHide(object? userData = null)
    {
        base.OnHide(userData);
        resetView();
        // Forgetting the row lets the same item be drawn again on the next show; otherwise
        // updateView would take it as already drawn and leave the blank view.
        _dBean = null;
        _dItemInfo = null;
    }

    public virtual void SetData(string sItemId, long iCount = 0) => SetData(new cfg.ItemIdAndCount(sItemId, iCount));

    public virtual void SetData(cfg.ItemIdAndCount? dItemInstance)
    {
        // Stored before updateView runs, because the count label and the negative count check read
        // it from the field.
        _dItemInfo = dItemInstance;
        if (dItemInstance == null || string.IsNullOrEmpty(dItemInstance.itemId))
        {
            resetView();
            return;
        }
        // An unknown id, or config data that is not there yet, gives a null row, and updateView
        // answers that with a reset.
        updateView(qx.config.dData?.TbModuleItem.GetOrDefault(dItemInstance.itemId));
    }

    public void updateView(cfg.ModuleItemTable? dItemTable, bool bForceUpdate = false)
    {
        if (dItemTable == null || !checkParam(dItemTable))
        {
            resetView();
            return;
        }
        // Rows are compared by reference, not by content.
        if (ReferenceEquals(dItemTable, _dBean) && !bForceUpdate) return;
        _dBean = dItemTable;
        if (sType == RenderGridType.Prefab)
        {
            nodePrefab?.SceneObject.SetActive(true);
            imgIcon?.SceneObject.SetActive(false);
            UpdateItemPrefab();
        }
        else
        {
            nodePrefab?.SceneObject.SetActive(false);
            imgIcon?.SceneObject.SetActive(true);
            UpdateItemImg();
        }
        if (textItemName != null) UpdateItemName();
        if (textItemDes != null) UpdateItemDes();
        if (textItemCount != null) UpdateItemCount();
        if (starComp != null) UpdateItemStar();
    }

    bool checkParam(cfg.ModuleItemTable row)
    {
        // Missing nodes and a star component that cannot show copies refuse the row, while an
        // empty prefab id or a negative count only logs a warning and lets the drawing go on.
        if (starComp != null && !starComp.checkDataConfigReal()) return false;
        if (sType == RenderGridType.Img && imgIcon == null)
        {
            Log.Error("BagGridRender Render Type Img , But imgIcon Node is Null");
            return false;
        }
        if (sType == RenderGridType.Prefab)
        {
            if (nodePrefab == null)
            {
                Log.Error("BagGridRender Render Type Prefab , But Prefab Node is Null");
                return false;
            }
            if (string.IsNullOrEmpty(row.prefabId)) Log.Warning("BagGridRender Render Type Prefab , But ItemTable prefabId is Null");
        }
        if (_dItemInfo != null && _dItemInfo.count < 0) Log.Warning("BagGridRender ICount is less 0");
        return true;
    }

    /// <summary>
    /// With no row drawn yet there is nothing to check, so the answer is true.
    /// </summary>
    public virtual bool checkParam() => _dBean == null || checkParam(_dBean);

    public virtual void resetView()
    {
        if (textItemName != null) textItemName.Content = "";
        if (textItemDes != null) textItemDes.Content = "";
        if (textItemCount != null) textItemCount.Content = "";
        UpdateItemBgImg(0);
        if (imgIcon != null)
        {
            imgIcon.SceneObject.SetActive(false);
            // Drops the old sprite so that a reused object does not show the previous item's icon
            // while the next one loads.
            imgIcon.Sprite = null;
        }
        if (_iEntityId != 0) qx.prefab.HidePrefabEntity(_iEntityId, null);
        _iEntityId = 0;
        // A load left running would put its sprite on the view after it was cleared.
        if (_iImgLoadId != 0) qx.image.CancelLoad(_iImgLoadId);
        _iImgLoadId = 0;
        nodePrefab?.SceneObject.SetActive(true);
    }

    public virtual void UpdateItemImg()
    {
        if (string.IsNullOrEmpty(_dBean!.imgId))
        {
            UpdateItemBgImg(0);
            return;
        }
        // Cancels the load still under way, so an older icon that arrives late cannot replace the
        // newer one.
        if (_iImgLoadId != 0) qx.image.CancelLoad(_iImgLoadId);
        _iImgLoadId = qx.image.LoadSprite(_dBean.imgId, _onIcon ??= loadSpriteItemIcon);
        UpdateItemBgImg(_dBean.quality);
    }

    public virtual void loadSpriteItemIcon(Sprite? sprite)
    {
        // The load has ended, so its id is cleared and a later reset has nothing to cancel.
        _iImgLoadId = 0;
        if (imgIcon != null) imgIcon.Sprite = sprite;
    }

    public virtual void UpdateItemPrefab()
    {
        if (string.IsNullOrEmpty(_dBean!.prefabId))
        {
            UpdateItemBgImg(0);
            return;
        }
        // Gives back the previous model before asking for the next, so this render holds one model
        // at most.
        if (_iEntityId != 0) qx.prefab.HidePrefabEntity(_iEntityId, null);
        _iEntityId = qx.prefab.ShowPrefab(_dBean.prefabId, nodePrefab, null, null);
        UpdateItemBgImg(_dBean.quality);
    }

    /// <summary>
    /// Passes the quality to whichever level renderer sits on the background's object. Quality 0
    /// serves as the blank state: RenderLevelSprite without an entry for 0, for example, shows the
    /// sprite it started with.
    /// </summary>
    public virtual void UpdateItemBgImg(int iQuality)
    {
        var level = imgItemBg?.SceneObject.GetComponent<RenderLevelBase>();
        if (level == null) return;
        level.iCurLv = iQuality;
        level.UpdateView();
    }

    void Quality(Component label)
    {
        // Quality 0 leaves the label's level as it is, unlike the background, which is given the
        // 0.
        if (_dBean!.quality == 0) return;
        var level = label.SceneObject.GetComponent<RenderLevelBase>();
        if (level == null) return;
        level.iCurLv = _dBean.quality;
        level.UpdateView();
    }

    public virtual void UpdateItemName()
    {
        textItemName!.setLabelValue(_dBean!.nameLangId);
        Quality(textItemName!);
    }

    public virtual void UpdateItemDes()
    {
        if (string.IsNullOrEmpty(_dBean!.desLangId))
        {
            textItemDes!.Content = "";
            return;
        }
        textItemDes!.setLabelValue(_dBean.desLangId);
        Quality(textItemDes!);
    }

    public virtual void UpdateItemCount()
    {
        // A missing item and a count of 0 both give an empty label instead of a written zero.
        double count = _dItemInfo?.count ?? 0;
        if (count == 0)
        {
            textItemCount!.Content = "";
            return;
        }
        textItemCount.SetLabelGoldValue(count);
        Quality(textItemCount!);
    }

    /// <summary>
    /// Here iChangeCount is the value to end on, not the amount to add: with "100" shown and 300
    /// passed, the difference handed to the fade is 200.
    /// </summary>
    public virtual void OnItemCountChange(double iChangeCount, float fAllTime = 0.2f)
    {
        if (textItemCount == null) return;
        // Text that is not a plain number in TString.Culture, such as an empty label, counts as 0.
        double shown = double.TryParse(textItemCount.Content, System.Globalization.NumberStyles.Float, TString.Culture, out double v) ? v : 0;
        StartRoutine(UIExtension.FadeTextToValue(textItemCount, iChangeCount, fAllTime, iChangeCount - shown));
    }

    public virtual void UpdateItemStar()
    {
        // The quality is used as the number of stars, since RenderLevelCount makes one copy per
        // level.
        starComp!.iCurLv = _dBean!.quality;
        starComp.UpdateView();
    }
}
