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

/// <summary>A chain of bones from its root outwards; the first bone hangs from <see cref="Parent"/> (a bone of an earlier chain) or is free.</summary>
[Serializable]
public sealed class RagdollChain
{
    /// <summary>Name of the chain ("core", "left arm" ...).</summary>
    public string Name = "";

    /// <summary>Bone of an earlier chain this chain's first bone is jointed to; none for the core chain.</summary>
    public Transform? Parent;

    /// <summary>The bones, root first.</summary>
    public List<RagdollBoneSetup> Bones = new();
}

/// <summary>Receives the contacts of a ragdoll's bones.</summary>
public interface IRagdollCollisionReceiver
{
    /// <summary>A bone's collider began touching something.</summary>
    void OnBoneCollision(RagdollBone bone, Collision collision);
}

/// <summary>How an impact is applied over time (see <see cref="Ragdoll.ImpactAll"/>).</summary>
public readonly record struct RagdollImpact(Vector3 Velocity, float Duration, ForceMode Mode, float Delay = 0f, int WaitSteps = 0);
