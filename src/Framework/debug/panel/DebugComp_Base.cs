using Engine;
using Engine.UI;

namespace QX;

/// <summary>An element of the debug panel that builds its own UI from a node tree and a style map, with no asset.</summary>
public abstract class DebugComp_Base : Script
{
    public bool bLayoutInitialized;
    /// <summary>False only while the element waits to be rebuilt on its next enable.</summary>
    public bool bInitEnd = true;

    public abstract string sName { get; }
    public abstract EleNode GetNode();
    public abstract Dictionary<string, EleStyle> GetStyles();

    /// <summary>Finishing work once the tree is built and styled: references, handlers, texts.</summary>
    public virtual void ExOperation() { }

    public RectTransform rect => (RectTransform)Transform;

    /// <summary>An element of <paramref name="type"/> on a fresh unnamed node under <paramref name="parent"/>, laid out at
    /// once only when <paramref name="bInitLayout"/>.</summary>
    public static DebugComp_Base Init(Transform parent, Type type, bool bInitLayout)
    {
        if (!typeof(DebugComp_Base).IsAssignableFrom(type)) throw new FrameworkException("type must inherit from PZDebugComp_Base");
        var node = Utils.CreateRectNode("", parent);
        var comp = (DebugComp_Base)node.SceneObject.AddComponent(type);
        if (bInitLayout) InitLayout(comp);
        return comp;
    }

    /// <summary>An element of <typeparamref name="T"/> built at once; its <see cref="bLayoutInitialized"/> stays false.</summary>
    public static T Init<T>(Transform parent) where T : DebugComp_Base
    {
        var node = Utils.CreateRectNode("", parent);
        var comp = node.SceneObject.GetComponent<T>() ?? node.SceneObject.AddComponent<T>();
        comp.Build();
        return comp;
    }

    public static void InitLayout(DebugComp_Base ins)
    {
        ins.Build();
        ins.bLayoutInitialized = true;
    }

    void Build()
    {
        var root = GetNode();
        SceneObject.Name = root.sName;
        Utils.GenerateExistNode(root, rect, GetStyles());
        ExOperation();
    }

    protected override void OnEnable()
    {
        if (bInitEnd) return;
        Build();
        bLayoutInitialized = true;
        bInitEnd = true;
    }

    /// <summary>Destroys the element's children so that its next enable builds fresh contents.</summary>
    public void onClearChild()
    {
        var t = Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            // Detached first, so that a lookup made before the end of the frame cannot find it.
            child.SetParent(null, false);
            EngineObject.Destroy(child.SceneObject);
        }
        bInitEnd = false;
    }
}
