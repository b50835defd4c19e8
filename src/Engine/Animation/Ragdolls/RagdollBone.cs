using Engine.Physics;

namespace Engine.Animation;

/// <summary>The simulated twin of one animated bone, living under the ragdoll's reference root; relays its contacts.</summary>
public sealed class RagdollBone : Script, ICollisionHandler
{
    /// <summary>The ragdoll this bone belongs to.</summary>
    public Ragdoll Ragdoll { get; internal set; } = null!;

    /// <summary>The animated bone this one follows (standing) or drives (falling).</summary>
    public Transform Bone { get; internal set; } = null!;

    /// <summary>The chain the bone is in.</summary>
    public RagdollChain Chain { get; internal set; } = null!;

    /// <summary>The bone's set-up.</summary>
    public RagdollBoneSetup Setup { get; internal set; } = null!;

    /// <summary>The bone's rigid body (its "dummy" body).</summary>
    public Rigidbody Rigidbody { get; internal set; } = null!;

    /// <summary>The bone's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The joint to the parent bone; none for the root bone.</summary>
    public BallSocketJoint? Joint { get; internal set; }

    /// <summary>The parent bone; none for the root bone.</summary>
    public RagdollBone? Parent { get; internal set; }

    void ICollisionHandler.OnCollisionEnter(Collision collision)
    {
        if (Ragdoll != null && !Ragdoll.IsDestroyed) Ragdoll.OnBoneCollision(this, collision);
    }
}
