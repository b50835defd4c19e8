/*
 * Turns the configured chains into physics twins and joins them. Build creates the twins chain by
 * chain, recording each in the shared list and the bone lookup, and BuildJoints then links each
 * twin to its parent. BuildJoints also runs alone when an existing ragdoll is enabled again, so it
 * replaces joints instead of assuming there are none.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Animation;

public sealed partial class Ragdoll
{
    void Build()
    {
        _bones.Clear();
        _byBone.Clear();
        var root = new SceneObject(Name + " ragdoll");
        _referenceRoot = root;
        int group = ++s_nextGroup;
        foreach (var chain in Chains)
        {
            // Finds only twins already built, so a parent chain must precede its dependants;
            // otherwise the first bone hangs free.
            RagdollBone? previous = chain.Parent != null ? _byBone.GetValueOrDefault(chain.Parent) : null;
            foreach (var setup in chain.Bones)
            {
                // A skipped bone leaves previous unchanged: without a spine, the head joins the
                // pelvis. For a bone listed twice, the first setup wins.
                if (setup.Bone == null || setup.Bone.IsDestroyed || _byBone.ContainsKey(setup.Bone)) continue;
                var twin = CreateTwin(root, chain, setup, group);
                twin.Parent = previous;
                _bones.Add(twin);
                _byBone.Add(setup.Bone, twin);
                previous = twin;
            }
        }
        // Waits for all twins, because BoneAxis looks for children that may belong to later
        // chains.
        BuildJoints();
    }

    RagdollBone CreateTwin(SceneObject root, RagdollChain chain, RagdollBoneSetup setup, int group)
    {
        var bone = setup.Bone!;
        var twinObject = new SceneObject(bone.Name);
        // Inactive until body, collider and back-references are set, so the twin goes live fully
        // configured.
        twinObject.SetActive(false);
        twinObject.Transform.SetParent(root.Transform, false);
        twinObject.Transform.SetPositionAndRotation(bone.Position, bone.Rotation);
        // The twin hangs directly from the reference root, so it takes the scale the bone
        // accumulates through its own hierarchy.
        twinObject.Transform.LocalScale = bone.LossyScale;
        twinObject.Layer = SceneObject.Layer;
        var rb = twinObject.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = setup.Mass;
        rb.CollisionGroup = group;
        rb.Damping = (Damping.X, Damping.Y);
        Collider collider = setup.Shape switch
        {
            ShapeKind.Box => Configure(twinObject.AddComponent<BoxCollider>(), c => c.Size = setup.Size),
            ShapeKind.Sphere => Configure(twinObject.AddComponent<SphereCollider>(), c => c.Radius = setup.Size.X),
            _ => Configure(twinObject.AddComponent<CapsuleCollider>(), c =>
            {
                c.Radius = setup.Size.X;
                c.Height = setup.Size.Y;
                c.Direction = setup.Axis;
            }),
        };
        collider.Center = setup.Center;
        var twin = twinObject.AddComponent<RagdollBone>();
        twin.Ragdoll = this;
        twin.Bone = bone;
        twin.Chain = chain;
        twin.Setup = setup;
        twin.Rigidbody = rb;
        twin.Collider = collider;
        twinObject.SetActive(true);
        return twin;
    }

    static T Configure<T>(T component, Action<T> set) where T : Collider
    {
        set(component);
        return component;
    }

    void BuildJoints()
    {
        var world = Physics.Physics.World;
        foreach (var twin in _bones)
        {
            if (twin.Joint is { IsValid: true } old) old.Destroy();
            twin.Joint = null;
            var parent = twin.Parent;
            // Without a parent or a live body on both sides, Joint stays null, and LockJoints
            // passes over it.
            if (parent?.Rigidbody.Body is not { } parentBody || twin.Rigidbody.Body is not { } body) continue;
            var anchor = twin.Transform.Position;
            var axis = BoneAxis(twin);
            var setup = twin.Setup;
            twin.Joint = world.CreateBallSocket(parentBody, body, anchor, axis, setup.SwingLimit, setup.TwistMin, setup.TwistMax);
        }
    }

    // The bone's length direction: towards its first child twin, else its collider's axis.
    Vector3 BoneAxis(RagdollBone twin)
    {
        // List order decides: the pelvis points at the spine, not a leg, because the core chain
        // was built first. A child within 0.0001 units is passed over, since it gives no usable
        // direction.
        foreach (var other in _bones)
        {
            if (other.Parent != twin) continue;
            var d = other.Transform.Position - twin.Transform.Position;
            if (d.LengthSquared() > 1e-8f) return Vector3.Normalize(d);
        }
        var local = twin.Setup.Axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        // An offset collider centre overrides the axis and gives it a sign: a lower leg centred at
        // (0, -0.23, 0) yields (0, -1, 0), not +Y.
        if (twin.Setup.Center.LengthSquared() > 1e-8f) local = Vector3.Normalize(twin.Setup.Center);
        return Vector3.Transform(local, twin.Transform.Rotation);
    }
}
