/*
 * Runs one scene through stages that each need the one before: contact, hand-over to welds, carry
 * and release. A clip moves the fist until Grabber, a script on the ragdoll, stores the bone that
 * was hit. The test then freezes the clip, welds that same bone to the fist through a third body
 * and moves the fist by hand. Its last checks read the bone's speed, the pelvis position and the
 * joints left in the physics world.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;

namespace Engine.Tests.Animation;

/// <summary>The fist's round trip, end to end: an animated kinematic fist strikes a standing ragdoll, holds it by welds and throws it.</summary>
public sealed class GrabAndThrowTests : IDisposable
{
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    sealed class Grabber : Script, IRagdollCollisionReceiver
    {
        public RagdollBone? Grabbed;

        public void OnBoneCollision(RagdollBone bone, Collision collision)
        {
            // Only the first contact with the tagged fist counts, so ground contacts are ignored
            // and the bone chosen for the weld can't change later.
            if (Grabbed != null || !collision.SceneObject.CompareTag("fist")) return;
            Grabbed = bone;
        }
    }

    [Fact]
    public void Animated_fist_grabs_a_standing_ragdoll_carries_it_and_throws_it()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        var ragdoll = HumanoidRig.Create("monster", new Vector3(0, 0, 4));
        var grabber = ragdoll.SceneObject.AddComponent<Grabber>();

        var fist = new SceneObject("fist") { Tag = "fist" };
        var fistBody = fist.AddComponent<Rigidbody>();
        fistBody.IsKinematic = true;
        fist.AddComponent<SphereCollider>().Radius = 0.25f;
        var attack = new AnimationClip("attack", 1f);
        var path = attack.Track("");
        path.Positions.Add((0f, new Vector3(0, 1.3f, 0)));
        // Six metres in one second is 0.12 per 0.02 s frame, so the fist nears the ragdoll at z =
        // 4 after about 33 frames, well within the 60 allowed below.
        path.Positions.Add((1f, new Vector3(0, 1.3f, 6)));
        var controller = new AnimatorController();
        controller.AddState("attack", attack);
        var animator = fist.AddComponent<Animator>();
        animator.Controller = controller;

        Assert.True(_host.StepUntil(() => grabber.Grabbed != null, maxFrames: 60));
        var bone = grabber.Grabbed!;
        // Stops the clip's clock, since the loop below sets the fist's position itself.
        animator.Speed = 0f;
        ragdoll.ReferenceRoot!.Transform.SetParent(fist.Transform);
        ragdoll.IgnoreCollisionWith(fist.GetComponent<SphereCollider>()!);
        ragdoll.SwitchToFalling();
        var holder = new SceneObject("Generated Catch Joints");
        holder.Transform.Position = fist.Transform.Position;
        holder.AddComponent<Rigidbody>();
        var toFist = holder.AddComponent<Weld>();
        toFist.ConnectedAnchor = new Vector3(0, -0.1f, 0.3f);
        toFist.ConnectedBody = fistBody;
        // The holder carries two welds, one to the fist and one to the struck bone, so destroying
        // this single object later releases the grip.
        holder.AddComponent<Weld>().ConnectedBody = bone.Rigidbody;

        // Back to the start with the body in tow.
        for (int i = 0; i < 40; i++)
        {
            // Covers a tenth of the remaining way per frame; after 40 frames 0.9^40, about 1.5%,
            // of the distance is left.
            fist.Transform.Position = Vector3.Lerp(fist.Transform.Position, new Vector3(0, 1.3f, 0), 0.1f);
            _host.Step(1);
        }
        Assert.True(Vector3.Distance(bone.Transform.Position, fist.Transform.Position) < 0.6f, $"{bone.Transform.Position} vs fist {fist.Transform.Position}");
        Assert.True(bone.Transform.Position.Y > 0.6f);

        EngineObject.Destroy(holder);
        ragdoll.ReferenceRoot!.Transform.SetParent(null);
        // A duration of 0.001 s is shorter than one step, so the impulse is given once.
        ragdoll.ImpactAll(new RagdollImpact(new Vector3(0, 5, 30), 0.001f, ForceMode.Impulse));
        _host.Step(2);
        Assert.True(bone.Rigidbody.Velocity.Z > 3f, $"thrown at {bone.Rigidbody.Velocity}");
        _host.Step(150);
        var pelvis = ragdoll.FindBone(ragdoll.Transform.Find("pelvis")!)!;
        Assert.True(pelvis.Transform.Position.Z > 3f, $"landed at {pelvis.Transform.Position}");
        // The welds must have left the physics world together with their holder.
        Assert.Empty(Engine.Physics.Physics.World.Joints.OfType<WeldJoint>());
    }
}
