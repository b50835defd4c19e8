using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;

namespace Game;

public sealed partial class prefab_fist
{
    /// <summary>Where a grabbed monster's bone is held, in the glove's frame: ahead of the glove and above it, so the
    /// body hanging from it is seen from the camera above and behind the fist rather than hidden by the glove.</summary>
    public static readonly Vector3 HoldOffset = new(0f, 1.1f, 1.3f);

    Transform Glove => fist != null ? fist.Transform : Transform;

    // A grabbed monster is held off the glove; a box stays where the glove struck it.
    Vector3 HoldShift => hitted != null ? Vector3.Transform(HoldOffset, Glove.Rotation) : Vector3.Zero;

    Vector3 HoldPoint() => Glove.Position + HoldShift;

    // The whole body moves with the bone, so the catch joints take it as it then lies and nothing snaps.
    void MoveToHold(Ragdoll ragdoll, Rigidbody bone)
    {
        var delta = HoldPoint() - bone.Position;
        var bones = ragdoll.Bones;
        for (int i = 0; i < bones.Count; i++) bones[i].Rigidbody.Position += delta;
    }
}
