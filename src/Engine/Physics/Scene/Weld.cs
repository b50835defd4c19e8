using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Holds this object's rigid body to a connected one: <see cref="Anchor"/> (in this object's frame) is pinned
/// to <see cref="ConnectedAnchor"/> (in the connected body's frame) and the relative rotation at the moment the
/// weld is made is kept. The weld goes when this component or either body is disabled or destroyed.
/// </summary>
public sealed class Weld : Script
{
    [SerializeField] Rigidbody? _connectedBody;
    [SerializeField] Vector3 _anchor;
    [SerializeField] Vector3 _connectedAnchor;
    WeldJoint? _joint;

    /// <summary>The body held; setting it makes the weld anew.</summary>
    public Rigidbody? ConnectedBody { get => _connectedBody; set { _connectedBody = value; Remake(); } }

    /// <summary>Anchor in this object's frame.</summary>
    public Vector3 Anchor { get => _anchor; set { _anchor = value; Remake(); } }

    /// <summary>Anchor in the connected body's frame.</summary>
    public Vector3 ConnectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; Remake(); } }

    /// <summary>The live joint, or null.</summary>
    public WeldJoint? Joint => _joint is { IsValid: true } ? _joint : null;

    /// <inheritdoc/>
    protected override void OnEnable() => Make();

    /// <inheritdoc/>
    protected override void OnDisable() => Break();

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Joint == null) Make();
    }

    void Remake()
    {
        if (!IsActiveAndEnabled) return;
        Break();
        Make();
    }

    void Make()
    {
        var own = SceneObject.GetComponent<Rigidbody>();
        if (own?.Body is not { } body || _connectedBody?.Body is not { } other || body == other) return;
        _joint = Physics.World.CreateWeld(body, _anchor, other, _connectedAnchor);
        _joint.Owner = this;
    }

    void Break()
    {
        _joint?.Destroy();
        _joint = null;
    }
}
