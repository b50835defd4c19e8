using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>A joint between two bodies of one world, made of Jitter constraints that go with it.</summary>
public abstract class PhysicsJoint
{
    readonly List<Constraint> _constraints = new();
    bool _enabled = true;

    private protected PhysicsJoint(PhysicsWorld world, PhysicsBody a, PhysicsBody b)
    {
        World = world;
        BodyA = a;
        BodyB = b;
        a.AttachJoint(this);
        b.AttachJoint(this);
    }

    /// <summary>The world; null once destroyed.</summary>
    public PhysicsWorld? World { get; private set; }

    /// <summary>The first body.</summary>
    public PhysicsBody BodyA { get; }

    /// <summary>The second body.</summary>
    public PhysicsBody BodyB { get; }

    /// <summary>True until the joint or one of its bodies is destroyed.</summary>
    public bool IsValid => World != null;

    /// <summary>The Jitter constraints of the joint, in creation order.</summary>
    internal IReadOnlyList<Constraint> Constraints => _constraints;

    /// <summary>Whatever the caller attached (a scene component).</summary>
    public object? Owner { get; set; }

    /// <summary>A disabled joint keeps its set-up but holds nothing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            foreach (var c in _constraints) c.IsEnabled = value && IsActive(c);
        }
    }

    private protected virtual bool IsActive(Constraint c) => true;

    private protected T Add<T>(T constraint) where T : Constraint
    {
        _constraints.Add(constraint);
        return constraint;
    }

    private protected void Refresh() => Enabled = _enabled;

    /// <summary>Removes the joint; the bodies stay.</summary>
    public void Destroy()
    {
        var world = World;
        if (world == null) return;
        World = null;
        foreach (var c in _constraints)
            if (c.IsValid) world.Native.Remove(c);
        _constraints.Clear();
        BodyA.DetachJoint(this);
        BodyB.DetachJoint(this);
        world.OnJointRemoved(this);
    }

    private protected static Vector3 ToWorld(PhysicsBody body, Vector3 local) =>
        body.Position + Vector3.Transform(local, body.Rotation);
}
