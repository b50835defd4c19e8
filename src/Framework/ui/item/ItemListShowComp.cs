/*
 * Spawns one render per list entry under its own node, spaced out by a routine, and hands each its
 * item as show data, which InsItemShowRender picks up in OnShow. The first render also decides how
 * the content is anchored, because its width stands for the width of all. UpdateGoldCount later
 * finds the renders again through the node's children. Disabling the node stops the routine and
 * hides what was spawned.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Lays a list of items out as item renders, one after another, and lets gold counts count up.</summary>
public class ItemListShowComp : BaseNode
{
    public string sGoodsRenderPrefabId = "InsItemShowRender";
    public float fInterval = 0.15f;
    public float fUpdateItemCount = 1f;
    public List<cfg.ItemIdAndCount>? lItem;
    public RectTransform? _rectItemContent;

    WaitSeconds? _wait;

    public override void qx_OnDisable()
    {
        base.qx_OnDisable();
        ClearItemRender();
    }

    public virtual bool checkParam()
    {
        if (lItem == null || lItem.Count == 0)
            qx.log.Error("ItemListShow lItem.Count == 0  Path:" + qx.ui.TNode.GetNodeChildPath(Transform));
        return true;
    }

    public virtual void SetData(List<cfg.ItemIdAndCount> list)
    {
        lItem = list;
        checkParam();
        StartRoutine(Layout());
    }

    IEnumerator Layout()
    {
        var items = lItem!;
        for (int i = 0; i < items.Count; i++)
        {
            createItemRender(items[i].itemId, items[i].count, i == 0);
            // The wait follows each item, so four items at 0.15 appear at about 0, 0.15, 0.30 and
            // 0.45 seconds. An interval of 0 or less lays out the whole list in one go.
            if (fInterval > 0f)
            {
                _wait ??= new WaitSeconds(fInterval);
                _wait.Seconds = fInterval;
                yield return _wait;
            }
        }
    }

    public virtual void createItemRender(string? sItemId, double iCount, bool bFirst)
    {
        if (string.IsNullOrEmpty(sItemId)) return;
        var entity = qx.prefab.ShowPrefabSync(sGoodsRenderPrefabId, Transform, new cfg.ItemIdAndCount(sItemId, iCount), null);
        if (entity is not Component comp) return;
        if (bFirst && comp.Transform is RectTransform itemRect) updateItemContentPosPivot(itemRect);
        var anim = comp.SceneObject.GetComponent<ScaleAlphaAnim>();
        // Enabling the animation is what starts it: its OnEnable begins the play.
        if (anim != null && !anim.Enabled) anim.Enabled = true;
    }

    public virtual void updateItemContentPosPivot(RectTransform itemRect)
    {
        var group = SceneObject.GetComponent<HorizontalLayoutGroup>();
        if (group == null || _rectItemContent == null) return;
        int n = lItem?.Count ?? 0;
        float w = itemRect.Size.X;
        float W = (_rectItemContent.Parent as RectTransform)?.Size.X ?? 0f;
        var pad = group.Padding;
        // Adds up gaps, padding and items as if all were as wide as the first. Four items of 100
        // with spacing 10 and padding 5 on both sides need 30 + 10 + 400 = 440.
        bool bFits = group.Spacing * (n - 1) + pad.Left + pad.Right + w * n < W;
        // A row that fits is centred; a wider one gets its pivot at the left edge, so it begins
        // with the first item and runs out to the right.
        _rectItemContent.Pivot = new Vector2(bFits ? 0.5f : 0f, _rectItemContent.Pivot.Y);
        _rectItemContent.LocalPosition = Vector3.One;
    }

    public virtual void ClearItemRender()
    {
        // The layout routine has to stop first, or it would go on spawning renders after the
        // hiding below.
        StopAllRoutines();
        Transform.LocalPosition = Vector3.Zero;
        if (!qx.bInitComplete) return;
        qx.prefab.HideLoadingByPrefabId(sGoodsRenderPrefabId);
        qx.prefab.HideEntityByGameObj(SceneObject, null);
    }

    public virtual void UpdateGoldCount(int iMultiply)
    {
        if (lItem == null) return;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var render = Transform.GetChild(i).SceneObject.GetComponent<InsItemShowRender>();
            var info = render?.ItemInfo;
            if (info?.itemId == null || !qx.module.ins.IsMoneyByItemId(info.itemId, "gold")) continue;
            // Passes the total to reach, taken from the item's own count: 50 with a multiplier of
            // 3 counts to 150. The item keeps its 50, so a later call multiplies that again and
            // not the 150.
            render!.OnItemCountChange(info.count * iMultiply, fUpdateItemCount);
        }
    }
}
