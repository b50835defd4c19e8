/*
 * Shows added items as one row per item id. OnInit finds or adds the list component by type name
 * and hands it the window's settings. OnShow sums the change records into dShowItemInfo, passes
 * the entries to the component and then gives the records back to their pool. OnUpdate runs down
 * the time during which clicks are ignored, after which a click or the sure button hides the
 * window. The component is driven only through reflection, so renaming its type, fields or methods
 * breaks the link without a compile error.
 */
using System.Reflection;
using cfg;
using Engine;
using Engine.UI;
using QXParam;

namespace QX;

/// <summary>The window listing the items just added; its user data is the merged change map of a list add. Clicks
/// do not close it during its first <see cref="fClickHideTime"/> seconds.</summary>
public class NotifyAddInsList : WindowLogic, IPointerClickHandler
{
    // The item list display is one of the UI components and is reached by its name.
    const string sListCompType = "QX.Comp.ItemListShowComp";

    public string sGoodsRenderPrefabId = "InsItemShowRender";
    public float fInterval = 0.15f;
    public float fClickHideTime = 0.5f;
    public Transform? ItemContent;
    public Transform? Dialog;
    protected float _fCurClickHideTime;
    protected Dictionary<string, ItemIdAndCount> dShowItemInfo = new();
    protected Component? itemListShowComp;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        dShowItemInfo = new Dictionary<string, ItemIdAndCount>();
        if (ItemContent == null) return;
        var type = TAssembly.GetType(sListCompType);
        // Without the content node or the component type itemListShowComp stays null, and the
        // drawing steps are skipped while the window itself still opens and closes.
        if (type == null) return;
        itemListShowComp = ItemContent.SceneObject.GetComponent(type) ?? ItemContent.SceneObject.AddComponent(type);
        // Both settings are set by field name; a field the component lacks is passed over
        // silently.
        type.GetField("sGoodsRenderPrefabId")?.SetValue(itemListShowComp, sGoodsRenderPrefabId);
        type.GetField("fInterval")?.SetValue(itemListShowComp, fInterval);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        dShowItemInfo.Clear();
        // Restarted at each showing, since the window object can be shown again after hiding.
        _fCurClickHideTime = fClickHideTime;
        var changes = userData as Dictionary<string, InsChangeInfo>;
        if (changes != null) updateItemDicInfo(changes);
        // Runs even without changes, so rows of an earlier showing are cleared. It must come
        // before the release below, as must any override that reads the records.
        updateItemRender();
        // The records came from the item module's pool; they are returned once, here.
        InsChangeInfo.ReleaseAll(changes);
        // Drops the window's reference to the map, whose records are back in the pool and may be
        // reused.
        this.userData = null;
    }

    public virtual bool checkParam(string sItemId, double iCount)
    {
        // A false result leaves this one item out of the list; the other changes are still shown.
        if (InsModule.ItemRow(sItemId) == null)
        {
            qx.log.Error("NotifyAddInsList's checkInfo item itemId:" + sItemId + " 's is no find");
            return false;
        }
        if (ItemContent == null)
        {
            qx.log.Error("NotifyAddInsList No Find Node Content ItemContent is null");
            return false;
        }
        return true;
    }

    public virtual void updateItemDicInfo(Dictionary<string, InsChangeInfo> changes)
    {
        foreach (var info in changes.Values)
            if (checkParam(info.itemId, info.changeCount)) addItemDicInfo(info.itemId, info.changeCount);
    }

    public virtual void updateItemRender()
    {
        if (itemListShowComp == null) return;
        Invoke("ClearItemRender");
        // The list is a copy, so clearing dShowItemInfo later does not empty what the component
        // holds. It is not an object array, so it travels as the single argument of SetData.
        Invoke("SetData", new List<ItemIdAndCount>(dShowItemInfo.Values));
    }

    public virtual void addItemDicInfo(string sItemId, double iCount)
    {
        // Stacks of one item are merged: records of 99 and 1 for the same id give one entry of
        // 100.
        if (dShowItemInfo.TryGetValue(sItemId, out var entry)) entry.count += iCount;
        else dShowItemInfo.Add(sItemId, new ItemIdAndCount(sItemId, iCount));
    }

    /// <summary>The items shown, by item id with their summed counts.</summary>
    public IReadOnlyDictionary<string, ItemIdAndCount> ShownItems => dShowItemInfo;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // With 0.5 seconds and updates of 0.2 the value goes 0.3, 0.1, -0.1, so the third update
        // lets clicks through.
        if (_fCurClickHideTime > 0) _fCurClickHideTime -= elapseSeconds;
    }

    public virtual void OnPointerClick(PointerEvent e) => TryClose();

    public void onClick_BtnSure() => TryClose();

    void TryClose()
    {
        if (_fCurClickHideTime > 0) return;
        // Hook for subclasses, called only when a click really closes the window.
        OnPreHideLogic();
        Hide(null);
    }

    public virtual void OnPreHideLogic() { }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        dShowItemInfo.Clear();
        if (itemListShowComp != null) Invoke("ClearItemRender");
    }

    void Invoke(string sMethod, params object[] args)
    {
        // Only public instance methods are found, and a missing one is ignored.
        var method = itemListShowComp!.GetType().GetMethod(sMethod, BindingFlags.Public | BindingFlags.Instance);
        if (method == null) return;
        // Reflection wraps what the method throws. The inner exception is logged and not passed
        // on, so OnShow still reaches the release of the records.
        try { method.Invoke(itemListShowComp, args.Length == 0 ? null : args); }
        catch (TargetInvocationException ex) when (ex.InnerException != null) { Log.Exception(ex.InnerException); }
    }
}
