/*
 * Keeps one node pool and one row size per template, both keyed by the template's name, and fills
 * the nodes taken from them. QXAwake calls CreatePool for the samples before any node can be
 * fetched. A row is then made by FetchNode, PlaceNode and SetItemNodeAtIndex in that order, and
 * Take returns the node to the pool named by its sNodeName. After QXOnDestroy the tables are null:
 * fetching gives null and Take throws.
 */
using Engine;
using Engine.UI;

namespace QX.List;

public partial class ScrollView
{
    void CreatePool(RectTransform sample)
    {
        var go = sample.SceneObject;
        // A sample that sits in a loaded scene is hidden, so it does not show beside the rows; one
        // outside a loaded scene is left untouched.
        if (go.ActiveSelf && go.Scene is { IsLoaded: true }) go.SetActive(false);
        string sName = sample.Name;
        if (dItemNodePools!.ContainsKey(sName))
        {
            qx.log.Error("ScrollView item node sample name repeat: " + sName);
            return;
        }
        dItemNodePools[sName] = new ScrollNodePool(sample, contentRect);
        // The size is recorded here once, so resizing the sample later does not change the layout.
        dNodeRectInfo![sName] = new Rect(0f, 0f, sample.SizeDelta.X, sample.SizeDelta.Y);
    }

    public T? Get<T>(string name) where T : ScrollViewNodeBase =>
        dItemNodePools != null && dItemNodePools.TryGetValue(name, out var pool) ? pool.Get<T>() : null;

    public void Take(ScrollViewNodeBase node)
    {
        if (dItemNodePools == null || !dItemNodePools.TryGetValue(node.sNodeName, out var pool))
            throw new FrameworkException($"pool take item failed. the pool of type : {node.GetType()} need to be created first");
        pool.Take(node);
    }

    /// <summary>Every row uses the first template, whatever its data.</summary>
    string? getNodeTypeByData()
    {
        var samples = config.lItemNodeSamples;
        if (samples == null || samples.Length == 0 || samples[0] == null)
        {
            qx.log.Error("没有配置滚动节点模板类型！" + config);
            return null;
        }
        return samples[0]!.Name;
    }

    /// <summary>A node from the pool of the rows' template, the one that last showed <paramref name="data"/> if it is idle.</summary>
    internal ScrollViewNodeBase? FetchNode(cfg.DataBase? data = null)
    {
        string? sName = getNodeTypeByData();
        return sName != null && dItemNodePools != null && dItemNodePools.TryGetValue(sName, out var pool)
            ? pool.Get<ScrollViewNodeBase>(data)
            : null;
    }

    internal void PlaceNode(ScrollViewNodeBase node, int index)
    {
        var r = lNodeItemPos[index];
        node.rect.AnchoredPosition = new System.Numerics.Vector2(r.X, r.Y);
        node.rect.SizeDelta = new System.Numerics.Vector2(r.Width, r.Height);
    }

    public void SetItemNodeAtIndex(ScrollViewNodeBase node, cfg.DataBase data, int index)
    {
        // The test is on the object, not its contents: the same object edited in place is not
        // shown again until Recycle has cleared the node's data.
        if (ReferenceEquals(node.itemData, data)) return;
        // The setter calls OnShow at once, before the index and name are updated; the callback
        // below runs after them.
        node.itemData = data;
        node.iCurListIndex = index;
        node.SceneObject.Name = IndexName(index);
        UpdateNodeDataAndIndexCallBack?.Invoke(node, data);
    }

    // Row names are the decimal index; the common ones are made once.
    static readonly string[] _lIndexNames = BuildIndexNames(256);
    static string[] BuildIndexNames(int n)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++) a[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }
    /// <summary>
    /// Index 255 is the last one served from the table; from 256 on a new string is made per call.
    /// </summary>
    static string IndexName(int i) => i < _lIndexNames.Length ? _lIndexNames[i] : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
