using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.List;

/// <summary>The idle row nodes of one template, reused last in, first out; clones go under the content.</summary>
public class ScrollNodePool
{
    static readonly Vector2 _v2TopLeft = new(0f, 1f);

    // A view of virtualised rows returns about a screenful of nodes at a rebuild.
    const int iReuseSearch = 64;

    public List<ScrollViewNodeBase> lItemNodePool = new();
    public RectTransform? sourceNode;
    public Transform? createParentNode;

    public ScrollNodePool(RectTransform sourceNode, Transform createParentNode)
    {
        this.sourceNode = sourceNode;
        this.createParentNode = createParentNode;
    }

    public T? Get<T>() where T : ScrollViewNodeBase => Get<T>(null);

    /// <summary>An idle node, preferably the one that last showed <paramref name="data"/>: its views already show
    /// that row, so nothing in them has to be laid out again. Only the most recently returned nodes are searched.</summary>
    public T? Get<T>(cfg.DataBase? data) where T : ScrollViewNodeBase
    {
        if (sourceNode == null) return null;
        ScrollViewNodeBase node;
        if (lItemNodePool.Count > 0)
        {
            int at = lItemNodePool.Count - 1;
            if (data != null)
                for (int i = at, last = Math.Max(0, at - iReuseSearch); i >= last; i--)
                    if (ReferenceEquals(lItemNodePool[i].lastItemData, data)) { at = i; break; }
            node = lItemNodePool[at];
            lItemNodePool.RemoveAt(at);
        }
        else node = Create<T>();
        var rect = (RectTransform)node.Transform;
        rect.SizeDelta = sourceNode.SizeDelta;
        node.SceneObject.SetActive(true);
        return node as T;
    }

    ScrollViewNodeBase Create<T>() where T : ScrollViewNodeBase
    {
        var clone = EngineObject.Instantiate(sourceNode!.SceneObject, createParentNode);
        var rect = (RectTransform)clone.Transform;
        ScrollViewNodeBase node = clone.GetComponent<T>() ?? clone.AddComponent<T>();
        rect.Pivot = _v2TopLeft;
        rect.AnchorMin = _v2TopLeft;
        rect.AnchorMax = _v2TopLeft;
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalRotation = Quaternion.Identity;
        node.sNodeName = sourceNode.Name;
        node.Init();
        return node;
    }

    public void Take(ScrollViewNodeBase node)
    {
        if (lItemNodePool.Contains(node)) return;
        node.Recycle();
        node.SceneObject.SetActive(false);
        lItemNodePool.Add(node);
    }

    public void Clear()
    {
        lItemNodePool.Clear();
        sourceNode = null;
        createParentNode = null;
    }
}
