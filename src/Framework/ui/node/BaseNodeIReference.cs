using Engine;

namespace QX;

/// <summary>The engine hooks every framework script owns; subclasses use the paired framework hooks instead.</summary>
public abstract class BaseNodeIReference : Script
{
    protected override void Awake() { }
    protected override void OnEnable() { }
    protected override void Start() { }
    protected override void OnDisable() { }
    protected override void OnDestroy() { }
}
