using System.Numerics;
using Engine.Physics;

namespace Engine.Animation;

/// <summary>How one bone of a ragdoll is simulated: its collider, mass and the limits of the joint to its parent bone.</summary>
[Serializable]
public sealed class RagdollBoneSetup
{
    /// <summary>The animated (visual) bone.</summary>
    public Transform? Bone;

    /// <summary>Primitive of the bone's collider (box, sphere or capsule).</summary>
    public ShapeKind Shape = ShapeKind.Capsule;

    /// <summary>Centre of the collider in the bone's local frame.</summary>
    public Vector3 Center;

    /// <summary>Box size; for a capsule x is the radius and y the full height; for a sphere x is the radius.</summary>
    public Vector3 Size = new(0.1f, 0.4f, 0.1f);

    /// <summary>Capsule axis in the bone's frame: 0 x, 1 y, 2 z.</summary>
    public int Axis = 1;

    /// <summary>Mass in kilograms.</summary>
    public float Mass = 3f;

    /// <summary>Largest swing of the bone away from its rest direction relative to its parent, in degrees.</summary>
    public float SwingLimit = 45f;

    /// <summary>Twist range about the bone's axis, in degrees.</summary>
    public float TwistMin = -30f, TwistMax = 30f;
}
