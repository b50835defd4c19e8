/*
 * Assembles a complete ragdoll in code: a tree of bone objects, then chains describing each bone's
 * collider, mass and joint limits. Bone places the transforms, while Setup and Chain only record
 * data. Nothing is simulated until the root is activated at the end, when Ragdoll.OnEnable reads
 * the finished chains and builds the physics twins.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Animation;

/// <summary>
/// A stock 1.7 m humanoid skeleton with an 11-bone ragdoll (pelvis, spine, head, two-part arms and legs),
/// facing +Z; for tools, tests and benchmarks that need a ragdoll without authored content.
/// </summary>
public static class HumanoidRig
{
    /// <summary>Creates the skeleton at a position (feet on it) and returns its ragdoll, standing.</summary>
    public static Ragdoll Create(string name, Vector3 position, Transform? parent = null)
    {
        var root = new SceneObject(name);
        // Held inactive so that Ragdoll.OnEnable, which builds from Chains, does not run while the
        // list is still empty.
        root.SetActive(false);
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;

        var pelvis = Bone("pelvis", root.Transform, new Vector3(0, 1.0f, 0));
        var spine = Bone("spine", pelvis, new Vector3(0, 0.15f, 0));
        var head = Bone("head", spine, new Vector3(0, 0.4f, 0));
        var ragdoll = root.AddComponent<Ragdoll>();
        // The core chain must come first: the arms and legs look up the spine and pelvis twins
        // while building, and CoreEnd takes the head from chain 0.
        ragdoll.Chains.Add(Chain("core", null,
            Setup(pelvis, ShapeKind.Box, new Vector3(0, 0.02f, 0), new Vector3(0.32f, 0.22f, 0.2f), 8f, 20f, -15f, 15f),
            Setup(spine, ShapeKind.Box, new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.36f, 0.2f), 8f, 30f, -30f, 30f),
            Setup(head, ShapeKind.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.12f), 4f, 40f, -45f, 45f)));
        // Only x offsets are mirrored by the side; sizes stay positive. The lower arm has no
        // child, so its mirrored centre also points its joint axis outwards, -X on the left.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "left" : "right";
            var upperArm = Bone(s + " upper arm", spine, new Vector3(0.2f * side, 0.32f, 0));
            var lowerArm = Bone(s + " lower arm", upperArm, new Vector3(0.28f * side, 0, 0));
            ragdoll.Chains.Add(Chain(s + " arm", spine,
                Setup(upperArm, ShapeKind.Capsule, new Vector3(0.14f * side, 0, 0), new Vector3(0.05f, 0.3f, 0), 2f, 70f, -40f, 40f, axis: 0),
                Setup(lowerArm, ShapeKind.Capsule, new Vector3(0.13f * side, 0, 0), new Vector3(0.045f, 0.28f, 0), 1.5f, 60f, -20f, 20f, axis: 0)));
            // Hip height is 1.0 - 0.08 = 0.92 and the knee 0.48; the lower capsule, centred at
            // 0.25 and 0.44 high, ends 0.03 above the feet.
            var upperLeg = Bone(s + " upper leg", pelvis, new Vector3(0.1f * side, -0.08f, 0));
            var lowerLeg = Bone(s + " lower leg", upperLeg, new Vector3(0, -0.44f, 0));
            ragdoll.Chains.Add(Chain(s + " leg", pelvis,
                Setup(upperLeg, ShapeKind.Capsule, new Vector3(0, -0.22f, 0), new Vector3(0.07f, 0.44f, 0), 5f, 50f, -20f, 20f),
                Setup(lowerLeg, ShapeKind.Capsule, new Vector3(0, -0.23f, 0), new Vector3(0.06f, 0.44f, 0), 3.5f, 50f, -10f, 10f)));
        }
        root.SetActive(true);
        return ragdoll;
    }

    static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new SceneObject(name);
        bone.Transform.SetParent(parent, false);
        bone.Transform.LocalPosition = localPosition;
        return bone.Transform;
    }

    static RagdollChain Chain(string name, Transform? parent, params RagdollBoneSetup[] bones) =>
        new() { Name = name, Parent = parent, Bones = bones.ToList() };

    /// <summary>
    /// Size is read per shape: a capsule uses x as radius and y as full height and ignores z, so
    /// the zeros passed there are harmless.
    /// </summary>
    static RagdollBoneSetup Setup(Transform bone, ShapeKind shape, Vector3 center, Vector3 size, float mass,
        float swing, float twistMin, float twistMax, int axis = 1) =>
        new()
        {
            Bone = bone, Shape = shape, Center = center, Size = size, Mass = mass,
            SwingLimit = swing, TwistMin = twistMin, TwistMax = twistMax, Axis = axis,
        };
}
