using System.Collections;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.UI;

namespace QX;

/// <summary>Small helpers on the engine's scene objects, transforms, layer masks and UI rectangles.</summary>
public static partial class EngineExtension
{
    static readonly List<Transform> s_CachedTransforms = new();

    /// <summary>The spawned-object module that <see cref="DestroyAllChildren"/> informs; replaceable so the module need not exist.</summary>
    internal static Func<IPrefabCommon> funcPrefab = () => qx.prefab;

    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component => go.GetComponent<T>() ?? go.AddComponent<T>();

    public static Component GetOrAddComponent(this SceneObject go, Type type) => go.GetComponent(type) ?? go.AddComponent(type);

    public static bool IsNullOrEmpty(this IList? list) => list == null || list.Count == 0;

    public static bool IsNullOrEmpty(this Array? array) => array == null || array.Length == 0;

    /// <summary>The first toggle of the group that is on, or null.</summary>
    public static Toggle? GetActiveTogglesByZero(this ToggleGroup group)
    {
        foreach (var toggle in group.ActiveToggles()) return toggle;
        return null;
    }

    /// <summary>True when the object belongs to a named scene.</summary>
    public static bool InScene(this SceneObject go) => !string.IsNullOrEmpty(go.Scene?.Name);

    /// <summary>Sets the layer of the object and every descendant, active or not.</summary>
    public static void SetLayerRecursively(this SceneObject go, int layer)
    {
        Collect(go.Transform, s_CachedTransforms);
        foreach (var transform in s_CachedTransforms) transform.SceneObject.Layer = layer;
        s_CachedTransforms.Clear();
    }

    static void Collect(Transform node, List<Transform> into)
    {
        into.Add(node);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }

    /// <summary>Destroys the children, last first: at the end of the frame once start-up is complete (after the
    /// spawned-object module has hidden and released what it built on the object), at once before.</summary>
    public static void DestroyAllChildren(this SceneObject go)
    {
        bool bLate = qx.bInitComplete;
        if (bLate)
        {
            var prefab = funcPrefab();
            prefab.HideEntityByGameObj(go, null);
            prefab.ReleaseGameObject(go);
        }
        var transform = go.Transform;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).SceneObject;
            if (bLate) EngineObject.Destroy(child);
            else EngineObject.DestroyImmediate(child);
        }
    }

    /// <summary>Whether the mask holds the layer (modulo 32); a signed test, so layer 31 never reports.</summary>
    /// <remarks>Call it by class name: the mask's own <c>Contains</c> wins over an extension and reports layer 31.</remarks>
    public static bool Contains(this LayerMask mask, int layer) => (mask.Value & (1 << (layer % 32))) > 0;

    /// <summary>As <see cref="Contains(LayerMask, int)"/> for a layer name; an unknown name never reports.</summary>
    public static bool Contains(this LayerMask mask, string layerName) => mask.Contains(Layers.NameToLayer(layerName));

    /// <summary>The screen rectangle from the rectangle's bottom-left world corner to its top-right one.</summary>
    public static Rect RectTransToScreenPos(this RectTransform rect, Camera? camera)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var min = RectTransform.WorldToScreen(corners[0], camera);
        var max = RectTransform.WorldToScreen(corners[2], camera);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>True when the two rectangles overlap on screen.</summary>
    public static bool RectTransformOverlap(this RectTransform rect, RectTransform target, Camera? camera) =>
        rect.RectTransToScreenPos(camera).Overlaps(target.RectTransToScreenPos(camera));
}
