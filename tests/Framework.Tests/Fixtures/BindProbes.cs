/*
 * Provides two node scripts for tests: one whose fields are binding targets, and one that logs its
 * life-cycle hooks.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Fixtures;

/// <summary>A node script whose fields are named after the nodes of <see cref="BaseNodeBindingTests"/>'s tree.</summary>
public class BindProbe : BaseNode
{
    public Transform? btn_ok;
    public SceneObject? icon;
    public Text? title;
    public Text? missing_text;
    public Transform? hidden;
    public Transform? below_hidden;
    public Transform? _wrapper;
    public Transform? inner;
    public Transform? item;
    public Transform? dup;
    /// <summary>
    /// An int cannot hold a node or component, and its starting value of 7 makes an unwanted write
    /// visible.
    /// </summary>
    public int count = 7;
    [NonSerialized] public Transform? not_serialised;
}

/// <summary>Records the order its hooks run in.</summary>
public class HookProbe : BaseNode
{
    /// <summary>
    /// Static, so entries from several probes share one list and remain until a test clears it.
    /// </summary>
    public static readonly List<string> lOrder = new();

    /// <summary>
    /// The entry is added before the base call, so hooks that the base triggers are listed after
    /// it.
    /// </summary>
    public override void qx_Awake() { lOrder.Add("qx_Awake"); base.qx_Awake(); }
    public override void QXAwake() => lOrder.Add("QXAwake");
    public override void qx_OnEnable() => lOrder.Add("qx_OnEnable");
    public override void QXOnEnable() => lOrder.Add("QXOnEnable");
    public override void qx_Start() => lOrder.Add("qx_Start");
    public override void QXStart() => lOrder.Add("QXStart");
    public override void qx_OnDisable() => lOrder.Add("qx_OnDisable");
    public override void QXOnDisable() => lOrder.Add("QXOnDisable");
    public override void qx_OnDestroy() { lOrder.Add("qx_OnDestroy"); base.qx_OnDestroy(); }
    public override void QXOnDestroy() => lOrder.Add("QXOnDestroy");
}
