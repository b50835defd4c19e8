using Engine.Physics;

namespace Engine.Animation;

/// <summary>Receives the contacts of a ragdoll's bones.</summary>
public interface IRagdollCollisionReceiver
{
    /// <summary>A bone's collider began touching something.</summary>
    void OnBoneCollision(RagdollBone bone, Collision collision);
}
